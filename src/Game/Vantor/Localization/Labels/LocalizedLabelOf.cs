/*
 * Turns a stored id and its parameters into the displayed text, with the font size scaled by the
 * entry's factor. The refresh methods that take an id or parameters store them, lift any explicit
 * text and end in the parameterless Refresh, which does the lookup. RefreshExplicit writes the
 * text itself and sets the flag that keeps later plain refreshes from replacing it.
 */
namespace Vantor.Localization;

/// <summary>
/// Shows the text of a key: the one body of <see cref="LocalizedLabel"/>, on the screen, and <see cref="TMLocalizedLabel"/>, in the
/// world.
/// </summary>
public class LocalizedLabel<TDisplay> : FontLabel<TDisplay>, ILocalizedLabel
    where TDisplay : class, IFontText
{
    public string localizationId = "";
    public string[] localizationParams = [];
    public bool isExplicitlySet;
    public float currentSizeMod = 1;

    /// <summary>The font size for a text that asks for no scaling.</summary>
    public float referenceSize = 1;

    /// <summary>
    /// Rounds down: a reference of 30 with a factor of 0.85 gives 25.5, so 25.
    /// </summary>
    int ScaledSize => (int)MathF.Floor(referenceSize * currentSizeMod);

    public override void Refresh()
    {
        base.Refresh();
        // Explicit text still gets the base refresh above; what is skipped is the lookup.
        if (isExplicitlySet || localizationId.Length == 0) return;

        // An unknown id keeps the last factor and font size.
        if (LocalizationManager.Get(localizationId) is { } entry)
        {
            currentSizeMod = entry.sizeMod;
            display.FontSize = ScaledSize;
        }

        display.Value = localizationParams.Length > 0
            ? LocalizationManager.GetText(localizationId, localizationParams)
            : LocalizationManager.GetText(localizationId);
    }

    public virtual void Refresh(bool clearExplicit)
    {
        if (clearExplicit) isExplicitlySet = false;
        Refresh();
    }

    public virtual void Refresh(string id) => Refresh(id, localizationParams);

    public virtual void Refresh(string id, string[] locParams)
    {
        localizationId = id;
        localizationParams = locParams;
        Refresh(clearExplicit: true);
    }

    public virtual void RefreshParams(string[] locParams) => Refresh(localizationId, locParams);

    public virtual void RefreshExplicit(string text)
    {
        isExplicitlySet = true;
        display.Value = text;
    }

    public virtual bool IsReferenceSizeMatched() => display.FontSize == ScaledSize;

    public virtual void MatchReferenceSizeToCurrent() => referenceSize = display.FontSize / currentSizeMod;
}
