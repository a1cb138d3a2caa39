namespace Sentrix.Platform;

/// <summary>The service that ties ad revenue to campaigns.</summary>
public interface IAttribution
{
    void Start(string apiKey, string apiSecret);

    void Report(AdRevenue revenue);
}
