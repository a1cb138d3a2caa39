namespace Vantor.Localization;

/// <summary>
/// Gives a text the current language's font: the one body of <see cref="FontLabel"/>, on the screen, and <see cref="TMFontLabel"/>, in
/// the world.
/// </summary>
public class FontLabel<TDisplay> : Component, IFontLabel
    where TDisplay : class, IFontText
{
    /// <summary>Unless it is given another, the text of its own entity.</summary>
    public TDisplay display { get => field ??= Get<TDisplay>(); set; }

    public string text => display.Value;

    public virtual void Refresh() => display.Font = LocalizationManager.LabelFont;

    public virtual Entity GetTransform() => Entity;

    protected override void OnStart() => Refresh();
}
