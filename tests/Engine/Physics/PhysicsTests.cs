/*
 * Checks how bodies move, collide and report contacts, and how rays and overlap queries pick
 * colliders. Tank and Shell spawn a body with a Recorder, which logs its callbacks by entity name
 * and lets a test act inside a physics step or a contact. Run then plays the scene, and the test
 * compares the final position with one worked out from the sizes. Default shapes reach 0.5 from
 * their middle, apart from the capsule's longer axis.
 */
using Sentrix.Engine;

namespace Sentrix.Tests.Simulation;

public sealed class PhysicsTests : Sandbox
{
    sealed class Recorder : Component
    {
        public readonly List<string> events = [];
        /// <summary>
        /// The stepping hook stands in for a driver: tests write the velocity anew at each physics
        /// step, so that what a collision takes away is asked for again. The touched hook runs
        /// inside the contact callback, after the event is logged.
        /// </summary>
        public Action? stepping, touched;
        public int stays;

        protected override void OnPhysicsStep() => stepping?.Invoke();

        protected override void OnContactEnter(Contact contact)
        {
            events.Add($"hit {contact.Entity.Name}");
            touched?.Invoke();
        }

        /// <summary>
        /// Stays are counted and not logged, since they repeat for as long as a contact lasts and
        /// would swamp the list of events.
        /// </summary>
        protected override void OnContactStay(Contact contact) => stays++;
        protected override void OnContactExit(Contact contact) => events.Add($"off {contact.Entity.Name}");
        protected override void OnTriggerEnter(Collider other) => events.Add($"in {other.Entity.Name}");
        protected override void OnTriggerExit(Collider other) => events.Add($"out {other.Entity.Name}");
    }

    /// <summary>
    /// Any name but box and capsule gives a sphere. The capsule lies along z and reaches 0.7 that
    /// way but 0.5 sideways.
    /// </summary>
    static Collider Form(string name) => name switch
    {
        "box" => new BoxCollider(),
        "capsule" => new CapsuleCollider { Axis = CapsuleAxis.Z, Height = 1.4f },
        _ => new SphereCollider(),
    };

    /// <summary>
    /// A planar body keeps its height: the wall test drives it with an upward speed of 1 and still
    /// expects y 0.
    /// </summary>
    static Entity Tank(out Body body, out Recorder log, string form = "box") =>
        World.Spawn(new Entity("Tank").With(new Body { Planar = true }, out body).With(Form(form)).With(new Recorder(), out log));

    static Entity Shell(float x, float z, Vector3 velocity, out Body body, out Recorder log) => World.Spawn(new Entity("Shell")
        .At(x, 0, z).With(new Body { Velocity = velocity }, out body).With(new SphereCollider { Radius = 0.1f })
        .With(new Recorder(), out log));

    [Theory]
    [InlineData("box")]
    [InlineData("capsule")]
    [InlineData("sphere")]
    public void A_tank_slides_along_a_wall_of_many_pieces_without_catching(string form)
    {
        // The wall's face is at 1.2 - 0.5 = 0.7, so a tank reaching 0.5 sideways rests at x 0.2.
        // Passing a seam at each unit of z, it must keep its full speed: 3 × 4 s = 12.
        for (var z = -1; z < 20; z++) Wall(1.2f, z);
        var tank = Tank(out var body, out var log, form);
        log.stepping = () => body.Velocity = new Vector3(3, 1, 3);

        Run(4);

        Assert.Equal(0.2f, tank.Position.X, 0.01f);
        Assert.Equal(0, tank.Position.Y);
        Assert.Equal(12, tank.Position.Z, 0.15f);
        Assert.True(log.stays > 100);
    }

    /// <summary>
    /// With no lean the tank goes left (-1), and a lean of 0.02 sends it right. A neighbour on the
    /// chosen side turns the choice round. In the last case the obstacle is a box, and the tank
    /// stays at x 0.
    /// </summary>
    [Theory]
    [InlineData(true, 0, -1, 0)]
    [InlineData(true, 0.02f, 1, 0)]
    [InlineData(true, 0, 1, -1)]
    [InlineData(true, 0.02f, -1, 1)]
    [InlineData(false, 0, 0, 0)]
    public void A_tank_that_drives_dead_on_into_a_post_goes_round_it_by_the_side_with_room_to_the_left_or_as_it_leans_but_stops_at_a_wall(
        bool post, float lean, int side, int crowdedSide)
    {
        var obstacle = post ? new CapsuleCollider { Radius = 0.5f } : (Collider)new BoxCollider { Size = new Vector3(1, 2, 1) };
        World.Spawn(new Entity("Obstacle").At(0, 0, 3).With(obstacle));

        // A second post beside the first leaves no way round on that side.
        if (crowdedSide != 0) World.Spawn(new Entity("Neighbour").At(crowdedSide * 1.05f, 0, 2.3f).With(new CapsuleCollider { Radius = 0.5f }));
        var tank = Tank(out var body, out var log, "sphere");
        tank.Position = new Vector3(lean, 0, 0);
        log.stepping = () => body.Velocity = Vector3.UnitZ * 3;

        Run(3);

        // Against the box the tank stops at 3 - 0.5 - 0.5 = 2. An unhindered run would reach 9, so
        // 7.5 allows for the way round the post.
        Assert.Equal(post ? 7.5f : 2, tank.Position.Z, 1f);
        // Rounding to a tenth first makes a drift of less than 0.05 count as no side at all.
        Assert.Equal(side, MathF.Sign(MathF.Round(tank.Position.X, 1)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(0.08f)]
    [InlineData(0.2f)]
    [InlineData(-0.3f)]
    public void A_slow_tank_that_meets_a_post_nearly_dead_on_goes_round_it_at_a_fair_pace(float lean)
    {
        World.Spawn(new Entity("Post").At(0, 0, 3).With(new CapsuleCollider { Radius = 0.5f }));
        var tank = Tank(out var body, out var log, "sphere");
        tank.Position = new Vector3(lean, 0, 1.5f);
        log.stepping = () => body.Velocity = Vector3.UnitZ;

        Run(3);

        // Starting at z 1.5 with speed 1, the tank has 3 seconds to pass the post's middle at 3,
        // so it must keep at least half its pace on average.
        Assert.True(tank.Position.Z > 3, $"it was held at {tank.Position.Z} for want of a way round");
        // Dead on, either side will do; otherwise it must pass on the side to which it leans.
        if (lean != 0) Assert.Equal(MathF.Sign(lean), MathF.Sign(tank.Position.X));
    }

    /// <summary>
    /// A row of trunks a little narrower apart than the hull, met head on between two of them, would hold the hull in the notch, each
    /// trunk turning it towards the other. It goes along the row to the nearer opening and through, and stops where there is none.
    /// </summary>
    [Theory]
    [InlineData(0.3f, "right", 1)]
    [InlineData(0.7f, "right", 1)]
    [InlineData(-0.5f, "right", 1)]
    [InlineData(0.3f, "both", 1)]
    [InlineData(-0.5f, "both", -1)]
    [InlineData(0.3f, "none", 0)]
    public void A_hull_pressed_into_a_row_of_trunks_goes_along_it_to_the_nearer_opening(float start, string openings, int through)
    {
        // Trunks differ in girth, as the drawn ones do; the openings lie between 1 and 4 and between -4 and -1.
        for (var x = -4; x <= 6; x++)
        {
            // Leaving out 2 and 3 opens the row from 1.34 to 3.58, which is 2.24 wide for a hull
            // of 0.96.
            if (openings != "none" && x is 2 or 3) continue;
            if (openings == "both" && x is -2 or -3) continue;

            World.Spawn(new Entity("Trunk").At(x, 0, 3).With(new CapsuleCollider { Radius = x % 2 == 0 ? 0.42f : 0.34f, Height = 3 }));
        }

        var tank = World.Spawn(new Entity("Tank").At(start, 0, 1.6f).With(new Body { Planar = true }, out var body)
            .With(new BoxCollider { Size = new Vector3(0.96f, 0.5f, 1.3f) }).With(new Recorder(), out var log));
        log.stepping = () => body.Velocity = Vector3.UnitZ * 2;

        Run(6);

        if (through != 0)
        {
            Assert.True(tank.Position.Z > 4, $"it was held at {tank.Position}");
            // Multiplying by the expected side folds the left opening onto the right one: -2.5 ×
            // -1 = 2.5 lies within 1.5 to 3.5.
            Assert.InRange(tank.Position.X * through, 1.5f, 3.5f);
        }
        else
        {
            // The hull is 0.65 long ahead of its middle and the thicker trunks begin at z 2.58, so
            // it is held near 1.93; 2.2 leaves it some play in the notch.
            Assert.True(tank.Position.Z < 2.2f, $"it went through at {tank.Position}");
        }
    }

    /// <summary>
    /// A block met near its corner is gone round like a post, and so is a pair met dead on in line with one of the two, whose end is
    /// nearer than the other; a row of blocks met at a seam further from its ends, or a block or a pair met at its middle, is a face that
    /// stops the tank. Whatever it does, it is never drawn into a block.
    /// </summary>
    [Theory]
    [InlineData("sphere", 1, 0.3f, true)]
    [InlineData("box", 1, -0.3f, true)]
    [InlineData("box", 1, 0.45f, true)]
    [InlineData("box", 1, 0, false)]
    [InlineData("box", 2, 0.5f, true)]
    [InlineData("box", 2, -0.45f, true)]
    [InlineData("sphere", 2, 0.5f, true)]
    [InlineData("box", 2, 0, false)]
    [InlineData("box", 3, 0.5f, false)]
    [InlineData("sphere", 3, 0.5f, false)]
    public void A_tank_goes_round_the_open_corner_of_a_block_but_stops_at_a_face_or_a_seam(string form, int blocks, float lean, bool passes)
    {
        // About a pixel of the battle's view.
        const float Hair = 0.03f;

        // The row is centred on x 0 with blocks one unit apart: two stand at -0.5 and 0.5, three
        // at -1, 0 and 1. A lean of 0.5 thus meets the middle of a block in a pair, but a seam in
        // a row of three.
        for (var i = 0; i < blocks; i++) Wall(i - (blocks - 1) / 2f, 3, 0.9f, 0.9f);
        var tank = Tank(out var body, out var log, form);
        tank.Position = new Vector3(lean, 0, 0);
        var own = tank.Get<Collider>();
        var found = new List<Collider>();
        var sunk = 0;
        log.stepping = () => body.Velocity = Vector3.UnitZ * 3;

        Run(3, () => sunk += Physics.OverlapCollider(own, Vector3.Zero, -Hair, ~0, found));

        // The comparison binds tighter than the equality, so this reads passes == (Z > 4). Beyond
        // 4 a tank reaching 0.5 is clear of the blocks, which end at 3.45.
        Assert.True(passes == tank.Position.Z > 4, $"it ended at {tank.Position}");
        // A tank that is stopped must also not creep sideways along the face.
        if (!passes) Assert.Equal(lean, tank.Position.X, 0.02f);
        Assert.True(sunk == 0, $"it was drawn into a block in {sunk} ticks");
    }

    [Theory]
    [InlineData(5)]
    [InlineData(60)]
    [InlineData(400)]
    public void No_shell_passes_a_thin_wall(float speed)
    {
        // The face is at 3.02, so a shell of radius 0.1 stops at 2.92. At speed 400 one tick
        // covers far more than the wall's 0.02, so testing end positions alone would miss it.
        Wall(0, 3.03f, 4, 0.02f);
        var shell = Shell(0, 0, Vector3.UnitZ * speed, out _, out var log);

        Run(1);

        Assert.Equal(["hit Wall"], log.events);
        Assert.Equal(2.92f, shell.Position.Z, 0.01f);
    }

    [Fact]
    public void A_bouncing_shell_is_mirrored_even_at_a_seam()
    {
        for (var x = -3; x < 8; x++) Wall(x, 3);
        // The shell touches when z is 2.4, and by then x is 0.1 + 2.4 = 2.5, exactly the seam
        // between the pieces at 2 and 3. A contact with a piece's edge would spoil the mirrored
        // direction.
        Shell(0.1f, 0, new Vector3(7, 0, 7), out var body, out var log);
        body.Bounciness = 1;

        Run(1);

        Assert.Equal(0, Vector3.Distance(new Vector3(7, 0, -7), body.Velocity), 1e-3f);
        Assert.Equal("off Wall", log.events[^1]);
    }

    [Fact]
    public void A_shell_that_bursts_on_one_collider_hits_no_second()
    {
        // The two walls meet at x 0, right in the shell's path, so it reaches both at once.
        Wall(-0.5f, 2);
        Wall(0.5f, 2);
        var shell = Shell(0, 0, Vector3.UnitZ * 10, out _, out var log);
        // Switching the collider off inside the first callback has to cancel the second contact,
        // though both were due in the same step.
        log.touched = () => shell.Get<Collider>().Enabled = false;

        Run(1);

        Assert.Single(log.events, "hit Wall");
    }

    [Fact]
    public void Shells_never_shove_a_tank_however_they_are_moved()
    {
        var tank = Tank(out _, out var log);
        Shell(0, -3, Vector3.UnitZ * 30, out _, out _);
        var steered = Shell(-2, 0, Vector3.Zero, out var body, out var steering);
        body.Kinematic = true;
        // This shell is moved by writing its position, so it has no velocity, and it must still
        // raise a hit without pushing the tank.
        steering.stepping = () => steered.Position += Vector3.UnitX * 0.1f;

        Run(1);

        Assert.Equal(Vector3.Zero, tank.Position);
        Assert.Equal(2, log.events.Count(each => each == "hit Shell"));
        Assert.Equal(Vector3.Zero, body.Velocity);
    }

    [Fact]
    public void A_force_is_one_push_and_drag_brings_a_body_to_rest()
    {
        Shell(0, 0, Vector3.Zero, out var body, out _);
        body.Mass = 2;
        body.AddForce(Vector3.UnitX * 500);
        Run(0.5f);
        // The result is 500 / 2 × 0.02: the force acts for 0.02 s once, although the run lasts
        // half a second.
        Assert.Equal(5, body.Velocity.X, 1e-4f);

        body.Drag = 10;
        Run(1);
        // The comparison is exact, so drag has to end in a true zero and not in a tiny remainder.
        Assert.Equal(Vector3.Zero, body.Velocity);
    }

    [Fact]
    public void A_thrown_bomb_lands_where_it_was_aimed_and_a_sleeping_one_hangs()
    {
        World.Spawn(new Entity("Ground").At(0, -0.7f).With(new BoxCollider { Size = new Vector3(300, 1, 300) }));
        // Thrown at 45 degrees, the bomb flies 2 × vy × vz / g = 2 × 49.05 / 9.81 = 10 units back
        // to its starting height. The ground lets it fall 0.1 further, which adds about 0.1 and
        // fits the tolerance.
        var bomb = Shell(0, 0, new Vector3(0, 1, 1) * MathF.Sqrt(10 * 9.81f / 2), out var body, out var log);
        body.UseGravity = true;
        // The flight takes about 1.4 of the 3 seconds; asleep from its first contact, the bomb
        // must hold its place for the rest.
        log.touched = body.Sleep;

        Run(3);

        Assert.Equal(["hit Ground"], log.events);
        Assert.Equal(10, bomb.Position.Z, 0.15f);
    }

    [Fact]
    public void Updates_see_even_motion_and_a_written_position_holds()
    {
        var shell = Shell(0, 0, Vector3.UnitZ * 6, out _, out _);
        Run(0.1f);
        var last = shell.Position.Z;
        Run(0.5f, () =>
        {
            // Speed 6 at 60 ticks a second is 0.1 per tick. A tick that showed no movement, or two
            // steps at once, would fail here.
            Assert.Equal(0.1f, shell.Position.Z - last, 1e-3f);
            last = shell.Position.Z;
            // Turning the shell between ticks must not disturb its position or its pace.
            shell.Rotate(0, 5, 0);
        });

        shell.Position = new Vector3(50, 0, 0);
        Run(0.1f);
        Assert.Equal(50, shell.Position.X);
        // The written position sets z back to 0 but leaves the velocity, so a tenth of a second
        // adds about 0.6.
        Assert.InRange(shell.Position.Z, 0.3f, 0.7f);
    }

    [Fact]
    public void Events_name_the_collider_and_reach_its_body_but_not_between_its_own_colliders()
    {
        // The aura lies inside the hull and shares its body, so the two overlap from the start and
        // must raise nothing. The shell is told of the hull, the collider it met, while both the
        // hull and the root above it are told of the shell.
        World.Spawn(new Entity("Root").With(new Body { Kinematic = true }).With(new Recorder(), out var root).With(
            new Entity("Hull").With(new BoxCollider()).With(new Recorder(), out var hull),
            new Entity("Aura").With(new SphereCollider { IsTrigger = true, Radius = 0.2f })));
        Shell(0, -2, Vector3.UnitZ * 5, out _, out var shell);

        Run(1);

        Assert.Equal(["hit Hull"], shell.events);
        Assert.Equal(["hit Shell"], hull.events);
        Assert.Equal(["hit Shell"], root.events);
    }

    [Fact]
    public void A_trigger_is_entered_by_growing_and_by_enabling_and_is_not_left_by_destruction()
    {
        Tank(out _, out var log);
        var blast = World.Spawn(new Entity("Blast").At(3, 0).With(new SphereCollider { IsTrigger = true }));
        // At scale 1 the blast begins at x 2.5, clear of the tank; at scale 8 its radius is 4 and
        // covers it. Hiding and showing it within one tick still logs an out and an in, and the
        // destruction at the end adds nothing.
        foreach (var change in new Action[]
        {
            () => blast.Scaled(8), () => blast.Scaled(1), () => blast.Scaled(8),
            () => (blast.Active, blast.Active) = (false, true), () => blast.Destroy(),
        })
        {
            change();
            Run(0.1f);
        }

        Assert.Equal(["in Blast", "out Blast", "in Blast", "out Blast", "in Blast"], log.events);
    }

    [Fact]
    public void Layers_can_be_parted_and_joined_again()
    {
        Wall(0, 2).Layer = 20;
        Wall(0, 8).Layer = 20;
        var tank = Tank(out var body, out _);
        body.Velocity = Vector3.UnitZ * 5;

        // The pair counts in either order, as the reversed call below shows. In the first second
        // the tank drives through the wall at 2 to z 5, clear of both walls; joined again, the
        // wall at 8 stops it at 7.
        Physics.IgnoreLayers(0, 20);
        Run(1);
        Physics.IgnoreLayers(20, 0, ignore: false);
        Run(1);

        Assert.Equal(7, tank.Position.Z, 0.01f);
    }

    /// <summary>
    /// The target's middle is 150 from the origin. A box takes off 0.5, or 0.707 when its corner
    /// faces the ray; the capsule takes off 0.7 lengthwise and 0.5 when turned across.
    /// </summary>
    [Theory]
    [InlineData("box", 0, 149.5f)]
    [InlineData("box", 45, 149.293f)]
    [InlineData("sphere", 0, 149.5f)]
    [InlineData("capsule", 0, 149.3f)]
    [InlineData("capsule", 90, 149.5f)]
    public void A_ray_passes_over_its_own_collider_and_masked_ones(string form, float yaw, float distance)
    {
        // The ray starts in the middle of this wall, which it must not report. The next wall is on
        // layer 20, which a mask of 1 leaves out.
        Wall(0, -100);
        Wall(0, 0).Layer = 20;
        var target = World.Spawn(new Entity("Target").With(Form(form)));
        target.At(0, 0, 50).Turned(0, yaw, 0);
        var origin = new Vector3(0, 0, -100);

        // The direction has length 3, yet the distance comes back in world units.
        Assert.True(Physics.Raycast(origin, Vector3.UnitZ * 3, out var hit, layerMask: 1));
        Assert.Same(target, hit.Entity);
        Assert.Equal(distance, hit.Distance, 0.002f);
        Assert.False(Physics.Raycast(origin, Vector3.UnitZ, out _, distance - 0.1f, layerMask: 1));
        Assert.False(Physics.Raycast(origin + Vector3.UnitY * 0.6f, Vector3.UnitZ, out _, layerMask: 1));
    }

    [Fact]
    public void A_sphere_finds_what_reaches_into_it_oldest_first()
    {
        // The first two walls begin at 1.9, within the radius of 2. The third lies inside the
        // sphere's bounding box, but its corner at (1.7, 1.7) is 2.4 away, so a box test would
        // wrongly find it.
        var (first, second) = (Wall(2.4f, 0), Wall(-2.4f, 0));
        Wall(2.2f, 2.2f);
        Wall(0, 1).Active = false;

        Assert.Equal([first, second], Physics.OverlapSphere(Vector3.Zero, 2).Select(collider => collider.Entity));
    }
}
