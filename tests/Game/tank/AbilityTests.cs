using static Sentrix.LootboxItem;
using static Sentrix.Tests.Tank.Field;

namespace Sentrix.Tests.Tank;

public class AbilityTests
{
    static readonly (ModType, float[]) Mines = (ModType.AT_mine, [2, 1, 10, 3, 0.2f, 1, 1.5f]);
    static readonly (ModType, float[]) Shield = (ModType.Shield, [10, 4, 2, 0.1f]);
    static readonly (ModType, float[]) Camouflage = (ModType.Camo, [10, 6, 2]);
    static readonly (ModType, float[]) Ram = (ModType.Ramming_speed, [10, 3, 2, 4]);

    [Fact]
    public void The_last_mine_starts_the_cooldown_that_all_four_abilities_share()
    {
        using var game = (Yard with { Tank = 4, Items = [Mines, Shield, Camouflage, Ram, (ModType.Better_coolant, [0.2f])] }).Start();
        Player.tankMine.SpawnMine();
        Assert.True(Player.IsActiveSkillReady());
        Player.tankMine.SpawnMine();
        Assert.Equal((8f, 2), (Player.activeSkillCooldown, Player.tankMine.currentMineMag));
        Assert.False(GameButtonEvents.instance.homing.IsActive());

        Player.tankMine.SpawnMine();
        Player.tankShield.StartEnableShield();
        Player.tankCamouflage.ShowCammoBtn();
        Player.rammingSpeed.StartRamming();
        Assert.Equal(2, World.FindAll<Mine>().Count);
        Assert.False(Player.tankShield.shieldActive || Player.tankCamouflage.camoActive || Player.rammingSpeed.active);

        game.Wait(8.1f);
        Player.rammingSpeed.StartRamming();
        Assert.True(Player.rammingSpeed.active);
    }

    [Fact]
    public void The_shield_repairs_and_takes_its_number_of_hits()
    {
        using var game = (Yard with { Items = [Shield] }).Start();
        Hit(Player.maxLifes / 2);
        Player.tankShield.StartEnableShield();
        game.Wait(1);
        Hit(50);
        Hit(50);
        Assert.Equal(0.6f, Player.lifes / Player.maxLifes, 0.005f);
        Assert.False(Player.tankShield.shield.Active);
    }

    [Fact]
    public void Camouflage_ends_at_a_shot_or_near_an_enemy_which_holds_the_button_until_it_dies()
    {
        using var game = (Duel with { Items = [Camouflage] }).Start().Aimed();
        var camouflage = Player.tankCamouflage;
        camouflage.ShowCammoBtn();
        game.Wait(1.2f);
        Assert.Equal(camouflage.minCamo, camouflage.mr[0].Material.GetFloat("_DissolvePower"));
        game.Press(Key.Space);
        Assert.False(camouflage.camoActive);

        camouflage.ShowCamo();
        game.KeyDown(Key.D).WaitUntil(() => !camouflage.camoActive, 2).KeyUp(Key.D).Wait(0.5f);
        Assert.False(GameButtonEvents.instance.emp.IsActive());
        Opponent.Kill();
        game.Tick(2);
        Assert.True(GameButtonEvents.instance.emp.IsActive());
    }

    [Fact]
    public void Ramming_doubles_the_speed_and_ends_in_a_blow()
    {
        using var game = (Pair with { Items = [Ram] }).Start();
        Player.rammingSpeed.StartRamming();
        game.KeyDown(Key.D).Wait(0.6f);
        Assert.True(Player.rigid.Velocity.Length() > 1.7f * Player.startMoveSpeed * TankController.SpeedScale);
        game.WaitUntil(() => !Player.rammingSpeed.active, 1);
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
            """) { Tank = 1 }.Start();
        var stage = DataEmpHelper.empStage[Global.currentStage];
        Player.FireEmp();
        game.WaitUntil(() => !Player.playerEmp.empActive, 5);
        Assert.InRange(Opponent.Lost(), stage.minDamage, (stage.minDamage + stage.maxDamage) / 2);
        Assert.Equal(Player.startMoveSpeed, Player.tankMoveSpeed);
    }

    [Fact]
    public void Side_guns_fire_by_themselves_at_what_they_can_see()
    {
        using var game = (Duel with { Tank = 2 }).Start().Wait(3);
        Assert.True(Opponent.Lost() > 0);
        Assert.Equal((0f, 0), (Bystander.Lost(), Global.shotsMade));

        Opponent.Kill();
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
        ObjectsIndicator.instance.enemysOnScreen = [.. enemies.Select(enemy => enemy.Entity)];
        Player.ShootRocket();
        Opponent.Kill();
        game.Wait(6.5f);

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
        Assert.Equal(row.lifes * 1.5f, Player.maxLifes, 0.01f);
        Assert.Equal(row.tankMoveSpeed * 0.9f, Player.tankMoveSpeed, 0.01f);
        Assert.Equal(row.reloadSpeed * 0.9f, Player.reloadSpeed, 0.001f);
    }

    [Fact]
    public void A_computer_player_draws_one_item_for_each_slot_and_a_peer_cannot_name_one_that_does_not_exist()
    {
        using var game = Yard.Start();
        var bot = NetTemplates.Get(MultiplayerGameplay.TankTemplate(2))().Get<TankController>();
        int[] Each(int value) => [.. Enumerable.Repeat(value, LootboxPrefs.maxSlots)];
        var brain = bot.tankAi!;
        (brain.aiModMinRarirty, brain.aiModMaxRarirty, brain.aiModMinLvl, brain.aiModMaxLvl) = (Each(1), Each(1), Each(99), Each(99));
        (bot.ai, bot.multiTankType) = (true, 2);
        bot.itemsStats.SetStats(bot, aiGetMods: true);
        bot.AddItemRPC(4, 0, 0);
        bot.AddItemRPC(0, 16, 0);
        bot.AddItemRPC(0, 0, -1);

        var items = bot.itemsStats.GetTankMods();
        Assert.Equal(4, items.DistinctBy(item => item.ItemModType).Count());
        Assert.Equal([LootboxItem.Type.active, LootboxItem.Type.ammo], items.Take(2).Select(item => item.ItemType));
        Assert.All(items, item => Assert.Equal(item.MaxLevel - 1, item.Level));
    }
}
