/*
 * Parses the special-offer sheet into a tree of small data classes, one SpecialOffers per row.
 * Init calls ReadOffer for each row, which groups the columns into rewards, conditions and the
 * rest, and passes the four item kinds to ReadConditions. Single-number cells go through IntParse
 * and FloatParse, so text that is no number loads as -1 and doesn't stop the load. Nothing here
 * tests the conditions; the class only stores them.
 */
namespace Sentrix;

/// <summary>The pool of special offers and whom each is meant for. -1 stands for "any" or "none".</summary>
public static class DataSpecialOffers
{
    public static bool initialized;
    public static SpecialOffers[] specialOffers = [];

    public static void Init()
    {
        if (initialized) return;

        specialOffers = Sheet.Load("special_offers_conditions").Read(ReadOffer);
        initialized = true;
    }

    /// <summary>
    /// Text that doesn't parse turns into -1, while a 0 in the cell stays 0, so code that tests a
    /// condition has to tell the two apart. A -1 typed into the sheet gives the same result as
    /// unreadable text.
    /// </summary>
    public static int IntParse(SheetRow row, string column) => SheetRow.TryInt(row.Text(column), out var value) ? value : -1;

    /// <summary>
    /// Same fallback as IntParse, with the -1 converted to a float; -1 is exact in a float, so
    /// comparing with == works.
    /// </summary>
    public static float FloatParse(SheetRow row, string column) => SheetRow.TryFloat(row.Text(column), out var value) ? value : -1;

    /// <summary>
    /// A cell can hold several tanks. It goes through row.Ints and not IntParse, so the -1 fallback
    /// isn't applied here.
    /// </summary>
    public static List<int> TanksUnlockedParse(SheetRow row) => [.. row.Ints("highest_unlocked_tank")];

    /// <summary>
    /// rewMoney isn't set here and keeps the empty object from its field initializer, so it isn't
    /// null.
    /// </summary>
    static SpecialOffers ReadOffer(SheetRow row) => new()
    {
        id = new() { ID = IntParse(row, "ID") },
        rewTanksType = new() { tank = IntParse(row, "tank"), soft = FloatParse(row, "soft"), hard = FloatParse(row, "hard") },
        rewMods = new()
        {
            mod_type = IntParse(row, "mod_type"),
            mod_rarity = IntParse(row, "mod_rarity"),
            mod_level = IntParse(row, "mod_level"),
            mod_amount = IntParse(row, "mod_amount"),
        },
        rewBp = new() { bp1_amount = IntParse(row, "bp1_amount"), bp1_type = IntParse(row, "bp1_type") },
        conSoftHardHighestTank = new()
        {
            current_hard = FloatParse(row, "current_hard"),
            current_soft = FloatParse(row, "current_soft"),
            highest_unlocked_tanks = TanksUnlockedParse(row),
        },
        conSkillMods = ReadConditions(row, "mod_skill_"),
        conAmmoMods = ReadConditions(row, "mod_ammo_"),
        conPassiveOffMods = ReadConditions(row, "mod_passive_off_"),
        conPassiveDefMods = ReadConditions(row, "mod_passive_def_"),
        conCounter = new()
        {
            time_spent = FloatParse(row, "time_spent"),
            lose_in_row = IntParse(row, "lose_in_row"),
            win_in_row = IntParse(row, "win_in_row"),
        },
        other = new() { duration = FloatParse(row, "duration"), json_reward_name = row.Text("json_reward_name") },
    };

    /// <summary>
    /// The four kinds share one column layout and differ in the prefix: "mod_ammo_" reads
    /// mod_ammo_rarity, mod_ammo_level_min and so on. A new condition needs its column under all
    /// four prefixes.
    /// </summary>
    static ConditionsMods ReadConditions(SheetRow row, string prefix) => new()
    {
        mod_rarity = IntParse(row, $"{prefix}rarity"),
        mod_level_min = IntParse(row, $"{prefix}level_min"),
        mod_level_max = IntParse(row, $"{prefix}level_max"),
        mod_missing_mods = IntParse(row, $"{prefix}missing_mods_max"),
        mod_missing_bp_min = IntParse(row, $"{prefix}missing_bp_min"),
        mod_missing_bp_max = IntParse(row, $"{prefix}missing_bp_max"),
    };

    /// <summary>One offer: its rewards and its conditions.</summary>
    public sealed class SpecialOffers
    {
        /// <summary>
        /// The parts start as blank objects, so an offer made without ReadOffer has no null parts,
        /// but its numbers are 0 and not the -1 that stands for no condition.
        /// </summary>
        public IDClass id = new();
        public RewardsTanksType rewTanksType = new();
        public RewardsMods rewMods = new();
        public RewardsBp rewBp = new();
        public RewardsMoney rewMoney = new();
        public ConditionsSoftHardHighestTank conSoftHardHighestTank = new();
        public ConditionsMods conSkillMods = new();
        public ConditionsMods conAmmoMods = new();
        public ConditionsMods conPassiveOffMods = new();
        public ConditionsMods conPassiveDefMods = new();
        public ConditionsCounter conCounter = new();
        public Other other = new();
    }

    /// <summary>The number an offer goes by.</summary>
    public sealed class IDClass
    {
        public int ID;
    }

    /// <summary>A tank and currency on offer.</summary>
    public sealed class RewardsTanksType
    {
        public int tank;
        public float soft;
        public float hard;
    }

    /// <summary>Items on offer.</summary>
    public sealed class RewardsMods
    {
        public int mod_type;
        public int mod_rarity;
        public int mod_level;
        public int mod_amount;
    }

    /// <summary>Blueprints on offer.</summary>
    public sealed class RewardsBp
    {
        public int bp1_type;
        public int bp1_amount;
    }

    /// <summary>The money side of an offer, which is all in the store's catalogue.</summary>
    public sealed class RewardsMoney;

    /// <summary>Conditions on the wallet and the garage.</summary>
    public sealed class ConditionsSoftHardHighestTank
    {
        public float current_soft;
        public float current_hard;
        public List<int> highest_unlocked_tanks = [];
    }

    /// <summary>Conditions on the player's items of one kind.</summary>
    public sealed class ConditionsMods
    {
        public int mod_rarity;
        public int mod_level_min;
        public int mod_level_max;
        /// <summary>
        /// Filled from the column that ends in missing_mods_max, so it is an upper limit although
        /// the name doesn't say so.
        /// </summary>
        public int mod_missing_mods;
        public int mod_missing_bp_min;
        public int mod_missing_bp_max;
    }

    /// <summary>Conditions on play time and streaks.</summary>
    public sealed class ConditionsCounter
    {
        public float time_spent;
        public int lose_in_row;
        public int win_in_row;
    }

    /// <summary>How long an offer runs, and the bundle it sells.</summary>
    public sealed class Other
    {
        public float duration;
        /// <summary>
        /// Taken as text straight from the cell, so it has no -1 to mark a missing value.
        /// </summary>
        public string json_reward_name = "";
    }
}
