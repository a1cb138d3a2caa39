/*
 * Listens for recorded ad impressions and hands those that are not null to SingularManager; each
 * call of Register subscribes once more, so call it once.
 */
namespace Sentrix;

/// <summary>Passes the second ad network's impressions on to attribution.</summary>
public static class AdImpressionTrack
{
    public static void Register() => Services.AgentAds.ImpressionRecorded += OnAdImpressionSuccess;

    public static void OnAdImpressionSuccess(AdImpression? impression) => SendAdImpressionEvent(impression);

    public static void SendAdImpressionEvent(AdImpression? impression)
    {
        if (impression is not null) SingularManager.SendAdImpressionEvent(impression);
    }
}
