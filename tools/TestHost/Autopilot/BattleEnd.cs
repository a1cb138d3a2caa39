namespace Sentrix.TestHost;

/// <summary>The ways in which a battle ends.</summary>
public enum BattleEnd
{
    Won,
    Destroyed,
    OutOfTime,

    /// <summary>The defended object fell.</summary>
    Overrun,

    /// <summary>Neither side could finish it.</summary>
    Stalled,
}
