namespace Sentrix.Platform;

/// <summary>The second ad network: one agent that keeps its ads itself, and answers on the main thread.</summary>
public interface IAgentAdNetwork
{
    event Action? InterstitialReady;
    event Action<AdError>? InterstitialLoadFailed;
    event Action? InterstitialClosed;
    event Action<AdError>? InterstitialShowFailed;
    event Action<bool>? VideoAvailabilityChanged;
    event Action<AdError>? VideoShowFailed;

    /// <summary>Carries the placement's name.</summary>
    event Action<string>? VideoRewarded;
    event Action? VideoClosed;
    event Action? BannerLoaded;
    event Action<AdError>? BannerLoadFailed;

    /// <summary>Once for every ad that was shown.</summary>
    event Action<AdImpression?>? ImpressionRecorded;

    bool IsInterstitialReady { get; }
    bool IsVideoAvailable { get; }

    void ValidateIntegration();

    void Initialize(string appKey);

    void SetMetadata(string key, string value);

    void LoadInterstitial();

    void ShowInterstitial();

    void ShowVideo(string placement);

    /// <summary>A banner of the standard size, at the bottom of the screen.</summary>
    void LoadBanner();

    void DestroyBanner();

    void SetPaused(bool paused);
}
