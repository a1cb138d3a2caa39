/*
 * Lays the sprites of Icons and Symbols out on sheets, at a large and a small size, and takes a
 * picture of each sheet. SpritesOf collects them by reflection, so a new public static property
 * appears without a change here, and Picture shows the finished sheet in an empty game.
 */
using System.Reflection;
using static Sentrix.Content.Containers;
using static Sentrix.Content.Displays;
using static Sentrix.Content.Surfaces;

namespace Sentrix.ProvingGround;

/// <summary>Sheets of every icon and every sign.</summary>
sealed class IconShots : IShotSet
{
    public void Take(Studio studio)
    {
        Picture(studio, "icons", Grid(76, 76, [.. SpritesOf(typeof(Icons)).Where(icon => icon != Icons.Logo).Select(icon => Icon(icon))]));
        Picture(studio, "icons-small", Column(
            Logo(),
            Grid(40, 40, [.. SpritesOf(typeof(Symbols)).Select(sign => Icon(sign))]),
            Grid(32, 32, [.. SpritesOf(typeof(Icons)).Where(icon => icon != Icons.Logo).Select(icon => Icon(icon))])).Gap(32));
    }

    static void Picture(Studio studio, string name, Entity sheet)
    {
        using var game = studio.Empty();
        World.Spawn(CanvasRoot("Icons", 0, Backdrop(), sheet.Fill(12)));
        game.Tick();
        studio.Shot(name);
    }

    /// <summary>
    /// A property may hold one sprite or a sequence: a sequence is spread out, a single sprite
    /// becomes a list of one, and repeats are dropped. A property of any other type would throw at
    /// the cast.
    /// </summary>
    static IEnumerable<Sprite> SpritesOf(Type catalogue) => catalogue.GetProperties(BindingFlags.Public | BindingFlags.Static)
        .Select(property => property.GetValue(null))
        .SelectMany(value => value as IEnumerable<Sprite> ?? [(Sprite)value!])
        .Distinct();
}
