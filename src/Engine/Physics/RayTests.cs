/*
 * Solves ray distances by the kind of shape: a box as three pairs of planes in its own frame, a
 * round shape as the nearest of its two end balls and the tube between them. Rays that start
 * inside are dropped before any of that.
 */
namespace Sentrix.Engine;

/// <summary>Where a ray first meets a shape. Directions are unit vectors, and a miss is +infinity.</summary>
static class RayTests
{
    const float Miss = float.PositiveInfinity;

    /// <summary>A ray that starts inside the shape misses it.</summary>
    public static float Distance(in Shape shape, Vector3 origin, Vector3 direction)
    {
        if (shape.DistanceTo(origin) < 0) return Miss;

        var from = origin - shape.Center;
        if (shape.IsBox) return ToBox(shape.ToLocal(from), shape.ToLocal(direction), shape.Half);

        var cap = ToSphere(from - shape.Half, direction, shape.Radius);
        if (shape.Half == Vector3.Zero) return cap;

        return MathF.Min(MathF.Min(cap, ToSphere(from + shape.Half, direction, shape.Radius)), ToTube(shape, from, direction));
    }

    static float ToSphere(Vector3 from, Vector3 direction, float radius)
    {
        var closest = -Vector3.Dot(from, direction);
        // The square of half the ray's path through the ball, negative when it passes by: from
        // (-3, 0, 0) along x with radius 1, closest is 3, this is 1 and the hit is at 2.
        var depthSquared = radius * radius - (from + direction * closest).LengthSquared();
        return closest < 0 || depthSquared < 0 ? Miss : MathF.Max(closest - MathF.Sqrt(depthSquared), 0);
    }

    static float ToTube(in Shape shape, Vector3 from, Vector3 direction)
    {
        var axis = Vector3.Normalize(shape.Half);
        var across = direction - axis * Vector3.Dot(direction, axis);
        var rate = across.Length();
        if (rate < 1e-6f) return Miss;

        // Seen along its axis the tube is a circle. Dividing by rate turns the flat distance back
        // into ray length: at rate 0.5, a flat 2 is 4.
        var distance = ToSphere(from - axis * Vector3.Dot(from, axis), across / rate, shape.Radius) / rate;
        return MathF.Abs(Vector3.Dot(from + direction * distance, axis)) <= shape.Half.Length() ? distance : Miss;
    }

    static float ToBox(Vector3 from, Vector3 direction, Vector3 half)
    {
        float enter = 0, leave = Miss;
        for (var axis = 0; axis < 3; axis++)
        {
            if (MathF.Abs(direction[axis]) < 1e-9f)
            {
                // A ray parallel to these two faces must already lie between them, and then they
                // set no limit.
                if (MathF.Abs(from[axis]) > half[axis]) return Miss;
                continue;
            }

            var near = (-half[axis] - from[axis]) / direction[axis];
            var far = (half[axis] - from[axis]) / direction[axis];
            enter = MathF.Max(enter, MathF.Min(near, far));
            leave = MathF.Min(leave, MathF.Max(near, far));
        }

        return enter <= leave && leave > 0 ? enter : Miss;
    }
}
