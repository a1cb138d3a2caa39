using Vantor.ProjectPluginParameters;

namespace Vantor.Ads;

/// <summary>What the game tells the ad library about itself, and the mapping between video slots and ad units.</summary>
public sealed class AdParameters
{
    public const string rewardedVideoPrefix = "ads_admob_fs_video_";

    public static AdParameters current = new();

    public string? appId;
    public string? entryInterstitialAdUnitId;
    public string? ingameInterstitialAdUnitId;

    /// <summary>Ad units by their plugin parameter's key, which ends in the slot.</summary>
    public Dictionary<string, string> rewardedVideoAdUnitId = [];
    public string? phoneBannerAdUnitId;
    public string? tabletBannerAdUnitId;
    public bool logsEnabled;
    public bool debugAdsEnabled;
    public bool delayInitialRequests;
    public bool waitForConfigUrl;
    public string? ageTagConfigUrl;
    public string? applicationContentRating;
    public Func<bool>? isConnected;
    public bool shouldWaitForAd;
    public bool disableVideo;
    public Func<bool>? ageTagFinished;

    // Screens ask every tick whether their video is ready.
    readonly Dictionary<int, string?> adUnitBySlot = [];

    public string? GetRewardedVideoAdUnitId(int adSlot)
    {
        if (adUnitBySlot.TryGetValue(adSlot, out string? known)) return known;

        return adUnitBySlot[adSlot] = Parameter($"{rewardedVideoPrefix}{adSlot:D2}") ?? Parameter($"{rewardedVideoPrefix}{adSlot}");
    }

    /// <summary>0 for an id that belongs to no slot.</summary>
    public int GetRewardedVideoAdSlot(string adUnitId) =>
        SlotOf(rewardedVideoAdUnitId.FirstOrDefault(entry => entry.Value == adUnitId).Key) ?? 0;

    public int GetRewardedVideoSlotAdsCount() =>
        ParameterManager.Instance.GetAll(key => key.Contains(rewardedVideoPrefix) && SlotOf(key) is not null).Count;

    public bool AdUnitIdIsRewarded(string id) => rewardedVideoAdUnitId.ContainsValue(id);

    static string? Parameter(string key) => ParameterManager.Instance.Has(key) ? ParameterManager.Instance.Get(key) : null;

    static int? SlotOf(string? key) => int.TryParse(key?.Replace(rewardedVideoPrefix, ""), out int slot) ? slot : null;
}
