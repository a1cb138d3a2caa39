using System.Globalization;
using TankType = Sentrix.EnemyAI.TankType;

namespace Sentrix.Content;

/// <summary>
/// Finds a kind put in the middle of <see cref="TankType"/>. The sheets number the kinds by their place there, so every kind after it
/// would read the columns of the one before it, and writing the stages sheet again would renumber it: that is told once, in place of
/// what those borrowed numbers seem to say.
/// </summary>
public static class EnemyKindOrder
{
    public const string EnumFile = "src/Game/missions/enemies/EnemyAI.cs";

    /// <summary>
    /// The mistake, found from the stages sheet: from some kind on, the enemies that stand where their row places one are numbered one
    /// more in the stage files than in the sheet, and before it they agree. A stage edited since the sheet was written (such as one
    /// that now places the new kind) differs in its own way and does not hide the shift, so it is enough that most placements of the
    /// first kind moved, and most of those after it. Null when the sheet and the files show no such shift.
    /// </summary>
    public static string? Problem(string sheet, IEnumerable<StageFile> stages, int enumLine)
    {
        var numbered = Numbering(sheet, stages);
        var candidates = numbered.Where(pair => pair.File == pair.Sheet + 1).Select(pair => pair.Sheet).Distinct().Order();
        int? first = null;
        foreach (var candidate in candidates)
        {
            if (MostlyOneAhead(numbered.Where(pair => pair.Sheet == candidate)) && MostlyOneAhead(numbered.Where(pair => pair.Sheet >= candidate))
                && MostlyAgree(numbered.Where(pair => pair.Sheet < candidate)))
            {
                first = candidate;
                break;
            }
        }

        if (first is not { } from || from < 1 || from >= Enum.GetValues<TankType>().Length) return null;

        // Sheet numbers count from 1, so the kind now numbered `from` is the one put in, and the one numbered so before comes after it.
        var inserted = (TankType)(from - 1);
        var last = Enum.GetValues<TankType>()[^1];
        return $"{EnumFile}, line {enumLine}: {inserted} stands before {(TankType)from} in EnemyAI.TankType, so every kind from " +
            $"{(TankType)from} on would read the sheets' numbers of the kind before it: new kinds go at the end of EnemyAI.TankType: " +
            $"move {inserted} after {last}, and leave the sheets as they are";
    }

    static bool MostlyOneAhead(IEnumerable<(int Sheet, int File)> pairs)
    {
        var list = pairs.ToList();
        return list.Count(pair => pair.File == pair.Sheet + 1) * 2 > list.Count;
    }

    static bool MostlyAgree(IEnumerable<(int Sheet, int File)> pairs)
    {
        var list = pairs.ToList();
        return list.Count == 0 || list.Count(pair => pair.File == pair.Sheet) * 2 > list.Count;
    }

    /// <summary>For each enemy that stands where its stage's row places one, the kind's number in the sheet and from the file.</summary>
    static List<(int Sheet, int File)> Numbering(string sheet, IEnumerable<StageFile> stages)
    {
        var lines = sheet.ReplaceLineEndings("\n").Split('\n').Select(line => line.Split('\t')).ToArray();
        if (lines.Length < 2) return [];

        var headers = lines[1];
        var id = Array.IndexOf(headers, "id");
        List<(int Sheet, int File)> numbered = [];
        foreach (var stage in stages.Where(stage => !stage.IsArena && stage.HasKnownNumber))
        {
            var number = Text(stage.Number);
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

    static string Text(int number) => number.ToString(CultureInfo.InvariantCulture);
}
