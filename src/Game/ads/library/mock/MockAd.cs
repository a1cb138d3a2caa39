/*
 * Draws the mock ad and reports how it ended: an interstitial is one full-screen button that
 * closes with success, while a rewarded ad offers success and failure. Whoever creates it must
 * fill in setter before a button is pressed, because End hands the result to it.
 */
namespace Vantor.Ads;

/// <summary>A mock ad over the whole screen, drawn with the developer controls.</summary>
public sealed class MockAd : Component
{
    const int FontSize = 30;

    public string adId = "";
    public bool isRewarded;
    public MockAdSetter setter = null!;

    protected override void OnDevGui()
    {
        var screen = new Rect(0, 0, Screen.Width, Screen.Height);
        if (!isRewarded)
        {
            if (DevGui.Button(screen, "This is an interstitial\nAd unit: " + adId, FontSize, bold: true)) End(success: true);
            return;
        }

        DevGui.Box(screen, "This is a rewarded vid\nAd unit: " + adId, FontSize, bold: true);
        // On a 1000 by 500 screen each button is 500 by 100, with Failure starting at x = 500.
        float width = Screen.Width / 2f;
        float height = Screen.Height / 5f;
        if (DevGui.Button(new Rect(0, 0, width, height), "Success")) End(success: true);
        else if (DevGui.Button(new Rect(width, 0, width, height), "Failure")) End(success: false);
    }

    void End(bool success)
    {
        Entity.Active = false;
        Entity.Destroy();
        setter.AdClosed(adId, success);
    }
}
