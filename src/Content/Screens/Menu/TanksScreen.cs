/*
 * Builds the screen where a tank is picked, read about and bought. Build makes one card per garage
 * model with TankButton, puts them in a row under the tank's figures and its story, and hands all
 * the widgets to a TanksPanel stored on the menu. A tap on a card goes to its UpgradeTankBtn,
 * while the two buy buttons call the panel. The buttons' price checks look the selected card up
 * again through Shown, which needs the panel to be registered by then.
 */
using static Sentrix.Content.MenuParts;

namespace Sentrix.Content;

/// <summary>The tanks screen: a card for every tank under the one on show, and what it takes to own it.</summary>
static class TanksScreen
{
    const float CardHeight = 148;
    const float CardWidth = 168;
    const float StripHeight = 30;
    const float PortraitWidth = 136;
    const float PortraitHeight = 102;

    /// <summary>The strips along a card's edges stand inside its frame.</summary>
    const float StripInset = 3;

    public static Entity Build(MenuController menu, GarageController garage)
    {
        // The array holds the cards by model, so a card's index equals its id, which Shown relies
        // on. It is filled at once because the row and the panel both read it, and a lazy sequence
        // would build a second set of cards for the second reader.
        var cards = Enumerable.Range(0, DataTank.GarageModels).Select(model => TankButton(model, garage)).ToArray();
        var silver = Button.Price(Currency.Silver, out _, out var silverPrice).Named("BuySilver").FontSize(TextSize.Large);
        var gold = Button.Price(Currency.Gold, out _, out var goldPrice).Named("BuyGold").FontSize(TextSize.Large);
        // The tutorial's hand is attached to the silver button alone, so it goes wherever that
        // button goes.
        var buy = Column(Heading("menu_buy_tank"), silver.With(TutorialHand(out var firstTank)), gold);
        var notice = Row(Icon(Icons.Lock, IconSize.Large), Paragraph(out var noticeText).Bold().Left().Grow()).Named("UnlockFirst")
            .Gap(Spacing.UnitAndHalf);
        // Nothing here switches this row on directly: it shows when neither the buy column nor the
        // unlock notice is active, so those two decide between all three.
        var owned = Row(Icon(Icons.Tick, IconSize.Inline), Heading("menu_ready_for_battle").FontSize(TextSize.Compact).Tinted(Theme.Green));
        // The shelf starts inactive and is also the panel's disableGO. The story text is fetched
        // again when the selected tank changes.
        var shelf = Sheet("Shelf",
            TankCard.Build(garage),
            Panel(Paragraph(out var story).FontSize(TextSize.Compact).Left(), Divider(), buy, notice, owned)
                .Gap(Spacing.UnitAndHalf).Width(TankCard.Width).Anchored(Anchor.TopRight, Margin, UnderTopBar)
                .Redrawn(() => garage.selectedTank, () => story.Value = Translations.Get("menu_tank_story_" + garage.selectedTank))
                .With(new ShownWhile(owned, () => !buy.Active && !notice.Active)),
            Row([.. cards.Select(card => card.Entity)]).Anchored(Anchor.Bottom, 0, OverBottomBar - 4)).Inactive();

        // The cards sleep while the screen is hidden, so that a padlock comes off where the player sees it.
        var page = Page("TanksScreen", out var parts, shelf);
        var screen = new TanksPanel
        {
            groupObject = parts.Group,
            raycaster = parts.Raycaster,
            disableObject = true,
            disableGO = shelf,
            upgradeTankBtn = cards,
            buyBtn = buy,
            buyTankSilver = silver,
            buyTankGold = gold,
            buyTankPrice = silverPrice,
            buyTankPriceGold = goldPrice,
            unlockFirstBtn = notice,
            unlockFirstText = noticeText,
            tutorialTank = firstTank,
        };
        silver.OnClick(screen.BuySelectedTank);
        gold.OnClick(screen.BuySelectedTankHard);
        // Both prices are passed as functions, so they follow the selection. Silver reads the
        // card's own priceVal, while gold goes by the card's id to the tank table.
        silver.With(new LooksPayable(silver.Get<Image>(), silverPrice, Currency.Silver, () => Shown(garage).priceVal));
        gold.With(new LooksPayable(gold.Get<Image>(), goldPrice, Currency.Gold, () => DataTank.playerTank[Shown(garage).id].unlockPriceGold));
        // Both fields hold the same object. Shown reads tanksPanel, so the price functions above
        // must not run before this line.
        menu.tanksMenu = menu.tanksPanel = screen;
        return page.With(parts.Player()).With(screen);
    }

    /// <summary>
    /// A negative selection falls back to the first card: -1 gives index 0. There is no upper
    /// limit, so the selection has to stay below the number of cards.
    /// </summary>
    static UpgradeTankBtn Shown(GarageController garage) => MenuController.instance.tanksPanel.upgradeTankBtn[Math.Max(garage.selectedTank, 0)];

    /// <summary>A card starts out as one that is for sale, which is how a new player first sees the first tank.</summary>
    static UpgradeTankBtn TankButton(int model, GarageController garage)
    {
        var tank = DataTank.playerTank[model];
        var portrait = Picture(out var picture, PortraitWidth, PortraitHeight).Anchored(Anchor.Center, 0, 0);
        // The strips share one size, and two of them share the bottom edge, so which one is seen
        // depends on which is active. Only the one for sale starts out active.
        var ownedBar = Strip(Anchor.Top, Theme.OwnedStrip).Inactive();
        var dark = Strip(Anchor.Bottom, Theme.Night).Inactive();
        // A light tag, not amber: amber is the screen's one main action, and whether the price is payable shows on the buy button.
        var forSale = Strip(Anchor.Bottom, Theme.White);
        var shade = Plate(Skins.Rounded, Theme.Night.WithAlpha(0.55f)).Fill(Spacing.QuarterUnit).Inactive();
        var selected = Sheet("Selected", Strip(Anchor.Bottom, Theme.SelectedStrip), Highlight()).Inactive();
        var padlock = Icon(Icons.Lock, IconSize.Emblem).Anchored(Anchor.Center);
        // Model 0 starts without a padlock and the later ones with it.
        padlock.Active = model > 0;

        // The portrait comes first so that the shade, strips and texts lie over it. A silver price
        // below zero picks the gold icon, while a price of 0 still picks silver. The two text rows
        // use the strips' height and inset, so each sits exactly on a strip.
        var card = Stack(
                portrait, shade, ownedBar, dark, forSale, selected, padlock,
                Row(Heading(out var name).FontSize(TextSize.Compact)).Dock(Anchor.Top, StripHeight, StripInset),
                Row(Icon(tank.unlockPriceSilver < 0 ? Icons.Gold : Icons.Silver, IconSize.Small).Out(out var currency),
                        Heading(out var price).FontSize(TextSize.Small))
                    .Gap(Spacing.HalfUnit).Dock(Anchor.Bottom, StripHeight, StripInset))
            .Named($"Tank{model}").Backed(Skins.Card).Size(CardWidth, CardHeight).Clickable(out var button)
            .Redrawn(() => model, () => picture.Texture = Portraits.Tank(model));
        var rule = card.Add(new UpgradeTankBtn
        {
            id = model,
            name = name,
            price = price,
            barBought = ownedBar,
            buyLock = padlock,
            selected = selected,
            buyImage = currency,
            downBeltDark = dark,
            downBeltBuy = forSale,
            darkBlend = shade,
            lockAnim = card.Add(new ClipPlayer(MissionMarker.Unlocking(padlock))),
            garageController = garage,
        });
        button.Clicked += rule.ShowTank;
        return rule;
    }

    /// <summary>
    /// The inset is taken off both sides, which leaves 168 - 2 * 3 = 162 units of width.
    /// </summary>
    static Entity Strip(Anchor edge, Color color) => Plate(Skins.Rounded, color).Size(CardWidth - 2 * StripInset, StripHeight)
        .Anchored(edge, 0, StripInset);
}
