/*
 * Describes the available languages and the fonts for them, and is loaded by LocalizationManager
 * as its configuration. A language id leads through the languages list to the name of the resource
 * that holds its texts. Fonts come in three ways: shipped ones, recipes of name parts matched
 * against the device's installed fonts, and paths handed to custom keepers.
 */
namespace Vantor.Localization;

/// <summary>Which languages there are, how one is chosen, and where their fonts come from.</summary>
public sealed class LocalizationSettings
{
    static readonly string[] DefaultLanguages =
        ["en", "pl", "es", "id", "th", "pt", "vi", "it", "fr", "zh-CHT", "de", "tr", "ja", "ko", "ru", "hu", "nl"];

    public bool useFallbackLanguage;
    public string fallbackLanguage = "en";
    public bool showIdForMissingId;
    /// <summary>
    /// Each default language uses its id for its resource and raw file as well, so "pl" leads to
    /// the resource name "pl".
    /// </summary>
    public List<Language> languages = [.. DefaultLanguages.Select(id => new Language(id, id, id))];
    public string rawTranslationsPath = "";
    public LanguageSource languageSource = LanguageSource.System;
    public string appLanguageId = "en";
    public Font[] fonts = [];
    public OSFontDefinition[] osFonts = [];
    public LocalizationFontMaterials? fontMaterials;
    public CustomFontLocator[] customFonts = [];

    /// <summary>Type names of the <see cref="Support.CustomFontKeeper"/> classes to create.</summary>
    public string[] customKeepers = [];

    readonly List<string> allDefinedLanguages = [];

    public enum LanguageSource
    {
        System,
        App,
    }

    public List<string> AllDefinedLanguages
    {
        get
        {
            // The cached list is rebuilt when the counts differ. After replacing an id with the
            // count unchanged, call RefreshAllDefinedLanguages.
            if (allDefinedLanguages.Count != languages.Count) RefreshAllDefinedLanguages();
            return allDefinedLanguages;
        }
    }

    public bool HasLanguage(string langId) => GetLanguage(langId) is not null;

    /// <summary>
    /// Ids compare exactly, so "zh" does not find "zh-CHT".
    /// </summary>
    public Language? GetLanguage(string langId) => languages.Find(language => language.id == langId);

    public string? GetLanguageResourceName(string langId) => GetLanguage(langId)?.resourceId;

    public void RefreshAllDefinedLanguages()
    {
        allDefinedLanguages.Clear();
        allDefinedLanguages.AddRange(languages.Select(language => language.id));
    }

    public sealed record Language(string id, string? resourceId, string rawFileName = "");

    public sealed record CustomFontLocator(string keeperName, string fontName, string fontPath);

    /// <summary>A recipe for finding a font among those installed on the device.</summary>
    public sealed class OSFontDefinition
    {
        public string name = "";
        public int size;
        public OSFontLocator[] locators = [];
        public Font? font;
    }

    public sealed class OSFontLocator
    {
        public string debugName = "";
        public string[] requiredNameParts = [];

        /// <summary>
        /// Every part must occur, case included, in any order. An empty list matches every font
        /// name.
        /// </summary>
        public bool Matches(string installedName) => requiredNameParts.All(installedName.Contains);
    }
}
