namespace Sentrix.Engine;

/// <summary>
/// A place that particles in front of it fade from, so that smoke, fire and sparks never hide it: the sprites between the eye and the
/// spot that reach within the radius of the line of sight, measured at the spot, fade together until all of them at once hide no more
/// than a share of it, however many a blast throws. The fade is whole over the inner part of the radius and eases out towards its edge.
/// </summary>
/// <param name="Centre">The middle of what must stay in sight.</param>
/// <param name="Radius">How far round it, in world units at its distance, sprites fade.</param>
/// <param name="MostHidden">How much of the spot, 0 to 1, the sprites in front of it may hide all together.</param>
public readonly record struct ClearSpot(Vector3 Centre, float Radius, float MostHidden)
{
    /// <summary>Within this share of the radius the fade is whole.</summary>
    const float Core = 0.55f;

    /// <summary>A sprite a little beyond the middle still lies over the near half of what stands there.</summary>
    const float Beyond = 1.1f;

    /// <summary>
    /// How much a sprite at this place, so far across from its middle to its edge, lies over the spot seen from the eye: 1 right in
    /// front of it, easing to 0 at the edge of the radius, 0 beside it, behind it or behind the eye.
    /// </summary>
    public float Over(Vector3 eye, Vector3 position, float halfSize = 0)
    {
        var toSpot = Centre - eye;
        var reach = toSpot.LengthSquared();
        if (reach < 1e-8f || Radius <= 0) return 0;

        var along = Vector3.Dot(position - eye, toSpot) / reach;
        if (along <= 0 || along > Beyond) return 0;

        var off = MathF.Max(0, Vector3.Distance(position, eye + toSpot * along) - halfSize) / along;
        if (off >= Radius) return 0;

        var edge = Math.Clamp((off / Radius - Core) / (1 - Core), 0, 1);
        return 1 - edge * edge * (3 - 2 * edge);
    }

    /// <summary>
    /// The share of its opacity that each sprite right in front keeps, given how much opacity, all added up, lies over the spot: small
    /// enough that together they let <see cref="MostHidden"/> of it show through, and never more than all of it.
    /// </summary>
    public float KeptOf(float opacityOver) =>
        opacityOver <= 0 ? 1 : Math.Clamp(-MathF.Log(1 - Math.Clamp(MostHidden, 0, 0.99f)) / opacityOver, 0, 1);

    /// <summary>The share of its opacity that a sprite keeps, from how much it lies over the spot and what each right in front keeps.</summary>
    public static float Faded(float over, float kept) => 1 - over * (1 - kept);
}
