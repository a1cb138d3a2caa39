using System.Text.RegularExpressions;
using TankType = Sentrix.EnemyAI.TankType;

namespace Sentrix.Content.Tests;

public sealed class EnemyKindTests
{
    const int FirstLine = 10;

    [Fact]
    public void Every_tank_type_has_one_kind_whose_letter_places_it_on_a_map_and_means_nothing_else()
    {
        var types = Enum.GetValues<TankType>();
        Assert.Equal(types.Length, EnemyKinds.All.Count);
        Assert.Equal(types.Length, EnemyKinds.All.DistinctBy(kind => kind.Letter).Count());
        foreach (var type in types)
        {
            var letter = EnemyKinds.Of(type).Letter;
            var stage = StageParser.Parse(2, $"map:\n#####\n#>.{letter}#\n#####");
            Assert.Equal(type, Assert.Single(stage.Enemies).Kind);
        }
    }

    [Fact]
    public void The_catalogue_has_no_mistakes_and_gives_its_kinds_in_the_order_of_the_enumeration()
    {
        NoProblems.In(EnemyKinds.Problems());
        Assert.Equal(Enum.GetValues<TankType>(), EnemyKinds.All.Select(kind => kind.Type));
    }

    /// <summary>A kind whose drawing cannot fire is told with the function that draws it and that function's line.</summary>
    [Fact]
    public void Each_kind_s_drawing_is_found_at_its_line_in_the_sources()
    {
        var place = new Regex(@"^EnemyDesigns\.\w+ \(src/Content/Models/Tanks/EnemyDesigns\.cs, line \d+\)$");
        foreach (var type in Enum.GetValues<TankType>())
            Assert.True(place.IsMatch(EnemyDrawings.FunctionOf(type)), $"{type}: {EnemyDrawings.FunctionOf(type)}");
    }

    /// <summary>
    /// Entries in any order make a whole catalogue; a missing or repeated one is told at its line, with the mend. The fixture is one
    /// entry a line for every kind there is, so that a new kind changes nothing here.
    /// </summary>
    [Theory]
    [InlineData("reversed")]
    [InlineData("without the last kind")]
    [InlineData("the first kind twice")]
    public void A_catalogue_mistake_names_its_line_and_the_mend(string catalogue)
    {
        var types = Enum.GetValues<TankType>();
        var entries = types.Select((type, at) => new EnemyKind(line: FirstLine + at) { Type = type, Letter = 'a' }).ToList();
        var lastLine = FirstLine + types.Length - 1;
        string[] problems = [];
        if (catalogue == "reversed") entries.Reverse();
        if (catalogue == "without the last kind")
        {
            entries.RemoveAt(entries.Count - 1);
            problems = [$"line {lastLine - 1}: EnemyAI.TankType.{types[^1]} has no entry: add one at the end of the list, after the entry " +
                $"on this line, such as \"new() {{ Type = TankType.{types[^1]}, Letter = '?', Design = EnemyDesigns.Standard }},"];
        }
        if (catalogue == "the first kind twice")
        {
            entries[1] = new EnemyKind(line: FirstLine + 1) { Type = types[0], Letter = 'a' };
            problems = [
                $"line {FirstLine + 1}: a second entry for {types[0]}, whose first is on line {FirstLine}: give it the type of the kind " +
                    "that it is meant for, or take it away",
                $"line {lastLine}: EnemyAI.TankType.{types[1]} has no entry: add one at the end of the list"];
        }

        var found = EnemyKinds.Problems(entries).ToList();
        var told = string.Join("\n", found);
        if (found.Count != problems.Length) Assert.Fail($"{problems.Length} problem(s) expected, {found.Count} told:\n{told}");
        foreach (var (got, expected) in found.Zip(problems))
        {
            // Told whole, since a cut-off comparison would hide the very part that differs.
            if (!got.StartsWith($"{EnemyKinds.File}, {expected}", StringComparison.Ordinal))
                Assert.Fail($"expected a problem starting\n{EnemyKinds.File}, {expected}\nbut got\n{got}");
        }
    }

    /// <summary>A letter that cannot place the kind is told with what it means already, and a digit as belonging to the header.</summary>
    [Theory]
    [InlineData('5', "is a digit, and digits belong to the header lines: a 5 on a map is whatever the stage's line \"enemy 5: ...\" makes it")]
    [InlineData('#', "is taken: on a map it already means the tile")]
    [InlineData('s', "is taken: on a map it already means Standard, whose entry is on line")]
    public void A_kind_on_a_letter_it_cannot_have_is_told_why(char letter, string why)
    {
        var kinds = EnemyKinds.All.ToList();
        var last = kinds[^1];
        kinds[^1] = new EnemyKind(line: last.Line) { Type = last.Type, Letter = letter, Design = last.Design };

        var problem = Assert.Single(KindLetters.Problems(kinds));
        Assert.StartsWith($"{EnemyKinds.File}, line {last.Line}: the letter '{letter}' of {last.Type} {why}", problem, StringComparison.Ordinal);
        Assert.Contains("e f g j o p q u w y z", problem, StringComparison.Ordinal);
        NoProblems.In(KindLetters.Problems());
    }
}
