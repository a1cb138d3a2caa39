/*
 * Stages three scenes on one small map and photographs the player's tank in each. Take builds a
 * base range and hands each method a varied copy, from which the method starts a game of its own.
 * Inside a scene, key presses, waits and direct calls on the player lead up to each picture, so a
 * changed wait catches another moment.
 */
using static Sentrix.LootboxItem;

namespace Sentrix.ProvingGround;

/// <summary>The player's tank at work: driving, firing, each ability, and its death.</summary>
sealed class TankShots : IShotSet
{
    /// <summary>
    /// Nine rows of exactly 20 characters; the indentation before the closing quotes is not part of
    /// the text.
    /// </summary>
    const string Map = """
        ####################
        #..................#
        #.............s....#
        #..................#
        #..>............d..#
        #..................#
        #...........s......#
        #..................#
        ####################
        """;

    /// <summary>
    /// Looked up at each use, so it follows the game that is running now.
    /// </summary>
    static TankController Player => Gameplay.instance.player;

    public void Take(Studio studio)
    {
        var range = new FiringRange(Map) { Profile = studio.Dress(Profile.AfterTutorial) };
        Fighting(studio, range with { EnemiesShoot = true });
        Aiming(studio, range with { Tank = 3, SteeringVariant = 1, Items = [(ModType.Incendiary_ammo, [0.2f, 4, 0.7f])] });
        Abilities(studio, range with { Tank = 6 });
    }

    static void Fighting(Studio studio, FiringRange range)
    {
        using var game = range.Start();
        // D and Space are still down when the picture is taken; D is let go only in the next step.
        game.KeyDown(Key.D).Hold(Key.W, 0.5f).Hold(Key.S, 0.9f).Wait(0.5f).KeyDown(Key.Space).Tick(3);
        studio.Shot("tank-firing");
        game.KeyUp(Key.D).WaitUntil(() => Global.shotsAccurate > 0).Tick(6);
        studio.Shot("tank-hit");

        // A shell still in the air would finish the tank before its picture is taken.
        BulletsContainer.instance.DestroyBullets();
        foreach (var enemy in Gameplay.instance.enemys) enemy.cannon.hasCannon = false;
        // Damage is a share of the lives left: with 100 lives this asks for 93, and the later call
        // asks for whatever remains.
        Player.AddDamage(Player.lifes * 0.93f, EnemyAI.DamageType.FRONT, true, true, []);
        game.Wait(0.4f);
        studio.Shot("tank-low-health");
        Player.AddDamage(Player.lifes, EnemyAI.DamageType.FRONT, false, true, []);
        game.Wait(0.9f);
        studio.Shot("tank-destroyed");
    }

    static void Aiming(Studio studio, FiringRange range)
    {
        using var game = range.Start();
        game.KeyDown(Key.D).Wait(1.8f);
        // The enemy's place is projected to the screen, so the click doesn't depend on the window
        // size.
        var cursor = Gameplay.instance.gameplayCamera.WorldToScreen(Gameplay.instance.enemys[0].Entity.Position).AsVector2();
        game.ClickAt(cursor).Tick(12);
        studio.Shot("tank-aiming");
    }

    static void Abilities(Studio studio, FiringRange range)
    {
        using var game = range.Start();
        Player.tankShield.SetStats(0, 2.2f, 3, 0);
        Player.tankShield.StartEnableShield();
        Player.FireEmp();
        game.Wait(1.8f);
        studio.Shot("tank-shield-and-pulse");

        Player.tankCamouflage.SetStats(0, 1, 1);
        Player.tankCamouflage.ShowCammoBtn();
        game.Wait(0.55f);
        studio.Shot("tank-camouflage");

        game.WaitUntil(() => Player.playersPremiumRocket!.rocketsReady, 30);
        Player.rammingSpeed.SetStats(0, 0.7f, 1.8f, 0);
        Player.rammingSpeed.StartRamming();
        game.KeyDown(Key.D).Wait(0.6f);
        studio.Shot("tank-ramming");

        game.KeyUp(Key.D).Wait(1);
        ObjectsIndicator.instance.enemysOnScreen = [.. Gameplay.instance.enemys.Select(enemy => enemy.Entity)];
        Player.ShootRocket();
        // Index 1 needs at least two enemies on the map.
        Player.cannon.FireHoming(Gameplay.instance.enemys[1].Entity);
        game.Wait(0.8f);
        studio.Shot("tank-salvo");
    }
}
