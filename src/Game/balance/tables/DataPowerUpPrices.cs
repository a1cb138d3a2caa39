namespace Sentrix;

/// <summary>What ammunition costs before a battle, by the player's highest stage minus one.</summary>
public static class DataPowerUpPrices
{
    public static bool initialized;
    public static PowerUpPrice[] powerUpPrice = [];

    public static void Init()
    {
        if (initialized) return;

        powerUpPrice = Sheet.Load("powerup_prices").Read(row => new PowerUpPrice
        {
            missile = row.Int("missile"),
            emp = row.Int("emp"),
            armor = row.Int("armor"),
        });
        initialized = true;
    }

    /// <summary>Silver for one piece of each kind.</summary>
    public sealed class PowerUpPrice
    {
        public int missile;
        public int emp;
        public int armor;
    }
}
