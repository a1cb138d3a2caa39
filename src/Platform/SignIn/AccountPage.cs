namespace Sentrix.Platform;

public enum AccountPageKind
{
    Achievements,
    Leaderboards,
    SavedGames,
}

/// <summary>One of the account's own screens, for the content to draw.</summary>
public sealed record AccountPage(AccountPageKind Kind, PlayerProfile Player, Action SignOut)
{
    public string? Title { get; init; }

    /// <summary>What the page lists, each line with the action that deletes it, if it may be deleted.</summary>
    public IReadOnlyList<(string Text, Action? Delete)> Lines { get; init; } = [];
}
