namespace Sentrix;

/// <summary>The shape of each mod, in the order of <see cref="LootboxItem.ModType"/>: its name, its kind and its number of stats.</summary>
public static class DataLootbox
{
    public static readonly string[] itemsNames =
    [
        "AT mine", "Shield", "Camo", "Ramming speed",
        "Incendiary ammo", "Cryo rounds", "High caliber",
        "Hardened armor", "Engine tuning", "Better coolant", "Heavy armor",
        "Critical hit", "Oiled cannon", "Double tap", "Nanobots", "Gunpowder mix",
    ];

    public static readonly int[] itemsTypes = [0, 0, 0, 0, 1, 1, 1, 2, 2, 2, 2, 3, 3, 3, 3, 3];
    public static readonly int[] itemsParameters = [7, 4, 3, 4, 3, 4, 3, 1, 1, 1, 2, 2, 1, 1, 1, 2];
    public static bool initialized;

    public static void Init() => initialized = true;

    public static int ParseInt(string val) => SheetRow.TryInt(val, out var value) ? value : 0;
}
