namespace Sentrix.Engine;

/// <summary>A number that passes through evenly spaced values as a fraction runs from 0 to 1.</summary>
public sealed class Ramp(params float[] values)
{
    public static implicit operator Ramp(float constant) => new(constant);

    public float At(float fraction)
    {
        var (from, to, between) = EvenStops.Locate(fraction, values.Length);
        return float.Lerp(values[from], values[to], between);
    }
}
