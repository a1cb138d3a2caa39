/*
 * Checks single scene props by what they leave behind: a laser's line, a tank model's clips, a
 * camera snapshot's textures and the objectives shown during the intro. The first three build
 * their parts by hand in an empty game, so no mission interferes, while the last goes through the
 * loading screen. A tick usually separates the action from the assertion, because the components
 * do their work in their updates.
 */
namespace Sentrix.Tests.Missions;

public sealed class PropTests
{
    [Fact]
    public void A_laser_ends_at_the_first_wall_or_runs_on_out_of_sight()
    {
        using var game = TestGame.Empty();
        // A default box is 1 unit wide, so the face towards the laser at the origin lies at 4 -
        // 0.5 = 3.5.
        World.Spawn(new Entity("Wall").At(0, 0, 4).With(new BoxCollider()));
        var line = new LineRenderer { Count = 2 };
        var laser = World.Spawn(new Entity("Laser").With(line).With(new Laser()));
        Assert.Equal(3.5f, line.GetPosition(1).Z, 1e-3f);

        // Turned away from the wall, the beam meets nothing and runs its full 5000 units along -Z.
        // The line follows on the next tick.
        laser.Euler = new Vector3(0, 180, 0);
        game.Tick();
        Assert.Equal(-5000, line.GetPosition(1).Z, 1f);
    }

    /// <summary>
    /// Null in the last column means that the gun plays nothing. Those steps come first, before the
    /// gun has been given a clip that could still be running.
    /// </summary>
    [Fact]
    public void A_model_moves_its_gun_only_when_it_fires_or_dies()
    {
        using var game = TestGame.Empty();
        var (hull, gun) = (Player("anim_start_1", "anim_stop_1", "Dead_1", "Shot"), Player("Droop", "Shot"));
        var model = new PlayAnim { animation = hull, animation2 = gun };
        (Action Play, string Hull, string? Gun)[] steps =
        [
            (model.PlayAcc, "anim_start_1", null),
            (model.PlayBrake, "anim_stop_1", null),
            (model.PlayShot, "Shot", "Shot"),
            (model.PlayDead, "Dead_1", "Droop"),
        ];

        foreach (var step in steps)
        {
            step.Play();
            game.Tick();
            Assert.Equal((step.Hull, step.Gun), (hull.Playing, gun.Playing));
        }

        // Clips last 1 s, so a clip that was started is still playing when it is checked a tick
        // later.
        static ClipPlayer Player(params string[] clips) =>
            World.Spawn(new Entity("Part")).Add(new ClipPlayer([.. clips.Select(name => new AnimationClip(name, 1))]));
    }

    [Fact]
    public void A_snapshot_hands_its_capture_and_the_blurred_copy_to_their_materials()
    {
        using var game = TestGame.Empty();
        var snapshot = new CameraSnapshot
        {
            renderCam = World.Spawn(new Entity("Camera")).Add(new Camera()),
            blurMaterial = new Material(Shader.OffsetBlur),
            renderedMat = new Material(Shader.Unlit),
            destinationMat = new Material(Shader.Unlit),
            renderDownScale = 4,
        };
        World.Spawn(new Entity("Snapshot").With(snapshot));
        snapshot.Render();
        game.Tick(2);

        var copy = Assert.IsType<RenderTexture>(snapshot.destinationMat.GetTexture("_LM"));
        Assert.NotNull(copy.Recipe);
        // The copy is square: both sides come from the screen's width divided by renderDownScale,
        // and its height plays no part.
        Assert.Equal((Screen.Width / 4, Screen.Width / 4), (copy.Width, copy.Height));
        Assert.Same(snapshot.renderCam.Target, snapshot.renderedMat.GetTexture("_MainTex"));
        // A snapshot is taken once, so the request flag and the camera must both be off again
        // afterwards.
        Assert.False(snapshot.render || snapshot.renderCam.Enabled);
    }

    /// <summary>
    /// Checked on both sides of the start: 1 s after the loader has gone the text is on screen, and
    /// 1 s into play it is not.
    /// </summary>
    [Fact]
    public void The_objectives_stay_readable_through_the_intro()
    {
        using var game = TestGame.Start(Profile.AfterTutorial).OpenLoadingScreen(3);
        game.WaitUntil(() => !SceneLoader.instance.IsAlive()).Wait(1);
        Assert.True(game.Sees("OpeningObjectives") && game.SeesText(Global.GetDescription(1)));

        game.WaitUntil(() => Gameplay.instance.IsPlaying()).Wait(1);
        Assert.False(game.SeesText(Global.GetDescription(1)));
    }
}
