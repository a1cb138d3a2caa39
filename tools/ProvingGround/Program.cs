using System.CommandLine;

namespace Sentrix.ProvingGround;

/// <summary>The developers' tool. Each verb prints its figures as "name: value" lines and exits 0 only when all holds.</summary>
static class Program
{
    /// <summary>The exit code of a verb that broke: above 1, so that whoever ran it as a worker cannot take it for problems told.</summary>
    public const int Broke = 2;

    static int Main(string[] args)
    {
        SourceTree.WarnIfNewerThanBuilt(args);
        var root = new RootCommand("Checks, pictures, plays and measures the game without a window.");
        foreach (IVerb verb in Catalogue.Of<IVerb>()) root.Subcommands.Add(verb.Describe());
        var given = root.Parse(args);
        if (given.Errors.Count > 0 && given.CommandResult.Command is not RootCommand && !args.Contains("--help")) return TellMistakes(given);

        try
        {
            var code = given.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
            foreach (var hint in StageHints(given)) Console.Error.WriteLine(hint);
            return code;
        }
        catch (Exception broken)
        {
            // A verb that throws has found nothing: its figures so far must not read as a clean run.
            Console.Error.WriteLine(broken);
            Console.WriteLine($"problem: {given.CommandResult.Command.Name} broke: {broken.GetType().Name}: {broken.Message}");
            return Broke;
        }
    }

    /// <summary>
    /// Tells what is wrong with the command line and what would mend it, with no list of every option after it: that would scroll the
    /// mistake out of sight, and --help gives the list to whoever wants it.
    /// </summary>
    static int TellMistakes(ParseResult given)
    {
        var verb = given.CommandResult.Command;
        var name = verb is RootCommand ? "" : $" {verb.Name}";
        Console.Error.WriteLine($"./prove.sh{name} --help lists what it takes.");
        foreach (var hint in StageHints(given)) Console.Error.WriteLine(hint);
        foreach (var error in given.Errors) Console.Error.WriteLine(error.Message);
        return 1;
    }

    /// <summary>A bare number given to a verb that takes its stages with --stage is most likely a stage.</summary>
    static IEnumerable<string> StageHints(ParseResult given)
    {
        var verb = given.CommandResult.Command;
        if (verb.Arguments.Any(argument => argument.Name == "stages") && given.UnmatchedTokens.Any(token => token.StartsWith("--stage", StringComparison.Ordinal)))
        {
            var before = string.Concat(verb.Arguments.TakeWhile(argument => argument.Name != "stages").Select(argument => $" {argument.Name.ToUpperInvariant()}"));
            yield return $"{verb.Name} takes its stages as bare numbers, with no --stage: ./prove.sh {verb.Name}{before} 38 39.";
        }

        if (!verb.Options.Any(option => option.Name == "--stage")) yield break;

        foreach (var token in given.UnmatchedTokens.Where(token => int.TryParse(token, out _)))
        {
            yield return $"To name stage {token}, give --stage {token} (stages run from 1 to {StageFile.LastOfCampaign}; several " +
                $"as --stage 1 2 3, or --stages 1-20 where the verb takes a range).";
        }
    }
}
