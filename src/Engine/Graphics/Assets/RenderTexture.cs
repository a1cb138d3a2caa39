namespace Sentrix.Engine;

/// <summary>A texture that a camera or <see cref="Graphics.Blit"/> draws into. As in any other, uv (0, 0) is its top left.</summary>
public sealed class RenderTexture(int width, int height) : Texture(Math.Max(width, 1), Math.Max(height, 1))
{
    /// <summary>How to draw what was last put here on demand. The renderer follows it when the texture is first shown.</summary>
    public Recipe? Recipe { get; internal set; }

    /// <summary>A scratch texture. It costs nothing until it is shown; <see cref="Release"/> it when done.</summary>
    public static RenderTexture Temporary(int width, int height) => new(width, height);

    /// <summary>Forgets the contents. Pictures already made from them are not affected.</summary>
    public void Discard() => Recipe = null;

    /// <summary>Gives the texture up; the renderer frees its memory once nothing shows it.</summary>
    public void Release() => Discard();
}
