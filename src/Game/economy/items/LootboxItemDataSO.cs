namespace Sentrix;

/// <summary>One mod's levels, prices and stats at every rarity.</summary>
public sealed class LootboxItemDataSO
{
    public LootboxItem.Type type;
    public LootboxItem.ModType modeType;
    public RarityLevelMod[] rarityLevelMod = [new(), new(), new(), new()];

    /// <summary>An item of this mod, without an id yet. A level beyond the rarity's last becomes the last.</summary>
    public LootboxItem CreateItem(LootboxItem.Rarity rarity, int level = 0)
    {
        var levels = rarityLevelMod[(int)rarity].level;
        level = Math.Min(level, levels.Length - 1);
        return new LootboxItem
        {
            ItemType = type,
            ItemModType = modeType,
            ItemRarity = rarity,
            Level = level,
            MaxLevel = levels.Length,
            Mod = levels[level].mod,
        };
    }

    /// <summary>The levels of one rarity.</summary>
    public sealed class RarityLevelMod
    {
        public Level[] level = [new(), new()];
    }

    /// <summary>The stats at one level, and the price of the next.</summary>
    public sealed class Level
    {
        public int upgradeBlueprints;
        public int upgradeSoftPrice;
        public float[] mod = [0];
    }
}
