/*
 * Fills the stage table, then checks for each index that the foe on its island, asked for with
 * stage % 8, is among that stage's enemy kinds.
 */
using Sentrix.Content;

namespace Sentrix.Content.Tests;

public sealed class StageIslandTests
{
    [Fact]
    public void Each_stage_island_shows_a_kind_of_tank_that_the_stage_sends()
    {
        using var game = TestGame.Empty();
        DataStages.Init();
        foreach (var stage in Enumerable.Range(0, DataStages.stage.Length))
        {
            var kinds = StageEnemies.Of(DataStages.stage[stage]).Select(kind => kind.Key);
            Assert.Contains(StageIslands.FoeOf(stage, stage % 8), kinds);
        }
    }
}
