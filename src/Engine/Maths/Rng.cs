namespace Sentrix.Engine;

/// <summary>The game's one source of chance. Whatever only changes the picture or the sound draws from <see cref="Effects"/>.</summary>
public static class Rng
{
    static readonly RandomSource play = new(0);

    public static RandomSource Effects { get; } = new(1);

    public static float Value => play.Value;
    public static Vector3 InsideUnitSphere => play.InsideUnitSphere;

    public static void Seed(int seed) => play.Seed(seed);

    /// <inheritdoc cref="RandomSource.Range(int, int)"/>
    public static int Range(int from, int to) => play.Range(from, to);

    public static float Range(float from, float to) => play.Range(from, to);
}
