using System.Collections;
using Vantor.GoogleDriveAccess;

namespace Sentrix;

/// <summary>A loaded balance sheet whose rows read their cells as typed values and report mistakes by place.</summary>
public sealed class Sheet(string name, TSVData data) : IReadOnlyList<SheetRow>
{
    public int Count => data.Count;

    public SheetRow this[int index]
    {
        get
        {
            var row = $"{index + 1}";
            if (index >= Count) throw new SheetException(name, row, null, "the row is missing");

            return new SheetRow(index, data[index].Dict, (column, problem) => new SheetException(name, row, column, problem));
        }
    }

    public static Sheet Load(string name)
    {
        TSVData? data;
        try
        {
            data = TSVManager.Instance.LoadTSV(name);
        }
        catch (Exception e) when (e is FormatException or Newtonsoft.Json.JsonException or IOException or UnauthorizedAccessException)
        {
            throw new SheetException(name, null, null, e.Message, e);
        }

        return new Sheet(name, data ?? throw new SheetException(name, null, null, "the sheet is missing"));
    }

    /// <summary>One record for each row.</summary>
    public T[] Read<T>(Func<SheetRow, T> read) => [.. this.Select(read)];

    /// <summary>A grid [group, row] from a sheet that repeats its columns for groups numbered from 1.</summary>
    public T[,] ReadGroups<T>(int groups, Func<SheetRow, int, T> read, int? rows = null)
    {
        var grid = new T[groups, rows ?? Count];
        RequireAtMost(grid.GetLength(1));
        foreach (var row in this)
        {
            for (var group = 0; group < groups; group++) grid[group, row.Index] = read(row, group + 1);
        }

        return grid;
    }

    /// <summary>One column of a sheet that lists a parameter a row, read as if it were a row with those parameters as headers.</summary>
    public SheetRow Column(string parameterColumn, string column)
    {
        var cells = new Dictionary<string, string>();
        foreach (var row in this)
        {
            if (!cells.TryAdd(row.Text(parameterColumn), row.Text(column))) throw row.Error(parameterColumn, "the name is used twice");
        }

        return new SheetRow(0, cells, (parameter, problem) => new SheetException(name, $"\"{parameter}\"", column, problem));
    }

    public void RequireAtMost(int rows)
    {
        if (Count > rows) throw new SheetException(name, $"{rows + 1}", null, $"the sheet may have {rows} rows at most");
    }

    public IEnumerator<SheetRow> GetEnumerator()
    {
        for (var i = 0; i < Count; i++) yield return this[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
