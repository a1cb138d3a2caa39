/*
 * Turns the stages and arenas asked for into stuck surveys, and adds their results up into two
 * figures and an exit code. The validator settles which numbers are allowed; Run then hands them
 * to StageChoice.Gather, which calls Survey for each in this process or has worker processes run
 * the same verb. Results come back only as printed lines, so Run reads its totals out of the text
 * that Survey writes, and the wording of the two must change together.
 */
using System.CommandLine;
using System.Globalization;

namespace Sentrix.ProvingGround;

/// <summary>Tries the tank against everything on the stages that it cannot crush, and counts where it sticks.</summary>
sealed partial class StuckVerb : IVerb
{
    readonly StageChoice choice = new("survey");
    /// <summary>
    /// The travel that counts as moving is fixed, so a shorter hold can make more headings count as
    /// stopped.
    /// </summary>
    readonly Option<float> seconds = new("--seconds") { Description = "How long each heading is held.", DefaultValueFactory = _ => 1.5f };
    readonly Option<bool> arenas = new("--arenas") { Description = "Survey the online arenas too." };
    readonly Option<bool> offCentre = new("--off-centre") { Description = "Start a quarter of a cell towards each corner too." };
    readonly Option<bool> list = new("--list") { Description = "Print every place and heading where the tank stuck." };

    public Command Describe()
    {
        var command = new Command("stuck", "Hold each heading against every wall, house, tree, rock, barrel and shore of the stages, and count where the tank sticks.")
        {
            choice.Stage, choice.Stages, arenas, seconds, offCentre, list, choice.Jobs,
        };
        command.Validators.Add(given =>
        {
            choice.CheckRange(given);
            var numbers = choice.Listed(given);
            // A malformed --stages lists no numbers, so given alone it draws this error as well as
            // that of CheckRange.
            if (numbers.Length == 0 && !given.GetValue(arenas)) given.AddError("Give --stage, --stages or --arenas.");
            StageChoice.CheckNumbers(given, numbers, StageFile.LastOfCampaign, MultiplayerStage.IsArena, $", and arenas from {StageFile.FirstArena}");
        });
        command.SetAction(Run);
        return command;
    }

    /// <summary>
    /// Repeats are kept: a stage named twice is surveyed and counted twice.
    /// </summary>
    int[] Numbers(ParseResult given) =>
    [
        .. choice.Listed(given),
        .. given.GetValue(arenas) ? Enumerable.Range(StageFile.FirstArena, MultiplayerStage.ArenaCount) : [],
    ];

    static string Text(float number) => number.ToString(CultureInfo.InvariantCulture);

    int Run(ParseResult given)
    {
        var numbers = Numbers(given);
        // Workers are not given --arenas: the arena numbers reach them through --stage, and the
        // option would make each worker add all the arenas again.
        string[] options =
        [
            "--seconds", Text(given.GetValue(seconds)), .. given.GetValue(list) ? ["--list"] : Array.Empty<string>(),
            .. given.GetValue(offCentre) ? ["--off-centre"] : Array.Empty<string>(),
        ];
        var lines = choice.Gather(given, numbers, "stuck", options,
            (number, print) => Survey(new StuckSurvey(number, given.GetValue(seconds), given.GetValue(offCentre)), number, given.GetValue(list), print));

        // "stage 3: 2/40 stuck; ..." splits into "2/40 stuck; ...", whose first word gives 2 and
        // 40. The space before "stuck" passes over listed places, where "stuck" comes straight
        // after the colon.
        var totals = lines.Select(line => line.Split(": ", 2)).Where(parts => parts.Length > 1 && parts[1].Contains(" stuck", StringComparison.Ordinal))
            .Select(parts => parts[1].Split(' ')[0].Split('/').Select(int.Parse).ToArray()).ToList();
        Report.Figure("stuck_total", $"{totals.Sum(pair => pair[0])}/{totals.Sum(pair => pair[1])}");
        var trapped = lines.Select(line => TrappedCount().Match(line)).Where(match => match.Success).Sum(match => int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture));
        Report.Figure("stuck_trapped", trapped.ToString(CultureInfo.InvariantCulture));
        // Stuck or trapped tanks leave the exit code at 0; only problem lines make it 1.
        var problems = lines.Count(line => line.StartsWith("problem: ", StringComparison.Ordinal));
        return problems == 0 ? 0 : 1;
    }

    [System.Text.RegularExpressions.GeneratedRegex(@", (\d+) trapped")]
    private static partial System.Text.RegularExpressions.Regex TrappedCount();

    static void Survey(StuckSurvey survey, int number, bool listAll, Action<string> print)
    {
        List<StuckSurvey.Sample> samples;
        try
        {
            samples = survey.Run();
        }
        catch (GameFailure failure)
        {
            // The samples of a battle that fails are lost, but the stages after it are still
            // surveyed.
            print($"problem: stage {number}: {failure.Message}");
            return;
        }

        // A cramped cell is recorded as stuck though no heading was tried, so it is kept out of
        // the counts.
        var tried = samples.Where(sample => sample.Kind != StuckSurvey.Cramped).ToList();
        var kinds = tried.GroupBy(sample => sample.Kind).OrderBy(group => group.Key)
            .Select(group => $"{group.Key} {group.Count(sample => sample.Stuck)}/{group.Count()}");
        var cramped = samples.Count - tried.Count;
        var stopped = tried.Count(sample => sample.Stopped && !sample.Stuck);
        // Trapped samples are also among the stuck or the stopped, so the three do not add up to a
        // total.
        var trapped = tried.Count(sample => sample.Trapped);
        print($"stage {number}: {tried.Count(sample => sample.Stuck)}/{tried.Count} stuck; {string.Join(", ", kinds)}; {stopped} stopped dead on or in a corner"
            + $", {trapped} trapped" + (cramped > 0 ? $"; {cramped} open cells with no room for a tank at their middle" : ""));
        if (!listAll) return;

        // Every stuck sample is also stopped, so this lists both, and the cramped cells too.
        foreach (var sample in samples.Where(sample => sample.Stopped))
        {
            var heading = sample.Kind == StuckSurvey.Cramped ? "" : $" heading {sample.Way.X},{sample.Way.Z}";
            var how = (sample.Stuck ? "stuck" : "stopped") + (sample.Trapped ? ", trapped" : "");
            print($"  stage {number} at {sample.Place}{heading}: {how} against {sample.Kind}");
        }
    }
}
