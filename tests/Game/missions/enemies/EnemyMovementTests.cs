/*
 * Checks how enemies drive: finding a way round obstacles, keeping to an area, chasing and giving
 * up, attacking a base and being pushed. Tests start a map or a duel, and some subscribe to
 * Ticked, so that a rule is checked in each tick and a brief breach fails as well. The rest wait,
 * within a time limit, for a state to be reached.
 */
using static Sentrix.Tests.Enemies.Skirmish;

namespace Sentrix.Tests.Enemies;

public sealed class EnemyMovementTests
{
    /// <summary>
    /// The walls leave gaps by turns at the bottom, the top and the bottom, so the pack has to
    /// weave through three of them to reach the player.
    /// </summary>
    const string Maze = """
        ####################
        #.....#......#.....#
        #..>..#......#.d.d.#
        #.....#..#...#.....#
        #.....#..#...#.d.d.#
        #........#.........#
        #........#.....d...#
        ####################
        """;

    const string Grove = """
        ####################
        #..................#
        #..>.....T.........#
        #..................#
        #.....O...."...d.d.#
        #........T....~~d..#
        #.............~~.d.#
        #..O.........~~....#
        ####################
        """;

    /// <summary>The maze's pack has arrived only once it is round the walls, in the player's room.</summary>
    public static TheoryData<string, float> Packs => new()
    {
        { Maze, 6.5f },
        { Grove, float.PositiveInfinity },
    };

    [Theory]
    [MemberData(nameof(Packs))]
    public void An_alarmed_pack_finds_its_way_to_the_player_without_overlapping_or_entering_what_stops_it(string map, float arrivedWestOf)
    {
        using var game = Start(map);
        var stage = World.Find<StageGround>()!.stage;
        Foes.ForEach(enemy => enemy.SurviveMode());
        // A set, so a tank counts once and stays counted when the others crowd it away again.
        var arrived = new HashSet<EnemyAI>();
        game.Ticked += () =>
        {
            foreach (var enemy in Foes)
            {
                var place = enemy.Entity.Position;
                // The probe is raised by 0.5 and has a radius of 0.45, so it stays clear of the
                // ground and finds only what the tank has driven into.
                Assert.Empty(Physics.OverlapSphere(place + Vector3.UnitY * 0.5f, 0.45f, Layers.Mask(GameLayers.Default)));
                Assert.DoesNotContain(Foes, other => other != enemy && Vector3.Distance(other.Entity.Position, place) < 1.1f);
                // Map rows grow towards -Z, hence the changed sign.
                Assert.True(Shoreline.WaterShare(stage, place.X, -place.Z) < 0.5f, $"An enemy drove into the water at {place}.");
                if (enemy.DistanceToPlayer() < 4 && place.X < arrivedWestOf) arrived.Add(enemy);
            }
        };

        game.WaitUntil(() => arrived.Count == Foes.Count, 60);
    }

    [Fact]
    public void A_roamer_keeps_moving_within_its_area()
    {
        // The pairs have to go first: the second replacement then meets only the d in the bottom
        // row and makes it the single roamer. The gap below the wall in column 13 stays open, so
        // only the area rule keeps the tank in.
        using var game = Start(Maze.Replace("d.d", "...").Replace('d', '1'), header: """
            objectives: finish
            enemy 1: standard, area 1
            area 1: 14,1..18,6
            """);
        var driven = 0f;
        game.Ticked += () =>
        {
            // Adds up speed times tick length, the path driven, so a tank that stood still inside
            // its area would fail too.
            driven += Foes[0].navAgent.Velocity.Length() * Time.Delta;
            Assert.True(Foes[0].Entity.Position.X > 13.4f);
        };

        game.Wait(40);

        Assert.True(driven > 15, $"It drove only {driven}.");
    }

    [Fact]
    public void A_chaser_that_loses_the_player_goes_back_to_its_post()
    {
        using var game = Duel('d');
        var mover = Foes[0].enemyAIMove;
        // Lets the chase get close before the player is moved away, so that the tank has really
        // left its post.
        game.WaitUntil(() => Foes[0].DistanceToPlayer() < 3).PlacePlayer(15, 3);

        game.WaitUntil(() => Vector3.Distance(mover.Entity.Position, mover.startPosition) < 0.3f);
    }

    /// <summary>
    /// The boost is switched on after the start, so the alarm is cleared before watching. The wait
    /// is expected to run out after 8 s without the tank ever taking the player as its target.
    /// </summary>
    [Fact]
    public void Under_the_stealth_boost_an_ordinary_tank_does_not_chase()
    {
        using var game = Duel('d');
        Boosts.stealth = true;
        Foes[0].AlarmOff();

        Assert.False(game.TryWaitUntil(() => Foes[0].target == EnemyAI.Target.player, 8));
    }

    /// <summary>
    /// The wall in column 3 seals the player in, which leaves the base as the only thing to drive
    /// to.
    /// </summary>
    [Fact]
    public void Left_alone_attackers_drive_to_the_defended_object_and_destroy_it()
    {
        using var game = Start("""
            ######################
            #..#........#......s.#
            #>.#..@.....#........#
            #..#.................#
            #..#...............d.#
            ######################
            """, header: "objectives: defend 4");

        game.WaitUntil(() => DefendObject.instance.destroyed, 60);
    }

    [Fact]
    public void A_radar_sets_tanks_hunting_that_have_seen_nothing_until_the_alarm_ends()
    {
        // Ability 2 is the radar, and a speed of 0 keeps the tanks from coming across the player
        // by driving.
        using var game = Duel('s', row => (row.moveSpeed, row.ability) = (0, 2));
        var unaware = Foes[1];
        game.PlacePlayer(1, 1);

        game.WaitUntil(() => unaware.alarm && unaware.enemyAIMove.chasePlayer, 1);
        game.Wait(DataGlobal.globalValues.aggroFollowTime + 0.1f);

        Assert.False(unaware.alarm || unaware.enemyAIMove.chasePlayer);
    }

    [Fact]
    public void A_push_never_drives_a_tank_into_a_wall()
    {
        using var game = Duel('s', Parked);
        // Pushes again in each tick, far harder than a single hit would. The lower bound shows
        // that the tank ended up close to the wall, the upper one that it did not enter it.
        game.Ticked += () => Foes[0].enemyAIMove.Push(Vector3.UnitX);

        game.Wait(25);

        Assert.InRange(Foes[0].Entity.Position.X, 9.5f, 10.01f);
    }
}
