/*
 * Loads, saves and deletes a named cloud save through callbacks of the platform's saved games. A
 * load runs in steps: list the saves, open the wanted one, read its bytes, then hand the filled
 * snapshot to the finished event; a failure at any step goes to the same event with an error text.
 * A save opens the game and commits to it, without an event. One busy flag spans the whole chain
 * of a load or save.
 */
using System.Text;

namespace Game;

/// <summary>The cloud save over the platform's saved games. It loads or saves one at a time and refuses requests meanwhile.</summary>
public sealed class AndroidSnapshotHandler : ISnapshotHandler
{
    public bool snapshotsEnabled = true;

    /// <summary>
    /// Set when a load or save starts. Each path through the callbacks has to clear it, or
    /// CheckIfReady refuses all later requests.
    /// </summary>
    bool isWorking;
    IGameServices? gpgs;

    public event Action<Snapshot> SnapshotLoadFinishedEvent = _ => { };

    /// <summary>
    /// Usable only after Init, and with saved games activated, which GameServices.Init does first.
    /// </summary>
    ISavedGames Cloud => gpgs!.SavedGames!;

    public void Init() => gpgs = Services.Account;

    public bool LoadSnapshot(string snapshotName)
    {
        if (!CheckIfReady("load")) return false;

        isWorking = true;
        var snapshot = new Snapshot { name = snapshotName };
        Cloud.FetchAll((status, games) => OnListed(snapshot, status, games));
        return true;
    }

    public bool SaveSnapshot(Snapshot snapshot)
    {
        if (!CheckIfReady("save")) return false;

        isWorking = true;
        Cloud.OpenLongestPlayed(snapshot.name, (status, game) =>
        {
            // The snapshot is read when the game has opened, not when the save was requested, so
            // it should not be altered in between. The handler becomes free whatever the commit
            // reports.
            if (status == SavedGameStatus.Success) Cloud.Commit(game!, snapshot.progress, Encoding.UTF8.GetBytes(snapshot.data), _ => isWorking = false);
            else SaveSnapshotFailed(status.ToString());
        });
        return true;
    }

    /// <summary>A delete does not make the handler busy, so that the save which follows it at once is accepted.</summary>
    public bool DeleteSnapshot(string snapshotName)
    {
        if (!CheckIfReady("delete")) return false;

        Cloud.OpenLongestPlayed(snapshotName, (status, game) =>
        {
            if (status == SavedGameStatus.Success) Cloud.Delete(game!);
        });
        return true;
    }

    public bool CheckIfReady(string actionName) => snapshotsEnabled && !isWorking && GameServices.IsPlayerAuthenticated();

    public void SnapshotLoadSuccess(Snapshot snapshot) => FinishLoad(snapshot, "");

    public void SaveSnapshotFailed(string error) => isWorking = false;

    public string GetTag() => "[SnapshotHandler] ";

    /// <summary>
    /// Settles a conflict between two copies: 90 minutes played beats 80, and a tie keeps the
    /// original.
    /// </summary>
    static SavedGame LongerPlayed(SavedGame original, SavedGame unmerged) => unmerged.TotalTimePlayed > original.TotalTimePlayed ? unmerged : original;

    void OnListed(Snapshot snapshot, SavedGameStatus status, IReadOnlyList<SavedGame> games)
    {
        if (status != SavedGameStatus.Success) FinishLoad(snapshot, $"Error fetching: {status}");
        else if (games.All(game => game.FileName != snapshot.name)) FinishLoad(snapshot, $"Error opening: Snapshot {snapshot.name} doesnt exist");
        else Cloud.Open(snapshot.name, LongerPlayed, (opened, game) => OpenedForLoading(snapshot, opened, game));
    }

    void OpenedForLoading(Snapshot snapshot, SavedGameStatus status, SavedGame? game)
    {
        if (status != SavedGameStatus.Success)
        {
            FinishLoad(snapshot, $"Non-success status in OpenedForLoading [{status}]");
            return;
        }

        snapshot.progress = game!.TotalTimePlayed;
        snapshot.savedDate = game.LastModified;
        Cloud.Read(game, (read, bytes) => ReadBinaryFinished(snapshot, read, bytes));
    }

    void ReadBinaryFinished(Snapshot snapshot, SavedGameStatus status, byte[] bytes)
    {
        if (status != SavedGameStatus.Success)
        {
            FinishLoad(snapshot, $"Non-success status in ReadBinaryFinished [{status}]");
            return;
        }

        snapshot.data = Encoding.UTF8.GetString(bytes);
        SnapshotLoadSuccess(snapshot);
    }

    void FinishLoad(Snapshot snapshot, string error)
    {
        snapshot.error = error;
        // Listeners run while the handler is still busy, so a load, save or delete requested from
        // inside one is refused.
        SnapshotLoadFinishedEvent(snapshot);
        isWorking = false;
    }
}
