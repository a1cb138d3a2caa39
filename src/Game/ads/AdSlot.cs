namespace Sentrix;

/// <summary>The places that offer a rewarded video. The number selects the ad unit.</summary>
public enum AdSlot
{
    FREE_CHEST = 1,
    CREW_MISSIONS,
    FREE_CASH_MENU,
    FUEL_MENU,
    BOOST,
    REVIVE,
    DOUBLE_CASH,
}
