using System.Globalization;
using TankType = Sentrix.EnemyAI.TankType;

namespace Sentrix.ProvingGround;

/// <summary>
/// Finds a kind put in the middle of <see cref="TankType"/>. The sheets number the kinds by their place there, so every kind after it
/// would read the columns of the one before it: that is told once, in place of what those borrowed numbers seem to say.
/// </summary>
static class KindOrder
{
    const string EnumFile = "src/Game/missions/enemies/EnemyAI.cs";

    /// <summary>Whether the shipped stages and their sheet show a kind put in the middle; the sheets' numbers then mean nothing.</summary>
    public static bool Shifted()
    {
        using var game = TestGame.Empty();
        return Problem(Resources.Text(StageSheet.Resource)!.ReplaceLineEndings("\n"), StagesCheck.ReadAll(_ => { })) is not null;
    }

    /// <summary>
    /// The mistake, found from the stages sheet: each enemy that stands where its row says, but numbered one more than there from some
    /// kind on, and only from there. Null when the sheet agrees with the files, or differs from them in any other way.
    /// </summary>
    public static string? Problem(string sheet, IEnumerable<StageFile> stages)
    {
        var numbered = Numbering(sheet, stages);
        var moved = numbered.Where(pair => pair.Sheet != pair.File).ToList();
        if (moved.Count == 0) return null;

        var first = moved.Min(pair => pair.Sheet);
        if (!numbered.All(pair => pair.File == (pair.Sheet >= first ? pair.Sheet + 1 : pair.Sheet))) return null;

        // Sheet numbers count from 1, so the kind now numbered `first` is the one put in, and the one numbered so before comes after it.
        var inserted = (TankType)(first - 1);
        var last = Enum.GetValues<TankType>()[^1];
        return $"{EnumFile}, line {EnumLine()}: {inserted} stands before {(TankType)first} in EnemyAI.TankType, so every kind from " +
            $"{(TankType)first} on would read the sheets' numbers of the kind before it: new kinds go at the end of EnemyAI.TankType: " +
            $"move {inserted} after {last}, and leave the sheets as they are";
    }

    /// <summary>For each enemy that stands where its stage's row places one, the kind's number in the sheet and from the file.</summary>
    static List<(int Sheet, int File)> Numbering(string sheet, IEnumerable<StageFile> stages)
    {
        var lines = sheet.Split('\n').Select(line => line.TrimEnd('\r').Split('\t')).ToArray();
        var headers = lines[1];
        var id = Array.IndexOf(headers, "id");
        List<(int Sheet, int File)> numbered = [];
        foreach (var stage in stages.Where(stage => !stage.IsArena && stage.HasKnownNumber))
        {
            var number = stage.Number.ToString(CultureInfo.InvariantCulture);
            if (lines.Skip(2).FirstOrDefault(line => line.Length == headers.Length && line[id] == number) is not { } row) continue;

            foreach (var (index, enemy) in stage.Enemies.Index())
            {
                var column = Array.IndexOf(headers, $"enemy{index + 1}_type_position_rotation");
                if (column >= 0 && row[column].Split(';') is [var kind, var x, var y, ..] && int.TryParse(kind, out var type)
                    && (x, y) == (Text(enemy.Cell.X), Text(enemy.Cell.Y)))
                {
                    numbered.Add((type, (int)enemy.Kind + 1));
                }
            }
        }

        return numbered;
    }

    static int EnumLine()
    {
        var path = SourceTree.Root is { } root ? Path.Combine(root, EnumFile) : null;
        var lines = path is not null && File.Exists(path) ? File.ReadAllLines(path) : [];
        return Array.FindIndex(lines, line => line.Contains("enum TankType", StringComparison.Ordinal)) + 1;
    }

    static string Text(int number) => number.ToString(CultureInfo.InvariantCulture);
}
