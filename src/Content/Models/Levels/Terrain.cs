namespace Sentrix.Content;

/// <summary>What the ground of one map cell looks like.</summary>
public enum Terrain
{
    /// <summary>Beyond the map: filled with scenery.</summary>
    Outside,

    Ground,

    /// <summary>Ground with a wall, tree or building on it, which needs no scatter.</summary>
    Covered,

    Road,
    Water,
    Bridge,
}
