namespace Sentrix.Engine;

/// <summary>Steers one agent around its neighbours, and keeps it out of them when steering is not enough.</summary>
sealed class Avoidance
{
    const float NoticeDistance = 1.2f;
    const float Berth = 0.08f;
    const float SwerveStep = MathF.PI / 12;
    const int SwerveSteps = 7;
    const float WallProbe = 0.4f;
    const float PartingSpeed = 1.5f;

    readonly List<(Vector3 Position, float Reach, float GiveWay)> near = new(32);

    // Everyone swerves to the right at first, so two that meet head-on pass each other.
    float side = 1;

    public void Survey(NavAgent agent, Vector3 position, List<Neighbour> crowd)
    {
        near.Clear();
        foreach (var other in crowd)
        {
            var place = other.Position with { Y = position.Y };
            var reach = agent.Radius + other.Radius;
            if (other.Agent == agent || Vector3.Distance(place, position) > reach + NoticeDistance) continue;

            var giveWay = other.Agent is null ? 0 : other.Agent.AvoidancePriority > agent.AvoidancePriority ? 0.25f : 1;
            near.Add((place, reach, giveWay));
        }

        if (near.Count == 0) side = 1;
    }

    public void TryOtherSide() => side = -side;

    /// <summary>The free direction nearest to the wanted one, keeping to the side chosen before.</summary>
    public Vector3 Steer(NavGrid grid, Vector3 position, Vector3 wanted, float lookAhead)
    {
        if (IsFree(position, wanted, lookAhead)) return wanted;

        for (var attempt = 0; attempt < 2; attempt++)
        {
            for (var i = 1; i <= SwerveSteps; i++)
            {
                var direction = Vector3.Transform(wanted, Quaternion.CreateFromAxisAngle(Vector3.UnitY, side * i * SwerveStep));
                if (IsFree(position, direction, lookAhead) && grid.IsClear(position, position + direction * WallProbe)) return direction;
            }

            side = -side;
        }

        return wanted;
    }

    /// <summary>Takes out of a step whatever leads into a neighbour, and backs out of any that it overlaps.</summary>
    public Vector3 KeepApart(Vector3 position, Vector3 step, float seconds)
    {
        var parting = Vector3.Zero;
        for (var pass = 0; pass < 2; pass++)
        {
            foreach (var (place, reach, giveWay) in near)
            {
                var distance = Vector3.Distance(position, place);
                var away = distance > 1e-4f ? (position - place) / distance : Vector3.UnitX;
                var excess = -Vector3.Dot(step, away) - MathF.Max(distance - reach, 0);
                if (excess > 0) step += away * excess;
                if (pass == 0 && distance < reach) parting += away * (MathF.Min(reach - distance, PartingSpeed * seconds) * giveWay);
            }
        }

        return step + parting;
    }

    bool IsFree(Vector3 position, Vector3 direction, float lookAhead)
    {
        foreach (var (place, reach, _) in near)
        {
            var ahead = Vector3.Dot(place - position, direction);
            if (ahead > 0 && Vector3.Distance(position + direction * MathF.Min(ahead, lookAhead), place) < reach + Berth) return false;
        }

        return true;
    }
}
