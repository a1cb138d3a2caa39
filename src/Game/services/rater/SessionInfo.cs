namespace Sentrix;

/// <summary>How this run has gone, which decides whether it is a good moment to ask for a rating.</summary>
public static class SessionInfo
{
    /// <summary>How often the game has been started.</summary>
    public static int Session;

    public static int GameCounter;

    /// <summary>Wins less losses.</summary>
    public static int GameBalance;

    public static int WonInARow;
}
