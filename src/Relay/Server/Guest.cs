namespace Sentrix.Relay;

/// <summary>One connected client, as the relay knows it.</summary>
sealed class Guest(LiteNetPeer peer, string gameVersion)
{
    /// <summary>A client that is this far behind with its acknowledgements would only fill the relay's memory.</summary>
    const int LongestBacklog = 4096;

    public LiteNetPeer Peer { get; } = peer;

    /// <summary>Only clients of the same version meet.</summary>
    public string GameVersion { get; } = gameVersion;

    // A master with three computer players sends about 80 messages and 6 kB a second.
    public Allowance Messages { get; } = new(perSecond: 300, reserve: 1500);
    public Allowance Bytes { get; } = new(perSecond: 64 * 1024, reserve: 256 * 1024);

    public Room? Room { get; set; }

    /// <summary>Who the client is in its room.</summary>
    public PlayerInfo Player { get; set; } = new(0, "", []);

    public void Send(ServerMessage message) => Send(Protocol.Encode(message));

    public void Send(byte[] message)
    {
        if (Peer.GetPacketsCountInReliableQueue(ordered: true) > LongestBacklog) Peer.Disconnect();
        else Peer.Send(message, DeliveryMethod.ReliableOrdered);
    }

    public void Stream(byte[] message) => Peer.Send(message, DeliveryMethod.Unreliable);
}
