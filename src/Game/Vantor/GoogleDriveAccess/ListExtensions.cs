namespace Vantor.GoogleDriveAccess;

/// <summary>The sheet loader's list helpers.</summary>
public static class ListExtensions
{
    /// <summary>Takes an item out of the list; nothing for an index past its end.</summary>
    public static T? Pop<T>(this IList<T> list, int index)
    {
        if (index >= list.Count) return default;

        var item = list[index];
        list.RemoveAt(index);
        return item;
    }

    public static T? PopRandom<T>(this IList<T> list) => list.Count == 0 ? default : list.Pop(Rng.Range(0, list.Count));

    public static string ToPrintableString<T>(this IList<T> list) => $"[{string.Join(", ", list)}]";

    public static string ToPrintableString<T, TShown>(this IList<T> list, Func<T, TShown> func) =>
        $"[{string.Join(", ", list.Select(func))}]";
}
