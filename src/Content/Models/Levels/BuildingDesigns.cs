/*
 * Models a house from its size in cells, its biome and a variant number that picks colours, door,
 * ridge and ornaments. Draw sets a plinth and a wall box, turns Facade round the four sides, then
 * closes the top with Terrace in the desert or Gable elsewhere. The house is centred on the origin
 * with its door side towards -z. Thin details stand a few thousandths off the surface behind them,
 * so that the two don't flicker.
 */
using static Sentrix.Content.Paints;

namespace Sentrix.Content;

/// <summary>Houses of one to three cells each way: gabled in the north, flat-roofed in the desert. They are low, to hide little.</summary>
static class BuildingDesigns
{
    const double Eaves = 1.05;

    public static void Draw(MeshKit kit, Biome biome, int width, int depth, int variant)
    {
        var palette = BiomePalette.Of(biome);
        var plaster = palette.Plaster[variant % 3];
        // Adding variant / 3 shifts the roof after every three variants, so 0 to 8 give all nine
        // pairs of plaster and roof: variant 0 takes entries 0 and 0, variant 3 takes 0 and 1. The
        // variant must not be negative, or the index would be too.
        var roof = palette.Roofs[(variant + variant / 3) % 3];
        var (x, z) = (width - .14, depth - .14);
        kit.Box(palette.Stone.Darker(.15), (0, .08, 0), (width - .02, .16, depth - .02), .04);
        kit.Box(plaster, (0, Eaves / 2, 0), (x, Eaves, z));
        for (var side = 0; side < 4; side++)
        {
            using (kit.Place(default, (0, 90 * side, 0)))
            {
                // Facade draws towards -z, so the odd, turned sides swap the roles of width and
                // depth. Only side 0 gets a door; -1 matches no cell.
                var (cells, reach) = side % 2 == 0 ? (width, z / 2) : (depth, x / 2);
                Facade(kit, biome, plaster, roof, cells, reach, doorAt: side == 0 ? variant % cells : -1);
            }
        }

        kit.ShadeBelow(.7);
        if (biome == Biome.Desert)
        {
            Terrace(kit, plaster, roof, x, z, variant);
            return;
        }

        // The ridge follows the longer side, and square houses alternate by variant. Gable builds
        // its ridge along z, hence the quarter turn and the swapped sizes when it should follow x.
        var ridgeAlongX = width > depth || (width == depth && variant % 2 == 0);
        using (kit.Place((0, Eaves, 0), (0, ridgeAlongX ? 90 : 0, 0)))
        {
            Gable(kit, plaster, roof, ridgeAlongX ? z : x, ridgeAlongX ? x : z, snowy: biome == Biome.Winter, new Dice(variant));
        }
    }

    static void Facade(MeshKit kit, Biome biome, Paint plaster, Paint accent, int cells, double reach, int doorAt)
    {
        var (half, z) = (cells / 2.0 - .07, -reach);
        // One post per side is enough, as the four turns bring it to all four corners.
        if (biome != Biome.Desert) kit.Box(biome == Biome.Winter ? plaster.Darker(.3) : Timber, (half, Eaves / 2, z), (.11, Eaves, .11));
        for (var log = 1; biome == Biome.Winter && log < 6; log++)
        {
            kit.Pane(plaster.Darker(.25), (0, .1 + log * .17, z - .004), half * 2, .025);
        }

        for (var cell = 0; cell < cells; cell++)
        {
            // A step of .88 instead of a full cell draws the outer openings in from the corners:
            // three cells give -.88, 0 and .88.
            var x = (cell - (cells - 1) / 2.0) * .88;
            if (cell == doorAt)
            {
                kit.Pane(plaster.Darker(.45), (x, .47, z - .01), .48, .66);
                kit.Pane(biome == Biome.Desert ? accent : Wood, (x, .45, z - .016), .36, .58);
                kit.Pane(Gunmetal, (x + .11, .45, z - .022), .04, .07);
                if (biome == Biome.Desert) Awning(kit, accent, (x, .92, z));
                continue;
            }

            kit.Pane(biome == Biome.Desert ? accent : White, (x, .58, z - .01), .44, .4);
            for (var pane = -1; pane <= 1; pane += 2)
            {
                // The panes leave .035 of the frame bare between them, which reads as the middle
                // bar.
                kit.Pane(biome == Biome.Winter ? WarmLight : Glass, (x + pane * .095, .58, z - .016), .155, .3);
            }
        }
    }

    static void Awning(MeshKit kit, Paint cloth, Xyz top)
    {
        // The tilt drops the outer edge, .3 from the wall, by about .12.
        using (kit.Place(top, (-24, 0, 0)))
        {
            for (var stripe = -2; stripe <= 2; stripe++)
            {
                kit.Patch(stripe % 2 == 0 ? cloth : White, (stripe * .14, 0, -.15), .14, .3);
            }
        }
    }

    /// <summary>A roof of overlapping rows of tiles with its ridge along z.</summary>
    static void Gable(MeshKit kit, Paint plaster, Paint tiles, double span, double length, bool snowy, Dice dice)
    {
        var rise = .22 + span * .24;
        // The extra .12 carries the roof past the wall. A house one cell across has a span of .86,
        // so it rises .43, slopes .73 and pitches about 45 degrees; wider spans come out flatter.
        var slope = double.Hypot(span / 2, rise) + .12;
        var pitch = double.RadiansToDegrees(Math.Atan2(rise, span / 2));
        using (kit.Place(default, (0, 90, 0)))
        {
            // Profile extrudes along x, so a quarter turn lays this triangle under the ridge and
            // closes both gable ends.
            kit.Profile(plaster.Darker(.06), 0, length, 0, (-span / 2, 0), (span / 2, 0), (0, rise));
        }

        kit.Around(2, () =>
        {
            using (kit.Place((0, rise + .02, 0), (0, 0, -pitch)))
            {
                kit.Box(tiles.Darker(.35), (slope / 2, 0, 0), (slope, .06, length + .18));
                Tiles(kit, tiles, slope, length + .16, dice);
                if (snowy) Drifts(kit, slope, length + .12, dice);
            }
        });
        kit.Rod(snowy ? Snow : tiles.Lighter(.2), (0, rise + .06, -length / 2 - .08), (0, rise + .06, length / 2 + .08), snowy ? .11 : .07);
        // One cell measures .86 here, so only houses of a single cell go without a chimney.
        if (span < 1 && length < 1) return;

        Xyz chimney = (span * .22, rise * .55 + .25, length * .24);
        kit.Box(0x9A6050, chimney, (.24, .6, .24));
        kit.Box(snowy ? Snow : Chrome, chimney.Plus(0, .32, 0), (.31, .08, .31), .02);
        kit.Patch(Black, chimney.Plus(0, .364, 0), .15, .15);
    }

    static void Tiles(MeshKit kit, Paint paint, double slope, double length, Dice dice)
    {
        // Rounding fits whole tiles to the roof: a slope of .73 gets 3 rows. The gaps left between
        // the patches show the darker board below.
        var (rows, columns) = ((int)Math.Round(slope / .28), (int)Math.Round(length / .34));
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                Xyz centre = (slope * (row + .5) / rows, .036, length * ((column + .5) / columns - .5));
                kit.Patch(paint.Times(dice.Range(.93, 1.08)), centre, slope / rows - .035, length / columns - .012);
            }
        }
    }

    /// <summary>Snow that has slid further down the roof in some places than in others.</summary>
    static void Drifts(MeshKit kit, double slope, double length, Dice dice)
    {
        var count = (int)Math.Round(length / .5);
        for (var i = 0; i < count; i++)
        {
            var (reach, depth) = (slope * dice.Range(.55, .92), dice.Range(.1, .15));
            var z = (length - .14) * ((i + .5) / count - .5);
            // Each drift starts .05 beyond the ridge, so the two sides meet, and is .14 longer
            // than its share, so neighbours overlap.
            kit.Block(Snow, (reach / 2 - .05, .03 + depth / 2, z), (reach, depth, length / count + .14), .06, corner: .16);
        }
    }

    /// <summary>A flat roof behind a parapet, with a dome or an upper room and a rug.</summary>
    static void Terrace(MeshKit kit, Paint plaster, Paint accent, double x, double z, int variant)
    {
        kit.Patch(plaster.Darker(.14), (0, Eaves + .004, 0), x, z);
        kit.Around(2, () =>
        {
            kit.Box(plaster, (0, Eaves + .06, z / 2 - .04), (x + .06, .18, .15), .03);
            kit.Box(plaster, (x / 2 - .04, Eaves + .055, 0), (.15, .18, z - .2), .03);
            kit.Mirror(() => kit.Box(plaster.Lighter(.15), (x / 2 - .05, Eaves + .12, z / 2 - .05), (.22, .24, .22), .06));
        });

        var radius = Math.Min(x, z) * .27;
        // The ornament stands towards the back right corner, .2 in from the wall faces; on a
        // single cell this comes out almost at the centre.
        Xyz spot = (x / 2 - radius - .2, Eaves, z / 2 - radius - .2);
        if (variant % 2 == 0)
        {
            // Radii shrink to .05 at the top of the dome, and the last step tapers to 0 over .2
            // more to make the gold spike.
            kit.Lathe(spot, Axis.Up, 10,
                (0, radius, White), (.16, radius, White), (.16 + radius * .45, radius * .92, accent),
                (.16 + radius * .85, radius * .55, accent), (.16 + radius * 1.05, .05, accent.Lighter(.15)),
                (.36 + radius * 1.05, 0, Gold));
        }
        else
        {
            kit.Box(plaster, spot.Plus(0, .26, 0), (radius * 2, .52, radius * 2), .05);
            kit.Pane(Timber, spot.Plus(0, .2, -radius - .006), radius * .7, .36);
        }

        // A single cell has no room for a rug beside the ornament; larger roofs get it in the
        // opposite corner.
        if (x < 1.5 && z < 1.5) return;

        Xyz rug = (.46 - x / 2, Eaves + .01, .46 - z / 2);
        kit.Patch(0xC2452F, rug, .5, .44);
        // Four sides make a square, and Turned starts half a step round, so its edges lie parallel
        // to the rug's.
        kit.Disc(Amber, rug.Plus(0, .006, 0), Axis.Up, .17, 4);
    }
}
