/*
 * Builds panels from the kit's widgets and fills them with fixed values, so that a picture shows
 * them as if in use. Each method returns the root of its tree without spawning it, and the caller
 * puts it into a canvas. Builders hand out their live parts through out parameters, and most
 * sample values are set on those parts once the tree exists. No game state is read, so the values
 * are the same in each run.
 */
using static Sentrix.Content.Containers;
using static Sentrix.Content.Controls;
using static Sentrix.Content.Displays;
using static Sentrix.Content.Labels;
using static Sentrix.Content.Surfaces;

namespace Sentrix.ProvingGround;

/// <summary>Panels that show the kit's widgets as the menus use them, filled with sample values.</summary>
static class WidgetSamples
{
    public static Entity TopBar()
    {
        var bar = EdgeBar(
            Anchor.Top,
            Stack(Icon(Icons.Level, 54), Number(Verbatim("7"))),
            Bar(out var xp, height: 18).Width(176),
            Space(),
            Counter(Currency.Fuel, "8/10"),
            Counter(Currency.Silver, "12.45K"),
            Counter(Currency.Gold, "140"),
            Button.Icon(Symbols.Settings, out _));
        xp.Value = 0.6f;
        return bar;
    }

    /// <summary>
    /// The amount is shown as it is given, so a short form such as 12.45K has to be written by the
    /// caller.
    /// </summary>
    static Entity Counter(Currency currency, string amount) =>
        Pill(Icon(IconOf(currency), 36), Number(Verbatim(amount), 20).Grow(), Button.Icon(Symbols.Plus, out _, 34, Skins.Gain)).Pad(4, 0)
            .Width(176);

    public static Entity BottomBar()
    {
        var bar = EdgeBar(
            Anchor.Bottom,
            Tab(Icons.Store, Verbatim("Store"), out _, out _).Badged(Alert()),
            Tab(Icons.Items, Verbatim("Items"), out _, out _),
            Tab(Icons.Garage, Verbatim("Garage"), out _, out var selected),
            Tab(Icons.Upgrades, Verbatim("Upgrades"), out _, out _).Badged(Badge(Verbatim("2"))),
            Tab(Icons.Crew, Verbatim("Crew"), out _, out _).With(LockCover()));
        // This is the last part handed out by the Garage tab, so Garage is the one shown as open.
        selected.Active = true;
        return bar;
    }

    public static Entity ButtonRow()
    {
        var row = Row(
            Button.Primary(Verbatim("Battle"), out _),
            Button.Gain(Verbatim("Claim"), out _),
            Button.Select(Verbatim("Equip"), out _),
            Button.Danger(Verbatim("Sell"), out _, Symbols.Trash),
            Button.Video(Verbatim("Double"), out _).Badged(Badge(Verbatim("Free"), Theme.Green)),
            Button.Price(Currency.Silver, out _, out var silver),
            Button.Price(Currency.Gold, out _, out var gold).Small());
        silver.Value = "2,400";
        gold.Value = "35";
        return row;
    }

    public static Entity Statistics()
    {
        var panel = Panel(Title(Verbatim("Badger")).Left(), Stars(5, out var stars).Justified(Align.Start));
        // Lights the first three of the five stars, so both looks are in the picture.
        foreach (var star in stars[..3]) star.Active = true;
        foreach (var (icon, name, share) in
            new[] { (Icons.Damage, "Damage", 0.62f), (Icons.Armor, "Armor", 0.02f), (Icons.Speed, "Speed", 1) })
        {
            panel.With(Stat(icon, Verbatim(name), out var value, out var bar));
            // The number is the share of 200, without decimals: 0.62 gives 124, 0.02 gives 4 and 1
            // gives 200. The bar takes the share itself, so a nearly empty and a full bar are both
            // seen.
            value.Value = $"{share * 200:0}";
            bar.Value = share;
        }

        return panel.With(Space(), Row(Spinner(), Pager(5, out _)).Gap(24));
    }

    public static Entity Inputs()
    {
        var panel = Panel(
            Row(Tab(Verbatim("Sound"), out _, out var selected), Tab(Verbatim("Game"), out _, out _)).Even(),
            Row(Label(Verbatim("Music")).Left().Grow(), Switch(out var on), Switch(out _)),
            SliderControl(out var slider),
            Checkbox(Verbatim("Aim assist"), out var ticked),
            Choice(out _, "English", "Español"),
            Field(out _, Verbatim("Your name")),
            Field(out var field));
        selected.Active = true;
        on.IsOn = true;
        ticked.IsOn = true;
        slider.Value = 0.4f;
        // The bold tags are part of the value, so the picture shows how the field treats markup.
        field.Value = "<b>Rusty</b>";
        return panel;
    }

    /// <summary>
    /// The card's position in the list of skins also picks its gold pack, 0 to 3, so there must be
    /// at least as many packs as skins here.
    /// </summary>
    public static Entity Items() => Panel(
        Heading(Verbatim("Mods")),
        Grid(96, 96, Item(0, 0), Item(4, 1).With(Highlight()), Item(11, 2), Item(14, 3)),
        Row([.. new[] { Skins.CardSelected, Skins.CardGold, Skins.CardGreen, Skins.CardPurple }.Select((skin, size) =>
            Card(Icon(Icons.GoldPacks[size], 40)).Backed(skin).Pad(4, 16))]).Even());

    /// <summary>
    /// Both numbers are used as indexes, into the mod icons and the rarity frames, and must lie
    /// within them. The level is only made up from the rarity: Item(5, 3) shows level 5.
    /// </summary>
    public static Entity Item(int mod, int rarity)
    {
        var card = ItemCard(out var item);
        item.Frame.Sprite = Skins.RarityFrames[rarity];
        item.Icon.Sprite = Icons.Mods[mod];
        item.Level.Value = $"{rarity + 2}";
        return card;
    }

    /// <summary>
    /// Makes one row for each supply icon, so the length of the list follows the icons.
    /// </summary>
    public static Entity Tasks() => Panel(
        Heading(Verbatim("Daily tasks")).Left(),
        ScrollList(
            out _,
            Column([.. Icons.Supplies.Select(icon => ListRow(Icon(icon, 40), Label(Verbatim("Collect 5 supplies")).Left().Grow()))])));
}
