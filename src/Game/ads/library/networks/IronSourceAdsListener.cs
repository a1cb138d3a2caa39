/*
 * Passes the second network's notifications on to static events. ListenForEvents attaches the
 * private handlers to Services.AgentAds, and nothing is raised until it has run. Each handler
 * raises its event directly, without a queue, so subscribers run on the thread the network calls
 * on. Video events carry an empty string where an ad unit id might be expected, except the show
 * failure, which carries an error text.
 */
namespace Vantor.Ads.Internal;

/// <summary>
/// Turns the second network's notifications into the static events that the hub hooks. Its videos have no ad unit to name.
/// </summary>
public static class IronSourceAdsListener
{
    public const string LogTag = "[IronSourceAdsListener] ";

    public static event Action? onInterstitialReceivedEvent;
    public static event Action? onInterstitialReceiveFailedEvent;
    public static event Action? onInterstitialDismissedEvent;
    public static event Action? onInterstitialShowFailedEvent;
    public static event Action<string>? onRewardedVideoReceivedEvent;
    public static event Action<string>? onRewardedVideoShowFailedEvent;
    public static event Action<string>? onRewardedVideoReceivedRewardEvent;
    public static event Action<string>? onRewardedVideoDismissedEvent;
    public static event Action? onBannerReceivedEvent;
    public static event Action? onBannerReceiveFailedEvent;

#pragma warning disable CS0067 // This network retries its videos by itself.
    public static event Action<string>? onRewardedVideoReceiveFailedEvent;
#pragma warning restore CS0067

    /// <summary>
    /// Call it once: a second call would attach the handlers again, and each notification would
    /// then be raised twice.
    /// </summary>
    public static void ListenForEvents()
    {
        IAgentAdNetwork agent = Services.AgentAds;
        agent.InterstitialReady += InterstitialAdReadyEvent;
        agent.InterstitialLoadFailed += InterstitialAdLoadFailedEvent;
        agent.InterstitialClosed += InterstitialAdClosedEvent;
        agent.InterstitialShowFailed += InterstitialAdShowFailedEvent;
        agent.VideoAvailabilityChanged += RewardedVideoAvailabilityChangedEvent;
        agent.VideoShowFailed += RewardedVideoAdShowFailedEvent;
        agent.VideoRewarded += RewardedVideoAdRewardedEvent;
        agent.VideoClosed += RewardedVideoAdClosedEvent;
        agent.BannerLoaded += BannerAdLoadedEvent;
        agent.BannerLoadFailed += BannerAdLoadFailedEvent;
    }

    static void InterstitialAdReadyEvent() => onInterstitialReceivedEvent?.Invoke();

    static void InterstitialAdLoadFailedEvent(AdError error) => onInterstitialReceiveFailedEvent?.Invoke();

    static void InterstitialAdClosedEvent() => onInterstitialDismissedEvent?.Invoke();

    static void InterstitialAdShowFailedEvent(AdError error) => onInterstitialShowFailedEvent?.Invoke();

    /// <summary>
    /// Becoming available counts as a video received. A change to unavailable is dropped, so
    /// subscribers do not hear that a video was lost.
    /// </summary>
    static void RewardedVideoAvailabilityChangedEvent(bool canShowAd)
    {
        if (canShowAd) onRewardedVideoReceivedEvent?.Invoke("");
    }

    /// <summary>
    /// The string is the error, not an id: code 7 with the description "No fill" gives "7 No fill".
    /// </summary>
    static void RewardedVideoAdShowFailedEvent(AdError error) =>
        onRewardedVideoShowFailedEvent?.Invoke($"{error.Code} {error.Description}");

    /// <summary>
    /// Reward and closing are separate notifications, passed on in whatever order the network sends
    /// them. Closing without a reward raises the dismissal alone.
    /// </summary>
    static void RewardedVideoAdRewardedEvent(string placement) => onRewardedVideoReceivedRewardEvent?.Invoke("");

    static void RewardedVideoAdClosedEvent() => onRewardedVideoDismissedEvent?.Invoke("");

    static void BannerAdLoadedEvent() => onBannerReceivedEvent?.Invoke();

    static void BannerAdLoadFailedEvent(AdError error) => onBannerReceiveFailedEvent?.Invoke();
}
