/*
 * Plays the whole tutorial, from the first battle to a free menu, and disturbs it on the way by
 * restarts, Escape, stray clicks, deaths and lessons taken out of turn. TutorialRoad makes the
 * moves: PlayUntil stops it at a condition, and BeforeMove runs a test's own code ahead of a move,
 * with the move's name. Tests that reach the end finish in AssertMenuIsFree, which clears what
 * lies over the menu and then looks for remains of the lessons. Others stop within a battle or
 * lesson and check the controller's step, the saved step or the time scale directly.
 */
namespace Sentrix.Tests.Tutorial;

public sealed class RoadTests
{
    /// <summary>
    /// Range takes a count and not a last value, hence the one added: from a start of 0 the steps
    /// run up to and including tutorial2Finish.
    /// </summary>
    public static TheoryData<int> Steps => [.. Enumerable.Range(Global.tutorialStart, Global.tutorial2Finish + 1)];

    [Fact]
    public void Following_the_hands_from_an_empty_folder_ends_the_tutorial_and_leaves_no_lock_or_hint()
    {
        using var game = TestGame.Start(Profile.New);
        List<int> steps = [];
        List<int> lessons = [];
        // Both lists grow on each tick, so a step is seen only if it lasts until a tick. Battle
        // lessons are noted only while the controller says that it is in the tutorial stage.
        game.Ticked += () =>
        {
            steps.Add(game.Save.tutorial);
            if (GameplayTutorialController.instance is { tutorialStage: true } battle) lessons.Add(battle.tutorialStep);
        };
        new TutorialRoad(game).Play().Wait(2);

        // Distinct keeps the order of first sight: 0, 0, 1, 1, 2 becomes 0, 1, 2. A skipped or
        // early step would therefore break the match with 0 to 12; saved steps that come after
        // those 13 are not compared.
        Assert.Equal(Enumerable.Range(0, 13), steps.Distinct().Take(13));
        // Nothing is cut off here, so the lessons seen must be exactly 0 to 14, in that order.
        Assert.Equal(Enumerable.Range(0, 15), lessons.Distinct());
        Assert.Equal((LootboxItem.ModType.Shield, 1), (LootboxPrefs.GetItemInSlot(0)!.ItemModType, game.Save.hpUpgrade[0]));
        AssertMenuIsFree(game);
    }

    [Theory]
    [MemberData(nameof(Steps))]
    public void Quitting_at_any_step_and_starting_again_still_reaches_the_end(int step)
    {
        using var game = TestGame.Start(Profile.Newcomer);
        var road = new TutorialRoad(game);
        // The same road plays on after the restart, with only what was saved at that step to go
        // by.
        road.PlayUntil(() => game.Save.tutorial == step).CloseAndReopen();
        AssertMenuIsFree(road.Play());
    }

    [Fact]
    public void Escape_in_the_training_asks_with_staying_on_the_left_and_staying_resumes_the_battle()
    {
        using var game = TestGame.Start(Profile.Newcomer);
        new TutorialRoad(game).PlayUntil(() => GameplayTutorialController.instance is { tutorialStage: true, tutorialStep: > 0 });
        game.Press(Key.Escape).WaitToSee("Popup/Right");
        // A time scale of 0 means that the battle stands still behind the question; staying has to
        // bring it back to 1.
        Assert.Equal(("Stay", "Quit", 0f), (game.TextOf("Popup/Left"), game.TextOf("Popup/Right"), Time.Scale));

        game.Click("Popup/Left").Wait(0.5f);
        Assert.Equal((false, 1f, false), (game.Sees("Popup"), Time.Scale, App.QuitRequested));

        game.Press(Key.Escape).WaitToSee("Popup/Right").Click("Popup/Right");
        Assert.True(App.QuitRequested);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(12)]
    public void Escape_and_stray_clicks_before_every_move_do_no_harm(int strayClicks)
    {
        using var game = TestGame.Start(Profile.Newcomer);
        // The fixed seed gives the same stray clicks on each run, so a failure can be repeated.
        var dice = new RandomSource(3);
        HashSet<string> disturbed = [];
        void Disturb(string next)
        {
            // Each mix of saved step, battle step and move is disturbed once. A move that comes
            // round again because the disturbance undid it is then left alone, and the road can
            // get on.
            if (!disturbed.Add($"{game.Save.tutorial} {GameplayTutorialController.instance?.tutorialStep} {next}")) return;

            // Clicking ends as soon as no lesson is pointing at anything, since a stray click
            // could then start whatever it happens to hit.
            for (var click = 0; click < strayClicks && World.Find<Spotlight>()?.Target is not null; click++)
            {
                game.ClickAt(new Vector2(dice.Range(0, Screen.Width), dice.Range(0, Screen.Height))).Wait(0.1f);
            }

            game.Press(Key.Escape).Wait(0.5f);
            // Two buttons mean that Escape has brought up a question, such as whether to stay or
            // quit; a second Escape is there to put it away before the road goes on.
            if (game.Sees("Popup/Right")) game.Press(Key.Escape).Wait(0.5f);
        }

        AssertMenuIsFree(new TutorialRoad(game) { BeforeMove = Disturb }.Play());
    }

    [Theory]
    [InlineData(Global.tutorialStart)]
    [InlineData(Global.tutorialMission1Game)]
    [InlineData(Global.tutorial1Finish)]
    [InlineData(Global.tutorial2Finish)]
    public void Dying_four_times_in_a_battle_still_reaches_the_end(int step)
    {
        using var game = TestGame.Start(Profile.Newcomer);
        var deaths = 0;
        void Die(string next)
        {
            // Strikes only ahead of a battle move, from the given step onwards, and four times at
            // most, so that the road can win in the end.
            if (next != "battle" || game.Save.tutorial < step || deaths >= 4) return;

            var tank = Gameplay.instance.player;
            // A blow during the revival or under the shield might not kill, and would still be
            // counted as a death.
            game.WaitUntil(() => !tank.whileRevive && !tank.tankShield.shieldActive);
            tank.AddDamage(1e6f, EnemyAI.DamageType.FRONT, false, true, []);
            deaths++;
        }

        AssertMenuIsFree(new TutorialRoad(game) { BeforeMove = Die }.Play());
        // From the last step on there may be fewer than four chances to die, so only there may the
        // count fall short.
        Assert.True(deaths == 4 || step == Global.tutorial2Finish);
    }

    [Fact]
    public void A_menu_start_ends_a_tutorial_whose_last_battle_went_by_without_the_shield()
    {
        using var game = TestGame.Start(Profile.Newcomer);
        new TutorialRoad(game).PlayUntil(() => game.Save.tutorial == Global.tutorial2Finish).WaitForScene("Gameplay").Wait(3);
        // The battle is left by loading a scene directly and not through its own buttons, so the
        // test sets the time scale itself; it would be 0, for instance, under an open question.
        Time.Scale = 1;
        // The loading scene goes on to the scene named here, so the name has to be set before the
        // load.
        SceneLoader.sceneName = "Menu";
        Scenes.Load(MissionContent.LoadingScene);
        AssertMenuIsFree(game.WaitForScene("Menu"));
    }

    [Fact]
    public void The_first_hints_hold_the_tank_and_turning_back_through_a_gate_shows_the_sign()
    {
        // A newcomer starts in the battle without passing through the menu. The instance is null
        // until the scene is up, which the comparison with true counts as not playing.
        using var game = TestGame.Start(Profile.Newcomer).WaitUntil(() => Gameplay.instance?.IsPlaying() == true);
        var start = Gameplay.instance.player.Entity.Position;
        // Two hints follow each other, and the key is held under both: once before Next is clicked
        // and once after it.
        game.Hold(Key.D, 1).Click("Steering/Next").Hold(Key.D, 1);
        Assert.Equal(start, Gameplay.instance.player.Entity.Position);

        // Enter puts the second hint away, and only now does the same key drive the tank, through
        // the gate and on to the shooting lesson.
        game.Press(Key.Enter).Hold(Key.D, 2.5f);
        Assert.Equal((GameplayTutorialController.shootingStart, false), (GameplayTutorialController.instance.tutorialStep, game.Sees("WrongWay")));
        Assert.True(game.Hold(Key.A, 2.5f).Sees("WrongWay"));
        // Held for 3 against 2.5 on the way back, so the tank passes the gate again and the sign
        // goes.
        Assert.False(game.Hold(Key.D, 3).Sees("WrongWay"));
    }

    [Fact]
    public void Taps_gates_and_kills_out_of_turn_move_the_lesson_only_as_far_as_they_should()
    {
        using var game = TestGame.Start(Profile.Newcomer).WaitUntil(() => Gameplay.instance?.IsPlaying() == true);
        var lessons = GameplayTutorialController.instance;
        // The lesson's own methods are called directly here, out of their turn; even so the
        // steering lesson must stop one short of its finish until Next is clicked.
        lessons.ShowSteering();
        lessons.Steering();
        Assert.Equal(GameplayTutorialController.steeringFinish - 1, lessons.tutorialStep);

        game.Wait(0.5f).Click("Steering/Next");
        lessons.ActivateGate(GameplayTutorialController.FirstFightGate);
        Assert.Equal((GameplayTutorialController.steeringFinish, GameplayTutorialController.FirstFightGate), (lessons.tutorialStep, lessons.currentGate));

        game.Wait(0.5f).Click("Bars/Next");
        List<int> afterEachKill = [];
        for (var kill = 0; kill < 4; kill++)
        {
            lessons.EnemyDestroyed();
            // The step is noted twice for each kill, at once and after a pause, so the list below
            // reads in pairs. The first kill gives 3 and then 4, as the lesson moves on only after
            // a delay; the other three leave it at 4.
            afterEachKill.Add(lessons.tutorialStep);
            game.Wait(0.75f);
            afterEachKill.Add(lessons.tutorialStep);
        }

        // The third kill, made before the second gate, waits for the gate; passing it then opens the way to the barrels.
        Assert.Equal([3, 4, 4, 4, 4, 4, 4, 4], afterEachKill);
        // The step is set by hand to stand where the second gate is due, without playing what lies
        // between.
        lessons.tutorialStep = GameplayTutorialController.destructibleFinish;
        lessons.ActivateGate(GameplayTutorialController.SecondFightGate);
        Assert.Equal(GameplayTutorialController.barrelsStart, lessons.tutorialStep);
    }

    [Theory]
    [InlineData(Global.tutorialHomingInfo, false)]
    [InlineData(Global.tutorialHomingUse, true)]
    public void The_homing_reminder_comes_after_six_seconds_of_aiming_and_never_stops_play(int step, bool reminds)
    {
        // The saved homing step decides whether a reminder is due; the three missiles make sure
        // that there is something to aim in both cases.
        var profile = Profile.MidCampaign with { Edit = save => (save.tutorialHoming, save.homingAmmo) = (step, 3) };
        using var game = Battles.On("objectives: finish\nmap:\n##########\n#^..#...s#\n#...#....#\n##########", profile);
        // The first press starts the aiming, and 6.2 is just past the six seconds after which the
        // reminder is due.
        game.Press(Key.Digit1).Wait(6.2f);
        Assert.Equal((reminds, 1), (game.Sees("HomingUse"), Time.Scale));

        // The second press takes the reminder away. Only where it was shown does the saved step
        // move to tutorial3Finish; with tutorialHomingInfo it stays as it was.
        game.Press(Key.Digit1);
        Assert.Equal((false, reminds ? Global.tutorial3Finish : step), (game.Sees("HomingUse"), game.Save.tutorialHoming));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(1680, 720)]
    public void No_bubble_or_hand_of_the_lessons_covers_words_or_a_button_and_each_bubble_points_where_the_hand_does(int width, int height)
    {
        using var game = TestGame.Start(Profile.Newcomer with { Window = (width, height) });
        List<string> covering = [];
        // The three checks run before each move, when the hand and the bubble for that move are
        // up. The same finding can turn up at many moves, so it is listed once below.
        new TutorialRoad(game) { BeforeMove = _ => covering.AddRange([.. Bubbles.Covering(), .. Hands.Covering(), .. Bubbles.Astray()]) }.Play();
        Assert.True(covering.Count == 0, string.Join('\n', covering.Distinct()));
    }

    /// <summary>A lesson's lock over the screen that is open shows nothing, and a button that it holds shut is not offered.</summary>
    [Fact]
    public void After_the_first_upgrade_the_open_tab_and_the_held_button_show_no_padlock_and_a_padlock_says_why()
    {
        using var game = TestGame.Start(Profile.Newcomer);
        new TutorialRoad(game).PlayUntil(() => game.Save.hpUpgrade[0] == 1);
        // Escape must not lead out of the lesson: the Upgrades screen stays open, which the checks
        // on its own tab rely on.
        game.Press(Key.Escape).Wait(1);
        Assert.Equal(MenuController.MenuItem.Upgrades, MenuController.instance.CurrentMenuItem);

        var tabLock = MenuDownBelt.instance.upgradesLock;
        // The lock is switched on and yet not visible, so asking whether it is active would not
        // tell what the player sees.
        Assert.True(tabLock.ActiveInHierarchy && !Ui.IsVisible(tabLock));
        Assert.True(Ui.IsVisible(MenuDownBelt.instance.tanksLock));
        Assert.False(game.Sees("Summary/Upgrade"));

        // A padlock that is tapped says what opens it.
        game.ClickAt(Ui.VisibleRect(MenuDownBelt.instance.tanksLock).Center).Wait(0.3f);
        Assert.True(game.SeesText(Translations.Get("lesson_locked_end")));
        Assert.False(game.Wait(3).SeesText(Translations.Get("lesson_locked_end")));
    }

    /// <summary>
    /// Needs a game on its way to the menu or already there, and leaves it on the crew's tab.
    /// </summary>
    static void AssertMenuIsFree(TestGame game)
    {
        // The wait is part of the condition, so each try gives the menu 0.6 before asking whether
        // NextMission can be clicked. The calendar is cleared by claiming, anything else by
        // Escape.
        for (var tries = 0; tries < 12 && !game.Wait(0.6f).CanClick("NextMission"); tries++)
        {
            if (game.CanClick("Calendar/Claim")) game.Click("Calendar/Claim");
            else game.Press(Key.Escape);
        }

        Assert.False(Global.tutorial);
        foreach (var tab in new[] { "Store", "Upgrades", "Tanks", "Crew" })
        {
            game.Click($"BottomBar/{tab}");
            // Locks and hints may still exist on a tab as long as none is visible; a hand must not
            // be found at all.
            Assert.DoesNotContain(World.FindAllByName("TutorialLock").Concat(World.FindAllByName("Hint")), Ui.IsVisible);
            Assert.Empty(World.FindAll<TutHandScript>());
        }
    }
}
