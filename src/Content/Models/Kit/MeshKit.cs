using System.Runtime.InteropServices;

namespace Sentrix.Content;

/// <summary>Collects flat-shaded, painted faces into one mesh. The solids that models are made of are in <see cref="Solids"/>.</summary>
public sealed class MeshKit
{
    readonly List<Corner> vertices = [];
    readonly List<int> indices = [];
    Matrix4x4 placement = Matrix4x4.Identity;
    bool mirrored;

    public int TriangleCount => indices.Count / 3;

    /// <summary>Moves, turns (degrees) and scales all that is drawn until the result is disposed.</summary>
    public Scope Place(Xyz at, Xyz turn = default, double scale = 1) => Place(at, turn, (scale, scale, scale));

    public Scope Place(Xyz at, Xyz turn, Xyz scale)
    {
        var scope = new Scope(this, placement);
        var radians = (Vector3)turn * (MathF.PI / 180);
        var rotation = Matrix4x4.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
        SetPlacement(Matrix4x4.CreateScale(scale) * rotation * Matrix4x4.CreateTranslation(at) * placement);
        return scope;
    }

    /// <summary>Draws the right side as given and the left as its mirror image.</summary>
    public void Mirror(Action draw)
    {
        draw();
        using (Place(default, default, (-1, 1, 1)))
        {
            draw();
        }
    }

    /// <summary>Draws the same thing several times round the upright axis.</summary>
    public void Around(int count, Action draw, double firstAngle = 0)
    {
        for (var i = 0; i < count; i++)
        {
            using (Place(default, (0, firstAngle + 360.0 * i / count, 0)))
            {
                draw();
            }
        }
    }

    /// <summary>One convex face, seen from the side on which its corners run clockwise.</summary>
    public void Face(Paint paint, params ReadOnlySpan<Vector3> corners)
    {
        Span<Vector3> placed = stackalloc Vector3[corners.Length];
        for (var i = 0; i < corners.Length; i++)
        {
            placed[mirrored ? corners.Length - 1 - i : i] = Vector3.Transform(corners[i], placement);
        }

        var normal = AreaNormal(placed);
        if (normal.LengthSquared() < 1e-14f) return;

        normal /= normal.Length();
        foreach (var corner in placed)
        {
            vertices.Add(new Corner(corner, normal, paint));
        }

        CloseFan(placed.Length);
    }

    /// <summary>A convex face whose corners may run either way: it is seen from the given direction.</summary>
    public void FaceTowards(Paint paint, Xyz direction, params ReadOnlySpan<Xyz> corners)
    {
        Span<Vector3> points = stackalloc Vector3[corners.Length];
        for (var i = 0; i < corners.Length; i++)
        {
            points[i] = corners[i];
        }

        if (Vector3.Dot(AreaNormal(points), direction) < 0) points.Reverse();
        Face(paint, points);
    }

    /// <summary>Copies another kit's faces to the current placement, which must scale evenly and not mirror.</summary>
    public void Stamp(MeshKit other, Func<Vector3, Paint, Paint>? repaint = null)
    {
        var first = vertices.Count;
        foreach (var (position, normal, paint) in other.vertices)
        {
            var turned = Vector3.TransformNormal(normal, placement);
            var painted = repaint?.Invoke(position, paint) ?? paint;
            vertices.Add(new Corner(Vector3.Transform(position, placement), turned / turned.Length(), painted));
        }

        foreach (var index in other.indices)
        {
            indices.Add(first + index);
        }
    }

    /// <summary>Darkens all drawn so far towards the ground, which seats a model and gives flat faces some depth.</summary>
    public MeshKit ShadeBelow(double height, double amount = 0.3, double floor = 0)
    {
        for (var i = 0; i < vertices.Count; i++)
        {
            var vertex = vertices[i];
            var depth = Math.Clamp((height - vertex.Position.Y) / (height - floor), 0, 1);
            if (vertex.Paint.Glow == 0) vertices[i] = vertex with { Paint = vertex.Paint.Darker(depth * amount) };
        }

        return this;
    }

    public Mesh ToMesh(string name)
    {
        var packed = new Vertex[vertices.Count];
        for (var i = 0; i < packed.Length; i++)
        {
            var (position, normal, paint) = vertices[i];
            packed[i] = new Vertex(position, normal, paint.ToColor(), Glow: paint.Glow);
        }

        return new Mesh(packed, CollectionsMarshal.AsSpan(indices)) { Name = name };
    }

    static Vector3 AreaNormal(ReadOnlySpan<Vector3> corners)
    {
        var sum = Vector3.Zero;
        for (var i = 2; i < corners.Length; i++)
        {
            sum += Vector3.Cross(corners[i - 1] - corners[0], corners[i] - corners[0]);
        }

        return sum;
    }

    void CloseFan(int corners)
    {
        var first = vertices.Count - corners;
        for (var i = 2; i < corners; i++)
        {
            indices.Add(first);
            indices.Add(first + i - 1);
            indices.Add(first + i);
        }
    }

    void SetPlacement(Matrix4x4 matrix)
    {
        placement = matrix;
        mirrored = matrix.GetDeterminant() < 0;
    }

    /// <summary>Puts the previous placement back when disposed.</summary>
    public readonly struct Scope(MeshKit kit, Matrix4x4 previous) : IDisposable
    {
        public void Dispose() => kit.SetPlacement(previous);
    }

    readonly record struct Corner(Vector3 Position, Vector3 Normal, Paint Paint);
}
