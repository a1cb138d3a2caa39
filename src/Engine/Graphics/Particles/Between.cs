namespace Sentrix.Engine;

/// <summary>A range from which each particle draws its own value. Write it as a number or as a pair.</summary>
public readonly record struct Between(float Min, float Max)
{
    public static implicit operator Between(float value) => new(value, value);

    public static implicit operator Between((float Min, float Max) range) => new(range.Min, range.Max);

    public static Between operator *(Between range, float factor) => new(range.Min * factor, range.Max * factor);

    internal float Pick() => Min == Max ? Min : Rng.Effects.Range(Min, Max);
}
