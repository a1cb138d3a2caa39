namespace Sentrix.Platform;

/// <summary>
/// Settings of the outside services, by name. They come from "settings.json" in the data folder, an object of texts;
/// the command line and tests override them for one run.
/// </summary>
public static class PlatformSettings
{
    public const string FileName = "settings.json";

    /// <summary>The relay to play through, as HOST:PORT; null for none.</summary>
    public static string? Server
    {
        get => Get("server");
        set => Set("server", value);
    }

    public static string? Get(string name) => PerGame<Values>.Value.ByName.GetValueOrDefault(name) is { Length: > 0 } value ? value : null;

    public static string Get(string name, string fallback) => Get(name) ?? fallback;

    public static void Set(string name, string? value) => PerGame<Values>.Value.ByName[name] = value;

    sealed class Values
    {
        public Dictionary<string, string?> ByName { get; } = Read() ?? [];

        static Dictionary<string, string?>? Read()
        {
            if (Runtime.Options.DataFolder is not { } folder) return null;

            string path = Path.Combine(folder, FileName);
            try
            {
                return File.Exists(path) ? Json.Read<Dictionary<string, string?>>(File.ReadAllText(path)) : null;
            }
            catch (Exception error) when (error is Newtonsoft.Json.JsonException || AtomicFile.IsDiskTrouble(error))
            {
                Log.Warning($"{FileName} cannot be read and is ignored.");
                return null;
            }
        }
    }
}
