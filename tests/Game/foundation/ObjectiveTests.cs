/*
 * Checks two lookups over global tables: the words for a mission's objective, and the player's
 * level for an amount of experience. Each test opens an empty game first and then overwrites the
 * static tables it needs, so that the expected results follow from the rows given here alone.
 */
namespace Sentrix.Tests.Foundation;

public class ObjectiveTests
{
    [Theory]
    [InlineData(DataStages.MissionType.TIME, true, false, "Win within 2 min 5 s", "Win within 2 min 5 s")]
    [InlineData(DataStages.MissionType.SURVIVE, true, false, "Survive for 2 min 5 s", "Survive for 2 min 5 s")]
    [InlineData(DataStages.MissionType.TARGET, true, false, "", "Destroy the marked tank first")]
    [InlineData(DataStages.MissionType.NO_SHOOT, true, false, "", "Hold fire for the first 2 min 5 s")]
    [InlineData(DataStages.MissionType.TARGET, false, false, "", "")]
    [InlineData(DataStages.MissionType.FINISH, true, true, "", "")]
    public void Only_an_active_campaign_mission_is_described_and_the_screens_put_every_kind_in_words(
        DataStages.MissionType type, bool active, bool online, string description, string words)
    {
        using var game = TestGame.Empty();
        // The parameter is a text of seconds: 125 is 2 × 60 + 5, hence "2 min 5 s".
        DataStages.stage = [new() { mission = [new() { type = type, active = active, parameter = "125" }] }];
        Global.multiplayer = online;

        Assert.Equal((description, words), (Global.GetDescription(0), ObjectiveWords.Of(0)));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(99, 1)]
    [InlineData(100, 2)]
    [InlineData(1_000_000, 3)]
    public void A_level_is_reached_at_the_threshold_before_it(int experience, int level)
    {
        using var game = TestGame.Empty();
        DataPlayerLevel.level = [0, 1, 2, 3];
        // Level n begins at xp[n - 1]: 99 is short of 100 and stays at level 1, 100 gives level 2,
        // and a million stops at 3, the table's last level.
        DataPlayerLevel.xp = [0, 100, 250, 500];
        game.Save.playerExp = experience;

        Assert.Equal(level, Global.GetPlayerLevel());
    }
}
