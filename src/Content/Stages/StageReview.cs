using MissionType = Sentrix.DataStages.MissionType;

namespace Sentrix.Content;

/// <summary>Finds the mistakes that would make a stage unplayable, from its file alone.</summary>
public static class StageReview
{
    /// <summary>How far, in cells, a tank can see an enemy on the screen whichever way it lies.</summary>
    const float SightRange = 6;

    public static IEnumerable<string> Problems(StageFile stage) => MapProblems(stage)
        .Concat(stage.IsArena ? [] : ObjectiveProblems(stage).Concat(PlacementProblems(stage)))
        .Select(problem => $"{StageFiles.FileName(stage.Number)}: {problem}");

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

    static IEnumerable<string> MapProblems(StageFile stage)
    {
        if (stage.Title == "")
            yield return "it has no title";

        foreach (var cell in stage.Bounds.Cells().Where(cell => stage[cell] != Tile.Outside && !stage[cell].IsSolid))
        {
            // A river may leave the map, but not an arena: online shells fly until they hit something.
            if (stage[cell] == Tile.Water && !stage.IsArena) continue;

            if (cell.Sides().Any(side => stage[side] == Tile.Outside))
                yield return $"the map is open to the outside at {cell}";
            if (cell.X < 0)
                yield return $"the ground at {cell} lies west of x = 0, where no supply box can land";
        }

        var linked = stage.BarrelLinks.Values.SelectMany(cells => cells).ToHashSet();
        foreach (var cell in stage.CellsOf(Tile.MinedWall).Where(cell => !linked.Contains(cell)))
            yield return $"no barrel sets off the mined wall at {cell}";
        foreach (var cell in stage.BarrelLinks.Keys.Where(cell => stage[cell] != Tile.Barrel))
            yield return $"there is no barrel at {cell}";
        foreach (var cell in linked.Where(cell => !stage[cell].IsDestructible))
            yield return $"a barrel is linked to {cell}, which holds nothing that can be blown up";
    }

    static IEnumerable<string> ObjectiveProblems(StageFile stage)
    {
        var types = stage.Objectives.Select(objective => objective.Type).ToArray();
        var survival = types.Contains(MissionType.SURVIVE);
        if (survival && types is not [MissionType.SURVIVE, MissionType.COLLECT])
            yield return "a survival stage's objectives are \"survive N, collect\"";
        if (!survival && (types.Length is < 1 or > 3 || types.Distinct().Count() != types.Length))
            yield return "it needs one to three different objectives";
        if (types is [not (MissionType.FINISH or MissionType.TIME or MissionType.DEFEND or MissionType.SURVIVE), ..])
            yield return "the first objective must be finish, time, defend or survive";
        if (types.Contains(MissionType.NO_SHOOT) && types.Contains(MissionType.TIME))
            yield return "no_shoot needs the clock that counts up, so it cannot go with time";
        if (types.Contains(MissionType.COLLECT) != stage.CollectObject.HasValue)
            yield return "the collect objective and '*' go together";
        if (types.Contains(MissionType.DEFEND) != stage.DefendedObject.HasValue)
            yield return "the defend objective and '@' go together";
        if (stage.Enemies.Count(enemy => enemy.IsTarget) != (types.Contains(MissionType.TARGET) ? 1 : 0))
            yield return "the target objective and exactly one enemy marked \"target\" go together";
        if (survival != stage.Spawners.Count > 0 || survival != stage.Waves.Count > 0 || survival == stage.Enemies.Count > 0)
            yield return "a survival stage has spawners, waves and no placed enemy; any other has enemies and no spawner or waves";
        if (survival && (stage.WaveSeconds < 1 || stage.Waves.Sum(share => share.Percent) != 100 || stage.Waves.Any(s => s.Percent < 1)))
            yield return "the waves need at least a second between tanks and shares that add up to 100";
    }

    static IEnumerable<string> PlacementProblems(StageFile stage)
    {
        if (stage.Start is not { } start)
        {
            yield return "it has no start (^ > v <)";
            yield break;
        }

        var reach = Reach(start, cell => stage[cell].IsClear || stage[cell].IsDestructible);
        Cell?[] places = [start, stage.CollectObject, .. stage.Pads.Select(pad => (Cell?)pad)];
        foreach (var cell in places.OfType<Cell>().Where(cell => !reach.Contains(cell)))
            yield return $"the player cannot drive to {cell} along corridors two cells wide";
        foreach (var cell in stage.Spawners.Where(cell => !Reach(cell, next => stage[next].IsClear).Contains(start)))
            yield return $"the tanks of the spawner at {cell} have no clear way to the start";
        if (stage.DefendedObject is { } defended && defended.Ring().Any(cell => !stage[cell].IsClear))
            yield return "the defended object needs clear ground all round";

        foreach (var enemy in stage.Enemies)
        {
            if (!reach.Any(cell => CanHit(stage, cell, enemy.Cell)))
                yield return $"the enemy at {enemy.Cell} cannot be hit from any ground that the player reaches";
            if (enemy.Area > 0 && !stage.Areas.Any(patch => patch.Area == enemy.Area && patch.Cells.Contains(enemy.Cell)))
                yield return $"the enemy at {enemy.Cell} does not stand in its area {enemy.Area}";
            else if (enemy.Area > 0 && !IsConnected(stage, enemy))
                yield return $"the enemy at {enemy.Cell} cannot drive all over its area {enemy.Area}";
        }
    }

    /// <summary>Whether the enemy reaches all the ground of its area that is wide enough for a tank.</summary>
    static bool IsConnected(StageFile stage, StageFile.Enemy enemy)
    {
        bool IsOpen(Cell cell) => stage[cell].IsClear && stage.Areas.LastOrDefault(patch => patch.Cells.Contains(cell))?.Area == enemy.Area;

        var reach = Reach(enemy.Cell, IsOpen);
        return reach.Count > 0 && stage.Bounds.Cells().Where(corner => Square(corner).All(IsOpen)).All(reach.Contains);
    }

    static Cell[] Square(Cell corner) => [corner, corner.Moved(1, 0), corner.Moved(0, 1), corner.Moved(1, 1)];

    static bool CanHit(StageFile stage, Cell from, Cell to)
    {
        const int Samples = 24;

        return Vector3.Distance(from.World, to.World) <= SightRange && Enumerable.Range(0, Samples)
            .All(step => !stage[Cell.At(Vector3.Lerp(from.World, to.World, step / (float)Samples))].IsSolid);
    }
}
