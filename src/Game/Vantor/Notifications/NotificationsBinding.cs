namespace Vantor.Notifications.Internal;

/// <summary>Housekeeping that other platforms need. Here the plugin does its own, so neither call has anything to do.</summary>
public static class NotificationsBinding
{
    public static void ClearLocalNotifications() { }

    public static void PrintDebugInfo() { }
}
