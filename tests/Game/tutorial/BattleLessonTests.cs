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
        game.Press(Key.Enter).Wait(1).Press(Key.Enter).Wait(1);
        Lessons.tutorialStep = GameplayTutorialController.destructibleStart;

        // Seven cells west of the middle crate, looking at it down the road: within the gun's reach, beyond the lesson's.
        game.PlacePlayer(14, 17).Wait(1.5f);
        Assert.False(Lessons.destructible.Active);

        game.PlacePlayer(16, 17);
        Assert.True(Lessons.destructible.Active);
    }

    [Fact]
    public void Space_fires_through_a_card_without_taking_it_down_and_Enter_takes_it_down()
    {
        using var game = FirstBattle();
        game.Press(Key.Enter).Wait(1).Press(Key.Enter).Wait(1);
        Lessons.tutorialStep = GameplayTutorialController.destructibleStart;
        var crates = World.FindAll<BreakableObject>().Count;

        // A player who is firing when the card comes up does not take it down unread.
        game.PlacePlayer(16, 17).Wait(0.6f).Hold(Key.Space, 1);
        Assert.True(Lessons.destructible.Active);
        Assert.Equal(crates, World.FindAll<BreakableObject>().Count);

        game.Press(Key.Enter).Tick().Hold(Key.Space, 3);
        Assert.False(Lessons.destructible.Active);
        Assert.True(World.FindAll<BreakableObject>().Count < crates);
    }

    [Fact]
    public void The_task_line_moves_on_once_the_crates_are_open_and_once_the_barrel_has_blown()
    {
        using var game = FirstBattle();
        game.Press(Key.Enter).Wait(1).Press(Key.Enter).Wait(1);
        string Task() => World.FindByName("Task")!.FindInChildren<Text>()!.Value;

        Lessons.tutorialStep = GameplayTutorialController.destructibleFinish;
        game.Tick(2);
        Assert.Equal(Translations.Get("lesson_task_wall"), Task());

        var wall = World.FindAll<BreakableObject>().OrderBy(crate => Vector3.Distance(crate.Entity.Position, Lessons.wallLock!.Position)).ToList();
        wall[0].StartBreak(wall[0].Entity.Position);
        game.Tick(2);
        Assert.Equal(Translations.Get("lesson_task_wall"), Task());

        wall[1].StartBreak(wall[1].Entity.Position);
        game.Tick(2);
        Assert.Equal(Translations.Get("lesson_task_gap"), Task());

        Lessons.tutorialStep = GameplayTutorialController.supplyStart;
        game.Tick(2);
        Assert.Equal(Translations.Get("lesson_task_barrel"), Task());

        World.FindAll<RedBarrel>().MinBy(barrel => Vector3.Distance(barrel.Entity.Position, Lessons.barrelLock!.Position))!.Explode();
        game.Wait(0.5f);
        Assert.Equal(Translations.Get("lesson_task_gap"), Task());
    }
}
