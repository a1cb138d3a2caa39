/*
 * The soft reward grows with the highest stage, counted from 1, and its fraction is cut: 112.5
 * pays 112.
 */
namespace Sentrix;

/// <summary>What the free-currency video pays.</summary>
public static class WatchAdUtility
{
    public static int SoftReward() =>
        (int)(DataVideoReward.videoReward[PrefsManager.prefsContainer.highestStage - 1]
            * FirebaseRemote.instance.MainMenuRewardMultiplier());

    public static int HardReward() => FirebaseRemote.instance.WatchAdHardReward();
}
