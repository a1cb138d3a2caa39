/*
 * Builds plain white signs as sprites through three helpers: Stroked for lines, Filled for shapes,
 * and Both for a shape with lines over it. Each helper hands a drawing to Icons.Draw, which wraps
 * it in a sprite and adds it to the set that Icons.IsIcon checks. The drawings use only Pen.Line
 * and Pen.Symbol, which do nothing in Pen's silhouette pass, so the signs have no dark outline or
 * shading to spoil a tint.
 */
using System.Runtime.CompilerServices;
using static Sentrix.Content.Figures;
using static Sentrix.Content.Ink;

namespace Sentrix.Content;

/// <summary>Small white signs for buttons and labels. Tint them to any colour.</summary>
public static class Symbols
{
    const string Speaker = "M8 25H18L31 13V51L18 39H8Z";

    public static Sprite Close { get; } = Stroked("M16 16L48 48M48 16L16 48");
    public static Sprite Back { get; } = Stroked("M29 14L11 32L29 50M13 32H53");
    public static Sprite Left { get; } = Stroked("M40 12L20 32L40 52");
    public static Sprite Right { get; } = Stroked("M24 12L44 32L24 52");
    public static Sprite Up { get; } = Stroked("M12 41L32 21L52 41");
    public static Sprite Down { get; } = Stroked("M12 23L32 43L52 23");
    public static Sprite Next { get; } = Stroked("M35 14L53 32L35 50M51 32H11");
    public static Sprite Tick { get; } = Stroked("M11 34L25 48L53 17");
    public static Sprite Plus { get; } = Stroked("M32 13V51M13 32H51");
    public static Sprite Minus { get; } = Stroked("M13 32H51");
    public static Sprite Menu { get; } = Stroked("M11 15H53M11 32H53M11 49H53");
    public static Sprite Sort { get; } = Stroked("M11 15H53M11 32H40M11 49H26");
    /// <summary>
    /// The tiny v.1 segment becomes a round dot as wide as the stroke, thanks to the round caps.
    /// Other signs here use the same trick.
    /// </summary>
    public static Sprite Info { get; } = Stroked("M32 11v.1M26 27H33V52M24 53H42");
    public static Sprite Question { get; } = Stroked("M20 21C20 5 46 5 45 22C44 31 32 30 32 40M32 55v.1");
    public static Sprite Exclamation { get; } = Stroked("M32 10V37M32 54v.1");
    public static Sprite Swap { get; } = Stroked("M10 21H52M42 10L53 21L42 32M54 44H12M22 33L11 44L22 55", 7);
    public static Sprite Merge { get; } = Stroked("M13 55Q32 46 32 30Q32 46 51 55M32 34V10M19 22L32 9L45 22", 7);
    public static Sprite Exit { get; } = Stroked("M29 9H11V55H29M26 32H55M44 20L56 32L44 44", 7);
    public static Sprite Share { get; } = Stroked("M11 36V55H53V36M32 40V9M20 20L32 8L44 20", 7);
    public static Sprite Download { get; } = Stroked("M11 44V55H53V44M32 9V40M20 29L32 41L44 29", 7);
    /// <summary>
    /// A joined circle and hands are safe to overlap here, because the path is stroked and the
    /// even-odd rule affects only fills.
    /// </summary>
    public static Sprite Clock { get; } = Stroked(Circle(32, 32, 24) + "M32 19V33L41 38", 6.5f);
    public static Sprite Crosshair { get; } = Stroked(Circle(32, 32, 20) + "M32 4V20M32 44V60M4 32H20M44 32H60M32 32v.1", 4.5f);
    public static Sprite Language { get; } = Stroked(Circle(32, 32, 25) + Oval(32, 32, 11, 25) + "M9 24H55M9 40H55", 4.5f);
    public static Sprite Signal { get; } = Stroked("M7 24Q32 2 57 24M17 36Q32 23 47 36M32 50v.1", 8);
    public static Sprite Infinity { get; } = Stroked("M32 32C18 10 6 22 6 32C6 42 18 54 32 32C46 10 58 22 58 32C58 42 46 54 32 32Z", 7);
    public static Sprite Mail { get; } = Stroked(Box(7, 13, 50, 38, 4) + "M10 18L32 36L54 18", 5.5f);
    public static Sprite Pause { get; } = Filled("M16 12H25V52H16ZM39 12H48V52H39Z");
    public static Sprite Play { get; } = Filled("M18 11L53 32L18 53Z");
    public static Sprite Skip { get; } = Filled("M7 15L30 32L7 49ZM34 15L57 32L34 49Z");
    public static Sprite Pointer { get; } = Filled("M32 7L54 54L32 43L10 54Z");
    public static Sprite Home { get; } = Filled("M32 8L57 31H50V54H39V38H25V54H14V31H7Z");
    /// <summary>
    /// The inner circle lies inside the gear, so the even-odd fill leaves it as a hole. The
    /// softening stroke of width 4 covers 2 of its radius, leaving 9 of 11.
    /// </summary>
    public static Sprite Settings { get; } = Filled(Gear(32, 32, 26, 19, 8) + Circle(32, 32, 11));
    public static Sprite Star { get; } = Filled(Figures.Star(32, 34, 27, 13));
    public static Sprite Heart { get; } = Filled("M32 55C-6 31 8 0 32 19C56 0 70 31 32 55Z");
    public static Sprite Video { get; } = Filled(Box(6, 14, 52, 36, 6) + "M23 19L48 32L23 45Z");
    public static Sprite Person { get; } = Filled(Circle(32, 19, 10) + "M11 55Q11 37 32 37Q53 37 53 55Z");
    public static Sprite Cloud { get; } = Filled("M17 49C2 49 2 29 16 28C17 9 42 9 45 26C62 25 63 49 47 49Z");
    public static Sprite Bell { get; } = Filled("M10 45Q17 39 17 26C17 4 47 4 47 26Q47 39 54 45ZM27 53H37Q32 60 27 53Z");
    public static Sprite Trash { get; } = Filled("M12 13H26V9H38V13H52V16H12ZM16 25H48L45 56H19Z");
    /// <summary>
    /// The gap of 7 between hull and track shrinks to 3 once both edges are softened by 2, so keep
    /// it above 4.
    /// </summary>
    public static Sprite Tank { get; } = Filled("M18 28L21 18H35L37 21H58V23H38L39 28Z" + Box(6, 35, 50, 13, 6.5f));
    public static Sprite Pad { get; } = Filled(
        "M18 17H46C60 17 64 49 53 49Q48 49 42 40H22Q16 49 11 49C0 49 4 17 18 17Z" + Circle(19, 28, 6.5f) + Circle(45, 28, 6.5f));
    public static Sprite Restart { get; } = Both("M56 9V26H39Z", "M52 40A21.5 21.5 0 1 1 47 17", 8);
    /// <summary>
    /// The keyhole is cut by the fill, while the shackle has to be a line, as filling it would
    /// close the arch.
    /// </summary>
    public static Sprite Lock { get; } = Both(Box(14, 30, 36, 25, 3) + Circle(32, 42, 6.5f), "M21 29V20A11 11 0 0 1 43 20V29", 6.5f);
    public static Sprite Sound { get; } = Both(Speaker, "M41 24Q47 32 41 40M49 15Q62 32 49 49", 5);
    public static Sprite Music { get; } =
        Both(Oval(16, 48, 7, 6) + Oval(45, 43, 7, 6) + "M23 14L52 8V16L23 22Z", "M22.5 47V16M51.5 42V10", 5);

    /// <summary>
    /// The compiler fills name with the property whose initializer makes the call. It is passed on
    /// explicitly, because Icons.Draw would otherwise take the name of this helper for every sign.
    /// </summary>
    static Sprite Stroked(string line, float width = 9, [CallerMemberName] string name = "") =>
        Icons.Draw(pen => pen.Line(line, width, White), name);

    /// <summary>
    /// Symbol fills the outline and strokes it too, so a shape grows by 2 on each side; leave that
    /// margin at the grid's edge.
    /// </summary>
    static Sprite Filled(string outline, [CallerMemberName] string name = "") => Icons.Draw(pen => pen.Symbol(outline), name);

    /// <summary>
    /// The width applies to the line alone. Shape and line are the same opaque white, so they join
    /// without a seam where they overlap.
    /// </summary>
    static Sprite Both(string outline, string line, float width, [CallerMemberName] string name = "") => Icons.Draw(
        pen =>
        {
            pen.Symbol(outline);
            pen.Line(line, width, White);
        },
        name);
}
