/*
 * Runs the first network's ads through wrappers that Init builds from the ad unit ids. Wrapper
 * callbacks may arrive on other threads, so they only queue actions, and Update runs these on the
 * main thread, where they reach AdMobAdsListener and its static events. An interstitial wrapper is
 * kept and marked as used after a show, while a rewarded video's wrapper is replaced after each
 * close. Init must come before loading, and without regular calls to Update no news is delivered.
 */
using System.Text;
using Vantor.Ads.Wrappers;
using Vantor.Networking;

namespace Vantor.Ads.Internal;

/// <summary>The first network's module: one wrapper for each ad unit, and a queue that brings their news to the main thread.</summary>
public class AdMobManager : IAdSetter, IDisposable
{
    const int BannerWidth = 320;
    const int BannerHeight = 50;

    public static bool applicationIsQuiting;

    readonly BlockingQueue<Action> pendingActionQueue = new();
    readonly List<RewardedVideoWrapper> rewardedVideo = [];
    readonly BannerAdWrapper banner = new();
    InterstitialAdWrapper entryInterstitial = new();
    InterstitialAdWrapper ingameInterstitial = new();
    bool isEntryMain = true;
    string? bannerAdUnitId = "";

    static AdMobAdsListener Listener => AdMobAdsListener.Instance;

    /// <summary>
    /// The general interstitial methods work on this one. It starts as the entry unit and changes
    /// once, in SwitchMainInterstitialToIngame.
    /// </summary>
    InterstitialAdWrapper MainInterstitial => isEntryMain ? entryInterstitial : ingameInterstitial;

    public void Init(string? appId, string? entryInterstitialAdUnitId, string? ingameInterstitialAdUnitId,
        Dictionary<string, string> rewardedVideoAdUnitId, string? bannerAdUnitId)
    {
        Services.UnitAds.Audience = DescribeAudience();
        Services.UnitAds.Initialize(static () => { });
        AdMobAdsListener.Create();
        this.bannerAdUnitId = bannerAdUnitId;

        ClearInterstitial(entryInterstitial);
        ClearInterstitial(ingameInterstitial);
        // Walks a copy, because ClearRewardedVideo removes from the list, and changing a list
        // during its own foreach throws.
        foreach (RewardedVideoWrapper video in rewardedVideo.ToArray()) ClearRewardedVideo(video);

        entryInterstitial = CreateInterstitial(entryInterstitialAdUnitId);
        ingameInterstitial = CreateInterstitial(ingameInterstitialAdUnitId);
        foreach (string id in rewardedVideoAdUnitId.Values) AddRewardedVideo(id);
    }

    public void LoadBanner()
    {
        if (AdHelper.bannerInitialized || AdHelper.bannerIsLoading) return;

        // Without an id the wrapper is never created, and then its Load and SetVisibility do
        // nothing.
        if (!string.IsNullOrEmpty(bannerAdUnitId))
            banner.Create(bannerAdUnitId, (BannerWidth, BannerHeight), BannerPosition.Bottom, pendingActionQueue);

        banner.LoadSuccessEvent += Listener.BannerLoaded;
        banner.ClosedEvent += Listener.BannerHide;
        banner.LoadFailEvent += Listener.BannerLoadFailed;
        // Loading starts after the handlers are attached, because the wrapper queues news only for
        // an event that has a handler when the answer arrives.
        banner.Load();
        banner.SetVisibility(true);
    }

    public void HideBanner() => banner.SetVisibility(false);

    public void DestroyBanner()
    {
        banner.LoadSuccessEvent -= Listener.BannerLoaded;
        banner.ClosedEvent -= Listener.BannerHide;
        banner.LoadFailEvent -= Listener.BannerLoadFailed;
    }

    public void FetchInterstitial() => MainInterstitial.Load();

    public void ShowInterstitial() => MainInterstitial.TryShow();

    public bool IsInterstitialLoaded() => MainInterstitial.IsLoaded();

    public void SwitchMainInterstitialToIngame() => isEntryMain = false;

    public bool IsIngameInterstitialMain() => !isEntryMain;

    public void FetchRewardedVideo(int adSlot) => RequestRewardedVideo(adSlot);

    public void ShowRewardedVideo(int adSlot) => TryShowRewardedVideo(adSlot);

    public bool IsRewardedVideoLoaded(int adSlot) => IsRewardedVideoCached(adSlot);

    public string GetDebugString()
    {
        var text = new StringBuilder("Cached:\n");
        text.Append($" \\- {(isEntryMain ? "[Main] " : "")}Entry: {IsEntryInterstitialCached()}\n");
        text.Append($" \\- {(isEntryMain ? "" : "[Main] ")}Ingame: {IsGameInterstitialCached()}\n");
        // Slots count from 1: with two rewarded slots, the loop asks for 1 and 2.
        for (int slot = 1; slot <= AdParameters.current.GetRewardedVideoSlotAdsCount(); slot++)
            text.Append($" \\- Rewarded: {IsRewardedVideoCached(slot)}\n");

        return text.ToString();
    }

    public void OnApplicationPause(bool pauseStatus) { }

    public void OnDestroy() => OnDestroyInternal();

    /// <summary>
    /// Empties the queue completely, including actions that are queued by the actions being run. A
    /// closed video's action replaces an entry of rewardedVideo, so it has to run here, before the
    /// loop: changing the list inside the foreach would throw.
    /// </summary>
    public void Update()
    {
        while (pendingActionQueue.DequeueNonBlocking() is { } action) action();
        foreach (RewardedVideoWrapper video in rewardedVideo) video.Update();
    }

    /// <summary>
    /// Concerns the in-game unit even while the entry unit is still the main one.
    /// </summary>
    public void ForceCacheInterstitial()
    {
        if (!ingameInterstitial.IsLoaded() && !ingameInterstitial.IsLoading()) ingameInterstitial.Load();
    }

    public void RequestEntryInterstitial() => entryInterstitial.Load();

    public void RequestIngameInterstitial() => ingameInterstitial.Load();

    public void RequestRewardedVideo(int adSlot) => GetRewardedVideo(adSlot)?.Load();

    public bool IsEntryInterstitialCached() => entryInterstitial.IsLoaded();

    public bool IsGameInterstitialCached() => ingameInterstitial.IsLoaded();

    public bool IsRewardedVideoCached(int adSlot) => GetRewardedVideo(adSlot)?.IsLoaded() ?? false;

    public bool TryShowEntryInterstitial() => entryInterstitial.TryShow();

    public bool TryShowGameInterstitial() => ingameInterstitial.TryShow();

    public bool TryShowRewardedVideo(int adSlot) => GetRewardedVideo(adSlot)?.TryShow() ?? false;

    public RewardedVideoWrapper? GetRewardedVideo(int adSlot) => GetRewardedVideo(AdParameters.current.GetRewardedVideoAdUnitId(adSlot));

    /// <summary>
    /// Returns the first wrapper with this id, or null. The slot methods turn null into false or
    /// into doing nothing, so an unknown slot behaves like one without an ad.
    /// </summary>
    public RewardedVideoWrapper? GetRewardedVideo(string? id)
    {
        foreach (RewardedVideoWrapper video in rewardedVideo)
        {
            if (video.id == id) return video;
        }

        return null;
    }

    public void RequestBanner() => banner.Load();

    public bool IsBannerLoaded() => banner.IsLoaded();

    public bool IsBannerVisible() => banner.IsVisible();

    public void SetBannerVisibility(bool visible) => banner.SetVisibility(visible);

    public bool IsTablet() => AdHelper.IsTablet();

    public bool IsTestMode() => AdHelper.testModeEnabled;

    public void SetTestMode(bool val) => AdHelper.testModeEnabled = val;

    public string GetTag() => "[AdMobManager] ";

    /// <summary>
    /// After this, taking from or adding to the queue throws ObjectDisposedException, so neither
    /// Update nor a wrapper's news may follow.
    /// </summary>
    public void Dispose()
    {
        pendingActionQueue.Dispose();
        GC.SuppressFinalize(this);
    }

    // The queue stays open: the network may still answer from its own thread.
    protected virtual void OnDestroyInternal() => applicationIsQuiting = true;

    /// <summary>
    /// A content filter other than None is passed on as its name, and None as null, which stands
    /// for no limit set here. Test devices are listed in test mode alone.
    /// </summary>
    static AdAudience DescribeAudience() => new()
    {
        MaxContentRating = AdHelper.AdContentFilteringVal is var filter and not AdHelper.AdContentFiltering.None ? filter.ToString() : null,
        UnderAgeOfConsent = AdHelper.Gettag_for_under_age_of_consentVal(),
        ChildDirected = AdHelper.GetTagForChildDirectedTreatmentVal(),
        TestDeviceIds = AdHelper.testModeEnabled ? AdHelper.testDevices : [],
    };

    /// <summary>
    /// Never returns null. For an empty id the wrapper stays uninitialized: it ignores Load and
    /// reports that nothing is loaded, so callers need no check of their own. Load results go
    /// straight to the listener, but closing and show failures pass through this class first, to
    /// mark the ad as used.
    /// </summary>
    InterstitialAdWrapper CreateInterstitial(string? id)
    {
        var interstitial = new InterstitialAdWrapper();
        if (string.IsNullOrEmpty(id)) return interstitial;

        interstitial.Create(id, pendingActionQueue);
        interstitial.AdLoadSuccessEvent += Listener.InterstitialLoaded;
        interstitial.AdLoadFailEvent += Listener.InterstitialLoadFail;
        interstitial.AdClosedEvent += InterstitialClosed;
        interstitial.AdShowFailEvent += InterstitialShowFailed;
        return interstitial;
    }

    /// <summary>
    /// Removing a handler that was never added does nothing, so the blank wrappers present at the
    /// first Init can pass through here.
    /// </summary>
    void ClearInterstitial(InterstitialAdWrapper interstitial)
    {
        interstitial.AdLoadSuccessEvent -= Listener.InterstitialLoaded;
        interstitial.AdLoadFailEvent -= Listener.InterstitialLoadFail;
        interstitial.AdClosedEvent -= InterstitialClosed;
        interstitial.AdShowFailEvent -= InterstitialShowFailed;
    }

    void AddRewardedVideo(string id)
    {
        var video = new RewardedVideoWrapper();
        // Listed before the id is checked, so an empty id still gets an entry, though one without
        // an ad unit or handlers.
        rewardedVideo.Add(video);
        if (string.IsNullOrEmpty(id)) return;

        video.Create(id, pendingActionQueue);
        video.AdLoadSuccessEvent += Listener.RewardedVideoLoaded;
        video.AdLoadFailEvent += Listener.RewardedVideoLoadFail;
        video.AdClosedEvent += RewardedVideoClosed;
    }

    void ClearRewardedVideo(RewardedVideoWrapper video)
    {
        video.AdLoadSuccessEvent -= Listener.RewardedVideoLoaded;
        video.AdLoadFailEvent -= Listener.RewardedVideoLoadFail;
        video.AdClosedEvent -= RewardedVideoClosed;
        rewardedVideo.Remove(video);
    }

    /// <summary>
    /// Marks before it notifies, so that a subscriber can fetch the next ad at once. With wasUsed
    /// set, IsLoaded is false and Load goes ahead, and Request then resets the mark. In the reverse
    /// order, Load would see the old ad as still loaded and return, and the mark set afterwards
    /// would leave the unit with nothing to show.
    /// </summary>
    void InterstitialClosed(string id)
    {
        MarkUsed(id);
        Listener.InterstitialClosed(id);
    }

    /// <summary>
    /// A failed show uses up the ad as well, so the next load replaces it instead of keeping an ad
    /// that would not open.
    /// </summary>
    void InterstitialShowFailed(string id)
    {
        MarkUsed(id);
        Listener.InterstitialShowFailed(id);
    }

    void MarkUsed(string id)
    {
        if (id == ingameInterstitial.id) ingameInterstitial.wasUsed = true;
        else if (id == entryInterstitial.id) entryInterstitial.wasUsed = true;
    }

    void RewardedVideoClosed(string id, bool rewardEarned)
    {
        // An error in the game's grant must not leave the slot with a spent video for the rest of the run.
        try
        {
            Listener.RewardedVideoClosed(id, rewardEarned);
        }
        finally
        {
            RecreatePlacement(id);
        }
    }

    /// <summary>
    /// The replacement goes to the end of the list, which is harmless because lookups go by id. No
    /// load is started here, so the slot needs a new fetch before it can show again.
    /// </summary>
    void RecreatePlacement(string id)
    {
        if (GetRewardedVideo(id) is { } spent) ClearRewardedVideo(spent);
        AddRewardedVideo(id);
    }
}
