using static Sentrix.Tests.Tank.Field;

namespace Sentrix.Tests.Tank;

public class DrivingTests
{
    [Fact]
    public void Holding_D_swings_the_hull_speeds_up_and_leaves_tracks_and_the_tank_then_coasts_to_rest()
    {
        using var game = Yard.Start();
        game.KeyDown(Key.D).Wait(0.7f);
        Assert.InRange(Player.body.Heading(), 88, 91);
        Assert.InRange(Player.rigid.Velocity.Length() / (Player.startMoveSpeed * TankController.SpeedScale), 0.98f, 1.001f);

        // Physics steps at 50 Hz and the picture at 60: each tick must still advance the tank by the same way.
        game.Wait(0.5f);
        var strides = Enumerable.Range(0, 30).Select(_ => -Player.Entity.Position.X + XAfterTick(game)).ToList();
        Assert.InRange(strides.Max() - strides.Min(), 0, 0.002f);
        Assert.All(Player.Entity.FindAllInChildren<SkidmarkGenerator>(), track => Assert.True(track.skidmarks!.mesh.TriangleCount > 6));

        var released = Player.Entity.Position;
        game.KeyUp(Key.D).Wait(0.6f);
        var stopped = Player.Entity.Position;
        Assert.InRange(stopped.X - released.X, 0.3f, 1);
        game.Wait(2);
        Assert.InRange(Vector3.Distance(stopped, Player.Entity.Position), 0, 0.01f);
    }

    [Fact]
    public void The_tank_slides_along_a_wall_with_sparks_that_end_when_it_turns_away()
    {
        using var game = Yard.Start();
        game.KeyDown(Key.D).KeyDown(Key.W).WaitUntil(() => Player.spark!.Active, 3);
        var touched = Player.Entity.Position;
        game.Wait(2);
        Assert.True(Player.spark!.Active);
        Assert.True(Player.Entity.Position.X > touched.X + 3);
        Assert.Equal(touched.Z, Player.Entity.Position.Z, 0.05f);

        game.KeyUp(Key.W).Hold(Key.S, 0.7f);
        Assert.False(Player.spark.Active);
    }

    /// <summary>
    /// Dead on into the east wall, and aslant into it and then into the corner with the north wall, with the smallest model and the
    /// longest: no part of the hull that the picture shows may go into a wall further than the shade of a pixel.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { Key.D })]
    [InlineData(0, new[] { Key.W, Key.D })]
    [InlineData(6, new[] { Key.D })]
    [InlineData(6, new[] { Key.W, Key.D })]
    public void A_tank_driven_into_walls_stops_where_its_model_meets_them(int model, Key[] keys)
    {
        const float DrawnFace = 0.475f, Hair = 0.05f;

        using var game = (Yard with { Tank = model }).Start();
        game.PlacePlayer(18, 4);
        var hull = Player.body.Child("Chassis/Suspension/Model");
        var outline = Footprint.Outline(hull.Get<MeshRenderer>().Mesh!, 0.05f, 0.6f);
        var (east, north) = (float.NegativeInfinity, float.NegativeInfinity);
        game.Ticked += () =>
        {
            foreach (var point in outline)
            {
                var world = hull.TransformPoint(new Vector3(point.X, 0.3f, point.Y));
                (east, north) = (MathF.Max(east, world.X), MathF.Max(north, world.Z));
            }
        };

        foreach (var key in keys) game.KeyDown(key);
        game.Wait(4);
        Assert.InRange(east, 22, 23 - DrawnFace + Hair);
        if (keys.Length > 1) Assert.InRange(north, -1.5f, -DrawnFace + Hair);
    }

    /// <summary>A tree, a rock and a bush in the tank's way east, and a river that runs aslant.</summary>
    static FiringRange Orchard => new("""
        ####################
        #..................#
        #..^....T..........#
        #..................#
        #.......O..........#
        #..................#
        #......."..........#
        #..................#
        #........~~.......s#
        #.......~~.........#
        #......~~..........#
        ####################
        """);

    [Theory]
    [InlineData(2, 0)]
    [InlineData(2, -0.2f)]
    [InlineData(4, 0)]
    [InlineData(4, 0.3f)]
    [InlineData(6, 0)]
    [InlineData(9, 0)]
    public void Holding_D_the_tank_slides_round_a_tree_a_rock_or_along_a_river_and_crushes_a_bush(int row, float offset)
    {
        using var game = Orchard.Start();
        game.PlacePlayer(3, row);
        Player.Entity.Position += new Vector3(0, 0, offset);
        Player.body.Euler = new Vector3(0, 90, 0);
        game.Tick(3);

        // Nowhere round its edge may the hull stand over the water that the ground shows.
        var stage = Orchard.Stage;
        var wettest = 0f;
        game.Ticked += () =>
        {
            for (var angle = 0f; angle < MathF.Tau; angle += MathF.Tau / 12)
            {
                var edge = Player.Entity.Position + new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle)) * HullReach;
                wettest = MathF.Max(wettest, Shoreline.WaterShare(stage, edge.X, -edge.Z));
            }
        };
        game.Hold(Key.D, 3);
        Assert.True(Player.Entity.Position.X > 10, $"it got no further east than {Player.Entity.Position.X}");
        Assert.True(wettest < 0.5f, $"its hull went out over the water, where {wettest} of the ground is wet");
        Assert.Equal(row != 6, World.FindAllByTag(Tags.Breakable).Count > 0);
    }

    /// <summary>A tank trap is three girders welded crosswise: round enough, seen from above, to be passed like a rock.</summary>
    static FiringRange Roadblock => new("""
        ####################
        #..................#
        #..^....X..........#
        #..................#
        #.................s#
        ####################
        """);

    [Theory]
    [InlineData(0.25f)]
    [InlineData(-0.35f)]
    public void Holding_D_the_tank_slides_round_a_tank_trap_that_it_meets_off_its_middle(float offset)
    {
        using var game = Roadblock.Start();
        game.PlacePlayer(3, 2);
        Player.Entity.Position += new Vector3(0, 0, offset);
        Player.body.Euler = new Vector3(0, 90, 0);
        game.Tick(3);

        game.Hold(Key.D, 3);
        Assert.True(Player.Entity.Position.X > 10, $"it got no further east than {Player.Entity.Position.X}");
    }

    /// <summary>A crate and sandbags standing alone north of the tank.</summary>
    static FiringRange Blocks => new("""
        ##############
        #............#
        #............#
        #............#
        #............#
        #............#
        #....x...=...#
        #............#
        #............#
        #.^.........s#
        ##############
        """);

    /// <summary>
    /// Holding W, the tank passes a block that it meets off its middle: it slides off the corner of the crate or of the sandbags. Met at
    /// its middle, the sandbags stop it.
    /// </summary>
    [Theory]
    [InlineData(5, 8, 0.3f, 6, true)]
    [InlineData(5, 8, -0.3f, 6, true)]
    [InlineData(9, 8, 0.35f, 6, true)]
    [InlineData(9, 8, 0, 6, false)]
    public void Holding_W_the_tank_slides_off_the_corner_of_a_block_that_it_meets_off_its_middle(int x, int y, float offset, int past, bool passes)
    {
        using var game = Blocks.Start();
        game.PlacePlayer(x, y);
        Player.Entity.Position += new Vector3(offset, 0, 0);
        Player.body.Euler = Vector3.Zero;
        game.Tick(3);

        game.Hold(Key.W, 5);
        var row = -Player.Entity.Position.Z;
        Assert.True(passes == row < past - 0.5f, $"it ended at {Player.Entity.Position.X}, {row}");
        if (!passes) Assert.Equal(x + offset, Player.Entity.Position.X, 0.05f);
    }

    /// <summary>A lane one cell wide between a wall and a river, as on the way to a bridge.</summary>
    static FiringRange Towpath => new("""
        ###############
        #.............#
        #..############
        #.>...........#
        #~~~~~~~~~~~~~#
        #~~~~~~~~~~~~~#
        #............s#
        ###############
        """);

    [Fact]
    public void A_tank_fits_along_a_bank_between_the_water_and_a_wall_a_cell_away()
    {
        // It starts along the lane: a hull is longer than the lane is wide, and could not stand across it.
        using var game = Towpath.Start();
        game.Tick(3);
        Assert.Equal(-3, Player.Entity.Position.Z, 0.005f);
        Assert.False(Player.spark!.Active);

        game.Hold(Key.D, 3);
        Assert.True(Player.Entity.Position.X > 10, $"it got no further east than {Player.Entity.Position.X}");
    }

    /// <summary>A pond three cells wide and two deep, its corners rounded as the ground draws them.</summary>
    static FiringRange Pond => new("""
        ##############
        #............#
        #............#
        #....~~~.....#
        #....~~~.....#
        #............#
        #............#
        #............#
        #.^.........s#
        ##############
        """);

    /// <summary>
    /// Holding W at a pond, met within its rounded corner, the tank slides on round it at once and drives on beside it; met across its
    /// straight middle, it stops at the water's edge. Either way its hull stays off the water.
    /// </summary>
    [Theory]
    [InlineData(4.6f, true)]
    [InlineData(4.7f, true)]
    [InlineData(4.8f, true)]
    [InlineData(7.2f, true)]
    [InlineData(7.3f, true)]
    [InlineData(7.4f, true)]
    [InlineData(6, false)]
    public void Holding_W_the_tank_slides_round_the_rounded_corner_of_a_pond(float x, bool passes)
    {
        const float PondNearEdge = 4.5f;

        using var game = Pond.Start();
        Player.Entity.Position = Player.Entity.Position with { X = x, Z = -6.5f };
        Player.body.Euler = Vector3.Zero;
        game.Tick(3);

        var wettest = 0f;
        game.Ticked += () =>
        {
            for (var angle = 0f; angle < MathF.Tau; angle += MathF.Tau / 12)
            {
                var edge = Player.Entity.Position + new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle)) * HullReach;
                wettest = MathF.Max(wettest, Shoreline.WaterShare(Pond.Stage, edge.X, -edge.Z));
            }
        };
        game.Hold(Key.W, 1.5f);
        var row = -Player.Entity.Position.Z;
        Assert.True(passes == row < PondNearEdge - 0.5f, $"it ended at {Player.Entity.Position.X}, {row}");
        Assert.True(wettest < 0.5f, $"its hull went out over the water, where {wettest} of the ground is wet");
    }

    /// <summary>A river with a bridge two cells wide across it.</summary>
    static FiringRange Crossing => new("""
        ####################
        #.........~~~......#
        #.........~~~......#
        #.........~~~......#
        #.........~~~......#
        #.........___......#
        #.........___......#
        #.........~~~......#
        #.........~~~......#
        #.........~~~......#
        #.........~~~.....s#
        ####################
        """);

    /// <summary>
    /// Holding D towards a bridge, a tank that is not lined up with it, even one whose hull is wholly beside it, drives onto it by
    /// itself; one further off stops at the bank.
    /// </summary>
    [Theory]
    [InlineData(5.5f, true)]
    [InlineData(4, true)]
    [InlineData(3.75f, true)]
    [InlineData(7.25f, true)]
    [InlineData(3.25f, false)]
    [InlineData(7.75f, false)]
    public void Holding_D_the_tank_drives_onto_a_bridge_that_it_is_not_lined_up_with(float row, bool crosses)
    {
        const float BankFace = 9.5f, FarBank = 12.5f;

        using var game = Crossing.Start();
        Player.Entity.Position = Player.Entity.Position with { X = 6, Z = -row };
        Player.body.Euler = new Vector3(0, 90, 0);
        game.Tick(3);

        game.Hold(Key.D, 3);
        var end = Player.Entity.Position;
        Assert.True(crosses == end.X > FarBank, $"it ended at {end.X}, {-end.Z}");
        if (!crosses) Assert.True(end.X > BankFace - 1, $"it stopped short of the bank, at {end.X}");
    }

    /// <summary>A pair of blocks, and a wall with a gateway two cells wide.</summary>
    static FiringRange Gateway => new("""
        ##############
        #............#
        #.......##...#
        #............#
        #####..#######
        #............#
        #...........s#
        ##############
        """);

    /// <summary>
    /// Holding S against a wall beside a gateway, a tank whose hull is a little off the gateway goes through it; one further off stops
    /// at the wall. A block met dead on in line with its end is gone round.
    /// </summary>
    [Theory]
    [InlineData(7.0f, 3, true)]
    [InlineData(7.6f, 3, false)]
    [InlineData(8.0f, 1, true)]
    [InlineData(8.5f, 1, false)]
    public void Holding_S_the_tank_goes_round_the_near_end_of_what_it_meets_head_on(float x, int row, bool passes)
    {
        using var game = Gateway.Start();
        Player.Entity.Position = Player.Entity.Position with { X = x, Z = -row };
        Player.body.Euler = new Vector3(0, 180, 0);
        game.Tick(3);

        game.Hold(Key.S, 3);
        var end = Player.Entity.Position;
        Assert.True(passes == -end.Z > row + 1.2f, $"it ended at {end.X}, {-end.Z}");
        if (!passes) Assert.Equal(x, end.X, 0.05f);
    }

    [Fact]
    public void Sparks_end_with_an_enemy_that_dies_against_the_hull()
    {
        using var game = Duel.Start();
        game.KeyDown(Key.D).WaitUntil(() => Player.spark!.Active, 4);
        Opponent.Kill();
        game.Tick(4);
        Assert.False(Player.spark!.Active);
    }

    [Fact]
    public void A_crushed_prop_slows_the_tank_for_a_moment()
    {
        using var game = Yard.Start();
        Player.BreakableCollision();
        Assert.Equal(0.5f, SpeedShare, 0.001f);
        game.Wait(0.12f);
        Assert.Equal(0.8f, SpeedShare, 0.001f);
        game.Wait(0.3f);
        Assert.Equal(1, SpeedShare, 0.001f);
    }

    [Fact]
    public void A_freeze_that_outlasts_a_speed_pick_up_leaves_the_normal_speed()
    {
        using var game = Yard.Start();
        Player.SpeedBoost();
        game.Wait(4);
        Hit(1, EnemyAI.DamageType.CRYO, 1, 0.7f, 3, 0.5f);
        game.Wait(2);
        Assert.Equal(0.5f, SpeedShare, 0.001f);
        game.Wait(1.2f);
        Assert.Equal(1, SpeedShare, 0.001f);
        Assert.False(Player.cryoFX.Active);
    }

    [Fact]
    public void A_slowing_zone_that_vanishes_leaves_no_trace_on_the_next_pick_up()
    {
        using var game = Yard.Start();
        var zone = World.Spawn(new Entity("Zone").Tagged(Tags.Emp).OnLayer(GameLayers.SlowZone).At(Player.Entity.Position)
            .With(new SphereCollider { Radius = 2, IsTrigger = true }));
        game.Tick(3);
        Assert.Equal(DataAbilities.ability[2].value, SpeedShare, 0.001f);

        zone.Destroy();
        game.Tick(3);
        Player.SpeedBoost();
        Assert.True(SpeedShare > 1);
        game.Wait(5.1f);
        Assert.Equal(1, SpeedShare, 0.001f);
    }

    [Fact]
    public void A_track_mark_keeps_only_its_newest_sections()
    {
        using var game = TestGame.Empty();
        var marks = Skidmarks.CreateSkidmarks("Test", Material.Transparent, 0.01f);
        Assert.Equal(-1, marks.AddSkidMark(Vector3.Zero, Vector3.UnitY, 0, -1));

        var last = -1;
        for (var z = 0; z < 40; z++) last = marks.AddSkidMark(new Vector3(0, 0, z), Vector3.UnitY, 2, last);
        game.Wait(0.25f);

        var corners = marks.mesh.Vertices.ToArray();
        Assert.Equal((9f, 39f), (corners.Min(corner => corner.Position.Z), corners.Max(corner => corner.Position.Z)));
        Assert.All(corners, corner => Assert.Equal((0.13f, (byte)255), (MathF.Abs(corner.Position.X), corner.Color.A)));
    }

    /// <summary>How far the hull's tracks reach from the tank's middle.</summary>
    const float HullReach = 0.45f;

    static float SpeedShare => Player.tankMoveSpeed / Player.startMoveSpeed;

    static float XAfterTick(TestGame game)
    {
        game.Tick();
        return Player.Entity.Position.X;
    }
}
