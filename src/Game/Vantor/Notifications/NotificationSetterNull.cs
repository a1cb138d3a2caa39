namespace Vantor.Notifications.Internal;

/// <summary>For a platform without notifications: it schedules nothing. The other setters override what their platform has.</summary>
public class NotificationSetterNull : INotificationSetter
{
    public virtual void Init(bool logsEnabled) { }

    public virtual int GetCurrentStartNotifId() => 0;

    public virtual string GetCurrentStartNotifIdString() => GetCurrentStartNotifId().ToString();

    public virtual void InitChannels(List<NotificationChannel> channels) { }

    public virtual void SetNotification(Notification notification) { }

    public virtual void Remove(int[] ids) { }

    public virtual void RemoveAll(bool clearExisting) { }

    public virtual void SetTileNotificationWP8(string id, DateTime dateTime) { }
}
