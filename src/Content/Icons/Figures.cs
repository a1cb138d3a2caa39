/*
 * Builds closed SVG path strings for Pen to parse; the star, polygon and gear share Around, which
 * places corners on a circle.
 */
namespace Sentrix.Content;

/// <summary>Common outlines as SVG path data. Where two joined outlines overlap they leave a hole.</summary>
static class Figures
{
    public static string Circle(float x, float y, float radius) => Oval(x, y, radius, radius);

    /// <summary>
    /// Two half arcs, because an SVG arc that ends where it starts draws nothing.
    /// </summary>
    public static string Oval(float x, float y, float rx, float ry) =>
        $"M{x - rx} {y}a{rx} {ry} 0 1 0 {2 * rx} 0a{rx} {ry} 0 1 0 {-2 * rx} 0Z";

    /// <summary>
    /// Keep r within half the shorter side, or the straight edges turn negative.
    /// </summary>
    public static string Box(float x, float y, float width, float height, float r = 2) =>
        $"M{x + r} {y}h{width - 2 * r}a{r} {r} 0 0 1 {r} {r}v{height - 2 * r}a{r} {r} 0 0 1 {-r} {r}" +
        $"h{2 * r - width}a{r} {r} 0 0 1 {-r} {-r}v{2 * r - height}a{r} {r} 0 0 1 {r} {-r}Z";

    public static string Star(float x, float y, float outer, float inner, int points = 5) =>
        Around(x, y, points * 2, i => i % 2 == 0 ? outer : inner);

    public static string Polygon(float x, float y, float radius, int sides) => Around(x, y, sides, _ => radius);

    /// <summary>
    /// Four corners a tooth, two out and two in. The offset of half a step centres the first tooth
    /// at the top.
    /// </summary>
    public static string Gear(float x, float y, float outer, float inner, int teeth) =>
        Around(x, y, teeth * 4, i => i % 4 < 2 ? outer : inner, -0.5f);

    public static string Cross(float x, float y, float reach, float half) =>
        $"M{x - half} {y - reach}H{x + half}V{y - half}H{x + reach}V{y + half}H{x + half}" +
        $"V{y + reach}H{x - half}V{y + half}H{x - reach}V{y - half}H{x - half}Z";

    static string Around(float x, float y, int corners, Func<int, float> radius, float offset = 0) =>
        "M" + string.Join('L', Enumerable.Range(0, corners).Select(i =>
        {
            // Sine for x and minus cosine for y start at the top and go clockwise.
            var (sin, cos) = MathF.SinCos(MathF.Tau * (i + offset) / corners);
            return $"{x + sin * radius(i):F2} {y - cos * radius(i):F2}";
        })) + "Z";
}
