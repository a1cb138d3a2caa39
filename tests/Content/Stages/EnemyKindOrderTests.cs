namespace Sentrix.Content.Tests;

public sealed class EnemyKindOrderTests
{
    // A double mortar (sheet number 6) placed by its header line, a standard tank (1) by its letter.
    const string Fort = StageFileTests.Fort;

    static readonly StageFile[] Stages = [.. new[] { 2, 3, 4 }.Select(number => StageParser.Parse(number, Fort))];

    static string Sheet(IEnumerable<StageFile> stages) =>
        StageSheet.Rewrite("stages\t\nid\tmission_reward\n2\t0\n3\t0\n4\t0\n#EOF\t", stages);

    [Fact]
    public void A_sheet_written_from_its_stages_shows_no_shift()
    {
        Assert.Null(EnemyKindOrder.Problem(Sheet(Stages), Stages, 6));
    }

    [Fact]
    public void A_kind_put_before_double_mortar_is_told_at_the_enumeration_even_where_a_stage_was_edited_since()
    {
        // The sheet as written before a kind went in at Mortar's place: every double mortar is numbered one less than it now is.
        var sheet = Sheet(Stages).Replace("6;10;2", "5;10;2", StringComparison.Ordinal);

        // One stage edited since, as a newcomer places the new kind, differs in its own way and must not hide the shift.
        var edited = Stages.Select(stage => stage.Number == 4 ? StageParser.Parse(4, Fort.Replace("#...s..", "#...c..")) : stage);

        var problem = EnemyKindOrder.Problem(sheet, edited, 6);

        Assert.NotNull(problem);
        Assert.StartsWith("src/Game/missions/enemies/EnemyAI.cs, line 6: Mortar stands before DoubleMortar", problem);
        Assert.EndsWith("move Mortar after Idler, and leave the sheets as they are", problem);
    }

    [Fact]
    public void One_stage_edited_since_the_sheet_was_written_is_no_shift()
    {
        var sheet = Sheet(Stages);
        var edited = Stages.Select(stage => stage.Number == 3 ? StageParser.Parse(3, Fort.Replace("#...s..", "#...d..")) : stage);

        Assert.Null(EnemyKindOrder.Problem(sheet, edited, 6));
    }
}
