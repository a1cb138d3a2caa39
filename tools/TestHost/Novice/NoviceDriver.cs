namespace Sentrix.TestHost;

/// <summary>
/// Drives as a new player does: straight for a place, round the walls between, with no thought for the shells on the way. It stops
/// once close enough to fire, and backs out when the tank has stuck.
/// </summary>
public sealed class NoviceDriver
{
    /// <summary>From this near, with nothing between, the player stops and shoots.</summary>
    public const float FiringDistance = 4.5f;

    const float GoalReach = 0.8f;
    const float LookAhead = 1.5f;
    const float ReplanSeconds = 0.5f;
    const float GoalMoved = 1.5f;
    const float StuckSeconds = 2.5f;
    const float StuckDistance = 0.5f;
    const float BackingOutSeconds = 0.7f;

    static readonly Vector3[] Headings =
    [
        new(0, 0, 1), new(1, 0, 1), new(1, 0, 0), new(1, 0, -1), new(0, 0, -1), new(-1, 0, -1), new(-1, 0, 0), new(-1, 0, 1),
    ];

    readonly FieldMap map = new();
    readonly float[] toGoal;
    readonly Random chance;
    Vector3? plannedFor;
    float plannedAt = float.NegativeInfinity;
    bool plannedOnSight;
    Vector3 lastPlace;
    float lastMoved;
    float backingOutUntil;
    Vector3 backingOut;

    public NoviceDriver(int seed)
    {
        toGoal = new float[map.Count];
        chance = new Random(seed);
    }

    /// <summary>Whether shells get from one place to the other, once the props between are shot away.</summary>
    public bool HasLineOfFire(Vector3 from, Vector3 to) => map.HasLineOfFire(from, to);

    /// <summary>The way that the keys should point to get the tank nearer the goal; zero to stand.</summary>
    /// <param name="onlyWhatIsSeen">Plan round the obstacles on the screen alone, taking the ground beyond it for open.</param>
    public Vector3 Steer(Vector3 tank, Vector3? goal, bool onlyWhatIsSeen = false)
    {
        if (goal is null)
        {
            plannedFor = null;
            Stand(tank);
            return Vector3.Zero;
        }

        if (IsStuck(tank)) return backingOut;

        Plan(goal.Value, onlyWhatIsSeen);
        var point = map.Around(tank, FieldMap.Spacing).DefaultIfEmpty(map.PointAt(tank)).MinBy(each => toGoal[each]);
        if (!float.IsFinite(toGoal[point])) return Heading(goal.Value - tank);

        var ahead = point;
        for (var step = 0; step < LookAhead / FieldMap.Spacing; step++) ahead = map.Downhill(ahead, toGoal);
        return ahead == point ? Vector3.Zero : Heading(map.PlaceOf(ahead) - tank);
    }

    /// <summary>The tank stands by choice, which is no sign of being stuck.</summary>
    public void Stand(Vector3 tank) => (lastPlace, lastMoved) = (tank, Time.Now);

    static Vector3 Heading(Vector3 way)
    {
        var flat = way.Flat();
        return flat.LengthSquared() < 1e-6f ? Vector3.Zero : Headings.MaxBy(heading => Vector3.Dot(heading.Normalized(), flat));
    }

    void Plan(Vector3 goal, bool onlyWhatIsSeen)
    {
        map.Survey();
        var isStale = Time.Now - plannedAt > ReplanSeconds;
        if (plannedFor is { } old && !isStale && Vector3.Distance(old, goal) < GoalMoved && plannedOnSight == onlyWhatIsSeen) return;

        // A goal inside a wall or across water is reached at its nearest open points.
        var reach = GoalReach;
        var sources = map.Around(goal, reach).ToList();
        while (sources.Count == 0 && reach < 6)
        {
            reach += 1;
            sources = [.. map.Around(goal, reach)];
        }

        map.Flood(sources, toGoal, onlyWhatIsSeen ? NoviceEyes.IsOnScreen : null);
        (plannedFor, plannedAt, plannedOnSight) = (goal, Time.Now, onlyWhatIsSeen);
    }

    bool IsStuck(Vector3 tank)
    {
        if (Time.Now < backingOutUntil) return true;

        if (Vector3.Distance(tank, lastPlace) > StuckDistance)
        {
            (lastPlace, lastMoved) = (tank, Time.Now);
            return false;
        }

        if (Time.Now - lastMoved < StuckSeconds) return false;

        backingOut = Headings[chance.Next(Headings.Length)];
        backingOutUntil = lastMoved = Time.Now + BackingOutSeconds;
        return true;
    }
}
