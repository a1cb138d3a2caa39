namespace Sentrix;

/// <summary>Presses the button on its entity from a key or a pad, but only when a pointer could: shown, usable and not covered.</summary>
public sealed class ButtonKey : Component
{
    /// <summary>
    /// The tick in which each key last pressed a button. One press moves one button: a popup that closes on it must not uncover a
    /// button beneath that listens to the same key and have that pressed too.
    /// </summary>
    static Dictionary<Key, int> pressedInTick = [];

    public required Key key;
    public Key padButton;

    protected override void OnUpdate()
    {
        var pressed = Input.WasPressed(key) ? key : padButton;
        if (!Input.WasPressed(pressed) || pressedInTick.GetValueOrDefault(pressed, -1) == Time.Frame) return;

        var button = Get<Button>();
        if (Ui.HitTest(Ui.ScreenRect(Entity).Center)?.FindInParents<Button>() != button) return;

        pressedInTick[pressed] = Time.Frame;
        button.Click();
    }
}
