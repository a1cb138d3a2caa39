/*
 * Holds the lists of cameras, lights, renderers and particle clouds, and turns them into pictures
 * and visibility messages. Once a tick, after late update, it advances the clouds, sets spent ones
 * aside for reuse, culls for each camera and tells listening entities when they come into or go
 * out of view. Fill works apart from that: it culls afresh, gathers the light, lets renderers and
 * clouds add their items, then has the pass sort them. Other queries walk the same lists to find
 * what lies along a line.
 */
namespace Sentrix.Engine;

/// <summary>Keeps a game's cameras, lights, renderers and particles, and works out each tick what is in view.</summary>
sealed class GraphicsSystem : EngineSystem
{
    readonly Stack<ParticleCloud> spareClouds = [];
    readonly List<Renderer> renderers = [];
    readonly List<Renderer> changed = [];
    /// <summary>
    /// One entry per camera, rebuilt by UpdateVisibility. Between ticks, Sees answers from the
    /// views of the last rebuild, not from where the cameras are now.
    /// </summary>
    readonly List<(Frustum Frustum, int Mask)> views = [];

    public List<Camera> Cameras { get; } = [];
    public List<Light> Lights { get; } = [];
    public List<IOverlay> Overlays { get; } = [];
    public List<ParticleCloud> Particles { get; } = [];
    public ShaderValues Globals { get; } = new();
    public HashSet<string> Keywords { get; } = [];
    public Action<Camera>? BeforeCulling { get; set; }
    public Action<Camera>? BeforeDrawing { get; set; }
    public ClearSpot? ParticlesClearOf { get; set; }

    // Last, so that every camera and body has come to rest for the tick.
    public override int Order => 1000;

    public void Add(Renderer renderer)
    {
        renderer.Slot = renderers.Count;
        renderers.Add(renderer);
    }

    /// <summary>
    /// Removes in constant time by moving the last renderer into the gap: taking slot 1 of 4 moves
    /// slot 3 to 1, so list order is not kept. Slot becomes -1 only after the move, because the
    /// removed renderer may itself be the last; a second call then returns at once.
    /// </summary>
    public void Remove(Renderer renderer)
    {
        if (renderer.Slot < 0) return;

        var last = renderers[^1];
        renderers[renderer.Slot] = last;
        last.Slot = renderer.Slot;
        renderers.RemoveAt(renderers.Count - 1);
        renderer.Slot = -1;
        if (renderer.WasVisible) Announce(renderer, visible: false);
    }

    public bool Sees(Renderer renderer)
    {
        var bounds = renderer.Bounds;
        foreach (var (frustum, mask) in views)
        {
            if (Includes(mask, renderer.Entity.Layer) && frustum.Intersects(bounds)) return true;
        }

        return false;
    }

    public override void AfterLateUpdate()
    {
        for (int i = 0; i < Particles.Count; i++)
            Particles[i].Advance(Time.Delta);

        for (int i = 0; i < Particles.Count; i++)
        {
            if (!Particles[i].IsSpent) continue;

            Particles[i].Retire();
            // CloudFor takes clouds from this stack before it makes new ones.
            spareClouds.Push(Particles[i]);
        }

        Particles.RemoveAll(cloud => cloud.IsSpent);
        UpdateVisibility();
    }

    /// <summary>Takes away every particle given off by the entity or by those under it, let go or not.</summary>
    public void ClearParticlesOf(Entity effect)
    {
        for (int i = 0; i < Particles.Count; i++)
        {
            if (Particles[i].Source?.IsWithin(effect) == true) Particles[i].Clear();
        }
    }

    public bool StandsBetween(Vector3 from, Vector3 to, Material material)
    {
        foreach (var renderer in renderers)
        {
            if (renderer is MeshRenderer mesh && mesh.Material == material && mesh.IsCrossedBy(from, to)) return true;
        }

        return false;
    }

    /// <summary>
    /// The mesh test comes last, after the blend, layer and ownership checks have ruled out what
    /// they can.
    /// </summary>
    public bool StandsBetween(Vector3 from, Vector3 to, int layers, Entity? besides)
    {
        foreach (var renderer in renderers)
        {
            if (renderer is MeshRenderer { Material.Blend: BlendMode.Opaque } mesh && Includes(layers, mesh.Entity.Layer)
                && (besides == null || !mesh.Entity.IsWithin(besides)) && mesh.IsCrossedBy(from, to))
                return true;
        }

        return false;
    }

    /// <summary>
    /// Tests the bounding box grown by reach, not the mesh, so it can report a mesh that the line
    /// only passes near. Meshes with a show-through colour are skipped. Results are appended; the
    /// list is not cleared first.
    /// </summary>
    public void FindSolids(Vector3 from, Vector3 to, float reach, int layers, List<MeshRenderer> into, Entity? besides)
    {
        foreach (var renderer in renderers)
        {
            if (renderer is MeshRenderer { Material.Blend: BlendMode.Opaque, ShowThrough.A: <= 0 } mesh
                && Includes(layers, mesh.Entity.Layer) && mesh.Bounds.Grown(reach).IsCrossedBy(from, to)
                && (besides == null || !mesh.Entity.IsWithin(besides)))
                into.Add(mesh);
        }
    }

    public ParticleCloud CloudFor(Component emitter, ParticleStyle style)
    {
        var cloud = spareClouds.TryPop(out var spare) ? spare : new ParticleCloud();
        cloud.Serve(emitter, style);
        Particles.Add(cloud);
        return cloud;
    }

    /// <summary>
    /// The order matters. Begin empties the pass and sets its frustum, which Add tests against; the
    /// lighting must be gathered before renderers draw, since whether Level meshes cast depends on
    /// its baked shadows; End sorts and trims what was added.
    /// </summary>
    public void Fill(CameraPass pass, Camera camera)
    {
        pass.Begin(camera, Cull(camera));
        pass.Lighting.Gather(camera, Lights, Globals);
        foreach (var renderer in renderers)
        {
            if (Includes(camera.CullingMask, renderer.Entity.Layer)) renderer.Draw(pass);
        }

        if (!pass.IsShadowBake) DrawParticles(pass, camera.CullingMask);
        pass.End(camera);
    }

    /// <summary>
    /// Multiplies what each cloud lets through, so two clouds of opacity 0.5 give 1 - 0.5 * 0.5 =
    /// 0.75, and no clouds give 0.
    /// </summary>
    public float ParticleOpacityOver(Vector3 eye, Vector3 point, int layers)
    {
        var kept = KeptBeforeClearSpot(eye, layers);
        var spot = kept < 1 ? ParticlesClearOf : null;
        float clear = 1;
        foreach (var cloud in Particles)
        {
            if (cloud.Count > 0 && Includes(layers, cloud.Layer)) clear *= 1 - cloud.OpacityOver(eye, point, spot, kept);
        }

        return 1 - clear;
    }

    /// <summary>What each sprite right before the clear spot keeps of its opacity, seen from the eye: 1 with no spot.</summary>
    float KeptBeforeClearSpot(Vector3 eye, int layers)
    {
        if (ParticlesClearOf is not { } spot) return 1;

        // A plain sum over the clouds, which can exceed 1, unlike the product in
        // ParticleOpacityOver.
        float over = 0;
        foreach (var cloud in Particles)
        {
            if (cloud.Count > 0 && Includes(layers, cloud.Layer)) over += cloud.OpacityOver(eye, spot);
        }

        return spot.KeptOf(over);
    }

    /// <summary>
    /// Bit n of the mask stands for layer n: mask 5 includes layers 0 and 2.
    /// </summary>
    static bool Includes(int mask, int layer) => (mask >> layer & 1) != 0;

    static void Announce(Renderer renderer, bool visible)
    {
        renderer.WasVisible = visible;
        renderer.Entity.Send(visible ? Callbacks.BecameVisible : Callbacks.BecameInvisible);
    }

    /// <summary>
    /// A BeforeCulling handler can still move the camera and change what is culled. The frustum is
    /// fixed before BeforeDrawing runs, so a change made there reaches the matrix that
    /// CameraPass.Begin reads but not the culling. Both handlers run for each camera in
    /// UpdateVisibility and again in every Fill.
    /// </summary>
    Frustum Cull(Camera camera)
    {
        BeforeCulling?.Invoke(camera);
        var frustum = new Frustum(camera.ViewMatrix * camera.ProjectionMatrix);
        BeforeDrawing?.Invoke(camera);
        return frustum;
    }

    void UpdateVisibility()
    {
        views.Clear();
        for (int i = 0; i < Cameras.Count; i++)
            views.Add((Cull(Cameras[i]), Cameras[i].CullingMask));

        foreach (var renderer in renderers)
        {
            // WasVisible is compared only for entities that listen, which spares the others the
            // frustum tests.
            if (renderer.Entity.Listens(Callbacks.BecameVisible | Callbacks.BecameInvisible) && Sees(renderer) != renderer.WasVisible)
                changed.Add(renderer);
        }

        // Announced afterwards, since a listener may switch renderers on and off.
        foreach (var renderer in changed)
        {
            // An earlier listener may have stopped this renderer, and Remove has its own
            // announcement for that case.
            if (renderer.IsRunning) Announce(renderer, !renderer.WasVisible);
        }

        changed.Clear();
    }

    void DrawParticles(CameraPass pass, int mask)
    {
        if (Particles.Count == 0) return;

        Mesh sprites = pass.ScratchMesh(), debris = pass.ScratchMesh();
        var kept = KeptBeforeClearSpot(pass.Eye, mask);

        // Where nothing lies over the spot, every sprite keeps all it has, and none need be measured against it.
        var clear = kept < 1 ? ParticlesClearOf : null;
        // The sort is stable, so clouds of equal order keep their list order. They share the two
        // meshes, which keeps the whole lot to at most two draw items.
        foreach (var cloud in Particles.Where(cloud => cloud.Count > 0 && Includes(mask, cloud.Layer)).OrderBy(cloud => cloud.Style.Order))
            cloud.Draw(pass, sprites, debris, clear, kept);

        if (sprites.VertexCount > 0) pass.Add(new DrawItem(sprites, ParticleAtlas.Material, Matrix4x4.Identity, sprites.Bounds), false);
        // Needs no check for emptiness, as CameraPass.Add drops meshes without triangles.
        pass.Add(new DrawItem(debris, Material.Lit, Matrix4x4.Identity, debris.Bounds), castShadows: true);
    }
}
