namespace Vantor.Ads.Wrappers;

/// <summary>An interstitial unit. It lasts the whole run, and swaps a used ad for a new one at the next load.</summary>
public sealed class InterstitialAdWrapper : FullScreenAdWrapper
{
    public bool wasUsed;

    public event Action<string>? AdClosedEvent;
    public event Action<string>? AdShowFailEvent;

    public override bool IsLoaded() => base.IsLoaded() && !wasUsed;

    public bool TryShow()
    {
        if (!IsLoaded()) return false;

        placement!.Show();
        return true;
    }

    protected override void Request(string adUnitId)
    {
        Cleanup();
        placement = null;
        wasUsed = false;
        Services.UnitAds.LoadInterstitial(adUnitId, OnAdLoadFinished);
    }

    protected override void OnAdClosed()
    {
        if (AdClosedEvent is not null) OnMainThread(unit => AdClosedEvent?.Invoke(unit));
    }

    protected override void OnAdFailedToShow(AdError error) => OnMainThread(unit => AdShowFailEvent?.Invoke(unit));
}
