using System.Globalization;

namespace Sentrix;

/// <summary>Writes large amounts briefly, rounded down so that the player is never shown more than there is.</summary>
public static class NumbersRound
{
    public static string GetValue(int value) => value switch
    {
        < 1_000 => value.ToString(CultureInfo.InvariantCulture),
        < 1_000_000 => Hundredths(value / 10, "K"),
        < 1_000_000_000 => Hundredths(value / 10_000, "M"),
        _ => Hundredths(value / 10_000_000, "B"),
    };

    static string Hundredths(int count, string unit) => (count / 100.0).ToString("###.##", CultureInfo.InvariantCulture) + unit;
}
