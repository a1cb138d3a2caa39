using System.CommandLine;
using System.Globalization;
using System.CommandLine.Parsing;

namespace Sentrix.ProvingGround;

/// <summary>
/// The stages that a verb plays or surveys, listed with --stage or as a range with --stages, and the number of processes that share
/// them.
/// </summary>
sealed class StageChoice(string doing)
{
    public Option<int[]> Stage { get; } = new("--stage") { Description = $"The stages to {doing}.", AllowMultipleArgumentsPerToken = true };

    public Option<string> Stages { get; } = new("--stages") { Description = $"The stages to {doing}, as from-to: 1-20." };

    public Option<int> Jobs { get; } = new("--jobs")
    {
        Description = $"The number of processes to {doing} in.",
        DefaultValueFactory = _ => Math.Max(Environment.ProcessorCount / 2, 1),
    };

    /// <summary>The stages named by both options, in the order given.</summary>
    public int[] Listed(CommandResult given) =>
        [.. (given.GetValue(Stage) ?? []).Concat(given.GetValue(Stages) is { } range ? AutoplayVerb.Range(range) ?? [] : [])];

    public int[] Listed(ParseResult given) => Listed(given.CommandResult);

    public void CheckRange(CommandResult given)
    {
        if (given.GetValue(Stages) is { } range && AutoplayVerb.Range(range) is null) given.AddError("Give --stages as from-to, such as 1-20.");
    }

    /// <summary>Names each number given that is no stage, with the stages there are; <paramref name="more"/> adds to that.</summary>
    public static void CheckNumbers(CommandResult given, IEnumerable<int> numbers, int last, Func<int, bool>? alsoStage = null, string more = "")
    {
        foreach (var number in numbers.Where(number => number is < 1 || number > last && alsoStage?.Invoke(number) != true).Distinct())
            given.AddError($"Stage {number} is not a stage: stages run from 1 to {last}{more}.");
    }

    /// <summary>
    /// Plays each stage in this process, or shares the stages out among worker processes that run the verb again with the given options,
    /// and gathers every line either way. The workers' own figures, which start with the verb's name, are left to the caller to add up.
    /// </summary>
    public List<string> Gather(ParseResult given, int[] numbers, string verb, string[] options, Action<int, Action<string>> playOne)
    {
        var lines = new List<string>();
        void Print(string line)
        {
            lock (lines) lines.Add(line);
            Console.WriteLine(line);
        }

        var processes = Math.Min(given.GetValue(Jobs), numbers.Length);
        if (processes <= 1)
        {
            foreach (var number in numbers) playOne(number, Print);
            return lines;
        }

        string[] Arguments(IEnumerable<int> share) =>
            [verb, "--jobs", "1", .. options, "--stage", .. share.Select(number => number.ToString(CultureInfo.InvariantCulture))];

        var shares = numbers.Index().GroupBy(entry => entry.Index % processes, entry => entry.Item);
        Workers.Run(shares.Select(Arguments), line =>
        {
            if (!line.StartsWith(verb + "_", StringComparison.Ordinal)) Print(line);
        });
        return lines;
    }
}
