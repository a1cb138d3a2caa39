/*
 * Runs three matches at the same time, one undisturbed, one whose first player is killed and one
 * whose relay is stopped, and turns what the clients saw into figures and problems. Run picks the
 * plans and seeds and starts a Play for each. Play owns a relay and the player processes, leads
 * them through the ready, go and playing lines, causes the mishap and collects the survivors'
 * diaries. Judge then checks each diary alone through Problems and each pair of diaries against
 * each other.
 */
using System.CommandLine;
using Sentrix.Relay;

namespace Sentrix.ProvingGround;

/// <summary>Plays online matches between real game processes over bad lines, and compares what each of them saw.</summary>
sealed class MatchVerb : IVerb
{
    /// <summary>
    /// Both the command's name and the argument with which PlayerProcess starts a player, so the
    /// two cannot drift apart.
    /// </summary>
    public const string PlayerVerb = "match-player";

    const int Seats = 4;
    static readonly TimeSpan Deadline = TimeSpan.FromMinutes(5);
    /// <summary>
    /// Counted from the moment when the last player has said that it is playing.
    /// </summary>
    static readonly TimeSpan TimeToMishap = TimeSpan.FromSeconds(2.5);

    enum Mishap
    {
        None,
        MasterKilled,
        RelayStopped,
    }

    public Command Describe()
    {
        var clients = new Option<int>("--clients") { Description = "Game processes in the match.", DefaultValueFactory = _ => Seats };
        var delay = new Option<int>("--delay") { Description = "Milliseconds each way.", DefaultValueFactory = _ => 100 };
        var jitter = new Option<int>("--jitter")
        {
            Description = "Milliseconds by which each datagram's delay may be shorter or longer, so that some overtake others.",
        };
        var loss = new Option<double>("--loss") { Description = "Percent of datagrams lost each way.", DefaultValueFactory = _ => 5 };
        var duplicate = new Option<double>("--duplicate") { Description = "Percent of datagrams that arrive twice." };
        var seed = new Option<int>("--seed") { Description = "Chooses the arenas and the computer players.", DefaultValueFactory = _ => 1 };
        // At least two, because a disagreement takes a pair of diaries, and at most the number of
        // seats.
        clients.AcceptOnlyFromAmong("2", "3", "4");

        var command = new Command("match", "Play online matches on this machine, and count where the clients disagree.")
        {
            clients, delay, jitter, loss, duplicate, seed,
        };
        command.SetAction(given =>
        {
            // The options are percentages and Flaws takes fractions, so a loss of 5 becomes 0.05.
            var flaws = new Flaws(TimeSpan.FromMilliseconds(given.GetValue(delay)), TimeSpan.FromMilliseconds(given.GetValue(jitter)),
                given.GetValue(loss) / 100, given.GetValue(duplicate) / 100);
            return Run(given.GetValue(clients), new Conditions(flaws, given.GetValue(seed)));
        });
        return command;
    }

    static int Run(int clients, Conditions conditions)
    {
        // The master's death is tried with a seat to spare, so that there is a computer player to take over.
        (Mishap Mishap, int Clients)[] plans =
            [(Mishap.None, clients), (Mishap.MasterKilled, Math.Min(clients, Seats - 1)), (Mishap.RelayStopped, 2)];
        var matches =
            plans.Select((plan, index) => Play(plan.Clients, plan.Mishap, conditions with { Seed = conditions.Seed * 3 + index })).ToList();

        var report = new Report();
        var disagreements = 0;
        foreach (var (plan, match) in plans.Zip(matches))
        {
            // The result is fetched inside the attempt, so that a match which failed throws there,
            // under the name of its own mishap.
            report.Attempt(plan.Mishap, () => disagreements += Judge(match.GetAwaiter().GetResult(), plan.Mishap, report));
        }

        Report.Figure("disagreements", disagreements);
        Report.Figure("problems", report.Problems);
        return report.ExitCode;
    }

    static async Task<MatchDiary[]> Play(int clients, Mishap mishap, Conditions conditions)
    {
        // One limit for all the waits on players together, not for each.
        using var deadline = new CancellationTokenSource(Deadline);
        using var relay = RelayServer.Start(new RelayOptions());
        var players = Enumerable.Range(0, clients)
            .Select(number => new PlayerProcess(number, conditions.Line(relay.Port, number), conditions.Seed)).ToList();
        try
        {
            // Processes start at different speeds, so none is told to search before all are
            // connected.
            await Task.WhenAll(players.Select(player => player.Await(MatchPlayer.Ready, deadline.Token)));
            players.ForEach(player => player.Tell(MatchPlayer.Go));
            await Task.WhenAll(players.Select(player => player.Await(MatchPlayer.Playing, deadline.Token)));

            await Task.Delay(TimeToMishap);
            // Player 0 opened the room, which makes it the first master.
            if (mishap == Mishap.MasterKilled) players[0].Kill();
            // The using disposes the relay again at the end, so its Dispose must bear a second
            // call.
            if (mishap == Mishap.RelayStopped) relay.Dispose();

            var survivors = players.Skip(mishap == Mishap.MasterKilled ? 1 : 0);
            // The diary is the line that opens with a brace. It has to be written as a single
            // line, since only that line is read.
            var diaries = await Task.WhenAll(survivors.Select(player => player.Await("{", deadline.Token)));
            return Array.ConvertAll(diaries, text => Json.Read<MatchDiary>(text));
        }
        finally
        {
            // Runs after a failed or timed-out wait as well, so that no player's process outlives
            // its match.
            players.ForEach(player => player.Dispose());
        }
    }

    static int Judge(MatchDiary[] diaries, Mishap mishap, Report report)
    {
        // A shield seen by any one client excuses that seat's life in all comparisons, because
        // clients may see it rise at different moments.
        var shielded = diaries.SelectMany(diary => diary.Shielded).ToHashSet();
        var outcomes = diaries.Select(diary => $"{diary.Name} {(diary.Won ? "won" : "lost")} after {diary.Hits.Count} hits");
        Report.Figure("match", $"mishap {mishap}, arena {diaries[0].Arena}, {shielded.Count} lives excused; {string.Join(", ", outcomes)}");
        // Unknown lives agree with everything, so this figure shows how much the comparison of
        // lives really rests on.
        Report.Figure("lives_sampled", diaries.Sum(diary => diary.Hits.Sum(hit => hit.Lives.Count(life => life != null))));
        foreach (var diary in diaries)
        {
            foreach (var problem in Problems(diary, mishap)) report.Problem($"{diary.Name} {problem}");
        }

        // Skipping up to the index takes each pair once: four diaries make six pairs, and a single
        // one makes none.
        var disagreements = diaries
            .SelectMany((one, index) => diaries.Skip(index + 1).SelectMany(other =>
                one.Disagreements(other, shielded).Select(what => $"{one.Name} and {other.Name} disagree: {what}")))
            .ToList();
        // Only ten are spelled out, but the full number is returned.
        foreach (var disagreement in disagreements.Take(10)) report.Problem(disagreement);
        return disagreements.Count;
    }

    static IEnumerable<string> Problems(MatchDiary diary, Mishap mishap)
    {
        if (!diary.SawResults) yield return "never saw the results";
        if (diary.Won != (!diary.Destroyed && diary.OpponentsLeft == 0)) yield return "was given the wrong verdict";
        if (mishap == Mishap.RelayStopped && diary.Won) yield return "won without a relay";
        // Written as a negation so that null, which means no hand-over was seen, is reported like
        // a distance of 1 or less.
        if (mishap == Mishap.MasterKilled && !(diary.DrivenAfterHandOver > 1)) yield return "saw no computer player resume";
        // Counts all four seats, whatever the number of clients, as computer players must drive
        // too.
        if (mishap == Mishap.None && diary.SeenDriving < Seats - 1) yield return "did not see every other tank drive";
        if (mishap == Mishap.None && (diary.SeenAiming == 0 || diary.Hits.Count == 0)) yield return "saw no fighting";
    }

    sealed record Conditions(Flaws Flaws, int Seed)
    {
        /// <summary>
        /// Gives every line its own seed: match seed 3 yields 12 to 15 for its players, and match
        /// seed 4 goes on from 16.
        /// </summary>
        public BadLine Line(int relayPort, int player) => new(relayPort, Flaws, Seed * Seats + player);
    }
}
