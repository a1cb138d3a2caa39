namespace Sentrix.Platform;

/// <summary>A loaded interstitial or rewarded video, good for one show. A show ends in one close or one failure.</summary>
public interface IFullScreenAd
{
    event Action? Opened;
    event Action? Closed;
    event Action<AdError>? ShowFailed;

    bool CanShow { get; }

    /// <summary>A video that was watched to its end calls <paramref name="rewarded"/> just before it closes.</summary>
    void Show(Action? rewarded = null);

    void Destroy();
}
