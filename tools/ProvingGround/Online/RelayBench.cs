/*
 * Measures the delay, throughput and loss of a relay under the load of 1000 clients. Measure
 * starts two crowds, each of which runs half of the rooms on its own thread. RunCrowd seats its
 * clients, waits for the other crowd, sends for the measured time and then listens a little
 * longer. Each message carries the time of its sending, from which the receiving Client notes a
 * delay. A crowd's clients are touched by its thread alone until its task ends, so their lists
 * need no lock.
 */
using System.Diagnostics;
using System.Net;
using Sentrix.Relay;

namespace Sentrix.ProvingGround;

/// <summary>
/// One relay carrying full rooms on this machine. Every client streams its pose twenty times a second and posts twice a second.
/// The delay runs from one client's send to another's receipt, so it includes the time that the clients take to look.
/// </summary>
sealed class RelayBench : IBench
{
    const int Rooms = 250;
    const int RoomSize = 4;
    const int Threads = 2;
    /// <summary>
    /// The first eight bytes carry the timestamp, so it cannot be smaller than that.
    /// </summary>
    const int PoseBytes = 28;
    const int PosesPerPost = 10;
    static readonly TimeSpan PoseInterval = TimeSpan.FromMilliseconds(50);
    static readonly TimeSpan Measured = TimeSpan.FromSeconds(5);
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(40);

    public void Measure(Report report)
    {
        using var relay = RelayServer.Start(new RelayOptions());
        var address = new IPEndPoint(IPAddress.Loopback, relay.Port);
        using var allSeated = new CountdownEvent(Threads);
        // The crowds loop without pause for many seconds, so they get threads of their own and do
        // not hold up the pool.
        var crowds = Enumerable.Range(0, Threads)
            .Select(part => Task.Factory.StartNew(() => RunCrowd(address, part, allSeated), TaskCreationOptions.LongRunning)).ToList();
        var clients = crowds.SelectMany(crowd => crowd.Result).ToList();

        var delays = clients.SelectMany(client => client.Delays).ToList();
        var seated = clients.Count(client => client.IsSeated);
        Report.Figure("relay_rooms", seated / RoomSize);
        Report.Figure("relay_messages_per_s", (int)(delays.Count / Measured.TotalSeconds));
        Report.Figure("relay_p99_ms", Report.Percentile(delays, 0.99));
        report.AtMost("relay_median_ms", Report.Percentile(delays, 0.5), 5);
        // Each message should reach the other three in the room. In five seconds a client sends
        // about 100 poses and 10 posts, which makes 330 receipts, or about 330,000 for all
        // clients.
        var expected = clients.Sum(client => client.Sent) * (RoomSize - 1);
        report.AtMost("relay_lost_percent", 100 - 100.0 * delays.Count / expected, 1);
        if (seated < Rooms * RoomSize) report.Problem($"only {seated} clients kept their seats");
    }

    static List<Client> RunCrowd(IPEndPoint relay, int part, CountdownEvent allSeated)
    {
        // Rooms are dealt out whole, so a host and its guests belong to the same crowd.
        var clients = Enumerable.Range(0, Rooms).Where(room => room % Threads == part)
            .SelectMany(room => Enumerable.Range(0, RoomSize).Select(seat => new Client(relay, room, isHost: seat == 0))).ToList();
        var clock = Stopwatch.StartNew();
        // Gives up after the patience is spent and signals all the same, or the other crowd would
        // wait for ever. Measure reports the missing seats.
        Pump(() => clients.TrueForAll(client => client.IsSeated) || clock.Elapsed > Patience);
        allSeated.Signal();
        Pump(() => allSeated.IsSet);

        var start = clock.Elapsed;
        // Spreads the first sends evenly over one interval, 0.1 ms apart for 500 clients, so that
        // the relay gets a steady stream and not a burst.
        foreach (var (index, client) in clients.Index()) client.NextSend = start + PoseInterval * index / clients.Count;
        Pump(() => clock.Elapsed > start + Measured, sending: true);
        // Sends nothing more, but lets messages still on their way arrive, as they would otherwise
        // count as lost.
        Pump(() => clock.Elapsed > start + Measured + TimeSpan.FromSeconds(1));
        clients.ForEach(client => client.Link.Dispose());
        return clients;

        void Pump(Func<bool> done, bool sending = false)
        {
            while (!done())
            {
                foreach (var client in clients)
                {
                    if (sending && clock.Elapsed >= client.NextSend) client.Send();
                    client.Link.Poll();
                }

                Thread.Yield();
            }
        }
    }

    sealed class Client
    {
        const string Lobby = "bench";

        public Client(IPEndPoint relay, int room, bool isHost)
        {
            ClientMessage request = isHost
                ? new ClientMessage.CreateRoom(1, Lobby, RoomSize, [new RoomProperty("N", room, Listed: true)])
                : new ClientMessage.JoinRoom(1, Lobby, $"N = {room}");
            Link = new RelayLink(relay, "bench", ownThreads: false);
            Link.Opened += () => Link.Send(request);
            Link.Closed += () => IsSeated = false;
            Link.Received += message =>
            {
                IsSeated |= message is ServerMessage.Joined;
                // A guest can be quicker than its host, so it repeats the request until the room
                // is there.
                if (message is ServerMessage.JoinRefused) Link.Send(request);
                if (message is ServerMessage.Streamed pose) Note(pose.Content);
                if (message is ServerMessage.Delivery post) Note(post.Contents[0]);
            };
        }

        public RelayLink Link { get; }
        public bool IsSeated { get; private set; }
        public int Sent { get; private set; }
        public TimeSpan NextSend { get; set; }
        public List<double> Delays { get; } = [];

        public void Send()
        {
            var content = new byte[PoseBytes];
            BitConverter.TryWriteBytes(content, Stopwatch.GetTimestamp());
            Link.Send(new ClientMessage.Broadcast(content));
            // Moves on from the planned time and not from now, so a client that was late catches
            // up and the rate holds.
            NextSend += PoseInterval;
            // Sent counts posts too, so the cycle is eleven long: the tenth pose makes it 10 and
            // the post 11, then the twentieth pose makes it 21, and 21 % 11 is 10 again.
            if (++Sent % (PosesPerPost + 1) != PosesPerPost) return;

            Link.Send(new ClientMessage.Post([new Parcel(ForMasterOnly: false, content)]));
            Sent++;
        }

        /// <summary>
        /// Sender and receiver share a process and therefore a clock, which is why the timestamps
        /// can be subtracted.
        /// </summary>
        void Note(byte[] content) => Delays.Add(Stopwatch.GetElapsedTime(BitConverter.ToInt64(content)).TotalMilliseconds);
    }
}
