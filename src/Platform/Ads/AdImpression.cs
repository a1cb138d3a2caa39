namespace Sentrix.Platform;

/// <summary>What the second ad network reports about one showing of an ad.</summary>
public sealed record AdImpression
{
    public double? Revenue { get; init; }
    public string InstanceId { get; init; } = "";
    public string InstanceName { get; init; } = "";
    public string AuctionId { get; init; } = "";
    public string AdNetwork { get; init; } = "";
    public string Placement { get; init; } = "";
    public string AdUnit { get; init; } = "";
}
