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
        var told = new HashSet<string>();
        var unloadable = new List<string>();
        void Tell(string problem)
        {
            if (told.Add(problem)) report.Problem(problem);
        }

        List<IContentCheck> checks = Catalogue.Chosen<IContentCheck>(only, report, "check");
        foreach (IContentCheck check in checks)
        {
            try
            {
                foreach (string problem in check.FindProblems()) Tell(problem);
            }
            catch (GameFailure failure) when (SheetMistake(failure) is { } mistake)
            {
                // A sheet that cannot be read stops every check that plays the game. It is told once, without the stack, and only if
                // the check of the sheets' shape has not told of that sheet already in its own words.
                if (!unloadable.Contains(mistake)) unloadable.Add(mistake);
            }
            catch (Exception error) when (ContentMistakes(error) is [_, ..] mistakes)
            {
                // So does a stage file that cannot be read, or a catalogue out of order: each mistake is told once, where it is.
                mistakes.ForEach(Tell);
            }
            catch (Exception error) when (report.Problems > 0)
            {
                // A mistake in the content can break the checks that play it in any way: its own problem says what to mend.
                var lines = error.Message.Split('\n').Select(line => line.Trim()).ToArray();
                var what = lines.FirstOrDefault(line => line.Contains("Exception: ", StringComparison.Ordinal)) ?? lines[0];
                report.Problem($"{check.GetType().Name} could not run while the mistakes above stand ({what}): " +
                    "mend those and run it again");
            }
            catch (Exception error)
            {
                report.Problem($"{check.GetType().Name} broke: {error}");
            }
        }

        foreach (var mistake in unloadable.Where(mistake => !told.Any(problem => SameFile(problem, mistake))))
            Tell($"the game cannot start: {mistake}");

        Report.Figure("checks", checks.Count);
        Report.Figure("problems", report.Problems);
        return report.ExitCode;
    }

    /// <summary>Whether both begin with the same file, whatever follows its name: a line, a column or the problem itself.</summary>
    static bool SameFile(string problem, string mistake) =>
        FilePlace.Match(problem) is { Success: true } place && FilePlace.Match(mistake) is { Success: true } other
        && place.Value == other.Value;

    /// <summary>The file, line, column and problem, when the game failed because a sheet could not be read.</summary>
    static string? SheetMistake(GameFailure failure)
    {
        var marker = $"{typeof(SheetException).FullName}: ";
        var line = failure.Message.Split('\n').FirstOrDefault(line => line.Contains(marker, StringComparison.Ordinal));
        if (line is null) return null;

        // A sheet's first data row stands on the third line of its file, under its title and its column names.
        var mistake = line[(line.IndexOf(marker, StringComparison.Ordinal) + marker.Length)..].Trim();
        var mend = Mends.FirstOrDefault(mend => mistake.EndsWith(mend.Problem, StringComparison.Ordinal)).Mend;
        var placed = Regex.Replace(mistake, "^Sheet \"(\\w+)\", row (\\d+)",
            found => $"src/Content/Resources/TSV/{found.Groups[1].Value}.txt, line {int.Parse(found.Groups[2].Value) + 2}");

        // A line too short to read is counted in the file's own lines.
        placed = Regex.Replace(placed, "^Sheet \"(\\w+)\": line (\\d+)",
            found => $"src/Content/Resources/TSV/{found.Groups[1].Value}.txt, line {found.Groups[2].Value}: it");
        return placed + (mend is null ? "" : $": {mend}");
    }

    /// <summary>The mistakes, each with its file and line, when a check failed on mistakes that name their places in the content.</summary>
    static List<string> ContentMistakes(Exception error)
    {
        for (var inner = error; inner is not null; inner = inner.InnerException)
        {
            if (inner is not GameFailure && ContentPlace.IsMatch(inner.Message)) return [.. Placed(inner.Message.Split('\n'))];
        }

        // A game that logged the error names its type, then its message, whose further lines follow as they stand.
        const string Marker = "Exception: ";
        return error is GameFailure
            ? [.. Placed(error.Message.Split('\n')
                .Select(line => line.IndexOf(Marker, StringComparison.Ordinal) is >= 0 and var at ? line[(at + Marker.Length)..] : line))]
            : [];

        static IEnumerable<string> Placed(IEnumerable<string> lines) => lines.Select(line => line.Trim()).Where(line => ContentPlace.IsMatch(line)).Distinct();
    }

    static readonly Regex ContentPlace = new(@"^([\w+-]+\.txt|src/[\w/.]+)(, line \d+)?: ");

    static readonly Regex FilePlace = new(@"^([\w+-]+\.txt|src/[\w/.]+\.\w+)");

    /// <summary>What mends each mistake that a sheet's reader finds.</summary>
    static readonly (string Problem, string Mend)[] Mends =
    [
        ("the cell is missing", "add the column to the header line, or the parameter's row, with a cell in every line; the sheet is " +
            "read as wide as its title line, so give the title and #EOF lines as many fields"),
        ("is not a whole number", "write a whole number, such as 12"),
        ("is not a number", "write a number with a point, such as 1.5"),
        ("is neither true nor false", "write true or false"),
        ("is not two values separated by a semicolon", "write two, such as 1;10"),
        ("the row is missing", "add the row"),
        (" fields", "give every line as many fields as the title line, the title and #EOF lines too"),
        ("the sheet is missing", "ship it in src/Content/Resources/TSV and list it in tsvcfg"),
    ];
}
