namespace Sentrix.Content;

/// <summary>
/// While the lesson of the crates or of the barrel holds the battle, the camera glides from the tank to halfway towards the thing, so
/// that the tank and the thing both stand in the open middle of the window rather than under the buttons at its foot; the lesson's
/// words follow the thing, and the camera glides back to the tank as the lesson closes.
/// </summary>
sealed class FramesTheLesson(GameplayTutorialController lessons) : Component
{
    const float GlideSeconds = 0.5f;
    const float TowardsTheThing = 0.5f;

    /// <summary>How far from the wall's marker its crates stand.</summary>
    const float WallReach = 3.5f;

    Entity? framed;
    Vector3 from;
    float since;

    /// <summary>Where the thing that the lesson speaks of stands, while its lesson is up.</summary>
    public Vector3? Thing { get; private set; }

    /// <summary>The thing's place in the window, for the tail of the lesson's bubble.</summary>
    public Vector2? ThingOnScreen() =>
        Thing is { } thing && Gameplay.instance.IsAlive() ? Gameplay.instance.gameplayCamera.WorldToScreen(thing).XY() : null;

    protected override void OnLateUpdate()
    {
        if (CameraFollow.instance is not { } rig || !rig.target.IsAlive()) return;

        var (overlay, marker, text) = Shown();
        if (overlay != framed)
        {
            framed = overlay;
            from = rig.Entity.Position;
            since = Time.Unscaled;
            Thing = marker is null ? null : ThingAt(marker, overlay == lessons.destructible);
        }

        float share = Maths.SmoothStep(0, 1, (Time.Unscaled - since) / GlideSeconds);
        var tank = rig.target!.Position;
        if (Thing is { } thing && marker is not null && text is not null)
        {
            rig.Entity.Position = Maths.Lerp(from, tank + ((thing - tank) with { Y = 0 }) * TowardsTheThing, share);
            lessons.PlaceOver(marker, text);
        }
        else if (share < 1)
        {
            rig.Entity.Position = Maths.Lerp(from, tank, share);
        }
    }

    (Entity? Overlay, Entity? Marker, Entity? Text) Shown()
    {
        if (lessons.destructible.Active) return (lessons.destructible, lessons.wallLock, lessons.destructibleText);
        if (lessons.barrels.Active) return (lessons.barrels, lessons.barrelLock, lessons.barrelsText);
        return (null, null, null);
    }

    /// <summary>The middle of the crates by the wall's marker, or the barrel nearest to the barrel's marker.</summary>
    static Vector3 ThingAt(Entity marker, bool wall)
    {
        if (wall)
        {
            var crates = World.FindAll<BreakableObject>().FindAll(crate => Vector3.Distance(crate.Entity.Position, marker.Position) <= WallReach);
            return crates.Count == 0 ? marker.Position : crates.Aggregate(Vector3.Zero, (sum, crate) => sum + crate.Entity.Position) / crates.Count;
        }

        var barrel = World.FindAll<RedBarrel>().MinBy(near => Vector3.Distance(near.Entity.Position, marker.Position));
        return barrel?.Entity.Position ?? marker.Position;
    }
}
