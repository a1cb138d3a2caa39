/*
 * Checks curves, clips, animators, tweens and the dolly camera by advancing simulated time with
 * Run and reading the result. Clips made by Ramp write their current value into the value field,
 * which is how most tests see how far an animation has come.
 */
using Sentrix.Engine;

namespace Sentrix.Tests.Simulation;

public sealed class AnimationTests : Sandbox
{
    /// <summary>
    /// Starts at -1, which no ramp here gives, so a clip that never wrote is noticed.
    /// </summary>
    float value = -1;

    /// <summary>
    /// Lasts one second, so half a second into a ramp from 0 to 10 gives 5.
    /// </summary>
    AnimationClip Ramp(string name, float from, float to) => new AnimationClip(name).Track(v => value = v, Ease.Linear, (0, from), (1, to));

    /// <summary>
    /// Time 1.5 lies half way between the keys (1, 2) and (2, 4) and gives 3; time 3 lies half way
    /// from 4 down to 0 and gives 2.
    /// </summary>
    [Theory]
    [InlineData(-5, 2)]
    [InlineData(1.5f, 3)]
    [InlineData(3, 2)]
    [InlineData(99, 0)]
    public void A_curve_joins_its_keys_and_holds_its_ends(float time, float expected) =>
        Assert.Equal(expected, new Curve((1, 2), (2, 4), (4, 0)).Evaluate(time));

    [Fact]
    public void Every_ease_runs_from_0_to_1() => Assert.All(Enum.GetValues<Ease>(), ease =>
    {
        Assert.Equal(0, ease.Apply(0), 1e-5f);
        Assert.Equal(1, ease.Apply(1), 1e-5f);
    });

    [Fact]
    public void Play_lets_a_running_clip_be_while_restart_and_pose_take_over()
    {
        var player = World.Spawn(new Entity()).Add(new ClipPlayer(Ramp("up", 0, 10)));
        player.Play("up");
        Run(0.5f);
        // Must not rewind: the value would fall back to 0.
        player.Play("up");
        Assert.Equal(5, value, 0.01f);

        player.Restart("up");
        Run(2);
        Assert.Equal((10, false), (value, player.IsPlaying));

        // Holds the clip at 0.2, so the value is still 2 a second later.
        player.Pose("up", 0.2f);
        Run(1);
        Assert.Equal(2, value, 0.01f);
        Assert.False(player.Play("missing"));
    }

    [Fact]
    public void Events_fire_once_in_every_loop()
    {
        var log = "";
        // Added out of order on purpose: the log must follow their times. In 2.2 seconds two whole
        // loops give abc twice, and the third has only reached a.
        var clip = new AnimationClip("loop", 1).At(0.5f, () => log += "b").At(0, () => log += "a").At(1, () => log += "c").Looping();
        World.Spawn(new Entity().With(new ClipPlayer(clip) { PlayOnEnable = true }));

        Run(2.2f);

        Assert.Equal("abcabca", log);
    }

    [Fact]
    public void A_trigger_set_while_enabling_is_taken_and_hiding_starts_the_animator_afresh()
    {
        var animator = new Animator(Ramp("idle", 0, 0), Ramp("pop", 0, 10), Ramp("rest", 7, 7)).OnTrigger("go", "pop").Then("pop", "rest");
        var entity = World.Spawn(new Entity().With(animator).Inactive());
        entity.Active = true;
        animator.SetTrigger("go");
        Run(0.5f);
        Assert.Equal(5, value, 0.01f);
        // By now 1.5 seconds have passed, so pop has ended and handed over to rest.
        Run(1);
        Assert.Equal("rest", animator.CurrentState);

        (entity.Active, entity.Active) = (false, true);
        Run(0.1f);
        Assert.Equal("idle", animator.CurrentState);
    }

    [Fact]
    public void An_animator_follows_its_booleans_speed_and_offset()
    {
        var animator = World.Spawn(new Entity()).Add(new Animator(Ramp("off", 0, 0), Ramp("on", 0, 10)) { Speed = 2 }
            .OnBool("lit", true, "on").OnBool("lit", false, "off"));
        animator.SetBool("lit", true);
        Run(0.25f);
        // At double speed 0.25 seconds covers half the ramp.
        Assert.Equal(5, value, 0.01f);

        // The offset shows at once, with no tick between.
        animator.Play("on", 0.9f);
        Assert.Equal(9, value, 0.01f);

        animator.SetBool("lit", false);
        Run(0.1f);
        Assert.Equal(0, value);
    }

    [Fact]
    public void A_delayed_tween_starts_from_where_the_first_one_ended()
    {
        var entity = World.Spawn(new Entity());
        Tween.Scale(entity, new Vector3(3), 0.25f);
        Tween.Scale(entity, Vector3.One, 0.5f, delay: 0.25f, Ease.Linear);

        // The second tween is then half way from 3 to 1, so the scale is 2. Had it started from
        // the scale at the time of the call, it would have stayed at 1.
        Run(0.5f);
        Assert.Equal(2, entity.LocalScale.X, 0.05f);
        Run(0.5f);
        Assert.Equal(Vector3.One, entity.LocalScale);
    }

    [Fact]
    public void A_virtual_camera_rides_its_track_and_hands_the_real_one_back()
    {
        var camera = World.Spawn(new Entity("Camera").At(0, 20));
        var path = World.Spawn(new Entity("Track").At(5, 0)).Add(new DollyPath(Vector3.Zero, Vector3.One, new Vector3(0, 9, 0)));
        var cart = path.Entity.Add(new DollyCart { Path = path, Speed = 0.5f });
        World.Spawn(new Entity().With(new VirtualCamera { Cart = cart, Output = camera, WeightAlongPath = Curve.Linear(1, 0) }));
        // The cart does not move yet, so it stays at the path's start, where the weight is 1 and
        // the track decides the camera's place.
        Run(0.5f);
        Assert.Equal(new Vector3(5, 0, 0), camera.Position);

        cart.AutoMove = true;
        // At speed 0.5 the path takes two seconds. At its end the weight is 0, so the camera is
        // back at its own height of 20.
        Run(2.1f);
        Assert.Equal(1, cart.PathPosition);
        Assert.Equal(new Vector3(0, 20, 0), camera.Position);
    }
}
