namespace Sentrix;

/// <summary>The prices of crew members, and the timed missions they can be sent on.</summary>
public static class DataCrew
{
    public const int crewLevelsChange = 120;

    const string SeedKey = "seed";
    const int BlueprintKinds = 4;

    public static bool initialized;
    public static Crew[] crew = [];
    public static CrewMission[] crewMission = [];

    /// <summary>The first mission row of each crew level; the entry after the last level holds the row count.</summary>
    public static int[] levelChange = [];

    public static void Init()
    {
        if (initialized) return;

        // The installation's own seed gives a mission the same kind of blueprint at every start. Afterwards the
        // generator moves on by the clock, mixed with a draw from this run's seed so that two seeds still give two games.
        var thisRun = Rng.Range(0, int.MaxValue);
        Rng.Seed(InstallationSeed());
        crew = Sheet.Load("crew").Read(ReadCrew);
        var missions = Sheet.Load("crew_missions");
        crewMission = missions.Read(ReadMission);
        levelChange = FindLevelStarts(missions);
        Rng.Seed(unchecked((int)Clock.Now.Ticks) ^ thisRun);
        initialized = true;
    }

    static int InstallationSeed()
    {
        var seed = Prefs.GetInt(SeedKey, -1);
        if (seed != -1) return seed;

        seed = Rng.Range(0, 100);
        Prefs.SetInt(SeedKey, seed);
        return seed;
    }

    static Crew ReadCrew(SheetRow row) => new()
    {
        crewNum = row.Index + 1,
        priceSilver = row.IntOr("price_silver", "", 0),
        pricePremium = row.IntOr("price_premium", "", 0),
        priceMoney = row.FloatOr("price_money", "", 0),
    };

    static CrewMission ReadMission(SheetRow row)
    {
        var mission = new CrewMission
        {
            level = row.Int("max_stage_unlocked"),
            id = row.Int("ID"),
            time = row.Text("time"),
            minutesView = row.Int("minutes_view"),
            reward = row.Int("reward"),
            reward2 = row.Int("reward_2"),
            reward3 = row.Int("reward_3"),
            reward3Type = Rng.Range(0, BlueprintKinds),
            reward4 = row.Int("reward_4"),
            description = row.Text("description"),
        };
        if ((LootboxItem.Type)mission.reward3Type >= LootboxItem.Type.passiveDefensive) mission.reward3 *= 2;

        return mission;
    }

    static int[] FindLevelStarts(Sheet missions)
    {
        var starts = new int[crewLevelsChange + 1];
        var levels = 0;
        for (var i = 0; i < crewMission.Length; i++)
        {
            if (i > 0 && crewMission[i].level == crewMission[i - 1].level) continue;
            if (levels == crewLevelsChange) throw missions[i].Error("max_stage_unlocked", $"there are more than {crewLevelsChange} levels");

            starts[levels++] = i;
        }

        starts[levels] = crewMission.Length;
        return starts;
    }

    /// <summary>What one more crew member costs; 0 in a currency that does not buy them.</summary>
    public sealed class Crew
    {
        public int crewNum;
        public int priceSilver;
        public int pricePremium;
        public float priceMoney;
    }

    /// <summary>A timed errand. It pays the last of its four rewards that is above 0.</summary>
    public sealed class CrewMission
    {
        public int level;
        public int id;
        public string time = ""; // hours:minutes:seconds
        public int minutesView;
        public int reward; // silver
        public int reward2; // gold
        public int reward3; // blueprints
        public int reward3Type;
        public int reward4; // steel keys
        public string description = "";

        public int Reward { get => Boosted(reward, PrefsManager.prefsContainer.SubscriptionCrewSoftBoost); set => reward = value; }

        public int Reward2 { get => Boosted(reward2, PrefsManager.prefsContainer.SubscriptionCrewHardBoost); set => reward2 = value; }

        public int Reward3 { get => reward3; set => reward3 = value; }

        public int Reward4 { get => reward4; set => reward4 = value; }

        static int Boosted(int amount, float boost) => (int)MathF.Ceiling((1 + boost) * amount);
    }
}
