namespace Sentrix.Platform;

/// <summary>The first ad network: it hands out one ad at a time for an ad unit, and may call back on any thread.</summary>
public interface IUnitAdNetwork
{
    /// <summary>Applies to every later load.</summary>
    AdAudience Audience { get; set; }

    void Initialize(Action finished);

    /// <summary>Answers exactly once, with a new ad or an error.</summary>
    void LoadInterstitial(string adUnitId, Action<IFullScreenAd?, AdError?> finished);

    /// <inheritdoc cref="LoadInterstitial"/>
    void LoadRewarded(string adUnitId, Action<IFullScreenAd?, AdError?> finished);

    IBannerView CreateBanner(string adUnitId, int width, int height, int position);
}
