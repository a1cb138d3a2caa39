namespace Vantor.Ads;

/// <summary>A mock ad over the whole screen, drawn with the developer controls.</summary>
public sealed class MockAd : Component
{
    public string adId = "";
    public bool isRewarded;
    public MockAdSetter setter = null!;

    public void End(bool success)
    {
        Entity.Active = false;
        Entity.Destroy();
        setter.AdClosed(adId, success);
    }
}
