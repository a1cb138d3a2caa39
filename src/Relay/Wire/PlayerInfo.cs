using MessagePack;

namespace Sentrix.Relay;

/// <summary>A player of a room as the relay describes them.</summary>
[MessagePackObject]
public sealed record PlayerInfo([property: Key(0)] int Actor, [property: Key(1)] string Nickname, [property: Key(2)] byte[] Properties)
{
    public static bool IsSound(PlayerInfo? player) =>
        player is { Actor: > 0 and <= Protocol.MaxActorNumber, Properties: not null } && Protocol.IsSound(player.Nickname);
}
