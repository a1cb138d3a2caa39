namespace Sentrix;

/// <summary>
/// How one stat of an item reads. The items sheet holds factors and shares, as the tank uses them; a player reads a bonus in per
/// cent and a time in seconds.
/// </summary>
public enum StatKind
{
    /// <summary>A count or a distance, as it stands.</summary>
    Plain,

    /// <summary>A time in seconds.</summary>
    Seconds,

    /// <summary>A factor on something the tank already has: 1.26 reads "+26%", 0.9 reads "-10%".</summary>
    Bonus,

    /// <summary>A share of something: 0.15 reads "15%".</summary>
    Share,

    /// <summary>A multiple of a shell's damage: 2 reads "×2".</summary>
    Times,
}
