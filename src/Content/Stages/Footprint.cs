using System.Collections.Concurrent;

namespace Sentrix.Content;

/// <summary>How much ground a model covers between two heights, seen from above.</summary>
public static class Footprint
{
    static readonly ConcurrentDictionary<(Mesh Mesh, float Low, float High), float> Radii = new();
    static readonly ConcurrentDictionary<(Mesh Mesh, float Low, float High), Vector2[]> Outlines = new();

    /// <summary>
    /// The radius of the circle round the origin with the area of the outline that the model shows between the heights: what a
    /// round collider needs to fit what is drawn there. 0 when nothing is drawn between them.
    /// </summary>
    public static float Radius(Mesh mesh, float low, float high) => Radii.GetOrAdd((mesh, low, high), key =>
    {
        var outline = Hull(Slice(key.Mesh, key.Low, key.High));
        return MathF.Sqrt(Area(outline) / MathF.PI);
    });

    /// <summary>
    /// The convex outline, anticlockwise in x and z of the model's own frame, of what the model shows between the heights: the ground
    /// it covers there, seen from above. Empty when nothing is drawn between them.
    /// </summary>
    public static Vector2[] Outline(Mesh mesh, float low, float high) =>
        Outlines.GetOrAdd((mesh, low, high), key => [.. Hull(Slice(key.Mesh, key.Low, key.High))]);

    /// <summary>The points of the model's surface between the heights: corners, and where edges cross the two heights.</summary>
    static List<Vector2> Slice(Mesh mesh, float low, float high)
    {
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        var points = new List<Vector2>();
        foreach (var vertex in vertices)
        {
            if (vertex.Position.Y >= low && vertex.Position.Y <= high)
                points.Add(Flat(vertex.Position));
        }

        for (var i = 0; i < indices.Length; i += 3)
        {
            for (var corner = 0; corner < 3; corner++)
            {
                var a = vertices[indices[i + corner]].Position;
                var b = vertices[indices[i + (corner + 1) % 3]].Position;
                AddCrossing(points, a, b, low);
                AddCrossing(points, a, b, high);
            }
        }

        return points;
    }

    static void AddCrossing(List<Vector2> points, Vector3 a, Vector3 b, float height)
    {
        if ((a.Y - height) * (b.Y - height) >= 0) return;

        points.Add(Flat(Vector3.Lerp(a, b, (height - a.Y) / (b.Y - a.Y))));
    }

    static Vector2 Flat(Vector3 point) => new(point.X, point.Z);

    /// <summary>The convex outline, anticlockwise, by the monotone chain.</summary>
    static List<Vector2> Hull(List<Vector2> points)
    {
        if (points.Count < 3) return [];

        points.Sort(static (a, b) => a.X != b.X ? a.X.CompareTo(b.X) : a.Y.CompareTo(b.Y));
        var hull = new List<Vector2>();
        for (var pass = 0; pass < 2; pass++)
        {
            var start = hull.Count;
            foreach (var point in pass == 0 ? points : Enumerable.Reverse(points))
            {
                while (hull.Count >= start + 2 && Turn(hull[^2], hull[^1], point) <= 0)
                    hull.RemoveAt(hull.Count - 1);

                hull.Add(point);
            }

            hull.RemoveAt(hull.Count - 1);
        }

        return hull;
    }

    static float Turn(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    static float Area(List<Vector2> outline)
    {
        var twice = 0f;
        for (var i = 0; i < outline.Count; i++)
        {
            var (a, b) = (outline[i], outline[(i + 1) % outline.Count]);
            twice += a.X * b.Y - b.X * a.Y;
        }

        return MathF.Abs(twice) / 2;
    }
}
