using System.Diagnostics;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Sentrix.Desktop;

/// <summary>Draws whichever game is running, at its screen's size and without a display: for pictures and benchmarks.</summary>
public static unsafe class OffscreenRenderer
{
    static readonly Lazy<(GlWindow Window, FrameRenderer Renderer)> Shared = new(Open);
    static (Surface Surface, bool Fine)? last;

    /// <summary>The name of the graphics driver.</summary>
    public static string Device => Shared.Value.Renderer.Device;

    /// <summary>A picture of the game as it is now, at the best quality.</summary>
    public static SKBitmap Capture()
    {
        var window = Shared.Value.Window;
        using var turn = window.MakeCurrent();
        var surface = Draw(fine: true);
        var bitmap = new SKBitmap(surface.Width, surface.Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        var rows = new byte[bitmap.ByteCount];
        surface.Bind();
        window.Gl.ReadPixels(0, 0, (uint)surface.Width, (uint)surface.Height, PixelFormat.Rgba, PixelType.UnsignedByte, rows.AsSpan());
        for (int i = 3; i < rows.Length; i += 4)
            rows[i] = byte.MaxValue;

        var pixels = new Span<byte>((void*)bitmap.GetPixels(), bitmap.ByteCount);
        for (int y = 0; y < bitmap.Height; y++)
            rows.AsSpan(y * bitmap.RowBytes, bitmap.RowBytes).CopyTo(pixels[((bitmap.Height - 1 - y) * bitmap.RowBytes)..]);

        return bitmap;
    }

    /// <summary>Writes a picture of the game as a PNG file, making its folder if need be.</summary>
    public static void Capture(string path)
    {
        using var bitmap = Capture();
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, png.ToArray());
    }

    /// <summary>Draws a frame as the window would on this machine, and says how long that took. The first one also bakes.</summary>
    public static TimeSpan DrawFrame()
    {
        var (window, renderer) = Shared.Value;
        using var turn = window.MakeCurrent();
        long start = Stopwatch.GetTimestamp();
        Draw(fine: !renderer.IsSoftware);
        window.Gl.Finish();
        return Stopwatch.GetElapsedTime(start);
    }

    /// <summary>
    /// Draws with plain OpenGL calls in the context that the game's frames are drawn in, and says how long that took, as
    /// <see cref="DrawFrame()"/> does: what a frame costs with no game in it.
    /// </summary>
    public static TimeSpan DrawFrame(Action<GL> draw)
    {
        var window = Shared.Value.Window;
        using var turn = window.MakeCurrent();

        // The game's renderer remembers which program is in use, and finds it still so.
        int program = window.Gl.GetInteger(GetPName.CurrentProgram);
        long start = Stopwatch.GetTimestamp();
        draw(window.Gl);
        window.Gl.Finish();
        var spent = Stopwatch.GetElapsedTime(start);
        window.Gl.UseProgram((uint)program);
        if (window.Gl.GetError() is var error and not GLEnum.NoError) throw new InvalidOperationException($"Drawing failed: {error}.");
        return spent;
    }

    /// <summary>Makes something out of plain OpenGL calls in the context that frames are drawn in.</summary>
    public static T Make<T>(Func<GL, T> make)
    {
        var window = Shared.Value.Window;
        using var turn = window.MakeCurrent();
        var made = make(window.Gl);
        if (window.Gl.GetError() is var error and not GLEnum.NoError) throw new InvalidOperationException($"Making failed: {error}.");
        return made;
    }

    static (GlWindow, FrameRenderer) Open()
    {
        var window = GlWindow.OpenHidden();
        using var turn = window.MakeCurrent();
        var renderer = new FrameRenderer(window.Gl);
        Scenes.Replaced += ForgetClosedScenes;
        return (window, renderer);
    }

    static void ForgetClosedScenes()
    {
        var (window, renderer) = Shared.Value;
        using var turn = window.MakeCurrent();
        renderer.ForgetClosedScenes();
    }

    static Surface Draw(bool fine)
    {
        var (window, renderer) = Shared.Value;
        if (last?.Fine != fine || last?.Surface.Size != Screen.Size)
        {
            last?.Surface.Dispose();
            last = (new Surface(window.Gl, Screen.Width, Screen.Height), fine);
        }

        var surface = last.Value.Surface;
        renderer.Draw(surface, fine);
        if (window.Gl.GetError() is var error and not GLEnum.NoError) throw new InvalidOperationException($"Drawing failed: {error}.");
        return surface;
    }
}
