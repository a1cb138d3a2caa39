namespace Sentrix;

/// <summary>The boosts bought for the next battle. Numbers are percents, except the life regained per second.</summary>
public static class Boosts
{
    static readonly string[] NameKeys = ["sink_boost_dps", "sink_boost_rof", "sink_boost_health", "sink_boost_armor", "sink_boost_weak"];

    public static float speed;
    public static float dps;
    public static float rof;
    public static float healthReg;
    public static float health;
    public static float armor;
    public static bool goldMagnet;
    public static bool supplyDrop;
    public static float enemyWeaknessDps;
    public static float enemyWeaknessHp;
    public static bool stealth;
    public static float moreXp;
    public static float moreGold;
    public static float healthDrain;

    /// <summary>What the boost menu multiplies its offer by: 2 after a video.</summary>
    public static float videoMult = 1;

    /// <summary>The boosts that the menu still offers.</summary>
    public static List<int> idList = [0, 1, 2, 3, 4];

    public static float boostVal;

    public static void ActivateBoost(int boostNum, float setBoostVal)
    {
        AnalyticsController.instance.helper.missionBonus[boostNum] = 1;
        boostVal = setBoostVal;
        switch (boostNum)
        {
            case 0:
                dps = boostVal;
                break;
            case 1:
                rof = boostVal;
                break;
            case 2:
                health = boostVal;
                break;
            case 3:
                armor = boostVal;
                break;
            case 4:
                enemyWeaknessDps = boostVal;
                break;
        }
    }

    public static void ResetBoosts()
    {
        speed = dps = rof = healthReg = health = armor = 0;
        enemyWeaknessDps = enemyWeaknessHp = moreXp = moreGold = healthDrain = 0;
        goldMagnet = supplyDrop = stealth = false;
        videoMult = 1;
        idList = [0, 1, 2, 3, 4];
    }

    public static string GetBoostName(int boostNum) => NameKeys.ElementAtOrDefault(boostNum) is { } key ? Translations.Get(key) : "";

    /// <summary>What the boost menu multiplies its offer by after a rewarded video.</summary>
    public const float VideoMultiplier = 2;

    /// <summary>The boost number of the rate of fire.</summary>
    public const int RateOfFire = 1;

    public static void VideoWatched() => videoMult = VideoMultiplier;
}
