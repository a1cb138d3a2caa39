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
            catch (StageFileException unread)
            {
                // Every mistake of the file is told at once, with whatever the review finds away from their lines.
                unread.Mistakes.ToList().ForEach(report);
                if (unread.Stage is { } partial) StageReview.ProblemsElsewhere(partial, unread.Lines).ToList().ForEach(report);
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
        // A catalogue with a kind missing, repeated or on a taken letter rewrites rows that nothing else is wrong with: that is told
        // once, at the catalogue, and the rows are compared once it is mended.
        var catalogue = EnemyKinds.Problems().Concat(KindLetters.Problems()).ToList();
        if (KindOrder.Problem(sheet, stages) is { } order)
            catalogue.Insert(0, order);
        if (catalogue.Count == 0)
            problems.AddRange(stages.Where(stage => stage.HasKnownNumber).Select(stage => SheetProblem(sheet, stage)).OfType<string>());
        problems.AddRange(catalogue);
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
