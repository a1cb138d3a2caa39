namespace Sentrix;

/// <summary>A balance sheet that cannot be read, with the place a designer has to look at.</summary>
public sealed class SheetException(string sheet, string? row, string? column, string problem, Exception? inner = null)
    : Exception(Describe(sheet, row, column, problem), inner)
{
    public string Sheet { get; } = sheet;

    /// <summary>The data row, counted from 1, or the parameter's name in a sheet that lists one parameter a row.</summary>
    public string? Row { get; } = row;

    public string? Column { get; } = column;

    static string Describe(string sheet, string? row, string? column, string problem) =>
        $"Sheet \"{sheet}\"{(row == null ? "" : $", row {row}")}{(column == null ? "" : $", column \"{column}\"")}: {problem}";
}
