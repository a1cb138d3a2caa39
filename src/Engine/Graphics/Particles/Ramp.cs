namespace Sentrix.Engine;

/// <summary>A number that passes through evenly spaced values as a fraction runs from 0 to 1.</summary>
public sealed class Ramp(params float[] values)
{
    public static implicit operator Ramp(float constant) => new(constant);

    public float At(float fraction)
    {
        float place = Math.Clamp(fraction, 0, 1) * (values.Length - 1);
        int index = (int)place;
        return float.Lerp(values[index], values[Math.Min(index + 1, values.Length - 1)], place - index);
    }
}
