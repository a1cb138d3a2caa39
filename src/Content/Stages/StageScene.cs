namespace Sentrix.Content;

/// <summary>The scene "Stage_N": everything of a stage but its level pieces, which the level builder adds under "Geometry".</summary>
public static class StageScene
{
    /// <summary>How far past the map the shadow bake reaches, to take in the scenery.</summary>
    const float BakeMargin = 14;

    const float BankHeight = 0.4f, BankRadius = 0.05f;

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
        yield return new Entity("Water")
            .With(stage.Rectangles(cell => stage[cell] == Tile.Water).Select(Shallows))
            .With(Shoreline.Trace(stage).Select(line => Bank(stage, line.From, line.To)));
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

    /// <summary>The enemies keep to the dry cells; they need not know how the water's edge curves across them.</summary>
    static Entity Shallows(CellRect water) => new Entity("Shallows").OnLayer(GameLayers.Water).At(water.Centre).With(new NavObstacle())
        .With(new BoxCollider { Size = new Vector3(water.Width, LevelPieces.Height, water.Height), Center = new(0, 0.5f, 0), IsTrigger = true });

    /// <summary>
    /// A thin rail along a straight stretch of the shore, at the height of a hull. It stands in the water with its dry face on the
    /// waterline, so that a tank fits along a bank between the water and a wall a cell away, as it fits between two walls.
    /// </summary>
    static Entity Bank(StageFile stage, Vector3 from, Vector3 to)
    {
        var length = Vector3.Distance(from, to);
        var across = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, to - from)) * BankRadius;
        var middle = (from + to) / 2;
        var wetSide = Shoreline.WaterShare(stage, middle.X + across.X, -(middle.Z + across.Z)) >= Shoreline.WaterShare(stage, middle.X - across.X, -(middle.Z - across.Z));
        (from, to) = wetSide ? (from + across, to + across) : (from - across, to - across);
        var heading = float.RadiansToDegrees(MathF.Atan2(to.X - from.X, to.Z - from.Z));
        return new Entity("Bank").OnLayer(GameLayers.Water).Tagged(Tags.Bound).At((from + to) / 2 + Vector3.UnitY * BankHeight).Turned(0, heading, 0)
            .With(new CapsuleCollider { Axis = CapsuleAxis.Z, Radius = BankRadius, Height = length + 2 * BankRadius });
    }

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
