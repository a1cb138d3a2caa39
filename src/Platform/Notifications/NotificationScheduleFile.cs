/*
 * Collects channels and notifications in memory and writes them together as one JSON text when a
 * tick ends. Changes only raise a flag, so many calls in one tick cost one write, and Shutdown
 * runs the same check for whatever came after the last tick.
 */
namespace Sentrix.Platform;

/// <summary>Keeps the schedule in "notifications.json" in the data folder. Nothing is shown on the desktop.</summary>
public sealed class NotificationScheduleFile : EngineSystem, INotificationPlugin
{
    public const string FileName = "notifications.json";

    readonly List<NotifChannelData> channels = [];
    /// <summary>
    /// Sorted by id: scheduling 7 and then 3 writes 3 first.
    /// </summary>
    readonly SortedDictionary<int, NotifData> scheduled = [];
    bool logsEnabled;
    bool changed;

    public int StartNotificationId => -1;

    public void Init(bool logsEnabled) => this.logsEnabled = logsEnabled;

    public void CreateChannel(NotifChannelData channel)
    {
        channels.RemoveAll(known => known.id == channel.id);
        channels.Add(channel);
        changed = true;
    }

    public void Schedule(NotifData notification)
    {
        scheduled[notification.id] = notification;
        changed = true;
    }

    /// <summary>
    /// An unknown id gives false, and the |= keeps a change that is already pending.
    /// </summary>
    public void Clear(int id, bool alsoShown) => changed |= scheduled.Remove(id);

    public void ClearAll(bool alsoShown)
    {
        scheduled.Clear();
        changed = true;
    }

    public override void EndTick()
    {
        if (changed) Write();
    }

    public override void Shutdown() => EndTick();

    void Write()
    {
        changed = false;
        string path = Path.Combine(App.DataFolder, FileName);
        // Made into text before queueing, so later changes to the collections cannot reach this
        // write.
        string text = Json.Write(new { channels, notifications = scheduled.Values }, indented: true);
        DiskQueue.Enqueue(() => AtomicFile.Write(path, text));
        if (logsEnabled) Log.Info($"{scheduled.Count} notifications are scheduled.");
    }
}
