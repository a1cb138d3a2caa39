using MessagePack;

namespace Sentrix.Relay;

/// <summary>What the relay says to a client. All the players of a room hear of its events in the same order.</summary>
[Union(0, typeof(RoomList))]
[Union(1, typeof(Joined))]
[Union(2, typeof(JoinRefused))]
[Union(3, typeof(CreationRefused))]
[Union(4, typeof(RoomClosed))]
[Union(5, typeof(PlayerChanged))]
[Union(6, typeof(PlayerLeft))]
[Union(7, typeof(Delivery))]
[Union(8, typeof(Streamed))]
[MessagePackObject]
public abstract record ServerMessage
{
    /// <summary>Whether every member is there.</summary>
    public virtual bool IsSound() => true;

    [MessagePackObject]
    public sealed record RoomList([property: Key(0)] RoomInfo[] Rooms) : ServerMessage
    {
        public override bool IsSound() => Rooms != null && Array.TrueForAll(Rooms, RoomInfo.IsSound);
    }

    /// <summary>The players come by actor number. The first of them is the master, now and after every leave.</summary>
    [MessagePackObject]
    public sealed record Joined(
        [property: Key(0)] int Ticket,
        [property: Key(1)] RoomInfo Room,
        [property: Key(2)] int Actor,
        [property: Key(3)] PlayerInfo[] Players) : ServerMessage
    {
        public override bool IsSound() => RoomInfo.IsSound(Room)
            && Players != null && Array.TrueForAll(Players, PlayerInfo.IsSound) && Array.Exists(Players, player => player.Actor == Actor);
    }

    [MessagePackObject]
    public sealed record JoinRefused([property: Key(0)] int Ticket) : ServerMessage;

    [MessagePackObject]
    public sealed record CreationRefused([property: Key(0)] int Ticket) : ServerMessage;

    [MessagePackObject]
    public sealed record RoomClosed : ServerMessage;

    /// <summary>A player has joined, or has a new nickname and properties.</summary>
    [MessagePackObject]
    public sealed record PlayerChanged([property: Key(0)] PlayerInfo Player) : ServerMessage
    {
        public override bool IsSound() => PlayerInfo.IsSound(Player);
    }

    [MessagePackObject]
    public sealed record PlayerLeft([property: Key(0)] int Actor) : ServerMessage;

    /// <summary>The parcels of one post that are meant for this client.</summary>
    [MessagePackObject]
    public sealed record Delivery([property: Key(0)] int Sender, [property: Key(1)] byte[][] Contents) : ServerMessage
    {
        public override bool IsSound() => Contents != null && Array.TrueForAll(Contents, content => content != null);
    }

    [MessagePackObject]
    public sealed record Streamed([property: Key(0)] int Sender, [property: Key(1)] byte[] Content) : ServerMessage
    {
        public override bool IsSound() => Content != null;
    }
}
