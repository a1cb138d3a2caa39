namespace Game;

/// <summary>The signed-in player's name, id and picture.</summary>
public sealed class GameServicesUserProfile(string displayName, string playerId, string avatarUrl) : PlayerProfile(displayName, playerId, avatarUrl)
{
    /// <summary>Starts loading the picture; true while it is not there yet.</summary>
    public bool PreloadAvatar() => Image is null;
}
