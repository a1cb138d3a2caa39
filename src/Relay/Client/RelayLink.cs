using System.Diagnostics;
using System.Text;

namespace Sentrix.Relay;

/// <summary>One client's connection to a relay. Its events are raised inside <see cref="Poll"/>, on the caller's thread.</summary>
public sealed class RelayLink : IDisposable
{
    // A request lost to a busy relay is sent again soon: a player waits two round trips to be let in, and no more than 3 s in all.
    const int ConnectAttempts = 12;
    const int RetryMilliseconds = 250;

    readonly LiteNetManager transport;
    readonly IPEndPoint relay;
    readonly string gameVersion;
    readonly bool ownThreads;
    readonly Timer? watchdog;
    LiteNetPeer? peer;
    bool isOpen;
    int cookiesTaken;
    long lastPoll = Stopwatch.GetTimestamp();

    /// <summary>
    /// Without <paramref name="ownThreads"/>, nothing is sent or received but in <see cref="Poll"/>, not even a heartbeat.
    /// </summary>
    public RelayLink(IPEndPoint relay, string gameVersion, bool ownThreads = true)
    {
        this.relay = relay;
        this.gameVersion = gameVersion;
        var listener = new EventBasedLiteNetListener();
        listener.PeerConnectedEvent += _ =>
        {
            isOpen = true;
            Opened?.Invoke();
        };
        listener.PeerDisconnectedEvent += (_, info) => Lose(info);
        listener.NetworkReceiveEvent += (_, reader, _) => Receive(reader.RawData.AsMemory(reader.Position, reader.AvailableBytes));

        this.ownThreads = ownThreads;
        transport = Protocol.NewTransport(listener);
        transport.MaxConnectAttempts = ConnectAttempts;
        transport.ReconnectDelay = RetryMilliseconds;
        transport.IPv6Enabled = relay.AddressFamily == AddressFamily.InterNetworkV6;
        var local = IPAddress.IsLoopback(relay.Address) ? IPAddress.Loopback : IPAddress.Any;
        if (!transport.Start(local, IPAddress.IPv6Any, 0, manualMode: !ownThreads)) throw new IOException("No socket can be opened.");

        peer = transport.Connect(relay, Handshake.Request(gameVersion));
        if (ownThreads) watchdog = new Timer(_ => HangUpIfForgotten(), null, TimeSpan.Zero, TimeSpan.FromSeconds(0.5));
    }

    public event Action? Opened;

    /// <summary>The relay refused, never answered, went silent or hung up.</summary>
    public event Action? Closed;

    /// <summary>Once closed, whether the relay said that it had no seat left.</summary>
    public bool WasFull { get; private set; }

    public event Action<ServerMessage>? Received;

    /// <summary>The relay's clock, in seconds.</summary>
    public double SharedTime => ((peer?.RemoteUtcTime ?? DateTime.UtcNow) - DateTime.UnixEpoch).TotalSeconds;

    /// <summary>How long the heartbeat goes on without a poll. A game that has stopped must not hold up its room.</summary>
    public TimeSpan KeepAlive { get; set; } = TimeSpan.MaxValue;

    public void Send(ClientMessage message) =>
        SendBytes(Protocol.Encode(message), reliably: message is not ClientMessage.Broadcast);

    public void SendBytes(byte[] bytes, bool reliably = true) =>
        peer?.Send(bytes, reliably ? DeliveryMethod.ReliableOrdered : DeliveryMethod.Unreliable);

    /// <summary>Puts what has been sent on the wire now, rather than with the transport's next round.</summary>
    public void Flush()
    {
        if (ownThreads) transport.TriggerUpdate();
        else transport.ManualUpdate(0);
    }

    public void Poll()
    {
        var now = Stopwatch.GetTimestamp();
        var elapsed = Stopwatch.GetElapsedTime(Interlocked.Exchange(ref lastPoll, now), now);
        transport.PollEvents();
        if (!ownThreads) transport.ManualUpdate((float)elapsed.TotalMilliseconds);
    }

    public void Dispose()
    {
        watchdog?.Dispose();
        peer = null;
        transport.Stop(sendDisconnectMessages: true);
    }

    /// <summary>The relay's first answer is a cookie, with which the request is made again; any other end closes the link.</summary>
    void Lose(DisconnectInfo info)
    {
        var refusal = info is { Reason: DisconnectReason.ConnectionRejected, AdditionalData: { } data }
            ? Encoding.UTF8.GetString(data.GetRemainingBytesSpan())
            : "";
        if (!isOpen && peer != null && Handshake.CookieIn(refusal) is { } cookie && ++cookiesTaken <= Handshake.MostCookies)
        {
            peer = transport.Connect(relay, Handshake.Request(gameVersion, cookie));
            if (peer != null) return;
        }

        WasFull = refusal == Handshake.Full;
        Closed?.Invoke();
    }

    void Receive(ReadOnlyMemory<byte> bytes)
    {
        if (Protocol.ReadFromServer(bytes) is { } message) Received?.Invoke(message);
    }

    void HangUpIfForgotten()
    {
        if (Stopwatch.GetElapsedTime(Interlocked.Read(ref lastPoll)) > KeepAlive) peer?.Disconnect();
    }
}
