/*
 * Passes the first network's notifications on to static events. AdMobManager hooks the instance
 * methods to its ad wrappers, and each method raises the matching event in the same call, so
 * subscribers run on the caller's thread. Because the events are static, their subscribers stay
 * attached when Create replaces the component. Interstitial and banner events drop the ad unit id,
 * while rewarded video events carry it.
 */
namespace Vantor.Ads.Internal;

/// <summary>Turns the first network's notifications into the static events that the hub hooks.</summary>
public sealed class AdMobAdsListener : Component
{
    static AdMobAdsListener? instance;

    public static event Action? onInterstitialReceivedEvent;
    public static event Action? onInterstitialReceiveFailedEvent;
    public static event Action? onInterstitialDismissedEvent;
    public static event Action? onInterstitialShowFailedEvent;
    public static event Action? onInterstitialClickedEvent;
    public static event Action<string>? onRewardedVideoReceivedEvent;
    public static event Action<string>? onRewardedVideoReceiveFailedEvent;
    public static event Action<string>? onRewardedVideoReceivedRewardEvent;
    public static event Action<string>? onRewardedVideoFailedReceiveRewardEvent;
    public static event Action<string>? onRewardedVideoDismissedEvent;
    public static event Action<string>? onRewardedVideoClickedEvent;
    public static event Action? onBannerReceivedEvent;
    public static event Action? onBannerHideEvent;
    public static event Action? onBannerReceiveFailedEvent;
    public static event Action? onBannerClickedEvent;

#pragma warning disable CS0067 // This network does not report these.
    public static event Action? onInterstitialShownEvent;
    public static event Action<string>? onRewardedVideoShownEvent;
    public static event Action<string>? onRewardedVideoShowFailedEvent;
    public static event Action<string>? onRewardedVideoLeavingApplicationEvent;
#pragma warning restore CS0067

    /// <summary>
    /// Creates the component on first use, so callers need not call Create before they read this.
    /// </summary>
    public static AdMobAdsListener Instance => instance.OrNull() ?? Create();

    /// <summary>
    /// Makes a new component on each call, even when one exists, and Instance returns the newest.
    /// Delegates bound to an earlier component still point to that one.
    /// </summary>
    public static AdMobAdsListener Create()
    {
        instance = World.Create<AdMobAdsListener>();
        instance.Entity.KeepAcrossLoads();
        return instance;
    }

    public void InterstitialLoaded(string id) => TryLaunchAction(onInterstitialReceivedEvent);

    /// <summary>
    /// The message goes no further: subscribers learn that the load failed, but not why.
    /// </summary>
    public void InterstitialLoadFail(string id, string? message) => TryLaunchAction(onInterstitialReceiveFailedEvent);

    public void InterstitialClosed(string id) => TryLaunchAction(onInterstitialDismissedEvent);

    public void InterstitialShowFailed(string id) => TryLaunchAction(onInterstitialShowFailedEvent);

    public void InterstitialClicked(string id) => TryLaunchAction(onInterstitialClickedEvent);

    public void RewardedVideoLoaded(string id) => TryLaunchAction(onRewardedVideoReceivedEvent, id);

    public void RewardedVideoLoadFail(string id, string? message) => TryLaunchAction(onRewardedVideoReceiveFailedEvent, id);

    /// <summary>
    /// Raises exactly one of the two outcome events, then the dismissal. Subscribers can therefore
    /// rely on knowing the outcome by the time they hear that the video is gone.
    /// </summary>
    public void RewardedVideoClosed(string id, bool rewardEarned)
    {
        TryLaunchAction(rewardEarned ? onRewardedVideoReceivedRewardEvent : onRewardedVideoFailedReceiveRewardEvent, id);
        TryLaunchAction(onRewardedVideoDismissedEvent, id);
    }

    public void RewardedVideoClicked(string id) => TryLaunchAction(onRewardedVideoClickedEvent, id);

    public void BannerLoaded(string id) => TryLaunchAction(onBannerReceivedEvent);

    public void BannerLoadFailed(string id, string? msg) => TryLaunchAction(onBannerReceiveFailedEvent);

    public void BannerHide(string id) => TryLaunchAction(onBannerHideEvent);

    public void BannerClicked(string id) => TryLaunchAction(onBannerClickedEvent);

    public string GetTag() => "[AdMobAdsListener] ";

    /// <summary>
    /// The caller reads the event into the argument, so the null test and the call see the same
    /// list of subscribers. An event without subscribers is null and is skipped.
    /// </summary>
    static void TryLaunchAction(Action? action) => action?.Invoke();

    static void TryLaunchAction(Action<string>? action, string param) => action?.Invoke(param);
}
