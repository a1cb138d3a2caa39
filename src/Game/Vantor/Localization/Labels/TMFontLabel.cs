namespace Vantor.Localization;

/// <summary>Gives a text in the world the current language's font.</summary>
public class TMFontLabel : Component, IFontLabel
{
    /// <summary>Unless it is given another, the text of its own entity.</summary>
    public WorldText display { get => field ??= Get<WorldText>(); set; }

    public string text => display.Value;

    public virtual void Refresh() => display.Font = LocalizationManager.LabelFont;

    public virtual Entity GetTransform() => Entity;

    protected override void OnStart() => Refresh();
}
