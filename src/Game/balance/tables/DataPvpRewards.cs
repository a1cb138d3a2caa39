/*
 * Loads the payout grid that GetReward reads for the player's current highest stage.
 */
namespace Sentrix;

/// <summary>Online rewards, indexed [finishing place, highest stage].</summary>
public static class DataPvpRewards
{
    public const int positions = 4;

    public static bool initialized;
    public static int[,] reward = new int[positions, 0];

    public static void Init()
    {
        if (initialized) return;

        reward = Sheet.Load("pvp_rewards").ReadGroups(positions, (row, place) => row.Int($"reward{place}"));
        initialized = true;
    }

    /// <summary>
    /// pos is 0-based: 0 pays the reward1 column. The highest stage must be below the sheet's row
    /// count.
    /// </summary>
    public static int GetReward(int pos) => reward[pos, PrefsManager.prefsContainer.highestStage];
}
