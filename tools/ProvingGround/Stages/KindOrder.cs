namespace Sentrix.ProvingGround;

/// <summary>The shipped stages and their sheet, asked whether a kind was put in the middle of the enemy enumeration.</summary>
static class KindOrder
{
    /// <summary>Whether the shipped stages and their sheet show a kind put in the middle; the sheets' numbers then mean nothing.</summary>
    public static bool Shifted()
    {
        using var game = TestGame.Empty();
        return Problem(Resources.Text(StageSheet.Resource)!, StagesCheck.ReadAll(_ => { })) is not null;
    }

    /// <summary>The mistake told at the enumeration's line, or null.</summary>
    public static string? Problem(string sheet, IEnumerable<StageFile> stages) => EnemyKindOrder.Problem(sheet, stages, EnumLine());

    static int EnumLine()
    {
        var path = SourceTree.Root is { } root ? Path.Combine(root, EnemyKindOrder.EnumFile) : null;
        var lines = path is not null && File.Exists(path) ? File.ReadAllLines(path) : [];
        var declared = Array.FindIndex(lines, line => line.Contains("enum TankType", StringComparison.Ordinal));
        if (declared < 0) return 0;

        // The names, below the declaration and its brace, are where the order is mended.
        var names = Array.FindIndex(lines, declared + 1, line => line.Trim().Length > 0 && char.IsLetter(line.Trim()[0]));
        return (names < 0 ? declared : names) + 1;
    }
}
