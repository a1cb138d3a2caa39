/*
 * Holds a colour as four floats, converts it from and to hex, and mixes or scales it. Construction
 * and multiplication do not clamp, so channels can leave 0 to 1; ToHex clamps before it writes.
 * Every operation returns a new value.
 */
namespace Sentrix.Engine;

/// <summary>A colour with straight (not premultiplied) alpha, each channel from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => new(0, 0, 0, 0);
    public static Color Red => new(1, 0, 0);
    public static Color Green => new(0, 1, 0);
    public static Color Blue => new(0, 0, 1);
    public static Color Yellow => new(1, 0.92f, 0.016f);

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Hex(uint rgb, float alpha = 1) => new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f, alpha);

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA"; the hash is optional.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        // A failed parse leaves white in the result.
        color = White;
        text = text.TrimStart('#');
        if (text.Length is not (6 or 8) || !uint.TryParse(text, System.Globalization.NumberStyles.HexNumber, null, out uint value)) return false;

        // With eight digits the alpha is the lowest byte and is shifted out before Hex reads the
        // rest: "#FF000080" gives red with an alpha of 128 / 255, about 0.5.
        color = text.Length == 6 ? Hex(value) : Hex(value >> 8, (value & 255) / 255f);
        return true;
    }

    public static Color Lerp(Color from, Color to, float fraction) => new(
        Maths.Lerp(from.R, to.R, fraction),
        Maths.Lerp(from.G, to.G, fraction),
        Maths.Lerp(from.B, to.B, fraction),
        Maths.Lerp(from.A, to.A, fraction));

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// The target takes this colour's alpha, so the mix leaves the alpha alone; Lerp limits the
    /// amount to 0 to 1.
    /// </summary>
    public Color Lighter(float amount) => Lerp(this, White.WithAlpha(A), amount);

    public Color Darker(float amount) => Lerp(this, Black.WithAlpha(A), amount);

    public Vector4 ToVector4() => new(R, G, B, A);

    /// <summary>"#RRGGBB", as text tags take it.</summary>
    public string ToHex() => $"#{Byte(R):X2}{Byte(G):X2}{Byte(B):X2}";

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>Scales the brightness and leaves the alpha.</summary>
    public static Color operator *(Color color, float factor) => new(color.R * factor, color.G * factor, color.B * factor, color.A);

    /// <summary>
    /// Adding a half before the cast rounds to the nearest: 0.5 becomes 127.5, then 128, written as
    /// 80. The clamp keeps the result within two digits.
    /// </summary>
    static uint Byte(float channel) => (uint)(Maths.Clamp01(channel) * 255 + 0.5f);
}
