/*
 * Collects events in memory and appends them to a JSON Lines file while collection is on. LogEvent
 * and the CollectionEnabled setter both end in Release, so turning the switch on writes the events
 * held until then, in the order they were logged.
 */
namespace Sentrix.Platform;

/// <summary>Writes the first backend's events to "analytics/events.jsonl" in the data folder.</summary>
public sealed class LocalAnalytics : IAnalytics
{
    const string InstallationIdKey = "installationId";

    readonly JsonLines file = new("analytics/events");
    readonly List<object> heldBack = [];

    public bool CollectionEnabled
    {
        get;
        set
        {
            field = value;
            Release();
        }
    }

    public void LogEvent(string name, params IReadOnlyList<AnalyticsParameter> parameters)
    {
        // Stamped here and not at the write, so an event that is held back keeps the time it was
        // logged.
        heldBack.Add(new { time = Clock.UtcNow.ToString("s"), name, parameters = parameters.Select(Describe).ToArray() });
        Release();
    }

    public void RequestInstallationId(Action<string> answer)
    {
        // Created on the first request only, so later ones get the same id.
        if (!Prefs.Has(InstallationIdKey)) Prefs.SetString(InstallationIdKey, Guid.NewGuid().ToString("N"));
        Runtime.NextTick(() => answer(Prefs.GetString(InstallationIdKey)));
    }

    static object Describe(AnalyticsParameter parameter) => new
    {
        name = parameter.Name,
        kind = parameter.Value switch { int => "integer", float => "decimal", _ => "text" },
        value = parameter.Value,
    };

    void Release()
    {
        if (!CollectionEnabled) return;

        heldBack.ForEach(file.Append);
        heldBack.Clear();
    }
}
