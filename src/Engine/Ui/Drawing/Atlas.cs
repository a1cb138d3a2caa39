using SkiaSharp;

namespace Sentrix.Engine;

/// <summary>A part of a texture, in pixels from its top left corner.</summary>
readonly record struct AtlasRegion(Texture Texture, int X, int Y, int Width, int Height)
{
    public Vector2 Size => new(Width, Height);

    /// <summary>The uv of a point given in fractions of the region, from its bottom left corner.</summary>
    public Vector2 Uv(Vector2 point) => new((X + point.X * Width) / Texture.Width, (Y + (1 - point.Y) * Height) / Texture.Height);
}

/// <summary>Packs small pictures onto shelves of large textures, so that a whole screen is drawn in a few calls.</summary>
sealed class Atlas(int size, TextureFilter filter, int gap = 2)
{
    readonly List<(int Top, int Height, int Used)> shelves = [];
    int nextTop;

    /// <summary>The texture that is being filled.</summary>
    public Texture Page { get; private set; } = new(size, size) { Filter = filter };

    public int PageCount { get; private set; } = 1;

    public AtlasRegion Add(int width, int height, Action<SKCanvas> paint)
    {
        var region = Math.Max(width, height) > size / 3
            ? new AtlasRegion(new Texture(width, height) { Filter = filter }, 0, 0, width, height)
            : Reserve(width, height);

        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        paint(canvas);
        region.Texture.Write(region.X, region.Y, width, height, bitmap.GetPixelSpan());
        return region;
    }

    AtlasRegion Reserve(int width, int height)
    {
        int shelfHeight = (height + gap + 7) / 8 * 8;
        int index = shelves.FindIndex(shelf => shelf.Height == shelfHeight && shelf.Used + width + gap <= size);
        if (index < 0)
        {
            if (nextTop + shelfHeight + gap > size) TurnPage();
            index = shelves.Count;
            shelves.Add((nextTop + gap, shelfHeight, gap));
            nextTop += shelfHeight;
        }

        var (top, _, used) = shelves[index];
        shelves[index] = (top, shelfHeight, used + width + gap);
        return new AtlasRegion(Page, used, top, width, height);
    }

    void TurnPage()
    {
        Page = new Texture(size, size) { Filter = filter };
        PageCount++;
        shelves.Clear();
        nextTop = 0;
    }
}
