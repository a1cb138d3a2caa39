using SkiaSharp;

namespace Sentrix.Content;

/// <summary>
/// Paints an icon on a 64 by 64 grid, y down, from SVG path data. An icon is run through twice: first its solid shapes make one thick
/// dark silhouette, then each is shaded and bevelled on top of that, which gives all icons the same finish.
/// </summary>
sealed class Pen
{
    public const float Grid = 64;

    readonly SKCanvas canvas;
    bool silhouette;

    /// <summary>How much smaller than the grid we are drawing, so that outlines keep their weight.</summary>
    float zoom = 1;

    Pen(SKCanvas canvas) => this.canvas = canvas;

    public static void Paint(SKCanvas canvas, Action<Pen> drawing)
    {
        var pen = new Pen(canvas) { silhouette = true };
        drawing(pen);
        pen.silhouette = false;
        drawing(pen);
    }

    /// <summary>A shaded, outlined shape.</summary>
    public void Solid(string outline, uint color)
    {
        using var path = Parse(outline);
        Shade(path, color);
    }

    /// <summary>A thick stroke, shaded and outlined like a solid.</summary>
    public void Rod(string line, float width, uint color)
    {
        using var path = Parse(line);
        using var stroke = Stroke(SKColors.Black, width);
        using var thick = stroke.GetFillPath(path, 8);
        using var merged = thick.Simplify();
        Shade(merged ?? thick, color);
    }

    /// <summary>A shaded word in the game's bold letters, centred on x.</summary>
    public void Word(string word, float x, float baseline, float size, uint color)
    {
        using var path = Font.Outline(word, size);
        path.Transform(SKMatrix.CreateTranslation(x - path.TightBounds.MidX, baseline));
        Shade(path, color);
    }

    /// <summary>A flat patch with no outline.</summary>
    public void Flat(string outline, uint color, float alpha = 1)
    {
        if (silhouette) return;

        using var path = Parse(outline);
        using var paint = new SKPaint { IsAntialias = true, Color = Opaque(color).WithAlpha((byte)(alpha * 255)) };
        canvas.DrawPath(path, paint);
    }

    /// <summary>A flat line with round ends and no outline.</summary>
    public void Line(string line, float width, uint color, float alpha = 1)
    {
        if (silhouette) return;

        using var path = Parse(line);
        using var paint = Stroke(Opaque(color).WithAlpha((byte)(alpha * 255)), width);
        canvas.DrawPath(path, paint);
    }

    /// <summary>A flat white shape with softened corners, for symbols that take their colour from a tint.</summary>
    public void Symbol(string outline)
    {
        Flat(outline, Ink.White);
        Line(outline, 4, Ink.White);
    }

    /// <summary>Draws a whole other icon with its centre at a point, scaled and turned clockwise.</summary>
    public void Place(Action<Pen> drawing, float x, float y, float scale = 1, float degrees = 0)
    {
        canvas.Save();
        canvas.Translate(x, y);
        canvas.RotateDegrees(degrees);
        canvas.Scale(scale);
        canvas.Translate(-Grid / 2, -Grid / 2);
        zoom *= scale;
        drawing(this);
        zoom /= scale;
        canvas.Restore();
    }

    void Shade(SKPath path, uint rgb)
    {
        var dark = Opaque(Ink.Outline);
        float weight = 1 / MathF.Sqrt(zoom);
        if (silhouette)
        {
            using var thick = Stroke(dark, 4.4f * weight);
            canvas.DrawPath(path, thick);
            canvas.Translate(0, 1.2f);
            canvas.DrawPath(path, thick);
            canvas.Translate(0, -1.2f);
            return;
        }

        var color = Opaque(rgb);
        using var edge = Stroke(Mix(color, dark, 0.78f), 2 * weight);
        canvas.DrawPath(path, edge);

        // The whole shape in shadow, then the lit face over it, leaving a rim of shadow below and of light above.
        var bounds = path.TightBounds;
        float bevel = Math.Clamp(Math.Min(bounds.Width, bounds.Height) * 0.07f, 0.6f, 2.2f);
        using var fill = new SKPaint { IsAntialias = true, Color = Mix(color, dark, 0.3f) };
        canvas.DrawPath(path, fill);
        canvas.Save();
        canvas.ClipPath(path, antialias: true);
        canvas.Translate(-bevel * 0.4f, -bevel);
        canvas.ClipPath(path, antialias: true);
        canvas.DrawColor(Mix(color, SKColors.White, 0.55f), SKBlendMode.SrcOver);
        canvas.Translate(bevel * 0.7f, bevel * 1.7f);
        using var light = SKShader.CreateLinearGradient(
            new SKPoint(bounds.Left + bounds.Width * 0.3f, bounds.Top),
            new SKPoint(bounds.Right - bounds.Width * 0.3f, bounds.Bottom),
            [Mix(color, SKColors.White, 0.22f), color, Mix(color, dark, 0.1f)],
            SKShaderTileMode.Clamp);
        fill.Shader = light;
        canvas.DrawPath(path, fill);
        canvas.Restore();
    }

    static SKPath Parse(string data)
    {
        var path = SKPath.ParseSvgPathData(data) ?? throw new ArgumentException($"Not a path: {data}", nameof(data));
        path.FillType = SKPathFillType.EvenOdd;
        return path;
    }

    static SKPaint Stroke(SKColor color, float width) => new()
    {
        IsAntialias = true,
        Color = color,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    static SKColor Opaque(uint rgb) => new(0xFF000000 | rgb);

    static SKColor Mix(SKColor from, SKColor to, float share) => new(
        (byte)float.Lerp(from.Red, to.Red, share),
        (byte)float.Lerp(from.Green, to.Green, share),
        (byte)float.Lerp(from.Blue, to.Blue, share));
}
