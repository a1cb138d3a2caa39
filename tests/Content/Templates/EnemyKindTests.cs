using TankType = Sentrix.EnemyAI.TankType;

namespace Sentrix.Content.Tests;

public sealed class EnemyKindTests
{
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
        Assert.Empty(EnemyKinds.Problems());
        Assert.Equal(Enum.GetValues<TankType>(), EnemyKinds.All.Select(kind => kind.Type));
    }

    /// <summary>Entries in any order make a whole catalogue; a missing or repeated one is told at its line, with the mend.</summary>
    [Theory]
    [InlineData("reversed", new string[0])]
    [InlineData("without Idler", new[] { "line 21: EnemyAI.TankType.Idler has no entry: add one at the end of the list, after the entry " +
        "on this line, such as \"new() { Type = TankType.Idler, Letter = '?', Design = EnemyDesigns.Standard }," })]
    [InlineData("Standard twice", new[] {
        "line 11: a second entry for Standard, whose first is on line 10: give it the type of the kind that it is meant for, " +
        "or take it away",
        "line 22: EnemyAI.TankType.Double has no entry: add one at the end of the list" })]
    public void A_catalogue_mistake_names_its_line_and_the_mend(string catalogue, string[] problems)
    {
        var entries = Enum.GetValues<TankType>().Select((type, at) => new EnemyKind(line: 10 + at) { Type = type, Letter = 'a' })
            .ToList();
        if (catalogue == "reversed") entries.Reverse();
        if (catalogue == "without Idler") entries.RemoveAt(entries.Count - 1);
        if (catalogue == "Standard twice") entries[1] = new EnemyKind(line: 11) { Type = TankType.Standard, Letter = 'a' };

        var found = EnemyKinds.Problems(entries).ToList();
        Assert.Equal(problems.Length, found.Count);
        Assert.All(found.Zip(problems), pair =>
            Assert.StartsWith($"{EnemyKinds.File}, {pair.Second}", pair.First, StringComparison.Ordinal));
    }
}
