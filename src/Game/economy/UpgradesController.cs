namespace Sentrix;

/// <summary>Turns the upgrade levels bought for a tank into stat totals, and answers the garage's questions about the next level.</summary>
public static class UpgradesController
{
    const int MostBotLevels = 2;

    // The totals of the tank loaded last: for the campaign, and for online battles (Mp).
    public static float hp, hpMp;
    public static float dps, dpsMp;
    public static float rof, rofMp;
    public static float armor, armorMp;
    public static float areaDamage, areaDamageMp;
    public static float rocketCooldown, rocketCooldownMp;

    // Always 0: the side gun looks its damage up by level.
    public static float turretDps, turretDpsMp;

    public static int activeUpgrades;

    /// <summary>The levels still to buy on the loaded tank and the ones after it. Can be negative on the last two tanks.</summary>
    public static int availableUpgrades;

    static readonly string[] AnalyticsNames =
        ["Lifes", "Standard_Damage_Output", "Reload_Time", "turret_damage", "Armor", "AoE_damage", "rocket_cooldown"];

    /// <summary>The statistics that can be upgraded.</summary>
    public enum UpgradeType
    {
        HP,
        DPS,
        ROF,
        TURRET_DPS,
        ARMOR,
        AREA_DAMAGE,
        ROCKET_COOLDOWN,
    }

    static PrefsContainer Save => PrefsManager.prefsContainer;

    static int ShownTank => GarageController.instance?.selectedTank ?? Save.currentTank;

    public static void LoadUpgrades() => LoadUpgrades(Save.currentTank);

    public static void LoadUpgrades(int tankId)
    {
        (hp, hpMp) = Total(tankId, UpgradeType.HP);
        (dps, dpsMp) = Total(tankId, UpgradeType.DPS);
        (rof, rofMp) = Total(tankId, UpgradeType.ROF);
        (armor, armorMp) = Total(tankId, UpgradeType.ARMOR);
        (areaDamage, areaDamageMp) = Total(tankId, UpgradeType.AREA_DAMAGE);
        (rocketCooldown, rocketCooldownMp) = Total(tankId, UpgradeType.ROCKET_COOLDOWN);
        activeUpgrades = Enum.GetValues<UpgradeType>().Sum(type => Bought(tankId, type));
        if (!IsGarageTank(tankId)) return;

        if (Save.overall[tankId] == 0)
        {
            Save.overall[tankId] = DataTank.playerTank[tankId].overall;
            PrefsManager.instance.SavePrefs();
        }

        availableUpgrades = DataUpgrades.allUpgrades - DataUpgrades.tank.Take(tankId).Sum(tank => tank.upgrades) - activeUpgrades;
    }

    /// <summary>Raises a level of the current tank. The caller has taken the price.</summary>
    public static void BuyUpgrade(int type)
    {
        DailyController.SetUpgrade(1);
        if (SavedLevels((UpgradeType)type) is { } levels)
        {
            levels[Save.currentTank]++;
            AnalyticsController.instance.UpgradeTank(AnalyticsNames[type], Save.currentTank, levels[Save.currentTank]);
        }

        PrefsManager.instance.SavePrefs();
        LoadUpgrades();
    }

    public static int UpgradesNum(int type) => Bought(ShownTank, (UpgradeType)type);

    public static int MaxUpgrades(int type) => Line(ShownTank, (UpgradeType)type).Count;

    public static int GetUpgradePrice(int type, int upgradeNum) => ShownLevel(type, upgradeNum)?.priceSilver ?? 0;

    public static int GetUpgradePriceGold(int type, int upgradeNum) => ShownLevel(type, upgradeNum)?.priceGold ?? 0;

    public static int GetOverall(int type, int upgradeNum) => ShownLevel(type, upgradeNum)?.overall ?? 0;

    /// <summary>The online bonus of a few random levels, for a computer player of tank table row <paramref name="tank"/>.</summary>
    public static float GetRandomUpgradeValue(int tank, UpgradeType type) =>
        Line(tank - DataTank.FirstOnlineModel, type).Take(Rng.Range(0, MostBotLevels + 1)).Sum(level => level.statParameterMp);

    static bool IsGarageTank(int tankId) => tankId is >= 0 and < DataUpgrades.tanksNum;

    static DataUpgrades.Upgrade? ShownLevel(int type, int upgradeNum) => Line(ShownTank, (UpgradeType)type).ElementAtOrDefault(upgradeNum);

    static List<DataUpgrades.Upgrade> Line(int tankId, UpgradeType type) =>
        IsGarageTank(tankId) ? DataUpgrades.tank[tankId].Line((DataUpgrades.UpgradeType)type) : [];

    static int Bought(int tankId, UpgradeType type) => IsGarageTank(tankId) ? SavedLevels(type)?[tankId] ?? 0 : 0;

    static (float Campaign, float Online) Total(int tankId, UpgradeType type)
    {
        var bought = Line(tankId, type).Take(Bought(tankId, type)).ToList();
        return (bought.Sum(level => level.statParameter), bought.Sum(level => level.statParameterMp));
    }

    static int[]? SavedLevels(UpgradeType type) => type switch
    {
        UpgradeType.HP => Save.hpUpgrade,
        UpgradeType.DPS => Save.dpsUpgrade,
        UpgradeType.ROF => Save.rofUpgrade,
        UpgradeType.TURRET_DPS => Save.turretDpsUpgrade,
        UpgradeType.ARMOR => Save.armorUpgrade,
        UpgradeType.AREA_DAMAGE => Save.areaDamageUpgrade,
        UpgradeType.ROCKET_COOLDOWN => Save.rocketCooldownUpgrade,
        _ => null,
    };
}
