namespace Sentrix.Content;

/// <summary>
/// The mistakes that stop a stage file from being read, all of them and not only the first, so that a designer mends the file in one
/// go. It keeps the stage as far as it could be read, which a review can still look at away from the lines already told.
/// </summary>
public sealed class StageFileException(StageFile? stage, IReadOnlyList<(int Line, string Text)> mistakes)
    : FormatException(string.Join('\n', mistakes.Select(mistake => Placed(stage, mistake))))
{
    /// <summary>The stage as far as it was read, or null when the file has no map to read.</summary>
    public StageFile? Stage => stage;

    /// <summary>Each mistake with its file and line, and what would mend it.</summary>
    public IEnumerable<string> Mistakes => mistakes.Select(mistake => Placed(stage, mistake));

    /// <summary>The lines that a mistake was found on.</summary>
    public IReadOnlySet<int> Lines => mistakes.Select(mistake => mistake.Line).ToHashSet();

    static string Placed(StageFile? stage, (int Line, string Text) mistake) => mistake.Line > 0 && stage is not null
        ? $"{StageFiles.FileName(stage.Number)}, line {mistake.Line}: {mistake.Text}"
        : mistake.Text;
}
