namespace Sentrix.Content;

/// <summary>The scene "Stage_N": everything of a stage but its level pieces, which the level builder adds under "Geometry".</summary>
public static class StageScene
{
    /// <summary>How far past the map the shadow bake reaches, to take in the scenery.</summary>
    const float BakeMargin = 14;

    public static string NameOf(int number) => $"Stage_{number}";

    public static IEnumerable<Entity> Build(StageFile stage)
    {
        var geometry = new Entity("Geometry");
        var batching = new Entity("Batching").With(new BlocksStaticBatching { block = [geometry] }).Inactive();
        var pads = stage.Pads.Select(cell => FieldTemplates.CheckpointPad().At(cell.World)).ToList();
        yield return new Entity("Stage").With(new StageGround { stage = stage, batching = batching }).With(batching);
        yield return geometry;
        yield return Landscape.Build((Biome)stage.Biome, stage.Bounds.Min.X, stage.Bounds.Min.Y, stage.Bounds.Max.X, stage.Bounds.Max.Y,
            (x, y) => TerrainAt(stage, new Cell(x, y)), seed: stage.Number);
        yield return Floor(stage.Bounds);
        yield return new Entity("Water").With(stage.Rectangles(cell => stage[cell] == Tile.Water).Select(Bank));
        yield return Baker(stage.Bounds);
        yield return new Entity("Spawners").With(stage.Spawners.Select(cell => FieldTemplates.Spawner().At(cell.World)));
        yield return new Entity("Checkpoints")
            .With(new CheckpointController { checkpoint = [.. pads.Select(pad => pad.Get<CheckpointBlock>())] })
            .With(pads);
        if (stage.Number == StageFile.Tutorial) yield return TrainingCourse.Build(stage);
    }

    static Terrain TerrainAt(StageFile stage, Cell cell) => stage[cell] switch
    {
        Tile.Outside => Terrain.Outside,
        Tile.Water => Terrain.Water,
        Tile.Bridge => Terrain.Bridge,
        _ when stage.HasRoad(cell) => Terrain.Road,
        Tile.Ground when !stage.Pads.Concat(stage.Spawners).Any(plate => plate == cell || plate.Ring().Contains(cell)) => Terrain.Ground,
        _ => Terrain.Covered,
    };

    static Entity Floor(CellRect map) => new Entity("Floor").OnLayer(GameLayers.Ground).At(map.Centre)
        .With(new BoxCollider { Size = new(map.Width + 2 * BakeMargin, 1, map.Height + 2 * BakeMargin), Center = new(0, -0.5f, 0) });

    static Entity Bank(CellRect water) => new Entity("Bank").OnLayer(GameLayers.Water).Tagged(Tags.Bound).At(water.Centre)
        .With(new BoxCollider { Size = new Vector3(water.Width, LevelPieces.Height, water.Height), Center = new(0, 0.5f, 0) });

    static Entity Baker(CellRect map)
    {
        var camera = new Camera { Orthographic = true, OrthographicSize = Math.Max(map.Width, map.Height) / 2f + BakeMargin };
        return new Entity("ShadowBaker")
            .With(new Entity("BakeCamera").At(map.Centre with { Y = 30 }).Turned(90, 0, 0).With(camera).Inactive())
            .With(new ShadowBaker
            {
                renderCam = camera,
                replacementShader = Shader.ShadowBake,
                blurMaterial = new Material(Shader.Blur),
                iterations = 2,
                blurRadius = 1,
                resolution = 2048,
                horizontalStep = 1,
                verticalStep = 1,
            });
    }
}
