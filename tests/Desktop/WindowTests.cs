/*
 * Runs the game as a separate process, steers it with xdotool on a private Xvfb display, and
 * judges it by its exit code, standard error, log and analytics file. The display, graphicsDrivers
 * and videoDriver fields become environment variables in Start, so a test must set them before it
 * calls StartGame. Since the game runs on its own clock, checks poll through Await or WasSent. The
 * sound test differs: it runs inside the test process and has SDL write its output to a file.
 * Dispose ends what was started and then deletes the folder.
 */
using System.Diagnostics;
using SDL;
using Sentrix.Content;
using Sentrix.Desktop;

namespace Sentrix.Tests.Desktop;

/// <summary>The real executable, in a real window on a virtual display.</summary>
public sealed class WindowTests : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    readonly string folder = Directory.CreateTempSubdirectory("sentrix-window-").FullName;
    readonly List<Process> started = [];
    string? display;
    string? graphicsDrivers;
    string? videoDriver;

    public void Dispose()
    {
        // Newest first, so that games end before the display they draw on.
        foreach (var process in Enumerable.Reverse(started))
        {
            if (!process.HasExited) Terminate(process);
            // A process that ignores the signal for five seconds is killed, so that it no longer
            // holds files in the folder deleted below.
            if (!process.WaitForExit(5000)) process.Kill();
            process.Dispose();
        }

        Directory.Delete(folder, recursive: true);
    }

    [LinuxFact]
    public void The_window_counts_instant_clicks_resizes_keeps_its_folder_and_closes_on_a_signal()
    {
        StartDisplay();
        var game = StartGame();
        AwaitLog("Drawing with", 1);
        string window = Run("xdotool", "search", "--sync", "--onlyvisible", "--name", App.Name).Trim();

        // With no delay, a press and its release can arrive together, and still all three clicks
        // must count.
        Run("xdotool", "mousemove", "--window", window, "10", "20", "click", "--repeat", "3", "--delay", "0", "1");
        // xdotool counts y from the top and the game from the bottom: 360 - 20 = 340.
        AwaitLog("Click at <10, 340> of <640, 360>", 3);

        Run("xdotool", "windowsize", "--sync", window, "800", "500");
        // The game may take up its new size later than xdotool returns, so the click is repeated
        // until one is logged at 500 - 20 = 480. That leaves the number of clicks open, hence no
        // exact count.
        Await(() =>
        {
            Run("xdotool", "mousemove", "--window", window, "10", "20", "click", "1");
            return CountInLog("Click at <10, 480> of <800, 500>") > 0;
        });

        // The second game is given the same data folder while the first still runs.
        AssertRefused(StartGame(), "already running");

        Terminate(game);
        Assert.True(game.WaitForExit(Patience));
        Assert.Equal(0, game.ExitCode);
        Assert.Equal(1, CountInLog("Closed."));
    }

    [LinuxFact]
    public void A_newcomer_accepts_the_terms_and_drives_and_fires_in_the_training_battle()
    {
        StartDisplay();
        var game = StartGame();
        AwaitLog("Ready for input.", 1);
        string window = Run("xdotool", "search", "--sync", "--onlyvisible", "--name", App.Name).Trim();

        // The welcome window's accept button, then the training battle's first two cards, which Enter takes down.
        Await(() =>
        {
            // Each click is given five seconds, a twelfth of Patience, to show up in the analytics
            // before the next.
            Run("xdotool", "mousemove", "--window", window, "374", "291", "click", "1");
            return WasSent("tap_to_play_tap_tutorial", Patience / 12);
        });
        // The key commands below name no window, so they reach whichever has the focus.
        Run("xdotool", "windowfocus", "--sync", window);
        Await(() =>
        {
            Run("xdotool", "key", "Return");
            return WasSent("two_sticks_tap_tutorial", TimeSpan.FromSeconds(1));
        });
        Await(() =>
        {
            Run("xdotool", "key", "Return");
            return WasSent("health_armor_tap_tutorial", TimeSpan.FromSeconds(1));
        });

        // Down the road and through the first fight, firing all the way.
        foreach (var (key, seconds) in new[] { ("d", 3), ("s", 1), ("d", 2), ("w", 1) })
        {
            // Fire and one direction are held for real seconds, seven in all, as the game runs in
            // its own time.
            Run("xdotool", "keydown", "space", "keydown", key);
            Thread.Sleep(TimeSpan.FromSeconds(seconds));
            Run("xdotool", "keyup", key, "keyup", "space");
        }

        Run("xdotool", "windowunmap", "--sync", window);
        AwaitLog("Out of sight: drawing stops.", 1);
        Run("xdotool", "windowmap", "--sync", window);
        AwaitLog("In sight: drawing again.", 1);

        Assert.False(game.HasExited);
        Assert.DoesNotContain(" Error:", Log());
        Terminate(game);
        Assert.True(game.WaitForExit(Patience));
        Assert.Equal(0, game.ExitCode);
    }

    /// <summary>
    /// StartDisplay is not called and Start removes any inherited display, so the game finds none.
    /// </summary>
    [LinuxFact]
    public void Without_a_display_one_line_says_what_to_do() => AssertRefused(StartGame(), "no display");

    [LinuxFact]
    public void A_window_larger_than_the_display_is_refused_in_one_line()
    {
        StartDisplay();
        AssertRefused(StartGame("16384x16384"), "larger than the display, which is 1024x768");
    }

    [LinuxFact]
    public void A_driver_chosen_to_show_nothing_opens_the_usual_window_whatever_its_nominal_display()
    {
        // Start removes the caller's video driver and then sets this one. No display is started,
        // so the game must manage without.
        videoDriver = "offscreen";
        var game = StartGame("1280x720");

        AwaitLog("Ready for input.", 1);
        Terminate(game);
        Assert.True(game.WaitForExit(Patience));
        Assert.Equal(0, game.ExitCode);
    }

    [LinuxFact]
    public void Without_a_graphics_driver_the_last_line_says_what_to_install()
    {
        StartDisplay();
        // Nothing creates this folder, so the graphics library finds no driver in it.
        graphicsDrivers = Path.Combine(folder, "no-drivers");
        var game = StartGame();

        Assert.True(game.WaitForExit(Patience));
        Assert.NotEqual(0, game.ExitCode);

        // The driver's loader may print its own complaints first; the game's advice comes last.
        Assert.Contains("needs OpenGL 3.3", game.StandardError.ReadToEnd().Trim().Split('\n')[^1]);
    }

    [Fact]
    public void The_sound_device_plays_the_mix()
    {
        string recording = Path.Combine(folder, "mix.raw");
        // Override priority is needed for the hint to win over an environment variable. Both hints
        // must be set before the device opens.
        SDL3.SDL_SetHintWithPriority(SDL3.SDL_HINT_AUDIO_DRIVER, "disk", SDL_HintPriority.SDL_HINT_OVERRIDE);
        SDL3.SDL_SetHint(SDL3.SDL_HINT_AUDIO_DISK_OUTPUT_FILE, recording);
        using var game = TestGame.Empty();
        using var device = new SoundDevice(AudioMixer.Main);
        World.Spawn(new Entity("Hum")).Add(new AudioSource { Clip = BattleSounds.Shot.Clip, Loop = true }).Play();

        // The game is ticked while waiting so that it keeps running as the device plays. Silence
        // is written as zeros, so one other byte proves sound.
        Await(() =>
        {
            game.Tick();
            return ReadShared(recording).Any(sample => sample != 0);
        });
    }

    /// <summary>
    /// Assert.Single fails on a second line, so the reason must be all that the game prints to
    /// standard error.
    /// </summary>
    static void AssertRefused(Process game, string reason)
    {
        Assert.True(game.WaitForExit(Patience));
        Assert.NotEqual(0, game.ExitCode);
        Assert.Contains(reason, Assert.Single(game.StandardError.ReadToEnd().Trim().Split('\n')));
    }

    static void Await(Func<bool> condition)
    {
        // The condition is tried at once, and the limit is checked only after a failed try, so a
        // slow condition can overrun it by its own length.
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(waited.Elapsed < Patience, "Gave up waiting.");
            Thread.Sleep(20);
        }
    }

    static byte[] ReadShared(string path)
    {
        // A file not yet made reads as empty, which lets callers poll from the start.
        if (!File.Exists(path)) return [];

        // The writer still has the file open, so the reader must allow others to write.
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var copy = new MemoryStream();
        file.CopyTo(copy);
        return copy.ToArray();
    }

    static void Terminate(Process process)
    {
        // Process.Kill would end the game without letting it close; the TERM signal can be
        // handled.
        using var kill = Process.Start("sh", ["-c", $"kill -TERM {process.Id}"]);
        kill.WaitForExit();
    }

    string Log() => System.Text.Encoding.UTF8.GetString(ReadShared(Path.Combine(folder, DataFolder.LogName)));

    int CountInLog(string text) => Log().AsSpan().Count(text);

    /// <summary>Whether the game reports, within the time given, that the player reached a step.</summary>
    bool WasSent(string analyticsEvent, TimeSpan within)
    {
        var waited = Stopwatch.StartNew();
        string events = Path.Combine(folder, "analytics", "events.jsonl");
        while (waited.Elapsed < within)
        {
            // The quotes keep a longer event name that contains this one from matching. The whole
            // file is read each time, so an event from before the call counts as well.
            if (System.Text.Encoding.UTF8.GetString(ReadShared(events)).Contains($"\"{analyticsEvent}\"")) return true;
            Thread.Sleep(50);
        }

        return false;
    }

    /// <summary>
    /// Waits for enough matches and then demands the exact number, so a fourth click where three
    /// are expected fails.
    /// </summary>
    void AwaitLog(string text, int times)
    {
        Await(() => CountInLog(text) >= times);
        Assert.Equal(times, CountInLog(text));
    }

    /// <summary>A display of its own, on the first free number, for the games that this test starts.</summary>
    void StartDisplay() => display = ":" + Start("Xvfb", "-displayfd", "1", "-screen", "0", "1024x768x24").StandardOutput.ReadLine();

    /// <summary>
    /// The data folder is the one that Log and WasSent read from.
    /// </summary>
    Process StartGame(string size = "640x360") =>
        Start("dotnet", typeof(OffscreenRenderer).Assembly.Location, "--data-dir", folder, "--size", size, "--dev", "--offline");

    string Run(string program, params string[] arguments)
    {
        var process = Start(program, arguments);
        Assert.True(process.WaitForExit(Patience));
        return process.StandardOutput.ReadToEnd();
    }

    Process Start(string program, params string[] arguments)
    {
        var info = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        // Whatever the tests inherit is removed first, so a game sees only the display and driver
        // that its test chose.
        foreach (string name in new[] { "DISPLAY", "WAYLAND_DISPLAY", "SDL_VIDEO_DRIVER", "SDL_VIDEODRIVER" })
            info.Environment.Remove(name);

        // An empty runtime folder hides the Wayland session of whoever runs the tests.
        info.Environment["XDG_RUNTIME_DIR"] = folder;
        // Names no real driver, so the games cannot open a sound device.
        info.Environment["SDL_AUDIO_DRIVER"] = "none-at-all";
        if (display != null) info.Environment["DISPLAY"] = display;
        if (graphicsDrivers != null) info.Environment["LIBGL_DRIVERS_PATH"] = graphicsDrivers;
        if (videoDriver != null) info.Environment["SDL_VIDEO_DRIVER"] = videoDriver;
        // Listed at once so that Dispose ends it even if the test fails.
        started.Add(Process.Start(info)!);
        return started[^1];
    }

    sealed class LinuxFactAttribute : FactAttribute
    {
        /// <summary>
        /// A fact with a Skip text is not run, and null lets it run.
        /// </summary>
        public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs Xvfb.";
    }
}
