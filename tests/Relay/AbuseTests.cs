/*
 * Runs a real relay on this machine and sends it random datagrams, damaged messages, an oversized
 * message and a flood, to see that rooms and other players are unaffected. Visitor plays a host or
 * guest over its own link, and a sound message sent after the bad ones shows that the relay still
 * works. Mutations supplies the damaged messages, drawing on the same seeded generator as the
 * random datagrams.
 */
using System.Net;
using System.Net.Sockets;

namespace Sentrix.Relay.Tests;

public sealed class AbuseTests : IDisposable
{
    const int Packets = 100_000;

    readonly List<string> log = [];
    readonly RelayServer relay;
    readonly Random chance = new(1);

    public AbuseTests() => relay = RelayServer.Start(new RelayOptions { Log = log.Add });

    public void Dispose() => relay.Dispose();

    [Fact]
    public void Malformed_datagrams_and_messages_leave_a_room_as_it_was()
    {
        using Visitor host = new(relay), guest = new(relay);
        host.Create();
        guest.Join();
        host.Next<ServerMessage.PlayerChanged>();

        using var socket = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        for (var sent = 1; sent <= Packets; sent++)
        {
            var datagram = new byte[chance.Next(1, 200)];
            chance.NextBytes(datagram);
            socket.Send(datagram, new IPEndPoint(IPAddress.Loopback, relay.Port));

            // An answer shows that the relay has read them all, so that none is lost to a full buffer.
            if (sent % 200 == 0) host.Count();
        }

        // Only messages that the protocol refuses are sent, as a damaged one that still reads
        // could rightly change the room. Mutations never ends, so Take is what stops the loop.
        foreach (var message in Mutations().Where(bytes => Protocol.ReadFromClient(bytes) == null).Take(1000))
            guest.Link.SendBytes(message);
        guest.Link.Send(new ClientMessage.Post([new(ForMasterOnly: false, [9])]));

        // The first delivery to reach the host is the sound one, so nothing from before it was
        // passed on.
        Assert.Equal([[9]], host.Next<ServerMessage.Delivery>().Contents);
        relay.Dispose();
        // Counted after the relay has stopped: two lines in all, so bad input does not fill the
        // log.
        Assert.Equal(2, log.Count);
    }

    [Fact]
    public void Whatever_is_read_from_damaged_bytes_can_be_sent_on()
    {
        var refused = 0;
        foreach (var bytes in Mutations().Take(Packets))
        {
            if (Protocol.ReadFromClient(bytes) is { } message) Assert.NotNull(Protocol.ReadFromClient(Protocol.Encode(message)));
            else refused++;
        }

        // Between 25,000 and 99,999 of the 100,000 must be refused, which shows that the damage is
        // real and that some messages still got as far as being encoded again.
        Assert.InRange(refused, Packets / 4, Packets - 1);
    }

    [Fact]
    public void An_oversized_message_goes_nowhere_and_a_flood_costs_its_sender_the_seat()
    {
        using Visitor host = new(relay), guest = new(relay);
        host.Create();
        guest.Join();
        host.Next<ServerMessage.PlayerChanged>();

        // The content alone is as long as a whole message may be, so with what surrounds it the
        // message is too long.
        guest.Link.Send(new ClientMessage.Post([new(ForMasterOnly: false, new byte[Protocol.MaxMessageBytes])]));
        for (var i = 0; i < 20_000; i++) guest.Link.Send(new ClientMessage.CloseRoom());

        host.Next<ServerMessage.PlayerLeft>();
        guest.Await(() => !guest.IsConnected);
    }

    /// <summary>
    /// Endless, so callers have to limit it. Each array is a fresh encoding with one to three
    /// random bytes written over it; a byte may get its old value back, so some come out unharmed.
    /// </summary>
    IEnumerable<byte[]> Mutations()
    {
        ClientMessage[] sound =
        [
            new ClientMessage.CreateRoom(1, Visitor.Lobby, 4, [new("C0", 0, Listed: true)]),
            new ClientMessage.Introduce("Ada", [1, 2]),
            new ClientMessage.Post([new(ForMasterOnly: true, [1, 2, 3])]),
            new ClientMessage.Broadcast([1]),
        ];
        while (true)
        {
            var bytes = Protocol.Encode(sound[chance.Next(sound.Length)]);
            for (var changes = chance.Next(1, 4); changes > 0; changes--) bytes[chance.Next(bytes.Length)] = (byte)chance.Next(256);
            yield return bytes;
        }
    }
}
