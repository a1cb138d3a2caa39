/*
 * Builds three meshes that fit inside each other: the platform, the turntable on it and the fixed
 * shaft around both. All are centred on the upright axis, with y = 0 at floor level when the lift
 * is up. The platform reaches radius 2.66, or about 2.67 at the corners of its blocks, so it
 * clears the shaft's 2.7.
 */
using static Sentrix.Content.Paints;

namespace Sentrix.Content;

/// <summary>The lift, its turntable and the shaft that they come up through.</summary>
static class LiftDesigns
{
    public const double ShaftRadius = 2.7;
    public const double DeckHeight = .2;

    const int Sides = 48;

    public static void Platform(MeshKit kit)
    {
        kit.Lathe(default, Axis.Up, Sides,
            (-.4, 2.66, Rubber), (.03, 2.66, Gunmetal), (.06, 2.62, Steel), (.1, 2.6, CyanLight), (.15, 2.52, Gunmetal),
            (.15, 2.3, Rubber));
        kit.Around(12, () => kit.Box(Gunmetal.Lighter(.12), (0, .08, 2.56), (.34, .17, .2), .04));
        kit.Rod(Chrome, (0, -5, 0), (0, -.4, 0), .6, 12);
    }

    public static void Turntable(MeshKit kit)
    {
        Paint deck = 0x8793A6;
        kit.Lathe(default, Axis.Up, Sides,
            (.12, 2.42, Gunmetal), (.18, 2.42, Amber.Darker(.2)), (DeckHeight, 2.38, Amber.Lighter(.3)), (DeckHeight, 2.27, Amber),
            (DeckHeight - .012, 2.26, Rubber));
        // Each of the 8 plates spans .4 to 44.6 degrees of its 45, which leaves a seam; the
        // mirrored bolts sit either side of it.
        kit.Around(8, () =>
        {
            kit.Ring(deck.Darker(.1), (0, DeckHeight - .004, 0), 1.5, 2.23, 6, .4, 44.6);
            using (kit.Place(default, (0, 22.5, 0)))
            {
                kit.Chevron(deck.Lighter(.3), (0, DeckHeight, 2.1), .36, .1);
            }

            kit.Mirror(() => kit.Drum(Chrome, (.12, DeckHeight - .004, 2.12), .035, .015, 6));
        });
        kit.Disc(deck, (0, DeckHeight - .004, 0), Axis.Up, 1.47, Sides);
    }

    public static void Shaft(MeshKit kit)
    {
        const int panels = 24;
        // The side of a 24-sided shape drawn round the circle, about .711, so neighbouring panes
        // meet at their edges.
        var width = 2 * ShaftRadius * Math.Tan(Math.PI / panels);
        kit.Around(panels, () =>
        {
            kit.Pane(0x1E2738, (0, -2.4, ShaftRadius), width, 4.8);
            kit.Pane(Gunmetal, (0, -.12, ShaftRadius - .01), width, .24);
            for (var lamp = 0; lamp < 4; lamp++)
            {
                kit.Pane(WarmLight.Darker(lamp * .2), (0, -.6 - lamp, ShaftRadius - .01), .3, .07);
            }
        });
        kit.Disc(Black, (0, -4.7, 0), Axis.Up, ShaftRadius + .1, panels);
    }
}
