namespace Sentrix.Platform;

/// <summary>Who is signed in.</summary>
public class PlayerProfile(string displayName, string id, string avatarUrl)
{
    WebRequest? download;

    public string DisplayName { get; } = displayName;
    public string Id { get; } = id;
    public string AvatarUrl { get; } = avatarUrl;

    /// <summary>The first read starts the download; null until the picture is there.</summary>
    public Sprite? Image
    {
        get
        {
            download ??= WebRequest.Get(AvatarUrl);
            return field ??= download.Succeeded ? Sprite.Decode(download.Bytes) : null;
        }
    }
}
