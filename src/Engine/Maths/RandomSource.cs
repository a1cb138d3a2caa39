namespace Sentrix.Engine;

/// <summary>A small seedable generator (SplitMix64) that gives the same draws on every machine and runtime.</summary>
public sealed class RandomSource(int seed)
{
    ulong state = (ulong)seed;

    /// <summary>From 0 to below 1.</summary>
    public float Value => (Next() >> 8) / (float)(1 << 24);

    public Vector3 OnUnitSphere
    {
        get
        {
            float y = Range(-1f, 1f);
            float ring = MathF.Sqrt(1 - y * y);
            (float sin, float cos) = MathF.SinCos(Value * MathF.Tau);
            return new Vector3(cos * ring, y, sin * ring);
        }
    }

    public Vector3 InsideUnitSphere => OnUnitSphere * MathF.Cbrt(Value);

    public void Seed(int value) => state = (ulong)value;

    /// <summary>Includes <paramref name="from"/> and excludes <paramref name="to"/>, whichever is larger; equal ends give that number.</summary>
    public int Range(int from, int to)
    {
        long span = Math.Abs((long)to - from);
        long step = (long)((Next() * (ulong)span) >> 32);
        return (int)(to >= from ? from + step : from - step);
    }

    public float Range(float from, float to) => from + (to - from) * Value;

    public bool Chance(float probability) => Value < probability;

    public T Pick<T>(IReadOnlyList<T> choices) => choices[Range(0, choices.Count)];

    uint Next()
    {
        ulong mixed = state += 0x9E3779B97F4A7C15;
        mixed = (mixed ^ (mixed >> 30)) * 0xBF58476D1CE4E5B9;
        mixed = (mixed ^ (mixed >> 27)) * 0x94D049BB133111EB;
        return (uint)((mixed ^ (mixed >> 31)) >> 32);
    }
}
