/*
 * Carries one notification to the plugin's Schedule; its init-only properties stay as they were
 * set, so a scheduler can keep the instance itself.
 */
namespace Sentrix.Platform;

/// <summary>A notification as the plugin takes it.</summary>
public sealed record NotifData
{
    /// <summary>
    /// Clear takes the same number; avoid -1, which StartNotificationId uses for none.
    /// </summary>
    public int id { get; init; }

    /// <summary>Milliseconds since 1970 began in universal time.</summary>
    public long millisToFire { get; init; }

    public long millisToRepeat { get; init; }
    public string? status { get; init; }
    public string? title { get; init; }
    public string? content { get; init; }
    public string? iconName { get; init; }
    public string? channelId { get; init; }
    public bool clearPreviousNotifications { get; init; }
    public bool vibration { get; init; }
    public bool soundEnabled { get; init; }
    public string? customSoundName { get; init; }
}
