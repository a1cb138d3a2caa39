namespace Sentrix.Platform;

/// <summary>The system's scheduler of local notifications.</summary>
public interface INotificationPlugin
{
    /// <summary>The id of the notification from which the game was started; -1 for none.</summary>
    int StartNotificationId { get; }

    void Init(bool logsEnabled);

    void CreateChannel(NotifChannelData channel);

    /// <summary>Replaces a scheduled notification of the same id.</summary>
    void Schedule(NotifData notification);

    void Clear(int id, bool alsoShown);

    void ClearAll(bool alsoShown);
}
