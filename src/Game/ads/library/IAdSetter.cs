namespace Vantor.Ads.Internal;

/// <summary>An ad-network module. It is called on the main thread, and reports through <see cref="AdsListener"/>.</summary>
public interface IAdSetter
{
    void Init(string? appId, string? entryInterstitialAdUnitId, string? ingameInterstitialAdUnitId,
        Dictionary<string, string> rewardedVideoAdUnitId, string? bannerAdUnitId);

    void LoadBanner();

    void HideBanner();

    void DestroyBanner();

    void FetchInterstitial();

    void ShowInterstitial();

    bool IsInterstitialLoaded();

    /// <summary>The interstitial calls concern the entry ad until this is called, and the in-game ad for the rest of the run.</summary>
    void SwitchMainInterstitialToIngame();

    bool IsIngameInterstitialMain();

    void FetchRewardedVideo(int adSlot);

    void ShowRewardedVideo(int adSlot);

    bool IsRewardedVideoLoaded(int adSlot);

    string GetDebugString();

    void OnApplicationPause(bool pauseStatus);

    void OnDestroy();

    void Update();
}
