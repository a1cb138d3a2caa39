namespace Sentrix.Content;

/// <summary>A point, size or turn that a model can write as a plain tuple: <c>(0, .25, 1)</c>.</summary>
public readonly record struct Xyz(double X, double Y, double Z)
{
    public static implicit operator Xyz((double X, double Y, double Z) tuple) => new(tuple.X, tuple.Y, tuple.Z);

    public static implicit operator Xyz(Vector3 vector) => new(vector.X, vector.Y, vector.Z);

    public static implicit operator Vector3(Xyz point) => new((float)point.X, (float)point.Y, (float)point.Z);

    public Xyz Plus(double x, double y, double z) => new(X + x, Y + y, Z + z);
}
