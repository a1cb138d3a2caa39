namespace Vantor.Localization;

/// <summary>Finds the device's language, and the labels of a scene.</summary>
public static class LocalizationUtils
{
    /// <summary>From the first part of the device's locale to a language id.</summary>
    static readonly Dictionary<string, string> langToIdMap = new(StringComparer.OrdinalIgnoreCase)
    {
        ["en"] = "en",
        ["pl"] = "pl",
        ["de"] = "de",
        ["da"] = "dk",
        ["es"] = "es",
        ["fr"] = "fr",
        ["hu"] = "hu",
        ["id"] = "id",
        ["it"] = "it",
        ["ja"] = "jp",
        ["ko"] = "ko",
        ["nl"] = "nl",
        ["pt"] = "pt",
        ["ru"] = "ru",
        ["th"] = "th",
        ["tr"] = "tr",
        ["zh"] = "zh",
        ["vi"] = "vi",
        ["ar"] = "ar",
        [""] = "xx",
    };

    public static string GetSystemLanguageId(string defaultLanguageId) =>
        langToIdMap.GetValueOrDefault(App.Locale.Split('-', '_', '.')[0], defaultLanguageId);

    public static List<Component> GetAllMonoBehsInScene() =>
        [.. Scenes.Active.Roots.SelectMany(root => root.Tree()).SelectMany(entity => entity.Components)];

    public static List<IFontLabel> GetAllSceneFontLabels() => [.. GetAllMonoBehsInScene().OfType<IFontLabel>()];

    public static List<ILocalizedLabel> GetAllSceneLocalizedLabels() => [.. GetAllMonoBehsInScene().OfType<ILocalizedLabel>()];

    public static string GetPath(Entity? transform) =>
        transform is null ? "null" : $"{transform.Root.Scene?.Name ?? "Invalid scene"}/{transform.Path}";

    /// <summary>Scenes are code, so there is no edited property to save after the action.</summary>
    public static void CallMethodWithPropertySave(object obj, Action action) => action();
}
