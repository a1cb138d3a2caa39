/*
 * Keeps each saved game as a JSON file and queues every operation, which BeginTick later runs in
 * the order of asking. Disk trouble becomes InternalError in the answer. Open settles conflicts
 * through Merge, which leaves the chosen version at the path that PathOf gives. Read, Commit and
 * Delete use that path alone, so a game that may have copies has to be opened first.
 */
namespace Sentrix.Platform;

/// <summary>
/// Saved games as files in the folder that the setting "cloud_folder" names, which a file-syncing tool can carry to other machines.
/// A second file that holds the same saved game, as such tools leave behind, is a conflict.
/// </summary>
public sealed class FolderSavedGames : EngineSystem, ISavedGames
{
    const string Ending = ".save";

    readonly string folder = PlatformSettings.Get("cloud_folder") ?? Path.Combine(App.DataFolder, "cloud");
    readonly Queue<Action> requests = [];

    /// <summary>
    /// Copies of a game are listed once, by the first in path order, which need not be the version
    /// that Open would choose.
    /// </summary>
    public void FetchAll(Action<SavedGameStatus, IReadOnlyList<SavedGame>> answer) =>
        Request<IReadOnlyList<SavedGame>>(() => [.. ReadAll().Select(file => file.Stored.Game).DistinctBy(game => game.FileName)], [], answer);

    /// <summary>
    /// With no file to open, the answer is a new game with no time played, and nothing is written
    /// before Commit.
    /// </summary>
    public void Open(string fileName, Func<SavedGame, SavedGame, SavedGame> resolveConflict, Action<SavedGameStatus, SavedGame?> answer) =>
        Request<SavedGame?>(() => Merge(fileName, resolveConflict)?.Game ?? new SavedGame(fileName, TimeSpan.Zero, Clock.UtcNow), null, answer);

    /// <summary>
    /// Only a strictly longer time wins, so on a tie the kept version stays.
    /// </summary>
    public void OpenLongestPlayed(string fileName, Action<SavedGameStatus, SavedGame?> answer) =>
        Open(fileName, (kept, other) => other.TotalTimePlayed > kept.TotalTimePlayed ? other : kept, answer);

    /// <summary>
    /// A missing file gives empty content with Success, which is what a new game reads.
    /// </summary>
    public void Read(SavedGame game, Action<SavedGameStatus, byte[]> answer) =>
        Request(() => ReadFile(PathOf(game.FileName))?.Content ?? [], [], answer);

    public void Commit(SavedGame game, TimeSpan? timePlayed, byte[] content, Action<SavedGameStatus> answer)
    {
        var stored = new StoredGame(new SavedGame(game.FileName, timePlayed ?? game.TotalTimePlayed, Clock.UtcNow), content);
        Request(() => AtomicFile.Write(PathOf(game.FileName), Json.Write(stored)), answer);
    }

    public void Delete(SavedGame game) => Request(() => File.Delete(PathOf(game.FileName)), _ => { });

    public override void BeginTick()
    {
        // The count is taken first, so a request queued by an answer waits for the next tick.
        for (int left = requests.Count; left > 0; left--) Log.Guard(requests.Dequeue());
    }

    /// <summary>A write that was begun as the window closed still needs its open and its commit.</summary>
    public override void Shutdown()
    {
        while (requests.Count > 0) BeginTick();
    }

    static StoredGame? ReadFile(string path) =>
        File.Exists(path) && Json.TryRead<StoredGame>(File.ReadAllText(path)) is { Game.FileName: not null, Content: not null } stored ? stored : null;

    /// <summary>
    /// Escaping keeps separators out of the path: "a/b" becomes "a%2Fb.save".
    /// </summary>
    string PathOf(string fileName) => Path.Combine(folder, Uri.EscapeDataString(fileName) + Ending);

    IEnumerable<(string Path, StoredGame Stored)> ReadAll() =>
        from path in Directory.Exists(folder) ? Directory.GetFiles(folder, "*" + Ending) : []
        let stored = ReadFile(path)
        where stored is not null
        orderby path
        select (path, stored);

    StoredGame? Merge(string fileName, Func<SavedGame, SavedGame, SavedGame> resolveConflict)
    {
        string home = PathOf(fileName);
        StoredGame? kept = ReadFile(home);
        // Copies are matched by the name inside them, so the sync tool may call the file anything
        // ending in ".save". ToList completes the listing before files are moved or deleted.
        foreach ((string path, StoredGame other) in ReadAll().Where(file => file.Stored.Game.FileName == fileName && file.Path != home).ToList())
        {
            // Compared by reference, so resolveConflict has to return one of its two arguments; an
            // equal new record counts as keeping the first. Without a file at home, the first copy
            // is adopted unasked.
            if (kept is null || ReferenceEquals(resolveConflict(kept.Game, other.Game), other.Game))
            {
                File.Move(path, home, overwrite: true);
                kept = other;
            }
            else
            {
                File.Delete(path);
            }
        }

        return kept;
    }

    void Request(Action work, Action<SavedGameStatus> answer) => requests.Enqueue(() =>
    {
        SavedGameStatus status = SavedGameStatus.Success;
        try
        {
            work();
        }
        catch (Exception error) when (AtomicFile.IsDiskTrouble(error))
        {
            status = SavedGameStatus.InternalError;
        }

        answer(status);
    });

    void Request<T>(Func<T> work, T onFailure, Action<SavedGameStatus, T> answer)
    {
        // Stays at onFailure unless work returns, so a failed request still hands over a usable
        // value.
        T result = onFailure;
        Request(() => result = work(), status => answer(status, result));
    }

    sealed record StoredGame(SavedGame Game, byte[] Content);
}
