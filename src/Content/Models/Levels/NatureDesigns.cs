/*
 * Draws natural models into a MeshKit that the caller supplies. Tree, Rock, Bush, Crag and Litter
 * share one signature, so LevelModels and SceneryPlanter can pass them on as delegates; the
 * private methods draw the parts. Colours come mainly from the biome's palette, and shapes from a
 * Dice seeded with the variant plus an offset for the kind of model. The callers cache by biome
 * and variant, so a drawing must depend on nothing else. Adding or moving a dice call changes
 * whatever is rolled after it.
 */
using static Sentrix.Content.Paints;

namespace Sentrix.Content;

/// <summary>Plants, rocks and the small things that lie about.</summary>
static class NatureDesigns
{
    /// <summary>The variants of litter that suit a road: pebbles, and flat stones trodden into it. Those between grow beside it.</summary>
    public const int Pebbles = 0, RoadWear = 9;

    public static void Tree(MeshKit kit, Biome biome, int variant)
    {
        var (palette, dice) = (BiomePalette.Of(biome), new Dice(variant + 100));
        // The variant must not be negative, or the index would be too. LevelModels and
        // SceneryPlanter both pass 0 to 5.
        var leaves = palette.Leaves[variant % palette.Leaves.Length];
        using (kit.Place(default, (0, dice.Range(0, 360), 0), dice.Range(.96, 1.08)))
        {
            // In the desert variants 0 to 2 are palms and the rest cacti. In the tundra variants
            // from 4 up are birches, and lower ones join the other biomes as firs.
            switch (biome)
            {
                case Biome.Desert when variant < 3:
                    Palm(kit, leaves, dice);
                    break;
                case Biome.Desert:
                    Cactus(kit, leaves, dice);
                    break;
                case Biome.Tundra when variant >= 4:
                    Birch(kit, variant == 4 ? 0x74B83E : 0xA9C23E, dice);
                    break;
                default:
                    Fir(kit, leaves, snowy: biome == Biome.Winter, dice);
                    break;
            }
        }

        kit.ShadeBelow(1.3, biome == Biome.Desert ? .15 : .3);
    }

    public static void Rock(MeshKit kit, Biome biome, int variant)
    {
        var (palette, dice) = (BiomePalette.Of(biome), new Dice(variant + 110));
        // In the tundra the big stone stays bare and the small one beside it gets the cover;
        // elsewhere both get it.
        Paint? top = biome != Biome.Tundra ? palette.Cover : null;
        using (kit.Place(default, (0, dice.Range(0, 360), 0)))
        {
            kit.Lump(palette.Rock.Times(dice.Range(.95, 1.1)), (-.04, 0, .04), (1.05, dice.Range(.75, 1), .98), dice, 6, top);
            kit.Lump(palette.Rock.Darker(.1), (.3, 0, -.3), (.5, .42, .46), dice, 5, biome == Biome.Tundra ? palette.Cover : top);
        }

        kit.ShadeBelow(.6);
    }

    public static void Bush(MeshKit kit, Biome biome, int variant)
    {
        var (palette, dice) = (BiomePalette.Of(biome), new Dice(variant + 120));
        if (biome == Biome.Desert)
        {
            kit.Around(7, () => Blade(kit, 0x5FA878, .5, .32, .13));
            kit.Around(5, () => Blade(kit, 0x7DC08A, .26, .6, .11), 20);
            return;
        }

        // The winter palette must hold at least two leaf paints.
        var leaves = biome == Biome.Winter ? palette.Leaves[1] : 0x4FA543;
        kit.Around(3, firstAngle: variant * 40, draw: () =>
        {
            var height = dice.Range(.4, .6);
            kit.Lump(leaves.Times(dice.Range(.9, 1.15)), (0, 0, .2), (.6, height, .6), dice, 5, biome == Biome.Winter ? Snow : null);
            // Even variants bear a small cone on each lump. It sits at .8 of that lump's own
            // height, so it follows the roll: .32 up on a lump of .4, .48 on one of .6.
            if (variant % 2 == 0) kit.Lathe(0xF0564A, (.1, height * .8, .36), Axis.Up, 3, (0, .06), (.08, 0));
        });
        kit.ShadeBelow(.4);
    }

    /// <summary>A big landmark for the country beyond the walls: a mesa in the desert, a crag elsewhere.</summary>
    public static void Crag(MeshKit kit, Biome biome, int variant)
    {
        var (palette, dice) = (BiomePalette.Of(biome), new Dice(variant + 130));
        if (biome != Biome.Desert)
        {
            Paint? snow = biome == Biome.Winter ? Snow : null;
            kit.Lump(palette.Rock, (-.2, -.3, .2), (1.7, dice.Range(1.6, 2.1), 1.4), dice, 5, snow);
            kit.Lump(palette.Rock.Darker(.08), (.7, -.2, -.2), (1.4, 1.1, 1.2), dice, 5, palette.Cover);
            kit.Lump(palette.Rock.Lighter(.08), (-.7, -.1, -.6), (1, .7, .9), dice, 5, snow);
            kit.ShadeBelow(.8, .2);
            return;
        }

        // Butte draws a tower 1 tall, so the middle scale is its height: 1 to 1.9 here and .5 to
        // .9 for the second, which thus stays the lower of the two.
        using (kit.Place((-.3, 0, .1), default, (dice.Range(.7, 1), dice.Range(1, 1.9), .65)))
        {
            Butte(kit, palette, dice);
        }

        using (kit.Place((.65, 0, -.35), default, (.55, dice.Range(.5, .9), .6)))
        {
            Butte(kit, palette, dice);
        }
    }

    /// <summary>A flat-topped tower of layered rock, 1 tall.</summary>
    static void Butte(MeshKit kit, BiomePalette palette, Dice dice)
    {
        const int sides = 7;
        // One bulge for each side, rolled once and shared by all the rings, so that the facets
        // line up from foot to top. Rolling anew for each ring would crumple the walls.
        var bulges = Enumerable.Range(0, sides).Select(_ => dice.Range(.75, 1.25)).ToArray();
        (double Y, double Reach)[] strata = [(0, 1.4), (.28, 1.12), (.46, 1.1), (.52, .96), (.9, .92), (1, .76)];
        var rings = strata.Select(layer => Enumerable.Range(0, sides).Select(i =>
        {
            var (sin, cos) = Math.SinCos(Math.Tau * i / sides);
            return (Vector3)new Xyz(sin * layer.Reach * bulges[i], layer.Y, cos * layer.Reach * bulges[i]);
        }).ToArray());
        var rock = palette.Rock;
        // Loft takes one paint more than there are rings: the base, the bands between rings from
        // the bottom up, then the top. Six strata need seven paints, so a new stratum needs a new
        // paint in the same place. The cover lies on the narrow ledge from .46 to .52 and on the
        // flat top.
        kit.Loft([.. rings], [null, rock.Mix(palette.Wilds, .4), rock.Darker(.1), palette.Cover, rock, rock.Lighter(.15), palette.Cover]);
    }

    /// <summary>Something small and low that a tank drives over: grass, flowers, pebbles, drifts, bones.</summary>
    public static void Litter(MeshKit kit, Biome biome, int variant)
    {
        var (palette, dice) = (BiomePalette.Of(biome), new Dice(variant + 140));
        // Variants 0 and 9 look alike in kind everywhere, while 1 and 2 are each biome's
        // speciality. The others, 3 to 8 among those SceneryPlanter picks, fall through to grass
        // and differ by their dice alone.
        switch (biome, variant)
        {
            case (_, Pebbles):
                var pebble = palette.Rock.Mix(palette.Ground, .25).Lighter(.1);
                kit.Lump(pebble, default, (.22, .11, .18), dice, 4);
                kit.Lathe(pebble, (.17, 0, -.07), Axis.Up, 4, (0, .06), (.05, .03));
                break;
            case (_, RoadWear):
                kit.Around(3, () =>
                {
                    var worn = palette.Road.Times(dice.Range(.84, 1.1));
                    // The stones lie a hair above the ground at slightly different heights, so
                    // that they do not flicker against the road or each other.
                    kit.Disc(worn, (0, dice.Range(.004, .01), dice.Range(.1, .3)), Axis.Up, dice.Range(.04, .11), 6);
                });
                break;
            case (Biome.Tundra, 1 or 2):
                kit.Around(3, () =>
                {
                    Xyz head = (0, dice.Range(.07, .12), dice.Range(.08, .2));
                    kit.Disc(variant == 1 ? White : 0xFFD84A, head, (0, 1, .2), .05, 5);
                    Blade(kit, palette.Grass, .2, .08, .04);
                });
                break;
            case (Biome.Winter, 1 or 2):
                kit.Lump(Snow, default, (dice.Range(.45, .7), .09, .36), dice, 6);
                break;
            case (Biome.Desert, 1 or 2):
                for (var ripple = 0; ripple < 3; ripple++)
                {
                    kit.Ring(palette.Patch.Darker(.07), (ripple * .08, .012, ripple * .15 - .7), .6, .64, 3, -28, 28);
                }

                break;
            default:
                kit.Around(5, () =>
                    Blade(kit, palette.Grass.Times(dice.Range(.95, 1.25)), dice.Range(.08, .17), dice.Range(.13, .24), .04));
                break;
        }
    }

    static void Fir(MeshKit kit, Paint leaves, bool snowy, Dice dice)
    {
        kit.Drum(Timber, default, .13, .45, 4);
        for (var tier = 0; tier < 3; tier++)
        {
            // Tiers start at .32, .82 and 1.32 and are .9, .84 and .78 high, so their tips reach
            // 1.22, 1.66 and 2.1. Each tip ends inside the next tier, which hides the joint.
            var (radius, height) = (.72 - tier * .18, .9 - tier * .06);
            var green = leaves.Times(1 + tier * .1);
            Vector3[] skirt = Ring(radius, 0, ragged: .8);
            // With radius 0 the ten points fall together and the loft closes to a cone. Ragged
            // must be 1 here, as a smaller value would lift every other point off the tip.
            Vector3[] tip = Ring(0, height, ragged: 1);
            // The ten points alternate, so the skirt repeats every 72 degrees and a wider range of
            // turns would add no new look.
            using (kit.Place((0, .32 + tier * .5, 0), (dice.Spread(4), dice.Range(0, 72), dice.Spread(4))))
            {
                kit.Loft([skirt, tip], [null, green, null]);
                // At .27 of its height the green cone has shrunk to .73 of its radius. Starting
                // the snow at .76, with its tip .04 higher, keeps it just outside the green.
                if (snowy) kit.Loft([Ring(radius * .76, height * .27, ragged: .78), Ring(0, height + .04, ragged: 1)], [null, Snow, null]);
            }
        }

        // Every other point is drawn in and up, which gives the boughs their drooping tips.
        static Vector3[] Ring(double radius, double y, double ragged) =>
        [
            .. Enumerable.Range(0, 10).Select(i =>
            {
                var (sin, cos) = Math.SinCos(Math.Tau * i / 10);
                // The number of points must be even, or two long ones would meet where the ring
                // closes. With ragged .8 and radius .72 a short point reaches .576 and sits .07
                // higher.
                var reach = i % 2 == 0 ? 1 : ragged;
                return (Vector3)new Xyz(sin * radius * reach, y + (1 - reach) * .35, cos * radius * reach);
            }),
        ];
    }

    static void Birch(MeshKit kit, Paint leaves, Dice dice)
    {
        kit.Lathe(default, Axis.Up, 5, (0, .14, White), (.3, .1, White), (.37, .1, Gunmetal), (.9, .08, White));
        // The crown is set at .85, below the trunk's top at .9, so that no gap shows between them.
        kit.Lump(leaves, (0, .85, 0), (1.15, 1.05, 1.15), dice, 7);
        kit.Lump(leaves.Darker(.1), (.34, .65, -.15), (.75, .65, .75), dice, 5);
        kit.Lump(leaves.Darker(.05), (-.32, .7, .18), (.75, .7, .75), dice, 5);
    }

    static void Palm(MeshKit kit, Paint leaves, Dice dice)
    {
        Xyz joint = default;
        for (var section = 1; section <= 4; section++)
        {
            // The sideways step grows with the square of the section, which bends the trunk: x is
            // .014, .056, .126 and .224 at heights .4 to 1.6. The last joint carries the crown.
            Xyz next = (section * section * .014, section * .4, 0);
            kit.Rod(Timber.Lighter(section % 2 * .14 + .08), joint, next, .15 - section * .018, 5, .17 - section * .018);
            joint = next;
        }

        using (kit.Place(joint))
        {
            kit.Ball(Timber, (0, .02, 0), .13, 4);
            kit.Around(7, () =>
            {
                // Rolled outside Mirror, so that both halves of a frond share one colour and one
                // tip. Rolled inside, they could split along the middle.
                var (green, droop) = (leaves.Times(dice.Range(.9, 1.15)), dice.Range(.1, .35));
                kit.Mirror(() =>
                {
                    kit.FaceTowards(green, Axis.Up, (0, .04, 0), (0, .26, .45), (.19, .12, .45));
                    kit.FaceTowards(green.Lighter(.08), Axis.Up, (0, .26, .45), (.19, .12, .45), (0, -droop, .95));
                });
            });
        }
    }

    static void Cactus(MeshKit kit, Paint green, Dice dice)
    {
        var height = dice.Range(1.3, 1.6);
        kit.Lump(0xC89660, default, (.9, .14, .9), dice);
        kit.Lathe(green, default, Axis.Up, 7, (0, .19), (height - .2, .23), (height - .05, .16), (height, .06));
        kit.Around(2, () =>
        {
            var elbow = dice.Range(.45, .8);
            // The rod starts on the trunk's axis, well inside its surface, and ends where the
            // upright arm stands, so both joints are covered.
            kit.Rod(green.Darker(.1), (0, elbow - .05, 0), (.42, elbow + .05, 0), .11, 5);
            kit.Lathe(green.Lighter(.06), (.42, elbow - .04, 0), Axis.Up, 6, (0, .09), (.1, .135), (.48, .135), (.58, .05));
        });
        kit.Lathe(0xF7669A, (0, height, 0), Axis.Up, 5, (0, .04), (.07, .1));
    }

    /// <summary>A pointed leaf leaning outwards along +z, with a face on each side.</summary>
    static void Blade(MeshKit kit, Paint paint, double reach, double height, double halfWidth)
    {
        Xyz[] leaf = [(-halfWidth, 0, .02), (halfWidth, 0, .02), (0, height, reach)];
        kit.FaceTowards(paint, Axis.Up, leaf);
        // A leaf that rises more than it reaches out also gets a face turned along z, since from
        // the side its upward face alone could vanish. In the desert bush the outer leaves (.32
        // high, .5 out) have one face and the inner ones (.6 high, .26 out) two.
        if (height > reach) kit.FaceTowards(paint, Axis.Forward, leaf);
    }
}
