/*
 * Passes ad events from the chosen network's listener class on to static events of the same names.
 * Init picks that class from AdHelper.MediationSrc and has ModuleManager attach this component's
 * On... methods to the class's static events by reflection. From then on a network event calls the
 * matching method here, which raises the hub's own event through TryLaunchAction. The hub's events
 * are static, so code can subscribe without holding the component, and even before Init has run.
 */
namespace Vantor.Ads.Internal;

/// <summary>The hub that repeats the running network's notifications, so that the library listens in one place.</summary>
public sealed class AdsListener : Component
{
    public const string TAG = "[AdsListener] ";

    public static event Action? onInterstitialReceivedEvent;
    public static event Action? onInterstitialReceiveFailedEvent;
    public static event Action? onInterstitialDismissedEvent;
    public static event Action? onInterstitialShowFailedEvent;
    public static event Action<string>? onRewardedVideoReceivedEvent;
    public static event Action<string>? onRewardedVideoReceiveFailedEvent;
    public static event Action<string>? onRewardedVideoShowFailedEvent;
    public static event Action<string>? onRewardedVideoReceivedRewardEvent;
    public static event Action<string>? onRewardedVideoFailedReceiveRewardEvent;
    public static event Action<string>? onRewardedVideoDismissedEvent;
    public static event Action? onBannerReceivedEvent;
    public static event Action? onBannerReceiveFailedEvent;

#pragma warning disable CS0067 // No network reports these.
    public static event Action? onInterstitialShownEvent;
    public static event Action? onInterstitialClickedEvent;
    public static event Action<string>? onRewardedVideoShownEvent;
    public static event Action<string>? onRewardedVideoLeavingApplicationEvent;
    public static event Action<string>? onRewardedVideoClickedEvent;
    public static event Action? onBannerHideEvent;
    public static event Action? onBannerClickedEvent;
#pragma warning restore CS0067

    /// <summary>
    /// Call it once: a second call would attach the same handlers again, and subscribers would hear
    /// each notification twice. The stored mediation source has to be settled by then, because a
    /// later change does not move the hooks to another listener.
    /// </summary>
    public void Init()
    {
        AdHelper.MediationSource source = AdHelper.MediationSrc;
        // These are full names, namespace included, because ModuleManager looks them up as text in
        // its own assembly. Renaming a listener class without changing its string still compiles,
        // but Init then throws a TypeLoadException at the first hook.
        string listener = source switch
        {
            AdHelper.MediationSource.heyzap => "Vantor.Ads.Internal.HeyzapAdsListener",
            AdHelper.MediationSource.ironsource => "Vantor.Ads.Internal.IronSourceAdsListener",
            _ => "Vantor.Ads.Internal.AdMobAdsListener",
        };

        // The name of the hub's event doubles as the name to find on the listener, so an event has
        // to be renamed in both places together. A name that the listener lacks throws, and the
        // hooks after it are not made.
        Hook(nameof(onInterstitialReceivedEvent), OnInterstitialReceived);
        Hook(nameof(onInterstitialReceiveFailedEvent), OnInterstitialReceiveFailed);
        Hook(nameof(onInterstitialDismissedEvent), OnInterstitialDismissed);
        Hook(nameof(onInterstitialShowFailedEvent), OnInterstitialShowFailed);
        HookVideo(nameof(onRewardedVideoReceivedEvent), OnRewardedVideoReceived);
        HookVideo(nameof(onRewardedVideoReceiveFailedEvent), OnRewardedVideoReceiveFailed);
        HookVideo(nameof(onRewardedVideoShowFailedEvent), OnRewardedVideoShowFailed);
        HookVideo(nameof(onRewardedVideoReceivedRewardEvent), OnRewardedVideoReceivedReward);
        // With ironsource this hook is left out, so a subscriber cannot count on a failed-reward
        // notice from that network.
        if (source != AdHelper.MediationSource.ironsource)
            HookVideo(nameof(onRewardedVideoFailedReceiveRewardEvent), OnRewardedVideoFailedReceiveReward);

        HookVideo(nameof(onRewardedVideoDismissedEvent), OnRewardedVideoDismissed);
        Hook(nameof(onBannerReceivedEvent), OnBannerReceived);
        Hook(nameof(onBannerReceiveFailedEvent), OnBannerReceiveFailed);

        // Passing this matters: ModuleManager takes only the method from the raiser and binds it
        // anew to the object given here, so a raiser has to be an instance method of this class.
        void Hook(string eventName, Action raiser) => ModuleManager.HookUpDelegate(listener, eventName, raiser, this);

        void HookVideo(string eventName, Action<string> raiser) => ModuleManager.HookUpDelegate(listener, eventName, raiser, this);
    }

    public void OnInterstitialReceived() => TryLaunchAction(onInterstitialReceivedEvent);

    public void OnInterstitialReceiveFailed() => TryLaunchAction(onInterstitialReceiveFailedEvent);

    public void OnInterstitialDismissed() => TryLaunchAction(onInterstitialDismissedEvent);

    public void OnInterstitialShowFailed() => TryLaunchAction(onInterstitialShowFailedEvent);

    public void OnRewardedVideoReceived(string id) => TryLaunchAction(onRewardedVideoReceivedEvent, id);

    public void OnRewardedVideoReceiveFailed(string id) => TryLaunchAction(onRewardedVideoReceiveFailedEvent, id);

    public void OnRewardedVideoShowFailed(string id) => TryLaunchAction(onRewardedVideoShowFailedEvent, id);

    public void OnRewardedVideoReceivedReward(string id) => TryLaunchAction(onRewardedVideoReceivedRewardEvent, id);

    public void OnRewardedVideoFailedReceiveReward(string id) => TryLaunchAction(onRewardedVideoFailedReceiveRewardEvent, id);

    public void OnRewardedVideoDismissed(string id) => TryLaunchAction(onRewardedVideoDismissedEvent, id);

    public void OnBannerReceived() => TryLaunchAction(onBannerReceivedEvent);

    public void OnBannerReceiveFailed() => TryLaunchAction(onBannerReceiveFailedEvent);

    /// <summary>
    /// An event without subscribers is null and is skipped. Subscribers run one after another
    /// inside the network's own call, so an exception from one stops the rest and travels back to
    /// the listener.
    /// </summary>
    static void TryLaunchAction(Action? action) => action?.Invoke();

    static void TryLaunchAction(Action<string>? action, string param) => action?.Invoke(param);
}
