/*
 * Measures a path first, then walks it again to place a pair of vertices at each point, with width
 * and colour blended by the share of the length travelled.
 */
namespace Sentrix.Engine;

/// <summary>Turns a run of points into the strip of a line or trail.</summary>
readonly record struct Ribbon(float StartWidth, float EndWidth, Color StartColor, Color EndColor, bool Flat)
{
    public static Bounds Around(ReadOnlySpan<Vector3> points, float width, in Matrix4x4 placement)
    {
        // Starting from the first point keeps the origin out of the box; with no points it is the
        // origin alone.
        Vector3 min = points.IsEmpty ? default : points[0], max = min;
        foreach (var point in points)
            (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));

        return new Bounds(min, max).Grown(width / 2).Transformed(placement);
    }

    public void Draw(CameraPass pass, ReadOnlySpan<Vector3> points, in Matrix4x4 placement, Material material)
    {
        float length = 0;
        for (int i = 1; i < points.Length; i++)
            length += Vector3.Distance(points[i - 1], points[i]);

        // No points, one point or coinciding points have no length to divide by below.
        if (length <= 0) return;

        var mesh = pass.ScratchMesh();
        float travelled = 0;
        for (int i = 0; i < points.Length; i++)
        {
            var before = points[Math.Max(i - 1, 0)];
            travelled += Vector3.Distance(before, points[i]);
            float share = travelled / length;
            // An inner point takes its direction from both neighbours, an end point from its only
            // one.
            var along = Vector3.TransformNormal(points[Math.Min(i + 1, points.Length - 1)] - before, placement);
            var side = Vector3.Cross(along, Flat ? Vector3.UnitY : -pass.Forward);
            // Widths 0.4 and 0.2 at share 0.5 give 0.15 to each side; the floor avoids dividing by
            // zero when the direction is parallel to the other vector.
            side *= float.Lerp(StartWidth, EndWidth, share) / 2 / Math.Max(side.Length(), 1e-6f);

            var centre = Vector3.Transform(points[i], placement);
            var color = Color.Lerp(StartColor, EndColor, share);
            int left = mesh.AddVertex(new Vertex(centre + side, Vector3.UnitY, color, new Vector2(share, 0)));
            int right = mesh.AddVertex(new Vertex(centre - side, Vector3.UnitY, color, new Vector2(share, 1)));
            if (i == 0) continue;

            // Vertices go in as pairs, so minus 2 reaches the previous point's same side.
            mesh.AddTriangle(left - 2, left, right);
            mesh.AddTriangle(left - 2, right, right - 2);
        }

        // The vertices are already placed, hence the identity matrix.
        pass.Add(new DrawItem(mesh, material, Matrix4x4.Identity, mesh.Bounds), castShadows: false);
    }
}
