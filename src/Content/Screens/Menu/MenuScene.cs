/*
 * Puts the menu scene together: Register names Build as its maker, and Build yields the showroom
 * first and the canvas with screens, bars and popups second. One MenuController and one
 * GarageController run through the whole build, while the screen functions fill their fields,
 * often by out arguments, and hook buttons to their methods. Order matters in two ways: a value
 * must be filled before a later function reads it, and later siblings lie over earlier ones.
 */
namespace Sentrix.Content;

/// <summary>The scene "Menu". Every screen is a function that builds its tree and hands its parts to the controller.</summary>
static class MenuScene
{
    public static void Register() => Scenes.Register("Menu", Build);

    static IEnumerable<Entity> Build()
    {
        // Made before the trees, since the builders below write into it or take its methods as
        // handlers. It is attached to the canvas root once the screens and popups exist.
        var menu = new MenuController();
        DressStrength();
        // The iterator's first step ends here. The out argument is set before the showroom is
        // yielded, and the second step needs garage for the controls and screens.
        yield return Showroom.Build(menu, out var garage);

        // Siblings go from back to front: the turning area lies under the screens, and both bars
        // over them. The popups stay outside body, so the fade that Entrance puts on body does not
        // touch them.
        var body = Sheet("Body", [Showroom.Controls(garage), .. Screens(menu, garage), BottomBar.Build(menu), TopBar.ForMenu(menu)]);
        var root = CanvasRoot("Menu", 0, [Showroom.Entrance(body, garage), .. Popups(menu)])
            .With(menu)
            .With(new MenuButtonsLocker());
        // Comes last because the lessons receive the finished root and a controller whose screens
        // and popups are already assigned. What Wire returns is the scene's second entity.
        yield return new MenuLessons(root, menu).Wire();
    }

    /// <summary>Strength figures are small, so their bands take the theme's colours, lightened to read on the navy panels.</summary>
    static void DressStrength()
    {
        // These are static, so the colours hold for whatever reads Strength, and they are set
        // before the showroom and the screens are built.
        Strength.ample = Theme.AmpleGreen;
        Strength.enough = Theme.PaleAmber;
        Strength.tooWeak = Theme.PaleRed;
    }

    /// <summary>The full screens, which lie under both bars.</summary>
    static Entity[] Screens(MenuController menu, GarageController garage)
    {
        // The elements are evaluated from top to bottom. The strip on the upgrades screen hands
        // out crewTimers, which CrewScreen.Build takes three entries later, so the crew screen
        // cannot move above it.
        Entity[] screens =
        [
            HomeScreen.Build(menu, garage),
            UpgradesScreen.Build(menu, garage, CrewScreen.Strip(out var crewTimers)),
            TanksScreen.Build(menu, garage),
            CampaignScreen.Build(menu),
            CrewScreen.Build(crewTimers, out menu.crewMission),
            StoreScreen.Menu(out menu.storePanel),
        ];
        // Both fields refer to one object, so this has to follow the array, whose last entry fills
        // storePanel.
        menu.store = menu.storePanel;
        return screens;
    }

    /// <summary>Everything that covers the bars, each after whatever can open it.</summary>
    static Entity[] Popups(MenuController menu) =>
    [
        BriefingScreen.Build(menu),
        SettingsScreen.ForMenu(menu),
        UpgradesPopup.Build(menu),
        DailyScreens.TaskWindow(out menu.dailyInterface).Out(out menu.dailyTasksWindow),
        Items(menu),
        LevelUp(menu),
        Calendar(menu),
        ClaimReveal.Build(),
        SubscriptionScreens.Offer(out menu.subscriptionsOfferPopup).With(new WaitsForClaim()),
        SubscriptionScreens.Info(out menu.subscriptionInfoPopup),
        SpecialOffer(),
        Prize("TournamentRewards", "menu_tournament_rewards", Icons.Medals[0], menu).Out(out menu.tournamentRewards),
        Prize("OnlineClaim", "menu_online_rewards", Icons.Trophy, menu).Out(out menu.multiplayerClaimPopup),
        OfferPopup.Build(out menu.offerPopupController).Out(out menu.offerPopup).With(new WaitsForClaim()),
        .. RaterFollowUps(menu),
        CommonPopups.NoCash(out menu.noCashPopupController).Out(out menu.noCashPopup),
        CommonPopups.Generic(out menu.popupController).Out(out menu.popup),
        Sheet("Loader", Scrim(0.5f), Spinner(IconSize.Huge).Anchored(Anchor.Center)).Inactive().Out(out menu.loader),
        Blocker().Named("RaycastBlocker").Inactive().Out(out menu.raycastBlocker),
        Curtain().Out(out menu.screenLock),
    ];

    static Entity Items(MenuController menu)
    {
        // One tree comes back together with a bundle of its popups. The controller gets each popup
        // in a field of its own, and for the restore popup its entity as well.
        var screens = ItemScreens.Build(out var popups);
        (menu.popupInventory, menu.popupItemInfo, menu.popupItemMerge) = (popups.Inventory, popups.Info, popups.Merge);
        (menu.popupItemPlacement, menu.popupNewItem) = (popups.Placement, popups.NewItem);
        (menu.popupItemRestore, menu.popupItemRestoreObj) = (popups.Restore, popups.Restore.Entity);
        return screens;
    }

    static Entity SpecialOffer()
    {
        var sheet = SpecialOfferScreen.Build(out var offer);
        // The component goes on the popup inside the sheet, whereas the offers listed in Popups
        // carry it on the entity that their builder returns.
        offer.popup.With(new WaitsForClaim());
        return sheet;
    }

    static Entity Calendar(MenuController menu)
    {
        var screen = CalendarScreen.Build(out menu.dailyRewardController);
        menu.dailyRewards = menu.dailyRewardController;
        return screen;
    }

    static Entity LevelUp(MenuController menu)
    {
        var screen = LevelUpScreen.Build(out menu.lvlUpPopupController, menu.Back);
        // Can be read only after Build has filled lvlUpPopupController, which holds the popup.
        menu.lvlUpPopup = menu.lvlUpPopupController.popup;
        return screen;
    }

    static Entity[] RaterFollowUps(MenuController menu)
    {
        menu.raterFeedback = RaterScreens.Feedback(out var close);
        menu.raterClaim = RaterScreens.Claim(out var claim);
        // Both follow-ups leave by the controller's Back, as the prize dialogs do, so they have no
        // closing code of their own.
        close.Clicked += menu.Back;
        claim.Clicked += menu.Back;
        return [menu.raterFeedback, menu.raterClaim];
    }

    static Entity Prize(string name, Words title, Sprite icon, MenuController menu) =>
        Dialog(Title(title),
            Stack(Shine(IconSize.HeroShine), Icon(icon, IconSize.Hero)).Height(IconSize.HeroRoom),
            Button.Primary("main_panel_continue", out _).Silent().OnClick(menu.Back))
        .Named(name).Inactive();

    /// <summary>Closes over the menu in the second before a battle loads.</summary>
    static Entity Curtain()
    {
        var curtain = Scrim().Named("ScreenLock").Handle(out Image shade);
        // The share rises from 0 to 1 over the clip's one second and serves as the alpha: 0.5
        // gives a half-clear shade, 1 an opaque one.
        var close = new AnimationClip("Close", 1).Drive(share => shade.Color = Theme.Night.WithAlpha(share), Ease.In);
        // Built inactive with PlayOnEnable, so activating menu.screenLock is what starts the fade.
        return curtain.With(new ClipPlayer(close) { PlayOnEnable = true }).Inactive();
    }
}
