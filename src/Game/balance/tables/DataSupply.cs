/*
 * Fills supplyStage from the "supply_drops" sheet, one entry for each row, on the first Init;
 * later calls return at once.
 */
namespace Sentrix;

/// <summary>What supply drops hold, by stage index.</summary>
public static class DataSupply
{
    public static bool initialized;
    /// <summary>
    /// Empty until Init has run, so indexing it earlier throws.
    /// </summary>
    public static SupplyStage[] supplyStage = [];

    public static void Init()
    {
        if (initialized) return;

        supplyStage = Sheet.Load("supply_drops").Read(row => new SupplyStage
        {
            medkit = row.Float("medkit"),
            armor = row.Float("armor"),
            speed_boost = row.Float("speed_boost"),
            homing = row.Int("homing"),
            reactive_armor = row.Int("reactive_armor"),
            emp = row.Int("emp"),
            silver = row.Int("silver"),
            gold = row.Int("gold"),
            fuel = row.Int("fuel"),
        });
        // Set only after the whole sheet is read, so a failed load can be tried again.
        initialized = true;
    }

    /// <summary>The size of each kind of drop; the first three are percentages.</summary>
    public sealed class SupplyStage
    {
        public float medkit;
        public float armor;
        public float speed_boost;
        public int homing;
        public int reactive_armor;
        public int emp;
        public int silver;
        public int gold;
        public int fuel;
    }
}
