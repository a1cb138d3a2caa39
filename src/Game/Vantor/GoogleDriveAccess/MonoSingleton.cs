namespace Vantor.GoogleDriveAccess;

/// <summary>A manager of the sheet loader: made on first use, kept across scenes, and never made again once destroyed.</summary>
public abstract class MonoSingleton<T> : Component
    where T : MonoSingleton<T>, new()
{
    static T? instance;
    static bool applicationIsQuitting;

    /// <summary>Null only after the manager has been destroyed, which is when the game closes.</summary>
    public static T Instance
    {
        get
        {
            if (!applicationIsQuitting) Create();

            return instance.OrNull()!;
        }
    }

    public static bool HasInstance() => instance.IsAlive();

    public static string GetTag() => $"[{typeof(T).Name}] ";

    public static void Create()
    {
        if (HasInstance()) return;

        var name = "." + typeof(T).Name;
        instance = World.FindByName(name)?.Find<T>();
        if (instance != null) return;

        instance = new T();
        World.Spawn(new Entity(name).With(instance)).KeepAcrossLoads();
        instance.Init();
    }

    public void SetParent(Entity parent) => instance.OrNull()?.Entity.SetParent(parent);

    public virtual void Init()
    {
    }

    protected virtual void OnDestroyInternal() => applicationIsQuitting = true;

    protected sealed override void OnDestroy() => OnDestroyInternal();
}
