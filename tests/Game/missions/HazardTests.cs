/*
 * Plays small text maps to check how barrels, walls, fences, crates, water and mines act on tanks
 * and on the way between them. Battles.On builds the map and starts the battle; the tests then
 * change enemies directly, so that damage can be read off exactly. Time is stepped through the
 * game, and expected positions follow from the columns of the map.
 */
namespace Sentrix.Tests.Missions;

public sealed class HazardTests
{
    static Gameplay Battle => Gameplay.instance;

    [Fact]
    public void A_shot_barrel_hurts_its_neighbour_once_and_opens_its_wall_to_the_enemy()
    {
        using var game = Battles.On("""
            objectives: finish
            map:
            ################
            #......#.......#
            #......+.......#
            #.>...!+i......#
            #......+.......#
            #......#.....s.#
            ################
            """);
        var (neighbour, far) = (Battle.enemys[0], Battle.enemys[1]);
        // Parks the enemy right behind the mined wall and switches off its steering, so that it is
        // still in the blast when the barrel goes off.
        neighbour.Entity.Position = new Cell(8, 3).World;
        neighbour.Entity.Get<NavAgent>().Enabled = false;
        // Ten times the life and no armour let it survive and take the damage undiminished. Barrel
        // damage is a percentage of the starting life: 200 would leave 8 of the 10 lives.
        neighbour.lifes = neighbour.startLife * 10;
        neighbour.armor = 0;
        Assert.False(Navigation.CanReach(far.Entity.Position, Battle.player.Entity.Position));

        var barrel = World.Find<RedBarrel>()!;
        game.KeyDown(Key.Space).WaitUntil(() => barrel.aoeCollider.Entity.Active).KeyUp(Key.Space);
        // The shot has already set the barrel off; this second call must not hurt the neighbour
        // again.
        barrel.Explode();
        game.Wait(0.6f);

        Assert.Equal(neighbour.startLife * (10 - DataGlobal.globalValues.barrelDamage / 100), neighbour.lifes, 0.5);
        Assert.False(barrel.IsAlive());
        Assert.Null(World.FindByName(nameof(Tile.MinedWall)));
        Assert.Equal(Battle.player.maxLifes, Battle.player.lifes);
        Assert.True(Navigation.CanReach(far.Entity.Position, Battle.player.Entity.Position));
    }

    [Fact]
    public void A_tank_crushes_a_fence_and_stops_at_a_crate_until_it_shoots_it_and_at_water_for_good()
    {
        using var game = Battles.On("""
            objectives: finish
            map:
            ####################
            #....|........~~#..#
            #.>..|...x....~~#.i#
            #....|........~~#..#
            ####################
            """).Hold(Key.D, 5);
        // The fence is in column 5 and the crate in column 9, so the tank has passed the first and
        // stands before the second.
        Assert.InRange(Battle.player.Entity.Position.X, 7, 8.5f);

        // Firing while driving clears the crate. The water begins in column 14 and shots do not
        // open it.
        game.KeyDown(Key.Space).Hold(Key.D, 5);
        Assert.InRange(Battle.player.Entity.Position.X, 12, 13.5f);
    }

    [Fact]
    public void A_mine_waits_for_an_enemy_or_for_its_time_and_spares_its_owner()
    {
        using var game = Battles.On("""
            objectives: finish
            map:
            ###############
            #......#......#
            #.>.x..#...i..#
            #......#......#
            ###############
            """);
        var enemy = Battle.enemys[0];
        enemy.lifes = enemy.startLife = 1000;
        enemy.armor = 0;
        Mine Lay(Vector3 place)
        {
            var mine = World.Spawn(FieldTemplates.Mine().At(place)).Get<Mine>();
            mine.Spawn(Battle.player.multiId, setDuration: 2, setDamage: 100, setTriggerTime: 0.2f, 1, setMineBlastRadius: 2);
            return mine;
        }

        // Half a second is longer than the trigger time of 0.2 s, so the mine under the enemy goes
        // off and takes 100 of 1000. The one under its owner waits for its 2 s to pass, then
        // breaks the crate two cells away without hurting the player.
        var (underPlayer, underEnemy) = (Lay(Battle.player.Entity.Position), Lay(enemy.Entity.Position));
        game.Wait(0.5f);
        Assert.False(underEnemy.IsAlive() || underPlayer.triggered);
        Assert.Equal(900, enemy.lifes, 0.5);

        game.Wait(2);
        Assert.False(underPlayer.IsAlive());
        Assert.Null(World.FindByName(nameof(Tile.Crate)));
        Assert.Equal(Battle.player.maxLifes, Battle.player.lifes);
    }
}
