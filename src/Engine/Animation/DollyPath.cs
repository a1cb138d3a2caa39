namespace Sentrix.Engine;

/// <summary>A smooth track through points in its entity's frame. Positions on it run from 0 to 1, evenly over the points.</summary>
public sealed class DollyPath(params Vector3[] points) : Component
{
    public const float MinPosition = 0;
    public const float MaxPosition = 1;

    public Vector3[] Points { get; set; } = points;

    /// <summary>The world point at a position on the track.</summary>
    public Vector3 PointAt(float position)
    {
        if (Points.Length == 0) return Entity.Position;

        var along = Math.Clamp(position, MinPosition, MaxPosition) * (Points.Length - 1);
        var index = (int)along;
        var t = along - index;
        var (a, b, c, d) = (Point(index - 1), Point(index), Point(index + 1), Point(index + 2));
        return Entity.TransformPoint(b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a))));
    }

    Vector3 Point(int index) => Points[Math.Clamp(index, 0, Points.Length - 1)];
}
