namespace Sentrix.TestHost;

/// <summary>Picks one of the eight ways that the keys can steer, or none, by playing each a little way ahead.</summary>
sealed class Driver(FieldMap map, Commander commander, Lookout lookout)
{
    const float StepSeconds = 0.1f;
    const int Steps = 8;
    const float PersonalSpace = 3;

    // What each thing costs, in units of way to the goal.
    const float HitCost = 5;
    const float WallCost = 1.5f;
    const float CrowdingCost = 0.5f;
    const float TurningCost = 0.35f;
    const float StandingCost = 0.9f;
    const float LostCost = 1000;

    const float StuckSeconds = 2.5f;
    const float StuckDistance = 0.5f;
    const float BackingOutSeconds = 0.6f;

    static readonly Vector3[] Headings =
    [
        Vector3.Zero,
        new(0, 0, 1), new(1, 0, 1), new(1, 0, 0), new(1, 0, -1), new(0, 0, -1), new(-1, 0, -1), new(-1, 0, 0), new(-1, 0, 1),
    ];

    Vector3 lastPlace;
    float lastMoved;
    float backingOutUntil;
    int timesStuck;

    public Vector3 Steer(TankController tank)
    {
        WatchProgress(tank.Entity.Position);
        if (Time.Now < backingOutUntil) return Headings[1 + timesStuck * 3 % (Headings.Length - 1)];

        return Headings.MinBy(heading => Cost(tank, heading.Normalized()));
    }

    /// <summary>Whether a crate, a barrel or a fence stands on the next few units of the way.</summary>
    public bool IsWayBarred(TankController tank)
    {
        var point = map.Around(tank.Entity.Position, FieldMap.Spacing).DefaultIfEmpty(-1).First();
        for (var step = 0; point >= 0 && step < 10; step++, point = map.Downhill(point, commander.ToGoal))
        {
            if (map.NeedsBreaking(point)) return true;
        }

        return timesStuck > 0 && Time.Now < backingOutUntil + StuckSeconds;
    }

    void WatchProgress(Vector3 place)
    {
        if (Vector3.Distance(place, lastPlace) > StuckDistance)
        {
            (lastPlace, lastMoved) = (place, Time.Now);
        }
        else if (Time.Now - lastMoved > StuckSeconds)
        {
            timesStuck++;
            backingOutUntil = lastMoved = Time.Now + BackingOutSeconds;
        }
    }

    float Cost(TankController tank, Vector3 heading)
    {
        var stands = heading == Vector3.Zero;
        var topSpeed = tank.tankMoveSpeed * TankController.SpeedScale;
        var (place, facing, speed) = (tank.Entity.Position, tank.body.Forward, tank.rigid.Velocity.Length());
        var cost = stands ? StandingCost : TurningCost * (1 - Vector3.Dot(facing, heading));
        var nearest = LostCost;
        for (var step = 1; step <= Steps; step++)
        {
            if (!stands) facing = Turned(facing, heading, 1 - MathF.Exp(-tank.bodyRotationSpeed * StepSeconds));
            speed = Maths.MoveTowards(speed, stands ? 0 : topSpeed, topSpeed * 2.5f * StepSeconds);
            if (!TryAdvance(ref place, facing * speed * StepSeconds)) cost += WallCost / Steps;

            // A way that is good for its first half will do: there is time to turn before the rest.
            var toGoal = ToGoalAt(place);
            if (step >= Steps / 2 || commander.IsFetching) nearest = MathF.Min(nearest, toGoal);
            cost += toGoal / Steps + HitCost * lookout.DangerAt(place, step * StepSeconds) + Crowding(place) / Steps;
        }

        return cost + nearest;
    }

    static Vector3 Turned(Vector3 facing, Vector3 heading, float share) =>
        Vector3.Transform(Vector3.UnitZ, Maths.Slerp(Maths.LookRotation(facing), Maths.LookRotation(heading), share));

    /// <summary>False when a wall is in the way; the place then slides along it, as the tank would.</summary>
    bool TryAdvance(ref Vector3 place, Vector3 move)
    {
        var isFree = map.IsOpen(map.PointAt(place + move));
        if (isFree) place += move;
        else if (map.IsOpen(map.PointAt(place + move with { X = 0 }))) place += move with { X = 0 };
        else if (map.IsOpen(map.PointAt(place + move with { Z = 0 }))) place += move with { Z = 0 };
        return isFree;
    }

    float ToGoalAt(Vector3 place) => MathF.Min(commander.ToGoal[map.PointAt(place)], LostCost);

    float Crowding(Vector3 place)
    {
        var crowding = 0f;
        foreach (var foe in commander.Foes)
        {
            var intrusion = MathF.Max(PersonalSpace - Vector3.Distance(foe.Position, place), 0);
            crowding += CrowdingCost * intrusion * intrusion;
        }

        return crowding;
    }
}
