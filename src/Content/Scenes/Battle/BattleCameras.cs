namespace Sentrix.Content;

/// <summary>The follow camera of a battle, with its screen effects, and the ride that opens and closes it.</summary>
static class BattleCameras
{
    const float Pitch = 55;
    const float FieldOfView = 36;

    /// <summary>Narrower windows see as much across as this shape does, and more from top to bottom.</summary>
    const float NarrowestAspect = 16f / 9;

    /// <summary>From the tank to the camera, before the player's own distance setting (-3 at first) is added.</summary>
    const float Distance = 21.5f;

    const float RideSeconds = 2;

    public static Entity Rig(ShaderGlobalVariable biome, out CameraFollow follow, out BiomePostProcessing grading)
    {
        var camera = new Camera { FieldOfView = FieldOfView, Far = 80 };
        var culling = new CullingFovExpander { thisCamera = camera, cullingFovExpand = 1.5f };
        var lens = new Entity("Camera").Tagged(Camera.MainTag)
            .With(camera)
            .With(culling)
            .With(new KeepsTheFieldWide(camera, culling, FieldOfView, NarrowestAspect))
            .With(new ColorGrading())
            .With(BiomeLighting.Grading(biome), out grading);
        var mount = new Entity("Mount").At(Maths.Euler(Pitch, 0, 0).Rotate(-Vector3.UnitZ) * Distance).Turned(Pitch, 0, 0).With(lens);

        follow = new CameraFollow
        {
            cameraTr = mount,
            cam = camera,
            curve = Curve.Linear(0.6f, 1),
            camSpeed = 24,
            lerp2Speed = 1,
            lerpSlowSpeed = 1,
            lerpSpeed = 3,
            lowHp = ScreenEffects.LowHealth(out var vignette),
            explosionFlash = ScreenEffects.Flash(),
            shakeAnim = lens.Add(new ClipPlayer(Shake(lens))),
        };

        // Nearer the ground than the camera, so that all that is on the screen is heard at full volume.
        var ears = new Entity("Ears").At(0, 6, 0).With(new AudioListener());
        return new Entity("CameraRig").With(follow).With(mount, ears, ScreenEffects.Layer(vignette, follow.explosionFlash));
    }

    /// <summary>It starts low beside the tank, and swings up and round until the follow camera has taken over.</summary>
    public static Entity Ride(CameraFollow follow, out TankCameraEntry entry)
    {
        var track = new DollyPath(new(3.6f, 3.2f, -4.6f), new(3, 6.5f, -7.5f), new(1.2f, 11, -9.6f), new(0, 15.2f, -10.6f));
        var cart = new DollyCart { Path = track, Speed = 1 / RideSeconds };
        var centre = new Entity("Centre");
        var view = new VirtualCamera
        {
            Output = follow.cameraTr,
            Cart = cart,
            LookAt = centre,
            WeightAlongPath = Curve.Smooth((0.55f, 1), (1, 0)),
        };

        // Close up it looks at the turret, from afar at the ground that the tank stands on.
        void LookAtHeight(float height) => view.LookOffset = Vector3.UnitY * height;
        var animator = new Animator(
            new AnimationClip("close").Track(LookAtHeight, (0, 0.5f)),
            new AnimationClip("entry").Track(LookAtHeight, (0, 0.5f), (RideSeconds, 0)),
            new AnimationClip("exit").Track(LookAtHeight, (0, 0), (RideSeconds, 0.5f)));

        entry = new TankCameraEntry { virtualCamera = view, centerPosition = centre, animator = animator, dollyCart = cart };
        var viewpoint = new Entity("View").With(view).With(new VCamLookAtPlayer { virtualCamera = view });
        return new Entity("CameraRide").With(track).With(cart).With(animator).With(entry).With(centre, viewpoint);
    }

    static AnimationClip Shake(Entity lens) => new AnimationClip("Camera_shake_anim").Move(lens,
        (0, Vector3.Zero), (0.04f, new(0.14f, -0.1f, 0)), (0.09f, new(-0.12f, 0.08f, 0)), (0.15f, new(0.07f, 0.05f, 0)),
        (0.22f, new(-0.03f, -0.03f, 0)), (0.3f, Vector3.Zero));
}
