/*
 * Carries the facts of each stage file over into the tab-separated stages sheet. Rewrite splits
 * the text into rows of cells, finds each stage's row by its id, and overwrites there only the
 * columns that CellsOf names, so other cells keep their values. The cells come as column and value
 * pairs, all formatted by Text, and the rows are joined again at the end.
 */
using System.Globalization;
using MissionType = Sentrix.DataStages.MissionType;

namespace Sentrix.Content;

/// <summary>The cells of the stages sheet that follow from a stage file. Rewards, strength and the revive price are its own.</summary>
public static class StageSheet
{
    public const string Resource = "TSV/stages";

    /// <summary>
    /// Counted from zero: the second line names the columns, and the stages' rows follow it.
    /// </summary>
    const int HeaderLine = 1;
    const int WaveBagSize = 20;

    /// <summary>The sheet's text with the given stages' cells written in, and enemy columns added where a stage needs more.</summary>
    public static string Rewrite(string sheet, IEnumerable<StageFile> stages)
    {
        var lines = sheet.Split('\n').Select(line => line.TrimEnd('\r').Split('\t').ToList()).ToList();
        var headers = lines[HeaderLine];
        foreach (var stage in stages.Where(stage => !stage.IsArena))
        {
            var row = lines.Skip(HeaderLine + 1).FirstOrDefault(line => line[headers.IndexOf("id")] == Text(stage.Number))
                ?? throw new FormatException($"{StageFiles.FileName(stage.Number)}: the stages sheet has no row with the id " +
                    $"{stage.Number}: add one, a copy of its neighbour's");

            // Empties the columns left from a longer list: with 3 enemies, enemy4 onwards is
            // blanked up to the first number without a column.
            for (var enemy = stage.Enemies.Count + 1; headers.Contains(EnemyColumn(enemy)); enemy++)
                row[headers.IndexOf(EnemyColumn(enemy))] = "";

            foreach (var (column, value) in CellsOf(stage))
            {
                if (!headers.Contains(column))
                {
                    // Every line grows by one cell, so rows stay aligned. The headers are one of
                    // these lines, so their new last cell takes the name.
                    lines.ForEach(line => line.Add(""));
                    headers[^1] = column;
                }

                row[headers.IndexOf(column)] = value;
            }
        }

        return string.Join('\n', lines.Select(line => string.Join('\t', line)));
    }

    static IEnumerable<(string Column, string Value)> CellsOf(StageFile stage)
    {
        yield return ("bio", Text((int)stage.Biome));
        // Slot 0 is the main mission, 1 and 2 the bonuses. A missing objective yields empty text,
        // which clears old cells.
        for (var slot = 0; slot < 3; slot++)
        {
            var objective = stage.Objectives.ElementAtOrDefault(slot);
            yield return (slot == 0 ? "mission_objective" : $"bonus_mission_type{slot}", objective is null ? "" : NameOf(objective.Type));
            yield return (slot == 0 ? "mission_parameter" : $"bonus_mission_parameter{slot}", ParameterOf(objective, stage));
        }

        var start = stage.Start.GetValueOrDefault();
        yield return ("player_position_rotation", Text(start.X, start.Y, (int)stage.StartFacing));
        yield return ("survive_frequency", Text(stage.WaveSeconds));
        yield return ("survive_loop", Text(stage.Waves.Count > 0 ? WaveBagSize : 0));
        // Ids and percentages follow the same order, so they pair up by position.
        yield return ("survive_ids", Text([.. stage.Waves.Select(share => TypeId(share.Kind))]));
        yield return ("survive_ratio", Text([.. stage.Waves.Select(share => share.Percent)]));
        yield return ("enemy_spawners", Text(stage.Spawners.Count));
        yield return ("enemy_count", Text(stage.Enemies.Count));
        foreach (var (index, enemy) in stage.Enemies.Index())
            yield return (EnemyColumn(index + 1), Text(TypeId(enemy.Kind), enemy.Cell.X, enemy.Cell.Y, (int)enemy.Facing, enemy.Area));
    }

    static string NameOf(MissionType type) => type switch
    {
        MissionType.FINISH => "kill_all",
        MissionType.TIME => "kill_all_in_time",
        _ => type.ToString().ToLowerInvariant(),
    };

    static string ParameterOf(StageFile.Objective? objective, StageFile stage) => objective?.Type switch
    {
        MissionType.TIME or MissionType.SURVIVE or MissionType.NO_SHOOT => Text(objective.Amount),
        MissionType.TARGET => Text(stage.Enemies.FindIndex(enemy => enemy.IsTarget) + 1),
        MissionType.COLLECT when stage.CollectObject is { } cell => Text(cell.X, cell.Y),
        MissionType.DEFEND when stage.DefendedObject is { } cell => Text((int)Facing.North, cell.X, cell.Y, objective.Amount),
        _ => "",
    };

    /// <summary>
    /// One above the enum's value, as EnemyTemplates numbers its typeId.
    /// </summary>
    static int TypeId(EnemyAI.TankType kind) => (int)kind + 1;

    static string EnemyColumn(int number) => $"enemy{number}_type_position_rotation";

    /// <summary>
    /// Text(3, 7, 0) gives "3;7;0"; no numbers give an empty cell.
    /// </summary>
    static string Text(params int[] numbers) => string.Join(';', numbers.Select(number => number.ToString(CultureInfo.InvariantCulture)));
}
