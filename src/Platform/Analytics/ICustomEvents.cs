namespace Sentrix.Platform;

public enum CustomEventResult
{
    Ok,
    InvalidData,
}

/// <summary>The second analytics backend, which takes a map of values, or none.</summary>
public interface ICustomEvents
{
    CustomEventResult Send(string name, IReadOnlyDictionary<string, object>? values);
}
