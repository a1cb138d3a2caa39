using System.Text;

namespace Vantor.ExtendedInput.Extensions.Printables;

/// <summary>Prints collections for messages.</summary>
public static class PrintableExtensions
{
    static readonly Options horizontalOptions = new("{ ", ", ", " }");
    static readonly Options verticalOptions = new("{\n  ", ",\n  ", "\n}");

    public static string? ToString<T>(T item) => item is null ? "null" : item.ToString();

    public static string ToPrintableString<T>(this IEnumerable<T>? collection, PrintDir dir = PrintDir.Horizontal) =>
        collection.ToPrintableString(ToString, dir);

    public static string ToPrintableString<T, TResult>(
        this IEnumerable<T>? collection, Func<T, TResult> func, PrintDir dir = PrintDir.Horizontal)
    {
        if (collection is null) return "<nullCollection>";

        var values = collection.Select(func).ToList();
        if (values.Count == 0) return "{}";

        var options = dir == PrintDir.Vertical ? verticalOptions : horizontalOptions;
        var builder = new StringBuilder(options.opening);
        foreach (var value in values) builder.Append(value).Append(options.separator);

        // A separator is a comma and white space: the first call takes the comma, the second the rest.
        builder.RemoveLast(options.separator.Length).TrimEnd();
        return builder.Append(options.ending).ToString();
    }

    /// <summary>Removes one character, the one that is <paramref name="count"/> places from the end; nothing when there is none.</summary>
    public static StringBuilder RemoveLast(this StringBuilder builder, int count = 1) =>
        count >= 1 && builder.Length >= count ? builder.Remove(builder.Length - count, 1) : builder;

    public static StringBuilder? TrimEnd(this StringBuilder? builder)
    {
        while (builder is { Length: > 0 } && char.IsWhiteSpace(builder[^1])) builder.Length--;
        return builder;
    }

    readonly record struct Options(string opening, string separator, string ending);
}
