/*
 * Pairs a texture with a framebuffer that draws into it, and can add a second, multisampled
 * framebuffer for scenes. Drawing goes either straight into the texture after Bind, or to what
 * SceneFramebuffer returns, followed by Resolve, which brings the samples down into the texture.
 * CopyToWindow then puts the texture's picture in the window. These steps change the framebuffer
 * bound in GL.
 */
using Silk.NET.OpenGL;

namespace Sentrix.Desktop;

/// <summary>A texture that can be drawn into. Depth and multisampling are added only once a camera needs them.</summary>
sealed class Surface : IDisposable
{
    readonly GL gl;
    readonly List<uint> renderbuffers = [];
    /// <summary>
    /// 0 until SceneFramebuffer is first called, and the same as Framebuffer when that call asked
    /// for no samples.
    /// </summary>
    uint sceneFramebuffer;

    public Surface(GL gl, int width, int height, InternalFormat format = InternalFormat.Rgba8)
    {
        this.gl = gl;
        (Width, Height) = (width, height);
        Texture = new GpuTexture(gl, width, height, format);
        Framebuffer = gl.GenFramebuffer();
        Bind();

        bool isDepth = format == InternalFormat.DepthComponent24;
        var attachment = isDepth ? GLEnum.DepthAttachment : GLEnum.ColorAttachment0;
        gl.FramebufferTexture2D(GLEnum.Framebuffer, attachment, GLEnum.Texture2D, Texture.Handle, 0);
        // With no colour attachment, drawing and reading colour are turned off, or GL may call the
        // framebuffer incomplete.
        if (isDepth)
        {
            gl.DrawBuffer(DrawBufferMode.None);
            gl.ReadBuffer(ReadBufferMode.None);
        }

        gl.ClearColor(0, 0, 0, 0);
        gl.Clear(ClearBufferMask.ColorBufferBit);
    }

    public int Width { get; }
    public int Height { get; }
    public Vector2 Size => new(Width, Height);
    public GpuTexture Texture { get; }
    public uint Framebuffer { get; }

    /// <summary>The recipe whose result this holds.</summary>
    public Recipe? Holds { get; set; }

    /// <summary>Draws straight into the whole texture from now on.</summary>
    public void Bind()
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        gl.Viewport(0, 0, (uint)Width, (uint)Height);
    }

    /// <summary>Gives a framebuffer with depth, its samples fixed by the first call. <see cref="Resolve"/> after drawing.</summary>
    public uint SceneFramebuffer(int samples)
    {
        // Later calls only hand back the handle and bind nothing, so the caller has to bind it.
        if (sceneFramebuffer != 0) return sceneFramebuffer;

        sceneFramebuffer = samples > 0 ? gl.GenFramebuffer() : Framebuffer;
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, sceneFramebuffer);
        Attach(GLEnum.DepthAttachment, GLEnum.DepthComponent24, samples);
        if (samples > 0) Attach(GLEnum.ColorAttachment0, GLEnum.Rgba8, samples);
        return sceneFramebuffer;
    }

    public void Resolve()
    {
        if (sceneFramebuffer != Framebuffer) Copy(sceneFramebuffer, Framebuffer);
    }

    public void CopyToWindow() => Copy(Framebuffer, 0);

    public void Dispose()
    {
        Texture.Dispose();
        gl.DeleteFramebuffer(Framebuffer);
        // Deleting framebuffer 0 does nothing in GL, so a surface that never had a scene
        // framebuffer can pass through here.
        if (sceneFramebuffer != Framebuffer) gl.DeleteFramebuffer(sceneFramebuffer);
        renderbuffers.ForEach(gl.DeleteRenderbuffer);
    }

    void Copy(uint from, uint to)
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, from);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, to);
        // Both rectangles are the same size, as GL demands when it resolves multisampled pixels.
        gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
    }

    void Attach(GLEnum attachment, GLEnum format, int samples)
    {
        uint buffer = gl.GenRenderbuffer();
        renderbuffers.Add(buffer);
        gl.BindRenderbuffer(GLEnum.Renderbuffer, buffer);
        // 0 samples gives plain storage. The buffer is attached to the framebuffer bound at this
        // moment, which SceneFramebuffer has just set.
        gl.RenderbufferStorageMultisample(GLEnum.Renderbuffer, (uint)samples, format, (uint)Width, (uint)Height);
        gl.FramebufferRenderbuffer(GLEnum.Framebuffer, attachment, GLEnum.Renderbuffer, buffer);
    }
}
