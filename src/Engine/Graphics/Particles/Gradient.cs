namespace Sentrix.Engine;

/// <summary>A colour that passes through evenly spaced colours as a fraction runs from 0 to 1.</summary>
public sealed class Gradient(params Color[] colors)
{
    public static implicit operator Gradient(Color constant) => new(constant);

    public Color At(float fraction)
    {
        var (from, to, between) = EvenStops.Locate(fraction, colors.Length);
        return Color.Lerp(colors[from], colors[to], between);
    }
}
