namespace Sentrix.Platform;

/// <summary>Whom the first network's ads must suit. Null leaves a point unspecified.</summary>
public sealed record AdAudience
{
    /// <summary>"G", "PG", "T" or "MA".</summary>
    public string? MaxContentRating { get; init; }
    public bool? ChildDirected { get; init; }
    public bool? UnderAgeOfConsent { get; init; }
    public IReadOnlyList<string> TestDeviceIds { get; init; } = [];
}
