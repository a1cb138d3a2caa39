/*
 * Copies notifications and channels field by field into the plugin's own records and passes
 * removals on. Init fetches the plugin from Services and stores it in a static field that the
 * other calls use. Times are converted by GetMillisFromDate, which keeps its starting point for
 * the rest of the run.
 */
namespace Vantor.Notifications.Internal;

/// <summary>Turns the library's records into the notification plugin's. <see cref="Init"/> comes first.</summary>
public static class NotificationsAndroid
{
    static INotificationPlugin pluginClass = null!;
    static DateTime? startTime;

    public static void Init(bool logsEnabled)
    {
        pluginClass = Services.Notifications;
        pluginClass.Init(logsEnabled);
    }

    public static int GetCurrNum() => pluginClass.StartNotificationId;

    public static void CreateChannel(NotificationChannel channel) => pluginClass.CreateChannel(new NotifChannelData
    {
        id = channel.Id,
        displayName = channel.DisplayName,
        description = channel.Description,
        importance = (int)channel.Importance,
        soundEnabled = channel.SoundEnabled,
        customSound = channel.CustomSoundName,
        vibrating = channel.VibrationEnabled,
    });

    /// <summary>
    /// Sound needs both the channel's switch and an importance above Low: with sound on and
    /// importance Low, soundEnabled is sent as false.
    /// </summary>
    public static void SetNotification(Notification notification) => pluginClass.Schedule(new NotifData
    {
        id = notification.Id,
        millisToFire = GetMillisFromDate(notification.TimeToFire),
        millisToRepeat = notification.MillisToRepeat,
        status = notification.Status,
        title = notification.Title,
        content = notification.Content,
        iconName = notification.IconName,
        channelId = notification.Channel.Id,
        clearPreviousNotifications = notification.ClearPreviousNotifications,
        vibration = notification.Channel.VibrationEnabled,
        soundEnabled = notification.Channel.SoundEnabled && notification.Channel.DoesImportanceAllowSounds(),
        customSoundName = notification.Channel.CustomSoundName,
    });

    public static void Remove(int id) => pluginClass.Clear(id, true);

    public static void Remove(int[] ids) => Array.ForEach(ids, Remove);

    public static void RemoveAll(bool clearExisting) => pluginClass.ClearAll(clearExisting);

    /// <summary>From local time to milliseconds since 1970 in universal time, by the offset in force at the first use.</summary>
    public static long GetMillisFromDate(DateTime date)
    {
        // The start is the local clock time at the Unix epoch. With an offset of two hours it is
        // 02:00 on the epoch's day, so a local 02:00:01 that day gives 1000.
        startTime ??= DateTime.UnixEpoch + Clock.Provider.GetLocalNow().Offset;
        return (long)(date - startTime.Value).TotalMilliseconds;
    }
}
