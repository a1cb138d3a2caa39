/*
 * Draws a synthetic battle frame straight through OpenGL, in three passes: shadows into a texture,
 * the lit scene that reads them, and blended quads on top. The constructor makes the targets,
 * programs and meshes and sets the uniforms once, so Draw only switches state and issues three
 * draw calls. Scene and shadows share one mesh, and the counts given to Draw choose how much of it
 * is used. Each of these steps, Dispose included, needs the OpenGL context to be current.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Sentrix.ProvingGround;

/// <summary>
/// What a frame costs with no engine at all: one merged mesh of boxes on a ground, lit at its corners, with a shadow picture
/// drawn afresh every frame and a heads-up display of quads, all through OpenGL directly. A battle frame is measured against it.
/// </summary>
sealed unsafe class BareScene : IDisposable
{
    /// <summary>
    /// Stretched over the 60 by 40 units that SetViews covers, this gives about 21 texels a unit
    /// across and 19 along.
    /// </summary>
    const int ShadowWidth = 1280, ShadowHeight = 768;
    /// <summary>
    /// The last column ends at 16 + 15 * 76 + 64 = 1220 pixels, which fits a picture 1280 wide.
    /// </summary>
    const int QuadColumns = 16;

    // The mesh's first two triangles are the ground; the boxes follow in no order, so that any number of them spreads over the view.
    const int GroundIndices = 6;

    /// <summary>
    /// Goes first in a shader, since #version must precede everything else. The text has no final
    /// line break, so what is appended continues its last line; that works after a semicolon but
    /// would not for a line starting with #.
    /// </summary>
    const string Common = """
        #version 330 core
        uniform mat4 viewProjection;
        uniform mat4 shadowView;
        uniform vec4 sun;
        """;

    /// <summary>
    /// Lighting is worked out at the corners and interpolated. The sun vector points the way the
    /// light travels, hence the minus sign. The ambient mix goes from 0 for a normal straight up,
    /// the bluish tone, to 1 for one straight down, the brown tone. The last line turns clip range
    /// -1 to 1 into texture range 0 to 1, with no divide by w because the shadow view is
    /// orthographic.
    /// </summary>
    const string SceneVertex = Common + """
        layout(location = 0) in vec3 position;
        layout(location = 1) in vec3 normal;
        layout(location = 2) in vec4 color;
        out vec3 shaded;
        out vec3 sunlit;
        out vec2 shadowAt;
        void main()
        {
            gl_Position = viewProjection * vec4(position, 1.0);
            float facing = max(dot(normal, -sun.xyz), 0.0);
            shaded = color.rgb * mix(vec3(0.45, 0.5, 0.6), vec3(0.3, 0.25, 0.2), normal.y * -0.5 + 0.5);
            sunlit = color.rgb * vec3(1.0, 0.95, 0.85) * facing;
            shadowAt = (shadowView * vec4(position, 1.0)).xy * 0.5 + 0.5;
        }
        """;

    /// <summary>
    /// Full shadow takes away 60 percent of the sunlight and leaves the ambient part alone, so
    /// shaded places do not go black.
    /// </summary>
    const string SceneFragment = """
        #version 330 core
        uniform sampler2D shadows;
        in vec3 shaded;
        in vec3 sunlit;
        in vec2 shadowAt;
        out vec4 result;
        void main()
        {
            float shadow = texture(shadows, shadowAt).r;
            result = vec4(shaded + sunlit * (1.0 - 0.6 * shadow), 1.0);
        }
        """;

    /// <summary>
    /// Slides each point along the sun's direction until it meets y = 0. With the sun at (0.4, -1,
    /// 0.5) before scaling, a point at height 2 lands 0.8 further in x and 1.0 in z. The sun must
    /// therefore never be level, as its y is a divisor. Depth is forced to 0 so that nothing is
    /// clipped by it; the pass has no depth test.
    /// </summary>
    const string CasterVertex = Common + """
        layout(location = 0) in vec3 position;
        out float height;
        void main()
        {
            height = position.y;
            vec3 onGround = position - sun.xyz * (position.y / sun.y);
            gl_Position = shadowView * vec4(onGround, 1.0);
            gl_Position.z = 0.0;
        }
        """;

    /// <summary>
    /// The height is that of the point before it was flattened. Shadow fades in from 0.03 to 0.08
    /// above the ground, being half strength at 0.055, so the foot of a box casts none.
    /// </summary>
    const string CasterFragment = """
        #version 330 core
        in float height;
        out vec4 result;
        void main()
        {
            result = vec4(smoothstep(0.03, 0.08, height), 0.0, 0.0, 1.0);
        }
        """;

    /// <summary>
    /// Positions are in pixels from the bottom left corner. Colour is multiplied by alpha here, to
    /// match the One, OneMinusSrcAlpha blending in Draw.
    /// </summary>
    const string HudVertex = """
        #version 330 core
        layout(location = 0) in vec2 position;
        layout(location = 1) in vec2 uv;
        layout(location = 2) in vec4 color;
        uniform vec2 screenSize;
        out vec4 paint;
        out vec2 textureUv;
        void main()
        {
            gl_Position = vec4(position / screenSize * 2.0 - 1.0, 0.0, 1.0);
            paint = vec4(color.rgb * color.a, color.a);
            textureUv = uv;
        }
        """;

    const string HudFragment = """
        #version 330 core
        uniform sampler2D glyphs;
        in vec4 paint;
        in vec2 textureUv;
        out vec4 result;
        void main()
        {
            result = paint * texture(glyphs, textureUv).a;
        }
        """;

    /// <summary>
    /// The field order is a contract with MakeScene, which gives the offsets 0, 12 and 24 by hand;
    /// a vertex takes 28 bytes. On a little-endian machine the colour's lowest byte is red, so
    /// 0xFF5A8A6A reads as red 6A, green 8A, blue 5A and full alpha.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    readonly record struct SceneVertexData(Vector3 Position, Vector3 Normal, uint Color);

    /// <summary>
    /// MakeHud relies on the offsets 0, 8 and 16 in this 20-byte layout.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    readonly record struct HudVertexData(Vector2 Position, Vector2 Uv, uint Color);

    /// <summary>
    /// Belongs to the caller: Dispose deletes the objects made through it but not the GL itself.
    /// </summary>
    readonly GL gl;
    readonly int width, height;
    readonly uint framebuffer, colour, depth;
    readonly uint shadowFramebuffer, shadowTexture, glyphTexture;
    readonly uint sceneProgram, casterProgram, hudProgram;
    readonly uint sceneArray, sceneVertices, sceneIndices;
    readonly uint hudArray, hudVertices, hudIndices;
    /// <summary>
    /// The counts that the index buffers were made for; Draw clamps to them so that it never reads
    /// past their ends.
    /// </summary>
    readonly int maxTriangles, maxQuads;

    /// <summary>Makes a scene that can show up to <paramref name="triangles"/> triangles and <paramref name="quads"/> quads.</summary>
    public BareScene(GL gl, int width, int height, int triangles, int quads)
    {
        (this.gl, this.width, this.height) = (gl, width, height);
        (maxTriangles, maxQuads) = (triangles, quads);
        (framebuffer, colour, depth) = MakeTarget();
        (shadowFramebuffer, shadowTexture) = MakeShadowTarget();
        glyphTexture = MakeGlyphs();
        sceneProgram = Link(SceneVertex, SceneFragment);
        casterProgram = Link(CasterVertex, CasterFragment);
        hudProgram = Link(HudVertex, HudFragment);
        (sceneArray, sceneVertices, sceneIndices) = MakeScene(triangles);
        (hudArray, hudVertices, hudIndices) = MakeHud(quads);
        // Comes after the programs are linked, since uniforms are stored in them.
        SetViews();
    }

    /// <summary>Draws a frame: the shadows of <paramref name="casters"/> triangles, <paramref name="triangles"/> in sight, and the quads.</summary>
    public void Draw(int triangles, int casters, int quads)
    {
        // At least the two ground triangles are drawn. Math.Clamp throws when its minimum exceeds
        // its maximum, so the scene must be made for two triangles or more.
        triangles = Math.Clamp(triangles, 2, maxTriangles);
        // The ground casts no shadow and is skipped. In a scene made for 1000 triangles, 998
        // casters use the indices from 6 up to 3000.
        casters = Math.Clamp(casters, 0, maxTriangles - 2);
        quads = Math.Clamp(quads, 0, maxQuads);

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, shadowFramebuffer);
        gl.Viewport(0, 0, ShadowWidth, ShadowHeight);
        gl.Disable(EnableCap.DepthTest);
        // Stays on for the scene pass too. Which side is culled is not set here, so it follows the
        // context's state, by default the back of counter-clockwise fronts.
        gl.Enable(EnableCap.CullFace);
        gl.Enable(EnableCap.Blend);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.One);
        // Keeps the larger of the old and new value, so overlapping shadows do not add up and the
        // order of triangles does not matter. The blend factors have no effect under this
        // equation.
        gl.BlendEquation(BlendEquationModeEXT.Max);
        gl.ClearColor(0, 0, 0, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        gl.UseProgram(casterProgram);
        gl.BindVertexArray(sceneArray);
        // The last argument is an offset in bytes, 6 * 4 = 24, not a count of indices.
        gl.DrawElements(PrimitiveType.Triangles, (uint)casters * 3, DrawElementsType.UnsignedInt, (void*)(GroundIndices * sizeof(int)));
        // The quads blend later without setting an equation, so Max must not be left behind.
        gl.BlendEquation(BlendEquationModeEXT.FuncAdd);

        // Leaving the shadow framebuffer before its texture is sampled matters: reading a texture
        // that is being drawn to is undefined.
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        gl.Disable(EnableCap.Blend);
        gl.Enable(EnableCap.DepthTest);
        // Clearing depth obeys this mask, so it has to be on before the clear.
        gl.DepthMask(true);
        gl.ClearColor(0.5f, 0.6f, 0.7f, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        gl.UseProgram(sceneProgram);
        // The samplers are never assigned and so keep their default of unit 0, which is where both
        // textures must be bound.
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, shadowTexture);
        // The vertex array is still the one bound for the shadow pass, here read from the first
        // index so that the ground is included.
        gl.DrawElements(PrimitiveType.Triangles, (uint)triangles * 3, DrawElementsType.UnsignedInt, null);

        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.Enable(EnableCap.Blend);
        // Expects colour already multiplied by alpha, as the vertex shader of the quads delivers
        // it.
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gl.UseProgram(hudProgram);
        gl.BindTexture(TextureTarget.Texture2D, glyphTexture);
        gl.BindVertexArray(hudArray);
        gl.DrawElements(PrimitiveType.Triangles, (uint)quads * 6, DrawElementsType.UnsignedInt, null);
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(framebuffer);
        gl.DeleteFramebuffer(shadowFramebuffer);
        gl.DeleteTexture(colour);
        gl.DeleteTexture(shadowTexture);
        gl.DeleteTexture(glyphTexture);
        gl.DeleteRenderbuffer(depth);
        gl.DeleteProgram(sceneProgram);
        gl.DeleteProgram(casterProgram);
        gl.DeleteProgram(hudProgram);
        gl.DeleteVertexArray(sceneArray);
        gl.DeleteVertexArray(hudArray);
        gl.DeleteBuffer(sceneVertices);
        gl.DeleteBuffer(sceneIndices);
        gl.DeleteBuffer(hudVertices);
        gl.DeleteBuffer(hudIndices);
    }

    (uint Framebuffer, uint Colour, uint Depth) MakeTarget()
    {
        // Null pixels only reserve storage. The colour is a texture, while the depth is never
        // sampled and can be a renderbuffer.
        uint texture = MakeTexture(width, height, InternalFormat.Rgba8, PixelFormat.Rgba, null);
        uint made = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, made);
        gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, texture, 0);
        uint buffer = gl.GenRenderbuffer();
        gl.BindRenderbuffer(GLEnum.Renderbuffer, buffer);
        gl.RenderbufferStorage(GLEnum.Renderbuffer, GLEnum.DepthComponent24, (uint)width, (uint)height);
        gl.FramebufferRenderbuffer(GLEnum.Framebuffer, GLEnum.DepthAttachment, GLEnum.Renderbuffer, buffer);
        return (made, texture, buffer);
    }

    (uint Framebuffer, uint Texture) MakeShadowTarget()
    {
        // One channel is enough for a strength from 0 to 1, and no depth is attached because Max
        // blending needs none.
        uint texture = MakeTexture(ShadowWidth, ShadowHeight, InternalFormat.R8, PixelFormat.Red, null);
        uint made = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, made);
        gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, texture, 0);
        return (made, texture);
    }

    /// <summary>A sheet of blurry round marks, standing in for the letters and icons of a real display.</summary>
    uint MakeGlyphs()
    {
        const int Side = 256, Cell = 16;
        var pixels = new byte[Side * Side * 4];
        for (int y = 0; y < Side; y++)
        {
            for (int x = 0; x < Side; x++)
            {
                // Distance is taken from the middle of a 16-pixel cell. Cover is full up to 2
                // pixels away, 127 at 4 and zero from 6 on, so the cell's edges are empty and
                // linear filtering does not bleed into the next mark.
                float dx = x % Cell - Cell / 2f, dy = y % Cell - Cell / 2f;
                byte cover = (byte)(255 * Math.Clamp(1.5f - MathF.Sqrt(dx * dx + dy * dy) / 4, 0, 1));
                pixels.AsSpan((y * Side + x) * 4, 4).Fill(cover);
            }
        }

        // Pins the array so that it cannot move while OpenGL copies from it.
        fixed (byte* first = pixels)
            return MakeTexture(Side, Side, InternalFormat.Rgba8, PixelFormat.Rgba, first);
    }

    uint MakeTexture(int textureWidth, int textureHeight, InternalFormat format, PixelFormat layout, void* pixels)
    {
        uint texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.TexImage2D(
            TextureTarget.Texture2D, 0, format, (uint)textureWidth, (uint)textureHeight, 0, layout, PixelType.UnsignedByte, pixels);
        // No mipmaps are made, and the default filter expects them; without this line the texture
        // would be incomplete and sample as black.
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMinFilter, (int)GLEnum.Linear);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMagFilter, (int)GLEnum.Linear);
        // Points outside the shadow picture read its edge texels instead of a repeat of the
        // picture.
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureWrapS, (int)GLEnum.ClampToEdge);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureWrapT, (int)GLEnum.ClampToEdge);
        return texture;
    }

    (uint Array, uint Vertices, uint Indices) MakeScene(int triangles)
    {
        var vertices = new List<SceneVertexData>();
        var indices = new List<int>();
        // The ground must be added first, since Draw skips the first six indices for shadows. It
        // spans x from -40 to 40 and z from -20 to 60.
        AddFace(vertices, indices, new Vector3(-40, 0, -20), new Vector3(80, 0, 0), new Vector3(0, 0, 80), 0xFF5A8A6Au);
        // A fixed seed gives the same boxes on each run of the same runtime, so that figures can
        // be compared.
        var random = new Random(1);
        // A box brings 12 triangles, so the mesh may overshoot: asked for 100, it stops after nine
        // boxes at 110. Draw's clamp still holds to 100.
        while (indices.Count / 3 < triangles)
        {
            var size = new Vector3(0.3f + random.NextSingle() * 1.2f, 0.2f + random.NextSingle() * 2, 0.3f + random.NextSingle() * 1.2f);
            // Each box stands on the ground, its corner within x -24 to 24 and z -4 to 32.
            var corner = new Vector3(random.NextSingle() * 48 - 24, 0, random.NextSingle() * 36 - 4);
            AddBox(vertices, indices, corner, size, 0xFF000000u | (uint)random.Next(0x404040, 0xE0E0E0));
        }

        // The spans look straight into the lists' storage, so neither list may grow until the
        // upload is done.
        var (array, vertexBuffer, indexBuffer) = MakeMesh(CollectionsMarshal.AsSpan(vertices), CollectionsMarshal.AsSpan(indices));
        // These calls apply to the vertex array and buffer that MakeMesh leaves bound, so they
        // must follow it directly.
        gl.VertexAttribPointer(0, 3, VertexAttribPointerType.Float, false, (uint)sizeof(SceneVertexData), (void*)0);
        gl.VertexAttribPointer(1, 3, VertexAttribPointerType.Float, false, (uint)sizeof(SceneVertexData), (void*)12);
        // Four normalised bytes, so that FF reaches the shader as 1.0.
        gl.VertexAttribPointer(2, 4, VertexAttribPointerType.UnsignedByte, true, (uint)sizeof(SceneVertexData), (void*)24);
        return (array, vertexBuffer, indexBuffer);
    }

    /// <summary>
    /// Takes the corner with the smallest x, y and z. Opposite faces swap across and along, which
    /// gives them opposite normals. Faces share no vertices, because each needs its own normal, so
    /// a box takes 24 vertices and 36 indices.
    /// </summary>
    static void AddBox(List<SceneVertexData> vertices, List<int> indices, Vector3 corner, Vector3 size, uint color)
    {
        var (x, y, z) = (Vector3.UnitX * size.X, Vector3.UnitY * size.Y, Vector3.UnitZ * size.Z);
        AddFace(vertices, indices, corner + y, z, x, color);
        AddFace(vertices, indices, corner, x, z, color);
        AddFace(vertices, indices, corner, y, x, color);
        AddFace(vertices, indices, corner + z, x, y, color);
        AddFace(vertices, indices, corner, z, y, color);
        AddFace(vertices, indices, corner + x, y, z, color);
    }

    /// <summary>A flat quad whose front, for the clockwise winding that is culled against, faces along <paramref name="across"/> × <paramref name="along"/>.</summary>
    static void AddFace(List<SceneVertexData> vertices, List<int> indices, Vector3 corner, Vector3 across, Vector3 along, uint color)
    {
        // The cross product is along × across: for the ground, (0, 0, 80) × (80, 0, 0) points up.
        // Seen from the side the normal points to, the corners below run counter-clockwise.
        // Neither edge may be zero, or there would be no direction to normalise.
        var normal = Vector3.Normalize(Vector3.Cross(along, across));
        int first = vertices.Count;
        foreach (var point in (ReadOnlySpan<Vector3>)[corner, corner + along, corner + along + across, corner + across])
            vertices.Add(new SceneVertexData(point, normal, color));

        // Two triangles share the diagonal from the first corner to the third; the indices are
        // offset by the vertices already in the list.
        indices.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
    }

    (uint Array, uint Vertices, uint Indices) MakeHud(int quads)
    {
        var vertices = new HudVertexData[quads * 4];
        var indices = new int[quads * 6];
        for (int i = 0; i < quads; i++)
        {
            // Rows run down from the top, and after eight of them the quads start over on top of
            // the first. Quad 17 sits at x 92 and height - 72; quad 128 covers quad 0.
            var min = new Vector2(16 + i % QuadColumns * 76, height - 40 - i / QuadColumns % 8 * 32);
            // Walks through the 256 cells of the glyph sheet and then repeats; quad 17 takes the
            // cell at (1/16, 1/16).
            var (size, uv) = (new Vector2(64, 24), new Vector2(i % 16, i / 16 % 16) / 16);
            var cell = new Vector2(1f / 16);
            vertices[i * 4] = new HudVertexData(min, uv, 0xCCFFFFFF);
            // The with binds tighter than the plus, so only the size loses its Y: this is min +
            // (64, 0), the bottom right corner. The alpha CC is 0.8.
            vertices[i * 4 + 1] = new HudVertexData(min + size with { Y = 0 }, uv + cell with { Y = 0 }, 0xCCFFFFFF);
            vertices[i * 4 + 2] = new HudVertexData(min + size, uv + cell, 0xCCFFFFFF);
            vertices[i * 4 + 3] = new HudVertexData(min + size with { X = 0 }, uv + cell with { X = 0 }, 0xCCFFFFFF);
            int[] corners = [0, 1, 2, 0, 2, 3];
            for (int k = 0; k < 6; k++) indices[i * 6 + k] = i * 4 + corners[k];
        }

        var made = MakeMesh<HudVertexData>(vertices, indices);
        gl.VertexAttribPointer(0, 2, VertexAttribPointerType.Float, false, (uint)sizeof(HudVertexData), (void*)0);
        gl.VertexAttribPointer(1, 2, VertexAttribPointerType.Float, false, (uint)sizeof(HudVertexData), (void*)8);
        gl.VertexAttribPointer(2, 4, VertexAttribPointerType.UnsignedByte, true, (uint)sizeof(HudVertexData), (void*)16);
        return made;
    }

    (uint Array, uint Vertices, uint Indices) MakeMesh<T>(ReadOnlySpan<T> vertices, ReadOnlySpan<int> indices) where T : unmanaged
    {
        // The vertex array is bound first, because it records the index buffer bound after it.
        // Both stay bound on return for the caller's attribute pointers.
        uint array = gl.GenVertexArray();
        gl.BindVertexArray(array);
        uint vertexBuffer = gl.GenBuffer();
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, BufferUsageARB.StaticDraw);
        uint indexBuffer = gl.GenBuffer();
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indexBuffer);
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StaticDraw);
        // Both vertex layouts use exactly the locations 0, 1 and 2; a layout with another number
        // of attributes would need this changed.
        for (uint i = 0; i < 3; i++) gl.EnableVertexAttribArray(i);
        return (array, vertexBuffer, indexBuffer);
    }

    /// <summary>A camera high behind the middle of the field looking down on it, as a battle's does, and the sun's view of the ground.</summary>
    void SetViews()
    {
        // System.Numerics projects depth to 0 to 1, while OpenGL clips at -1 to 1. This maps d to
        // 2d - 1, so 0 becomes -1 and 0.5 becomes 0. It must be the last factor, as these matrices
        // apply from left to right.
        var toClip = Matrix4x4.CreateScale(1, 1, 2) * Matrix4x4.CreateTranslation(0, 0, -1);
        var look = Matrix4x4.CreateLookAt(new Vector3(0, 16, -14), new Vector3(0, 0, 6), Vector3.UnitY);
        var lens = Matrix4x4.CreatePerspectiveFieldOfView(MathF.PI / 4, (float)width / height, 0.5f, 100);
        // Looks straight down, with Z as up because Y is parallel to the view and would give no
        // usable axes. It covers x -30 to 30 and z -8 to 32. The slant of the sun is not in this
        // matrix but in the caster's vertex shader.
        var shadowView = Matrix4x4.CreateLookAt(new Vector3(0, 10, 12), new Vector3(0, 0, 12), Vector3.UnitZ)
            * Matrix4x4.CreateOrthographic(60, 40, 0, 20) * toClip;
        var sun = Vector3.Normalize(new Vector3(0.4f, -1, 0.5f));
        SetUniforms(sceneProgram, look * lens * toClip, shadowView, sun);
        // The caster shader does not use viewProjection, so its location may come back as -1;
        // OpenGL ignores a uniform set there.
        SetUniforms(casterProgram, look * lens * toClip, shadowView, sun);
        gl.UseProgram(hudProgram);
        gl.Uniform2(gl.GetUniformLocation(hudProgram, "screenSize"), (float)width, height);
    }

    void SetUniforms(uint program, Matrix4x4 viewProjection, Matrix4x4 shadowView, Vector3 sun)
    {
        // Uniform calls act on the program in use, so this has to come first.
        gl.UseProgram(program);
        // Not transposed: System.Numerics stores rows for row vectors, which OpenGL reads as
        // columns for column vectors, and so the shader can multiply matrix by vector.
        gl.UniformMatrix4(gl.GetUniformLocation(program, "viewProjection"), 1, false, (float*)&viewProjection);
        gl.UniformMatrix4(gl.GetUniformLocation(program, "shadowView"), 1, false, (float*)&shadowView);
        gl.Uniform4(gl.GetUniformLocation(program, "sun"), sun.X, sun.Y, sun.Z, 0);
    }

    uint Link(string vertexSource, string fragmentSource)
    {
        uint program = gl.CreateProgram();
        foreach (var (type, source) in new[] { (ShaderType.VertexShader, vertexSource), (ShaderType.FragmentShader, fragmentSource) })
        {
            uint shader = gl.CreateShader(type);
            gl.ShaderSource(shader, source);
            gl.CompileShader(shader);
            if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
                throw new InvalidOperationException($"The bare scene's {type} does not compile: {gl.GetShaderInfoLog(shader)}");

            gl.AttachShader(program, shader);
            // Only marks the shader for deletion; it lives on while attached and goes when the
            // program is deleted.
            gl.DeleteShader(shader);
        }

        gl.LinkProgram(program);
        if (gl.GetProgram(program, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException($"The bare scene does not link: {gl.GetProgramInfoLog(program)}");

        return program;
    }
}
