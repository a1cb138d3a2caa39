namespace Sentrix.Engine;

/// <summary>Where a fraction from 0 to 1 falls among evenly spaced stops, as a particle's life runs through its colours and sizes.</summary>
static class EvenStops
{
    /// <summary>The stop at or before the fraction, the one after it, and how far along the way between them it is.</summary>
    public static (int From, int To, float Between) Locate(float fraction, int count)
    {
        float place = Math.Clamp(fraction, 0, 1) * (count - 1);
        int from = (int)place;
        return (from, Math.Min(from + 1, count - 1), place - from);
    }
}
