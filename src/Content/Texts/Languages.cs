using Vantor.Localization;

namespace Sentrix.Content;

/// <summary>The game's languages. Each is a folder of text files under Resources/Languages, one file for each area of the game.</summary>
public static class Languages
{
    public static IReadOnlyList<string> Ids { get; } = ["en", "es"];

    public static void Register()
    {
        Resources.Register(LocalizationManager.SettingsPath, () => new LocalizationSettings
        {
            showIdForMissingId = true,
            fonts = [Font.Default],
            languages = [.. Ids.Select(id => new LocalizationSettings.Language(id, id))],
        });

        foreach (var id in Ids)
        {
            var name = LocalizationManager.LangResourceNamePrefix + id;
            Resources.Register($"{LocalizationManager.TranslationsPath}/{name}", () => new LanguageResource
            {
                name = name,
                fontName = Font.Default.Name,
                localizedStrings = [.. Files(id).SelectMany(path => LanguageFile.Parse(Resources.Text(path)!))],
            });
        }
    }

    /// <summary>The resource paths of a language's text files.</summary>
    public static List<string> Files(string id) => Resources.List($"{LocalizationManager.TranslationsPath}/{id}");
}
