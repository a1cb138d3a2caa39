/*
 * Checks what the graphics code works out before any pixel is drawn: screen positions, visibility,
 * batches, blit recipes, particles and clear spots. Picture fills a DrawList and returns its only
 * camera pass, so tests read meshes, colours and matrices from it. Run advances simulated time, on
 * which visibility and particles depend. The tests share a camera at z = -10 that looks along +z.
 */
using System.Runtime.CompilerServices;
using Sentrix.Engine;
using Sentrix.Tests.Simulation;

namespace Sentrix.Tests.Drawing;

public sealed class GraphicsTests : Sandbox
{
    const float Tick = Time.UnscaledDelta;

    readonly Camera camera;

    public GraphicsTests() => camera = World.Spawn(new Entity("Camera").At(0, 0, -10)).Add(new Camera { FieldOfView = 40 });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Screen_points_count_from_the_bottom_left_and_lead_back_to_the_world(bool orthographic)
    {
        camera.Orthographic = orthographic;
        // A slight turn keeps the conversions from passing only because the view lies along the
        // axes.
        camera.Entity.Turned(10, -5, 0);
        var point = new Vector3(2, 1, 0);

        var onScreen = camera.WorldToScreen(point);

        // The point lies right of and above the middle of the screen, and Z holds its depth, which
        // ScreenToWorld needs to find the way back.
        Assert.True(onScreen is { X: > 640, Y: > 360, Z: > 9 });
        Assert.True(Vector3.Distance(point, camera.ScreenToWorld(onScreen)) < 1e-3f);
        var ray = camera.ScreenToRay(onScreen.XY());
        Assert.True(Maths.Angle(ray.Direction, point - ray.Origin) < 0.1f);
        // A point behind the camera has a negative depth.
        Assert.True(camera.WorldToScreen(new Vector3(0, 0, -20)).Z < 0);
    }

    [Fact]
    public void Visibility_follows_the_frustum_the_mask_and_the_renderer_without_any_drawing()
    {
        var box = Box(0);
        var watcher = box.Entity.Add<Watcher>();
        // The first step changes nothing and stands for the box coming into sight at the start.
        // Each later one flips visibility, so the watcher must see true and false by turns.
        Action[] steps =
        [
            () => { }, () => box.Entity.At(30, 0), () => box.Entity.At(0, 0), () => camera.CullingMask = 2, () => camera.CullingMask = 1,
            () => box.Enabled = false,
        ];

        foreach (var step in steps)
        {
            step();
            Run(2 * Tick);
        }

        Assert.Equal([true, false, true, false, true, false], watcher.Changes);
    }

    [Fact]
    public void A_view_widened_for_culling_sees_more_but_is_drawn_as_before()
    {
        // At distance 10 a view of 40 degrees reaches about 6.5 to the side on a 16:9 screen,
        // short of the box's near edge at 8.5. At 60 degrees it reaches about 10.
        var box = Box(9);
        Run(Tick);
        Assert.False(box.IsVisible);
        var plain = Picture().ViewProjection;

        Graphics.BeforeCulling += seen => seen.FieldOfView = 60;
        // Puts the view back after culling, so the projection must equal the one taken before.
        Graphics.BeforeDrawing += seen => seen.FieldOfView = 40;
        Run(Tick);

        Assert.True(box.IsVisible);
        Assert.Equal(plain, Picture().ViewProjection);
    }

    [Fact]
    public void A_static_batch_is_one_draw_and_loses_the_members_that_go()
    {
        MeshRenderer[] boxes = [Box(0), Box(1), Box(2)];
        StaticBatch.Combine(boxes);
        // Three cubes of 12 triangles each.
        Assert.Equal(36, Assert.Single(Picture().Opaque).Mesh.TriangleCount);

        boxes[0].Entity.DestroyNow();
        Assert.Equal(24, Assert.Single(Picture().Opaque).Mesh.TriangleCount);

        // A material of its own takes this box out of the shared draw, leaving two draws of 12.
        boxes[2].OwnMaterial().Color = Color.Red;
        // This picture is thrown away, so that the check is made on the one after the change was
        // first drawn.
        Picture();
        Assert.Equal([12, 12], Picture().Opaque.Select(item => item.Mesh.TriangleCount));
    }

    [Fact]
    public void Blits_that_nobody_draws_do_not_pile_up()
    {
        RenderTexture one = new(8, 8), other = new(8, 8);
        // Each blit reads what the one before wrote, so without a limit the chain would grow to
        // 10,000 recipes.
        for (int i = 0; i < 5000; i++)
        {
            Graphics.Blit(one, other);
            Graphics.Blit(other, one);
        }

        int remembered = 0;
        for (var recipe = one.Recipe; recipe is BlitRecipe blit; recipe = blit.SourceRecipe)
            remembered++;

        Assert.InRange(remembered, 1, 100);
    }

    [Fact]
    public void Particles_follow_their_rate_outlive_their_emitter_and_leave_the_games_dice_alone()
    {
        // The same seed is set twice: once to learn its first value, then to show at the end that
        // the particles took none.
        Rng.Seed(5);
        float expected = Rng.Value;
        Rng.Seed(5);
        var emitter = World.Spawn(new Entity("Smoke")).Add(new ParticleEmitter(new() { Burst = 5, Rate = 20, Life = 2, Speed = (0, 1) }));

        Run(1);
        // The burst gives 5 and the rate 20 in a second; 24 allows for a last one not yet due.
        Assert.InRange(emitter.ParticleCount, 24, 25);
        emitter.Entity.DestroyNow();
        Run(0.5f);
        Assert.Single(Picture().Blended);
        // The youngest particles were born at 1 second and live for 2. At 1.5 some remain, and at
        // 3.5 none do.
        Run(2);
        Assert.Empty(Picture().Blended);
        Assert.Equal(expected, Rng.Value);
    }

    [Fact]
    public void A_spent_cloud_kept_for_the_next_emitter_lets_the_last_one_go()
    {
        var gone = SmokeThatFades();
        // Well past the particles' life of one second, so their cloud is spent.
        Run(3);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The second collection takes objects that were only waiting for their finalizers.
        GC.Collect();

        Assert.False(gone.TryGetTarget(out _), "A spare cloud still holds the entity that gave off its particles.");
    }

    /// <summary>
    /// Kept out of line so that no local or register of the calling test still holds the wreck when
    /// the collector runs.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    WeakReference<Entity> SmokeThatFades()
    {
        var wreck = World.Spawn(new Entity("Wreck"));
        wreck.Add(new ParticleEmitter(new() { Burst = 5, Life = 1 }));
        Run(0.5f);
        wreck.DestroyNow();
        return new WeakReference<Entity>(wreck);
    }

    [Fact]
    public void Clearing_an_effect_takes_away_its_particles_let_go_or_not_and_leaves_others()
    {
        var blast = World.Spawn(new Entity("Blast"));
        blast.With(new Entity("Fire").With(new ParticleBurst(new ParticleStyle { Burst = 8, Life = 5 })));
        var smoke = blast.With(new Entity("Smoke")).Children[^1].Add(new ParticleEmitter(new() { Rate = 20, Life = 5 }));
        var elsewhere = World.Spawn(new Entity("Dust")).Add(new ParticleEmitter(new() { Rate = 20, Life = 5 }));
        Run(0.5f);
        // Switched off before clearing, so its particles are no longer fed by an active emitter
        // and must still be found.
        smoke.Entity.Active = false;
        int Alive() => Runtime.System<GraphicsSystem>().Particles.Sum(cloud => cloud.Count);
        int before = Alive();
        // The burst gives 8 and the smoke about 10 in half a second. At least 9 means that both
        // are counted.
        Assert.InRange(before - elsewhere.ParticleCount, 9, 40);

        ParticleEmitter.Clear(blast);
        Assert.Equal(elsewhere.ParticleCount, Alive());
        Assert.True(elsewhere.ParticleCount > 5);
    }

    /// <summary>The eye at the origin looks along z at a spot 10 away.</summary>
    [Theory]
    [InlineData(0, 0, 5, 1)]         // on the line of sight, half way
    [InlineData(0, 0, 10.5f, 1)]     // a little beyond the middle, over the near half
    [InlineData(0, 0, 12, 0)]        // behind it
    [InlineData(0, 0, -1, 0)]        // behind the eye
    [InlineData(1.5f, 0, 5, 0)]      // off to the side: 3 at the spot's distance, past its radius
    [InlineData(0.4f, 0, 5, 0.42f)]  // 0.8 off at the spot's distance, within the eased edge
    public void A_sprite_lies_over_a_clear_spot_only_in_front_of_it_and_within_its_radius(float x, float y, float z, float over)
    {
        var spot = new ClearSpot(new Vector3(0, 0, 10), Radius: 1, MostHidden: 0.3f);

        Assert.Equal(over, spot.Over(Vector3.Zero, new Vector3(x, y, z)), 2);
    }

    [Fact]
    public void A_large_sprite_lies_over_a_clear_spot_once_its_edge_reaches_it_and_many_sprites_share_what_may_hide_it()
    {
        var spot = new ClearSpot(new Vector3(0, 0, 10), Radius: 1, MostHidden: 0.3f);
        var beside = new Vector3(1.5f, 0, 5);

        // At half the distance, 1.5 off and a half size of 0.5 become 3 and 1 at the spot, so the
        // edge stops at 2, outside the radius of 1. A half size of 1.5 becomes 3 and reaches the
        // centre.
        Assert.Equal(0, spot.Over(Vector3.Zero, beside, halfSize: 0.5f), 2);
        Assert.Equal(1, spot.Over(Vector3.Zero, beside, halfSize: 1.5f), 2);

        // One faint wisp keeps all of itself; twenty thick ones right in front fade until together they hide about 0.3.
        Assert.Equal(1, spot.KeptOf(0.2f));
        // The argument is the summed opacity of all sprites in front, here 18.
        var kept = spot.KeptOf(20 * 0.9f);
        // Each layer lets through what it does not hide, so the shares let through are multiplied
        // over the 20 sprites.
        var hidden = 1 - MathF.Pow(1 - 0.9f * ClearSpot.Faded(1, kept), 20);
        Assert.InRange(hidden, 0.3f, 0.33f);
    }

    [Fact]
    public void Smoke_before_a_clear_spot_is_drawn_and_counted_faint_and_elsewhere_as_it_was()
    {
        var smoke = new ParticleStyle { Burst = 3, Life = 10, Size = 3, Scatter = 0.1f, OpacityOverLife = 0.9f };
        World.Spawn(new Entity("Smoke").At(0, 0, -5)).Add(new ParticleEmitter(smoke));
        Run(0.1f);
        var (eye, behind) = (camera.Entity.Position, Vector3.Zero);
        // Adds up the alpha of all blended vertices, as a measure of how thick the smoke is drawn.
        float Drawn()
        {
            float opacity = 0;
            foreach (var item in Picture().Blended)
            {
                foreach (var vertex in item.Mesh.Vertices) opacity += vertex.Color.A / 255f;
            }

            return opacity;
        }

        var (opaque, drawn) = (Graphics.ParticleOpacityOver(eye, behind, ~0), Drawn());
        Graphics.ParticlesClearOf = new ClearSpot(behind, Radius: 1, MostHidden: 0.3f);
        var (cleared, drawnFaint) = (Graphics.ParticleOpacityOver(eye, behind, ~0), Drawn());
        // Far to the side of the line from eye to origin, so the smoke there must count as before.
        Graphics.ParticlesClearOf = new ClearSpot(new Vector3(8, 0, 0), Radius: 1, MostHidden: 0.3f);
        var elsewhere = Graphics.ParticleOpacityOver(eye, behind, ~0);
        // Static, so it is cleared before the assertions; a failing one would otherwise leave it
        // set for later tests.
        Graphics.ParticlesClearOf = null;

        Assert.True(opaque > 0.95f, $"{opaque}");
        Assert.InRange(cleared, 0.25f, 0.4f);
        Assert.True(drawnFaint < drawn * 0.5f, $"{drawnFaint} of {drawn}");
        Assert.Equal(opaque, elsewhere, 3);
    }

    [Fact]
    public void A_steady_scene_allocates_nothing_in_a_tick()
    {
        Box(0).Entity.With(new Watcher()).With(new TrailRenderer()).With(new ParticleEmitter(new() { Rate = 30 }));
        // Lets lists and pools grow to their steady size before the count begins.
        Run(3);

        // Counts this thread only, so tests running on others do not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Run(1);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    static MeshRenderer Box(float x) => World.Spawn(new Entity("Box").At(x, 0)).Add(new MeshRenderer(Primitives.Cube));

    static CameraPass Picture()
    {
        // A new list each time, so nothing carries over from an earlier picture; a second camera
        // pass would fail the assertion.
        var list = new DrawList();
        list.Fill();
        return Assert.Single(list.Passes);
    }

    /// <summary>
    /// Keeps the changes in the order they came, so a missed or repeated notice shows as a
    /// different list.
    /// </summary>
    sealed class Watcher : Component
    {
        public List<bool> Changes { get; } = [];

        protected override void OnBecameVisible() => Changes.Add(true);

        protected override void OnBecameInvisible() => Changes.Add(false);
    }
}
