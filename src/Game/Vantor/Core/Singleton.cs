namespace Vantor.Core;

/// <summary>A component of which there is one, made on demand and kept across scenes.</summary>
public abstract class Singleton<T> : Component where T : Component, new()
{
    static T? instance;
    static bool isAppQuitting;

    /// <summary>Null once it has been destroyed, so that a late caller cannot revive it while the game closes.</summary>
    public static T? Instance => GetInstance();

    protected override void OnWake()
    {
        if (instance.IsAlive() && !ReferenceEquals(instance, this))
        {
            Entity.Destroy();
            return;
        }

        instance = this as T;
        Entity.KeepAcrossLoads();
    }

    protected override void OnDestroy()
    {
        if (!ReferenceEquals(instance, this)) return;

        instance = null;
        isAppQuitting = true;
    }

    static T? GetInstance()
    {
        if (isAppQuitting) return null;

        return instance = instance.OrNull() ?? World.Find<T>() ?? World.Create<T>();
    }
}
