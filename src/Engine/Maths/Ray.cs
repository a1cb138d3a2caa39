namespace Sentrix.Engine;

/// <summary>A half line. The direction is made a unit vector.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 Direction { get; } = Direction.Normalized();

    public Vector3 PointAt(float distance) => Origin + Direction * distance;
}
