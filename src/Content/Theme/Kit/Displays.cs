namespace Sentrix.Content;

/// <summary>The kit's widgets that only show something. Pointers pass through all of them.</summary>
public static class Displays
{
    public static Entity Icon(Sprite sprite, float size = IconSize.Standard) => Plate(sprite).Size(size);

    /// <summary>An icon whose sprite a rule sets.</summary>
    public static Entity Icon(out Image image, float size = IconSize.Standard, Sprite? first = null) =>
        Icon(first ?? Symbols.Question, size).Named(nameof(Icon)).Handle(out image);

    /// <summary>A picture of any shape, such as a tank's portrait or what a camera sees.</summary>
    public static Entity Picture(out Image image, float width, float height) =>
        Plate(null).Named(nameof(Picture)).Size(width, height).Handle(out image);

    public static Entity Logo(float width = 512) => Plate(Icons.Logo).Width(width);

    public static Sprite IconOf(Currency currency) => currency switch
    {
        Currency.Silver => Icons.Silver,
        Currency.Gold => Icons.Gold,
        Currency.Fuel => Icons.Fuel,
        Currency.Xp => Icons.Xp,
        _ => Icons.Key,
    };

    /// <summary>A currency's icon and an amount.</summary>
    public static Entity Price(Currency currency, out Text amount, int size = TextSize.Number) =>
        Amount(IconOf(currency), out amount, size);

    /// <summary>Any icon and an amount.</summary>
    public static Entity Amount(Sprite icon, out Text amount, int size = TextSize.Number) =>
        Row(Icon(icon, MathF.Round(size * 1.4f)), Number(out amount, size)).Named(icon.Name).Gap(Spacing.ThreeQuarterUnit);

    /// <summary>
    /// A bar that a rule drives as a slider from 0 to 1. It stretches along a column; in a row give it a width or let it grow.
    /// </summary>
    public static Entity Bar(out Slider slider, Color? color = null, float height = Theme.BarHeight) =>
        BarTrack(out var fill, color, height)
        .With(new Slider { Fill = fill.Rect, Interactable = false, ShowsState = false }, out slider);

    /// <summary>A bar that a rule drives by an image's fill amount.</summary>
    public static Entity FillBar(out Image fill, Color? color = null, float height = Theme.BarHeight) => BarTrack(out fill, color, height);

    /// <summary>A ring that fills clockwise.</summary>
    public static Entity Ring(out Image ring, float size, Color? color = null)
    {
        var entity = Plate(Skins.Ring, color ?? Theme.Blue).Size(size).Handle(out ring);
        ring.FillMethod = FillMethod.Clockwise;
        return entity;
    }

    /// <summary>An icon, a name and a figure over a bar.</summary>
    public static Entity Stat(Sprite icon, Words name, out Text value, out Slider bar, Color? color = null) => Row(
            Icon(icon),
            Column(Row(Caption(name).Left().Grow(), Number(out value, TextSize.Compact)), Bar(out bar, color ?? Theme.Amber, 12))
                .Gap(Spacing.QuarterUnit).Grow())
        .Named(name.Name);

    /// <summary>A short word or figure in a coloured capsule.</summary>
    public static Entity Badge(Words words, Color? color = null) => Row(ButtonText(words).FontSize(TextSize.Smallest))
        .Named(nameof(Badge)).Backed(Skins.Capsule, color ?? Theme.Red).Height(24).MinWidth(24).Pad(7, 0).ClickThrough();

    public static Entity Badge(out Text text, Color? color = null) => Badge(Verbatim(""), color).Handle(out text);

    /// <summary>A red mark for something that waits for the player.</summary>
    public static Entity Alert() =>
        Stack(Icon(Symbols.Exclamation, IconSize.Tiny)).Named(nameof(Alert)).Backed(Skins.Disc, Theme.Red).Size(24).ClickThrough();

    /// <summary>A row of empty stars, each with a gold one over it that starts inactive.</summary>
    public static Entity Stars(int count, out Entity[] lit, float size = 28)
    {
        lit = [.. Enumerable.Range(0, count).Select(index => Icon(Icons.Star, size).Named($"Star{index}").Inactive())];
        return Row([.. lit.Select(star => Stack(Icon(Symbols.Star, size * 0.92f).Tinted(Theme.Slate), star).Size(size))])
            .Named(nameof(Stars)).Gap(Spacing.QuarterUnit);
    }

    /// <summary>
    /// A dot for each page, with a mark over it. Only the first mark starts active; hide a mark's parent to drop its page.
    /// </summary>
    public static Entity Pager(int pages, out Entity[] marks)
    {
        marks = [.. Enumerable.Range(0, pages).Select(page => Plate(Skins.Disc, Theme.Blue).Size(14).Named($"Page{page}").Inactive())];
        marks[0].Active = true;
        return Row([.. marks.Select(mark => Stack(Plate(Skins.Disc, Theme.Slate).Size(10), mark).Size(14))]).Named(nameof(Pager));
    }

    /// <summary>The key that does the same as a button.</summary>
    public static Entity KeyCap(string key) => Row(Number(Verbatim(key), TextSize.Smallest).Tinted(Theme.Navy))
        .Named(nameof(KeyCap)).Backed(Skins.Keycap).Height(24).MinWidth(24).Pad(new Insets(7, 0, 7, 2)).ClickThrough();

    public static Entity Spinner(float size = 48) =>
        Stack(Plate(Skins.Comet, Theme.Blue).Size(size).Spinning()).Named(nameof(Spinner));

    /// <summary>Slowly turning light behind a reward. It takes no room.</summary>
    public static Entity Shine(float size, Color? color = null) => Stack(
            Plate(Skins.Rays, (color ?? Theme.Amber).WithAlpha(0.5f)).Size(size).Spinning(24),
            Plate(Skins.Glow, (color ?? Theme.Amber).WithAlpha(0.6f)).Size(size * 0.8f))
        .Named(nameof(Shine)).Anchored(Anchor.Center);

    /// <summary>A mod's tile.</summary>
    public static Entity ItemCard(out ItemCardParts item, float size = 96)
    {
        var card = Stack(
                Icon(out var icon, MathF.Round(size * 0.36f) * 2, Icons.Mods[0]),
                Number(out var level, Math.Max(14, (int)(size / 6))).Outlined().Anchored(Anchor.BottomRight, 8, 5))
            .Named(nameof(ItemCard)).Backed(Skins.RarityFrames[0]).Size(size).ClickThrough();
        item = new ItemCardParts(card.Get<Image>(), icon, level);
        return card;
    }

    /// <summary>
    /// The tutorial's tapping hand. It has no size and its fingertip is its position: put it on its target, and it moves its fingertip
    /// within the target as far as it must to keep its glove off words and other buttons.
    /// </summary>
    public static Entity Hand(float degrees = 20)
    {
        const float Side = 84;
        var glove = Icon(Icons.Hand, Side).Named("Glove").Anchored(Anchor.Center, Side * 8 / 64, -Side * 28 / 64).Bobbing(0, -16);
        var ripple = Plate(Skins.Ring, Color.White.WithAlpha(0.8f)).Size(ClearPointing.RippleSide).Anchored(Anchor.Center)
            .Pulsing(ClearPointing.RippleSwell);
        var pose = Stack(ripple, glove,
            GlovePart("Tip", ClearPointing.Tip), GlovePart("Finger", ClearPointing.Finger), GlovePart("Palm", ClearPointing.Palm))
            .Named("Pose").Turned(0, 0, degrees);
        return Stack(pose).Named(nameof(Hand)).Anchored(Anchor.Center).With(new TutHandScript()).With(new ClearPointing(pose, degrees));
    }

    /// <summary>An undrawn box over a part of the glove, by which the glove's place is judged.</summary>
    static Entity GlovePart(string name, (Vector2 Centre, Vector2 Size) part) =>
        Element(name).Size(part.Size.X, part.Size.Y).Anchored(Anchor.Center, part.Centre.X, part.Centre.Y);

    /// <summary>The tutorial's speech bubble, with a tail on one edge (or none for the centre).</summary>
    public static Entity Hint(Words words, Anchor tail = Anchor.Bottom, float maxWidth = 380) =>
        Column(Paragraph(words).Bold().FontSize(TextSize.Heading).Tinted(Theme.Navy), HintTail(tail))
            .Named(nameof(Hint)).Backed(Skins.Bubble).Pad(Spacing.TwoAndHalfUnits, Spacing.UnitAndThreeQuarters).MaxWidth(maxWidth)
            .ClickThrough().Appears();

    /// <summary>One hint in several places, each a <see cref="Hint(Words, Anchor, float)"/> of its own: it shows in the first that leaves every word and button in view.</summary>
    public static Entity HintBeside(params Entity[] places) => Sheet("HintPlaces", places).ClickThrough().With(new FirstClearPlace(places));

    public static Entity Hint(out Text text, Anchor tail = Anchor.Bottom, float maxWidth = 380) =>
        Hint(Verbatim(""), tail, maxWidth).Handle(out text);

    static Entity? HintTail(Anchor edge)
    {
        if (edge == Anchor.Center) return null;

        float degrees = edge switch
        {
            Anchor.Left => -90,
            Anchor.Right => 90,
            < Anchor.Left => 180,
            _ => 0,
        };
        var color = Color.Lerp(Color.White, Color.Hex(0xE3E9F3), 1 - Math.Abs(degrees) / 180);
        bool inCorner = edge is Anchor.TopLeft or Anchor.TopRight or Anchor.BottomLeft or Anchor.BottomRight;
        return Stack(Plate(Skins.Tail, color).Size(28, 14).Anchored(Anchor.Center, 0, -6))
            .Named("Tail").Anchored(edge, inCorner ? 40 : 0).Turned(0, 0, degrees);
    }

    static Entity BarTrack(out Image fill, Color? color, float height) => Plate(Skins.Track).Named(nameof(Bar)).Height(height).MinWidth(48)
        .With(Sheet("Inside", Plate(Skins.Gloss, color ?? Theme.Blue).Named("Fill").Fill().Handle(out fill)).Fill(height < 10 ? 1 : 2));
}
