/*
 * Holds one banner view and reports on it. Create must come first, since before it the queries
 * give false and the commands do nothing. The view's callbacks set volatile flags and queue their
 * news, so subscribers run wherever the queue is emptied.
 */
using Vantor.Networking;

namespace Vantor.Ads.Wrappers;

/// <summary>The first network's banner unit. It loads once, and can then be shown and hidden.</summary>
public sealed class BannerAdWrapper
{
    IBannerView? placement;
    IBlockingQueue<Action>? pendingActionQueue;
    string id = "";
    bool initialized;
    bool visible = true;
    volatile bool isLoading;
    volatile bool isLoaded;

    public event Action<string>? LoadSuccessEvent;
    public event Action<string, string?>? LoadFailEvent;
    public event Action<string>? ClosedEvent;

    /// <summary>
    /// Takes effect once: a later call with another id, size or queue is ignored.
    /// </summary>
    public void Create(string id, (int Width, int Height) size, BannerPosition pos, IBlockingQueue<Action> queue)
    {
        if (initialized) return;

        this.id = id;
        placement = Services.UnitAds.CreateBanner(id, size.Width, size.Height, (int)pos);
        placement.Loaded += OnAdLoaded;
        placement.LoadFailed += OnAdFailedToLoad;
        pendingActionQueue = queue;
        initialized = true;
    }

    public bool IsInitialized() => initialized;

    public bool IsLoading() => initialized && isLoading;

    public bool IsLoaded() => initialized && isLoaded;

    public bool IsVisible() => initialized && visible;

    public void SetVisibility(bool visible)
    {
        if (initialized) this.visible = placement!.Visible = visible;
    }

    /// <summary>
    /// After a failure isLoading is false again, so the load can be retried. After a success
    /// isLoaded stays true and further calls do nothing.
    /// </summary>
    public void Load()
    {
        if (!initialized || isLoaded || isLoading) return;

        isLoading = true;
        placement!.Load();
    }

    public void OnAdClosed(object? sender, EventArgs args)
    {
        if (ClosedEvent is not null) pendingActionQueue?.Enqueue(() => ClosedEvent?.Invoke(id));
    }

    void OnAdLoaded()
    {
        isLoading = false;
        isLoaded = true;
        // The event is tested again when the action runs, because its last handler may have been
        // removed while the action was waiting.
        if (LoadSuccessEvent is not null) pendingActionQueue!.Enqueue(() => LoadSuccessEvent?.Invoke(id));
    }

    void OnAdFailedToLoad(AdError? error)
    {
        isLoading = false;
        if (LoadFailEvent is not null) pendingActionQueue!.Enqueue(() => LoadFailEvent?.Invoke(id, FullScreenAdWrapper.MessageOf(error)));
    }
}
