/*
 * Draws each icon as a stack of vector shapes on a Pen, in a box of about 64 units with its centre
 * at (32, 32) and y running down. Shapes are SVG path strings, written out or made by the helpers
 * in Figures, so they can be joined with + into one path. Calls run from back to front, and
 * changing their order changes what is hidden. Larger icons reuse smaller ones through Pen.Place,
 * which takes a drawing, the point for its centre, a scale and at times a turn in degrees.
 * Drawings that need a colour are wrapped in a lambda for this.
 */
using static Sentrix.Content.Figures;
using static Sentrix.Content.Ink;

namespace Sentrix.Content;

/// <summary>Drawings of weapons, abilities and tank parts.</summary>
static class ArsenalDrawings
{
    const string ShieldOutline = "M32 4Q43 11 55 11Q58 45 32 59Q6 45 9 11Q21 11 32 4Z";
    /// <summary>
    /// Lies inside ShieldOutline and leaves a rim, 7 units deep at the top and bottom. Its left
    /// half is written out again in Shield's highlight, so change both together.
    /// </summary>
    const string ShieldFace = "M32 11Q40 16 49 16.5Q50 41 32 52Q14 41 15 16.5Q24 16 32 11Z";

    public static void Tank(Pen pen, uint paint)
    {
        // The barrel comes first and starts at x 36, inside the turret, so that the turret covers
        // its end.
        pen.Solid(Box(36, 20, 22, 5, 1), Steel);
        pen.Solid(Box(53, 18, 7, 9), Iron);
        pen.Solid(Box(20, 11, 11, 6), Iron);
        pen.Solid("M13 31L16 18Q17 15 20 15H34Q37 15 39 19L43 31Z", paint);
        pen.Solid(Box(5, 37, 52, 16, 8), Dark);
        // The hull reaches from 29 to 40, over the turret's foot at 31 and the track's top at 37,
        // and so hides both seams.
        pen.Solid("M4 40L8 29H48L59 40Z", paint);
        // Wheel centres fall at 14, 25.3, 36.6 and 47.9, all within the track, which runs from 5
        // to 57.
        for (int i = 0; i < 4; i++) pen.Solid(Circle(14 + i * 11.3f, 46, 3.8f), Steel);
        pen.Flat(Star(27, 22.5f, 4.6f, 2), White);
    }

    public static void Shell(Pen pen, uint tip)
    {
        // The tip reaches down to 30 and the case starts at 28, so the overlap leaves no gap
        // between them.
        pen.Solid("M23 30Q22 14 32 3Q42 14 41 30Z", tip);
        pen.Solid("M23 28H41L43 33V56H21V33Z", Gold);
        pen.Solid(Box(19, 55, 26, 5, 1.5f), Brass);
        pen.Line("M26.5 36V50", 2.4f, White, 0.6f);
    }

    public static void Ammo(Pen pen)
    {
        pen.Place(shell => Shell(shell, Copper), 14, 36, 0.76f);
        pen.Place(shell => Shell(shell, Copper), 50, 36, 0.76f);
        // Drawn last and larger, so that the middle shell stands in front of the other two.
        pen.Place(shell => Shell(shell, Copper), 32, 32, 0.92f);
    }

    /// <summary>
    /// Drawn upright, then turned by 45 degrees. Upright it is 72 units long, from -3 to 69, but on
    /// the diagonal the nose, 35 from the centre, is only about 24.7 away on each axis, so it fits
    /// the box.
    /// </summary>
    public static void Missile(Pen pen) => pen.Place(
        body =>
        {
            body.Solid("M26 52Q24 60 32 69Q40 60 38 52Z", Orange);
            body.Flat("M29 53Q28 58 32 63Q36 58 35 53Z", Yellow);
            body.Solid("M25 33L14 46V55L26 49H38L50 55V46L39 33Z", Red);
            body.Solid("M23 14H41V42L38 52H26L23 42Z", Paper);
            body.Solid("M23 15Q24 4 32 -3Q40 4 41 15Z", Red);
            body.Flat("M23 21H41V25H23Z", Iron);
            body.Solid(Box(30, 36, 4, 17), Red);
        },
        32, 32, 1, 45);

    public static void Salvo(Pen pen)
    {
        // Each missile brings its own 45 degree turn, so none is given here.
        pen.Place(Missile, 21, 21, 0.62f);
        pen.Place(Missile, 43, 43, 0.62f);
        pen.Place(Missile, 35, 29, 0.8f);
    }

    public static void Bolt(Pen pen, uint color) => pen.Solid("M38 4L13 36H28L24 59L51 25H35Z", color);

    public static void Emp(Pen pen)
    {
        pen.Solid(Circle(32, 31.5f, 27), Navy);
        pen.Line(Circle(32, 31.5f, 21), 2.6f, Ice);
        pen.Line(Circle(32, 31.5f, 13.5f), 2.2f, Blue);
        pen.Place(bolt => Bolt(bolt, Yellow), 32, 32, 0.9f);
    }

    /// <summary>
    /// The common base of the armour icons. It leaves the middle of the face, near (32, 30), for
    /// the emblem that the caller draws afterwards.
    /// </summary>
    public static void Shield(Pen pen, uint rim, uint face)
    {
        pen.Solid(ShieldOutline, rim);
        pen.Flat(ShieldFace, face);
        // A faint white over the left half, following the left edge of ShieldFace.
        pen.Flat("M32 11Q24 16 15 16.5Q14 41 32 52Z", White, 0.2f);
    }

    public static void EnergyShield(Pen pen)
    {
        Shield(pen, Ice, Blue);
        pen.Solid(Polygon(32, 30, 11, 6), Paper);
    }

    public static void Armor(Pen pen)
    {
        Shield(pen, Silver, Navy);
        pen.Rod("M23 29L32 22L41 29", 5, Paper);
        pen.Rod("M24 39L32 33L40 39", 5, Paper);
    }

    public static void ReactiveArmor(Pen pen)
    {
        Shield(pen, Gold, Dark);
        pen.Solid(Star(32, 30, 15, 7.5f, 8), Orange);
        pen.Flat(Star(32, 30, 8, 4, 8), Yellow);
    }

    public static void HardenedArmor(Pen pen)
    {
        Shield(pen, Steel, Iron);
        pen.Solid(Cross(32, 30, 12, 4), Green);
    }

    public static void HeavyArmor(Pen pen)
    {
        // Goes from the lowest plate to the top one, so that each covers the upper edge of the
        // plate below.
        for (int plate = 2; plate >= 0; plate--)
        {
            // Tops fall at 5, 18 and 31. A plate's sides are 17 long and the step is 13, which
            // makes neighbours overlap by 4.
            float y = 5 + plate * 13;
            float inset = plate * 3;
            // Keep these values whole: a float in an interpolated string is written in the current
            // culture, and a decimal comma would split one coordinate into two.
            pen.Solid(
                $"M{6 + inset} {y}L32 {y + 5}L{58 - inset} {y}V{y + 17}L32 {y + 27}L{6 + inset} {y + 17}Z", plate == 0 ? Silver : Steel);
            // The rivets sit low enough on a plate to stay clear of the one that is drawn over it
            // next.
            pen.Flat(Circle(12 + inset, y + 13, 1.9f) + Circle(52 - inset, y + 13, 1.9f) + Circle(32, y + 21, 1.9f), Dark);
        }
    }

    public static void Mine(Pen pen)
    {
        // The side wall has the same radii as the olive lid, 27 by 13, but reaches 9 units lower,
        // which leaves a band for the gold marks.
        pen.Solid("M5 34A27 13 0 0 1 59 34V42A27 13 0 0 1 5 42Z", Moss);
        pen.Line("M11 44V47M21 48V51M32 49V52M43 48V51M53 44V47", 3.4f, Gold);
        pen.Solid(Oval(32, 33, 27, 13), Olive);
        pen.Solid(Oval(32, 31, 15, 7.5f), Iron);
        pen.Solid("M24 29A8 9 0 0 1 40 29A8 4 0 0 1 24 29Z", Red);
        pen.Rod("M32 7V13M19 11L23 16M45 11L41 16", 3, Yellow);
    }

    public static void Camouflage(Pen pen)
    {
        pen.Solid("M4 32Q32 -2 60 32Q32 66 4 32Z", Olive);
        pen.Flat("M9 31Q14 24 21 21Q25 28 18 31Q20 38 15 38ZM43 21Q50 25 55 32Q49 35 46 30Q41 27 43 21Z", Moss);
        pen.Flat("M42 43Q44 35 51 37Q47 41 42 43Z", Sand);
        pen.Solid(Circle(32, 32, 11.5f), Paper);
        pen.Flat(Circle(32, 32, 6), Dark);
        pen.Rod("M12 54L52 10", 5.5f, Sand);
    }

    public static void Ram(Pen pen)
    {
        pen.Solid(Star(44, 31, 17, 9, 8), Orange);
        pen.Rod("M5 21H16M7 43H16", 3.5f, Ice);
        pen.Solid("M5 28H22V36H5Z", Iron);
        pen.Solid("M24 12L42 17L28 24L51 32L28 40L42 47L24 52Z", Paper);
        // The plate goes on after the prongs and the shaft, and covers the ends of both.
        pen.Solid(Box(17, 8, 11, 48, 3), Steel);
        pen.Flat(Circle(22.5f, 16, 1.8f) + Circle(22.5f, 32, 1.8f) + Circle(22.5f, 48, 1.8f), Dark);
    }

    public static void Flame(Pen pen)
    {
        pen.Solid("M30 4C44 12 45 22 43 28Q48 26 49 20C62 40 50 59 32 59C12 59 5 40 18 23Q19 29 23 30C20 19 32 15 30 4Z", 0xFF6A26);
        pen.Flat("M32 29C42 38 46 55 32 55C19 55 20 45 24 39Q26 43 29 43Q33 37 32 29Z", Yellow);
    }

    public static void Snowflake(Pen pen)
    {
        // Three lines through the centre, 60 degrees apart. Each end is 25 units out: 25 × cos 30°
        // is about 21.7, which gives x 10.3 and 53.7.
        const string Arms = "M32 7V57M10.3 19.5L53.7 44.5M10.3 44.5L53.7 19.5";
        const string Barbs = "M25 11L32 18L39 11M25 53L32 46L39 53M10 28L20 25L17 15M54 36L44 39L47 49M10 36L20 39L17 49M54 28L44 25L47 15";
        // Joining works because Barbs opens with its own M, which starts a new subpath.
        pen.Rod(Arms + Barbs, 5, Ice);
    }

    /// <summary>
    /// The effect goes behind, up and to the right, with the shell leaning across it. At 0.76 a
    /// full 64 unit drawing covers about 15 to 63 across and 1 to 49 down, so it stays inside the
    /// box.
    /// </summary>
    public static void SpecialShell(Pen pen, uint tip, Action<Pen> effect)
    {
        pen.Place(effect, 39, 25, 0.76f);
        pen.Place(shell => Shell(shell, tip), 23, 38, 0.8f, 30);
    }

    public static void Blast(Pen pen)
    {
        pen.Solid("M32 4L38 17L52 9L48 24L60 31L48 38L54 53L39 48L32 59L25 47L10 54L16 39L4 31L17 24L11 9L26 17Z", Red);
        pen.Flat(Star(32, 32, 18, 10, 8), Orange);
        pen.Flat(Star(32, 32, 11, 6, 8), Yellow);
    }

    public static void HighCaliber(Pen pen) => pen.Place(
        shell =>
        {
            shell.Solid("M18 32Q16 12 32 0Q48 12 46 32Z", Iron);
            shell.Flat("M18 22H46L46.2 27H17.8Z", Red);
            shell.Solid(Box(16, 31, 32, 25), Gold);
            shell.Solid(Box(14, 54, 36, 6), Brass);
            shell.Line("M25 43L32 37L39 43M25 50L32 44L39 50", 3, 0x8A4E0C);
        },
        34, 30, 0.94f, 40);

    public static void Engine(Pen pen)
    {
        pen.Solid(Box(4, 30, 56, 14), Iron);
        pen.Solid(Box(13, 24, 38, 31, 5), Steel);
        // The box is centred on (32, 32), so it turns about its own middle. The two heads mirror
        // each other, 14 units either side of x 32.
        pen.Place(head => head.Solid(Box(22, 22, 20, 20, 3), Red), 18, 20, 1, -30);
        pen.Place(head => head.Solid(Box(22, 22, 20, 20, 3), Red), 46, 20, 1, 30);
        // These cooling ribs are drawn already slanted, outside the turned heads, and must be
        // moved by hand if the heads move.
        pen.Line("M11 20L21 14M14 25L24 19M53 20L43 14M50 25L40 19", 1.8f, Outline, 0.5f);
        pen.Solid(Gear(32, 40, 12.5f, 9.5f, 8), Gold);
        pen.Flat(Circle(32, 40, 4), Dark);
    }

    public static void Coolant(Pen pen)
    {
        pen.Solid(Box(24, 4, 16, 10), Paper);
        pen.Solid("M25 12H39L51 23V53Q51 58 46 58H18Q13 58 13 53V23Z", Blue);
        pen.Flat(Box(17, 26, 30, 27, 3), Navy);
        // (32, 39.5) is the middle of the navy window, which runs from 17 to 47 and from 26 to 53.
        pen.Place(Snowflake, 32, 39.5f, 0.44f);
    }

    public static void CriticalHit(Pen pen)
    {
        pen.Place(Blast, 32, 32, 0.98f);
        // Each tick crosses the ring: the upper one runs from 11 to 23, and the ring's top is at
        // 18.
        pen.Rod(Circle(32, 32, 14) + "M32 11V23M32 41V53M11 32H23M41 32H53", 3.6f, White);
    }

    public static void OilCan(Pen pen)
    {
        pen.Rod("M14 31C2 24 2 46 14 46", 4, Iron);
        pen.Solid(Box(19, 17, 14, 6), Steel);
        pen.Solid("M13 50V32Q13 23 26 23Q36 23 39 32L56 14L60 18L40 50Z", Copper);
        pen.Solid(Box(10, 48, 33, 7), Steel);
        pen.Solid("M55 29Q60 37 60 40A5.2 5.2 0 0 1 49.6 40Q50 37 55 29Z", Gold);
    }

    public static void DoubleTap(Pen pen)
    {
        pen.Place(shell => Shell(shell, Red), 22, 27, 0.82f, 25);
        pen.Place(shell => Shell(shell, Red), 42, 36, 0.82f, 25);
    }

    public static void Nanobot(Pen pen)
    {
        pen.Rod("M22 24L12 19L9 9M42 24L52 19L55 9M20 33H6M44 33H58M22 41L12 46L10 56M42 41L52 46L54 56", 4, Steel);
        // The body covers the inner ends of the legs, so it has to follow them.
        pen.Solid(Polygon(32, 32, 20, 6), Teal);
        pen.Flat(Circle(32, 32, 11.5f), Dark);
        pen.Flat(Cross(32, 32, 7.5f, 2.6f), 0xA8FFD0);
    }

    public static void PowderKeg(Pen pen)
    {
        pen.Rod("M30 17Q32 6 46 11", 2.6f, Sand);
        pen.Solid("M15 16H45Q54 37 45 58H15Q6 37 15 16Z", Wood);
        pen.Line("M23 18Q19 37 23 56M37 18Q41 37 37 56", 1.2f, Outline, 0.35f);
        pen.Solid(Box(11, 20, 38, 5), Iron);
        pen.Solid(Box(11, 49, 38, 5), Iron);
        pen.Place(Flame, 30, 37, 0.36f);
        // The spark hides the loose end of the fuse at (46, 11).
        pen.Solid(Star(50, 12, 9, 4, 7), Yellow);
    }

    public static void Heart(Pen pen)
    {
        pen.Solid("M32 57C-8 32 6 -2 32 17C58 -2 72 32 32 57Z", Red);
        pen.Flat(Cross(32, 33, 10, 3.4f), White);
    }

    public static void Medkit(Pen pen)
    {
        pen.Rod("M23 18V11H41V18", 4.5f, Steel);
        pen.Solid(Box(5, 17, 54, 38, 7), Paper);
        pen.Solid(Cross(32, 35.5f, 13, 4.6f), Green);
    }

    public static void Damage(Pen pen) => SpecialShell(pen, Iron, Blast);

    public static void Reload(Pen pen)
    {
        // The first 1 among the arc's flags takes the long way round, leaving a gap on the right.
        // The arc ends at (48, 15), on the long edge of the arrowhead.
        pen.Rod("M54 40A23.5 23.5 0 1 1 48 15", 6, Green);
        pen.Solid("M58 7V26H39Z", Green);
        pen.Place(shell => Shell(shell, Copper), 31, 32, 0.56f);
    }

    public static void SideGun(Pen pen)
    {
        pen.Solid("M14 55L20 38H32L38 55Z", Iron);
        pen.Solid(Box(8, 51, 36, 6), Steel);
        pen.Place(
            gun =>
            {
                gun.Solid(Box(34, 23, 26, 5, 1), Steel);
                gun.Solid(Box(34, 32, 26, 5, 1), Steel);
                gun.Solid(Box(50, 21, 5, 18), Iron);
                // The housing starts at 9 and ends at 38, covering the barrels' first 4 units.
                gun.Solid(Box(9, 18, 29, 24, 7), Blue);
                gun.Solid(Circle(23, 30, 5), Gold);
            },
            33, 29, 1, -22);
    }

    public static void AreaDamage(Pen pen)
    {
        pen.Rod(Oval(32, 44, 26, 11), 4, Orange);
        // Follows the ring, so that the blast seems to stand inside it.
        pen.Place(Blast, 32, 27, 0.8f);
    }

    public static void Speed(Pen pen)
    {
        pen.Solid("M5 11H19L36 32L19 53H5L21 32Z", Orange);
        pen.Solid("M28 11H42L59 32L42 53H28L44 32Z", Gold);
    }
}
