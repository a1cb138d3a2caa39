/*
 * Runs the screens of a battle and the steps that lead out of it. Push lays a screen on the stack,
 * and StepBack, reached by the back key or through Back, answers whatever is on top, with Leave
 * giving special screens their own way out. The generic popup is kept off the stack and asked
 * before it. The end of a battle passes through ShowResults several times, and each pass reads
 * from what is already visible which step comes next. Restarts and ordinary exits are handed to
 * GameButtonEvents.
 */
using MenuItem = Sentrix.MenuController.MenuItem;

namespace Sentrix;

/// <summary>The hub of the battle's HUD: its screen stack and back key, its popups, and the road to the results.</summary>
public sealed class GameplayMenuController : Component
{
    const float BannerSeconds = 3;
    const int RestartsBeforeAdvice = 2;
    const string InterstitialTrigger = "trigger_interstitial";

    // The sticks. The tank swaps the first right stick for the second when the player aims by hand.
    public required Joystick leftJoystick;
    public required Joystick rightJoystick;
    public required Joystick rightJoystick2;
    public required Entity rightJoystickGO;
    public required Entity rightJoystick2GO;
    public required Entity rightJoystickGOPlaceholder;
    public required Entity rightJoystick2GOPlaceholder;
    public required Entity swipeField;
    public required Image reloadSlider;
    public required Image reloadSlider2;

    // What is shown during play.
    public required Entity ingamePanel;
    public required Entity pauseBtn;
    public required Entity playersMovable;
    public required Text playersName;
    public required Entity multiplayerGo;
    public required Entity multiplayerDamageBoost;
    public required Entity tutHandShield;
    public required Entity tutBlend;
    public Entity? MultiUpgradeInfo;

    // What is laid over it.
    [Wired] public Entity pausePanel = null!;
    [Wired] public Entity pauseCheckpointBtn = null!;
    [Wired] public Entity settingsPanel = null!;
    [Wired] public Entity checkpointPopup = null!;
    [Wired] public Entity continueGame = null!;
    [Wired] public Entity victoryObj = null!;
    [Wired] public Entity loseObj = null!;
    [Wired] public Entity loader = null!;
    [Wired] public Entity loaderPP = null!;
    [Wired] public Entity resultsPanel = null!;
    [Wired] public Entity sinkMenu = null!;
    [Wired] public Entity popup = null!;
    [Wired] public Entity revivePopupObj = null!;
    [Wired] public Entity offerPopup = null!;
    [Wired] public Entity noCashPopup = null!;
    [Wired] public Entity storePanel = null!;
    [Wired] public Entity freeGoldPopupObj = null!;
    [Wired] public Entity specialOfferBlend = null!;
    [Wired] public LevelUpPopup lvlUpPopupController = null!;
    [Wired] public FreeGoldPopup freeGoldPopup = null!;
    [Wired] public PopupController popupController = null!;
    [Wired] public PopupRevivePremium popupRevivePremium = null!;
    [Wired] public OfferPopupController offerPopupController = null!;
    [Wired] public NoCashPopupController noCashPopupController = null!;
    [Wired] public StorePanel storeController = null!;
    [Wired] public UpperBelt upperBelt = null!;
    [Wired] public Subscription.SubscriptionInfoPopup subscriptionInfoPopup = null!;
    [Wired] public Subscription.SubscriptionsOfferPopup subscriptionsOfferPopup = null!;
    [Wired] public PlayerLevel playerLevel = null!;

    /// <summary>
    /// This stack alone decides what the back key closes. The ids in menuItemsStack are pushed
    /// beside it but not read by this class.
    /// </summary>
    public Stack<Entity> itemsStack = new();
    public Stack<MenuItem> menuItemsStack = new();

    /// <summary>What <see cref="Back"/> last took off the stack.</summary>
    public Entity? currentItem;

    /// <summary>The surrender popup is open.</summary>
    public bool multiPause;

    /// <summary>The generic popup is asking a recruit to try again.</summary>
    public bool revivePopup;

    /// <summary>The back key has asked for the results, and is deaf until they are there.</summary>
    public bool isResultsLoading;

    /// <summary>What was missing at the last no-cash popup.</summary>
    public int noCashNeed;

    Canvas canvas = null!;

    public static GameplayMenuController instance { get => field.OrNull()!; set; }

    static PrefsContainer Save => PrefsManager.prefsContainer;

    static Gameplay Battle => Gameplay.instance;

    static GameButtonEvents Buttons => GameButtonEvents.instance;

    static Entity? SpecialOfferWindow => PopupSpecialOffer.instance.OrNull()?.popup;

    static bool IsSpecialOfferShown => SpecialOfferWindow is { Active: true };

    bool IsLevelUpShown => lvlUpPopupController.popup.Active;

    // In the lessons the back key asks about leaving, but not over a popup: its own buttons close it through Back.
    bool IsAnyPopupShown => popup.Active || IsLevelUpShown || checkpointPopup.Active
        || (itemsStack.TryPeek(out var top) && top.Active && top != resultsPanel && top != sinkMenu);

    /// <summary>
    /// Covers the earlier part of the lessons only, where a revive is free and missing cash brings
    /// a plain notice. IsNewTutorial reaches further and governs pause and back key.
    /// </summary>
    public bool IsTutorial() => Global.tutorial && Save.tutorial < Global.tutorial1Finish;

    public bool IsNewTutorial() => Global.tutorial && Save.tutorial < Global.tutorial2Finish;

    public void SetCavasActive(bool active) => canvas.Enabled = active;

    public void ShowCurrentMenuItem(Entity item) => item.Active = true;

    public void HideCurrentMenuItem(Entity item) => item.Active = false;

    public void ShowInGame() => ingamePanel.Active = true;

    public void HideInGame() => ingamePanel.Active = false;

    public void ShowLoader()
    {
        loader.Active = true;
        HideInGame();
    }

    public void HideLoader() => loader.Active = false;

    public void ShowPPLoader() => loaderPP.Active = true;

    public void HidePPLoader() => loaderPP.Active = false;

    public void HideResults() => resultsPanel.Active = false;

    public void ContinueGame() => continueGame.Active = true;

    public void HideContinueGame() => continueGame.Active = false;

    public void ShowSinkMenu() => Push(sinkMenu, MenuItem.SinkMenu);

    public void ShowPause()
    {
        // A stage beyond the end of the saved list gives false, which hides the button instead of
        // failing.
        pauseCheckpointBtn.Active = Save.checkpoint.ElementAtOrDefault(Global.currentStage);
        pausePanel.Active = true;
    }

    public void HidePause() => pausePanel.Active = false;

    public void ShowSettings() => Push(settingsPanel, MenuItem.Settings);

    public void ShowCheckpoint()
    {
        Battle.PauseGameplay(true);
        checkpointPopup.Active = true;
    }

    public void ShowHideMultiplayerModInfo(bool shown) => MultiUpgradeInfo?.Active = shown;

    public void ShowMultiplayerGo()
    {
        multiplayerGo.Active = true;
        After(1, HideMultiplayerGo);
    }

    public void HideMultiplayerGo() => multiplayerGo.Active = false;

    public void LeftJoystinkOn(Vector2 position) => PlaceStick(leftJoystick.Entity, position);

    public void LeftJoystinkOff() => leftJoystick.Entity.Active = false;

    public void RightJoystinkOn(Vector2 position)
    {
        rightJoystickGOPlaceholder.Active = false;
        PlaceStick(rightJoystickGO, position);
    }

    public void RightJoystinkOff()
    {
        rightJoystickGO.Active = false;
        rightJoystick2GO.Active = false;
        rightJoystickGOPlaceholder.Active = false;
        // Only the very first lesson can hold the stick back, until shooting is allowed there;
        // steering variant 0 lifts even that.
        var mayFire = Save.tutorial != Global.tutorialStart || GameplayTutorialController.instance.CanShootAfterDestroy()
            || FirebaseRemote.instance.SteeringModeVariant() == 0;
        if (!Global.IsPlatformMobile() || !mayFire) return;

        rightJoystickGOPlaceholder.Active = true;
        Battle.player.OrNull()?.laserViewfinder.Active = false;
    }

    /// <summary>Closes whatever is on top.</summary>
    public void Back() => StepBack();

    public void ShowPopup(string title, string text, string buttonText, Action? action)
    {
        // The popup is not pushed, so there is only ever one: a second call replaces the words and
        // actions of the first.
        popupController.SetPopup(title, text, buttonText, action, showTutorial: true);
        popup.Active = true;
    }

    public void ShowPopup2(string title, string text, string leftText, string rightText, Action? leftAction, Action? rightAction,
        bool yellowBtn, bool revive)
    {
        popupController.SetPopup(title, text, leftText, rightText, leftAction, rightAction, yellowBtn, showTutorial: true, revive);
        popup.Active = true;
    }

    public void ShowNoInternetPopup() => Tell("popup_no_internet", "info_reconnect", "nomoney_popup_no", Back);

    public void ShowNoVideoPopup() => Tell("no_video_info_1", "no_video_info_2", "nomoney_popup_no", Back);

    public void ShowTutorialExit()
    {
        // Stops the battle while the question is open. The answer that stays goes through Back to
        // LeavePopup, which sets the clock going again.
        Time.Scale = 0;
        Ask("gp_exit_popup_title", "exit_popup_desc", ("gp_exit_popup_back", Back), ("gp_exit_popup_ok", ExitGame));
    }

    public void ShowMultiExitPopup()
    {
        Ask("surr_popup_title", "surr_popup_desc", ("gp_exit_popup_ok", GoToMenu), ("gp_exit_popup_back", HideMultiExitPopup));
        // While this is set, StepBack passes over the open popup and turns to the stack, so the
        // back key does not answer the question.
        multiPause = true;
    }

    public void HideMultiExitPopup()
    {
        // Cleared before Back is called, because StepBack will not close the popup while the flag
        // stands.
        multiPause = false;
        Back();
    }

    public void ShowNoCashPopup(int price, bool isPremium)
    {
        AudioManager.instance.NoCashClik();
        if (IsTutorial())
        {
            Tell("popup_no_cash", "popup_no_cash_shop", "nomoney_popup_no", Back);
            return;
        }

        // Kept for PremiumExchange, which runs after the popup is gone. A price of 500 with 320 in
        // hand leaves 180.
        noCashNeed = price - (isPremium ? ShopController.instance.premium : ShopController.instance.cash);
        noCashPopupController.ShowPopup(noCashNeed, isPremium);
        Push(noCashPopup, MenuItem.NoCashPopup);
    }

    public void ShowNoFuel()
    {
        // Subscribers are asked whether they want to go to the store for fuel; others are shown
        // the subscriptions instead.
        if (Save.SubscriptionActive)
            Ask("fuel_popup_title", "fuel_popup_question", ("nomoney_popup_no", Back), ("fuel_popup_yes", ShowStoreFuel));
        else
            ShowSubscriptionsOfferPopup("sub_title_fuel");
    }

    public void ShowOfferPopup(string text, string leftText, string rightText, Action leftAction, Action rightAction, bool canRefuse,
        int type)
    {
        offerPopupController.SetPopup(text, leftText, rightText, leftAction, rightAction, canRefuse, type);
        Push(offerPopup, MenuItem.OfferPopup);
    }

    public void ShowSubscriptionInfoPopup(Subscription.DataSubscription.SubscriptionContent content)
    {
        Push(subscriptionInfoPopup.Entity, MenuItem.SubscriptionInfo);
        subscriptionInfoPopup.Show(content);
    }

    public void ShowSubscriptionsOfferPopup(string titleId)
    {
        Push(subscriptionsOfferPopup.Entity, MenuItem.SubscriptionsOffer);
        subscriptionsOfferPopup.Refresh(titleId);
    }

    public void ShowStore()
    {
        upperBelt.belt.Active = true;
        upperBelt.Refresh();
        // The store may be open already, and a second entry on the stack would cost the player a
        // second press of the back key.
        if (!storePanel.Active) Push(storePanel, MenuItem.Store);
        storeController.ShowGoldPanel();
    }

    public void ShowStoreFuel()
    {
        // The question about fuel goes first. Left open, it would take the next back press before
        // the store could.
        if (popup.Active) Back();
        ShowStore();
        storeController.ShowFuelPanel();
    }

    public void GoToShopFromPopup()
    {
        Back();
        ShowStore();
    }

    public void BuyPremium() => Back();

    public void CashVideo()
    {
        if (AdManager.Instance.IsRewardedVideoReady(AdSlot.FREE_CASH_MENU))
            AdManager.Instance.ShowRewardedVideo(AdSlot.FREE_CASH_MENU, AdManager.VideoType.cash);

        RefreshBoostMenu();
    }

    /// <summary>Buys the missing silver with as few whole pieces of gold as cover it.</summary>
    public void PremiumExchange()
    {
        Back();
        var silverPerGold = DataGlobal.globalValues.premiumEquals;
        // With 100 silver to the gold piece, a need of 250 takes 3 gold and credits 300, so the
        // whole worth of the gold is paid out.
        var gold = Maths.CeilToInt(noCashNeed / silverPerGold);
        // No silver is credited unless the gold was really taken.
        if (ShopController.instance.DebitPremiumBalance(gold))
            ShopController.instance.CreditBalance((int)(silverPerGold * gold), fromIap: false);

        RefreshBoostMenu();
    }

    public void ShowLevelUp()
    {
        if (playerLevel.newLevel) lvlUpPopupController.ShowPopup();
    }

    public void HideLevelUp()
    {
        playerLevel.LevelUp();
        playerLevel.RefreshLevel();
        lvlUpPopupController.popup.Active = false;
        lvlUpPopupController.ClosePopup();
        if (Save.tutorial != Global.tutorialLvlUp) return;

        Results.instance.tutorialBackground.Active = true;
        Results.instance.tutorialLevelUp.Active = false;
        Results.instance.tutorialHand.Active = true;
        // Moves on from the level-up lesson and is saved at once, so that the step is not lost if
        // the game is closed on the results.
        Save.tutorial++;
        PrefsManager.instance.SavePrefs();
        AnalyticsController.instance.LvlUpCollectTapTutorial();
    }

    /// <summary>The player's tank is destroyed with the fight still on: offers another chance where there is one.</summary>
    public void VideoRevivePopup()
    {
        Time.Scale = 0;
        if (Global.tutorial)
        {
            AnalyticsController.instance.DeadTutorial();
            Tell("popup_revive_title", "popup_try_again", "popup_revive_title", Restart);
            // Makes StepBack hand the back key to AnswerTryAgain. Without it the popup would
            // simply close over a destroyed tank.
            revivePopup = true;
        }
        else if (CanOfferRevive())
        {
            ShowRevivePopup();
        }
        else
        {
            ShowResults();
        }
    }

    public void ShowRevivePopup()
    {
        popupRevivePremium.SetPopup();
        Push(revivePopupObj, MenuItem.RevivePopup);
    }

    public void ReviveVideo()
    {
        ClosePopup();
        if (IsTutorial())
        {
            // The early lessons give the tank back without a video.
            Battle.Revive();
            AnalyticsController.instance.FirstMissionReviveTutorial();
            return;
        }

        AnalyticsController.instance.ReviveAdRewardStart();
        AdManager.Instance.ShowRewardedVideo(AdSlot.REVIVE, AdManager.VideoType.revive);
    }

    public void ReviveHard()
    {
        var price = FirebaseRemote.instance.ReviveHardPrice(Global.currentStage, Battle.reviveCounter);
        if (!ShopController.instance.DebitPremiumBalance(price))
        {
            // The revive offer stays open beneath, so the player can still choose after closing
            // this popup.
            ShowNoCashPopup(price, isPremium: true);
            return;
        }

        Back();
        var analytics = AnalyticsController.instance;
        // Raised before it is sent, so that the report counts this revive too.
        analytics.ReviveHard(Global.currentStage, ++analytics.helper.reviveCounter, AnalyticsController.CurrentTankName);
        Battle.Revive();
    }

    /// <summary>Takes the end of the mission one step further: a waiting offer, the banner, an advert, and at last the results.</summary>
    public void ShowResults()
    {
        // The back key can skip the banner, whose own call must not come afterwards.
        CancelCall(nameof(ShowResults));
        ArmorBar.instance.Entity.Active = false;
        LifeBar.instance.Entity.Active = false;
        Battle.tankCameraEntry.ZoomIn();
        if (multiPause) HideMultiExitPopup();
        // A waiting offer halts the march to the results. Closing its window resumes it through
        // ShowResultsAfterSpecial, which does not ask about offers again.
        if (!TryShowSpecialOffer()) AdvanceToResults(hideReviveOffer: true);
    }

    public void ShowResultsAfterSpecial()
    {
        if (multiPause) HideMultiExitPopup();
        SpecialOfferWindow?.Active = false;
        AdvanceToResults(hideReviveOffer: false);
    }

    public void ShowInGameAdd() => AfterInterstitial(ShowResults);

    public void ShowInGameAddOnExit() => AfterInterstitial(ExitToMenu);

    public void StreakCounter(bool win)
    {
        if (Global.multiplayer) return;

        Save.inGameTime += Battle.gameplayTime;
        // A win ends the losing streak and a loss the winning one: after three wins, a loss leaves
        // 0 and 1.
        Save.stagesWonInRow = win ? Save.stagesWonInRow + 1 : 0;
        Save.stagesLostInRow = win ? 0 : Save.stagesLostInRow + 1;
        PrefsManager.instance.SavePrefs();
    }

    /// <summary>Restarts the stage. A player who keeps losing with too weak a tank is told about upgrades first.</summary>
    public void Restart()
    {
        // The training tank is taken away on its results.
        if (Save.currentTank < 0) return;

        AnalyticsController.instance.ReviveTutorial();
        BattleReports.Restart();
        // When an offer has come up, the restart is dropped and the player has to ask for it
        // again.
        if (SpecialOffersController.instance.IsAlive() && SpecialOffersController.instance.TriggerVipOffer()) return;

        // Each restart raises the counter, so two go through and the advice comes at the third.
        // Clearing the counter then allows two more before it is repeated.
        if (!Battle.isWin && Global.restartCounter == RestartsBeforeAdvice && IsTankTooWeak())
        {
            Global.restartCounter = 0;
            Ask("popup_low_overall", "popup_low_overall_desc",
                ("popup_no_thanks", IgnoreAdvice), ("popup_goto_upgr", GoToUpgradesFromPopup));
            return;
        }

        Global.restartCounter++;
        LateRestart();
    }

    public void LateRestart() => Buttons.RestartButtonEvent();

    public void TryShowFreeGold()
    {
        if (!freeGoldPopup.CanShow())
        {
            FreeGoldPopupClose();
            return;
        }

        freeGoldPopup.Show();
        Push(freeGoldPopupObj, MenuItem.FreeGoldPopup);
    }

    public void FreeGoldPopupClose()
    {
        SceneLoader.sceneName = SceneLoader.MenuScene;
        Buttons.LoadScene();
    }

    public void ExitToMenu()
    {
        // This is also the handler of the closed advert, and left on the event it would run again
        // after the next one. Removing a handler that is not there does no harm.
        AdManager.InterstitialDismissedEvent -= ExitToMenu;
        Buttons.ExitToMenu();
    }

    /// <summary>Surrenders.</summary>
    public void GoToMenu()
    {
        // Giving up counts as a loss without a look at isWin. This road loads the menu directly,
        // with no results booked, no advert and no free gold.
        SpecialOffersController.Lose();
        if (Global.multiplayer) GameButtonEvents.LeaveMatch();
        LoadMenu();
    }

    public void GoToUpgradesFromPopup()
    {
        Global.backToUpgrades = true;
        LoadMenu();
    }

    public void ExitGame() => App.Quit();

    protected override void OnWake()
    {
        instance = this;
        canvas = Get<Canvas>();
        SetCavasActive(false);
        ShowHideMultiplayerModInfo(Global.multiplayer);
    }

    protected override void OnStart()
    {
        if (!Global.multiplayer) return;

        playersMovable.Rect.AnchoredPosition = new Vector2(456, -332);
        playersName.Entity.Active = true;
        pauseBtn.Active = false;
        ArmorBar.instance.Entity.Active = false;
    }

    protected override void OnUpdate()
    {
        // A press that StepBack has not used is left for the mission driver, which answers the
        // same key.
        if (Input.BackPressed && !isResultsLoading && StepBack()) Input.ConsumeBack();
    }

    protected override void OnDestroy()
    {
        // The event is static and outlives this HUD, so a handler left on it would be called on a
        // destroyed object.
        AdManager.InterstitialDismissedEvent -= ShowResults;
        AdManager.InterstitialDismissedEvent -= ExitToMenu;
        Entity.Destroy();
    }

    /// <summary>A popup with one button. All three words are text keys.</summary>
    internal void Tell(string title, string text, string button, Action action) =>
        ShowPopup(Translations.Get(title), Translations.Get(text), Translations.Get(button), action);

    void Ask(string title, string text, (string Key, Action Action) left, (string Key, Action Action) right) => ShowPopup2(
        Translations.Get(title), Translations.Get(text), Translations.Get(left.Key), Translations.Get(right.Key), left.Action, right.Action,
        yellowBtn: false, revive: false);

    void ClosePopup()
    {
        popup.Active = false;
        revivePopup = false;
    }

    /// <summary>The advice closes first: with no fuel left, the offer of more would open beneath it.</summary>
    void IgnoreAdvice()
    {
        ClosePopup();
        LateRestart();
    }

    /// <summary>
    /// Does not notice a screen that is already on the stack, so a caller that may come twice has
    /// to ask first, as ShowStore does.
    /// </summary>
    void Push(Entity screen, MenuItem id)
    {
        itemsStack.Push(screen);
        menuItemsStack.Push(id);
        ShowCurrentMenuItem(screen);
    }

    void Dismiss(Entity screen)
    {
        // StepBack has already taken the screen itself off its stack; only the id is left to
        // remove.
        menuItemsStack.TryPop(out _);
        HideCurrentMenuItem(screen);
    }

    /// <summary>True when the step has used up the key press, which the mission driver would otherwise answer too.</summary>
    bool StepBack()
    {
        // Deaf until start-up is over, under loaderPP, and while the special offer's blend is up
        // without its window.
        if (!Global.loaderDone || loaderPP.Active || (specialOfferBlend.Active && !IsSpecialOfferShown)) return false;

        // The order matters, for the first match takes the press. A lesson with nothing open asks
        // about leaving, then come checkpoint, generic popup and level-up, and only after these
        // the stack. An empty stack gives false.
        if (IsNewTutorial() && !IsAnyPopupShown) ShowTutorialExit();
        else if (checkpointPopup.Active) LeaveCheckpoint();
        else if (popup.Active && revivePopup) AnswerTryAgain();
        else if (popup.Active && !multiPause) LeavePopup();
        else if (IsLevelUpShown && !IsSpecialOfferShown) HideLevelUp();
        else return itemsStack.TryPop(out currentItem) && Leave(currentItem);

        return true;
    }

    void LeaveCheckpoint()
    {
        checkpointPopup.Active = false;
        Battle.PauseGameplay(false);
    }

    void AnswerTryAgain()
    {
        // The first lesson begins its stage anew. Later lessons revive the tank, free of charge
        // before tutorial1Finish and through a video after it.
        if (Global.tutorial && Save.tutorial == Global.tutorialStart)
        {
            Restart();
        }
        else if (IsNewTutorial())
        {
            ReviveVideo();
        }
        else
        {
            ClosePopup();
            Time.Scale = 1;
            ShowResults();
        }
    }

    void LeavePopup()
    {
        popup.Active = false;
        // Undoes the stop made by ShowTutorialExit. Outside the lessons the clock keeps whatever
        // speed it had.
        if (IsNewTutorial()) Time.Scale = 1;
    }

    bool Leave(Entity screen)
    {
        // The driver still hears the press that pops something hidden, and the one that declines a revive: it goes on to the results.
        var usesPress = screen.Active && screen != revivePopupObj;
        // On the results and the sink menu, back does not merely close the screen: it leaves the
        // battle from the one and starts it from the other.
        if (screen == resultsPanel) Buttons.ExitButtonEvent();
        else if (screen == sinkMenu && sinkMenu.Active) Buttons.BattleButton();
        else if (screen == storePanel) LeaveStore();
        else if (screen == offerPopup) LeaveOffer();
        else if (screen == SpecialOfferWindow) LeaveSpecialOffer();
        else if (screen == freeGoldPopupObj) LeaveFreeGold();
        else Dismiss(screen);

        return usesPress;
    }

    void LeaveStore()
    {
        Dismiss(storePanel);
        upperBelt.belt.Active = false;
    }

    void LeaveOffer()
    {
        SpecialOffersController.instance.OrNull()?.Back(offerPopupController.canRefuse);
        Dismiss(offerPopup);
    }

    void LeaveSpecialOffer()
    {
        specialOfferBlend.Get<Image>().Alpha = 0;
        // Has to go together with the window, since StepBack ignores every press while the blend
        // is active alone.
        specialOfferBlend.Active = false;
        menuItemsStack.TryPop(out _);
        ShowResultsAfterSpecial();
    }

    void LeaveFreeGold()
    {
        HideCurrentMenuItem(freeGoldPopupObj);
        // Closing the popup with the back key still collects the gold, and only then goes on to
        // the menu.
        freeGoldPopup.Claim();
        FreeGoldPopupClose();
    }

    void RefreshBoostMenu()
    {
        if (sinkMenu.Active) SinkMenu.instance.RefreshCurrency();
    }

    static bool CanOfferRevive()
    {
        if (Battle.checkpointOnStage || !Battle.canVideoRevive) return false;

        // The first variant takes no gold, so it needs a video.
        if (FirebaseRemote.instance.ReviveAdVariant() != 0) return true;

        // The video must be loaded, and the limit on watched revive videos must not be used up.
        return AdManager.Instance.IsRewardedVideoReady(AdSlot.REVIVE) && AdsLimitController.instance.revive.CanWatchAd();
    }

    bool TryShowSpecialOffer()
    {
        if (!Save.isActiveSpecialOffer || Global.multiplayer || Save.specialOfferShown) return false;

        // With all three buy flags off there is nothing left to sell. The offer is switched off in
        // the save, and the caller goes on towards the results.
        if (!Save.leftBuyButton && !Save.middleBuyButton && !Save.rightBuyButton)
        {
            Save.isActiveSpecialOffer = false;
            PrefsManager.instance.SavePrefs();
            return false;
        }

        PopupSpecialOffer.instance.ShowSpecialOfferWindow();
        HideLoader();

        // The window closes by the back key, which a skipped banner has switched off.
        isResultsLoading = false;
        return true;
    }

    void AdvanceToResults(bool hideReviveOffer)
    {
        // Taken off before the choice below, as this call may come from the event itself;
        // AfterInterstitial adds the handler anew when an advert is due.
        AdManager.InterstitialDismissedEvent -= ShowResults;
        // In a mission the first pass finds no banner and shows one. Three seconds later the
        // second finds the banner but no loader, and asks for an advert, which raises the loader.
        // The third finds both and opens the results. Online the second pass opens them already.
        if (!victoryObj.Active && !loseObj.Active) ShowBanner(hideReviveOffer);
        else if (!Global.multiplayer && !loader.Active) ShowInGameAdd();
        else OpenResults();
    }

    void ShowBanner(bool hideReviveOffer)
    {
        if (Battle.isWin) AnnounceVictory();
        else AnnounceDefeat(hideReviveOffer);

        // Counted here because the banner is shown only when neither banner is up yet, while
        // ShowResults itself runs several times for one battle.
        StreakCounter(Battle.isWin);
        PopupSpecialOffer.instance.CalculateOfferIfNotAlreadyActive();
        ClosePopup();
        if (revivePopupObj.Active) Back();
        // VideoRevivePopup may have stopped the clock, so it is set going before the wait begins.
        Time.Scale = 1;
        After(BannerSeconds, ShowResults);
    }

    void AnnounceVictory()
    {
        victoryObj.Active = true;
        AudioManager.instance.WinAnim();
        if (!Global.tutorial || Save.tutorial != Global.tutorial1Finish) return;

        // Not saved on the spot: ShowBanner calls StreakCounter next, which saves outside online
        // play.
        Save.tutorial = Global.tutorialShop;
        Global.backToUpgrades = true;
        Global.elevatorUsed = true;
    }

    void AnnounceDefeat(bool hideReviveOffer)
    {
        loseObj.Active = true;
        AudioManager.instance.LooseAnim();
        // Hidden this way, the offer keeps its place on the stack, because ShowBanner calls Back
        // only while it still shows. Leave treats a later pop of it as an unused press.
        if (hideReviveOffer) revivePopupObj.Active = false;
    }

    void OpenResults()
    {
        HideLoader();
        Time.Scale = 1;
        Push(resultsPanel, MenuItem.Results);
        ClosePopup();
        if (!Global.tutorial || Save.tutorial != Global.tutorialTank) return;

        // Below zero means no tank at all. Restart refuses such a value, and IsTankTooWeak falls
        // back on the tutorial model.
        Save.currentTank = -1;
        PrefsManager.instance.SavePrefs();
    }

    /// <summary>Goes on when the advert is closed, or at once when there is none. The handler takes itself off the event.</summary>
    void AfterInterstitial(Action next)
    {
        // More than a picture: AdvanceToResults reads the raised loader as the sign that the
        // advert has had its turn.
        loader.Active = true;
        // Added before the advert is asked for, so that its closing finds the handler in place.
        AdManager.InterstitialDismissedEvent += next;
        if (!AdManager.Instance.ShowInGameInterstitial(InterstitialTrigger)) next();
    }

    static bool IsTankTooWeak()
    {
        // Only garage models have a saved strength; for others the lookup would be out of range or
        // wrong, so the tutorial model's table value is used.
        var strength = Save.currentTank is >= 0 and < DataTank.GarageModels
            ? Save.overall[Save.currentTank]
            : DataTank.playerTank[DataTank.TutorialModel].overall;
        // With overallColorChange at 0.2 and a stage rated 1000, a tank below 800 is too weak,
        // while one at exactly 800 is not.
        return (1 - DataGlobal.globalValues.overallColorChange) * DataStages.stage[Global.currentStage].overall > strength;
    }

    static void LoadMenu()
    {
        Global.backFromGame = true;
        Global.RefreshGameplay();
        // Named before the loading scene is started, which goes on to whatever stands here.
        SceneLoader.sceneName = SceneLoader.MenuScene;
        Time.Scale = Global.debugTimeScale;
        Scenes.Load(SceneLoader.LoadingScene);
    }

    static void PlaceStick(Entity stick, Vector2 position)
    {
        stick.Active = true;
        // Only X and Y follow the finger; the stick keeps its own depth.
        stick.Position = new Vector3(position, stick.Position.Z);
    }
}
