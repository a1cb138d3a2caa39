namespace Sentrix;

/// <summary>Plays the battle's two on-screen sticks from keys, mouse and game pad. No rule knows that it exists.</summary>
public sealed class DesktopControls : Component
{
    /// <summary>Past the distance of a tap, and short of the one that fires.</summary>
    const float AimingOffset = 30;

    // Far above the ids of real fingers.
    const int DrivingFingerId = 1001;
    const int FiringFingerId = 1002;

    readonly VirtualFinger driving = new(DrivingFingerId);
    readonly VirtualFinger firing = new(FiringFingerId);
    readonly PadInput pad = new();

    Vector2 lastCursor;
    bool cursorAims;
    bool clickFires;
    bool wasPickingTarget;
    bool triggerHeld;
    bool triggerFires;
    Tap tap;

    /// <summary>The steps by which a key becomes a touch on the centre of the right stick.</summary>
    enum Tap
    {
        None,
        Lifted,
        Down,
    }

    /// <summary>Before the tank, so that it answers in the same tick.</summary>
    protected override int UpdateOrder => -1;

    /// <summary>The player's tank, while it can be steered.</summary>
    static TankController? Tank =>
        Gameplay.instance.IsAlive() && Gameplay.instance.IsPlaying() && Time.Scale > 0
        && GameplayMenuController.instance.ingamePanel.ActiveInHierarchy && !GameplayTutorialController.instance.HoldsTheTank
        && Gameplay.instance.player is { initialized: true, isAlive: true } tank
            ? tank
            : null;

    protected override void OnUpdate()
    {
        if (Tank is not { leftJoystick: { } left, rightJoystick: { } right } tank)
        {
            ReleaseAll();
            return;
        }

        WatchPointers(left, right);
        WatchTrigger(tank);
        Drive(left);
        if (Gameplay.instance.autoTargeting) HoldFire(right);
        else if (!TapInstead(right)) AimAndFire(right, tank);
    }

    protected override void OnFocus(bool focused)
    {
        if (!focused) ReleaseAll();
    }

    protected override void OnDisable() => ReleaseAll();

    void ReleaseAll()
    {
        driving.Lift();
        firing.Lift();
        clickFires = false;
        tap = Tap.None;
    }

    void WatchPointers(Joystick left, Joystick right)
    {
        // Whichever the player moved last does the aiming.
        if (Input.MousePressed || (Input.MousePosition != lastCursor && Input.MousePosition.X >= 0)) cursorAims = true;
        if (pad.PadJoy2() != Vector2.Zero || IsRealFingerDown()) cursorAims = false;
        lastCursor = Input.MousePosition;

        if (Input.MousePressed) clickFires = !wasPickingTarget && !IsCursorOnControl() && !HeldByMouse(left) && !HeldByMouse(right);
        else if (!Input.MouseHeld) clickFires = false;

        // The pick has ended the homing aim by the time its click is seen here, so last tick's state counts.
        wasPickingTarget = Gameplay.instance.homingCollider && FirebaseRemote.instance.IsJavelinTap();
    }

    // A pad has no cursor, so while a missile waits for its target a pull of the trigger picks one instead of firing.
    void WatchTrigger(TankController tank)
    {
        var held = Input.Axis(PadAxis.RightTrigger) > 0;
        var picks = held && !triggerHeld && wasPickingTarget;
        if (picks) PickAlongBarrel(tank);
        triggerFires = held && !picks && (triggerFires || !triggerHeld);
        triggerHeld = held;
    }

    /// <summary>Taps the enemy in view that the gun points nearest to, sparing those too close for a missile if it can.</summary>
    static void PickAlongBarrel(TankController tank)
    {
        var gun = tank.cannon.tr;
        var enemy = ObjectsIndicator.instance.enemysOnScreen.Where(Targets.IsThere).MinBy(candidate => (
            Vector3.Distance(candidate.Position, tank.Entity.Position) <= tank.homingMinDistance,
            Maths.Angle(gun.Forward, candidate.Position - gun.Position)));
        var point = Gameplay.instance.gameplayCamera.WorldToScreen((enemy ?? gun).Position).AsVector2();
        World.Find<HomingArea>()?.OnPointerDown(new PointerEventData { PointerId = FiringFingerId, Position = point });
    }

    void Drive(Joystick stick)
    {
        var keys = Keyboard.instance?.bodyDirection ?? Vector3.Zero;
        var heading = new Vector2(keys.X, keys.Z);
        if (heading == Vector2.Zero) driving.Lift();
        else driving.Hold(stick, heading / heading.Length() * stick.radius);
    }

    void HoldFire(Joystick stick)
    {
        if (WantsFire(spaceFires: true)) firing.Hold(stick, Vector2.Zero);
        else firing.Lift();
    }

    void AimAndFire(Joystick stick, TankController tank)
    {
        var fire = WantsFire(spaceFires: !HasTapShot());
        var aim = cursorAims ? CursorDirection(tank) : pad.PadJoy2();
        if (aim == Vector2.Zero && fire) aim = Flat(tank.cannon.tr.Forward);

        // Over a control the cursor lets go, so that it can press the on-screen stick itself.
        if (aim == Vector2.Zero || (cursorAims && !fire && IsCursorOnControl())) firing.Lift();
        else firing.Hold(stick, aim / aim.Length() * (fire ? stick.radius : AimingOffset));
    }

    /// <summary>Space, or a shoulder button, lifts the aiming touch and rests on the stick's centre: a tap, or a hold.</summary>
    bool TapInstead(Joystick stick)
    {
        var wanted = HasTapShot() && (IsDown(Key.Space) || IsDown(Key.PadLeftShoulder) || IsDown(Key.PadRightShoulder));
        switch (tap)
        {
            case Tap.None when wanted:
                firing.Brush();
                tap = Tap.Lifted;
                return true;
            case Tap.Lifted:
                firing.Hold(stick, Vector2.Zero);
                tap = Tap.Down;
                return true;
            case Tap.Down when !wanted:
                firing.Lift();
                tap = Tap.None;
                return true;
            default:
                return tap == Tap.Down;
        }
    }

    bool WantsFire(bool spaceFires) => clickFires || triggerFires || (spaceFires && IsDown(Key.Space));

    static bool HasTapShot() =>
        FirebaseRemote.instance.SteeringModeVariant() is TankController.TapVariant or TankController.HoldVariant;

    /// <summary>From the tank to the point under the cursor, at the height at which its shells fly.</summary>
    static Vector2 CursorDirection(TankController tank)
    {
        var ray = Gameplay.instance.gameplayCamera.ScreenToRay(Input.MousePosition);
        var height = tank.cannon.bulletStartPoints[0].Position.Y;
        if (ray.Direction.Y >= 0) return Vector2.Zero;

        var point = ray.Origin + ray.Direction * ((height - ray.Origin.Y) / ray.Direction.Y);
        return Flat(point - tank.cannon.tr.Position);
    }

    static bool IsCursorOnControl()
    {
        if (Ui.HitTest(Input.MousePosition) is not { } top) return false;

        // A floating stick jumps under every click on the field, so it does not count.
        return top.FindInParents<Selectable>() != null
            || (top.FindInParents<Joystick>() != null && !FirebaseRemote.instance.SteeringFloatingEnable());
    }

    static bool IsRealFingerDown()
    {
        for (var i = 0; i < Input.TouchCount; i++)
        {
            if (Input.Touches[i].Id is > Input.MouseId and < DrivingFingerId) return true;
        }

        return false;
    }

    static bool HeldByMouse(Joystick stick) => stick is { isMoving: true, pointerID: Input.MouseId };

    /// <summary>A press shorter than a tick counts too.</summary>
    static bool IsDown(Key key) => Input.IsHeld(key) || Input.WasPressed(key);

    static Vector2 Flat(Vector3 direction) => new(direction.X, direction.Z);
}
