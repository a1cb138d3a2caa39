namespace Vantor.Notifications.Internal;

/// <summary>Schedules nothing, and never reports a start from a notification.</summary>
public sealed class NotificationSetterIos : NotificationSetterNull
{
    public override int GetCurrentStartNotifId() => -1;

    public override string GetCurrentStartNotifIdString() => "";
}
