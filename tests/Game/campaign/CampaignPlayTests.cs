/*
 * Plays whole battles and a short career without a screen player, to check that the campaign can
 * be won at its intended strength and is lost when it should be. Sortie fights one stage with a
 * given seed, strength or idleness and returns the result, while Career plays through the tutorial
 * and the stages in a running game. The last test sets up its own small map to watch one
 * attacker's movement.
 */
namespace Sentrix.Tests.Campaign;

public class CampaignPlayTests
{
    // One of each main objective, and a stage for each tank.
    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    [InlineData(13)]
    [InlineData(17)]
    [InlineData(44)]
    [InlineData(73)]
    [InlineData(111)]
    public void A_stage_is_won_at_its_recommended_strength(int stage)
    {
        // Up to three seeds are tried, as a single battle may go badly. The query is lazy, so no
        // further battle is fought after the first win.
        var win = Enumerable.Range(1, 3).Select(seed => new Sortie(stage) { Seed = seed }.Fight()).FirstOrDefault(result => result.Won);
        Assert.NotNull(win);
        Assert.Null(win.StuckEnemy);
    }

    [Theory]
    [InlineData(13)]
    [InlineData(17)]
    public void Defence_and_survival_are_lost_by_doing_nothing(int stage) =>
        Assert.Contains(new Sortie(stage) { Idle = true }.Fight().End, new[] { BattleEnd.Destroyed, BattleEnd.Overrun });

    [Fact]
    public void The_last_stage_is_too_much_for_half_the_strength() => Assert.False(new Sortie(120) { Strength = 0.5f }.Fight().Won);

    /// <summary>
    /// Two separate sorties with the same default seed must give equal results; anything random
    /// outside the seed would show up here.
    /// </summary>
    [Fact]
    public void The_same_seed_plays_the_same_battle() => Assert.Equal(new Sortie(5).Fight(), new Sortie(5).Fight());

    [Fact]
    public void The_first_stages_pay_for_the_strength_that_they_ask()
    {
        using var game = TestGame.Start(Profile.New);
        var career = new Career(game);
        career.PlayTutorial();
        career.PlayTo(5);
        Assert.Equal(5, career.StageReached);
        // The stage table counts from 0, so index 4 is stage 5, the one just reached.
        Assert.True(game.Save.overall[0] >= DataStages.stage[4].overall);
    }

    [Fact]
    public void A_triple_gun_that_opens_fire_at_once_still_drives_to_the_defended_object()
    {
        using var game = Battles.On("""
            objectives: defend 50
            map:
            ##########################
            #........................#
            #.....................t..#
            #...@.............>......#
            #........................#
            #........................#
            ##########################
            """);
        var attacker = Gameplay.instance.enemys[0];
        attacker.enemyAIMove.Move();
        // The wait is the check itself: it needs the attacker's x to drop below 14 before the
        // limit of 40 runs out.
        game.WaitUntil(() => attacker.Entity.Position.X < 14, 40);
    }
}
