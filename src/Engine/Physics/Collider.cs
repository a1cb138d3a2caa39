namespace Sentrix.Engine;

/// <summary>A solid or a trigger volume. It belongs to the nearest <see cref="Body"/> at or above its entity, or is static.</summary>
/// <remarks>Two colliders meet only when at least one has a body, and never when they share it.</remarks>
public abstract class Collider : Component
{
    internal Shape Shape;
    internal Vector3 Min, Max;
    internal CellRange Cells;

    /// <summary>New each time the collider is enabled, so that it meets everything afresh; 0 while it is off.</summary>
    internal int Id;

    /// <summary>The last search that came across it.</summary>
    internal int SeenBy;

    int poseVersion;
    bool resized = true;

    /// <summary>A trigger reports overlaps and stops nothing.</summary>
    public bool IsTrigger { get; set => Change(ref field, value); }

    /// <summary>In the entity's frame.</summary>
    public Vector3 Center { get; set => Change(ref field, value); }

    public Body? Body { get; internal set; }

    public string Tag => Entity.Tag;

    /// <summary>The world-aligned box around it.</summary>
    public Bounds Bounds
    {
        get
        {
            var shape = Measure();
            return Bounds.Around(shape.Center, shape.Extents * 2);
        }
    }

    protected override void OnEnable() => PhysicsWorld.Current.Add(this);

    protected override void OnDisable() => PhysicsWorld.Current.Remove(this);

    protected override void OnParentChanged()
    {
        if (Id == 0) return;

        PhysicsWorld.Attach(this);
        Invalidate();
    }

    private protected abstract Shape Measure();

    private protected void Change<T>(ref T setting, T value)
    {
        setting = value;
        resized = true;
    }

    internal void Invalidate() => resized = true;

    /// <summary>Brings the shape up to date with the entity. False when it was already.</summary>
    internal bool Remeasure()
    {
        var version = Entity.PoseVersion;
        if (!resized && version == poseVersion) return false;

        (resized, poseVersion) = (false, version);
        Shape = Measure();
        var extents = Shape.Extents;
        (Min, Max) = (Shape.Center - extents, Shape.Center + extents);
        return true;
    }

    internal bool Overlaps(Vector3 min, Vector3 max) => Vector3.LessThanOrEqualAll(Min, max) && Vector3.LessThanOrEqualAll(min, Max);
}
