/*
 * Builds the special offer's popup and connects it to PopupSpecialOffer, the rule that receives
 * every widget it is to fill. Items and Blueprints each make a captioned column and return its
 * widgets as Goods; Bundle wraps such columns in a card and returns its price widgets as a
 * PriceTag; Build then copies both into the rule's fields. A purchase goes back to the rule
 * through its static instance, and a card takes its sold look from its buy button alone.
 */
namespace Sentrix.Content;

/// <summary>The special offer: items on the left, blueprints on the right, and both in the middle.</summary>
public static class SpecialOfferScreen
{
    const float SidePicture = 144;
    /// <summary>
    /// Smaller than at the sides because two columns share the middle card: each is 128 + 60 = 188
    /// wide, which leaves 64 of the 440 for the plus and any margins.
    /// </summary>
    const float MiddlePicture = 128;
    const float TimerWidth = 104;
    const float MiddleSide = 440;
    const float CardWidth = 296;
    const float CardHeight = 408;
    const float StickerSide = 72;
    const float SoldTick = 88;

    /// <summary>The discount's two lines overlap a little, to sit in their disc.</summary>
    const float StickerLines = -2;

    /// <summary>Room around a picture for its amount and its two captions.</summary>
    const float CaptionsWidth = 60;
    const float CaptionsHeight = 108;

    /// <summary>An active sheet that holds the rule, with the inactive popup in it.</summary>
    public static Entity Build(out PopupSpecialOffer offer)
    {
        var left = Bundle(OfferPlace.Left, out var leftPrice, Items(SidePicture, out var leftItems));
        var middle = Bundle(OfferPlace.Middle, out var middlePrice,
            Items(MiddlePicture, out var middleItems), Icon(Symbols.Plus, IconSize.Standard),
                Blueprints(MiddlePicture, out var middlePlans));
        var right = Bundle(OfferPlace.Right, out var rightPrice, Blueprints(SidePicture, out var rightPlans));
        // Bundle has already sized each card 296 by 408, so the middle one is resized here, after
        // it is built.
        var popup = Dialog(Title("offer_title").Tinted(Theme.Amber), out var close,
            Row(Label("offer_pitch"), Space(Spacing.TwoUnits),
                Pill(Icon(Icons.Clock, IconSize.Compact), Number(out var timer, TextSize.Heading).Width(TimerWidth))),
            Row(left, middle.Backed(Skins.CardGold).Size(MiddleSide, MiddleSide), right).Gap(Spacing.TwoUnits),
            Figures().Inactive());
        close.Entity.Silent().OnClick(StoreScreen.Back);
        popup.Named("SpecialOffer").Inactive().With(new PopupWindowSpecialOffer { timerText = timer });

        // The item displays are searched for in the left and middle cards only, as the right one
        // holds just blueprints. The middle's discount goes to priceOffInt, the one without a side
        // in its name. In modsIcons the last two kinds are swapped, so index 2 gives ModKinds[3].
        offer = new PopupSpecialOffer
        {
            popup = popup,
            buyButtonsList = [leftPrice.Buy, middlePrice.Buy, rightPrice.Buy],
            leftMod = left.FindInChildren<LootboxItemDisplay>()!,
            leftModIcon = leftItems.Icon,
            leftText = leftItems.Amount,
            leftModName = leftItems.Name,
            leftTextBuy = leftPrice.Price,
            priceLeftFull = leftPrice.FullPrice,
            priceOffIntLeft = leftPrice.Discount,
            middleMod = middle.FindInChildren<LootboxItemDisplay>()!,
            middleModIcon = middleItems.Icon,
            middleUpText = middleItems.Amount,
            middleModName = middleItems.Name,
            blueprintImageMiddle = middlePlans.Icon,
            middleDownText = middlePlans.Amount,
            middleBlueprintName = middlePlans.Name,
            middleTextBuy = middlePrice.Price,
            priceMiddleFull = middlePrice.FullPrice,
            priceOffInt = middlePrice.Discount,
            blueprintImageRight = rightPlans.Icon,
            rightText = rightPlans.Amount,
            rightBlueprintName = rightPlans.Name,
            rightTextBuy = rightPrice.Price,
            priceRightFull = rightPrice.FullPrice,
            priceOffIntRight = rightPrice.Discount,
            blueprintSO = ItemWidgets.BlueprintSprites,
            modsIcons = [Icons.ModKinds[0], Icons.ModKinds[1], Icons.ModKinds[3], Icons.ModKinds[2]],
        };
        // The rule sits on the holder and not on the popup, so hiding the popup leaves the rule's
        // own entity active.
        return Sheet("SpecialOfferHolder", popup).With(offer);
    }

    static Entity Bundle(OfferPlace place, out PriceTag tag, params Entity[] goods)
    {
        var main = place == OfferPlace.Middle;
        // The red plate makes the strike through the full price: it reaches 4 past the number at
        // each side and is inset 11 from top and bottom. The click looks up the rule's instance
        // only when it happens, so none has to exist while the card is built.
        var card = Card(
            ProductTile.Showcase(Row(goods).Gap(Spacing.None), main ? Theme.Amber : Theme.Blue, out _),
            Row(Number(out var fullPrice, TextSize.Heading).Tinted(Theme.Dim).With(Plate(null, Theme.Red).Fill((-4, 11)))),
            Button.Of(main ? Skins.Primary : Skins.Gain, out var buy, ButtonText(out var price).FontSize(TextSize.Prominent)).Named("Buy")
                .Height(Theme.TallButtonHeight)
                .OnClick(() => PopupSpecialOffer.instance.BuyOffer((int)place)),
            Column(ButtonText("offer_save").FontSize(TextSize.Smallest), ButtonText(out var discount).FontSize(TextSize.Number))
                .Named("Discount").Backed(Skins.Disc, Theme.Red).Gap(StickerLines).Justified(Align.Center).Size(StickerSide)
                .Anchored(Anchor.TopRight, -8, -10),
            Column(Icon(Icons.Tick, SoldTick), Title("offer_sold")).Named("Sold").Justified(Align.Center)
                .Backed(Skins.Rounded, Theme.Night.WithAlpha(0.88f)).Fill().Inactive().Out(out var sold));
        // Found by the name given above, so the two have to change together.
        var sticker = card.Child("Discount");
        tag = new PriceTag(buy, price, fullPrice, discount);
        // Making the buy button non-interactable is what marks a card as sold: the cover appears
        // and the sticker goes. Disabling it for any other reason would look like a sale too.
        return card.Named(place.ToString()).Size(CardWidth, CardHeight)
            .With(new ShownWhile(sold, () => !buy.Interactable)).With(new ShownWhile(sticker, () => buy.Interactable));
    }

    static Entity Items(float size, out Goods goods)
    {
        // The icon handed out is the small kind badge in the corner, not the tile's main picture,
        // whereas Blueprints hands out its main picture.
        var tile = ItemWidgets.Tile(out _, size).With(Icon(out var kind, IconSize.Large).Anchored(Anchor.TopLeft, -12, -12));
        return Captioned(tile, Caption("offer_items"), kind, out goods);
    }

    static Entity Blueprints(float size, out Goods goods) =>
        Captioned(Icon(out var icon, size), Caption("offer_blueprints"), icon, out goods);

    static Entity Captioned(Entity picture, Entity caption, Image icon, out Goods goods)
    {
        // Amount and name start without a text here and are left for the rule to write.
        var column = Column(picture, Number(out var amount, TextSize.OfferAmount).Outlined(), caption,
            Number(out var name, TextSize.Compact).Wrapping());
        goods = new Goods(icon, amount, name);
        // Both sides come from the picture's width, which must therefore be set already and suits
        // square pictures: 144 gives a column of 204 by 252.
        return column.Gap(Spacing.QuarterUnit).Size(picture.Rect.Width + CaptionsWidth, picture.Rect.Width + CaptionsHeight);
    }

    /// <summary>An offer's raw figures, for whoever tunes the table. Players are not shown them.</summary>
    static Entity Figures() => Row(
            Caption(out var kind), Caption(out var rarity), Caption(out var level), Caption(out var amount),
            Caption(out var blueprintKind), Caption(out var blueprints), Caption(out var worth), Caption(out var price))
        .Named(nameof(Figures))
        .With(new ItemSpecialOffer
        {
            mod_type = kind,
            mod_rarity = rarity,
            mod_level = level,
            mod_amount = amount,
            bp1_type = blueprintKind,
            bp1_amount = blueprints,
            pack_worth = worth,
            pack_price = price,
        });

    /// <summary>
    /// Holds references to live widgets, not values, so what the rule writes to them shows on the
    /// card.
    /// </summary>
    sealed record Goods(Image Icon, Text Amount, Text Name);

    /// <summary>
    /// Buy is here for the rule's button list, through which it can reach the state that the sold
    /// cover follows.
    /// </summary>
    sealed record PriceTag(Button Buy, Text Price, Text FullPrice, Text Discount);
}
