namespace Sentrix;

/// <summary>One mod that the player owns. Saves store the kinds by number, so their order is fixed.</summary>
public sealed class LootboxItem
{
    public int id;

    public enum Type
    {
        all = -1,
        active,
        ammo,
        passiveDefensive,
        passiveOffensive,
        passiveAll,
    }

    public enum Rarity
    {
        common,
        uncommon,
        rare,
        epic,
        NumberOfTypes,
    }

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
    public int MaxLevel { get; set; }
    public ModType ItemModType { get; set; }

    /// <summary>The stats of its current level.</summary>
    public float[] Mod { get; set; } = [];
}
