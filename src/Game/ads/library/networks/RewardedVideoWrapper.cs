namespace Vantor.Ads.Wrappers;

/// <summary>A video unit, good for one show. Reward and close may arrive in either order; it reports them as one event.</summary>
public sealed class RewardedVideoWrapper : FullScreenAdWrapper
{
    public const int FramesToWaitForEvents = 6;

    volatile bool hasRewarded;
    volatile bool receivedRewardEvent;
    volatile bool receivedClosedEvent;
    bool waitingForEvents;
    int waitedFrames;

    /// <summary>Carries the ad unit and whether the reward was earned.</summary>
    public event Action<string, bool>? AdClosedEvent;

    public bool TryShow()
    {
        if (!IsLoaded() || placement is not { CanShow: true } ad) return false;

        receivedRewardEvent = false;
        receivedClosedEvent = false;
        waitedFrames = 0;
        hasRewarded = false;
        waitingForEvents = true;
        ad.Show(OnUserEarnedReward);
        return true;
    }

    public void Update()
    {
        if (!waitingForEvents || !(receivedClosedEvent || receivedRewardEvent)) return;

        waitedFrames++;
        bool paired = receivedClosedEvent && receivedRewardEvent;
        if (paired || waitedFrames > FramesToWaitForEvents) ReportClose();
    }

    public string GetDebugInfo() => $"Waited: {waitedFrames}/{FramesToWaitForEvents}";

    protected override void Request(string adUnitId) => Services.UnitAds.LoadRewarded(adUnitId, OnAdLoadFinished);

    protected override void OnAdClosed() => receivedClosedEvent = true;

    // For the game, a video that never came up is one that was closed unpaid.
    protected override void OnAdFailedToShow(AdError error) => OnAdClosed();

    void OnUserEarnedReward()
    {
        hasRewarded = true;
        receivedRewardEvent = true;
    }

    void ReportClose()
    {
        waitingForEvents = false;
        bool earned = hasRewarded;
        if (AdClosedEvent is not null) OnMainThread(unit => AdClosedEvent?.Invoke(unit, earned));
        Cleanup();
    }
}
