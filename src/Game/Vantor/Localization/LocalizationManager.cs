/*
 * Holds the chosen language, its texts and its fonts in one shared State, which the first access
 * to Current creates through Init. Init reads the settings, creates the font keepers, restores the
 * saved choice and then calls RefreshLang. From there SwitchTo checks the language, LoadLang loads
 * its resource, and the fonts are swapped when the resource name has changed. Lasting choices pass
 * through SetAppLanguage, which saves them before it refreshes. A switch does not redraw the
 * labels; ForceRefreshLabels does that for the active scene.
 */
using Vantor.Localization.Support;

namespace Vantor.Localization;

/// <summary>Chooses the language and serves its texts and font. It sets itself up when it is first asked for anything.</summary>
public static class LocalizationManager
{
    public const string PrefsKey = "Lang";
    public const string ForcedPrefsKey = "ForcedEn";
    public const string DefaultLangId = "en";
    public const string DefaultLangResourceName = "main";
    public const string TranslationsPath = "Languages";
    public const string SettingsPath = "LocalizationSettings";
    public const string LangResourceNamePrefix = "langres-";
    public const string NoStringPlaceholder = "#ARGH";
    public const string InvalidFormatPlaceholder = "#FOARGH";

    static readonly string[] FallbackFontNames = ["Roboto", "SF", "Arial"];

    static State? loaded;

    public enum LanguageLoadResult
    {
        None,
        StayedSame,
        LoadedNew,
        Error,
    }

    public static bool Initialized => Current.initialized;
    public static string CurrentLangId => Current.currentLangId;
    public static string SystemLangId => LocalizationUtils.GetSystemLanguageId(DefaultLangId);
    public static Font? CurrentFont { get => Current.font; set => Current.font = value; }

    /// <summary>What labels are drawn in: the current font, or the built-in one while there is none.</summary>
    public static Font LabelFont => CurrentFont ?? Font.Builtin("Arial.ttf");

    /// <summary>Switching it off hands the choice back to the settings and the device.</summary>
    public static bool ForceEnglish
    {
        get => Current.appLanguageId == DefaultLangId;
        set
        {
            // Switching off while another language is chosen changes nothing: with "pl" stored the
            // getter is already false, so "pl" survives.
            if (value != ForceEnglish) SetAppLanguage(value ? DefaultLangId : "");
        }
    }

    static State Current => loaded ?? Init();

    public static bool Has(string id) => Current.localizedStrings.ContainsKey(id);

    public static LocalizedText? Get(string id) => Current.localizedStrings.GetValueOrDefault(id);

    public static string GetText(string id) => Get(id)?.text ?? MissingId(id);

    public static string GetText(string id, object[] args) => Get(id) is { } entry ? Format(entry.text, args) : MissingId(id);

    /// <summary>
    /// The cast picks the object[] overload; without it the call would resolve to this method again
    /// and never end.
    /// </summary>
    public static string GetText(string id, string[] args) => GetText(id, (object[])args);

    public static string MissingId(string id) => Current.settings is { showIdForMissingId: true } ? id : NoStringPlaceholder;

    public static bool HasLanguage(string langId) => Current.settings?.HasLanguage(langId) ?? false;

    public static List<string> GetAllDefinedLanguages() => Current.settings?.AllDefinedLanguages ?? [];

    public static string GetLanguageResourceName(string langId) =>
        Current.settings?.GetLanguageResourceName(langId) ?? DefaultLangResourceName;

    /// <summary>Changes the language for this run only; <see cref="ForceLanguage"/> is the one that lasts.</summary>
    public static void SwitchTo(string langId)
    {
        // An undefined language falls back to the default; if that is undefined too, nothing is
        // loaded or saved.
        if (!HasLanguage(langId)) langId = DefaultLangId;
        if (!HasLanguage(langId)) return;

        LoadLang(langId);
        // What is saved is appLanguageId, not langId, so this switch is forgotten at the next
        // start.
        Save();
    }

    public static void ForceLanguage(string langId)
    {
        if (HasLanguage(langId)) SetAppLanguage(langId);
    }

    public static void ClearForcedLanguage() => SetAppLanguage("");

    /// <summary>
    /// The player's saved choice wins, then the device's language if the settings say so, then the
    /// shipped one. With nothing saved, a source of App and "pl" shipped, the result is "pl".
    /// </summary>
    public static void RefreshLang() => SwitchTo(Current switch
    {
        { appLanguageId: { Length: > 0 } chosen } => chosen,
        { settings.languageSource: LocalizationSettings.LanguageSource.System } => SystemLangId,
        { settings.appLanguageId: { Length: > 0 } shipped } => shipped,
        _ => DefaultLangId,
    });

    public static void Load()
    {
        // A set flag becomes a saved choice of English and is deleted at once, so that it cannot
        // override a later choice on the next load.
        if (Prefs.GetInt(ForcedPrefsKey) == 1)
        {
            Prefs.Delete(ForcedPrefsKey);
            Prefs.SetString(PrefsKey, DefaultLangId);
        }

        Current.appLanguageId = Prefs.GetString(PrefsKey);
    }

    public static void Save()
    {
        Prefs.SetString(PrefsKey, Current.appLanguageId);
        Prefs.Flush();
    }

    public static void LoadLang(string langId)
    {
        Current.currentLangId = langId;
        // Languages that share a resource name keep the loaded fonts; their texts are still read
        // again.
        if (EnsureCurrentLanguageResource(GetLanguageResourceName(langId)) != LanguageLoadResult.LoadedNew) return;

        UnloadAllFonts();
        LoadAllFonts(Current.langResource);
    }

    public static LanguageLoadResult EnsureCurrentLanguageResource(string resourceName)
    {
        var assetName = LangResourceNamePrefix + resourceName;
        var same = Current.langResource?.name == assetName;
        if (!same) UnloadLanguageResource();

        LoadLanguageResource(assetName);
        return same ? LanguageLoadResult.StayedSame : LanguageLoadResult.LoadedNew;
    }

    /// <summary>When there is no such resource the old texts stay: the wrong language is better than none.</summary>
    public static bool LoadLanguageResource(string assetName)
    {
        var state = Current;
        state.langResource = Resources.Load<LanguageResource>($"{TranslationsPath}/{assetName}");
        if (state.langResource is null) return false;

        state.localizedStrings.Clear();
        // An id that occurs twice keeps its last entry.
        foreach (var entry in state.langResource.localizedStrings) state.localizedStrings[entry.id] = entry;
        return true;
    }

    public static void UnloadLanguageResource() => Current.langResource = null;

    public static void UnloadAllFonts()
    {
        CurrentFont = null;
        foreach (var keeper in Current.customFontKeepers.Values) keeper.UnloadAllFonts();
    }

    public static void LoadAllFonts(LanguageResource? res)
    {
        LoadFont(res);
        LoadCustomFonts(res);
    }

    public static bool LoadFont(LanguageResource? res) => res is not null && LoadFont(res.fontName);

    public static bool LoadFont(string name)
    {
        var settings = Current.settings;
        // Shipped fonts are tried by name first, then the recipe of that name against the
        // installed fonts, then the fallback list, which also serves when there are no settings.
        var font = settings?.fonts.FirstOrDefault(shipped => shipped.Name == name)
            ?? FindInstalledFont(settings?.osFonts.FirstOrDefault(definition => definition.name == name))
            ?? Font.FromInstalled(FallbackFontNames);
        settings?.fontMaterials?.SetFontTexture(font.Texture);
        CurrentFont = font;
        return true;
    }

    public static void LoadCustomFonts(LanguageResource? res)
    {
        foreach (var (keeperName, fontName) in res?.customFontNames ?? [])
        {
            // Both names must match a locator and the keeper must have been created by Init;
            // otherwise the font is skipped without an error.
            var locator = Current.settings?.customFonts.FirstOrDefault(font => font.keeperName == keeperName && font.fontName == fontName);
            if (locator is not null) GetFontKeeper(keeperName)?.LoadFont(locator.fontPath);
        }
    }

    public static CustomFontKeeper? GetFontKeeper(string name) => Current.customFontKeepers.GetValueOrDefault(name);

    public static T? GetFontKeeper<T>(string name) where T : CustomFontKeeper => (T?)GetFontKeeper(name);

    public static void ForceRefreshLabels()
    {
        foreach (var label in LocalizationUtils.GetAllSceneFontLabels()) label.Refresh();
    }

    static State Init()
    {
        // Assigned to the field before anything else, because Load and RefreshLang go through
        // Current and would otherwise start Init again without end. A failure later on therefore
        // leaves a partly filled state with initialized false, and no second attempt is made.
        var state = loaded = new State();
        try
        {
            state.settings = Resources.Load<LocalizationSettings>(SettingsPath);
            if (state.settings is null) return state;

            // Keepers must exist before RefreshLang, which loads custom fonts into them. A type
            // that cannot be created yields null and is dropped by OfType; of two keepers with one
            // name the later stays.
            foreach (var keeper in state.settings.customKeepers.Select(CreateKeeper).OfType<CustomFontKeeper>())
            {
                state.customFontKeepers[keeper.Name] = keeper;
            }

            Load();
            RefreshLang();
            state.initialized = true;
        }
        catch (Exception)
        {
            // Whoever happened to ask first is not to blame; the placeholders on screen tell the story.
        }

        return state;
    }

    static CustomFontKeeper? CreateKeeper(string typeName)
    {
        try
        {
            return Activator.CreateInstance(Type.GetType(typeName, throwOnError: true)!) as CustomFontKeeper;
        }
        catch (Exception)
        {
            return null;
        }
    }

    static Font? FindInstalledFont(LocalizationSettings.OSFontDefinition? definition)
    {
        if (definition is null) return null;

        // Locators are ranked by their order: an installed font that matches the first beats one
        // that matches the second.
        var name = definition.locators.SelectMany(locator => Font.InstalledNames.Where(locator.Matches)).FirstOrDefault();
        return name is null ? null : Font.FromInstalled(name);
    }

    static void SetAppLanguage(string langId)
    {
        Current.appLanguageId = langId;
        // The choice is saved here because SwitchTo may return early without saving. The field is
        // set first, since both calls read it; an empty one lets RefreshLang move on to the
        // settings.
        Save();
        RefreshLang();
    }

    static string Format(string text, object[] args)
    {
        try
        {
            // A text that asks for {1} when one argument is given throws FormatException and shows
            // the placeholder instead.
            return string.Format(SpokenTime.Provider, text, args);
        }
        catch (Exception error) when (error is FormatException or ArgumentException)
        {
            return InvalidFormatPlaceholder;
        }
    }

    /// <summary>Kept apart so that the only way to it leads through <see cref="Init"/>.</summary>
    sealed class State
    {
        public readonly Dictionary<string, LocalizedText> localizedStrings = [];
        public readonly Dictionary<string, CustomFontKeeper> customFontKeepers = [];
        public string currentLangId = DefaultLangId;
        public string appLanguageId = "";
        public LocalizationSettings? settings;
        public LanguageResource? langResource;
        public Font? font;
        public bool initialized;
    }
}
