namespace Sentrix;

/// <summary>One mod item that the player owns.</summary>
public sealed class LootboxItem
{
    public int id;

    /// <summary>The kinds of item. The four real ones also index the blueprint stocks.</summary>
    public enum Type
    {
        /// <summary>A filter that takes every kind.</summary>
        all = -1,
        active,
        ammo,
        passiveDefensive,
        passiveOffensive,

        /// <summary>A slot that takes both passive kinds.</summary>
        passiveAll,
    }

    /// <summary>Five items of one rarity fuse into one of the next.</summary>
    public enum Rarity
    {
        common,
        uncommon,
        rare,
        epic,
        NumberOfTypes,
    }

    /// <summary>What an item does.</summary>
    public enum ModType
    {
        AT_mine,
        Shield,
        Camo,
        Ramming_speed,
        Incendiary_ammo,
        Cryo_rounds,
        High_caliber,
        Hardened_armor,
        Engine_tuning,
        Better_coolant,
        Heavy_armor,
        Critical_hit,
        Oiled_cannon,
        Double_tap,
        Nanobots,
        Gunpowder_mix,
        NumberOfTypes,
    }

    public Type ItemType { get; set; }

    public Rarity ItemRarity { get; set; }

    /// <summary>Counted from 0.</summary>
    public int Level { get; set; }

    /// <summary>The number of levels of the item's rarity.</summary>
    public int MaxLevel { get; set; }

    public ModType ItemModType { get; set; }

    /// <summary>The stats of the current level. Shared with the item data: replace the array, never change it.</summary>
    public float[] Mod { get; set; } = [];
}
