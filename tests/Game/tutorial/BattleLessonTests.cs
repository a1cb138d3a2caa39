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

    [Fact]
    public void The_crates_lesson_comes_when_the_turret_turns_to_them_from_further_off_than_the_lesson_waits_for()
    {
        using var game = FirstBattle();
        game.Press(Key.Space).Wait(1).Press(Key.Space).Wait(1);
        Lessons.tutorialStep = GameplayTutorialController.destructibleStart;
        var crates = World.FindAll<BreakableObject>().Count;

        // Seven cells west of the middle crate, looking at it down the road: beyond the lesson's reach, within the gun's. Once the
        // camera has come along, the turret turns to the crates, and the lesson comes before the first shot at them.
        game.PlacePlayer(14, 17).Wait(1.5f);
        Assert.True(Lessons.destructible.Active);
        Assert.Equal(crates, World.FindAll<BreakableObject>().Count);

        game.Wait(0.6f).Press(Key.Space).Tick().Hold(Key.Space, 3);
        Assert.True(World.FindAll<BreakableObject>().Count < crates);
    }
}
