/*
 * Builds the supply box, its content badges, the coins and the blueprint, with Model.Part handing
 * a MeshKit to each drawing callback. SupplyIcon picks a colour and a drawing method from the
 * SupplyIcons table, lays the badge and then lets that method draw the symbol over it. Symbols are
 * flat figures in x and z near y = 0, in a space where the badge has radius 1; they rely on
 * SupplyIcon to scale and tilt them. SupplyBox instead joins several entities, so that its parts
 * can be handled separately.
 */
using static Sentrix.Content.Paints;

namespace Sentrix.Content;

/// <summary>What the player picks up. A one-piece model has its mesh on its root.</summary>
public static class PickupModels
{
    /// <summary>
    /// Must equal the number of entries in SupplyIcons, so a new badge changes both.
    /// </summary>
    public const int SupplyIconCount = 9;

    static readonly Paint Ink = Paint.Glowing(0xFFFFFF);

    /// <summary>Badge colours and symbols, in the order in which a supply box draws its content.</summary>
    static readonly (int Colour, Action<MeshKit> Draw)[] SupplyIcons =
    [
        (0x35B34A, DrawCross), (0xF58A1F, DrawSpeed), (0x1E9E7A, DrawFuelCan), (0x55647E, kit => DrawCoinFace(kit, 0xE6ECF5)),
        (0x8A5412, kit => DrawCoinFace(kit, 0xFFD23E)), (0xE2412F, DrawMissile), (0x8455E8, DrawBolt), (0x17B4E0, DrawBubble),
        (0x2D68DE, DrawShield),
    ];

    /// <summary>A crate 0.8 wide and 0.55 tall, standing on its origin.</summary>
    public static SupplyBoxModel SupplyBox()
    {
        // The icon mount and the parachute become children of the crate, not of the root, so they
        // follow when the crate is moved or turned. The parachute's .55 is the top of the crate's
        // lid.
        var mount = new Entity("IconMount").At(0, .72f, 0);
        var parachute = Model.Part("Parachute", DrawParachute).At(0, .55f, 0);
        var crate = Model.Part("SupplyCrate", kit =>
        {
            kit.Block(0x2F7FD0, (0, .22, 0), (.74, .44, .74), .02);
            kit.Block(0x56A9F2, (0, .48, 0), (.8, .14, .8), .04);
            kit.Around(2, () => kit.Box(Amber, (.2, .28, 0), (.09, .57, .82), .02));
            kit.Around(4, () => kit.Box(Chrome, (.33, .09, .33), (.16, .18, .16), .03));
            kit.ShadeBelow(.4);
        }).With(parachute, mount);
        return new SupplyBoxModel(new Entity("SupplyBox").With(crate), crate, parachute, mount);
    }

    /// <summary>
    /// A lit badge, 0.8 across, tilted to face the battle camera. In order: repair, speed, fuel, silver, gold, missile, pulse, shield,
    /// armour.
    /// </summary>
    public static Entity SupplyIcon(int drawIndex) => Model.Part($"SupplyIcon{drawIndex}", kit =>
    {
        // The index must be from 0 to 8, and its order is the table's; another value throws here.
        var (colour, draw) = SupplyIcons[drawIndex];
        // The scale of .4 turns the radius of 1 into a badge .8 across. The coloured face ends up
        // at y = -.03, just under the symbols at 0, which should stay within its radius of .86.
        using (kit.Place(default, (-35, 0, 0), .4))
        {
            kit.Lathe((0, -.15, 0), Axis.Up, 16, (0, 1, Chrome), (.13, 1, Chrome), (.13, .86, Ink), (.12, .86, Paint.Glowing(colour)));
            draw(kit);
        }
    });

    /// <summary>0.5 across, standing on its edge round its centre.</summary>
    public static Entity Coin(bool gold = false) => Model.Part(gold ? "GoldCoin" : "Coin", kit =>
    {
        var metal = Paint.Glowing(gold ? 0xFFC832 : 0xDCE5F2, .45);
        var field = metal.Darker(.25);
        using (kit.Place(default, (-60, 0, 0)))
        {
            kit.Lathe(default, Axis.Up, 12,
                (-.03, .19, field), (-.045, .2, field), (-.035, .25, metal), (.035, .25, field), (.045, .2, metal), (.03, .19, field));
            // The star lies .006 above the sunken field at .03 and below the raised rim at .045.
            kit.Star(metal.Lighter(.4), (0, .036, 0), .15);
        }
    });

    /// <summary>A half-unrolled plan of a tank, 0.7 wide, round its centre.</summary>
    public static Entity Blueprint() => Model.Part("Blueprint", kit =>
    {
        var paper = Paint.Glowing(0x2474DA, .6);
        using (kit.Place(default, (-35, 0, 0)))
        {
            // The layers rise in small steps so that none hides the next: this sheet's top is at
            // -.006, the paper at -.003 and the drawing at 0. The smaller paper leaves a border of
            // .025.
            kit.Box(Ink, (0, -.014, 0), (.68, .016, .5));
            kit.Patch(paper, (0, -.003, 0), .63, .45);
            kit.Lathe((-.36, .04, -.28), Axis.Forward, 8, (0, .07, White), (.24, .07, paper), (.32, .07, Amber), (.56, .07, paper));
            Shape(kit, Ink, (-.2, -.07), (-.15, -.14), (.17, -.14), (.22, -.07), (.17, -.02), (-.15, -.02));
            Shape(kit, Ink, (-.11, 0), (-.07, .1), (.06, .1), (.1, 0));
            kit.Patch(Ink, (.16, 0, .055), .22, .028);
        }
    });

    static void DrawParachute(MeshKit kit)
    {
        const int gores = 10;
        (double Y, double Radius)[] canopy = [(1.15, .95), (1.5, .8), (1.75, .45), (1.83, .08)];
        // Half a gore is 18 degrees, so On puts a panel's corners 18 degrees to either side of +z
        // and neighbouring gores meet. The lowest ring, radius .95, gives x = ±.294 and z = .904.
        var (sin, cos) = Math.SinCos(Math.PI / gores);
        var gore = 0;
        kit.Around(gores, () =>
        {
            // The counter lives outside the callback and goes up once per gore. The number of
            // gores must stay even, or two of the same colour would meet.
            var cloth = gore++ % 2 == 0 ? White : 0xF2622E;
            foreach (var (low, high) in canopy.Zip(canopy.Skip(1)))
            {
                Xyz[] panel = [On(low, -1), On(low, 1), On(high, 1), On(high, -1)];
                kit.FaceTowards(cloth, (0, 1, 1), panel);
                // The same panel is drawn again facing down and inwards, which gives the canopy a
                // darker lining.
                kit.FaceTowards(cloth.Darker(.3), (0, -1, -1), panel);
            }

            kit.Rod(White, (0, 0, .2), On(canopy[0], 1), .01, 3);
        });

        Xyz On((double Y, double Radius) ring, int side) => (side * sin * ring.Radius, ring.Y, cos * ring.Radius);
    }

    static void Shape(MeshKit kit, Paint paint, params (double X, double Z)[] outline) =>
        kit.FaceTowards(paint, Axis.Up, [.. outline.Select(p => new Xyz(p.X, 0, p.Z))]);

    static void DrawCross(MeshKit kit) => kit.Around(4, () => kit.Patch(Ink, (0, 0, .3), .4, .6));

    static void DrawSpeed(MeshKit kit)
    {
        kit.Chevron(Ink, (0, 0, .64), 1, .3);
        kit.Chevron(Ink, (0, 0, .12), 1, .3);
    }

    static void DrawFuelCan(MeshKit kit)
    {
        Shape(kit, Ink, (-.42, -.56), (-.42, .2), (-.18, .48), (.42, .48), (.42, -.56));
        Shape(kit, Ink, (-.56, .4), (-.38, .58), (-.2, .38), (-.36, .2));
        // The slot and the round mark are painted in the badge's own colour to look cut out, so
        // this value must match the fuel entry in SupplyIcons.
        kit.Patch(Paint.Glowing(0x1E9E7A), (.1, .02, .3), .4, .12);
        kit.Disc(Paint.Glowing(0x1E9E7A), (0, .02, -.2), Axis.Up, .22);
    }

    static void DrawCoinFace(MeshKit kit, int colour)
    {
        kit.Disc(Paint.Glowing(colour), default, Axis.Up, .68, 14);
        kit.Star(Paint.Glowing(colour).Darker(.4), (0, .02, 0), .5);
    }

    static void DrawMissile(MeshKit kit)
    {
        using (kit.Place(default, (0, 45, 0)))
        {
            Shape(kit, Ink, (-.18, -.45), (-.18, .35), (0, .75), (.18, .35), (.18, -.45));
            Shape(kit, Ink, (-.44, -.56), (0, .1), (.44, -.56), (0, -.4));
            // The flame starts at -.5, below the notch of the fins, so the two paints do not
            // overlap in the same plane.
            Shape(kit, WarmLight, (-.12, -.5), (.12, -.5), (0, -.8));
        }
    }

    /// <summary>
    /// The second triangle is the first turned by half a turn; the two overlap round the centre and
    /// form the zigzag.
    /// </summary>
    static void DrawBolt(MeshKit kit) => kit.Around(2, () => Shape(kit, Ink, (.2, .74), (.06, -.12), (-.44, -.12)));

    static void DrawBubble(MeshKit kit)
    {
        // Each arc spans 96 of its 120 degrees, which leaves three gaps of 24.
        kit.Around(3, () => kit.Ring(Ink, default, .52, .68, 5, -48, 48));
        kit.Disc(Ink, default, Axis.Up, .34, 6);
    }

    static void DrawShield(MeshKit kit)
    {
        Shape(kit, Ink, (0, .62), (-.5, .44), (-.46, -.2), (0, -.68));
        // Mirrors the left half in a darker shade; both halves share the edge at x = 0, so change
        // their points in pairs.
        Shape(kit, Ink.Darker(.18), (0, .62), (.5, .44), (.46, -.2), (0, -.68));
    }
}
