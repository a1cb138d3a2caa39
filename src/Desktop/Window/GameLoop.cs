/*
 * Runs the game's main loop on the window. Each pass applies the window's size, pumps events, runs
 * as many ticks as the pacer finds due for the time passed, and then draws at most once. A quit
 * request, whether from a signal, the window or a tick, ends the loop, after which Runtime is
 * closed.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Sentrix.Desktop;

/// <summary>Plays the running game in a window until it quits, the window is closed or the process is asked to end.</summary>
sealed class GameLoop(GlWindow window)
{
    readonly FrameRenderer renderer = new(window.Gl);
    readonly EventPump events = new(window);
    readonly TickPacer pacer = new();
    /// <summary>
    /// Stays null on a software renderer, and Draw then passes null on and copies nothing to the
    /// window.
    /// </summary>
    Surface? multisampled;
    bool tookInput;
    bool outOfSight;

    public void Run()
    {
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInGoodOrder);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInGoodOrder);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, QuitInGoodOrder);
        Log.Info($"Drawing with {renderer.Device}.");
        Scenes.Replaced += renderer.ForgetClosedScenes;

        long last = Stopwatch.GetTimestamp();
        while (!App.QuitRequested)
        {
            if (Screen.FullScreenRequest is { } wanted)
                window.FillScreenAt(wanted.Width, wanted.Height);

            Screen.FullScreenRequest = null;
            var (width, height) = window.PixelSize;
            // Comes before the pump, which needs the current screen size to convert pointer
            // places.
            Screen.Resize(width, height, window.Dpi);
            events.Pump();

            long now = Stopwatch.GetTimestamp();
            int ticks = pacer.TicksAfter(Stopwatch.GetElapsedTime(last, now));
            last = now;
            for (int i = 0; i < ticks && !App.QuitRequested; i++)
                Tick();

            NoteWhetherSeen();
            // With no tick due there is nothing new to show, so the thread rests instead of
            // spinning.
            if (ticks == 0)
                Thread.Sleep(1);
            else if (!outOfSight)
                Log.Guard(Draw, this);
        }

        Scenes.Replaced -= renderer.ForgetClosedScenes;
        Runtime.Close();
        Log.Info("Closed.");
    }

    static void QuitInGoodOrder(PosixSignalContext signal)
    {
        // Cancel stops the signal's default action, which would end the process at once. The
        // handler runs on another thread, so Quit is posted rather than called.
        signal.Cancel = true;
        Runtime.Post(App.Quit);
    }

    static void Tick()
    {
        Runtime.Tick();
        if (App.IsDeveloper && Input.MouseReleased) Log.Info($"Click at {Input.MousePosition} of {Screen.Size} in tick {Time.Frame}.");
    }

    // A minimised or hidden window draws nothing, while the game goes on ticking.
    void NoteWhetherSeen()
    {
        if (window.IsOutOfSight == outOfSight) return;

        outOfSight = !outOfSight;
        Log.Info(outOfSight ? "Out of sight: drawing stops." : "In sight: drawing again.");
    }

    void Draw()
    {
        bool fine = !renderer.IsSoftware;
        // A null surface has no size, which differs from any, so the first frame makes one, as
        // does a change of screen size.
        if (fine && multisampled?.Size != Screen.Size)
        {
            multisampled?.Dispose();
            multisampled = new Surface(window.Gl, Screen.Width, Screen.Height);
        }

        renderer.Draw(multisampled, fine);
        multisampled?.CopyToWindow();
        window.Present();
        // Logged once, after the first drawn frame that finds a control.
        if (!tookInput && Ui.Controls().Count > 0)
        {
            tookInput = true;
            Log.Info("Ready for input.");
        }
    }
}
