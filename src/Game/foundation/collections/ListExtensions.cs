namespace Sentrix;

/// <summary>Reuse of the rows of a list on screen, and tests for repeats.</summary>
public static class ListExtensions
{
    /// <summary>The row at <paramref name="index"/>, or a new one at the end: the template's entity, or its component.</summary>
    public static T GetOrCreate<T>(this List<T> collection, int index, Template template, Entity? parent = null) where T : class
    {
        if (index < collection.Count) return collection[index];

        var entity = World.Spawn(template, parent);
        var row = entity as T ?? entity.Get<T>();
        collection.Add(row);
        return row;
    }

    /// <summary>As the other form, and moves <paramref name="index"/> on to the next row.</summary>
    public static T GetOrCreate<T>(this List<T> collection, ref int index, Template template, Entity? parent = null) where T : class
    {
        var row = collection.GetOrCreate(index, template, parent);
        index++;
        return row;
    }

    /// <summary>Every element that shares its key with another, those of one key together.</summary>
    public static IEnumerable<T> Duplicates<T, TKey>(this IEnumerable<T> source, Func<T, TKey> selector) =>
        source.GroupBy(selector).Where(group => group.IsMultiple()).SelectMany(group => group);

    public static IEnumerable<T> Duplicates<T>(this IEnumerable<T> source) => source.Duplicates(element => element);

    public static bool IsMultiple<T>(this IEnumerable<T> source)
    {
        using var elements = source.GetEnumerator();
        return elements.MoveNext() && elements.MoveNext();
    }

    public static bool HasDuplicates<T>(this IEnumerable<T> subjects, IEqualityComparer<T> comparer)
    {
        ArgumentNullException.ThrowIfNull(subjects);
        ArgumentNullException.ThrowIfNull(comparer);

        var seen = new HashSet<T>(comparer);
        return subjects.Any(subject => !seen.Add(subject));
    }
}
