namespace Sentrix.Platform;

/// <summary>The service that records errors which nobody handled.</summary>
public interface ICrashReports
{
    void Start();

    /// <summary>Ends the process with a crash, to try the reports out.</summary>
    void Crash();
}
