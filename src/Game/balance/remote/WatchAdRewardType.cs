namespace Sentrix;

/// <summary>What the menu's rewarded video pays.</summary>
public enum WatchAdRewardType
{
    NoAds,
    SoftReward,
    HardReward,
}
