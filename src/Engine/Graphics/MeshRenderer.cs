namespace Sentrix.Engine;

/// <summary>Draws a mesh at its entity's pose, by default with <see cref="Material.Lit"/>.</summary>
public class MeshRenderer : Renderer
{
    Bounds worldBounds;
    (Mesh? Mesh, int MeshVersion, int PoseVersion) measured;

    public MeshRenderer() : base(Material.Lit)
    {
    }

    public MeshRenderer(Mesh mesh, Material? material = null) : base(material ?? Material.Lit) => Mesh = mesh;

    public Mesh? Mesh { get; set; }
    public bool CastShadows { get; set; } = true;
    public bool ReceiveShadows { get; set; } = true;

    /// <summary>
    /// The colour in which the mesh's outline shows through whatever stands well before it, so that it is never lost behind scenery;
    /// its alpha is the strength. Clear, the default, for none. Only a solid mesh shows through.
    /// </summary>
    public Color ShowThrough { get; set; }

    /// <summary>How much of <see cref="ShowThrough"/> is drawn now, 0 to 1, so that an outline can fade in and out.</summary>
    public float ShowThroughStrength { get; set; } = 1;

    public override Bounds Bounds
    {
        get
        {
            if (Mesh == null) return Bounds.Around(Entity.Position, Vector3.Zero);

            var current = (Mesh, Mesh.Version, Entity.PoseVersion);
            if (measured != current)
            {
                measured = current;
                worldBounds = Mesh.Bounds.Transformed(Entity.WorldMatrix);
            }

            return worldBounds;
        }
    }

    internal StaticBatch? Batch { get; set; }

    /// <summary>Whether the straight line between two world points passes through one of the mesh's triangles.</summary>
    public bool IsCrossedBy(Vector3 from, Vector3 to)
    {
        if (Mesh == null || !Bounds.IsCrossedBy(from, to) || !Matrix4x4.Invert(Entity.WorldMatrix, out var toLocal)) return false;

        var (start, end) = (Vector3.Transform(from, toLocal), Vector3.Transform(to, toLocal));
        var vertices = Mesh.Vertices;
        var indices = Mesh.Indices;
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            if (Crosses(start, end, vertices[indices[i]].Position, vertices[indices[i + 1]].Position, vertices[indices[i + 2]].Position))
                return true;
        }

        return false;
    }

    protected internal override void Draw(CameraPass pass)
    {
        if (Batch?.Draw(this, pass) == true || Mesh == null) return;

        var outline = ShowThroughStrength > 0 ? ShowThrough.WithAlpha(ShowThrough.A * MathF.Min(ShowThroughStrength, 1)) : default;
        pass.Add(new DrawItem(Mesh, Material, Entity.WorldMatrix, Bounds, ReceiveShadows, outline), CastShadows);
    }

    /// <summary>Whether a line crosses a triangle, from either side.</summary>
    static bool Crosses(Vector3 from, Vector3 to, Vector3 a, Vector3 b, Vector3 c)
    {
        var along = to - from;
        Vector3 ab = b - a, ac = c - a;
        var p = Vector3.Cross(along, ac);
        float determinant = Vector3.Dot(ab, p);
        if (MathF.Abs(determinant) < 1e-12f) return false;

        var fromA = from - a;
        float u = Vector3.Dot(fromA, p) / determinant;
        if (u < 0 || u > 1) return false;

        var q = Vector3.Cross(fromA, ab);
        float v = Vector3.Dot(along, q) / determinant;
        if (v < 0 || u + v > 1) return false;

        float t = Vector3.Dot(ac, q) / determinant;
        return t >= 0 && t <= 1;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Batch?.Invalidate();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Batch?.Invalidate();
    }
}
