namespace Sentrix.Content;

/// <summary>Repeatable chance for modelling. It never touches the game's generators, so scenery cannot change play.</summary>
public static class Noise
{
    /// <summary>A value from 0 to 1 that depends only on its arguments.</summary>
    public static float Hash(int x, int y, int seed = 0)
    {
        var h = unchecked((uint)(x * 374761393 + y * 668265263 + seed * 1442695041 + 1013904223));
        h = unchecked((h ^ h >> 13) * 1274126177);
        h = unchecked((h ^ h >> 16) * 2246822519);
        return ((h ^ h >> 15) & 0xFFFFFF) / (float)0x1000000;
    }

    /// <summary>Rolling hills from 0 to 1, about one to a unit.</summary>
    public static float Smooth(float x, float y, int seed)
    {
        var (column, row) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        var (u, v) = (Ease(x - column), Ease(y - row));
        var near = float.Lerp(Hash(column, row, seed), Hash(column + 1, row, seed), u);
        var far = float.Lerp(Hash(column, row + 1, seed), Hash(column + 1, row + 1, seed), u);
        return float.Lerp(near, far, v);
    }

    /// <summary>Two layers of hills, turned against each other so that no grid shows.</summary>
    public static float Clouds(float x, float y, int seed) =>
        0.68f * Smooth(0.8f * x + 0.6f * y, 0.8f * y - 0.6f * x, seed)
        + 0.32f * Smooth(2.1f * x - 0.8f * y, 2.1f * y + 0.8f * x, seed + 7);

    static float Ease(float t) => t * t * (3 - 2 * t);
}
