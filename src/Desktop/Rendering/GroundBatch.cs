using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Sentrix.Desktop;

/// <summary>A run of the batch's triangles that is drawn with one item's material and place.</summary>
/// <param name="ReadsMovingShadows">Whether a moving shadow may fall on these triangles, so that they have to look it up.</param>
readonly record struct GroundRun(DrawItem Item, bool ReadsMovingShadows, int FirstIndex, int IndexCount);

/// <summary>
/// Draws the floors of a picture in a few draws. Their meshes share one vertex buffer, and each frame the triangles in sight
/// are listed afresh, those that a moving shadow may reach apart from the rest. Looking up the moving shadows is much of what
/// the ground costs on a software renderer, and a tank's shadow covers a few triangles of the strip that it falls on.
/// </summary>
sealed class GroundBatch(GL gl) : IDisposable
{
    /// <summary>How many pictures a floor may go unseen before the buffer leaves it out, the next time that it is gathered.</summary>
    const int PicturesToKeep = 300;

    readonly MeshStrips strips = new();
    readonly Dictionary<Mesh, Piece> pieces = [];
    readonly List<GroundRun> runs = [];
    readonly List<int> indices = [];

    // The triangles of the floors met since the material last changed, without the look-up and with it.
    readonly List<int> plain = [];
    readonly List<int> shaded = [];
    DrawItem? stretch;
    GpuMesh? buffer;
    long pictures;
    bool stale;

    /// <summary>Lists the triangles in sight of the floors among <paramref name="items"/> and uploads the list.</summary>
    /// <param name="shadowFeet">
    /// Where on the ground, in its own space, moving shadows may fall; null when the floors read them everywhere or not at all.
    /// </param>
    public ReadOnlySpan<GroundRun> Prepare(CameraPass pass, ReadOnlySpan<DrawItem> items, List<Bounds>? shadowFeet)
    {
        pictures++;
        foreach (var item in items)
            Admit(item.Mesh);

        if (stale) Rebuild();

        runs.Clear();
        indices.Clear();
        foreach (var item in items)
            List(item, pass, shadowFeet);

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

    void List(in DrawItem item, CameraPass pass, List<Bounds>? shadowFeet)
    {
        if (stretch is not { } current || !DrawsAlike(current, item))
        {
            EndStretch();
            stretch = item;
        }

        var piece = pieces[item.Mesh];
        var meshIndices = item.Mesh.Indices;
        var onGround = item.World * pass.OntoGround;
        foreach (var strip in strips.Of(item.Mesh))
        {
            if (!pass.Sees(strip.Bounds.Transformed(item.World))) continue;

            var triangles = meshIndices.Slice(strip.FirstIndex, strip.IndexCount);
            if (shadowFeet == null)
            {
                Add(shaded, triangles, piece.BaseVertex);
                continue;
            }

            if (!IsReached(strip.Bounds.Transformed(onGround), shadowFeet))
            {
                Add(plain, triangles, piece.BaseVertex);
                continue;
            }

            var feet = piece.FeetOnGround(item.Mesh, onGround);
            for (int first = 0; first < triangles.Length; first += 3)
            {
                var reached = IsReached(feet[(strip.FirstIndex + first) / 3], shadowFeet);
                Add(reached ? shaded : plain, triangles.Slice(first, 3), piece.BaseVertex);
            }
        }
    }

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

        AddRun(item, false, plain);
        AddRun(item, true, shaded);
        plain.Clear();
        shaded.Clear();
        stretch = null;
    }

    void AddRun(in DrawItem item, bool readsMovingShadows, List<int> list)
    {
        if (list.Count == 0) return;

        runs.Add(new GroundRun(item, readsMovingShadows, indices.Count, list.Count));
        indices.AddRange(list);
    }

    /// <summary>A floor's place in the shared buffer, and the box of each of its triangles on the ground.</summary>
    sealed class Piece(int version)
    {
        Bounds[] feet = [];
        Matrix4x4 feetPlacement;

        public int Version { get; } = version;
        public int BaseVertex { get; set; }
        public long LastSeen { get; set; }

        /// <summary>The box of each triangle once <paramref name="onGround"/> has taken it onto the ground; kept while that holds.</summary>
        public Bounds[] FeetOnGround(Mesh mesh, in Matrix4x4 onGround)
        {
            if (feet.Length == mesh.TriangleCount && feetPlacement == onGround) return feet;

            var vertices = mesh.Vertices;
            var meshIndices = mesh.Indices;
            feet = new Bounds[mesh.TriangleCount];
            feetPlacement = onGround;
            for (int i = 0; i < feet.Length; i++)
            {
                var a = Vector3.Transform(vertices[meshIndices[i * 3]].Position, onGround);
                var b = Vector3.Transform(vertices[meshIndices[i * 3 + 1]].Position, onGround);
                var c = Vector3.Transform(vertices[meshIndices[i * 3 + 2]].Position, onGround);
                feet[i] = new Bounds(Vector3.Min(a, Vector3.Min(b, c)), Vector3.Max(a, Vector3.Max(b, c)));
            }

            return feet;
        }
    }
}
