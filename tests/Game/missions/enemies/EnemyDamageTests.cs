/*
 * Checks what happens to an enemy when it is hit, burned, frozen, stunned, pushed or killed, and
 * what its ability does to those around it. Duel and PairWith start a small fight whose enemies
 * are reached through Foes, and tests set life or armor by hand so that the sums come out exactly.
 * Damage goes in through Hit, AddDamage or Kill, or through a trigger for the pulse. Effects and
 * auras need ticks to take hold or let go, so time passes before they are judged.
 */
using static Sentrix.EnemyAI;
using static Sentrix.Tests.Enemies.Skirmish;

namespace Sentrix.Tests.Enemies;

public sealed class EnemyDamageTests
{
    /// <summary>
    /// The two enemies stand in columns 8 and 11, 3 units apart and within reach of each other's
    /// auras, with a wall between them and the player.
    /// </summary>
    const string Pair = """
        ##################
        #.>.#............#
        #...#...s..s.....#
        #...#............#
        ##################
        """;

    /// <summary>
    /// A speed of 0 keeps the pair in place, so the distance that decides about an aura changes
    /// only when a test moves something.
    /// </summary>
    static TestGame PairWith(int ability) => Start(Pair, row => (row.moveSpeed, row.ability) = (0, ability));

    /// <summary>
    /// Imitates the player's pulse with a short-lived trigger at the enemy's position; the tag and
    /// the layer are what mark it as one.
    /// </summary>
    static void Pulse(EnemyAI enemy) => World.Spawn(new Entity("Pulse").At(enemy.Entity.Position).Tagged(Tags.Emp)
        .OnLayer(GameLayers.PlayerEffect).With(new SphereCollider { IsTrigger = true })).Destroy(0.2f);

    /// <summary>
    /// Armor 10 against 108.5 lets 98.5 through and leaves 1.5 life, which is kept as it is. A
    /// remainder of 0.5 counts as 0, and the enemy dies.
    /// </summary>
    [Theory]
    [InlineData(10, 10, 100, true)]
    [InlineData(10, 108.5f, 1.5f, true)]
    [InlineData(0, 99.5f, 0, false)]
    public void Armor_goes_first_and_life_is_rounded(float armor, float power, float left, bool lives)
    {
        using var game = Duel('s');
        var enemy = Foes[0];
        (enemy.lifes, enemy.armor) = (100, armor);

        enemy.Hit(power);

        Assert.Equal((left, 0, lives), (enemy.lifes, enemy.armor, enemy.isAlive));
    }

    [Fact]
    public void A_kill_pays_and_dies_once_and_leaves_a_wreck_that_nothing_touches()
    {
        using var game = Duel('s');
        var enemy = Foes[0];
        var deaths = 0;
        enemy.onDeath += _ => deaths++;

        enemy.Kill();
        // The second kill must change nothing: one death event, one tank counted, one reward and
        // one coin.
        enemy.Kill();
        game.Tick(2);

        Assert.Equal((1, 1, enemy.rewardsXP, 1), (deaths, Global.tanksDestroyed, Global.tanksXp, Gameplay.instance.enemiesLeft));
        Assert.Equal(enemy.reward, Assert.Single(World.FindAll<Coin>()).reward);
        Assert.True(enemy.destroyedFX.Active);
        Assert.DoesNotContain(enemy.Entity.FindAllInChildren<Collider>(), collider => collider.IsRunning);
    }

    [Theory]
    [InlineData('s', nameof(BattleSounds.TankExplosion))]
    [InlineData('k', nameof(BattleSounds.BarrelExplosion))]
    public void A_kill_is_heard_from_where_it_happens(char kind, string sound)
    {
        using var game = Duel(kind, Parked);
        var enemy = Foes[0];

        enemy.Kill();
        game.Tick(2);

        var boom = Assert.Single(World.FindAll<AudioSource>(), source => source.IsPlaying && source.Clip?.Name == sound);
        Assert.Equal(1, boom.SpatialBlend);
        // Height is left out; only the place on the ground has to match.
        Assert.True((boom.Entity.Position - enemy.Entity.Position).Flat().Length() < 0.5f);
    }

    /// <summary>
    /// A top hit raises no alarm even when its text is shown, and a front hit does so only with its
    /// text. The alarm then runs out by itself.
    /// </summary>
    [Theory]
    [InlineData(DamageType.FRONT, true, true)]
    [InlineData(DamageType.FRONT, false, false)]
    [InlineData(DamageType.TOP, true, false)]
    public void Only_a_shot_that_shows_its_text_raises_the_alarm(DamageType type, bool shown, bool alarms)
    {
        using var game = Duel('s');

        Foes[1].AddDamage(1, type, shown, true, []);
        Assert.Equal(alarms, Foes[1].alarm);

        game.Wait(AlarmRadar.Values.value + 0.1f);
        Assert.False(Foes[1].alarm);
    }

    [Fact]
    public void Fire_ticks_once_a_second_and_ends_with_the_tank()
    {
        using var game = Duel('s');
        var enemy = Foes[0];
        var deaths = 0;
        enemy.onDeath += _ => deaths++;
        enemy.lifes = 40;

        enemy.Hit(20, DamageType.OVER_TIME, 0.5f, 6, 0.25f);
        // Just past the second whole second, so a tick due at 2 s is included; 25 of the 40 life
        // is gone by then.
        game.Wait(2.1f);
        Assert.Equal(15, enemy.lifes);

        game.Wait(5);
        // Burning on after the tank's death must not report it dead again.
        Assert.Equal(1, deaths);
    }

    /// <summary>
    /// The freeze halves the speed for about 8 s, and the second effect starts and ends inside it.
    /// If the shorter effect put back a remembered speed, the tank would end up too fast during the
    /// freeze or too slow after it.
    /// </summary>
    [Theory]
    [InlineData("slow")]
    [InlineData("stun")]
    [InlineData("push")]
    public void An_effect_that_ends_during_a_freeze_leaves_the_speed_right(string effect)
    {
        using var game = Duel('s');
        var (enemy, mover) = (Foes[0], Foes[0].enemyAIMove);
        var reload = enemy.cannon.reloadTime;
        TankRow.Current.empDuration = 1;
        enemy.Hit(0, DamageType.CRYO, 1, 2, 8, 0.5f);
        if (effect == "slow") mover.Slow();
        if (effect == "stun") Pulse(enemy);
        if (effect == "push") mover.Push(Vector3.UnitX);

        game.Tick(3);
        Assert.True(enemy.navAgent.Speed < mover.moveSpeed / 2);
        Assert.Equal(effect != "stun", enemy.canFire);
        // The second effect is over and the freeze still holds, so exactly half the speed must
        // remain. One second later speed, reload time and firing must all be as before.
        game.Wait(7);
        Assert.Equal(mover.moveSpeed / 2, enemy.navAgent.Speed);
        game.Wait(1);
        Assert.Equal((mover.moveSpeed, reload, true), (enemy.navAgent.Speed, enemy.cannon.reloadTime, enemy.canFire));
    }

    [Fact]
    public void The_pulse_damages_a_laser_instead_of_stunning_it()
    {
        using var game = Duel('l', Parked);
        Player.playerEmp.currentDamage = 7;

        Pulse(Foes[0]);
        game.Tick(5);

        Assert.Equal(Foes[0].startLife - 7, Foes[0].lifes);
        Assert.True(Foes[0].canFire);
    }

    [Fact]
    public void A_healer_mends_its_neighbour_until_it_dies()
    {
        using var game = PairWith(ability: 1);
        var patient = Foes[1];
        patient.lifes = 10;

        game.Wait(2);
        // One healer gives a percentage of the patient's full life per second, here for 2 s. The
        // entry for ability 1 is at index 0, and the tolerance covers the ticks at either end.
        Assert.Equal(10 + patient.startLife * DataAbilities.ability[0].value / 100 * 2, patient.lifes, 0.3f);

        Foes[0].Kill();
        game.Tick(2);
        Assert.Equal(0, patient.healing);
    }

    [Fact]
    public void Leaving_an_armor_aura_takes_back_no_more_than_is_left()
    {
        using var game = PairWith(ability: 4);
        var guarded = Foes[1];
        Assert.Equal(guarded.singleArmor, guarded.armor);

        guarded.Hit(guarded.singleArmor / 2);
        // Moves the tank from 3 to 7 units away, out of the aura. Only half of the lent armor is
        // left, so taking back the full share would push it below zero or cut into life.
        guarded.Entity.Position += Vector3.UnitX * 4;
        game.Tick(3);

        Assert.Equal((0, guarded.startLife), (guarded.armor, guarded.lifes));
    }

    [Fact]
    public void An_armor_aura_takes_its_armor_back_when_its_carrier_dies()
    {
        using var game = PairWith(ability: 4);
        var guarded = Foes[1];
        Assert.Equal(guarded.singleArmor, guarded.armor);

        Foes[0].Kill();
        game.Tick(3);

        Assert.Equal(0, guarded.armor);
    }

    [Fact]
    public void A_slowing_aura_holds_the_player_but_not_other_enemies_and_ends_with_its_carrier()
    {
        using var game = PairWith(ability: 3);

        // Two units from the first carrier and 5 from the second, so killing the first alone has
        // to give back the full speed.
        game.PlacePlayer(6, 2);
        Assert.True(Player.tankMoveSpeed < Player.startMoveSpeed);
        Assert.False(Foes[1].empActive);

        Foes[0].Kill();
        game.Tick(3);
        Assert.Equal(Player.startMoveSpeed, Player.tankMoveSpeed);
    }
}
