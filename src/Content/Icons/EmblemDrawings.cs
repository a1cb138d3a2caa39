/*
 * Paints emblems by calling a Pen with SVG path data on its 64 by 64 grid; Icons wraps these
 * methods in sprites. Pen.Paint runs a drawing twice: Solid and Rod act in both passes and so
 * build the dark silhouette, while Flat and Line act only in the second and add detail without an
 * outline. Within a pass later calls cover earlier ones, so the order of statements is the order
 * of layers. The methods keep no state, so both passes get the same shapes.
 */
using static Sentrix.Content.Figures;
using static Sentrix.Content.Ink;

namespace Sentrix.Content;

/// <summary>Drawings of objectives, places in the menus and honours.</summary>
static class EmblemDrawings
{
    public static void Stopwatch(Pen pen)
    {
        // The stem and button come first so that the blue case, whose top is at 36 - 22.5 = 13.5,
        // covers their lower ends.
        pen.Rod("M32 8V14M48 18L52 14", 5, Steel);
        pen.Solid(Box(25, 4, 14, 6), Red);
        pen.Solid(Circle(32, 36, 22.5f), Blue);
        pen.Solid(Circle(32, 36, 16.5f), Paper);
        pen.Flat("M32 36V22A14 14 0 0 1 44 29Z", Red, 0.75f);
        pen.Line("M32 24V36L41 31", 3, Dark);
    }

    public static void Hourglass(Pen pen)
    {
        pen.Solid("M16 10H48Q48 25 36 32Q48 39 48 54H16Q16 39 28 32Q16 25 16 10Z", Ice);
        pen.Flat("M21 19H43Q40 26 33 30V41Q43 44 45 53H19Q21 44 31 41V30Q24 26 21 19Z", Orange);
        pen.Solid(Box(11, 5, 42, 7, 3), Wood);
        pen.Solid(Box(11, 51, 42, 7, 3), Wood);
    }

    public static void Forbidden(Pen pen, Action<Pen> subject)
    {
        pen.Solid(Circle(32, 31.5f, 25), Paper);
        pen.Place(subject, 32, 31.5f, 0.66f);
        // Ring and slash share one Rod, which merges them into a single shape, so no seam or hole
        // shows where they meet. Drawn last, the slash crosses the subject.
        pen.Rod(Circle(32, 31.5f, 24.5f) + "M15 14.5L49 48.5", 5.5f, Red);
    }

    public static void Target(Pen pen)
    {
        // Only the outer disc is solid. The rings inside are flat, so they get no bevel or outline
        // of their own.
        pen.Solid(Circle(32, 31.5f, 25), Red);
        pen.Flat(Circle(32, 31.5f, 18), Paper);
        pen.Flat(Circle(32, 31.5f, 11.5f), Red);
        pen.Flat(Circle(32, 31.5f, 5), Paper);
        pen.Rod("M32 5V16M32 47V58M5.5 31.5H16.5M47.5 31.5H58.5", 4, Gold);
    }

    public static void Crate(Pen pen)
    {
        // The solid gives the whole outline and stays visible as the left face; the two flats
        // recolour the top and the right face.
        pen.Solid("M32 5L57 17V45L32 58L7 45V17Z", Wood);
        pen.Flat("M32 5L57 17L32 29L7 17Z", 0xE5B26A);
        pen.Flat("M32 29L57 17V45L32 58Z", 0x85552A);
        pen.Line("M12 25L28 33V51L12 43ZM12 43L28 33M52 25L36 33V51L52 43ZM52 43L36 33", 2, 0x54331A);
        pen.Line("M16 13L40 25M24 9L48 21", 1.3f, Wood);
    }

    public static void Tower(Pen pen)
    {
        pen.Solid("M18 24H46L50 57H14Z", Steel);
        pen.Solid("M12 7H21V13H27.5V7H36.5V13H43V7H52V22L46 27H18L12 22Z", Silver);
        // At half scale Pen widens the outline by 1 / sqrt(0.5), about 1.41, so on the sheet it is
        // about 0.71 of the usual weight instead of half.
        pen.Place(ArsenalDrawings.EnergyShield, 32, 43, 0.5f);
    }

    public static void FinishFlag(Pen pen)
    {
        pen.Solid("M14 11L57 8V38L14 41Z", Paper);
        // Twelve squares in three rows of four. Four widths of 10.75 make the flag's 43, and each
        // column rises 0.75 to follow its slanted top, 3 in all. Square 5 is row 1, column 1, an
        // even sum, so it is painted at (24.75, 20.25).
        for (int square = 0; square < 12; square++)
        {
            var (row, column) = Math.DivRem(square, 4);
            if ((row + column) % 2 == 0)
                pen.Flat($"M{14 + column * 10.75f} {11 + row * 10 - column * 0.75f}l10.75 -.75v10l-10.75 .75Z", Dark);
        }

        pen.Rod("M12 9V57", 5, Steel);
        pen.Solid(Circle(12, 8, 4), Gold);
    }

    public static void Store(Pen pen)
    {
        pen.Solid(Box(10, 26, 44, 30), Paper);
        pen.Solid(Box(15, 37, 12, 19, 1), Navy);
        pen.Solid(Box(32, 37, 17, 12, 1), Ice);
        for (int i = 0; i < 5; i++)
        {
            // Each strip is 8 wide at the top and 11 at the bottom, so the awning spreads from
            // 12..52 to 4.5..59.5. The arc runs back from right to left and hangs below the edge
            // as a scallop. Even strips are red, which makes both ends red.
            pen.Solid($"M{12 + i * 8} 9h8L{4.5f + (i + 1) * 11} 26a5.5 5.5 0 0 1 -11 0Z", i % 2 == 0 ? Red : Paper);
        }
    }

    public static void Toolbox(Pen pen)
    {
        pen.Rod("M22 20V11H42V20", 4.5f, Steel);
        pen.Solid(Box(7, 28, 50, 27, 4), Orange);
        pen.Solid(Box(5, 19, 54, 14, 4), Orange);
        pen.Solid(Gear(32, 37, 13, 9.5f, 8), Paper);
        pen.Flat(Circle(32, 37, 4), Dark);
    }

    public static void Wrench(Pen pen) => pen.Place(
        wrench =>
        {
            // Drawn upright, the wrench fills the grid from 0 to 64 with no room for its outline.
            // Place turns it by 45 degrees, where the diagonal is long enough.
            wrench.Solid("M26 0V13L32 17L38 13V0C52 7 48 24 38 28V58A6 6 0 0 1 26 58V28C16 24 12 7 26 0Z", Silver);
            wrench.Line("M32 34V56", 3.4f, Iron);
        },
        32, 32, 1, 45);

    public static void Upgrade(Pen pen)
    {
        pen.Solid("M32 4L57 31H43V42H21V31H7Z", Green);
        // The gaps between arrow and bars are 3.5, less than the 4.4 that two silhouette edges of
        // 2.2 cover, so they fill with dark.
        pen.Solid(Box(21, 45.5f, 22, 5, 1), Green);
        pen.Solid(Box(21, 54, 22, 4, 1), Green);
    }

    public static void Map(Pen pen)
    {
        pen.Solid("M5 17L23 12L41 17L59 12V51L41 56L23 51L5 56Z", Sand);
        pen.Flat("M23 12L41 17V56L23 51Z", Wood, 0.35f);
        // The dashes climb towards the pin's tip at (43, 38).
        pen.Line("M12 47l3 -2M20 42h3M28 44l3 1M36 43l3 -2", 2.6f, Red);
        pen.Solid("M43 38C22 14 36 4 43 4C50 4 64 14 43 38Z", Red);
        pen.Flat(Circle(43, 16, 4.2f), White);
    }

    public static void Globe(Pen pen)
    {
        pen.Solid(Circle(32, 31.5f, 26.5f), Blue);
        // The land is not clipped to the disc, so its points have to stay within 26.5 of (32,
        // 31.5).
        pen.Flat("M13 15Q20 7 30 7L31 14L24 19L26 25L19 27L28 33L31 41L23 53L20 41L14 34L8 27Q9 20 13 15Z", Green);
        pen.Flat("M42 9Q55 16 56 30L51 33L49 45L43 47L41 35L35 30L37 22L44 20L39 15Z", Green);
    }

    public static void Swords(Pen pen)
    {
        // Place takes a drawing without a colour, so a lambda supplies the grip. The red sword
        // comes second and lies on top at the crossing.
        pen.Place(sword => Sword(sword, Blue), 32, 32, 1, -45);
        pen.Place(sword => Sword(sword, Red), 32, 32, 1, 45);
    }

    public static void Tasks(Pen pen)
    {
        pen.Solid(Box(10, 9, 44, 49, 5), Wood);
        pen.Solid(Box(15, 15, 34, 38), Paper);
        pen.Solid(Box(23, 5, 18, 11, 3), Steel);
        pen.Line("M19 25l3 3l5 -6M19 35l3 3l5 -6", 2.8f, 0x2E9E43);
        pen.Line("M32 26H44M32 36H44M32 46H44M21 46h3", 2.8f, Iron);
    }

    public static void Calendar(Pen pen)
    {
        pen.Solid(Box(7, 11, 50, 46, 6), Paper);
        // The header repeats the page's top corners, radius 6 from (7, 11), so the two have to be
        // changed together.
        pen.Solid("M7 25V17Q7 11 13 11H51Q57 11 57 17V25Z", Red);
        pen.Rod("M20 6V15M44 6V15", 5, Steel);
        pen.Solid(Star(32, 41.5f, 13, 6), Gold);
    }

    public static void Trophy(Pen pen)
    {
        // Handles and stem come before the cup and base, which hide their ends.
        pen.Rod("M18 14H8Q7 31 22 33M46 14H56Q57 31 42 33", 4, Brass);
        pen.Solid("M28 36H36L38 50H26Z", Brass);
        pen.Solid("M16 6H48V20Q48 37 32 41Q16 37 16 20Z", Gold);
        pen.Solid(Box(17, 49, 30, 9), Wood);
        pen.Flat(Star(32, 22, 9, 4), White);
    }

    public static void Medal(Pen pen, uint metal)
    {
        pen.Solid("M12 5H26L38 28H24Z", Navy);
        pen.Solid("M52 5H38L26 28H40Z", Red);
        // The disc covers the lower ends of the crossed ribbons. Its colour is the one thing that
        // varies between medals.
        pen.Solid(Circle(32, 41, 17), metal);
        pen.Solid(Star(32, 41.5f, 11, 5), Paper);
    }

    public static void GoldStar(Pen pen)
    {
        pen.Solid(Star(32, 34, 29, 14.5f), Gold);
        // These facets are fitted by hand just inside the star's points and notches; they do not
        // follow if its size changes.
        pen.Flat("M32 34V7L24 22.5ZM32 34L6.5 25.5L18.7 38.3ZM32 34L57.5 25.5L40.3 22.7Z", White, 0.32f);
        pen.Flat("M32 34L48 56L45.5 38.5ZM32 34L16 56L32 48Z", 0xC77A14, 0.4f);
    }

    public static void Skull(Pen pen)
    {
        pen.Solid("M32 6C60 6 62 38 46 44V53Q46 57 42 57H22Q18 57 18 53V44C2 38 4 6 32 6Z", Paper);
        // Eyes and nose can share one path because they do not overlap; an overlap would leave a
        // hole.
        pen.Flat(Oval(22, 30, 6.5f, 7) + Oval(42, 30, 6.5f, 7) + "M32 36L36 44H28Z", Dark);
        pen.Line("M27 50V56M37 50V56", 2.2f, Dark);
    }

    public static void Padlock(Pen pen)
    {
        // The shackle's ends reach y 29, below the body's top at 27, so the body drawn next hides
        // them.
        pen.Rod("M21 29V20A11 11 0 0 1 43 20V29", 6.5f, Silver);
        pen.Solid(Box(11, 27, 42, 30, 6), Gold);
        pen.Flat("M29 42A5 5 0 1 1 35 42L36 50H28Z", Dark);
    }

    public static void Video(Pen pen)
    {
        pen.Solid(Box(5, 11, 54, 41, 7), Purple);
        for (int i = 0; i < 5; i++) pen.Flat(Box(11 + i * 9, 15, 5.5f, 4, 1) + Box(11 + i * 9, 43, 5.5f, 4, 1), Outline, 0.6f);
        pen.Solid("M25 21.5L43 31L25 40.5Z", White);
    }

    public static void Warning(Pen pen)
    {
        pen.Solid("M28 9Q32 3 36 9L58 49Q61 55 54 55H10Q3 55 6 49Z", Gold);
        // The line of length 0.1 shows as a round dot, 6 across, because strokes have round caps.
        pen.Line("M32 21V36M32 46v.1", 6, Dark);
    }

    public static void Gem(Pen pen, uint color, int sides)
    {
        // The centre moves down for odd shapes, which reach less far below it than above. A
        // triangle of radius 31 at 39 spans 8 to 54.5, about the middle of the grid.
        float y = sides switch { 3 => 39, 5 => 34, _ => 31.5f };
        float radius = sides == 3 ? 31 : 28;
        pen.Solid(Polygon(32, y, radius, sides), color);
        pen.Flat(Polygon(32, y, radius * 0.55f, sides), White, 0.4f);
        // An inner radius of 0 sends the line back to the centre after each tip, which draws
        // spokes to the corners of the inner polygon.
        pen.Line(Star(32, y, radius * 0.55f, 0, sides), 1, White, 0.4f);
        TreasureDrawings.Sparkle(pen, 24, y - 12, 7);
    }

    /// <summary>The tutorial's hand. Its fingertip is at (24, 4).</summary>
    public static void Hand(Pen pen)
    {
        // The arc of radius 5 from (19, 9) to (29, 9) peaks at (24, 4), the fingertip given above;
        // keep the two in step.
        pen.Solid(
            "M19 36V9A5 5 0 0 1 29 9V23Q36 19 38 26Q45 23 46.5 29Q55 27 55 35V41Q55 48 50 53H26Q17 47 9 36C6 30 13 27 19 36Z", White);
        pen.Line("M29 24V32M38 27V34M46.5 30V36", 1.6f, Steel);
        pen.Solid(Box(23, 51, 30, 8), Gold);
    }

    /// <summary>A crew member's head and shoulders. Each number has its own face and kit.</summary>
    public static void Crew(Pen pen, int who)
    {
        // Both arrays are indexed by who, so it must be 0 to 5; anything else throws.
        uint[] skins = [0xF0BC90, 0x9C6644, 0xF6CDA8, 0xD39A68, 0xEDB48C, 0x7D4E33];
        uint[] uniforms = [Olive, Navy, Orange, Sand, Iron, Moss];
        uint hair = who switch { 2 => 0xB8482A, 4 => Silver, _ => 0x3A2A22 };
        // Long hair goes first so that head and uniform lie over it.
        if (who is 2 or 5) pen.Solid("M16 26Q16 10 32 10Q48 10 48 26L51 46H13Z", hair);
        pen.Solid("M7 59Q7 45 24 44H40Q57 45 57 59Z", uniforms[who]);
        pen.Solid("M26 40H38V46L32 53L26 46Z", skins[who]);
        pen.Solid("M19 20H45V32Q45 45 32 45Q19 45 19 32Z", skins[who]);
        pen.Flat(Oval(26.5f, 31, 1.7f, 2.2f) + Oval(37.5f, 31, 1.7f, 2.2f), Outline);
        pen.Line("M28.5 38.5Q32 41 35.5 38.5", 1.5f, 0x6B2E22);
        pen.Flat(Star(47, 53, 3.6f, 1.6f), Yellow);
        // A moustache in the hair colour. Number 4, for example, gets silver hair, an iron uniform
        // and, as 4 % 3 is 1, the peaked cap.
        if (who is 3 or 4) pen.Flat("M24 39Q26 33.5 32 35.5Q38 33.5 40 39Q35 38.5 32 37.5Q29 38.5 24 39Z", hair);
        Headgear(pen, who, uniforms[who]);
    }

    public static void Badge(Pen pen)
    {
        pen.Solid(Polygon(32, 31.5f, 29, 6), Gold);
        pen.Solid(Polygon(32, 31.5f, 24, 6), Navy);
        pen.Place(tank => ArsenalDrawings.Tank(tank, 0x7CC8FF), 32.5f, 31, 0.68f);
    }

    /// <summary>The game's name under its badge, on a 256 by 112 sheet.</summary>
    public static void Logo(Pen pen)
    {
        for (int i = 0; i < 3; i++)
        {
            // The stripes start at y 17, 27 and 37 and reach 84, 69 and 54 to each side. Their
            // inner ends meet at x 128, where the badge covers them.
            float y = 17 + i * 10;
            float reach = 84 - i * 15;
            pen.Solid($"M128 {y}h{-reach}l7 7H128Z", i == 0 ? Gold : Brass);
            pen.Solid($"M128 {y}h{reach}l-7 7H128Z", i == 0 ? Gold : Brass);
        }

        pen.Place(Badge, 128, 32);
        // The navy copy sits 3 lower, so it shows as a thick lower edge under the pale word.
        pen.Word("SENTRIX", 128, 105, 54, Navy);
        pen.Word("SENTRIX", 128, 102, 54, Paper);
    }

    static void Sword(Pen pen, uint grip)
    {
        // The tip at y -3 lies outside the grid, which works because Swords turns the blade
        // towards a corner.
        pen.Solid("M27 46V6L32 -3L37 6V46Z", Paper);
        pen.Line("M32 7V43", 1.4f, Steel);
        pen.Solid(Box(28.5f, 48, 7, 16, 3), grip);
        pen.Solid(Box(21, 44, 22, 6, 3), Gold);
    }

    static void Headgear(Pen pen, int who, uint cloth)
    {
        // Numbers three apart share a kind of headgear and differ in colour.
        if (who % 3 == 0)
        {
            pen.Solid(Box(13, 22, 7, 17, 3), Dark);
            pen.Solid(Box(44, 22, 7, 17, 3), Dark);
            pen.Solid("M14 26Q13 5 32 5Q51 5 50 26Z", cloth);
            pen.Flat("M14.5 17H49.5V21H14.5Z", Dark);
            pen.Solid(Box(20, 14, 11, 9, 4), Ice);
            pen.Solid(Box(33, 14, 11, 9, 4), Ice);
        }
        else if (who % 3 == 1)
        {
            pen.Solid("M18 21L11 12Q32 -1 53 12L46 21Z", cloth);
            pen.Solid("M18 19H46V24Q32 30 18 24Z", Dark);
            pen.Flat(Star(32, 13, 5, 2.2f), Gold);
        }
        else
        {
            // This kind ignores cloth and picks its own colour.
            pen.Solid("M17 23Q12 8 32 6Q52 5 55 19Q52 24 46 22Z", who == 2 ? Teal : Red);
            pen.Solid(Box(17, 20, 30, 4), Dark);
            pen.Flat(Star(25, 14, 4.4f, 2), Gold);
        }
    }
}
