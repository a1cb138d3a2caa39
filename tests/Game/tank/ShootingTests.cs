/*
 * Plays short battles on small drawn maps and checks how the player's turret picks targets, how
 * the magazine and shells behave, what loot items change in them, and how enemy guns fire. A test
 * starts a game from a map, acts through keys or direct calls, lets game time pass with Tick, Wait
 * or WaitUntil, and then reads the live objects. Field supplies stock maps and reaches the
 * fighters through the running Gameplay instance, so Start has to come first. Opponent is the last
 * enemy in reading order and Bystander the first, so moving an enemy on a map can swap them.
 */
using static Sentrix.LootboxItem;
using static Sentrix.Tests.Tank.Field;

namespace Sentrix.Tests.Tank;

public class ShootingTests
{
    [Fact]
    public void The_turret_finds_the_enemy_in_sight_and_holding_Space_kills_it_through_several_magazines()
    {
        // Aimed waits for a target and then 1.2 seconds more for the turret to swing round. The
        // opponent is due east, which Heading gives as 90.
        using var game = Duel.Start().Aimed();
        Assert.Equal(90, Player.cannon.tr.Heading(), 1f);

        var magazine = Player.playerShooting;
        game.KeyDown(Key.Space).WaitUntil(() => magazine.magazineReloading);
        Assert.Equal(Player.magazineCapacity, Global.shotsMade);
        game.WaitUntil(() => !magazine.magazineReloading);
        // The key is still down, so the first shot of the new magazine may already be out when the
        // wait notices the end of the reload.
        Assert.InRange(Global.shotsMade - Player.magazineCapacity, 0, 1);

        // The nearer enemy is walled in and must lose nothing. With no target left, the turret has
        // 0.2 seconds to swing back in line with the hull.
        game.WaitUntil(() => !Opponent.isAlive, 40).KeyUp(Key.Space).Wait(0.2f);
        Assert.Equal(0, Bystander.Lost());
        Assert.Equal(Player.body.Heading(), Player.cannon.tr.Heading(), 1f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.3f)]
    public void Held_fire_comes_at_the_reload_time_that_an_oiled_cannon_shortens(float oil)
    {
        using var game = (Yard with { Items = [(ModType.Oiled_cannon, [oil])] }).Start();
        var magazine = Player.playerShooting;
        var ticks = 0;
        // The left half of the condition is true at every check; it is there to count the checks
        // while the magazine empties.
        game.KeyDown(Key.Space).WaitUntil(() => ++ticks > 0 && magazine.magazineReloading);

        // Each reload ends on a whole tick, and the shot comes on the tick after.
        var reloads = Player.magazineCapacity - 1;
        // A magazine of n shots has n - 1 waits between them. Oil of 0.3 leaves 0.7 of the reload
        // time for each wait.
        var expected = reloads * TankRow.Current.reloadSpeed * (1 - oil);
        Assert.InRange(ticks / (float)Time.TicksPerSecond, expected, expected + reloads * 2 * Time.UnscaledDelta);
    }

    [Fact]
    public void The_magazine_refills_faster_while_the_tank_stands_and_its_spinner_shows_it()
    {
        using var game = Yard.Start();
        var magazine = Player.playerShooting;
        var spinner = MagazinePanel.Instance.reloadBg;
        // A set time makes the expected durations known: 1.2 seconds on the move, and that divided
        // by the multiplier at rest.
        Player.magazineReloadTime = 1.2f;

        (float Seconds, float Spin) Refill()
        {
            var start = Time.Now;
            magazine.StartReloadMagazine();
            // The spinner is read one tick into the reload, while it is still turning. That tick
            // counts towards the measured seconds, within the tolerance of 0.05.
            game.Tick();
            var spin = spinner.RotationSpeed;
            game.WaitUntil(() => !magazine.magazineReloading, 3);
            return (Time.Now - start, spin);
        }

        var standing = Refill();
        Assert.Equal(1.2f / DataGlobal.globalValues.reloadTimeMultiplier, standing.Seconds, 0.05f);
        Assert.Equal(360, standing.Spin);

        // The tank gets 0.7 seconds to pick up speed, and the key stays down until the refill is
        // over, so that no part of it is timed standing.
        game.KeyDown(Key.D).Wait(0.7f);
        var driving = Refill();
        game.KeyUp(Key.D);
        Assert.Equal(1.2f, driving.Seconds, 0.05f);
        Assert.Equal(180, driving.Spin);
        Assert.Equal(Player.magazineCapacity, magazine.bulletsInMagazine);
    }

    /// <summary>A tree or a rock between the player and an enemy to the east, and a second enemy a little farther off, in the open.</summary>
    static FiringRange CoverAndOpen(char piece) => new($"""
        ##############
        #............#
        #............#
        #..>....{piece}..s.#
        #............#
        #..........s.#
        ##############
        """);

    /// <summary>
    /// The enemy behind the cover is in sight while the middle of the line to it is clear, but its shells may still clip the cover. The
    /// turret takes the farther enemy while that one is in the open, and the nearer one once the line clears the cover by a shell's width;
    /// with no other enemy left it turns to the clipped one all the same, rather than back along the hull.
    /// </summary>
    [Theory]
    [InlineData('T')]
    [InlineData('O')]
    public void The_turret_prefers_an_enemy_that_its_shells_reach_to_a_nearer_one_whose_shells_would_clip_a_tree_or_a_rock(char piece)
    {
        using var game = CoverAndOpen(piece).Start();
        // The enemy in the cover's row is read first from the map, so it is the first in the list,
        // and the one two rows below it is the last.
        var (clipped, open) = (Gameplay.instance.enemys[0], Gameplay.instance.enemys[^1]);
        var cover = World.FindByName(piece == 'T' ? "Tree" : "Rock")!;
        var radius = cover.Get<CapsuleCollider>().Bounds.Size.X / 2;
        var eye = Player.autoTargeting!.Entity.Position;

        // Moves the enemy so that the straight line from the turret to it passes the cover's edge
        // at the given distance.
        void PassTheCoverBy(float past)
        {
            var enemy = clipped.Entity.Position;
            // By similar triangles, a sideways step at the cover grows with distance. With the
            // cover 5 away and the enemy 8, the stretch is 1.6, so passing the cover 0.1 farther
            // out moves the enemy 0.16. This holds because the turret and the cover are level in
            // Z.
            var stretch = (enemy.X - eye.X) / (cover.Position.X - eye.X);
            clipped.Entity.Position = enemy with { Z = cover.Position.Z - (radius + past) * stretch };
            game.Wait(1.2f);
        }

        // The line passes the cover inside a shell's width, then just outside it, where the shell still grazes the cover, then clear of
        // it by less than a shell's width again, and then well clear of it.
        foreach (var (past, reaches) in new[] { (0.05f, false), (0.14f, false), (0.25f, true), (0.45f, true) })
        {
            PassTheCoverBy(past);
            Assert.Equal(reaches ? clipped.Entity : open.Entity, Player.autoTargeting.nearestObj);
            // The turret's choice is checked before this call, because the shot by hand turns the
            // turret. The shell must agree with the choice: it does damage exactly where the
            // turret was expected to take the nearer enemy.
            Assert.Equal(reaches, ShellLostOnTheWay(game, clipped, clipped.Entity.Position - eye) > 0);
        }

        open.Kill();
        PassTheCoverBy(0.05f);
        Assert.Equal(clipped.Entity, Player.autoTargeting.nearestObj);
        // The hull still points east, so a difference of more than a degree shows that the turret
        // is turned to the enemy and not resting along the hull.
        Assert.True(MathF.Abs(Player.body.Heading() - Player.cannon.tr.Heading()) > 1);
    }

    /// <summary>Fires one shell along a direction by hand, and tells what the enemy lost to it.</summary>
    static float ShellLostOnTheWay(TestGame game, EnemyAI enemy, Vector3 direction)
    {
        // The result is a difference, so damage from earlier shots does not count.
        var before = enemy.Lost();
        Player.cannon.tr.Rotation = Maths.LookRotation(direction with { Y = 0 });
        // No tick passes between turning the turret and firing, so automatic aiming has no chance
        // to turn it away first.
        Player.cannon.Fire();
        game.Wait(1.5f);
        return enemy.Lost() - before;
    }

    /// <summary>Cover between the player's road north and an enemy to the east.</summary>
    static FiringRange Roadside(char piece) => new($"""
        ##############
        #............#
        #............#
        #............#
        #.......{piece}..s.#
        #............#
        #............#
        #..^.........#
        ##############
        """);

    [Theory]
    [InlineData('T')]
    [InlineData('O')]
    [InlineData('=')]
    [InlineData('#')]
    public void Every_shell_fired_at_a_target_whose_path_the_turret_sees_clear_while_driving_past_cover_reaches_it(char piece)
    {
        using var game = Roadside(piece).Start();
        var shots = 0;
        game.KeyDown(Key.W);
        for (var tick = 0; tick < 240; tick++)
        {
            // Space is pressed only when the opponent is the target, its path is seen clear and
            // the gun is ready, so each press should stand for one shell.
            if (Player.autoTargeting!.nearestObj == Opponent.Entity && Player.autoTargeting.HasClearPath(Opponent.Entity) && Player.canShoot)
            {
                game.Press(Key.Space);
                shots++;
            }
            else
            {
                game.Tick();
            }
        }

        // The last shells need time to land before the losses are added up.
        game.KeyUp(Key.W).Wait(1.5f);
        // The lower bound keeps the test from passing on a drive in which the turret hardly ever
        // saw a clear path.
        Assert.InRange(shots, 4, 100);
        // One shell lost to the cover shows here: five shots with one stopped would give only four
        // times the damage.
        Assert.Equal(shots * Damage, Opponent.Lost(), 0.01f);
    }

    /// <summary>
    /// A wall stands between the tank and an enemy, and a crate, a bush or a barrel may stand before the wall. The turret takes the
    /// first thing in the enemy's direction for its view: a prop there is worth a shell, so the enemy counts as in sight until the
    /// prop is shot away, and then the wall hides it. The wall alone hides it from the start.
    /// </summary>
    [Theory]
    [InlineData('x', "Crate")]
    [InlineData('"', "Bush")]
    [InlineData('!', "Barrel")]
    [InlineData('.', null)]
    public void A_prop_before_a_wall_shows_the_enemy_behind_until_it_is_shot_away(char prop, string? name)
    {
        using var game = new FiringRange($"""
            ##############
            #............#
            #..^.{prop}#...s..#
            #.....#......#
            ##############
            """).Start();
        var turnedToTheEnemy = false;
        for (var tick = 0; tick < 90; tick++)
        {
            game.Tick();
            // Once set, the flag stays set, so it is enough that the turret takes the enemy at one
            // tick of the 90.
            turnedToTheEnemy |= Player.autoTargeting!.nearestObj == Opponent.Entity;
        }

        Assert.Equal(name != null, turnedToTheEnemy);
        if (name == null) return;

        // The gun's barrel is named as the explosive one is.
        var standing = prop == '!' ? World.Find<RedBarrel>()!.Entity : World.FindByName(name)!;
        // A prop counts as shot away when its entity is gone or when only its collider is off. The
        // second at the end lets the turret choose again.
        game.KeyDown(Key.Space).WaitUntil(() => !standing.IsAlive() || !standing.Get<Collider>().Enabled, 3).KeyUp(Key.Space).Wait(1);
        Assert.NotEqual(Opponent.Entity, Player.autoTargeting!.nearestObj);
    }

    [Fact]
    public void An_enemy_drawn_at_the_side_of_the_screen_is_aimed_at_though_its_middle_is_beyond_the_edge_and_one_wholly_beyond_is_not()
    {
        using var game = new FiringRange("""
            ############################
            #..........................#
            #..>....................s..#
            #..........................#
            ############################
            """).Start();
        var enemy = Opponent.Entity;

        void PutAtTheRightEdge(float across)
        {
            var camera = Camera.Main!;
            // Two points at the same place on the screen, at depths 1 and 30, give the line of
            // sight through it. The enemy goes where that line meets its own height: with heights
            // of 9 and -11 and an enemy at -1, that is 10 / 20, or halfway.
            var (near, far) = (camera.ViewportToWorld(new Vector3(across, 0.5f, 1)), camera.ViewportToWorld(new Vector3(across, 0.5f, 30)));
            var way = (enemy.Position.Y - near.Y) / (far.Y - near.Y);
            enemy.Position = near + (far - near) * way;

            // Each target looks at the screen once a second.
            game.Wait(1.2f);
        }

        // The right edge of the window is at 1, so this puts the enemy's middle more than half a
        // window's width beyond it.
        PutAtTheRightEdge(1.6f);
        Assert.False(Opponent.objOnScreen!.isObjectOnScreen);
        Assert.Null(Player.autoTargeting!.nearestObj);

        // The player sees half of it, and so does the turret.
        PutAtTheRightEdge(1.02f);
        Assert.True(Opponent.objOnScreen.isObjectOnScreen);
        Assert.Equal(enemy, Player.autoTargeting.nearestObj);
    }

    [Fact]
    public void The_turret_leaves_a_barrel_the_moment_it_goes_off_though_a_crate_stands_behind_it()
    {
        using var game = new FiringRange("""
            ##############
            #.#s#........#
            #.###........#
            #............#
            #..>..!..x...#
            #............#
            ##############
            """).Start();
        var barrel = World.Find<RedBarrel>()!;
        game.WaitUntil(() => Player.autoTargeting!.nearestObj == barrel.Entity, 3);

        barrel.Explode();
        game.Tick(2);
        // The barrel's entity is still there two ticks after the blast, so the turret did not drop
        // it merely because it had vanished.
        Assert.True(barrel.Entity.IsAlive());
        Assert.Equal("Crate", Player.autoTargeting!.nearestObj?.Name);
    }

    [Fact]
    public void A_shell_flies_over_water_and_litter_and_stops_at_the_first_wall()
    {
        using var game = (new FiringRange("""
            ##############
            #............#
            #..>..~~...s.#
            #.....~~.....#
            #............#
            #.......#....#
            #............#
            ##############
            """) with { SteeringVariant = 1 }).Start();
        AimAt(Opponent.Entity.Position);
        game.Press(Key.Space).WaitUntil(() => Opponent.Lost() > 0, 2).Wait(1.2f);

        // In this row a wall stands in column 8, between the player in column 3 and the enemy in
        // column 11.
        game.PlacePlayer(3, 5);
        Opponent.Entity.Position = new Cell(11, 5).World;
        game.Tick(3);
        AimAt(Opponent.Entity.Position);
        // Catches the shell after it has stopped but before its entity is removed, while its
        // position can still be read.
        game.Press(Key.Space).WaitUntil(() => World.Find<StandardAmmo>() is { active: false }, 2);
        // The wall's near face is at 7.5, half a cell before the middle of column 8.
        Assert.InRange(World.Find<StandardAmmo>()!.Entity.Position.X, 7, 7.5f);
        game.Wait(1);
        // The loss is still that of the first shell alone, so the second did not get past the
        // wall.
        Assert.Equal(Damage, Opponent.Lost(), 0.01f);
    }

    [Fact]
    public void A_near_miss_is_steered_onto_the_enemy()
    {
        using var game = (Duel with { SteeringVariant = 1 }).Start();
        DataTank.playerTank[0].pullAngle = 30;
        // The enemy is at 90, so the shell starts 13 degrees off and would pass more than a unit
        // to the side at five cells. The wait that follows is the check.
        Player.cannon.tr.Euler = new Vector3(0, 103, 0);
        game.Press(Key.Space).WaitUntil(() => Opponent.Lost() > 0, 2);
    }

    [Fact]
    public void A_steered_shell_of_the_player_stops_turning_once_its_turning_is_spent()
    {
        using var game = Yard.Start();
        (TankRow.Current.turningAngle, TankRow.Current.detachmentThreshold) = (0.25f, 1);
        var mark = World.Spawn(new Entity("Mark"));
        // From the shell, the mark is 4 along X and -4 along Z, a heading of 135, while the shell
        // starts at 90. Steering without a limit would carry it past the range allowed below.
        mark.Position = new Vector3(12, -0.5f, -7);
        var shell = World.Spawn(Shells.Player, new Vector3(8, -0.5f, -3), Maths.Euler(0, 90, 0)).Get<StandardAmmo>();
        shell.StartMove(BaseBullet.Target.Enemy, mark);

        game.Wait(0.3f);
        var turned = shell.Entity.Heading();
        game.Wait(0.3f);

        // Four steps of a quarter each take it part of the way round, and then it flies on as it points.
        Assert.InRange(turned, 110, 130);
        // The same heading 0.3 seconds later shows that the turning is over, and not just slow.
        Assert.Equal(turned, shell.Entity.Heading(), 0.01f);
        Assert.Equal(-0.5f, shell.Entity.Position.Y, 0.001f);
    }

    [Fact]
    public void An_incendiary_shell_burns()
    {
        using var game = (Duel with { Items = [(ModType.Incendiary_ammo, [0.25f, 2, 0.5f])] }).Start().ShootOnce();
        // Half the damage comes with the hit, and burning adds the other half during the wait.
        Assert.Equal(Damage * 0.5f, Opponent.Lost(), 0.01f);
        game.Wait(3);
        Assert.Equal(Damage, Opponent.Lost(), 0.01f);
    }

    [Fact]
    public void A_cryo_shell_freezes_for_a_while()
    {
        using var game = (Duel with { Items = [(ModType.Cryo_rounds, [0.5f, 0.3f, 2, 0.4f])] }).Start();
        var rate = Opponent.cannon.rateOfFire;
        game.ShootOnce();
        Assert.Equal(Damage * 0.5f, Opponent.Lost(), 0.01f);
        // The gun's rate is the time between its shots, so a larger value is slower: 1 + 0.3 + 0.4
        // = 1.7 times.
        Assert.Equal(rate * 1.7f, Opponent.cannon.rateOfFire, 0.001f);
        game.Wait(2.1f);
        Assert.Equal(rate, Opponent.cannon.rateOfFire, 0.001f);
    }

    [Theory]
    [InlineData(ModType.High_caliber, new[] { 2, 1.5f, 3 }, 2)]
    [InlineData(ModType.Critical_hit, new[] { 1f, 3 }, 3)]
    [InlineData(ModType.Double_tap, new[] { 0.6f }, 1.2f)]
    public void An_item_multiplies_what_one_shot_deals(ModType item, float[] values, float factor)
    {
        // ShootOnce returns at the first loss. Five ticks more let the second shell of a double
        // tap land: 0.6 + 0.6 = 1.2.
        using var game = (Duel with { Items = [(item, values)] }).Start().ShootOnce().Tick(5);
        Assert.Equal(Damage * factor, Opponent.Lost(), 0.01f);
        // A double tap still counts as one shot, though two shells deal damage.
        Assert.Equal(1, Global.shotsMade);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(3, true)]
    public void A_high_calibre_shell_is_wide_enough_to_catch_a_near_miss(float hitbox, bool hits)
    {
        using var game = (Duel with { SteeringVariant = 1, Items = [(ModType.High_caliber, [1, 1, hitbox])] }).Start();
        // Without pull, steering cannot turn the miss into a hit, so only the shell's width
        // decides.
        DataTank.playerTank[0].pullAngle = 0;

        // The shell's line passes the hit box a little more than its own plain radius away.
        float plainRadius = Shells.HighCaliber().Get<BaseBullet>().collider.Radius;
        var box = Opponent.hitCollider.Get<BoxCollider>().Bounds;
        // The aim is level with the middle of the box, so the slanting line passes the nearer
        // corner by less than 2.3 radii but more than one. A factor of 1 misses and a factor of 3
        // hits.
        AimAt(box.Center with { Z = box.Max.Z + plainRadius * 2.3f });

        game.Press(Key.Space).WaitUntil(() => World.Find<StandardAmmo>() is null, 4);
        // Having no shell in the world would also be true if none had been fired, so the shot
        // itself is checked.
        Assert.Equal(1, Global.shotsMade);
        Assert.Equal(hits, Opponent.Lost() > 0);
    }

    [Fact]
    public void A_high_calibre_shell_flies_at_its_speed_factor()
    {
        using var game = (Duel with { Items = [(ModType.High_caliber, [1, 1.5f, 1])] }).Start().Aimed();
        game.Press(Key.Space).WaitUntil(() => World.Find<StandardAmmo>() is { active: true }, 1).Tick();

        // A pushed shell has mass 1, so it flies at a fiftieth of its speed value.
        var shell = World.Find<StandardAmmo>()!;
        Assert.Equal(Player.cannon.standardSpeed * 1.5f / 50, shell.rigid.Velocity.Length(), 0.01f);
    }

    [Fact]
    public void The_gunpowder_blast_spares_the_enemy_that_took_the_shell_and_nanobots_heal()
    {
        using var game = (Pair with { Items = [(ModType.Gunpowder_mix, [2.5f, 0.5f]), (ModType.Nanobots, [0.25f])] }).Start();
        // The player has to be hurt first, or healing would not show.
        Hit(100);
        game.ShootOnce();
        // The opponent loses the shell's damage only; the blast's half goes to the neighbour.
        Assert.Equal((Damage, Damage / 2), (Opponent.Lost(), Bystander.Lost()));
        // The healing is a quarter of the shell's damage. A share of the blast as well would make
        // it three eighths.
        Assert.Equal(Player.maxLifes - 100 + Damage / 4, Player.lifes, 0.01f);
    }

    [Fact]
    public void A_homing_missile_arcs_over_a_wall_and_ends_when_its_target_is_a_wreck()
    {
        using var game = new FiringRange("""
            ###############
            #......#....s.#
            #..>...#......#
            #......#....s.#
            ###############
            """) { Tank = 1 }.Start();
        Player.cannon.FireHoming(Opponent.Entity);
        // The extra wait lets the first missile be gone, so that the last check concerns only the
        // second.
        game.WaitUntil(() => Opponent.Lost() > 0, 4).Wait(1.1f);
        Assert.Equal(TankRow.Current.homingDamage, Opponent.Lost());

        Player.cannon.FireHoming(Opponent.Entity);
        game.Wait(0.5f);
        Opponent.Kill();
        game.Wait(1.2f);
        Assert.Null(World.Find<HomingMissile>());
    }

    [Fact]
    public void A_bouncing_shell_glances_off_two_walls_and_ends_at_the_third()
    {
        using var game = Yard.Start();
        var shell = World.Spawn(Shells.Bouncing, new Vector3(8, -0.5f, -3), Maths.Euler(0, 30, 0)).Get<BounceBullet>();
        (shell.power, shell.speed, shell.special) = (40, 400, [2, 0.5f]);
        shell.StartMove(BaseBullet.Target.Player);

        game.WaitUntil(() => shell.power == 20, 1).Tick(5);
        // Bouncing off the north wall turns the Z part of the direction round: 180 - 30 = 150.
        Assert.Equal(150, shell.Entity.Heading(), 1f);
        game.WaitUntil(() => !shell.active, 3);
        // Each bounce halves the power, 40 to 20 to 10, and the third wall stops the shell without
        // halving it again.
        Assert.Equal(10, shell.power);
    }

    [Fact]
    public void An_enemy_shell_can_be_shot_down()
    {
        using var game = (Duel with { EnemiesShoot = true }).Start().Aimed();
        // Without spread the enemy's shell comes straight along the line on which the player's
        // turret is aimed, so the two shells meet.
        Opponent.cannon.angleRand = 0;
        var life = Player.lifes;
        // The player has not fired yet, so an active shell here is an enemy's.
        game.WaitUntil(() => World.FindAll<StandardAmmo>().Exists(shell => shell.active)).Press(Key.Space).Wait(1.2f);
        Assert.Equal((life, 0), (Player.lifes, Opponent.Lost()));
    }

    [Fact]
    public void A_burst_takes_the_barrels_in_turn_and_then_reloads()
    {
        using var game = Yard.Start();
        var model = TankModels.Enemy(EnemyAI.TankType.Double);
        var gun = Guns.Enemy(EnemyGun.Straight, model);
        (gun.maxShootsInRow, gun.rateOfFire, gun.reloadTime) = (3, 0.2f, 1);
        World.Spawn(model.Root.At(12, -1, -3));
        var shots = new List<(int Barrel, float Time)>();
        gun.Fired += barrel => shots.Add((barrel, Time.Now));

        while (shots.Count < 4)
        {
            game.Tick();
            // Fire is called at every tick, and the gun itself holds back until its next shot is
            // due.
            gun.Fire();
        }

        // Three shots make a burst over two barrels. The fourth shot begins a new burst at barrel
        // 0 and does not go on to barrel 1.
        Assert.Equal([0, 1, 0, 0], shots.Select(shot => shot.Barrel));
        // Each shot is paired with the next, so four shots give three gaps; rounding to a tenth
        // hides the length of a tick.
        Assert.Equal([0.2, 0.2, 1], shots.Zip(shots.Skip(1), (a, b) => Math.Round(b.Time - a.Time, 1)));
    }

    [Fact]
    public void A_heavy_tanks_shell_splashes_on_the_neighbour_only()
    {
        using var game = (Pair with { Tank = 4 }).Start();
        // The side rifle's own shots would add to the losses measured below.
        Player.Entity.FindInChildren<SideRifle>()!.Enabled = false;
        // This takes the neighbour from one column behind the opponent to 0.3 before it and 1.3 to
        // its side: within the splash, but off the shell's line.
        Bystander.Entity.Position += new Vector3(-1.3f, 0, 0.3f);
        game.Wait(0.5f);
        var before = (Opponent: Opponent.Lost(), Bystander: Bystander.Lost());
        Player.cannon.tr.Euler = new Vector3(0, 90, 0);
        Player.cannon.Fire();
        game.Wait(1);
        Assert.Equal(Damage, Opponent.Lost() - before.Opponent, 0.01f);
        Assert.Equal(TankRow.Current.aoeDamage, Bystander.Lost() - before.Bystander, 0.01f);
    }

    [Fact]
    public void A_barrage_marks_the_player_before_it_falls_and_its_marks_go_with_its_gun()
    {
        using var game = new FiringRange("""
            ##############
            #.....#......#
            #..^..#..r...#
            #.....#......#
            ##############
            """) { EnemiesShoot = true, Tank = 1 }.Start();
        var gun = Opponent.cannon;
        game.WaitUntil(() => gun.barrageCircle!.Active);
        Assert.Null(World.Find<MortarBomb>());
        game.WaitUntil(() => World.Find<MortarBomb>() != null);
        // The second mark has no parent, so it would not go with the gun's entity by itself.
        Assert.Null(gun.barrageCircle2!.Parent);

        // The gun is killed while a mark is showing; otherwise the last check could pass with
        // nothing to clear away.
        game.WaitUntil(() => gun.barrageCircle!.Active);
        Opponent.Kill();
        game.Tick(2);
        Assert.False(gun.barrageCircle!.Active || gun.barrageCircle2.Active);
    }

    /// <summary>
    /// Read afresh at each use, so it follows the row of the tank now in play.
    /// </summary>
    static float Damage => TankRow.Current.standardDamage;
}
