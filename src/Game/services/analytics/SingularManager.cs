/*
 * Spawns the attribution client once from a template, keeps it across loads, and reports ad
 * revenue. Init sets the key and secret before it starts the client; SendAdImpressionEvent goes
 * through Services.Attribution and does not touch the client field itself.
 */
namespace Sentrix;

/// <summary>Starts the attribution service and tells it what each ad earned.</summary>
public static class SingularManager
{
    public const string TemplatePath = "Prefabs/Singular";

    const string AdPlatform = "second_network";

    static bool initialized;
    static AttributionClient? _singularSDK;

    public static void Init()
    {
        if (initialized) return;

        Entity client = World.Spawn(Resources.Template(TemplatePath)!);
        client.KeepAcrossLoads();
        _singularSDK = client.Get<AttributionClient>();
        _singularSDK.ApiKey = PlatformSettings.Get("attribution_key", "");
        _singularSDK.ApiSecret = PlatformSettings.Get("attribution_secret", "");
        _singularSDK.Start();
        // Set last, so an Init that throws on the way can be called again.
        initialized = true;
    }

    public static void SendAdImpressionEvent(AdImpression impression)
    {
        // An impression without a revenue is dropped; a revenue of zero is still reported.
        if (impression.Revenue is not { } revenue) return;

        Services.Attribution.Report(new AdRevenue(AdPlatform, "USD", revenue)
        {
            AdUnitId = impression.InstanceId,
            AdUnitName = impression.InstanceName,
            ImpressionId = impression.AuctionId,
            NetworkName = impression.AdNetwork,
            PlacementName = impression.Placement,
            AdType = impression.AdUnit,
        });
    }
}
