/*
 * Builds the 3D garage with its tanks and camera, and the controls and fade that link it to the
 * menu's canvas. Build must run first: it makes the GarageController, which Controls and Entrance
 * then complete with the skip button, the turning hint and the menu's animation. The clips carry
 * names that GarageController defines, so a clip must keep the constant it is made with. Framing
 * works apart from the clips and shifts the camera each frame, depending on whether the tanks
 * screen is enabled.
 */
namespace Sentrix.Content;

/// <summary>The garage behind the menu, with its tanks, its camera and their animations.</summary>
static class Showroom
{
    /// <summary>
    /// Paces the intro: the lift peaks at 3.6 seconds and settles at 3.9, cannonRotDelay becomes 4,
    /// and the camera's flight passes its middle key at 4.6 and ends at 7. Keep this below 6, or
    /// the flight's middle key would no longer come before its last.
    /// </summary>
    const float LiftSeconds = 3.6f;
    const float Arrows = 18;

    public static Entity Build(MenuController menu, out GarageController garage)
    {
        var room = GarageModels.Build();
        // The array matters: the tanks are gone through several times below, and without it each
        // pass would build new ones.
        var tanks = Enumerable.Range(0, DataTank.GarageModels).Select(TankModels.Showroom).ToArray();
        // The tanks share one mount and start inactive, so none is seen until it is activated.
        room.TankMount.With(tanks.Select(tank => tank.Root.Inactive()));

        var fade = new MeshRenderer(Primitives.Quad, Material.Transparent) { Enabled = false, CastShadows = false };
        fade.OwnMaterial().Color = Theme.Night.WithAlpha(0);
        var camera = new Camera { FieldOfView = GarageModel.FieldOfView, Far = 60 };
        menu.garageCam = new Entity("Camera").Tagged(Camera.MainTag).At(-9.2f, 2.3f, 0.13f).Turned(6.5f, 90, 0)
            .With(camera).With(GarageModels.Grading()).With(new MenuCamera { mainCam = camera })
            .With(new Entity("Fade").At(0, 0, 0.5f).Scaled(4).With(fade));
        // The camera hangs in flight, and flight in Framing's entity, so the intro's turn, the
        // framing shift and the camera's own pose add up instead of overwriting one another. The
        // camera stands away from flight's origin, so turning flight swings it along an arc.
        var flight = new Entity("Flight").With(menu.garageCam);
        room.CameraMount.With(new Entity("Framing").With(new Framing(menu)).With(flight));

        // garageTank and presentationAnim are made from the same array, so an index means the same
        // tank in both.
        garage = new GarageController
        {
            camRot = room.CameraRig,
            camAnim = flight.Add(new ClipPlayer(FlyIn(flight))),
            garageTank = [.. tanks.Select(tank => tank.Root)],
            presentationAnim = [.. tanks.Select(tank => tank.Root.Add(new ClipPlayer(Presentation(tank))))],
            elevatorAnim = room.Lift.Add(new ClipPlayer(Rise(room.Lift))),
            camMoveCurve1 = Curve.Smooth((0, 0), (0.25f, 12), (0.75f, -12), (1, 0)),
            camMoveCurve2 = Curve.Smooth((0, 0), (0.25f, -7), (0.75f, 7), (1, 0)),
            camMoveSpeed1 = 0.03f,
            camMoveSpeed2 = 0.03f,
            fadeQuad = fade,
            fadeSpeed = 0.1f,
            tankRotator = room.Turntable,
            swipeRotationSpeed = 360,
            autoSwipeSpeed = 220,
            autoSwipeSlowDown = 0.0012f,
            cannonRotDelay = LiftSeconds + 0.4f,
        };
        return menu.garage = room.Root.With(garage);
    }

    /// <summary>The area that turns the tank, and the button that skips the lift. They lie under every screen.</summary>
    public static Entity Controls(GarageController garage)
    {
        var area = Sheet("Turntable").Blocking().With(new PointerArea(), touch =>
        {
            touch.Pressed += garage.StartRotation;
            touch.Released += garage.StopRotation;
        });
        garage.buttonSkipAnim = Button.Plain("menu_skip", out _, Symbols.Skip).Named("Skip").Small().OnClick(garage.SkipAnimBtn)
            .Anchored(Anchor.Top, 0, MenuParts.UnderTopBar).Inactive();

        var hint = Pill(Icon(Symbols.Left, Arrows), Caption("menu_drag_to_turn"), Icon(Symbols.Right, Arrows)).ClickThrough()
            .With(new CanvasGroup(), out var group);
        // The hint is fully visible from 0.3 to 3 seconds and gone at 3.6. With PlayOnEnable this
        // runs when the hint is activated.
        var linger = new AnimationClip("Linger").Track(alpha => group.Alpha = alpha, (0, 0), (0.3f, 1), (3, 1), (3.6f, 0));
        garage.tankRotateArrows = hint.With(new ClipPlayer(linger) { PlayOnEnable = true }).Anchored(Anchor.Top, 0, MenuParts.UnderTopBar);
        // The area comes first so that the skip button lies over it and can be pressed. The hint
        // lets clicks through, so a drag that begins on it still turns the tank.
        return Sheet("Showroom", area, garage.tankRotateArrows, garage.buttonSkipAnim);
    }

    /// <summary>Lets the showroom keep the screens and bars out of sight until its intro is over.</summary>
    public static Entity Entrance(Entity body, GarageController garage)
    {
        var group = body.Add(new CanvasGroup());
        // The hidden state ignores its share and holds alpha at 0, while the shown state raises it
        // from 0 to 1. Both act on body's one group, so the screens and bars fade together.
        var hidden = new AnimationClip(GarageController.MenuHiddenState).Drive(_ => group.Alpha = 0);
        var shown = new AnimationClip(GarageController.MenuShowState, Theme.TransitionSeconds).Drive(share => group.Alpha = share);
        return body.With(new Animator(hidden, shown)).With(new AnimationController(), out garage.mainMenuAnimation);
    }

    /// <summary>The platform overshoots a little, and settles.</summary>
    static AnimationClip Rise(Entity lift) => new AnimationClip(GarageController.ElevatorClip).Track(
        height => lift.At(0, height, 0), (0, GarageModel.LiftBottom), (LiftSeconds, 0.05f), (LiftSeconds + 0.3f, 0));

    /// <summary>From above the shaft, round and down to wherever the screen has put the camera.</summary>
    static AnimationClip FlyIn(Entity flight) => new AnimationClip(GarageController.CameraClip)
        .Turn(flight, (0, new Vector3(0, -24, -13)), (LiftSeconds + 1, new Vector3(0, 9, 0)), (7, Vector3.Zero));

    /// <summary>
    /// The turret swings to -42 degrees in 1 second, rests until 1.3, sweeps 66 degrees across to
    /// 24 by 2.5 and is back at 0 by 3.2, the yaw it began with.
    /// </summary>
    static AnimationClip Presentation(TankModel tank) => new AnimationClip(GarageController.PresentationClip)
        .Track(yaw => tank.Turret.Turned(0, yaw, 0), (0, 0), (1, -42), (1.3f, -42), (2.5f, 24), (3.2f, 0));

    /// <summary>Lowers the camera on the tanks screen, which raises the tank in the picture, clear of the cards.</summary>
    sealed class Framing(MenuController menu) : Component
    {
        static readonly Vector3 OverCards = new(-0.5f, -0.6f, 0);

        /// <summary>
        /// Each frame covers 4 times its own seconds of the way that is left, about 0.067 of it at
        /// 60 frames a second, so the camera slows as it arrives. The goal is chosen anew each
        /// frame, so a change of screen halfway turns it back from where it is.
        /// </summary>
        protected override void OnUpdate() =>
            Entity.At(Maths.Lerp(Entity.LocalPosition, menu.tanksPanel.IsEnabled() ? OverCards : Vector3.Zero, 4 * Time.Delta));
    }
}
