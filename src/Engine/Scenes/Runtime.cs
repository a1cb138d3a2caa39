using System.Collections.Concurrent;
using System.Globalization;

namespace Sentrix.Engine;

/// <summary>The game loop. A host starts a game, ticks it sixty times a second and closes it; a process runs one game at a time.</summary>
public static class Runtime
{
    static ConcurrentQueue<Action> posted = [];
    static EngineSystem[] systems = [];

    public static RuntimeOptions Options { get; private set; } = new();
    public static bool IsRunning { get; private set; }
    public static bool HasFocus { get; private set; } = true;

    /// <summary>Counts the games of this process, so that caches can tell when a new one has begun.</summary>
    public static int Generation { get; private set; }

    public static void Start(RuntimeOptions? options = null)
    {
        Stop();
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        Options = options ?? new RuntimeOptions();
        Generation++;
        posted = [];
        systems = [];
        HasFocus = true;
        IsRunning = true;
        Time.Reset();
        Rng.Seed(Options.Seed);
        Rng.Effects.Seed(~Options.Seed);
    }

    /// <summary>This game's system of a type, made and put into the loop on first use.</summary>
    public static T System<T>() where T : EngineSystem, new() => PerGame<Running<T>>.Value.System;

    /// <summary>Runs an action on the main thread at the start of the next tick. Any thread may call this.</summary>
    public static void Post(Action action) => posted.Enqueue(action);

    /// <summary>Answers later rather than inside the call, as an outside service does. It runs at time scale 0 too.</summary>
    public static void NextTick(Action action) => Post(action);

    public static void Tick()
    {
        SceneState scenes = SceneState.Current;
        Scheduler scheduler = Scheduler.Current;

        Time.Advance();
        Input.BeginTick();
        for (int left = posted.Count; left > 0 && posted.TryDequeue(out Action? action); left--) Log.Guard(action);
        Scenes.RunNextRequest();
        scenes.RunStarts();
        RunSystems(static system => system.BeginTick());

        while (Time.TakePhysicsStep()) StepPhysics(scenes, scheduler);
        RunSystems(static system => system.AfterPhysics());

        scenes.RunStarts();
        scenes.Updates.RaiseAll();
        scheduler.RunCalls();
        scheduler.ResumeSequences(WaitKind.Frame);
        scenes.RunStarts();
        RunSystems(static system => system.AfterUpdate());
        scenes.LateUpdates.RaiseAll();
        scenes.DevGuis.RaiseAll();

        scenes.RunDestructions();
        RunSystems(static system => system.AfterLateUpdate());
        scheduler.ResumeSequences(WaitKind.EndOfFrame);
        scenes.RunDestructions();
        RunSystems(static system => system.EndTick());
    }

    /// <summary>The window lost or regained the focus, which the rules also take as a pause. Ticks go on meanwhile.</summary>
    public static void SetFocus(bool focused)
    {
        if (HasFocus == focused) return;

        HasFocus = focused;
        if (focused)
        {
            Broadcast(Callbacks.Pause, false);
            Broadcast(Callbacks.Focus, true);
        }
        else
        {
            Input.ReleaseAll();
            Broadcast(Callbacks.Focus, false);
            Broadcast(Callbacks.Pause, true);
        }
    }

    /// <summary>Ends the game in good order: pause (on which the game saves), quit, and a wait for the store to reach the disk.</summary>
    public static void Close()
    {
        if (!IsRunning) return;

        Broadcast(Callbacks.Pause, true);
        Broadcast(Callbacks.Quit, false);
        Prefs.Flush();
        Stop();
    }

    /// <summary>Ends the game without telling it, as a kill does. Writes that are already under way still finish.</summary>
    public static void Stop()
    {
        if (!IsRunning) return;

        IsRunning = false;
        RunSystems(static system => system.Shutdown());
    }

    static void StepPhysics(SceneState scenes, Scheduler scheduler)
    {
        scenes.RunStarts();
        Time.InPhysicsStep = true;
        scenes.PhysicsSteps.RaiseAll();
        Time.InPhysicsStep = false;

        // Whatever is spawned in this step must have started before it can touch anything.
        scenes.RunStarts();
        Time.InPhysicsStep = true;
        RunSystems(static system => system.PhysicsStep());
        scheduler.ResumeSequences(WaitKind.PhysicsStep);
        Time.InPhysicsStep = false;
        scenes.RunDestructions();
    }

    static void RunSystems(Action<EngineSystem> phase)
    {
        foreach (EngineSystem system in systems)
        {
            try
            {
                phase(system);
            }
            catch (Exception error)
            {
                Log.Exception(error, system);
            }
        }
    }

    static void Broadcast(Callbacks callback, bool flag)
    {
        foreach (Component component in World.FindAll<Component>())
        {
            if (component.HasWoken && !component.IsDestroyed) component.Raise(callback, flag);
        }
    }

    sealed class Running<T> where T : EngineSystem, new()
    {
        // Ordering by name too keeps the loop the same whichever system happens to be used first.
        public Running() => systems = [.. systems.Append(System).OrderBy(each => each.Order).ThenBy(each => each.GetType().Name)];

        public T System { get; } = new();
    }
}
