/*
 * Routes each decoded message by its type. Besides the LeaveRoom message, the end of a connection
 * also leads to Leave. Joining and creating both end in Seat, and both refuse a guest that already
 * has a room, so a guest sits in one at most. A room stays in the list from its creation until its
 * last player leaves.
 */
namespace Sentrix.Relay;

/// <summary>The relay's rooms: answers searches, opens and removes rooms, and hands every other message to its sender's room.</summary>
sealed class Lobby(RelayOptions options, RelayLog log)
{
    const int LongestList = 16;

    readonly List<Room> rooms = [];
    long roomsOpened;

    public void Receive(Guest guest, ClientMessage message, TimeSpan now)
    {
        switch (message)
        {
            case ClientMessage.Broadcast broadcast:
                guest.Room?.Stream(guest, broadcast.Content);
                break;
            case ClientMessage.Post post:
                guest.Room?.Deliver(guest, post.Parcels);
                break;
            case ClientMessage.ListRooms search:
                var found = Search(guest, search.Lobby, search.Filter).Take(LongestList);
                guest.Send(new ServerMessage.RoomList([.. found.Select(room => room.Listing)]));
                break;
            case ClientMessage.JoinRoom request:
                Join(guest, request, now);
                break;
            case ClientMessage.CreateRoom request:
                Create(guest, request, now);
                break;
            case ClientMessage.Introduce player:
                guest.Room?.Introduce(guest, player.Nickname, player.Properties);
                break;
            case ClientMessage.CloseRoom:
                guest.Room?.Close(guest);
                break;
            case ClientMessage.LeaveRoom:
                Leave(guest, "left", now);
                break;
        }
    }

    public void Leave(Guest guest, string how, TimeSpan now)
    {
        // A guest that left by message and disconnects later comes here again, now without a room,
        // and nothing happens.
        if (guest.Room is not { } room) return;

        room.Remove(guest);
        if (room.PlayerCount == 0) rooms.Remove(room);
        // Removal clears the guest's room but not its Player, so the actor number can still be
        // logged.
        log.Event(how, $"{room.Name}: player {guest.Player.Actor} {how}", now);
    }

    /// <summary>
    /// A filter that does not parse finds no room, rather than every room.
    /// </summary>
    IEnumerable<Room> Search(Guest guest, string? lobby, string? filterText) =>
        LobbyFilter.Parse(filterText) is { } filter ? rooms.Where(room => room.Admits(guest, lobby, filter)) : [];

    void Join(Guest guest, ClientMessage.JoinRoom request, TimeSpan now)
    {
        // MaxBy gives null when nothing matches and the first of equals: among rooms of 3, 5 and 5
        // players, the earlier-opened 5 wins.
        if (guest.Room == null && Search(guest, request.Lobby, request.Filter).MaxBy(room => room.PlayerCount) is { } fullest)
            Seat(guest, fullest, request.Ticket, now);
        else
            guest.Send(new ServerMessage.JoinRefused(request.Ticket));
    }

    void Create(Guest guest, ClientMessage.CreateRoom request, TimeSpan now)
    {
        // The message's own IsSound passes these requests unchecked, so their limits are enforced
        // here, and a refusal still carries the ticket.
        if (guest.Room != null || rooms.Count >= options.MaxRooms || !Protocol.IsSound(request.Lobby)
            || request.MaxPlayers is < 1 or > Protocol.MaxPlayersInRoom || !RoomProperty.AreSound(request.Properties))
        {
            guest.Send(new ServerMessage.CreationRefused(request.Ticket));
            return;
        }

        // The counter only rises, so a removed room's name is not given out again.
        var room = new Room($"room {++roomsOpened}", request.Lobby, guest.GameVersion, request.MaxPlayers, request.Properties!);
        rooms.Add(room);
        Seat(guest, room, request.Ticket, now);
    }

    void Seat(Guest guest, Room room, int ticket, TimeSpan now)
    {
        // Must come before the log line, which reads the actor number assigned here.
        room.Add(guest, ticket);
        log.Event("joined", $"{room.Name}: player {guest.Player.Actor} joined from {guest.Peer.Address}", now);
    }
}
