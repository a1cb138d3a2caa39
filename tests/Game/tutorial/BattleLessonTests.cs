using Sentrix.Content;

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

        // On the far side, seven cells from the crates' marker and looking at them down the road: within the gun's reach, beyond the lesson's.
        game.PlacePlayer(27, 18).Wait(1.5f);
        Assert.False(Lessons.destructible.Active);

        game.PlacePlayer(25, 18);
        Assert.True(Lessons.destructible.Active);
    }

    [Fact]
    public void Space_fires_through_a_card_without_taking_it_down_and_Enter_takes_it_down()
    {
        using var game = FirstBattle();
        game.Press(Key.Enter).Wait(1).Press(Key.Enter).Wait(1);
        Lessons.tutorialStep = GameplayTutorialController.destructibleStart;
        var crates = World.FindAll<BreakableObject>().Count;

        // A player who is firing when the card comes up does not take it down unread. The tank stands where the road meets the crates,
        // as a player coming down it does: the enemies of the later lessons are out of the picture there, and the turret takes the crates.
        game.PlacePlayer(19, 18).Wait(0.6f).Hold(Key.Space, 1);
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

    /// <summary>Also as a newcomer who keeps the fire button down from start to end and lets the turret choose what it shoots.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_newcomer_who_does_as_the_training_says_breaks_no_crate_or_barrel_before_its_lesson(bool holdsFire)
    {
        using var game = TestGame.Start(Profile.Newcomer);
        if (holdsFire)
        {
            game.Ticked += () =>
            {
                if (Novice.CanPlay && !Input.IsHeld(Key.Space)) Input.FeedKey(Key.Space, true);
            };
        }

        GameplayTutorialController? watched = null;
        List<Entity> crates = [];
        List<RedBarrel> barrels = [];
        List<string> tooSoon = [];
        var furthest = 0;
        game.Ticked += () =>
        {
            if (GameplayTutorialController.instance is not { tutorialStage: true } lessons || !Battle.IsAlive()) return;

            if (lessons != watched)
            {
                watched = lessons;
                var stage = StageFiles.Get(StageFile.Tutorial);
                crates = [.. World.FindAll<BreakableObject>().Where(crate => stage[Cell.At(crate.Entity.Position)] == Tile.Crate).Select(crate => crate.Entity)];
                barrels = World.FindAll<RedBarrel>();
            }

            var step = lessons.tutorialStep;
            furthest = Math.Max(furthest, step);
            if (step <= GameplayTutorialController.destructibleStart && crates.Exists(crate => !crate.IsAlive()))
                tooSoon.Add($"a crate at step {step}");
            if (step <= GameplayTutorialController.barrelsStart && barrels.Exists(barrel => !barrel.IsAlive() || barrel.IsSpent))
                tooSoon.Add($"a barrel at step {step}");
        };
        new TutorialRoad(game).PlayUntil(() => game.Save.tutorial > Global.tutorialStart);

        Assert.Empty(tooSoon.Distinct());
        Assert.True(furthest > GameplayTutorialController.barrelsStart + 1, $"The training went only as far as step {furthest}");
    }

    /// <summary>
    /// From every cell that the tank can reach before a lesson, which of the lesson's crates or barrels its turret would see while
    /// the lesson is still further off than its distance.
    /// </summary>
    [Fact]
    public void The_turret_sees_no_crate_or_barrel_before_the_tank_is_near_enough_for_its_lesson()
    {
        using var game = FirstBattle();
        var stage = StageFiles.Get(StageFile.Tutorial);
        var tank = Battle.player.Entity;
        var turret = Battle.player.autoTargeting!;
        var crates = World.FindAll<BreakableObject>().Where(crate => stage[Cell.At(crate.Entity.Position)] == Tile.Crate).Select(crate => crate.Entity).ToList();
        var barrels = World.FindAll<RedBarrel>().Select(barrel => barrel.Entity).ToList();
        Assert.NotEmpty(crates);
        Assert.NotEmpty(barrels);

        // The test is of cover, not of the enemies who may stand in a line of sight.
        foreach (var enemy in Battle.enemys) enemy.Entity.Active = false;

        // The crates are gone by the time of the barrel, so they are taken away before it is looked for.
        List<string> seenTooSoon = [];
        foreach (var (marker, targets, before) in new[]
        {
            (Lessons.wallLock!, crates, Reachable(stage, Tile.Crate)),
            (Lessons.barrelLock!, barrels, Reachable(stage, Tile.Barrel, Tile.MinedWall)),
        })
        {
            foreach (var cell in before)
            {
                game.PlacePlayer(cell.X, cell.Y);
                if (Vector3.Distance(marker.Position, tank.Position) >= Lessons.wallMinDistance)
                    seenTooSoon.AddRange(targets.Where(turret.IsObjVisible).Select(target => $"{Cell.At(target.Position)} from {cell}"));
            }

            foreach (var target in targets) target.Active = false;
        }

        Assert.True(seenTooSoon.Count == 0, string.Join("; ", seenTooSoon));
    }

    /// <summary>
    /// Where the tank first comes within the lesson's reach, the camera turns towards the crates and then the barrel, so that each
    /// stands in the open middle of the window, under no button or panel and no bubble, and the bubble's tail points down at it.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_crates_and_the_barrel_stand_clear_in_view_with_the_bubble_pointing_at_them(int width, int height)
    {
        using var game = TestGame.Start(Profile.Newcomer with { Window = (width, height) })
            .WaitUntil(() => Battle.IsAlive() && Battle.IsPlaying() && Lessons.steeringBlend.Active, seconds: 30);
        game.Press(Key.Enter).Wait(1).Press(Key.Enter).Wait(1);
        var stage = StageFiles.Get(StageFile.Tutorial);
        foreach (var enemy in Battle.enemys) enemy.Entity.Active = false;

        List<string> hidden = [];
        foreach (var (step, marker, thing, text, words, standing) in new[]
        {
            (GameplayTutorialController.destructibleStart, Lessons.wallLock!, Middle(World.FindAll<BreakableObject>()
                .Where(crate => Vector3.Distance(crate.Entity.Position, Lessons.wallLock!.Position) <= 3.5f).Select(crate => crate.Entity)),
                Lessons.destructibleText, "crates", new[] { Tile.Crate }),
            (GameplayTutorialController.barrelsStart, Lessons.barrelLock!, World.FindAll<RedBarrel>()
                .MinBy(barrel => Vector3.Distance(barrel.Entity.Position, Lessons.barrelLock!.Position))!.Entity.Position,
                Lessons.barrelsText, "barrel", new[] { Tile.Barrel, Tile.MinedWall }),
        })
        {
            // The cell of the road by which a player first comes within reach of the lesson.
            var approach = Reachable(stage, standing)
                .Where(cell => Vector3.Distance(cell.World with { Y = marker.Position.Y }, marker.Position) < Lessons.wallMinDistance - 0.5f)
                .MaxBy(cell => Vector3.Distance(cell.World with { Y = marker.Position.Y }, marker.Position));
            Lessons.tutorialStep = step;
            game.PlacePlayer(approach.X, approach.Y).Wait(1.5f);
            Assert.True(Time.Scale == 0, $"the {words}' lesson did not come at {approach}");

            var onScreen = Battle.gameplayCamera.WorldToScreen(thing).XY();
            var margin = 48 * Canvas.Scale;
            if (!new Rect(margin, margin, Screen.Width - 2 * margin, Screen.Height - 2 * margin).Contains(onScreen))
                hidden.Add($"the {words} at {onScreen} lie at the window's edge");
            if (Ui.HitTestAll(onScreen).Select(hit => hit.FindInParents<Selectable>()).OfType<Selectable>().FirstOrDefault(control => control.Entity.Name != "Next") is { } button)
                hidden.Add($"the {words} lie under {button.Entity.Path}");

            var bubble = text.Tree().First(entity => entity.Name == "Hint" && Ui.IsVisible(entity));
            var body = Ui.ScreenRect(bubble);
            var tail = Ui.ScreenRect(bubble.Children.First(child => child.Name == "Tail")).Center;
            if (body.Contains(onScreen)) hidden.Add($"the {words} lie under their bubble");
            if (Math.Abs(tail.X - onScreen.X) > 12 * Canvas.Scale || tail.Y < onScreen.Y) hidden.Add($"the bubble's tail at {tail} points away from the {words} at {onScreen}");

            game.Press(Key.Enter).Wait(1);
            Assert.Equal(1, Time.Scale);
        }

        Assert.True(hidden.Count == 0, string.Join("; ", hidden));
    }

    static Vector3 Middle(IEnumerable<Entity> things)
    {
        var all = things.ToList();
        return all.Aggregate(Vector3.Zero, (sum, thing) => sum + thing.Position) / all.Count;
    }

    /// <summary>Where a tank can drive from its start while what it has not yet been taught still stands in the way.</summary>
    static HashSet<Cell> Reachable(StageFile stage, params Tile[] standing)
    {
        HashSet<Cell> reached = [stage.Start!.Value];
        var edge = new Queue<Cell>(reached);
        while (edge.TryDequeue(out var cell))
        {
            foreach (var side in cell.Sides())
            {
                var tile = stage[side];
                var passes = tile is Tile.Ground or Tile.Road or Tile.Bush or Tile.Bridge or Tile.Crate or Tile.MinedWall && !standing.Contains(tile);
                if (passes && reached.Add(side)) edge.Enqueue(side);
            }
        }

        return reached;
    }
}
