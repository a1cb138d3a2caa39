using SkiaSharp;

namespace Sentrix.Engine;

/// <summary>A font by name. The game ships one typeface, in a regular and a bold weight, and every name falls back on it.</summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1822", Justification = "Callers need not know of the one typeface.")]
public sealed class Font
{
    static readonly Dictionary<string, Font> Known = [];

    Font(string name) => Name = name;

    public static Font Default { get; } = Builtin("Inter");

    /// <summary>The fonts of this device. None are used, so that text measures the same everywhere.</summary>
    public static IReadOnlyList<string> InstalledNames => [];

    public string Name { get; }

    /// <summary>The sheet of letters that texts in the world are drawn from.</summary>
    public Texture Texture => field ??= WorldGlyphs.Sheet;

    /// <summary>The built-in font under a name; the same name always gives the same object.</summary>
    public static Font Builtin(string name)
    {
        if (!Known.TryGetValue(name, out var font)) Known[name] = font = new Font(name);
        return font;
    }

    /// <summary>The first of the named fonts that the device has, or else the built-in one under the first name.</summary>
    public static Font FromInstalled(params IReadOnlyList<string> names) => names.Count > 0 ? Builtin(names[0]) : Default;

    /// <summary>The shape of a word in bold letters, starting at the origin with y down, for painting into sprites.</summary>
    public static SKPath Outline(string word, float size)
    {
        using var builder = new SKPathBuilder();
        float pen = 0;
        foreach (char letter in word)
        {
            using var shape = Typeface.Bold.Shape(letter, size);
            builder.AddPath(shape, pen, 0);
            pen += Typeface.Bold.Advance(letter) * size;
        }

        using var overlapping = builder.Detach();
        return overlapping.Simplify();
    }
}
