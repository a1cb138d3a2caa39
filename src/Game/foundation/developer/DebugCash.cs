/*
 * Fills its text fields from the running balances and the save, and writes them back only after
 * every field has parsed within its range. A refused field leaves the window open with a notice
 * that names it. Currency and item creation are applied separately, and both use the same reader
 * for their checks.
 */
namespace Sentrix;

/// <summary>The cheat window: sets silver, gold and experience, and makes an item to order.</summary>
public sealed class DebugCash : Component
{
    public required Entity window;
    public required TextField silver;
    public required TextField gold;
    public required TextField exp;
    public required TextField itemType;
    public required TextField itemRarity;
    public required TextField itemLvl;

    /// <summary>Says what was done, or why nothing was.</summary>
    public required Text notice;

    public static DebugCash instance { get => field.OrNull()!; set; }

    static PrefsContainer Save => PrefsManager.prefsContainer;

    public void ShowWindow()
    {
        window.Active = true;
        silver.Value = ShopController.instance.cash.ToString();
        gold.Value = ShopController.instance.premium.ToString();
        exp.Value = Save.playerExp.ToString();
        notice.Value = "";
        ResetItemFields();
    }

    public void Apply()
    {
        // Reading stops at the first bad field, so the notice names that one, and nothing has been
        // assigned by then.
        if (Read(silver) is not { } cash || Read(gold) is not { } premium || Read(exp) is not { } experience) return;

        // The shop's running balance and the save each hold the amount, so both are set together.
        ShopController.instance.cash = Save.cash = cash;
        ShopController.instance.premium = Save.premium = premium;
        Save.playerExp = experience;
        PrefsManager.instance.SavePrefs();
        // The menu's displays are refreshed only where a menu exists.
        if (MenuController.instance is { } menu)
        {
            menu.upperBelt.Refresh();
            menu.playerLevel.RefreshLevel();
        }

        Back();
    }

    public void Back() => window.Active = false;

    public void ApplyItem()
    {
        // The order matters: the type selects the data whose length limits the rarity, and the
        // rarity selects the levels that limit the last field.
        if (Read(itemType, 0, (int)LootboxItem.ModType.NumberOfTypes - 1) is not { } mod) return;

        var data = LootboxController.instance.ItemSOFromMod((LootboxItem.ModType)mod);
        if (Read(itemRarity, 0, data.rarityLevelMod.Length - 1) is not { } rarity) return;
        if (Read(itemLvl, 1, data.rarityLevelMod[rarity].level.Length) is not { } level) return;

        // Only the level's number is raised: the statistics stay those of the first level until the next upgrade.
        var item = data.CreateItem((LootboxItem.Rarity)rarity);
        // The field counts levels from 1 and the item from 0, so an entry of 3 is stored as 2.
        item.Level = level - 1;
        LootboxPrefs.AddNewItem(item);
        notice.Value = $"Added {LootboxController.instance.GetItemName(item.ItemModType)}.";
        ResetItemFields();
    }

    protected override void OnWake() => instance = this;

    /// <summary>
    /// Returns null after writing the notice, so callers only need to stop. Both bounds are
    /// inclusive.
    /// </summary>
    int? Read(TextField input, int min = 0, int max = int.MaxValue)
    {
        if (int.TryParse(input.Value, out var number) && number >= min && number <= max) return number;

        var range = max == int.MaxValue ? $"of at least {min}" : $"from {min} to {max}";
        notice.Value = $"Nothing changed: {input.Entity.Name} takes a whole number {range}.";
        return null;
    }

    void ResetItemFields()
    {
        itemType.Value = "0";
        itemRarity.Value = "0";
        itemLvl.Value = "1";
    }
}
