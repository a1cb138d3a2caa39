/*
 * Lays out the card of one shop product and hands its widgets to a ShopItem, the rule that works
 * on them afterwards. Build looks up the product, takes colours and art from it and lays out the
 * rows; the rule is filled from the out variables declared in that layout, so the layout has to
 * come first. Showcase and Floating supply the lit, moving picture and are shared with the chest
 * cards, while the special offer borrows Showcase alone.
 */
using Vantor.Localization;

namespace Sentrix.Content;

/// <summary>The tile of one product: its picture, what it holds and its price button. Named "Tile" and its row in its list.</summary>
static class ProductTile
{
    /// <summary>A bundle lists more than a pack, so its figures are one size below the scale's number.</summary>
    const int BundleFigure = 21;
    const float TankLineHeight = 44;
    const float BonusHeight = 30;
    /// <summary>
    /// Fixed, so the line keeps its height when the units caption under the figure is hidden.
    /// </summary>
    const float FuelLineHeight = 64;
    /// <summary>
    /// Reserved on packs and fuel offers even while the first-time text is hidden, so showing it
    /// moves no other row.
    /// </summary>
    const float FirstTimeHeight = 40;
    const float PriceHeight = 48;
    const float RaysSide = 340;
    const float GlowSide = 220;

    /// <summary>The light reaches under the card's rim, so that no edge of it shows.</summary>
    const float LightsUnderRim = 11;
    const float RibbonHeight = 26;
    const float PortraitWidth = 224;
    const float PortraitHeight = 168;

    /// <summary>
    /// The picture is only a fallback, since Art ignores it for a product with a tank. The id also
    /// names the tile: the gold page lists ids 0, 5, 4, 3, 2, 1, so Tile5 comes second there.
    /// </summary>
    public static Entity Build(int type, int id, Sprite picture)
    {
        var product = ShopItem.Product(type, id);
        var (skin, light) = ColorsOf(type, product);
        var figure = type == ShopItem.Bundle ? BundleFigure : TextSize.Figure;
        var tile = Card(
            Heading(out var tank).FontSize(TextSize.Prominent).Out(out var tankLine).Height(TankLineHeight),
            Showcase(Art(product, picture, type).Out(out var art), light, out var rays)
                .With(Bonus(out var percent).Out(out var bonus)),
            Heading(out var vipTime).Out(out var vipLabel),
            Column(
                Price(Currency.Gold, out var gold, figure).Out(out var goldLine),
                FuelLine(out var fuel).Out(out var fuelLine)).Out(out var goldAndFuel),
            Price(Currency.Silver, out var silver, figure).Out(out var silverLine),
            product.boostTime == 0 ? null : VipLine(product.boostTime),
            Row(Icon(Icons.NoAds, IconSize.Inline), Label("store_no_ads").Bold()).Out(out var noAds),
            Stack(Label(out var firstTimeText).Bold().FontSize(TextSize.Caption).Wrapping().Fill().Out(out var firstTime).Inactive())
                .Height(type == ShopItem.Bundle ? 0 : FirstTimeHeight),
            Button.Of(product.video ? Skins.Video : Skins.Gain, out var buy,
                    product.video ? Icon(Symbols.Video, IconSize.Small) : null,
                    Icon(Icons.Gold, IconSize.Currency).Out(out var goldIcon),
                    ButtonText(out var price).FontSize(product.video ? TextSize.Label : TextSize.Number).Height(PriceHeight),
                    Plate(Skins.Rounded, Theme.Night.WithAlpha(0.55f)).Named("NoVideo").Fill().Inactive().Out(out var noVideo))
                .Named("Buy").Pad(new Insets(Spacing.Unit, Spacing.None, Spacing.Unit, Spacing.HalfUnit)).Silent());
        if (product.video && product.fuel == DataIap.Iap.Refuel) buy.Entity.CountingViews(AdsLimitCounter.AdType.FUEL);

        // All three hang from the same point, so they cover one another if more than one is
        // active.
        Entity[] ribbons =
            [Ribbon("store_badge_new", Theme.Blue), Ribbon("shop_badge_best", Theme.Red), Ribbon("shop_badge_popular", Theme.Purple)];
        var item = new ShopItem
        {
            type = type,
            id = id,
            price = price,
            additionalPercVal = percent,
            additionalPercLabel = bonus,
            goldValue = gold,
            iapGold = goldLine,
            fuelValue = fuel,
            iapFuel = fuelLine,
            goldAndFuelParent = goldAndFuel,
            silverValue = silver,
            iapSilver = silverLine,
            tankValue = tank,
            iapTank = tankLine,
            additionalGoldText = firstTimeText,
            additionalGold = firstTime,
            vipTime = vipTime,
            vipLabel = vipLabel,
            label = ribbons,
            goldPriceIcon = goldIcon,
            noAdsObj = noAds,
            noVideoBlend = noVideo,
            animationBackground = rays,
            imageAnim = art.Add(Floating(art)),
        };
        buy.Clicked += item.Buy;
        // The lambda reads video and costHard from the item whenever it is called, since this
        // method sets neither. A video is priced at 0 gold.
        buy.Entity.With(new LooksPayable(buy.Entity.Get<Image>(), price, Currency.Gold, () => item.video ? 0 : item.costHard));
        return tile.Named($"Tile{id}").Backed(skin).With(ribbons).With(item);
    }

    /// <summary>A picture in a pool of light, in the room that its card has to spare. The rays turn while their animator runs.</summary>
    public static Entity Showcase(Entity picture, Color light, out Entity rays)
    {
        // A lambda cannot capture an out parameter, so the clip works on this local reference to
        // the same entity.
        var turning = rays = Plate(Skins.Rays, light.WithAlpha(0.45f)).Size(RaysSide).Anchored(Anchor.Center);
        // A full turn ends at -360 degrees, which looks the same as 0, so the loop has no jump.
        var turn = new AnimationClip("Turn", 24).Drive(part => turning.LocalEuler = new Vector3(0, 0, -360 * part)).Looping();
        rays.Add(new Animator(turn) { UnscaledTime = true });
        // The negative inset pushes the sheet 11 beyond the showcase on each side. Clipping is
        // needed because the corners of the turning 340 square reach about 240 from its centre.
        var lights = Sheet("Lights", rays, Plate(Skins.Glow, light.WithAlpha(0.5f)).Size(GlowSide).Anchored(Anchor.Center))
            .Fill(-LightsUnderRim).Clipped();
        return Stack(lights, picture.Anchored(Anchor.Center)).Named(nameof(Showcase)).Grow();
    }

    /// <summary>What a fuel offer gives: a word for a service, or a number, which then says that it counts units.</summary>
    static Entity FuelLine(out Text fuel)
    {
        var line = Column(Number(out fuel, TextSize.Large).Wrapping(), Caption("store_fuel_units").Out(out var units))
            .Gap(Spacing.None).Height(FuelLineHeight);
        var amount = fuel;
        // The text is parsed on each check, so the caption follows whatever the rule writes: "50"
        // shows it, a word or an empty text hides it.
        return line.With(new ShownWhile(units, () => int.TryParse(amount.Value, out _)));
    }

    /// <summary>A word on a card's upper edge.</summary>
    static Entity Bonus(out Text percent) =>
        Badge(out percent, Theme.Green * 0.8f).FontSize(TextSize.Label).Height(BonusHeight).Anchored(Anchor.TopRight, 0, 12);

    /// <summary>
    /// Of the height of 26, 12 stand above the card's top edge and 14 lie inside it.
    /// </summary>
    public static Entity Ribbon(Words words, Color color) =>
        Badge(words, color).Height(RibbonHeight).Pad(Spacing.UnitAndThreeQuarters, Spacing.None).Anchored(Anchor.Top, 0, -12);

    /// <summary>
    /// The sine is 0 at both ends, so the loop is seamless: the nudge is 5 after a quarter and -5
    /// after three quarters. The caller has to add the returned animator to an entity.
    /// </summary>
    public static Animator Floating(Entity picture) => new(
        new AnimationClip("Float", 2.4f).Drive(part => picture.Rect.Nudge = new Vector2(0, 5 * MathF.Sin(part * MathF.Tau))).Looping())
    {
        UnscaledTime = true,
    };

    /// <summary>
    /// The animation flag changes the skin of packs but not their light; for a bundle it changes
    /// both. Types without an arm of their own go by whether the product is consumable.
    /// </summary>
    static (Sprite Skin, Color Light) ColorsOf(int type, DataIap.Iap product) => type switch
    {
        ShopItem.GoldPack => (product.animation ? Skins.CardGold : Skins.Card, Theme.Amber),
        ShopItem.SilverPack => (product.animation ? Skins.CardSelected : Skins.Card, Theme.PaleDim),
        ShopItem.Bundle => product.animation ? (Skins.CardPurple, Theme.Amber) : (Skins.Card, Theme.Blue),
        _ => (product.consumable ? Skins.Card : Skins.CardGreen, Theme.Green),
    };

    static Entity Art(DataIap.Iap product, Sprite picture, int type)
    {
        // A negative id means no tank. Returning here also skips the fuel sign below.
        if (product.tankId >= 0) return Plate(new Sprite(Portraits.Tank(product.tankId))).Named("Tank").Size(PortraitWidth, PortraitHeight);

        var sign = product.fuel switch
        {
            DataIap.Iap.FasterRefill => Icon(Icons.Speed, IconSize.Huge),
            DataIap.Iap.UnlimitedFuel => Icon(Symbols.Infinity, IconSize.Huge).Tinted(Theme.Amber),
            DataIap.Iap.Refuel => Icon(Icons.Video, IconSize.Bigger),
            _ => null,
        };
        return Icon(picture, type == ShopItem.Bundle ? 232 : 160).With(sign?.Anchored(Anchor.BottomRight, -8, -8));
    }

    static Entity VipLine(int hours)
    {
        // Build leaves this row out when the hours are 0, so the words need no case for that.
        var (key, count) = VipWords.Of(hours);
        var words = Label(key);
        words.Get<LocalizedLabel>().localizationParams = [$"{count}"];
        return Row(Icon(Icons.Vip, IconSize.Inline), words.Bold());
    }
}
