namespace Sentrix.Platform;

/// <summary>Writes revenue records to "analytics/revenue.jsonl" in the data folder. It needs no credentials and keeps none.</summary>
public sealed class LocalAttribution : IAttribution
{
    JsonLines? file;

    public void Start(string apiKey, string apiSecret) => file ??= new JsonLines("analytics/revenue");

    public void Report(AdRevenue revenue) => file?.Append(revenue);
}
