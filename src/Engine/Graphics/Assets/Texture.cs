namespace Sentrix.Engine;

/// <summary>How a texture is read between its pixels.</summary>
public enum TextureFilter
{
    Nearest,
    Bilinear,

    /// <summary>Bilinear with mipmaps, for textures that are drawn much smaller than they are.</summary>
    Mipmapped,
}

/// <summary>A picture of RGBA bytes with premultiplied alpha. The first row is the top one, and uv (0, 0) is the top left corner.</summary>
public class Texture
{
    byte[]? pixels;
    (int Left, int Top, int Right, int Bottom) dirty;

    public Texture(int width, int height, byte[]? pixels = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (pixels != null) ArgumentOutOfRangeException.ThrowIfNotEqual(pixels.Length, width * height * 4);

        Width = width;
        Height = height;
        this.pixels = pixels;
    }

    public static Texture White { get; } = new(1, 1, [255, 255, 255, 255]);

    public int Width { get; }
    public int Height { get; }
    public TextureFilter Filter { get; init; } = TextureFilter.Bilinear;

    /// <summary>Whether the picture tiles; otherwise its edge pixels run on.</summary>
    public bool Repeat { get; init; }

    /// <summary>The bytes, allocated on first use. Call <see cref="MarkDirty()"/> after writing to them.</summary>
    public byte[] Pixels => pixels ??= new byte[Width * Height * 4];

    /// <summary>Makes a texture from a function that gives the (not premultiplied) colour at each uv.</summary>
    public static Texture Paint(int width, int height, Func<Vector2, Color> colorAt, bool repeat = false)
    {
        var texture = new Texture(width, height) { Repeat = repeat, Filter = TextureFilter.Mipmapped };
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
                texture.SetPixel(x, y, colorAt(new Vector2((x + 0.5f) / width, (y + 0.5f) / height)));
        }

        return texture;
    }

    /// <summary>Writes a colour that is not premultiplied.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        var packed = new PackedColor(new Color(color.R * color.A, color.G * color.A, color.B * color.A, color.A));
        var pixel = Pixels.AsSpan((y * Width + x) * 4, 4);
        (pixel[0], pixel[1], pixel[2], pixel[3]) = packed;
        MarkDirty(x, y, 1, 1);
    }

    /// <summary>Copies a block of premultiplied RGBA rows into the texture, its top left corner at (x, y).</summary>
    public void Write(int x, int y, int width, int height, ReadOnlySpan<byte> rows)
    {
        for (int row = 0; row < height; row++)
            rows.Slice(row * width * 4, width * 4).CopyTo(Pixels.AsSpan(((y + row) * Width + x) * 4));

        MarkDirty(x, y, width, height);
    }

    public void MarkDirty() => MarkDirty(0, 0, Width, Height);

    public void MarkDirty(int x, int y, int width, int height) =>
        dirty = dirty.Right == 0
            ? (x, y, x + width, y + height)
            : (Math.Min(dirty.Left, x), Math.Min(dirty.Top, y), Math.Max(dirty.Right, x + width), Math.Max(dirty.Bottom, y + height));

    /// <summary>For the renderer: gives the region written since the last call, empty when there is none.</summary>
    public (int X, int Y, int Width, int Height) TakeDirtyRegion()
    {
        var (left, top, right, bottom) = dirty;
        dirty = default;
        return (left, top, Math.Min(right, Width) - left, Math.Min(bottom, Height) - top);
    }
}
