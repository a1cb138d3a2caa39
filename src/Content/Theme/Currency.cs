namespace Sentrix.Content;

/// <summary>What a price or a reward is counted in.</summary>
public enum Currency
{
    Silver,
    Gold,
    Fuel,
    Xp,
    Key,
}
