namespace Sentrix.Engine;

/// <summary>Knows the scenes by name, and loads and unloads them.</summary>
public static class Scenes
{
    static SceneState State => SceneState.Current;

    /// <summary>Raised after a scene's entities have woken and before they start.</summary>
    public static event Action<Scene>? Loaded
    {
        add => State.SceneLoaded += value;
        remove => State.SceneLoaded -= value;
    }

    /// <summary>
    /// Raised in every game of the process when a load has closed the scenes that it replaces, before it builds its own: what
    /// only they used may be let go at once, rather than stay while the new scene is made.
    /// </summary>
    public static event Action? Replaced;

    /// <summary>The scene that takes newly spawned entities.</summary>
    public static Scene Active => State.Active;

    public static IReadOnlyList<Scene> Open => State.Open;
    public static IEnumerable<string> Names => State.Builders.Keys;
    public static bool IsLoading => State.Loads.Count > 0;

    /// <summary>Names a function that builds the scene's top-level entities, in the order in which they wake.</summary>
    public static void Register(string name, Func<IEnumerable<Entity>> build) => State.Builders[name] = build;

    public static bool Exists(string name) => State.Builders.ContainsKey(name);

    public static bool IsOpen(string name) => State.Open.Exists(scene => scene.Name == name);

    /// <summary>Builds a scene's entities and leaves them asleep, for inspection.</summary>
    public static List<Entity> Build(string name) =>
        State.Builders.TryGetValue(name, out var build) ? [.. build()] : throw new ArgumentException($"No scene is named \"{name}\".");

    /// <summary>Loads a scene in place of all open ones, or on top of them.</summary>
    public static SceneLoad Load(string name, bool additive = false) => Request(() => LoadNow(name, additive));

    public static void SetActive(string name) =>
        State.Active = State.Open.Find(scene => scene.Name == name) ?? throw new ArgumentException($"The scene \"{name}\" is not open.");

    /// <summary>One request a tick, so that each scene is seen and started before the next comes.</summary>
    internal static void RunNextRequest()
    {
        if (!State.Loads.TryDequeue(out SceneLoad? load)) return;

        Log.Guard(load.Work);
        load.IsDone = true;
    }

    internal static void Close(Scene scene)
    {
        // Whatever a dying entity spawns lands in the closing scene and goes with it.
        Scene active = State.Active;
        State.Active = scene;
        while (scene.RootList.Count > 0)
        {
            foreach (Entity root in scene.RootList.ToArray())
            {
                if (root.Scene == scene) root.DestroyNow();
            }
        }

        State.Open.Remove(scene);
        State.Active = active != scene ? active : State.Open.LastOrDefault() ?? State.Kept;
    }

    static SceneLoad Request(Action work)
    {
        var load = new SceneLoad(work);
        State.Loads.Enqueue(load);
        return load;
    }

    static void LoadNow(string name, bool additive)
    {
        if (!Exists(name)) throw new ArgumentException($"No scene is named \"{name}\".");

        if (!additive)
        {
            while (State.Open.Count > 0) Close(State.Open[^1]);
            Input.ForgetBackPress();
            Replaced?.Invoke();
        }

        var scene = new Scene(name);
        State.Open.Add(scene);
        if (!additive) State.Active = scene;

        List<Entity> roots = Build(name);
        List<Component> waking = [];
        foreach (Entity root in roots) root.PlaceIn(scene);
        foreach (Entity root in roots) root.UpdateActivity(waking);
        foreach (Component component in waking) component.Refresh();
        State.SceneLoaded?.Invoke(scene);
    }
}
