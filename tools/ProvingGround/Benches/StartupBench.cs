/*
 * Times how long a separate process of the game takes to log that it is ready for input, once for
 * a player past the tutorial and once for a new one. Median repeats TimeOneStart, which prepares a
 * data folder, launches the game on it and polls the log there through HasLogged. The log line is
 * the only signal between the two processes, so its text must match what the game writes.
 */
using System.Diagnostics;
using Sentrix.Desktop;

namespace Sentrix.ProvingGround;

/// <summary>Starts the real executable, drawing offscreen, and times the way to the first screen that takes input.</summary>
sealed class StartupBench : IBench
{
    const int Starts = 3;

    /// <summary>What play.sh runs: the published copy, compiled ahead of time. prove.sh publishes it before the benches.</summary>
    static readonly string Published = Path.GetFullPath(
        Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "publish", "Sentrix.Desktop", "release", "Sentrix.Desktop.dll"));

    static string Game => File.Exists(Published) ? Published : typeof(OffscreenRenderer).Assembly.Location;

    public void Measure(Report report)
    {
        Report.Figure("startup_build", Game == Published ? "published, compiled ahead of time" : "built, compiled as it runs");
        report.AtMost("startup_ms", Median(Profile.AfterTutorial), 2000);
        report.AtMost("first_startup_ms", Median(Profile.New), 2000);
    }

    /// <summary>
    /// The starts run one after another as the sequence is read. With three of them the middle time
    /// counts, so one slow start can't decide the figure.
    /// </summary>
    static double Median(Profile profile) => Report.Percentile(Enumerable.Range(0, Starts).Select(_ => TimeOneStart(profile)), 0.5);

    static double TimeOneStart(Profile profile)
    {
        using TestGame prepared = TestGame.Empty(profile).Kill();
        var launch = new ProcessStartInfo("dotnet", [Game, "--data-dir", prepared.DataFolder]);
        launch.Environment["SDL_VIDEO_DRIVER"] = "offscreen";
        launch.Environment["SDL_AUDIO_DRIVER"] = "dummy";

        // Started before the process, so that creating it and loading the runtime count too.
        var clock = Stopwatch.StartNew();
        using Process game = Process.Start(launch)!;
        bool ready = SpinWait.SpinUntil(() => HasLogged(prepared.DataFolder, "Ready for input"), TimeSpan.FromSeconds(30));
        double elapsed = clock.Elapsed.TotalMilliseconds;
        // Killed before the outcome is looked at, so that a start that timed out leaves no process
        // behind when the exception is thrown.
        game.Kill();
        game.WaitForExit();
        return ready ? elapsed : throw new GameFailure("The game never took input.");
    }

    static bool HasLogged(string folder, string text)
    {
        // Paces the polling, and so limits how finely a start is timed to roughly 10 ms.
        Thread.Sleep(10);
        string path = Path.Combine(folder, "sentrix.log");
        if (!File.Exists(path)) return false;

        // The game still has the log open for writing, so the reader must share write access or
        // the open would fail.
        using var log = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return log.ReadToEnd().Contains(text);
    }
}
