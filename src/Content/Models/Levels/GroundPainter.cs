/*
 * Turns the blended terrain of a map into land and water meshes, one square chunk at a time. Land
 * and Water both go through Grid, which lays out the vertices and asks LandAt or WaterAt for the
 * position, colour and uv of each. Both take their shares from TerrainMap.Blend, so the sunken bed
 * and the sheet of water over it fit together. Landscape builds the meshes on several threads and
 * reads the lazily made materials afterwards, in its own loop.
 */
namespace Sentrix.Content;

/// <summary>Makes the land and the water of a map. The ground shader finds the edges of roads, patches and foam from the uvs.</summary>
sealed class GroundPainter(TerrainMap map, Biome biome, int seed)
{
    public const float WaterLevel = -.16f;

    const int StepsPerCell = 2;
    const float BedDepth = .5f;

    readonly BiomePalette palette = BiomePalette.Of(biome);

    public Material LandMaterial => field ??= Floor(palette.Patch, palette.Road);

    public Material WaterMaterial => field ??= Floor(palette.Depths, palette.Shallows.Lighter(.75));

    /// <summary>Bridges are floors too, so that tanks throw their shadows on them.</summary>
    public Material DeckMaterial { get; } = new(Shader.Ground);

    public Mesh Land(int left, int top, int size) => Grid(left, top, size, LandAt, (_, _) => true);

    public Mesh Water(int left, int top, int size)
    {
        var span = Enumerable.Range(-1, size + 2).ToArray();
        // Blend at the rim of a chunk still feels the cells next door, so the search takes in one
        // ring of neighbours. Without it the sheet would stop short at a chunk border beside a
        // river.
        var dry = !span.Any(i => span.Any(j => TerrainMap.IsWet(map[left + i, top + j])));
        return dry ? new Mesh() : Grid(left, top, size, WaterAt, (x, y) => map.Blend(x, y).Water > .15f);
    }

    static Material Floor(Paint patch, Paint path)
    {
        var material = new Material(Shader.Ground);
        material.SetColor("_PatchColor", patch.ToColor());
        material.SetColor("_PathColor", path.ToColor());
        return material;
    }

    static Mesh Grid(int left, int top, int size, Func<float, float, Vertex> vertexAt, Func<float, float, bool> wanted)
    {
        const float step = 1f / StepsPerCell;
        var steps = size * StepsPerCell;
        var mesh = new Mesh();
        for (var row = 0; row <= steps; row++)
        {
            for (var column = 0; column <= steps; column++)
            {
                var (x, y) = (left - .5f + column * step, top - .5f + row * step);
                var corner = mesh.AddVertex(vertexAt(x, y));
                if (row == 0 || column == 0 || !wanted(x - step / 2, y - step / 2)) continue;

                // The same column one row back. With size 6 a row has 13 vertices, so corner 14
                // finds 1.
                var above = corner - steps - 1;
                mesh.AddTriangle(above - 1, above, corner);
                mesh.AddTriangle(above - 1, corner, corner - 1);
            }
        }

        return mesh;
    }

    Vertex LandAt(float x, float y)
    {
        var (road, water, remoteness) = map.Blend(x, y);
        var wildness = Math.Clamp(remoteness / 3, 0, 1);
        var paint = palette.Ground
            .Mix(palette.GroundDrift, Noise.Clouds(x * .13f, y * .13f, seed) * 2 - .5)
            .Mix(palette.Wilds, wildness * .85)
            .Mix(palette.Road, road * .7)
            .Mix(palette.Bank, water * 2.6 - .2);
        // The bed starts to sink at a water share of .3 and passes WaterLevel at about .52, as
        // .224 / .7 * .5 = .16. The sheet is cut at .15, so its stepped rim stays under the bank.
        var depth = Math.Max(0, water - .3f) / .7f * BedDepth;
        // A bridge counts as road and water alike: 1 + .04 - .6 gives .44 before the noise, which
        // is below one half.
        var roadEdge = road + (Noise.Smooth(x * .7f, y * .7f, seed + 1) - .5f) * .3f + .04f - water * .6f;
        var patchEdge = .5f + (Noise.Clouds(x * .22f, y * .22f, seed + 2) - .58f) * 3 - wildness * 1.5f - water * 3 - road;
        return new Vertex(new Vector3(x, -depth, -y), Vector3.UnitY, paint.ToColor(), new Vector2(roadEdge, patchEdge));
    }

    Vertex WaterAt(float x, float y)
    {
        var water = map.Blend(x, y).Water;
        var swell = Noise.Smooth(x * .9f, y * .9f, seed + 3) - .5f;
        var foamEdge = .5f + (.63f - water + swell * .1f) * 1.5f;
        var deepEdge = .5f + (water - .93f + swell * .3f) * 1.5f;
        return new Vertex(new Vector3(x, WaterLevel, -y), Vector3.UnitY, palette.Shallows.ToColor(), new Vector2(foamEdge, deepEdge));
    }
}
