using MissionType = Sentrix.DataStages.MissionType;

namespace Sentrix.Content;

/// <summary>Finds the mistakes that would make a stage unplayable, from its file alone.</summary>
public static class StageReview
{
    /// <summary>How far, in cells, a tank can see an enemy on the screen whichever way it lies.</summary>
    const float SightRange = 6;

    /// <summary>Each problem names the file and the line, and says what would mend it.</summary>
    public static IEnumerable<string> Problems(StageFile stage) => ProblemsElsewhere(stage, new HashSet<int>());

    /// <summary>
    /// The problems of a stage that could be read only in part, away from the <paramref name="toldLines"/> that stopped it: what lies on
    /// those lines follows from the mistakes already told there.
    /// </summary>
    public static IEnumerable<string> ProblemsElsewhere(StageFile stage, IReadOnlySet<int> toldLines)
    {
        var unknown = Unread(stage, toldLines);
        return NumberProblems(stage).Concat(MapProblems(stage)).Concat(MarkProblems(stage))
            .Concat(stage.IsArena ? [] : ObjectiveProblems(stage, unknown).Concat(PlacementProblems(stage, unknown)))
            .Where(problem => !toldLines.Contains(problem.Line))
            .Select(problem => $"{StageFiles.FileName(stage.Number)}, line {problem.Line}: {problem.Text}");
    }

    /// <summary>The cells that a tank can drive to from <paramref name="from"/> along corridors at least two cells wide.</summary>
    public static HashSet<Cell> Reach(Cell from, Func<Cell, bool> isOpen)
    {
        var seen = Square(from.Moved(-1, -1)).Where(corner => Square(corner).All(isOpen)).ToHashSet();
        var open = new Queue<Cell>(seen);
        while (open.TryDequeue(out var corner))
        {
            foreach (var next in corner.Sides().Where(next => Square(next).All(isOpen) && seen.Add(next)))
                open.Enqueue(next);
        }

        return [.. seen.SelectMany(Square)];
    }

    static string Cells(int count) => count == 1 ? "1 cell" : $"{count} cells";

    static IEnumerable<(int Line, string Text)> NumberProblems(StageFile stage)
    {
        if (StageFiles.UnknownNumber(stage.Number) is { } text)
            yield return (1, text);
    }

    static IEnumerable<(int Line, string Text)> MapProblems(StageFile stage)
    {
        if (stage.Title == "")
            yield return (1, "it has no title: add a line such as \"title: Two Bridges\" above \"map:\"");

        foreach (var cell in stage.Bounds.Cells().Where(cell => stage[cell] != Tile.Outside && !stage[cell].IsSolid))
        {
            // A river may leave the map, but not an arena: online shells fly until they hit something.
            if (stage[cell] == Tile.Water && !stage.IsArena) continue;

            var line = stage.LineOf(cell);
            if (cell.Sides().Any(side => stage[side] == Tile.Outside))
                yield return (line, $"the map is open to the outside at {cell}: close it with a wall, tree, rock or building");
            if (cell.X < 0)
                yield return (line, $"the ground at {cell} lies west of x = 0, where no supply box can land: move the origin");
        }

        var linked = stage.BarrelLinks.Values.SelectMany(cells => cells).ToHashSet();
        foreach (var cell in stage.CellsOf(Tile.MinedWall).Where(cell => !linked.Contains(cell)))
        {
            yield return (stage.LineOf(cell),
                $"no barrel sets off the mined wall at {cell}: put a '!' next to it, or add a line \"barrel X,Y: {cell}\"");
        }

        foreach (var cell in stage.BarrelLinks.Keys.Where(cell => stage[cell] != Tile.Barrel))
            yield return (stage.LineOf($"barrel {cell}"), $"there is no barrel at {cell}: put a '!' there, or name the cell of one");
        foreach (var cell in linked.Where(cell => !stage[cell].IsDestructible))
        {
            yield return (stage.LineOf(cell),
                $"a barrel is linked to {cell}, which holds nothing that can be blown up: link it to a mined wall, crate or fence");
        }
    }

    /// <summary>Every enemy that the header describes stands on the map, and the tutorial has the marks that its lessons are built round.</summary>
    static IEnumerable<(int Line, string Text)> MarkProblems(StageFile stage)
    {
        foreach (var (symbol, line) in stage.UnplacedEnemies)
            yield return (line, $"no '{symbol}' on the map is this enemy: put one on the map, or take the line away");
        foreach (var patch in stage.Areas.Where(patch => !Overlaps(patch.Cells, stage.Bounds)))
        {
            yield return (stage.LineOf($"area {patch.Area}"), $"the area {patch.Area} at {patch.Cells.Min}..{patch.Cells.Max} lies off " +
                $"the map, which spans {stage.Bounds.Min}..{stage.Bounds.Max}: give it corners that lie on the map");
        }
        if (stage.Number != StageFile.Tutorial) yield break;

        var missing = TrainingCourse.Marks.Where(mark => stage.Marks.GetValueOrDefault(mark.Name, []).Length < mark.Cells).ToList();
        if (missing.Count == 0) yield break;

        var lines = missing.Select(mark => $"\"mark {mark.Name}: {string.Join(' ', Enumerable.Repeat("X,Y", mark.Cells))}\"");
        yield return (stage.LineOf($"mark {missing[0].Name}"), $"the tutorial's lessons are built round marks that it lacks: add " +
            $"{string.Join(", ", lines)}. To add a campaign stage, leave {StageFiles.FileName(StageFile.Tutorial)} as it was and " +
            $"put the new stage in place of one of 001 to {StageFile.LastOfCampaign}");
    }

    /// <summary>What the header lines among <paramref name="toldLines"/> would have said, and so cannot be judged.</summary>
    sealed record Unknown(bool Objectives, bool Enemies, bool Waves, bool Areas);

    static Unknown Unread(StageFile stage, IReadOnlySet<int> toldLines)
    {
        var unread = stage.HeaderLines.Where(header => toldLines.Contains(header.Value)).Select(header => header.Key).ToList();
        return new Unknown(unread.Contains("objectives"), unread.Any(key => key.StartsWith("enemy ", StringComparison.Ordinal)),
            unread.Any(key => key.StartsWith("waves ", StringComparison.Ordinal)),
            unread.Any(key => key.StartsWith("area ", StringComparison.Ordinal)));
    }

    /// <summary>Only what the lines that were read can show: an objective, enemy or wave that could not be read is already told.</summary>
    static IEnumerable<(int Line, string Text)> ObjectiveProblems(StageFile stage, Unknown unknown)
    {
        if (unknown.Objectives) yield break;

        var types = stage.Objectives.Select(objective => objective.Type).ToArray();
        var survival = types.Contains(MissionType.SURVIVE);
        var line = stage.LineOf("objectives");
        if (survival && types is not [MissionType.SURVIVE, MissionType.COLLECT])
        {
            yield return (line, "a survival stage's objectives are \"survive N, collect\": write them so, as " +
                "\"objectives: survive 60, collect\"");
        }

        if (!survival && stage.Number <= StageFile.LastOfCampaign && (types.Length != 3 || types.Distinct().Count() != 3))
        {
            yield return (line, "a campaign stage has three different objectives, the main one and two bonus ones, " +
                "as \"objectives: finish, no_hit, collect\"");
        }
        else if (!survival && (types.Length is < 1 or > 3 || types.Distinct().Count() != types.Length))
        {
            yield return (line, "a stage has one to three different objectives: the main one, then at most two bonus ones: take away the " +
                "extra or repeated ones");
        }

        if (types is [not (MissionType.FINISH or MissionType.TIME or MissionType.DEFEND or MissionType.SURVIVE), ..])
            yield return (line, "the first objective must be finish, time, defend or survive: put one of them first");
        if (types.Contains(MissionType.NO_SHOOT) && types.Contains(MissionType.TIME))
            yield return (line, "no_shoot needs the clock that counts up, so it cannot go with time: keep one of the two");
        foreach (var problem in Pairing(stage, types.Contains(MissionType.COLLECT), stage.CollectObject, "collect", '*'))
            yield return problem;
        foreach (var problem in Pairing(stage, types.Contains(MissionType.DEFEND), stage.DefendedObject, "defend", '@'))
            yield return problem;
        var marked = stage.Enemies.Count(enemy => enemy.IsTarget);
        if (!unknown.Enemies && TargetProblem(types.Contains(MissionType.TARGET), marked) is { } target)
            yield return (line, target);
        if (unknown.Waves) yield break;

        var hasWavesLine = stage.HeaderLines.Keys.Any(header => header.StartsWith("waves every", StringComparison.Ordinal));
        if (survival && !hasWavesLine)
        {
            yield return (line, "a survival stage needs a waves line, and this one has none: add it under the objectives line, above " +
                "\"map:\", as \"waves every 6: standard 60, suicider 40\"");
        }

        var onlyWavesMissing = survival && !hasWavesLine && stage.Spawners.Count > 0 && stage.Enemies.Count == 0;
        if (!onlyWavesMissing && (survival != stage.Spawners.Count > 0 || survival != stage.Waves.Count > 0 || survival == stage.Enemies.Count > 0))
        {
            yield return (line, "a survival stage has spawners, waves and no placed enemy; any other has enemies and no spawner or " +
                "waves: on a survival stage, put 'S' spawners and a waves line in place of the enemies, and on any other take them away");
        }

        var badWaves = stage.WaveSeconds < 1 || stage.Waves.Sum(share => share.Percent) != 100 || stage.Waves.Any(share => share.Percent < 1);
        if (survival && hasWavesLine && badWaves)
        {
            yield return (stage.LineOf($"waves every {stage.WaveSeconds}"),
                "the waves need at least a second between tanks and shares that add up to 100: write them as " +
                "\"waves every 6: standard 60, suicider 40\"");
        }
    }

    /// <summary>An objective that needs its object on the map, and an object that needs its objective.</summary>
    static IEnumerable<(int Line, string Text)> Pairing(StageFile stage, bool asked, Cell? placed, string objective, char symbol)
    {
        if (asked && placed is null)
        {
            yield return (stage.LineOf("objectives"),
                $"the {objective} objective needs a '{symbol}' on the map: put one there, or take {objective} away");
        }
        else if (!asked && placed is { } cell)
        {
            yield return (stage.LineOf(cell),
                $"the '{symbol}' at {cell} needs the {objective} objective: add {objective} to the objectives, or take the '{symbol}' away");
        }
    }

    static string? TargetProblem(bool asked, int marked) => (asked, marked) switch
    {
        (true, 0) => "the target objective needs an enemy marked target: mark one, as \"enemy 1: mortar, target\", or take target away",
        (true, > 1) => $"{marked} enemies are marked target, and only one can die first: take the mark off all but one",
        (false, > 0) => "an enemy is marked target, but the objectives have no target: add target to them, or take the mark away",
        _ => null,
    };

    static IEnumerable<(int Line, string Text)> PlacementProblems(StageFile stage, Unknown unknown)
    {
        if (stage.Start is not { } start)
        {
            yield return (stage.MapLine, "it has no start: put one of ^ > v < on the map, pointing the way the tank faces");
            yield break;
        }

        var reach = Reach(start, cell => stage[cell].IsClear || stage[cell].IsDestructible);
        // From a boxed-in start nothing is reached, so every place and enemy would be told for that one fault: only the start is.
        var boxedIn = !reach.Contains(start);
        Cell?[] places = boxedIn ? [start] : [start, stage.CollectObject, .. stage.Pads.Select(pad => (Cell?)pad)];
        foreach (var cell in places.OfType<Cell>().Where(cell => !reach.Contains(cell)))
            yield return (stage.LineOf(cell), $"the player cannot drive to {cell} along corridors two cells wide: widen the way there");
        foreach (var cell in stage.Spawners.Where(cell => !Reach(cell, next => stage[next].IsClear).Contains(start)))
            yield return (stage.LineOf(cell), $"the tanks of the spawner at {cell} have no clear way to the start: open one");
        if (stage.DefendedObject is { } defended && defended.Ring().Any(cell => !stage[cell].IsClear))
            yield return (stage.LineOf(defended), "the defended object needs clear ground all round: clear the eight cells round '@'");

        var toldAreas = new HashSet<int>();
        foreach (var enemy in stage.Enemies)
        {
            var line = stage.LineOf(enemy.Cell);
            if (!boxedIn && !reach.Any(cell => CanHit(stage, cell, enemy.Cell)))
                yield return (line, $"the enemy at {enemy.Cell} cannot be hit from any ground that the player reaches: move it");

            // An area line that could not be read is told already: its enemies' places follow from it.
            if (enemy.Area == 0 || unknown.Areas) continue;

            if (!stage.Areas.Any(patch => patch.Area == enemy.Area))
            {
                var around = $"{enemy.Cell.Moved(-1, -1)}..{enemy.Cell.Moved(1, 1)}";
                yield return (line, $"the enemy at {enemy.Cell} keeps to area {enemy.Area}, which no line gives: add one round it, as " +
                    $"\"area {enemy.Area}: {around}\", or give the enemy an area that is there");
            }
            else if (!stage.Areas.Any(patch => patch.Area == enemy.Area && patch.Cells.Contains(enemy.Cell)))
                yield return (line, $"the enemy at {enemy.Cell} does not stand in its area {enemy.Area}: move it or widen the area");
            else if (Unreached(stage, enemy) is { Count: > 0 } cutOff && toldAreas.Add(enemy.Area))
            {
                var lead = $"the enemy at {enemy.Cell} cannot drive all over its area {enemy.Area}";
                yield return (stage.LineOf($"area {enemy.Area}"), Cut(stage, enemy, cutOff, lead));
            }
        }

        if (unknown.Areas) yield break;

        // An area that no enemy keeps to yet is held to the same rule, from its first ground, so that the enemy given to it later
        // does not find half of it across a river.
        var unused = stage.Areas.Select(patch => patch.Area).Distinct().Where(area => stage.Enemies.All(enemy => enemy.Area != area));
        foreach (var area in unused)
        {
            var first = stage.Bounds.Cells().FirstOrDefault(corner => Square(corner).All(cell => IsOpen(stage, area, cell)), stage.Bounds.Min);
            if (!Square(first).All(cell => IsOpen(stage, area, cell))) continue;

            var standIn = new StageFile.Enemy(default, first, default, area, false);
            if (Unreached(stage, standIn) is { Count: > 0 } cutOff)
                yield return (stage.LineOf($"area {area}"), Cut(stage, standIn, cutOff, $"area {area} is not one open piece from {first}"));
        }
    }

    static bool IsOpen(StageFile stage, int area, Cell cell) =>
        stage[cell].IsClear && stage.Areas.LastOrDefault(patch => patch.Cells.Contains(cell))?.Area == area;

    /// <summary>The ground of the enemy's area, wide enough for a tank, that the enemy cannot drive to; empty when it reaches it all.</summary>
    static List<Cell> Unreached(StageFile stage, StageFile.Enemy enemy)
    {
        var reach = Reach(enemy.Cell, cell => IsOpen(stage, enemy.Area, cell));
        var ground = stage.Bounds.Cells().Where(corner => Square(corner).All(cell => IsOpen(stage, enemy.Area, cell))).ToList();
        if (reach.Count == 0) return ground.Count > 0 ? ground : [enemy.Cell];

        return [.. ground.Where(corner => !reach.Contains(corner)).SelectMany(Square).Where(cell => !reach.Contains(cell)).Distinct()];
    }

    /// <summary>
    /// Names what parts the enemy from the rest of its area: the cells of the area that are not its open ground and that stand near
    /// both ground the enemy reaches and ground it cannot reach.
    /// </summary>
    static string Cut(StageFile stage, StageFile.Enemy enemy, List<Cell> cutOff, string lead)
    {
        var reach = Reach(enemy.Cell, cell => IsOpen(stage, enemy.Area, cell));
        var unreached = cutOff.ToHashSet();
        var cutters = stage.Areas.Where(patch => patch.Area == enemy.Area).SelectMany(patch => patch.Cells.Cells()).Distinct()
            .Where(cell => stage.Bounds.Contains(cell) && !IsOpen(stage, enemy.Area, cell))
            .Where(cell => Near(cell).Any(reach.Contains) && Near(cell).Any(unreached.Contains))
            .OrderBy(cell => cell.Y).ThenBy(cell => cell.X)
            .ToList();

        // What stays when shot comes first, and of that the thing with the most cells along the cut: a barrel beside a long wall
        // lies along the cut too, but only the wall keeps it closed.
        var ordered = cutters.GroupBy(cell => Thing(stage, cell)).OrderBy(group => stage[group.First()].IsDestructible)
            .ThenByDescending(group => group.Count()).SelectMany(group => group).ToList();
        var named = ordered.Take(4).GroupBy(cell => Thing(stage, cell)).Select(group => $"the {group.Key} at {string.Join(" ", group)}");
        var more = cutters.Count > 4 ? $" and {Cells(cutters.Count - 4)} more" : "";
        var ground = cutOff.OrderBy(cell => cell.Y).ThenBy(cell => cell.X).First();
        var by = cutters.Count switch
        {
            0 => "the area's own outline cuts off",
            1 => $"{named.Single()} cuts off",
            _ => $"{string.Join(", ", named)}{more} cut off",
        };
        return $"{lead}: {by} {Cells(cutOff.Count)} of its ground that a tank from {enemy.Cell} cannot reach, the first of them at {ground}. " +
            "An area is one open piece when a tank drives from any of its clear cells to any other along ways two cells wide without " +
            "leaving it; water, and everything else that a tank cannot drive through, cuts it, and a bridge joins it only where the " +
            "bridge lies inside the area: take away or move what cuts it, or change the area's rectangles to leave that ground out";
    }

    /// <summary>The cells up to two away: ground that a tank drives on is two cells wide, so a cut may lie that far from it.</summary>
    static IEnumerable<Cell> Near(Cell cell) =>
        Enumerable.Range(-2, 5).SelectMany(dy => Enumerable.Range(-2, 5).Select(dx => cell.Moved(dx, dy)));

    static string Thing(StageFile stage, Cell cell) => stage[cell].IsClear
        ? $"ground of area {stage.Areas.LastOrDefault(patch => patch.Cells.Contains(cell))?.Area ?? 0}"
        : string.Concat(stage[cell].ToString().Select((letter, at) => at > 0 && char.IsUpper(letter) ? $" {char.ToLowerInvariant(letter)}" : $"{char.ToLowerInvariant(letter)}"));

    static bool Overlaps(CellRect a, CellRect b) => a.Min.X <= b.Max.X && b.Min.X <= a.Max.X && a.Min.Y <= b.Max.Y && b.Min.Y <= a.Max.Y;

    static Cell[] Square(Cell corner) => [corner, corner.Moved(1, 0), corner.Moved(0, 1), corner.Moved(1, 1)];

    static bool CanHit(StageFile stage, Cell from, Cell to)
    {
        const int Samples = 24;

        return Vector3.Distance(from.World, to.World) <= SightRange && Enumerable.Range(0, Samples)
            .All(step => !stage[Cell.At(Vector3.Lerp(from.World, to.World, step / (float)Samples))].IsSolid);
    }
}
