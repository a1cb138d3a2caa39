/*
 * Tests rooms through a live relay: searching, joining, posting, naming, and dropping clients that
 * fall behind or go silent. Each Visitor is a separate client, and a test steers several of them
 * from one thread by sending and then waiting for the expected message. Since Next and Ask insist
 * on the kind of the oldest unread message, a test must take or clear earlier news before it asks
 * for something else. The shared relay allows two rooms and is new for each test; the test of slow
 * clients starts its own to read its log.
 */
using System.Diagnostics;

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

        // The room has C0 = -2 listed and Hidden = 1 unlisted, so a search for Hidden finds
        // nothing though the value matches. Broken, overlong, empty and null filters must give an
        // empty list, as Count fails if no answer comes.
        Assert.Equal(cases, cases.Select(each => (each.Filter, seeker.Count(each.Filter))).ToArray());
        // The stranger differs from the seeker only in its version, which is enough to hide the
        // room.
        Assert.Equal(0, stranger.Count("C0 = -2"));
        // The refusal carries the ticket of the request, 7, by which a client can tell which
        // question was answered.
        Assert.Equal(7, seeker.Ask<ServerMessage.JoinRefused>(new ClientMessage.JoinRoom(7, Visitor.Lobby, "nonsense")).Ticket);
    }

    [Fact]
    public void Joining_fills_the_fullest_open_room_and_the_relay_takes_only_so_many()
    {
        using Visitor first = new(relay), second = new(relay), third = new(relay), fourth = new(relay), fifth = new(relay);
        first.Create();
        // Three seats, so that the two joins below fill this room exactly.
        var fuller = second.Create(division: 1, maxPlayers: 3).Room.Name;
        third.Join("C0 = 1");
        fourth.Ask<ServerMessage.CreationRefused>(new ClientMessage.CreateRoom(1, Visitor.Lobby, 4, []));

        // Both rooms match, but this one has two players and the first room only one. The join
        // makes it three of three, so the next search no longer lists it.
        Assert.Equal(fuller, fourth.Join("C0 BETWEEN 0 AND 1").Room.Name);
        Assert.Equal(0, fifth.Count("C0 = 1"));
        first.Link.Send(new ClientMessage.CloseRoom());
        // The closing travels on another link, so nothing orders it before this search; the
        // condition therefore asks afresh each time until the room is gone.
        fifth.Await(() => fifth.Count() == 0);
    }

    [Fact]
    public void Posts_are_stamped_and_ordered_and_follow_the_master_when_it_changes()
    {
        using Visitor first = new(relay), second = new(relay), third = new(relay);
        first.Create();
        first.Link.Send(new ClientMessage.Introduce("Ada", [7]));
        // Used as a barrier: an answer to this later request on the same link shows that the
        // introduction has been handled before the second visitor joins.
        first.Count();
        Assert.Equal("Ada", second.Join().Players[0].Nickname);
        third.Join();
        // Takes the news of the third visitor's arrival off the queue, or the next call would meet
        // it instead of the delivery.
        second.Next<ServerMessage.PlayerChanged>();

        // Only the master can close the room.
        third.Link.Send(new ClientMessage.CloseRoom());
        ClientMessage.Post post = new([new(ForMasterOnly: true, [1]), new(ForMasterOnly: false, [2])]);
        third.Link.Send(post);
        // The second visitor is not the master yet, so the parcel marked for the master only is
        // withheld.
        Assert.Equal([[2]], second.Next<ServerMessage.Delivery>().Contents);

        first.Link.Send(new ClientMessage.LeaveRoom());
        // Waiting for this before the third visitor posts makes sure that the master has changed
        // by then.
        Assert.Equal(1, second.Next<ServerMessage.PlayerLeft>().Actor);
        third.Link.Send(post);
        var delivery = second.Next<ServerMessage.Delivery>();
        Assert.Equal(3, delivery.Sender);
        // Now both parcels arrive, in the order they were posted, which shows that the second
        // visitor has become master.
        Assert.Equal([[1], [2]], delivery.Contents);

        using Visitor late = new(relay);
        // Actor 1 has left, yet the newcomer gets 4: a number is not handed out again here.
        Assert.Equal([2, 3, 4], late.Join().Players.Select(player => player.Actor));
    }

    [Fact]
    public void No_two_players_of_a_room_share_a_name_and_one_that_is_renamed_hears_its_new_name()
    {
        using Visitor first = new(relay), second = new(relay), third = new(relay), watcher = new(relay);
        Dictionary<Visitor, int> actors = new()
        {
            [first] = first.Create().Actor,
            [second] = second.Join().Actor,
            [third] = third.Join().Actor,
        };
        watcher.Join();
        var longName = new string('x', Protocol.MaxTextLength);
        // One letter and twelve surrogate pairs make 25 chars, so a cut after 18 would split a
        // pair. The expected name keeps 17: the letter and eight whole faces.
        var faces = "a" + string.Concat(Enumerable.Repeat("\U0001F600", 12));
        (Visitor Who, string Asked, string Given)[] cases =
        [
            (first, "Ada", "Ada"), (second, "ada", "ada 2"), (third, "Ada", "Ada 3"), (first, "Ada", "Ada"),
            (second, longName, longName), (third, longName, new string('x', 18) + " 2"),
            (first, "Ada Lovelace the Great", "Ada Lovelace the Great"), (second, "Ada Lovelace the Grand", "Ada Lovelace the G 2"),
            (first, faces, faces), (third, faces, faces[..17] + " 2"),
        ];

        foreach (var (who, asked, given) in cases)
        {
            // HeardName accepts exactly one piece of news about an actor, so news from earlier
            // cases has to go first.
            foreach (var each in (Visitor[])[who, watcher]) each.Heard.Clear();
            who.Link.Send(new ClientMessage.Introduce(asked, []));
            Assert.Equal(given, HeardName(watcher, actors[who]));
            // The one who asked is checked only when it was given another name than it asked for.
            if (given != asked) Assert.Equal(given, HeardName(who, actors[who]));
            // A name granted as asked may use the full text length, but one that was altered must
            // fit the shorter shown length, number included.
            Assert.InRange(given.Length, 0, given == asked ? Protocol.MaxTextLength : Protocol.LongestShownName);
        }

        // Another room's names are its own.
        using Visitor other = new(relay), otherGuest = new(relay);
        other.Create(division: 5);
        other.Link.Send(new ClientMessage.Introduce("Ada", []));
        other.Count();
        Assert.Equal("Ada", otherGuest.Join("C0 = 5").Players[0].Nickname);
    }

    [Fact]
    public void A_client_that_stops_acknowledging_is_dropped_before_it_fills_the_relay()
    {
        List<string> log = [];
        using var logged = RelayServer.Start(new RelayOptions { Log = log.Add });
        using Visitor deaf = new(logged, ownThreads: false);
        // The deaf visitor has no threads of its own and is not polled after this, so it stops
        // acknowledging. It is actor 1, and the seven posters, 2 to 8, fill the other seats.
        deaf.Create(maxPlayers: 8);
        var posters = Enumerable.Range(0, 7).Select(_ => new Visitor(logged)).ToList();
        try
        {
            posters.ForEach(poster => poster.Join());
            var clock = Stopwatch.StartNew();
            for (var post = 0; post < 24; post++)
            {
                // The first byte numbers the post, so that order can be checked. Seven posters
                // with 24 posts of 10,001 bytes each make about 1.7 MB for the deaf visitor.
                var parcel = new Parcel(ForMasterOnly: false, [(byte)post, .. new byte[10_000]]);
                posters.ForEach(poster => poster.Link.Send(new ClientMessage.Post([parcel])));
            }

            posters[0].Await(() => posters[0].Heard.OfType<ServerMessage.PlayerLeft>().Any(left => left.Actor == 1));
            // Leaving before the silence limit shows that the visitor was dropped for its backlog,
            // not for being quiet.
            Assert.InRange(clock.Elapsed, Guest.LongestBehind, TimeSpan.FromMilliseconds(Protocol.SilenceMilliseconds));
            Assert.Contains(log, line => line.EndsWith(Guest.FellBehind, StringComparison.Ordinal));

            // A client that listens gets all of it, in order, though it is more than the relay hands the transport at once.
            var fromLast = posters[0].Heard.OfType<ServerMessage.Delivery>().Where(delivery => delivery.Sender == 8);
            posters[0].Await(() => fromLast.Count() == 24);
            Assert.Equal(Enumerable.Range(0, 24), fromLast.Select(delivery => (int)delivery.Contents[0][0]));
        }
        finally
        {
            posters.ForEach(poster => poster.Dispose());
        }
    }

    /// <summary>
    /// Waits until the listener holds news of the actor, then reads the name without taking the
    /// message off the queue. Single throws if the actor was announced twice, so callers clear
    /// Heard first.
    /// </summary>
    static string HeardName(Visitor listener, int actor)
    {
        listener.Await(() => listener.Heard.OfType<ServerMessage.PlayerChanged>().Any(news => news.Player.Actor == actor));
        return listener.Heard.OfType<ServerMessage.PlayerChanged>().Single(news => news.Player.Actor == actor).Player.Nickname;
    }

    [Fact]
    public void A_silent_client_is_dropped_and_the_others_hear_when_the_relay_stops()
    {
        using Visitor host = new(relay), silent = new(relay, ownThreads: false);
        host.Create();
        silent.Join();
        host.Next<ServerMessage.PlayerChanged>();
        // The silent visitor is never polled after joining, so the relay has to notice by itself,
        // within the 15 seconds that Await allows.
        Assert.Equal(2, host.Next<ServerMessage.PlayerLeft>().Actor);

        // The test class disposes the relay again afterwards, so Dispose has to bear a second
        // call.
        relay.Dispose();
        host.Await(() => !host.IsConnected);
    }
}
