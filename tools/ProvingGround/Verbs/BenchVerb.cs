using System.CommandLine;

namespace Sentrix.ProvingGround;

/// <summary>Runs every benchmark. Its figures mean something only on an otherwise idle machine.</summary>
sealed class BenchVerb : IVerb
{
    public Command Describe()
    {
        var only = new Option<string?>("--only") { Description = "Only the benches whose class names contain one of these words." };
        var command = new Command("bench", "Measure speed and memory against their budgets.") { only };
        command.SetAction(given => Run(given.GetValue(only)));
        return command;
    }

    static int Run(string? only)
    {
        var report = new Report();
        foreach (IBench bench in Catalogue.Of<IBench>(only)) report.Attempt(bench, () => bench.Measure(report));
        Report.Figure("problems", report.Problems);
        return report.ExitCode;
    }
}
