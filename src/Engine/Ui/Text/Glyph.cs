using SkiaSharp;

namespace Sentrix.Engine;

/// <summary>A letter painted into an atlas, and where its bottom left corner lies from the pen, in pixels.</summary>
readonly record struct Glyph(AtlasRegion Region, Vector2 Offset)
{
    public bool IsBlank => Region.Texture == null;

    /// <summary>Paints a letter in white, fattened by a rim and shifted right by a part of a pixel.</summary>
    public static Glyph Paint(Atlas atlas, Typeface face, char letter, float size, float rim, float shift = 0)
    {
        using var shape = face.Shape(letter, size);
        if (shape.IsEmpty) return default;

        var bounds = shape.TightBounds;
        bounds.Offset(shift, 0);
        bounds.Inflate(rim + 1, rim + 1);
        var box = SKRectI.Ceiling(bounds, outwards: true);
        var region = atlas.Add(box.Width, box.Height, canvas =>
        {
            using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White, StrokeJoin = SKStrokeJoin.Round };
            paint.Style = rim > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
            paint.StrokeWidth = rim * 2;
            canvas.Translate(shift - box.Left, -box.Top);
            canvas.DrawPath(shape, paint);
        });
        return new Glyph(region, new Vector2(box.Left, -box.Bottom));
    }
}
