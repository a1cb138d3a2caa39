using System.Globalization;
using System.Text.RegularExpressions;

namespace Sentrix.ProvingGround;

/// <summary>
/// Lets a newcomer play online battles without a server, one for each seed, and tells how long it lasted in each and how often it
/// won. Online is fair to a newcomer when it lasts a minute in the middle battle and wins some.
/// </summary>
sealed partial class NoviceOnlineTrial(bool idle)
{
    public const float LeastMedianSeconds = 60;
    public const float LeastWinShare = 0.2f;
    const string ProblemMark = "problem: ";

    /// <summary>Plays one battle for each seed here, printing one line for it.</summary>
    public void Play(IEnumerable<int> seeds, Action<string> print)
    {
        foreach (var seed in seeds)
        {
            try
            {
                var result = new NoviceOnlineBattle { Seed = seed, Idle = idle }.Fight();
                print($"online seed {seed}: {result}");
            }
            catch (GameFailure failure)
            {
                print($"{ProblemMark}online seed {seed}: {failure.Message}");
            }
        }
    }

    /// <summary>Sums up the lines of all battles. Returns the exit code.</summary>
    public int Summarise(int battles, IEnumerable<string> lines)
    {
        var report = new Report();
        var seconds = new List<float>();
        var wins = 0;
        foreach (var line in lines)
        {
            if (line.StartsWith(ProblemMark, StringComparison.Ordinal))
            {
                report.Problem(line[ProblemMark.Length..]);
                continue;
            }

            if (BattleLine().Match(line) is not { Success: true } match) continue;

            seconds.Add(float.Parse(match.Groups["seconds"].Value, CultureInfo.InvariantCulture));
            if (match.Groups["result"].Value == "won") wins++;
        }

        var median = Median(seconds);
        Report.Figure("novice_online_seconds_median", median.ToString("0.0", CultureInfo.InvariantCulture));
        Report.Figure("novice_online_wins", $"{wins}/{battles}");
        if (seconds.Count < battles) report.Problem($"{battles - seconds.Count} battles did not come to an end");
        if (idle)
        {
            if (wins > 0) report.Problem("a newcomer who does nothing has won online");
            return report.ExitCode;
        }

        if (median < LeastMedianSeconds) report.Problem($"the newcomer lasted less than {LeastMedianSeconds} s in the middle battle");
        if (wins < LeastWinShare * battles) report.Problem($"the newcomer won fewer than {LeastWinShare:P0} of the battles");
        return report.ExitCode;
    }

    /// <summary>Passes on a worker's lines, and none of its figures.</summary>
    public static void Forward(string line, Action<string> print)
    {
        if (BattleLine().IsMatch(line) || line.StartsWith(ProblemMark + "online seed ", StringComparison.Ordinal)) print(line);
    }

    static float Median(List<float> values)
    {
        if (values.Count == 0) return 0;

        values.Sort();
        var middle = values.Count / 2;
        return values.Count % 2 == 1 ? values[middle] : (values[middle - 1] + values[middle]) / 2;
    }

    [GeneratedRegex(@"^online seed \d+: (?<result>won|lost) after (?<seconds>[\d.]+) s")]
    private static partial Regex BattleLine();
}
