using static Sentrix.Content.Paints;

namespace Sentrix.Content;

/// <summary>Stores and clutter that the battlefield and the garage both use. Each stands on the current origin.</summary>
static class PropParts
{
    /// <summary>A steel drum, 0.6 across and 0.8 tall.</summary>
    public static void OilDrum(this MeshKit kit, Paint paint, Paint band, int sides = 10)
    {
        kit.Lathe(default, Axis.Up, sides,
            (0, .28, paint), (.24, .3, paint.Darker(.15)), (.28, .32, paint.Darker(.35)), (.5, .32, band), (.54, .3, paint.Darker(.35)),
            (.76, .295, paint), (.8, .305, paint.Lighter(.2)), (.8, .26, paint.Lighter(.3)), (.77, .25, paint.Darker(.1)));
        kit.Drum(Chrome, (.12, .77, .06), .05, .04, 5);
    }

    /// <summary>A framed wooden cube with a brace on each face.</summary>
    public static void Crate(this MeshKit kit, double size, Paint wood)
    {
        var frame = wood.Darker(.28);
        using (kit.Place(default, default, size))
        {
            kit.Box(wood, (0, .47, 0), (.92, .94, .92));
            kit.Around(4, () =>
            {
                kit.Box(frame, (.43, .5, .43), (.15, 1.01, .15));
                kit.Box(frame.Lighter(.08), (0, .93, .43), (.72, .14, .14));
                kit.Pane(frame, (0, .07, -.47), .72, .14);
                using (kit.Place((0, .5, -.466), (0, 0, 45)))
                {
                    kit.Pane(frame, default, .13, 1.05);
                }
            });
            for (var plank = -1; plank <= 1; plank++)
            {
                kit.Patch(wood.Lighter(plank == 0 ? .22 : .12), (plank * .24, .95, 0), .21, .72);
            }
        }
    }

    /// <summary>One sandbag lying along x.</summary>
    public static void Sandbag(this MeshKit kit, Paint paint, Xyz centre, double length, double width) =>
        kit.Block(paint, centre, (length, .22, width), .07, corner: .09);

    /// <summary>A band of slanted yellow and black stripes facing -z.</summary>
    public static void HazardBand(this MeshKit kit, Xyz centre, double width, double height)
    {
        kit.Pane(Amber, centre, width, height);
        var stripes = Math.Max(1, (int)(width / height / 1.6));
        var pitch = width / stripes;
        for (var i = 0; i < stripes; i++)
        {
            var foot = centre.Plus(pitch * i - width / 2, -height / 2, -.004);
            kit.Face(Rubber, foot, foot.Plus(pitch / 2, height, 0), foot.Plus(pitch, height, 0), foot.Plus(pitch / 2, 0, 0));
        }
    }

    /// <summary>A flat ring of alternating yellow and black.</summary>
    public static void HazardRing(this MeshKit kit, double y, double inner, double outer, int stripes)
    {
        var step = 180.0 / stripes;
        kit.Around(stripes, () =>
        {
            kit.Ring(Amber, (0, y, 0), inner, outer, 1, 0, step);
            kit.Ring(Rubber, (0, y, 0), inner, outer, 1, step, 2 * step);
        });
    }
}
