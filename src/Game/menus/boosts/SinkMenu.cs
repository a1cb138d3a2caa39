/*
 * Keeps the rewarded video offer of the boost menu current and, on waking, picks the button row
 * and raises the battle button event. While the menu is enabled, VideoCoor runs CheckInternet
 * about once a second, so ticks and blends follow the readiness of the advert. Once VideoWatched
 * has set videoWatched, that polling only keeps the ticks on.
 */
namespace Sentrix;

/// <summary>The pre-battle menu of boosts and ammunition. Waking it starts the battle at once, which hides it again.</summary>
public sealed class SinkMenu : Component
{
    public required Sprite[] boostImage;
    public required StageInfoBoost[] stageInfoBoosts;
    public required Entity[] videoWatchedTick;
    public required Entity[] noVideoBlend;
    public required Entity tutorialHand;
    public required Entity tutorialBackground;
    public required Entity bottomButtons;
    public required Entity bottomButtonSwitched;

    public AdSlot adSlot = AdSlot.BOOST;
    public bool videoWatched;

    public static SinkMenu instance { get => field.OrNull()!; set; }

    public bool IsTutorial() => Global.tutorial && !PrefsManager.prefsContainer.tutorialUpgradesFinished;

    public void CheckInternet()
    {
        if (videoWatched)
        {
            SetVideoWatched(true);
            return;
        }

        // All three conditions must hold: a ready advert is still blended out when the watch limit
        // refuses it.
        var offered = AdManager.Instance.IsRewardedVideoReady(adSlot) && !IsTutorial() && AdsLimitController.instance.sink.CanWatchAd();
        SetNoVideoBlend(!offered);
        // Ticks are cleared only when a video is offered. In the tutorial nothing is offered, so
        // the ticks that OnEnable shows survive the polling.
        if (offered) SetVideoWatched(false);
    }

    public void SetNoVideoBlend(bool shown)
    {
        foreach (var blend in noVideoBlend) blend.Active = shown;
    }

    public void SetVideoWatched(bool shown)
    {
        foreach (var tick in videoWatchedTick) tick.Active = shown;
    }

    public void ShowVideo()
    {
        // Readiness is asked again because it may have changed in the second since the last poll.
        if (AdManager.Instance.IsRewardedVideoReady(adSlot)) AdManager.Instance.ShowRewardedVideo(adSlot, AdManager.VideoType.sink);
        else MissingVideo.Explain();
    }

    public void VideoWatched()
    {
        // Without this flag the next poll could clear the ticks again.
        videoWatched = true;
        SetVideoWatched(true);
        Boosts.VideoWatched();
        foreach (var row in stageInfoBoosts) row.VideoWatched();
    }

    public Sprite GetBoostImage(int boostNum) => boostImage[boostNum];

    /// <summary>Called when the wallet changes. This menu shows no balance, so there is nothing to do.</summary>
    public void RefreshCurrency()
    {
    }

    protected override void OnWake()
    {
        // The instance is set before BattleButton is raised, so code reached from there can
        // already find this menu.
        instance = this;
        AnalyticsController.instance.helper.ResetMissionBonus();
        bottomButtonSwitched.Active = FirebaseRemote.instance.SwitchBoostButton();
        // Derived from the other row, so exactly one of the two is active.
        bottomButtons.Active = !bottomButtonSwitched.Active;
        GameButtonEvents.instance.BattleButton();
    }

    protected override void OnEnable()
    {
        RestartSequence(VideoCoor(), nameof(VideoCoor));
        if (!IsTutorial()) return;

        tutorialBackground.Active = true;
        tutorialHand.Active = true;
        AnalyticsController.instance.FirstMissionStartTutorial();
        SetVideoWatched(true);
    }

    protected override void OnDisable()
    {
        if (IsTutorial()) tutorialHand.Active = false;
    }

    IEnumerable<Wait> VideoCoor()
    {
        while (true)
        {
            CheckInternet();
            yield return Wait.Seconds(1);
        }
    }
}
