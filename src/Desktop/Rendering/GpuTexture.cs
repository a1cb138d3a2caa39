using Silk.NET.OpenGL;
using Texture = Sentrix.Engine.Texture;

namespace Sentrix.Desktop;

/// <summary>A texture on the graphics card.</summary>
sealed unsafe class GpuTexture : IDisposable
{
    readonly GL gl;
    bool filled;

    public GpuTexture(
        GL gl, int width, int height, InternalFormat format, TextureFilter filter = TextureFilter.Bilinear, bool repeat = false)
    {
        this.gl = gl;
        Handle = gl.GenTexture();
        Bind(Sampler.MainTexture);

        bool isDepth = format == InternalFormat.DepthComponent24;
        var (layout, type) = isDepth ? (PixelFormat.DepthComponent, PixelType.UnsignedInt) : (PixelFormat.Rgba, PixelType.UnsignedByte);
        gl.TexImage2D(TextureTarget.Texture2D, 0, format, (uint)width, (uint)height, 0, layout, type, null);

        var magnify = filter == TextureFilter.Nearest ? GLEnum.Nearest : GLEnum.Linear;
        Set(GLEnum.TextureMagFilter, magnify);
        Set(GLEnum.TextureMinFilter, filter == TextureFilter.Mipmapped ? GLEnum.LinearMipmapNearest : magnify);
        Set(GLEnum.TextureWrapS, repeat ? GLEnum.Repeat : GLEnum.ClampToEdge);
        Set(GLEnum.TextureWrapT, repeat ? GLEnum.Repeat : GLEnum.ClampToEdge);
        if (isDepth) Set(GLEnum.TextureCompareMode, GLEnum.CompareRefToTexture);
    }

    public uint Handle { get; }

    public void Bind(Sampler sampler)
    {
        gl.ActiveTexture(TextureUnit.Texture0 + (int)sampler);
        gl.BindTexture(TextureTarget.Texture2D, Handle);
    }

    /// <summary>Uploads whatever has changed in the engine's texture.</summary>
    public void Refresh(Texture texture)
    {
        var (x, y, width, height) = texture.TakeDirtyRegion();
        if (!filled) (x, y, width, height) = (0, 0, texture.Width, texture.Height);
        if (width <= 0 || height <= 0) return;

        filled = true;
        Bind(Sampler.MainTexture);
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, texture.Width);
        fixed (byte* first = &texture.Pixels[(y * texture.Width + x) * 4])
            gl.TexSubImage2D(TextureTarget.Texture2D, 0, x, y, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, first);

        // The row length is the context's, not the texture's: left set, it would make the next upload of a narrower picture, by
        // whatever else draws in this context, read past the end of its pixels.
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);

        if (texture.Filter == TextureFilter.Mipmapped) gl.GenerateMipmap(TextureTarget.Texture2D);
    }

    public void Dispose() => gl.DeleteTexture(Handle);

    void Set(GLEnum parameter, GLEnum value) => gl.TexParameter(GLEnum.Texture2D, parameter, (int)value);
}
