namespace Sentrix.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>The game's log. The host decides where it goes; tests and the proving ground fail on any error.</summary>
public static class Log
{
    public static event Action<LogLevel, string>? Written;

    /// <summary>Raised, besides the log line, for an exception that escaped a callback.</summary>
    public static event Action<Exception>? Crashed;

    public static void Info(string message) => Written?.Invoke(LogLevel.Info, message);

    public static void Warning(string message) => Written?.Invoke(LogLevel.Warning, message);

    public static void Error(string message) => Written?.Invoke(LogLevel.Error, message);

    public static void Exception(Exception error, object? source = null)
    {
        Error(source is null ? error.ToString() : $"{source}: {error}");
        Crashed?.Invoke(error);
    }

    /// <summary>Runs someone else's callback: an exception is logged and the caller goes on.</summary>
    public static void Guard(Action? callback, object? source = null)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception error)
        {
            Exception(error, source);
        }
    }
}
