namespace Sentrix.Platform;

/// <summary>Writes the second backend's events to "analytics/custom.jsonl" in the data folder.</summary>
public sealed class LocalCustomEvents : ICustomEvents
{
    readonly JsonLines file = new("analytics/custom");

    public CustomEventResult Send(string name, IReadOnlyDictionary<string, object>? values)
    {
        if (name.Length == 0) return CustomEventResult.InvalidData;

        file.Append(new { time = Clock.UtcNow.ToString("s"), name, values });
        return CustomEventResult.Ok;
    }
}
