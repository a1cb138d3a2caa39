namespace Sentrix.TestHost;

/// <summary>
/// Plays the battle that is under way as a decent player would. It reads the game's state, but acts through keys and pointer alone. Make
/// one for each battle, once play has begun, and call <see cref="Act"/> before every tick, or let <see cref="Play"/> do so.
/// </summary>
public sealed class Autopilot
{
    const int TicksPerPlan = 30;
    const int TicksPerDecision = 10;
    const float CloseQuarters = 3.5f;
    const float RammingAngle = 25;

    readonly HashSet<Key> held = [];
    readonly Dictionary<string, AbilityButton> abilities = World.FindAll<AbilityButton>().ToDictionary(button => button.slot.Name);
    readonly Lookout lookout;
    readonly Commander commander;
    readonly Driver driver;
    int ticks;
    float lastLife;

    /// <param name="seed">Decides which shells it overlooks.</param>
    public Autopilot(int seed = 1)
    {
        var map = new FieldMap();
        lookout = new Lookout(seed);
        commander = new Commander(map);
        driver = new Driver(map, commander, lookout);
    }

    static Gameplay Battle => Gameplay.instance;

    /// <summary>Plays until the battle is over, or for so many seconds.</summary>
    public void Play(TestGame game, float seconds)
    {
        for (var left = seconds * Time.TicksPerSecond; left > 0 && Battle.IsAlive() && !Battle.IsEnded(); left--)
        {
            Act();
            game.Tick();
        }

        LetGo();
    }

    public void Act()
    {
        var tick = ticks++;
        if (!Battle.IsPlaying() || Time.Scale == 0 || GameplayTutorialController.instance.HoldsTheTank || !Battle.player.isAlive)
        {
            LetGo();
            if (tick % TicksPerPlan == 0) AnswerInterruption();
            return;
        }

        if (tick % TicksPerPlan == 0) commander.Plan();
        if (tick % TicksPerDecision == 0) Decide(Battle.player);
    }

    public void LetGo()
    {
        foreach (var key in held) Input.FeedKey(key, false);
        held.Clear();
    }

    /// <summary>Reads a lesson away, and says no to a checkpoint.</summary>
    public static void AnswerInterruption()
    {
        if (GameplayMenuController.instance.checkpointPopup.Active) Tap(Key.Escape);
        else if (GameplayTutorialController.instance.emp.Active) Tap(Key.Digit2);
        else if (GameplayTutorialController.instance.tutorialStage) Tap(Key.Enter);
    }

    static void Tap(Key key)
    {
        Input.FeedKey(key, true);
        Input.FeedKey(key, false);
    }

    static void Click(Vector2 point)
    {
        foreach (var phase in (PointerPhase[])[PointerPhase.Move, PointerPhase.Down, PointerPhase.Up])
            Input.FeedPointer(phase, Input.MouseId, point);
    }

    /// <summary>Presses the key of the ability button with this name, if the tank has it and it is ready.</summary>
    void Use(string ability)
    {
        if (abilities.GetValueOrDefault($"{ability}Slot") is not { slot.ActiveInHierarchy: true, readyRing.Active: true } button) return;

        Tap(button.slot.FindInChildren<ButtonKey>()!.key);
    }

    void Decide(TankController tank)
    {
        lookout.Look(tank);
        var fires = WantsToFire(tank);
        var heading = driver.Steer(tank);
        if (fires && lookout.IsAbsorbed && commander.IsInPosition) heading = Vector3.Zero;
        Hold(Key.W, heading.Z > 0);
        Hold(Key.S, heading.Z < 0);
        Hold(Key.D, heading.X > 0);
        Hold(Key.A, heading.X < 0);
        Hold(Key.Space, fires);
        UseAbilities(tank);
        lastLife = tank.lifes + tank.armor;
    }

    /// <summary>The turret chooses its own target; all there is to decide is whether that is worth a shell.</summary>
    bool WantsToFire(TankController tank)
    {
        if (tank.autoTargeting?.nearestObj is not { } target || !target.IsAlive()) return false;
        if (commander.Foes.Find(target.IsWithin) is { } foe) return !commander.Spares(foe) || driver.IsWayBarred(tank);

        var isChargeByEnemy = target.Find<ShootableObj>() is { priority: > 0 } && !commander.Spares(target);
        return isChargeByEnemy || commander.IsBreaching || driver.IsWayBarred(tank);
    }

    void UseAbilities(TankController tank)
    {
        var isHurt = tank.lifes + tank.armor < lastLife;
        var place = tank.Entity.Position;
        var near = commander.Foes.FindAll(foe => Vector3.Distance(foe.Position, place) < CloseQuarters);
        if (isHurt) Use("Shield");
        if (isHurt && tank.lifes < tank.maxLifes / 2) Use("Camouflage");
        if (near.Count > 0) Use("Mine");
        if (near.Count > 1 || (near.Count > 0 && isHurt)) Use("Pulse");
        if (near.Exists(foe => Maths.Angle(tank.body.Forward, foe.Position - place) < RammingAngle)) Use("Ram");
        LaunchMissile(place);
    }

    /// <summary>The button opens the aim, and a click on an enemy fires. The rocket salvo needs only the button.</summary>
    void LaunchMissile(Vector3 place)
    {
        var target = commander.Foes.Find(foe =>
            Vector3.Distance(foe.Position, place) > CloseQuarters && Lookout.IsOnScreen(foe.Position) && !commander.Spares(foe));
        if (target is null) return;

        if (!Battle.homingCollider)
        {
            Use("Missile");
            return;
        }

        var point = Battle.gameplayCamera.WorldToScreen(target.Position);
        if (Ui.HitTest(new Vector2(point.X, point.Y))?.FindInParents<Selectable>() is null) Click(new Vector2(point.X, point.Y));
    }

    void Hold(Key key, bool isDown)
    {
        if (isDown ? held.Add(key) : held.Remove(key)) Input.FeedKey(key, isDown);
    }
}
