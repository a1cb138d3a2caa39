using System.Globalization;

namespace Sentrix;

/// <summary>Forgiving number reading for cells that designers type with either decimal mark.</summary>
public static class Helper
{
    /// <summary>Reads "1,5" and "1.5" alike; anything unreadable is 0.</summary>
    public static float ParseRawFloat(string? val)
    {
        var decimalComma = new NumberFormatInfo { NumberDecimalSeparator = ",", CurrencyDecimalSeparator = "," };
        if (float.TryParse(val, NumberStyles.Any, decimalComma, out var value)) return value;

        return float.TryParse(val, NumberStyles.Any, CultureInfo.InvariantCulture, out value) ? value : 0;
    }
}
