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
}
