namespace Sentrix.Relay.Tests;

public sealed class RoomTests : IDisposable
{
    readonly RelayServer relay = RelayServer.Start(new RelayOptions { MaxRooms = 2 });

    public void Dispose() => relay.Dispose();

    [Fact]
    public void A_search_sees_the_listed_properties_through_the_one_grammar_and_is_always_answered()
    {
        using Visitor host = new(relay), seeker = new(relay), stranger = new(relay, version: "2");
        host.Create(division: -2);
        (string? Filter, int Rooms)[] cases =
        [
            ("C0 = -2", 1), ("C0 BETWEEN -2 AND 2", 1), ("C0 = -2 AND C0 BETWEEN -3 AND -2", 1), ("C0 BETWEEN -1 AND 1", 0),
            ("Hidden = 1", 0), ("C0 = -2 AND", 0), ("C0 = 0 OR 1 = 1", 0), ("C0 = -2; DROP", 0), ("C0 = 99999999999", 0),
            ("", 0), (null, 0),
        ];

        Assert.Equal(cases, cases.Select(each => (each.Filter, seeker.Count(each.Filter))).ToArray());
        Assert.Equal(0, stranger.Count("C0 = -2"));
        Assert.Equal(7, seeker.Ask<ServerMessage.JoinRefused>(new ClientMessage.JoinRoom(7, Visitor.Lobby, "nonsense")).Ticket);
    }

    [Fact]
    public void Joining_fills_the_fullest_open_room_and_the_relay_takes_only_so_many()
    {
        using Visitor first = new(relay), second = new(relay), third = new(relay), fourth = new(relay), fifth = new(relay);
        first.Create();
        var fuller = second.Create(division: 1, maxPlayers: 3).Room.Name;
        third.Join("C0 = 1");
        fourth.Ask<ServerMessage.CreationRefused>(new ClientMessage.CreateRoom(1, Visitor.Lobby, 4, []));

        Assert.Equal(fuller, fourth.Join("C0 BETWEEN 0 AND 1").Room.Name);
        Assert.Equal(0, fifth.Count("C0 = 1"));
        first.Link.Send(new ClientMessage.CloseRoom());
        fifth.Await(() => fifth.Count() == 0);
    }

    [Fact]
    public void Posts_are_stamped_and_ordered_and_follow_the_master_when_it_changes()
    {
        using Visitor first = new(relay), second = new(relay), third = new(relay);
        first.Create();
        first.Link.Send(new ClientMessage.Introduce("Ada", [7]));
        first.Count();
        Assert.Equal("Ada", second.Join().Players[0].Nickname);
        third.Join();
        second.Next<ServerMessage.PlayerChanged>();

        // Only the master can close the room.
        third.Link.Send(new ClientMessage.CloseRoom());
        ClientMessage.Post post = new([new(ForMasterOnly: true, [1]), new(ForMasterOnly: false, [2])]);
        third.Link.Send(post);
        Assert.Equal([[2]], second.Next<ServerMessage.Delivery>().Contents);

        first.Link.Send(new ClientMessage.LeaveRoom());
        Assert.Equal(1, second.Next<ServerMessage.PlayerLeft>().Actor);
        third.Link.Send(post);
        var delivery = second.Next<ServerMessage.Delivery>();
        Assert.Equal(3, delivery.Sender);
        Assert.Equal([[1], [2]], delivery.Contents);

        using Visitor late = new(relay);
        Assert.Equal([2, 3, 4], late.Join().Players.Select(player => player.Actor));
    }

    [Fact]
    public void A_silent_client_is_dropped_and_the_others_hear_when_the_relay_stops()
    {
        using Visitor host = new(relay), silent = new(relay, ownThreads: false);
        host.Create();
        silent.Join();
        host.Next<ServerMessage.PlayerChanged>();
        Assert.Equal(2, host.Next<ServerMessage.PlayerLeft>().Actor);

        relay.Dispose();
        host.Await(() => !host.IsConnected);
    }
}
