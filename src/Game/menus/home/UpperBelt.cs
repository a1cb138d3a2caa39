/*
 * Keeps the top bar's balances, timers, offer buttons and video button in line with the wallet,
 * the save and the ads. Refresh without an argument redraws the bar's contents, while Refresh with
 * a menu item also fits it to the screen on top and moves two tutorial steps along. Running
 * countdowns are rewritten in OnUpdate, and video and chest readiness are polled from OnStart. A
 * bar may lack many of its parts, which are then null and skipped.
 */
using static Sentrix.MenuController;

namespace Sentrix;

/// <summary>The top bar of the menu and of the battle: the wallet, VIP time, running offers and the free video.</summary>
public sealed class UpperBelt : Component
{
    const float GainSeconds = 2;

    public required Entity belt;
    public required Entity buttonBack;
    public required Text cash;
    public required Text premium;
    public required Animator shopAnim;
    public Text? cash2;
    public Text? premium2;

    public Entity? buttonSettings;
    public Entity? playerLevel;
    public Entity? shop;
    public Entity? settingsTitle;
    public Entity? selectMissionTitle;
    public Entity? storeTitle;
    public Entity? upgradeTitle;
    public Entity? fuelPartile;
    public Entity? tutorial;

    public Entity? vipBtn;
    public Text? vipTimer;
    public Entity? timeOfferBtn;
    public Text? timeOfferTimer;
    public Entity? PSObutton;
    public Text? specialOfferTimer;

    public required Entity videoButton;
    public required Text videoRewardText;
    public required Entity coinImage;
    public required Entity goldImage;
    public bool canShowVideo = true;
    public AdSlot adSlot = AdSlot.FREE_CASH_MENU;

    public Entity? lootboxIdicator;
    public LootboxSO[] lootboxSO = [];

    static PrefsContainer Save => PrefsManager.prefsContainer;
    static MenuController Menu => MenuController.instance;

    bool IsVideoReady => AdManager.Instance.IsRewardedVideoReady(adSlot);

    public void Refresh()
    {
        var step = Save.tutorial;
        // The lock layer covers the bar at the crew-selected step, and before the upgrades part is
        // finished at each step except the crew and shop ones. It stays off in battle.
        var locked = step == Global.tutorialCrewSelected
            || (!Save.tutorialUpgradesFinished && step is not (Global.tutorialCrew or Global.tutorialShop));
        tutorial?.Active = Global.tutorial && locked && !Gameplay.instance.IsAlive();
        RefreshBalances();
        RefreshVip();
        timeOfferBtn?.Active = Save.timeOffer;
        RefreshSpecialOffer();
        RefreshVideo();
    }

    /// <summary>Suits the bar to the screen that has come to the top.</summary>
    public void Refresh(MenuItem item)
    {
        // Switched on first, so a bar hidden by an earlier screen returns; the in-game and rating
        // cases below hide it again.
        belt.Active = true;
        // Kept in a field because the repeated RefreshVideo has no menu item to go by.
        canShowVideo = item != MenuItem.Store;
        RefreshBalances();
        switch (item)
        {
            case MenuItem.MissionSelect or MenuItem.Settings or MenuItem.Upgrades or MenuItem.Popup or MenuItem.CrewMission
                or MenuItem.Multiplayer or MenuItem.Store:
                buttonBack.Active = true;
                break;
            case MenuItem.InGame or MenuItem.SinkMenu or MenuItem.RaterFeedback or MenuItem.RaterClaim:
                Hide();
                break;
            case MenuItem.Results:
                buttonBack.Active = false;
                break;
            case MenuItem.PopupInventory when Global.tutorial && Save.tutorial == Global.afterFusingGame:
                // The blend marks this step as still open, so the tutorial is left only while it
                // is up.
                if (UpgradePanel.instance.upgradeButtonBlend.Active) LeaveFusingTutorial();
                break;
            case MenuItem.PopupItemInfo when Global.tutorial:
                CountItemInfoVisit();
                break;
        }

        RefreshVideo();
    }

    public void RefreshVideo()
    {
        var reward = FirebaseRemote.instance.WatchAdRewardType();
        // Without a menu controller the comparison is with null and passes, so a missing menu does
        // not hold back the video.
        var undisturbed = !Global.tutorial || (Save.tutorialUpgradesFinished && Menu?.CurrentMenuItem != MenuItem.CrewMission);
        videoButton.Active = reward != WatchAdRewardType.NoAds && canShowVideo && undisturbed && IsVideoReady;
        if (!videoButton.Active) return;

        var paysGold = reward == WatchAdRewardType.HardReward;
        videoRewardText.Value = (paysGold ? WatchAdUtility.HardReward() : WatchAdUtility.SoftReward()).ToString();
        coinImage.Active = !paysGold;
        goldImage.Active = paysGold;
    }

    public void Hide() => belt.Active = false;

    public void HideAll() => Switches.Off(buttonSettings, playerLevel, shop, settingsTitle, selectMissionTitle, storeTitle, upgradeTitle);

    public void ShowFuelParticle() => fuelPartile?.Active = true;

    public void ShowCashAnim() => ShowGain("cash_bool");

    public void ShowPremiumAnim() => ShowGain("premim_bool");

    protected override void OnEnable() => Refresh();

    protected override void OnStart()
    {
        lootboxIdicator?.Active = false;
        // An ad can become ready, or a chest fall due, without a call to Refresh, so both are
        // checked repeatedly.
        Repeat(0, 1, RefreshVideo);
        Repeat(1, 1, LootboxCheck);
    }

    protected override void OnUpdate()
    {
        // Only VIP time that runs out is counted down. Permanent VIP and subscriptions are left
        // out, or this would overwrite the text that RefreshVip clears.
        if (VipController.instance is { vip: true, vipPerma: false } vip && !Save.SubscriptionActive) vipTimer?.Value = vip.vipDisplayTimeS;
        if (Save.timeOffer) timeOfferTimer?.Value = SpecialOffersController.instance.timeOfferTimeDisplay;
        if (Save.isActiveSpecialOffer) specialOfferTimer?.Value = SpecialOffersController.instance.specialOfferTimeDisplay;
    }

    static void RefreshSpecialOffer()
    {
        if (Save.isActiveSpecialOffer)
        {
            // Goes through the menu's own bar, which need not be the one being refreshed.
            Menu?.upperBelt.PSObutton?.Active = true;
            return;
        }

        // With no popup, or with one still open, nothing changes; the shown mark is cleared only
        // once the popup exists and is closed.
        if (PopupSpecialOffer.instance is not { popup.Active: false }) return;

        Save.specialOfferShown = false;
        PrefsManager.instance.SavePrefs();
        Menu?.upperBelt.PSObutton?.Active = false;
    }

    /// <summary>The item is equipped, so the tutorial goes on from the upgrades screen.</summary>
    static void LeaveFusingTutorial()
    {
        var (upgrades, bar) = (UpgradePanel.instance, MenuDownBelt.instance);
        Menu.Back();
        // Back takes the inventory away first, then upgrades is pushed so that it becomes the
        // current item.
        Menu.menuItemsStack.Push(MenuItem.Upgrades);
        Switches.Off(upgrades.handUpgradeBars, bar.tutorialBattleLock, upgrades.popupUpgradesTut);
        // The blend stays while the battle hand is showing.
        if (!bar.tutorialHandBattle.Active) upgrades.upgradeButtonBlend.Active = false;
        var (inventory, merge) = (PopupInventory.instance, PopupItemMerge.instance);
        Switches.Off(inventory.handFusing, inventory.tutorial, merge.buttonCloseLock, merge.handExclamation, inventory.popup);
    }

    static void CountItemInfoVisit()
    {
        var inventory = PopupInventory.instance;
        inventory.firstTimeSetTutInt++;
        // The first two visits only count; from the third on, the hand and blend are removed if
        // firstTimeSetTut is set.
        if (inventory.firstTimeSetTutInt <= 2 || !inventory.firstTimeSetTut) return;

        Switches.Off(Menu.popupItemInfo.handItemInfo, Menu.popupItemInfo.tutorialBlend);
    }

    void RefreshBalances()
    {
        // Without a wallet the texts keep their last values.
        if (ShopController.instance is not { } wallet) return;

        cash.Value = NumbersRound.GetValue(wallet.cash);
        premium.Value = NumbersRound.GetValue(wallet.premium);
        // The second pair is filled only when both texts exist.
        if (cash2 == null || premium2 == null) return;

        cash2.Value = cash.Value;
        premium2.Value = premium.Value;
    }

    void RefreshVip()
    {
        vipBtn?.Active = VipController.instance is { vip: true } || Save.SubscriptionActive;
        if (VipController.instance is { vip: true, vipPerma: true } || Save.SubscriptionActive) vipTimer?.Value = "";
    }

    void ShowGain(string parameter)
    {
        // The parameter also names the sequence, so a second cash gain starts its two seconds anew
        // without cutting short a premium one. An inactive bar skips the animation.
        if (Entity.ActiveInHierarchy) RestartSequence(Hold(), parameter);

        IEnumerable<Wait> Hold()
        {
            shopAnim.SetBool(parameter, true);
            yield return Wait.Seconds(GainSeconds);
            shopAnim.SetBool(parameter, false);
        }
    }

    void LootboxCheck()
    {
        var waiting = false;
        for (var kind = 0; kind < lootboxSO.Length; kind++)
        {
            var chest = lootboxSO[kind];
            var opened = LootboxPrefs.GetLootboxLastOpenTime(kind);
            var hours = chest.video ? chest.videoHoursLimit : chest.freeHoursLimit;
            // The empty case is tested first, so no empty time is parsed. With a limit of 4 hours,
            // a chest opened at 10:00 is due from 14:00.
            var due = opened == "" || TimeManager.Now >= SavedTime.Read(opened).AddHours(hours);
            // A due video chest counts only while an ad is ready. One hit is enough for the mark,
            // and with no chests listed it stays off.
            waiting |= (due && (!chest.video || IsVideoReady)) || LootboxPrefs.GetKeyAmount(0) > 0;
        }

        lootboxIdicator?.Active = waiting;
    }
}
