using System.Diagnostics;

namespace Sentrix.Relay;

/// <summary>The room server. One thread of its own reads, routes and sends, so nothing in it is shared or locked.</summary>
public sealed class RelayServer : IDisposable
{
    const int IdleSleepMilliseconds = 20;
    const int DatagramsPerRound = 4096;

    /// <summary>How many clients must have gone before the memory that served them is worth handing back.</summary>
    const int GiveBackAfterLeaving = 50;

    static readonly TimeSpan SweepInterval = TimeSpan.FromMilliseconds(100);

    /// <summary>How seldom the relay hands memory back to the system: it stops the relay's thread for a moment.</summary>
    static readonly TimeSpan GiveBackInterval = TimeSpan.FromSeconds(10);

    /// <summary>How long the number of clients must stay the same before the relay counts the departures as over.</summary>
    static readonly TimeSpan SettledAfter = TimeSpan.FromSeconds(1);

    readonly RelayOptions options;
    readonly RelayLog log;
    readonly Lobby lobby;
    readonly Doorman doorman = new();
    readonly List<Guest> lost = [];
    readonly LiteNetManager transport;
    readonly Thread thread;
    readonly Stopwatch clock = Stopwatch.StartNew();
    volatile bool stopping;
    int mostClients;
    int lastClients;
    TimeSpan lastChange;
    TimeSpan lastGiveBack;

    RelayServer(RelayOptions options)
    {
        this.options = options;
        log = new RelayLog(options.Log);
        lobby = new Lobby(options, log);
        thread = new Thread(Serve) { Name = "Relay", IsBackground = true };

        var listener = new EventBasedLiteNetListener();
        listener.ConnectionRequestEvent += Greet;
        listener.NetworkReceiveEvent += (peer, reader, _) => Receive(peer, reader.RawData.AsMemory(reader.Position, reader.AvailableBytes));
        listener.PeerDisconnectedEvent += (peer, _) => Forget(peer);
        listener.DeliveryEvent += (peer, length) => (peer.Tag as Guest)?.Acknowledged((int)length);
        transport = Protocol.NewTransport(listener);
        transport.MaxPacketPerManualReceive = DatagramsPerRound;
    }

    public int Port => transport.LocalPort;

    /// <exception cref="IOException">The address is not this machine's, or the port is taken.</exception>
    public static RelayServer Start(RelayOptions options)
    {
        var relay = new RelayServer(options);
        if (!relay.Listen()) throw new IOException($"The relay cannot listen on {new IPEndPoint(options.Address, options.Port)}.");

        relay.thread.Start();
        return relay;
    }

    /// <summary>Tells every client that the relay is going, and waits for its thread.</summary>
    public void Dispose()
    {
        stopping = true;
        thread.Join();
    }

    bool Listen()
    {
        var address = options.Address;
        transport.IPv6Enabled = address.AddressFamily == AddressFamily.InterNetworkV6;
        if (!transport.IPv6Enabled) return transport.StartInManualMode(address, IPAddress.IPv6Loopback, options.Port);

        // The transport always opens an IPv4 socket too, which must reach no further than was asked.
        return transport.StartInManualMode(address.Equals(IPAddress.IPv6Any) ? IPAddress.Any : IPAddress.Loopback, address, options.Port);
    }

    void Serve()
    {
        var last = clock.Elapsed;
        var lastSweep = last;
        while (!stopping)
        {
            var now = clock.Elapsed;
            try
            {
                transport.PollEvents();
                transport.ManualUpdate((float)(now - last).TotalMilliseconds);
                if (now - lastSweep > SweepInterval)
                {
                    lastSweep = now;
                    Sweep(now);
                }
            }
            catch (Exception error)
            {
                // One client's trouble must not end everybody's match.
                log.Event("errors", $"error: {error}", now);
            }

            last = now;
            Thread.Sleep(transport.ConnectedPeersCount == 0 ? IdleSleepMilliseconds : 1);
        }

        transport.Stop(sendDisconnectMessages: true);
    }

    /// <summary>
    /// Every answer is sent and forgotten at once, so that only a client that has come back with its cookie holds anything here.
    /// </summary>
    void Greet(LiteConnectionRequest request)
    {
        var now = clock.Elapsed;
        if (Handshake.Read(request.Data.GetRemainingBytesSpan()) is not var (gameVersion, cookie))
            request.RejectForce();
        else if (!doorman.Admits(request.RemoteEndPoint, cookie, now))
            request.RejectForce(Handshake.CookieAnswer(doorman.Issue(request.RemoteEndPoint, now)));
        else if (transport.ConnectedPeersCount >= options.MaxClients)
            request.RejectForce(Handshake.FullAnswer());
        else if (request.Accept() is { } peer)
            peer.Tag = new Guest(peer, gameVersion);
    }

    void Receive(LiteNetPeer peer, ReadOnlyMemory<byte> bytes)
    {
        if (peer.Tag is not Guest { Dropped: null } guest) return;

        var now = clock.Elapsed;
        if (guest.Messages.TrySpend(1, now) && guest.Bytes.TrySpend(bytes.Length, now))
        {
            if (Protocol.ReadFromClient(bytes) is { } message) lobby.Receive(guest, message, now);
            return;
        }

        // Skipping a message would break the order that the others rely on, so the sender goes instead.
        guest.Drop("was dropped for sending too much");
    }

    /// <summary>Lets go of the clients that have stopped acknowledging what they are sent.</summary>
    void Sweep(TimeSpan now)
    {
        log.Summarise(now);
        lost.Clear();
        foreach (var peer in transport)
        {
            if (peer.Tag is Guest guest && guest.IsLost(now)) lost.Add(guest);
        }

        lost.ForEach(guest => guest.Drop(Guest.FellBehind));
        GiveBackMemory(now);
    }

    /// <summary>
    /// Once many clients have gone, and the rest have settled, hands back to the system what the relay held for those who went. The
    /// runtime would otherwise keep it for the next crowd, and a relay that a flood of clients has swollen would stay that size.
    /// </summary>
    void GiveBackMemory(TimeSpan now)
    {
        var clients = transport.ConnectedPeersCount;
        if (clients != lastClients) lastChange = now;
        lastClients = clients;
        mostClients = Math.Max(mostClients, clients);
        if (mostClients - clients < GiveBackAfterLeaving || now - lastChange < SettledAfter || now - lastGiveBack < GiveBackInterval)
            return;

        lastGiveBack = now;
        mostClients = clients;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    void Forget(LiteNetPeer peer)
    {
        if (peer.Tag is Guest guest) lobby.Leave(guest, guest.Dropped ?? "disconnected", clock.Elapsed);
        peer.Tag = null;
    }
}
