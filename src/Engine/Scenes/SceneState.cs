/*
 * Holds one game's scenes, queued loads, callback lists and timed destructions, all reached
 * through Current. Scenes changes the scene side, while Runtime's tick raises the lists and calls
 * RunStarts and RunDestructions between its phases. Kept stays out of Open, so a load that closes
 * every open scene leaves it alone.
 */
namespace Sentrix.Engine;

/// <summary>One game's scenes, update lists and pending destructions.</summary>
sealed class SceneState
{
    readonly CallbackList starts = new(Callbacks.Start);
    readonly List<(EngineObject Victim, double Due)> doomed = [];
    readonly Stack<List<Component>> spareLists = [];
    long serial;

    public SceneState()
    {
        Active = new Scene("");
        Open = [Active];
    }

    public static SceneState Current => PerGame<SceneState>.Value;

    public Dictionary<string, Func<IEnumerable<Entity>>> Builders { get; } = [];
    public Queue<SceneLoad> Loads { get; } = [];
    public Scene Kept { get; } = new("Kept across loads");
    public List<Scene> Open { get; }
    public Scene Active { get; set; }
    public Action<Scene>? SceneLoaded { get; set; }

    public CallbackList Updates { get; } = new(Callbacks.Update);
    public CallbackList LateUpdates { get; } = new(Callbacks.LateUpdate);
    public CallbackList PhysicsSteps { get; } = new(Callbacks.PhysicsStep);
    public CallbackList DevGuis { get; } = new(Callbacks.DevGui);

    public long NextSerial() => ++serial;

    public void List(Component component)
    {
        if (!component.HasStarted) starts.Offer(component);
        Updates.Offer(component);
        LateUpdates.Offer(component);
        PhysicsSteps.Offer(component);
        DevGuis.Offer(component);
    }

    /// <summary>
    /// Repeats because a Start callback can bring in further components.
    /// </summary>
    public void RunStarts()
    {
        while (starts.HasNewcomers) starts.StartAll();
    }

    /// <summary>
    /// Due is in play time, so a delay does not run down at scale 0.
    /// </summary>
    public void DestroyLater(EngineObject victim, float delay) => doomed.Add((victim, Time.Exact + delay));

    public void RunDestructions()
    {
        // Destroy callbacks may doom others, which go in the same pass.
        int kept = 0;
        // Count is read afresh on each turn to reach victims added meanwhile. Those not yet due
        // slide to the front: with due, later, due, the middle one moves to slot 0 and the last
        // two slots are cut off.
        for (int i = 0; i < doomed.Count; i++)
        {
            (EngineObject victim, double due) = doomed[i];
            if (victim.IsDestroyed) continue;

            if (!Time.HasReached(due)) doomed[kept++] = doomed[i];
            else if (victim is Entity entity) entity.DestroyNow();
            else ((Component)victim).RemoveNow();
        }

        doomed.RemoveRange(kept, doomed.Count - kept);
    }

    public List<Component> RentList() => spareLists.Count > 0 ? spareLists.Pop() : [];

    /// <summary>
    /// The caller must let go of the list here, as a later RentList hands it out again.
    /// </summary>
    public void ReturnList(List<Component> list)
    {
        list.Clear();
        spareLists.Push(list);
    }
}
