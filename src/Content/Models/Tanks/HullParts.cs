/*
 * Adds hull parts to a TankDraft by drawing on its Hull kit, placed by the draft's own sizes.
 * Nose, Side, TrackX, TrackWidth and Detailed are read during the call, so they must be set before
 * it. Tracks hands its belt outline to Cleats and calls RoadWheel; both draw one side and rely on
 * the Mirror in Tracks for the other. Fittings also stores lamp and exhaust points on the draft.
 * Armour and OnFrontPlate have to be given the same slope.
 */
using static Sentrix.Content.Paints;
using static Sentrix.Content.TankDraft;

namespace Sentrix.Content;

/// <summary>The parts that hulls are put together from.</summary>
static class HullParts
{
    const double TrackTop = .28;
    /// <summary>
    /// Lockers, fuel drums and skirts take their height from this too, so they move with the
    /// fenders.
    /// </summary>
    const double FenderTop = .325;

    /// <summary>Both tracks with their cleats and wheels, from the tail to the nose unless a front end is given.</summary>
    public static void Tracks(this TankDraft t, int wheels, double? frontEnd = null)
    {
        var kit = t.Hull;
        // The belt is a closed loop of z and y. Its first two points must stay the stretch along
        // the ground, running forwards: Cleats leaves that stretch out on plain tanks, and finds
        // the outward side from the direction of travel.
        var (front, rear) = (frontEnd ?? t.Nose, -t.Nose);
        (double Z, double Y)[] belt =
        [
            (rear + .17, .015), (front - .19, .015), (front - .04, .1), (front, .18), (front - .03, .25), (front - .1, TrackTop),
            (rear + .1, TrackTop), (rear + .03, .25), (rear, .18), (rear + .04, .1),
        ];
        kit.Mirror(() =>
        {
            kit.Profile(Rubber, t.TrackX, t.TrackWidth - .02, 0, belt);
            t.Cleats(belt);
            var (first, last) = (rear + .23, front - .25);
            // At most half the spacing, so that neighbours touch but don't overlap. With ends at
            // .55 and -.55 and 4 wheels, the centres span .62 and the radius is .62 / 3 / 2 =
            // .103. At least two wheels are needed, since one would divide zero by zero below.
            var radius = Math.Min(.105, (last - first) / (wheels - 1) * .5);
            for (var i = 0; i < wheels; i++)
            {
                t.RoadWheel(double.Lerp(first, last, i / (wheels - 1.0)), .035 + radius, radius);
            }

            t.RoadWheel(front - .09, .19, .062);
            t.RoadWheel(rear + .085, .19, .058);
        });
    }

    /// <summary>A pair of fat tyres.</summary>
    public static void Tyres(this TankDraft t, double z, double radius)
    {
        var width = t.TrackWidth;
        t.Hull.Mirror(() => t.Hull.Lathe((t.Side - width, radius, z), Axis.Right, 10,
            (0, radius, Rubber), (width - .04, radius, Rubber), (width, radius * .8, Tread), (width, radius * .5, Rubber),
            (width + .015, radius * .4, t.Trim)));
    }

    /// <summary>The armoured box between the tracks, with a sloped front plate of the given length.</summary>
    public static void Armour(this TankDraft t, double slope = .28, double overhang = .06)
    {
        var (front, rear) = (t.Nose - .01, .03 - t.Nose);
        // The extra .02 meets the belts, which are drawn .01 short of TrackWidth on each side.
        var inner = t.Width - 2 * t.TrackWidth + .02;
        t.Hull.Profile(t.Dark, 0, inner, 0, (rear + .1, .07), (front - .16, .07), (front - .01, .22), (rear + .01, .22));
        t.Hull.Profile(t.Body, 0, inner + 2 * overhang, .03,
            (rear, .2), (front - .02, .2), (front, .25), (front - slope, Deck), (rear + .07, Deck), (rear, .3));
    }

    /// <summary>Guards over the tracks that leave the given lengths bare at each end, with a flash of trim.</summary>
    public static void Fenders(this TankDraft t, double bareFront = .14, double bareRear = .1)
    {
        var kit = t.Hull;
        var (front, rear) = (t.Nose - bareFront, bareRear - t.Nose);
        kit.Mirror(() =>
        {
            kit.Profile(t.Body.Darker(.14), t.TrackX, t.TrackWidth + .03, t.Detailed ? .01 : 0,
                (rear, TrackTop), (front, TrackTop), (front - .06, FenderTop), (rear + .04, FenderTop));
            kit.Patch(t.Trim, (t.TrackX + .03, FenderTop + .003, front - .12), t.TrackWidth - .07, .06);
        });
    }

    /// <summary>Plates that hang over the wheels; the first is in the trim colour.</summary>
    public static void Skirts(this TankDraft t, int plates, double drop = .15, double thickness = .045)
    {
        var kit = t.Hull;
        var pitch = (t.Length - .26) / plates;
        kit.Mirror(() =>
        {
            for (var i = 0; i < plates; i++)
            {
                // For a length of 1.22 and 3 plates the pitch is .96 / 3 = .32, which puts the
                // centres .31, .63 and .95 behind the nose.
                var z = t.Nose - .15 - pitch * (i + .5);
                // Rolled by 84 degrees, the box's x runs down and its y faces outwards, 6 degrees
                // from upright. That is why drop is its first size and the dark stripe lies on the
                // y face.
                using (kit.Place((t.Side + thickness / 2, FenderTop - drop / 2, z), (0, 0, -84)))
                {
                    kit.Box(i == 0 ? t.Trim : t.Body, default, (drop, thickness, pitch - .014), t.Detailed ? .014 : 0);
                    if (t.Detailed) kit.Patch(t.Dark, (-drop * .2, thickness / 2 + .002, 0), .016, pitch * .45);
                }
            }
        });
    }

    /// <summary>Head and tail lamps, the engine's grille and the exhaust pipes.</summary>
    public static void Fittings(this TankDraft t)
    {
        var kit = t.Hull;
        var x = t.Side - t.TrackWidth - .05;
        Xyz lamp = (x, .31, t.Nose - .06);
        Xyz pipe = (x - .05, .33, -t.Nose - .04);
        kit.Mirror(() =>
        {
            kit.Lathe(lamp.Plus(0, 0, -.1), Axis.Forward, t.Detailed ? 8 : 5,
                (0, .04, t.Dark), (.1, .052, t.Dark), (.108, .04, Chrome), (.118, .02, t.LampPaint));
            // The pipe starts .09 below and .09 ahead of its point and rises backwards at 45
            // degrees. That distance is .127, so a length of .13 brings the mouth out at the point
            // stored in Exhausts.
            kit.Lathe(pipe.Plus(0, -.09, .09), (0, 1, -1), t.Detailed ? 8 : 5, (0, .042, Steel), (.13, .042, Steel), (.125, .03, Black));
            kit.Pane(RedLight, (x + .04, .27, .027 - t.Nose), .05, .035);
        });
        // Mirror copies only what is drawn, so the points for both sides are stored here, the one
        // at negative x first.
        t.Lamps.AddRange([lamp with { X = -lamp.X }, lamp]);
        t.Exhausts.AddRange([pipe with { X = -pipe.X }, pipe]);

        var grille = .2 - t.Nose;
        kit.Patch(Black, (0, Deck + .003, grille), x * 1.7, .16);
        for (var i = -1; i <= 1; i++)
        {
            kit.Box(t.Dark, (0, Deck + .008, grille + i * .05), (x * 1.7, .014, .022));
        }
    }

    /// <summary>Draws on the sloped front plate as if it were level, with the origin in its middle.</summary>
    public static void OnFrontPlate(this TankDraft t, double slope, Action<MeshKit> draw)
    {
        // The plate falls from Deck to .25 over the slope's length, as Armour draws it. The
        // placement takes that angle and the plate's midpoint, lifted by .004 so that flat marks
        // don't sink in.
        var pitch = double.RadiansToDegrees(Math.Atan2(Deck - .25, slope));
        using (t.Hull.Place((0, (Deck + .25) / 2 + .004, t.Nose - .01 - slope / 2), (pitch, 0, 0)))
        {
            draw(t.Hull);
        }
    }

    /// <summary>Two tow hooks under the nose.</summary>
    public static void TowHooks(this TankDraft t) =>
        t.Hull.Mirror(() => t.Hull.Box(Steel, (.14, .19, t.Nose - .02), (.035, .06, .08), .012));

    /// <summary>A locker on each fender.</summary>
    public static void Lockers(this TankDraft t, Paint paint, double z, double length) => t.Hull.Mirror(() =>
    {
        t.Hull.Box(paint, (t.TrackX + .035, FenderTop + .035, z), (.14, .07, length), .015);
        t.Hull.Box(Gunmetal, (t.TrackX + .035, FenderTop + .036, z), (.146, .074, .025));
    });

    /// <summary>A fuel drum lying on each fender.</summary>
    public static void FuelDrums(this TankDraft t, Paint paint, double z) => t.Hull.Mirror(() =>
        t.Hull.Lathe((t.TrackX + .035, FenderTop + .06, z - .14), Axis.Forward, 8,
            (0, .066, paint), (.11, .066, paint), (.17, .066, t.Trim), (.28, .066, paint)));

    /// <summary>A toothed blade across the nose.</summary>
    public static void Plough(this TankDraft t, Paint paint, int teeth)
    {
        var z = t.Nose;
        t.Hull.Profile(paint, 0, t.Width * .92, .012, (z + .02, .06), (z + .13, .05), (z + .06, .23), (z + .01, .23));
        for (var i = 0; i < teeth; i++)
        {
            // Spreads the teeth evenly: 5 of them stand at -.39, -.195, 0, .195 and .39 of the
            // width. Needs at least two, as one would divide zero by zero.
            var x = t.Width * .78 * (i / (teeth - 1.0) - .5);
            t.Hull.Rod(Chrome, (x, .11, z + .07), (x, .05, z + .23), .05, 4, 0);
        }
    }

    static void RoadWheel(this TankDraft t, double z, double y, double radius)
    {
        Xyz hub = (t.Side - .012, y, z);
        if (t.Detailed)
        {
            t.Hull.Lathe(hub, Axis.Right, 9,
                (0, radius, Tread), (.024, radius * .9, Tread), (.012, radius * .4, t.Body), (.034, radius * .26, Chrome));
            return;
        }

        t.Hull.Disc(Steel, hub.Plus(.008, 0, 0), Axis.Right, radius, 7);
        t.Hull.Disc(t.Dark, hub.Plus(.012, 0, 0), Axis.Right, radius * .55, 5);
    }

    /// <summary>Walks round the belt and sets a cleat every so often: raised on a detailed tank, painted on the others.</summary>
    static void Cleats(this TankDraft t, (double Z, double Y)[] belt)
    {
        const double pitch = .085;
        var along = 0.0;
        for (var i = t.Detailed ? 0 : 1; i < belt.Length; i++)
        {
            var (from, to) = (belt[i], belt[(i + 1) % belt.Length]);
            var span = double.Hypot(to.Z - from.Z, to.Y - from.Y);
            // Turns a cleat's top outwards: 180 degrees along the ground, 90 where the belt climbs
            // straight up the front, 0 along the top.
            var tilt = 180 - double.RadiansToDegrees(Math.Atan2(to.Y - from.Y, to.Z - from.Z));
            for (; along < span; along += pitch)
            {
                Xyz at = (t.TrackX, double.Lerp(from.Y, to.Y, along / span), double.Lerp(from.Z, to.Z, along / span));
                using (t.Hull.Place(at, (tilt, 0, 0)))
                {
                    if (t.Detailed) t.Hull.Box(Tread, default, (t.TrackWidth, .026, .052));
                    else t.Hull.Patch(Tread, (0, .005, 0), t.TrackWidth, .045);
                }
            }

            // Carries the rest of the spacing round the corner. After a stretch of .2 with cleats
            // at 0, .085 and .17, along is .255, so the next cleat comes .055 into the following
            // stretch.
            along -= span;
        }
    }
}
