namespace Sentrix.Engine;

/// <summary>A half line. The direction is made a unit vector.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 Direction { get; } = Direction.Normalized();

    public Vector3 PointAt(float distance) => Origin + Direction * distance;

    /// <summary>Where the ray meets the level plane at a height; null when it runs parallel or away from it.</summary>
    public Vector3? PointAtHeight(float y)
    {
        float distance = (y - Origin.Y) / Direction.Y;
        return float.IsFinite(distance) && distance >= 0 ? PointAt(distance) : null;
    }
}
