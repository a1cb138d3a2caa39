namespace Sentrix.Content;

/// <summary>Dresses a map: ground, roads, water, bridges, scatter, and the country beyond its walls.</summary>
public static class Landscape
{
    public const float GroundHeight = -1;

    /// <summary>The country is cut into squares of this many cells, so that only those in view are drawn.</summary>
    const int ChunkSize = 6;

    /// <summary>
    /// Builds it in world space (leave the root where it is) for the cells from min to max, both included. Cell (x, y) has its centre at
    /// world (x, -1, -y). Everything takes part in the shadow bake; let the bake reach some 12 units past the map.
    /// </summary>
    public static Entity Build(Biome biome, int minX, int minY, int maxX, int maxY, Func<int, int, Terrain> terrainAt, int seed)
    {
        var map = new TerrainMap(minX, minY, maxX, maxY, terrainAt);
        var ground = new GroundPainter(map, biome, seed);
        var scenery = new SceneryPlanter(map, biome, seed);
        var root = new Entity("Landscape").At(0, GroundHeight, 0);
        var corners =
            from row in Enumerable.Range(0, (map.Height + ChunkSize - 1) / ChunkSize)
            from column in Enumerable.Range(0, (map.Width + ChunkSize - 1) / ChunkSize)
            select (X: map.Left + column * ChunkSize, Y: map.Top + row * ChunkSize);

        // A chunk depends on nothing but the map and the seed, so all cores can share the work.
        var chunks = corners.AsParallel().AsOrdered().Select(corner => (
            ground.Land(corner.X, corner.Y, ChunkSize),
            ground.Water(corner.X, corner.Y, ChunkSize),
            BridgeDesigns.Draw(map, corner.X, corner.Y, ChunkSize),
            scenery.Plant(corner.X, corner.Y, ChunkSize)));
        foreach (var (land, water, bridges, plants) in chunks.ToList())
        {
            Add("Ground", land, ground.LandMaterial);
            Add("Water", water, ground.WaterMaterial);
            Add("Bridges", bridges, ground.DeckMaterial);
            Add("Scenery", plants, Material.Level);
        }

        return root;

        void Add(string name, Mesh mesh, Material material)
        {
            if (mesh.TriangleCount > 0) root.With(Model.Show(name, mesh, material));
        }
    }
}
