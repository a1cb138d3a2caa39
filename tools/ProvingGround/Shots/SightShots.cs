namespace Sentrix.ProvingGround;

/// <summary>
/// Tanks behind trees and houses, which show through them, and tanks behind low cover, which do not; the closing ride of a battle
/// that ends beside a house and of the first missions; a supply box that falls before the player's tank; the mark of the enemy to kill
/// first, and its wreck without it; and enemies that the HUD's panels and buttons would hide.
/// </summary>
sealed class SightShots : IShotSet
{
    // The camera looks north, so what stands south of a tank, on the row below it, is between the two.
    const string Grove = """
        biome: tundra
        objectives: finish, time 90, collect
        enemy 1: standard
        map:
        ####################
        #..................#
        #...^..............#
        #..HH.....TTT...1..#
        #..HH.....TTT......#
        #..................#
        #*.................#
        ####################
        """;

    // The player's tank stands just behind a row of sandbags, an enemy just behind a brick wall, one behind a crate and one at
    // the stone wall round the field: each
    // hides no more than the tracks, and the tank stands plainly in sight over it.
    const string LowWalls = """
        biome: tundra
        objectives: finish, time 90, collect
        enemy 1: standard
        enemy 2: standard
        enemy 3: standard
        map:
        ####################
        #..................#
        #..................#
        #.....^...1...2....#
        #....===.%%%..x....#
        #..................#
        #*........3........#
        ####################
        """;

    // The ride ends low, south-east of the tank; a house stands there.
    const string Yard = """
        biome: tundra
        objectives: finish, time 90, collect
        enemy 1: idler
        map:
        ##################
        #................#
        #....^...........#
        #................#
        #.....HH.....1...#
        #.....HH.........#
        #*...............#
        ##################
        """;

    // An open field, with enemies that stand where they are put, and room in view all round the player's tank.
    static readonly string Field = """
        biome: tundra
        objectives: finish, time 90, collect
        enemy 1: idler
        enemy 2: idler
        enemy 3: idler
        map:

        """ + OpenField.Map((6, 6, '1'), (13, 6, '2'), (20, 6, '3'), (1, 22, '*'));

    // The field again, with its middle enemy the one that must die first, and a cargo to recover.
    static readonly string MarkedField = Field
        .Replace("enemy 2: idler", "enemy 2: idler, target")
        .Replace("objectives: finish, time 90, collect", "objectives: finish, target, collect");

    public void Take(Studio studio)
    {
        TagsClose(studio);
        Marked(studio, inView: true);
        Marked(studio, inView: false);
        MarkedFallen(studio);
        Parachute(studio);
        UnderPanels(studio);
        BesideButtons(studio);
        AtTheEdge(studio);
        RoundTheCorner(studio);
        OverchargeOffTanks(studio);
        Ringed(studio);
        NumberAtTheEdge(studio);
        Hidden(studio);
        BehindLowWalls(studio);
        Closing(studio, win: true);
        Closing(studio, win: false);
        for (var stage = 1; stage <= 6; stage++) Played(studio, stage);
        Hiding(studio, stage: 4);
    }

    /// <summary>A campaign stage played by the autopilot until scenery first stands between the camera and the player's tank.</summary>
    static void Hiding(Studio studio, int stage)
    {
        using var game = studio.Start(Profile.AfterTutorial).StartBattle(stage);
        var pilot = new Autopilot();
        var camera = CameraFollow.instance.cam.Entity;
        bool IsHidden() => Gameplay.instance.player.Entity.Position is var tank
            && Graphics.StandsBetween(camera.Position, tank + Vector3.UnitY * 0.5f, Material.Level);
        for (var tick = 0; tick < 120 * Time.TicksPerSecond && !Gameplay.instance.IsEnded() && !IsHidden(); tick++)
        {
            pilot.Act();
            game.Tick();
        }

        // Its outline takes a moment to come.
        pilot.LetGo();
        game.Wait(0.15f);
        studio.Shot($"sight-stage-{stage}-hidden");
    }

    /// <summary>A campaign stage played to its end by the autopilot, which stops wherever the last enemy fell.</summary>
    static void Played(Studio studio, int stage)
    {
        using var game = studio.Start(Profile.AfterTutorial).StartBattle(stage);
        new Autopilot().Play(game, seconds: 180);
        game.Wait(2.4f);
        studio.Shot($"sight-closing-stage-{stage}");
    }

    static void Hidden(Studio studio)
    {
        using var game = Battles.On(Grove, studio.Dress(Profile.AfterTutorial)).Wait(2.5f);
        var enemy = Gameplay.instance.enemys[0].Entity;
        game.Ticked += () => enemy.Position = new Cell(11, 2).World with { Y = enemy.Position.Y };

        // The outline fades in once the tank is out of sight.
        game.Wait(0.3f);
        studio.Shot("sight-hidden-tanks");
    }

    /// <summary>Tanks that low cover hides only at their tracks, one of them broadside, held where they stand.</summary>
    static void BehindLowWalls(Studio studio)
    {
        using var game = Battles.On(LowWalls, studio.Dress(Profile.AfterTutorial)).Wait(2);
        var enemies = Gameplay.instance.enemys.Select(enemy => enemy.Entity).ToList();
        void Hold()
        {
            enemies[0].Position = new Cell(10, 3).World with { Y = enemies[0].Position.Y };
            enemies[0].Euler = new Vector3(0, 90, 0);
            enemies[1].Position = new Cell(14, 3).World with { Y = enemies[1].Position.Y };
            enemies[2].Position = new Cell(10, 6).World with { Y = enemies[2].Position.Y };
            enemies[2].Euler = new Vector3(0, 90, 0);
        }

        game.Ticked += Hold;
        game.Wait(0.5f);
        studio.Shot("sight-behind-low-walls");
    }

    /// <summary>
    /// The enemy that must die first, near the player's tank among the others, or out of view beside them, where its arrow keeps its
    /// own ring; and the cargo and a coin under panels, which get markers beside them.
    /// </summary>
    static void Marked(Studio studio, bool inView)
    {
        using var game = Battles.On(MarkedField, studio.Dress(Profile.AfterTutorial)).Wait(2);
        var enemies = Gameplay.instance.enemys;
        var marked = enemies.Find(enemy => enemy.Entity == Gameplay.instance.targetPointer.Parent)!.Entity;
        var others = enemies.Select(enemy => enemy.Entity).Where(enemy => enemy != marked).ToList();
        if (inView)
        {
            game.PlaceInView(marked, new Vector2(0.62f, 0.62f)).PlaceInView(others[0], new Vector2(0.35f, 0.6f))
                .PlaceInView(others[1], new Vector2(0.7f, 0.35f));
        }
        else
        {
            game.PlaceInView(marked, new Vector2(1.25f, 0.55f)).PlaceInView(others[0], new Vector2(1.3f, 0.6f))
                .PlaceInView(others[1], new Vector2(-0.2f, 0.45f));
            game.PlaceUnder(World.FindByTag(Tags.CollectObject)!, Shown("Magazine")!)
                .PlaceUnder(World.Spawn(Gameplay.instance.coin), Shown("Vitals")!);
        }

        game.Wait(0.5f);
        studio.Shot(inView ? "sight-marked-tank" : "sight-marked-tank-away");
    }

    /// <summary>The enemy that had to die first, just killed beside another: its wreck keeps neither the pin nor the ring.</summary>
    static void MarkedFallen(Studio studio)
    {
        using var game = Battles.On(MarkedField, studio.Dress(Profile.AfterTutorial)).Wait(2);
        var enemies = Gameplay.instance.enemys;
        var marked = enemies.Find(enemy => enemy.Entity == Gameplay.instance.targetPointer.Parent)!;
        var beside = enemies.Find(enemy => enemy != marked)!.Entity;
        game.PlaceInView(marked.Entity, new Vector2(0.62f, 0.62f)).PlaceInView(beside, new Vector2(0.35f, 0.6f));
        marked.AddDamage(1e9f, EnemyAI.DamageType.TOP, true, false, []);
        game.Wait(1.5f);
        studio.Shot("sight-marked-tank-fallen");
    }

    /// <summary>An online battle where the three computer players stand close by the player's tank, their names one above another.</summary>
    static void TagsClose(Studio studio)
    {
        using var game = studio.Start(Profile.AfterTutorial).StartLocalMatch();
        var player = Gameplay.instance.player.Entity.Position;
        var bots = MultiplayerGameplay.instance.tanksList.FindAll(tank => tank.ai);
        foreach (var bot in bots) bot.tankAi!.StopSequences();

        // Held in a close file, side by side, against the push of one another.
        void Hold()
        {
            foreach (var (bot, step) in bots.Select((bot, i) => (bot, i + 1)))
            {
                bot.Entity.Position = player + new Vector3(1.05f * step - 2.1f, 0, 0.45f * step + 1.5f);
                bot.Entity.Euler = Vector3.Zero;
            }
        }

        game.Ticked += Hold;
        // Once the start's banner has gone.
        game.Wait(1.5f);
        studio.Shot("sight-tags-close");
    }

    /// <summary>A supply box on its way down just before the player's tank, which it would hide.</summary>
    static void Parachute(Studio studio)
    {
        using var game = Battles.On(Field, studio.Dress(Profile.AfterTutorial)).Wait(2);
        var tank = Gameplay.instance.player.Entity.Position;
        SupplyGenerator.instance.CreateSupply(0, tank - Vector3.UnitZ * 2.5f);
        game.Wait(0.9f);
        studio.Shot("sight-parachute-over-tank");
    }

    /// <summary>Enemies in view, but under the clock and the fire button, where only their arrows tell of them.</summary>
    static void UnderPanels(Studio studio)
    {
        using var game = Battles.On(Field, studio.Dress(Profile.AfterTutorial)).Wait(2);
        var enemies = Gameplay.instance.enemys;
        game.PlaceUnder(enemies[0].Entity, Gameplay.instance.timer.Entity.Parent!)
            .PlaceUnder(enemies[1].Entity, Shown("RightStick") ?? Shown("RightPlaceholder")!)
            .PlaceUnder(enemies[2].Entity, Shown("Vitals")!)
            .Wait(0.5f);
        studio.Shot("sight-enemies-under-panels");
    }

    /// <summary>Enemies out of view below the ability buttons, whose arrows sit beside them.</summary>
    static void BesideButtons(Studio studio)
    {
        var armed = Profile.MidCampaign with { Tank = 2, Edit = save => (save.homingAmmo, save.emp, save.shield) = (2, 2, 2) };
        using var game = Battles.On(Field, studio.Dress(armed)).Wait(2);
        var enemies = Gameplay.instance.enemys;
        game.PlaceInView(enemies[0].Entity, new Vector2(1.12f, 0.22f))
            .PlaceInView(enemies[1].Entity, new Vector2(0.84f, -0.2f))
            .PlaceInView(enemies[2].Entity, new Vector2(1.2f, 0.05f))
            .Wait(0.5f);
        studio.Shot("sight-arrows-beside-buttons");
    }

    /// <summary>
    /// An enemy half cut by the left edge of the view, which needs no arrow; one in view by the right edge, just where the line to a
    /// third, far off, leaves the view, whose arrow moves along the edge off it; and the player's tank between.
    /// </summary>
    static void AtTheEdge(Studio studio)
    {
        using var game = Battles.On(Field, studio.Dress(Profile.AfterTutorial)).Wait(2);
        var enemies = Gameplay.instance.enemys;
        game.PlaceInView(enemies[0].Entity, new Vector2(0.965f, 0.375f))
            .PlaceInView(enemies[1].Entity, new Vector2(-0.013f, 0.5f))
            .PlaceInView(enemies[2].Entity, new Vector2(1.3f, 0.3f))
            .Wait(0.5f);
        studio.Shot("sight-arrows-off-tanks-at-the-edge");
    }

    // Six idle enemies to stand along the right edge of the view and beyond its corner.
    static readonly string EdgeRowField = """
        biome: tundra
        objectives: finish
        enemy 1: idler
        map:

        """ + OpenField.Map([.. Enumerable.Range(0, 6).Select(i => (4 + i * 3, 6, '1'))]);

    /// <summary>
    /// Tanks all down the right edge below the pause button, and one far beyond the corner above them: its arrow goes round the
    /// corner to the top edge, beside the counter, rather than out into the field.
    /// </summary>
    static void RoundTheCorner(Studio studio)
    {
        using var game = Battles.On(EdgeRowField, studio.Dress(Profile.AfterTutorial)).Wait(2);
        var enemies = Gameplay.instance.enemys;
        for (int i = 0; i < 5; i++) game.PlaceInView(enemies[i].Entity, new Vector2(0.975f, 0.8f - i * 0.12f));
        game.PlaceInView(enemies[5].Entity, new Vector2(1.25f, 1.05f)).Wait(0.5f);
        studio.Shot("sight-arrows-round-the-corner");
    }

    /// <summary>An online battle's overcharge, with a rival held where the notice first stood: the notice stands elsewhere.</summary>
    static void OverchargeOffTanks(Studio studio)
    {
        using var game = studio.Start(Profile.AfterTutorial).StartLocalMatch();
        var bots = MultiplayerGameplay.instance.tanksList.FindAll(tank => tank.ai);
        foreach (var bot in bots) bot.tankAi!.StopSequences();

        game.Wait(1.5f);
        var notice = GameplayMenuController.instance.multiplayerDamageBoost;
        notice.Active = true;
        game.Tick(2);
        var home = Ui.ScreenRect(notice).Center;
        var rival = bots[0].Entity;
        game.PlaceInView(rival, Gameplay.instance.gameplayCamera.ScreenToViewport(new Vector3(home, 0)).AsVector2());
        var spot = rival.Position;
        game.Ticked += () => rival.Position = spot;
        game.Wait(0.6f);
        studio.Shot("sight-overcharge-off-tanks");
    }

    // Enemies close together along three edges of the view, where their arrows must join or stand apart.
    static readonly string RingField = """
        biome: tundra
        objectives: finish, time 90, collect
        enemy 1: idler
        map:

        """ + OpenField.Map([
            .. Enumerable.Range(0, 28).Select(i => (1 + i, 1 + i % 2, '1')),
            .. Enumerable.Range(0, 9).Select(i => (28 - i % 2, 3 + i * 2, '1')),
            .. Enumerable.Range(0, 9).Select(i => (2 + i * 3, 22 - i % 2, '1')),
            (1, 22, '*'),
        ]);

    /// <summary>Forty-odd enemies out of view on three sides, bunched and strung out, behind the panels and the buttons too.</summary>
    static void Ringed(Studio studio)
    {
        using var game = Battles.On(RingField, studio.Dress(Profile.MidCampaign with { Tank = 2 })).Wait(2.5f);
        studio.Shot("sight-arrows-ringed");
    }

    /// <summary>A hit on an enemy at the right edge of the view, whose number must read whole.</summary>
    static void NumberAtTheEdge(Studio studio)
    {
        using var game = Battles.On(Field, studio.Dress(Profile.AfterTutorial)).Wait(2);
        var enemy = Gameplay.instance.enemys[0];
        game.PlaceInView(enemy.Entity, new Vector2(0.995f, 0.5f)).Wait(0.3f);
        enemy.AddDamage(40, EnemyAI.DamageType.FRONT, true, true, []);
        game.Wait(0.3f);
        studio.Shot("sight-hit-number-at-the-edge");
    }

    static Entity? Shown(string name) => World.FindAllByName(name).Find(entity => entity.ActiveInHierarchy);

    static void Closing(Studio studio, bool win)
    {
        using var game = Battles.On(Yard, studio.Dress(Profile.AfterTutorial)).Wait(2);
        if (win)
            Gameplay.instance.KillAllEnemys();
        else
            Gameplay.instance.player.AddDamage(1e9f, EnemyAI.DamageType.TOP, false, true, []);

        if (!win) game.WaitToSee("GiveUp").Click("GiveUp");
        game.WaitUntil(() => Gameplay.instance.IsEnded()).Wait(2.4f);
        studio.Shot(win ? "sight-closing-victory" : "sight-closing-defeat");
    }
}
