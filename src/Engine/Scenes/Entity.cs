namespace Sentrix.Engine;

/// <summary>
/// A named node of a scene, with a pose and components. A new entity is asleep: nothing on it runs until it is spawned, loaded with
/// a scene, or put under an entity that is in one.
/// </summary>
public sealed class Entity(string name = "Entity") : EngineObject
{
    public const string Untagged = "Untagged";

    readonly List<Entity> children = [];
    readonly List<Component> components = [];
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Matrix4x4 worldMatrix;
    Quaternion worldRotation;
    int poseVersion;
    bool poseStale = true;
    bool active = true;
    bool ending;
    Callbacks heard;

    public string Name { get; set; } = name;
    public string Tag { get; set; } = Untagged;

    /// <summary>An index of <see cref="Layers"/>.</summary>
    public int Layer { get; set; }

    /// <summary>The scene that holds this entity; null while it is asleep.</summary>
    public Scene? Scene { get; private set; }

    public Entity? Parent { get; private set; }
    public Entity Root => Parent?.Root ?? this;
    public IReadOnlyList<Entity> Children => children;
    public IReadOnlyList<Component> Components => components;
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The entity's own switch. Its components run only while every entity above it is active too.</summary>
    public bool Active
    {
        get => active;
        set
        {
            if (active == value || ending) return;

            active = value;
            RefreshActivity();
            Parent?.Send(Callbacks.ChildrenChanged);
        }
    }

    public bool ActiveInHierarchy { get; private set; }

    /// <summary>The place among the parent's children. In the interface, later siblings are drawn and hit on top.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null || !Parent.children.Remove(this)) return;

            Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
            Parent.Send(Callbacks.ChildrenChanged);
        }
    }

    /// <summary>The one component that holds this entity's place within its parent's, told first when the parent changes.</summary>
    internal Component? Placement { get; set; }

    internal long Serial { get; private set; }

    /// <summary>Due to be destroyed at the end of this tick, itself or through a parent.</summary>
    internal bool IsDoomed
    {
        get => field || Parent is { IsDoomed: true };
        private set;
    }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (localPosition == value) return;

            localPosition = value;
            MarkPoseStale();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            if (localRotation == value) return;

            localRotation = value.LengthSquared() > 0 ? Quaternion.Normalize(value) : Quaternion.Identity;
            MarkPoseStale();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (localScale == value) return;

            localScale = value;
            MarkPoseStale();
        }
    }

    public Vector3 Position
    {
        get => Parent is null ? localPosition : WorldMatrix.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            ResolvePose();
            return worldRotation;
        }
        set => LocalRotation = Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value;
    }

    public Vector3 Euler
    {
        get => Rotation.ToEuler();
        set => Rotation = Maths.Euler(value);
    }

    public Vector3 LocalEuler
    {
        get => localRotation.ToEuler();
        set => LocalRotation = Maths.Euler(value);
    }

    /// <summary>The product of the scales down to here; exact unless an unevenly scaled parent has a turned child.</summary>
    public Vector3 WorldScale => Parent is null ? localScale : localScale * Parent.WorldScale;

    public Vector3 Forward
    {
        get => Rotation.Rotate(Vector3.UnitZ);
        set => Rotation = Maths.LookRotation(value);
    }

    public Vector3 Right => Rotation.Rotate(Vector3.UnitX);
    public Vector3 Up => Rotation.Rotate(Vector3.UnitY);

    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            ResolvePose();
            return ref worldMatrix;
        }
    }

    /// <summary>Changes whenever the world pose may have, so that what is derived from it can be cached.</summary>
    public int PoseVersion
    {
        get
        {
            ResolvePose();
            return poseVersion;
        }
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Vector3 inParent = Parent?.InverseTransformPoint(world) ?? world;
        return Divide(Quaternion.Conjugate(localRotation).Rotate(inParent - localPosition), localScale);
    }

    public Vector3 TransformDirection(Vector3 local) => Rotation.Rotate(local);

    /// <summary>Points the forward axis at a world point; nothing happens when the entity stands on it.</summary>
    public void LookAt(Vector3 point)
    {
        if (!point.SameAs(Position)) Forward = point - Position;
    }

    /// <summary>Turns about the entity's own axes.</summary>
    public void Rotate(float x, float y, float z) => LocalRotation *= Maths.Euler(x, y, z);

    public void Rotate(Vector3 degrees) => LocalRotation *= Maths.Euler(degrees);

    /// <summary>Moves along the entity's own axes.</summary>
    public void Translate(Vector3 step) => Position += TransformDirection(step);

    /// <summary>Moves the entity under another, or to the top of its scene. A sleeping tree wakes under a parent that is in a scene.</summary>
    public void SetParent(Entity? parent, bool keepWorldPose = true)
    {
        if (parent == Parent || ending) return;
        if (parent is not null && parent.IsWithin(this)) throw new InvalidOperationException($"{Path} cannot be put under itself.");
        if (parent is { IsDestroyed: true }) throw new InvalidOperationException($"{Path} cannot be put under the destroyed {parent.Name}.");
        if (Scene is not null && parent is { Scene: null }) throw new InvalidOperationException($"Spawn {parent.Name} before giving it {Path}.");

        (Vector3 position, Quaternion rotation, Vector3 scale) = (Position, Rotation, WorldScale);
        Entity? formerParent = Parent;
        Unlink();
        Parent = parent;
        (parent?.children ?? Scene?.RootList)?.Add(this);
        MarkPoseStale();
        if (keepWorldPose)
        {
            Position = position;
            Rotation = rotation;
            LocalScale = Divide(scale, parent?.WorldScale ?? Vector3.One);
        }

        Placement?.FollowParent(keepPlace: keepWorldPose);
        if (parent?.Scene is { } scene) Enter(scene);
        if (Scene is null) return;

        SendDown(Callbacks.ParentChanged);
        RefreshActivity();
        formerParent?.Send(Callbacks.ChildrenChanged);
        parent?.Send(Callbacks.ChildrenChanged);
    }

    /// <summary>Whether this is the other entity or lies somewhere below it.</summary>
    public bool IsWithin(Entity other) => this == other || (Parent?.IsWithin(other) ?? false);

    /// <summary>The descendant at a path of names such as "Panel/Close".</summary>
    public Entity Child(string path) => FindChild(path) ?? throw new InvalidOperationException($"{Path} has no child \"{path}\".");

    /// <summary>Walks a path of names joined by slashes without allocating, since the interface looks children up every tick.</summary>
    public Entity? FindChild(string path)
    {
        Entity? found = this;
        var rest = path.AsSpan();
        while (found != null)
        {
            int slash = rest.IndexOf('/');
            found = found.ChildNamed(slash < 0 ? rest : rest[..slash]);
            if (slash < 0) break;

            rest = rest[(slash + 1)..];
        }

        return found;
    }

    Entity? ChildNamed(ReadOnlySpan<char> name)
    {
        foreach (var child in children)
        {
            if (name.SequenceEqual(child.Name)) return child;
        }

        return null;
    }

    /// <summary>This entity and all below it, parents first.</summary>
    public IEnumerable<Entity> Tree() => children.SelectMany(child => child.Tree()).Prepend(this);

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Attaches a component. On an active entity it wakes before this returns.</summary>
    public T Add<T>(T component) where T : Component
    {
        if (component.Entity is not null) throw new InvalidOperationException($"{component} is attached already.");

        component.Entity = this;
        components.Add(component);
        heard |= component.Overrides;
        component.Attach();
        if (Scene is not null)
        {
            component.Serial = SceneState.Current.NextSerial();
            component.Refresh();
        }

        return component;
    }

    /// <summary>The entity's component of a type, which must be there.</summary>
    public T Get<T>() where T : class => Find<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    /// <summary>The entity's first component of a type, or null.</summary>
    public T? Find<T>() where T : class
    {
        foreach (Component component in components)
        {
            if (component is T match) return match;
        }

        return null;
    }

    public List<T> FindAll<T>() where T : class => [.. components.OfType<T>()];

    /// <summary>Searches this entity, then those below it.</summary>
    public T? FindInChildren<T>(bool includeInactive = false) where T : class
    {
        if (Find<T>() is { } own) return own;

        foreach (Entity child in children)
        {
            if ((includeInactive || child.active) && child.FindInChildren<T>(includeInactive) is { } found) return found;
        }

        return null;
    }

    public List<T> FindAllInChildren<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        Collect(found, includeInactive);
        return found;
    }

    /// <summary>Adds what <see cref="FindAllInChildren{T}(bool)"/> would find to a list kept by the caller, so that a search each tick allocates nothing.</summary>
    public void FindAllInChildren<T>(List<T> found, bool includeInactive = false) where T : class => Collect(found, includeInactive);

    /// <summary>Visits what <see cref="FindAllInChildren{T}"/> would find, without making a list.</summary>
    public void ForEachInChildren<T>(Action<T> visit) where T : class
    {
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T match) visit(match);
        }

        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].active) children[i].ForEachInChildren(visit);
        }
    }

    /// <summary>Searches this entity, then those above it.</summary>
    public T? FindInParents<T>() where T : class => Find<T>() ?? Parent?.FindInParents<T>();

    /// <summary>Whether any component here overrides one of the callbacks.</summary>
    public bool Listens(Callbacks callbacks) => (heard & callbacks) != 0;

    /// <summary>Raises a callback on every component of an active entity, disabled ones too.</summary>
    public void Send(Callbacks callback) => Deliver(callback, null, default!);

    public void Send(Callbacks callback, Collider other) => Deliver(callback, other, default!);

    public void Send(Callbacks callback, Contact contact) => Deliver(callback, null, contact);

    /// <summary>Lets a top-level entity and its children outlive scene loads. A child always shares its parent's fate.</summary>
    public void KeepAcrossLoads()
    {
        if (Parent is not null || Scene is null || ending) return;

        Scene kept = SceneState.Current.Kept;
        Unlink();
        kept.RootList.Add(this);
        Enter(kept);
    }

    /// <summary>Destroys the entity and its children at the end of the tick in which the delay runs out. The earliest request wins.</summary>
    public void Destroy(float delay = 0)
    {
        if (ending) return;

        if (delay <= 0) IsDoomed = true;
        SceneState.Current.DestroyLater(this, delay);
    }

    public void DestroyNow()
    {
        if (ending) return;

        List<Component> ended = SceneState.Current.RentList();
        BeginEnding(ended);
        RefreshActivity();
        foreach (Component component in ended) component.End();
        SceneState.Current.ReturnList(ended);

        Entity? formerParent = Parent;
        Unlink();
        Parent = null;
        MarkDestroyed();
        formerParent?.Send(Callbacks.ChildrenChanged);
    }

    public override string ToString() => Path;

    /// <summary>Makes a sleeping tree one of a scene's roots, without waking it yet.</summary>
    internal void PlaceIn(Scene scene)
    {
        if (Scene is not null || Parent is not null) throw new InvalidOperationException($"{Path} is already placed.");

        scene.RootList.Add(this);
        Enter(scene);
    }

    internal void Detach(Component component) => components.Remove(component);

    /// <summary>Sets the flags of the whole tree before any callback runs, so that a waking component sees its neighbours as active.</summary>
    internal void RefreshActivity()
    {
        if (Scene is null) return;

        List<Component> changed = SceneState.Current.RentList();
        UpdateActivity(changed);
        foreach (Component component in changed) component.Refresh();
        SceneState.Current.ReturnList(changed);
    }

    internal void UpdateActivity(List<Component> changed)
    {
        bool now = active && !ending && (Parent?.ActiveInHierarchy ?? true);
        if (now == ActiveInHierarchy) return;

        ActiveInHierarchy = now;
        foreach (Component component in components)
        {
            changed.Add(component);
            if (!now && component.HasTimedWork) component.StopSequences();
        }

        foreach (Entity child in children) child.UpdateActivity(changed);
    }

    internal void Collect<T>(List<T> found, bool includeInactive) where T : class
    {
        foreach (Component component in components)
        {
            if (component is T match) found.Add(match);
        }

        foreach (Entity child in children)
        {
            if (includeInactive || child.active) child.Collect(found, includeInactive);
        }
    }

    void Deliver(Callbacks callback, Collider? other, Contact contact)
    {
        if (!Listens(callback)) return;

        for (int i = 0; i < components.Count && ActiveInHierarchy; i++)
        {
            if (components[i].HasWoken) components[i].Raise(callback, false, other, contact);
        }
    }

    void SendDown(Callbacks callback)
    {
        Send(callback);
        for (int i = 0; i < children.Count; i++) children[i].SendDown(callback);
    }

    void Enter(Scene scene)
    {
        if (Scene == scene) return;

        if (Scene is null)
        {
            Serial = SceneState.Current.NextSerial();
            foreach (Component component in components) component.Serial = SceneState.Current.NextSerial();
        }

        Scene = scene;
        foreach (Entity child in children) child.Enter(scene);
    }

    void Unlink() => (Parent?.children ?? Scene?.RootList)?.Remove(this);

    void BeginEnding(List<Component> ended)
    {
        ending = true;
        ended.AddRange(components);
        foreach (Entity child in children) child.BeginEnding(ended);
    }

    void MarkDestroyed()
    {
        ending = true;
        IsDestroyed = true;
        foreach (Component component in components) component.IsDestroyed = true;
        foreach (Entity child in children) child.MarkDestroyed();
    }

    // A stale entity's descendants are all stale, since resolving one resolves its parents first.
    void MarkPoseStale()
    {
        if (poseStale) return;

        poseStale = true;
        foreach (Entity child in children) child.MarkPoseStale();
    }

    void ResolvePose()
    {
        if (!poseStale) return;

        worldMatrix = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation);
        worldMatrix.Translation = localPosition;
        worldRotation = localRotation;
        if (Parent is not null)
        {
            worldMatrix *= Parent.WorldMatrix;
            worldRotation = Parent.worldRotation * localRotation;
        }

        poseStale = false;
        poseVersion++;
    }

    static Vector3 Divide(Vector3 value, Vector3 scale) =>
        new(scale.X == 0 ? 0 : value.X / scale.X, scale.Y == 0 ? 0 : value.Y / scale.Y, scale.Z == 0 ? 0 : value.Z / scale.Z);
}
