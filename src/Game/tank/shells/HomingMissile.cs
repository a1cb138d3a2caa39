namespace Sentrix;

/// <summary>A missile that chases its target. The player's arcs over whatever lies between.</summary>
public sealed class HomingMissile : BaseBullet
{
    const float Step = 0.1f;
    const float EnemyTurning = 0.02f;

    public float maxHeight = 3;

    Vector3 startPosition;

    protected override void OnStart()
    {
        // A missile flies for as long as it takes, outside the registry, and keeps its template's sounds.
    }

    public override void StartMove(Target target, Entity newDesitnationTr)
    {
        LaunchTowards(target, newDesitnationTr);
        startPosition = Entity.Position;
        active = true;
    }

    public IEnumerable<Wait> ExplodeAfterSeconds(float seconds)
    {
        yield return Wait.Seconds(seconds);
        if (active) Explode(true);
    }

    protected override void OnPhysicsStep()
    {
        if (!active) return;

        if (Targets.IsThere(desitnationTr)) FlyTowards(desitnationTr.Position);
        else Explode(true);
    }

    protected override void OnContactEnter(Contact contact)
    {
        if (active) CheckCollisionWithObjects(contact.Entity, destroyAnyway: true);
    }

    void FlyTowards(Vector3 destination)
    {
        var position = Entity.Position;
        var facing = Maths.LookRotation(destination - position);
        Entity.Rotation = target == Target.Enemy ? facing : Maths.Slerp(Entity.Rotation, facing, EnemyTurning);

        var next = position + Entity.Forward * Step;
        next.Y = startPosition.Y + (target == Target.Enemy ? Climb(position, destination) : 0);
        Entity.LookAt(next);
        Entity.Position = next;
    }

    /// <summary>Height gained: none at either end of the flight, and <see cref="maxHeight"/> over its middle.</summary>
    float Climb(Vector3 position, Vector3 destination)
    {
        var middle = (startPosition + destination) / 2;
        var halfWay = Vector3.Distance(startPosition, middle);
        var fromMiddle = Vector3.Distance(position with { Y = destination.Y }, middle);
        return halfWay > 0 ? maxHeight * (halfWay - fromMiddle) / halfWay : 0;
    }
}
