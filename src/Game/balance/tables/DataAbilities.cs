namespace Sentrix;

/// <summary>The enemies' abilities, in the order healing, alarm radar, slowing, armor.</summary>
public static class DataAbilities
{
    public static bool initialized;
    public static Ability[] ability = [];

    public static void Init()
    {
        if (initialized) return;

        ability = Sheet.Load("abilities").Read(row => new Ability
        {
            id = row.Int("ability_id"),
            radius = row.FloatOr("radius", "N/A", -1),
            freqency = row.FloatOr("frequency", "N/A", -1),
            value = row.FloatOr("value", "N/A", -1),
        });
        initialized = true;
    }

    /// <summary>One ability; -1 stands for a value it does not use.</summary>
    public sealed class Ability
    {
        public int id;
        public float radius;
        public float freqency;
        public float value;
    }
}
