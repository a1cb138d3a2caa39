/*
 * Writes a collection's elements between braces, on one line or one element a line, for use in
 * messages.
 */
namespace Vantor.Localization.Extensions.Printables;

/// <summary>Prints collections for messages.</summary>
public static class PrintableExtensions
{
    static readonly Options horizontalOptions = new("{ ", ", ", " }");
    static readonly Options verticalOptions = new("{\n  ", ",\n  ", "\n}");

    public static string? ToString<T>(T item) => item is null ? "null" : item.ToString();

    /// <summary>
    /// Uses the ToString above, so a null element prints as "null".
    /// </summary>
    public static string ToPrintableString<T>(this IEnumerable<T>? collection, PrintDir dir = PrintDir.Horizontal) =>
        collection.ToPrintableString(ToString, dir);

    public static string ToPrintableString<T, TResult>(
        this IEnumerable<T>? collection, Func<T, TResult> func, PrintDir dir = PrintDir.Horizontal)
    {
        if (collection is null) return "<nullCollection>";

        var values = collection.Select(func).ToList();
        // Without this case the horizontal form would print two spaces between the braces.
        if (values.Count == 0) return "{}";

        var options = dir == PrintDir.Vertical ? verticalOptions : horizontalOptions;
        // The numbers 1 and 2 give "{ 1, 2 }" horizontally.
        return options.opening + string.Join(options.separator, values) + options.ending;
    }

    readonly record struct Options(string opening, string separator, string ending);
}
