namespace Sentrix.ProvingGround;

/// <summary>Tanks behind trees and houses, which show through them, and the closing ride of a battle that ends beside a house.</summary>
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

    public void Take(Studio studio)
    {
        Hidden(studio);
        Closing(studio, win: true);
        Closing(studio, win: false);
        Played(studio, stage: 3);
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

        pilot.LetGo();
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
        enemy.Position = new Cell(11, 2).World with { Y = enemy.Position.Y };
        game.Tick();
        studio.Shot("sight-hidden-tanks");
    }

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
