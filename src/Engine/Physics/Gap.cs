namespace Sentrix.Engine;

/// <summary>How two shapes lie to each other. The distance is negative when they overlap; the normal points at the first.</summary>
readonly record struct Gap(float Distance, Vector3 Normal, Vector3 Point)
{
    const int SearchSteps = 18;

    // Boxes that overlap by less than this in height rest on each other; otherwise they part sideways.
    const float RestingDepth = 0.05f;

    public static Gap Between(in Shape a, in Shape b)
    {
        if (!a.IsBox) return RoundTo(a, b);
        if (b.IsBox) return BoxToBox(a, b);

        var gap = RoundTo(b, a);
        return gap with { Normal = -gap.Normal };
    }

    static Gap RoundTo(in Shape round, in Shape other)
    {
        var core = round.Half == Vector3.Zero ? round.Center
            : !other.IsBox && other.Half == Vector3.Zero ? round.NearestOnAxis(other.Center)
            : DeepestOnAxis(round, other);
        var distance = other.DistanceTo(core);
        var normal = other.NormalAt(core);
        return new Gap(distance - round.Radius, normal, core - normal * distance);
    }

    /// <summary>The distance to a convex shape has one valley along a segment, so a narrowing search finds its bottom.</summary>
    static Vector3 DeepestOnAxis(in Shape round, in Shape other)
    {
        float low = -1, high = 1;
        for (var i = 0; i < SearchSteps; i++)
        {
            var third = (high - low) / 3;
            var lowSide = other.DistanceTo(round.Center + round.Half * (low + third));
            var highSide = other.DistanceTo(round.Center + round.Half * (high - third));
            if (lowSide >= highSide) low += third;
            if (lowSide <= highSide) high -= third;
        }

        return round.Center + round.Half * ((low + high) / 2);
    }

    static Gap BoxToBox(in Shape a, in Shape b)
    {
        var offset = a.Center - b.Center;
        var distance = float.NegativeInfinity;
        var normal = Vector3.UnitX;
        foreach (var axis in (ReadOnlySpan<Vector3>)[b.Right, b.Forward, a.Right, a.Forward])
        {
            var along = Vector3.Dot(offset, axis);
            var apart = MathF.Abs(along) - Reach(a, axis) - Reach(b, axis);
            if (apart > distance) (distance, normal) = (apart, along < 0 ? -axis : axis);
        }

        var above = MathF.Abs(offset.Y) - a.Half.Y - b.Half.Y;
        if (above > distance && above > -RestingDepth) (distance, normal) = (above, offset.Y < 0 ? -Vector3.UnitY : Vector3.UnitY);

        var point = Nearest(b, a.Center);
        return new Gap(distance, normal, Nearest(b, Nearest(a, point)));
    }

    static float Reach(in Shape box, Vector3 axis) => Vector3.Dot(Vector3.Abs(box.ToLocal(axis)), box.Half);

    static Vector3 Nearest(in Shape box, Vector3 point) =>
        box.Center + box.ToWorld(Vector3.Clamp(box.ToLocal(point - box.Center), -box.Half, box.Half));
}
