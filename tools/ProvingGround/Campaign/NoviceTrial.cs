using System.Globalization;
using System.Text.RegularExpressions;

namespace Sentrix.ProvingGround;

/// <summary>
/// Lets a newcomer try stage after stage, each on one seed after another until won, and tells how many tries each took. The curve is
/// fair when every stage falls within a few tries and none takes more than twice the tries of the stage before it.
/// </summary>
sealed partial class NoviceTrial(int firstSeed, int seeds, bool idle)
{
    public const int MostTries = 3;
    const string ProblemMark = "problem: ";

    /// <summary>A line that tells how one stage went, as against the figures summed up over all.</summary>
    static bool IsStageLine(string line) => StageLine().IsMatch(line) || FailureLine().IsMatch(line);

    /// <summary>Plays each stage here, printing one line for it.</summary>
    public void Play(IEnumerable<int> stages, Action<string> print)
    {
        foreach (var stage in stages)
        {
            var results = new List<BattleResult>();
            try
            {
                for (var attempt = 0; attempt < seeds && !results.Exists(result => result.Won); attempt++)
                    results.Add(new NoviceSortie(stage) { Seed = firstSeed + attempt, Idle = idle }.Fight());
            }
            catch (GameFailure failure)
            {
                print($"{ProblemMark}stage {stage}, seed {firstSeed + results.Count}: {failure.Message}");
                continue;
            }

            var outcome = results[^1].Won ? $"won on try {results.Count}" : $"lost on all {results.Count} tries";
            print($"stage {stage}: {outcome}; {string.Join("; ", results)}");
        }
    }

    /// <summary>Sums up the lines of all stages, in the order of the stages. Returns the exit code.</summary>
    public int Summarise(IReadOnlyList<int> stages, IEnumerable<string> lines)
    {
        var report = new Report();
        var tries = new Dictionary<int, int?>();
        var shells = new ShellEnds();
        foreach (var line in lines)
        {
            if (line.StartsWith(ProblemMark, StringComparison.Ordinal))
            {
                report.Problem(line[ProblemMark.Length..]);
                continue;
            }

            if (StageLine().Match(line) is not { Success: true } match) continue;

            foreach (Match tally in ShellsPart().Matches(line)) shells += ShellsOf(tally);

            var stage = int.Parse(match.Groups["stage"].Value, CultureInfo.InvariantCulture);
            tries[stage] = match.Groups["won"].Success ? int.Parse(match.Groups["won"].Value, CultureInfo.InvariantCulture) : null;
        }

        var won = stages.Count(stage => tries.GetValueOrDefault(stage) is not null);
        Report.Figure("novice_won", $"{won}/{stages.Count}");
        if (shells.Total > 0)
        {
            Report.Figure("novice_shells", shells.Total);
            Report.Figure("novice_accuracy", $"{100f * shells.Enemies / shells.Total:0}%");
            Report.Figure("novice_shells_on_props", $"{100f * shells.Props / shells.Total:0}%");
            Report.Figure("novice_shells_on_cover", $"{100f * shells.Cover / shells.Total:0}%");
            Report.Figure("novice_shells_shooting_down_shells", $"{100f * shells.ShotDown / shells.Total:0}%");
        }

        if (idle)
        {
            if (won > 0) report.Problem("a newcomer who does nothing has won");
            return report.ExitCode;
        }

        // A stage that no seed won took more tries than there were.
        int TriesAt(int stage) => tries.GetValueOrDefault(stage) ?? seeds + 1;
        var most = stages.Select(TriesAt).DefaultIfEmpty(0).Max();
        Report.Figure("novice_most_tries", most > seeds ? $">{seeds}" : most.ToString(CultureInfo.InvariantCulture));
        if (won < stages.Count) report.Problem($"{stages.Count - won} stages were lost on every try");
        if (most > MostTries) report.Problem($"a stage took more than {MostTries} tries");
        foreach (var (before, stage) in stages.Zip(stages.Skip(1)))
        {
            if (stage == before + 1 && TriesAt(stage) > 2 * TriesAt(before))
                report.Problem($"stage {stage} took {TriesAt(stage)} tries after {TriesAt(before)} at stage {before}");
        }

        return report.ExitCode;
    }

    /// <summary>Passes on a worker's lines, and none of its figures.</summary>
    public static void Forward(string line, Action<string> print)
    {
        if (IsStageLine(line)) print(line);
    }

    [GeneratedRegex(@"^stage (?<stage>\d+): (won on try (?<won>\d+)|lost on all \d+ tries)")]
    private static partial Regex StageLine();

    static ShellEnds ShellsOf(Match tally)
    {
        int Count(string name) => int.Parse(tally.Groups[name].Value, CultureInfo.InvariantCulture);
        return new ShellEnds(Count("enemies"), Count("props"), Count("cover"), Count("down"), Count("astray"));
    }

    [GeneratedRegex(@"shells \d+: (?<enemies>\d+) on enemies, (?<props>\d+) on props, (?<cover>\d+) on cover, (?<down>\d+) on shells, (?<astray>\d+) astray")]
    private static partial Regex ShellsPart();

    [GeneratedRegex(@"^problem: stage \d+, seed \d+: ")]
    private static partial Regex FailureLine();
}
