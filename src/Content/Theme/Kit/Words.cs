namespace Sentrix.Content;

/// <summary>What a label says. A plain string is a text key; <see cref="Labels.Verbatim"/> gives words that are not translated.</summary>
public readonly record struct Words(string Value, bool IsKey)
{
    /// <summary>The name of the widget that carries these words: "daily_tasks" gives "DailyTasks".</summary>
    public string Name => string.Concat(
        (Value ?? "").Split(['_', ' ', '/'], StringSplitOptions.RemoveEmptyEntries)
            .Select(word => char.ToUpperInvariant(word[0]) + word[1..]));

    public static implicit operator Words(string key) => new(key, IsKey: true);
}
