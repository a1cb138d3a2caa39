/*
 * Checks what hits do to the player's tank, from armor and life to burning, death and revival, and
 * how mortar, bouncing and laser weapons deliver their damage. The first tests call Hit directly,
 * so the amounts are exact. The weapon tests draw a small map, let the enemy shoot by itself and
 * wait for a condition, since the moment of firing is not fixed.
 */
using static Sentrix.Tests.Tank.Field;

namespace Sentrix.Tests.Tank;

public class DamageTests
{
    [Fact]
    public void Hits_drain_armor_then_life_and_the_last_tenth_shows_the_warning()
    {
        using var game = (Yard with { Tank = 3 }).Start();
        var (life, armor) = (Player.maxLifes, Player.maxArmor);
        Hit(armor / 2);
        // A hit that the armor takes whole leaves life alone and does not count as a shot taken.
        Assert.Equal((life, 0), (Player.lifes, Global.shotsTaken));
        Assert.Equal(0.5f, ArmorBar.instance.armorSlider.Value, 0.001f);

        // The first half uses up the remaining armor and the rest carries over to life within the
        // same hit.
        Hit(armor / 2 + life / 2);
        Assert.Equal((0f, 1, false), (Player.armor, Global.shotsTaken, Player.lowHp));
        Assert.Equal(0.5f, LifeBar.instance.GetValue(), 0.001f);

        // Life falls from 0.5 to 0.09 of the maximum, just under the tenth that sets lowHp.
        Hit(life * 0.41f);
        Assert.True(Player.lowHp);
        // Five times the maximum shows that healing stops at full life and also clears the
        // warning.
        Player.AddLife(life * 5);
        Assert.Equal((life, false), (Player.lifes, Player.lowHp));
    }

    /// <summary>
    /// Life of 0.6 rounds to 1 and the tank lives; exactly 0.5 rounds down to 0 and destroys it.
    /// </summary>
    [Theory]
    [InlineData(0.6f, true)]
    [InlineData(0.5f, false)]
    public void Life_that_rounds_to_nothing_destroys_the_tank_and_leaves_none(float left, bool survives)
    {
        using var game = Yard.Start();
        Hit(Player.lifes - left);
        // A little healing after the hit must not bring a destroyed tank back above zero.
        Player.AddLife(0.01f);
        Assert.Equal(survives, Player.isAlive);
        Assert.Equal(survives, Player.lifes > 0);
        Assert.Equal(survives, Gameplay.instance.IsPlaying());
    }

    [Fact]
    public void A_burning_hit_goes_on_once_a_second()
    {
        using var game = Yard.Start();
        Hit(100, EnemyAI.DamageType.OVER_TIME, 0.1f, 2.5f, 0.5f);
        // Half of the 100 lands at once. The fire then takes 0.1 of it, 10, at each full second
        // within 2.5 seconds: two burns, 70 in all.
        Assert.Equal((Player.maxLifes - 50, true), (Player.lifes, Player.fireFX.Active));
        game.Wait(4);
        Assert.Equal((Player.maxLifes - 70, false), (Player.lifes, Player.fireFX.Active));
    }

    [Fact]
    public void A_revived_tank_is_safe_for_a_moment_and_its_controls_still_work()
    {
        var rich = Profile.AfterTutorial with { Gold = 50 };
        using var game = (Yard with { Profile = rich, Remote = "\"ReviveHardVariant\": \"variant b\"" }).Start();
        // Both keys stay down through death and revival, so the later movement and shots need no
        // new press.
        game.KeyDown(Key.D).KeyDown(Key.Space).Wait(0.3f);
        Hit(1e6f);
        game.Wait(0.9f);
        // The gun must be out of its rest position at death, or the check for its return after the
        // revival would prove nothing.
        Assert.NotEqual(Vector3.Zero, Player.cannonAnimTr.LocalPosition);

        game.Click(GameplayMenuController.instance.popupRevivePremium.reviveButton.Entity).Click("ContinuePanel/Continue");
        // This hit comes straight after the revival and must take nothing.
        Hit(1e6f);
        Assert.Equal((Player.maxLifes, Vector3.Zero), (Player.lifes, Player.cannonAnimTr.LocalPosition));

        var (place, shots) = (Player.Entity.Position, Global.shotsMade);
        game.Wait(2.1f);
        Assert.True(Player.Entity.Position.X > place.X + 3);
        Assert.True(Global.shotsMade > shots);
        Assert.True(SupplyGenerator.instance.tempPosition.X > place.X + 1);
        // The protection has run out: the layers collide again, and the next hit of 10 counts in
        // full.
        Assert.True(Physics.LayersMeet(Layers.Index(GameLayers.Player), GameLayers.EnemyBulletIndex));
        Hit(10);
        Assert.Equal(Player.maxLifes - 10, Player.lifes);
    }

    [Fact]
    public void A_mortar_bomb_clears_the_wall()
    {
        using var game = new FiringRange("""
            ##############
            #.....#......#
            #..^..#..m...#
            #.....#......#
            ##############
            """) { EnemiesShoot = true }.Start();
        game.WaitUntil(() => Player.lifes < Player.maxLifes);
        // The wall stands between the two tanks, so the bomb has to pass over it; the loss is
        // exactly one bomb's damage.
        Assert.Equal(Opponent.cannon.standardDamage, Player.maxLifes - Player.lifes, 0.01f);
        game.Tick();
        Assert.Null(World.FindByName("MortarMark"));
    }

    [Fact]
    public void A_bouncing_tanks_shell_that_misses_glances_off_the_wall_behind_the_player()
    {
        using var game = new FiringRange("""
            ############
            #..........#
            #..........#
            #.^.....b..#
            #..........#
            ############
            """) { EnemiesShoot = true }.Start();
        game.WaitUntil(() => World.Find<BounceBullet>() != null);
        var shell = World.Find<BounceBullet>()!;
        // Power is read before the bounce, because the bounce changes it.
        var power = shell.power;
        // Driving north takes the tank out of the line of fire. The shell flies west, so a
        // positive X velocity means that it has come back off the wall.
        game.KeyDown(Key.W).WaitUntil(() => shell.rigid.Velocity.X > 1, 3);
        Assert.Equal((true, power * Opponent.cannon.special[1]), (shell.active, shell.power));
    }

    [Fact]
    public void A_laser_drains_the_player_until_its_time_is_up_and_counts_as_one_hit()
    {
        using var game = new FiringRange("""
            ###########
            #.........#
            #..^...l..#
            #.........#
            ###########
            """) { EnemiesShoot = true, Tank = 2 }.Start();
        var gun = Opponent.cannon;
        game.WaitUntil(() => gun.laserActive).WaitUntil(() => !gun.laserActive);
        // The whole beam costs the gun's damage times special[0]. It drains bit by bit, so the
        // total may be off by a twentieth of the gun's damage.
        Assert.Equal(gun.standardDamage * gun.special[0], Player.maxLifes - Player.lifes, gun.standardDamage * 0.05f);
        Assert.Equal(1, Global.shotsTaken);
    }
}
