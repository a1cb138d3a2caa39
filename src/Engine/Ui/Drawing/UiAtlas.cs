using SkiaSharp;

namespace Sentrix.Engine;

/// <summary>The letters and sprites that have been shown, each painted once for every size in pixels that it was shown at.</summary>
static class UiAtlas
{
    // A page is held whole, by the game and by the graphics card, from the first letter painted on it, and a screen of new
    // pictures often turns one just to start it: small pages waste less, and as many of them hold as much.
    const int PageSize = 1024;
    const int MaxPages = 16;

    /// <summary>The widest and tallest that a picture is painted, on a page of its own when it does not fit on a shared one.</summary>
    const int LargestPicture = 2048;
    const int MaxPictures = 3000;

    static readonly Dictionary<(Typeface, char, float Size, float Rim, float Shift), Glyph> Glyphs = [];
    static readonly Dictionary<(Sprite, int Width, int Height, Shading), AtlasRegion> Pictures = [];
    static Atlas atlas = new(PageSize, TextureFilter.Bilinear);
    static float paintedScale;

    /// <summary>Starts afresh when the window's scale has changed, or too much has piled up.</summary>
    public static void BeginPicture(float scale)
    {
        if (scale == paintedScale && atlas.PageCount <= MaxPages && Pictures.Count <= MaxPictures) return;

        paintedScale = scale;
        atlas = new Atlas(PageSize, TextureFilter.Bilinear);
        Glyphs.Clear();
        Pictures.Clear();
    }

    public static Glyph Letter(Typeface face, char letter, float size, float rim, float shift)
    {
        var key = (face, letter, size, rim, shift);
        if (!Glyphs.TryGetValue(key, out var glyph)) Glyphs[key] = glyph = Glyph.Paint(atlas, face, letter, size, rim, shift);
        return glyph;
    }

    public static AtlasRegion Picture(Sprite sprite, Vector2 pixels, Shading shading)
    {
        if (sprite.Texture is { } texture) return new AtlasRegion(texture, 0, 0, texture.Width, texture.Height);

        int width = Math.Clamp((int)MathF.Round(pixels.X), 1, LargestPicture);
        int height = Math.Clamp((int)MathF.Round(pixels.Y), 1, LargestPicture);
        var key = (sprite, width, height, shading);
        if (!Pictures.TryGetValue(key, out var region)) Pictures[key] = region = Paint(sprite, width, height, shading);
        return region;
    }

    static AtlasRegion Paint(Sprite sprite, int width, int height, Shading shading) => atlas.Add(width, height, canvas =>
    {
        using var filter = shading switch
        {
            Shading.Bright => SKColorFilter.CreateLighting(SKColors.White, new SKColor(24, 26, 30)),
            Shading.Dark => SKColorFilter.CreateLighting(new SKColor(228, 228, 234), SKColors.Black),
            Shading.Grey => SKColorFilter.CreateColorMatrix(
            [
                0.12f, 0.23f, 0.05f, 0, 0.06f,
                0.13f, 0.24f, 0.05f, 0, 0.08f,
                0.13f, 0.25f, 0.07f, 0, 0.12f,
                0, 0, 0, 1, 0,
            ]),
            _ => null,
        };
        using var layer = new SKPaint { ColorFilter = filter };
        canvas.SaveLayer(layer);
        sprite.Paint(canvas, width, height);
        canvas.Restore();
    });
}
