using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Shader = Sentrix.Engine.Shader;

namespace Sentrix.Desktop;

/// <summary>Where a camera's picture is drawn. A texture is drawn upside down, so that its first row is its top.</summary>
readonly record struct PaintTarget(uint Framebuffer, int Height, bool IsTexture);

/// <summary>
/// Draws one camera's picture. A software rasteriser gathers the draws sent to one framebuffer and then draws them on all its
/// threads at once, which wait for the slowest of them before going on to the next gathering. On a busy processor that wait
/// costs more than the drawing gains by starting early, so a picture is sent in few parts: its shadows, the solids, then the
/// ground and all that follows it. The ground's first look at the moving shadows holds the gathering until the rasteriser has
/// drawn everything sent before; with the solids sent ahead, they are drawn while the ground and the blended draws are
/// gathered, and a battle's frame took a tenth less time at 1280 by 720.
/// </summary>
sealed unsafe class ScenePainter(GL gl, ShaderLibrary shaders, GpuStore store, ShadowPainter shadows)
{
    const float DefaultGloss = 0.3f;

    /// <summary>
    /// How far in front of the low part of a mesh that shows through something must stand to show it, in world units: the grass and
    /// stones at a tank's tracks leave it alone, trees and houses do not.
    /// </summary>
    const float ShowThroughDepth = 0.5f;

    /// <summary>The same, higher up than scatter grows, where a branch just before the turret hides it.</summary>
    const float ShowThroughDepthHigh = 0.05f;

    static readonly Engine.Texture Blank = new(1, 1);

    /// <summary>
    /// How far past what a caster covers its moving shadow may still be read, in texels of the picture: the ground reads it about
    /// a texel to either side of each point, and each read blends the four texels around it.
    /// </summary>
    const float ShadowReachTexels = 3;

    readonly uint passBuffer = gl.GenBuffer();
    readonly GroundBatch grounds = new(gl);
    readonly BakeCover bakeCover = new(gl);

    // Where the casters' moving shadows may fall, as boxes in the ground's space, when the ground reads a picture of them.
    readonly List<Bounds> shadowFeet = [];
    bool readsMovingShadows;
    BakeReach? bakeReach;
    Material? material;
    Features materialFeatures;
    ShaderProgram program = null!;
    Vector4 settings;

    /// <summary>Lets go of the floors of the scene before, whose copies the next scene does not need.</summary>
    public void ForgetFloors() => grounds.Forget();

    /// <summary>Clears the whole of a target, colour only.</summary>
    public static void ClearToBlack(GL gl, PaintTarget target)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, target.Framebuffer);
        gl.ClearColor(0, 0, 0, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit);
    }

    /// <param name="clearFirst">
    /// Whether to clear the whole target to black first. That is done once the shadows are drawn, so that the clear goes with
    /// the picture instead of being drawn on its own.
    /// </param>
    public void Draw(CameraPass pass, PaintTarget target, bool fine, bool clearFirst = false)
    {
        var viewport = target.IsTexture ? pass.PixelRect with { Y = target.Height - pass.PixelRect.YMax } : pass.PixelRect;
        if (viewport.IsEmpty)
        {
            if (clearFirst) ClearToBlack(gl, target);
            return;
        }

        bakeReach = ReachOfBake(pass, fine);
        bool hasShadows = pass.Lighting.UsesShadowMap ? pass.Casters.Count > 0 : pass.Opaque.Exists(IsGround);
        var shadowPicture = hasShadows ? shadows.Draw(pass, fine) : null;
        if (shadowPicture != null) gl.Flush();
        var features = BindLighting(pass.Lighting, shadowPicture) | (fine ? Features.SoftShadows : 0);
        FindShadowFeet(pass, shadowPicture);
        var block = new PassBlock(pass, viewport, target.IsTexture, shadowPicture?.Size ?? Vector2.One);
        gl.BindBufferBase(BufferTargetARB.UniformBuffer, 0, passBuffer);
        gl.BufferData(BufferTargetARB.UniformBuffer, (nuint)sizeof(PassBlock), &block, BufferUsageARB.StreamDraw);

        if (clearFirst)
            ClearToBlack(gl, target);
        else
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, target.Framebuffer);

        Clear(viewport, pass.Background);
        material = null;
        int solids = pass.Opaque.Count;
        var (shownFrom, shownTo) = (pass.ShownThrough.Start.Value, pass.ShownThrough.End.Value);
        for (int i = 0; i < solids; i++)
        {
            if (i == shownFrom && shownTo > shownFrom) DrawShownThrough(pass, shownFrom, shownTo, target.IsTexture);

            int floors = CountFloorsFrom(pass.Opaque, i);
            if (floors > 0)
            {
                gl.Flush();
                DrawGround(CollectionsMarshal.AsSpan(pass.Opaque).Slice(i, floors), pass, features, target.IsTexture);
                i += floors - 1;
                continue;
            }

            Draw(pass.Opaque[i], pass, features, target.IsTexture);
        }

        foreach (var item in pass.Blended)
            Draw(item, pass, features, target.IsTexture);
    }

    static bool IsGround(DrawItem item) => item.Material.Shader == Shader.Ground;

    /// <summary>
    /// Paints the outlines of the meshes that show through, where something drawn already stands well in front of them. They are
    /// drawn themselves right afterwards, over their outlines wherever they are in sight, so a mesh never shows through itself.
    /// </summary>
    void DrawShownThrough(CameraPass pass, int from, int to, bool upsideDown)
    {
        gl.Enable(EnableCap.Blend);
        gl.Enable(EnableCap.CullFace);
        gl.Enable(EnableCap.DepthTest);
        gl.DepthMask(false);
        gl.DepthFunc(DepthFunction.Greater);
        var outline = shaders.Use("unlit", Features.Blended | Features.Silhouette);
        outline.Set("settings", new Vector4(ShowThroughDepth, ShowThroughDepthHigh, 0, 0));
        for (int i = from; i < to; i++)
        {
            var item = pass.Opaque[i];
            gl.FrontFace(item.World.GetDeterminant() < 0 != upsideDown ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
            outline.Set("world", item.World);
            outline.Set("tint", item.ShowThrough.ToVector4());
            store.Draw(item.Mesh);
        }

        gl.DepthFunc(DepthFunction.Lequal);
        material = null;
    }

    Features BindLighting(Lighting lighting, Surface? shadowPicture)
    {
        store.TextureOf(lighting.GroundTexture ?? GroundNoise.Texture).Bind(Sampler.GroundTexture);
        if (lighting.UsesShadowMap)
        {
            // With no caster there is no map, and the ground reads an empty picture of moving shadows.
            if (shadowPicture == null) store.TextureOf(Blank).Bind(Sampler.MovingShadows);
            shadowPicture?.Texture.Bind(Sampler.ShadowMap);
            return shadowPicture == null ? Features.None : Features.ShadowMap;
        }

        shadowPicture?.Texture.Bind(Sampler.MovingShadows);
        if (lighting.BakedShadows == null) return Features.None;

        store.TextureOf(lighting.BakedShadows).Bind(Sampler.BakedShadows);
        return Features.Baked;
    }

    void Clear(Rect viewport, Color? background)
    {
        var (x, y) = (Maths.RoundToInt(viewport.X), Maths.RoundToInt(viewport.Y));
        var (width, height) = ((uint)Maths.RoundToInt(viewport.Width), (uint)Maths.RoundToInt(viewport.Height));
        gl.Viewport(x, y, width, height);
        gl.Scissor(x, y, width, height);
        gl.Enable(EnableCap.ScissorTest);
        gl.DepthMask(true);
        if (background is var (r, g, b, a)) gl.ClearColor(r * a, g * a, b * a, a);
        gl.Clear(ClearBufferMask.DepthBufferBit | (background == null ? 0 : ClearBufferMask.ColorBufferBit));
        gl.Disable(EnableCap.ScissorTest);
    }

    void Draw(in DrawItem item, CameraPass pass, Features features, bool upsideDown)
    {
        if (IsGround(item))
        {
            DrawGround([item], pass, features, upsideDown);
            return;
        }

        Place(item, pass, features, upsideDown);
        store.Draw(item.Mesh);
    }

    static int CountFloorsFrom(List<DrawItem> items, int first)
    {
        int end = first;
        while (end < items.Count && IsGround(items[end]))
            end++;

        return end - first;
    }

    /// <summary>
    /// Draws floors together, leaving out the strips out of sight, and drawing the triangles that no moving shadow reaches with
    /// a shader that does not look for one, those that lie wholly off paths with one that does not draw them, and those in open
    /// sun with one that does not read the bake: that is most of the ground in sight, and the three are much of what it costs.
    /// </summary>
    void DrawGround(ReadOnlySpan<DrawItem> floors, CameraPass pass, Features features, bool upsideDown)
    {
        var bake = (features & Features.Baked) != 0 ? bakeReach : null;
        foreach (var run in grounds.Prepare(pass, floors, readsMovingShadows ? shadowFeet : null, bake))
        {
            var wanted = readsMovingShadows && !run.ReadsMovingShadows ? features | Features.NoMovingShadows : features;
            if (!run.NearPaths) wanted |= Features.NoPaths;
            if (!run.ReadsBake) wanted &= ~Features.Baked;
            Place(run.Item, pass, wanted, upsideDown);
            grounds.Draw(run);
        }
    }

    /// <summary>Where the ground finds its place in the bake. Reading a new bake back binds its framebuffer, so this comes first.</summary>
    BakeReach? ReachOfBake(CameraPass pass, bool fine)
    {
        var light = pass.Lighting;
        if (light.BakedShadows == null || light.UsesShadowMap) return null;

        bakeCover.Follow(store.SurfaceOf(light.BakedShadows));
        var placement = light.BakedPlacement;
        var soft = fine ? light.ContactOffset * new Vector2(placement.X, placement.Y) * 0.25f : Vector2.Zero;
        var slope = new Vector2(pass.OntoGround.M21, pass.OntoGround.M23);
        return new BakeReach(bakeCover, placement, slope, light.GroundHeight, soft);
    }

    /// <summary>Notes where on the ground the casters in this frame's picture of moving shadows may darken it.</summary>
    void FindShadowFeet(CameraPass pass, Surface? shadowPicture)
    {
        shadowFeet.Clear();
        readsMovingShadows = shadowPicture != null && !pass.Lighting.UsesShadowMap;
        if (!readsMovingShadows) return;

        // The picture's columns run along x and its rows along z, as finely as the view's scale on each says.
        var axes = Matrix4x4.Transpose(pass.ShadowView);
        float across = 2 / axes.X.AsVector3().Length() / shadowPicture!.Width;
        float along = 2 / axes.Y.AsVector3().Length() / shadowPicture.Height;
        float margin = ShadowReachTexels * Math.Max(across, along);

        // A picture too degenerate to measure is read everywhere.
        if (!float.IsFinite(margin)) margin = float.PositiveInfinity;

        foreach (var caster in pass.Casters)
            shadowFeet.Add(caster.Bounds.Transformed(pass.OntoGround).Grown(margin));
    }

    void Place(in DrawItem item, CameraPass pass, Features features, bool upsideDown)
    {
        if (item.Material != material || features != materialFeatures) Use(item.Material, features, pass.Lighting.Points.Count);

        bool mirrored = item.World.GetDeterminant() < 0;
        gl.FrontFace(mirrored != upsideDown ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        program.Set("world", item.World);
        program.Set("settings", settings with { Y = item.ReceiveShadows ? 1 : 0 });
    }

    void Use(Material next, Features lighting, int pointLights)
    {
        material = next;
        materialFeatures = lighting;
        bool solid = next.Blend == BlendMode.Opaque;
        bool blended = !solid || next.IsDissolving;
        bool unlit = next.Shader == Shader.Unlit || next.Shader == Shader.Bubble;
        Switch(EnableCap.Blend, blended);
        Switch(EnableCap.CullFace, solid);
        Switch(EnableCap.DepthTest, next.DepthTest);
        gl.DepthMask(solid);

        var features = blended ? Features.Blended : Features.None;
        program = unlit ? UseUnlit(next, features) : UseSurface(next, features | lighting, pointLights);
        program.Set("tint", next.Color.ToVector4());
        float gloss = next.GetFloat("_Gloss", next.Shader == Shader.Lit ? DefaultGloss : 0);
        settings = new Vector4(gloss, 1, next.GetFloat("_DissolvePower", 1), next.Blend == BlendMode.Additive ? 1 : 0);
    }

    ShaderProgram UseUnlit(Material next, Features features)
    {
        if (next.Texture is { } texture) store.TextureOf(texture).Bind(Sampler.MainTexture);

        features |= next.Shader == Shader.Bubble ? Features.Bubble : next.Texture != null ? Features.Textured : 0;
        var unlit = shaders.Use("unlit", features);
        unlit.Set("placement", next.GetVector("_MainTex_ST", new Vector4(1, 1, 0, 0)));
        return unlit;
    }

    ShaderProgram UseSurface(Material next, Features features, int pointLights)
    {
        features |= next.Shader == Shader.Ground ? Features.Ground : next.IsDissolving ? Features.Dissolve : 0;
        var surface = shaders.Use("surface", features, pointLights);
        surface.Set("emission", next.GetVector("_Emission"));
        surface.Set("pathColor", next.GetVector("_PathColor"));
        surface.Set("patchColor", next.GetVector("_PatchColor"));
        return surface;
    }

    void Switch(EnableCap capability, bool on)
    {
        if (on)
            gl.Enable(capability);
        else
            gl.Disable(capability);
    }
}
