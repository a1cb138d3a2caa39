/*
 * Pays for a finished battle and shows the sum as lines that count up one after another. OnEnable
 * fixes the VIP share and runs RefreshSP, which settles objectives, then kills, and credits the
 * silver; BookXp writes the full experience to the save when the player leaves or the screen is
 * disabled. reward and rewardXp hold raw sums, and SoftMult and ExpMult come in where a sum is
 * paid, booked or shown as a total. wasShown, earnedHere and tally let the screen open again for
 * the same battle and pay only what is new.
 */
using Vantor.ProjectPluginParameters;

namespace Sentrix;

/// <summary>The screen at the end of a battle. Enabling it pays the mission out and records the player's progress.</summary>
public sealed class Results : Component
{
    public const float VipBonus = 0.5f;

    const string HasKilledKey = "CanShowPlayFab";
    const float LineDelay = 1;
    const float BalanceFlashSeconds = 0.5f;

    public required ResultsAnim resultAnim;
    public required Text title;
    public required Text status;
    public required Entity winLook;
    public required Entity loseLook;

    // One line for each objective, one for the kills, and the totals.
    public required Entity objectivesObj;
    public required Entity objectivesMPObj;
    public required Entity[] objectives;
    public required Text[] task;
    public required Text[] taskReward;
    public required Text[] objectiveXP;
    public required Text destroyedTanks;
    public required Text destroyedTanksReward;
    public required Text tanksXp;
    public required Text rewardHalf;
    public required Text rewardXpHalfText;
    public required Text rewardSum;
    public required Text rewardXpText;
    public required Entity boost;
    public required Text boostShare;
    public required Text trophies;
    public required Entity trophiesLoading;

    public required Text statShotsMade;
    public required Text statShotsTaken;
    public required Text statTime;
    public required Text statShotsAccuracy;
    public required Text statTanksDestroyed;

    // The wallet.
    public required Text cash;
    public required Text premium;
    public Text? cash2;
    public Text? premium2;
    public required Animator shopAnim;
    public required Entity vipBtn;
    public required Text vipTime;

    // The doubling video.
    public required Button videoBtn;
    public required Text videoText;
    public required Entity videoTick;
    public required Entity noVideoBlend;
    public AdSlot adSlot = AdSlot.DOUBLE_CASH;

    // The ways out.
    public required Entity buttonNext;
    public required Entity buttonNextGrey;
    public required Entity star;
    public required Entity starGrey;
    public required Entity buttonRestart;
    public required Entity buttonNewMatch;
    public required Entity buttonCheckpoint;
    public required Entity exitBtn;

    public required Entity tutorialBackground;
    public required Entity tutorialLevelUp;
    public required Entity tutorialHand;

    public float addRewardDelay = 1.5f;
    public float addXpDelay = 2;
    public float showBpDelay = 1;

    public int missionsActive;
    public int missionFinished;
    public bool newMissionCompleted;

    /// <summary>The silver earned, before VIP and subscription.</summary>
    public int reward;

    /// <summary>The experience earned, before VIP and subscription.</summary>
    public int rewardXp;
    public int startXp;
    public bool videoAvailable = true;

    /// <summary>1 once the video has paid; analytics wants it as a number.</summary>
    public int rewardDoubled;

    /// <summary>
    /// Taken when the screen is enabled, so a VIP term that runs out meanwhile does not change what
    /// the video pays.
    /// </summary>
    float vipValue;

    // A mission can be reported as over twice, which shows this screen again. These remember what has been paid and counted.
    readonly bool[] earnedHere = new bool[DataStages.missions];
    bool wasShown;
    Tally tally;

    public static Results instance { get => field.OrNull()!; set; }

    public float subscriptionSoftMult => Save.SubscriptionSoftBoost;
    public float subscriptionExpMult => Save.SubscriptionExpBoost;
    /// <summary>
    /// The two raises are added, not multiplied: VIP at 0.5 with a subscription of 0.25 gives 1.75,
    /// not 1.875.
    /// </summary>
    public float SoftMult => 1 + vipValue + subscriptionSoftMult;
    public float ExpMult => 1 + vipValue + subscriptionExpMult;

    static PrefsContainer Save => PrefsManager.prefsContainer;
    static GameplayMenuController Hud => GameplayMenuController.instance;
    static bool IsVip => VipController.instance is { vip: true };
    /// <summary>
    /// currentStage counts from 0, and highestStage is one past the newest open stage: current 4
    /// with highest 5 is the frontier.
    /// </summary>
    static bool IsFrontierStage => !Global.multiplayer && Global.currentStage + 1 == Global.highestStage;

    /// <summary>Whether the battle earned anything that a video could double.</summary>
    bool HasEarnings => reward > 0 || rewardXp > 0;

    bool IsVideoOffered => videoAvailable && HasEarnings && AdManager.Instance.IsRewardedVideoReady(adSlot)
        && AdsLimitController.instance.doubleReward.CanWatchAd();

    /// <summary>The pay-out. Silver is credited at once; experience follows with the count-up.</summary>
    public void RefreshSP()
    {
        // reward still holds the earlier sum when the screen opens again, and only the difference
        // is credited. If 400 was paid and a second pass adds 50, CreditSilver gets 50.
        var paidBefore = reward;
        objectivesObj.Active = true;
        objectivesMPObj.Active = false;
        // The animation takes the raw totals back, because ShowBoost adds the raise on top again
        // further down.
        if (wasShown) resultAnim.Resume(reward, rewardXp, rewardDoubled > 0);
        else RecordOutcome();

        ShowOutcome();
        PayObjectives();
        PayKills();
        ShowBoost();
        OfferDoublingWhenCounted();
        CreditSilver(reward - paidBefore);
        // Clears the running counters, so it has to come after PayKills has copied them; a
        // repeated pass then adds only new kills.
        Global.RefreshGameplay();
        if (Gameplay.instance.isWin) UnlockNextStage();

        ShowButtons();
        // Set only now, because RecordOutcome, the daily time and the hiding of the video button
        // depend on this still being the first pass.
        wasShown = true;
        PrefsManager.instance.SavePrefs();
        CheckInternet();
    }

    public void RefreshShop()
    {
        if (!ShopController.instance.IsAlive()) return;

        cash.Value = NumbersRound.GetValue(ShopController.instance.cash);
        premium.Value = NumbersRound.GetValue(ShopController.instance.premium);
        if (cash2 == null || premium2 == null) return;

        cash2.Value = cash.Value;
        premium2.Value = premium.Value;
    }

    public void RefreshVipBtn()
    {
        vipBtn.Active = IsVip;
        if (IsVip) vipTime.Value = VipController.instance.vipDisplayTimeS;
    }

    public void CheckInternet()
    {
        var offered = IsVideoOffered;
        noVideoBlend.Active = !offered;
        videoBtn.Interactable = offered;
    }

    public void ShowVideo()
    {
        if (IsVideoOffered)
        {
            var analytics = AnalyticsController.instance;
            analytics.RewardsDoubledTutorial();
            analytics.FirstMissionRewardDoubleTutorial();
            analytics.DoubleRewardAdRewardStart();
            AdManager.Instance.ShowRewardedVideo(adSlot, AdManager.VideoType.results);
        }
        else
        {
            MissingVideo.Explain();
        }
    }

    public void VideoWatched()
    {
        // Without this guard a second report of the video would pay again.
        if (!videoAvailable) return;

        var multiplier = FirebaseRemote.instance.DoubleRewardMultiplier();
        videoText.Value = Translations.Get("summary_reward_neutral");
        videoTick.Active = true;
        videoAvailable = false;
        // Uses reward before it is raised below. With 400 earned, SoftMult at 1.5 and a multiplier
        // of 1, the first pay-out gave 600 and this adds 600; reward then becomes 800, and its
        // total reads 1200.
        ShopController.instance.CreditBalance((int)(SoftMult * reward * multiplier), false);
        RefreshShop();
        ShowCashAnim();
        rewardDoubled = 1;
        resultAnim.AddXp(1, rewardXp, updateText: false);

        reward = (int)((multiplier + 1) * reward);
        rewardXp = (int)((multiplier + 1) * rewardXp);
        ShowDoubledTotals();
        resultAnim.ShowVideoDouble();
        PrefsManager.instance.SavePrefs();
    }

    /// <summary>The player is leaving: books all the experience, however far the count-up has come.</summary>
    public void SkipAnim()
    {
        resultAnim.isActive = false;
        if (rewardXp != 0)
        {
            BookXp();
            Save.progress++;
        }

        PrefsManager.instance.SavePrefs();
    }

    public void ShowCashAnim() => FlashBalance("cash_bool");

    public void ShowPremiumAnim() => FlashBalance("premim_bool");

    public int IsRewardDoubled() => rewardDoubled;

    public void MultiFeedback() => App.OpenUrl(ParameterManager.Instance.Get("apprater_link"));

    public void MPScoreSubmitted(int scoreChange)
    {
        trophiesLoading.Active = false;
        trophies.Value = scoreChange > 0 ? $"+{scoreChange}" : $"{scoreChange}";
    }

    protected override void OnEnable()
    {
        // Shows the balance from before the pay-out; CreditSilver refreshes it when the count-up
        // is nearly through.
        RefreshShop();
        // Has to precede RefreshSP, whose payments multiply by it.
        vipValue = IsVip ? VipBonus : 0;
        RefreshSP();
        Hud.HidePause();
        Hud.isResultsLoading = false;
        if (Hud.specialOfferBlend.Active) Hud.specialOfferBlend.Get<Image>().Alpha = 0.2f;

        RestartSequence(VideoCoor(), nameof(VideoCoor));
    }

    protected override void OnStart()
    {
        instance = this;
        AudioManager.instance.StopAmbient();
        AudioManager.instance.SetGameplay(false);
        Hud.freeGoldPopup.RefreshFreeGold();
    }

    protected override void OnUpdate()
    {
        RefreshVipBtn();

        // The training tank is taken away after this screen has opened, and a recruit who has won is meant to go on.
        var ledOn = (tutorialBackground.Active || tutorialLevelUp.Active) && buttonNext.Active;
        buttonRestart.Active = !Global.multiplayer && Save.currentTank >= 0 && !ledOn;
    }

    // The count-up ends with the screen, but the objectives are marked as paid: their experience must not be lost.
    protected override void OnDisable()
    {
        // Before the first pass startXp is still 0, and booking would overwrite the saved
        // experience with it.
        if (wasShown) BookXp();
    }

    protected override void OnQuit()
    {
        if (!wasShown) return;

        SkipAnim();
        PrefsManager.instance.QuickSavePrefs();
    }

    static void UnlockNextStage()
    {
        // Raising highestStage ends the frontier condition, so a second pass cannot open another
        // stage: with current 4, highest goes from 5 to 6, and 4 + 1 no longer matches.
        // TutorialStage is the upper limit.
        if (!IsFrontierStage || Global.highestStage >= Global.TutorialStage) return;

        Global.selectedStage = Global.highestStage;
        Save.highestStage = ++Global.highestStage;
    }

    static string Xp(int amount, string unitKey) => $"{amount} {Translations.Get(unitKey)}";

    /// <summary>
    /// Assigns from startXp instead of adding to the save, so it may run repeatedly: start 1000,
    /// earned 200 and a multiplier of 1.5 give 1300 each time.
    /// </summary>
    void BookXp() => Save.playerExp = (int)(ExpMult * rewardXp) + startXp;

    /// <summary>Everything that counts a battle, and so happens once.</summary>
    void RecordOutcome()
    {
        AdvanceTutorial();
        // Must be read once, before any experience of this battle is booked; a second pass would
        // otherwise start from a sum that already contains it.
        startXp = Save.playerExp;
        rewardHalf.Value = "0";
        rewardXpHalfText.Value = Xp(0, "summary_exp");
        videoText.Value = Translations.Get("summary_reward_double");
        if (Gameplay.instance.resetPlayFabScore) Save.playFabScore = 0;

        if (Gameplay.instance.isWin)
        {
            SpecialOffersController.Win();
            DailyController.SetFinish(1);
            Rater.instance.AddGameWin();
            AudioManager.instance.Win();
        }
        else
        {
            Rater.instance.AddGameLose();
            AudioManager.instance.Lose();
            if (IsFrontierStage) SpecialOffersController.instance.AddVipOfferFailCounter();
        }
    }

    void AdvanceTutorial()
    {
        // The pattern reads as "not the shop step, and below the crew step". A battle, won or
        // lost, moves such a recruit one step on, and the new step decides between tutorialLevelUp
        // and the background with the hand.
        var advances = Global.tutorial && Save.tutorial is not Global.tutorialShop and < Global.tutorialCrew;
        if (advances) Save.tutorial++;

        tutorialLevelUp.Active = advances && Save.tutorial == Global.tutorialLvlUp;
        tutorialBackground.Active = tutorialHand.Active = advances && !tutorialLevelUp.Active;
    }

    void ShowOutcome()
    {
        var won = Gameplay.instance.isWin;
        if (Global.multiplayer) title.Value = Translations.Get("summary_title_online");
        else if (Global.currentStage == Global.TutorialStage) title.Value = Translations.Get("tutorial_summary_title");
        else title.Value = Translations.Get("summary_title", Global.currentStage + 1);

        status.Value = won ? Translations.Get("summary_state_win") : Translations.Get("summary_state_lose");
        winLook.Active = won;
        loseLook.Active = !won;
        resultAnim.ShowMissionStatus();
    }

    void PayObjectives()
    {
        missionsActive = 0;
        missionFinished = 0;
        newMissionCompleted = false;
        for (var slot = 0; slot < DataStages.missions; slot++)
        {
            task[slot].Value = ObjectiveWords.Of(slot);
            objectives[slot].Active = !Global.multiplayer && DataStages.stage[Global.currentStage].mission[slot].active;
            if (objectives[slot].Active) SettleObjective(slot);
            else objectiveXP[slot].Value = "";
        }

        // The stage counts as completed only on the pass that earns its last open objective: with
        // 3 active and 2 done before, the third triggers it, while a replay that earns nothing new
        // does not.
        if (!newMissionCompleted || missionFinished != missionsActive) return;

        DailyController.SetComplete(1);
        Save.stagesCompleted++;
    }

    void SettleObjective(int slot)
    {
        // The stages share one flat array, with a block of slots for each: were missions 3, stage
        // 4 and slot 2 would give flag 14.
        var flag = Global.currentStage * DataStages.missions + slot;
        var doneEarlier = Save.missionDone[flag];
        var done = doneEarlier || Gameplay.instance.missionCopleted[slot] || Global.debugWin;
        missionsActive++;
        if (done) missionFinished++;
        if (!earnedHere[slot]) taskReward[slot].Value = "0";

        // Done in an earlier battle, which earnedHere tells apart from one paid by this screen: it
        // is shown as finished and pays nothing.
        if (doneEarlier && !earnedHere[slot])
        {
            resultAnim.ShowObjectiveDone(slot);
            resultAnim.ShowExpDone(slot);
            return;
        }

        resultAnim.ShowObjective(slot, done);
        resultAnim.ShowExp(slot);
        if (!done || doneEarlier) return;

        Save.missionDone[flag] = earnedHere[slot] = newMissionCompleted = true;
        var mission = DataStages.stage[Global.currentStage].mission[slot];
        // Silver is rounded up after the remote multiplier, so 33 at 1.1 gives 37; the experience
        // is not scaled.
        var silver = Maths.CeilToInt(FirebaseRemote.instance.SPSoftMultiplier() * mission.reward);
        taskReward[slot].Value = silver.ToString();
        objectiveXP[slot].Value = Xp(mission.rewardXp, "summary_exp_reward");
        Earn(silver, mission.rewardXp, line: slot);
    }

    void PayKills()
    {
        // The stage clock would not do: it runs backwards on timed stages, and is only read on the last kill.
        Global.missionTime = (int)Gameplay.instance.gameplayTime;
        // Adds the running counters to those kept from an earlier pass, so the figures cover the
        // whole battle even after the counters were cleared.
        tally = tally.WithCurrentBattle();
        resultAnim.ShowTanksDestroyed(missionsActive + LineDelay);
        resultAnim.ShowTanksExp(missionsActive + LineDelay);
        Earn(Global.tanksReward, Global.tanksXp, line: missionsActive);
        resultAnim.ShowBlueprints(showBpDelay + addRewardDelay + missionsActive);

        destroyedTanks.Value = $"{Translations.Get("summary_stat_destroyed")} {tally.Kills}";
        destroyedTanksReward.Value = NumbersRound.GetValue(tally.Silver);
        tanksXp.Value = Xp(tally.Xp, "summary_exp");
        ShowStatistics();

        if (Prefs.GetInt(HasKilledKey) == 0 && Global.tanksDestroyed > 0) Prefs.SetInt(HasKilledKey, 1);

        DailyController.SetDestroy(Global.tanksDestroyed);
        if (!wasShown) DailyController.SetTime(Global.missionTime);

        // An online battle has no count-up of experience to write this total.
        if (Global.multiplayer) rewardXpHalfText.Value = Xp(rewardXp, "summary_exp");
        if (rewardDoubled > 0) ShowDoubledTotals();
    }

    /// <summary>Adds a line's earnings to the totals; the lines count up a second apart.</summary>
    void Earn(int silver, int xp, int line)
    {
        reward += silver;
        rewardXp += xp;
        resultAnim.AddReward(addRewardDelay + line, silver);
        resultAnim.AddXp(addXpDelay + line, xp, updateText: true);
    }

    /// <summary>
    /// VIP and the subscription raise the whole sum when it is paid. The totals count the raise in after the lines, so that they
    /// say what reaches the wallet, and the share is shown beside them.
    /// </summary>
    void ShowBoost()
    {
        // One badge stands for both raises: the share on silver if there is one, else the share on
        // experience. 300 silver at 1.5 shows +50% and adds 150 to the total.
        var share = SoftMult > 1 ? SoftMult - 1 : ExpMult - 1;
        boost.Active = share > 0 && !Global.multiplayer;
        if (!boost.Active) return;

        boostShare.Value = $"+{Maths.RoundToInt(share * 100)}%";
        var after = missionsActive + LineDelay;
        resultAnim.AddToTotals(addRewardDelay + after, Boosted(reward, SoftMult) - reward, Boosted(rewardXp, ExpMult) - rewardXp);
    }

    static int Boosted(int amount, float multiplier) => (int)(multiplier * amount);

    /// <summary>
    /// The doubling is offered once the totals have counted up to what was earned: offered over a total still at 0, it would seem to
    /// double nothing. A battle that earned neither silver nor experience offers none at all.
    /// </summary>
    void OfferDoublingWhenCounted()
    {
        if (!wasShown) videoBtn.Entity.Active = false;
        // With three objectives and the default delays this is 2 + 3 + 1 = 6 seconds, half a
        // second after the raise is counted in at 5.5. Whether the button can be pressed is
        // settled by CheckInternet.
        After(addXpDelay + missionsActive + LineDelay, () => videoBtn.Entity.Active = !Global.tutorial && HasEarnings);
    }

    void ShowStatistics()
    {
        statShotsMade.Value = tally.ShotsMade.ToString();
        statShotsTaken.Value = tally.ShotsTaken.ToString();
        statTime.Value = tally.Seconds.ToString();
        statTanksDestroyed.Value = (Global.multiplayer ? MultiplayerGameplay.instance?.playerKills ?? 0 : tally.Kills).ToString();
        // Cut down, not rounded: 7 hits in 9 shots read 77%. Without a shot the division by zero
        // is avoided.
        statShotsAccuracy.Value = tally.ShotsMade < 1 ? "0" : $"{(int)((float)tally.ShotsAccurate / tally.ShotsMade * 100)}%";
    }

    void ShowDoubledTotals()
    {
        rewardSum.Value = NumbersRound.GetValue(Boosted(reward, SoftMult));
        rewardXpText.Value = Xp(Boosted(rewardXp, ExpMult), "summary_exp_reward");
    }

    void CreditSilver(int earned)
    {
        // The wallet gets the silver now, but its display and flash wait for the count-up, 5.5
        // seconds with three objectives and the default delays. A pass with nothing new credits 0
        // and starts no flash.
        ShopController.instance.CreditBalance((int)(SoftMult * earned), false);
        if (earned < 1) return;

        var countedAfter = addXpDelay + missionsActive + 0.5f;
        After(countedAfter, RefreshShop);
        After(countedAfter, ShowCashAnim);
    }

    void ShowButtons()
    {
        var campaign = !Global.multiplayer;
        // After a loss the way on is still open if the stage's first objective has been done.
        // PayObjectives runs earlier and may just have set that flag.
        var mayGoOn = campaign && (Gameplay.instance.isWin || Save.missionDone[Global.currentStage * DataStages.missions]);
        buttonNext.Active = star.Active = mayGoOn;
        buttonNextGrey.Active = starGrey.Active = campaign && !mayGoOn;
        buttonNewMatch.Active = !campaign;
        buttonCheckpoint.Active = false;
        exitBtn.Active = true;
    }

    void FlashBalance(string flag)
    {
        // The flag also names the sequence, so a silver flash and a gold flash run apart, while a
        // repeated one starts over.
        if (Entity.ActiveInHierarchy) RestartSequence(HoldFlag(flag), flag);
    }

    IEnumerable<Wait> HoldFlag(string flag)
    {
        shopAnim.SetBool(flag, true);
        yield return Wait.Seconds(BalanceFlashSeconds);

        shopAnim.SetBool(flag, false);
    }

    IEnumerable<Wait> VideoCoor()
    {
        while (true)
        {
            // Readiness and the ad limit can change while the screen is open, so the button is
            // checked at once and then each second.
            CheckInternet();
            yield return Wait.Seconds(1);
        }
    }

    /// <summary>The battle's figures, kept because the pay-out clears the running ones.</summary>
    readonly record struct Tally(int Kills, int Silver, int Xp, int ShotsMade, int ShotsAccurate, int ShotsTaken, int Seconds)
    {
        /// <summary>
        /// Sums the counters but replaces the time with the newest missionTime. The record is
        /// immutable, so the caller must store the result.
        /// </summary>
        public Tally WithCurrentBattle() => new(
            Kills + Global.tanksDestroyed,
            Silver + Global.tanksReward,
            Xp + Global.tanksXp,
            ShotsMade + Global.shotsMade,
            ShotsAccurate + Global.shotsAccurate,
            ShotsTaken + Global.shotsTaken,
            Global.missionTime);
    }
}
