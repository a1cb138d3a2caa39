namespace Sentrix.TestHost;

/// <summary>
/// Plays the battle under way as someone new to the game: by keys and pointer alone, on what the screen showed a reaction time ago. It
/// drives for the nearest enemy it sees, or the one an edge marker points at, or else for the objective; it holds fire once it sees an
/// enemy, on the screen or by its marker, and lets the turret aim, as new players do even while the turret faces cover; and it reaches
/// for its abilities only once its life bar is below half. Call <see cref="Act"/> before every tick. It knows nothing of the campaign:
/// what the objective is, and whose tanks are foes, it is told.
/// </summary>
public sealed class Novice
{
    const int TicksPerDecision = 6;
    const float AbilityLife = 0.5f;

    readonly HashSet<Key> held = [];
    readonly List<AbilityButton> abilities = World.FindAll<AbilityButton>();
    readonly NoviceEyes eyes;
    readonly NoviceDriver driver;
    readonly Func<Vector3?> objective;
    int ticks;

    /// <param name="foes">The tanks that it should fight, wherever they are: it sees only those that the screen shows.</param>
    /// <param name="objective">Where the objective lies, if anywhere: it drives there when it sees no enemy.</param>
    /// <param name="seed">Decides which way it backs out when stuck.</param>
    public Novice(Func<IEnumerable<Entity>> foes, Func<Vector3?> objective, int seed)
    {
        eyes = new NoviceEyes(foes);
        driver = new NoviceDriver(seed);
        this.objective = objective;
    }

    /// <summary>It sees and thinks, but touches nothing.</summary>
    public bool Idle { get; init; }

    /// <summary>Whether the player has the tank in hand: the battle runs, the tank lives and no lesson holds it.</summary>
    public static bool CanPlay =>
        Gameplay.instance is { } battle && battle.IsPlaying() && Time.Scale > 0 && battle.player.isAlive
        && !(GameplayTutorialController.instance.IsAlive() && GameplayTutorialController.instance.HoldsTheTank);

    static Gameplay Battle => Gameplay.instance;

    public void Act()
    {
        var tick = ticks++;
        if (!CanPlay)
        {
            LetGo();
            eyes.Forget();
            return;
        }

        var tank = Battle.player;
        eyes.Look(tank);
        if (tick % TicksPerDecision == 0 && eyes.Seen is { } seen && !Idle) Decide(tank, seen);
    }

    public void LetGo()
    {
        foreach (var key in held) Input.FeedKey(key, false);
        held.Clear();
    }

    static void Tap(Key key)
    {
        Input.FeedKey(key, true);
        Input.FeedKey(key, false);
    }

    static void Click(Vector3 place)
    {
        var point = Battle.gameplayCamera.WorldToScreen(place);
        var spot = new Vector2(point.X, point.Y);
        if (Ui.HitTest(spot)?.FindInParents<Selectable>() is not null) return;

        foreach (var phase in (PointerPhase[])[PointerPhase.Move, PointerPhase.Down, PointerPhase.Up])
            Input.FeedPointer(phase, Input.MouseId, spot);
    }

    void Decide(TankController tank, Glimpse seen)
    {
        var place = tank.Entity.Position;
        var inView = seen.Sightings.Where(sighting => sighting.OnScreen).MinBy(sighting => Vector3.Distance(sighting.Place, place));
        var heading = Vector3.Zero;
        if (inView is { } near && Vector3.Distance(near.Place, place) < NoviceDriver.FiringDistance && driver.HasLineOfFire(place, near.Place))
            driver.Stand(place);
        else
            heading = Goal(seen, place) is var (goal, byMarker) ? driver.Steer(place, goal, onlyWhatIsSeen: byMarker) : driver.Steer(place, null);

        Hold(Key.W, heading.Z > 0);
        Hold(Key.S, heading.Z < 0);
        Hold(Key.D, heading.X > 0);
        Hold(Key.A, heading.X < 0);
        Hold(Key.Space, seen.Locked || seen.Sightings.Count > 0);
        if (seen.Life < AbilityLife) UseAbilities(inView);
    }

    /// <summary>
    /// The nearest enemy on the screen, else the way that the nearest marker points, else the objective. A marker's way is followed
    /// round only what the screen shows, since the player knows no more of the ground beyond it.
    /// </summary>
    (Vector3 Place, bool ByMarker)? Goal(Glimpse seen, Vector3 place)
    {
        var nearest = seen.Sightings.OrderBy(sighting => !sighting.OnScreen).ThenBy(sighting => Vector3.Distance(sighting.Place, place));
        if (nearest.FirstOrDefault() is { } sighting) return (sighting.Place, !sighting.OnScreen);

        return objective() is { } goal ? (goal, false) : null;
    }

    /// <summary>Presses whatever ability button is ready. A missile, once its aim is open, goes at the enemy in view.</summary>
    void UseAbilities(Sighting? inView)
    {
        if (Battle.homingCollider)
        {
            if (inView is { } foe) Click(foe.Place);
            return;
        }

        foreach (var button in abilities)
        {
            if (button is not { slot.ActiveInHierarchy: true, readyRing.Active: true }) continue;
            if (button.slot.FindInChildren<ButtonKey>() is not { } key) continue;

            Tap(key.key);
            return;
        }
    }

    void Hold(Key key, bool isDown)
    {
        if (isDown ? held.Add(key) : held.Remove(key)) Input.FeedKey(key, isDown);
    }
}
