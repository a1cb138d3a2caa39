using Sentrix.Subscription;

namespace Sentrix.Content;

/// <summary>The store: a row of tabs over a strip of pages. Only the menu's begins with the chests.</summary>
public static class StoreScreen
{
    const float PageWidth = 1280;
    const float PageHeight = 480;
    const float TabsHeight = 56;
    const float TabWidth = 168;
    const float TabHeight = 48;
    const float TabIcon = 30;
    const float VipTileWidth = 400;
    const float VipBenefitsWidth = 812;
    const float FuelClock = 88;

    /// <summary>The sheet has the smallest gold pack first and the others from the largest down.</summary>
    static readonly int[] GoldPacksBySize = [0, 5, 4, 3, 2, 1];

    /// <summary>A page of the menu, between its two bars.</summary>
    public static Entity Menu(out StorePanel store)
    {
        var group = new CanvasGroup();
        var counter = Counter(group, withChests: true, out store);
        var page =
            Page("Store", out var parts, Backdrop(), Stack(counter).Fill(new Insets(0, Theme.TopBarHeight, 0, Theme.BottomBarHeight)));
        store.groupObject = parts.Group;
        store.raycaster = parts.Raycaster;
        store.animationController = page.Add(new AnimationController { anim = parts.Animator, raycastBlock = parts.Blocker });
        return page.With(store);
    }

    /// <summary>An inactive screen that shows whenever it is activated, under the top bar.</summary>
    public static Entity Battle(out StorePanel store)
    {
        var group = new CanvasGroup();
        var counter = Counter(group, withChests: false, out store);
        return Sheet("Store", Backdrop(), Stack(counter).Fill(new Insets(0, Theme.TopBarHeight, 0, 0)))
            .With(group).Appears(Motion.Fade).With(store).Inactive();
    }

    /// <summary>Closes what is on top, in whichever scene is up.</summary>
    internal static void Back()
    {
        if (MenuController.instance is { } menu) menu.Back();
        else GameplayMenuController.instance.Back();
    }

    static Entity Counter(CanvasGroup group, bool withChests, out StorePanel store)
    {
        Button? chestTab = null;
        Entity? chestLight = null;
        var tabs = Row(
            withChests ? StoreTab("store_chests", Icons.Chest, out chestTab, out chestLight) : null,
            StoreTab("store_passes", Icons.Crown, out var passTab, out var passLight),
            StoreTab("store_vip", Icons.Vip, out var vipTab, out var vipLight),
            StoreTab("store_gold", Icons.Gold, out var goldTab, out var goldLight),
            StoreTab("store_silver", Icons.Silver, out var silverTab, out var silverLight),
            StoreTab("store_bundles", Icons.Tank, out var bundleTab, out var bundleLight),
            StoreTab("store_fuel", Icons.Fuel, out var fuelTab, out var fuelLight));

        // The first menu is up before the remote tuning has arrived, so the tab keeps asking.
        tabs.With(new ShownWhile(fuelTab.Entity, () => FirebaseRemote.instance.EnergyMechanicEnabled()));

        var steel = withChests ? ChestCard.Build("Steel") : null;
        var strip = Row(
            steel != null ? Shelf("Chests", steel, ChestCard.Build("Golden")) : null,
            Shelf("Passes", [.. DataSubscription.Subscriptions.Keys.Select(SubscriptionScreens.Card)]),
            Shelf("Vip", ProductTile.Build(ShopItem.Bundle, 0, Icons.Vip).Width(VipTileWidth), VipBenefits()),
            Shelf("Gold", [.. GoldPacksBySize.Select((id, size) => ProductTile.Build(ShopItem.GoldPack, id, Icons.GoldPacks[size]))]),
            Shelf("Silver", [.. Icons.SilverPacks.Select((pile, id) => ProductTile.Build(ShopItem.SilverPack, id, pile))]),
            Shelf("Bundles",
                [.. Enumerable.Range(1, DataIap.bundleNum - 1).Select(id => ProductTile.Build(ShopItem.Bundle, id, Icons.Gift))]),
            Shelf("Fuel", [FuelGauge(out var next, out var full, out var boost), .. FuelTiles()]).With(new FuelMechanicElement()));

        // Pinned by its left edge, the strip keeps its place when a page drops out.
        strip.Named("Pages").Gap(Spacing.None).Justified(Align.Start).Anchored(Anchor.Left).Inactive();
        var pages = strip.Children.Count;
        var scroll = new PagedScrollView { Content = strip.Rect, Horizontal = true, Vertical = false, Inertia = false };
        var swipe = new Swipe { content = strip, items = pages, distance = PageWidth };
        var window = Stack(strip).Named("Strip").Size(PageWidth, PageHeight).Blocking().Clipped().With(swipe).With(scroll);

        var counter = Stack(
            tabs.Named("Tabs").Anchored(Anchor.Top, 0, 8),
            window.Anchored(Anchor.Bottom),
            Sheet("CardsLock", Blocker().Dock(Anchor.Top, TabsHeight), HalfLock(Anchor.BottomRight)).Inactive().Out(out var cardsLock),
            HalfLock(Anchor.BottomLeft).Inactive().Out(out var chestLock),
            Sheet("Lesson", Sheet("OpenChest", Hand().Out(out var hand)).Inactive().Out(out var hint)));
        if (steel != null) PointAtTheFreeChest(steel.Tree().First(entity => entity.Name == "Open"), hand, hint);

        store = new StorePanel
        {
            groupObject = group,
            scrollRect = scroll,
            swipe = swipe,
            allPanel = strip,
            chestBtn = chestTab,
            chestPanel = chestLight,
            subscriptionBtn = passTab,
            subscriptionPanel = passLight,
            vipBtn = vipTab,
            vipPanel = vipLight,
            goldBtn = goldTab,
            goldPanel = goldLight,
            silverBtn = silverTab,
            silverPanel = silverLight,
            bundleBtn = bundleTab,
            bundlePanel = bundleLight,
            fuelBtn = fuelTab,
            fuelPanel = fuelLight,
            doubleFuel = boost,
            fuelTime = next,
            maxFuelTime = full,
            shopItem = [.. strip.FindAllInChildren<ShopItem>(includeInactive: true)],
            subscriptionItems = [.. strip.FindAllInChildren<SubscriptionShopItem>(includeInactive: true)],
            lootboxBtn = [.. strip.FindAllInChildren<LootboxBtn>(includeInactive: true)],
            storeCardsLock = cardsLock,
            storeFreeBoxLock = chestLock,
            storeFreeBoxHand = hand,
            tutOpenChestText = hint,
        };
        BindTabs(store);
        return counter.Named("Counter").Size(PageWidth, PageHeight + TabsHeight + Theme.Unit);
    }

    /// <summary>
    /// The lesson's hand taps the steel chest's free opening wherever the card lies, and its bubble stands beside that button: over
    /// its right-hand end, its tail on the button and clear of the countdown above the middle, or else to its right, its left or above it,
    /// clear of the chest and the odds.
    /// </summary>
    static void PointAtTheFreeChest(Entity open, Entity hand, Entity lesson)
    {
        const float Apart = 12;

        // Past the countdown's end, which stands over the button's middle.
        const float PastTheCountdown = 0.7f;
        hand.With(new MimicTransform { mimickedTransform = open });
        var bubble = HintBeside(
                Beside(Hint("tut_open_chest", Anchor.BottomLeft, 260).Anchored(Anchor.BottomLeft, 0, Apart), PastTheCountdown, 1),
                Beside(Hint("tut_open_chest", Anchor.Left, 260).Anchored(Anchor.Left, Apart), 1, 0.5f),
                Beside(Hint("tut_open_chest", Anchor.Right, 260).Anchored(Anchor.Right, Apart), 0, 0.5f),
                Beside(Hint("tut_open_chest", Anchor.Bottom, 300).Anchored(Anchor.Bottom, 0, Apart), 0.5f, 1))
            .Lifted(LessonOrder);
        open.With(bubble).With(new ShownWhile(bubble, () => lesson.ActiveInHierarchy));
    }

    /// <summary>Over the cards of the store, which lie in later branches of the tree than the button.</summary>
    const int LessonOrder = 60;

    /// <summary>A point of a widget's edge, given as shares of its width and height, from which a hint hangs.</summary>
    static Entity Beside(Entity hint, float across, float up) => Stack(hint).Named("Beside").Size(0).PinnedAt(across, up);

    static void BindTabs(StorePanel store)
    {
        store.subscriptionBtn.Clicked += store.ShowSubscriptionPanel;
        store.vipBtn.Clicked += store.ShowVipPanel;
        store.goldBtn.Clicked += store.ShowGoldPanel;
        store.silverBtn.Clicked += store.ShowSilverPanel;
        store.silverBtn.Sound = Theme.PlayClick;
        store.bundleBtn.Clicked += store.ShowBundlePanel;
        store.fuelBtn.Clicked += store.ShowFuelPanel;
        if (store.chestBtn is not { } chests) return;

        chests.Clicked += store.ShowChestPanel;
        chests.Entity.Badged(Alert().Out(out var alert))
            .With(new ShownWhile(alert, () => Array.Exists(store.lootboxBtn, static chest => !chest.buyButton.Active)));
    }

    static Entity StoreTab(Words name, Sprite icon, out Button button, out Entity light)
    {
        var tab = Tab(name, out button, out light, icon).Silent().Size(TabWidth, TabHeight).FontSize(TextSize.Compact);
        tab.Children[1].Size(TabIcon);
        button.GreyWhenDisabled = false;
        return tab;
    }

    /// <summary>One page. Cards without a width of their own share it equally.</summary>
    static Entity Shelf(string name, params Entity[] cards)
    {
        const float Margin = Spacing.ThreeAndHalfUnits;
        const float Gap = Spacing.UnitAndHalf;
        var width = (PageWidth - 2 * Margin + Gap) / cards.Length - Gap;
        foreach (var card in cards.Where(card => card.Rect.AutoWidth)) card.Width(width);
        foreach (var card in cards) card.Height(PageHeight - Spacing.FourUnits);
        return Row(cards).Named(name).Gap(Gap).Size(PageWidth, PageHeight);
    }

    static Entity HalfLock(Anchor corner) =>
        Plate(Skins.Capsule, Theme.Night.WithAlpha(0.7f)).Named("Lock")
            .Size(PageWidth / 2 - Spacing.ThreeUnits, PageHeight - Spacing.ThreeUnits)
            .Anchored(corner, Spacing.ThreeUnits, Spacing.UnitAndHalf).Blocking();

    static Entity VipBenefits()
    {
        static Entity Benefit(Sprite icon, Words words) => ListRow(Icon(icon, IconSize.Big), Label(words).FontSize(TextSize.Number).Bold())
            .Gap(Spacing.TwoAndHalfUnits).Pad(Spacing.TwoAndHalfUnits, Spacing.Unit);

        return Panel(
            Title("store_vip_title").Tinted(Theme.Amber),
            Paragraph("store_vip_pitch"),
            Space(Spacing.HalfUnit),
            Benefit(Icons.Silver, "store_vip_silver"),
            Benefit(Icons.Xp, "store_vip_xp"),
            Benefit(Icons.NoAds, "purchase_no_ads"),
            Benefit(Icons.Fuel, "purchase_faster_fuel").With(new FuelMechanicElement())).Pad(Spacing.FourUnits, Spacing.TwoUnits)
                .Justified(Align.Center).Width(VipBenefitsWidth);
    }

    static IEnumerable<Entity> FuelTiles() =>
        Enumerable.Range(0, DataIap.fuelNum).Select(id => ProductTile.Build(ShopItem.FuelOffer, id, Icons.Fuel));

    static Entity FuelGauge(out Text next, out Text full, out Entity boost) => Panel(
        Icon(Icons.Clock, FuelClock),
        Space(Spacing.Unit),
        Caption("store_fuel_next"),
        Number(Verbatim(Countdown.Zero), TextSize.Count).Handle(out next),
        Divider(),
        Caption("store_fuel_full"),
        Number(Verbatim(Countdown.Zero), TextSize.Count).Handle(out full),
        Row(Badge("store_fuel_boosted", Theme.Green * 0.8f)).Inactive().Out(out boost)).Justified(Align.Center);
}
