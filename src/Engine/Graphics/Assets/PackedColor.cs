namespace Sentrix.Engine;

/// <summary>A colour in four bytes, as vertices store it. A <see cref="Color"/> converts to it by itself.</summary>
public readonly record struct PackedColor(byte R, byte G, byte B, byte A)
{
    public PackedColor(Color color) : this(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A))
    {
    }

    public static PackedColor White => new(255, 255, 255, 255);

    public static implicit operator PackedColor(Color color) => new(color);

    public Color ToColor() => new(R / 255f, G / 255f, B / 255f, A / 255f);

    static byte ToByte(float value) => (byte)(Math.Clamp(value, 0, 1) * 255 + 0.5f);
}
