/*
 * Drives the offer popups and their purchases, and keeps the counters behind the subscription
 * offer. OnStart polls until the save is loaded, then WaitForSave reads the time offer's end and
 * sets initialized; until then OnUpdate does nothing. From there each update advances the time
 * offer and the special offer, whose state lives in the save. The crew triggers check the save and
 * the flags of this instance, set currentOffer and open the popup through EconomyScreens; Back
 * later uses currentOffer to record a refusal. The win, loss and crew counters are static, so they
 * do not depend on an instance.
 */
namespace Sentrix;

/// <summary>The one-off offers, the countdowns of those that expire, and the counters behind the subscription offer.</summary>
public sealed class SpecialOffersController : Component
{
    public const int vipOfferMinStage = 39;

    /// <summary>
    /// These numbers are also the indexes into Save.refused, so renumbering them would misread the
    /// refusals in existing saves.
    /// </summary>
    const int TimeOffer = 0;
    const int CrewOffer1 = 1;
    const int CrewOffer2 = 2;
    const int TankOffer = 3;
    const int VipOffer = 4;
    /// <summary>
    /// An index into Save.tankUnlocked, not an offer number, although it equals TankOffer.
    /// </summary>
    const int TimeOfferTank = 3;
    const float VipOfferStrengthMargin = 1.3f;
    const string CrewOfferText = "BUY CREW MEMBER";

    /// <summary>A count beyond any threshold of the subscription sheet.</summary>
    const int AlreadyDue = 10000;

    public static int winGameCnt;
    public static int loseGameCnt;
    public static int crewCounter;
    /// <summary>
    /// Makes the next counted loss jump to AlreadyDue; Lose clears it after that one use.
    /// </summary>
    public static bool boostLoseCnt;

    public bool initialized;
    public DateTime timeOfferTime;
    public TimeSpan timeOfferTimeLeft;
    public TimeSpan timeSpecialOfferLeft;
    public string timeOfferTimeDisplay = "";
    public string specialOfferTimeDisplay = "";
    public bool crewOffer1Showed;
    public bool crewOffer2Showed;
    public int currentOffer;
    public int vipOfferGameplays;
    public int vipOfferHighestStageFail;

    readonly Countdown timeOfferCountdown = new(showDays: true);
    readonly Countdown specialOfferCountdown = new(clockFormat: "{0:D1}:{1:D2}:{2:D2}");

    public static SpecialOffersController instance { get => field.OrNull()!; set; }

    static PrefsContainer Save => PrefsManager.prefsContainer;

    static string TimeOfferText => $"TANK: {DataIap.timeOfferNoVIP.tankId}\nVIP: PERMA\nPREMIUM: {DataIap.timeOfferNoVIP.hard}";

    static bool CanOfferCrew => !Save.crewOffer1Owned && !Global.tutorial && Save.session > 1;

    /// <summary>
    /// The range checks come first because they guard the index into DataStages.stage. The stage
    /// counts as hard when 1.3 times its overall reaches that of the current tank: a stage of 1000
    /// still counts against a tank of 1200, but not against one of 1400. A currentTank outside the
    /// list reads as 0.
    /// </summary>
    static bool IsOnHardLateStage =>
        Global.currentStage >= vipOfferMinStage
        && Global.currentStage < DataStages.stage.Length
        && DataStages.stage[Global.currentStage].overall * VipOfferStrengthMargin >= Save.overall.ElementAtOrDefault(Save.currentTank);

    static Entity? SpecialOfferWindow => PopupSpecialOffer.instance?.popup;

    public static void Win()
    {
        // Games played while Save.tutorial is below tutorial2Finish count neither here nor in
        // Lose.
        if (Save.tutorial < Global.tutorial2Finish) return;

        winGameCnt++;
        // For a player without a subscription, losses add up across wins: loss, win, loss gives 2
        // unless boostLoseCnt was set.
        if (Save.SubscriptionActive) loseGameCnt = 0;
    }

    public static void Lose()
    {
        if (Save.tutorial < Global.tutorial2Finish) return;

        winGameCnt = 0;
        loseGameCnt = boostLoseCnt ? AlreadyDue : loseGameCnt + 1;
        boostLoseCnt = false;
    }

    /// <summary>A player without a subscription hears of it at the first loss and the first crew reward of each run.</summary>
    public static void InitSubCounters()
    {
        winGameCnt = 0;
        loseGameCnt = 0;
        crewCounter = Save.SubscriptionActive ? 0 : AlreadyDue;
        boostLoseCnt = !Save.SubscriptionActive;
    }

    // The time, tank and VIP offers are retired: nothing starts one, though a save may still hold a running time offer.
    public bool TriggerTimeOffer() => false;

    public bool CanShowTimeOffer() => false;

    public bool TriggerTankOffer(int missionOverall, int stageNum) => false;

    public bool TriggerVipOffer() => false;

    public void ShowTimeOfferBtn()
    {
        var inMenu = EconomyScreens.InMenu;
        // In the menu the popup can be closed without a refusal: it gets the plain Back action and
        // canRefuse false. Elsewhere its refuse action is TimeOfferRefuse, which also saves.
        EconomyScreens.ShowOffer(TimeOfferText, inMenu ? EconomyScreens.Back : TimeOfferRefuse, TimeOfferBuy, !inMenu, TimeOffer);
        currentOffer = TimeOffer;
    }

    public void TriggerCrewOffer1()
    {
        // Both flags are tested in both triggers, so one crew offer rules out the other for the
        // life of this instance.
        if (!CanOfferCrew || crewOffer1Showed || crewOffer2Showed) return;

        crewOffer1Showed = true;
        OfferCrew(CrewOffer1);
    }

    /// <summary>The second try, in a later run, for a player who refused the first. True when it opened.</summary>
    public bool TriggerCrewOffer2()
    {
        // The entry refused[CrewOffer1] turns from 0 to 1 when Back notes a refusal of the first
        // offer.
        if (!CanOfferCrew || crewOffer1Showed || crewOffer2Showed || Save.crewOffer2Owned || Save.refused[CrewOffer1] == 0) return false;

        crewOffer2Showed = true;
        OfferCrew(CrewOffer2);
        return true;
    }

    public void TimeOfferBuy() => CloseAndBuy(DataIap.timeOfferNoVIP);

    public void CrewOffer1Buy() => CloseAndBuy(DataIap.crewOffer1);

    public void CrewOffer2Buy() => CloseAndBuy(DataIap.crewOffer2);

    public void TankOfferBuy() => CloseAndBuy(DataIap.tankOffer);

    public void VipOfferBuy() => CloseAndBuy(DataIap.vipOffer);

    public void TimeOfferRefuse()
    {
        EconomyScreens.Back();
        PrefsManager.instance.SavePrefs();
    }

    public void CrewOffer1Refuse() => EconomyScreens.Back();

    public void CrewOffer2Refuse() => EconomyScreens.Back();

    public void TankOfferRefuse() => EconomyScreens.Back();

    public void VipOfferRefuse() => EconomyScreens.Back();

    /// <summary>Notes the refusal when the offer popup closes.</summary>
    public void Back(bool canRefuse)
    {
        if (!canRefuse) return;

        // Time and tank offers count their refusals; a crew offer stores its own number, so its
        // entry works as a yes or no that stays the same on repeats. The VIP offer records
        // nothing.
        if (currentOffer is TimeOffer or TankOffer) Save.refused[currentOffer]++;
        else if (currentOffer is CrewOffer1 or CrewOffer2) Save.refused[currentOffer] = currentOffer;

        PrefsManager.instance.SavePrefs();
    }

    public void ResetTankOfferCounter()
    {
        Save.tankOfferCounter = 0;
        PrefsManager.instance.SavePrefs();
    }

    public void AddVipOfferGameConter()
    {
        if (IsOnHardLateStage) vipOfferGameplays++;
    }

    public void AddVipOfferFailCounter()
    {
        if (IsOnHardLateStage) vipOfferHighestStageFail++;
    }

    public void VipOfferCountersReset()
    {
        vipOfferGameplays = 0;
        vipOfferHighestStageFail = 0;
    }

    /// <summary>Ends the time offer once the player has what it sells.</summary>
    public void CheckTimeOfferTimerDisplay()
    {
        // Skip passes over tanks 0 to 2, so an unlocked tank from index 3 up makes the offer
        // pointless.
        var pointless = VipController.instance.vip || Save.timeOfferOwned || Save.tankUnlocked.Skip(TimeOfferTank).Contains(true);
        if (!Save.timeOffer || !pointless) return;

        Save.timeOffer = false;
        PrefsManager.instance.SavePrefs();
        EconomyScreens.RefreshMenuTopBar();
    }

    public void DebugOffer(int debugId) => ShowOffer(debugId);

    protected override void OnWake() => instance = this;

    protected override void OnStart() => StartSequence(WaitForSave());

    protected override void OnUpdate()
    {
        if (!initialized) return;

        if (Save.timeOffer) UpdateTimeOffer();
        // Without a popup entity the special offer stands still: its time and its button are left
        // alone.
        if (SpecialOfferWindow is not { } window) return;

        if (!Save.isActiveSpecialOffer) EconomyScreens.SetOfferButton(false);
        else if (Save.canShowOfferMenuTime) UpdateOfferOnSale(window);
        else UpdateSoldOutOffer();
    }

    static void CloseAndBuy(DataIap.Iap product)
    {
        EconomyScreens.Back();
        Purchaser.instance.Buy(product.sku);
    }

    // Once its button is gone from the menu, a sold-out offer ends in the next battle after its time.
    static void UpdateSoldOutOffer()
    {
        // Outside the menu the && stops early, so the button is not touched and only the time
        // decides.
        if (EconomyScreens.InMenu && !EconomyScreens.SetOfferButton(false)) return;
        if (TimeManager.Now > Save.specialOfferPopupTime) EndSpecialOffer();
    }

    static void EndSpecialOffer()
    {
        Save.isActiveSpecialOffer = false;
        Save.specialOfferShown = false;
        PrefsManager.instance.SavePrefs();
    }

    IEnumerable<Wait> WaitForSave()
    {
        while (PrefsManager.instance?.prefsLoaded != true) yield return Wait.Seconds(0.1f);

        timeOfferTime = SavedTime.Read(Save.timeOfferTime);
        // Opens the gate in OnUpdate only once timeOfferTime is read: with its default date, a
        // running time offer would be ended at once.
        initialized = true;
        InitSubCounters();
    }

    void OfferCrew(int offer)
    {
        // Set before the popup opens, since Back picks the refused entry by it.
        currentOffer = offer;
        ShowOffer(offer);
        EconomyScreens.RefreshMenuTopBar();
        PrefsManager.instance.SavePrefs();
    }

    void ShowOffer(int offer)
    {
        void Show(string text, Action refuse, Action buy) => EconomyScreens.ShowOffer(text, refuse, buy, canRefuse: true, offer);

        // There is no default case: a number outside 0 to 4, for example from DebugOffer, opens
        // nothing.
        switch (offer)
        {
            case TimeOffer:
                Show(TimeOfferText, TimeOfferRefuse, TimeOfferBuy);
                break;
            case CrewOffer1:
                Show(CrewOfferText, CrewOffer1Refuse, CrewOffer1Buy);
                break;
            case CrewOffer2:
                Show(CrewOfferText, CrewOffer2Refuse, CrewOffer2Buy);
                break;
            case TankOffer:
                Show($"{Translations.Get("upgrades_popup_buytank_title")} {TimeOfferTank}", TankOfferRefuse, TankOfferBuy);
                break;
            case VipOffer:
                Show(Translations.Get("offer_add_title"), VipOfferRefuse, VipOfferBuy);
                break;
        }
    }

    void UpdateTimeOffer()
    {
        if (timeOfferTime > TimeManager.Now)
        {
            timeOfferTimeLeft = timeOfferTime - TimeManager.Now;
            timeOfferTimeDisplay = timeOfferCountdown.Show(timeOfferTimeLeft);
        }
        else
        {
            Save.timeOffer = false;
            EconomyScreens.RefreshMenuTopBar();
        }
    }

    void UpdateOfferOnSale(Entity window)
    {
        if (TimeManager.Now < Save.specialOfferPopupTime)
        {
            timeSpecialOfferLeft = Save.specialOfferPopupTime - TimeManager.Now;
            specialOfferTimeDisplay = specialOfferCountdown.Show(timeSpecialOfferLeft);
            if (EconomyScreens.SetOfferButton(true)) EconomyScreens.RefreshMenuTopBar();
        }
        else if (!window.Active)
        {
            // Reached only when the window is closed: an offer that runs out while the player
            // looks at it stays until the window is gone.
            EndSpecialOffer();
            EconomyScreens.SetOfferButton(false);
            EconomyScreens.RefreshMenuTopBar();
        }
    }
}
