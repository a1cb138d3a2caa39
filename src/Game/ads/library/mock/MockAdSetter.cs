/*
 * Plays the part of an ad network for developers, without contacting one. Fetches go to a
 * MockAdLoader, whose answer sets a loaded flag and notifies the AdsListener; showing spawns a
 * MockAd, which calls AdClosed when the developer ends it. SetParent must run before a fetch,
 * since it supplies both the loader and the listener, and Init must supply the interstitial ids.
 */
using Vantor.Ads.Internal;

namespace Vantor.Ads;

/// <summary>The developers' module: ads that load after a delay and end however the developer says.</summary>
public sealed class MockAdSetter : IAdSetter
{
    const string LogTag = "[MockAdSetter] ";

    public MockAdLoader adLoader = null!;
    public Dictionary<string, string> rewardedId = [];

    AdsListener listener = null!;
    string entryId = "";
    string ingameId = "";
    bool entryLoaded;
    bool ingameLoaded;
    /// <summary>
    /// One flag serves all the rewarded slots: once slot 1 has loaded, slot 2 counts as loaded too.
    /// </summary>
    bool rewardedLoaded;
    bool isEntryMain = true;

    string MainId => isEntryMain ? entryId : ingameId;

    public void SetParent(Entity go)
    {
        listener = go.Get<AdsListener>();
        adLoader = World.Spawn(new Entity(nameof(MockAdLoader)), go).Add<MockAdLoader>();
    }

    public void Init(string? appId, string? entryInterstitialAdUnitId, string? ingameInterstitialAdUnitId,
        Dictionary<string, string> rewardedVideoAdUnitId, string? bannerAdUnitId)
    {
        entryId = entryInterstitialAdUnitId ?? "";
        ingameId = ingameInterstitialAdUnitId ?? "";
        rewardedId = rewardedVideoAdUnitId;
    }

    public void LoadBanner() => RefuseBanner();

    public void HideBanner() => RefuseBanner();

    public void DestroyBanner() => RefuseBanner();

    public void FetchInterstitial() => adLoader.RequestAd(MainId, InterstitialFetchFinished);

    public void ShowInterstitial()
    {
        if (IsInterstitialLoaded()) ShowAd(MainId, isRewarded: false);
    }

    public bool IsInterstitialLoaded() => isEntryMain ? entryLoaded : ingameLoaded;

    /// <summary>
    /// There is no way back: from here on, fetching and showing use the in-game id.
    /// </summary>
    public void SwitchMainInterstitialToIngame() => isEntryMain = false;

    public bool IsIngameInterstitialMain() => !isEntryMain;

    public bool IsEntryMain() => isEntryMain;

    public void FetchRewardedVideo(int adSlot) => adLoader.RequestAd(VideoId(adSlot), RewardedFetchFinished);

    public void ShowRewardedVideo(int adSlot)
    {
        if (rewardedLoaded) ShowAd(VideoId(adSlot), isRewarded: true);
    }

    public bool IsRewardedVideoLoaded(int adSlot) => rewardedLoaded;

    public string GetDebugString() =>
        $"Cached:\n \\- {(isEntryMain ? "[Main] " : "")}Entry: {entryLoaded}"
        + $"\n \\- {(isEntryMain ? "" : "[Main] ")}Ingame: {ingameLoaded}\n \\- Rewarded: {rewardedLoaded}";

    public void OnApplicationPause(bool pauseStatus) { }

    public void OnDestroy() { }

    public void Update() { }

    public void ShowAd(string id, bool isRewarded) =>
        World.Spawn(new Entity(nameof(MockAd)).With(new MockAd { adId = id, isRewarded = isRewarded, setter = this })).KeepAcrossLoads();

    /// <summary>
    /// The id decides the kind of ad, through AdParameters and not through the isRewarded flag
    /// given to ShowAd. The loaded flags are cleared before the listener hears of it, so a listener
    /// that asks at once is told that nothing is loaded. For a rewarded ad the outcome comes first
    /// and the dismissal last.
    /// </summary>
    public void AdClosed(string id, bool result)
    {
        if (!AdParameters.current.AdUnitIdIsRewarded(id))
        {
            entryLoaded = false;
            ingameLoaded = false;
            listener.OnInterstitialDismissed();
            return;
        }

        rewardedLoaded = false;
        if (result) listener.OnRewardedVideoReceivedReward(id);
        else listener.OnRewardedVideoFailedReceiveReward(id);

        listener.OnRewardedVideoDismissed(id);
    }

    /// <summary>
    /// A slot without an ad unit gives an empty id instead of null.
    /// </summary>
    static string VideoId(int adSlot) => AdParameters.current.GetRewardedVideoAdUnitId(adSlot) ?? "";

    static void RefuseBanner() => Logger.LogWarning(LogTag, "Mock banners arent supported");

    void InterstitialFetchFinished(string id, bool result)
    {
        // Two separate tests, not an else: if both placements share one id, a single answer sets
        // both flags.
        if (id == entryId) entryLoaded = result;
        if (id == ingameId) ingameLoaded = result;

        if (result) listener.OnInterstitialReceived();
        else listener.OnInterstitialReceiveFailed();
    }

    void RewardedFetchFinished(string id, bool result)
    {
        rewardedLoaded = result;
        if (result) listener.OnRewardedVideoReceived(id);
        else listener.OnRewardedVideoReceiveFailed(id);
    }
}
