namespace Sentrix.Platform;

/// <summary>
/// Settings of the outside services, by name. The shipped "settings.json" lists them all; a file of that name in the data
/// folder overrides it, and the command line and tests override both for one run.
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

    /// <summary>Null for a setting that is missing or empty.</summary>
    public static string? Get(string name)
    {
        Values values = PerGame<Values>.Value;
        string? value = values.ByName.GetValueOrDefault(name) ?? values.Shipped.GetValueOrDefault(name);
        return string.IsNullOrEmpty(value) ? null : value;
    }

    public static string Get(string name, string fallback) => Get(name) ?? fallback;

    public static void Set(string name, string? value) => PerGame<Values>.Value.ByName[name] = value;

    sealed class Values
    {
        public Dictionary<string, string?> ByName { get; } = Read() ?? [];

        /// <summary>Read late, since the command line sets its values before the content is registered.</summary>
        public Dictionary<string, string?> Shipped => field ??= Json.TryRead<Dictionary<string, string?>>(Resources.Text("settings")) ?? [];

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
