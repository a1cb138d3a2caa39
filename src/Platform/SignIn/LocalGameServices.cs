namespace Sentrix.Platform;

/// <summary>
/// A profile on this machine, named by the setting "profile_name" or else by a name drawn once and kept with the game's other values.
/// Each run starts signed out.
/// </summary>
public sealed class LocalGameServices : IGameServices
{
    /// <summary>The other players see the profile's name, so it is never the system's user: that would give the account away.</summary>
    public const string DrawnNameKey = "localProfileName";

    const string DrawnNameStem = "Tanker";

    readonly SortedDictionary<string, double> achievements = [];

    /// <summary>Draws the account's screens; the content sets it at start-up.</summary>
    public static Action<AccountPage>? ShowPage
    {
        get => PerGame<Hooks>.Value.ShowPage;
        set => PerGame<Hooks>.Value.ShowPage = value;
    }

    public static string ProfileName => PlatformSettings.Get("profile_name") ?? DrawnName();

    public PlayerProfile? Player { get; private set; }
    public ISavedGames? SavedGames { get; private set; }
    public string ServerAuthCode => Player?.Id ?? "";

    /// <summary>How many of the next sign-ins are refused, to try the game's handling of that.</summary>
    public int Refusals { get; set; }

    public void Activate(bool withSavedGames) => SavedGames = withSavedGames ? Runtime.System<FolderSavedGames>() : null;

    public void Authenticate(bool silent, Action<bool, string> answer) => Runtime.NextTick(() =>
    {
        bool refused = Refusals > 0 || !App.IsOnline;
        Refusals = Math.Max(Refusals - 1, 0);
        if (!refused) Player = new PlayerProfile(ProfileName, "local:" + ProfileName, PlatformSettings.Get("profile_picture_url", ""));
        answer(!refused, refused ? "Authentication failed" : "Authenticated");
    });

    public void SignOut() => Player = null;

    public void ReportProgress(string achievementId, double percent, Action<bool> answer)
    {
        bool accepted = Player is not null;
        if (accepted) achievements[achievementId] = percent;
        Runtime.NextTick(() => answer(accepted));
    }

    public void ShowAchievements() =>
        Show(AccountPageKind.Achievements, null, achievements.Select(each => ($"{each.Key}: {each.Value:0} %", (Action?)null)));

    public void ShowLeaderboards() => Show(AccountPageKind.Leaderboards, null, []);

    // A saved game is only ever made by the game itself here, so the page has nothing to offer for creating one.
    public void ShowSavedGames(string title, int maxListed, bool canCreate, bool canDelete) => SavedGames?.FetchAll((_, games) => Show(
        AccountPageKind.SavedGames,
        title,
        games.Take(maxListed).Select(game => ($"{game.FileName}  {game.LastModified:g}", canDelete ? () => SavedGames.Delete(game) : (Action?)null))));

    void Show(AccountPageKind kind, string? title, IEnumerable<(string, Action?)> lines)
    {
        if (Player is not null) ShowPage?.Invoke(new AccountPage(kind, Player, SignOut) { Title = title, Lines = [.. lines] });
    }

    /// <summary>A name drawn from the run's seed, so that a test or a picture gets the same one each time, and kept from then on.</summary>
    static string DrawnName()
    {
        // It reaches the disk with the game's next save, as the other values of the outside services do.
        if (!Prefs.Has(DrawnNameKey)) Prefs.SetString(DrawnNameKey, $"{DrawnNameStem}{new RandomSource(Runtime.Options.Seed).Range(1000, 10000)}");

        return Prefs.GetString(DrawnNameKey);
    }

    sealed class Hooks
    {
        public Action<AccountPage>? ShowPage { get; set; }
    }
}
