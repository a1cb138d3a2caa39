/*
 * Tests and reshapes axis-aligned boxes held as two corners. Nothing reorders the corners, so the
 * tests count on Min not exceeding Max on any axis. Contains, Overlaps and IsCrossedBy count a
 * mere touch as a hit.
 */
namespace Sentrix.Engine;

/// <summary>A box along the axes.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) / 2;
    public Vector3 Size => Max - Min;
    public Vector3 Extents => Size / 2;

    public static Bounds Around(Vector3 center, Vector3 size) => new(center - size / 2, center + size / 2);

    public bool Contains(Vector3 point) => ClosestPoint(point) == point;

    public bool Overlaps(Bounds other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X &&
        Min.Y <= other.Max.Y && Max.Y >= other.Min.Y &&
        Min.Z <= other.Max.Z && Max.Z >= other.Min.Z;

    public Vector3 ClosestPoint(Vector3 point) => Vector3.Min(Vector3.Max(point, Min), Max);

    public Bounds Grown(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    /// <summary>Whether the straight line from one point to another passes through the box; ends inside it count.</summary>
    public bool IsCrossedBy(Vector3 from, Vector3 to)
    {
        // The fractions of the way between which the line is inside on all axes so far. Going from
        // -1 to 3 against sides at 0 and 1 narrows them to 0.25 and 0.5.
        var (enter, leave) = (0f, 1f);
        var along = to - from;
        for (int axis = 0; axis < 3; axis++)
        {
            float start = from[axis], step = along[axis], low = Min[axis], high = Max[axis];
            if (MathF.Abs(step) < 1e-9f)
            {
                if (start < low || start > high) return false;
                continue;
            }

            float a = (low - start) / step, b = (high - start) / step;
            // A line running towards lower values meets the high side first, so a can exceed b.
            enter = MathF.Max(enter, MathF.Min(a, b));
            leave = MathF.Min(leave, MathF.Max(a, b));
            if (enter > leave) return false;
        }

        return true;
    }

    /// <summary>The box that holds this one after it has been moved, turned and scaled.</summary>
    public Bounds Transformed(in Matrix4x4 matrix)
    {
        Vector3 center = Vector3.Transform(Center, matrix);
        Vector3 half = Extents;
        // Each row is where one axis of the box goes, and the absolute values add up the farthest
        // reach. A cube with extents of 1, turned by 45 degrees about y, reaches 1.41 along x.
        Vector3 reach = Vector3.Abs(new Vector3(matrix.M11, matrix.M12, matrix.M13)) * half.X
            + Vector3.Abs(new Vector3(matrix.M21, matrix.M22, matrix.M23)) * half.Y
            + Vector3.Abs(new Vector3(matrix.M31, matrix.M32, matrix.M33)) * half.Z;
        return new Bounds(center - reach, center + reach);
    }
}
