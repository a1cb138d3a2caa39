namespace Sentrix.Tests.Tutorial;

public sealed class BattleLessonTests
{
    static Gameplay Battle => Gameplay.instance;

    static GameplayTutorialController Lessons => GameplayTutorialController.instance;

    static TestGame FirstBattle() => TestGame.Start(Profile.Newcomer)
        .WaitUntil(() => Battle.IsAlive() && Battle.IsPlaying() && Lessons.steeringBlend.Active, seconds: 30);

    [Fact]
    public void The_clock_waits_while_a_card_holds_the_tank_at_the_start()
    {
        using var game = FirstBattle().Wait(3);
        Assert.Equal(("0", 0f), (Battle.timer.Value, Battle.gameplayTime));

        game.Press(Key.Space).Wait(1);
        Assert.True(Lessons.barsTutorial.Active);
        Assert.Equal("0", Battle.timer.Value);

        game.Press(Key.Space).Wait(2.1f);
        Assert.Equal("2", Battle.timer.Value);
    }
}
