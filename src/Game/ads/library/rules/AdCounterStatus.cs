/*
 * Holds counts by name, each kept for the run or for life, and turns them into JSON and back.
 * Methods that change a count go through Counter, which creates a missing entry with sessionOnly
 * false. EnsureCounterCreated gives a new entry its declared scope, so it has to run before the
 * first change. Saving is left to the caller.
 */
using Newtonsoft.Json;

namespace Vantor.Ads.Internal;

/// <summary>The player's ad counters by name. Changing one that does not exist creates it for life.</summary>
public sealed class AdCounterStatus
{
    const string LogTag = "[AdCounterStatus]";

    /// <summary>
    /// The attribute is needed because Json.NET skips private fields by default.
    /// </summary>
    [JsonProperty] Dictionary<string, AdCounter> counters = [];

    /// <summary>Null for a text that is empty or cannot be read.</summary>
    public static AdCounterStatus? FromJson(string? text) =>
        Json.TryRead<AdCounterStatus>(text, nullKeepsDefault: true) is { } status && !status.counters.ContainsValue(null!) ? status : null;

    public string ToJson() => Json.Write(this);

    public bool CounterExists(string name) => counters.ContainsKey(name);

    public bool CounterExistsOrCanBeCreated(string name, bool sessionOnly) =>
        !counters.TryGetValue(name, out AdCounter? counter) || counter.sessionOnly == sessionOnly;

    /// <summary>
    /// With createNewIfNotFound false, an unknown name gives null and the dictionary is left as it
    /// was.
    /// </summary>
    public AdCounter? GetCounter(string name, bool createNewIfNotFound)
    {
        if (counters.TryGetValue(name, out AdCounter? counter) || !createNewIfNotFound) return counter;

        Logger.Log(LogTag, "Creating counter: " + name);
        return counters[name] = new AdCounter { name = name };
    }

    public void EnsureCounterCreated(string name, bool sessionOnly)
    {
        if (!CounterExistsOrCanBeCreated(name, sessionOnly))
        {
            throw new InvalidOperationException(
                $"Ad config exception! Attempting to change scope of a counter: {name} from {!sessionOnly} to {sessionOnly}");
        }

        Counter(name).sessionOnly = sessionOnly;
    }

    /// <summary>
    /// Creates a missing counter, unlike AdConfigHandler.GetCounterValue, which answers 0 and adds
    /// nothing.
    /// </summary>
    public int GetCounterValue(string name) => Counter(name).value;

    public void SetCounterValue(string name, int value) => Counter(name).value = value;

    public void IncrementCounter(string name, int amount) => Counter(name).value += amount;

    public void DecrementCounter(string name, int amount) => Counter(name).value -= amount;

    public void ResetCounter(string name) => SetCounterValue(name, 0);

    /// <summary>
    /// The entries stay, with value 0, so their scope can still be checked against the rules.
    /// </summary>
    public void ResetAllSessionCounters()
    {
        foreach (AdCounter counter in counters.Values.Where(counter => counter.sessionOnly)) counter.value = 0;
    }

    public bool HasAnyCounters() => counters.Count > 0;

    public int GetCounterCount() => counters.Count;

    public List<string> GetAllCounterNames() => [.. counters.Keys];

    public AdCounterStatus GetCloneWithLifetimeValues()
    {
        var clone = new AdCounterStatus();
        foreach ((string name, AdCounter counter) in counters)
        {
            Logger.Log(LogTag, $"Trying counter: {name} -> {counter.sessionOnly}");
            if (!counter.sessionOnly) clone.counters[name] = counter;
        }

        return clone;
    }

    /// <summary>
    /// Copies values but not scopes: a counter known here keeps its own scope, and a missing one is
    /// created for life. Counters that otherStatus lacks keep their values.
    /// </summary>
    public void SetValuesFrom(AdCounterStatus otherStatus)
    {
        foreach ((string name, AdCounter counter) in otherStatus.counters) SetCounterValue(name, counter.value);
    }

    public string GetDebugString() => string.Concat(counters.Values.Select(counter => $"{counter}\n"));

    AdCounter Counter(string name) => GetCounter(name, createNewIfNotFound: true)!;

    /// <summary>One count, kept for this run only or for life.</summary>
    public sealed class AdCounter
    {
        public string name = "";
        public int value;
        public bool sessionOnly;

        public override string ToString() => $"[AdCounter: name={name}, value={value}, sessionOnly={sessionOnly}]";
    }
}
