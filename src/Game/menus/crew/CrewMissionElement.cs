/*
 * Takes one crew slot through its cycle: unactive, active, claim, then a new mission. UpdateData
 * binds a mission and resumes a saved run, Activate starts one, and ClaimReward pays and draws the
 * next. The save keeps the mission's id and end time under the slot's id, and an empty time means
 * that nothing runs. UpdateTime has to be called repeatedly from outside; it alone notices the
 * end, so a speed-up only has to move the end time.
 */
using Sentrix.Subscription;

namespace Sentrix;

/// <summary>One slot of the crew screen: starts its mission, counts it down by the clock, speeds it up and pays it.</summary>
public sealed class CrewMissionElement : Component
{
    /// <summary>Where a slot's mission stands.</summary>
    public enum Status
    {
        claim,
        active,
        unactive,
    }

    /// <summary>What a video does for a running mission, as remote tuning numbers it.</summary>
    enum SpeedUpRule
    {
        /// <summary>
        /// Rule casts the remote number straight to this type, so the order is the meaning: 2 is
        /// HalfOnce. A number outside 0 to 3 matches none of the tests and acts as Repeatable.
        /// </summary>
        Repeatable,
        Once,
        HalfOnce,
        Never,
    }

    public const int NoMission = -1;

    /// <summary>
    /// Index into the save's crew arrays and part of SpeedUpKey, so no two slots may share it.
    /// </summary>
    public int id;
    public int level;
    public int missionId = NoMission;
    public Status status = Status.unactive;

    public required Text missionLevel;
    public required Text description;
    public required Text missionTime;
    public required Text reward;
    public required Text rewardVal;
    public required Image coin;
    public required Image gold;
    public required Image[] blueprint;
    public required Image silverKey;

    public required Entity btnGo;
    public required Entity btnGoLocked;
    public required Entity btnInProgress;
    public required Entity btnInProgressLocked;
    public required Entity btnClaim;
    public required Entity leftImage;
    public required Entity leftImageUnactive;
    public required Entity lockedBackground;
    public required Entity lockObj;
    public required Entity noVideoBlend;
    public required Entity speedUp30;
    public required Entity speedUpHalf;
    public required Text[] timer;
    public required Text speedUpPrice;

    /// <summary>When the running mission ends.</summary>
    public DateTime missionDateTime;

    /// <summary>Its time of day is the time left.</summary>
    public DateTime missionDisplayTime;
    public Color unactiveColor;
    public bool timeUpdate;
    public AdSlot adSlot = AdSlot.CREW_MISSIONS;

    readonly Countdown countdown = new();
    (Graphic Part, Color Color)[] firstColors = [];
    bool initialized;

    static PrefsContainer Save => PrefsManager.prefsContainer;
    static MenuController Menu => MenuController.instance;
    static CrewMissions Crew => Menu.crewMission;
    static SpeedUpRule Rule => (SpeedUpRule)FirebaseRemote.instance.CrewSpeedUpVariant();
    static bool IsOneSpeedUpOnly => Rule is SpeedUpRule.Once or SpeedUpRule.HalfOnce;

    UpperBelt upperBelt => Menu.upperBelt;
    DataCrew.CrewMission Mission => DataCrew.crewMission[missionId];
    /// <summary>
    /// Stays true for a finished mission until it is claimed, because the end time is cleared only
    /// in GetNewMission.
    /// </summary>
    bool IsRunningInSave => !string.IsNullOrEmpty(Save.crewMissionsTime[id]);
    string SpeedUpKey => $"CrewSpeedUpAvailable{id}";
    /// <summary>
    /// A key not yet stored reads as 1, speed-up available. VideoSpeedUp writes 0 under the
    /// one-time rules, and StartMission writes 1 again.
    /// </summary>
    bool CanSpeedUp => Rule != SpeedUpRule.Never && (!IsOneSpeedUpOnly || Prefs.GetInt(SpeedUpKey, 1) == 1);

    /// <summary>
    /// Has to run before the first panel is shown: it records the original colours that Reset puts
    /// back. Recording them a second time could pick up the locked tint instead.
    /// </summary>
    public void Init()
    {
        if (initialized) return;

        Graphic[] tinted = [missionLevel, description, reward, rewardVal, coin];
        firstColors = [.. tinted.Select(part => (part, part.Color))];
        initialized = true;
    }

    /// <summary>Binds a mission to the slot, and carries on with it if the save says that it is running.</summary>
    public void UpdateData(int setId)
    {
        Save.crewMissionsId[id] = missionId = setId;
        PrefsManager.instance.SavePrefs();
        // An idle mission below the crew's level is swapped. GetNewMission calls back into this
        // method, so the two repeat until the mission drawn is no longer below that level.
        if (Mission.level < Crew.crewLevel && !IsRunningInSave)
        {
            GetNewMission();
            return;
        }

        ShowBriefing();
        // Keeps a mission that runs in this slot from being dealt to another one.
        if (IsRunningInSave) Crew.SubtractAvailableId(missionId);

        // At the tutorial's crew step a saved run is not resumed, so the slot shows as ready to
        // start.
        if (IsRunningInSave && !(Global.tutorial && Save.tutorial == Global.tutorialCrew))
        {
            missionDateTime = SavedTime.Read(Save.crewMissionsTime[id]);
            // The end may already have passed; the slot still becomes active, and the next
            // UpdateTime turns it to claim.
            Run();
        }
        else
        {
            status = Status.unactive;
            timeUpdate = false;
        }

        RefreshRewards(missionId);
    }

    public void RefreshRewards(int setId)
    {
        var mission = DataCrew.crewMission[setId];
        // A mission pays one kind only, the first that is above 0 in this order. Pay tests in the
        // same order, and the two must agree or the slot would show one reward and give another.
        var (picture, amount) = mission switch
        {
            { reward4: > 0 } => (silverKey, mission.reward4),
            { reward3: > 0 } => (blueprint[mission.reward3Type], mission.reward3),
            { Reward2: > 0 } => (gold, mission.Reward2),
            _ => (coin, mission.Reward),
        };
        foreach (var image in blueprint.Concat([coin, gold, silverKey])) image.Enabled = image == picture;

        rewardVal.Value = amount.ToString();
    }

    public void GetNewMission()
    {
        // Cleared before UpdateData, which would otherwise take the old end time for a run of the
        // new mission.
        Save.crewMissionsTime[id] = "";
        PrefsManager.instance.SavePrefs();
        // The old id goes back while missionId still holds it; UpdateData overwrites it.
        Crew.AddAvailableId(missionId);
        UpdateData(Crew.GetNewId(Crew.crewLevel, id));
    }

    public void Activate()
    {
        if (status != Status.unactive) return;

        if (Crew.crewLevel >= level && Crew.crewInUse < Crew.crewNum) StartMission();
        else ExplainRefusal();
    }

    public void UpdateTime()
    {
        if (!timeUpdate) return;

        var now = TimeManager.Now;
        if (now >= missionDateTime)
        {
            // Stops the clock first, so the end is handled once.
            timeUpdate = false;
            ClaimAvailable();
            return;
        }

        // Only the time of day counts, and it wraps over midnight: an end at 02:00 seen at 23:00
        // gives 03:00, the three hours left.
        missionDisplayTime = missionDateTime - now.TimeOfDay;
        var left = countdown.Show(missionDisplayTime.TimeOfDay);
        foreach (var text in timer) text.Value = left;
    }

    public void ClaimReward()
    {
        // Only unactive is turned away, because in the tutorial ShowFreeSpeedUp offers the claim
        // while the status is still active.
        if (status == Status.unactive) return;

        AudioManager.instance.CrewClick();
        AudioManager.instance.Coins();
        Save.crewMissionsId[id] = NoMission;
        // Pay reads Mission through missionId, so it must come before GetNewMission replaces that.
        Pay(Mission);
        PrefsManager.instance.SavePrefs();
        upperBelt.Refresh();
        Crew.ReleaseCrew();
        Crew.UpdateParameters();
        GetNewMission();
        if (Global.tutorial) FinishTutorial();
        else Crew.SortMissions();

        CountClaimForOffers();
    }

    public void SpeedUp()
    {
        if (!CanSpeedUp) return;

        if (Global.tutorial)
        {
            // The tutorial grants the speed-up without a video.
            VideoSpeedUp();
        }
        else if (AdManager.Instance.IsRewardedVideoReady(adSlot))
        {
            upperBelt.videoButton.Active = false;
            Crew.videoMissionId = missionId;
            AnalyticsController.instance.CrewAdRewardStart();
            AdManager.Instance.ShowRewardedVideo(adSlot, AdManager.VideoType.crewMissions);
        }
        else
        {
            MissingVideo.Explain();
        }
    }

    public void VideoSpeedUp()
    {
        // The mission may have ended while the video was playing.
        if (status != Status.active) return;

        if (IsOneSpeedUpOnly)
        {
            // Spent before the panel is redrawn, because SetPanelInProgress picks the open or the
            // locked button by CanSpeedUp.
            Prefs.SetInt(SpeedUpKey, 0);
            SetPanelInProgress();
        }

        AnalyticsController.instance.CrewAdReward(id, level);
        var now = TimeManager.Now;
        // HalfOnce halves what is left, so 40 minutes become 20. The other rules bring the end
        // forward by speedupTime minutes, perhaps into the past, which the next UpdateTime turns
        // into a claim.
        SetEnd(Rule == SpeedUpRule.HalfOnce
            ? now + (missionDateTime - now) / 2
            : missionDateTime.AddMinutes(-DataGlobal.globalValues.speedupTime));
        if (Global.tutorial) ShowFreeSpeedUp();
    }

    public void NetworkStateChanged(bool connectionAvailable) => CheckVideo();

    protected override void OnEnable()
    {
        speedUpHalf.Active = Rule == SpeedUpRule.HalfOnce;
        speedUp30.Active = !speedUpHalf.Active;
        RestartSequence(PollVideo(), nameof(PollVideo));
    }

    protected override void OnDisable() => StopSequence(nameof(PollVideo));

    static void Pay(DataCrew.CrewMission mission)
    {
        if (mission.reward4 > 0) LootboxPrefs.AddKeyAmount(0, mission.reward4);
        else if (mission.reward3 > 0) LootboxPrefs.AddBlueprintAmount(mission.reward3Type, mission.reward3);
        else if (mission.Reward2 > 0) ShopController.instance.CreditPremiumBalance(mission.Reward2, false);
        else ShopController.instance.CreditBalance(mission.Reward, false);
    }

    static void CountClaimForOffers()
    {
        // The counter is shared by all slots. With subCrewCounter at 3, the third claim brings the
        // popup and the count starts again, unless the other offer was triggered or a subscription
        // is active.
        SpecialOffersController.crewCounter++;
        if (SpecialOffersController.instance.TriggerCrewOffer2() || Save.SubscriptionActive) return;
        if (DataSubscription.Subscriptions.Values.FirstOrDefault() is not { } first) return;
        if (SpecialOffersController.crewCounter < first.subCrewCounter) return;

        SpecialOffersController.crewCounter = 0;
        Menu.ShowSubscriptionsOfferPopup("sub_title_crew");
    }

    /// <summary>
    /// With the skills mechanic on, the tutorial moves on to the shop; otherwise it ends here, the
    /// buttons are unlocked and the missions are sorted as in normal play.
    /// </summary>
    static void FinishTutorial()
    {
        var bar = MenuDownBelt.instance;
        Crew.highlightMission.Active = false;
        Crew.mission1Lock.Active = true;
        Save.tutorial = Global.tutorialShop;
        bar.shopLock.Active = false;
        if (FirebaseRemote.instance.SkillsMechanicEnabled())
        {
            bar.shopHand.Active = true;
            bar.tutStoreText.Active = true;
            // There is no slot in a static method to run the sequence on, so Crew runs it.
            Crew.StartSequence(LockBattleSoon(bar));
        }
        else
        {
            Save.tutorial = Global.tutorial2Finish;
            Global.tutorial = false;
            bar.UnlockAllButtons();
            Menu.upperBelt.tutorial?.Active = false;
            Crew.SortMissions();
        }

        PrefsManager.instance.SavePrefs();
        Crew.crewMissionsShort.UpdateData();
    }

    static IEnumerable<Wait> LockBattleSoon(MenuDownBelt bar)
    {
        yield return Wait.Frame;
        yield return Wait.Frame;

        bar.tutorialBattleLock.Active = true;
    }

    void StartMission()
    {
        AudioManager.instance.CrewClick();

        // Hours can run past 24, which a time span would not parse.
        var timeSeparate = Array.ConvertAll(Mission.time.Split(':'), double.Parse);
        // "26:30:00" ends one day and two and a half hours from now. The text needs all three
        // parts, or the index fails.
        SetEnd(TimeManager.Now.AddHours(timeSeparate[0]).AddMinutes(timeSeparate[1]).AddSeconds(timeSeparate[2]));
        // Each new mission gets its speed-up back, and before Run, whose panel reads it.
        Prefs.SetInt(SpeedUpKey, 1);
        Run();
        Crew.RefreshNotifications();
        SpecialOffersController.instance.TriggerCrewOffer1();
        Crew.SortMissions();
        // A tutorial already past this step is not set back.
        if (!Global.tutorial || Save.tutorial > Global.tutorialCrewSelected) return;

        Save.tutorial = Global.tutorialCrewSelected;
        // With no speed-up to teach, the crew part of the tutorial ends as soon as the mission
        // starts.
        if (Rule == SpeedUpRule.Never) FinishTutorial();
    }

    void ExplainRefusal()
    {
        var title = Translations.Get("crew_member_not_enough");
        var text = Translations.Get("crew_member_not_enough_desc");
        var ok = Translations.Get("popup_new_tank_button_ok");
        // A level that is too low can only be acknowledged; when it is crew that is lacking, the
        // popup also offers to buy more.
        if (Crew.crewLevel < level) Menu.ShowPopup(title, text, ok, Menu.Back);
        else Menu.ShowPopup2(title, text, Translations.Get("nomoney_popup_no"), ok, Menu.Back, Crew.BuyCrewPopup, false, true);
    }

    /// <summary>
    /// Field and save change together, so a restart finds the same end that is on the screen.
    /// </summary>
    void SetEnd(DateTime end)
    {
        missionDateTime = end;
        Save.crewMissionsTime[id] = SavedTime.Write(end);
        PrefsManager.instance.SavePrefs();
    }

    /// <summary>
    /// Expects missionDateTime to be set already. It takes a crew into use, which ClaimReward
    /// releases, so it must run once for each mission.
    /// </summary>
    void Run()
    {
        Crew.IncreaseActiveCrew();
        status = Status.active;
        timeUpdate = true;
        SetPanelInProgress();
    }

    void ClaimAvailable()
    {
        SetPanelClaim();
        status = Status.claim;
        Crew.RefreshNotifications();
        Crew.SortMissions();
    }

    void ShowFreeSpeedUp()
    {
        Menu.ShowPopup(
            Translations.Get("tutorial_summary_title"),
            Translations.Get("tut_crew_free_popup"),
            Translations.Get("popup_new_tank_button_ok"),
            Menu.ClosePopup);
        AnalyticsController.instance.CrewMissionSpeedUpTutorial();
        // Changes the panel only; the status turns to claim when UpdateTime sees the end.
        SetPanelClaim();
        if (Rule == SpeedUpRule.HalfOnce) FinishTutorial();
    }

    void ShowBriefing()
    {
        level = Mission.level;
        var locked = Crew.crewLevel < level;
        if (locked) SetPanelLocked();
        else SetPanelActive();

        description.Value = locked ? Translations.Get("crew_level_lock") : Translations.Get(Mission.description);
        missionLevel.Value = $"{Translations.Get("crew_level_desc")} {level}";
        missionTime.Value = Mission.time;
    }

    /// <summary>
    /// Every SetPanel method starts here, so each has to switch on just what it needs and no tint
    /// is left from a locked mission.
    /// </summary>
    void Reset()
    {
        btnGo.Active = btnGoLocked.Active = btnInProgress.Active = btnInProgressLocked.Active = btnClaim.Active = false;
        leftImage.Active = leftImageUnactive.Active = lockedBackground.Active = lockObj.Active = false;
        foreach (var (part, color) in firstColors) part.Color = color;
    }

    void SetPanelLocked()
    {
        Reset();
        btnGoLocked.Active = leftImageUnactive.Active = lockedBackground.Active = lockObj.Active = true;
        missionLevel.Color = new Color(1, 0, 0, 1);
        description.Color = reward.Color = rewardVal.Color = coin.Color = unactiveColor;
    }

    void SetPanelActive()
    {
        Reset();
        btnGo.Active = leftImage.Active = true;
    }

    void SetPanelInProgress()
    {
        Reset();
        description.Value = "";
        (CanSpeedUp ? btnInProgress : btnInProgressLocked).Active = true;
        leftImage.Active = true;
        foreach (var text in timer) text.Entity.Active = true;

        speedUpPrice.Value = Global.tutorial ? Translations.Get("tut_crew_free_butt") : "VIDEO";
    }

    void SetPanelClaim()
    {
        Reset();
        btnClaim.Active = leftImage.Active = true;
    }

    /// <summary>
    /// The blend covers the video button unless a video is ready and the ad limit allows it; in the
    /// tutorial no video is needed.
    /// </summary>
    void CheckVideo() => noVideoBlend.Active =
        !Global.tutorial && !(AdManager.Instance.IsRewardedVideoReady(adSlot) && AdsLimitController.instance.crew.CanWatchAd());

    IEnumerable<Wait> PollVideo()
    {
        // Endless by design of the sequence; OnDisable stops it.
        while (true)
        {
            CheckVideo();
            yield return Wait.Seconds(1);
        }
    }
}
