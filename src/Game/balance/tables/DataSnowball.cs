namespace Sentrix;

/// <summary>The length of an online match, and the damage boost that brings it to an end.</summary>
public static class DataSnowball
{
    public static bool initialized;
    public static float matchDuration;
    public static float overchargeCountdown; // seconds from the start to the boost
    public static float countingTillOvercharge; // seconds of warning before it
    public static float damageMultiplier;

    public static void Init()
    {
        if (initialized) return;

        foreach (var row in Sheet.Load("pvp_snowball"))
        {
            matchDuration = row.Float("match_duration");
            overchargeCountdown = row.Float("overcharge_countdown");
            countingTillOvercharge = row.Int("counting_till_overcharge");
            damageMultiplier = row.Int("damage_multiplier");
        }

        initialized = true;
    }
}
