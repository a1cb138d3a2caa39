using System.CommandLine;
using System.Diagnostics;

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
        List<IBench> benches = Catalogue.Chosen<IBench>(only, report, "bench");
        if (benches.Find(bench => bench.GetType().Name == only) is { } named) benches = [named];
        if (benches is [var single])
        {
            report.Attempt(single, () => single.Measure(report));
            return report.ExitCode;
        }

        // A process each, so that one bench's warm caches and spent memory do not show in another's figures.
        foreach (string name in benches.Select(bench => bench.GetType().Name))
        {
            using Process process = Process.Start("dotnet", [typeof(BenchVerb).Assembly.Location, "bench", "--only", name]);
            process.WaitForExit();
            if (process.ExitCode != 0) report.Problem($"{name} does not hold");
        }

        Report.Figure("problems", report.Problems);
        return report.ExitCode;
    }
}
