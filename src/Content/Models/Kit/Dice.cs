namespace Sentrix.Content;

/// <summary>A run of repeatable random numbers, for the small differences between one rock and the next.</summary>
public sealed class Dice(int seed)
{
    int throws;

    public double Next() => Noise.Hash(throws++, seed, 91);

    public double Range(double from, double to) => from + (to - from) * Next();

    public double Spread(double reach) => Range(-reach, reach);

    public int Below(int count) => (int)(Next() * count);

    public bool Chance(double share) => Next() < share;

    public T Pick<T>(IReadOnlyList<T> choices) => choices[Below(choices.Count)];
}
