using System.Globalization;

namespace Sentrix;

/// <summary>The cells of one sheet row. Every reader throws a <see cref="SheetException"/> for a cell that breaks its rule.</summary>
public sealed class SheetRow(int index, IReadOnlyDictionary<string, string> cells, Func<string, string, SheetException> error)
{
    /// <summary>The cell of a value that does not apply.</summary>
    public const string NotAvailable = "n/a";

    /// <summary>The position among the data rows, from 0.</summary>
    public int Index => index;

    public int Count => cells.Count;

    /// <summary>The row's cells by header, as the sheet holds them.</summary>
    public IReadOnlyDictionary<string, string> Cells => cells;

    public static bool TryInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    public static bool TryFloat(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out value)
        && float.IsFinite(value);

    public SheetException Error(string column, string problem) => error(column, problem);

    public string? Find(string column) => cells.GetValueOrDefault(column);

    public string Text(string column) => Find(column) ?? throw Error(column, "the cell is missing");

    public bool Is(string column, string word) => Text(column) == word;

    public int Int(string column) => ToInt(column, Text(column));

    public float Float(string column) => ToFloat(column, Text(column));

    public bool Bool(string column) =>
        bool.TryParse(Text(column), out var value) ? value : throw Error(column, $"\"{Text(column)}\" is neither true nor false");

    /// <summary>The cell as a whole number, or <paramref name="meaning"/> when it holds exactly <paramref name="word"/>.</summary>
    public int IntOr(string column, string word, int meaning) => Is(column, word) ? meaning : Int(column);

    /// <summary>The cell as a number, or <paramref name="meaning"/> when it holds exactly <paramref name="word"/>.</summary>
    public float FloatOr(string column, string word, float meaning) => Is(column, word) ? meaning : Float(column);

    public int[] Ints(string column) => [.. Text(column).Split(';').Select(part => ToInt(column, part))];

    public (int First, int Second) IntPair(string column) => Pair(column, ToInt);

    public (float First, float Second) FloatPair(string column) => Pair(column, ToFloat);

    (T, T) Pair<T>(string column, Func<string, string, T> read)
        where T : struct
    {
        if (Is(column, NotAvailable)) return default;

        var parts = Text(column).Split(';');
        if (parts.Length < 2) throw Error(column, $"\"{Text(column)}\" is not two values separated by a semicolon");

        return (read(column, parts[0]), read(column, parts[1]));
    }

    int ToInt(string column, string text) => TryInt(text, out var value) ? value : throw Error(column, $"\"{text}\" is not a whole number");

    float ToFloat(string column, string text) => TryFloat(text, out var value) ? value : throw Error(column, $"\"{text}\" is not a number");
}
