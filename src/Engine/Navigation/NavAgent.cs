namespace Sentrix.Engine;

/// <summary>Drives its entity over the navigation grid like a tracked vehicle: it turns first, and keeps clear of others.</summary>
/// <remarks>It leaves the entity's height alone.</remarks>
public sealed class NavAgent : Component
{
    const float CornerReach = 0.1f;
    const float ReturnSpeed = 3;
    const float ReplanSeconds = 0.5f;

    // An agent that gets nowhere for a while reports that it has arrived, which lets its owner think again.
    const float PatienceSeconds = 1.5f;
    const float LeastProgress = 0.15f;
    const float RestSeconds = 1.5f;

    /// <summary>How fast an agent whose footprint has come onto a wall, by turning or by a push, backs off it.</summary>
    const float EaseOffSpeed = 3;

    /// <summary>
    /// A path is laid for an agent's middle, and may round a corner closer than its footprint allows. Held up this long, it squeezes
    /// by as a point would, rather than stand there.
    /// </summary>
    const float SqueezeSeconds = 0.4f;

    readonly Avoidance avoidance = new();
    int corner;
    int pathMask = Navigation.AllAreas;
    int gridVersion;
    float currentSpeed, sincePlanned, stalled, resting, bestRemaining, heldUp;

    /// <summary>Units a second.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>Degrees a second.</summary>
    public float TurnRate { get; set; } = 120;

    public float Acceleration { get; set; } = 8;
    public float Radius { get; set; } = 0.5f;

    /// <summary>
    /// Half its width and half its length, about its middle. An agent with a footprint moves only where that stays as clear of the
    /// walls as it was, and backs off a wall that it has turned onto, so that what is drawn of it is not drawn into them. Zero is a
    /// point, which keeps only its middle on open ground.
    /// </summary>
    public Vector2 Footprint { get; set; }

    public float StoppingDistance { get; set; }

    /// <summary>Of two agents that overlap, the one with the higher number gives way.</summary>
    public int AvoidancePriority { get; set; } = 50;

    /// <summary>Takes effect with the next destination.</summary>
    public int AreaMask
    {
        get;
        set
        {
            field = value;
            NavSystem.Current.Grid?.Prepare(value);
        }
    } = Navigation.AllAreas;

    /// <summary>A stopped agent keeps its path and accepts a new one, but stays where it is.</summary>
    public bool Stopped { get; set; }

    /// <summary>As it was asked for; the path ends on the nearest ground that can be reached.</summary>
    public Vector3 Destination { get; private set; }

    /// <summary>The path is still being searched, which takes a tick or a few.</summary>
    public bool PathPending { get; private set; }

    public bool HasPath => corner < Corners.Count;
    public Vector3 Velocity { get; private set; }

    /// <summary>Along the path; 0 without one.</summary>
    public float RemainingDistance
    {
        get
        {
            if (resting > 0) return 0;

            var distance = 0f;
            var from = Entity.Position;
            for (var i = corner; i < Corners.Count; i++)
            {
                distance += (Corners[i] - from).Flat().Length();
                from = Corners[i];
            }

            return distance;
        }
    }

    internal List<Vector3> Corners { get; } = new(64);
    internal int Request { get; private set; }

    public void SetDestination(Vector3 destination)
    {
        Destination = destination;
        (stalled, resting, bestRemaining) = (0, 0, float.PositiveInfinity);
        Replan();
    }

    /// <summary>Whether a complete path leads there within the agent's areas. It changes nothing.</summary>
    public bool CanReach(Vector3 point) => Navigation.CanReach(Entity.Position, point, AreaMask);

    /// <summary>Shifts the entity as far as the ground allows.</summary>
    public void Nudge(Vector3 offset) =>
        Entity.Position = Navigation.Grid is { } grid ? Slide(grid, Entity.Position, offset) : Entity.Position + offset;

    public void ResetPath()
    {
        Corners.Clear();
        (corner, PathPending, Destination) = (0, false, Entity.Position);
    }

    protected override void OnEnable()
    {
        if (!PathPending) ResetPath();
        NavSystem.Current.Add(this);
        NavSystem.Current.Grid?.Prepare(AreaMask);
    }

    protected override void OnDisable()
    {
        ResetPath();
        (currentSpeed, Velocity) = (0, Vector3.Zero);
        NavSystem.Current.Remove(this);
    }

    internal void BeginPath(int areaMask) => (corner, pathMask, PathPending, sincePlanned) = (0, areaMask, false, 0);

    internal void Advance(NavGrid grid, List<Neighbour> crowd, float seconds)
    {
        var start = Entity.Position;
        var position = start;
        (sincePlanned, resting) = (sincePlanned + seconds, resting - seconds);
        if (Speed <= 0)
        {
            (currentSpeed, Velocity) = (0, Vector3.Zero);
            return;
        }

        avoidance.Survey(this, start, crowd);
        if (grid.IsOpen(start))
        {
            var step = Drive(grid, start, seconds);
            var apart = avoidance.KeepApart(start, step, seconds);
            if (Footprint == Vector2.Zero)
            {
                position = Slide(grid, start, apart);
            }
            else
            {
                var clear = SlideClear(grid, start, apart);
                heldUp = (clear - start).Length() < apart.Length() / 2 ? heldUp + seconds : 0;
                position = EaseOff(grid, heldUp >= SqueezeSeconds ? Slide(grid, start, apart) : clear, seconds);
            }
        }
        else if (grid.Nearest(start, maxDistance: 4, Navigation.AllAreas) is { } ground)
        {
            position = Maths.MoveTowards(start, ground with { Y = start.Y }, ReturnSpeed * seconds);
        }

        Velocity = (position - start) / seconds;
        if (position != start) Entity.Position = position;
    }

    Vector3 Drive(NavGrid grid, Vector3 position, float seconds)
    {
        var mask = grid.IsOpen(position, pathMask) ? pathMask : Navigation.AllAreas;
        if (!Stopped) PassCorners(grid, position, mask);

        var remaining = RemainingDistance;
        if (Stopped || remaining <= MathF.Max(StoppingDistance, 1e-3f))
        {
            (currentSpeed, stalled, bestRemaining) = (0, 0, float.PositiveInfinity);
            return Vector3.Zero;
        }

        var toCorner = (Corners[corner] - position).Flat();
        if (toCorner.Length() < 1e-4f) return Vector3.Zero;

        var direction = avoidance.Steer(grid, position, Vector3.Normalize(toCorner), MathF.Min(remaining - StoppingDistance, 1));
        var offCourse = TurnTowards(direction, seconds);
        var arrivalSpeed = MathF.Sqrt(2 * Acceleration * (remaining - StoppingDistance)) + 0.2f;
        var wanted = MathF.Min(Speed, arrivalSpeed) * Math.Clamp((70 - offCourse) / 50, 0, 1);
        currentSpeed = MathF.Min(wanted, currentSpeed + Acceleration * seconds);

        // Turning on the spot takes time too, but is not being stuck.
        WatchProgress(remaining, wanted > 0 ? seconds : seconds / 4);
        return direction * MathF.Min(currentSpeed * seconds, toCorner.Length());
    }

    void PassCorners(NavGrid grid, Vector3 position, int mask)
    {
        while (corner < Corners.Count - 1
            && ((Corners[corner] - position).Flat().Length() < CornerReach || grid.IsClear(position, Corners[corner + 1], mask)))
        {
            corner++;
        }

        if (!HasPath || PathPending || sincePlanned < ReplanSeconds) return;

        if (gridVersion != grid.Version || !grid.IsClear(position, Corners[corner], mask)) Replan();
    }

    /// <summary>Gives the degrees still to turn.</summary>
    float TurnTowards(Vector3 direction, float seconds)
    {
        var forward = Entity.Forward;
        var heading = MathF.Atan2(forward.X, forward.Z);
        var left = MathF.IEEERemainder(MathF.Atan2(direction.X, direction.Z) - heading, MathF.Tau);
        var most = float.DegreesToRadians(MathF.Max(TurnRate, 0) * seconds);
        var turn = Math.Clamp(left, -most, most);
        if (turn != 0) Entity.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading + turn);
        return float.RadiansToDegrees(MathF.Abs(left - turn));
    }

    void WatchProgress(float remaining, float seconds)
    {
        stalled += seconds;
        if (remaining < bestRemaining - LeastProgress) (bestRemaining, stalled) = (remaining, 0);
        if (stalled < PatienceSeconds) return;

        resting = RestSeconds;
        avoidance.TryOtherSide();
    }

    void Replan()
    {
        Request++;
        PathPending = true;
        gridVersion = Navigation.Grid?.Version ?? 0;
        NavSystem.Current.Request(this);
    }

    /// <summary>Slides as a point does, but takes no step that brings more of the footprint onto a wall.</summary>
    Vector3 SlideClear(NavGrid grid, Vector3 position, Vector3 step)
    {
        var forward = Entity.Forward;
        var before = grid.Overlap(position, forward, Footprint);
        bool Fits(Vector3 to) => grid.IsOpen(to) && grid.Overlap(to, forward, Footprint) <= before;

        if (Fits(position + step)) return position + step;

        var (alongX, alongZ) = (step with { Z = 0 }, step with { X = 0 });
        var (longer, shorter) = MathF.Abs(step.X) > MathF.Abs(step.Z) ? (alongX, alongZ) : (alongZ, alongX);
        return Fits(position + longer) ? position + longer
            : Fits(position + shorter) ? position + shorter
            : position;
    }

    /// <summary>Moves a footprint that lies on a wall a little off it, when that is open ground.</summary>
    Vector3 EaseOff(NavGrid grid, Vector3 position, float seconds)
    {
        var forward = Entity.Forward;
        var overlap = grid.Overlap(position, forward, Footprint, out var away);
        if (overlap == 0 || away == Vector3.Zero) return position;

        var eased = position + away * (EaseOffSpeed * seconds);
        return grid.IsOpen(eased) && grid.Overlap(eased, forward, Footprint) <= overlap ? eased : position;
    }

    static Vector3 Slide(NavGrid grid, Vector3 position, Vector3 step)
    {
        if (grid.IsOpen(position + step)) return position + step;

        var (alongX, alongZ) = (step with { Z = 0 }, step with { X = 0 });
        var (longer, shorter) = MathF.Abs(step.X) > MathF.Abs(step.Z) ? (alongX, alongZ) : (alongZ, alongX);
        return grid.IsOpen(position + longer) ? position + longer
            : grid.IsOpen(position + shorter) ? position + shorter
            : position;
    }
}
