namespace Sentrix.Platform;

/// <summary>A notification channel as the plugin takes it.</summary>
public sealed record NotifChannelData
{
    public string? id { get; init; }
    public string? displayName { get; init; }
    public string? description { get; init; }
    public int importance { get; init; }
    public bool soundEnabled { get; init; }
    public string? customSound { get; init; }
    public bool vibrating { get; init; }
}
