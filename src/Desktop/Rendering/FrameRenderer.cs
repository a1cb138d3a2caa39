using System.Runtime;
using Silk.NET.OpenGL;
using Shader = Sentrix.Engine.Shader;
using Texture = Sentrix.Engine.Texture;

namespace Sentrix.Desktop;

/// <summary>Draws the running game with OpenGL: textures that were asked for, then the cameras, then the interface.</summary>
sealed class FrameRenderer
{
    const int FramesToKeep = 300;

    static readonly string[] SoftwareDrivers = ["llvmpipe", "softpipe", "software", "swiftshader", "basic render"];

    readonly GL gl;
    readonly ShaderLibrary shaders;
    readonly GpuStore store;
    readonly ShadowPainter shadows;
    readonly ScenePainter scenes;
    readonly GpuMesh interfaceMesh;
    readonly uint noVertices;
    readonly int samples;
    readonly DrawList list = new();
    Scene? sceneDrawn;
    bool baked;

    public FrameRenderer(GL gl)
    {
        this.gl = gl;
        shaders = new ShaderLibrary(gl);
        store = new GpuStore(gl);
        Device = gl.GetStringS(StringName.Renderer);
        IsSoftware = SoftwareDrivers.Any(name => Device.Contains(name, StringComparison.OrdinalIgnoreCase));
        shadows = new ShadowPainter(gl, shaders, store);
        scenes = new ScenePainter(gl, shaders, store, shadows);
        interfaceMesh = GpuMesh.ForInterface(gl);
        noVertices = gl.GenVertexArray();
        samples = Math.Min(gl.GetInteger(GLEnum.MaxSamples), 4);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gl.DepthFunc(DepthFunction.Lequal);
    }

    public string Device { get; }

    /// <summary>Whether the processor does the drawing, which cannot afford fine frames.</summary>
    public bool IsSoftware { get; }

    /// <summary>Draws a frame of the screen's size into a surface, or straight into the window.</summary>
    /// <param name="surface">Null for the window. A surface must always be given with the same <paramref name="fine"/>.</param>
    /// <param name="fine">Multisampled, with softer shadows.</param>
    public void Draw(Surface? surface, bool fine)
    {
        list.Fill();
        bool newScene = sceneDrawn != Scenes.Active;
        if (newScene) ForgetLastScene();

        foreach (var pass in list.Passes)
            DrawIntoTexture(pass, fine);

        foreach (var run in list.Ui.Runs)
            Prepare(run.Texture);

        var screen = new PaintTarget(surface?.SceneFramebuffer(fine ? samples : 0) ?? 0, Screen.Height, IsTexture: false);
        bool cleared = false;
        foreach (var pass in list.Passes)
        {
            if (pass.Target != null) continue;

            scenes.Draw(pass, screen, fine, clearFirst: !cleared);
            cleared = true;
        }

        if (!cleared) ScenePainter.ClearToBlack(gl, screen);
        DrawInterface(list.Ui);
        surface?.Resolve();

        // The first frame of a new scene frees all that the one before left behind.
        store.EndFrame(newScene ? 1 : FramesToKeep);
        sceneDrawn = Scenes.Active;
        if (baked) GiveBackDriverMemory();
    }

    /// <summary>
    /// A bake queues more triangles than all the frames that follow it, and the C library keeps what the driver freed of
    /// them. It is handed back as soon as the bake is drawn, so that the frame's own uploads do not come on top of it, and
    /// again once that frame is drawn, whose first uploads leave as much behind: neither is counted against the battle.
    /// </summary>
    void GiveBackDriverMemory()
    {
        baked = false;
        gl.Finish();
        NativeHeap.GiveBackFreeMemory();
    }

    /// <summary>
    /// Hands back what the last scene held before the new one uploads its own, so that the two never add up. A new scene's
    /// first frame stalls anyway, for its uploads, so a full collection there costs nothing that a player would notice.
    /// </summary>
    void ForgetLastScene()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        store.KeepOnly(list);
        scenes.ForgetFloors();
    }

    /// <summary>
    /// Frees the copies of what only the closed scenes drew, as soon as a load has closed them. Making the next scene leaves much
    /// garbage of its own, and nothing may be drawn until it is ready: held till then, the old copies would lie under that garbage.
    /// </summary>
    public void ForgetClosedScenes()
    {
        list.Fill();

        // With no frame still being drawn, the driver lets go of what is deleted at once, and the store's trim hands it back.
        gl.Finish();
        scenes.ForgetFloors();
        store.KeepOnly(list);
    }

    void DrawIntoTexture(CameraPass pass, bool fine)
    {
        PrepareTexturesOf(pass);
        if (pass.Target is not { } target) return;

        var surface = store.SurfaceOf(target);
        DrawPass(pass, surface, fine);
        surface.Holds = target.Recipe;
    }

    void DrawPass(CameraPass pass, Surface surface, bool fine)
    {
        if (pass.IsShadowBake)
        {
            shadows.Bake(pass, surface);
            GiveBackDriverMemory();
            baked = true;
            return;
        }

        scenes.Draw(pass, new PaintTarget(surface.SceneFramebuffer(fine ? samples : 0), surface.Height, IsTexture: true), fine);
        surface.Resolve();
    }

    void PrepareTexturesOf(CameraPass pass)
    {
        Prepare(pass.Lighting.BakedShadows);
        Prepare(pass.Lighting.GroundTexture);
        foreach (var item in pass.Opaque)
            Prepare(item.Material.Texture);

        foreach (var item in pass.Blended)
            Prepare(item.Material.Texture);
    }

    /// <summary>Brings a render texture that is about to be shown up to its latest recipe.</summary>
    void Prepare(Texture? texture)
    {
        if (texture is not RenderTexture drawn) return;

        var surface = store.SurfaceOf(drawn);
        if (drawn.Recipe is { } recipe && surface.Holds != recipe) Follow(recipe, surface);
    }

    /// <param name="spare">A surface whose contents are about to be drawn over, which may be borrowed meanwhile.</param>
    void Follow(Recipe recipe, Surface surface, Surface? spare = null)
    {
        // Noted first, so that a picture in which its own texture shows does not recurse.
        surface.Holds = recipe;
        if (recipe is BlitRecipe blit)
        {
            Blit(blit, surface, spare);
        }
        else if (recipe is CameraRecipe { Origin: var pass })
        {
            PrepareTexturesOf(pass);
            DrawPass(pass, surface, fine: true);
        }
    }

    void Blit(BlitRecipe blit, Surface target, Surface? spare)
    {
        // The source texture may have been given other contents since, so its recipe of the time is followed afresh.
        // A camera's picture goes into the spare surface where it fits: a blurred shadow bake would otherwise hold three
        // full-size pictures at once.
        bool borrow = blit.SourceRecipe is CameraRecipe && spare?.Size == new Vector2(blit.Source.Width, blit.Source.Height);
        using var made = blit.SourceRecipe == null || borrow ? null : new Surface(gl, blit.Source.Width, blit.Source.Height);
        var earlier = borrow ? spare : made;
        if (earlier != null)
        {
            var held = earlier.Holds;
            Follow(blit.SourceRecipe!, earlier, spare: target);
            if (borrow) earlier.Holds = held;
        }

        (earlier?.Texture ?? store.TextureOf(blit.Source)).Bind(Sampler.MainTexture);
        target.Bind();
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        UseBlitMaterial(blit.Material, blit.Pass);
        gl.BindVertexArray(noVertices);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }

    void UseBlitMaterial(Material? material, int pass)
    {
        if (material?.Shader == Shader.Blur)
        {
            float spacing = material.GetFloat("radius", 1) / Math.Max(material.GetFloat("resolution", 2048), 1);
            var step = new Vector2(material.GetFloat("hstep", 1), material.GetFloat("vstep", 1) * (pass == 1 ? 1 : -1));
            shaders.Use("blit", Features.BakeBlur).Set("offsets", new Vector4(step * spacing, 0, 0));
        }
        else if (material?.Shader == Shader.OffsetBlur)
        {
            shaders.Use("blit", Features.OffsetBlur).Set("offsets", material.GetVector("_Parameter"));
        }
        else
        {
            shaders.Use("blit");
        }
    }

    void DrawInterface(UiBatch batch)
    {
        if (batch.Runs.IsEmpty) return;

        gl.Viewport(0, 0, (uint)Screen.Width, (uint)Screen.Height);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.Enable(EnableCap.Blend);
        gl.Enable(EnableCap.ScissorTest);
        interfaceMesh.Upload(batch.Vertices, batch.Indices, changesOften: true);
        var whole = new Rect(0, 0, Screen.Width, Screen.Height);
        foreach (var run in batch.Runs)
        {
            var clip = run.Clip?.Intersect(whole) ?? whole;
            if (clip.IsEmpty) continue;

            Vector2 min = Vector2.Round(clip.Min), size = Vector2.Round(clip.Max) - min;
            gl.Scissor((int)min.X, (int)min.Y, (uint)size.X, (uint)size.Y);
            var features = (run.Texture == Texture.White ? Features.None : Features.Textured) | (run.Spots != null ? Features.Spots : Features.None);
            var program = shaders.Use("ui", features);
            program.Set("screenSize", Screen.Size.AsVector4());
            if (run.Spots is { } spots) SetSpots(program, spots);
            store.TextureOf(run.Texture).Bind(Sampler.MainTexture);
            interfaceMesh.Draw(run.FirstIndex, run.IndexCount);
        }

        gl.Disable(EnableCap.ScissorTest);
    }

    readonly Vector4[] spotCorners = new Vector4[SeeThroughSpots.Most];

    void SetSpots(ShaderProgram program, SeeThroughSpots spots)
    {
        int count = Math.Min(spots.Spots.Count, SeeThroughSpots.Most);
        for (int i = 0; i < count; i++)
        {
            var spot = spots.Spots[i];
            spotCorners[i] = new Vector4(spot.X, spot.Y, spot.XMax, spot.YMax);
        }

        program.Set("spots", spotCorners.AsSpan(0, count));
        program.Set("spotLook", new Vector4(count, spots.Kept, spots.Soft, 0));
    }
}
