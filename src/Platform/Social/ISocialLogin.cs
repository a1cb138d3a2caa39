namespace Sentrix.Platform;

/// <summary>The answer to a login or a request; <paramref name="Error"/> is null on success.</summary>
public sealed record SocialResult(string? Error = null, bool Cancelled = false, Texture? Texture = null);

/// <summary>A social network's login.</summary>
public interface ISocialLogin
{
    bool IsInitialized { get; }
    bool IsLoggedIn { get; }

    /// <summary>Null while nobody is logged in.</summary>
    string? FirstName { get; }

    bool HasAccessToken { get; }

    void Init(Action completed, Action<bool> appShownChanged);

    void ActivateApp();

    void LogIn(IReadOnlyList<string> readPermissions, Action<SocialResult?> answer);

    void LogOut();

    void Get(string path, Action<SocialResult?> answer);
}
