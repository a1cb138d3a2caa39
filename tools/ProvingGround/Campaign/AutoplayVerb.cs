/*
 * Plays chosen stages or online battles, and turns the printed lines into figures and an exit
 * code. Run picks one of three modes: the autopilot's sorties, a newcomer's stages, or a
 * newcomer's online battles. Each mode hands its work to Share, which plays it in this process or
 * starts workers that run this same verb with one job each. Workers report only through their
 * printed lines, so the wording of those lines is what the summaries depend on.
 */
using System.CommandLine;
using System.Globalization;

namespace Sentrix.ProvingGround;

/// <summary>Lets the autopilot, or a newcomer, play stages, and tells how each went.</summary>
sealed class AutoplayVerb : IVerb
{
    /// <summary>
    /// Run counts a win by finding this text in a line, so it must agree with what Play prints: the
    /// stage's name, a colon and the result.
    /// </summary>
    const string WonMark = ": Won ";
    const string ProblemMark = "problem: ";

    readonly Option<int[]> stage = new("--stage") { Description = "The stages to play.", AllowMultipleArgumentsPerToken = true };
    readonly Option<bool> all = new("--all") { Description = "Play the whole campaign and the tutorial." };
    readonly Option<bool> idle = new("--idle") { Description = "Touch no control. Winning is then the problem." };

    readonly Option<string> stages = new("--stages") { Description = "The stages to play, as from-to: 1-20." };

    readonly Option<bool> novice = new("--novice")
    {
        Description = "Play as a newcomer, on what the screen shows, at the strength that the career has bought by each stage.",
    };

    readonly Option<bool> online = new("--online")
    {
        Description = "With --novice: play online battles without a server instead of stages, one for each seed.",
    };

    readonly Option<int> seeds = new("--seeds")
    {
        Description = "How many seeds the newcomer may take at a stage, or how many online battles it plays.",
        DefaultValueFactory = _ => 5,
    };

    readonly Option<float> strength = new("--strength")
    {
        Description = "The share of the recommended strength that the tank has. Below 1 it has one try, and losing is no problem.",
        DefaultValueFactory = _ => 1,
    };

    readonly Option<int> seed = new("--seed") { Description = "The seed of the first try.", DefaultValueFactory = _ => 1 };

    readonly Option<int> tries = new("--tries") { Description = "How many seeds a stage may take.", DefaultValueFactory = _ => 3 };

    /// <summary>
    /// Half the processors, but at least one: 8 give 4 jobs, and 1 gives 1.
    /// </summary>
    readonly Option<int> jobs = new("--jobs")
    {
        Description = "The number of processes to play in.",
        DefaultValueFactory = _ => Math.Max(Environment.ProcessorCount / 2, 1),
    };

    public Command Describe()
    {
        var command = new Command("autoplay", "Play stages with the autopilot, or as a newcomer.")
        {
            stage, stages, all, idle, novice, online, seeds, strength, seed, tries, jobs,
        };
        command.Validators.Add(given =>
        {
            // Stages takes an unreadable range for an empty one, so the bad text has to be
            // reported here, where it can still be told apart from no range.
            if (given.GetValue(stages) is { } range && Range(range) is null) given.AddError("Give --stages as from-to, such as 1-20.");

            // Passes false for the whole campaign, so that this holds just the stages given by
            // number and can be set against --all below.
            var numbers = Stages(false, given.GetValue(stage), given.GetValue(stages));
            if (given.GetValue(online))
            {
                if (!given.GetValue(novice)) given.AddError("--online plays as a newcomer: give --novice too.");
                if (given.GetValue(all) || numbers.Length > 0) given.AddError("Online battles have no stages to give.");
                // Online battles take no stages, so the check below would turn down every proper
                // --online command.
                return;
            }

            // The comparison with 0 binds first, so this fails when both sides are true or both
            // false: --all together with stages, or neither of them.
            if (given.GetValue(all) == numbers.Length > 0) given.AddError("Give either --stage, --stages or --all.");
            StageChoice.CheckNumbers(given, numbers, StageFile.LastOfCampaign, number => number == StageFile.Tutorial, $", and the tutorial is {StageFile.Tutorial}");
        });
        command.SetAction(Run);
        return command;
    }

    /// <summary>
    /// Arguments for a worker are written the same under any system language: 0.5 stays \"0.5\" and
    /// never becomes \"0,5\".
    /// </summary>
    static string Text(float number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>The stages from one number to another, both included; null when the text is not such a range.</summary>
    internal static int[]? Range(string text)
    {
        // A lone number is both ends of its range: \"7\" gives 7 alone, and \"3-5\" gives 3, 4, 5.
        // \"5-3\", \"1-2-3\" and \"-4\", whose first part is empty, give null.
        var ends = text.Split('-');
        if (ends.Length is < 1 or > 2 || !ends.All(end => int.TryParse(end, CultureInfo.InvariantCulture, out _))) return null;

        var (from, to) = (int.Parse(ends[0], CultureInfo.InvariantCulture), int.Parse(ends[^1], CultureInfo.InvariantCulture));
        return to < from ? null : [.. Enumerable.Range(from, to - from + 1)];
    }

    /// <summary>
    /// Joins both ways of naming stages, the listed ones first, and keeps duplicates: --stage 3
    /// with --stages 1-4 gives 3, 1, 2, 3, 4, so stage 3 is played twice. The whole campaign runs
    /// up to the tutorial's number, which is therefore included.
    /// </summary>
    static int[] Stages(bool isAll, int[]? listed, string? range) =>
        isAll ? [.. Enumerable.Range(1, StageFile.Tutorial)] : [.. (listed ?? []).Concat(range is null ? [] : Range(range) ?? [])];

    /// <summary>
    /// Fights one stage on successive seeds until it is won: first seed 5 with three tries uses 5,
    /// 6 and 7. An idle or weakened tank isn't expected to win, so it gets one try and its loss is
    /// no problem.
    /// </summary>
    static void Play(Sortie first, int tries, Action<string> print)
    {
        var shouldWin = !first.Idle && first.Strength >= 1;
        var name = $"stage {first.Stage}";
        for (var attempt = 1; attempt <= (shouldWin ? tries : 1); attempt++)
        {
            var sortie = first with { Seed = first.Seed + attempt - 1 };
            try
            {
                var result = sortie.Fight();
                print($"{name}: {result}" + (attempt > 1 ? $" (try {attempt}, seed {sortie.Seed})" : ""));
                // Told whether or not the battle was won, so a stage can be won and still count a
                // problem.
                if (result.StuckEnemy is { } stuck) print($"{ProblemMark}{name}, seed {sortie.Seed}: {stuck} is stuck");
                if (result.Won && first.Idle) print($"{ProblemMark}{name} is won by doing nothing");
                if (result.Won) return;
            }
            catch (GameFailure failure)
            {
                print($"{ProblemMark}{name}, seed {sortie.Seed}: {failure.Message}");
                // A failure of the game ends the stage at once. Further seeds are not tried, and
                // the line about losing every try is not added to this one.
                return;
            }
        }

        if (shouldWin) print($"{ProblemMark}{name} was lost on every try");
    }

    int Run(ParseResult given)
    {
        var numbers = Stages(given.GetValue(all), given.GetValue(stage), given.GetValue(stages));
        // Must be asked before --novice, because an online run always has that flag too and would
        // otherwise be taken for a run of stages.
        if (given.GetValue(online)) return RunNoviceOnline(given);
        if (given.GetValue(novice)) return RunNovice(given, numbers);

        // A template: stage 0 is never fought, as Play gets a copy with the real number.
        var sortie = new Sortie(0) { Seed = given.GetValue(seed), Strength = given.GetValue(strength), Idle = given.GetValue(idle) };
        // No more processes than stages, so that no worker is left without one. Two processes deal
        // stages 1 to 5 out as 1, 3, 5 and 2, 4.
        var lines = Share(
            Math.Min(given.GetValue(jobs), numbers.Length),
            print =>
            {
                foreach (var number in numbers) Play(sortie with { Stage = number }, given.GetValue(tries), print);
            },
            processes => Dealt(numbers, processes).Select(share => ArgumentsFor(sortie, given.GetValue(tries), share)),
            (line, print) =>
            {
                // A worker prints figures for its own share. They are dropped, as the figures
                // below are counted afresh from the lines of all shares.
                if (!IsSummary(line)) print(line);
            });

        var won = lines.FindAll(line => line.Contains(WonMark));
        var problems = lines.Count(line => line.StartsWith(ProblemMark, StringComparison.Ordinal));
        Report.Figure("won", $"{won.Count}/{numbers.Length}");
        Report.Figure("won_on_a_retry", won.Count(line => line.Contains("(try ")));
        Report.Figure("problems", problems);
        return problems == 0 ? 0 : 1;
    }

    int RunNovice(ParseResult given, int[] numbers)
    {
        // At least one seed, as the trial reads the last result of each stage and needs one to be
        // there.
        var (first, count, isIdle) = (given.GetValue(seed), Math.Max(given.GetValue(seeds), 1), given.GetValue(idle));
        var trial = new NoviceTrial(first, count, isIdle);
        // One job makes the worker play its share itself instead of starting workers of its own.
        string[] Arguments(IEnumerable<int> share) =>
        [
            "autoplay", "--novice", "--jobs", "1", "--seed", Text(first), "--seeds", Text(count), "--idle", isIdle.ToString(),
            "--stage", .. share.Select(number => Text(number)),
        ];

        var lines = Share(
            Math.Min(given.GetValue(jobs), numbers.Length),
            print => trial.Play(numbers, print),
            processes => Dealt(numbers, processes).Select(Arguments),
            NoviceTrial.Forward);
        // Lines from several workers come in no fixed order, so the stages are given too, for
        // comparing each with the one before.
        return trial.Summarise(numbers, lines);
    }

    int RunNoviceOnline(ParseResult given)
    {
        var (first, count, isIdle) = (given.GetValue(seed), Math.Max(given.GetValue(seeds), 1), given.GetValue(idle));
        var trial = new NoviceOnlineTrial(isIdle);
        // Seeds stand for battles: first seed 4 and a count of 5 give 4 to 8. For two processes
        // the run length rounds up to 3, making 4 to 6 and 7 to 8. Runs stay unbroken because a
        // worker is told only its first seed and how many follow.
        var battles = Enumerable.Range(first, count).ToArray();

        // Each worker plays a run of seeds one after another.
        var lines = Share(
            Math.Min(given.GetValue(jobs), count),
            print => trial.Play(battles, print),
            processes => battles.Chunk((count + processes - 1) / processes).Select(run => (string[])
            [
                "autoplay", "--novice", "--online", "--jobs", "1", "--idle", isIdle.ToString(), "--seed", Text(run[0]), "--seeds",
                Text(run.Length),
            ]),
            NoviceOnlineTrial.Forward);
        return trial.Summarise(count, lines);
    }

    /// <summary>
    /// Plays here when one process will do, or else in workers that play the shares of <paramref name="workerArguments"/>, whose lines
    /// <paramref name="forward"/> passes on or leaves out. Every line passed on is printed, and kept for the summary.
    /// </summary>
    static List<string> Share(
        int processes,
        Action<Action<string>> playHere,
        Func<int, IEnumerable<string[]>> workerArguments,
        Action<string, Action<string>> forward)
    {
        var lines = new List<string>();
        void Print(string line)
        {
            // The list is locked because lines of different workers may arrive on different
            // threads.
            lock (lines) lines.Add(line);
            Console.WriteLine(line);
        }

        // Zero or fewer jobs also end up here and play in this process.
        if (processes <= 1) playHere(Print);
        else Workers.Run(workerArguments(processes), line => forward(line, Print));
        return lines;
    }

    /// <summary>The stages dealt out in turn, as cards, so that each process gets early and late ones alike.</summary>
    static IEnumerable<IEnumerable<int>> Dealt(int[] numbers, int processes) =>
        numbers.Index().GroupBy(entry => entry.Index % processes, entry => entry.Item);

    /// <summary>
    /// Compares all the text before the first colon, so \"won: 3/4\" is a summary, while \"stage 3:
    /// Won\" and a single \"problem: \" line are not.
    /// </summary>
    static bool IsSummary(string line) => line.Split(':')[0] is "won" or "won_on_a_retry" or "problems";

    /// <summary>
    /// Whatever shapes a sortie has to be passed on here, or the worker would quietly play with its
    /// own default for it.
    /// </summary>
    static string[] ArgumentsFor(Sortie sortie, int tries, IEnumerable<int> numbers) =>
    [
        "autoplay", "--jobs", "1", "--seed", Text(sortie.Seed), "--strength", Text(sortie.Strength), "--idle", sortie.Idle.ToString(),
        "--tries", Text(tries), "--stage", .. numbers.Select(number => Text(number)),
    ];
}
