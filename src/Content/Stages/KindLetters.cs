namespace Sentrix.Content;

/// <summary>Tells each enemy kind whose letter would never place one of it on a stage map, with what the letter means already.</summary>
public static class KindLetters
{
    /// <summary>A kind whose letter a tile, a start, a marker, a digit or an earlier kind has.</summary>
    public static IEnumerable<string> Problems() => Problems(EnemyKinds.All);

    internal static IEnumerable<string> Problems(IReadOnlyList<EnemyKind> kinds)
    {
        var wrong = kinds.Where((kind, at) => !StageParser.PlacesByLetter(kind) || kinds.Take(at).Any(earlier => earlier.Letter == kind.Letter));
        foreach (var kind in wrong)
        {
            var free = string.Join(' ', Enumerable.Range('a', 26).Select(letter => (char)letter).Where(MeansNothing));
            var earlier = kinds.TakeWhile(other => other != kind).FirstOrDefault(other => other.Letter == kind.Letter);
            yield return char.IsAsciiDigit(kind.Letter) && earlier is null
                ? $"{EnemyKinds.File}, line {kind.Line}: the letter '{kind.Letter}' of {kind.Type} is a digit, and digits belong to the " +
                    $"header lines: a {kind.Letter} on a map is whatever the stage's line \"enemy {kind.Letter}: ...\" makes it. " +
                    $"Give it a free letter: {free}"
                : $"{EnemyKinds.File}, line {kind.Line}: the letter '{kind.Letter}' of {kind.Type} is taken: on a map it already means " +
                    $"{Owner(kind, earlier)}. Give it a free one: {free}";
        }
    }

    /// <summary>What a taken letter stands for already: an earlier kind, a start or a tile.</summary>
    static string Owner(EnemyKind kind, EnemyKind? earlier)
    {
        if (earlier is not null)
            return $"{earlier.Type}, whose entry is on line {earlier.Line}";

        try
        {
            var stage = StageParser.Parse(1, $"map:\n#####\n#..{kind.Letter}#\n#####");
            var cell = new Cell(3, 1);
            return stage.Start == cell ? "a start" : $"the tile {stage[cell]}";
        }
        catch (FormatException)
        {
            return "something else";
        }
    }

    static bool MeansNothing(char letter)
    {
        try
        {
            StageParser.Parse(1, $"map:\n#####\n#..{letter}#\n#####");
            return false;
        }
        catch (FormatException)
        {
            return true;
        }
    }
}
