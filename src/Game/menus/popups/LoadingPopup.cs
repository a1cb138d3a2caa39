namespace Sentrix;

/// <summary>Covers the screen while a purchase is under way, and gives up by itself if that never ends.</summary>
public sealed class LoadingPopup : PrefabSingleton<LoadingPopup>
{
    public float safeDestroyTime = 10;

    float time;

    public static bool Active => _instance != null;

    public void Show()
    {
        Purchaser.onPurchaseEnded -= OnPurchaseEnded;
        Purchaser.onPurchaseEnded += OnPurchaseEnded;
        time = 0;
    }

    public void Hide()
    {
        Purchaser.onPurchaseEnded -= OnPurchaseEnded;
        Entity.Destroy();
    }

    protected override void OnUpdate()
    {
        if (time > safeDestroyTime) Hide();
        else time += Time.UnscaledDelta;
    }

    protected override void OnDestroy() => Purchaser.onPurchaseEnded -= OnPurchaseEnded;

    void OnPurchaseEnded(bool success) => Hide();
}
