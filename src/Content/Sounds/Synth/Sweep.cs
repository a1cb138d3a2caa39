namespace Sentrix.Content;

/// <summary>A frequency that may change over a sound's seconds. A plain number is one that does not.</summary>
public readonly struct Sweep(Func<float, float> hertzAt)
{
    public float At(float seconds) => hertzAt(seconds);

    public static implicit operator Sweep(float hertz) => new(_ => hertz);

    /// <summary>Moves evenly in pitch, then stays.</summary>
    public static Sweep Glide(float from, float to, float seconds) => new(t => from * MathF.Pow(to / from, MathF.Min(t / seconds, 1)));

    /// <summary>Moves fast at first and settles, as a struck skin does.</summary>
    public static Sweep Settle(float from, float to, float seconds) => new(t => to + (from - to) * MathF.Exp(-3 * t / seconds));

    /// <summary>Swings by the fraction <paramref name="depth"/>, <paramref name="rate"/> times a second.</summary>
    public Sweep Wobbling(float rate, float depth)
    {
        var steady = hertzAt;
        return new(t => steady(t) * (1 + depth * MathF.Sin(MathF.Tau * rate * t)));
    }
}
