using System.Net;
using System.Net.Sockets;

namespace Sentrix.ProvingGround;

/// <summary>
/// Carries a client's datagrams to a relay and back until it is made deaf. From then on the client hears nothing and says
/// nothing, but its last heartbeat is repeated, so that the relay keeps it as a client that never acknowledges what it is sent.
/// </summary>
sealed class DeafLine : IDisposable
{
    // The first byte of the transport's heartbeat, and how often it comes.
    const int HeartbeatKind = 4;
    const int KindBits = 0x1F;
    static readonly TimeSpan HeartbeatInterval = TimeSpan.FromMilliseconds(400);

    readonly Socket socket = new(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
    readonly Thread thread;
    volatile bool deaf;
    volatile bool closed;

    public DeafLine(IPEndPoint relay)
    {
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        thread = new Thread(() => Carry(relay)) { IsBackground = true, Name = "Deaf line" };
        thread.Start();
    }

    public IPEndPoint Address => (IPEndPoint)socket.LocalEndPoint!;

    public void Deafen() => deaf = true;

    public void Dispose()
    {
        closed = true;
        thread.Join();
        socket.Dispose();
    }

    void Carry(IPEndPoint relay)
    {
        var buffer = new byte[2048];
        EndPoint client = relay;
        byte[]? heartbeat = null;
        var lastBeat = DateTime.UtcNow;
        while (!closed)
        {
            if (deaf && heartbeat != null && DateTime.UtcNow - lastBeat > HeartbeatInterval)
            {
                socket.SendTo(heartbeat, relay);
                lastBeat = DateTime.UtcNow;
            }

            if (!socket.Poll(TimeSpan.FromMilliseconds(20), SelectMode.SelectRead)) continue;

            EndPoint from = new IPEndPoint(IPAddress.Any, 0);
            int length;
            try
            {
                length = socket.ReceiveFrom(buffer, ref from);
            }
            catch (SocketException)
            {
                continue;
            }

            var fromRelay = from.Equals(relay);
            if (!fromRelay && length > 0 && (buffer[0] & KindBits) == HeartbeatKind) heartbeat = buffer[..length];
            if (deaf) continue;

            if (!fromRelay) client = from;
            socket.SendTo(buffer.AsSpan(0, length), fromRelay ? client : relay);
        }
    }
}
