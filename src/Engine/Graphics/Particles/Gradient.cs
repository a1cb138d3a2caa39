namespace Sentrix.Engine;

/// <summary>A colour that passes through evenly spaced colours as a fraction runs from 0 to 1.</summary>
public sealed class Gradient(params Color[] colors)
{
    public static implicit operator Gradient(Color constant) => new(constant);

    public Color At(float fraction)
    {
        float place = Math.Clamp(fraction, 0, 1) * (colors.Length - 1);
        int index = (int)place;
        return Color.Lerp(colors[index], colors[Math.Min(index + 1, colors.Length - 1)], place - index);
    }
}
