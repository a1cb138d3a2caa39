using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Sentrix.Desktop;

/// <summary>A run of the batch's triangles that is drawn with one item's material and place.</summary>
/// <param name="ReadsMovingShadows">Whether a moving shadow may fall on these triangles, so that they have to look it up.</param>
/// <param name="NearPaths">Whether a path or its verge may reach into these triangles, so that they have to draw it.</param>
/// <param name="ReadsBake">Whether the level's bake may darken these triangles, so that they have to read it.</param>
readonly record struct GroundRun(DrawItem Item, bool ReadsMovingShadows, bool NearPaths, bool ReadsBake, int FirstIndex, int IndexCount);

/// <summary>
/// Draws the floors of a picture in a few draws. Their meshes share one vertex buffer, and each frame the triangles in sight
/// are listed afresh, those that a moving shadow may reach apart from the rest, those that a path may reach apart from
/// those wholly off paths, and those in the bake's shadows apart from those in open sun. Looking up the shadows and drawing the
/// paths are much of what the ground costs on a software renderer, and a tank's shadow covers a few triangles of the strip that
/// it falls on, as paths cover a few of the field and the shadows of walls and trees a part of it.
/// </summary>
sealed class GroundBatch(GL gl) : IDisposable
{
    /// <summary>How many pictures a floor may go unseen before the buffer leaves it out, the next time that it is gathered.</summary>
    const int PicturesToKeep = 300;

    readonly MeshStrips strips = new();
    readonly Dictionary<Mesh, Piece> pieces = [];
    readonly List<GroundRun> runs = [];
    readonly List<int> indices = [];

    // The triangles of the floors met since the material last changed, by the kind of run that draws them.
    readonly List<int>[] kinds = [[], [], [], [], [], [], [], []];
    DrawItem? stretch;
    GpuMesh? buffer;
    long pictures;
    bool stale;

    /// <summary>Lists the triangles in sight of the floors among <paramref name="items"/> and uploads the list.</summary>
    /// <param name="shadowFeet">
    /// Where on the ground, in its own space, moving shadows may fall; null when the floors read them everywhere or not at all.
    /// </param>
    /// <param name="bake">How the floors read the level's bake; null when they do not.</param>
    public ReadOnlySpan<GroundRun> Prepare(CameraPass pass, ReadOnlySpan<DrawItem> items, List<Bounds>? shadowFeet, BakeReach? bake)
    {
        pictures++;
        foreach (var item in items)
            Admit(item.Mesh);

        if (stale) Rebuild();

        runs.Clear();
        indices.Clear();
        foreach (var item in items)
            List(item, pass, shadowFeet, bake);

        EndStretch();
        buffer!.UploadIndices(CollectionsMarshal.AsSpan(indices));
        return CollectionsMarshal.AsSpan(runs);
    }

    public void Draw(in GroundRun run) => buffer!.Draw(run.FirstIndex, run.IndexCount);

    /// <summary>Lets go of every floor, when a new scene has its own.</summary>
    public void Forget()
    {
        pieces.Clear();
        buffer?.Dispose();
        buffer = null;
    }

    public void Dispose() => Forget();

    void Admit(Mesh mesh)
    {
        if (!pieces.TryGetValue(mesh, out var piece) || piece.Version != mesh.Version)
        {
            pieces[mesh] = piece = new Piece(mesh.Version);
            stale = true;
        }

        piece.LastSeen = pictures;
    }

    /// <summary>Gathers every floor seen so far into one vertex buffer: floors stand still, so this happens as they come into sight.</summary>
    void Rebuild()
    {
        stale = false;
        foreach (var (mesh, piece) in pieces)
        {
            if (pictures - piece.LastSeen > PicturesToKeep) pieces.Remove(mesh);
        }

        var vertices = new List<Vertex>();
        foreach (var (mesh, piece) in pieces)
        {
            piece.BaseVertex = vertices.Count;
            vertices.AddRange(mesh.Vertices);
        }

        buffer ??= GpuMesh.ForWorld(gl);
        buffer.Upload<Vertex>(CollectionsMarshal.AsSpan(vertices), [], changesOften: false);
    }

    void List(in DrawItem item, CameraPass pass, List<Bounds>? shadowFeet, BakeReach? bake)
    {
        if (stretch is not { } current || !DrawsAlike(current, item))
        {
            EndStretch();
            stretch = item;
        }

        var piece = pieces[item.Mesh];
        var meshIndices = item.Mesh.Indices;
        var onGround = item.World * pass.OntoGround;
        var nearPaths = piece.NearPaths(item.Mesh);
        var inBake = bake is { } reach ? piece.InBake(item.Mesh, item.World, reach) : null;
        foreach (var strip in strips.Of(item.Mesh))
        {
            if (!pass.Sees(strip.Bounds.Transformed(item.World))) continue;

            // Null when no triangle of the strip is reached, or when all of them read the moving shadows alike.
            var feet = shadowFeet != null && IsReached(strip.Bounds.Transformed(onGround), shadowFeet)
                ? piece.FeetOnGround(item.Mesh, onGround)
                : null;
            for (int first = strip.FirstIndex; first < strip.FirstIndex + strip.IndexCount; first += 3)
            {
                int triangle = first / 3;
                bool reached = shadowFeet == null || (feet != null && IsReached(feet[triangle], shadowFeet));
                bool readsBake = inBake == null || inBake[triangle];
                Add(kinds[KindOf(reached, nearPaths[triangle], readsBake)], meshIndices.Slice(first, 3), piece.BaseVertex);
            }
        }
    }

    static int KindOf(bool readsMovingShadows, bool nearPaths, bool readsBake) =>
        (readsMovingShadows ? 1 : 0) + (nearPaths ? 2 : 0) + (readsBake ? 4 : 0);

    static bool DrawsAlike(in DrawItem a, in DrawItem b) =>
        a.Material == b.Material && a.World == b.World && a.ReceiveShadows == b.ReceiveShadows;

    static void Add(List<int> list, ReadOnlySpan<int> triangles, int baseVertex)
    {
        foreach (int index in triangles)
            list.Add(baseVertex + index);
    }

    static bool IsReached(in Bounds ground, List<Bounds> shadowFeet)
    {
        foreach (var foot in shadowFeet)
        {
            if (foot.Min.X <= ground.Max.X && foot.Max.X >= ground.Min.X && foot.Min.Z <= ground.Max.Z && foot.Max.Z >= ground.Min.Z)
                return true;
        }

        return false;
    }

    /// <summary>
    /// Queues the triangles gathered since the material last changed. Floors of one material do not overlap, but water lies
    /// over the bed of its river, and where the two meet at the same depth the one drawn last shows: so the floors are drawn
    /// in the order given, and only neighbours in it that draw alike are joined.
    /// </summary>
    void EndStretch()
    {
        if (stretch is not { } item) return;

        for (int kind = 0; kind < kinds.Length; kind++)
        {
            var list = kinds[kind];
            bool readsMovingShadows = (kind & 1) != 0, nearPaths = (kind & 2) != 0, readsBake = (kind & 4) != 0;
            if (list.Count > 0) runs.Add(new GroundRun(item, readsMovingShadows, nearPaths, readsBake, indices.Count, list.Count));
            indices.AddRange(list);
            list.Clear();
        }

        stretch = null;
    }

    /// <summary>A floor's place in the shared buffer, and the box of each of its triangles on the ground.</summary>
    sealed class Piece(int version)
    {
        // The ground's noise moves the edge of a path, at u = 0.5, by up to this either way, and its verge darkens the ground
        // from this far outside that edge. This mirrors the ground shader. The slack is room for rounding where the uvs are
        // interpolated between the corners.
        const float PathShift = 0.15f, VergeReach = 0.11f, Slack = 1e-3f;

        Bounds[] feet = [];
        Matrix4x4 feetPlacement;
        bool[]? nearPaths;
        bool[] inBake = [];
        (int Version, Matrix4x4 World, BakeReach Reach)? inBakeFor;

        public int Version { get; } = version;
        public int BaseVertex { get; set; }
        public long LastSeen { get; set; }

        /// <summary>Whether a path or its verge may reach into each triangle, for some noise; the others lie wholly off paths.</summary>
        public bool[] NearPaths(Mesh mesh)
        {
            if (nearPaths?.Length == mesh.TriangleCount) return nearPaths;

            var vertices = mesh.Vertices;
            var meshIndices = mesh.Indices;
            nearPaths = new bool[mesh.TriangleCount];
            for (int i = 0; i < nearPaths.Length; i++)
            {
                float most = Math.Max(vertices[meshIndices[i * 3]].Uv.X, Math.Max(vertices[meshIndices[i * 3 + 1]].Uv.X, vertices[meshIndices[i * 3 + 2]].Uv.X));
                nearPaths[i] = most - 0.5f + PathShift + VergeReach + Slack > 0;
            }

            return nearPaths;
        }

        /// <summary>Whether the bake may darken each triangle placed by <paramref name="world"/>; kept while the two hold.</summary>
        public bool[] InBake(Mesh mesh, in Matrix4x4 world, BakeReach reach)
        {
            var key = (reach.Cover.Version, world, reach);
            if (inBake.Length == mesh.TriangleCount && inBakeFor == key) return inBake;

            inBake = new bool[mesh.TriangleCount];
            inBakeFor = key;
            for (int i = 0; i < inBake.Length; i++)
            {
                var (a, b, c) = Corners(mesh, i, world);
                inBake[i] = reach.MayShade(a, b, c);
            }

            return inBake;
        }

        /// <summary>The box of each triangle once <paramref name="onGround"/> has taken it onto the ground; kept while that holds.</summary>
        public Bounds[] FeetOnGround(Mesh mesh, in Matrix4x4 onGround)
        {
            if (feet.Length == mesh.TriangleCount && feetPlacement == onGround) return feet;

            feet = new Bounds[mesh.TriangleCount];
            feetPlacement = onGround;
            for (int i = 0; i < feet.Length; i++)
            {
                var (a, b, c) = Corners(mesh, i, onGround);
                feet[i] = new Bounds(Vector3.Min(a, Vector3.Min(b, c)), Vector3.Max(a, Vector3.Max(b, c)));
            }

            return feet;
        }

        /// <summary>The three corners of a triangle of the mesh, placed by <paramref name="world"/>.</summary>
        static (Vector3 A, Vector3 B, Vector3 C) Corners(Mesh mesh, int triangle, in Matrix4x4 world)
        {
            var vertices = mesh.Vertices;
            var indices = mesh.Indices.Slice(triangle * 3, 3);
            return (
                Vector3.Transform(vertices[indices[0]].Position, world),
                Vector3.Transform(vertices[indices[1]].Position, world),
                Vector3.Transform(vertices[indices[2]].Position, world));
        }
    }
}
