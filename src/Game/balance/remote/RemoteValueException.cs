namespace Sentrix;

/// <summary>A remote value that is not what its key calls for.</summary>
public sealed class RemoteValueException(string key, string problem) : FormatException($"Remote value \"{key}\": {problem}")
{
    public string Key { get; } = key;
}
