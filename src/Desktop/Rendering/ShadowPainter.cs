using Silk.NET.OpenGL;
using Shader = Sentrix.Engine.Shader;

namespace Sentrix.Desktop;

/// <summary>Draws the three kinds of shadow picture: the sun's depth map, the moving shadows on the ground, and the level's bake.</summary>
sealed class ShadowPainter(GL gl, ShaderLibrary shaders, GpuStore store)
{
    /// <summary>
    /// A software rasteriser keeps every queued triangle, once for each tile that it touches, until it draws them: a whole
    /// level's shadows, each model drawn twice, would otherwise queue some 80 MB at once for a picture drawn a single time.
    /// The bake comes with a new battle's first frame, when the game's memory is at its highest, so it queues only a few MB at
    /// a time: the extra waits come once a battle.
    /// </summary>
    const int TrianglesPerBatch = 4_000;

    readonly Dictionary<(bool IsMap, bool Fine), Surface> surfaces = [];

    /// <summary>Draws this frame's shadows of a camera's picture.</summary>
    public Surface Draw(CameraPass pass, bool fine)
    {
        bool isMap = pass.Lighting.UsesShadowMap;
        var surface = SurfaceFor(isMap, fine);
        surface.Bind();
        var view = PassBlock.ToClip(pass.ShadowView, upsideDown: false);
        if (isMap)
            DrawDepths(pass, view);
        else
            DrawMoving(pass, view);

        return surface;
    }

    /// <summary>Red is the shadow on the ground, green the height of what casts it, blue the footprint of what stands there.</summary>
    public void Bake(CameraPass pass, Surface target)
    {
        target.Bind();
        BeginGroundPicture();
        var view = PassBlock.ToClip(pass.ViewProjection, upsideDown: true);
        var straightDown = Matrix4x4.CreateTranslation(0, -pass.Lighting.GroundHeight, 0);
        int queued = 0;
        foreach (var item in pass.Casters)
        {
            queued += item.Mesh.Indices.Length / 3 * 2;
            if (queued > TrianglesPerBatch)
            {
                gl.Finish();
                queued = 0;
            }

            if (item.Material.Shader == Shader.ShadowCard)
            {
                var raised = item.World * Matrix4x4.CreateTranslation(0, item.Material.GetFloat("_strenght") / 2, 0);
                Use(Features.Card, pass.OntoGround, view).Set("world", raised);
                store.Draw(item.Mesh);
                continue;
            }

            DrawCaster(Use(Features.None, pass.OntoGround, view), item);
            DrawCaster(Use(Features.Contact, straightDown, view), item);
        }

        gl.BlendEquation(BlendEquationModeEXT.FuncAdd);
    }

    Surface SurfaceFor(bool isMap, bool fine)
    {
        if (surfaces.TryGetValue((isMap, fine), out var surface)) return surface;

        var (width, height) = (isMap, fine) switch
        {
            (true, true) => (2048, 2048),
            (true, false) => (1280, 1280),
            (false, true) => (1536, 1024),
            (false, false) => (1280, 768),
        };
        return surfaces[(isMap, fine)] = new Surface(gl, width, height, isMap ? InternalFormat.DepthComponent24 : InternalFormat.R8);
    }

    void DrawDepths(CameraPass pass, in Matrix4x4 view)
    {
        gl.Enable(EnableCap.DepthTest);
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.CullFace);
        gl.DepthMask(true);
        gl.Clear(ClearBufferMask.DepthBufferBit);
        gl.Enable(EnableCap.PolygonOffsetFill);
        gl.PolygonOffset(1.5f, 8);
        var program = Use(Features.ShadowMap, Matrix4x4.Identity, view);
        foreach (var item in pass.Casters)
            DrawCaster(program, item);

        gl.Disable(EnableCap.PolygonOffsetFill);
    }

    void DrawMoving(CameraPass pass, in Matrix4x4 view)
    {
        BeginGroundPicture();

        // One side of a closed model covers the same ground as both.
        gl.Enable(EnableCap.CullFace);
        gl.FrontFace(FrontFaceDirection.CW);
        var program = Use(Features.None, pass.OntoGround, view);
        foreach (var item in pass.Casters)
            DrawCaster(program, item);

        gl.BlendEquation(BlendEquationModeEXT.FuncAdd);
    }

    void BeginGroundPicture()
    {
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.Enable(EnableCap.Blend);
        gl.BlendEquation(BlendEquationModeEXT.Max);
        gl.ClearColor(0, 0, 0, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit);
    }

    ShaderProgram Use(Features features, in Matrix4x4 flatten, in Matrix4x4 view)
    {
        var program = shaders.Use("caster", features);
        program.Set("flatten", flatten);
        program.Set("view", view);
        return program;
    }

    void DrawCaster(ShaderProgram program, in DrawItem item)
    {
        program.Set("world", item.World);
        store.Draw(item.Mesh);
    }
}
