namespace Sentrix.Engine;

/// <summary>The window's drawing area, in pixels with the origin at the bottom left.</summary>
public static class Screen
{
    public static int Width => PerGame<State>.Value.Width;
    public static int Height => PerGame<State>.Value.Height;
    public static Vector2 Size => new(Width, Height);
    public static float Dpi => PerGame<State>.Value.Dpi;

    /// <summary>The host reports the window's size and density.</summary>
    public static void Resize(int width, int height, float dpi = State.PlainDpi)
    {
        State state = PerGame<State>.Value;
        state.Width = Math.Max(width, 1);
        state.Height = Math.Max(height, 1);
        state.Dpi = dpi;
    }

    /// <summary>The full-screen size that the game has asked for, until the host has taken the request.</summary>
    public static (int Width, int Height)? FullScreenRequest
    {
        get => PerGame<State>.Value.FullScreenRequest;
        set => PerGame<State>.Value.FullScreenRequest = value;
    }

    sealed class State
    {
        public const float PlainDpi = 96;

        public int Width { get; set; } = Runtime.Options.ScreenWidth;
        public int Height { get; set; } = Runtime.Options.ScreenHeight;
        public float Dpi { get; set; } = PlainDpi;
        public (int Width, int Height)? FullScreenRequest { get; set; }
    }
}
