using System.CommandLine;

namespace Sentrix.ProvingGround;

/// <summary>Writes what the stage files say into the stages sheet.</summary>
sealed class StagesVerb : IVerb
{
    public const string Name = "stages";

    const string SheetPath = "src/Content/Resources/TSV/stages.txt";
    const string StageFolder = "src/Content/Resources/Stages";

    /// <summary>Whether the verb reads the file, given from the root with '/', where it is edited rather than as built.</summary>
    public static bool ReadsLive(string file) => file == SheetPath || file.StartsWith(StageFolder + "/", StringComparison.Ordinal);

    public Command Describe()
    {
        var command = new Command(Name, "Write starts, enemies and objectives from the stage files into the stages sheet.");
        command.SetAction(_ => Run());
        return command;
    }

    static int Run()
    {
        var report = new Report();

        // The sheet written is the one in the sources, so the stage files are read there too, and not as they were last built.
        var files = StageFilesIn(Path.Combine(SourceTree.RequiredRoot, StageFolder), report);
        StageFile Read(int number) => StageParser.Parse(number, File.ReadAllText(files[number]));
        var stages = StagesCheck.ReadAll(report.Problem, files.Keys.Order(), Read)
            .Where(stage => stage.HasKnownNumber)
            .ToList();
        var path = Path.Combine(SourceTree.RequiredRoot, SheetPath);
        var written = File.ReadAllText(path);
        var sheet = written;

        // With a kind put in the middle of the enumeration, writing would renumber every enemy from that kind on: the sheet is left
        // as it stands until the kind is moved to the end.
        if (KindOrder.Problem(sheet, stages) is { } order)
        {
            report.Problem(order);
            Report.Figure("stages", 0);
            Report.Figure("problems", report.Problems);
            return report.ExitCode;
        }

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

        // A sheet that says what it said is left untouched, so that a tool run by hand after this does not take it for an edit.
        if (sheet != written)
        {
            File.WriteAllText(path, sheet);
            Console.WriteLine($"{SheetPath} now holds what the stage files say; the other verbs read it once built, as ./prove.sh does");
        }

        Report.Figure("stages", stages.Count);
        Report.Figure("problems", report.Problems);
        return report.ExitCode;
    }

    static Dictionary<int, string> StageFilesIn(string folder, Report report)
    {
        var files = new Dictionary<int, string>();
        foreach (var file in Directory.EnumerateFiles(folder, "*.txt"))
        {
            var name = Path.GetFileName(file);
            if (StageFiles.NumberOf(name) is { } number)
                files[number] = file;
            else
                report.Problem(StageFiles.Misnamed(name));
        }

        return files;
    }
}
