/*
 * Plays the tank's abilities, side guns, rocket salvo and items in a running level and checks
 * their effect on life, speed, ammunition and enemies. A test adapts a shared setup with a tank,
 * items or a profile, starts it, and moves game time on by ticks, waits or conditions. Results are
 * then read from static state such as Player, Opponent and Global, which follows the running game,
 * so a value needed later has to be saved before time moves on.
 */
using static Sentrix.LootboxItem;
using static Sentrix.Tests.Tank.Field;

namespace Sentrix.Tests.Tank;

public class AbilityTests
{
    static readonly (ModType, float[]) Mines = (ModType.AT_mine, [2, 1, 10, 3, 0.2f, 1, 1.5f]);
    static readonly (ModType, float[]) Shield = (ModType.Shield, [10, 4, 2, 0.1f]);
    static readonly (ModType, float[]) Camouflage = (ModType.Camo, [10, 6, 2]);
    static readonly (ModType, float[]) Ram = (ModType.Ramming_speed, [10, 3, 2, 4]);

    /// <summary>
    /// The save gets two missiles and two pulses, because those two abilities use up stock from the
    /// save while the other four come from items.
    /// </summary>
    static Profile Stocked => Profile.AfterTutorial with { Edit = save => (save.homingAmmo, save.emp) = (2, 2) };

    [Theory]
    [InlineData("Missile", Key.Digit1, Key.PadWest)]
    [InlineData("Pulse", Key.Digit2, Key.PadNorth)]
    [InlineData("Shield", Key.Digit3, Key.PadSouth)]
    [InlineData("Mine", Key.Digit4, Key.PadEast)]
    [InlineData("Camouflage", Key.Digit5, Key.PadUp)]
    [InlineData("Ram", Key.Digit6, Key.PadDown)]
    public void An_ability_answers_to_a_click_a_key_and_a_pad_button_but_not_in_the_pause(string button, Key key, Key padButton)
    {
        // The three ways in are kept as functions so that one loop can put them through the same
        // checks, with a new game for each.
        Action<TestGame>[] presses = [game => game.Click(button), game => game.Press(key), game => game.Press(padButton)];
        foreach (var press in presses)
        {
            using var game = (Yard with { Tank = 4, Items = [Mines, Shield, Camouflage, Ram], Profile = Stocked }).Start().Wait(0.5f);
            // The first Escape opens the pause, the key is pressed inside it, and the second
            // Escape closes it. The empty list that follows proves that the press was neither
            // obeyed nor kept for later.
            game.Press(Key.Escape).Wait(0.4f).Press(key).Press(Key.Escape).Wait(0.4f);
            Assert.Empty(InUse());
            press(game);
            // Comparing the whole list also fails when one press sets off a second ability.
            Assert.Equal([button], InUse());
            // A click or button meant for an ability must not also fire the gun or steer the hull.
            Assert.Equal((0, Vector3.Zero), (Global.shotsMade, Player.bodyDirection));
        }

        // The names must match the button names in the test data, since the result is compared
        // with them directly.
        static IEnumerable<string> InUse() => new Dictionary<string, bool>
        {
            ["Missile"] = Gameplay.instance.homingCollider,
            ["Pulse"] = Player.playerEmp.empActive,
            ["Shield"] = Player.tankShield.shieldActive,
            ["Mine"] = World.Find<Mine>() != null,
            ["Camouflage"] = Player.tankCamouflage.camoActive,
            ["Ram"] = Player.rammingSpeed.active,
        }.Where(ability => ability.Value).Select(ability => ability.Key);
    }

    [Fact]
    public void A_missile_can_be_fired_from_a_pad_alone()
    {
        using var game = (Duel with { Tank = 1, Profile = Stocked }).Start().Aimed();
        game.Press(Key.PadWest).Tick(2);
        // The trigger is an axis, so it has to be fed 1, held for some ticks and fed 0 again; a
        // single press would not do.
        Input.FeedAxis(PadAxis.RightTrigger, 1);
        game.Tick(5);
        Input.FeedAxis(PadAxis.RightTrigger, 0);
        game.Wait(3);
        // The stock falls from 2 to 1, and the loss equals one missile's damage exactly, so no
        // ordinary shell may hit as well.
        Assert.Equal((1, TankRow.Current.homingDamage), (game.Save.homingAmmo, Opponent.Lost()));
    }

    [Fact]
    public void A_mine_blows_up_under_an_enemy_and_spares_its_owner()
    {
        using var game = (Duel with { Items = [(ModType.AT_mine, [2, 30, 10, 3, 0.2f, 1, 1.5f])] }).Start();
        // The mine is laid where the tank stands, so the spot is noted before the tank drives off;
        // the enemy is later put on it.
        var place = Player.Entity.Position;
        game.Press(Key.Digit4).Hold(Key.S, 0.9f).Wait(1);
        Opponent.Entity.Position = place;
        game.Wait(1);
        // The factor 3 is the fourth value of the mine item above.
        Assert.Equal((3 * Player.cannon.standardDamage, Player.maxLifes), (Opponent.Lost(), Player.lifes));
    }

    [Fact]
    public void The_last_mine_starts_the_cooldown_that_all_four_abilities_share()
    {
        using var game = (Yard with { Tank = 4, Items = [Mines, Shield, Camouflage, Ram, (ModType.Better_coolant, [0.2f])] }).Start();
        Player.tankMine.SpawnMine();
        // One of two mines is laid, so the shared cooldown must not have begun.
        Assert.True(Player.IsActiveSkillReady());
        Player.tankMine.SpawnMine();
        // The item's 10 seconds less the coolant's 0.2 share give 10 × 0.8 = 8, and the magazine
        // is already back at 2.
        Assert.Equal((8f, 2), (Player.activeSkillCooldown, Player.tankMine.currentMineMag));
        Assert.False(GameButtonEvents.instance.homing.IsActive());

        // All four are called directly during the cooldown, so the refusal must come from the
        // abilities themselves and not from their buttons.
        Player.tankMine.SpawnMine();
        Player.tankShield.StartEnableShield();
        Player.tankCamouflage.ShowCammoBtn();
        Player.rammingSpeed.StartRamming();
        Assert.Equal(2, World.FindAll<Mine>().Count);
        Assert.False(Player.tankShield.shieldActive || Player.tankCamouflage.camoActive || Player.rammingSpeed.active);

        // Just over the 8 seconds, so a cooldown that ran too long would fail here.
        game.Wait(8.1f);
        Player.rammingSpeed.StartRamming();
        Assert.True(Player.rammingSpeed.active);
    }

    [Fact]
    public void The_shield_repairs_and_takes_its_number_of_hits()
    {
        using var game = (Yard with { Items = [Shield] }).Start();
        Hit(Player.maxLifes / 2);
        game.Press(Key.Digit3).Wait(1);
        Hit(50);
        Hit(50);
        // Half the life is left after the first hit and the shield gives back 0.1 of the maximum,
        // making 0.6. Both hits of 50 must be swallowed whole, and the second uses up the shield.
        Assert.Equal(0.6f, Player.lifes / Player.maxLifes, 0.005f);
        Assert.False(Player.tankShield.shield.Active);
    }

    [Fact]
    public void Camouflage_ends_at_a_shot_or_near_an_enemy_which_holds_the_button_until_it_dies()
    {
        using var game = (Duel with { Items = [Camouflage] }).Start().Aimed();
        var camouflage = Player.tankCamouflage;
        // The wait lets the fade finish; the material holds exactly minCamo only at its end.
        game.Press(Key.Digit5).Wait(1.2f);
        Assert.Equal(camouflage.minCamo, camouflage.mr[0].Material.GetFloat("_DissolvePower"));
        game.Press(Key.Space);
        Assert.False(camouflage.camoActive);

        camouflage.ShowCamo();
        // Driving east brings the tank close enough to the enemy to end the camouflage. Ten
        // seconds later the button is still off, and only the enemy's death brings it back.
        game.KeyDown(Key.D).WaitUntil(() => !camouflage.camoActive, 2).KeyUp(Key.D).Wait(10);
        Assert.False(GameButtonEvents.instance.emp.IsActive());
        Opponent.Kill();
        game.Tick(2);
        Assert.True(GameButtonEvents.instance.emp.IsActive());
    }

    [Fact]
    public void Ramming_doubles_the_speed_and_ends_in_a_blow()
    {
        using var game = (Pair with { Items = [Ram] }).Start();
        game.Press(Key.Digit6).KeyDown(Key.D).Wait(0.6f);
        // The bound is 1.7 and not 2, which leaves room for a tank still gathering speed after 0.6
        // seconds.
        Assert.True(Player.rigid.Velocity.Length() > 1.7f * Player.startMoveSpeed * TankController.SpeedScale);
        game.WaitUntil(() => !Player.rammingSpeed.active, 1);
        // The blow is worth the item's last value, 4, times the gun's damage.
        Assert.Equal(4 * Player.cannon.standardDamage, Opponent.Lost());
    }

    [Fact]
    public void The_pulse_weakens_on_its_way_to_a_laser_tank()
    {
        using var game = new FiringRange("""
            ##########
            #........#
            #..^...l.#
            #........#
            ##########
            """) { Tank = 1, Profile = Stocked }.Start();
        var stage = DataEmpHelper.empStage[Global.currentStage];
        game.Press(Key.Digit2).WaitUntil(() => !Player.playerEmp.empActive, 5);
        // The upper bound is the middle of the stage's damage range, so a pulse that arrived at
        // full strength would fail.
        Assert.InRange(Opponent.Lost(), stage.minDamage, (stage.minDamage + stage.maxDamage) / 2);
        Assert.Equal(Player.startMoveSpeed, Player.tankMoveSpeed);
    }

    [Fact]
    public void Side_guns_fire_by_themselves_at_what_they_can_see()
    {
        using var game = (Duel with { Tank = 2 }).Start().Wait(3);
        Assert.True(Opponent.Lost() > 0);
        // Nothing was pressed, so the damage is the side guns' own. Their shots stay out of
        // shotsMade, and the enemy they cannot see is unhurt.
        Assert.Equal((0f, 0), (Bystander.Lost(), Global.shotsMade));

        Opponent.Kill();
        // Four seconds let bullets already in the air finish, so any still active would mean that
        // the guns kept firing.
        game.Wait(4);
        Assert.DoesNotContain(World.FindAll<StandardAmmo>(), bullet => bullet.active);
    }

    [Fact]
    public void The_salvo_drops_one_rocket_on_each_enemy_and_none_falls_for_ever()
    {
        using var game = new FiringRange("""
            ############
            #....#.s.s.#
            #..^.#.....#
            #....#..s..#
            ############
            """) { Tank = 6 }.Start();
        var enemies = Gameplay.instance.enemys;
        game.WaitUntil(() => Player.playersPremiumRocket!.rocketsReady, 30);
        game.Press(Key.Digit1);
        // Killing an enemy after the launch leaves a rocket without its target; the last check
        // makes sure that such a rocket stops falling too.
        Opponent.Kill();
        game.Wait(6.5f);

        // One rocket's damage exactly: a miss and a second rocket on the same enemy both fail.
        Assert.All(enemies.SkipLast(1), enemy => Assert.Equal(TankRow.Current.rocketDamage, enemy.Lost(), 0.01f));
        Assert.DoesNotContain(World.FindAll<PremiumRocket>(), rocket => rocket.moveDown);
    }

    [Fact]
    public void Passive_items_change_life_speed_and_reload()
    {
        using var game = (Yard with
        {
            Tank = 2,
            Items =
            [
                (ModType.Hardened_armor, [1.2f]), (ModType.Heavy_armor, [1.3f, 0.2f]),
                (ModType.Engine_tuning, [1.1f]), (ModType.Oiled_cannon, [0.1f]),
            ],
        }).Start();
        var row = TankRow.Current;
        // Bonuses add up before they multiply: 1 + 0.2 + 0.3 = 1.5, where multiplying them in turn
        // would give 1.56.
        Assert.Equal(row.lifes * 1.5f, Player.maxLifes, 0.01f);
        // The engine's 0.1 and the heavy armor's 0.2 penalty add up as well: 1 + 0.1 − 0.2 = 0.9,
        // not 0.88.
        Assert.Equal(row.tankMoveSpeed * 0.9f, Player.tankMoveSpeed, 0.01f);
        Assert.Equal(row.reloadSpeed * 0.9f, Player.reloadSpeed, 0.001f);
    }

    [Fact]
    public void A_saved_reload_time_keeps_the_damage_per_second_and_the_ram_follows_the_gun()
    {
        using var game = (Yard with
        {
            Tank = 2,
            Profile = Profile.AfterTutorial with { Edit = save => save.reloadSpeed = 1.5f },
            Items = [Ram, (ModType.Double_tap, [0.6f]), (ModType.Critical_hit, [0.15f, 2])],
        }).Start();
        var row = TankRow.Current;
        var tableReload = row.reloadSpeed - UpgradesController.rof;
        // Damage per second comes from the table's reload time, then is multiplied by the saved
        // 1.5 seconds to give one shot's damage. The 0.6 is the double tap's share.
        var damage = (row.standardDamage + UpgradesController.dps) * 0.6f * 1.5f / tableReload;

        Assert.Equal(1.5f, Player.reloadSpeed, 0.001f);
        Assert.Equal(damage, Player.cannon.standardDamage, 0.01f);
        Assert.Equal(4 * damage, Player.rammingSpeed.damage, 0.01f);
        Assert.True(Player.cannon.doubleTap);
        // The item holds a fraction, the cannon a percentage: 0.15 becomes 15.
        Assert.Equal(15, Player.cannon.critChance, 0.001f);
        Assert.Equal(2, Player.cannon.critMult);
    }

    [Fact]
    public void A_computer_player_draws_one_item_for_each_slot_and_a_peer_cannot_name_one_that_does_not_exist()
    {
        using var game = Yard.Start();
        var bot = NetTemplates.Get(MultiplayerGameplay.TankTemplate(2))().Get<TankController>();
        int[] Each(int value) => [.. Enumerable.Repeat(value, LootboxPrefs.maxSlots)];
        // Equal lower and upper limits leave the draw no choice of rarity, and level 99 lies
        // beyond the items' range, so the level has to be cut to MaxLevel − 1.
        var brain = bot.tankAi!;
        (brain.aiModMinRarirty, brain.aiModMaxRarirty, brain.aiModMinLvl, brain.aiModMaxLvl) = (Each(1), Each(1), Each(99), Each(99));
        (bot.ai, bot.multiTankType) = (true, 2);
        bot.itemsStats.SetStats(bot, aiGetMods: true);
        // Each call has one argument out of range and zeros elsewhere. They must return without
        // throwing and leave the four drawn items as they were.
        bot.AddItemRPC(4, 0, 0);
        bot.AddItemRPC(0, 16, 0);
        bot.AddItemRPC(0, 0, -1);

        var items = bot.itemsStats.GetTankMods();
        Assert.Equal(4, items.DistinctBy(item => item.ItemModType).Count());
        Assert.Equal([LootboxItem.Type.active, LootboxItem.Type.ammo], items.Take(2).Select(item => item.ItemType));
        Assert.All(items, item => Assert.Equal(item.MaxLevel - 1, item.Level));
    }
}
