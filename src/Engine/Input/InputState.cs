/*
 * Turns queued key, pointer, wheel and text events into the state that a game reads during one
 * tick. BeginTick drops what belonged to the previous tick, then applies events in the order they
 * were fed and stops at a second press, which stays in the queue with all behind it. Held keys,
 * touches still down and the mouse position carry over between ticks. Axes bypass the queue: Input
 * writes them directly.
 */
namespace Sentrix.Engine;

/// <summary>One game's queue of raw input, and what it amounts to in the current tick.</summary>
sealed class InputState
{
    /// <summary>
    /// Keys index the arrays directly, so each number in Key must stay below the count of its
    /// names.
    /// </summary>
    static readonly int keyCount = Enum.GetValues<Key>().Length;

    public static InputState Current => PerGame<InputState>.Value;

    public Queue<RawEvent> Queue { get; } = [];
    public bool[] Held { get; } = new bool[keyCount];
    public bool[] Pressed { get; } = new bool[keyCount];
    public float[] Axes { get; } = new float[Enum.GetValues<PadAxis>().Length];
    public List<PointerEvent> PointerEvents { get; } = [];
    public List<Touch> Touches { get; } = [];
    public Vector2 MousePosition { get; private set; } = new(-1);
    public float Wheel { get; private set; }
    public string TypedText { get; private set; } = "";
    public bool KeysBlocked { get; set; }
    public bool BackPressed { get; set; }
    public bool BackReleased { get; set; }

    /// <summary>The back key went down in this scene and nobody has consumed it, so its release counts.</summary>
    public bool BackArmed { get; set; }

    public void BeginTick()
    {
        Array.Clear(Pressed);
        PointerEvents.Clear();
        Touches.RemoveAll(static touch => touch.Ended);
        // Rebuilding a touch from its id and position resets Began and Delta, which hold for one
        // tick only.
        for (int i = 0; i < Touches.Count; i++) Touches[i] = new Touch(Touches[i].Id, Touches[i].Position);
        Wheel = 0;
        TypedText = "";
        BackPressed = false;
        BackReleased = false;

        // A second press of the same thing waits for the next tick, so that three quick clicks are three clicks.
        while (Queue.TryPeek(out RawEvent next) && !IsSecondPress(next)) Apply(Queue.Dequeue());
    }

    public int IndexOfTouch(int id)
    {
        for (int i = 0; i < Touches.Count; i++)
        {
            if (Touches[i].Id == id) return i;
        }

        return -1;
    }

    /// <summary>False when the event means nothing, such as the release of a pointer that is not down.</summary>
    public bool MoveTouch(PointerEvent pointer)
    {
        int index = IndexOfTouch(pointer.Id);
        bool isDown = index >= 0 && !Touches[index].Ended;
        if (pointer.Phase == PointerPhase.Down)
        {
            if (isDown) return false;

            // Queued presses wait until the ended touch is gone, but a simulated one replaces it
            // here, so that ids stay unique for IndexOfTouch.
            if (index >= 0) Touches.RemoveAt(index);
            Touches.Add(new Touch(pointer.Id, pointer.Position) { Began = true });
            return true;
        }

        if (!isDown) return pointer is { Phase: PointerPhase.Move, Id: Input.MouseId };

        Touch touch = Touches[index];
        // Moves add up within a tick: going from 10 to 13 and on to 18 gives a Delta of 3, then 8.
        Touches[index] = touch with
        {
            Position = pointer.Position,
            Delta = touch.Delta + pointer.Position - touch.Position,
            Ended = pointer.Phase != PointerPhase.Move,
        };
        return true;
    }

    /// <summary>
    /// Of down, up and down of one key, the first two apply now and the third waits, since Pressed
    /// outlasts the release.
    /// </summary>
    bool IsSecondPress(RawEvent raw) =>
        raw.Pointer is { Phase: PointerPhase.Down } pointer ? IndexOfTouch(pointer.Id) >= 0 && Touches[IndexOfTouch(pointer.Id)].Ended
            : raw.IsDown && Pressed[(int)raw.Key];

    void Apply(RawEvent raw)
    {
        Wheel += raw.Wheel;
        if (raw.Text is not null) TypedText += raw.Text;
        if (raw.Key != Key.None) ApplyKey(raw.Key, raw.IsDown);
        if (raw.Pointer is not { } pointer) return;

        if (pointer.Id == Input.MouseId) MousePosition = pointer.Position;
        if (MoveTouch(pointer)) PointerEvents.Add(pointer);
    }

    void ApplyKey(Key key, bool isDown)
    {
        // Repeats of a held key and releases of one that is up change nothing.
        if (Held[(int)key] == isDown) return;

        Held[(int)key] = isDown;
        if (isDown) Pressed[(int)key] = true;
        if (key is not (Key.Escape or Key.PadStart)) return;

        if (isDown) BackPressed = !KeysBlocked;
        else BackReleased = BackArmed && !KeysBlocked;
        // Comes last because the release above still needs the value that the press left.
        BackArmed = isDown && !KeysBlocked;
    }

    public readonly record struct RawEvent(Key Key = Key.None, bool IsDown = false, PointerEvent? Pointer = null, float Wheel = 0, string? Text = null);
}
