namespace Sentrix;

/// <summary>Presses the button on its entity from a key or a pad, but only when a pointer could: shown, usable and not covered.</summary>
public sealed class ButtonKey : Component
{
    /// <summary>
    /// The tick in which each key last pressed a button. One press moves one button: a popup that closes on it must not uncover a
    /// button beneath that listens to the same key and have that pressed too. Kept per game, since each game counts its ticks anew.
    /// </summary>
    static Dictionary<Key, int> PressedInTick => PerGame<PressedKeys>.Value.Ticks;

    public required Key key;
    public Key padButton;

    protected override void OnUpdate()
    {
        var pressed = Input.WasPressed(key) ? key : padButton;
        if (!Input.WasPressed(pressed) || PressedInTick.GetValueOrDefault(pressed, -1) == Time.Frame) return;

        var button = Get<Button>();
        if (Ui.HitTest(Ui.ScreenRect(Entity).Center)?.FindInParents<Button>() != button) return;

        PressedInTick[pressed] = Time.Frame;
        button.Click();
    }

    sealed class PressedKeys
    {
        public Dictionary<Key, int> Ticks { get; } = [];
    }
}
