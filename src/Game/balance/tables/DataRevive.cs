/*
 * Loads two price grids of the same layout through ReadPrices, one sheet each.
 */
namespace Sentrix;

/// <summary>Two scales of revive prices, indexed [revives so far, stage index].</summary>
public static class DataRevive
{
    public static bool initialized;
    public static int[,] revivePrice = new int[3, 0];
    public static int[,] revivePriceHardcore = new int[3, 0];

    public static void Init()
    {
        if (initialized) return;

        revivePrice = ReadPrices("revive_hard_softly");
        revivePriceHardcore = ReadPrices("revive_hard_hardcore");
        initialized = true;
    }

    static int[,] ReadPrices(string sheet)
    {
        string[] columns = ["revive_one", "revive_two", "revive_three"];
        // ReadGroups counts from 1, hence the minus one: group 1 reads revive_one, the price while
        // no revive has been used, and fills first index 0.
        return Sheet.Load(sheet).ReadGroups(columns.Length, (row, revive) => row.Int(columns[revive - 1]));
    }
}
