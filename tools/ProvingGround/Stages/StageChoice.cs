using System.CommandLine;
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
}
