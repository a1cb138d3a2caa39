/*
 * Draw turns a model number into a TankDraft built by one of the private designs. In each, the
 * constructor and initialiser fix colours and sizes, Chassis adds the running gear and armour, and
 * the rest goes on the Hull, Turret and Barrel kits. Detailed is set in the initialiser because
 * the hull parts choose their finer shapes by it as they draw. The slope given to Chassis must be
 * repeated in OnFrontPlate, or the marks leave the plate. Five designs end with MountSideGuns,
 * which also stores a pivot.
 */
using static Sentrix.Content.Paints;
using static Sentrix.Content.TankDraft;

namespace Sentrix.Content;

/// <summary>The player's tanks: cool colours, and each bigger and meaner than the last.</summary>
static class PlayerDesigns
{
    /// <summary>
    /// A number outside 0 to 7 throws instead of falling back on another tank, so a new design
    /// needs its own arm here.
    /// </summary>
    public static TankDraft Draw(int model) => model switch
    {
        0 => Scout(),
        1 => Cruiser(),
        2 => Medium(),
        3 => Heavy(),
        4 => Hunter(),
        5 => Breaker(),
        6 => Flagship(),
        7 => Trainer(),
        _ => throw new ArgumentOutOfRangeException(nameof(model), model, "There is no such tank model."),
    };

    /// <summary>Short and round, with a stubby gun and a bedroll.</summary>
    static TankDraft Scout()
    {
        var t = new TankDraft(0x2686E0, White, .92, 1.08) { Detailed = true, TrackWidth = .22 };
        t.Chassis(wheels: 4, slope: .24);
        t.Lockers(Khaki, -.22, .24);
        t.OnFrontPlate(.24, kit => kit.Star(White, default, .085));
        t.Dome(.27, .66);
        t.Mantlet(.26, .2);
        t.Gun(.3, .76, .047);
        t.Cupola((0, .66, -.02), .1);
        // Starts at x -.15 and is .3 long, which centres the bedroll across the back of the
        // turret.
        t.Turret.Lathe((-.15, .52, -.29), Axis.Right, 8, (0, .055, Khaki), (.12, .055, Khaki), (.18, .055, Timber), (.3, .055, Khaki));
        t.Aerial((-.17, .62, -.13), .32, pennant: true);
        return t;
    }

    /// <summary>A six-sided turret, a longer gun and spare fuel.</summary>
    static TankDraft Cruiser()
    {
        var t = new TankDraft(0x14A8A4, 0xEAF7E8, .96, 1.18) { Detailed = true };
        t.Chassis(wheels: 5, slope: .32);
        t.FuelDrums(t.Dark, -.3);
        // The plate's middle is the origin and z runs down towards the nose, so with a slope of
        // .32 the chevrons have to stay within about .16 of it.
        t.OnFrontPlate(.32, kit =>
        {
            kit.Chevron(t.Trim, (0, 0, .11), .24, .05);
            kit.Chevron(t.Trim, (0, 0, .02), .24, .05);
        });
        t.Welded(.66, .2, (.14, .3), (.3, .1), (.3, -.12), (.18, -.34));
        t.CheekStars((.274, .55, -.02), 18);
        t.Mantlet(.29, .22);
        t.Gun(.33, .9, .047);
        t.Cupola((.07, .66, -.08));
        // Lies .003 above the .66 given to Welded, or it would share the roof's plane.
        t.Turret.Patch(t.Trim, (-.09, .663, -.03), .05, .4);
        t.Sight((.07, .67, .12));
        t.Aerial((-.15, .62, -.24), .34, pennant: true);
        return t;
    }

    /// <summary>A broad cast turret with a searchlight, and the first side guns.</summary>
    static TankDraft Medium()
    {
        var t = new TankDraft(0x2D68DE, Amber, 1.02, 1.24) { Detailed = true, TrackWidth = .25 };
        t.Chassis(wheels: 5, slope: .3);
        t.Lockers(t.Dark, -.33, .28);
        t.OnFrontPlate(.3, kit => kit.Star(White, default, .1));
        t.Dome(.33, .67);
        t.Turret.Block(t.Body, (0, .52, -.34), (.36, .15, .2), .025);
        t.Mantlet(.32, .25);
        t.Gun(.36, 1, .052);
        t.Sleeve(t.Body, .66, .14, .07);
        t.Cupola((.08, .67, -.05));
        t.Turret.Drum(t.Body, (-.1, .66, -.03), .065, .03, 8, .012);
        t.Turret.Lathe((-.17, .64, .14), Axis.Forward, 8, (0, .045, t.Dark), (.1, .065, t.Dark), (.115, .05, Lamp));
        t.Aerial((-.13, .6, -.36), .38, pennant: true);
        t.MountSideGuns();
        return t;
    }

    /// <summary>Slab-sided, skirted, with a big muzzle brake.</summary>
    static TankDraft Heavy()
    {
        var t = new TankDraft(0x2474B8, 0x3FD4F5, 1.04, 1.3) { Detailed = true, TrackWidth = .26, Light = 0xC6D6E8 };
        t.Chassis(wheels: 5, slope: .2);
        t.Skirts(4, .13);
        // The undersides come to .008 - .0125 = -.0045, which takes up the .004 by which
        // OnFrontPlate lifts its origin, so the blocks rest on the plate.
        t.OnFrontPlate(.2, kit => kit.Mirror(() => kit.Box(Tread, (.07, .008, 0), (.11, .025, .14), .008)));
        t.Welded(.71, .08, (.22, .33), (.32, .2), (.32, -.24), (.22, -.36));
        t.CheekStars((.312, .57, -.02), 6, .075, t.Body);
        t.Turret.Box(t.Dark, (0, .57, -.4), (.38, .17, .14), .025);
        t.Mantlet(.34, .34, .19);
        t.Gun(.38, 1.06, .058);
        // Repeats the 1.06 and .058 of the Gun call, so that the brake meets the barrel's end;
        // change them together.
        t.MuzzleBrake(1.06, .058);
        t.Cupola((-.11, .71, -.13), .1);
        t.Turret.Box(t.Body, (.12, .72, -.12), (.14, .03, .2), .012);
        t.Turret.Chevron(t.Body, (0, .713, .22), .36, .07);
        t.Aerial((.14, .66, -.4), .36, pennant: true);
        t.MountSideGuns();
        return t;
    }

    /// <summary>A low arrowhead with a very long gun.</summary>
    static TankDraft Hunter()
    {
        var t = new TankDraft(0x6E54DC, 0x7DF3D4, 1.06, 1.36) { Detailed = true, TrackWidth = .26 };
        t.Chassis(wheels: 5, slope: .38);
        t.Skirts(3, .16);
        t.OnFrontPlate(.38, kit => kit.Chevron(t.Trim, (0, 0, .15), .3, .08));
        t.Welded(.64, .2, (.08, .5), (.37, .12), (.37, -.2), (.25, -.5));
        t.CheekStars((.339, .535, -.05), 25);
        t.Mantlet(.42, .17, .15);
        t.Gun(.46, 1.22, .05);
        t.Sleeve(t.Light, .78, .2, .072);
        t.Turret.Chevron(t.Trim, (0, .643, .3), .24, .08);
        // Upright tail fins at x .19 and its mirror image. They climb towards the rear to y .76,
        // which is .12 above the roof.
        t.Turret.Mirror(() => t.Turret.Profile(t.Trim, .19, .025, 0, (-.5, .76), (-.44, .58), (-.2, .62), (-.42, .76)));
        t.Cupola((.1, .64, -.1));
        t.Sight((-.12, .67, 0));
        t.SmokePots((.29, .56, -.24));
        t.MountSideGuns();
        return t;
    }

    /// <summary>Bricks of extra armour and a plough.</summary>
    static TankDraft Breaker()
    {
        var t = new TankDraft(0x177E9C, 0xFFD23E, 1.1, 1.36) { Detailed = true, TrackWidth = .28 };
        t.Chassis(wheels: 4, slope: .28);
        t.Skirts(5, .18, .06);
        t.Plough(Gunmetal, 5);
        t.OnFrontPlate(.28, kit => kit.Mirror(() => kit.Box(t.Light, (.075, .012, 0), (.135, .035, .2), .012)));
        t.Welded(.72, .14, (.17, .4), (.37, .2), (.37, -.26), (.28, -.46));
        t.Turret.Mirror(() =>
        {
            for (var i = 0; i < 3; i++)
            {
                // The bricks' centres are at z .11, -.04 and -.19; a spacing of .15 less their
                // length of .135 leaves gaps of .015. The roll of 78 degrees leans them 12 degrees
                // from upright, along the cheek.
                using (t.Turret.Place((.36, .57, .11 - .15 * i), (0, 0, -78)))
                {
                    t.Turret.Box(i == 1 ? t.Trim : t.Body, default, (.17, .07, .135), .016);
                }
            }

            t.Turret.Patch(t.Trim, (.05, .723, .16), .05, .24);
        });
        t.Mantlet(.4, .3, .2);
        t.Gun(.44, 1.14, .07);
        t.Sleeve(t.Body, .74, .18, .092);
        t.MuzzleBrake(1.14, .07);
        t.Cupola((.12, .72, -.14), .1);
        t.Sight((-.18, .75, .05));
        t.Turret.Lathe(White, (-.14, .72, -.22), Axis.Up, 8, (0, .07), (.05, .075), (.1, .05), (.115, 0));
        t.Aerial((.2, .68, -.38), .36, pennant: true);
        t.MountSideGuns();
        return t;
    }

    /// <summary>Midnight blue and gold, with a coil gun and a rocket rack.</summary>
    static TankDraft Flagship()
    {
        // LampPaint has to be set here, since Chassis draws the lamps with it.
        var t = new TankDraft(0x3050B8, Gold, 1.14, 1.44) { Detailed = true, TrackWidth = .28, LampPaint = CyanLight };
        t.Chassis(wheels: 4, slope: .34);
        t.Skirts(4, .19, .06);
        t.Hull.Mirror(() => t.Hull.Box(CyanLight, (t.Side + .015, .33, -.04), (.035, .014, .9)));
        t.OnFrontPlate(.34, kit => kit.Star(Gold, default, .12));
        t.Welded(.72, .18, (.13, .48), (.4, .18), (.4, -.18), (.3, -.4));
        t.Turret.Mirror(() =>
        {
            t.Turret.Profile(Gold, .4, .07, .014, (-.24, .46), (.24, .46), (.3, .5), (.1, .64), (-.3, .68));
            // The gold plate's outer face is at .4 + .035 = .435, so the strip, centred there and
            // .01 thick, stands .005 proud.
            t.Turret.Box(CyanLight, (.435, .55, -.04), (.01, .025, .3));
        });
        t.Mantlet(.45, .26, .2);
        t.Gun(.48, 1.28, .062);
        for (var coil = 0; coil < 3; coil++)
        {
            // Rings .04 wide that start at z .82, .92 and 1.02. Their radius of .078 has to exceed
            // the gun's .062, or the barrel would hide them.
            t.Barrel.Rod(CyanLight, (0, GunHeight, .82 + coil * .1), (0, GunHeight, .86 + coil * .1), .078, 8);
        }

        t.Barrel.Mirror(() => t.Barrel.Profile(Gold, .092, .03, 0, (.6, .44), (1.26, .45), (1.34, .48), (1.26, .51), (.6, .52)));
        t.Turret.Chevron(Gold, (0, .723, .3), .3, .07);
        t.Cupola((0, .72, .02), .095);
        t.Turret.Block(Gunmetal, (0, .62, -.38), (.54, .27, .36), .03);
        t.Turret.Box(Gold, (0, .66, -.38), (.55, .04, .29));
        // The rack is .27 high about y .62, so its top is at .755 and the mount sits on it. If the
        // rack moves, this point and the -.38 and .758 in the loop must follow.
        t.RocketMount = (0, .755, -.38);
        foreach (var socket in TankModels.RocketSockets)
        {
            // Sockets are measured from the mount, whose x is 0, so only z needs its offset of
            // -.38. The discs lie .003 above the rack's top.
            t.Turret.Disc(Black, (socket.X, .758, socket.Z - .38), Axis.Up, .066, 6);
        }

        t.MountSideGuns();
        return t;
    }

    /// <summary>The school's tank: a drum of a turret, striped so that nobody mistakes it for the real thing.</summary>
    static TankDraft Trainer()
    {
        var t = new TankDraft(0x2AA6DA, 0xFFE066, 1, 1.22) { Detailed = true };
        t.Chassis(wheels: 4, slope: .26);
        t.Skirts(2, .12);
        // Uses the same x of .05 and width of .06 as the stripes on the turret's roof, so the two
        // pairs line up.
        t.OnFrontPlate(.26, kit => kit.Mirror(() => kit.Patch(White, (.05, 0, 0), .06, .26)));
        t.Turret.Lathe((0, Deck, 0), Axis.Up, 12,
            (0, .25, Black), (.03, .25, Black), (.03, .3, t.Dark), (.17, .3, t.Light), (.23, .3, t.Trim), (.27, .3, t.Light),
            (.3, .26, t.Light.Lighter(.12)));
        t.Turret.Mirror(() => t.Turret.Patch(White, (.05, .673, 0), .06, .48));
        t.Mantlet(.3, .26);
        t.Gun(.34, .95, .055);
        t.MuzzleBrake(.95, .05);
        t.Cupola((0, .67, -.1));
        t.Aerial((-.2, .66, -.15), .36, pennant: true);
        t.Aerial((.2, .66, -.15), .36, pennant: true);
        return t;
    }

    static void Chassis(this TankDraft t, int wheels, double slope)
    {
        t.Tracks(wheels);
        t.Armour(slope);
        t.Fenders();
        t.Fittings();
        t.TowHooks();
    }

    static void MountSideGuns(this TankDraft t)
    {
        // Only the pivot at positive x is stored, while the black foot is drawn on both sides. The
        // foot starts at y .32, just inside the fender's top of .325, and ends at .36, which is
        // .03 below the pivot.
        Xyz pivot = (t.TrackX + .02, .39, t.Nose - .3);
        t.SideGun = pivot;
        t.Hull.Mirror(() => t.Hull.Drum(Black, pivot with { Y = .32 }, .06, .04, 6));
    }
}
