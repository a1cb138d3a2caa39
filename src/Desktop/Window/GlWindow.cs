using SDL;
using Silk.NET.OpenGL;
using SkiaSharp;
using static SDL.SDL3;

namespace Sentrix.Desktop;

/// <summary>A native window with an OpenGL 3.3 context.</summary>
sealed unsafe class GlWindow : IDisposable
{
    const int MinimumWidth = 640;
    const int MinimumHeight = 360;

    readonly SDL_Window* window;
    readonly SDL_GLContextState* context;

    /// <summary>What this window started of SDL, and stops again: another window may still be using the rest.</summary>
    readonly SDL_InitFlags started;

    GlWindow(int width, int height, SDL_WindowFlags flags, SDL_InitFlags started)
    {
        this.started = started;
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);
        using (X11Errors.Caught())
        {
            window = SDL_CreateWindow(App.Name, width, height, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
            context = window == null ? null : SDL_GL_CreateContext(window);
        }

        if (context == null || X11Errors.Count > 0)
        {
            throw new StartupException(
                $"{App.Name} needs OpenGL 3.3: update the graphics driver, or on Linux install libgl1, libegl1 and libgl1-mesa-dri. "
                + $"({SDL_GetError()?.ReplaceLineEndings(" ")})");
        }

        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
        RefuseLargerThanDriver();
    }

    public GL Gl { get; }

    public (int Width, int Height) PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(window, &width, &height);
            return (width, height);
        }
    }

    /// <summary>Pixels to one unit of the positions in mouse events.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(window);

    public float Dpi => 96 * Math.Max(SDL_GetWindowDisplayScale(window), 1);

    public bool IsOutOfSight => Has(SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_HIDDEN);

    public bool Fullscreen
    {
        get => Has(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN);
        set => SDL_SetWindowFullscreen(window, value);
    }

    public static GlWindow Open(int width, int height, bool fullscreen)
    {
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");

        // With no display SDL falls back on drivers that show nothing, which is right only for someone who asked for one.
        bool chosen = !string.IsNullOrEmpty(SDL_GetHint(SDL_HINT_VIDEO_DRIVER));
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || (!chosen && ShowsNothing()))
            throw new StartupException($"{App.Name} found no display: start it from a desktop session, or set DISPLAY or WAYLAND_DISPLAY.");

        // A driver that shows nothing has no screen to outgrow, only a nominal one smaller than the usual window.
        if (!fullscreen && !ShowsNothing()) RefuseLargerThanDisplay(width, height);

        SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);
        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        if (fullscreen) flags |= SDL_WindowFlags.SDL_WINDOW_FULLSCREEN;
        var opened = new GlWindow(width, height, flags, SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_GAMEPAD);
        SDL_SetWindowMinimumSize(opened.window, Math.Min(width, MinimumWidth), Math.Min(height, MinimumHeight));
        SDL_StartTextInput(opened.window);
        SDL_GL_SetSwapInterval(1);
        return opened;
    }

    static bool ShowsNothing() => SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev";

    /// <summary>A window larger than its display only costs memory, and one far larger can exhaust it.</summary>
    static void RefuseLargerThanDisplay(int width, int height)
    {
        SDL_Rect bounds;
        if (!SDL_GetDisplayBounds(SDL_GetPrimaryDisplay(), &bounds)) return;

        if (width > bounds.w || height > bounds.h)
        {
            throw new StartupException(
                $"--size {width}x{height} is larger than the display, which is {bounds.w}x{bounds.h}: choose a size that fits, or --fullscreen.");
        }
    }

    /// <summary>Pictures are drawn into targets of the window's size, which the driver must be able to hold.</summary>
    void RefuseLargerThanDriver()
    {
        int[] viewport = new int[2];
        Gl.GetInteger(GetPName.MaxViewportDims, viewport);
        int largest = Math.Min(Gl.GetInteger(GetPName.MaxTextureSize), Gl.GetInteger(GetPName.MaxRenderbufferSize));
        int widest = Math.Min(largest, viewport[0]), tallest = Math.Min(largest, viewport[1]);
        (int width, int height) = PixelSize;
        if (width <= widest && height <= tallest) return;

        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        throw new StartupException(
            $"The graphics driver can draw at most {widest}x{tallest} pixels, and the window has {width}x{height}: choose a smaller --size.");
    }

    /// <summary>Goes full screen in the display mode that is nearest to a size.</summary>
    public void FillScreenAt(int width, int height)
    {
        SDL_DisplayMode mode;
        if (SDL_GetClosestFullscreenDisplayMode(SDL_GetDisplayForWindow(window), width, height, 0, false, &mode))
            SDL_SetWindowFullscreenMode(window, &mode);

        Fullscreen = true;
    }

    /// <summary>A window that is never shown, for its context alone. On Linux it needs no display.</summary>
    public static GlWindow OpenHidden()
    {
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        if (OperatingSystem.IsLinux()) SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "offscreen");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO)) throw new StartupException($"Pictures cannot be drawn here: {SDL_GetError()}");

        return new GlWindow(16, 16, SDL_WindowFlags.SDL_WINDOW_HIDDEN, SDL_InitFlags.SDL_INIT_VIDEO);
    }

    /// <summary>Lends the context to the calling thread until the result is disposed.</summary>
    public ContextLoan MakeCurrent()
    {
        SDL_GL_MakeCurrent(window, context);
        return new ContextLoan(this);
    }

    public void SetIcon(Engine.Texture icon)
    {
        var format = new SKImageInfo(icon.Width, icon.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var image = SKImage.FromPixelCopy(format, icon.Pixels);
        using var rgba = new SKBitmap(icon.Width, icon.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        image.ReadPixels(rgba.Info, rgba.GetPixels(), rgba.RowBytes);
        var surface = SDL_CreateSurfaceFrom(rgba.Width, rgba.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, rgba.GetPixels(), rgba.RowBytes);
        SDL_SetWindowIcon(window, surface);
        SDL_DestroySurface(surface);
    }

    public void Present() => SDL_GL_SwapWindow(window);

    public void Dispose()
    {
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_QuitSubSystem(started);
    }

    bool Has(SDL_WindowFlags flags) => (SDL_GetWindowFlags(window) & flags) != 0;

    public readonly struct ContextLoan(GlWindow owner) : IDisposable
    {
        public void Dispose() => SDL_GL_MakeCurrent(owner.window, null);
    }
}
