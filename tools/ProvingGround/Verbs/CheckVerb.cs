using System.CommandLine;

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
        List<IContentCheck> checks = Catalogue.Of<IContentCheck>(only);
        foreach (IContentCheck check in checks)
        {
            report.Attempt(check, () =>
            {
                foreach (string problem in check.FindProblems()) report.Problem(problem);
            });
        }

        Report.Figure("checks", checks.Count);
        Report.Figure("problems", report.Problems);
        return report.ExitCode;
    }
}
