namespace Sentrix;

/// <summary>A component that is made on demand from the template named after its class, and goes with its scene.</summary>
public abstract class PrefabSingleton<T> : Component where T : Component
{
    static readonly Lock _lock = new();

    public static T Instance
    {
        get
        {
            lock (_lock)
            {
                return _instance ??= World.Find<T>() ?? Create();
            }
        }
    }

    /// <summary>The one that exists now, without making one.</summary>
    protected static T? _instance { get => field.OrNull(); set; }

    static T Create()
    {
        var name = typeof(T).Name;
        var template = Resources.Template(name) ?? throw new InvalidOperationException($"There is no template \"{name}\".");
        return World.Spawn(template).Named(name).Get<T>();
    }
}
