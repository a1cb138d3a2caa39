/*
 * Holds what one notification shows, when it fires and repeats, and the channel that decides its
 * sound and vibration.
 */
using Vantor.Notifications.Internal;

namespace Vantor.Notifications;

/// <summary>One local notification.</summary>
public sealed class Notification(int id, NotificationChannel channel)
{
    public int Id { get; set; } = id;
    /// <summary>
    /// Taken from the id once; a later change of Id does not reach it.
    /// </summary>
    public string IdString { get; set; } = id.ToString();

    /// <summary>In local time.</summary>
    public DateTime TimeToFire { get; set; }

    public long MillisToRepeat { get; set; }
    public string? Status { get; set; }
    public string? Title { get; set; }
    public string? Content { get; set; }
    public string? IconName { get; set; }
    public bool ClearPreviousNotifications { get; set; } = true;
    public NotificationChannel Channel { get; set; } = channel;
}
