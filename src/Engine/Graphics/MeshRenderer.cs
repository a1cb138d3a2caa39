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

    protected internal override void Draw(CameraPass pass)
    {
        if (Batch?.Draw(this, pass) == true || Mesh == null) return;

        pass.Add(new DrawItem(Mesh, Material, Entity.WorldMatrix, Bounds, ReceiveShadows), CastShadows);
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
