namespace Sentrix.Relay;

/// <summary>
/// The relay's lines about its players. A busy relay, or one client that comes and goes on purpose, would fill a disk with them, so
/// beyond a few a second they are only counted, and the count is written once in a while in their place.
/// </summary>
sealed class RelayLog(Action<string>? write)
{
    static readonly TimeSpan SummaryInterval = TimeSpan.FromSeconds(10);

    readonly Allowance lines = new(perSecond: 2, reserve: 40);
    readonly SortedDictionary<string, int> leftOut = new(StringComparer.Ordinal);
    TimeSpan lastSummary;

    /// <summary>A line about one event, of a kind such as "joined", under which it is counted when it is left out.</summary>
    public void Event(string kind, string line, TimeSpan now)
    {
        if (write == null) return;

        if (lines.TrySpend(1, now))
        {
            write(line);
            return;
        }

        leftOut[kind] = leftOut.GetValueOrDefault(kind) + 1;
    }

    /// <summary>Writes what has been left out since the last summary, at most once in its interval.</summary>
    public void Summarise(TimeSpan now)
    {
        if (now - lastSummary < SummaryInterval) return;

        lastSummary = now;
        if (leftOut.Count == 0 || write == null) return;

        write($"{leftOut.Values.Sum()} more lines left out: {string.Join(", ", leftOut.Select(each => $"{each.Value} {each.Key}"))}");
        leftOut.Clear();
    }
}
