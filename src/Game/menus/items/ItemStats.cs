using System.Globalization;

namespace Sentrix;

/// <summary>What kind of figure each stat of each item is, and how a player reads it.</summary>
public static class ItemStats
{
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
        [StatKind.Bonus, StatKind.Share],
        [StatKind.Share, StatKind.Bonus],
        [StatKind.Share],
        [StatKind.Share],
        [StatKind.Share],
        [StatKind.Plain, StatKind.Share],
    ];

    public static StatKind KindOf(LootboxItem.ModType mod, int stat) =>
        kinds.ElementAtOrDefault((int)mod)?.ElementAtOrDefault(stat) ?? StatKind.Plain;

    /// <summary>The stat's value as the player reads it. The unit sits on the figure, as the change that follows it in brackets does.</summary>
    public static string Value(StatKind kind, float value) => kind switch
    {
        StatKind.Seconds => $"{General(value)}s",
        StatKind.Bonus => Signed((value - 1) * 100) + "%",
        StatKind.Share => $"{Percent(value * 100)}%",
        StatKind.Times => $"×{General(value)}",
        _ => General(value),
    };

    /// <summary>
    /// A change of the sheet's value in the units that the player reads, with its own sign: a factor or a share moves by per cents,
    /// anything else by the change itself. The stat line puts a plus before a gain.
    /// </summary>
    public static string ChangeText(StatKind kind, float change) => kind switch
    {
        StatKind.Seconds => $"{General(change)}s",
        StatKind.Bonus or StatKind.Share => $"{Percent(change * 100)}%",
        _ => General(change),
    };

    static string Signed(float value)
    {
        var rounded = MathF.Round(value, 1);
        return rounded > 0 ? "+" + Percent(rounded) : Percent(rounded);
    }

    // A per cent keeps one decimal, so that the float noise of a product never shows.
    static string Percent(float value) => Math.Round(value, 1).ToString("0.#", CultureInfo.InvariantCulture);

    // A figure of the sheet as it stands, in the shortest form that reads back as the same value.
    static string General(float value) => value.ToString(CultureInfo.InvariantCulture);
}
