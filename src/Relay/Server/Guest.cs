namespace Sentrix.Relay;

/// <summary>One connected client, as the relay knows it.</summary>
sealed class Guest(LiteNetPeer peer, string gameVersion)
{
    /// <summary>
    /// What a client may leave unacknowledged. A match sends each player some 20 kB a second, so a client this far behind has
    /// stopped listening, and would only fill the relay's memory.
    /// </summary>
    internal const int MostBytesBehind = 1024 * 1024;

    /// <summary>How long a client may stay behind before it goes: long enough for a stalled line to catch up.</summary>
    internal static readonly TimeSpan LongestBehind = TimeSpan.FromSeconds(2);

    /// <summary>Beyond this the client goes at once, whatever the time.</summary>
    const int MostBytesEver = 4 * MostBytesBehind;

    public const string FellBehind = "was dropped for falling behind";

    /// <summary>
    /// What is handed to the transport before the client has acknowledged it. The rest waits here, in order, so that it goes with
    /// the guest when it is dropped: the transport keeps what it was given for a while after a client has gone.
    /// </summary>
    const int TransportWindow = 256 * 1024;

    readonly Queue<byte[]> waiting = [];
    long bytesInTransport;
    TimeSpan? behindSince;

    public LiteNetPeer Peer { get; } = peer;

    /// <summary>Only clients of the same version meet.</summary>
    public string GameVersion { get; } = gameVersion;

    // A master with three computer players sends about 80 messages and 6 kB a second.
    public Allowance Messages { get; } = new(perSecond: 300, reserve: 1500);
    public Allowance Bytes { get; } = new(perSecond: 64 * 1024, reserve: 256 * 1024);

    public Room? Room { get; set; }

    /// <summary>Who the client is in its room.</summary>
    public PlayerInfo Player { get; set; } = new(0, "", []);

    /// <summary>Bytes sent reliably that the client has not yet acknowledged.</summary>
    public long BytesBehind { get; private set; }

    /// <summary>Why the relay is letting the client go, once it is; it is then sent nothing more.</summary>
    public string? Dropped { get; private set; }

    public void Send(ServerMessage message) => Send(Protocol.Encode(message));

    public void Send(byte[] message)
    {
        if (Dropped != null) return;

        BytesBehind += message.Length;
        if (waiting.Count == 0 && bytesInTransport < TransportWindow) Hand(message);
        else waiting.Enqueue(message);

        if (BytesBehind > MostBytesEver) Drop(FellBehind);
    }

    public void Stream(byte[] message)
    {
        if (Dropped == null) Peer.Send(message, DeliveryMethod.Unreliable);
    }

    /// <summary>The client has all of a message that was handed to the transport: the next ones may follow it.</summary>
    public void Acknowledged(int bytes)
    {
        BytesBehind -= bytes;
        bytesInTransport -= bytes;
        while (Dropped == null && waiting.Count > 0 && bytesInTransport < TransportWindow) Hand(waiting.Dequeue());
    }

    /// <summary>Whether the client has been too far behind for too long, in which case the relay lets it go.</summary>
    public bool IsLost(TimeSpan now)
    {
        if (BytesBehind <= MostBytesBehind)
        {
            behindSince = null;
            return false;
        }

        behindSince ??= now;
        return now - behindSince > LongestBehind;
    }

    /// <summary>
    /// Hangs up on the client. It leaves its room when the transport reports it gone. One that has fallen behind is not waited for,
    /// since it would not acknowledge the goodbye either, and what was queued for it is let go at once.
    /// </summary>
    public void Drop(string why)
    {
        if (Dropped != null) return;

        Dropped = why;
        waiting.Clear();
        if (why == FellBehind) Peer.NetManager.DisconnectPeerForce(Peer);
        else Peer.Disconnect();
    }

    void Hand(byte[] message)
    {
        // The length comes back when the client has it all, whether it took one datagram or many.
        Peer.SendWithDeliveryEvent(message, DeliveryMethod.ReliableOrdered, message.Length);
        bytesInTransport += message.Length;
    }
}
