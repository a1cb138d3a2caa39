/*
 * Checks how a mission's objectives are shown, met or missed, and how they decide a win or a loss.
 * A test writes its stage as text, an objectives line and a map, starts a game on it, acts through
 * key presses or the battle's own methods, and lets game time run before it asserts. Column x and
 * row y of a map stand at world (x, -y). The verdict is read from isWin and the result per
 * objective from missionCopleted, in the order of the objectives line. Battle and world are
 * reached through static members, so a game has to be started first, and it is disposed when its
 * test ends.
 */
namespace Sentrix.Tests.Missions;

public sealed class ObjectiveTests
{
    /// <summary>
    /// Looked up anew at each use, so after a restart the tests talk to the new battle and not to
    /// the one they began with.
    /// </summary>
    static Gameplay Battle => Gameplay.instance;

    /// <summary>Two harmless enemies, the second of them the target, walled off from the player.</summary>
    static TestGame Play(string objectives) => Battles.On($"""
        objectives: {objectives}
        enemy 1: idler, target
        map:
        ##################
        #.........#......#
        #.>....*..#..i.1.#
        #.........#......#
        #....@....#......#
        #.........#......#
        ##################
        """).Tick();

    /// <summary>
    /// Starts from the loading screen, so the stage passes through the loader, the wait before play
    /// and the delayed reward, which the tests that begin in a running battle skip.
    /// </summary>
    [Fact]
    public void A_mission_runs_from_the_loading_screen_to_the_last_kill()
    {
        using var game = TestGame.Start(Profile.AfterTutorial.WithStage(StageParser.Parse(2, """
            objectives: finish, time 50
            map:
            ###########
            #.........#
            #.>....s..#
            #.........#
            ###########
            """))).OpenLoadingScreen(2);
        Assert.Equal("2. Win within 50 s", SceneLoader.instance.task[1].Value);

        game.WaitUntil(() => !SceneLoader.instance.IsAlive());
        // The loader is gone but play has not begun, so the tank must already stand at its start:
        // the > in column 2, row 2 gives (2, -2) and a heading of 90 degrees, along +X.
        Assert.Equal(Gameplay.GameState.None, Battle.currentGameState);
        Assert.Equal(new Vector2(2, -2), Battle.player.Entity.Position.XZ());
        Assert.Equal(90, Battle.player.Entity.Euler.Y, 0.1);

        game.WaitUntil(Battle.IsPlaying, seconds: 2.5f).KeyDown(Key.Space).WaitUntil(Battle.IsEnded);
        Assert.True(Battle.isWin);
        // The stage declares two objectives, so the third slot stays false even in a full success.
        Assert.Equal([true, true, false], Battle.missionCopleted);
        Assert.Equal(1, Prefs.GetInt("completed"));

        // The reward is credited some time after the win, so it is waited for instead of being
        // read at once.
        game.WaitUntil(() => Global.tanksReward > 0, seconds: 2.5f);
    }

    [Fact]
    public void The_pause_panel_and_the_results_name_a_marked_target_in_words()
    {
        using var game = Play("finish, target");
        var words = Translations.Get("menu_objective_target");
        game.Press(Key.Escape).Wait(0.5f);
        Assert.True(game.SeesText(words));

        // Leaves the pause and gives the battle time to resume before the kills.
        game.Press(Key.Escape).Wait(1.8f);
        Battle.KillAllEnemys();
        game.WaitToSee("Results/Continue");
        Assert.True(game.SeesText(words));
    }

    /// <summary>The pause panel tells an objective that is out of reach from one that is still open.</summary>
    [Theory]
    [InlineData("finish, no_hit", "", true, "InProgress")]
    [InlineData("finish, no_hit", "hit", false, "Failed")]
    [InlineData("finish, target", "target first", true, "Done")]
    [InlineData("finish, target", "", false, "InProgress")]
    [InlineData("finish, collect", "collect", true, "Done")]
    [InlineData("finish, collect", "", false, "InProgress")]
    [InlineData("finish, no_shoot 1", "wait, fire", true, "InProgress")]
    [InlineData("finish, no_shoot 1", "fire, wait, fire", false, "Failed")]
    [InlineData("finish, no_shoot 1", "wait", false, "InProgress")]
    [InlineData("finish, defend 2", "shell the base", true, "InProgress")]
    [InlineData("finish, defend 2", "shell the base, shell the base", false, "Failed")]
    public void A_bonus_objective_is_met_or_missed_without_costing_the_win(string objectives, string deeds, bool met, string paused)
    {
        // The deed comes first, then a look at the pause panel, then the win. Rules that a later
        // deed could still break, such as no_hit, no_shoot and defend, read InProgress there even
        // if they end up met, while target and collect turn to Done at once.
        using var game = Play(objectives);
        // Names the deeds that the rows list. For no_shoot 1, a wait followed by fire meets the
        // objective, fire on both sides of a 1.5 s wait fails it, and no fire at all leaves it
        // unmet. For defend 2, the first hit on the base is survived and the second fails it.
        var actions = new Dictionary<string, Action>
        {
            ["hit"] = () => Battle.player.AddDamage(1, EnemyAI.DamageType.FRONT, false, true, []),
            ["target first"] = () => Battle.targetPointer.Parent!.Get<EnemyAI>().Kill(),
            ["collect"] = () => game.PlacePlayer(7, 2),
            ["wait"] = () => game.Wait(1.5f),
            ["fire"] = () => game.Hold(Key.Space, 0.3f),
            ["shell the base"] = () => DefendObject.instance.OnHit(),
        };
        // RemoveEmptyEntries turns an empty deeds string into no deeds; without it the loop would
        // look up an empty key and throw.
        foreach (var deed in deeds.Split(", ", StringSplitOptions.RemoveEmptyEntries))
            actions[deed]();

        game.Press(Key.Escape).Wait(0.5f);
        // Collects the badges that are visible and compares the whole list, so two badges at once
        // fail as surely as the wrong one. Objective1 counts from zero and is the bonus objective.
        Assert.Equal([paused], new[] { "InProgress", "Done", "Failed" }.Where(status => game.Sees($"PausePanel/Objective1/{status}")));
        game.Press(Key.Escape).Wait(1.8f);
        Assert.True(Battle.IsPlaying());
        Battle.KillAllEnemys();
        Assert.True(Battle.isWin);
        Assert.Equal([true, met, false], Battle.missionCopleted);
    }

    /// <summary>
    /// Winning must not hand over cargo that was never picked up, even with the tank close by.
    /// </summary>
    [Fact]
    public void The_last_kill_leaves_the_cargo_to_a_tank_that_has_not_reached_it()
    {
        using var game = Play("finish, collect");
        var cargo = World.FindByTag(Tags.CollectObject)!;
        var tank = Battle.player.Entity;
        // Stops the tank 1.5 units west of the cargo and keeps its own height, so that only the
        // flat distance between them matters.
        tank.Position = (cargo.Position - new Vector3(1.5f, 0, 0)) with { Y = tank.Position.Y };
        game.Tick(3);

        Battle.KillAllEnemys();
        Assert.True(Battle.isWin);
        Assert.False(Battle.player.collectObject);
        Assert.Equal([true, false, false], Battle.missionCopleted);
        Assert.True(cargo.IsAlive());
    }

    [Fact]
    public void Taking_the_cargo_is_told_where_it_stood()
    {
        using var game = Play("finish, collect");
        game.PlacePlayer(7, 2);
        game.Tick(2);

        Assert.True(Battle.player.collectObject);
        Assert.Contains("Cargo aboard!", World.FindAll<FloatingText>().Select(words => words.textMesh.Value));
    }

    /// <summary>
    /// The limit loses the mission both as the only objective and as the second one.
    /// </summary>
    [Theory]
    [InlineData("time 2")]
    [InlineData("finish, time 2")]
    public void A_time_limit_loses_the_mission_and_stands_still_in_a_pause(string objectives)
    {
        // A pause of 3 s is longer than the limit of 2 s, so a clock that ran on would have ended
        // the mission by now.
        using var game = Play(objectives).Press(Key.Escape).Wait(3);
        Assert.Equal(Gameplay.GameState.Paused, Battle.currentGameState);

        game.Press(Key.Escape).Wait(1.8f);
        Assert.True(Battle.IsPlaying());

        // Brings the time since the pause was left to 2.1 s, just past the limit; at 1.8 s the
        // battle was still on.
        game.Wait(0.3f);
        Assert.True(Battle.IsEnded());
        Assert.False(Battle.isWin);
    }

    /// <summary>
    /// The first ticks leave a little under 125 s, which has to read 124. Rounding to the nearest
    /// second would show 125.
    /// </summary>
    [Fact]
    public void A_time_limit_shows_its_seconds_cut_toward_zero_from_the_start_and_after_a_restart()
    {
        using var game = Play("time 125");
        Assert.Equal("124", game.Tick().TextOf("Clock"));
        Assert.Equal("123", game.Wait(1).TextOf("Clock"));

        Battle.SetGameOver(false);
        game.WaitToSee("Results/Restart").Wait(1).Click("Results/Restart");
        // IsAlive is asked first because the instance may still be the battle that the restart is
        // taking down. The extra tick lets the clock text follow the new battle.
        game.WaitUntil(() => Battle.IsAlive() && Battle.IsPlaying(), seconds: 30).Tick();
        Assert.Equal("124", game.TextOf("Clock"));
    }

    /// <summary>
    /// A little over 1.5 s has passed, so the clock must cut to 1 where rounding would give 2.
    /// </summary>
    [Fact]
    public void A_clock_without_a_limit_counts_whole_seconds_up()
    {
        using var game = Play("finish").Wait(1.5f);
        Assert.Equal("1", game.TextOf("Clock"));
    }

    /// <summary>
    /// The loss is not final: once the player is dead and the battle has ended, killing the
    /// remaining enemies still turns isWin to true.
    /// </summary>
    [Fact]
    public void The_last_kill_still_wins_after_the_player_has_died()
    {
        using var game = Play("finish");
        Battle.player.AddDamage(1e6f, EnemyAI.DamageType.FRONT, false, true, []);
        game.Wait(0.5f);
        Assert.True(Battle.IsEnded() && !Battle.isWin);

        Battle.KillAllEnemys();
        Assert.True(Battle.isWin);
    }

    [Fact]
    public void A_revive_near_the_end_of_a_timed_mission_adds_ten_seconds()
    {
        using var game = Play("time 30");
        Battle.player.AddDamage(1e6f, EnemyAI.DamageType.FRONT, false, true, []);
        // Taken at the moment of death. The result must be this value plus 10 to within a
        // millisecond, so the 1.2 s before the revive may not count against the player.
        var clock = Battle.stageTime;
        game.Wait(1.2f);
        Battle.Revive();

        Assert.True(Battle.IsPlaying() && Battle.player.lifes > 0);
        Assert.Equal(clock + 10, Battle.stageTime, 0.001);
    }

    /// <summary>
    /// Nobody acts for the player, who is walled off in the west, so the loss can come only from
    /// the attackers reaching the base.
    /// </summary>
    [Fact]
    public void Attackers_that_are_left_alone_destroy_the_defended_object()
    {
        using var game = Battles.On("""
            objectives: defend 3
            map:
            #####################
            #....#..............#
            #.>..#...@....#...s.#
            #....#........#.....#
            #....#..............#
            #....#............s.#
            #####################
            """).WaitUntil(() => Gameplay.instance.IsEnded(), seconds: 60);

        Assert.False(Battle.isWin);
        Assert.True(DefendObject.instance.destroyed);
    }

    /// <summary>
    /// Two spawners and a wave every 2 s: one wave of two enemies has come after 3 s, and two more
    /// waves, four enemies, by the end at 7 s.
    /// </summary>
    [Fact]
    public void Survival_spawns_until_the_clock_is_out_and_then_the_planes_clear_the_field()
    {
        using var game = Battles.On("""
            objectives: survive 7, collect
            waves every 2: standard 50, double 50
            map:
            ################
            #.....#........#
            #.>.*.#..S...S.#
            #.....#........#
            #.....#........#
            ################
            """).Wait(3);
        Assert.False(Battle.enemyCounterRoot.Active);
        Assert.Equal([1, 2], Battle.enemys.Select(enemy => enemy.id));

        // An empty field is no win in a survival mission, so play has to go on after this.
        Battle.KillAllEnemys();
        Assert.True(Battle.IsPlaying());

        game.WaitUntil(Battle.IsEnded, seconds: 4.2f);
        Assert.True(Battle.isWin && Battle.missionCopleted[0]);
        // The mission is won with the last four still alive; the planes destroy them within the
        // next 1.1 s.
        Assert.Equal(4, Battle.enemys.Count(enemy => enemy.isAlive));
        Assert.NotNull(World.FindByName("Airplanes"));

        game.Wait(1.1f);
        Assert.DoesNotContain(Battle.enemys, enemy => enemy.isAlive);
    }

    /// <summary>
    /// With a bag of 10, shares of 55 and 45 are 5.5 and 4.5, which round up to 6 and 5 and make 11
    /// entries. A bag of 0 still holds one of each type, and a bag of 500 yields no more than 100.
    /// </summary>
    [Theory]
    [InlineData(10, 50, 50, 10)]
    [InlineData(10, 55, 45, 11)]
    [InlineData(0, 50, 50, 2)]
    [InlineData(500, 50, 50, 100)]
    public void A_spawner_rounds_each_share_of_its_bag_up(float loop, int first, int second, int entries)
    {
        var spawner = new EnemyGenerator { enemyCheckSize = loop, enemyTypes = [1, 2], enemyChance = [first, second] };
        spawner.GenerateList();
        Assert.Equal(entries, spawner.enemyList.Count);
    }
}
