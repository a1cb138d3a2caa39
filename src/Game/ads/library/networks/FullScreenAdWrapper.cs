/*
 * Carries what full-screen ad units share: creation, loading and the delivery of news. Load calls
 * the subclass's Request, which must have the network answer through OnAdLoadFinished; that stores
 * the ad or reports the failure. News is queued with OnMainThread, so Create has to supply the
 * queue first.
 */
using Vantor.Networking;

namespace Vantor.Ads.Wrappers;

/// <summary>
/// One full-screen ad unit of the first network. Its callbacks may come on any thread, so they only set flags and queue news.
/// </summary>
public abstract class FullScreenAdWrapper
{
    public string? id;

    protected volatile IFullScreenAd? placement;

    IBlockingQueue<Action>? pendingActionQueue;
    bool initialized;
    volatile bool isLoading;

    public event Action<string>? AdLoadSuccessEvent;
    public event Action<string, string?>? AdLoadFailEvent;
    public event Action<string>? AdWillPlayEvent;

    public void Create(string id, IBlockingQueue<Action> queue)
    {
        if (initialized) return;

        this.id = id;
        pendingActionQueue = queue;
        initialized = true;
    }

    public bool IsInitialized() => initialized;

    public bool IsLoading() => initialized && isLoading;

    public virtual bool IsLoaded() => initialized && placement is not null;

    public void Load()
    {
        if (!initialized || isLoading || IsLoaded()) return;

        isLoading = true;
        Request(id!);
    }

    /// <summary>
    /// Detaches the handlers before destroying the ad, so that its end raises no more news here.
    /// The placement field keeps its value, and the caller must clear it, as InterstitialAdWrapper
    /// does before a new request.
    /// </summary>
    public void Cleanup()
    {
        if (placement is not { } ad) return;

        ad.Opened -= OnAdOpening;
        ad.Closed -= OnAdClosed;
        ad.ShowFailed -= OnAdFailedToShow;
        ad.Destroy();
    }

    internal static string? MessageOf(AdError? error) => error is null ? "nullmessage" : error.Description;

    protected abstract void Request(string adUnitId);

    protected abstract void OnAdClosed();

    protected abstract void OnAdFailedToShow(AdError error);

    protected void OnMainThread(Action<string> notify) => pendingActionQueue!.Enqueue(() => notify(id!));

    protected void OnAdLoadFinished(IFullScreenAd? ad, AdError? error)
    {
        // An ad that comes together with an error counts as a failure and is not stored.
        if (ad is null || error is not null) OnAdFailedToLoad(error);
        else OnAdLoaded(ad);

        // Cleared last, after the ad is stored. If it were cleared earlier, a Load from another
        // thread could find the unit neither loading nor loaded and send a second request.
        isLoading = false;
    }

    void OnAdLoaded(IFullScreenAd ad)
    {
        // The main thread may show the ad the moment it is stored, so the handlers go on first.
        ad.Closed += OnAdClosed;
        ad.Opened += OnAdOpening;
        ad.ShowFailed += OnAdFailedToShow;
        placement = ad;
        if (AdLoadSuccessEvent is not null) OnMainThread(unit => AdLoadSuccessEvent?.Invoke(unit));
    }

    void OnAdFailedToLoad(AdError? error)
    {
        if (AdLoadFailEvent is not null) OnMainThread(unit => AdLoadFailEvent?.Invoke(unit, MessageOf(error)));
    }

    void OnAdOpening()
    {
        if (AdWillPlayEvent is not null) OnMainThread(unit => AdWillPlayEvent?.Invoke(unit));
    }
}
