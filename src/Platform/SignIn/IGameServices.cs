namespace Sentrix.Platform;

/// <summary>The platform's account of the player: sign-in, its own screens, and saved games.</summary>
public interface IGameServices
{
    /// <summary>Null while nobody is signed in.</summary>
    PlayerProfile? Player { get; }

    /// <summary>Null until the client has been activated with saved games.</summary>
    ISavedGames? SavedGames { get; }

    /// <summary>A code with which a game server could check who the player is; empty while nobody is signed in.</summary>
    string ServerAuthCode { get; }

    void Activate(bool withSavedGames);

    /// <summary>Answers with whether the player is now signed in, and a message.</summary>
    void Authenticate(bool silent, Action<bool, string> answer);

    void SignOut();

    void ReportProgress(string achievementId, double percent, Action<bool> answer);

    void ShowAchievements();

    void ShowLeaderboards();

    void ShowSavedGames(string title, int maxListed, bool canCreate, bool canDelete);
}
