namespace Sentrix.ProvingGround;

/// <summary>Reviews the campaign and every stage file, and compares each with its row of the stages sheet.</summary>
sealed class StagesCheck : IContentCheck
{
    /// <summary>
    /// Every stage file that can be read, or those of the numbers given, as built or as <paramref name="read"/> reads them; the mistakes
    /// of all go to <paramref name="report"/>.
    /// </summary>
    public static List<StageFile> ReadAll(Action<string> report, IEnumerable<int>? numbers = null, Func<int, StageFile>? read = null)
    {
        var stages = new List<StageFile>();
        foreach (var number in numbers ?? StageFiles.Numbers)
        {
            try
            {
                stages.Add((read ?? StageFiles.Get)(number));
                StageReview.Problems(stages[^1]).ToList().ForEach(report);
            }
            catch (FormatException mistake)
            {
                report(mistake.Message);
            }
        }

        return stages;
    }

    public IEnumerable<string> FindProblems()
    {
        using var game = TestGame.Empty();
        var sheet = Resources.Text(StageSheet.Resource)!.ReplaceLineEndings("\n");
        var problems = new List<string>();
        var stages = ReadAll(problems.Add);

        // A file that cannot be read is told as such, and not again as a campaign with a stage or a kind missing.
        if (stages.Count == StageFiles.Numbers.Count())
            problems.AddRange(CampaignReview.Problems([.. stages.Where(stage => stage.Number <= StageFile.LastOfCampaign)]));
        problems.AddRange(stages.Where(stage => stage.HasKnownNumber).Select(stage => SheetProblem(sheet, stage)).OfType<string>());
        return problems;
    }

    static string? SheetProblem(string sheet, StageFile stage)
    {
        try
        {
            return StageSheet.Rewrite(sheet, [stage]) == sheet
                ? null
                : $"{StageFiles.FileName(stage.Number)} differs from its row of the stages sheet: run ./prove.sh stages";
        }
        catch (FormatException mistake)
        {
            return mistake.Message;
        }
    }
}
