/*
 * Turns a search text into inclusive number ranges and tests a room's properties against them.
 * Parse splits the text at spaces, and TakeCondition takes one condition at a time off the front
 * until no words remain.
 */
using System.Globalization;

namespace Sentrix.Relay;

/// <summary>
/// A search such as "C1 = 0 AND C0 BETWEEN -1 AND 1". These two kinds of condition, joined by AND, are the whole grammar.
/// </summary>
sealed class LobbyFilter
{
    readonly List<(string Name, int Min, int Max)> conditions = [];

    /// <summary>Null for a text outside the grammar.</summary>
    public static LobbyFilter? Parse(string? text)
    {
        if (!Protocol.IsSound(text)) return null;

        var filter = new LobbyFilter();
        ReadOnlySpan<string> words = text.Split(' ');
        // In "C1 = 0 AND C0 BETWEEN -1 AND 1" the first pass takes three words, the joining AND is
        // cut, and the second takes the last five. After a trailing AND no condition is left to
        // take, so the result is null.
        while (filter.TakeCondition(ref words))
        {
            if (words.IsEmpty) return filter;
            if (words[0] != "AND") return null;

            words = words[1..];
        }

        return null;
    }

    /// <summary>
    /// A property that is missing or not listed fails its condition.
    /// </summary>
    public bool Matches(RoomProperty[] properties) => conditions.TrueForAll(condition => Array.Exists(properties, property =>
        property.Listed && property.Name == condition.Name && property.Value >= condition.Min && property.Value <= condition.Max));

    bool TakeCondition(ref ReadOnlySpan<string> words)
    {
        switch (words)
        {
            case [var name, "=", var value, .. var rest] when Number(value) is { } exact:
                conditions.Add((name, exact, exact));
                words = rest;
                return true;
            // The inner AND is consumed here, so Parse sees only joining ones. A minimum above the
            // maximum parses but matches nothing.
            case [var name, "BETWEEN", var from, "AND", var to, .. var rest] when Number(from) is { } min && Number(to) is { } max:
                conditions.Add((name, min, max));
                words = rest;
                return true;
            default:
                return false;
        }
    }

    static int? Number(string word) =>
        int.TryParse(word, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number) ? number : null;
}
