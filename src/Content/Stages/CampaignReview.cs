using MissionType = Sentrix.DataStages.MissionType;

namespace Sentrix.Content;

/// <summary>Finds the faults of the campaign as a whole: gaps, repeats, and things that never appear.</summary>
public static class CampaignReview
{
    /// <summary>Two maps that have more than this share of their obstacles in common count as one layout.</summary>
    public const float MostLikeness = 0.6f;

    const int Turnings = 8;

    public static IEnumerable<string> Problems(IReadOnlyList<StageFile> stages) => Problems(stages, EnemyKinds.All);

    /// <summary>The faults of the campaign, told by a catalogue of enemy kinds that may still have mistakes of its own.</summary>
    internal static IEnumerable<string> Problems(IReadOnlyList<StageFile> stages, IReadOnlyList<EnemyKind> kinds)
    {
        foreach (var number in Enumerable.Range(1, StageFile.LastOfCampaign).Except(stages.Select(stage => stage.Number)))
            yield return $"{StageFiles.FileName(number)} is missing: the campaign has a file for each of its stages";
        // What no stage has could go on any; the last is named, as one place to start from.
        var last = stages.MaxBy(stage => stage.Number);
        foreach (var kind in Enum.GetValues<EnemyAI.TankType>().Except(stages.SelectMany(stage => stage.Enemies, (_, enemy) => enemy.Kind)))
        {
            // A letter that a tile or another kind already has places that, and not this kind: until it is free, only a header can.
            var letter = kinds.FirstOrDefault(entry => entry.Type == kind) is { } entry && StageParser.PlacesByLetter(entry)
                ? $"its letter '{entry.Letter}' on this map or another, or "
                : "";
            yield return $"{At(last, last?.MapLine)}: no campaign stage has an enemy of the kind {kind}: put {letter}a line such as " +
                $"\"enemy 1: {StageParser.FileWord(kind.ToString())}\" in a stage's header and its digit on the map";
        }

        foreach (var type in Enum.GetValues<MissionType>().Except(stages.SelectMany(stage => stage.Objectives, (_, goal) => goal.Type)))
        {
            yield return $"{At(last, last?.LineOf("objectives"))}: no campaign stage has the objective {type}: " +
                $"add {type.ToString().ToLowerInvariant()} to the objectives of this stage or another";
        }

        foreach (var problem in StarProblems(stages))
            yield return problem;

        foreach (var (first, second) in Twins(stages))
        {
            yield return $"{StageFiles.FileName(first.Number)} and {StageFiles.FileName(second.Number)} share a layout: " +
                "change the walls of one, which mirrored or turned still count as the same";
        }
    }

    /// <summary>
    /// Each chapter tab of the map shows the stars that its stages offer, one for each objective. The chapters offer the same
    /// number, and a round one, so that the tabs read as a finished game's would.
    /// </summary>
    static IEnumerable<string> StarProblems(IReadOnlyList<StageFile> stages)
    {
        const int Roundness = 5;
        var chapters = stages.Where(stage => stage.Number <= StageFile.LastOfCampaign)
            .GroupBy(stage => (stage.Number - 1) / CampaignScreen.PerChapter + 1)
            .Select(chapter => (Number: chapter.Key, Stars: chapter.Sum(stage => stage.Objectives.Count)))
            .OrderBy(chapter => chapter.Number).ToList();
        if (chapters.Count == 0) yield break;

        var first = chapters[0];
        foreach (var (number, stars) in chapters)
        {
            var target = stars % Roundness != 0 ? (int)Math.Round(stars / (double)Roundness) * Roundness : first.Stars;
            if (stars % Roundness != 0)
            {
                yield return $"chapter {number} offers {stars} stars, not a multiple of {Roundness}: every chapter offers a round number. " +
                    Mend(stages, number, stars - target);
            }
            else if (stars != first.Stars)
            {
                var mend = first.Stars % Roundness != 0 ? $"Mend chapter {first.Number} first, as told above" : Mend(stages, number, stars - target);
                yield return $"chapter {number} offers {stars} stars and chapter {first.Number} {first.Stars}: every chapter offers the " +
                    $"same number. {mend}";
            }
        }
    }

    /// <summary>Names the chapter's files and its survival stages, and which way to turn how many of them.</summary>
    static string Mend(IReadOnlyList<StageFile> stages, int chapter, int surplus)
    {
        var from = (chapter - 1) * CampaignScreen.PerChapter + 1;
        var to = chapter * CampaignScreen.PerChapter;
        var survival = stages.Where(stage => stage.Number >= from && stage.Number <= to)
            .Where(stage => stage.Objectives.Any(objective => objective.Type == MissionType.SURVIVE))
            .Select(stage => StageFiles.FileName(stage.Number)).ToList();
        var turn = surplus > 0
            ? $"make {surplus} of its other stages survival stages (\"objectives: survive N, collect\", with spawners and waves)"
            : $"give {-surplus} of its survival stages three objectives and placed enemies in place of the spawners and waves";
        return $"Its stages are src/Content/Resources/Stages/{StageFiles.FileName(from)} to {StageFiles.FileName(to)}; a survival stage " +
            $"offers two stars and any other three, and its survival stages are {string.Join(", ", survival)}: {turn}, " +
            "or undo the edit that changed a stage's objectives";
    }

    static string At(StageFile? stage, int? line) =>
        stage is null ? "src/Content/Resources/Stages" : $"{StageFiles.FileName(stage.Number)}, line {line}";

    /// <summary>The pairs of stages whose maps are much the same, also when one is mirrored or turned.</summary>
    public static IEnumerable<(StageFile First, StageFile Second)> Twins(IReadOnlyList<StageFile> stages)
    {
        var layouts = stages.Select(stage => Enumerable.Range(0, Turnings).Select(turning => Layout(stage, turning)).ToArray()).ToArray();
        for (var first = 0; first < stages.Count; first++)
        {
            for (var second = first + 1; second < stages.Count; second++)
            {
                if (layouts[second].Any(turned => Likeness(layouts[first][0], turned) > MostLikeness))
                    yield return (stages[first], stages[second]);
            }
        }
    }

    /// <summary>
    /// The obstacles that face open ground, without the frame that closes the map, set about their middle so that a copy
    /// drawn further along the file still matches.
    /// </summary>
    static HashSet<Cell> Layout(StageFile stage, int turning)
    {
        var map = stage.Bounds;
        var inner = map.Cells()
            .Where(cell => !stage[cell].IsClear && cell.Sides().Any(side => stage[side].IsClear))
            .Where(cell => cell.Sides().All(side => map.Contains(side) && stage[side] != Tile.Outside))
            .Select(Turned)
            .ToList();
        if (inner.Count == 0) return [];

        var middle = new Cell(Middle(inner.Select(cell => cell.X)), Middle(inner.Select(cell => cell.Y)));
        return [.. inner.Select(cell => cell.Moved(-middle.X, -middle.Y))];

        Cell Turned(Cell cell)
        {
            var x = (turning & 1) == 0 ? cell.X - map.Min.X : map.Max.X - cell.X;
            var y = (turning & 2) == 0 ? cell.Y - map.Min.Y : map.Max.Y - cell.Y;
            return (turning & 4) == 0 ? new Cell(x, y) : new Cell(y, x);
        }
    }

    // Rounded half up, never to even, so that two copies a whole number of cells apart round alike.
    static int Middle(IEnumerable<int> values) => (int)MathF.Floor((float)values.Average() + 0.5f);

    static float Likeness(HashSet<Cell> first, HashSet<Cell> second)
    {
        var shared = first.Count(second.Contains);
        var all = first.Count + second.Count - shared;
        return all == 0 ? 1 : shared / (float)all;
    }
}
