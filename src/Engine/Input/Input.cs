namespace Sentrix.Engine;

/// <summary>What the player is doing in this tick. The host feeds events at any time; they take effect at the start of a tick.</summary>
public static class Input
{
    /// <summary>The pointer id of the mouse with its left button. Fingers have ids from 1.</summary>
    public const int MouseId = 0;

    const float StickDeadZone = 0.2f;

    static InputState State => InputState.Current;

    /// <summary>Hides keys, pad and the back key from the game while an overlay covers it.</summary>
    public static bool KeysBlocked
    {
        get => State.KeysBlocked;
        set => State.KeysBlocked = value;
    }

    /// <summary>This tick's pointer events in order, for the interface. The mouse moves also while its button is up.</summary>
    public static IReadOnlyList<PointerEvent> PointerEvents => State.PointerEvents;

    /// <summary>The touches that are down or ended in this tick.</summary>
    public static IReadOnlyList<Touch> Touches => State.Touches;

    public static int TouchCount => State.Touches.Count;
    public static Vector2 MousePosition => State.MousePosition;
    public static bool MouseHeld => MouseTouch is { Ended: false };
    public static bool MousePressed => MouseTouch is { Began: true };
    public static bool MouseReleased => MouseTouch is { Ended: true };

    /// <summary>Notches turned in this tick; away from the player is positive.</summary>
    public static float Wheel => State.Wheel;

    public static string TypedText => State.TypedText;

    /// <summary>Escape, or Start on a pad, went down in this tick and nobody has consumed it.</summary>
    public static bool BackPressed => State.BackPressed;

    /// <summary>The back key came up, after a press in this scene that nobody consumed.</summary>
    public static bool BackReleased => State.BackReleased;

    static Touch? MouseTouch => State.IndexOfTouch(MouseId) is var index and >= 0 ? State.Touches[index] : null;

    public static bool IsHeld(Key key) => State.Held[(int)key] && !KeysBlocked;

    public static bool WasPressed(Key key) => State.Pressed[(int)key] && !KeysBlocked;

    public static float Axis(PadAxis axis)
    {
        float value = State.Axes[(int)axis];
        return KeysBlocked || MathF.Abs(value) < StickDeadZone ? 0 : value;
    }

    /// <summary>"Horizontal" and "Vertical" are WASD, the arrows or the left stick; "Horizontal2" and "Vertical2" the right stick.</summary>
    public static float Axis(string name) => name switch
    {
        "Horizontal" => Maths.Clamp(Either(Key.D, Key.Right) - Either(Key.A, Key.Left) + Axis(PadAxis.LeftX), -1, 1),
        "Vertical" => Maths.Clamp(Either(Key.W, Key.Up) - Either(Key.S, Key.Down) + Axis(PadAxis.LeftY), -1, 1),
        "Horizontal2" => Axis(PadAxis.RightX),
        "Vertical2" => Axis(PadAxis.RightY),
        _ => throw new ArgumentException($"No axis is named \"{name}\".", nameof(name)),
    };

    /// <summary>"Fire1" is the left mouse button or the right trigger, "Jump" is Space, "Submit" Enter and "Cancel" the back key.</summary>
    public static bool Button(string name) => name switch
    {
        "Fire1" => MouseHeld || Axis(PadAxis.RightTrigger) > 0,
        "Jump" => IsHeld(Key.Space),
        "Submit" => IsHeld(Key.Enter),
        "Cancel" => IsHeld(Key.Escape) || IsHeld(Key.PadStart),
        _ => throw new ArgumentException($"No button is named \"{name}\".", nameof(name)),
    };

    /// <summary>Takes the current press of the back key, so that nobody else sees it or its release.</summary>
    public static void ConsumeBack() => ForgetBackPress();

    /// <summary>Begins, moves or ends a touch at once. It is counted like a finger, but the interface does not hear of it.</summary>
    public static void SimulateTouch(PointerPhase phase, int id, Vector2 position) => State.MoveTouch(new PointerEvent(phase, id, position));

    public static void FeedKey(Key key, bool isDown) => State.Queue.Enqueue(new(key, isDown));

    public static void FeedPointer(PointerPhase phase, int id, Vector2 position) =>
        State.Queue.Enqueue(new(Pointer: new PointerEvent(phase, id, position)));

    public static void FeedWheel(float notches) => State.Queue.Enqueue(new(Wheel: notches));

    public static void FeedText(string text) => State.Queue.Enqueue(new(Text: text));

    public static void FeedAxis(PadAxis axis, float value) => State.Axes[(int)axis] = value;

    internal static void BeginTick() => State.BeginTick();

    internal static void ForgetBackPress()
    {
        State.BackPressed = false;
        State.BackReleased = false;
        State.BackArmed = false;
    }

    /// <summary>A window without the focus never hears of releases.</summary>
    internal static void ReleaseAll()
    {
        ForgetBackPress();
        Array.Clear(State.Axes);
        foreach (Key key in Enum.GetValues<Key>()) FeedKey(key, false);
        foreach (Touch touch in State.Touches) FeedPointer(PointerPhase.Cancel, touch.Id, touch.Position);
    }

    static float Either(Key one, Key other) => IsHeld(one) || IsHeld(other) ? 1 : 0;
}
