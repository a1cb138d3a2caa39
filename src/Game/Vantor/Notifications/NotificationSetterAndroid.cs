/*
 * Forwards to the static NotificationsAndroid, which must be given its plugin by Init before the
 * other calls. What is not overridden comes from the base: the start id as text is the number
 * converted, and tiles do nothing.
 */
namespace Vantor.Notifications.Internal;

/// <summary>Schedules through the notification plugin.</summary>
public sealed class NotificationSetterAndroid : NotificationSetterNull
{
    public override void Init(bool logsEnabled) => NotificationsAndroid.Init(logsEnabled);

    public override int GetCurrentStartNotifId() => NotificationsAndroid.GetCurrNum();

    public override void InitChannels(List<NotificationChannel> channels) => channels.ForEach(NotificationsAndroid.CreateChannel);

    public override void SetNotification(Notification notification) => NotificationsAndroid.SetNotification(notification);

    public override void Remove(int[] ids) => NotificationsAndroid.Remove(ids);

    public override void RemoveAll(bool clearExisting) => NotificationsAndroid.RemoveAll(clearExisting);
}
