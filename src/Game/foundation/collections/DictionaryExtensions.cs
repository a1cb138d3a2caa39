namespace Sentrix;

/// <summary>Typed reads of a sheet row's cells, and two helpers for any map.</summary>
/// <remarks>The default stands in for a missing or empty cell; a cell that does not parse gives zero.</remarks>
public static class DictionaryExtensions
{
    public static bool IsFieldCorrect(this IReadOnlyDictionary<string, string> dict, string key) => Cell(dict, key) is not null;

    public static bool TryGetValue(this IReadOnlyDictionary<string, string> dict, string key, out float floatValue, float defValue)
    {
        floatValue = defValue;
        return Cell(dict, key) is { } text && float.TryParse(text, out floatValue);
    }

    public static bool TryGetValue(this IReadOnlyDictionary<string, string> dict, string key, out int intValue, int defValue)
    {
        intValue = defValue;
        return Cell(dict, key) is { } text && int.TryParse(text, out intValue);
    }

    public static bool TryGetValue(this IReadOnlyDictionary<string, string> dict, string key, out bool boolValue, bool defValue)
    {
        boolValue = defValue;
        return Cell(dict, key) is { } text && bool.TryParse(text, out boolValue);
    }

    /// <summary>Reads a number as a switch. Here a cell that does not parse gives the default too.</summary>
    public static bool TryGetBoolIntValue(this IReadOnlyDictionary<string, string> dict, string key, out bool boolValue, bool defValue)
    {
        var parsed = dict.TryGetValue(key, out int number, 0);
        boolValue = parsed ? number != 0 : defValue;
        return parsed;
    }

    public static void AddSum<TKey>(this Dictionary<TKey, int> dict, TKey key, int delta) where TKey : notnull =>
        dict[key] = dict.GetValueOrDefault(key) + delta;

    public static KeyValuePair<TKey, TValue> Random<TKey, TValue>(this IDictionary<TKey, TValue> dict) =>
        dict.ElementAt(Rng.Range(0, dict.Count));

    static string? Cell(IReadOnlyDictionary<string, string> dict, string key) =>
        dict.TryGetValue(key, out var text) && !string.IsNullOrEmpty(text) ? text : null;
}
