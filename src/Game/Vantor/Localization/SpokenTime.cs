using System.Globalization;

namespace Vantor.Localization;

/// <summary>
/// Lets a text write a number of seconds as a player says it: "{0:time}" turns 300 into "5 min", 125 into "2 min 5 s" and 45 into
/// "45 s". A count can bring its word in the right number: "{0:upgrade|upgrades}" turns 1 into "1 upgrade" and 3 into "3 upgrades".
/// Every other placeholder is written in the invariant culture, as before.
/// </summary>
public sealed class SpokenTime : IFormatProvider, ICustomFormatter
{
    public const string Spec = "time";

    /// <summary>Parts a count's word for one from its word for any other number.</summary>
    const char Numbers = '|';

    public static readonly SpokenTime Provider = new();

    public object? GetFormat(Type? formatType) => formatType == typeof(ICustomFormatter) ? this : CultureInfo.InvariantCulture.GetFormat(formatType);

    public string Format(string? format, object? arg, IFormatProvider? formatProvider)
    {
        if (format == Spec && Whole(arg) is { } seconds) return Say(seconds);
        if (format?.Split(Numbers) is [var one, var other] && Whole(arg) is { } count) return $"{count} {(count == 1 ? one : other)}";

        return arg switch
        {
            IFormattable formattable => formattable.ToString(format, CultureInfo.InvariantCulture),
            null => "",
            _ => arg.ToString() ?? "",
        };
    }

    public static string Say(int seconds)
    {
        var (minutes, rest) = Math.DivRem(seconds, 60);
        if (minutes == 0) return $"{rest} s";

        return rest == 0 ? $"{minutes} min" : $"{minutes} min {rest} s";
    }

    static int? Whole(object? arg) => arg switch
    {
        int whole => whole,
        float or double or decimal => (int)Math.Round(Convert.ToDouble(arg, CultureInfo.InvariantCulture)),
        string text when int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var whole) => whole,
        _ => null,
    };
}
