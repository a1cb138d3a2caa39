/*
 * Runs the sign-in to the platform's account and what depends on it. Each attempt passes through
 * AuthenticatePlayer and ends in PlayerAuthFinished, which on success runs a waiting screen
 * request and on failure either retries once or announces the failure. Screens for achievements
 * and leaderboards sign the player in first if needed. Init has to run before the cloud-save
 * handler is used.
 */
namespace Game;

/// <summary>Signs the player in and out of the platform's account, opens its screens, and owns the cloud-save handler.</summary>
public static class GameServices
{
    public const string AutoLogPrefsKey = "CanAutoLogGPS";

    const int MaxListedSaves = 10;

    public static ISnapshotHandler snapshots = null!;

    static bool initialized;
    /// <summary>
    /// Holds one screen request while a sign-in runs; a later request replaces it. It survives the
    /// retry and is dropped when the sign-in finally fails.
    /// </summary>
    static Action? afterSignInAction;
    static bool isAuthenticating;
    static IGameServices? gpgs;
    static bool retryAuthOnFail;
    static GameServicesAuthChecker? authChecker;

    public static event Action? PlayerAuthdEvent;

    /// <summary>A sign-in failed and no retry follows.</summary>
    public static event Action? PlayerAuthFailedEvent;

    public static bool IsAuthenticating => isAuthenticating;

    public static bool CanAutoAuth
    {
        // Counts as on until something is stored: a success stores 1, a failure or a sign-out 0.
        get => Prefs.GetInt(AutoLogPrefsKey, 1) == 1;
        set
        {
            Prefs.SetInt(AutoLogPrefsKey, value ? 1 : 0);
            Prefs.Flush();
        }
    }

    /// <summary>
    /// Before Init the service is reached directly, so the sign-in queries work without the stored
    /// client.
    /// </summary>
    static IGameServices Client => gpgs ?? Services.Account;

    public static void Init()
    {
        if (initialized) return;

        initialized = true;
        gpgs = Services.Account;
        // The handler works on the client's saved games, so they are switched on here, before it
        // exists.
        gpgs.Activate(withSavedGames: true);
        snapshots = new AndroidSnapshotHandler();
        snapshots.Init();
    }

    /// <summary>The sign-in at start-up: silent, and if that fails tried once more with the player's help.</summary>
    public static void InitialPlayerAuth()
    {
        retryAuthOnFail = true;
        AuthenticatePlayer(silent: true);
    }

    /// <summary>True when a sign-in was started.</summary>
    public static bool AuthenticatePlayer(bool silent)
    {
        // One attempt at a time. A screen requested during a running attempt still opens, because
        // its action waits for that attempt's success.
        if (IsPlayerAuthenticated() || isAuthenticating) return false;

        isAuthenticating = true;
        Client.Authenticate(silent, (success, message) => PlayerAuthFinished(success, message, false));
        return true;
    }

    public static bool IsPlayerAuthenticated() => Client.Player is not null;

    public static string GetPlayerName() => Client.Player?.DisplayName ?? "Player";

    public static GameServicesUserProfile? GetLocalPlayerProfile() =>
        Client.Player is { } player ? new GameServicesUserProfile(player.DisplayName, player.Id, player.AvatarUrl) : null;

    public static void ReportAchiev(string achievId) =>
        Client.ReportProgress(achievId, 100, success => AchievementReportFinished(achievId, success));

    public static void LogOut()
    {
        CanAutoAuth = false;
        Client.SignOut();
    }

    /// <summary>The platform's screens let the player sign out without telling the game, so it watches for a while.</summary>
    public static void SpawnAuthChecker()
    {
        // Ending the earlier watcher leaves a single one, which starts its count of checks afresh.
        authChecker.OrNull()?.Kill();
        authChecker = World.Create<GameServicesAuthChecker>();
        authChecker.Entity.KeepAcrossLoads();
        authChecker.CheckAuthStatus();
    }

    public static void ShowAchievements() => ShowSignedIn(Client.ShowAchievements, ShowAchievements);

    public static void ShowLeaderboards() => ShowSignedIn(Client.ShowLeaderboards, ShowLeaderboards);

    public static void ShowSnapshots() => Client.ShowSavedGames("Saves", MaxListedSaves, canCreate: false, canDelete: true);

    public static string GetAccessTokenRequestCode() => Client.ServerAuthCode;

    public static void PlayerAuthFinished(bool success, string message, bool wasSilentAttempt)
    {
        if (success) PlayerAuthSuccess();
        else PlayerAuthFailure(message);
    }

    /// <summary>The game has no use for the outcome of a report.</summary>
    public static void AchievementReportFinished(string id, bool success)
    {
    }

    /// <summary>The account keeps nothing that a developer would need to reset.</summary>
    public static void DebugResetPlayerData()
    {
    }

    public static string GetTag() => "[GameServices] ";

    static void PlayerAuthSuccess()
    {
        isAuthenticating = false;
        // The player is signed in by now, so the action goes straight to its screen. It is cleared
        // afterwards so that a later sign-in does not open the screen again.
        afterSignInAction?.Invoke();
        afterSignInAction = null;
        CanAutoAuth = true;
        retryAuthOnFail = false;
        PlayerAuthdEvent?.Invoke();
    }

    static void PlayerAuthFailure(string reason)
    {
        Log.Info(GetTag() + reason);
        CanAutoAuth = false;
        // Must be cleared before the retry, or AuthenticatePlayer would turn it away as a second
        // attempt.
        isAuthenticating = false;
        if (retryAuthOnFail)
        {
            // Cleared first so that there is one retry only: the silent start-up attempt fails,
            // the interactive one follows, and if that fails too the event below is raised.
            retryAuthOnFail = false;
            AuthenticatePlayer(silent: false);
            return;
        }

        afterSignInAction = null;
        PlayerAuthFailedEvent?.Invoke();
    }

    static void ShowSignedIn(Action showScreen, Action tryAgain)
    {
        if (IsPlayerAuthenticated())
        {
            showScreen();
            SpawnAuthChecker();
        }
        else
        {
            // The public method itself is stored, so after the sign-in it comes through here again
            // and starts the watcher as well.
            afterSignInAction = tryAgain;
            AuthenticatePlayer(silent: false);
        }
    }
}
