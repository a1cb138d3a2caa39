namespace Sentrix.Content;

/// <summary>The special offer: items on the left, blueprints on the right, and both in the middle.</summary>
public static class SpecialOfferScreen
{
    /// <summary>An active sheet that holds the rule, with the inactive popup in it.</summary>
    public static Entity Build(out PopupSpecialOffer offer)
    {
        var left = Bundle(OfferPlace.Left, out var leftPrice, Items(144, out var leftItems));
        var middle = Bundle(OfferPlace.Middle, out var middlePrice,
            Items(128, out var middleItems), Icon(Symbols.Plus, IconSize.Standard), Blueprints(128, out var middlePlans));
        var right = Bundle(OfferPlace.Right, out var rightPrice, Blueprints(144, out var rightPlans));
        var popup = Dialog(Title("offer_title").Tinted(Theme.Amber), out var close,
            Row(Label("offer_pitch"), Space(Spacing.TwoUnits),
                Pill(Icon(Icons.Clock, 26), Number(out var timer, TextSize.Heading).Width(104))),
            Row(left, middle.Backed(Skins.CardGold).Size(440, 440), right).Gap(Spacing.TwoUnits),
            Figures().Inactive());
        close.Entity.Silent().OnClick(StoreScreen.Back);
        popup.Named("SpecialOffer").Inactive().With(new PopupWindowSpecialOffer { timerText = timer });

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
        return Sheet("SpecialOfferHolder", popup).With(offer);
    }

    static Entity Bundle(OfferPlace place, out PriceTag tag, params Entity[] goods)
    {
        var main = place == OfferPlace.Middle;
        var card = Card(
            ProductTile.Showcase(Row(goods).Gap(Spacing.None), main ? Theme.Amber : Theme.Blue, out _),
            Row(Number(out var fullPrice, TextSize.Heading).Tinted(Theme.Dim).With(Plate(null, Theme.Red).Fill((-4, 11)))),
            Button.Of(main ? Skins.Primary : Skins.Gain, out var buy, ButtonText(out var price).FontSize(TextSize.Prominent)).Named("Buy")
                .Height(64)
                .OnClick(() => PopupSpecialOffer.instance.BuyOffer((int)place)),
            Column(ButtonText("offer_save").FontSize(TextSize.Smallest), ButtonText(out var discount).FontSize(TextSize.Number))
                .Named("Discount").Backed(Skins.Disc, Theme.Red).Gap(-2).Justified(Align.Center).Size(72)
                .Anchored(Anchor.TopRight, -8, -10),
            Column(Icon(Icons.Tick, 88), Title("offer_sold")).Named("Sold").Justified(Align.Center)
                .Backed(Skins.Rounded, Theme.Night.WithAlpha(0.88f)).Fill().Inactive().Out(out var sold));
        var sticker = card.Child("Discount");
        tag = new PriceTag(buy, price, fullPrice, discount);
        return card.Named(place.ToString()).Size(296, 408)
            .With(new ShownWhile(sold, () => !buy.Interactable)).With(new ShownWhile(sticker, () => buy.Interactable));
    }

    static Entity Items(float size, out Goods goods)
    {
        var tile = ItemWidgets.Tile(out _, size).With(Icon(out var kind, IconSize.Large).Anchored(Anchor.TopLeft, -12, -12));
        return Captioned(tile, Caption("offer_items"), kind, out goods);
    }

    static Entity Blueprints(float size, out Goods goods) =>
        Captioned(Icon(out var icon, size), Caption("offer_blueprints"), icon, out goods);

    static Entity Captioned(Entity picture, Entity caption, Image icon, out Goods goods)
    {
        var column = Column(picture, Number(out var amount, TextSize.OfferAmount).Outlined(), caption,
            Number(out var name, TextSize.Compact).Wrapping());
        goods = new Goods(icon, amount, name);
        return column.Gap(Spacing.QuarterUnit).Size(picture.Rect.Width + 60, picture.Rect.Width + 108);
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

    sealed record Goods(Image Icon, Text Amount, Text Name);

    sealed record PriceTag(Button Buy, Text Price, Text FullPrice, Text Discount);
}
