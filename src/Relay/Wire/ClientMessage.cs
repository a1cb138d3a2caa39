using MessagePack;

namespace Sentrix.Relay;

/// <summary>What a client says to the relay. None names its sender: the relay knows who is speaking.</summary>
[Union(0, typeof(ListRooms))]
[Union(1, typeof(JoinRoom))]
[Union(2, typeof(CreateRoom))]
[Union(3, typeof(CloseRoom))]
[Union(4, typeof(LeaveRoom))]
[Union(5, typeof(Introduce))]
[Union(6, typeof(Post))]
[Union(7, typeof(Broadcast))]
[MessagePackObject]
public abstract record ClientMessage
{
    /// <summary>Whether every member is there and within its limit. The lobby judges requests itself, as it must answer them all.</summary>
    public virtual bool IsSound() => true;

    [MessagePackObject]
    public sealed record ListRooms([property: Key(0)] string? Lobby, [property: Key(1)] string? Filter) : ClientMessage;

    /// <summary>Asks for the fullest open room that matches. The answer repeats the ticket.</summary>
    [MessagePackObject]
    public sealed record JoinRoom([property: Key(0)] int Ticket, [property: Key(1)] string? Lobby, [property: Key(2)] string? Filter)
        : ClientMessage;

    [MessagePackObject]
    public sealed record CreateRoom(
        [property: Key(0)] int Ticket,
        [property: Key(1)] string? Lobby,
        [property: Key(2)] int MaxPlayers,
        [property: Key(3)] RoomProperty[]? Properties) : ClientMessage;

    [MessagePackObject]
    public sealed record CloseRoom : ClientMessage;

    [MessagePackObject]
    public sealed record LeaveRoom : ClientMessage;

    /// <summary>Sets the sender's nickname and properties, which the relay keeps for those who join later.</summary>
    [MessagePackObject]
    public sealed record Introduce([property: Key(0)] string Nickname, [property: Key(1)] byte[] Properties) : ClientMessage
    {
        public override bool IsSound() => Protocol.IsSound(Nickname) && Properties is { Length: <= Protocol.MaxPlayerPropertyBytes };
    }

    /// <summary>All that one tick has for the other players. It arrives whole and in order.</summary>
    [MessagePackObject]
    public sealed record Post([property: Key(0)] Parcel[] Parcels) : ClientMessage
    {
        public override bool IsSound() => Parcels != null && Array.TrueForAll(Parcels, parcel => parcel?.Content != null);
    }

    /// <summary>State that the next message replaces, so that a lost one is not sent again.</summary>
    [MessagePackObject]
    public sealed record Broadcast([property: Key(0)] byte[] Content) : ClientMessage
    {
        public override bool IsSound() => Content is { Length: <= Protocol.MaxStreamBytes };
    }
}
