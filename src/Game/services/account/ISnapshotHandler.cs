namespace Game;

/// <summary>The cloud save as the save manager sees it. Each request says whether it was started.</summary>
public interface ISnapshotHandler
{
    /// <summary>Raised exactly once for each load that was started, on failure too.</summary>
    event Action<Snapshot> SnapshotLoadFinishedEvent;

    void Init();

    bool LoadSnapshot(string snapshotName);

    bool SaveSnapshot(Snapshot snapshot);

    bool DeleteSnapshot(string snapshotName);
}
