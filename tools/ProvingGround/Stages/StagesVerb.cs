using System.CommandLine;

namespace Sentrix.ProvingGround;

/// <summary>Writes what the stage files say into the stages sheet.</summary>
sealed class StagesVerb : IVerb
{
    const string SheetPath = "src/Content/Resources/TSV/stages.txt";

    public Command Describe()
    {
        var command = new Command("stages", "Write starts, enemies and objectives from the stage files into the stages sheet.");
        command.SetAction(_ => Run());
        return command;
    }

    static int Run()
    {
        var report = new Report();
        var stages = StagesCheck.ReadAll(report.Problem).Where(stage => stage.HasKnownNumber).ToList();
        var path = Path.Combine(RepositoryRoot(), SheetPath);
        var sheet = File.ReadAllText(path);
        foreach (var stage in stages)
        {
            try
            {
                sheet = StageSheet.Rewrite(sheet, [stage]);
            }
            catch (FormatException mistake)
            {
                report.Problem(mistake.Message);
            }
        }

        File.WriteAllText(path, sheet);
        Report.Figure("stages", stages.Count);
        Report.Figure("problems", report.Problems);
        return report.ExitCode;
    }

    static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, SheetPath)))
            folder = folder.Parent ?? throw new FileNotFoundException("This verb needs the sources.", SheetPath);

        return folder.FullName;
    }
}
