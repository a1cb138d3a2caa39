/*
 * Builds one mesh from the bridge cells in a square of the map. Draw scans the square; DrawCell
 * lays each deck and then adds rails by looking at the four neighbours. Map y becomes -z in the
 * mesh.
 */
using static Sentrix.Content.Paints;

namespace Sentrix.Content;

/// <summary>Plank bridges, level with the ground, with a rail on every side that faces open water.</summary>
static class BridgeDesigns
{
    /// <summary>
    /// The order must match the turns in DrawCell: +z, turned by 90 * n degrees, points at
    /// neighbour n.
    /// </summary>
    static readonly (int X, int Y)[] Sides = [(0, -1), (1, 0), (0, 1), (-1, 0)];

    public static Mesh Draw(TerrainMap map, int left, int top, int size)
    {
        var kit = new MeshKit();
        for (var y = top; y < top + size; y++)
        {
            for (var x = left; x < left + size; x++)
            {
                if (map[x, y] == Terrain.Bridge) DrawCell(kit, map, x, y);
            }
        }

        return kit.ToMesh("Bridges");
    }

    static void DrawCell(MeshKit kit, TerrainMap map, int x, int y)
    {
        // Water beyond the row along x means that the crossing runs along y. The walk may leave
        // the square, so a row cut by its edge still gets one answer.
        var runsNorth = BeyondBridge(map, x, y, 1) == Terrain.Water || BeyondBridge(map, x, y, -1) == Terrain.Water;
        using (kit.Place((x, 0, -y), (0, runsNorth ? 0 : 90, 0)))
        {
            kit.Box(Timber.Darker(.4), (0, -.07, 0), (1, .13, 1));
            for (var plank = 0; plank < 4; plank++)
            {
                // Hashing the coordinate along the crossing gives cells side by side equal shades,
                // so planks seem to run on across a wide bridge.
                var shade = .88 + .2 * Noise.Hash(runsNorth ? y : x, plank);
                kit.Patch(Wood.Times(shade), (0, .004, (plank - 1.5) / 4), 1, .215);
            }
        }

        for (var side = 0; side < Sides.Length; side++)
        {
            if (map[x + Sides[side].X, y + Sides[side].Y] != Terrain.Water) continue;

            using (kit.Place((x, 0, -y), (0, 90 * side, 0)))
            {
                kit.Box(Timber.Lighter(.1), (0, .22, .5), (1, .07, .09));
                kit.Mirror(() => kit.Box(Timber, (.44, 0, .5), (.12, .66, .14), .03));
            }
        }
    }

    static Terrain BeyondBridge(TerrainMap map, int x, int y, int step)
    {
        while (map[x, y] == Terrain.Bridge)
        {
            x += step;
        }

        return map[x, y];
    }
}
