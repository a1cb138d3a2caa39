namespace Sentrix.Engine;

/// <summary>Makes an entity's colliders move and meet others. A body stops itself at what is in its way; it never shoves another.</summary>
/// <remarks>Writing the entity's position moves the body there without giving it any velocity.</remarks>
public sealed class Body : Component
{
    internal readonly List<Collider> Colliders = [];

    // Local positions: where the last two steps left the body, and the point between them that updates see.
    Vector3 previous, current, shown;
    Entity? frame;
    bool tracked, jumped;

    public float Mass { get; set; } = 1;

    /// <summary>The share of its velocity that it loses per second.</summary>
    public float Drag { get; set; }

    public bool UseGravity { get; set; }

    /// <summary>Moved only by its entity. It still gets contacts and triggers.</summary>
    public bool Kinematic { get; set; }

    /// <summary>A vehicle: it keeps its height, slides along walls and other vehicles, and nothing that flies stops it.</summary>
    public bool Planar { get; set; }

    /// <summary>0 stops at a wall, 1 glances off it at full speed.</summary>
    public float Bounciness { get; set; }

    public Vector3 Velocity
    {
        get;
        set
        {
            field = value;
            IsSleeping &= value == Vector3.Zero;
        }
    }

    /// <summary>A sleeping body hangs where it is until it is given a velocity or a force.</summary>
    public bool IsSleeping { get; private set; }

    internal Vector3 Force { get; set; }

    /// <summary>Whether the last step left it where it was.</summary>
    internal bool IsStill => previous == current && !jumped;

    /// <summary>Pushes for the length of the next physics step.</summary>
    public void AddForce(Vector3 force)
    {
        Force += force;
        IsSleeping &= force == Vector3.Zero;
    }

    public void Sleep()
    {
        Velocity = Force = Vector3.Zero;
        IsSleeping = true;
    }

    protected override void OnEnable()
    {
        tracked = false;
        PhysicsWorld.Current.Add(this);
    }

    protected override void OnDisable() => PhysicsWorld.Current.Remove(this);

    /// <summary>Puts the entity back where physics left it, unless an update has placed it elsewhere.</summary>
    internal void ShowTruePosition()
    {
        jumped = !tracked || frame != Entity.Parent || Entity.LocalPosition != shown;
        if (jumped)
        {
            (tracked, frame) = (true, Entity.Parent);
            previous = current = Entity.LocalPosition;
        }
        else if (shown != current)
        {
            Entity.LocalPosition = current;
        }

        shown = current;
    }

    internal void EndStep()
    {
        previous = tracked && frame == Entity.Parent ? current : Entity.LocalPosition;
        shown = current = Entity.LocalPosition;
        (tracked, frame) = (true, Entity.Parent);
    }

    internal void ShowBetweenSteps(float fraction)
    {
        if (!tracked || previous == current || Entity.LocalPosition != shown) return;

        Entity.LocalPosition = shown = Vector3.Lerp(previous, current, fraction);
    }
}
