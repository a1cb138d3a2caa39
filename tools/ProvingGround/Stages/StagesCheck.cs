namespace Sentrix.ProvingGround;

/// <summary>Reviews the campaign and every stage file, and compares each with its row of the stages sheet.</summary>
sealed class StagesCheck : IContentCheck
{
    /// <summary>Every stage file that can be read; the mistakes of all go to <paramref name="report"/>.</summary>
    public static List<StageFile> ReadAll(Action<string> report)
    {
        var stages = new List<StageFile>();
        foreach (var number in StageFiles.Numbers)
        {
            try
            {
                stages.Add(StageFiles.Get(number));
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
        problems.AddRange(CampaignReview.Problems([.. stages.Where(stage => stage.Number <= StageFile.LastOfCampaign)]));
        foreach (var stage in stages.Where(stage => StageSheet.Rewrite(sheet, [stage]) != sheet))
            problems.Add($"{StageFiles.FileName(stage.Number)} differs from the stages sheet: run ./prove.sh stages");

        return problems;
    }
}
