namespace Sentrix.Content;

/// <summary>
/// The item data, from Resources/Economy/items.json. A mod's stats run in even steps from its weakest level, the first common one,
/// to its strongest, the last epic one, each rounded to its own step (a whole hit, half a second), so that the popups show figures a
/// player can read and the tank uses what they show. A level's price is its rarity's price times the level.
/// </summary>
public static class ItemCatalogue
{
    const int StatDecimals = 3;

    public static LootboxItemDataSO[] Items()
    {
        var file = Json.Read<ItemFile>(Resources.Text("Economy/items")!);
        return [.. file.Mods.Select(mod => Describe(mod, file.Rarities))];
    }

    public static LootboxSO[] Chests() => Json.Read<LootboxSO[]>(Resources.Text("Economy/chests")!);

    /// <summary>"Steel" or "Golden".</summary>
    public static LootboxSO Chest(string name) => Chests().Single(chest => chest.name == name);

    static LootboxItemDataSO Describe(ModStats mod, RarityPrices[] rarities)
    {
        float lastStep = rarities.Sum(rarity => rarity.Levels) - 1;
        var data = new LootboxItemDataSO { modeType = mod.Mod, type = (LootboxItem.Type)DataLootbox.itemsTypes[(int)mod.Mod] };
        foreach (var (index, rarity) in rarities.Index())
        {
            var firstStep = rarities.Take(index).Sum(lower => lower.Levels);
            data.rarityLevelMod[index].level =
                [.. Enumerable.Range(0, rarity.Levels).Select(level => Level(mod, rarity, level, (firstStep + level) / lastStep))];
        }

        return data;
    }

    static LootboxItemDataSO.Level Level(ModStats mod, RarityPrices rarity, int level, float strength) => new()
    {
        upgradeBlueprints = rarity.Blueprints * (level + 1),
        upgradeSoftPrice = rarity.Silver * (level + 1),
        mod = [.. mod.Weakest.Select((weak, stat) => Stat(weak, mod.Strongest[stat], mod.Steps[stat], strength))],
    };

    static float Stat(float weakest, float strongest, float step, float strength) =>
        MathF.Round(MathF.Round(float.Lerp(weakest, strongest, strength) / step) * step, StatDecimals);

    sealed record ItemFile(RarityPrices[] Rarities, ModStats[] Mods);

    sealed record RarityPrices(int Levels, int Blueprints, int Silver);

    sealed record ModStats(LootboxItem.ModType Mod, float[] Weakest, float[] Strongest, float[] Steps);
}
