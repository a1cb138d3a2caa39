/*
 * Reads the login calendar's prize ranges into one static array, a DailyWeek for each sheet row.
 * Init does the work on its first completed call and returns at once after that; until then
 * dailyWeek is empty, so an index into it throws.
 */
namespace Sentrix;

/// <summary>The login calendar's prizes, by the player's highest stage minus one.</summary>
public static class DataDailyReward
{
    public static bool initialized;
    public static DailyWeek[] dailyWeek = [];

    public static void Init()
    {
        if (initialized) return;

        dailyWeek = Sheet.Load("daily_rewards").Read(row => new DailyWeek
        {
            maxUnlockedStage = row.Int("max_unlocked_stage"),
            softMin = row.Int("soft_min_value"),
            softMax = row.Int("soft_max_value"),
            premiumMin = row.Int("prem_min_value"),
            premiumMax = row.Int("prem_max_value"),
            expMin = row.Int("xp_min_value"),
            expMax = row.Int("xp_max_value"),
            vip = row.IntPair("vip_duration").First,
            vipDay = row.IntPair("vip_duration").Second,
            bpMin1 = row.Int("blu1_min_value"),
            bpMax1 = row.Int("blu1_max_value"),
            bpMin2 = row.Int("blu2_min_value"),
            bpMax2 = row.Int("blu2_max_value"),
            modMin = row.Int("mod_min_value"),
            modMax = row.Int("mod_max_value"),
        });
        initialized = true;
    }

    /// <summary>The ranges that a week's prizes are drawn from.</summary>
    public sealed class DailyWeek
    {
        /// <summary>
        /// Copied from its column and not used to sort or look up here, so an entry is found by its
        /// row's position and the sheet's row order matters.
        /// </summary>
        public int maxUnlockedStage;
        public int softMin;
        public int softMax;
        public int premiumMin;
        public int premiumMax;
        public int expMin;
        public int expMax;
        public int vip; // hours
        /// <summary>
        /// Second half of the vip_duration cell, whose first half goes to vip.
        /// </summary>
        public int vipDay;
        public int bpMin1;
        public int bpMax1;
        public int bpMin2;
        public int bpMax2;
        public int modMin;
        public int modMax;
    }
}
