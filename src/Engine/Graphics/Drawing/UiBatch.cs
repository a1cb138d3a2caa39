using System.Runtime.InteropServices;

namespace Sentrix.Engine;

/// <summary>A corner of an interface triangle, in screen pixels from the bottom left. Its colour is not premultiplied.</summary>
public record struct UiVertex(Vector2 Position, Vector2 Uv, PackedColor Color);

/// <summary>A run of interface triangles that share a texture, a clip rectangle and the spots that show through them.</summary>
public readonly record struct UiRun(Texture Texture, Rect? Clip, SeeThroughSpots? Spots, int FirstIndex, int IndexCount);

/// <summary>The textured, coloured and clipped triangles of the interface, drawn over the cameras in the order they are added.</summary>
public sealed class UiBatch
{
    readonly List<UiVertex> vertices = [];
    readonly List<int> indices = [];
    readonly List<UiRun> runs = [];

    /// <summary>The screen rectangle that triangles added from now on are cut to, or null for none.</summary>
    public Rect? Clip { get; set; }

    /// <summary>The places that show through triangles added from now on, or null for none.</summary>
    public SeeThroughSpots? Spots { get; set; }

    public ReadOnlySpan<UiVertex> Vertices => CollectionsMarshal.AsSpan(vertices);
    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(indices);
    public ReadOnlySpan<UiRun> Runs => CollectionsMarshal.AsSpan(runs);

    public void Clear()
    {
        vertices.Clear();
        indices.Clear();
        runs.Clear();
        Clip = null;
        Spots = null;
    }

    /// <summary>Adds four corners given in order around the quad, either way round. No texture means plain colour.</summary>
    public void AddQuad(Texture? texture, in UiVertex a, in UiVertex b, in UiVertex c, in UiVertex d) =>
        Add(texture, [a, b, c, d], [0, 1, 2, 0, 2, 3]);

    public void AddTriangle(Texture? texture, in UiVertex a, in UiVertex b, in UiVertex c) => Add(texture, [a, b, c], [0, 1, 2]);

    /// <summary>Adds triangles whose indices count from the first of the given corners.</summary>
    public void Add(Texture? texture, ReadOnlySpan<UiVertex> corners, ReadOnlySpan<int> triangles)
    {
        texture ??= Texture.White;
        if (runs.Count > 0 && runs[^1] is var last && last.Texture == texture && Nullable.Equals(last.Clip, Clip) && last.Spots == Spots)
            runs[^1] = last with { IndexCount = last.IndexCount + triangles.Length };
        else
            runs.Add(new UiRun(texture, Clip, Spots, indices.Count, triangles.Length));

        foreach (int index in triangles)
            indices.Add(vertices.Count + index);

        vertices.AddRange(corners);
    }
}
