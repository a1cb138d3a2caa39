using Vantor.Localization;

namespace Sentrix;

/// <summary>The game's texts, by key, in the player's language.</summary>
public static class Translations
{
    /// <summary>Empty for an unknown key.</summary>
    public static string Get(string id) => LocalizationManager.Get(id)?.text ?? "";

    public static string Get(string id, params object[] args) => LocalizationManager.GetText(id, args);

    public static string Get(string id, string[] args) => LocalizationManager.GetText(id, args);
}
