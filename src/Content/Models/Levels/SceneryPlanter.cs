/*
 * Builds one mesh of scenery for each chunk of the map. Plant walks the cells, and PlantCell sends
 * each to Float, Strew or PlantCountry by its terrain and the water at a random spot in it. Their
 * choices end in Put, which stamps a cached drawing, except for floating things, which are drawn
 * afresh. Landscape calls Plant from several threads at once, so each call has its own kit, and
 * Stock is the state they share.
 */
using System.Collections.Concurrent;

namespace Sentrix.Content;

/// <summary>Strews a map with litter and fills the country round it with woods, rocks and the odd house.</summary>
sealed class SceneryPlanter(TerrainMap map, Biome biome, int seed)
{
    /// <summary>Each plot of this many cells each way may have one house or crag in its middle.</summary>
    const int PlotSize = 6;

    /// <summary>
    /// Shared by all planters and never emptied. A stored kit is stamped by many threads, so it
    /// must not be changed once it is in here.
    /// </summary>
    static readonly ConcurrentDictionary<(string Name, Biome Biome, int Variant), MeshKit> Stock = new();

    public Mesh Plant(int left, int top, int size)
    {
        var kit = new MeshKit();
        for (var y = top; y < top + size; y++)
        {
            for (var x = left; x < left + size; x++)
            {
                // Seeded by the cell and not by a running sequence, so a cell looks the same
                // whatever chunk or thread plants it.
                PlantCell(kit, x, y, new Dice((int)(Noise.Hash(x, y, seed) * int.MaxValue)));
            }
        }

        return kit.ToMesh("Scenery");
    }

    void PlantCell(MeshKit kit, int x, int y, Dice dice)
    {
        Xyz spot = (x + dice.Spread(.38), 0, -y + dice.Spread(.38));
        var (road, water, _) = map.Blend((float)spot.X, (float)-spot.Z);
        var terrain = map[x, y];
        if (terrain == Terrain.Water && water > .85f && dice.Chance(.12)) Float(kit, spot, dice);
        // Land begins to sink at .3, so what is planted stands on level ground. Water cells end
        // here too: even a lone one has a share of about .37 at .38 off centre both ways, (.75 -
        // .1444) squared.
        if (water > .25f) return;

        if (terrain == Terrain.Outside) PlantCountry(kit, x, y, spot, dice);
        else if (terrain != Terrain.Covered) Strew(kit, spot, road, dice);
    }

    void Strew(MeshKit kit, Xyz spot, float road, Dice dice)
    {
        var lushness = Noise.Smooth((float)spot.X * .3f, (float)spot.Z * .3f, seed + 4);
        var (share, variant) = road switch
        {
            > .75f => (.3, dice.Chance(.15) ? NatureDesigns.Pebbles : NatureDesigns.RoadWear),
            > .35f => (.15, NatureDesigns.Pebbles),
            _ => (lushness * (biome == Biome.Tundra ? .8 : .45), dice.Below(NatureDesigns.RoadWear)),
        };
        if (!dice.Chance(share)) return;

        Put(kit, nameof(NatureDesigns.Litter), NatureDesigns.Litter, variant, spot, Heading(dice, variant), dice.Range(.8, 1.25));
    }

    void PlantCountry(MeshKit kit, int x, int y, Xyz spot, Dice dice)
    {
        var (plotX, plotY) = (PlotMiddle(x), PlotMiddle(y));
        // A landmark keeps the three by three cells in the middle of its plot clear. The test
        // rests on the plot alone, so cells in different chunks agree.
        if (HasLandmark(plotX, plotY) && Math.Abs(x - plotX) <= 1 && Math.Abs(y - plotY) <= 1)
        {
            if ((x, y) == (plotX, plotY)) PlantLandmark(kit, spot, dice);
            return;
        }

        // Anything tall just south of the map would stand between the camera and the tanks.
        var mayBeTall = map.Remoteness(x, y) > 1.2f && map.Remoteness(x, y - 2) > 0;
        var woods = Noise.Clouds(x * .17f, y * .17f, seed + 5);
        var treeShare = biome == Biome.Desert ? (woods - .45) * 1.3 : Math.Min(woods * 2.2 - .3, .8);
        var variant = dice.Below(LevelModels.Variants);

        // Further out there are fewer and bigger trees, which fill the picture as well for less.
        var farness = Math.Min(map.Remoteness(x, y) / 10, 1);
        // Trees keep to one colour of a chequerboard, so no two stand in cells that share a side.
        // A failed roll passes on to the next kind.
        if (mayBeTall && (x + y) % 2 == 0 && dice.Chance(treeShare * (1 - farness * .45)))
        {
            var size = dice.Range(.95, 1.35) + farness * .4;
            Put(kit, nameof(NatureDesigns.Tree), NatureDesigns.Tree, variant, spot, dice.Range(0, 360), size);
        }
        else if (dice.Chance(.04))
        {
            Put(kit, nameof(NatureDesigns.Rock), NatureDesigns.Rock, variant, spot, dice.Range(0, 360), dice.Range(.4, 1));
        }
        else if (dice.Chance(.045))
        {
            Put(kit, nameof(NatureDesigns.Bush), NatureDesigns.Bush, variant, spot, dice.Range(0, 360), dice.Range(.7, 1.1));
        }
        else if (dice.Chance(.25 * (1 - farness)))
        {
            Put(kit, nameof(NatureDesigns.Litter), NatureDesigns.Litter, variant, spot, Heading(dice, variant), 1.3);
        }
    }

    /// <summary>
    /// Floor keeps plots even below zero: cell -1 gives -3 and cell 5 gives 3. Integer division
    /// would put both in one plot.
    /// </summary>
    static int PlotMiddle(int cell) => (int)Math.Floor((double)cell / PlotSize) * PlotSize + PlotSize / 2;

    /// <summary>
    /// The test at y - 3 keeps landmarks out of the three rows south of the map, where they would
    /// block the view. Each Blend covers three by three cells, so the four corners together demand
    /// five by five cells without water.
    /// </summary>
    bool HasLandmark(int x, int y) =>
        Noise.Hash(x, y, seed + 6) < (biome == Biome.Desert ? .65f : .35f)
        && map.Remoteness(x, y) > 2.5f
        && map.Remoteness(x, y - 3) > 0
        && map.Blend(x - 1, y - 1).Water + map.Blend(x + 1, y + 1).Water == 0
        && map.Blend(x - 1, y + 1).Water + map.Blend(x + 1, y - 1).Water == 0;

    void PlantLandmark(MeshKit kit, Xyz spot, Dice dice)
    {
        var variant = dice.Below(LevelModels.Variants);
        if (dice.Chance(.3)) Put(kit, "House", (k, b, v) => BuildingDesigns.Draw(k, b, 2, 2, v), variant, spot, dice.Spread(25), 1);
        else Put(kit, nameof(NatureDesigns.Crag), NatureDesigns.Crag, variant, spot, dice.Range(0, 360), dice.Range(.9, 1.3));
    }

    /// <summary>Ripples in the sand all lie across the same wind; other litter points anywhere.</summary>
    double Heading(Dice dice, int litter) => biome == Biome.Desert && litter is 1 or 2 ? 20 + dice.Spread(10) : dice.Range(0, 360);

    /// <summary>An ice floe or a lily pad.</summary>
    void Float(MeshKit kit, Xyz spot, Dice dice)
    {
        var surface = spot with { Y = GroundPainter.WaterLevel + .01 };
        // The ring runs from 40 to 360 degrees, which leaves the notch in the pad.
        if (biome == Biome.Winter) kit.Lump(Paints.Snow, surface, (dice.Range(.3, .7), .05, dice.Range(.3, .6)), dice, 5);
        else kit.Ring(0x5FB557, surface, 0, dice.Range(.12, .2), 6, 40, 360);
    }

    void Put(MeshKit kit, string name, Action<MeshKit, Biome, int> draw, int variant, Xyz spot, double heading, double scale)
    {
        // Two threads may both draw a missing key, though one result is kept, so the drawing must
        // follow from the key alone.
        var drawn = Stock.GetOrAdd((name, biome, variant), _ => Model.Draw(blank => draw(blank, biome, variant)));
        using (kit.Place(spot, (0, heading, 0), scale))
        {
            kit.Stamp(drawn);
        }
    }
}
