/*
 * Draws coins, bars, badges, chests and other treasure on a Pen, each from a fixed list of shapes.
 * Later shapes cover earlier ones, so the order of calls in a method is its depth order. The two
 * pile methods take a size from 0 to 5: below 3 they lay out loose coins or bars, and from 3 up
 * Container draws a sack or chest round a heap that they pass in as a callback, and one item goes
 * in front. Coordinates run rightwards and downwards, and nothing is kept between calls.
 */
using static Sentrix.Content.Figures;
using static Sentrix.Content.Ink;

namespace Sentrix.Content;

/// <summary>Drawings of what the player earns and spends.</summary>
static class TreasureDrawings
{
    public static void SilverCoin(Pen pen)
    {
        pen.Solid(Circle(32, 31, 27), Silver);
        pen.Flat(Circle(32, 31, 20.5f), Iron);
        pen.Flat(Circle(32, 32, 19.5f), 0x9FAFC6);
        pen.Solid(Star(32, 33, 16, 7.5f), Paper);
    }

    public static void GoldBar(Pen pen)
    {
        // The side, front and top faces that follow fill this outline exactly and meet at (23,
        // 34). A corner that moves must move in each path that uses it, or the brass shows
        // through.
        pen.Solid("M4 40L9 26L40 12L55 18L60 33L24 53Z", Brass);
        pen.Flat("M9 26L23 34L24 53L4 40Z", 0xC77A14);
        pen.Flat("M23 34L55 18L60 33L24 53Z", 0xF5A922);
        pen.Flat("M9 26L40 12L55 18L23 34Z", 0xFFDE5C);
        pen.Flat("M19 25.5L39.5 16L45 18.5L24 28.5Z", Gold);
        pen.Line("M10.5 26.5L23 33.5L53.5 18.5M23 34L23.7 49", 1.3f, 0xFFF6C8);
    }

    public static void GoldIngot(Pen pen)
    {
        pen.Place(GoldBar, 32, 32);
        Sparkle(pen, 49, 14, 9);
    }

    public static void FuelCan(Pen pen)
    {
        pen.Solid("M9 13L17 6L23 13L15 20Z", Steel);
        pen.Solid("M12 21L26 7H47Q53 7 53 13V53Q53 58 48 58H17Q12 58 12 53Z" + Box(30, 12, 17, 5, 2.4f), Green);
        pen.Flat(Box(18, 24, 29, 28, 4), 0x2B8A3E);
        pen.Flat("M32.5 27Q41 38 41 42A8.5 7.5 0 0 1 24 42Q24 38 32.5 27Z", Paper);
    }

    public static void Xp(Pen pen)
    {
        pen.Solid(Polygon(32, 31.5f, 28.5f, 6), Blue);
        pen.Flat(Polygon(32, 31.5f, 22, 6), Navy);
        pen.Word("XP", 32, 40, 24, White);
    }

    public static void LevelBadge(Pen pen)
    {
        pen.Solid(Polygon(32, 31.5f, 28.5f, 6), Blue);
        pen.Flat(Polygon(32, 31.5f, 22.5f, 6), Navy);
    }

    /// <summary>
    /// The key is drawn upright and Place then tilts the finished shape as a whole, so its parts
    /// can be edited on straight axes.
    /// </summary>
    public static void Key(Pen pen, uint metal, uint gem) => pen.Place(
        key =>
        {
            key.Solid("M28 24H36V44H45V50H36V53H47V60H36V63H28Z", metal);
            key.Solid(Box(25, 26, 14, 5), metal);
            key.Solid(Circle(32, 13, 14), metal);
            key.Solid(Circle(32, 13, 6.5f), gem);
        },
        32, 32, 0.98f, -45);

    public static void Crown(Pen pen)
    {
        pen.Solid("M11 48L6 20L21 31L32 12L43 31L58 20L53 48Z", Gold);
        pen.Solid(Box(10, 46, 44, 9, 3), Brass);
        pen.Solid("M32 28L38 35.5L32 43L26 35.5Z", Red);
        pen.Solid(Circle(7.5f, 19, 4), Yellow);
        pen.Solid(Circle(32, 11, 4.5f), Yellow);
        pen.Solid(Circle(56.5f, 19, 4), Yellow);
    }

    public static void Vip(Pen pen)
    {
        pen.Place(Crown, 32, 21, 0.72f);
        pen.Solid(Box(6, 34, 52, 24, 6), Purple);
        pen.Word("VIP", 32, 54, 22, White);
    }

    public static void Blueprint(Pen pen, uint paper, Action<Pen> subject)
    {
        pen.Solid(Box(10, 10, 49, 42, 3), paper);
        pen.Line("M17 20H57M17 31H57M17 42H57M25 12V49M36 12V49M47 12V49", 0.8f, White, 0.3f);
        pen.Solid(Box(5, 6, 11, 51, 5), Paper);
        pen.Flat(Oval(10.5f, 52, 3.5f, 2.6f), Iron);
        // The subject is a whole drawing of its own, so it is shrunk to fit the sheet and set
        // right of the middle, away from the roll, whose right edge is at x = 16.
        pen.Place(subject, 37, 31, 0.52f);
    }

    public static void Chest(Pen pen, uint body, uint trim)
    {
        pen.Solid(Box(7, 30, 50, 25, 3), body);
        pen.Solid("M5 32V23Q5 10 18 10H46Q59 10 59 23V32Z", body);
        pen.Solid(Box(13, 9, 7, 47), trim);
        pen.Solid(Box(44, 9, 7, 47), trim);
        pen.Solid(Box(4, 29, 56, 6), trim);
        pen.Solid(Box(25, 25, 14, 17, 4), Gold);
        pen.Line("M32 31V36", 3.5f, Outline);
    }

    public static void Gift(Pen pen)
    {
        pen.Solid("M32 20C22 0 6 10 18 20Z", Gold);
        pen.Solid("M32 20C42 0 58 10 46 20Z", Gold);
        pen.Solid(Box(11, 28, 42, 29, 3), Red);
        pen.Solid(Box(7, 19, 50, 12, 3), Red);
        pen.Solid(Box(27, 18, 10, 39, 1), Gold);
    }

    /// <summary>A heap of coins, from a handful at size 0 to a full chest at size 5.</summary>
    public static void SilverPile(Pen pen, int size)
    {
        // The heap inside a container has a fixed size, whatever the pile's own. Below size 3
        // Container draws nothing and the callback is not run.
        Container(pen, size, heap => Coins(heap, 0));
        if (size < 3) Coins(pen, size);
        else pen.Place(SilverCoin, 50, 48, 0.38f);

        Sparkle(pen, 52, 26 - 3 * size, 4 + size * 0.6f);
    }

    /// <summary>A stack of bars, from two at size 0 to a full chest at size 5.</summary>
    public static void GoldPile(Pen pen, int size)
    {
        Container(pen, size, heap => Bars(heap, 1));
        if (size < 3) Bars(pen, size);
        else pen.Place(GoldBar, 47, 51, 0.45f);

        Sparkle(pen, 50, 24 - 3 * size, 4 + size * 0.6f);
    }

    public static void Sparkle(Pen pen, float x, float y, float radius) => pen.Flat(Star(x, y, radius, radius * 0.26f, 4), White);

    static void Container(Pen pen, int size, Action<Pen> heap)
    {
        if (size == 3)
        {
            pen.Place(heap, 30, 15, 0.55f);
            pen.Solid("M18 27C2 40 4 58 20 58H40C56 58 58 40 42 27Z", Sand);
            pen.Solid(Box(13, 23, 34, 7, 3.5f), Wood);
            pen.Flat(Star(28, 44, 9, 4), Wood);
        }
        else if (size > 3)
        {
            uint body = size == 4 ? Olive : Navy;
            uint trim = size == 4 ? Steel : Gold;
            // The open lid and the third heap come first because they stand behind the two front
            // heaps, and the chest's front then goes over them all.
            if (size == 5) pen.Solid("M8 34L5 12Q5 6 12 6H52Q59 6 59 12L56 34Z", 0x1B4687);
            if (size == 5) pen.Place(heap, 32, 15, 0.6f);
            pen.Place(heap, 22, 25, 0.6f);
            pen.Place(heap, 42, 25, 0.6f);
            pen.Solid(Box(7, 35, 50, 22, 3), body);
            pen.Solid(Box(12, 35, 6, 22), trim);
            pen.Solid(Box(46, 35, 6, 22), trim);
            pen.Solid(Box(4, 33, 56, 6), trim);
            pen.Solid(Star(32, 48, 7, 3.2f), trim);
        }
    }

    /// <summary>
    /// Size 0 gives one stack of 4 coins, size 1 stacks of 3 and 5, and size 2 stacks of 7, 4 and
    /// 5, the tallest first since it stands furthest back.
    /// </summary>
    static void Coins(Pen pen, int size)
    {
        if (size == 2) CoinStack(pen, 33, 42, 7);
        if (size >= 1) CoinStack(pen, 47, 49, 2 + size);
        CoinStack(pen, size == 0 ? 24 : 17, 50, 4 + Math.Min(size, 1));
        pen.Place(SilverCoin, size == 0 ? 40 : 33, 46, 0.44f);
    }

    static void CoinStack(Pen pen, float x, float bottom, int coins)
    {
        for (int i = 0; i < coins; i++)
        {
            float left = x - 12 + i % 2 * 1.2f;
            float y = bottom - i * 4.6f;
            pen.Solid($"M{left} {y - 4}a12 5 0 0 1 24 0v4a12 5 0 0 1 -24 0Z", Steel);
            pen.Flat(Oval(left + 12, y - 4, 12, 5), Paper);
            pen.Flat(Oval(left + 12, y - 4, 8, 3), Silver);
        }
    }

    static void Bars(Pen pen, int size)
    {
        int rows = size + 1;
        float scale = 0.64f - size * 0.07f;
        // At size 0 the loop draws only one bar, so this second one is added behind it, and the
        // loop's bar moves right to x = 39 to make room.
        if (size == 0) pen.Place(GoldBar, 26, 33, scale);
        for (int row = 0; row < rows; row++)
        {
            for (int i = 0; i < rows - row; i++)
            {
                // Centres the row: three bars give -1, 0 and 1, two give -0.5 and 0.5. Dividing by
                // 2f matters, since whole-number division would set rows of two off centre.
                float along = i - (rows - row - 1) / 2f;
                float x = size == 0 ? 39 : 32;
                // At size 1 the scale is 0.57, so the lower bars sit about 10.3 either side of x =
                // 32 and the upper one 13.1 above their middle. Lower rows are drawn first, so
                // that upper ones cover them.
                pen.Place(GoldBar, x + along * (size == 2 ? 28 : 36) * scale, 43 + along * 9 * scale - row * 23 * scale, scale);
            }
        }
    }
}
