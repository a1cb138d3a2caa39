namespace Sentrix;

/// <summary>The upgrade levels of the seven garage tanks.</summary>
public static class DataUpgrades
{
    public const int tanksNum = 7;

    /// <summary>The last two tanks are luxuries: their levels are left out of the level counts.</summary>
    const int CountedTanks = 5;

    public static bool initialized;
    public static TankUpgrades[] tank = [];
    public static int allUpgrades;

    public static void Init()
    {
        if (initialized) return;

        tank = [.. Enumerable.Range(0, tanksNum).Select(_ => new TankUpgrades())];
        var sheet = Sheet.Load("upgrades");
        for (var model = 0; model < tanksNum; model++)
        {
            foreach (var row in sheet)
            {
                if (!row.Is($"type_{model}", "")) AddUpgrade(model, row);
            }
        }

        allUpgrades = tank.Sum(model => model.upgrades);
        initialized = true;
    }

    public static UpgradeType StrToType(string strType) => strType switch
    {
        "dps" => UpgradeType.dps,
        "rof" => UpgradeType.rof,
        "turret_dps" => UpgradeType.turretDps,
        "armor" => UpgradeType.armor,
        "area_damage" => UpgradeType.areaDamage,
        "rocket_cooldown" => UpgradeType.rocketCooldown,
        _ => UpgradeType.hp,
    };

    static void AddUpgrade(int tankNum, SheetRow row)
    {
        var level = new Upgrade
        {
            type = StrToType(row.Text($"type_{tankNum}")),
            priceSilver = row.Int($"price_silver_{tankNum}"),
            priceGold = row.Int($"price_gold_{tankNum}"),
            statParameter = row.Float($"statParameter_{tankNum}"),
            statParameterMp = row.Float($"statParameter_mp_{tankNum}"),
            overall = row.Int($"overall_{tankNum}"),
        };
        tank[tankNum].Line(level.type).Add(level);
        tank[tankNum].upgradesTypes = (int)level.type + 1;
        if (tankNum < CountedTanks) tank[tankNum].upgrades++;
    }

    /// <summary>The statistics that can be upgraded, in the order of the garage's buttons.</summary>
    public enum UpgradeType
    {
        hp,
        dps,
        rof,
        turretDps,
        armor,
        areaDamage,
        rocketCooldown,
    }

    /// <summary>One tank's levels, a list for each statistic.</summary>
    public sealed class TankUpgrades
    {
        public int upgradesTypes; // how many of the garage's buttons this tank uses
        public int upgrades;
        public List<Upgrade> hp = [];
        public List<Upgrade> dps = [];
        public List<Upgrade> rof = [];
        public List<Upgrade> turretDps = [];
        public List<Upgrade> armor = [];
        public List<Upgrade> areaDamage = [];
        public List<Upgrade> rocketCooldown = [];

        /// <summary>The levels of one statistic; none for a value that is not one.</summary>
        public List<Upgrade> Line(UpgradeType type) => type switch
        {
            UpgradeType.hp => hp,
            UpgradeType.dps => dps,
            UpgradeType.rof => rof,
            UpgradeType.turretDps => turretDps,
            UpgradeType.armor => armor,
            UpgradeType.areaDamage => areaDamage,
            UpgradeType.rocketCooldown => rocketCooldown,
            _ => [],
        };
    }

    /// <summary>One level: its price and what it adds.</summary>
    public sealed class Upgrade
    {
        public UpgradeType type;
        public int priceSilver;
        public int priceGold;
        public float statParameter; // in the campaign
        public float statParameterMp; // in online battles
        public int overall;
    }
}
