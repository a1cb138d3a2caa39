/*
 * Keeps the state that analytics events ask about, partly in fields and partly in the store.
 * OnWake loads the saved values, so it has to run before the counters and flags are used. Play
 * time is a booked sum plus the stretch since gameStartTime; pausing books that stretch and coming
 * back begins a new one. The end of the first session is reported by FinishFirstSession, reached
 * from OnQuit or from the sequence that RaportFirstSession starts, which waits for the preferences
 * to load.
 */
namespace Sentrix;

/// <summary>What the analytics events remember: once-only flags, time played, this mission's revives and boosts, the tutorial's gates.</summary>
public sealed class AnalyticsHelper : Component
{
    const int BonusKinds = 8;
    const int CampaignTanks = 7;
    const float SessionOverAfterSeconds = 600;

    const string FirstPurchaseKey = "firstPurchase";
    const string FirstSessionKey = "firstSession";
    const string InGameTimeKey = "inGameTime";
    const string TimeInBackgroundKey = "timeInBackground";
    const string WinsKey = "multiplayerWin";
    const string LossesKey = "multiplayerLose";
    const string TooLowKey = "tooLowPopupCounter";

    /// <summary>Consent had not been given when the game started.</summary>
    public bool privacyShowed = true;

    public int reviveCounter;
    public int multiplayerWin;
    public int multiplayerLose;

    /// <summary>1 for each of the five boosts in use, then the missiles, pulses and shields that were bought last.</summary>
    public int[] missionBonus = new int[BonusKinds];

    bool firstPurchase = true;
    bool firstSession = true;
    float inGameTime;
    float gameStartTime;
    float timeInBackground;

    /// <summary>
    /// A key that was never written reads as 1, so the first session counts as open until
    /// FinishFirstSession stores 0.
    /// </summary>
    static bool FirstSessionIsOpen => Prefs.GetInt(FirstSessionKey, 1) == 1;

    public bool TutorialStage() => AtStep(Global.tutorialStart);

    public bool TutorialStageResults() => AtStep(Global.tutorialTank);

    public bool TutorialFirstMissionSelect() => AtStep(Global.tutorialMission1);

    public bool TutorialFirstMissionGameplay() => AtStep(Global.tutorialMission1Game);

    public bool TutorialSecondMissionGameplay() => AtStep(Global.tutorialMission2);

    public bool TutorialFirstMissionResults() => AtStep(Global.tutorialMission2);

    public bool TutorialGoToUpgrades() => AtStep(Global.tutorialUpgrade1);

    /// <summary>Seconds of play since the very first start.</summary>
    public float GetInGameTime() => inGameTime + (Time.Now - gameStartTime);

    public void TooLowPopup(int mission) => Prefs.SetInt(TooLowKey + mission, GetTooLowPopup(mission) + 1);

    public int GetTooLowPopup(int mission) => Prefs.GetInt(TooLowKey + mission);

    /// <summary>
    /// A fresh array replaces the old one, so whoever still holds the earlier array keeps its
    /// values.
    /// </summary>
    public void ResetMissionBonus() => missionBonus = new int[BonusKinds];

    public int TanksAmount() => PrefsManager.prefsContainer.tankUnlocked.Take(CampaignTanks).Count(unlocked => unlocked);

    /// <summary>True once in the life of an installation.</summary>
    public bool FirstPurchase()
    {
        if (!firstPurchase) return false;

        // Asking uses the flag up: the first call answers true and stores 1, which OnWake reads at
        // the next start, so later calls answer false.
        firstPurchase = false;
        Prefs.SetInt(FirstPurchaseKey, 1);
        return true;
    }

    public void AddMultiplayerWin() => Prefs.SetInt(WinsKey, ++multiplayerWin);

    public void AddMultiplayerLose() => Prefs.SetInt(LossesKey, ++multiplayerLose);

    public void RaportFirstSession() => StartSequence(ReportOnceLoaded());

    protected override void OnWake()
    {
        if (Prefs.GetInt(Global.privacyPrefs) != 0) privacyShowed = false;
        if (Prefs.GetInt(FirstPurchaseKey) != 0) firstPurchase = false;
        inGameTime = Prefs.GetFloat(InGameTimeKey);
        gameStartTime = Time.Now;
        multiplayerWin = Prefs.GetInt(WinsKey);
        multiplayerLose = Prefs.GetInt(LossesKey);
    }

    protected override void OnPause(bool paused)
    {
        if (paused) BookTimePlayed();
        else ComeBack();
    }

    protected override void OnQuit()
    {
        // A start-up that stopped at an error has no tables from which to name the tank.
        if (firstSession && FirstSessionIsOpen && Initializer.initLoaderReady) FinishFirstSession();
    }

    static bool AtStep(int step) => Global.tutorial && PrefsManager.prefsContainer.tutorial == step;

    void BookTimePlayed()
    {
        // With 300 seconds booked, a start at 12 and the clock at 72, the sum becomes 360. Moving
        // gameStartTime to 72 keeps those 60 seconds from being added again.
        inGameTime = GetInGameTime();
        gameStartTime = Time.Now;
        Prefs.SetFloat(InGameTimeKey, inGameTime);
        Prefs.SetFloat(TimeInBackgroundKey, Time.Now);
    }

    void ComeBack()
    {
        // The stretch starts anew here, so the time away is not counted as play.
        gameStartTime = Time.Now;
        timeInBackground = Prefs.GetFloat(TimeInBackgroundKey);
        // Left at 100 and back at 750 makes 650 seconds, over the limit of 600, so the session is
        // reported; exactly 600 is not enough.
        if (!FirstSessionIsOpen) firstSession = false;
        else if (firstSession && Time.Now - timeInBackground > SessionOverAfterSeconds) RaportFirstSession();
    }

    IEnumerable<Wait> ReportOnceLoaded()
    {
        while (!PrefsManager.instance.prefsLoaded) yield return Wait.Seconds(1);
        // Cleared before the report, so that OnQuit and a later ComeBack do not send it again.
        firstSession = false;
        FinishFirstSession();
    }

    void FinishFirstSession()
    {
        Prefs.SetInt(FirstSessionKey, 0);
        AnalyticsController.instance.FirstSessionFinish(GetInGameTime(), Global.highestStage, PrefsManager.prefsContainer.currentTank);
    }
}
