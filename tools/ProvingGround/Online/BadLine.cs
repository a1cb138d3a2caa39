using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Sentrix.ProvingGround;

/// <summary>
/// A poor connection between one client and a relay on this machine, both ways. It delays every datagram by the delay give or take
/// up to the jitter, so that some overtake others, loses some and sends some twice.
/// </summary>
sealed class BadLine : IDisposable
{
    readonly Socket socket = new(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
    readonly PriorityQueue<(byte[] Bytes, EndPoint To), TimeSpan> underWay = new();
    readonly Thread thread;
    readonly Flaws flaws;
    readonly Random chance;
    volatile bool closed;

    public BadLine(int relayPort, Flaws flaws, int seed)
    {
        this.flaws = flaws;
        chance = new Random(seed);
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        thread = new Thread(() => Carry(new IPEndPoint(IPAddress.Loopback, relayPort))) { IsBackground = true };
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

    void Carry(IPEndPoint relay)
    {
        var clock = Stopwatch.StartNew();
        var buffer = new byte[2048];
        EndPoint client = relay;
        while (!closed)
        {
            while (underWay.TryPeek(out var next, out var due) && due <= clock.Elapsed)
            {
                underWay.Dequeue();
                socket.SendTo(next.Bytes, next.To);
            }

            if (!socket.Poll(TimeSpan.FromMilliseconds(1), SelectMode.SelectRead)) continue;

            EndPoint from = relay;
            var length = Receive(buffer, ref from);
            if (length == 0 || chance.NextDouble() < flaws.Loss) continue;

            if (!from.Equals(relay)) client = from;
            var carried = (buffer[..length], from.Equals(relay) ? client : relay);
            underWay.Enqueue(carried, clock.Elapsed + Delay());
            if (chance.NextDouble() < flaws.Duplication) underWay.Enqueue(carried, clock.Elapsed + Delay());
        }
    }

    TimeSpan Delay()
    {
        var delay = flaws.Delay + flaws.Jitter * (2 * chance.NextDouble() - 1);
        return delay > TimeSpan.Zero ? delay : TimeSpan.Zero;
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

