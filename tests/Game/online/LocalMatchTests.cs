/*
 * Plays online matches without a server, in which three computer players take the empty seats, and
 * checks their fighting, the ranking, the statistics, the markers and the way in and out. Most
 * tests call StartLocalMatch and then read the running match through Match and Bots. To destroy a
 * tank at a chosen moment they disable its shield and pass 1e5 damage to HitConfirm, so no outcome
 * hangs on aim. Where a rival's movement would disturb the result, its sequences are stopped
 * first.
 */
using static Sentrix.BaseBullet;
using static Sentrix.LootboxItem;

namespace Sentrix.Tests.OnlineBattle;

public sealed class LocalMatchTests
{
    /// <summary>
    /// Read afresh on each use, because every match has its own instance and leaving one sets it to
    /// null.
    /// </summary>
    static MultiplayerGameplay Match => MultiplayerGameplay.instance;

    /// <summary>
    /// FindAll builds a new list in the order of tanksList on each read, so a loop over it is not
    /// upset by kills. The player has id 0 and the bots 1 to 3, which makes Bots[0] the tank with
    /// id 1.
    /// </summary>
    static List<TankController> Bots => Match.tanksList.FindAll(tank => tank.ai);

    [Fact]
    public void Without_a_server_three_computer_players_drive_shoot_and_use_abilities_until_the_clock_runs_out()
    {
        using var game = TestGame.Start(Profile.MidCampaign).Equip(ModType.Shield).SearchForMatch().WaitForLineUp();
        Assert.Equal("5", game.TextOf("Countdown/Seconds"));
        // A level of 99 is beyond the table, so the item must come out at its last level, which is
        // MaxLevel - 1 because levels count from 0.
        var beyond = MultiUpgradeInfo.instance.CreateItemFromInt(99, (int)Rarity.epic, (int)ModType.Shield);
        Assert.Equal(beyond.MaxLevel - 1, beyond.Level);
        // A seat that still shows "..." has no player yet and is not counted.
        Assert.Equal(4, MultiUpgradeInfo.instance.playerNames.Count(name => game.SeesText(name.Value) && name.Value != "..."));
        Assert.Equal("0", game.Wait(5.2f).TextOf("Countdown/Seconds"));
        game.WaitUntil(Gameplay.instance.IsPlaying, seconds: 3);
        Assert.False(game.Sees("Countdown"));
        Assert.Equal([1, 2, 3], Bots.Select(bot => bot.multiId));
        Assert.All(Bots, bot => Assert.InRange(bot.multiTankType, 1, 3));

        // Nobody dies, so that the match lasts.
        foreach (var tank in Match.tanksList) tank.lifes = tank.maxLifes = 1e6f;
        var starts = Bots.ToDictionary(bot => bot, bot => bot.Entity.Position);
        HashSet<TankController> drove = [], usedAbility = [], shot = [];
        // Reloading and a spent ability are passing states, so they are gathered on every tick.
        // The sets only grow, and a bot that did something once stays in.
        game.Ticked += () =>
        {
            drove.UnionWith(starts.Keys.Where(bot => Vector3.Distance(bot.Entity.Position, starts[bot]) > 5));
            usedAbility.UnionWith(starts.Keys.Where(bot => !bot.IsActiveSkillReady()));
            shot.UnionWith(starts.Keys.Where(bot => bot.playerShooting.reloading));
        };
        // Damage doubles two minutes into the match. The wait stops just short of that, to see the
        // multiplier at 1 before it becomes 2.
        game.Wait(119);
        Assert.Equal(1, Match.damageMult);
        game.WaitToSee("Overcharge", seconds: 2);
        Assert.Equal(2, Match.damageMult);
        game.WaitToSee("Ranking", seconds: 70);

        Assert.Equal((3, 3), (drove.Count, shot.Count));
        Assert.NotEmpty(usedAbility);
        // Each tank must end within one unit of some cell's centre, which shows that none was
        // pushed or drove out of the arena.
        Assert.All(Match.tanksList, tank => Assert.Contains(
            StageFiles.Get(Global.multiplayerStage).Bounds.Cells(), cell => Vector3.Distance(cell.World, tank.Entity.Position) < 1));
        // Only the shells of the last moments may be left. If spent shells were not removed, a
        // match of this length would pile up far more than 8.
        Assert.InRange(World.FindAll<StandardMultiAmmo>().Count, 0, 8);
        Assert.Equal(["1", "2", "3", "4"], World.Find<OnlineRanking>()!.rows.Select(row => row.playerPosition.Value));
        // Outliving the clock is no win while rivals still stand, so the match counts as a loss.
        Assert.Equal((0, 1), (AnalyticsController.instance.helper.multiplayerWin, AnalyticsController.instance.helper.multiplayerLose));
    }

    [Fact]
    public void A_win_is_ranked_and_after_a_surrendered_second_match_a_third_still_starts()
    {
        using var game = TestGame.Start(Profile.MidCampaign).StartLocalMatch();
        // The bots are destroyed in list order and the last to fall ranks highest, so the expected
        // table is the player, then bots 3, 2 and 1. The names are taken now, while the match is
        // running.
        string[] ranking = [.. Bots.Append(Gameplay.instance.player).Select(tank => tank.GetPlayerName()).Reverse()];
        foreach (var bot in Bots)
        {
            bot.tankShield.DisableShield();
            // This form names only the target. The form with two ids takes the shooter first and
            // the target second.
            Match.HitConfirm(bot.multiId, 1e5f, AmmoType.NORMAL, []);
        }

        // Back after the end skips to the results: there is no match left to surrender.
        game.Tick().Press(Key.Escape).WaitToSee("Ranking", seconds: 1);
        Assert.False(GameplayMenuController.instance.multiPause);
        Assert.True(Gameplay.instance.isWin);
        Assert.Equal(ranking, World.Find<OnlineRanking>()!.rows.Select(row => row.name.Value));
        Assert.Equal(Translations.Get("online_end_won"), game.TextOf("EndNote"));
        Assert.Equal((1, 50), (AnalyticsController.instance.helper.multiplayerWin, game.Save.highestStage));

        game.Click("NewMatch").WaitForLineUp().WaitUntil(Gameplay.instance.IsPlaying).Press(Key.Escape);
        // The popup's left button confirms the surrender.
        game.Click(GameplayMenuController.instance.popupController.buttonL).WaitForScene(SceneLoader.MenuScene);
        Assert.Null(Match);

        game.StartLocalMatch();
        Assert.Equal(3, Bots.Count);
    }

    [Fact]
    public void The_results_count_the_players_own_kills_shots_and_hits_and_none_of_the_computer_players()
    {
        using var game = TestGame.Start(Profile.AfterTutorial).StartLocalMatch().Wait(3);
        var player = Gameplay.instance.player;
        // A reloading bot has fired, which gives meaning to the next line: the bots' shots must
        // not count as the player's.
        Assert.True(Bots.Exists(bot => bot.playerShooting.reloading));
        Assert.Equal(0, Global.shotsMade);

        foreach (var tank in Match.tanksList) tank.tankShield.DisableShield();
        var (victim, shooter, other) = (Bots[0], Bots[1], Bots[2]);
        // The bots have been fighting for three seconds and may have hit the player already, so
        // the counts are compared with their values from here.
        var (accurate, taken) = (Global.shotsAccurate, Global.shotsTaken);
        // Of the three hits the first concerns two bots and counts nowhere, the second adds one to
        // the shots taken, and the third adds one accurate shot and one kill.
        Match.HitConfirm(shooter.multiId, other.multiId, 10, AmmoType.NORMAL, []);
        Match.HitConfirm(shooter.multiId, player.multiId, 10, AmmoType.NORMAL, []);
        Match.HitConfirm(player.multiId, victim.multiId, 1e5f, AmmoType.NORMAL, []);
        Assert.Equal((accurate + 1, taken + 1, 1), (Global.shotsAccurate, Global.shotsTaken, Match.playerKills));

        // These two fall to no named shooter, so the player's kills stay at 1 for the results
        // screen.
        foreach (var bot in new[] { shooter, other }) Match.HitConfirm(bot.multiId, 1e5f, AmmoType.NORMAL, []);
        game.WaitToSee("Ranking", seconds: 10);
        Assert.Equal("1", World.Find<Results>()!.statTanksDestroyed.Value);
        Assert.True(game.Sees("Statistics"));
    }

    [Fact]
    public void The_screens_edge_points_at_the_rivals_out_of_view_until_they_are_destroyed()
    {
        using var game = TestGame.Start(Profile.AfterTutorial).StartLocalMatch();
        var markers = ObjectsIndicator.instance;
        // The markers keep the order of Bots, so index 0 below is the far rival and index 1 the
        // near one.
        Assert.Equal(Bots.Select(bot => bot.Entity), markers.enemy);

        var (far, near) = (Bots[0], Bots[1]);
        far.tankAi!.StopSequences();
        // Sixty units put the rival well outside the view. Its sequences were stopped first so
        // that it does not drive back.
        far.Entity.Position = Gameplay.instance.player.Entity.Position + new Vector3(60, 0, 0);
        game.Tick(2);
        Assert.True(markers.indicatorEnemy[0].Active);

        near.tankShield.DisableShield();
        Match.HitConfirm(near.multiId, 1e5f, AmmoType.NORMAL, []);
        game.Tick(2);
        Assert.Equal([true, false, true], markers.enemyActive);
        Assert.False(markers.indicatorEnemy[1].Active);
    }

    [Fact]
    public void A_rival_under_camouflage_has_no_marker_until_it_shows_again_and_a_wreck_gets_none_back()
    {
        using var game = TestGame.Start(Profile.AfterTutorial).StartLocalMatch();
        var markers = ObjectsIndicator.instance;
        var (hider, fallen) = (Bots[0], Bots[1]);
        foreach (var bot in new[] { hider, fallen })
        {
            bot.tankAi!.StopSequences();
            bot.Entity.Position = Gameplay.instance.player.Entity.Position + new Vector3(60, 0, 0);
        }

        game.Tick(2);
        // The marker must be seen once, or its absence under camouflage would prove nothing.
        Assert.True(markers.indicatorEnemy[0].Active);

        // The duration of 10 far outlasts the two ticks, so the camouflage ends only by the call
        // to HideCamo.
        hider.tankCamouflage.SetStats(setCooldown: 30, setDuration: 10, setVisDistance: 1);
        hider.tankCamouflage.ShowCamo();
        game.Tick(2);
        Assert.False(markers.indicatorEnemy[0].Active);

        hider.tankCamouflage.HideCamo();
        game.Tick(2);
        Assert.True(markers.indicatorEnemy[0].Active);

        // This rival is destroyed while hidden. Ending the camouflage of a wreck must not bring
        // its marker back as it did for the living one.
        fallen.tankCamouflage.ShowCamo();
        fallen.tankShield.DisableShield();
        Match.HitConfirm(fallen.multiId, 1e5f, AmmoType.NORMAL, []);
        fallen.tankCamouflage.HideCamo();
        game.Tick(2);
        Assert.False(markers.enemyActive[1]);
        Assert.False(markers.indicatorEnemy[1].Active);
    }

    [Fact]
    public void A_newcomer_does_not_see_a_rival_under_camouflage_even_in_the_middle_of_the_screen()
    {
        using var game = TestGame.Start(Profile.AfterTutorial).StartLocalMatch();
        var hider = Bots[0];
        hider.tankAi!.StopSequences();
        // Two units from the player is near the middle of the screen, so only the camouflage can
        // hide the rival.
        hider.Entity.Position = Gameplay.instance.player.Entity.Position + new Vector3(2, 0, 0);
        var eyes = new NoviceEyes(() => [hider.Entity]);
        // Looks before each tick for one second of game time and then judges what the eyes hold.
        // Seen is null until the first look, so the loop has to run before it is read.
        bool Sees()
        {
            for (var tick = 0; tick < Time.TicksPerSecond; tick++)
            {
                eyes.Look(Gameplay.instance.player);
                game.Tick();
            }

            return eyes.Seen!.Sightings.Exists(sighting => sighting.Foe == hider.Entity);
        }

        Assert.True(Sees());
        hider.tankCamouflage.SetStats(setCooldown: 30, setDuration: 10, setVisDistance: 1);
        hider.tankCamouflage.ShowCamo();
        // The same eyes are used again, so the earlier sighting must have been dropped as well.
        Assert.False(Sees());
    }

    [Fact]
    public void When_the_player_is_destroyed_the_tanks_still_standing_are_ranked_by_the_life_they_kept_and_the_player_is_told_why()
    {
        using var game = TestGame.Start(Profile.AfterTutorial).StartLocalMatch();
        var (fallen, battered, healthy) = (Bots[0], Bots[1], Bots[2]);
        foreach (var bot in Bots) bot.tankShield.DisableShield();
        // The first bot falls before the player and so ranks below it. The other two outlive the
        // player and are ordered by life: 0.9 of the maximum goes before 0.2.
        Match.HitConfirm(fallen.multiId, 1e5f, AmmoType.NORMAL, []);
        battered.lifes = battered.maxLifes * 0.2f;
        healthy.lifes = healthy.maxLifes * 0.9f;
        var player = Gameplay.instance.player;
        player.tankShield.DisableShield();
        Match.HitConfirm(player.multiId, 1e5f, AmmoType.NORMAL, []);
        game.WaitToSee("Ranking", seconds: 10);

        var rows = World.Find<OnlineRanking>()!.rows;
        Assert.Equal(new[] { healthy, battered, player, fallen }.Select(tank => tank.GetPlayerName()), rows.Select(row => row.name.Value));
        Assert.Equal(["1", "2", "3", "4"], rows.Select(row => row.playerPosition.Value));
        Assert.Equal(Translations.Get("online_end_destroyed", 2), game.TextOf("EndNote"));
    }

    [Fact]
    public void A_player_still_standing_when_the_clock_runs_out_loses_below_the_rivals_left_and_is_told_why()
    {
        using var game = TestGame.Start(Profile.AfterTutorial).StartLocalMatch();
        var (fallen, battered, healthy) = (Bots[0], Bots[1], Bots[2]);
        foreach (var bot in Bots)
        {
            bot.tankAi!.StopSequences();
            bot.tankShield.DisableShield();
        }

        Match.HitConfirm(fallen.multiId, 1e5f, AmmoType.NORMAL, []);
        battered.lifes = battered.maxLifes * 0.2f;
        healthy.lifes = healthy.maxLifes * 0.6f;
        var player = Gameplay.instance.player;
        // Half a second is left on the clock. The bots were stopped above, so the lives set here
        // still hold when the ranking is made.
        Gameplay.instance.stageTime = 0.5f;
        game.WaitToSee("Ranking", seconds: 10);

        Assert.True(player.isAlive);
        Assert.False(Gameplay.instance.isWin);
        var rows = World.Find<OnlineRanking>()!.rows;
        // The test takes no life from the player, yet it ranks below a rival with a fifth of its
        // life left: at the end of the clock the surviving rivals go first.
        Assert.Equal(new[] { healthy, battered, player, fallen }.Select(tank => tank.GetPlayerName()), rows.Select(row => row.name.Value));
        Assert.True(game.Sees("EndNote"));
        Assert.Equal(Translations.Get("online_time_up_by_health"), game.TextOf("EndNote"));
    }

    [Fact]
    public void No_two_tanks_of_a_match_bear_one_name_even_from_a_short_table_of_names()
    {
        using var game = TestGame.Start(Profile.AfterTutorial);
        game.WaitUntil(() => !Scenes.IsLoading);
        // Three names for three bots leave none to spare, so one repeated name, or one shared with
        // the player, would bring the distinct count below 4.
        DataNames.name = ["Anvil", "Bramble", "Cobalt"];
        game.StartLocalMatch();

        var names = Match.tanksList.Select(tank => tank.GetPlayerName()).ToList();
        Assert.Equal(4, names.Distinct().Count());
        Assert.All(Bots, bot => Assert.Contains(bot.GetPlayerName(), DataNames.name));
    }

    [Fact]
    public void Rivals_show_through_scenery_in_a_warm_outline_and_ones_own_tank_in_a_cool_one()
    {
        using var game = TestGame.Start(Profile.MidCampaign).StartLocalMatch().Wait(1);
        // Inactive meshes are included, so a part that is hidden at the moment is checked too.
        // Parts that are drawn blended are left out.
        static List<Color> Outlines(TankController tank) => [.. tank.body.FindAllInChildren<MeshRenderer>(includeInactive: true)
            .Where(mesh => mesh.Material.Blend == BlendMode.Opaque).Select(mesh => mesh.ShowThrough)];

        // Cool means more blue than red, and warm the reverse.
        Assert.All(Outlines(Gameplay.instance.player), outline => Assert.True(outline.B > outline.R, $"{outline} is not cool."));
        Assert.All(Bots.SelectMany(Outlines), outline => Assert.True(outline.R > outline.B, $"{outline} is not warm."));
    }

    [Fact]
    public void Each_rival_drives_in_a_warm_paint_of_its_own_and_only_the_players_tank_is_cool()
    {
        using var game = TestGame.Start(Profile.AfterTutorial).StartLocalMatch().Wait(1);

        // The mean of the saturated colours of the tank's own meshes: its paint, without its white or grey fittings.
        static Vector3 Paint(TankController tank)
        {
            // A colour counts as saturated when its largest and smallest channels differ by more
            // than 0.3: (0.9, 0.85, 0.8) is dropped and (0.8, 0.4, 0.2) is kept.
            var colours = tank.body.FindAllInChildren<MeshRenderer>(includeInactive: true)
                .Where(part => part.Material.Blend == BlendMode.Opaque && part.Mesh is not null)
                .SelectMany(part => part.Mesh!.Vertices.ToArray())
                .Select(vertex => vertex.Color.ToColor())
                .Select(colour => new Vector3(colour.R, colour.G, colour.B))
                .Where(colour => MathF.Max(colour.X, MathF.Max(colour.Y, colour.Z)) - MathF.Min(colour.X, MathF.Min(colour.Y, colour.Z)) > 0.3f)
                .ToList();
            // With no saturated colour this divides zero by zero. The result is NaN, for which
            // each comparison below is false, so the test fails rather than passes by accident.
            return colours.Aggregate(Vector3.Zero, (sum, colour) => sum + colour) / colours.Count;
        }

        var own = Paint(Gameplay.instance.player);
        Assert.True(own.Z > own.X, $"{own} is not cool.");
        var rivals = Bots.Select(Paint).ToList();
        Assert.All(rivals, paint => Assert.True(paint.X > paint.Z, $"{paint} is not warm."));
        // Skipping the first i + 1 rivals yields each pair once and none with itself: three pairs
        // for three rivals.
        foreach (var (one, other) in rivals.SelectMany((one, i) => rivals.Skip(i + 1).Select(other => (one, other))))
            Assert.True(Vector3.Distance(one, other) > 0.15f, $"{one} and {other} look alike.");
    }

    [Fact]
    public void A_tank_whose_match_has_been_left_fires_no_more()
    {
        // Surrender lets go of the match at once, but the menu takes a few frames to arrive, and a press can still reach the gun.
        using var game = TestGame.Start(Profile.MidCampaign).StartLocalMatch().KeyDown(Key.D).Wait(1);
        var player = Gameplay.instance.player;
        MultiplayerController.instance.QuitMatch();
        // The press is set by hand after the match is gone and before the menu arrives, the moment
        // at which the gun could still answer.
        player.rightJoystick!.interaction = true;

        game.Tick(3);
        Assert.False(player.playerShooting.reloading);
    }

    [Fact]
    public void A_shell_passes_its_own_tank_and_hits_a_rival_once()
    {
        using var game = TestGame.Start(Profile.AfterTutorial).StartLocalMatch();
        var (player, rival) = (Gameplay.instance.player, Bots[0]);
        foreach (var bot in Bots) Switch(bot);
        // The direction is a unit along X towards the rival. It would be zero if both tanks had
        // the same X, so the seats must differ there.
        var ahead = MathF.Sign(rival.Entity.Position.X - player.Entity.Position.X) * Vector3.UnitX;
        rival.Entity.Position = player.Entity.Position + ahead * 1.6f;
        // Shells already in the air could still strike either tank and spoil the life totals, so
        // they are removed before those are read.
        foreach (var shell in World.FindAll<StandardMultiAmmo>()) shell.Entity.Destroy();
        game.Tick(3);
        var (own, theirs) = (player.lifes, rival.lifes);

        // The boost doubles damage, so the expected loss of 300 is 100 × 1.5, the first value of
        // the high-calibre shell, × 2. A second hit would make it 600.
        Match.DamageBoost();
        // The shell starts inside the player's own tank, which it has to leave without harm.
        Match.Fire(0, 0, player.Entity.Position + Vector3.UnitY * 0.5f, Maths.LookRotation(ahead), 100, 600, [], 0, false, false, 0, 0,
            AmmoType.HIGH_CALIBER, [1.5f, 1, 1], send: false);
        game.Wait(0.5f);

        Assert.Equal((own, theirs - 300), (player.lifes, rival.lifes));
        Assert.Empty(World.FindAll<StandardMultiAmmo>());

        // Leaves the bot a passive target: it neither drives nor rams, its shield is down, and a
        // cooldown of 99 keeps its ability out of the test.
        static void Switch(TankController bot)
        {
            bot.tankAi!.StopSequences();
            bot.tankShield.DisableShield();
            bot.rammingSpeed.StopRamming();
            (bot.bodyDirection, bot.activeSkillCooldown) = (Vector3.Zero, 99);
        }
    }

    [Fact]
    public void A_computer_player_turns_from_a_rivals_mine_but_not_from_its_own()
    {
        using var game = TestGame.Start(Profile.AfterTutorial).StartLocalMatch();
        var bot = Bots[0];
        var brain = bot.tankAi!;
        // The mine lies one unit from the bot along +X, so turning away from it gives a negative
        // X.
        void Lay(int owner) =>
            Match.FireMine(bot.Entity.Position + Vector3.UnitX, Quaternion.Identity, owner, 30, 1, 1, 0.2f, 1, send: false);

        // The bot's own mine goes first, because once a rival's mine is there the direction is
        // forced anyway.
        Lay(bot.multiId);
        game.Tick(3);
        Assert.Equal(Vector3.Zero, brain.forcedDirection);

        Lay(0);
        game.Tick(3);
        Assert.True(bot.bodyDirection.X < -0.5f);

        // Without a mine the forced direction has to be let go on the next tick, or the bot would
        // keep fleeing from nothing.
        foreach (var mine in World.FindAll<Mine>()) mine.Entity.Destroy();
        game.Tick();
        Assert.Equal(Vector3.Zero, brain.forcedDirection);
    }

    [Fact]
    public void Entering_the_arena_without_a_server_shows_the_empty_seats_as_computer_players()
    {
        using var game = TestGame.Start(Profile.AfterTutorial).SearchForMatch();
        // While there is no Status entity the left side is null, which equals no text, so the
        // answer is false.
        bool Entering() => World.FindByName("Status")?.Get<Text>().Value == Translations.Get("online_entering");
        Assert.False(Entering());
        // The seats may exist already, so the test looks at whether they are active and not at
        // whether they are found.
        Assert.DoesNotContain(World.FindAllByName("Computer"), seat => seat.ActiveInHierarchy);

        game.WaitUntil(Entering, seconds: 30);
        Assert.Equal(3, World.FindAllByName("Computer").Count(seat => seat.ActiveInHierarchy));
        Assert.Equal(3, World.FindAll<Text>().Count(name => name.Entity.ActiveInHierarchy && name.Value == Translations.Get("online_computer_player")));
    }

    [Fact]
    public void Leaving_the_loading_screen_returns_to_the_menu_and_no_arena_follows()
    {
        using var game = TestGame.Start(Profile.AfterTutorial.WithOnlineSwitch(mode: 4, timeout: 100)).SearchForMatch();
        // The wait of 101 seconds outlasts the timeout of 100, so a search that lived on after
        // leaving would show itself as an open arena.
        game.Click("Leave").WaitForScene(SceneLoader.MenuScene).Wait(101);

        Assert.Equal([SceneLoader.MenuScene], Scenes.Open.Select(scene => scene.Name));
        Assert.False(SceneLoader.instance.IsAlive() || Global.multiplayer || MultiplayerController.instance.multitplayerStarted);
    }

    [Fact]
    public void Every_seat_is_on_clear_ground_from_which_the_others_can_be_reached()
    {
        foreach (var arena in Enumerable.Range(MultiplayerStage.FirstArena, MultiplayerStage.ArenaCount))
        {
            var stage = StageFiles.Get(arena);
            var seats = MultiplayerStage.startPosDict[arena].startPos;
            // Spreads out from the first seat over ground, road and bridge. A seat outside this
            // set would be cut off from the others.
            var reach = StageReview.Reach(CellAt(seats[0]), cell => stage[cell] is Tile.Ground or Tile.Road or Tile.Bridge);
            // A tank covers more than a point, so four points half a unit off each seat must be
            // reachable too.
            Vector3[] corners = [new(-0.5f, 0, -0.5f), new(-0.5f, 0, 0.5f), new(0.5f, 0, -0.5f), new(0.5f, 0, 0.5f)];

            Assert.Equal(4, seats.Length);
            Assert.All(seats.SelectMany(seat => corners.Select(corner => CellAt(seat + corner))), cell => Assert.Contains(cell, reach));
        }

        // World Z runs against the map's rows: the point (3, 0, -5) lies in cell (3, 5).
        static Cell CellAt(Vector3 point) => new(Maths.RoundToInt(point.X), Maths.RoundToInt(-point.Z));
    }
}
