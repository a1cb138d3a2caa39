/*
 * Builds both store chests from one pair of drawing methods, so they differ only in name, paints
 * and lid height. Build makes the lid and the body as separate parts, hangs the lid on the body as
 * a child and returns both, so that a caller can turn the lid alone. Rim and HalfDepth tie the two
 * drawings together: they place the hinge, and DrawLid moves its shapes forward by the same half
 * depth.
 */
using static Sentrix.Content.Paints;

namespace Sentrix.Content;

/// <summary>The two chests of the store.</summary>
public static class ChestModels
{
    const double Rim = .5;
    const double HalfDepth = .4;

    /// <summary>A blue army trunk with steel bands.</summary>
    public static ChestModel Common() => Build("CommonChest", 0x2F7FD0, Chrome, CyanLight, lidHeight: .24);

    /// <summary>A domed purple chest, bound in gold.</summary>
    public static ChestModel Premium() => Build("PremiumChest", 0x7A3FD0, Gold, Paint.Glowing(0xFF6FD8), lidHeight: .4);

    static ChestModel Build(string name, Paint body, Paint metal, Paint gem, double lidHeight)
    {
        // The lid's origin is the hinge, at the back of the rim, so a pitch set on this entity
        // swings it open without moving it.
        var lid = Model.Part($"{name}Lid", kit => DrawLid(kit, body, metal, lidHeight)).Named("Lid").At((0, Rim, -HalfDepth));
        return new ChestModel(Model.Part(name, kit => DrawBody(kit, body, metal, gem)).With(lid), lid);
    }

    static void DrawBody(MeshKit kit, Paint body, Paint metal, Paint gem)
    {
        kit.Block(body.Darker(.3), (0, .25, 0), (1.1, .44, .72), .02);
        for (var plank = 0; plank < 3; plank++)
        {
            // Planks .115 high at a pitch of .13 leave gaps of .015, where the darker block behind
            // them shows.
            kit.Block(body, (0, .11 + plank * .13, 0), (1.14, .115, .76), .015);
        }

        kit.Block(metal.Darker(.15), (0, Rim - .035, 0), (1.2, .07, .82), .015);
        kit.Patch(Paint.Glowing(0xF2A02A), (0, Rim + .003, 0), 1.04, .66);
        var dice = new Dice(2);
        for (var heap = 0; heap < 8; heap++)
        {
            // Heaps 1, 4 and 7 take the gem's paint. Integer division makes two rows of four: heap
            // 5 lies at x = -.115, z = .13.
            var loot = heap % 3 == 1 ? gem with { Glow = .5f } : Paint.Glowing(0xFFD860, .45);
            kit.Lump(loot, ((heap % 4 - 1.5) * .23, Rim, (heap / 4 - .5) * .26), (.28, dice.Range(.09, .16), .28), dice, 5);
        }

        kit.Mirror(() =>
        {
            kit.Box(metal, (.36, .24, 0), (.13, .44, .8));
            kit.Box(Gunmetal, (.6, .3, 0), (.05, .05, .3), .015);
            foreach (var z in (double[])[-.33, .33])
            {
                kit.Block(metal, (.52, .09, z), (.2, .18, .2), .035);
                kit.Ball(metal.Lighter(.4), (.36, .32, z * 1.21), .028, 5);
            }
        });
        kit.Lathe((0, .4, .38), Axis.Forward, 6, (0, .17, metal), (.07, .17, metal), (.09, .12, metal.Lighter(.3)), (.14, .055, gem));
        kit.ShadeBelow(.4, .25);
    }

    static void DrawLid(MeshKit kit, Paint body, Paint metal, double height)
    {
        using (kit.Place((0, 0, HalfDepth)))
        {
            kit.Profile(body.Lighter(.08), 0, 1.16, .03, Arch(.39, height));
            kit.Block(metal, (0, .04, 0), (1.22, .07, .84), .015);
            kit.Mirror(() => kit.Profile(metal, .36, .14, .015, Arch(.415, height + .03)));
            kit.Star(metal.Lighter(.2), (0, height + .004, 0), .16);
            // Turned upside down, the upward patch and star face the loot and show when the lid is
            // open.
            using (kit.Place(default, (180, 0, 0)))
            {
                kit.Patch(body.Darker(.3), default, 1.04, .66);
                kit.Star(metal, (0, .004, 0), .2);
            }
        }

        static (double, double)[] Arch(double half, double top) =>
        [
            (-half, .01), (half, .01), (half * .95, top * .45), (half * .74, top * .82), (half * .4, top), (-half * .4, top),
            (-half * .74, top * .82), (-half * .95, top * .45),
        ];
    }
}
