/*
 * Turns the "stages" sheet into the stage array: Init passes each row to ReadStage, which builds a
 * Stage and has its three objectives read by ReadMainMission and ReadBonusMission. Those two
 * differ only in the column names that they hand to ReadMission. Init does nothing once
 * initialized is set, and until it has run the array is empty, so it must come before any lookup
 * by stage index.
 */
namespace Sentrix;

/// <summary>The campaign's stages by stage index, the tutorial last.</summary>
public static class DataStages
{
    /// <summary>
    /// The length of the mission array, which ReadStage writes out by hand; another objective means
    /// changing both.
    /// </summary>
    public const int missions = 3;

    public static bool initialized;
    public static Stage[] stage = [];

    public static void Init()
    {
        if (initialized) return;

        stage = Sheet.Load("stages").Read(ReadStage);
        // Set last, so a load that throws leaves it false and the next Init reads the sheet again.
        initialized = true;
    }

    /// <summary>
    /// Text that matches no case, an empty cell included, gives FINISH and no error.
    /// </summary>
    public static MissionType ParseMissionType(string data) => data switch
    {
        "kill_all_in_time" => MissionType.TIME,
        "no_hit" => MissionType.NO_HIT,
        "target" => MissionType.TARGET,
        "collect" => MissionType.COLLECT,
        "defend" => MissionType.DEFEND,
        "no_shoot" => MissionType.NO_SHOOT,
        "survive" => MissionType.SURVIVE,
        _ => MissionType.FINISH,
    };

    static Stage ReadStage(SheetRow row) => new()
    {
        id = row.Int("id"),
        biomeType = row.Int("bio"),
        mission = [ReadMainMission(row), ReadBonusMission(row, 1), ReadBonusMission(row, 2)],
        surviveFrequency = row.Float("survive_frequency"),
        surviveLoop = row.Float("survive_loop"),
        surviveIds = row.Text("survive_ids"),
        surviveRatio = row.Text("survive_ratio"),
        player = row.Text("player_position_rotation"),
        respawnCost = row.Int("respawn_cost"),
        enemyCount = row.Int("enemy_count"),
        enemySpawners = row.Int("enemy_spawners"),
        overall = row.Int("visual_overall"),
        enemy = ReadEnemies(row),
    };

    static Mission ReadMainMission(SheetRow row) => ReadMission(row, "mission_objective", "mission_", "");

    static Mission ReadBonusMission(SheetRow row, int number)
    {
        // For number 2 the type comes from "bonus_mission_type2" and the reward from
        // "bonus_mission_reward2".
        var typeColumn = $"bonus_mission_type{number}";
        // An empty type cell still yields a Mission, so the second bonus stays at index 2 when the
        // first is missing.
        return row.Is(typeColumn, "") ? new Mission() : ReadMission(row, typeColumn, "bonus_mission_", $"{number}");
    }

    static Mission ReadMission(SheetRow row, string typeColumn, string prefix, string suffix) => new()
    {
        active = true,
        type = ParseMissionType(row.Text(typeColumn)),
        parameter = row.Text($"{prefix}parameter{suffix}"),
        reward = row.Int($"{prefix}reward{suffix}"),
        rewardXp = row.Int($"{prefix}reward_xp{suffix}"),
    };

    static string[] ReadEnemies(SheetRow row)
    {
        var count = row.Int("enemy_count");
        // Enumerable.Range below would reject a negative count too, but without naming the column.
        if (count < 0) throw row.Error("enemy_count", "the count is negative");

        // Columns count from 1 and the array from 0: a count of 3 reads enemy1 to enemy3 into
        // indexes 0 to 2, and 0 gives an empty array.
        return [.. Enumerable.Range(1, count).Select(number => row.Text($"enemy{number}_type_position_rotation"))];
    }

    /// <summary>What an objective asks of the player.</summary>
    public enum MissionType
    {
        TIME,
        NO_HIT,
        TARGET,
        COLLECT,
        DEFEND,
        NO_SHOOT,
        SURVIVE,
        FINISH,
    }

    /// <summary>One stage: who starts where, and what winning pays.</summary>
    public sealed class Stage
    {
        public int id;
        public int biomeType;
        public Mission[] mission = []; // the main objective, then the two bonus objectives
        public float surviveFrequency;
        public float surviveLoop;
        /// <summary>
        /// Kept as raw sheet text, like surviveRatio, player and enemy; nothing is split or checked
        /// while loading.
        /// </summary>
        public string surviveIds = "";
        public string surviveRatio = "";
        public string player = ""; // x;y;rotation
        public int respawnCost;
        /// <summary>
        /// Equals enemy.Length, as both come from the "enemy_count" column.
        /// </summary>
        public int enemyCount;
        public int enemySpawners;
        public string[] enemy = []; // type;x;y;rotation;navigation area
        public int overall; // recommended strength
    }

    /// <summary>One objective of a stage; what its parameter means depends on its type.</summary>
    public sealed class Mission
    {
        /// <summary>
        /// Check this before type: an absent bonus objective has false here, and its type reads
        /// TIME, the enum's zero value.
        /// </summary>
        public bool active;
        public MissionType type;
        public string parameter = "";
        public int reward;
        public int rewardXp;
    }
}
