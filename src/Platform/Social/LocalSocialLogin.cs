/*
 * Plays a social login from two flags in memory and the state of App.IsOnline. Init, LogIn and Get
 * answer through Runtime.NextTick, so callbacks run after the call has returned, while LogOut
 * takes effect at once.
 */
using SkiaSharp;

namespace Sentrix.Platform;

/// <summary>Logs the local profile in, with a drawn picture. No network is asked.</summary>
public sealed class LocalSocialLogin : ISocialLogin
{
    const int PictureSize = 100;

    public bool IsInitialized { get; private set; }
    public bool IsLoggedIn { get; private set; }
    public string? FirstName => IsLoggedIn ? LocalGameServices.ProfileName : null;
    public bool HasAccessToken => IsLoggedIn;
    public int Activations { get; private set; }

    public void Init(Action completed, Action<bool> appShownChanged) => Runtime.NextTick(() =>
    {
        IsInitialized = true;
        completed();
    });

    public void ActivateApp() => Activations++;

    /// <summary>
    /// The connection is read when the answer is due, and a failed attempt also ends an earlier
    /// login.
    /// </summary>
    public void LogIn(IReadOnlyList<string> readPermissions, Action<SocialResult?> answer) => Runtime.NextTick(() =>
    {
        IsLoggedIn = App.IsOnline;
        answer(new SocialResult(IsLoggedIn ? null : "There is no connection."));
    });

    public void LogOut() => IsLoggedIn = false;

    /// <summary>
    /// A LogOut before the next tick turns the answer into an error; a path without "/picture"
    /// succeeds with no texture.
    /// </summary>
    public void Get(string path, Action<SocialResult?> answer) => Runtime.NextTick(() => answer(
        IsLoggedIn && App.IsOnline ? new SocialResult(Texture: path.Contains("/picture") ? Picture() : null) : new SocialResult("Not logged in.")));

    static Texture Picture() => new Sprite("Profile", PictureSize, PictureSize, canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.SteelBlue };
        canvas.DrawRect(0, 0, PictureSize, PictureSize, paint);
        paint.Color = SKColors.White;
        canvas.DrawCircle(50, 38, 18, paint);
        // Spans 62 to 130 downwards, so only its top 38 rows fall inside the picture, as
        // shoulders.
        canvas.DrawOval(50, 96, 34, 34, paint);
    }).ToTexture(PictureSize);
}
