namespace Vantor.GoogleDriveAccess;

/// <summary>An access token and when it runs out. It is a secret, so it is only ever kept in memory.</summary>
public sealed class AccessTokenInfo(string token, DateTime expirationDate)
{
    /// <summary>The store's keys for a token and its expiry. Nothing is written under them; they are only cleared.</summary>
    public const string TokenPrefsKey = "AccessToken";
    public const string TokenExpPrefsKey = "AccessTokenExp";

    static AccessTokenInfo? kept;

    public string Token { get; } = token;
    public DateTime ExpirationDate { get; } = expirationDate;
    public int ExpirationSeconds => Math.Max((int)(ExpirationDate - Clock.Now).TotalSeconds, 0);

    public static AccessTokenInfo? GetFromPrefs() => kept is { Token.Length: > 0 } && kept.ExpirationDate > Clock.Now ? kept : null;

    public static void ClearFromPrefs()
    {
        kept = null;
        Prefs.Delete(TokenPrefsKey);
        Prefs.Delete(TokenExpPrefsKey);
    }

    public void SaveToPrefs() => kept = this;
}
