namespace Vantor.Localization;

/// <summary>All the texts of one language, and the fonts they need.</summary>
public sealed class LanguageResource
{
    public string name = "";
    public string fontName = "";
    public CustomFontName[] customFontNames = [];
    public List<LocalizedText> localizedStrings = [];

    public sealed record CustomFontName(string keeperName, string fontName);
}
