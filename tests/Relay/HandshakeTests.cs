/*
 * Checks how the relay admits clients, from the greeting's bytes up to a live server on loopback.
 * The first test sets real sockets against a relay with two seats, while the other two call
 * Doorman and Handshake directly. FirstRequest captures the opening datagram of a real link, which
 * the first test then sends from many addresses. xUnit makes a new instance for each test, so each
 * has a relay of its own, which Dispose stops.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Sentrix.Relay.Tests;

public sealed class HandshakeTests : IDisposable
{
    readonly RelayServer relay = RelayServer.Start(new RelayOptions { MaxClients = 2 });

    public void Dispose() => relay.Dispose();

    [Fact]
    public void Requests_that_never_come_back_with_their_cookie_hold_no_seat_and_a_full_relay_says_so()
    {
        var request = FirstRequest();
        var sockets = Enumerable.Range(1, 200)
            .Select(number => new UdpClient(new IPEndPoint(new IPAddress([127, 3, 0, (byte)number]), 0)) { Client = { ReceiveTimeout = 5000 } })
            .ToList();
        try
        {
            foreach (var socket in sockets) socket.Send(request, new IPEndPoint(IPAddress.Loopback, relay.Port));
            var from = new IPEndPoint(IPAddress.Any, 0);
            // An answer to the last socket shows that the relay has handled its request before the
            // visitors arrive; without one, Receive throws after five seconds.
            Assert.Contains("cookie ", Encoding.Latin1.GetString(sockets[^1].Receive(ref from)), StringComparison.Ordinal);

            // A Visitor's constructor returns only once it is connected, so this clock times both
            // handshakes.
            var clock = Stopwatch.StartNew();
            using Visitor host = new(relay), guest = new(relay);
            Assert.InRange(clock.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(1));
            host.Create();
            guest.Join();

            using var third = new RelayLink(new IPEndPoint(IPAddress.Loopback, relay.Port), "1");
            var closed = false;
            third.Closed += () => closed = true;
            for (var waited = Stopwatch.StartNew(); !closed && waited.Elapsed < TimeSpan.FromSeconds(5); Thread.Sleep(1)) third.Poll();
            Assert.True(closed && third.WasFull);
        }
        finally
        {
            sockets.ForEach(socket => socket.Dispose());
        }
    }

    [Fact]
    public void A_cookie_lets_in_only_the_address_it_was_given_to_and_only_for_a_while()
    {
        var doorman = new Doorman();
        var client = new IPEndPoint(IPAddress.Loopback, 5000);
        var now = TimeSpan.FromMinutes(3);
        var cookie = doorman.Issue(client, now);
        // Swaps the first character for one that surely differs, keeping the length.
        var forged = (cookie[0] == 'A' ? "B" : "A") + cookie[1..];
        (IPEndPoint From, string? Cookie, double Later, bool Admitted)[] cases =
        [
            (client, cookie, 0, true), (client, cookie, 9, true), (client, cookie, 11, false), (client, cookie, -1, false),
            (new(IPAddress.Loopback, 5001), cookie, 0, false), (new(IPAddress.Parse("127.0.0.2"), 5000), cookie, 0, false),
            (client, forged, 0, false), (client, cookie[..^4], 0, false), (client, "not a cookie", 0, false), (client, null, 0, false),
            (client, new Doorman().Issue(client, now), 0, false),
        ];

        // Each case is compared with a copy that holds the doorman's real verdict, so a failure
        // shows the whole row. The times put the end of a cookie's life between 9 and 11 seconds.
        Assert.Equal(cases, cases.Select(each => each with { Admitted = doorman.Admits(each.From, each.Cookie, now + TimeSpan.FromSeconds(each.Later)) }));
    }

    [Fact]
    public void Only_the_greeting_of_this_protocol_is_read()
    {
        Assert.Equal(("1.19", null), Handshake.Read(Handshake.Request("1.19")));
        Assert.Equal(("1.19", "abc"), Handshake.Read(Handshake.Request("1.19", "abc")));
        string[] strangers = ["sentrix-relay/1 1.19", "1.19", "sentrix-relay/2 1.19\nabc\ndef", "sentrix-relay/2 1.\u000119", ""];
        Assert.All(strangers, text => Assert.Null(Handshake.Read(Encoding.UTF8.GetBytes(text))));
        Assert.Null(Handshake.Read(Handshake.Request(new string('9', 1000))));
    }

    /// <summary>What a client sends first, as an attacker would copy it.</summary>
    static byte[] FirstRequest()
    {
        // Port 0 lets the system pick a free one. The link is never polled, so its first datagram
        // must go out unaided, and Receive blocks until it does.
        using var listener = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        using var link = new RelayLink((IPEndPoint)listener.Client.LocalEndPoint!, "1");
        var from = new IPEndPoint(IPAddress.Any, 0);
        return listener.Receive(ref from);
    }
}
