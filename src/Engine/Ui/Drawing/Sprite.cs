using SkiaSharp;

namespace Sentrix.Engine;

/// <summary>
/// A picture for an <see cref="Image"/>. A drawn one is painted when first shown, at the size shown, so it is always sharp.
/// </summary>
public sealed class Sprite
{
    readonly Action<SKCanvas>? drawing;

    /// <summary>A sprite that a function paints, in interface units with y down.</summary>
    public Sprite(string name, float width, float height, Action<SKCanvas> drawing)
    {
        Name = name;
        Size = new Vector2(width, height);
        this.drawing = drawing;
    }

    /// <summary>A sprite that shows a whole texture.</summary>
    public Sprite(Texture texture, string name = "")
    {
        Name = name;
        Size = new Vector2(texture.Width, texture.Height);
        Texture = texture;
    }

    public string Name { get; }
    public Vector2 Size { get; }
    public Texture? Texture { get; }

    /// <summary>The margins that keep their size while the middle stretches. A sprite without them keeps its proportions.</summary>
    public Insets? Border { get; init; }

    /// <summary>How far a bordered sprite reaches beyond its rectangle, for shadows and glows.</summary>
    public float Bleed { get; init; }

    /// <summary>Reads a PNG or JPEG; null when the bytes are no picture.</summary>
    public static Sprite? Decode(ReadOnlySpan<byte> file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec == null) return null;

        using var bitmap =
            SKBitmap.Decode(codec, new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        return bitmap == null ? null : new Sprite(new Texture(bitmap.Width, bitmap.Height, bitmap.Bytes));
    }

    /// <summary>Paints a drawn sprite into a texture of its own, for use on a mesh or as the window's icon.</summary>
    public Texture ToTexture(int width)
    {
        int height = Math.Max(1, (int)MathF.Round(width * Size.Y / Size.X));
        return Texture ?? new Atlas(1, TextureFilter.Mipmapped).Add(width, height, canvas => Paint(canvas, width, height)).Texture;
    }

    public override string ToString() => Name;

    internal void Paint(SKCanvas canvas, int width, int height)
    {
        canvas.Scale(width / Size.X, height / Size.Y);
        drawing?.Invoke(canvas);
    }
}
