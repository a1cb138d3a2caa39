using System.Runtime.CompilerServices;

namespace Sentrix.Desktop;

/// <summary>A run of a mesh's triangles, with the box around their corners in the mesh's own space.</summary>
readonly record struct MeshStrip(int FirstIndex, int IndexCount, Bounds Bounds);

/// <summary>
/// Cuts meshes into a few runs of their triangles, each with its own box, and remembers the cut until the mesh changes. The
/// ground is laid out row after row, so each run is a strip of it, to be left out when out of sight or far from every moving shadow.
/// </summary>
sealed class MeshStrips
{
    const int StripsPerMesh = 6;

    readonly ConditionalWeakTable<Mesh, Cut> cuts = [];

    public ReadOnlySpan<MeshStrip> Of(Mesh mesh)
    {
        if (!cuts.TryGetValue(mesh, out var cut) || cut.Version != mesh.Version)
        {
            cut = new Cut(mesh.Version, Strips(mesh));
            cuts.AddOrUpdate(mesh, cut);
        }

        return cut.Strips;
    }

    static MeshStrip[] Strips(Mesh mesh)
    {
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        int trianglesPerStrip = Math.Max(1, (mesh.TriangleCount + StripsPerMesh - 1) / StripsPerMesh);
        var strips = new List<MeshStrip>(StripsPerMesh);
        for (int first = 0; first < indices.Length; first += trianglesPerStrip * 3)
        {
            int count = Math.Min(trianglesPerStrip * 3, indices.Length - first);
            Vector3 min = new(float.MaxValue), max = new(float.MinValue);
            foreach (int index in indices.Slice(first, count))
                (min, max) = (Vector3.Min(min, vertices[index].Position), Vector3.Max(max, vertices[index].Position));

            strips.Add(new MeshStrip(first, count, new Bounds(min, max)));
        }

        return [.. strips];
    }

    sealed record Cut(int Version, MeshStrip[] Strips);
}
