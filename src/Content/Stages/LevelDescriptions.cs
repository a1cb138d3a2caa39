namespace Sentrix.Content;

/// <summary>Turns a stage's map into the level description that the level builder reads.</summary>
public static class LevelDescriptions
{
    /// <summary>The turret takes a barrel for a target like a tank when an enemy starts this close to it.</summary>
    const float TemptingBarrelRange = 2.5f;

    static readonly Dictionary<Tile, int> TemplateIds = new()
    {
        [Tile.Wall] = LevelPieces.WallId,
        [Tile.BrickWall] = LevelPieces.BrickWallId,
        [Tile.Sandbags] = LevelPieces.SandbagsId,
        [Tile.MinedWall] = LevelPieces.MinedWallId,
        [Tile.TankTrap] = LevelPieces.TankTrapId,
        [Tile.Rock] = LevelPieces.RockId,
        [Tile.Tree] = LevelPieces.TreeId,
        [Tile.Crate] = LevelPieces.CrateId,
        [Tile.Fence] = LevelPieces.FenceId,
        [Tile.Bush] = LevelPieces.BushId,
        [Tile.Barrel] = LevelPieces.BarrelId,
    };

    public static SerializedLevelSO Of(StageFile stage)
    {
        var pieces = stage.Bounds.Cells()
            .Where(cell => TemplateIds.ContainsKey(stage[cell]))
            .ToDictionary(cell => cell, cell => Piece(stage, cell));

        // One box for a whole run leaves no seams for a bouncing shell to catch on.
        foreach (var run in stage.Rectangles(cell => stage[cell] is Tile.Wall or Tile.BrickWall or Tile.Sandbags))
        {
            var carrier = pieces[run.Min];
            var centre = run.Centre - run.Min.World + Vector3.UnitY * (LevelPieces.Height / 2);
            carrier.collidedAttached = true;
            carrier.colliders = [new ColliderData(new Vector3(run.Width, LevelPieces.Height, run.Height), centre, carrier.name)];
        }

        var buildings = stage.Rectangles(cell => stage[cell] == Tile.Building, LevelPieces.LargestBuilding).Select(Building);
        return new SerializedLevelSO { levelname = StageScene.NameOf(stage.Number), serializedObjects = [.. pieces.Values, .. buildings] };
    }

    static SerializedObjectData Piece(StageFile stage, Cell cell)
    {
        var tile = stage[cell];
        var piece = new SerializedObjectData
        {
            uniqueID = $"{cell}",
            prefabID = TemplateIds[tile],
            name = $"{tile}",
            position = cell.World,
        };
        if (tile == Tile.Fence && RunsNorthToSouth(stage, cell))
            piece.rotation = Maths.Euler(0, 90, 0);

        if (tile == Tile.Barrel)
        {
            var tempting = stage.Enemies.Any(enemy => Vector3.Distance(enemy.Cell.World, cell.World) <= TemptingBarrelRange);
            piece.shootableObjects = [new(0, tempting ? 1 : 0)];
            piece.barrelsDestroyList = [.. stage.BarrelLinks.GetValueOrDefault(cell, []).Select(linked => $"{linked}")];
        }

        return piece;
    }

    static SerializedObjectData Building(CellRect plot) => new()
    {
        uniqueID = $"{plot.Min}",
        prefabID = LevelPieces.BuildingId(plot.Width, plot.Height),
        name = nameof(Tile.Building),
        position = plot.Centre,
    };

    /// <summary>A fence lines up with the fences beside it, or else with whatever stands there.</summary>
    static bool RunsNorthToSouth(StageFile stage, Cell cell)
    {
        int Pull(int east, int south) => stage[cell.Moved(east, south)] is var tile && tile == Tile.Fence ? 3 : tile.IsSolid ? 1 : 0;

        return Pull(0, -1) + Pull(0, 1) > Pull(-1, 0) + Pull(1, 0);
    }
}
