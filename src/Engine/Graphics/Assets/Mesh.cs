using System.Runtime.InteropServices;

namespace Sentrix.Engine;

/// <summary>Indexed triangles. A triangle's front is where Cross(b - a, c - a) points: from there its corners run clockwise.</summary>
/// <remarks>A mesh may be cleared and refilled every frame; it keeps its buffers and allocates only to grow.</remarks>
public sealed class Mesh
{
    readonly List<Vertex> vertices = [];
    readonly List<int> indices = [];
    Bounds? bounds;

    public Mesh()
    {
    }

    public Mesh(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices) => Set(vertices, indices);

    public string Name { get; init; } = "";
    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);
    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(indices);
    public int VertexCount => vertices.Count;
    public int TriangleCount => indices.Count / 3;

    /// <summary>Changes whenever the contents do.</summary>
    public int Version { get; private set; }

    /// <summary>The box around the vertices. A box that is set holds until the contents next change.</summary>
    public Bounds Bounds
    {
        get => bounds ??= Measure();
        set => bounds = value;
    }

    public void Clear()
    {
        vertices.Clear();
        indices.Clear();
        Changed();
    }

    public void Set(ReadOnlySpan<Vertex> newVertices, ReadOnlySpan<int> newIndices)
    {
        Clear();
        vertices.AddRange(newVertices);
        indices.AddRange(newIndices);
    }

    /// <summary>Replaces the contents from separate arrays. Normals, colours and uvs may be empty: up, white and zero.</summary>
    public void Set(
        ReadOnlySpan<Vector3> positions,
        ReadOnlySpan<Vector3> normals,
        ReadOnlySpan<Color> colors,
        ReadOnlySpan<Vector2> uvs,
        ReadOnlySpan<int> newIndices)
    {
        Clear();
        for (int i = 0; i < positions.Length; i++)
        {
            var normal = normals.IsEmpty ? Vector3.UnitY : normals[i];
            var color = colors.IsEmpty ? PackedColor.White : colors[i];
            vertices.Add(new Vertex(positions[i], normal, color, uvs.IsEmpty ? default : uvs[i]));
        }

        indices.AddRange(newIndices);
    }

    /// <summary>Adds a vertex and gives its index.</summary>
    public int AddVertex(in Vertex vertex)
    {
        vertices.Add(vertex);
        Changed();
        return vertices.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        indices.AddRange(a, b, c);
        Changed();
    }

    /// <summary>Makes room beforehand, for a mesh that will fill up during play.</summary>
    public void Reserve(int vertexCount, int triangleCount)
    {
        vertices.EnsureCapacity(vertexCount);
        indices.EnsureCapacity(3 * triangleCount);
    }

    /// <summary>Adds four corners that run clockwise seen from the front.</summary>
    public void AddQuad(in Vertex a, in Vertex b, in Vertex c, in Vertex d)
    {
        int first = vertices.Count;
        vertices.AddRange(a, b, c, d);
        indices.AddRange(first, first + 1, first + 2, first, first + 2, first + 3);
        Changed();
    }

    /// <summary>Adds a moved, and optionally tinted, copy of another mesh.</summary>
    public void Append(Mesh other, in Matrix4x4 transform, Color? tint = null)
    {
        int first = vertices.Count;
        var normalTransform = Matrix4x4.Invert(transform, out var inverse) ? Matrix4x4.Transpose(inverse) : transform;
        foreach (var vertex in other.Vertices)
        {
            var normal = Vector3.TransformNormal(vertex.Normal, normalTransform);
            vertices.Add(vertex with
            {
                Position = Vector3.Transform(vertex.Position, transform),
                Normal = normal / Math.Max(normal.Length(), 1e-12f),
                Color = tint is { } factor ? vertex.Color.ToColor() * factor : vertex.Color,
            });
        }

        // A mirror turns triangles inside out; swapping two corners turns them back.
        int second = transform.GetDeterminant() < 0 ? 2 : 1;
        var source = other.Indices;
        for (int i = 0; i < source.Length; i += 3)
            indices.AddRange(first + source[i], first + source[i + second], first + source[i + 3 - second]);

        Changed();
    }

    void Changed()
    {
        Version++;
        bounds = null;
    }

    Bounds Measure()
    {
        if (vertices.Count == 0) return default;

        Vector3 min = vertices[0].Position, max = min;
        foreach (ref readonly var vertex in Vertices)
        {
            min = Vector3.Min(min, vertex.Position);
            max = Vector3.Max(max, vertex.Position);
        }

        return new Bounds(min, max);
    }
}
