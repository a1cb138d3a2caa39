using SkiaSharp;

namespace Sentrix.Engine;

/// <summary>One weight of the built-in typeface: how wide its letters are, and how to paint them.</summary>
sealed class Typeface
{
    /// <summary>The height of a line, as a share of the font size.</summary>
    public const float LineHeight = 1.22f;

    /// <summary>How far below the top of its line a letter stands, chosen so that capitals are centred in the line.</summary>
    public const float Baseline = 0.974f;

    const float MeasuringSize = 256;

    readonly SKFont font;
    readonly Dictionary<char, float> advances = [];

    Typeface(string file)
    {
        using var stream = typeof(Typeface).Assembly.GetManifestResourceStream("Fonts/" + file)!;
        using var data = SKData.Create(stream);
        font = new SKFont(SKTypeface.FromData(data), MeasuringSize) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };
    }

    public static Typeface Regular => field ??= new("Inter-Medium.ttf");

    public static Typeface Bold => field ??= new("Inter-Bold.ttf");

    /// <summary>How far the pen moves past a letter at font size 1.</summary>
    public float Advance(char letter)
    {
        if (!advances.TryGetValue(letter, out float advance))
        {
            advance = font.MeasureText([font.GetGlyph(letter)]) / MeasuringSize;
            advances[letter] = advance;
        }

        return advance;
    }

    /// <summary>The letter's shape at a size in pixels, with the pen at the origin and y pointing down.</summary>
    public SKPath Shape(char letter, float size)
    {
        var path = font.GetGlyphPath(font.GetGlyph(letter)) ?? new SKPath();
        path.Transform(SKMatrix.CreateScale(size / MeasuringSize, size / MeasuringSize));
        return path;
    }
}
