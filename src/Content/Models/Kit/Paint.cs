namespace Sentrix.Content;

/// <summary>The colour of a face and how much it shines by itself. Written as 0xRRGGBB.</summary>
public readonly record struct Paint(Vector3 Rgb, float Glow = 0)
{
    static readonly Vector3 ShadeTint = new(0.05f, 0.05f, 0.14f);
    static readonly Vector3 LightTint = new(1, 0.99f, 0.94f);

    public static implicit operator Paint(int hex) => new(new Vector3(hex >> 16 & 255, hex >> 8 & 255, hex & 255) / 255);

    public static Paint Glowing(int hex, double glow = 1) => (Paint)hex with { Glow = (float)glow };

    public Color ToColor() => new(Rgb.X, Rgb.Y, Rgb.Z, 1);

    public Paint Mix(Paint other, double amount) => this with { Rgb = Rgb + (other.Rgb - Rgb) * (float)Math.Clamp(amount, 0, 1) };

    /// <summary>Darker and a little cooler, as a painter would shade it.</summary>
    public Paint Darker(double amount) => Mix(new Paint(ShadeTint), amount);

    public Paint Lighter(double amount) => Mix(new Paint(LightTint), amount);

    public Paint Times(double factor) => this with { Rgb = Vector3.Min(Rgb * (float)factor, Vector3.One) };
}
