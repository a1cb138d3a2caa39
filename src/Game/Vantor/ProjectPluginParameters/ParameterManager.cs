/*
 * Reads the platform's name from one text resource and uses it to find a second, whose key and
 * value pairs serve as the parameters. Instance creates a shared object on first use and loads the
 * configuration with it.
 */
using Newtonsoft.Json;

namespace Vantor.ProjectPluginParameters;

/// <summary>The settings of the outside services that differ by platform: ad units, addresses, the rater's conditions.</summary>
public sealed class ParameterManager
{
    const string PlatformPath = "project-plugin-params-current";
    const string ConfigPathPrefix = "project-plugin-params-config-";

    static ParameterManager? instance;

    /// <summary>
    /// Null when the resource is missing; that surfaces as an exception at the first lookup through
    /// Parameters, while unreadable JSON already throws here.
    /// </summary>
    readonly ParameterConfig? currentConfig = LoadConfig();

    public static ParameterManager Instance => instance ??= new ParameterManager();

    Dictionary<string, string> Parameters =>
        currentConfig?.parameters ?? throw new InvalidDataException($"The resource \"{ConfigPathPrefix}<platform>\" is missing.");

    public static string GetCurrentPlatformString()
    {
        var platform = Resources.Text(PlatformPath);
        if (platform is null) Log.Error("No platform config at path: " + PlatformPath);
        // Trimmed because the result becomes part of a resource name, where a trailing line break
        // would miss.
        return platform?.Trim() ?? "";
    }

    public static ParameterConfig? LoadConfig()
    {
        var path = ConfigPathPrefix + GetCurrentPlatformString();
        if (Resources.Text(path) is not { } text)
        {
            Log.Error("No config at path: " + path);
            return null;
        }

        try
        {
            return ParameterConfig.FromJson(text);
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"The resource \"{path}\" cannot be read: {error.Message}", error);
        }
    }

    /// <summary>Throws for a key that is not there; ask <see cref="Has"/> first about an optional one.</summary>
    public string Get(string key)
    {
        if (!Has(key)) Log.Error("No key configured: " + key);
        return Parameters[key];
    }

    public bool Has(string key) => Parameters.ContainsKey(key);

    /// <summary>
    /// No predicate means no entries, not all of them.
    /// </summary>
    public Dictionary<string, string> GetAll(Func<string, bool>? predicate) =>
        predicate is null ? [] : Parameters.Where(pair => predicate(pair.Key)).ToDictionary();
}
