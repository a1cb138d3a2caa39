/*
 * Draws the obstacle of one cell into a MeshKit, with the biome choosing paints and snow and the
 * variant choosing layout or wear. The public methods share one signature and return nothing:
 * their result is what they add to the kit. All but TankTrap build a Dice from the variant plus an
 * offset of their own, from 0 for Stone to 70 for Rubble, and draw sizes, shades and angles from
 * it. Stone and Brick set up a plain core, face it through Masonry and then lay a top; Stone and
 * Mined share Crack.
 */
using static Sentrix.Content.Paints;

namespace Sentrix.Content;

/// <summary>Walls and other built obstacles, each filling one cell.</summary>
static class WallDesigns
{
    /// <summary>How the top of a stone wall is split into capstones: centre and size in x and z, in a cell 1 across.</summary>
    static readonly (double X, double Z, double Width, double Length)[][] Capstones =
    [
        [(0, 0, 1, 1)],
        [(0, .22, 1, .56), (0, -.28, 1, .44)],
        [(-.25, 0, .5, 1), (.25, .2, .5, .6), (.25, -.3, .5, .4)],
    ];

    /// <summary>Two courses of dressed stone under capstones of uneven height, mossy in the tundra and snowed on in winter.</summary>
    public static void Stone(MeshKit kit, Biome biome, int variant)
    {
        const double courses = .56;
        var (palette, dice) = (BiomePalette.Of(biome), new Dice(variant));
        // The darker core is what shows in the joints between the stones, so its width must equal
        // the size given to Masonry, .95 here.
        kit.Box(palette.Stone.Darker(.4), (0, courses / 2, 0), (.95, courses, .95));
        Masonry(kit, palette.Stone, dice, .95, courses: 2, courseHeight: courses / 2, stoneLength: .5, joint: .035);
        // Integer division turns the top a quarter for every three variants: variant 4 gets layout
        // 1 turned by 90 degrees. Within this scope y = 0 is the top of the courses. A negative
        // variant can put the layout index out of range.
        using (kit.Place((0, courses, 0), (0, variant / 3 * 90, 0)))
        {
            foreach (var (x, z, width, length) in Capstones[variant % 3])
            {
                var stone = palette.Stone.Lighter(.1).Times(dice.Range(.9, 1.08));
                if (biome == Biome.Tundra && dice.Chance(.3)) stone = stone.Mix(palette.Cover, .2);
                var height = dice.Range(.18, .23);
                kit.Box(stone, (x, height / 2, z), (width, height, length), .05);
                if (biome == Biome.Winter)
                {
                    var drift = dice.Range(.05, .1);
                    kit.Box(Snow.Darker(dice.Range(0, .08)), (x, height + drift / 2, z), (width - .12, drift, length - .12), taper: .86);
                }
                else if (variant == 3)
                {
                    // Variant 3 has layout 0, a single slab, so the crack crosses no joint as it
                    // would on the split layouts. The .004 lifts it clear of the stone's top.
                    Crack(kit, stone.Darker(.25), height + .004);
                }
            }
        }

        kit.ShadeBelow(.5);
    }

    public static void Brick(MeshKit kit, Biome biome, int variant)
    {
        var (palette, dice) = (BiomePalette.Of(biome), new Dice(variant + 10));
        kit.Box(palette.Brick.Mix(0x8C8078, .6), (0, .36, 0), (.97, .72, .97));
        Masonry(kit, palette.Brick, dice, .97, courses: 4, courseHeight: .18, stoneLength: .33, joint: .03);
        for (var row = -1; row <= 1; row++)
        {
            // The joint of a row lies at x = split, which staggers the rows. For .16 the two
            // bricks run from -.495 to .155 and from .165 to .495, leaving a gap of .01.
            var split = row == 0 ? .16 : -.16;
            kit.Box(Shade(), ((split - .5) / 2, .76, row / 3.0), (.49 + split, .08, .32), .025);
            kit.Box(Shade(), ((split + .5) / 2, .76, row / 3.0), (.49 - split, .08, .32), .025);
        }

        kit.ShadeBelow(.5);
        if (biome == Biome.Winter) kit.Box(Snow, (dice.Spread(.1), .82, (variant % 3 - 1) / 3.0), (.7, .05, .26), taper: .85);

        Paint Shade() => palette.Brick.Times(dice.Range(.92, 1.1));
    }

    public static void Sandbags(MeshKit kit, Biome biome, int variant)
    {
        var (palette, dice) = (BiomePalette.Of(biome), new Dice(variant + 20));
        for (var layer = 0; layer < 3; layer++)
        {
            // Counting the layer in turns each layer a quarter from the one below, so the bags
            // cross. Layers rise by .2 but a bag is .22 thick, so they sink .02 into each other.
            var heading = 90 * (layer + variant) + dice.Spread(5);
            using (kit.Place((0, .11 + layer * .2, 0), (0, heading, 0), (1 - layer * .04, 1, 1 - layer * .05)))
            {
                for (var side = -1; side <= 1; side += 2)
                {
                    var cloth = palette.Bags.Times(dice.Range(.92, 1.1));
                    kit.Sandbag(cloth, (dice.Spread(.03), 0, side * .25), .98, .48);
                    if (layer < 2) continue;

                    if (biome == Biome.Winter) kit.Box(Snow, (0, .125, side * .25), (.76, .04, .3), taper: .85);
                    else kit.Patch(cloth.Darker(.22), (side * .26, .114, side * .25), .035, .33);
                }
            }
        }

        kit.ShadeBelow(.6, .4);
    }

    /// <summary>Three girders welded crosswise.</summary>
    public static void TankTrap(MeshKit kit, Biome biome, int variant)
    {
        var iron = Steel.Darker(.15).Mix(Rust, biome == Biome.Winter ? .1 : .15 + .1 * (variant % 3));
        kit.Around(3, firstAngle: variant * 23, draw: () =>
        {
            // Tipped by 52 degrees round a centre at .38, a girder 1.2 long has its foot about .04
            // below the ground.
            using (kit.Place((.04, .38, 0), (52, 0, 0)))
            {
                kit.Box(iron, default, (.15, 1.2, .13));
                kit.Box(Amber, (0, .47, 0), (.16, .12, .14));
            }
        });
        kit.Ball(Steel, (0, .39, 0), .17, 5);
    }

    public static void Mined(MeshKit kit, Biome biome, int variant)
    {
        var (stone, dice) = (BiomePalette.Of(biome).Stone.Darker(.16), new Dice(variant + 30));
        kit.Block(stone, (0, .39, 0), (.98, .78, .98), .06);
        // The block's side is at -.49, so the band stands .004 in front of it. HazardBand fits
        // (int)(.84 / .2 / 1.6) = 2 stripes.
        kit.Around(4, () => kit.HazardBand((0, .52, -.494), .84, .2));
        Crack(kit, stone.Darker(.55), .784);
        using (kit.Place((0, .85, 0), (0, dice.Spread(40), 0)))
        {
            for (var stick = -1; stick <= 1; stick++)
            {
                kit.Rod(Red, (-.26, 0, stick * .13), (.26, 0, stick * .13), .075);
            }

            kit.Box(Rubber, (0, .01, 0), (.13, .16, .43));
            kit.Box(WarmLight, (0, .1, 0), (.07, .03, .1));
        }

        kit.ShadeBelow(.4);
    }

    public static void Crate(MeshKit kit, Biome biome, int variant)
    {
        var dice = new Dice(variant + 40);
        using (kit.Place(default, (0, dice.Spread(9), 0)))
        {
            var wood = biome == Biome.Desert ? Olive.Lighter(.15) : Wood;
            // At size .82 the corner posts reach .414 from the centre; turned by 9 degrees that
            // grows to about .474, still inside the half cell of .5.
            kit.Crate(dice.Range(.74, .82), wood.Times(dice.Range(.95, 1.08)));
        }

        kit.ShadeBelow(.5);
    }

    public static void Fence(MeshKit kit, Biome biome, int variant)
    {
        var dice = new Dice(variant + 50);
        var wood = biome switch { Biome.Tundra => (Paint)0xEFE6D0, Biome.Winter => Timber.Lighter(.1), _ => Timber.Lighter(.2) };
        kit.Box(wood.Darker(.25), (0, .2, .04), (1, .08, .06));
        kit.Box(wood.Darker(.15), (0, .46, .04), (1, .08, .09));
        for (var picket = 0; picket < 4; picket++)
        {
            // Profile draws its outline across z, so the quarter turn spreads the picket along x.
            // Centres from -.375 to .375 in steps of .25 keep the spacing even into a neighbouring
            // fence cell.
            using (kit.Place(((picket - 1.5) * .25, 0, -.03), (dice.Spread(4), 90, 0)))
            {
                var height = dice.Range(.6, .7);
                kit.Profile(wood.Times(dice.Range(.92, 1.04)), 0, .08, 0,
                    (-.08, 0), (.08, 0), (.08, height - .08), (0, height), (-.08, height - .08));
            }
        }

        if (biome == Biome.Winter) kit.Box(Snow, (0, .52, .05), (1, .05, .1), .02);
        kit.ShadeBelow(.4);
    }

    public static void Splinters(MeshKit kit, Biome biome, int variant)
    {
        var dice = new Dice(variant + 60);
        kit.Around(6, () =>
        {
            // Around runs this callback once per turn, so each splinter gets its own draws. At the
            // lowest height, .015, a splinter .03 thick just rests on the ground.
            using (kit.Place((0, dice.Range(.015, .04), dice.Range(.12, .42)), (0, dice.Spread(90), 0)))
            {
                kit.Box(Wood.Darker(dice.Range(0, .35)), default, (.1, .03, dice.Range(.2, .45)));
            }
        });
    }

    public static void Rubble(MeshKit kit, Biome biome, int variant)
    {
        var (stone, dice) = (BiomePalette.Of(biome).Stone, new Dice(variant + 70));
        kit.Around(7, () => kit.Lump(stone.Darker(dice.Range(.1, .45)), (0, 0, dice.Range(.12, .48)), (.24, .09, .2), dice, 4));
    }

    /// <summary>Faces the four sides of a block with staggered stones, each in its own shade.</summary>
    static void Masonry(
        MeshKit kit, Paint paint, Dice dice, double size, int courses, double courseHeight, double stoneLength, double joint)
    {
        var half = size / 2;
        kit.Around(4, () =>
        {
            for (var course = 0; course < courses; course++)
            {
                // Odd courses start half a stone further left. With size .95, stones of .5 and a
                // joint of .035, course 0 starts stones at -.475 and .025, and course 1 at -.725,
                // -.225 and .275. Stopping a joint short of the edge avoids a last stone of no
                // width.
                for (var x = -half - course % 2 * stoneLength / 2; x < half - joint; x += stoneLength)
                {
                    // Clamping trims end stones to the face: the stone starting at -.725 keeps
                    // only -.475 to -.2425. This needs a stoneLength greater than the joint.
                    var (left, right) = (Math.Max(x + joint / 2, -half), Math.Min(x + stoneLength - joint / 2, half));
                    Xyz centre = ((left + right) / 2, (course + .5) * courseHeight, -half - .005);
                    kit.Pane(paint.Times(dice.Range(.88, 1.06)), centre, right - left, courseHeight - joint);
                }
            }
        });
    }

    /// <summary>
    /// Draws a bent line and a side branch flat at y, so callers pass a height slightly above the
    /// surface. The first two shapes share an edge and must move together.
    /// </summary>
    static void Crack(MeshKit kit, Paint paint, double y)
    {
        kit.FaceTowards(paint, Axis.Up, (-.2, y, -.43), (-.13, y, -.43), (-.04, y, -.16), (-.09, y, -.14));
        kit.FaceTowards(paint, Axis.Up, (-.09, y, -.14), (-.04, y, -.16), (-.2, y, .14));
        kit.FaceTowards(paint, Axis.Up, (-.07, y, -.2), (-.07, y, -.15), (.22, y, -.04));
    }
}
