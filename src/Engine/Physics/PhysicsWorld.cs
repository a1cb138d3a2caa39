/*
 * Holds the switched-on colliders and the bodies, and takes them through each tick. BeginTick asks
 * for a new look at the settled colliders, PhysicsStep refreshes the grid, steps each body and
 * then reports touches, and AfterPhysics hands the bodies the physics fraction. Colliders start
 * out loose; the next check moves those without a body to the settled list, and brings back those
 * that have gained one. Queries go through FreshGrid, which remeasures what may have moved before
 * it hands out the grid.
 */
namespace Sentrix.Engine;

/// <summary>Keeps the colliders and bodies of one game, and steps them.</summary>
sealed class PhysicsWorld : EngineSystem
{
    readonly ColliderGrid grid = new();
    readonly Touches touches = new();
    readonly BodyMover mover;
    readonly int[] ignored = new int[Layers.Count];

    // Static colliders are looked over once a tick. Those on bodies, and new ones, before every question.
    readonly List<Collider> settled = [];
    readonly List<Collider> loose = [];
    bool settledChecked;
    bool anyRemoved;
    int lastId;

    public PhysicsWorld() => mover = new BodyMover(this, grid, touches);

    public static PhysicsWorld Current => Runtime.System<PhysicsWorld>();

    /// <summary>A collider has come, gone or changed its shape.</summary>
    public event Action<Collider>? Changed;

    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);
    public List<Body> Bodies { get; } = [];

    public int LayersMetBy(int layer) => ~ignored[layer];

    public void SetLayersMeet(int a, int b, bool meet)
    {
        // Both layers' masks change together, so the answer is the same from either side: ignoring
        // 2 and 3 sets 8 in ignored[2] and 4 in ignored[3].
        ignored[a] = meet ? ignored[a] & ~(1 << b) : ignored[a] | (1 << b);
        ignored[b] = meet ? ignored[b] & ~(1 << a) : ignored[b] | (1 << a);
    }

    public void Add(Collider collider)
    {
        // Old entries must go before the new Id is given: a collider switched off and on again
        // would look live, keep its old entry and stand in the lists twice.
        DropRemoved();
        collider.Id = ++lastId;
        collider.Invalidate();
        collider.Remeasure();
        grid.Insert(collider);
        loose.Add(collider);
        Attach(collider);
        Changed?.Invoke(collider);
    }

    public void Remove(Collider collider)
    {
        if (collider.Id == 0) return;

        collider.Id = 0;
        anyRemoved = true;
        grid.Remove(collider);
        // The collider's Body stays set, so Touches can still send the exit to the body's entity
        // as well.
        collider.Body?.Colliders.Remove(collider);
        Changed?.Invoke(collider);
    }

    public void Add(Body body)
    {
        Bodies.Add(body);
        Reattach(body.Entity);
    }

    public void Remove(Body body)
    {
        Bodies.Remove(body);
        while (body.Colliders.Count > 0)
        {
            var collider = body.Colliders[^1];
            body.Colliders.RemoveAt(body.Colliders.Count - 1);
            collider.Body = null;
            collider.Invalidate();
        }
    }

    /// <summary>The grid, with every collider in it where its entity is now.</summary>
    public ColliderGrid FreshGrid()
    {
        DropRemoved();
        if (!settledChecked) CheckSettled();
        foreach (var collider in loose) Refresh(collider);
        return grid;
    }

    /// <summary>Every collider that is switched on.</summary>
    public IEnumerable<Collider> AllColliders()
    {
        settledChecked = false;
        FreshGrid();
        return settled.Concat(loose);
    }

    public void Refresh(Collider collider)
    {
        if (!collider.Remeasure()) return;

        grid.Move(collider);
        Changed?.Invoke(collider);
    }

    public override void BeginTick()
    {
        settledChecked = false;
        foreach (var body in Bodies) body.ShowTruePosition();
    }

    public override void PhysicsStep()
    {
        FreshGrid();
        foreach (var body in Bodies)
        {
            mover.Step(body, Time.PhysicsDelta);
            body.EndStep();
        }

        // Touch callbacks wait until the loop is over, so a body they add or remove does not
        // change Bodies while it is walked.
        touches.Report();
    }

    public override void AfterPhysics()
    {
        foreach (var body in Bodies) body.ShowBetweenSteps(Time.PhysicsFraction);
    }

    void CheckSettled()
    {
        // Set first, so that a Changed handler that asks for the grid does not start this check
        // again.
        settledChecked = true;
        foreach (var collider in settled) Refresh(collider);
        Transfer(loose, settled, onBodies: false);
        Transfer(settled, loose, onBodies: true);
    }

    void Transfer(List<Collider> from, List<Collider> to, bool onBodies)
    {
        // Those that stay slide down and keep their order: if only B of A, B, C moves, C goes to
        // index 1 and the last slot is cut off.
        var kept = 0;
        for (var i = 0; i < from.Count; i++)
        {
            var collider = from[i];
            if (collider.Body is not null == onBodies)
            {
                Refresh(collider);
                to.Add(collider);
            }
            else if (kept++ != i)
            {
                from[kept - 1] = collider;
            }
        }

        from.RemoveRange(kept, from.Count - kept);
    }

    // Removal is put off so that unloading a scene does not search the lists once per collider.
    void DropRemoved()
    {
        if (!anyRemoved) return;

        anyRemoved = false;
        settled.RemoveAll(static collider => collider.Id == 0);
        loose.RemoveAll(static collider => collider.Id == 0);
    }

    /// <summary>
    /// Climbs from the collider's own entity to the nearest enabled body, so a body added higher up
    /// does not take colliders from a nearer one. Finding none makes the collider static.
    /// </summary>
    public static void Attach(Collider collider)
    {
        Body? body = null;
        for (var entity = collider.Entity; entity is not null && body is null; entity = entity.Parent)
        {
            body = entity.Find<Body>() is { Enabled: true } found ? found : null;
        }

        if (body != collider.Body) collider.Body?.Colliders.Remove(collider);
        collider.Body = body;
        if (body is not null && !body.Colliders.Contains(collider)) body.Colliders.Add(collider);
    }

    static void Reattach(Entity root)
    {
        foreach (var collider in root.FindAllInChildren<Collider>())
        {
            if (collider.Id != 0) Attach(collider);
        }
    }
}
