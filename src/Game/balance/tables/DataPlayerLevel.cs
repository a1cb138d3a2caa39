namespace Sentrix;

/// <summary>The experience that each player level needs, and what it pays.</summary>
public static class DataPlayerLevel
{
    public static bool initialized;

    // These two start with an extra 0, so the sheet's first row is entry 1.
    public static int[] level = [];
    public static int[] xp = [];

    // The rewards end with an extra 0, so the sheet's first row is entry 0.
    public static int[] silver = [];
    public static int[] gold = [];
    public static int[] fuel = [];
    public static int[] blueprint = [];

    public static void Init()
    {
        if (initialized) return;

        var sheet = Sheet.Load("level_required");
        level = [0, .. sheet.Read(row => row.Int("level_number"))];
        xp = [0, .. sheet.Read(row => row.Int("xp_required"))];
        silver = [.. sheet.Read(row => row.Int("reward_silver")), 0];
        gold = [.. sheet.Read(row => row.Int("reward_gold")), 0];
        fuel = [.. sheet.Read(row => row.Int("reward_fuel")), 0];
        blueprint = [.. sheet.Read(row => row.Int("reward_bp")), 0];
        initialized = true;
    }
}
