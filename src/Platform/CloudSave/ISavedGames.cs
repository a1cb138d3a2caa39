namespace Sentrix.Platform;

public enum SavedGameStatus
{
    Success,
    InternalError,
    BadInputError,
}

/// <summary>What is known of a saved game without reading it. The time stamp is universal time.</summary>
public sealed record SavedGame(string FileName, TimeSpan TotalTimePlayed, DateTime LastModified);

/// <summary>Saved games that follow the player from machine to machine. Requests are carried out in the order of asking.</summary>
public interface ISavedGames
{
    void FetchAll(Action<SavedGameStatus, IReadOnlyList<SavedGame>> answer);

    /// <summary>Opens a saved game, a new one if there is none. Of two conflicting versions, base and unmerged, the caller chooses.</summary>
    void Open(string fileName, Func<SavedGame, SavedGame, SavedGame> resolveConflict, Action<SavedGameStatus, SavedGame?> answer);

    /// <summary>As <see cref="Open"/>, settling a conflict for the version that was played longest.</summary>
    void OpenLongestPlayed(string fileName, Action<SavedGameStatus, SavedGame?> answer);

    void Read(SavedGame game, Action<SavedGameStatus, byte[]> answer);

    /// <summary>Replaces the content, and the played time when one is given.</summary>
    void Commit(SavedGame game, TimeSpan? timePlayed, byte[] content, Action<SavedGameStatus> answer);

    void Delete(SavedGame game);
}
