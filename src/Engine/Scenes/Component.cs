using System.Reflection;
using System.Runtime.CompilerServices;

namespace Sentrix.Engine;

/// <summary>
/// A behaviour attached to an <see cref="Engine.Entity"/>. It wakes when its entity is first active in a scene, is enabled right
/// after, and starts before its first update. An error in a callback is logged with the entity's path and the game goes on.
/// </summary>
public abstract class Component : EngineObject
{
    static readonly Dictionary<Type, Callbacks> overridesByType = [];

    bool enabled = true;
    bool waking;
    bool ending;

    protected Component() => Overrides = OverridesOf(GetType());

    public Entity Entity { get; internal set; } = null!;

    /// <summary>A disabled component gets no updates, but its sequences, delayed calls and contacts go on.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;

            enabled = value;
            if (Entity != null) Refresh();
        }
    }

    /// <summary>Enabled, on an entity that is active in a scene.</summary>
    public bool IsRunning { get; private set; }

    internal Callbacks Overrides { get; }

    /// <summary>The per-tick lists that hold this component at present.</summary>
    internal Callbacks Listed { get; set; }

    /// <summary>The place in the order of entering a scene.</summary>
    internal long Serial { get; set; }

    internal bool HasWoken { get; private set; }
    internal bool HasStarted { get; set; }
    internal bool IsDoomed { get; private set; }
    internal bool HasTimedWork { get; set; }
    internal int Priority => UpdateOrder;

    /// <summary>Lower values start and update first; equal ones go in the order of creation.</summary>
    protected virtual int UpdateOrder => 0;

    /// <inheritdoc cref="Entity.Get{T}"/>
    public T Get<T>() where T : class => Entity.Get<T>();

    /// <inheritdoc cref="Entity.Find{T}"/>
    public T? Find<T>() where T : class => Entity.Find<T>();

    /// <summary>Destroys this component alone, at the end of the tick in which the delay runs out.</summary>
    public void Remove(float delay = 0)
    {
        if (IsDestroyed) return;

        IsDoomed |= delay <= 0;
        SceneState.Current.DestroyLater(this, delay);
    }

    public void RemoveNow()
    {
        if (IsDestroyed || ending) return;

        End();
        IsDestroyed = true;
        Entity.Detach(this);
    }

    /// <summary>Runs the steps at once up to their first wait. The sequence ends when the entity is deactivated or destroyed.</summary>
    public Sequence StartSequence(IEnumerable<Wait> steps, string? name = null) => Scheduler.Current.Start(this, steps, name);

    /// <summary>Starts the steps in place of whatever runs under the name.</summary>
    public Sequence RestartSequence(IEnumerable<Wait> steps, string name)
    {
        StopSequence(name);
        return StartSequence(steps, name);
    }

    /// <summary>Stops every sequence that was started under the name.</summary>
    public void StopSequence(string name) => Scheduler.Current.StopSequences(this, name);

    public void StopSequences() => Scheduler.Current.StopSequences(this, null);

    /// <summary>Calls after a time of play. Calls stack, and a method passed by its name can be cancelled by that name.</summary>
    public void After(float seconds, Action call, [CallerArgumentExpression(nameof(call))] string name = "") =>
        Scheduler.Current.Delay(this, call, name, seconds, null);

    public void Repeat(float firstAfter, float interval, Action call, [CallerArgumentExpression(nameof(call))] string name = "") =>
        Scheduler.Current.Delay(this, call, name, firstAfter, interval);

    public void CancelCall(string name) => Scheduler.Current.CancelCalls(this, name);

    public void CancelCalls() => Scheduler.Current.CancelCalls(this, null);

    public bool IsCallPending(string name) => Scheduler.Current.IsCallPending(this, name);

    public override string ToString() => $"{Entity?.Path} ({GetType().Name})";

    protected virtual void OnWake() { }
    protected virtual void OnEnable() { }
    protected virtual void OnStart() { }
    protected virtual void OnUpdate() { }
    protected virtual void OnLateUpdate() { }
    protected virtual void OnPhysicsStep() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    /// <summary>This entity or one above it was given another parent.</summary>
    protected virtual void OnParentChanged() { }

    /// <summary>A direct child came, went, moved in the order, or was switched on or off.</summary>
    protected virtual void OnChildrenChanged() { }

    protected virtual void OnPause(bool paused) { }
    protected virtual void OnFocus(bool focused) { }
    protected virtual void OnQuit() { }
    protected virtual void OnContactEnter(Contact contact) { }
    protected virtual void OnContactStay(Contact contact) { }
    protected virtual void OnContactExit(Contact contact) { }
    protected virtual void OnTriggerEnter(Collider other) { }
    protected virtual void OnTriggerStay(Collider other) { }
    protected virtual void OnTriggerExit(Collider other) { }
    protected virtual void OnBecameVisible() { }
    protected virtual void OnBecameInvisible() { }

    /// <summary>Draws immediate-mode developer controls.</summary>
    protected virtual void OnDevGui() { }

    /// <summary>Has just been attached, before it wakes.</summary>
    internal virtual void Attach() { }

    /// <summary>
    /// Catches up with a new parent, as the entity's <see cref="Entity.Placement"/>, keeping the place in the parent or else in the world.
    /// </summary>
    internal virtual void FollowParent(bool keepPlace = false) { }

    /// <summary>Brings the callbacks in line with the flags. It may be entered again from inside any of them.</summary>
    internal void Refresh()
    {
        if (waking || IsDestroyed) return;

        if (!HasWoken && !ending && Entity.ActiveInHierarchy)
        {
            HasWoken = true;
            waking = true;
            Raise(Callbacks.Wake);
            waking = false;
        }

        bool shouldRun = HasWoken && enabled && !ending && Entity.ActiveInHierarchy;
        if (shouldRun == IsRunning) return;

        IsRunning = shouldRun;
        if (shouldRun) SceneState.Current.List(this);
        Raise(shouldRun ? Callbacks.Enable : Callbacks.Disable);
    }

    internal void End()
    {
        if (ending) return;

        ending = true;
        Refresh();
        if (HasWoken) Raise(Callbacks.Destroy);
    }

    internal void Raise(Callbacks callback, bool flag = false, Collider? other = null, Contact contact = default!)
    {
        if ((Overrides & callback) == 0) return;

        try
        {
            switch (callback)
            {
                case Callbacks.Update: OnUpdate(); break;
                case Callbacks.LateUpdate: OnLateUpdate(); break;
                case Callbacks.PhysicsStep: OnPhysicsStep(); break;
                case Callbacks.Wake: OnWake(); break;
                case Callbacks.Enable: OnEnable(); break;
                case Callbacks.Start: OnStart(); break;
                case Callbacks.Disable: OnDisable(); break;
                case Callbacks.Destroy: OnDestroy(); break;
                case Callbacks.ParentChanged: OnParentChanged(); break;
                case Callbacks.ChildrenChanged: OnChildrenChanged(); break;
                case Callbacks.Pause: OnPause(flag); break;
                case Callbacks.Focus: OnFocus(flag); break;
                case Callbacks.Quit: OnQuit(); break;
                case Callbacks.ContactEnter: OnContactEnter(contact); break;
                case Callbacks.ContactStay: OnContactStay(contact); break;
                case Callbacks.ContactExit: OnContactExit(contact); break;
                case Callbacks.TriggerEnter: OnTriggerEnter(other!); break;
                case Callbacks.TriggerStay: OnTriggerStay(other!); break;
                case Callbacks.TriggerExit: OnTriggerExit(other!); break;
                case Callbacks.BecameVisible: OnBecameVisible(); break;
                case Callbacks.BecameInvisible: OnBecameInvisible(); break;
                case Callbacks.DevGui: OnDevGui(); break;
            }
        }
        catch (Exception error)
        {
            Log.Exception(error, this);
        }
    }

    /// <summary>Which callbacks a type overrides, so that the loop visits only the components that care.</summary>
    static Callbacks OverridesOf(Type type)
    {
        lock (overridesByType)
        {
            if (overridesByType.TryGetValue(type, out Callbacks found)) return found;

            foreach (MethodInfo method in type.GetMethods(BindingFlags.Instance | BindingFlags.NonPublic))
            {
                bool overridden = method.DeclaringType != typeof(Component) && method.GetBaseDefinition().DeclaringType == typeof(Component);
                if (overridden && Enum.TryParse(method.Name.AsSpan("On".Length), out Callbacks callback)) found |= callback;
            }

            return overridesByType[type] = found;
        }
    }
}
