using System.Diagnostics;
using System.Text;

namespace Sentrix.Relay;

/// <summary>The room server. One thread of its own reads, routes and sends, so nothing in it is shared or locked.</summary>
public sealed class RelayServer : IDisposable
{
    const int IdleSleepMilliseconds = 20;
    const int DatagramsPerRound = 4096;

    readonly RelayOptions options;
    readonly Lobby lobby;
    readonly LiteNetManager transport;
    readonly Thread thread;
    readonly Stopwatch clock = Stopwatch.StartNew();
    volatile bool stopping;

    RelayServer(RelayOptions options)
    {
        this.options = options;
        lobby = new Lobby(options);
        thread = new Thread(Serve) { Name = "Relay", IsBackground = true };

        var listener = new EventBasedLiteNetListener();
        listener.ConnectionRequestEvent += Greet;
        listener.NetworkReceiveEvent += (peer, reader, _) => Receive(peer, reader.RawData.AsMemory(reader.Position, reader.AvailableBytes));
        listener.PeerDisconnectedEvent += (peer, _) => Forget(peer);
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
        while (!stopping)
        {
            var now = clock.Elapsed;
            try
            {
                transport.PollEvents();
                transport.ManualUpdate((float)(now - last).TotalMilliseconds);
            }
            catch (Exception error)
            {
                // One client's trouble must not end everybody's match.
                options.Log?.Invoke($"error: {error}");
            }

            last = now;
            Thread.Sleep(transport.ConnectedPeersCount == 0 ? IdleSleepMilliseconds : 1);
        }

        transport.Stop(sendDisconnectMessages: true);
    }

    void Greet(LiteConnectionRequest request)
    {
        var greeting = Encoding.UTF8.GetString(request.Data.GetRemainingBytesSpan());
        if (Protocol.IsSound(greeting) && greeting.StartsWith(Protocol.Greeting, StringComparison.Ordinal)
            && transport.ConnectedPeersCount < options.MaxClients)
        {
            if (request.Accept() is { } peer) peer.Tag = new Guest(peer, greeting[Protocol.Greeting.Length..]);
        }
        else
        {
            request.RejectForce();
        }
    }

    void Receive(LiteNetPeer peer, ReadOnlyMemory<byte> bytes)
    {
        if (peer.Tag is not Guest guest) return;

        var now = clock.Elapsed;
        if (guest.Messages.TrySpend(1, now) && guest.Bytes.TrySpend(bytes.Length, now))
        {
            if (Protocol.ReadFromClient(bytes) is { } message) lobby.Receive(guest, message);
            return;
        }

        // Skipping a message would break the order that the others rely on, so the sender goes instead.
        lobby.Leave(guest, "was dropped for sending too much");
        peer.Tag = null;
        peer.Disconnect();
    }

    void Forget(LiteNetPeer peer)
    {
        if (peer.Tag is Guest guest) lobby.Leave(guest, "disconnected");
        peer.Tag = null;
    }
}
