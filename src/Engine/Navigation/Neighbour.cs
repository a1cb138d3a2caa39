namespace Sentrix.Engine;

/// <summary>
/// Something that agents drive around: another agent, round, or a vehicle without one, round or, where its body has one, the box of
/// its hull, which reaches further from its middle towards its nose and tail than to its sides.
/// </summary>
readonly record struct Neighbour(NavAgent? Agent, Vector3 Position, float Radius, Shape? Hull = null)
{
    public static Neighbour Of(NavAgent agent) => new(agent, agent.Entity.Position, agent.Radius);

    /// <summary>How far it reaches from its middle towards a point, seen from above.</summary>
    public float ReachToward(Vector3 point)
    {
        if (Hull is not { } box) return Radius;

        var local = box.ToLocal((point - Position) with { Y = 0 });
        var (across, along) = (MathF.Abs(local.X), MathF.Abs(local.Z));
        if (across + along < 1e-5f) return box.InnerRadius;

        // Where the line from the middle to the point leaves the box.
        var scale = MathF.Min(across > 1e-5f ? box.Half.X / across : float.MaxValue, along > 1e-5f ? box.Half.Z / along : float.MaxValue);
        return scale * MathF.Sqrt(across * across + along * along);
    }
}
