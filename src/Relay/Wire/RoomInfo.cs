/*
 * Carries a room's description over the wire by numbered keys, and checks one that has arrived
 * before its members are used.
 */
using MessagePack;

namespace Sentrix.Relay;

/// <summary>A room as the relay describes it.</summary>
[MessagePackObject]
public sealed record RoomInfo(
    [property: Key(0)] string Name,
    [property: Key(1)] int PlayerCount,
    [property: Key(2)] int MaxPlayers,
    [property: Key(3)] RoomProperty[] Properties)
{
    /// <summary>
    /// A null room gives a null name, so the name check has to refuse null before room.Properties
    /// is read.
    /// </summary>
    public static bool IsSound(RoomInfo? room) => Protocol.IsSound(room?.Name) && RoomProperty.AreSound(room.Properties);
}
