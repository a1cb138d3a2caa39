namespace Sentrix;

/// <summary>A remote value, or one item of a remote list, that is not what its getter calls for.</summary>
public sealed class RemoteValueException(string key, int? item, string problem)
    : FormatException($"Remote value \"{key}\"{(item is { } at ? $", item {at + 1}" : "")}: {problem}")
{
    public RemoteValueException(string key, string problem)
        : this(key, null, problem)
    {
    }

    public string Key { get; } = key;

    /// <summary>The item of a list, from 0; null for the whole text.</summary>
    public int? Item { get; } = item;
}
