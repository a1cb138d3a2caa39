namespace Sentrix.Engine;

/// <summary>A collider's form in the world: an upright box turned about y, or a segment thickened by a radius.</summary>
struct Shape
{
    public bool IsBox;
    public Vector3 Center;

    /// <summary>A box's half sizes along its own axes; otherwise the way from the centre to one end of the segment.</summary>
    public Vector3 Half;

    /// <summary>A box's own x axis.</summary>
    public Vector3 Right;

    public float Radius;

    public static Shape Round(Vector3 center, Vector3 half, float radius) => new() { Center = center, Half = half, Radius = radius };

    public static Shape Box(Vector3 center, Vector3 half, Vector3 right) =>
        new() { IsBox = true, Center = center, Half = half, Right = right };

    public readonly Vector3 Forward => new(-Right.Z, 0, Right.X);

    /// <summary>Half the size of the world-aligned bounds.</summary>
    public readonly Vector3 Extents => IsBox
        ? Vector3.Abs(Right) * Half.X + Vector3.UnitY * Half.Y + Vector3.Abs(Forward) * Half.Z
        : Vector3.Abs(Half) + new Vector3(Radius);

    /// <summary>How far the shape reaches from its middle where it is thinnest, seen from above.</summary>
    public readonly float InnerRadius => IsBox ? MathF.Min(Half.X, Half.Z) : Radius;

    public readonly Vector3 ToLocal(Vector3 direction) => new(Vector3.Dot(direction, Right), direction.Y, Vector3.Dot(direction, Forward));

    public readonly Vector3 ToWorld(Vector3 local) => Right * local.X + Vector3.UnitY * local.Y + Forward * local.Z;

    /// <summary>The point of a round shape's segment that is nearest to another point.</summary>
    public readonly Vector3 NearestOnAxis(Vector3 point)
    {
        var lengthSquared = Half.LengthSquared();
        return lengthSquared < 1e-12f ? Center : Center + Half * Math.Clamp(Vector3.Dot(point - Center, Half) / lengthSquared, -1, 1);
    }

    /// <summary>The distance from the surface to a point: negative inside.</summary>
    public readonly float DistanceTo(Vector3 point)
    {
        if (!IsBox) return Vector3.Distance(point, NearestOnAxis(point)) - Radius;

        var beyond = Vector3.Abs(ToLocal(point - Center)) - Half;
        return Vector3.Max(beyond, Vector3.Zero).Length() + MathF.Min(MathF.Max(beyond.X, MathF.Max(beyond.Y, beyond.Z)), 0);
    }

    /// <summary>The way out of the shape, at the part of its surface nearest to a point.</summary>
    public readonly Vector3 NormalAt(Vector3 point)
    {
        if (!IsBox)
        {
            var away = point - NearestOnAxis(point);
            return away.LengthSquared() < 1e-12f ? Vector3.UnitX : Vector3.Normalize(away);
        }

        var local = ToLocal(point - Center);
        var beyond = Vector3.Abs(local) - Half;
        var outside = Vector3.Max(beyond, Vector3.Zero);
        var normal = outside.LengthSquared() > 1e-12f ? Vector3.Normalize(outside)
            : beyond.X >= beyond.Y && beyond.X >= beyond.Z ? Vector3.UnitX
            : beyond.Z >= beyond.Y ? Vector3.UnitZ
            : Vector3.UnitY;
        return ToWorld(Vector3.CopySign(normal, local));
    }
}
