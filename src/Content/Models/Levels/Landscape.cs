namespace Sentrix.Content;

/// <summary>Dresses a map: ground, roads, water, bridges, scatter, and the country beyond its walls.</summary>
public static class Landscape
{
    public const float GroundHeight = -1;

    /// <summary>The country is cut into squares of this many cells, so that only those in view are drawn.</summary>
    const int ChunkSize = 8;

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
        for (var y = map.Top; y < map.Top + map.Height; y += ChunkSize)
        {
            for (var x = map.Left; x < map.Left + map.Width; x += ChunkSize)
            {
                Add("Ground", ground.Land(x, y, ChunkSize), ground.LandMaterial);
                Add("Water", ground.Water(x, y, ChunkSize), ground.WaterMaterial);
                Add("Bridges", BridgeDesigns.Draw(map, x, y, ChunkSize), ground.DeckMaterial);
                Add("Scenery", scenery.Plant(x, y, ChunkSize), Material.Level);
            }
        }

        return root;

        void Add(string name, Mesh mesh, Material material)
        {
            if (mesh.TriangleCount > 0) root.With(Model.Show(name, mesh, material));
        }
    }
}
