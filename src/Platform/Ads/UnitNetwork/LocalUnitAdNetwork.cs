/*
 * Hands out ads as single-use objects that show themselves through the HouseAds overlay. Answers
 * and events travel through Deliver, so replacing it changes when, and on which thread, callers
 * hear back. A load may succeed and its show still fail, because TryShow checks the overlay
 * afresh.
 */
namespace Sentrix.Platform;

/// <summary>The first network, serving house cards.</summary>
public sealed class LocalUnitAdNetwork : IUnitAdNetwork
{
    public AdAudience Audience { get; set; } = new();

    /// <summary>How an answer travels back to the game.</summary>
    public Action<Action> Deliver { get; set; } = Runtime.NextTick;

    public void Initialize(Action finished) => Deliver(finished);

    public void LoadInterstitial(string adUnitId, Action<IFullScreenAd?, AdError?> finished) => Load(adUnitId, false, finished);

    public void LoadRewarded(string adUnitId, Action<IFullScreenAd?, AdError?> finished) => Load(adUnitId, true, finished);

    public IBannerView CreateBanner(string adUnitId, int width, int height, int position) => new Banner(this);

    void Load(string adUnitId, bool isVideo, Action<IFullScreenAd?, AdError?> finished)
    {
        // Read at the call, not at delivery, so a connection lost in between does not alter the
        // answer. One of the two arguments to finished is always null.
        AdError? error = HouseAds.Current.LoadError;
        Deliver(() => finished(error is null ? new Ad(this, adUnitId, isVideo) : null, error));
    }

    sealed class Ad(LocalUnitAdNetwork network, string adUnitId, bool isVideo) : IFullScreenAd
    {
        public event Action? Opened;
        public event Action? Closed;
        public event Action<AdError>? ShowFailed;

        /// <summary>
        /// Only ever goes from true to false, through Destroy or any call to Show, even one that
        /// failed.
        /// </summary>
        public bool CanShow { get; private set; } = true;

        public void Show(Action? rewarded = null)
        {
            // Runs when the card closes. Both callbacks share one delivery, which keeps the reward
            // ahead of Closed.
            bool opened = CanShow && HouseAds.Current.TryShow(adUnitId, isVideo, paid => network.Deliver(() =>
            {
                if (paid) rewarded?.Invoke();
                Closed?.Invoke();
            }));
            CanShow = false;
            network.Deliver(opened ? () => Opened?.Invoke() : () => ShowFailed?.Invoke(AdError.NotShown));
        }

        /// <summary>
        /// Bars later shows only; a card already on the screen runs on and still raises Closed.
        /// </summary>
        public void Destroy() => CanShow = false;
    }

    /// <summary>There are no house banners, so every load comes back empty.</summary>
    sealed class Banner(LocalUnitAdNetwork network) : IBannerView
    {
        public event Action? Loaded { add { } remove { } }
        public event Action<AdError?>? LoadFailed;

        public bool Visible { get; set; } = true;

        public void Load() => network.Deliver(() => LoadFailed?.Invoke(AdError.NoFill));
    }
}
