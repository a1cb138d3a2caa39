namespace Vantor.Localization;

/// <summary>Gives a text on the screen the current language's font.</summary>
public class FontLabel : Component, IFontLabel
{
    /// <summary>Unless it is given another, the text of its own entity.</summary>
    public Text display { get => field ??= Get<Text>(); set; }

    public string text => display.Value;

    public virtual void Refresh() => display.Font = LocalizationManager.LabelFont;

    public virtual Entity GetTransform() => Entity;

    protected override void OnStart() => Refresh();
}
