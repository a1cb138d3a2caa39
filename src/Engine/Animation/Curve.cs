namespace Sentrix.Engine;

/// <summary>A value over time, given by keys in rising order of time and held at its ends.</summary>
public sealed class Curve
{
    readonly (float Time, float Value)[] keys;
    readonly Ease ease;

    /// <summary>Straight lines from key to key.</summary>
    public Curve(params (float Time, float Value)[] keys) : this(Ease.Linear, keys)
    {
    }

    public Curve(Ease ease, params (float Time, float Value)[] keys)
    {
        Keys.Check<float>(keys);
        this.keys = keys;
        this.ease = ease;
    }

    public static Curve Linear(float from, float to) => new((0, from), (1, to));

    /// <summary>Comes to rest at every key, and never overshoots one.</summary>
    public static Curve Smooth(params (float Time, float Value)[] keys) => new(Ease.InOut, keys);

    public float Evaluate(float time)
    {
        var (from, to, fraction) = Keys.Around<float>(keys, time);
        return from + (to - from) * ease.Apply(fraction);
    }
}
