/*
 * Serves interstitials and rewarded videos from the HouseAds overlay and reports on them through
 * events. An interstitial has to be loaded before each show, while video stock is filled by
 * Initialize and again after each video closes, so Initialize has to come first for both kinds.
 * Events are handed to Runtime.NextTick instead of being raised inside the call that caused them.
 * A show that opens also books an AdImpression with a fixed revenue.
 */
namespace Sentrix.Platform;

/// <summary>The second network, serving house cards and booking a token revenue for each.</summary>
public sealed class LocalAgentAdNetwork : IAgentAdNetwork
{
    const string InterstitialPlacement = "DefaultInterstitial";
    const double InterstitialRevenue = 0.004;
    const double VideoRevenue = 0.012;

    readonly Dictionary<string, string> metadata = [];
    /// <summary>
    /// Set by RestockVideo and cleared by a show that opened. IsVideoAvailable adds the check for
    /// the connection.
    /// </summary>
    bool videoInStock;
    int impressions;

    public event Action? InterstitialReady;
    public event Action<AdError>? InterstitialLoadFailed;
    public event Action? InterstitialClosed;
    public event Action<AdError>? InterstitialShowFailed;
    public event Action<bool>? VideoAvailabilityChanged;
    public event Action<AdError>? VideoShowFailed;
    public event Action<string>? VideoRewarded;
    public event Action? VideoClosed;
    /// <summary>
    /// The accessors are empty because LoadBanner only answers with a failure.
    /// </summary>
    public event Action? BannerLoaded { add { } remove { } }
    public event Action<AdError>? BannerLoadFailed;
    public event Action<AdImpression?>? ImpressionRecorded;

    public IReadOnlyDictionary<string, string> Metadata => metadata;
    public string? AppKey { get; private set; }
    public bool IsPaused { get; private set; }
    public bool IsInterstitialReady { get; private set; }
    /// <summary>
    /// Worked out at each read, so going offline turns it false at once, with no
    /// VideoAvailabilityChanged event.
    /// </summary>
    public bool IsVideoAvailable => videoInStock && HouseAds.Current.LoadError is null;

    public void ValidateIntegration()
    {
        if (HouseAds.Current.Card is null) Log.Warning("No house card is registered, so every ad will fail to show.");
    }

    public void Initialize(string appKey)
    {
        AppKey = appKey;
        RestockVideo();
    }

    public void SetMetadata(string key, string value) => metadata[key] = value;

    public void LoadInterstitial() => Runtime.NextTick(() =>
    {
        // Checked when the tick runs, so an Initialize made right after the load still counts.
        // Without a key the answer is NoFill; with one, a null LoadError lets the load succeed.
        if ((AppKey is null ? AdError.NoFill : HouseAds.Current.LoadError) is { } error)
        {
            InterstitialLoadFailed?.Invoke(error);
            return;
        }

        IsInterstitialReady = true;
        InterstitialReady?.Invoke();
    });

    public void ShowInterstitial()
    {
        bool opened = IsInterstitialReady
            && HouseAds.Current.TryShow(InterstitialPlacement, isVideo: false, _ => Runtime.NextTick(() => InterstitialClosed?.Invoke()));
        // Spent even when the overlay refused, so every show needs its own load.
        IsInterstitialReady = false;
        if (opened) RecordImpression("interstitial", InterstitialPlacement, InterstitialRevenue);
        else Runtime.NextTick(() => InterstitialShowFailed?.Invoke(AdError.NotShown));
    }

    public void ShowVideo(string placement)
    {
        // A refused video stays in stock, unlike an interstitial, because the flag is cleared only
        // once TryShow has succeeded.
        if (!IsVideoAvailable || !HouseAds.Current.TryShow(placement, isVideo: true, paid => EndVideo(placement, paid)))
        {
            Runtime.NextTick(() => VideoShowFailed?.Invoke(AdError.NotShown));
            return;
        }

        videoInStock = false;
        Runtime.NextTick(() => VideoAvailabilityChanged?.Invoke(false));
        RecordImpression("rewarded_video", placement, VideoRevenue);
    }

    // There are no house banners: none ever loads, and so there is none to take down.
    public void LoadBanner() => Runtime.NextTick(() => BannerLoadFailed?.Invoke(AdError.NoFill));

    public void DestroyBanner() { }

    public void SetPaused(bool paused) => IsPaused = paused;

    /// <summary>
    /// The reward is raised before the close, so a listener to VideoClosed already knows whether it
    /// was earned. A five-second video quit after three seconds raises VideoClosed alone.
    /// </summary>
    void EndVideo(string placement, bool paid) => Runtime.NextTick(() =>
    {
        if (paid) VideoRewarded?.Invoke(placement);
        VideoClosed?.Invoke();
        RestockVideo();
    });

    void RestockVideo() => Runtime.NextTick(() =>
    {
        videoInStock = true;
        VideoAvailabilityChanged?.Invoke(IsVideoAvailable);
    });

    void RecordImpression(string adUnit, string placement, double revenue)
    {
        // Built at once, so the auction ids follow the order of the shows (house-1, then house-2),
        // and only the event waits for the tick.
        var impression = new AdImpression
        {
            Revenue = revenue,
            InstanceId = "house-" + adUnit,
            InstanceName = "House cards",
            AuctionId = $"house-{++impressions}",
            AdNetwork = "house",
            Placement = placement,
            AdUnit = adUnit,
        };
        Runtime.NextTick(() => ImpressionRecorded?.Invoke(impression));
    }
}
