using UpgradeType = Sentrix.DataUpgrades.UpgradeType;

namespace Sentrix.TestHost;

/// <summary>What a player who pays nothing drives at a given strength: a silver tank, evenly upgraded, and the tutorial's shield.</summary>
public static class Loadout
{
    /// <summary>Puts the least such tank that has this strength into the running game's save.</summary>
    public static void Install(float strength)
    {
        var save = PrefsManager.prefsContainer;
        var model = Enumerable.Range(0, DataTank.GarageModels).LastOrDefault(tank =>
            DataTank.playerTank[tank] is { unlockPriceSilver: > 0 } row && row.overall <= strength);
        save.currentTank = model;
        save.tankUnlocked[model] = true;
        save.overall[model] = DataTank.playerTank[model].overall;

        var lines = Enum.GetValues<UpgradeType>().Select(DataUpgrades.tank[model].Line);
        foreach (var (_, upgrade) in lines.SelectMany(line => line.Index()).OrderBy(step => step.Index))
        {
            if (save.overall[model] >= strength) break;

            UpgradesController.BuyUpgrade((int)upgrade.type);
            save.overall[model] += upgrade.overall;
        }
    }

    /// <summary>The tutorial's five shields, merged into one and equipped.</summary>
    public static void EquipShield()
    {
        var shield = LootboxController.instance.ItemSOFromMod(LootboxItem.ModType.Shield).CreateItem(LootboxItem.Rarity.uncommon, 0);
        LootboxPrefs.AddNewItem(shield);
        LootboxPrefs.AddItemToSlot(0, shield);
    }
}
