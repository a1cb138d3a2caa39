/*
 * Wraps the social service's login and keeps its confirmed state and the player's picture.
 * Start-up and login both end in RefreshIsLoggedIn, which asks the network, stores the answer,
 * then lets its continuation fetch a missing picture and raise an event. Init must have succeeded
 * before a picture is given out.
 */
using Vantor.Core;

namespace Sentrix.Facebook;

/// <summary>The social login: a confirmed logged-in flag and the player's picture, each change announced by an event.</summary>
public sealed class FacebookManager : Singleton<FacebookManager>
{
    public const string Tag = "[FacebookManager] ";

    Texture? _profileAvatarTexture;
    Sprite? _profileAvatarSprite;

    public static event Action? InitCompletedEvent;
    public static event Action? LoginChangedEvent;
    public static event Action? ProfileAvatarChangedEvent;

    public bool IsLoggedIn { get; set; }
    public bool IsInitialized => Services.Social.IsInitialized;

    public void Init()
    {
        // A failed start raises no event, and calling Init again tries anew.
        if (!IsInitialized) Services.Social.Init(OnInitComplete, _ => { });
    }

    public void Login() => Services.Social.LogIn(["public_profile"], OnLoginComplete);

    public void Logout()
    {
        Services.Social.LogOut();

        // The next to log in may be somebody else.
        _profileAvatarTexture = null;
        // LoadMissingPicture downloads only while this is null, so clearing it is what lets the
        // next login fetch a picture.
        _profileAvatarSprite = null;
        IsLoggedIn = false;
        LoginChangedEvent?.Invoke();
    }

    /// <summary>Null until the picture has arrived; asking for it starts the download.</summary>
    public Sprite? GetUserProfilePicture()
    {
        if (!IsInitialized || !IsLoggedIn) return null;

        LoadMissingPicture();
        return _profileAvatarSprite;
    }

    public void LoadProfilePicture() => LoadUserPicture("me");

    public void LoadUserPicture(string userID)
    {
        // Without an access token nothing is requested and no event follows.
        if (Services.Social.HasAccessToken) Services.Social.Get(userID + "/picture?width=100&height=100", OnLoadPictureComplete);
    }

    /// <summary>A stored login may have run out, so it counts only once the network has answered to it.</summary>
    public void RefreshIsLoggedIn(Action<bool> callback)
    {
        // No result at all counts as not logged in, as does any error text. Without a stored login
        // the callback runs at once, before this method returns.
        if (Services.Social.IsLoggedIn) Services.Social.Get("/me", result => Confirm(result is { Error: null or "" }));
        else Confirm(false);

        void Confirm(bool loggedIn)
        {
            IsLoggedIn = loggedIn;
            callback(loggedIn);
        }
    }

    protected override void OnPause(bool paused)
    {
        if (!paused && IsInitialized) Services.Social.ActivateApp();
    }

    void OnInitComplete()
    {
        Services.Social.ActivateApp();
        // Provisional: the stored login counts until the network's answer overwrites it.
        IsLoggedIn = Services.Social.IsLoggedIn;
        RefreshIsLoggedIn(OnInitComplete_Continue);
    }

    void OnInitComplete_Continue(bool loggedIn)
    {
        LoadMissingPicture();
        InitCompletedEvent?.Invoke();
    }

    void OnLoginComplete(SocialResult? result)
    {
        Services.Social.ActivateApp();
        // A cancelled or incomplete login stops here, with the flag unchanged and no event.
        if (result is not null && Services.Social.FirstName is not null) RefreshIsLoggedIn(OnLoginComplete_Continue);
    }

    void OnLoginComplete_Continue(bool loggedIn)
    {
        LoadMissingPicture();
        // Raised even when the network did not confirm the login, so listeners must read
        // IsLoggedIn.
        LoginChangedEvent?.Invoke();
    }

    void LoadMissingPicture()
    {
        if (IsLoggedIn && _profileAvatarSprite is null) LoadProfilePicture();
    }

    void OnLoadPictureComplete(SocialResult? result)
    {
        // A failed download leaves the sprite as it was; if that is null, the next request tries
        // again.
        if (result?.Texture is null) return;

        _profileAvatarTexture = result.Texture;
        _profileAvatarSprite = new Sprite(_profileAvatarTexture);
        ProfileAvatarChangedEvent?.Invoke();
    }
}
