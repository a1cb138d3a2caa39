/*
 * Lets the scheduler work without knowing its platform: Init comes first, then the channels, to
 * which notifications refer, and then the notifications themselves.
 */
namespace Vantor.Notifications.Internal;

/// <summary>One platform's way of scheduling notifications.</summary>
public interface INotificationSetter
{
    void Init(bool logsEnabled);

    int GetCurrentStartNotifId();

    string GetCurrentStartNotifIdString();

    void InitChannels(List<NotificationChannel> channels);

    void SetNotification(Notification notification);

    void Remove(int[] ids);

    void RemoveAll(bool clearExisting);

    void SetTileNotificationWP8(string id, DateTime dateTime);
}
