/*
 * Keeps the menu's screens and popups on a stack. The Show methods push an entity with its
 * MenuItem id and make it visible, Back closes the top one and restores what lies beneath, and
 * BackAll clears everything before a full screen opens. The entities and their ids sit in two
 * stacks that must move together. OnStart puts the base id down, picks the first screen and popup,
 * and then sets up the tutorials. TryLaunch checks fuel and tank strength before LoadStageAnim
 * leaves for the battle.
 */
using Game;
using Sentrix.Subscription;
using Vantor.Rater.Controller;

namespace Sentrix;

/// <summary>The hub of the menu scene: every screen and popup is opened here, and closed by <see cref="Back()"/>.</summary>
public sealed class MenuController : Component
{
    const int FuelPage = 6;
    /// <summary>
    /// Time between the start of the launch animation and the loading of the scene.
    /// </summary>
    const float LaunchSeconds = 1;

    // Screens.
    [Wired] public MainMenu mainMenu = null!;
    [Wired] public HideableMenu missionSelect = null!;
    [Wired] public HideableMenu missionInfo = null!;
    [Wired] public HideableMenu settings = null!;
    [Wired] public HideableMenu upgrades = null!;
    [Wired] public HideableMenu tanksMenu = null!;
    [Wired] public HideableMenu store = null!;
    [Wired] public HideableMenu dailyRewards = null!;

    // Popups and overlays, which are shown by activating them.
    [Wired] public Entity popup = null!;
    [Wired] public Entity offerPopup = null!;
    [Wired] public Entity raterFeedback = null!;
    [Wired] public Entity raterClaim = null!;
    [Wired] public Entity tournamentRewards = null!;
    [Wired] public Entity multiplayerClaimPopup = null!;
    [Wired] public Entity screenLock = null!;
    [Wired] public Entity loader = null!;
    [Wired] public Entity raycastBlocker = null!;
    [Wired] public Entity garage = null!;
    [Wired] public Entity garageCam = null!;
    [Wired] public Entity noCashPopup = null!;
    [Wired] public Entity lvlUpPopup = null!;
    [Wired] public Entity dailyTasksWindow = null!;
    [Wired] public Entity popupItemRestoreObj = null!;

    [Wired] public UpperBelt upperBelt = null!;
    [Wired] public PopupController popupController = null!;
    [Wired] public OfferPopupController offerPopupController = null!;
    [Wired] public PlayerLevel playerLevel = null!;
    [Wired] public UpgradePanel upgradePanel = null!;
    [Wired] public TanksPanel tanksPanel = null!;
    [Wired] public MissionSelect missionSelectPanel = null!;
    [Wired] public PopupUpgrades popupUpgrades = null!;
    [Wired] public LevelUpPopup lvlUpPopupController = null!;
    [Wired] public NoCashPopupController noCashPopupController = null!;
    [Wired] public CrewMissions crewMission = null!;
    [Wired] public DailyInterfaceFloating dailyInterface = null!;
    [Wired] public DailyRewardController dailyRewardController = null!;
    [Wired] public StorePanel storePanel = null!;
    [Wired] public SubscriptionInfoPopup subscriptionInfoPopup = null!;
    [Wired] public SubscriptionsOfferPopup subscriptionsOfferPopup = null!;
    [Wired] public PopupInventory popupInventory = null!;
    [Wired] public PopupItemInfo popupItemInfo = null!;
    [Wired] public PopupItemMerge popupItemMerge = null!;
    [Wired] public PopupItemPlacement popupItemPlacement = null!;
    [Wired] public PopupNewItem popupNewItem = null!;
    [Wired] public PopupItemRestore popupItemRestore = null!;

    /// <summary>The icons of a main objective: finish, survive, time, defend.</summary>
    public Sprite[] objectiveType = [];
    public Sprite[] objectiveTypeDone = [];

    /// <summary>What is open, and its ids. The ids rest on <see cref="MenuItem.Main"/>, which has no entry of its own here.</summary>
    public readonly Stack<Entity> itemsStack = [];
    public readonly Stack<MenuItem> menuItemsStack = [];

    /// <summary>What was closed last.</summary>
    public Entity? currentItem;

    /// <summary>Unseen windows that a change of screen has taken off the stack, to be put back on top of the new one.</summary>
    readonly List<(Entity Item, MenuItem Id)> heldBack = [];

    // Where the menu's tutorials have got to.
    public bool tutMerge;
    public bool fromItemInfoToInventory;
    public bool backFromUpgradesTut;
    public bool allowTutBack = true;
    public bool allowItemEquipBack;

    // What the player last could not afford. The shop type is 1 for gold and 0 for silver.
    public int noCashNeed;
    /// <summary>
    /// An index into DataIap.hardIap, chosen by SetNoCashIap and used by BuyPremium.
    /// </summary>
    public int noCashIapNum;
    public int noCashShopType = 1;
    public bool noCashPremium;

    /// <summary>The screens and popups of the menu and of the battle.</summary>
    public enum MenuItem
    {
        Main,
        MissionSelect,
        MissionInfo,
        Settings,
        Store,
        Upgrades,
        InGame,
        Results,
        Pause,
        Events,
        Popup,
        CrewMission,
        LvlUpPopup,
        EventRewardPopup,
        SinkMenu,
        OfferPopup,
        NoCashPopup,
        DailyTasks,
        Multiplayer,
        DailyRewards,
        TournamentRewards,
        RaterFeedback,
        RaterClaim,
        RevivePopup,
        MultiplayerClaimPopup,
        MultiplayerLvlChenge,
        SubscriptionInfo,
        SubscriptionsOffer,
        PopupUpgrades,
        PopupInventory,
        PopupItemInfo,
        PopupItemMerge,
        PopupItemPlacement,
        PopupNewItemRarity,
        PopupSlotInfo,
        PopupNewItem,
        PopupItemRestore,
        MultiUpgradeInfo,
        PopupSpecialOffer,
        FreeGoldPopup,
        Tanks,
    }

    public static MenuController instance { get => field.OrNull()!; set; }

    /// <summary>
    /// Also gives Main while the stack is empty, as it is until OnStart calls ShowMainMenu.
    /// </summary>
    public MenuItem CurrentMenuItem => menuItemsStack.TryPeek(out var top) ? top : MenuItem.Main;

    static PrefsContainer Save => PrefsManager.prefsContainer;
    static AnalyticsController Analytics => AnalyticsController.instance;
    static MenuDownBelt Bar => MenuDownBelt.instance;

    /// <summary>
    /// The gold that covers noCashNeed, rounded up so that the exchange never yields less than the
    /// missing silver.
    /// </summary>
    int ExchangePrice => Maths.CeilToInt(noCashNeed / DataGlobal.globalValues.premiumEquals);

    /// <summary>
    /// The id has to be pushed before this is called, because the upper belt is refreshed for
    /// whatever CurrentMenuItem names.
    /// </summary>
    public void ShowCurrentMenuItem(HideableMenu item)
    {
        item.Show();
        upperBelt.Refresh(CurrentMenuItem);
    }

    public void ShowCurrentMenuItem(Entity item)
    {
        item.Active = true;
        upperBelt.Refresh(CurrentMenuItem);
    }

    public void Back() => Back(false);

    /// <summary>Closes what is on top; with nothing open it offers to quit.</summary>
    public void Back(bool force)
    {
        // Force gets past the navigation lock only. The blocker, the loading popup and the loader
        // on the next line stop a forced call too.
        if (!MenuButtonsLocker.canChangeMenu && !force) return;
        if (raycastBlocker.Active || LoadingPopup.Active || loader.Active) return;

        // From here on an unforced Back returns early until the lock opens again.
        MenuButtonsLocker.BlockChangeMenu();
        Click();
        Bar.ReleaseAllButtons();
        // While the tutorial holds the player, nothing is closed and the question whether to quit
        // comes up instead.
        if (TutorialBackRules.HoldsPlayer(this))
        {
            allowItemEquipBack = false;
            ShowExitPopup();
        }
        else if (itemsStack.Count == 0)
        {
            ShowExitPopup();
        }
        else
        {
            CloseTop();
        }

        if (Global.tutorial) TutorialBackRules.MoveHints(this);

        ShowWhatLiesBeneath();
        upperBelt.Refresh(CurrentMenuItem);
        Bar.Refresh(CurrentMenuItem);
    }

    public void BackAll()
    {
        // Hides each item without the extra work that CloseTop does for level-ups, offers, daily
        // rewards and the rater's claim. When the last item goes, PopId clears the ids down to the
        // base one, so CurrentMenuItem is Main for the screen that opens next.
        while (itemsStack.TryPop(out var item))
        {
            // Taken before PopId removes it, since a window that is held back needs its id again
            // in OnLateUpdate.
            var id = CurrentMenuItem;
            currentItem = item;
            PopId();
            if (IsHeldBack(item)) heldBack.Add((item, id));
            else Dismiss(item);
        }

        upperBelt.Refresh(CurrentMenuItem);
    }

    /// <summary>
    /// Leaves both stacks as they are, so CurrentMenuItem still names the screen that was open.
    /// </summary>
    public void HideAll()
    {
        foreach (var screen in (HideableMenu[])[mainMenu, missionSelect, missionInfo, settings, store, upgrades]) screen.Hide();
    }

    /// <summary>Closes the all-purpose popup without anything else that going back does.</summary>
    public void ClosePopup()
    {
        // Pops whatever is on top but hides the all-purpose popup, so that popup must be the top
        // item when this is called.
        if (!itemsStack.TryPop(out _)) return;

        if (Global.tutorial && crewMission.IsEnabled()) Analytics.CrewMissionSpeedUpOkTutorial();
        PopId();
        popup.Active = false;
    }

    /// <summary>Shows or hides the level widget and the battle button, which go with the screens that show the garage.</summary>
    public void SetGarageWidgets(bool shown)
    {
        foreach (var widget in (HideableMenu[])[playerLevel.Get<HideableMenu>(), Bar.BattlePanel])
        {
            if (shown) widget.Show();
            else widget.Hide();
        }
    }

    public void ShowMainMenu()
    {
        // Pushes an id without an entity. PopId never removes the last id, so this one stays as
        // the base and CurrentMenuItem falls back to Main once everything is closed.
        menuItemsStack.Push(MenuItem.Main);
        ShowCurrentMenuItem(mainMenu);
    }

    public void ShowMissionSelect()
    {
        Click();
        BackAll();
        Open(missionSelect, MenuItem.MissionSelect);
        if (Save.tutorial == Global.afterFusingGame) Bar.StartSequence(Bar.MissionsBlend());

        SetGarageWidgets(false);
    }

    public void ShowMissionInfo(int stageNr, bool fromBelt = false)
    {
        ReportMissionTap(stageNr, fromBelt);
        Click();
        // TryLaunch and ForceLoadStage read currentStage, while the tutorial's card covers go by
        // selectedStage. Both are set before the map is refreshed below.
        Global.currentStage = stageNr;
        Global.selectedStage = stageNr;
        // Nothing beneath is closed, so going back from here returns to the screen that was open.
        Push(missionInfo.Entity, MenuItem.MissionInfo);
        missionInfo.Show();
        missionSelectPanel.Refresh();
    }

    public void ShowSettings()
    {
        Click();
        Open(settings, MenuItem.Settings);
    }

    public void ShowStore()
    {
        // Keeps a second press on the store's tab from closing and reopening the store.
        if (CurrentMenuItem == MenuItem.Store) return;
        // Back can be refused by the navigation lock. The window then goes with BackAll below.
        if (dailyTasksWindow.Active) Back();

        mainMenu.Hide();
        SetGarageWidgets(false);
        BackAll();
        Click();
        Open(store, MenuItem.Store);
        storePanel.ShowGoldPanel();
        noCashShopType = 1;
        LockStoreForTutorial();
    }

    public void ShowStoreFuel()
    {
        MenuButtonsLocker.BlockChangeMenu();
        Click();
        SetGarageWidgets(false);
        // Must be read before Open, which makes Store the current id.
        var opening = CurrentMenuItem != MenuItem.Store;
        if (opening)
        {
            mainMenu.Hide();
            BackAll();
            Open(store, MenuItem.Store);
            Bar.BtnClick(Bar.shopBtn, true);
        }

        // The pager slides if the store has just been opened or stands on another page. If the
        // fuel page is already in view, it is left alone.
        if (store.Entity.FindInChildren<Swipe>(includeInactive: true) is { } pager && (opening || pager.positionNum != FuelPage))
        {
            pager.SlideTo(FuelPage);
        }

        storePanel.ShowFuelPanel();
    }

    public void ShowUpgrades()
    {
        Click();
        BackAll();
        mainMenu.Hide();
        popupUpgrades.OnShow();
        Open(upgrades, MenuItem.Upgrades);
        SetGarageWidgets(true);
    }

    public void ShowTanksMenu()
    {
        Click();
        BackAll();
        mainMenu.Hide();
        Open(tanksMenu, MenuItem.Tanks);
        SetGarageWidgets(true);
    }

    public void ShowCrewMission()
    {
        Click();
        BackAll();
        mainMenu.Hide();
        Open(crewMission, MenuItem.CrewMission);
        crewMission.SortMissions();
    }

    public void ShowEvents()
    {
        Click();
        BackAll();
    }

    public void ShowTournamentRewards()
    {
        Click();
        Open(tournamentRewards, MenuItem.TournamentRewards);
    }

    public void ShowDailyRewards()
    {
        Open(dailyRewards, MenuItem.DailyRewards);
        GarageController.instance.buttonSkipAnim.Active = false;
    }

    public void ShowRaterFeedback()
    {
        // Pushes and shows in two steps because Open for a plain entity would not refresh the
        // upper belt.
        Push(raterFeedback, MenuItem.RaterFeedback);
        ShowCurrentMenuItem(raterFeedback);
    }

    public void ShowRaterClaim()
    {
        Push(raterClaim, MenuItem.RaterClaim);
        ShowCurrentMenuItem(raterClaim);
    }

    public void ShowMultiplayerClaimPopup() => Open(multiplayerClaimPopup, MenuItem.MultiplayerClaimPopup);

    public void ShowSubscriptionInfoPopup(DataSubscription.SubscriptionContent content)
    {
        Open(subscriptionInfoPopup.Entity, MenuItem.SubscriptionInfo);
        subscriptionInfoPopup.Show(content);
    }

    public void ShowSubscriptionsOfferPopup(string titleId)
    {
        Open(subscriptionsOfferPopup.Entity, MenuItem.SubscriptionsOffer);
        subscriptionsOfferPopup.Refresh(titleId);
    }

    public void ShowUpgradesPopup()
    {
        Open(popupUpgrades.popup, MenuItem.PopupUpgrades);
        popupUpgrades.OnShow();
        // Until the crew's step, the tutorial swaps the panel's hand and text for the popup's own
        // hint and clears allowTutBack.
        if (!Global.tutorial || Save.tutorial >= Global.tutorialCrew) return;

        allowTutBack = false;
        upgradePanel.handUpgrades.Active = false;
        upgradePanel.handUpgradesText.Active = false;
        popupUpgrades.tutorial.Active = true;
    }

    public void ShowInventoryPopup(LootboxItem.Type slotType = LootboxItem.Type.active)
    {
        Open(popupInventory.popup, MenuItem.PopupInventory);
        popupInventory.Refresh(slotType);
    }

    public void ShowItemInfoPopup(LootboxItemSlot? slot, LootboxItem item)
    {
        // Set before the window is activated and refreshed, so that both already find the slot
        // that belongs to the item.
        popupItemInfo.currentSlot = slot;
        Open(popupItemInfo.popup, MenuItem.PopupItemInfo);
        popupItemInfo.Refresh(item);
    }

    public void ShowPopupItemMerge()
    {
        Click();
        Open(popupItemMerge.popup, MenuItem.PopupItemMerge);
        popupItemMerge.Refresh();
    }

    public void ShowPopupItemPlacement(LootboxItem item)
    {
        Open(popupItemPlacement.popup, MenuItem.PopupItemPlacement);
        popupItemPlacement.Refresh(item);
    }

    public void ShowNewItemPopup(LootboxSO box)
    {
        Open(popupNewItem.popup, MenuItem.PopupNewItem);
        popupNewItem.OpenLootbox(box);
    }

    public void ShowNewItemPopupStatic()
    {
        Open(popupNewItem.popup, MenuItem.PopupNewItem);
        popupNewItem.OpenLootboxStatic();
    }

    public void ShowNewItemPopup(LootboxItem item)
    {
        Open(popupNewItem.popup, MenuItem.PopupNewItem);
        popupNewItem.ShowNewItem(item);
    }

    public void ShowPopupItemRestore(Action cancel, Action confirm, int soft, int bp, int bpType)
    {
        popupItemRestore.SetPopup(cancel, confirm, soft, bp, bpType);
        Open(popupItemRestoreObj, MenuItem.PopupItemRestore);
    }

    public void ShowPopup(string title, string text, string buttonText, Action action)
    {
        // The popup is filled before it is opened, so it does not appear with the last message. A
        // single entity serves all callers, and each call replaces the texts and actions of the
        // one before.
        popupController.SetPopup(title, text, buttonText, action, showTutorial: true);
        Open(popup, MenuItem.Popup);
    }

    public void ShowPopup2(
        string title, string text, string leftText, string rightText, Action left, Action right, bool yellowBtn = false,
        bool showTutorial = true)
    {
        popupController.SetPopup(title, text, leftText, rightText, left, right, yellowBtn, showTutorial, false);
        Open(popup, MenuItem.Popup);
    }

    public void ShowOfferPopup(string text, string leftText, string rightText, Action left, Action right, bool canRefuse, int type)
    {
        offerPopupController.SetPopup(text, leftText, rightText, left, right, canRefuse, type);
        Open(offerPopup, MenuItem.OfferPopup);
    }

    public void DailyTasksWindow()
    {
        // Works as a toggle: a press while the window is open goes back instead of pushing it a
        // second time.
        if (dailyTasksWindow.Active)
        {
            Back();
            return;
        }

        dailyInterface.Refresh();
        Open(dailyTasksWindow, MenuItem.DailyTasks);
    }

    public void ShowLevelUp()
    {
        if (!playerLevel.newLevel) return;

        lvlUpPopupController.ShowPopup();
        // Only pushes; making the window visible is left to ShowPopup on the controller.
        Push(lvlUpPopup, MenuItem.LvlUpPopup);
    }

    /// <summary>Pays before it refreshes, since a refresh may draw the rewards of the next waiting level.</summary>
    public void HideLevelUp()
    {
        // CloseTop comes here when the level-up popup is on top, so the level is paid however the
        // player goes back.
        playerLevel.LevelUp();
        lvlUpPopupController.ClosePopup();
        playerLevel.RefreshLevel();
    }

    public void ShowExitPopup()
    {
        // Saved before the question is asked, because the left button quits the application
        // straight away.
        if (Initializer.initLoaderReady) PrefsManager.instance.QuickSavePrefs();

        var exit = Translations.Get("gameplay_pause_button_exit");
        ShowPopup2(exit, exit + "?", exit, Translations.Get("nomoney_popup_no"), Exit, Back, showTutorial: false);
    }

    public void ShowNoVideoPopup() => ShowNotice(Translations.Get("no_video_info_1"), Translations.Get("no_video_info_2"));

    public void ShowNotice(string title, string text) => ShowPopup(title, text, Translations.Get("nomoney_popup_no"), Back);

    public void ShowNoInternetPopup() => ShowNotice(Translations.Get("popup_no_internet"), Translations.Get("info_reconnect"));

    public void ShowAppVersionInvalidPopup() =>
        ShowPopup2("App version is invalid", "Update game to play multiplayer", "Update", "Back", OpenGooglePlay, Back);

    public void ItemsLimitPopup() =>
        ShowPopup("ITEMS LIMIT", "You have reached items limit. Recycle some in inventory or merge to make more space.", "OK", Back);

    public void Exit() => App.Quit();

    public void OpenGooglePlay() => App.OpenUrl(AppRaterController.ReviewUrl);

    public void ShowAchievements() => GameServices.ShowAchievements();

    public void ShowLoader() => loader.Active = true;

    public void HideLoader() => loader.Active = false;

    public void ShowTimeOfferBtn()
    {
        Click();
        SpecialOffersController.instance.ShowTimeOfferBtn();
    }

    public void ShowCrewHint()
    {
        if (!Global.tutorial || Save.tutorial is not (Global.tutorialCrew or Global.tutorialCrewSelected)) return;

        Switches.On(
            Bar.shopLock, upgradePanel.buttonUpgradeLock, Bar.tutorial, Bar.crewSelect, Bar.upgradesLock, upperBelt.tutorial);
        Bar.upgradesSelect.Active = false;
    }

    public void HideCrewHint()
    {
        if (Global.tutorial) Bar.crewSelect.Active = false;
    }

    public void ShowNoCashPopup(int price, bool isPremium)
    {
        AudioManager.instance.NoCashClik();
        // Until the tutorial's upgrades are finished, the player gets a plain notice with one
        // button and no ways to raise money.
        if (Global.tutorial && !Save.tutorialUpgradesFinished)
        {
            ShowNotice(Translations.Get("nomoney_popup_title"), Translations.Get("popup_no_cash_shop"));
            return;
        }

        noCashPremium = isPremium;
        noCashShopType = isPremium ? 1 : 0;
        // Expects a price above the balance. With a price of 500 silver and 320 in the wallet, the
        // need is 180 and the shop type 0. It has to be set before the popup's texts are built,
        // since ExchangePrice is worked out from it.
        noCashNeed = price - (isPremium ? ShopController.instance.premium : ShopController.instance.cash);
        noCashPopupController.ShowPopup(noCashNeed, isPremium);
        Open(noCashPopup, MenuItem.NoCashPopup);
    }

    /// <summary>The all-purpose popup with four ways to raise the missing amount.</summary>
    public void NoCashPopup(Action left, Action right, Action upperLeft, Action upperRight, bool isPremium, bool purchase)
    {
        var rewards = DataVideoReward.videoReward;
        // Stages past the end of the table use its last entry: with 10 entries and highestStage at
        // 14, index 9 is read. The table must have at least one entry.
        var reward = rewards[Math.Min(Save.highestStage, rewards.Length - 1)];
        var video = $"{Translations.Get("video_info")} ({reward} {Translations.Get("cash_info")})";
        var gold = purchase
            ? $"{Translations.Get("purchase_info_1")} {noCashIapNum}"
            : $"{Translations.Get("exchange_info")} ({ExchangePrice}) {Translations.Get("info_gold_1")}";
        popupController.NoCashPopup(
            Translations.Get("nomoney_popup_no"), Translations.Get("main_panel_shop"), video, gold,
            left, right, upperLeft, upperRight, isPremium);
        Open(popup, MenuItem.Popup);
    }

    /// <summary>Buys the missing silver with gold.</summary>
    public void PremiumExchange()
    {
        Back();
        // The price is read once, so the debit and the credit use the same amount.
        var (wallet, gold) = (ShopController.instance, ExchangePrice);
        // Silver is credited only if the gold could be debited. If one gold were worth 100 silver
        // and 250 were missing, the price would be 3 gold and the credit 300.
        if (wallet.DebitPremiumBalance(gold)) wallet.CreditBalance((int)(gold * DataGlobal.globalValues.premiumEquals), false);

        upperBelt.Refresh();
    }

    public void SetNoCashIap(int premiumNeed)
    {
        // Takes the first pack that is large enough, so the result depends on the table's order.
        // With packs of 100, 500 and 1200, a need of 300 gives index 1. If no pack covers the
        // need, FindIndex returns -1, the pattern fails and the earlier index stays.
        if (Array.FindIndex(DataIap.hardIap, pack => pack.hard >= premiumNeed) is >= 0 and var covering) noCashIapNum = covering;
    }

    public void BuyPremium()
    {
        Purchaser.instance.Buy(DataIap.hardIap[noCashIapNum].sku);
        Back();
    }

    public void CashVideo()
    {
        // Without a loaded video the press does nothing, and no start is reported to the
        // analytics.
        if (!AdManager.Instance.IsRewardedVideoReady(AdSlot.FREE_CASH_MENU)) return;

        Analytics.SoftMenuAdRewardStart();
        AdManager.Instance.ShowRewardedVideo(AdSlot.FREE_CASH_MENU, AdManager.VideoType.cash);
    }

    public void GoToShopFromPopup()
    {
        // Going back closes the navigation lock, which the store's tab would wait for.
        Back();
        Bar.BtnClick(Bar.shopBtn, true);
        ShowStore();
    }

    public void GoToShopFuel()
    {
        Back();
        Bar.ShopFuel();
    }

    public void GoToUpgradesFromPopup()
    {
        // The saved step moves on first, so that Back and ShowUpgrades below already run under the
        // new one.
        if (Global.tutorial) UnlockUpgradesForTutorial();

        Back();
        backFromUpgradesTut = true;
        ShowUpgrades();
        Bar.BtnClick(Bar.upgradesBtn, true);
        Analytics.GoToUpgradesTutorial();
    }

    public void LoadStage() => TryLaunch(fromCheckpoint: false);

    public void LoadCheckpoint() => TryLaunch(fromCheckpoint: true);

    public void LoadStageAnim()
    {
        // The warning about a weak tank starts the launch from its own button, so the popup may
        // still be open. Force is needed because the navigation lock may be closed at that moment.
        if (popup.Active) Back(force: true);

        missionInfo.Hide();
        // Also keeps OnUpdate from answering the back key while the launch is under way.
        screenLock.Active = true;
        upperBelt.ShowFuelParticle();
        // Fuel is spent here and not in TryLaunch, so a launch that ends in a popup costs nothing.
        if (FirebaseRemote.instance.EnergyMechanicEnabled()) FuelController.instance.UseFuel();

        AudioManager.instance.StopMainTheme();
        After(LaunchSeconds, ForceLoadStage);
    }

    public void ForceLoadStage()
    {
        // Stages count from 0 in code and from 1 in scene names: currentStage 0 gives Stage_1. The
        // name is left in SceneLoader, and the scene loaded here is GameLoader.
        SceneLoader.sceneName = $"Stage_{Global.currentStage + 1}";
        Scenes.Load("GameLoader");
    }

    /// <summary>
    /// The word "or" joins the two crew steps inside the pattern and binds tighter than the
    /// &amp;&amp; around it, so the tutorial flag and the last condition apply to both steps.
    /// </summary>
    public bool CanShowDaily() => Save.tutorial >= Global.tutorialCrewStarted
        || (Global.tutorial && Save.tutorial is Global.tutorialCrew or Global.tutorialCrewSelected && Save.dailyStartData == "");

    /// <summary>Spends the streak of wins or losses that earns the player an offer.</summary>
    public bool CanShowSubscriptionOffer(out string titleId)
    {
        titleId = "";
        // No offer comes before the second tutorial is finished or without a subscription row, as
        // the row holds both thresholds.
        if (Save.tutorial < Global.tutorial2Finish || DataSubscription.Subscriptions.Values.FirstOrDefault() is not { } row) return false;

        // Only players without a subscription can earn the winner's offer. For subscribers the
        // check falls through to the losses.
        if (!Save.SubscriptionActive && SpecialOffersController.winGameCnt >= row.subWinCounter)
        {
            // So low that it is not reached again in this run.
            SpecialOffersController.winGameCnt = int.MinValue;
            titleId = "sub_title_win";
        }
        else if (SpecialOffersController.loseGameCnt >= row.subLoseCounter)
        {
            // Starts again from zero, so unlike the winner's offer this one can come back in the
            // same run.
            SpecialOffersController.loseGameCnt = 0;
            titleId = "sub_title_lose";
        }

        return titleId != "";
    }

    /// <summary>Stands in for what the tutorial would have paid, when the tutorial is switched off.</summary>
    public void TutorialRevard()
    {
        if (Global.tutorialEnabled) return;

        var values = DataGlobal.globalValues;
        ShowPopup(
            "TUTORIAL SIMULATOR", $"YOU RECEIVED:\n{values.startingSilver} SILVER\n{values.startingGold} GOLD\n{values.startingExp} EXP",
            "THANKS", Back);
        // The amounts are credited as soon as the popup opens, without waiting for its button,
        // which only closes it.
        ShopController.instance.CreditBalance(values.startingSilver, false);
        ShopController.instance.CreditPremiumBalance(values.startingGold, false);
        Save.playerExp += values.startingExp;
        playerLevel.RefreshLevel();
        Save.firstStart = false;
        Save.progress++;
        PrefsManager.instance.SavePrefs();
    }

    protected override void OnWake()
    {
        if (!GarageController.instance.mainMenuShowed) GarageController.instance.HideMenuUntilIntro();

        instance = this;
        // The time scale is global and keeps the value that the last scene gave it. Left at zero,
        // it could hold up timed waits in the menu.
        Time.Scale = 1;
        Save.currentFreeGold = 0;
    }

    protected override void OnStart()
    {
        // Only the shield ends the tutorial, and the third battle can be over without it.
        if (Global.tutorial && Save.tutorial is >= Global.tutorial2Finish and < Global.tutorialCrew)
        {
            Global.FinishTutorial();
            Bar.Refresh();
        }

        allowTutBack = true;
        // Has to come before any screen or popup opens, because it lays the base id that PopId
        // relies on.
        ShowMainMenu();
        if (Save.firstStart)
        {
            // Cleared and saved before the payout, so the next start does not pay again.
            Save.firstStart = false;
            PrefsManager.instance.SavePrefs();
            TutorialRevard();
        }

        OpenFirstScreen();
        OpenFirstPopup();
        AudioManager.instance.PlayMainTheme();
        AudioManager.instance.StopAmbient();
        AudioManager.instance.SetGameplay(false);
        Global.multiplayer = false;
        Rater.instance.ShowRater();
        Analytics.UpdateProfileState("session_start");
        // The tutorials come after the first screen and popup, so their locks and hands are laid
        // over what is already open. Each of them decides by the saved step whether it has
        // anything to do.
        TankTutorialController.Instance.Setup();
        UpgradesTutorialController.Instance.Setup();
        ShopAndFusingTutorialController.Instance.Setup();
    }

    protected override void OnUpdate()
    {
        if (Input.BackReleased && !screenLock.Active) Back(false);
    }

    /// <summary>An offer that a new screen passed over comes on top of that screen, once whatever the press opened is open.</summary>
    protected override void OnLateUpdate()
    {
        if (heldBack.Count == 0) return;

        // BackAll lists windows from the top down, so they are pushed in reverse to restore their
        // order. If B lay on A, the list holds B, A and the loop pushes A and then B.
        foreach (var (item, id) in Enumerable.Reverse(heldBack))
        {
            // A window that was hidden in the meantime is dropped and does not return to the
            // stack.
            if (item.ActiveInHierarchy) Push(item, id);
        }

        heldBack.Clear();
    }

    /// <summary>
    /// Whether an open window is waiting to be seen, such as an offer held back while a reward is on show: it takes no click until it
    /// is seen, so a press meanwhile is meant for the screen beneath, and does not close it unseen.
    /// </summary>
    bool IsHeldBack(Entity item) =>
        (item == offerPopup || item == subscriptionsOfferPopup.Entity)
        && item.ActiveInHierarchy
        && item.Find<CanvasGroup>() is { BlocksRaycasts: false };

    static void Click() => AudioManager.instance.Click();

    static void Dismiss(Entity item)
    {
        // Screens are closed through their own Hide, and everything else is simply deactivated.
        if (item.Find<HideableMenu>() is { } screen) screen.Hide();
        else item.Active = false;
    }

    static void ReportMissionTap(int stageNr, bool fromBelt)
    {
        if (fromBelt) Analytics.MissionsContinueTap(stageNr + 1);
        else Analytics.MissionsTap(stageNr + 1);

        // The second mission's tap is reported only at tutorialMission2, whereas the first
        // mission's is reported whatever the step.
        if (stageNr == 1 && Save.tutorial == Global.tutorialMission2)
        {
            if (fromBelt) Analytics.SecondMissionContinueTutorial();
            else Analytics.SecondMissionTap();
        }
        else if (stageNr == 0)
        {
            if (fromBelt) Analytics.FirstMissionContinueTutorial();
            else Analytics.FirstMissionTap();
        }
    }

    /// <summary>
    /// Everything that opens goes through here, so that an entity never enters the stack without
    /// its id.
    /// </summary>
    void Push(Entity item, MenuItem id)
    {
        itemsStack.Push(item);
        menuItemsStack.Push(id);
    }

    /// <summary>The tutorial can push an id that has no screen; such ids go at the latest with the last screen.</summary>
    void PopId()
    {
        // Call it after the entity has been popped, because the loop looks at what is left. With
        // other items open it removes one id. With ids Main, MissionSelect and an extra one, and
        // the last item gone, it removes the extra one and MissionSelect and stops at Main.
        do
        {
            if (menuItemsStack.Count <= 1) return;

            menuItemsStack.Pop();
        }
        while (itemsStack.Count == 0);
    }

    void Open(HideableMenu screen, MenuItem id)
    {
        Push(screen.Entity, id);
        ShowCurrentMenuItem(screen);
    }

    /// <summary>
    /// Unlike the overload for screens, this does not refresh the upper belt, which keeps showing
    /// what it had.
    /// </summary>
    void Open(Entity window, MenuItem id)
    {
        Push(window, id);
        window.Active = true;
    }

    void CloseTop()
    {
        // The entity leaves its stack first, but the id stays until PopId below. During the
        // special cases CurrentMenuItem therefore still names the window that is closing.
        var item = currentItem = itemsStack.Pop();
        if (item == lvlUpPopup)
        {
            HideLevelUp();
        }
        else if (item == offerPopup)
        {
            SpecialOffersController.instance.Back(offerPopupController.canRefuse);
            GarageController.instance.ShowSelectedTank();
        }
        else if (item == dailyRewards.Entity)
        {
            // Going back from the daily rewards counts as claiming them.
            dailyRewardController.Claim(false);
        }
        else if (item == raterClaim)
        {
            // The reward is paid here, on closing, and not when the window is shown.
            ShopController.instance.CreditPremiumBalance(RaterFeedbackPopup.RewardGold, false);
            upperBelt.ShowPremiumAnim();
        }

        PopId();
        Dismiss(item);
        // With the last item gone the garage is in view again, and the level widget and battle
        // button return with it.
        if (itemsStack.Count == 0) SetGarageWidgets(true);
    }

    void ShowWhatLiesBeneath()
    {
        // With nothing left on the stack the main menu is what lies beneath, and it is shown only
        // if that has not been done already.
        if (!itemsStack.TryPeek(out var top))
        {
            if (!mainMenu.showInvoked) mainMenu.Show();
            return;
        }

        var fusing = Save.tutorial is >= Global.toFusing and <= Global.afterFusingGame;
        // The tutorial does not reopen the item beneath until its upgrades are finished, nor
        // during the steps from toFusing to afterFusingGame.
        if (Global.tutorial && (!Save.tutorialUpgradesFinished || fusing)) return;

        if (top.Find<HideableMenu>() is { } screen) screen.Show();
        else top.Active = true;
    }

    /// <summary>The battle leaves a note of where the player wanted to go.</summary>
    void OpenFirstScreen()
    {
        // Overrides the battle's note: at this step the player is sent to the mission map, even if
        // the note asked for the upgrades.
        if (Save.tutorial == Global.tutorialUpgrade1)
        {
            Global.backToUpgrades = false;
            Global.backToMissions = true;
        }

        // These flags are static and outlive the scene, so the one acted on is cleared, or the
        // next start of the menu would follow it again.
        if (Global.backToUpgrades)
        {
            Global.backToUpgrades = false;
            if (!Global.tutorial) Bar.Upgrades();
        }
        else if (Global.backToMissions)
        {
            Global.backToMissions = false;
            ShowMissionSelect();
        }
        else if (Global.backToCrew)
        {
            Global.backToCrew = false;
            ShowCrewMission();
            Bar.SetBattleInteractable(false);
        }
        else
        {
            mainMenu.Show();
        }
    }

    void OpenFirstPopup()
    {
        // The login calendar starts once the tutorials are behind the player.
        if (!Global.tutorial && Save.tutorial is >= Global.tutorial2Finish and < Global.tutorialCrewStarted)
        {
            Save.tutorial = Global.tutorialCrewStarted;
            PrefsManager.instance.SavePrefs();
        }

        // At most one popup opens, in this order of priority. The subscription check comes last
        // because it uses up the streak that earned the offer, which would be lost if another
        // popup took its place.
        if (SpecialOffersController.instance.TriggerTimeOffer()) return;
        if (CanShowDaily() && dailyRewardController.TryShow()) return;

        if (CanShowSubscriptionOffer(out var titleId)) ShowSubscriptionsOfferPopup(titleId);
    }

    /// <summary>The wish to resume is only noted once the launch goes ahead, so that no other stage inherits it.</summary>
    void TryLaunch(bool fromCheckpoint)
    {
        var stage = Global.currentStage;
        Global.checkpoint = false;
        Click();
        Analytics.ObjectivesBattleTap(stage + 1);
        Analytics.ObjectivesBattleTap();
        // Fuel is checked before strength, so a player without fuel sees no tank offer or warning.
        if (FirebaseRemote.instance.EnergyMechanicEnabled() && FuelController.instance.fuel == 0)
        {
            OfferFuel();
            return;
        }

        var required = DataStages.stage[stage].overall;
        if (Strength.OfCurrentTank < required)
        {
            // A tank offer takes the place of the warning. If the player plays on from the
            // warning, Launch runs directly, so neither the tutorial's step nor the offer counter
            // changes on that way.
            if (!SpecialOffersController.instance.TriggerTankOffer(required, stage)) WarnTooWeak(Launch);
            return;
        }

        if (Global.tutorial && Save.tutorial <= Global.tutorialCrewSelected)
        {
            Analytics.FirstMissionBattleTutorial();
            // Moves to the next step before the battle loads, and saves it so that the menu finds
            // the new step on its return.
            Save.tutorial++;
            PrefsManager.instance.SavePrefs();
        }

        SpecialOffersController.instance.ResetTankOfferCounter();
        Launch();

        // Captures fromCheckpoint, so the choice survives until the player answers the warning.
        void Launch()
        {
            Global.checkpoint = fromCheckpoint;
            LoadStageAnim();
        }
    }

    void OfferFuel()
    {
        // The free refill is given once: the tank is filled, the flag cleared and both saved. The
        // launch is not resumed, so the player has to press the battle button again.
        if (Save.freeRefuel)
        {
            ShowPopup(
                Translations.Get("fuel_refill_info"), Translations.Get("tut_crew_free_popup"),
                Translations.Get("popup_new_tank_button_ok"), Back);
            FuelController.instance.AddFuel(Global.fuelMax);
            Save.freeRefuel = false;
            PrefsManager.instance.SavePrefs();
        }
        else if (!Save.SubscriptionActive)
        {
            // Players without a subscription are offered one, while subscribers are asked whether
            // to go to the shop's fuel.
            ShowSubscriptionsOfferPopup("sub_title_fuel");
        }
        else
        {
            ShowPopup2(
                Translations.Get("fuel_popup_title"), Translations.Get("fuel_popup_question"),
                Translations.Get("nomoney_popup_no"), Translations.Get("fuel_popup_yes"), Back, GoToShopFuel);
        }
    }

    void WarnTooWeak(Action playAnyway)
    {
        Analytics.helper.TooLowPopup(Global.currentStage + 1);
        var (title, text) = (Translations.Get("popup_low_overall"), Translations.Get("popup_low_overall_desc"));
        var upgrade = Translations.Get("popup_goto_upgr");
        // At this step the popup has a single button, which leads to the upgrades, and there is no
        // choice to play anyway.
        if (Global.tutorial && Save.tutorial == Global.tutorialMission2)
        {
            Analytics.SecondMissionBattleTutorial();
            ShowPopup(title, text, upgrade, GoToUpgradesFromPopup);
        }
        else
        {
            ShowPopup2(title, text, Translations.Get("popup_no_thanks"), upgrade, playAnyway, GoToUpgradesFromPopup);
        }
    }

    void UnlockUpgradesForTutorial()
    {
        if (Save.tutorial == Global.tutorialMission2)
        {
            Save.tutorial = Global.tutorialUpgrade1;
            PrefsManager.instance.SavePrefs();
        }

        // Reads the step again after the change above. Steps below toFusing match neither branch,
        // so no locks are lifted for them here.
        if (Save.tutorial > Global.afterFusing)
        {
            Switches.Off(upperBelt.tutorial, upgradePanel.upgradeButtonBlend);
        }
        else if (Save.tutorial >= Global.toFusing)
        {
            Switches.Off(storePanel.storeCardsLock, storePanel.tutOpenChestText);
            Switches.Off(upgradePanel.blockFirstTank, upperBelt.tutorial);
        }
    }

    void LockStoreForTutorial()
    {
        var toFreeChest = Global.tutorial && Save.tutorial < Global.toFusing;
        // Set in both directions, so a later visit lifts the lock that an earlier one put on.
        storePanel.storeCardsLock.Active = toFreeChest;
        if (toFreeChest)
        {
            // Scrolling is held while the free chest is the goal, and its own lock comes off below
            // so that it can be opened.
            store.scrollRect?.Enabled = false;
            Switches.On(storePanel.tutOpenChestText);
            Switches.Off(storePanel.storeFreeBoxLock);
            Bar.shopLock.Active = true;
            Bar.tutStoreText.Active = false;
        }
        else if (Global.tutorial && Save.tutorial > Global.toFusing)
        {
            store.scrollRect?.Enabled = true;
        }
    }
}
