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

    /// <summary>The box that holds this one after it has been moved, turned and scaled.</summary>
    public Bounds Transformed(in Matrix4x4 matrix)
    {
        Vector3 center = Vector3.Transform(Center, matrix);
        Vector3 half = Extents;
        Vector3 reach = Vector3.Abs(new Vector3(matrix.M11, matrix.M12, matrix.M13)) * half.X
            + Vector3.Abs(new Vector3(matrix.M21, matrix.M22, matrix.M23)) * half.Y
            + Vector3.Abs(new Vector3(matrix.M31, matrix.M32, matrix.M33)) * half.Z;
        return new Bounds(center - reach, center + reach);
    }
}
