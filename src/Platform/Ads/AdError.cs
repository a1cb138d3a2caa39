namespace Sentrix.Platform;

/// <summary>Why an ad did not load or show.</summary>
public sealed record AdError(int Code, string? Description)
{
    public static AdError NoConnection { get; } = new(1, "There is no connection.");
    public static AdError NoFill { get; } = new(2, "There is no ad to serve.");
    public static AdError NotShown { get; } = new(3, "The ad could not be shown.");
}
