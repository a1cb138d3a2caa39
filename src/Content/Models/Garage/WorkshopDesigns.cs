/*
 * Fills the garage with a bench, shelves, racks, drums and crates as one mesh. Clutter places each
 * thing in a shared kit with Put, darkens all of it near the floor, then stamps it into the
 * caller's kit with a tint that deepens towards the sides. Each thing's method draws round its own
 * origin with the floor at y = 0, so it can be used at several spots. The boxes on the shelves and
 * the bars on the screen take their variety from repeatable noise, so each build gives the same
 * mesh.
 */
using static Sentrix.Content.Paints;

namespace Sentrix.Content;

/// <summary>What stands about in the garage, as seen looking along +z. It keeps clear of the middle, behind the tank.</summary>
static class WorkshopDesigns
{
    static readonly Paint ToolRed = 0xC2392E;

    public static void Clutter(MeshKit kit)
    {
        var things = new MeshKit();
        Put((-5.2, 0, 7.1), 0, Workbench);
        Put((-3.75, 0, 5.3), -18, ToolCart);
        Put((-8.7, 0, 5.9), -30, Shelves);
        Put((-6.6, 0, 2.9), 20, SpareWheels);
        Put((-10.2, 0, 2.6), -10, Crates);
        Put((5.3, 0, 7.1), 0, ShellRack);
        Put((4.3, 0, 5), 0, Drums);
        Put((8.2, 0, 5.2), 26, Crates);
        Put((6.9, 0, 1.9), 55, SpareGun);
        Put((11, 0, 3), 60, Drums);
        Put((-4.9, 0, .9), 0, Cone);
        Put((4.85, 0, 1.9), 0, Cone);
        // Has to come after the last Put, since it shades only what is already drawn, and before
        // Stamp, which copies the colours. Paint at y = 0 is darkened by .3, at y = .5 by .15 and
        // from y = 1 up not at all.
        things.ShadeBelow(1, .3);
        kit.Stamp(things, (at, paint) => paint.Glow > 0 ? paint : paint.Mix(0x18223A, .2 + Math.Abs(at.X) * .022));

        void Put(Xyz at, double heading, Action<MeshKit> draw)
        {
            using (things.Place(at, (0, heading, 0)))
            {
                draw(things);
            }
        }
    }

    static void Workbench(MeshKit kit)
    {
        kit.Box(Wood, (0, 1, 0), (3, .14, 1), .03);
        kit.Mirror(() =>
        {
            kit.Box(0x3C6EA8, (.95, .47, 0), (.9, .94, .86));
            for (var drawer = 0; drawer < 3; drawer++)
            {
                kit.Pane(0x4E86C4, (.95, .2 + drawer * .28, -.435), .8, .23);
                kit.Box(Chrome, (.95, .24 + drawer * .28, -.45), (.3, .035, .04));
            }
        });
        kit.Box(ToolRed, (1, 1.2, 0), (.62, .26, .3), .05);
        kit.Box(Steel, (-1.1, 1.19, -.3), (.36, .24, .2), .04);

        // The plan of the next tank, on a lit screen.
        kit.Box(Gunmetal, (0, 1.95, .6), (2.5, 1.25, .1));
        kit.Pane(Paint.Glowing(0x17508F), (0, 1.95, .545), 2.36, 1.11);
        // The quarter turn lays the profiles' length, given along z, across the screen in x, just
        // in front of the pane at z = .545.
        using (kit.Place((-.3, 1.62, .53), (0, 90, 0)))
        {
            var line = Paint.Glowing(0x8FDCFF);
            kit.Profile(line, 0, .01, 0, (-.5, 0), (.5, 0), (.64, .14), (.56, .22), (-.56, .22), (-.64, .14));
            kit.Profile(line, 0, .01, 0, (-.56, .25), (.56, .25), (.34, .37), (-.5, .37));
            kit.Profile(line, 0, .01, 0, (-.34, .4), (.24, .4), (.14, .62), (-.26, .62));
            kit.Box(line, (0, .51, .5), (.01, .06, .6));
        }

        for (var bar = 0; bar < 4; bar++)
        {
            var length = .2 + .25 * Noise.Hash(bar, 2);
            kit.Pane(bar == 0 ? WarmLight : CyanLight, (.62 + length / 2, 2.3 - bar * .22, .535), length, .07);
        }
    }

    static void ToolCart(MeshKit kit)
    {
        kit.Box(ToolRed, (0, .62, 0), (1.1, .9, .65), .04);
        kit.Box(Rubber, (0, 1.08, 0), (1, .03, .55));
        for (var drawer = 0; drawer < 4; drawer++)
        {
            kit.Pane(ToolRed.Darker(.4), (0, .22 + drawer * .2, -.33), 1, .02);
            kit.Box(Chrome, (0, .35 + drawer * .2, -.34), (.7, .035, .04));
        }

        // Mirror gives the wheels at either side and the half turn repeats them at the back, so
        // one wheel becomes four.
        kit.Around(2, () => kit.Mirror(() => kit.Rod(Rubber, (.38, .09, .22), (.48, .09, .22), .09, 8)));
        kit.Lathe((.25, 1.09, 0), Axis.Up, 8, (0, .11, Amber), (.18, .11, Amber), (.24, .03, Steel), (.38, .015, Steel));
    }

    static void Shelves(MeshKit kit)
    {
        var dice = new Dice(8);
        Paint[] paints = [Olive, Khaki, 0x3C6EA8, Steel, ToolRed];
        kit.Around(2, () => kit.Mirror(() => kit.Box(0x3C6EA8, (1.35, 1.3, .38), (.09, 2.6, .09))));
        for (var shelf = 0; shelf < 3; shelf++)
        {
            var y = .25 + shelf * .85;
            kit.Box(0xD9862A, (0, y, 0), (2.75, .09, .86));
            for (var place = 0; place < 4; place++)
            {
                // Each box takes three throws in order: height, colour, width. Another throw put
                // in between would change the boxes after it.
                var height = dice.Range(.3, .6);
                // Boxes stand .62 apart and are at most .56 wide, so they do not touch; .045 is
                // half the shelf's thickness.
                Xyz centre = ((place - 1.5) * .62, y + .045 + height / 2, 0);
                kit.Box(dice.Pick(paints), centre, (dice.Range(.42, .56), height, .6), .04);
                kit.Pane(White, centre.Plus(0, 0, -.305), .18, .1);
            }
        }
    }

    static void ShellRack(MeshKit kit)
    {
        kit.Box(Olive, (0, .2, 0), (2.9, .4, .8), .04);
        kit.Box(Olive.Darker(.2), (0, .85, .05), (2.9, .09, .5));
        kit.Mirror(() => kit.Box(Olive.Darker(.2), (1.42, .6, .05), (.09, 1.2, .5)));
        for (var shell = 0; shell < 7; shell++)
        {
            var tip = shell < 4 ? ToolRed : Chrome;
            kit.Lathe(((shell - 3) * .38, .4, -.1), Axis.Up, 8,
                (0, .15, Gold), (.75, .14, Gold), (.82, .12, Rust), (1.05, .115, tip), (1.35, 0, tip));
        }

        // The emblem is drawn lying flat and stood up by the turn, so that its upper side faces
        // the viewer.
        using (kit.Place((0, 2.25, .75), (-90, 0, 0)))
        {
            kit.Ring(Chrome, default, .44, .5);
            kit.Star(Chrome, default, .42);
            kit.Mirror(() =>
            {
                for (var feather = 0; feather < 3; feather++)
                {
                    // Every feather starts at x = .575, just outside the ring's .5: .95 - .375,
                    // .85 - .275 and .75 - .175.
                    kit.Patch(Chrome, (.95 - feather * .1, 0, .17 - feather * .17), .75 - feather * .2, .1);
                }
            });
        }
    }

    static void Drums(MeshKit kit)
    {
        (Xyz At, Paint Paint)[] drums = [((0, 0, 0), ToolRed), ((.92, 0, .3), 0x3C6EA8), ((.3, 0, .95), ToolRed)];
        foreach (var (at, paint) in drums)
        {
            // Place applies the scale before the offset, so it enlarges the drum alone and the
            // spacing in the list stays as written.
            using (kit.Place(at, default, 1.4))
            {
                kit.OilDrum(paint, Amber, 14);
            }
        }
    }

    /// <summary>
    /// The third crate's y of 1.3 equals the size of the first, which it rests on; change the two
    /// together.
    /// </summary>
    static void Crates(MeshKit kit)
    {
        (Xyz At, double Heading, double Size)[] crates = [((-.7, 0, 0), 4, 1.3), ((.75, 0, .1), -8, 1.2), ((-.3, 1.3, .05), 22, .95)];
        foreach (var (at, heading, size) in crates)
        {
            using (kit.Place(at, (0, heading, 0)))
            {
                kit.Crate(size, Wood);
            }
        }
    }

    static void SpareWheels(MeshKit kit)
    {
        for (var wheel = 0; wheel < 3; wheel++)
        {
            Wheel((wheel % 2 * .08, wheel * .27, 0), Axis.Up);
        }

        Wheel((.62, .42, -.28), (.9, .35, -.5));

        void Wheel(Xyz at, Xyz axis) => kit.Lathe(at, axis, 14,
            (0, .44, Rubber), (.05, .5, Rubber), (.21, .5, Tread), (.26, .44, Tread), (.26, .33, Rubber),
            (.18, .14, Blue), (.27, .1, Chrome));
    }

    static void SpareGun(MeshKit kit)
    {
        kit.Mirror(() => kit.Profile(Amber, .75, .14, .02, (-.4, 0), (.4, 0), (.14, .62), (-.14, .62)));
        // The profile ends by stepping back from 2.8 to 2.74 at a smaller radius, which hollows
        // the muzzle.
        kit.Lathe((-1.4, .74, 0), Axis.Right, 10,
            (0, .2, Olive), (.8, .18, Olive), (.86, .13, Amber), (2.4, .12, Steel), (2.44, .18, Gunmetal),
            (2.8, .18, Gunmetal), (2.74, .1, Black));
    }

    static void Cone(MeshKit kit)
    {
        Paint orange = 0xFF7426;
        kit.Box(orange.Darker(.2), (0, .025, 0), (.42, .05, .42), .015);
        kit.Lathe(default, Axis.Up, 10, (.05, .16, orange), (.24, .115, orange), (.38, .085, White), (.58, .035, orange));
    }
}
