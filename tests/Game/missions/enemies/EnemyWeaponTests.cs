/*
 * Plays short battles on maps drawn as text and checks how enemy guns, suiciders and homing
 * missiles treat the player. Each test starts a game through Duel or Start, changes one
 * circumstance, and then runs the game until the awaited state shows or a time limit passes. Foes
 * and DamageTaken read the battle that is running now, so they mean something only after the game
 * has started. Foes[0] is taken to be the enemy facing the player, not the walled-in one that Duel
 * adds.
 */
using static Sentrix.Tests.Enemies.Skirmish;

namespace Sentrix.Tests.Enemies;

public sealed class EnemyWeaponTests
{
    /// <summary>
    /// The inner wall spans the full height of the map, so a shot can reach the player only by
    /// going over it.
    /// </summary>
    static string BehindWall(char enemy) => $"""
        ############
        #....#.....#
        #.>..#..{enemy}..#
        #....#.....#
        ############
        """;

    public static TheoryData<char> Kinds => [.. EnemyKinds.All.Select(kind => kind.Letter)];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_kind_hurts_a_player_in_the_open_and_dies_to_the_players_gun(char kind)
    {
        // The block ends this battle before the next one starts, because Foes and DamageTaken read
        // one shared Gameplay.instance.
        using (var game = Duel(kind))
        {
            // Without a muzzle the kind never fires, and the wait below would only say that no damage came.
            var type = EnemyKinds.WithLetter(kind)!.Type;
            Assert.True(Foes[0].cannon.hasCannon, EnemyDrawings.NoMuzzle(type));
            game.WaitUntil(() => DamageTaken > 0, 30);
        }

        // At speed 0 the enemy stays on the player's row, so holding the trigger is enough to hit
        // it.
        using var fight = Duel(kind, Parked);
        fight.KeyDown(Key.Space).WaitUntil(() => !Foes[0].isAlive, 30);
    }

    [Theory]
    [InlineData('s', false)]
    [InlineData('a', false)]
    [InlineData('l', false)]
    [InlineData('m', true)]
    [InlineData('r', true)]
    public void Only_lobbing_guns_fire_over_a_wall_even_when_alarmed(char kind, bool hurts)
    {
        using var game = Start(BehindWall(kind), Parked);
        Foes[0].SurviveMode();

        Assert.Equal(hurts, game.TryWaitUntil(() => DamageTaken > 0, 25));
        if (!hurts) Assert.Equal(Foes[0].maxShootingRadius + 1, Foes[0].hitDistance);
    }

    [Fact]
    public void A_camouflaged_player_is_not_seen_even_by_an_alarmed_tank()
    {
        using var game = Duel('s', Parked);
        Foes[0].AlarmOn();
        // Sight must be gained first, or the final check would pass for a tank that had never seen
        // the player.
        game.WaitUntil(() => Foes[0].playerVisible);

        Player.tankCamouflage.camoActive = true;

        Assert.False(Foes[0].enemyAIHelper.IsPlayerVisible());
    }

    [Fact]
    public void A_triple_gun_stands_still_for_its_salvo_and_then_drives_on()
    {
        using var game = Duel('t', row => row.moveSpeed = 0.4f);
        var tank = Foes[0];
        game.WaitUntil(() => tank.cannon.shootingStarted);
        var (place, aim) = (tank.Entity.Position, tank.cannon.Entity.Rotation);

        // The player jumps two rows up to give the turret a reason to turn during the salvo.
        game.PlacePlayer(2, 1).Tick(10);
        Assert.Equal((place, aim), (tank.Entity.Position, tank.cannon.Entity.Rotation));

        game.WaitUntil(() => tank.Entity.Position != place, 3);
    }

    [Fact]
    public void A_suicider_blows_up_on_the_player_once_and_its_wreck_stays_put()
    {
        using var game = Duel('k', Parked);
        var bomb = Foes[0];

        game.WaitUntil(() => !bomb.isAlive).Tick();
        var pose = (bomb.Entity.Position, bomb.Entity.Rotation);
        // Back in its starting cell, the player offers the wreck four seconds for a second blast,
        // which would double the damage checked below.
        game.PlacePlayer(2, 3).Wait(4);

        Assert.Equal(bomb.cannon.special[1], DamageTaken, 0.5f);
        Assert.Equal(pose, (bomb.Entity.Position, bomb.Entity.Rotation));
        Assert.False(bomb.navAgent.Enabled || bomb.suiciderPath!.Active || bomb.suiciderCollider!.Active);
    }

    [Fact]
    public void A_suicider_killed_while_it_aims_never_turns_or_drives_again()
    {
        using var game = Duel('k', Parked);
        var bomb = Foes[0];
        game.WaitUntil(() => !bomb.navAgent.Enabled).Tick(5);

        bomb.Kill();
        var heading = bomb.Entity.Rotation;
        game.PlacePlayer(2, 1).Wait(4);

        Assert.Equal(heading, bomb.Entity.Rotation);
        Assert.False(bomb.navAgent.Enabled || bomb.suicideActive);
    }

    [Fact]
    public void A_dodged_suicider_stops_at_the_wall_and_tries_again()
    {
        using var game = Duel('k', Parked);
        var bomb = Foes[0];
        // The player waits beside the left wall until the charge has begun, then leaves, so the
        // suicider runs on towards the wall.
        game.PlacePlayer(1, 3).WaitUntil(() => bomb.suiciderPath!.Active).PlacePlayer(5, 1);

        game.WaitUntil(() => !bomb.suiciderPath!.Active, 3);
        // The wall's cell is centred on x = 0 and ends at 0.5, so a position beyond 0.7 means that
        // it stopped short.
        Assert.True(bomb.isAlive && bomb.Entity.Position.X > 0.7f);

        game.WaitUntil(() => DamageTaken > 0);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_homing_missile_is_refused_at_a_tank_that_is_too_near(bool tooNear)
    {
        using var game = Duel('s', Parked);
        // The tanks stand six cells apart: a minimum of 7 rules the target out, a minimum of 3
        // admits it.
        Player.homingMinDistance = tooNear ? 7 : 3;
        Gameplay.instance.homingCollider = true;

        Foes[0].HomingSelect(0.1f);
        game.Wait(0.2f);

        Assert.Equal(tooNear, World.Find<HomingMissile>() is null);
    }
}
