/*
 * Loads the game-wide tuning numbers into a single GlobalValues object that replaces the default
 * one. Init maps the sheet's rows through ReadValues and keeps one result. Readers should go
 * through globalValues each time, since a reference taken before Init still points at the zeroed
 * default.
 */
namespace Sentrix;

/// <summary>Tuning values that belong to no other table.</summary>
public static class DataGlobal
{
    /// <summary>
    /// Sets both the number of energy_ columns read and the length of the default fuelTime, so the
    /// array has ten entries before and after loading.
    /// </summary>
    const int FuelSteps = 10;

    public static bool initialized;
    public static GlobalValues globalValues = new();

    public static void Init()
    {
        if (initialized) return;

        // Takes the last row, and with an empty sheet falls back to the object already in the
        // field, so globalValues isn't null.
        globalValues = Sheet.Load("global_values").Read(ReadValues).LastOrDefault(globalValues);
        initialized = true;
    }

    static GlobalValues ReadValues(SheetRow row) => new()
    {
        barrelDamage = row.Float("barrel_damage"),
        barrelRadius = row.Float("barrel_radius"),
        startingSilver = row.Int("starting_silver_value"),
        startingGold = row.Int("starting_gold_value"),
        startingExp = row.Int("starting_xp_value"),
        overallColorChange = row.Float("overall_yellow_perc"),
        aggroFollowTime = row.Float("aggro_follow_time"),
        premiumTankHitSlow = row.Float("speed_damage_premium_perc") / 100,
        premiumTankSlowDuration = row.Float("speed_damage_duration"),
        speedupTime = row.Int("speedup_time"),
        premiumEquals = row.Float("premium_equals"),
        videoReward = row.Int("video_reward"),
        defendLessDps = row.Float("defend_less_dps"),
        defendLessHp = row.Float("defend_less_hp"),
        collectibleDestroyTime = row.Float("collectible_destroy_time"),
        reloadTimeMultiplier = row.Float("reload_time_multiplier"),
        fuelTime = [.. Enumerable.Range(1, FuelSteps).Select(unit => row.Float($"energy_{unit}"))],
    };

    /// <summary>The sheet's one row.</summary>
    public sealed class GlobalValues
    {
        public float barrelDamage; // percent of an enemy's life
        public float barrelRadius;
        public int startingSilver;
        public int startingGold;
        public int startingExp;
        public float overallColorChange;
        public float aggroFollowTime;
        /// <summary>
        /// A fraction, since ReadValues divides the percentage by 100: 30 in the sheet becomes 0.3.
        /// </summary>
        public float premiumTankHitSlow;
        public float premiumTankSlowDuration;
        public int speedupTime; // minutes that a video takes off a crew mission
        public float premiumEquals; // silver for one gold
        public int videoReward;
        public float defendLessDps;
        public float defendLessHp;
        public float collectibleDestroyTime;
        public float reloadTimeMultiplier;
        /// <summary>
        /// Entry 0 comes from energy_1, so holding 3 units looks up energy_4.
        /// </summary>
        public float[] fuelTime = new float[FuelSteps]; // seconds to the next unit, by units held
    }
}
