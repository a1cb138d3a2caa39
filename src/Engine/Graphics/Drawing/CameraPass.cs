namespace Sentrix.Engine;

/// <summary>One camera's picture: its view, its light and the meshes in it, culled and sorted.</summary>
public sealed class CameraPass
{
    static long lastSerial;

    readonly List<Mesh> scratch = [];
    readonly Comparison<DrawItem> nearFirst;
    readonly List<(DrawItem Item, int Order, float Depth, int Index)> unsorted = [];
    int scratchUsed;
    Frustum frustum;

    public CameraPass() => nearFirst = (a, b) => OpaqueRank(a).CompareTo(OpaqueRank(b));

    public RenderTexture? Target { get; private set; }
    public Rect PixelRect { get; private set; }

    /// <summary>The colour to start from, or null to draw over what is there.</summary>
    public Color? Background { get; private set; }

    /// <summary>Whether this is a picture of the level's shadows, made of <see cref="Casters"/> alone.</summary>
    public bool IsShadowBake { get; private set; }

    /// <summary>Takes the world to x and y from -1 to 1 and depth from 0 to 1.</summary>
    public Matrix4x4 ViewProjection { get; private set; }

    public Vector3 Eye { get; private set; }
    public Vector3 Right { get; private set; }
    public Vector3 Up { get; private set; }
    public Vector3 Forward { get; private set; }
    public Matrix4x4 Grading { get; private set; }
    public float Vignette { get; private set; }

    /// <summary>Game time, for shaders that shimmer.</summary>
    public float Seconds { get; private set; }

    public Lighting Lighting { get; } = new();

    /// <summary>The view of this frame's shadow picture: the sun's for a shadow map, else straight down on the ground in sight.</summary>
    public Matrix4x4 ShadowView { get; private set; }

    /// <summary>Slides a point along the sunlight onto the ground; its y becomes its height above the ground.</summary>
    public Matrix4x4 OntoGround { get; private set; }

    /// <summary>
    /// Near to far, so that little is painted twice; then those that show through, so that all that may hide them is drawn before
    /// them; and the ground last.
    /// </summary>
    public List<DrawItem> Opaque { get; } = [];

    /// <summary>Where in <see cref="Opaque"/> the meshes lie that show through what stands before them.</summary>
    public Range ShownThrough { get; private set; }

    /// <summary>By their materials' order, then far to near.</summary>
    public List<DrawItem> Blended { get; } = [];

    public List<DrawItem> Casters { get; } = [];

    internal long Serial { get; private set; }

    /// <summary>An empty mesh for geometry that is made for this picture alone.</summary>
    public Mesh ScratchMesh()
    {
        if (scratchUsed == scratch.Count) scratch.Add(new Mesh());

        var mesh = scratch[scratchUsed++];
        mesh.Clear();
        return mesh;
    }

    public bool Sees(in Bounds bounds) => frustum.Intersects(bounds);

    public void Add(in DrawItem item, bool castShadows)
    {
        if (item.Mesh.TriangleCount == 0) return;

        if (castShadows && Casts(item.Material)) Casters.Add(item);
        if (IsShadowBake || item.Material.Shader == Shader.ShadowCard || !Sees(item.Bounds)) return;

        if (item.Material is { Blend: BlendMode.Opaque, IsDissolving: false })
            Opaque.Add(item);
        else
            unsorted.Add((item, item.Material.Order, -DepthOf(item.Bounds.Center), unsorted.Count));
    }

    internal void Begin(Camera camera, in Frustum seen)
    {
        Serial = ++lastSerial;
        frustum = seen;
        Target = camera.Target;
        PixelRect = camera.PixelRect;
        Background = camera.Clear == CameraClear.Color ? camera.Background : null;
        IsShadowBake = camera.ReplacementShader == Shader.ShadowBake;
        ViewProjection = camera.ViewMatrix * camera.ProjectionMatrix;
        (Eye, Right, Up, Forward) = (camera.Entity.Position, camera.Entity.Right, camera.Entity.Up, camera.Entity.Forward);
        Seconds = Time.Now;

        var grading = (camera.Grading.OrNull() ?? camera.Entity.Find<ColorGrading>()) is { Enabled: true } found ? found : null;
        Grading = grading?.Matrix ?? Matrix4x4.Identity;
        Vignette = grading?.Vignette ?? 0;

        scratchUsed = 0;
        Opaque.Clear();
        Blended.Clear();
        Casters.Clear();
        unsorted.Clear();
        ShownThrough = default;
    }

    internal void End(Camera camera)
    {
        Opaque.Sort(nearFirst);
        int first = Opaque.FindIndex(item => OpaqueRank(item).Group > 0);
        int end = Opaque.FindIndex(item => OpaqueRank(item).Group > 1);
        ShownThrough = first < 0 ? default : first..(end < 0 ? Opaque.Count : end);
        unsorted.Sort((a, b) => (a.Order, a.Depth, a.Index).CompareTo((b.Order, b.Depth, b.Index)));
        foreach (var entry in unsorted)
            Blended.Add(entry.Item);

        OntoGround = ShadowFit.OntoGround(Lighting);
        if (IsShadowBake) return;

        if (!Opaque.Exists(item => item.ReceiveShadows && item.Material.Shader != Shader.Unlit))
        {
            Casters.Clear();
            return;
        }

        ShadowView = Lighting.UsesShadowMap
            ? ShadowFit.SunView(camera, Lighting, Opaque)
            : ShadowFit.GroundView(camera, Lighting.GroundHeight);
        KeepCastersIn(new Frustum(Lighting.UsesShadowMap ? ShadowView : OntoGround * ShadowView));
    }

    /// <summary>Swaps each material that can still change for a copy, so that the picture can be drawn later.</summary>
    internal void DetachMaterials()
    {
        var copies = new Dictionary<Material, Material>();
        foreach (var items in new[] { Opaque, Blended, Casters })
        {
            for (int i = 0; i < items.Count; i++)
            {
                var material = items[i].Material;
                if (material.IsFrozen) continue;

                if (!copies.TryGetValue(material, out var copy)) copies[material] = copy = material.Clone();
                items[i] = items[i] with { Material = copy };
            }
        }
    }

    float DepthOf(Vector3 point) => Vector3.Dot(point - Eye, Forward);

    (int Group, float Depth) OpaqueRank(in DrawItem item)
    {
        int group = item.Material.Shader == Shader.Ground ? 2 : item.ShowThrough.A > 0 ? 1 : 0;
        return (group, DepthOf(item.Bounds.Center));
    }

    bool Casts(Material material)
    {
        var shader = material.Shader;
        if (IsShadowBake) return shader == Shader.Level || shader == Shader.ShadowCard;
        if (material.Blend != BlendMode.Opaque) return false;
        if (shader == Shader.Level) return Lighting.BakedShadows == null;

        return shader == Shader.Lit && (material == Material.Lit || material.GetFloat("_DissolvePower", 1) > 0.3f);
    }

    void KeepCastersIn(in Frustum reach)
    {
        int kept = 0;
        for (int i = 0; i < Casters.Count; i++)
        {
            if (reach.Intersects(Casters[i].Bounds)) Casters[kept++] = Casters[i];
        }

        Casters.RemoveRange(kept, Casters.Count - kept);
    }
}
