/*
 * Builds the widgets of the subscription screens and ties them to the components that run them.
 * Each builder lays out its widgets first and catches the parts it needs through out parameters.
 * It then hands those parts to a component, and only after that wires the clicks to the
 * component's methods. Offer makes its cards through Card and passes their shop items to the offer
 * popup, while Info builds one popup whose texts and pictures its component holds. Lines of
 * benefits are passed on as functions that build a new one at each call.
 */
using Sentrix.Subscription;

namespace Sentrix.Content;

/// <summary>The passes: a card for each, the popup that offers them all, and the one that tells all about one.</summary>
public static class SubscriptionScreens
{
    /// <summary>
    /// Offer sets this size on the cards, which stand in one row, so each subscription added to the
    /// data widens that row by 344 and a gap.
    /// </summary>
    const float CardWidth = 344;
    const float CardHeight = 448;
    const float InfoCrown = 176;
    /// <summary>
    /// Both tank pictures have the shape 4 to 3, 288 by 216 here and 200 by 150 on a card, so
    /// change width and height together.
    /// </summary>
    const float InfoTankWidth = 288;
    const float InfoTankHeight = 216;
    const float InfoArtWidth = 320;
    const float InfoArtHeight = 300;
    const float RewardsWidth = 520;
    const float SubscribeWidth = 360;
    const float CardTankWidth = 200;
    const float CardTankHeight = 150;
    const float TitleHeight = 44;
    const float LinesHeight = 152;

    /// <summary>Inactive as built.</summary>
    public static Entity Offer(out SubscriptionsOfferPopup offer)
    {
        // Spread into an array at once, because the cards are walked twice, for the row and for
        // the offers; a lazy query would build a second set that is not on screen.
        Entity[] cards = [.. DataSubscription.Subscriptions.Keys.Select(id => Card(id).Size(CardWidth, CardHeight))];
        var row = Row(cards).Gap(Spacing.TwoUnits).Pad(new Insets(Spacing.None, Spacing.UnitAndHalf, Spacing.None, Spacing.None));
        var popup = Dialog(Title(out var title), out var close, row);
        close.Entity.Silent().OnClick(StoreScreen.Back);
        // The offers keep the order of the cards, and each lookup relies on Card having attached
        // its shop item.
        offer = new SubscriptionsOfferPopup { title = title, offers = [.. cards.Select(card => card.Get<SubscriptionShopItem>())] };
        return popup.Named("SubscriptionsOffer").Inactive().With(offer);
    }

    /// <summary>Inactive as built. It goes over the offer popup, whose cards open it.</summary>
    public static Entity Info(out SubscriptionInfoPopup info)
    {
        // Crown and tank share one place; the ShownWhile at the end lets only one of them show.
        var art = Stack(Icon(Icons.Crown, InfoCrown).Out(out var crown), Picture(out var tank, InfoTankWidth, InfoTankHeight));
        var popup = Dialog(Title(out var title), out var close,
            Row(Column(ProductTile.Showcase(art, Theme.Amber, out _),
                    Heading("sub_tank_included").Handle(out Text tankInfo)).Size(InfoArtWidth, InfoArtHeight),
                Well(Caption("sub_benefits")).Named("Rewards").Width(RewardsWidth).With(new BgRewardsScript()).Out(out var rewards))
                    .Gap(Spacing.ThreeUnits),
            Column(
                Label(out var trial).Bold().FontSize(TextSize.Number).Tinted(Theme.PaleGreen),
                Label(out var terms).Bold().FontSize(TextSize.Heading),
                Caption(out var trialNote)).Gap(Spacing.HalfUnit),
            Button.Of(Skins.Primary, out var subscribe, ButtonText(out var subscribeText).FontSize(TextSize.Large)).Named("Subscribe")
                .Size(SubscribeWidth, Theme.TallButtonHeight).Silent());
        // The button's skins are picked by index, Primary at 0 and Gain at 1, so keep their order.
        info = new SubscriptionInfoPopup
        {
            titleText = title,
            freeTrialInfoText = trial,
            freeTrialInfoText2 = trialNote,
            subscriptionInfoText = terms,
            subscribeButton = subscribe,
            subscribeButtonImage = subscribe.Get<Image>(),
            subscribeButtonSprites = Table([Skins.Primary, Skins.Gain]),
            subscribeButtonText = subscribeText,
            singleLineTemplate = () =>
                Benefit(out var text).Backed(Skins.Card).Pad(Spacing.UnitAndHalf, Spacing.Unit)
                    .With(new SingleLineRewards { rewardText = text }),
            doubleLineTemplate = DoubleLine,
            rewardsContent = rewards,
            tankSprites = TankPictures(),
            tankInfoText = tankInfo,
            tankImage = tank,
            rewardValueColor = Theme.Amber,
        };
        subscribe.Clicked += info.Buy;
        close.Clicked += info.ClosePopup;
        // The crown shows just while the tank picture is inactive. The rule hangs on the popup,
        // not on the crown that it hides.
        return popup.Named("SubscriptionInfo").Inactive().With(info).With(new ShownWhile(crown, () => !tank.Entity.Active));
    }

    /// <summary>Named "Pass" and the subscription's id.</summary>
    internal static Entity Card(int id)
    {
        // The id must be a key of the subscriptions, as those from Offer are.
        var pass = DataSubscription.Subscriptions[id];
        // Label 1 gives gold and a crown of 144, label 2 purple and 128; any other, 0 included,
        // gets the plain card and 104.
        var (skin, light, crownSize) = pass.label switch
        {
            1 => (Skins.CardGold, Theme.Amber, 144),
            2 => (Skins.CardPurple, Theme.PalePurple, 128),
            _ => (Skins.Card, Theme.Blue, 104),
        };
        // A negative tankId means a pass without a tank, so 0 is a real model. The picture is
        // built either way, since the item holds it.
        var art = Stack(pass.tankId < 0 ? Icon(Icons.Crown, crownSize) : null, Picture(out var tank, CardTankWidth, CardTankHeight));
        var card = Surfaces.Card(
            Title(out var title).FontSize(TextSize.Prominent).Height(TitleHeight),
            ProductTile.Showcase(art, light, out var rays),
            Well(Row(Icon(Icons.NoAds, IconSize.Small), Label("purchase_no_ads").Left().Grow()).Out(out var noAds))
                .Gap(Spacing.HalfUnit).Pad(Spacing.TwoUnits, Spacing.Unit).Height(LinesHeight).Justified(Align.Center).Out(out var lines),
            Row(Button.Icon(Symbols.Info, out var more, Theme.ButtonHeight),
                Button.Of(Skins.Gain, out var buy, ButtonText(out var price).FontSize(TextSize.Number)).Named("Buy").Silent().Grow()),
            ProductTile.Ribbon(Verbatim(""), Theme.Red).Handle(out Text badgeText).Out(out var badge));
        // The no-ads row lies inside contentHolder, so emptying that holder entirely would remove
        // the row too.
        var item = new SubscriptionShopItem
        {
            itemId = id,
            titleText = title,
            priceText = price,
            buyButton = buy,
            tankSprites = TankPictures(),
            tankImage = tank,
            _animator = rays.Get<Animator>(),
            noAdsGO = noAds,
            offerSpecialInfo = badge,
            offerSpecialInfoText = badgeText,
            contentHolder = lines,
            rewardPrefab = () => Benefit(out var text).With(new SingleLineRewards { rewardText = text }),
            rewardValueColor = Theme.Amber,
        };
        more.Clicked += item.ShowInfoPopup;
        buy.Clicked += item.Buy;
        return card.Named($"Pass{id}").Backed(skin).With(item);
    }

    static Entity Benefit(out Text text) => Row(Icon(Icons.Tick, IconSize.Small), Label(out text).Left().Grow()).Named(nameof(Benefit));

    static Entity DoubleLine() => Surfaces.Card(Benefit(out var first), Benefit(out var second)).Pad(Spacing.UnitAndHalf, Spacing.Unit)
        .With(new DoubleLineRewards { reward1Text = first, reward2Text = second });

    /// <summary>By tank model. Only those that come with a pass sit for their portrait.</summary>
    static SpriteSO TankPictures() => Table([.. Enumerable.Range(0, DataTank.GarageModels).Select(model =>
        DataSubscription.Subscriptions.Values.Any(pass => pass.tankId == model) ? new Sprite(Portraits.Tank(model)) : Icons.Tank)]);

    /// <summary>
    /// A sprite's place in the array is its index: TankPictures fills every model's place, with a
    /// plain icon where no pass has that tank, so that a tankId finds its own portrait.
    /// </summary>
    static SpriteSO Table(Sprite[] sprites)
    {
        var table = new SpriteSO { tempSprites = sprites };
        table.CreateFromTemp();
        return table;
    }
}
