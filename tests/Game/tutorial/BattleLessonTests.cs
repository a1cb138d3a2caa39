namespace Sentrix.Tests.Tutorial;

public sealed class BattleLessonTests
{
    static Gameplay Battle => Gameplay.instance;

    static GameplayTutorialController Lessons => GameplayTutorialController.instance;

    static TestGame FirstBattle() => TestGame.Start(Profile.Newcomer)
        .WaitUntil(() => Battle.IsAlive() && Battle.IsPlaying() && Lessons.steeringBlend.Active, seconds: 30);

    [Fact]
    public void The_clock_runs_while_a_card_holds_the_tank_at_the_start()
    {
        using var game = FirstBattle().Wait(3);
        Assert.True(Lessons.steeringBlend.Active);
        Assert.InRange(Battle.gameplayTime, 2.9f, 3.1f);
        Assert.Equal(((int)Battle.stageTime).ToString(), Battle.timer.Value);
        Assert.NotEqual("0", Battle.timer.Value);
    }

    [Fact]
    public void The_crates_lesson_waits_until_the_tank_is_near_them_even_with_the_turret_on_them()
    {
        using var game = FirstBattle();
        game.Press(Key.Space).Wait(1).Press(Key.Space).Wait(1);
        Lessons.tutorialStep = GameplayTutorialController.destructibleStart;

        // Seven cells west of the middle crate, looking at it down the road: within the gun's reach, beyond the lesson's.
        game.PlacePlayer(14, 17).Wait(1.5f);
        Assert.False(Lessons.destructible.Active);

        game.PlacePlayer(16, 17);
        Assert.True(Lessons.destructible.Active);
    }
}
