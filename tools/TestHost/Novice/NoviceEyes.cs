namespace Sentrix.TestHost;

/// <summary>
/// What a new player takes in from the screen: the enemies in the camera's view, those that the edge markers point at, what the
/// turret has locked on to and the life bar. It remembers each look, so that the player can act on what they saw a moment ago.
/// </summary>
public sealed class NoviceEyes(Func<IEnumerable<Entity>> foes)
{
    /// <summary>How long it takes a new player to act on what they see.</summary>
    public const float ReactionSeconds = 0.4f;

    const float MemorySeconds = 2;
    const float MarkerStep = 0.5f;
    const int MarkerSteps = 60;

    readonly Queue<Glimpse> memory = new();

    /// <summary>What there was to see one reaction time ago, or nothing while the battle is younger than that.</summary>
    public Glimpse? Seen { get; private set; }

    static Camera View => Gameplay.instance.gameplayCamera;

    /// <summary>Whether a place lies within the camera's view, in front of it.</summary>
    public static bool IsOnScreen(Vector3 place) => View.WorldToViewport(place) is { X: > 0 and < 1, Y: > 0 and < 1, Z: > 0 };

    /// <summary>Looks at the screen now, and brings back what was seen a reaction time ago.</summary>
    public void Look(TankController tank)
    {
        memory.Enqueue(Take(tank));
        while (memory.Count > 1 && Time.Now - memory.Peek().Time > MemorySeconds) memory.Dequeue();

        Seen = null;
        foreach (var glimpse in memory)
        {
            if (Time.Now - glimpse.Time < ReactionSeconds) break;

            Seen = glimpse;
        }
    }

    public void Forget()
    {
        memory.Clear();
        Seen = null;
    }

    static bool IsMarked(Entity foe)
    {
        if (ObjectsIndicator.instance is not { initialized: true } markers) return false;

        var index = markers.enemy.IndexOf(foe);
        return index >= 0 && index < markers.indicatorEnemy.Count && markers.indicatorEnemy[index].Active;
    }

    /// <summary>
    /// Where an edge marker leads: the point at the edge of the screen in the enemy's direction. The marker tells which way, and not
    /// how far.
    /// </summary>
    public static Vector3 MarkerPoint(Vector3 tank, Vector3 foe)
    {
        var way = (foe - tank).Flat().Normalized();
        var point = tank;
        for (var step = 0; step < MarkerSteps && IsOnScreen(point + way * MarkerStep); step++) point += way * MarkerStep;

        return point;
    }

    Glimpse Take(TankController tank)
    {
        var sightings = new List<Sighting>();
        var place = tank.Entity.Position;
        foreach (var foe in foes())
        {
            // A tank under camouflage is drawn nowhere and has no marker: there is nothing of it to see.
            if (foe.Find<TankController>() is { tankCamouflage.camoActive: true }) continue;

            if (IsOnScreen(foe.Position)) sightings.Add(new Sighting(foe, foe.Position, true));
            else if (IsMarked(foe)) sightings.Add(new Sighting(foe, MarkerPoint(place, foe.Position), false));
        }

        var locked = tank.autoTargeting?.nearestObj is { } target && target.IsAlive() && IsOnScreen(target.Position);
        var life = LifeBar.instance.IsAlive() ? LifeBar.instance.GetValue() : tank.lifes / tank.maxLifes;
        return new Glimpse(Time.Now, tank.Entity.Position, sightings, locked, life);
    }
}

/// <summary>An enemy as it was seen: where it stood, or, seen only by its edge marker, where the marker pointed at the screen's edge.</summary>
public sealed record Sighting(Entity Foe, Vector3 Place, bool OnScreen);

/// <summary>One look at the screen.</summary>
/// <param name="Locked">The turret had turned to a target.</param>
/// <param name="Life">The share of the life bar that was full.</param>
public sealed record Glimpse(float Time, Vector3 Tank, List<Sighting> Sightings, bool Locked, float Life);
