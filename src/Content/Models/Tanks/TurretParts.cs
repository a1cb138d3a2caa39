using static Sentrix.Content.Paints;
using static Sentrix.Content.TankDraft;

namespace Sentrix.Content;

/// <summary>The parts that turrets and guns are put together from.</summary>
static class TurretParts
{
    /// <summary>A round cast turret.</summary>
    public static void Dome(this TankDraft t, double radius, double top)
    {
        var height = top - Deck;
        t.Turret.Lathe((0, Deck, 0), Axis.Up, t.Detailed ? 14 : 10,
            (0, radius * .84, Black), (.025, radius * .84, Black), (.03, radius, t.Dark), (height * .36, radius * 1.02, t.Light),
            (height * .5, radius * .98, t.Trim), (height * .86, radius * .8, t.Light), (height, radius * .6, t.Light.Lighter(.1)));
    }

    /// <summary>A welded turret from the right half of its plan; the lean is how much smaller the roof is.</summary>
    public static void Welded(this TankDraft t, double top, double lean, params (double X, double Z)[] plan)
    {
        t.Turret.Drum(Black, (0, Deck, 0), plan.Max(p => p.X) * .72, .03, t.Round);
        t.Turret.Plan(t.Light, plan,
            (Deck + .025, .9, 0), (Deck + .085, 1, 0), (top - .025, 1 - lean, -.015), (top, .91 - lean, -.015));
    }

    /// <summary>The block that a gun comes out of.</summary>
    public static void Mantlet(this TankDraft t, double z, double width, double height = .17)
    {
        using (t.Turret.Place((0, GunHeight, z), (90, 0, 0)))
        {
            t.Turret.Block(t.Dark, default, (width, .14, height), .025, .9);
        }
    }

    /// <summary>A gun barrel with a painted sleeve and a heavy muzzle.</summary>
    public static void Gun(this TankDraft t, double from, double to, double radius, double x = 0)
    {
        var length = to - from;
        var muzzle = radius * 1.42;
        t.Barrel.Lathe((x, GunHeight, from), Axis.Forward, t.Detailed ? 10 : 6,
            (0, radius * 1.4, t.Body), (length * .3, radius * 1.3, t.Body), (length * .33, radius, t.Trim),
            (length - .13, radius * .92, t.Detailed ? Steel : Tread), (length - .115, muzzle, Gunmetal), (length, muzzle, Gunmetal),
            (length, radius * .8, Steel), (length - .03, radius * .75, Black));
        t.Muzzles.Add((x, GunHeight, to));
    }

    /// <summary>A slotted block on the end of a gun.</summary>
    public static void MuzzleBrake(this TankDraft t, double end, double radius)
    {
        t.Barrel.Block(Gunmetal, (0, GunHeight, end - .085), (radius * 4.4, radius * 2.5, .15), .018);
        for (var slot = 0; slot < 2; slot++)
        {
            t.Barrel.Box(Black, (0, GunHeight, end - .11 + slot * .05), (radius * 4.46, radius * 1.4, .026));
        }
    }

    /// <summary>A painted bulge round a gun.</summary>
    public static void Sleeve(this TankDraft t, Paint paint, double z, double length, double radius) =>
        t.Barrel.Lathe(paint, (0, GunHeight, z), Axis.Forward, t.Round,
            (0, radius * .7), (.02, radius), (length - .02, radius), (length, radius * .7));

    /// <summary>A fat tube that points at the sky.</summary>
    public static void MortarTube(this TankDraft t, double x, double radius, double length)
    {
        Xyz foot = (x, Deck + .06, -.12);
        Xyz aim = (0, .72, .69);
        t.Barrel.Lathe(foot, aim, 8,
            (-.06, radius * .7, Gunmetal), (.04, radius, Gunmetal), (length * .55, radius, Gunmetal), (length * .75, radius, t.Trim),
            (length * .8, radius * 1.2, Steel), (length, radius * 1.2, Steel), (length, radius * .86, Chrome),
            (length - .08, radius * .8, Black));
        t.Muzzles.Add(foot.Plus(0, aim.Y * length, aim.Z * length));
    }

    /// <summary>The commander's hatch; a detailed one has vision blocks and a handle.</summary>
    public static void Cupola(this TankDraft t, Xyz foot, double radius = .085)
    {
        var kit = t.Turret;
        kit.Lathe(foot, Axis.Up, t.Round,
            (-.03, radius, t.Dark), (.04, radius, t.Dark), (.042, radius * 1.1, t.Body), (.07, radius * .7, t.Body));
        if (!t.Detailed) return;

        using (kit.Place(foot))
        {
            kit.Around(5, () => kit.Pane(CyanLight, (0, .022, -radius - .002), radius * .5, .018));
            kit.Box(Chrome, (0, .076, 0), (radius * .7, .014, .016));
        }
    }

    public static void Aerial(this TankDraft t, Xyz foot, double height, bool pennant = false)
    {
        var tip = foot.Plus(0, height, -.05);
        t.Turret.Rod(Gunmetal, foot.Plus(0, -.08, 0), foot.Plus(0, .04, 0), .018, 4);
        t.Turret.Rod(Gunmetal, foot, tip, .007, 3);
        if (!pennant) return;

        t.Turret.Profile(t.Trim, tip.X, .008, 0, (tip.Z, tip.Y), (tip.Z - .15, tip.Y - .045), (tip.Z + .01, tip.Y - .08));
    }

    /// <summary>Three smoke dischargers on each cheek.</summary>
    public static void SmokePots(this TankDraft t, Xyz at) => t.Turret.Mirror(() =>
    {
        for (var i = 0; i < 3; i++)
        {
            t.Turret.Rod(Gunmetal, at.Plus(-.02, -.02, -.05 * i), at.Plus(.045, .06, .03 - .05 * i), .02, 5);
        }
    });

    /// <summary>A gunner's sight with a lit lens.</summary>
    public static void Sight(this TankDraft t, Xyz at)
    {
        t.Turret.Box(t.Dark, at, (.09, .07, .1), .014);
        t.Turret.Box(CyanLight, at.Plus(0, 0, .05), (.06, .028, .008));
    }

    /// <summary>The players' star, on both cheeks of the turret.</summary>
    public static void CheekStars(this TankDraft t, Xyz at, double lean, double radius = .055, Paint? paint = null) => t.Turret.Mirror(() =>
    {
        using (t.Turret.Place(at, (lean - 90, -90, 0)))
        {
            t.Turret.Star(paint ?? White, default, radius);
        }
    });

    /// <summary>A finned rocket from its tail along +z.</summary>
    public static void Missile(this MeshKit kit, Xyz tail, double length, double radius, Paint nose)
    {
        kit.Lathe(tail, Axis.Forward, 6,
            (0, radius * .7, Gunmetal), (length * .08, radius, Gunmetal), (length * .68, radius, White), (length * .86, radius * .75, nose),
            (length, 0, nose));
        for (var fin = 0; fin < 2; fin++)
        {
            using (kit.Place(tail, (0, 0, 45 + 90 * fin)))
            {
                kit.Profile(nose, 0, radius * .25, 0, (0, -radius * 2.1), (length * .3, -radius), (length * .3, radius), (0, radius * 2.1));
            }
        }
    }
}
