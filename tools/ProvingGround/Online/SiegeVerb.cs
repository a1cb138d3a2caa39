using System.CommandLine;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Sentrix.Relay;

namespace Sentrix.ProvingGround;

/// <summary>
/// Attacks a relay from many addresses of this machine while a legitimate pair keeps trying to meet on it: requests that never
/// come back, a relay full of clients, clients that never acknowledge, a client that comes and goes, and a flood of shells.
/// </summary>
sealed class SiegeVerb : IVerb
{
    const int Attackers = 2100;
    const int RequestsPerSecond = 630;
    const int MaxClients = 2000;
    const int PosterBytesPerSecond = 40 * 1024;
    const int PostsPerSecond = 10;
    const int PostersPerRoom = 7;
    const double MostMegabytesAfter = 300;
    const double MostLogBytesPerSecond = 1000;
    static readonly TimeSpan ProbeInterval = TimeSpan.FromMilliseconds(500);
    static readonly TimeSpan Settle = TimeSpan.FromSeconds(5);

    public Command Describe()
    {
        var brief = new Option<bool>("--short") { Description = "A shorter siege, with fewer rooms and no match, for the tests." };
        var port = new Option<int>("--port") { Description = "The relay's port; 0 takes any free one.", DefaultValueFactory = _ => 0 };
        var only = new Option<string[]>("--only")
        {
            Description = "Only these attacks: half-open, full, deaf, churn, flood.",
            AllowMultipleArgumentsPerToken = true,
        };
        var log = new Option<bool>("--log") { Description = "Print the relay's log at the end." };
        var command = new Command("siege", "Attack a relay while a legitimate pair probes it, and count the probes that fail.")
        {
            brief, port, only, log,
        };
        command.SetAction(given =>
        {
            var plan = given.GetValue(brief) ? Plan.Short : Plan.Whole;
            // The short siege leaves out the match, whose game processes take a minute and more.
            string[] all = given.GetValue(brief) ? ["half-open", "full", "deaf", "churn"] : ["half-open", "full", "deaf", "churn", "flood"];
            var attacks = given.GetValue(only) is { Length: > 0 } chosen ? chosen : all;
            return Run(plan with { Attacks = [.. attacks] }, given.GetValue(port), given.GetValue(log));
        });
        return command;
    }

    static int Run(Plan plan, int port, bool printLog)
    {
        var report = new Report();
        var probes = new List<Probe.Result>();
        using (var relay = new RelayProcess(port))
        {
            if (plan.Attacks.Contains("half-open")) report.Attempt(plan, () => probes.AddRange(HalfOpen(relay.Address, plan)));
            if (plan.Attacks.Contains("full")) report.Attempt(plan, () => probes.AddRange(Full(relay.Address)));
            if (plan.Attacks.Contains("deaf")) report.Attempt(plan, () => probes.AddRange(Deaf(relay, plan, report)));
            if (plan.Attacks.Contains("churn")) report.Attempt(plan, () => Churn(relay, plan, report));
            if (plan.Attacks.Contains("flood")) report.Attempt(plan, () => report.AtMost("spawns_refused", ShellFlood.Play(relay.Address.Port), 0));
            if (printLog) relay.Lines().ForEach(Console.WriteLine);
        }


        var failed = probes.FindAll(probe => probe.Outcome == Probe.Outcome.Failed);
        foreach (var why in failed.GroupBy(probe => probe.Why)) Report.Figure("probe_failure", $"{why.Count()} {why.Key}");
        Report.Figure("probes", probes.Count);
        Report.Figure("probes_refused_full", probes.Count(probe => probe.Outcome == Probe.Outcome.Full));
        var connects = probes.Where(probe => probe.Outcome == Probe.Outcome.Matched).Select(probe => probe.Connected.TotalMilliseconds);
        Report.Figure("probe_connect_ms_max", connects.DefaultIfEmpty(0).Max());
        report.AtMost("probes_failed", failed.Count, 0);
        Report.Figure("problems", report.Problems);
        return report.ExitCode;
    }

    /// <summary>Connection requests from thousands of addresses, each sent once and never followed up: a burst, then a steady stream.</summary>
    static List<Probe.Result> HalfOpen(IPEndPoint relay, Plan plan)
    {
        var request = FirstRequest();
        var sockets = Enumerable.Range(0, Attackers)
            .Select(number => new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp)).ToList();
        try
        {
            foreach (var (number, socket) in sockets.Index())
                socket.Bind(new IPEndPoint(new IPAddress([127, 2, (byte)(number / 250), (byte)(number % 250 + 1)]), 0));

            var clock = Stopwatch.StartNew();
            sockets.ForEach(socket => socket.SendTo(request, relay));
            Report.Figure("half_open_burst_ms", clock.Elapsed.TotalMilliseconds);
            var results = ProbeWhile(relay, plan.Phase, () => { });

            var sent = 0;
            clock.Restart();
            results.AddRange(ProbeWhile(relay, plan.Phase, () =>
            {
                for (var due = (int)(clock.Elapsed.TotalSeconds * RequestsPerSecond); sent < due; sent++)
                    sockets[sent % Attackers].SendTo(request, relay);
            }));
            Report.Figure("half_open_requests", Attackers + sent);
            return results;
        }
        finally
        {
            sockets.ForEach(socket => socket.Dispose());
        }
    }

    /// <summary>Real clients up to the relay's limit, who keep their seats: a probe hears that it is full, and is let in once some go.</summary>
    static List<Probe.Result> Full(IPEndPoint relay)
    {
        const int Threads = 4;
        var crowds = Enumerable.Range(0, Threads).Select(_ => new Crowd()).ToList();
        var opened = 0;
        var links = new List<RelayLink>[Threads];
        try
        {
            foreach (var (part, crowd) in crowds.Index())
            {
                crowd.Do(() => links[part] = [.. Enumerable.Range(0, MaxClients / Threads).Select(_ => crowd.Connect(relay))]);
                crowd.Do(() => links[part].ForEach(link => link.Opened += () => Interlocked.Increment(ref opened)));
            }

            var clock = Stopwatch.StartNew();
            while (Volatile.Read(ref opened) < MaxClients && clock.Elapsed < TimeSpan.FromSeconds(30)) Thread.Sleep(10);
            Report.Figure("full_clients", opened);
            Report.Figure("full_seconds_to_fill", clock.Elapsed.TotalSeconds);

            var results = ProbeWhile(relay, TimeSpan.FromSeconds(1.5), () => { });
            foreach (var (part, crowd) in crowds.Index()) crowd.Do(() => links[part].Take(10).ToList().ForEach(crowd.HangUp));
            Thread.Sleep(500);
            results.AddRange(ProbeWhile(relay, TimeSpan.FromSeconds(1.5), () => { }));
            return results;
        }
        finally
        {
            crowds.ForEach(crowd => crowd.Dispose());
        }
    }

    /// <summary>
    /// Rooms whose master stops acknowledging while the seven others post to it as much as the relay lets them; then they all go,
    /// and the relay should give back what it held for them.
    /// </summary>
    static List<Probe.Result> Deaf(RelayProcess relay, Plan plan, Report report)
    {
        var before = relay.ResidentMegabytes;
        var lines = Enumerable.Range(0, plan.DeafRooms).Select(_ => new DeafLine(relay.Address)).ToList();
        var rooms = Enumerable.Range(0, plan.DeafRooms).Select(_ => new Crowd()).ToList();
        var tally = new DeafTally();
        var peak = before;
        var parcel = new Parcel(ForMasterOnly: true, new byte[PosterBytesPerSecond / PostsPerSecond]);
        try
        {
            foreach (var (number, room) in rooms.Index())
            {
                room.Do(() =>
                {
                    var deaf = room.Connect(lines[number].Address);
                    deaf.Opened += () => deaf.Send(new ClientMessage.CreateRoom(1, "siege-deaf", 8, [new("N", number, Listed: true)]));
                    deaf.Received += message =>
                    {
                        if (message is ServerMessage.Joined) Seat(room, relay.Address, number, tally, parcel);
                    };
                });
            }

            var clock = Stopwatch.StartNew();
            while (tally.Seated < plan.DeafRooms * PostersPerRoom && clock.Elapsed < TimeSpan.FromSeconds(30)) Thread.Sleep(10);
            if (tally.Seated < plan.DeafRooms * PostersPerRoom) report.Problem($"only {tally.Seated} posters found their deaf rooms");

            lines.ForEach(line => line.Deafen());
            tally.Posting = true;
            var results = ProbeWhile(relay.Address, plan.DeafPhase, () => peak = Math.Max(peak, relay.ResidentMegabytes));
            tally.Posting = false;
            Report.Figure("deaf_rooms", plan.DeafRooms);
            Report.Figure("deaf_dropped", tally.Dropped);
            if (tally.Dropped < plan.DeafRooms) report.Problem($"{plan.DeafRooms - tally.Dropped} deaf clients kept their seats");
            Report.Figure("relay_rss_before_mb", before);
            Report.Figure("relay_rss_peak_mb", peak);
            return results;
        }
        finally
        {
            rooms.ForEach(room => room.Dispose());
            lines.ForEach(line => line.Dispose());
            Thread.Sleep(Settle);
            report.AtMost("relay_rss_after_mb", relay.ResidentMegabytes, MostMegabytesAfter);
        }
    }

    static void Seat(Crowd room, IPEndPoint relay, int number, DeafTally tally, Parcel parcel)
    {
        var next = Stopwatch.GetTimestamp();
        var posters = Enumerable.Range(0, PostersPerRoom).Select(_ => room.Connect(relay)).ToList();
        var counted = new HashSet<RelayLink>();
        var heardDeafLeave = false;
        foreach (var poster in posters)
        {
            poster.Opened += () => poster.Send(new ClientMessage.JoinRoom(1, "siege-deaf", $"N = {number}"));
            poster.Received += message =>
            {
                if (message is ServerMessage.Joined && counted.Add(poster)) Interlocked.Increment(ref tally.Seated);
                if (message is ServerMessage.PlayerLeft { Actor: 1 } && !heardDeafLeave)
                {
                    heardDeafLeave = true;
                    Interlocked.Increment(ref tally.Dropped);
                }
            };
        }

        room.EveryRound(() =>
        {
            if (Stopwatch.GetTimestamp() < next) return;

            next += Stopwatch.Frequency / PostsPerSecond;
            if (tally.Posting) counted.ToList().ForEach(poster => poster.Send(new ClientMessage.Post([parcel])));
        });
    }

    /// <summary>One client that opens a room and leaves it again, as often as the relay lets one client speak.</summary>
    static void Churn(RelayProcess relay, Plan plan, Report report)
    {
        const int RoomsPerSecond = 120;
        var rounds = 0;
        using (var crowd = new Crowd())
        {
            crowd.Do(() =>
            {
                var link = crowd.Connect(relay.Address);
                var request = new ClientMessage.CreateRoom(1, "siege-churn", 4, []);
                var clock = Stopwatch.StartNew();
                link.Opened += () => link.Send(request);
                link.Received += message =>
                {
                    if (message is not ServerMessage.Joined) return;

                    rounds++;
                    link.Send(new ClientMessage.LeaveRoom());
                    crowd.Do(Again);
                };

                void Again()
                {
                    if (clock.Elapsed.TotalSeconds * RoomsPerSecond >= rounds) link.Send(request);
                    else crowd.Do(Again);
                }
            });
            Thread.Sleep(TimeSpan.FromSeconds(1));
            var logged = relay.LogBytes;
            Thread.Sleep(plan.Phase);
            Report.Figure("churn_rooms_per_s", rounds / (plan.Phase.TotalSeconds + 1));
            report.AtMost("relay_log_bytes_per_s", (relay.LogBytes - logged) / plan.Phase.TotalSeconds, MostLogBytesPerSecond);
        }
    }

    static List<Probe.Result> ProbeWhile(IPEndPoint relay, TimeSpan phase, Action attack)
    {
        var results = new List<Probe.Result>();
        var done = false;
        var prober = new Thread(() =>
        {
            while (!Volatile.Read(ref done))
            {
                var started = Stopwatch.GetTimestamp();
                results.Add(Probe.Run(relay));
                var rest = ProbeInterval - Stopwatch.GetElapsedTime(started);
                if (rest > TimeSpan.Zero) Thread.Sleep(rest);
            }
        });
        prober.Start();
        for (var clock = Stopwatch.StartNew(); clock.Elapsed < phase; Thread.Sleep(1)) attack();
        Volatile.Write(ref done, true);
        prober.Join();
        return results;
    }

    /// <summary>What a client sends first, as an attacker would copy it.</summary>
    static byte[] FirstRequest()
    {
        using var listener = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        using var link = new RelayLink((IPEndPoint)listener.Client.LocalEndPoint!, "siege");
        var from = new IPEndPoint(IPAddress.Any, 0);
        return listener.Receive(ref from);
    }

    sealed class DeafTally
    {
        public int Seated;
        public int Dropped;
        public volatile bool Posting;
    }

    /// <param name="DeafPhase">Long enough for a deaf client to fill its allowance and outstay its grace.</param>
    sealed record Plan(TimeSpan Phase, int DeafRooms, TimeSpan DeafPhase)
    {
        public static Plan Whole { get; } = new(TimeSpan.FromSeconds(8), 50, TimeSpan.FromSeconds(10));
        public static Plan Short { get; } = new(TimeSpan.FromSeconds(3), 10, TimeSpan.FromSeconds(7));

        public HashSet<string> Attacks { get; init; } = [];
    }
}
