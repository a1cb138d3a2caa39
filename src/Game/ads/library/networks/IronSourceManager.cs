/*
 * Drives one ad network through the shared Services.AgentAds object, behind the IAdSetter
 * interface. Init sends the age tags, attaches the event listener and starts the network; later
 * calls are handed to the agent. Loading a banner or interstitial, or fetching a video, sends the
 * tags again first, so a changed answer reaches the network before the next request.
 */
using Sentrix;
using Vantor.ProjectPluginParameters;

namespace Vantor.Ads.Internal;

/// <summary>The second network's module. That network keeps its ads itself, so this only passes requests and the age tags on.</summary>
public sealed class IronSourceManager : IAdSetter
{
    public const string LogTag = "[IronSourceManager] ";

    const string ChildDirectedKey = "AdMob_TFCD";
    const string UnderAgeKey = "AdMob_TFUA";

    bool isEntryMain = true;

    static IAgentAdNetwork Agent => Services.AgentAds;

    /// <summary>
    /// A number that AdSlot does not define has no name and gets the default placement; a member
    /// called Foo would give "openbidding_foo".
    /// </summary>
    public static string GetAdPlacementFromAdSlot(int adSlot) =>
        Enum.GetName((AdSlot)adSlot) is { } name ? "openbidding_" + name.ToLowerInvariant() : "DefaultRewardedVideo";

    public void Init(string? appId, string? entryInterstitialAdUnitId, string? ingameInterstitialAdUnitId,
        Dictionary<string, string> rewardedVideoAdUnitId, string? bannerAdUnitId)
    {
        string? underAge = AdHelper.Gettag_for_under_age_of_consentVal()?.ToString().ToLowerInvariant();
        SetMetadata("do_not_sell", underAge);
        SetMetadata(ChildDirectedKey, AdHelper.GetTagForChildDirectedTreatmentVal()?.ToString().ToLowerInvariant());
        SetMetadata(UnderAgeKey, underAge);

        // Attached before Initialize, so events raised while the network starts already have a
        // receiver.
        IronSourceAdsListener.ListenForEvents();
        Agent.ValidateIntegration();
        Agent.Initialize(ParameterManager.Instance.Get("ironsource_publisher_id"));
    }

    public void LoadBanner()
    {
        RefreshConsent();
        Agent.LoadBanner();
    }

    public void HideBanner() { }

    public void DestroyBanner() => Agent.DestroyBanner();

    public void FetchInterstitial()
    {
        RefreshConsent();
        Agent.LoadInterstitial();
    }

    public void ShowInterstitial() => Agent.ShowInterstitial();

    public bool IsInterstitialLoaded() => Agent.IsInterstitialReady;

    /// <summary>
    /// One way: nothing here sets the flag back. Both kinds load and show through the same calls,
    /// so only the answer of IsIngameInterstitialMain changes.
    /// </summary>
    public void SwitchMainInterstitialToIngame() => isEntryMain = false;

    public bool IsIngameInterstitialMain() => !isEntryMain;

    public void FetchRewardedVideo(int adSlot) => RefreshConsent();

    public void ShowRewardedVideo(int adSlot) => Agent.ShowVideo(GetAdPlacementFromAdSlot(adSlot));

    /// <summary>
    /// The agent gives one answer for videos as a whole; the slot matters only for the placement in
    /// ShowRewardedVideo.
    /// </summary>
    public bool IsRewardedVideoLoaded(int adSlot) => Agent.IsVideoAvailable;

    public string GetDebugString() => "";

    public void OnApplicationPause(bool pauseStatus) => Agent.SetPaused(pauseStatus);

    public void OnDestroy() { }

    public void Update() { }

    static void RefreshConsent()
    {
        SetMetadata(ChildDirectedKey, AdHelper.GetTagForChildDirectedTreatmentVal()?.ToString());
        SetMetadata(UnderAgeKey, AdHelper.Gettag_for_under_age_of_consentVal()?.ToString());
    }

    static void SetMetadata(string key, string? value)
    {
        if (value is not null) Agent.SetMetadata(key, value);
    }
}
