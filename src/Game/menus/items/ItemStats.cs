using System.Globalization;

namespace Sentrix;

/// <summary>What kind of figure each stat of each item is, and how a player reads it.</summary>
public static class ItemStats
{
    const string Minus = "\u2212";

    // By mod, in the order of the items sheet's values.
    static readonly StatKind[][] kinds =
    [
        [StatKind.Plain, StatKind.Seconds, StatKind.Seconds, StatKind.Times, StatKind.Seconds, StatKind.Plain, StatKind.Plain],
        [StatKind.Seconds, StatKind.Seconds, StatKind.Plain, StatKind.Share],
        [StatKind.Seconds, StatKind.Seconds, StatKind.Plain],
        [StatKind.Seconds, StatKind.Seconds, StatKind.Bonus, StatKind.Plain],
        [StatKind.Share, StatKind.Seconds, StatKind.Bonus],
        [StatKind.Bonus, StatKind.Share, StatKind.Seconds, StatKind.Share],
        [StatKind.Bonus, StatKind.Bonus, StatKind.Bonus],
        [StatKind.Bonus],
        [StatKind.Bonus],
        [StatKind.Share],
        [StatKind.Bonus, StatKind.Loss],
        [StatKind.Share, StatKind.Bonus],
        [StatKind.Share],
        [StatKind.Share],
        [StatKind.Share],
        [StatKind.Plain, StatKind.Share],
    ];

    public static StatKind KindOf(LootboxItem.ModType mod, int stat) =>
        kinds.ElementAtOrDefault((int)mod)?.ElementAtOrDefault(stat) ?? StatKind.Plain;

    /// <summary>The stat's value as the player reads it.</summary>
    public static string Value(StatKind kind, float value) => kind switch
    {
        StatKind.Seconds => $"{Number(value)} s",
        StatKind.Bonus => Signed((value - 1) * 100) + " %",
        StatKind.Share => $"{Number(value * 100)} %",
        StatKind.Loss => Signed(-value * 100) + " %",
        StatKind.Times => $"×{Number(value)}",
        _ => Number(value),
    };

    /// <summary>
    /// What a change of the sheet's value does to the figure the player reads, in that figure's units: positive where the figure
    /// grows, so that a smaller loss reads as a gain.
    /// </summary>
    public static float Change(StatKind kind, float change) => kind switch
    {
        StatKind.Bonus or StatKind.Share => change * 100,
        StatKind.Loss => -change * 100,
        _ => change,
    };

    /// <summary>A change in the figure's units, without the sign of a gain, which the stat line adds.</summary>
    public static string ChangeText(StatKind kind, float shown)
    {
        var text = shown < 0 ? Minus + Number(-shown) : Number(shown);
        return kind switch
        {
            StatKind.Seconds => text + " s",
            StatKind.Bonus or StatKind.Share or StatKind.Loss => text + " %",
            _ => text,
        };
    }

    static string Signed(float value)
    {
        var rounded = MathF.Round(value, 1);
        if (rounded > 0) return "+" + Number(rounded);
        return rounded < 0 ? Minus + Number(-rounded) : "0";
    }

    // Two decimals, so that a sheet's float noise never shows; a small step keeps a third rather than read as nothing.
    static string Number(float value)
    {
        var rounded = Math.Round(value, 2);
        if (rounded == 0 && value != 0) rounded = Math.Round(value, 3);
        return rounded.ToString("0.###", CultureInfo.InvariantCulture);
    }
}
