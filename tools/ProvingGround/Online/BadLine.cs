using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Sentrix.ProvingGround;

/// <summary>A poor connection between one client and a relay on this machine: it delays every datagram and loses some, both ways.</summary>
sealed class BadLine : IDisposable
{
    readonly Socket socket = new(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
    readonly Queue<(TimeSpan Due, byte[] Bytes, EndPoint To)> underWay = [];
    readonly Thread thread;
    volatile bool closed;

    public BadLine(int relayPort, TimeSpan delay, double loss, int seed)
    {
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        thread =
            new Thread(() => Carry(new IPEndPoint(IPAddress.Loopback, relayPort), delay, loss, new Random(seed))) { IsBackground = true };
        thread.Start();
    }

    /// <summary>The port that the client takes for the relay's.</summary>
    public int Port => ((IPEndPoint)socket.LocalEndPoint!).Port;

    public void Dispose()
    {
        closed = true;
        thread.Join();
        socket.Dispose();
    }

    void Carry(IPEndPoint relay, TimeSpan delay, double loss, Random chance)
    {
        var clock = Stopwatch.StartNew();
        var buffer = new byte[2048];
        EndPoint client = relay;
        while (!closed)
        {
            while (underWay.TryPeek(out var next) && next.Due <= clock.Elapsed) socket.SendTo(underWay.Dequeue().Bytes, next.To);
            if (!socket.Poll(TimeSpan.FromMilliseconds(2), SelectMode.SelectRead)) continue;

            EndPoint from = relay;
            var length = Receive(buffer, ref from);
            if (length == 0 || chance.NextDouble() < loss) continue;

            if (!from.Equals(relay)) client = from;
            underWay.Enqueue((clock.Elapsed + delay, buffer[..length], from.Equals(relay) ? client : relay));
        }
    }

    int Receive(byte[] buffer, ref EndPoint from)
    {
        try
        {
            return socket.ReceiveFrom(buffer, ref from);
        }
        catch (SocketException)
        {
            // Some systems report here that an earlier datagram found nobody listening.
            return 0;
        }
    }
}
