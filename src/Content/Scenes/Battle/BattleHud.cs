/*
 * Builds the battle's canvas and fills in the interface references that the driver reads during
 * play. Build makes the sticks, labels and gauges of the in-game panel first, then the root, then
 * the hidden panels and button slots, and last the components that tie them together. Those
 * components take many of their references back from the driver, so they must come after the lines
 * that set them. The life bars over the tanks stand apart from the canvas, in an entity with a
 * camera of its own. The driver's gameplayCamera has to be set before Build is called.
 */
namespace Sentrix.Content;

/// <summary>The screens of the battle scene. This is the one place that sets the driver's interface references.</summary>
static class BattleHud
{
    // TODO(hud): replace these bare sticks, bars and counters with the real screens
    public static IEnumerable<Entity> Build(Gameplay driver)
    {
        var left = Stick("LeftStick", new(0, 0), new(140, 140));
        var right = Stick("RightStick", new(1, 0), new(-140, 140));
        var aim = Stick("AimStick", new(1, 0), new(-140, 140));
        // The aim stick has the same anchor and offset as the right stick, so one of the two has
        // to be off; the right one is on at first.
        aim.Entity.Active = false;
        driver.timer = Label("Timer", new(0.5f, 1), new(0, -44), 34);
        // The only clip is empty, so it moves nothing; it gives the driver an animator to hold.
        driver.timerAnimator = driver.timer.Entity.Add(new Animator(new AnimationClip("Idle")));
        driver.enemyCounterText = Label("Enemies", new(1, 1), new(-120, -44), 34);
        driver.enemyCounterRoot = driver.enemyCounterText.Entity;
        driver.levelText = Label("Level", new(0.5f, 0.75f), Vector2.Zero, 56);
        driver.startText = Label("Start", new(0.5f, 0.66f), Vector2.Zero, 28);
        driver.ingamePanel = Panel("InGame").With(
            left.Entity, right.Entity, aim.Entity, driver.timer.Entity, driver.enemyCounterRoot, driver.levelText.Entity, driver.startText.Entity,
            Bar("Life", -36, Color.Hex(0x5BCB5F), out var life).With(new LifeBar { lifeSlider = life }),
            Bar("Armor", -62, Color.Hex(0x3FA2F0), out var armor).With(new ArmorBar { armorSlider = armor }));

        var root = new Entity("Hud").With(new Canvas()).With(driver.ingamePanel);
        // Spawns an inactive, full-size panel directly under the root. It captures root, so it can
        // be called only once root has been assigned, and the same goes for Slot, Count and Lock.
        Entity Hidden(string name) => World.Spawn(Panel(name).Inactive(), root);
        // The button and its progress image go on the slot, but the lock goes on the root, which
        // therefore ends up with four of them, one for each call below.
        GameplayButtonLock Lock(Entity button) => root.Add(new GameplayButtonLock { btn = button.Add(new Button()), unlockProgress = button.Add(new Image()) });

        (driver.homingBtn, driver.empBtn, driver.shieldBtn, driver.rocketBtn) = (Slot("Mine"), Slot("Camouflage"), Slot("Shield"), Slot("Ram"));
        // Slot("Mine") gives an active panel "Mine" inside an inactive one, "MineSlot". The driver
        // gets the inner panel, so setting that panel's own Active flag does not bring it into
        // view while its parent is off.
        Entity Slot(string name) => World.Spawn(Panel(name), Hidden($"{name}Slot"));
        (driver.homingCount, driver.empCount, driver.shieldCount) = (Count("MineCount"), Count("PulseCount"), Count("ShieldCount"));
        Text Count(string name) => Hidden(name).Add(new Text());
        (driver.results, driver.pausePanel) = (Hidden("Results"), Hidden("Pause"));

        root.With(new ObjectsIndicator());
        // Lock needs the four button entities, so this must follow the line that assigns the
        // driver's slots.
        root.With(new GameButtonEvents
        {
            homing = Lock(driver.homingBtn),
            emp = Lock(driver.empBtn),
            shield = Lock(driver.shieldBtn),
            rocket = Lock(driver.rocketBtn),
        });
        // The in-game, results and pause panels are the very entities that the driver holds, so
        // whichever of the two switches one, the other sees the change. Each stick is passed
        // twice, as the joystick and as the entity to show or hide.
        root.With(new GameplayMenuController
        {
            leftJoystick = left,
            rightJoystick = right,
            rightJoystick2 = aim,
            rightJoystickGO = right.Entity,
            rightJoystick2GO = aim.Entity,
            rightJoystickGOPlaceholder = Slot("RightPlaceholder"),
            rightJoystick2GOPlaceholder = Slot("AimPlaceholder"),
            swipeField = Slot("SwipeField"),
            reloadSlider = Slot("Reload").Add(new Image()),
            reloadSlider2 = Slot("Reload2").Add(new Image()),
            ingamePanel = driver.ingamePanel,
            resultsPanel = driver.results,
            pausePanel = driver.pausePanel,
            sinkMenu = Hidden("BoostMenu").With(new StartsBattle()),
            checkpointPopup = Hidden("Checkpoint"),
            continueGame = Hidden("Continue"),
            loaderPP = Hidden("PrivacyLoader"),
            specialOfferBlend = Hidden("OfferBlend"),
            tutHandShield = Slot("ShieldHint").Inactive(),
            tutBlend = Hidden("TutorialBlend"),
            multiplayerDamageBoost = Hidden("Overcharge"),
        });
        return [root, TankBars(driver.gameplayCamera)];
    }

    /// <summary>
    /// Lifebars gets TankBar as a method, not a finished entity, so a new bar can be made for each
    /// tank that needs one. It also gets both cameras: the battle's, which sees the tanks, and the
    /// one made here, which draws the bars.
    /// </summary>
    static Entity TankBars(Camera battleCamera)
    {
        // Clearing only depth keeps the battle picture that is already on the screen, and the mask
        // has the single bit of the UI layer. TankBar puts its whole tree on that layer; a part
        // left off it would not be drawn by this camera.
        var camera = new Camera { Orthographic = true, OrthographicSize = 7, Order = 1, Clear = CameraClear.Depth, CullingMask = 1 << Layers.Ui };
        return new Entity("Lifebars")
            .With(new Lifebars { lifebar = TankBar, mainCamera = battleCamera, screenCam = camera })
            .With(new Entity("Camera").At(0, 500).With(camera));
    }

    static Entity TankBar()
    {
        static Entity Strip(uint rgb) =>
            new Entity("Strip").With(new MeshRenderer(Primitives.Quad, new Material(Shader.Unlit) { Color = Color.Hex(rgb) }));

        // The strip is 1.1 wide and centred at 0.55, so its left edge lies on the origin of
        // "Fill". Scaling "Fill" across therefore shortens the bar from the right: at 0.5 it runs
        // from -0.55 to 0 within the bar, not from the middle outwards. The small step in depth
        // keeps it from sharing a plane with the dark strip.
        var fill = new Entity("Fill").With(Strip(0xEA4F3D).At(0.55f, 0, -0.01f).Scaled(1.1f, 0.12f, 1));
        // The dark strip is larger than the fill by 0.08 both ways, which leaves a border of 0.04
        // on each side. "Left" moves the fill's origin to -0.55, half its width, so that a full
        // bar is centred.
        var bar = new Entity("Bar").With(Strip(0x121926).Scaled(1.18f, 0.2f, 1), new Entity("Left").At(-0.55f, 0).With(fill));
        return new Entity("Lifebar").With(new EnemyLifebar { lifebar = bar, barScaler = fill, offset = 1.4f }).With(bar).OnLayer("UI", true);
    }

    /// <summary>
    /// Anchors at opposite corners and no extra size make the panel fill its parent, whatever the
    /// size of the window.
    /// </summary>
    static Entity Panel(string name) => new Entity(name).With(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = Vector2.Zero });

    /// <summary>
    /// Both anchors are the same point, so the size is fixed and the position is an offset from
    /// that point: anchor (1, 1) with (-120, -44) is 120 left of and 44 below the top right corner.
    /// </summary>
    static Entity Box(string name, Vector2 anchor, Vector2 position, Vector2 size) =>
        new Entity(name).With(new UiRect { AnchorMin = anchor, AnchorMax = anchor, SizeDelta = size, AnchoredPosition = position });

    static Text Label(string name, Vector2 anchor, Vector2 position, int size) =>
        Box(name, anchor, position, new(480, 72)).Add(new Text { FontSize = size, Bold = true, Outline = 2, Align = TextAlign.Center });

    static Joystick Stick(string name, Vector2 anchor, Vector2 position)
    {
        var knob = Box("Knob", new(0.5f), Vector2.Zero, new(48)).With(new Image { Color = Color.White.WithAlpha(0.5f) });
        return Box(name, anchor, position, new(140)).With(new Image { Color = Color.White.WithAlpha(0.1f) }).With(knob).Add(new Joystick { thumb = knob.Rect });
    }

    /// <summary>
    /// The gauge starts full, at 1, and does not react to the pointer; the caller wraps the slider
    /// in the component that moves it.
    /// </summary>
    static Entity Bar(string name, float y, Color color, out Slider slider)
    {
        var fill = Panel("Fill").With(new Image { Color = color });
        slider = new Slider { Fill = fill.Rect, Interactable = false, Value = 1 };
        return Box(name, new(0, 1), new(160, y), new(260, 20)).With(new Image { Color = Color.Hex(0x121926) }).With(fill).With(slider);
    }

    /// <summary>Presses the battle button as soon as it is shown, as the boost menu does.</summary>
    sealed class StartsBattle : Component
    {
        /// <summary>
        /// Depends on the boost menu being built inactive: it wakes when it is shown, by which time
        /// the GameButtonEvents on the HUD's root must have set its instance.
        /// </summary>
        protected override void OnWake() => GameButtonEvents.instance.BattleButton();
    }
}
