using System.CommandLine;
using System.Text.RegularExpressions;

namespace Sentrix.ProvingGround;

/// <summary>Runs every content check.</summary>
sealed class CheckVerb : IVerb
{
    public Command Describe()
    {
        var only = new Option<string?>("--only") { Description = "Only the checks whose class names contain one of these words." };
        var command = new Command("check", "Find mistakes in sheets, stages, texts, sounds and scenes.") { only };
        command.SetAction(given => Run(given.GetValue(only)));
        return command;
    }

    static int Run(string? only)
    {
        var report = new Report();
        var unloadable = new HashSet<string>();
        List<IContentCheck> checks = Catalogue.Of<IContentCheck>(only);
        foreach (IContentCheck check in checks)
        {
            try
            {
                foreach (string problem in check.FindProblems()) report.Problem(problem);
            }
            catch (GameFailure failure) when (SheetMistake(failure) is { } mistake)
            {
                // A sheet that cannot be read stops every check that plays the game: it is told once, without the stack.
                if (unloadable.Add(mistake)) report.Problem($"the game cannot start: {mistake}");
            }
            catch (Exception error)
            {
                report.Problem($"{check.GetType().Name} broke: {error}");
            }
        }

        Report.Figure("checks", checks.Count);
        Report.Figure("problems", report.Problems);
        return report.ExitCode;
    }

    /// <summary>The file, line, column and problem, when the game failed because a sheet could not be read.</summary>
    static string? SheetMistake(GameFailure failure)
    {
        var marker = $"{typeof(SheetException).FullName}: ";
        var line = failure.Message.Split('\n').FirstOrDefault(line => line.Contains(marker, StringComparison.Ordinal));
        if (line is null) return null;

        // A sheet's first data row stands on the third line of its file, under its title and its column names.
        var mistake = line[(line.IndexOf(marker, StringComparison.Ordinal) + marker.Length)..].Trim();
        return Regex.Replace(mistake, "^Sheet \"(\\w+)\", row (\\d+)",
            found => $"src/Content/Resources/TSV/{found.Groups[1].Value}.txt, line {int.Parse(found.Groups[2].Value) + 2}");
    }
}
