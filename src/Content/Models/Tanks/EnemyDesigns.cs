/*
 * Draws each enemy tank as a TankDraft: a design method sets colours and sizes, adds shapes to the
 * Hull, Turret and Barrel kits, and returns the draft. Sizes such as TrackWidth go in the
 * initialiser because the hull parts read them as they draw. Designs that call neither Gun nor
 * MortarTube list their own Muzzles. Lathe rings give distance along the axis and then radius, and
 * Profile points give z and then y. Chassis, Fan and SpareBombs hold what several designs share.
 */
using static Sentrix.Content.Paints;
using static Sentrix.Content.TankDraft;

namespace Sentrix.Content;

/// <summary>
/// The enemies: warm colours, and a weapon big enough to name from across the field. <see cref="EnemyKinds"/> says which is whose.
/// </summary>
static class EnemyDesigns
{
    static readonly Paint Cream = 0xFFE9C4;
    static readonly Paint Soot = 0x33262A;

    internal static TankDraft Standard()
    {
        var t = new TankDraft(0xDE3F2E, Cream, .92, 1.1) { TrackWidth = .22 };
        t.Chassis();
        t.Welded(.64, .2, (.14, .27), (.27, .1), (.27, -.14), (.16, -.28));
        t.Mantlet(.27, .2);
        t.Gun(.3, .84, .054);
        t.Cupola((0, .64, -.08));
        // The roof is at .64, the first number given to Welded, and the cupola stands on it. The
        // chevron lies .003 higher so that it doesn't share the roof's plane; change the three
        // together.
        t.Turret.Chevron(Cream, (0, .643, .17), .24, .06);
        t.Aerial((-.16, .6, -.18), .28);
        return t;
    }

    internal static TankDraft TwinGun()
    {
        var t = new TankDraft(0xF0741C, Cream, .98, 1.16);
        t.Chassis();
        t.Welded(.65, .14, (.26, .25), (.32, .14), (.32, -.16), (.2, -.28));
        t.Mantlet(.26, .48);
        t.Gun(.3, .9, .054, -.135);
        t.Gun(.3, .9, .054, .135);
        t.Turret.Mirror(() => t.Turret.Patch(Cream, (.135, .653, -.02), .06, .36));
        t.Cupola((0, .65, -.06), .075);
        return t;
    }

    internal static TankDraft TripleGun()
    {
        var t = new TankDraft(0xAE1F3A, 0xFFC94A, 1.08, 1.22) { TrackWidth = .26 };
        t.Chassis();
        t.Skirts(3);
        t.Welded(.67, .14, (.36, .26), (.41, .12), (.3, -.2), (.14, -.34));
        t.Mantlet(.27, .68);
        t.Gun(.3, .86, .052, -.22);
        t.Gun(.3, .98, .052);
        t.Gun(.3, .86, .052, .22);
        for (var i = -1; i <= 1; i++)
        {
            t.Turret.Patch(t.Trim, (i * .18, .673, .09), .07, .16);
        }

        t.Cupola((0, .67, -.13));
        return t;
    }

    /// <summary>A beach ball of a turret with a trumpet for a gun.</summary>
    internal static TankDraft Bouncer()
    {
        var t = new TankDraft(0xF7BE16, Soot, .94, 1.06);
        t.Chassis();
        t.Turret.Lathe((0, Deck, 0), Axis.Up, 10,
            (0, .22, Black), (.08, .3, t.Dark), (.18, .32, t.Light), (.27, .3, Soot), (.36, .22, t.Light), (.41, .12, Soot),
            (.43, 0, t.Light));
        // The rings run out to the lip at .55 and then back to .42 at a smaller radius, which
        // hollows the bell. Measured from z .25, the lip is at .8, where the muzzle goes, and the
        // inside ends at .67, so the glowing ball at .72 sits within.
        t.Barrel.Lathe((0, GunHeight + .03, .25), Axis.Forward, 8,
            (0, .085, Soot), (.1, .085, Soot), (.17, .085, Chrome), (.24, .08, Soot), (.31, .08, Chrome), (.4, .1, t.Body),
            (.52, .18, t.Body), (.55, .18, Soot), (.55, .15, t.Light), (.42, .07, Black));
        t.Barrel.Ball(WarmLight, (0, GunHeight + .03, .72), .075, 6);
        t.Muzzles.Add((0, GunHeight, .8));
        return t;
    }

    internal static TankDraft Mortar()
    {
        var t = new TankDraft(0xC0642A, Cream, .96, 1.12);
        t.Chassis();
        // The wall rises to .13 and then turns down inside to .04, leaving an open tub round the
        // mortar tube.
        t.Turret.Lathe((0, Deck, 0), Axis.Up, 10, (0, .35, t.Light), (.12, .33, t.Light), (.13, .28, Cream), (.04, .26, Soot));
        t.MortarTube(0, .16, .66);
        t.Turret.Mirror(() => t.Turret.Rod(Chrome, (.22, .44, .17), (.14, .72, .14), .025, 4));
        t.SpareBombs(-.34);
        return t;
    }

    internal static TankDraft TwinMortar()
    {
        var t = new TankDraft(0x8E3226, 0xFFB03A, 1.08, 1.22) { TrackWidth = .26 };
        t.Chassis();
        t.Skirts(3);
        t.Turret.Block(t.Light, (0, Deck + .06, -.04), (.8, .12, .56), .03, corner: .12);
        t.Turret.Profile(t.Trim, 0, .07, 0, (-.26, .48), (.2, .48), (.08, .72), (-.08, .72));
        t.MortarTube(-.21, .135, .68);
        t.MortarTube(.21, .135, .68);
        t.SpareBombs(-.44);
        return t;
    }

    /// <summary>A needle of a gun under a radar dish.</summary>
    internal static TankDraft Marksman()
    {
        var t = new TankDraft(0xE03C86, White, .92, 1.18) { TrackWidth = .21 };
        t.Chassis();
        t.Welded(.6, .2, (.07, .38), (.25, .04), (.25, -.16), (.14, -.3));
        t.Gun(.3, 1.12, .038);
        t.Turret.Lathe((.14, .6, .02), Axis.Forward, 6, (0, .045, Gunmetal), (.22, .055, Gunmetal), (.25, .035, RedLight));
        t.Turret.Rod(Gunmetal, (0, .58, -.18), (0, .74, -.18), .04, 5);
        // The axis leans forward about 24 degrees, and the rings go out to radius .27 and back in
        // to .05, which hollows the dish. The red rod below rises .16 for .07 forward, nearly the
        // same slope, so it points out along that axis.
        t.Turret.Lathe((0, .72, -.19), (0, 1, .45), 10, (0, .05, Steel), (.09, .27, Steel), (.1, .24, t.Body), (.04, .05, White));
        t.Turret.Rod(RedLight, (0, .76, -.17), (0, .92, -.1), .04, 4, .02);
        return t;
    }

    internal static TankDraft MissileCarrier()
    {
        var t = new TankDraft(0xE8604C, Soot, .98, 1.16) { Light = 0x5A4048 };
        t.Chassis();
        t.Welded(.6, .2, (.1, .22), (.18, .1), (.18, -.14), (.1, -.24));
        t.Turret.Box(Gunmetal, (0, .5, -.04), (.62, .07, .16));
        t.Turret.Ball(RedLight, (0, .61, .06), .065, 6);
        // A negative pitch lifts the front, here by 10 degrees, for whatever is drawn inside the
        // block. The muzzles are points in a list, which the kit neither turns nor mirrors, so
        // both are written out afterwards in the tank's own coordinates.
        using (t.Barrel.Place((0, .6, -.04), (-10, 0, 0)))
        {
            t.Barrel.Mirror(() =>
            {
                t.Barrel.Box(Gunmetal, (.28, -.085, 0), (.09, .04, .56));
                t.Barrel.Missile((.28, .02, -.4), 1, .095, Red);
            });
        }

        t.Muzzles.AddRange([(-.28, GunHeight, .6), (.28, GunHeight, .6)]);
        return t;
    }

    /// <summary>A half-track under a rack of rockets.</summary>
    internal static TankDraft RocketTruck()
    {
        var t = new TankDraft(0xD9901E, Soot, .98, 1.34) { TrackWidth = .22 };
        // The tracks stop at z .18 to leave room for the front tyres, whose rear edge is at .46 -
        // .17 = .29.
        t.Tracks(3, frontEnd: .18);
        t.Tyres(.46, .17);
        t.Armour(.14);
        t.Fittings();
        t.Hull.Profile(t.Light, 0, .56, .025, (.3, .36), (.6, .32), (.52, .48), (.3, .5));
        // The glass lies .005 ahead of the cab's slope. At y .38 the slope has come back from z .6
        // to .57, and the pane's corner is at .575.
        t.Hull.FaceTowards(Glass, (0, .5, 1), (-.22, .38, .575), (.22, .38, .575), (.22, .465, .533), (-.22, .465, .533));
        t.Turret.Drum(Gunmetal, (0, Deck, 0), .2, .18);
        using (t.Barrel.Place((0, .7, -.08), (-24, 0, 0)))
        {
            t.Barrel.Box(t.Light, default, (.72, .3, .62), .03);
            for (var column = 0; column < 4; column++)
            {
                // Columns fall at x -.255, -.085, .085 and .255, centred on the rack.
                var x = (column - 1.5) * .17;
                t.Barrel.Patch(Soot, (x, .153, -.03), .09, .44);
                for (var row = -1; row <= 1; row += 2)
                {
                    t.Barrel.Lathe((x, row * .07, .31), Axis.Forward, 5, (0, .062, White), (.07, .062, White), (.2, 0, Red));
                    t.Barrel.Disc(Black, (x, row * .07 - .01, -.313), Axis.Back, .055, 6);
                }
            }
        }

        t.Muzzles.Add((0, .88, .36));
        return t;
    }

    /// <summary>A hovering eye between four fans. It hangs low, so that its beam is level with the guns.</summary>
    internal static TankDraft LaserDrone()
    {
        var t = new TankDraft(0xE22B4A, White, 1.1, 1.1);
        t.Hull.Lathe((0, .16, 0), Axis.Up, 8, (0, .1, WarmLight), (.06, .2, Gunmetal), (.16, .28, t.Dark));
        // Starting at 45 degrees puts the four arms on the diagonals, so none points straight
        // ahead.
        t.Hull.Around(4, firstAngle: 45, draw: () =>
        {
            t.Hull.Box(Gunmetal, (0, .29, .3), (.1, .05, .26));
            t.Fan((0, .25, .52), .21);
        });
        t.Turret.Ball(White, (0, GunHeight + .02, 0), .27, 10);
        t.Turret.Profile(t.Body, 0, .1, 0, (-.42, .8), (-.26, .5), (.2, .68), (.04, .79));
        t.Barrel.Lathe((0, GunHeight, .18), Axis.Forward, 10,
            (0, .18, Gunmetal), (.12, .17, Gunmetal), (.16, .17, RedLight), (.22, .17, Gunmetal), (.23, .13, Steel), (.31, .09, RedLight),
            (.34, .03, Paint.Glowing(0xFFD0C0)));
        t.Muzzles.Add((0, GunHeight, .54));
        return t;
    }

    /// <summary>The biggest hull in the army, built round one enormous gun.</summary>
    internal static TankDraft SiegeGun()
    {
        var t = new TankDraft(0x8A2A26, 0xFF7A2A, 1.16, 1.38) { TrackWidth = .3, Light = 0x51444C };
        t.Chassis();
        t.Skirts(4, .18, .06);
        t.Welded(.78, .14, (.24, .34), (.4, .16), (.4, -.3), (.28, -.48));
        t.Mantlet(.35, .42, .26);
        t.Gun(.38, 1.22, .1);
        // Takes the gun's end, 1.22, again: lengthen one and the other must follow.
        t.MuzzleBrake(1.22, .095);
        t.Turret.Chevron(t.Trim, (0, .783, .24), .5, .11);
        t.Turret.Chevron(t.Trim, (0, .783, .06), .5, .07);
        t.Cupola((0, .78, -.24), .11);
        return t;
    }

    /// <summary>Four wheels, a spiked ram and a bomb with its fuse lit.</summary>
    internal static TankDraft BombBuggy()
    {
        var t = new TankDraft(0xFF5A14, 0xFFD52E, .92, 1) { TrackWidth = .2 };
        t.Tyres(.28, .16);
        t.Tyres(-.3, .21);
        // No overhang, as there are no tracks for the upper box to reach over.
        t.Armour(.3, overhang: 0);
        t.Fittings();
        t.Plough(t.Trim, 4);
        t.Turret.Lathe((0, .32, -.04), Axis.Up, 10,
            (0, .12, Rubber), (.1, .27, Rubber), (.24, .33, Rubber), (.33, .33, t.Trim), (.4, .31, RedLight), (.52, .23, Rubber),
            (.59, .09, Tread), (.66, .08, Steel));
        t.Turret.Rod(Khaki, (0, .96, -.04), (0, 1.08, -.12), .022, 4);
        t.Turret.Ball(WarmLight, (0, 1.1, -.14), .06, 5);
        t.Muzzles.Add((0, GunHeight, .6));
        return t;
    }

    /// <summary>A repair drone on two big fans, with a green cross on its back and a light gun.</summary>
    internal static TankDraft RepairDrone()
    {
        var t = new TankDraft(0xF28A2A, White, 1.15, 1);
        t.Hull.Plan(t.Body, [(.1, .42), (.24, .2), (.24, -.2), (.08, -.6)], (.16, .7, 0), (.24, 1, 0), (.33, 1, 0), (.36, .9, 0));
        t.Hull.Mirror(() =>
        {
            t.Fan((.44, .22, -.04), .27);
            t.Hull.Profile(White, .13, .03, 0, (-.62, .56), (-.54, .3), (-.3, .34), (-.52, .56));
        });
        t.Turret.Block(White, (0, .52, -.02), (.44, .3, .46), .05, .92, .1);
        using (t.Turret.Place((0, .67, -.02)))
        {
            // Each arm is .16 long and centred .08 out, so it starts at the middle, and four
            // quarter turns make the cross.
            t.Turret.Around(4, () => t.Turret.Box(Paint.Glowing(0x2ED04C), (0, .01, .08), (.11, .04, .16)));
        }

        for (var i = 0; i < 3; i++)
        {
            // Turns the kit about the bore by 0, 120 and 240 degrees, so that a rod .052 off the
            // axis becomes three. They reach .052 + .032 = .084 from the axis, inside the collars'
            // .105 and .115.
            using (t.Barrel.Place((0, GunHeight, 0), (0, 0, 120 * i)))
            {
                t.Barrel.Rod(Steel, (0, .052, .16), (0, .052, .76), .032, 5);
            }
        }

        t.Barrel.Rod(Gunmetal, (0, GunHeight, .62), (0, GunHeight, .69), .105, 8);
        t.Barrel.Rod(t.Dark, (0, GunHeight, .16), (0, GunHeight, .32), .115, 8);
        t.Muzzles.Add((0, GunHeight, .78));
        return t;
    }

    static void Chassis(this TankDraft t)
    {
        t.Tracks(4);
        t.Armour(.24);
        t.Fenders(.22, .18);
        t.Fittings();
    }

    /// <summary>
    /// A shallow duct with three blades, which lie at .07, between the inner ring at .05 and the
    /// lip at .11. A blade reaches two thirds of the radius and the inner ring is at radius - .06,
    /// so they clear it from a radius of .18 upwards: at .21 the tip is at .14 and the ring at .15.
    /// </summary>
    static void Fan(this TankDraft t, Xyz foot, double radius)
    {
        t.Hull.Lathe(foot, Axis.Up, 10,
            (0, radius - .03, t.Dark), (.1, radius, t.Body), (.11, radius - .05, t.Light), (.05, radius - .06, Black));
        using (t.Hull.Place(foot.Plus(0, .07, 0), (0, 30, 0)))
        {
            t.Hull.Around(3, () => t.Hull.Patch(Chrome, (0, 0, radius / 3), .055, radius * 2 / 3));
        }
    }

    /// <summary>
    /// Needs fenders beneath, which Chassis gives both callers. The bomb's lowest point is .38 -
    /// .065 = .315, just under the fender's top of .325, so it doesn't float. It spans z - .08 to z
    /// + .14.
    /// </summary>
    static void SpareBombs(this TankDraft t, double z) => t.Hull.Mirror(() =>
        t.Hull.Lathe((t.TrackX + .02, .38, z - .08), Axis.Forward, 5, (0, .03, Gunmetal), (.1, .065, Gunmetal), (.22, 0, t.Trim)));
}
