/*
 * Plays the chosen stages, each in a game of its own, and reports how often and how deeply tanks
 * are drawn into solid pieces. Watch plays a stage and prints its result as text, StageChoice
 * gathers the lines, and Summarise reads them back to add up the totals. That text is the only
 * link between playing and summing up, so the lines of Watch, OverlapWatch.Summary and the two
 * patterns at the end have to change together.
 */
using System.CommandLine;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Sentrix.ProvingGround;

/// <summary>Lets the autopilot, or a newcomer, play stages, and counts the ticks in which a tank is drawn into something solid.</summary>
sealed partial class OverlapVerb : IVerb
{
    /// <summary>The first twenty, and a few later ones of each biome with houses, water, blocks and mined walls.</summary>
    static readonly int[] usualStages = [.. Enumerable.Range(1, 20), 27, 35, 48, 60, 77, 94, 111, 120];

    /// <summary>
    /// The options are fields because Describe adds them to the command and the later steps use the
    /// same objects to look up their values.
    /// </summary>
    readonly StageChoice choice = new("play");
    readonly Option<bool> novice = new("--novice") { Description = "Play as a newcomer, who drives at what it sees, rather than with the autopilot." };
    readonly Option<float> seconds = new("--seconds") { Description = "The longest each battle is played.", DefaultValueFactory = _ => 150 };
    readonly Option<int> seed = new("--seed") { Description = "The seed of each battle.", DefaultValueFactory = _ => 1 };
    readonly Option<bool> list = new("--list") { Description = "Print the deepest cases of each stage, with where the tank stood." };

    public Command Describe()
    {
        var command = new Command("overlap", "Play stages, and count the ticks in which a tank is drawn into a wall, house, block or other solid piece.")
        {
            choice.Stage, choice.Stages, novice, seconds, seed, list, choice.Jobs,
        };
        command.Validators.Add(given =>
        {
            choice.CheckRange(given);
            StageChoice.CheckNumbers(given, choice.Listed(given), StageFile.LastOfCampaign);
        });
        command.SetAction(Run);
        return command;
    }

    int[] Numbers(ParseResult given)
    {
        var numbers = choice.Listed(given);
        // With nothing listed, the 28 usual stages are played.
        return numbers.Length > 0 ? numbers : usualStages;
    }

    /// <summary>
    /// Invariant, so that 1.5 never becomes "1,5" on a machine with another culture.
    /// </summary>
    static string Text(float number) => number.ToString(CultureInfo.InvariantCulture);

    int Run(ParseResult given)
    {
        var numbers = Numbers(given);
        // Gather gets the options as argument text besides the parsed ones that Watch reads, so an
        // option that changes play has to be added in both places.
        string[] options =
        [
            "--seconds", Text(given.GetValue(seconds)), "--seed", Text(given.GetValue(seed)),
            .. given.GetValue(novice) ? ["--novice"] : Array.Empty<string>(), .. given.GetValue(list) ? ["--list"] : Array.Empty<string>(),
        ];
        var lines = choice.Gather(given, numbers, "overlap", options, (number, print) => Watch(number, given, print));

        Summarise(lines);
        // Overlaps are only reported, however many; it takes a problem line to fail the run.
        return lines.Any(line => line.StartsWith("problem", StringComparison.Ordinal)) ? 1 : 0;
    }

    void Watch(int number, ParseResult given, Action<string> print)
    {
        try
        {
            var watch = Play(number, given.GetValue(novice), given.GetValue(seed), given.GetValue(seconds));
            print($"stage {number}: {watch.Summary()}");
            if (!given.GetValue(list)) return;

            // The leading spaces keep Summarise, which looks for lines starting with "stage ",
            // from reading these details as totals.
            foreach (var found in watch.Worst) print($"  stage {number}: {found}");
        }
        catch (GameFailure failure)
        {
            // The opening word makes Run return 1, and also keeps Summarise from counting the
            // line.
            print($"problem: stage {number}: {failure.Message}");
        }
    }

    /// <summary>
    /// Returns the watch after its game is disposed, which works because Summary and Worst use only
    /// what was collected during play.
    /// </summary>
    static OverlapWatch Play(int number, bool asNovice, int seed, float longest)
    {
        using var game = TestGame.Start(Profile.AfterTutorial with { Stage = number, Seed = seed });
        game.WaitUntil(() => !Scenes.IsLoading);
        // Fitted before the battle starts; stage 1 is entry 0.
        Loadout.Install(DataStages.stage[number - 1].overall);
        game.StartBattle(number);
        var watch = new OverlapWatch(StageFiles.Get(number));
        // Subscribed before either kind of player begins, so both are watched alike.
        game.Ticked += watch.Look;
        if (!asNovice)
        {
            new Autopilot(seed).Play(game, longest);
            return watch;
        }

        // The enemies are passed as a function, so each call sees those alive at that moment.
        var player = new Novice(() => Gameplay.instance.enemys.Where(enemy => enemy.isAlive).Select(enemy => enemy.Entity), NoviceSortie.Objective, seed);
        var battle = Gameplay.instance;
        for (var left = longest * Time.TicksPerSecond; left > 0 && battle.IsAlive() && !battle.IsEnded(); left--)
        {
            player.Act();
            // Answers at most once in a second of game time, and only while the newcomer cannot
            // play.
            if (!Novice.CanPlay && left % Time.TicksPerSecond == 0) Autopilot.AnswerInterruption();
            game.Tick();
        }

        player.LetGo();
        return watch;
    }

    /// <summary>Adds up the stages' counts, by who was drawn into what, and the deepest of each.</summary>
    static void Summarise(List<string> lines)
    {
        var counts = new SortedDictionary<string, int>(StringComparer.Ordinal);
        var deepest = new SortedDictionary<string, float>(StringComparer.Ordinal);
        foreach (var line in lines.Where(line => line.StartsWith("stage ", StringComparison.Ordinal)))
        {
            // For "stage 3: ticks 900, tank_ticks 4500; player_House 12; deepest player_House
            // 0.21", the first part holds the counts and the second the depths.
            var parts = line.Split("; deepest ", 2);
            foreach (Match figure in Count().Matches(parts[0][(parts[0].IndexOf(':') + 1)..]))
                counts[figure.Groups[1].Value] = counts.GetValueOrDefault(figure.Groups[1].Value) + int.Parse(figure.Groups[2].Value, CultureInfo.InvariantCulture);

            if (parts.Length < 2) continue;

            foreach (Match figure in Depth().Matches(parts[1]))
            {
                var depth = float.Parse(figure.Groups[2].Value, CultureInfo.InvariantCulture);
                // Counts add up over the stages, but for depth the greatest stands.
                deepest[figure.Groups[1].Value] = MathF.Max(deepest.GetValueOrDefault(figure.Groups[1].Value), depth);
            }
        }

        // Overlap names have the form who_kind; "ticks" has no underscore, and "tank_ticks" has
        // one but is no overlap.
        var overlapping = counts.Where(entry => entry.Key.Contains('_') && entry.Key != "tank_ticks").ToList();
        foreach (var (name, total) in counts) Report.Figure($"overlap_{name}", total);
        foreach (var (name, depth) in deepest) Report.Figure($"overlap_deepest_{name}", depth);
        // A tick in which the player touches two kinds of piece adds 2 here, since each kind has
        // its own count.
        Report.Figure("overlap_player_ticks", overlapping.Where(entry => entry.Key.StartsWith("player_", StringComparison.Ordinal)).Sum(entry => entry.Value));
        Report.Figure("overlap_enemy_ticks", overlapping.Where(entry => entry.Key.StartsWith("enemy_", StringComparison.Ordinal)).Sum(entry => entry.Value));
    }

    /// <summary>
    /// A count must be followed by a comma, a semicolon or the end, so "player_House 12" matches
    /// but "player_House 0.21" does not.
    /// </summary>
    [GeneratedRegex(@"([A-Za-z_]+) (\d+)(?=,|;|$)")]
    private static partial Regex Count();

    /// <summary>
    /// Relies on Summary writing depths with two decimals, so even a whole depth reads "1.00" and
    /// matches.
    /// </summary>
    [GeneratedRegex(@"([A-Za-z_]+) (\d+\.\d+)")]
    private static partial Regex Depth();
}
