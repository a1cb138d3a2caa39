using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Sentrix.Platform;

/// <summary>Remote tuning without a server: the shipped values, overridden by remote.json in the data folder.</summary>
public sealed class LocalRemoteTuning : IRemoteTuning
{
    public const string FileName = "remote.json";

    const string ShippedValues = "Tuning/remote";

    Dictionary<string, string> fetched = [];
    Dictionary<string, string> active = [];

    public void Fetch(Action done)
    {
        fetched = [];
        if (Resources.Text(ShippedValues) is { } shipped) Add(shipped);

        var path = Path.Combine(App.DataFolder, FileName);
        try
        {
            if (File.Exists(path)) Add(File.ReadAllText(path));
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Ignoring {path}: {e.Message}");
        }

        Runtime.NextTick(done);
    }

    public void Activate() => active = fetched;

    public string? Find(string key) => active.GetValueOrDefault(key);

    // A number, a switch or a whole configuration can be written as itself, with no quotes around it.
    void Add(string json)
    {
        var values = Json.Parse(json) as JObject ?? throw new JsonException("It is not an object.");
        foreach (var member in values.Properties())
        {
            var value = member.Value;
            fetched[member.Name] = value.Type == JTokenType.String ? value.ToString() : value.ToString(Formatting.None);
        }
    }
}
