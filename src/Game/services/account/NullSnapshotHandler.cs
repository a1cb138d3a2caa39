namespace Game;

/// <summary>For a build without a cloud: it refuses every request, so the local save is always used.</summary>
public sealed class NullSnapshotHandler : ISnapshotHandler
{
    public event Action<Snapshot> SnapshotLoadFinishedEvent = _ => { };

    public void Init()
    {
    }

    public bool LoadSnapshot(string snapshotName) => false;

    public bool SaveSnapshot(Snapshot snapshot) => false;

    public bool DeleteSnapshot(string snapshotName) => false;
}
