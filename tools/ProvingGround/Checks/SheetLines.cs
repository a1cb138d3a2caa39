namespace Sentrix.ProvingGround;

/// <summary>Where the rows of a shipped balance sheet stand in its file, so that a problem can send the designer to the line.</summary>
sealed class SheetLines
{
    /// <summary>A sheet's first row, after its title and its column names.</summary>
    public const int FirstRowLine = 3;

    const string Skipped = "#IGNORE";

    readonly string[] firstCells;

    public SheetLines(string name)
    {
        File = $"src/Content/Resources/TSV/{name}.txt";
        firstCells = [.. Resources.Text($"TSV/{name}")!.Split('\n').Select(line => line.Split('\t')[0].Trim())];
    }

    public string File { get; }

    /// <summary>The file and line, as a problem begins.</summary>
    public string At(int line) => $"{File}, line {line}";

    /// <summary>The line of a row as the tables count them, from 0, past the lines that the sheet skips.</summary>
    public int LineOfRow(int row)
    {
        var index = FirstRowLine - 1;
        for (var seen = -1; index < firstCells.Length; index++)
        {
            if (firstCells[index] != Skipped && ++seen == row) break;
        }

        return index + 1;
    }

    /// <summary>The line of a parameter in a sheet that lists one a row, with its name in the first cell.</summary>
    public int LineOfParameter(string parameter) => Array.IndexOf(firstCells, parameter) + 1;

    public string AtRow(int row) => At(LineOfRow(row));

    public string AtParameter(string parameter) => At(LineOfParameter(parameter));
}
