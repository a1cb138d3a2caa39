namespace Sentrix;

/// <summary>Presses the button on its entity from a key or a pad, but only when a pointer could: shown, usable and not covered.</summary>
public sealed class ButtonKey : Component
{
    public required Key key;
    public Key padButton;

    protected override void OnUpdate()
    {
        if (!Input.WasPressed(key) && !Input.WasPressed(padButton)) return;

        var button = Get<Button>();
        if (Ui.HitTest(Ui.ScreenRect(Entity).Center)?.FindInParents<Button>() == button) button.Click();
    }
}
