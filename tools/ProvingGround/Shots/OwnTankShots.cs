namespace Sentrix.ProvingGround;

/// <summary>
/// The player's own tank where last it was lost: half under the skirt of a pine, behind a wall that turns see-through, under a wreck, a
/// falling supply box and a pine at once, revived among the enemies that killed it, under its shield while shot after shot is
/// blocked and coins are taken, under a supply box that comes down right on it, in the blast of an enemy killed on it, and frozen.
/// In each it shows, by its outline, or by what lies on it fading or standing aside.
/// </summary>
sealed class OwnTankShots : IShotSet
{
    // The camera looks north, so what stands on the row below a tank is between the two.
    const string Cover = """
        biome: tundra
        objectives: finish, time 90, collect
        enemy 1: idler
        enemy 2: idler
        enemy 3: idler
        map:
        ##########################
        #........................#
        #........................#
        #........................#
        #........................#
        #.....^..................#
        #....T......#####........#
        #.....................T..#
        #...1.........2.....3....#
        #*.......................#
        ##########################
        """;

    /// <summary>The same ground with tanks that fight in place of the healers.</summary>
    static readonly string Fighters = Cover.Replace("idler", "standard");

    public void Take(Studio studio)
    {
        UnderPine(studio);
        BehindWall(studio);
        UnderWreckAndBox(studio);
        RevivedAmongEnemies(studio);
        ShieldedUnderWords(studio);
        UnderFallingDrop(studio);
        InBlast(studio);
        Frozen(studio);
    }

    /// <summary>A supply box half way down, its chute right over the tank, which stands where the box will land.</summary>
    static void UnderFallingDrop(Studio studio)
    {
        using var game = Battles.On(Cover, studio.Dress(Profile.AfterTutorial)).Wait(2);
        var spot = new Cell(10, 3).World;
        Hold(game, Gameplay.instance.player.Entity, spot);
        SupplyGenerator.instance.CreateSupply(0, spot);
        game.Wait(1.2f);
        studio.Shot("own-tank-under-falling-drop");
    }

    /// <summary>An enemy blown up against the tank's nose, its fireball and smoke rolling over the tank.</summary>
    static void InBlast(Studio studio)
    {
        using var game = Battles.On(Cover, studio.Dress(Profile.AfterTutorial)).Wait(2);
        var spot = new Cell(10, 3).World;
        Hold(game, Gameplay.instance.player.Entity, spot);
        var enemy = Gameplay.instance.enemys[1];
        Hold(game, enemy.Entity, spot - Vector3.UnitZ * 1.1f);
        game.Wait(1);
        enemy.AddDamage(1e9f, EnemyAI.DamageType.TOP, true, false, []);
        game.Wait(0.35f);
        studio.Shot("own-tank-in-blast");
    }

    /// <summary>Just hit by a cryo shell: frost round the tank, snowflakes rising from it.</summary>
    static void Frozen(Studio studio)
    {
        using var game = Battles.On(Cover, studio.Dress(Profile.AfterTutorial)).Wait(2);
        var player = Gameplay.instance.player;
        Hold(game, player.Entity, new Cell(10, 3).World);
        player.AddDamage(10, EnemyAI.DamageType.CRYO, true, true, [1, 0.7f, 3, 0.6f]);
        game.Wait(0.8f);
        studio.Shot("own-tank-frozen");
    }

    /// <summary>Half under a pine's skirt, which hides its nose and tracks and not much more.</summary>
    static void UnderPine(Studio studio)
    {
        using var game = Battles.On(Cover, studio.Dress(Profile.AfterTutorial)).Wait(2);
        Hold(game, Gameplay.instance.player.Entity, new Cell(5, 6).World + new Vector3(0, 0, 1.1f));
        game.Wait(1.8f);
        studio.Shot("own-tank-under-pine");
    }

    /// <summary>Just behind the stone wall, whose top would hide its tracks and the lower half of its hull.</summary>
    static void BehindWall(Studio studio)
    {
        using var game = Battles.On(Cover, studio.Dress(Profile.AfterTutorial)).Wait(2);
        Hold(game, Gameplay.instance.player.Entity, new Cell(14, 6).World + new Vector3(0, 0, 0.95f));
        game.Wait(1.8f);
        studio.Shot("own-tank-behind-wall");
    }

    /// <summary>An enemy just killed before the tank, beside a pine, and a supply box coming down over the two.</summary>
    static void UnderWreckAndBox(Studio studio)
    {
        using var game = Battles.On(Cover, studio.Dress(Profile.AfterTutorial)).Wait(2);
        var tank = new Cell(22, 7).World + new Vector3(-0.9f, 0, 1.2f);
        Hold(game, Gameplay.instance.player.Entity, tank);
        var enemy = Gameplay.instance.enemys[2];
        Hold(game, enemy.Entity, tank - new Vector3(-0.4f, 0, 1.3f));
        game.Wait(1.2f);
        enemy.AddDamage(1e9f, EnemyAI.DamageType.TOP, true, false, []);
        game.Wait(1);
        SupplyGenerator.instance.CreateSupply(0, tank - Vector3.UnitZ * 1.4f);
        game.Wait(0.9f);
        studio.Shot("own-tank-under-wreck-and-box");
    }

    /// <summary>Brought back where it fell, with the three enemies round it, their bars over it.</summary>
    static void RevivedAmongEnemies(Studio studio)
    {
        using var game = Battles.On(Fighters, studio.Dress(Profile.AfterTutorial)).Wait(2);
        var player = Gameplay.instance.player;
        var spot = new Cell(10, 3).World;
        Hold(game, player.Entity, spot);
        var enemies = Gameplay.instance.enemys;
        Vector3[] round = [new(-1.1f, 0, -0.7f), new(1.0f, 0, -0.5f), new(0.1f, 0, -0.9f)];
        for (var i = 0; i < enemies.Count; i++) Hold(game, enemies[i].Entity, spot + round[i]);
        game.Wait(1.5f);
        Gameplay.instance.checkpointOnStage = false;
        player.AddDamage(player.lifes + player.armor + 1, EnemyAI.DamageType.FRONT, true, true, []);
        game.WaitUntil(() => GameplayMenuController.instance.revivePopupObj.Active).Wait(0.5f);
        Gameplay.instance.Revive();
        game.Click("Continue").Wait(1);
        studio.Shot("own-tank-revived-among-enemies");
    }

    /// <summary>Under its shield, hit three times in a breath, while it drives over a coin.</summary>
    static void ShieldedUnderWords(Studio studio)
    {
        var shielded = Profile.AfterTutorial with { Edit = save => save.shield = 2 };
        using var game = Battles.On(Cover, studio.Dress(shielded)).Wait(2);
        var player = Gameplay.instance.player;
        Hold(game, player.Entity, new Cell(10, 3).World);
        player.tankShield.SetStats(20, 10, 5, 0);
        player.tankShield.EnableShield();
        game.Wait(0.3f);
        World.Spawn(Gameplay.instance.coin).Position = player.Entity.Position;
        for (var shot = 0; shot < 3; shot++)
        {
            player.AddDamage(40, EnemyAI.DamageType.FRONT, true, true, []);
            game.Wait(0.12f);
        }

        studio.Shot("own-tank-shielded-under-words");
    }

    /// <summary>Keeps a tank at a spot, turned north, for the rest of the picture's battle.</summary>
    static void Hold(TestGame game, Entity tank, Vector3 spot)
    {
        void Stay()
        {
            if (!tank.IsAlive()) return;

            tank.Position = spot with { Y = tank.Position.Y };
            tank.Euler = Vector3.Zero;
        }

        Stay();
        game.Ticked += Stay;
    }
}
