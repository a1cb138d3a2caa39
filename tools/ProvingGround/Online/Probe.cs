/*
 * Tests whether a relay still serves ordinary players by taking two links through a complete
 * meeting within a time limit. Run hooks up the handlers that create the room, join it and post,
 * then polls both links until the guest has heard the host, a link closes or time runs out. Each
 * Side records when its link opened and whether it closed, and Run weighs these into one Result.
 */
using System.Diagnostics;
using System.Net;
using Sentrix.Relay;

namespace Sentrix.ProvingGround;

/// <summary>A legitimate pair, as two games would be: both connect, one opens a room, the other joins it and hears its post.</summary>
sealed class Probe
{
    /// <summary>How long a player may wait for the relay to let them in.</summary>
    public static readonly TimeSpan ConnectLimit = TimeSpan.FromSeconds(1);

    static readonly TimeSpan MatchLimit = TimeSpan.FromSeconds(4);
    /// <summary>
    /// Shared by all probes in the process and raised atomically, so that probes running side by
    /// side get rooms of their own.
    /// </summary>
    static int probes;

    public enum Outcome
    {
        Matched,
        Full,
        Failed,
    }

    public sealed record Result(Outcome Outcome, TimeSpan Connected, string Why);

    public static Result Run(IPEndPoint relay)
    {
        var number = Interlocked.Increment(ref probes);
        var clock = Stopwatch.StartNew();
        using var host = new Side(relay);
        using var guest = new Side(relay);
        host.Link.Opened += () => host.Link.Send(new ClientMessage.CreateRoom(1, "siege-probe", 2, [new("N", number, Listed: true)]));
        host.Link.Received += message =>
        {
            if (message is ServerMessage.PlayerChanged { Player.Actor: 2 })
                host.Link.Send(new ClientMessage.Post([new Parcel(ForMasterOnly: false, [42])]));
        };
        var heard = false;
        guest.Link.Received += message =>
        {
            heard |= message is ServerMessage.Delivery { Sender: 1 };
            // The guest may ask before the host's room exists, so it asks again after every
            // refusal until the loop ends.
            if (message is ServerMessage.JoinRefused) guest.Link.Send(new ClientMessage.JoinRoom(1, "siege-probe", $"N = {number}"));
        };
        guest.Link.Opened += () => guest.Link.Send(new ClientMessage.JoinRoom(1, "siege-probe", $"N = {number}"));

        while (!heard && !host.Closed && !guest.Closed && clock.Elapsed < MatchLimit)
        {
            host.Link.Poll();
            guest.Link.Poll();
            Thread.Sleep(1);
        }

        // The later of the two. A side that never opened leaves TimeSpan.MaxValue here, so this is
        // not always a real duration.
        var connected = host.OpenedAt > guest.OpenedAt ? host.OpenedAt : guest.OpenedAt;
        // Checked first, because a pair turned away by a full relay has not heard anything either
        // and would otherwise count as failed.
        if (host.Link.WasFull || guest.Link.WasFull) return new(Outcome.Full, connected, "full");
        if (!heard) return new(Outcome.Failed, connected, host.Closed || guest.Closed ? "refused" : "no match in time");
        // A pair that met can still fail: opening after 0.3 s and 1.2 s gives 1.2 s, which is over
        // the limit.
        if (connected > ConnectLimit) return new(Outcome.Failed, connected, "slow to connect");
        return new(Outcome.Matched, connected, "");
    }

    sealed class Side : IDisposable
    {
        readonly Stopwatch clock = Stopwatch.StartNew();

        public Side(IPEndPoint relay)
        {
            Link = new RelayLink(relay, "siege");
            Link.Opened += () => OpenedAt = clock.Elapsed;
            Link.Closed += () => Closed = true;
        }

        public RelayLink Link { get; }
        public TimeSpan OpenedAt { get; private set; } = TimeSpan.MaxValue;
        public bool Closed { get; private set; }

        public void Dispose() => Link.Dispose();
    }
}
