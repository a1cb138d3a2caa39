namespace Sentrix;

/// <summary>The boosts sold before a battle, indexed [boost type, stage index].</summary>
public static class DataBoosts
{
    const int Types = 5;
    const int Stages = 120;

    public static bool initialized;
    public static Boost[,] boost = new Boost[Types, 0];

    public static void Init()
    {
        if (initialized) return;

        boost = Sheet.Load("sink_boosts").ReadGroups(Types, ReadBoost, Stages);
        initialized = true;
    }

    static Boost ReadBoost(SheetRow row, int type)
    {
        var offer = new Boost
        {
            minVal = row.Int($"min_value_type{type}"),
            maxVal = row.Int($"max_value_type{type}"),
            price = row.Float($"max_price_silver_type{type}"),
            goldChance = row.Float($"price_gold_chance_type{type}"),
        };
        if (offer.maxVal != 0) offer.price /= offer.maxVal;

        return offer;
    }

    /// <summary>The range of a boost, in percent, and its price.</summary>
    public sealed class Boost
    {
        public int minVal;
        public int maxVal;
        public float price; // silver for each point
        public float goldChance; // percent
    }
}
