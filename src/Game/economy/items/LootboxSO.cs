namespace Sentrix;

/// <summary>A kind of chest: the ways to open it, and what comes out.</summary>
public sealed class LootboxSO
{
    public string name = "";
    public int hardPrice;
    public int videoHoursLimit;
    public int freeHoursLimit;
    public LootboxKey key = new();

    /// <summary>By rarity, as fractions of 1.</summary>
    public float[] rarityChance = new float[(int)LootboxItem.Rarity.NumberOfTypes];

    public int minItems;

    /// <summary>Exclusive, unless it equals <see cref="minItems"/>.</summary>
    public int maxItems;

    public bool video => videoHoursLimit > 0;

    public bool free => freeHoursLimit > 0;

    /// <summary>Draws the chest's items into the inventory, and returns them for showing.</summary>
    public List<LootboxItem> Roll()
    {
        List<LootboxItem> items = [];
        for (var left = Rng.Range(minItems, maxItems); left > 0; left--)
        {
            var rarity = GetRarityFromChance(Rng.Range(0f, 100f));
            var mod = (LootboxItem.ModType)Rng.Range(0, (int)LootboxItem.ModType.NumberOfTypes);
            var item = LootboxController.instance.ItemSOFromMod(mod).CreateItem(rarity);
            LootboxPrefs.AddNewItem(item);
            items.Add(item);
        }

        return items;
    }

    /// <summary>The rarity of a draw from 0 to 100.</summary>
    public LootboxItem.Rarity GetRarityFromChance(float rnd)
    {
        var sum = 0f;
        for (var rarity = 0; rarity < rarityChance.Length; rarity++)
        {
            sum += rarityChance[rarity];
            if (rnd / 100 <= sum) return (LootboxItem.Rarity)rarity;
        }

        return LootboxItem.Rarity.common;
    }
}
