namespace Sentrix.Content.Tests;

/// <summary>
/// Holds that a check found nothing, and otherwise shows each problem whole: a collection's failure cuts a long item short, and a
/// problem is only of use with its line and its fix.
/// </summary>
static class NoProblems
{
    public static void In(IEnumerable<string> problems)
    {
        var found = problems.ToList();
        Assert.True(found.Count == 0, $"{found.Count} problem(s):\n{string.Join("\n", found)}");
    }
}
