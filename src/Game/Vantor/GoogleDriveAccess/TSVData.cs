using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Vantor.GoogleDriveAccess;

/// <summary>A sheet of tab-separated text, as rows that map each header to its raw cell.</summary>
public sealed class TSVData : IEnumerable<TSVData.Row>
{
    public const int DefaultDescriptorRowNumber = 2;

    const string SkipMarker = "#IGNORE";
    const string EndMarker = "#EOF";

    static readonly string[] newlineChars = ["\r\n", "\n"];

    readonly List<Row> rows = [];

    public int Count => rows.Count;

    public Row this[int index] => rows[index];

    public static string GetTag() => "[TSVData] ";

    public static TSVData GetDataFromTSVFile(string path, int descriptorRow = -1) =>
        GetDataFromTSVText(FileHelper.ReadAllText(path), descriptorRow);

    /// <summary>Reads the lines below line <paramref name="descriptorRow"/>, which holds the headers and is counted from 1.</summary>
    /// <exception cref="FormatException">A line has fewer fields than the first.</exception>
    public static TSVData GetDataFromTSVText(string text, int descriptorRow = -1)
    {
        var headerLine = descriptorRow < 1 ? DefaultDescriptorRowNumber : descriptorRow;
        var matrix = GetMatrixFromTSVText(text);
        var data = new TSVData();
        foreach (var cells in matrix.Skip(headerLine).TakeWhile(cells => cells[0] != EndMarker))
        {
            if (cells[0] != SkipMarker) data.Add(MakeRow(matrix[headerLine - 1], cells));
        }

        return data;
    }

    public static string[][] GetMatrixFromTSVFile(string path) => GetMatrixFromTSVText(FileHelper.ReadAllText(path));

    /// <summary>The cells of every line. The first line sets the number of columns.</summary>
    public static string[][] GetMatrixFromTSVText(string text)
    {
        var lines = text.Split(newlineChars, StringSplitOptions.None).Select(line => line.Split('\t')).ToArray();
        var columns = lines[0].Length;
        var shortLine = Array.FindIndex(lines, cells => cells.Length < columns);
        if (shortLine >= 0) throw new FormatException($"line {shortLine + 1} has {lines[shortLine].Length} of {columns} fields");

        return [.. lines.Select(cells => cells[..columns])];
    }

    /// <summary>
    /// The first header given a second time, trimmed as rows read it, with the columns of both counted from 1; null when each is
    /// given once. A row keeps only the first column of such a header, so the second is never read.
    /// </summary>
    public static (string Header, int First, int Second)? RepeatedHeader(string[] headers)
    {
        var seen = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var column = 0; column < headers.Length; column++)
        {
            var header = headers[column].Trim();
            if (header.Length == 0) continue;
            if (seen.TryGetValue(header, out var first)) return (header, first + 1, column + 1);
            seen[header] = column;
        }

        return null;
    }

    public void Add(Row row) => rows.Add(row);

    public Row? FindRow(Predicate<Row> match) => rows.Find(match);

    public IEnumerator<Row> GetEnumerator() => rows.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    static Row MakeRow(string[] headers, string[] cells)
    {
        var row = new Row();
        for (var column = 0; column < headers.Length; column++)
        {
            if (headers[column].Length > 0) row.Dict.TryAdd(headers[column].Trim(), cells[column]);
        }

        return row;
    }

    /// <summary>One data line: its cells by header, in column order.</summary>
    public sealed class Row : IEnumerable<KeyValuePair<string, string>>
    {
        public Dictionary<string, string> Dict { get; } = [];

        public int Count => Dict.Count;

        public string this[string header] => Dict[header];

        public static string ToPrintableString<T>(IList<T> list) => ListExtensions.ToPrintableString(list);

        public bool TryGetValue(string header, [MaybeNullWhen(false)] out string cell) => Dict.TryGetValue(header, out cell);

        public bool ContainsKey(string header) => Dict.ContainsKey(header);

        public void Add(string header, string cell) => Dict.Add(header, cell);

        public string DebugKeysString() => ToPrintableString([.. Dict.Keys]);

        public string DebugValsString() => ToPrintableString([.. Dict.Values]);

        public string ToDebugString() => "{" + string.Concat(Dict.Select(pair => $"\n\t{pair.Key}: {pair.Value}")) + "\n}";

        public IEnumerator<KeyValuePair<string, string>> GetEnumerator() => Dict.GetEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
