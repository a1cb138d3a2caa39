/*
 * Appends a JSON record for errors that Log.Crashed passes on, for unhandled exceptions and for
 * forced crashes. Start subscribes to the first two and Shutdown unsubscribes, while Crash works
 * without either.
 */
namespace Sentrix.Platform;

/// <summary>Writes reports to "crashes.jsonl" in the data folder.</summary>
public sealed class LocalCrashReports : EngineSystem, ICrashReports
{
    readonly JsonLines file = new("crashes");
    bool started;

    /// <summary>What a forced crash does once its report is written.</summary>
    public Action EndProcess { get; set; } = () => Environment.FailFast("A crash was forced.");

    public void Start()
    {
        // A second subscription would write every error twice.
        if (started) return;

        started = true;
        Log.Crashed += OnError;
        AppDomain.CurrentDomain.UnhandledException += OnUnhandled;
    }

    public void Crash()
    {
        Report($"A crash was forced.\n{Environment.StackTrace}", fatal: true);
        EndProcess();
    }

    public override void Shutdown()
    {
        // Removing a handler that was never added does nothing, so this also holds when Start was
        // not called.
        Log.Crashed -= OnError;
        AppDomain.CurrentDomain.UnhandledException -= OnUnhandled;
    }

    void OnError(Exception error) => Report(error.ToString(), fatal: false);

    void OnUnhandled(object sender, UnhandledExceptionEventArgs crash) => Report($"{crash.ExceptionObject}", fatal: true);

    void Report(string error, bool fatal)
    {
        file.Append(new { time = Clock.UtcNow.ToString("s"), version = App.Version, fatal, error });
        // Append only queues the write, so a fatal report has to wait for the disk before the
        // process ends.
        if (fatal) DiskQueue.Drain();
    }
}
