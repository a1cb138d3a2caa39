/*
 * Checks what can be picked up in a mission: supply boxes, coins and blueprints, when they appear,
 * where they land and what they pay. Most tests run on the same walled yard and call the generator
 * or spawner directly, so that a drop does not depend on chance or on a fight. The player is then
 * put on a cell with PlacePlayer, and the outcome is read from the save, the mission's reward or
 * the objects left in the world. Time matters, since boxes need some seconds to fall and coins
 * expire.
 */
namespace Sentrix.Tests.Missions;

public sealed class PickupTests
{
    /// <summary>
    /// The player is shut in west of the wall in column 13 and the four idlers stand east of it, so
    /// neither side disturbs a drop.
    /// </summary>
    const string Yard = """
        objectives: finish
        map:
        ######################
        #............#.......#
        #.>..........#.i.i.i.#
        #............#.......#
        #............#.....i.#
        ######################
        """;

    static Gameplay Battle => Gameplay.instance;

    /// <summary>
    /// Three of the four idlers die together, which leaves one alive and the mission unfinished.
    /// </summary>
    [Fact]
    public void Several_kills_in_one_wait_bring_one_box_that_pays_only_once_it_has_landed()
    {
        using var game = Battles.On(Yard).Wait(8);
        Assert.Null(World.Find<Supply>());

        // Makes the next box the one that pays silver, so that the save's cash shows when it is
        // collected and how often.
        SupplyGenerator.instance.forceType = 3;
        Battle.enemys[..3].ForEach(enemy => enemy.Kill());
        game.WaitUntil(() => World.Find<Supply>() is not null, seconds: 1);
        var (box, silver) = (World.Find<Supply>()!, game.Save.cash);
        var place = Cell.At(box.Entity.Position);
        // The tank already waits on the landing cell while the box is falling, and the cash must
        // not change yet.
        game.PlacePlayer(place.X, place.Y).Wait(1.7f);
        Assert.Equal(silver, game.Save.cash);

        game.Wait(9);
        // One payment exactly; a second box or a double pickup would show as a larger sum.
        Assert.Equal(silver + DataSupply.supplyStage[Global.currentStage].silver, game.Save.cash);
        Assert.Null(World.Find<Supply>());
    }

    [Fact]
    public void The_supply_boost_drops_a_box_without_a_kill_and_bars_only_that_one_from_fuel()
    {
        using var game = Battles.On(Yard);
        var drops = SupplyGenerator.instance;
        // Stops the running generator first. LateStart then starts it again with the boost set,
        // because the flag has to be there when it begins.
        drops.StopSequence("Generator");
        Boosts.supplyDrop = true;
        drops.LateStart();

        game.WaitUntil(() => World.Find<Supply>() is not null, seconds: 1);
        Assert.False(World.Find<Supply>()!.canFuel);
        // The boost is used up by its one box, so the next box, made by hand, may carry fuel
        // again.
        Assert.False(Boosts.supplyDrop);

        drops.CreateSupply(0, Battle.player.Entity.Position);
        Assert.True(World.FindAll<Supply>()[1].canFuel);
    }

    [Fact]
    public void A_forced_box_needs_ground_and_a_tank_that_can_use_it()
    {
        using var game = Battles.On(Yard);
        var drops = SupplyGenerator.instance;
        // Cell (60, 60) lies far outside the 22 by 7 map, so there is no ground and no box.
        drops.CreateSupply(6, new Cell(60, 60).World);
        Assert.Null(World.Find<Supply>());

        drops.CreateSupply(6, new Cell(9, 2).World);
        // There is ground here, but the current tank cannot use an emp box, so another type lands
        // instead.
        Assert.NotEqual(Supply.Type.emp, World.Find<Supply>()!.type);

        game.Save.currentTank = 3;
        // Names no type, so the emp box comes from the earlier request for type 6, which has
        // waited until tank 3 could use it. Once it is served, forceType is back at -1.
        drops.CreateSupply();
        Assert.Equal((Supply.Type.emp, 1, -1), (World.FindAll<Supply>()[1].type, World.FindAll<Supply>()[1].index, drops.forceType));
    }

    [Fact]
    public void A_box_looked_for_across_a_river_lands_only_on_the_bank_that_the_tank_can_reach()
    {
        // The tank faces the water, so half the boxes are looked for ahead of it, and some of those over the river.
        using var game = Battles.On("""
            objectives: finish
            map:
            ######~~######
            #.....~~.....#
            #.>...~~.....#
            #...i.~~.....#
            ######~~######
            """);
        var drops = SupplyGenerator.instance;
        for (var box = 0; box < 30; box++)
        {
            // Set again for each box, so that the search starts at the tank and not at the place
            // of the box before.
            drops.currentPosition = Battle.player.Entity.Position;
            drops.CreateSupply();
        }

        // Boxes become collectable, and go, after 2 s.
        game.Wait(1.5f);
        // Fewer than 30 is allowed, since a search may end without a place, but most have to
        // succeed.
        Assert.InRange(World.FindAll<Supply>().Count, 20, 30);
        // Land on the near bank ends with column 5 and cells are centred on whole numbers, so 5.5
        // is the water's edge.
        Assert.All(World.FindAll<Supply>(), box => Assert.InRange(box.Entity.Position.X, 0, 5.5f));
    }

    /// <summary>
    /// The box comes down two rows south of the tank. It starts with the plain material, turns
    /// transparent on the way and must get the same plain material back.
    /// </summary>
    [Fact]
    public void A_box_that_falls_before_the_players_tank_fades_until_it_is_clear_of_it()
    {
        using var game = Battles.On(Yard);
        SupplyGenerator.instance.CreateSupply(0, new Cell(2, 4).World);
        var box = World.Find<Supply>()!.Entity;
        var crate = box.Child("SupplyBox/SupplyCrate").Get<MeshRenderer>();
        var parachute = box.Child("SupplyBox/SupplyCrate/Parachute").Get<MeshRenderer>();
        game.Tick(3);
        Assert.Equal((Material.Lit, Material.Lit), (crate.Material, parachute.Material));

        game.Wait(0.8f);
        Assert.Equal((BlendMode.Alpha, BlendMode.Alpha), (crate.Material.Blend, parachute.Material.Blend));
        // A glimpse of it, no more: the chute lies over the tank twice, its near side and its far one.
        Assert.InRange(crate.Material.Color.A, 0.05f, 0.2f);

        game.Wait(2);
        Assert.Equal(Material.Lit, crate.Material);
    }

    /// <summary>
    /// Drives over the first coin twice. The final 7 rules out a second payment, which would give
    /// 14, and the expired coin, which would give 107.
    /// </summary>
    [Fact]
    public void A_coin_pays_once_and_one_left_lying_is_lost()
    {
        using var game = Battles.On(Yard);
        Coin Drop(int x, int reward)
        {
            var coin = World.Spawn(PickupTemplates.Coin().At(x, -0.5f, -2)).Get<Coin>();
            coin.SetReward(reward);
            return coin;
        }

        var (taken, left) = (Drop(5, reward: 7), Drop(10, reward: 100));
        game.PlacePlayer(5, 2).PlacePlayer(2, 2).PlacePlayer(5, 2).Wait(2);
        Assert.True(left.IsAlive() && !taken.IsAlive());

        game.Wait(left.lifetime).PlacePlayer(10, 2);
        Assert.Equal(7, Global.tanksReward);
    }

    [Fact]
    public void Blueprints_stop_at_the_missions_share_and_reach_the_save()
    {
        using var game = Battles.On(Yard);
        var spawn = BlueprintsSpawn.instance;
        spawn.blueprintsSpawnSO.spawnAdd = 0.5f;
        // With one enemy to share them over, a drop is certain until the cap. The cap of 2 agrees
        // with 0.5 x 3 + 1 = 2.5 cut to a whole number, so three of the five tries below bring
        // nothing.
        spawn.StartGame(stage: 3, enemies: 1, isSurvival: false);
        int Owned() => Enumerable.Range(0, BlueprintItem.Kinds).Sum(LootboxPrefs.GetBlueprintAmount);
        // Only the difference is checked, so blueprints that the profile already owns do not
        // matter.
        var before = Owned();
        for (var kill = 0; kill < 5; kill++)
            spawn.TrySpawn(new Vector3(6, -0.5f, -2));

        Assert.Equal(2, World.FindAll<BlueprintItem>().Count);
        game.PlacePlayer(6, 2);
        // Turns amounts back into items: one item of kind 2 or 3 is worth two blueprints. Amounts
        // of 1, 0, 2, 0 are two items, 1 + 2 / 2, and add 3 to the save.
        Assert.Equal(2, spawn.collectedBP[0] + spawn.collectedBP[1] + (spawn.collectedBP[2] + spawn.collectedBP[3]) / 2);
        Assert.Equal(spawn.collectedBP.Sum(), Owned() - before);
    }

    [Fact]
    public void A_survival_mission_shares_its_blueprints_over_the_tanks_that_its_spawners_will_send()
    {
        // Stage index 3, so a share of (0.5 x 3 + 1) x 0.5 = 1.25 blueprints over 60 / 6 x 2 = 20 tanks.
        var remote = new Dictionary<string, string> { ["remote.json"] = "{ \"BpDrop\": \"0.5;0.5\" }" };
        using var game = Battles.On("""
            objectives: survive 60, collect
            waves every 6: standard 100
            map:
            ################
            #.....#........#
            #.>.*.#..S...S.#
            #.....#........#
            ################
            """, Profile.AfterTutorial with { Files = remote });

        var spawn = BlueprintsSpawn.instance;
        // 1.25 blueprints over 20 tanks are 6.25 percent a tank, and the cap is 1.25 cut to 1.
        Assert.Equal((6.25f, 1), (spawn.spawnChance, spawn.maxSpawn));
    }
}
