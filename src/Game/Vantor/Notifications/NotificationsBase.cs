/*
 * Gives a game component its notification calls, which go to a setter for the platform.
 * InitInternal must run first: it prepares the setter, lets the subclass fill the channels and
 * registers them.
 */
using Vantor.Notifications.Internal;

namespace Vantor.Notifications;

/// <summary>The base of a game's notification scheduler, which only has to name its channels.</summary>
public abstract class NotificationsBase<T> : Component where T : NotificationsBase<T>
{
    protected INotificationSetter notifSetter = new NotificationSetterAndroid();
    protected List<NotificationChannel> channels = [];

    /// <summary>Fills <see cref="channels"/>.</summary>
    public abstract void InitChannels();

    public void InitInternal(bool enableLogs)
    {
        notifSetter.Init(enableLogs);
        // The setter is ready before the channels, and the list must be filled before it is handed
        // over below.
        InitChannels();
        notifSetter.InitChannels(channels);
    }

    public int GetCurrentStartNotifId() => notifSetter.GetCurrentStartNotifId();

    /// <summary>
    /// Converts the number itself instead of asking the setter for its text.
    /// </summary>
    public string GetCurrentStartNotifIdString() => GetCurrentStartNotifId().ToString();

    public void SetNotification(Notification notification) => notifSetter.SetNotification(notification);

    public void Remove(int[] ids) => notifSetter.Remove(ids);

    public void RemoveAll(bool clearExisting) => notifSetter.RemoveAll(clearExisting);

    public void SetTileNotificationWP8(string id, DateTime dateTime) => notifSetter.SetTileNotificationWP8(id, dateTime);

    public NotificationChannel? GetChannel(string id) => channels.Find(channel => channel.Id == id);

    public string GetTag() => $"[{Entity.Name}] ";
}
