namespace Sentrix;

/// <summary>An enemy's senses: what it sees, what its gun points at, and what is in range.</summary>
public sealed class EnemyAIHelper : Component
{
    /// <summary>Rays start this far above the hull's or the gun's origin.</summary>
    public const float EyeHeight = 0.2f;

    const float MIN_SHOOT_ANGLE = 20;
    const float VISIBILITY_OFFSET = 3;

    /// <summary>Nearer than this, the gun's line is tested whichever way it points.</summary>
    const float MINIMUM_DISTANCE = 5;

    const float SideCheckAhead = 0.5f;
    const float SideCheckReach = 0.7f;

    EnemyAI enemyAI = null!;
    RayHit hit;
    int playerOnViewFinderLayerMask;
    int defendViewFinderLayerMask;
    int sideLayerMask;

    Entity Gun => enemyAI.cannon.Entity;
    bool HitPlayer => hit.Entity.Tag is Tags.Player or Tags.Shield;
    bool HitDefendObject => hit.Entity.Tag == Tags.DefendObject;

    public void Init(EnemyAI setEnemyAI)
    {
        enemyAI = setEnemyAI;
        playerOnViewFinderLayerMask = Layers.Mask(GameLayers.Player, GameLayers.Default);
        defendViewFinderLayerMask = Layers.Mask(GameLayers.Default);
        sideLayerMask = Layers.Mask(GameLayers.Player);
    }

    /// <summary>Along the ground.</summary>
    public float GetDistanceToTarget(Entity target) => (target.Position - Entity.Position).Flat().Length();

    public bool CheckDistanceToTarget(Entity target) => GetDistanceToTarget(target) < enemyAI.viewDistance + VISIBILITY_OFFSET;

    /// <summary>The bearing in degrees: 0 straight ahead, positive to the right.</summary>
    public float AngleDir(Entity fwd, Entity target) => Maths.Yaw(fwd.InverseTransformPoint(target.Position));

    public bool CanTestVisibility(Entity from, Entity target)
    {
        var distance = GetDistanceToTarget(target);
        return distance <= MINIMUM_DISTANCE
            || (MathF.Abs(AngleDir(from, target)) < MIN_SHOOT_ANGLE && distance <= enemyAI.viewDistance + VISIBILITY_OFFSET);
    }

    public Vector3 GetDirectionToPlayer() => DirectionTo(enemyAI.player);

    public Vector3 GetDirectionToDefend() => enemyAI.defendPos is { } defended ? DirectionTo(defended) : Vector3.Zero;

    /// <summary>An alarmed tank knows where the player is without seeing it, but counts that as out of range.</summary>
    public bool IsPlayerVisible()
    {
        if (Gameplay.instance is not { } mission || mission.player.tankCamouflage.camoActive) return false;

        if (LookTowards(enemyAI.player) && HitPlayer) enemyAI.hitDistance = hit.Distance;
        else if (enemyAI.alarm) enemyAI.hitDistance = enemyAI.maxShootingRadius + 1;
        else return false;

        return true;
    }

    public bool IsDefendVisible()
    {
        if (enemyAI.defendPos is not { } defended || !LookTowards(defended) || !HitDefendObject) return false;

        enemyAI.hitDistance = hit.Distance;
        return true;
    }

    public bool IsPlayerOnViewfinder() => LookAlongGun(enemyAI.player, playerOnViewFinderLayerMask) && HitPlayer;

    public bool IsDefendOnViewfinder() =>
        enemyAI.defendPos is { } defended && LookAlongGun(defended, defendViewFinderLayerMask) && HitDefendObject;

    public bool DistanceCorrect() => InRange(enemyAI.hitDistance);

    public bool DistanceCorrect(Vector3 targetPosition) => InRange(Vector3.Distance(Entity.Position, targetPosition));

    /// <summary>Whether the player is right beside the tank's nose.</summary>
    public bool PlayerCollisionSideCheck()
    {
        // The tank's origin is on the ground, where a ray would pass under the player's hull.
        var origin = Entity.Position + Entity.Forward * SideCheckAhead + Vector3.UnitY * EyeHeight;
        return Physics.Raycast(origin, -Entity.Right, out hit, SideCheckReach, sideLayerMask)
            || Physics.Raycast(origin, Entity.Right, out hit, SideCheckReach, sideLayerMask);
    }

    bool InRange(float distance) => enemyAI.minShootingRadius < distance && distance < enemyAI.maxShootingRadius;

    Vector3 DirectionTo(Entity target) => (target.Position - enemyAI.body.Position).Normalized();

    bool LookTowards(Entity target) =>
        CheckDistanceToTarget(target) && Look(enemyAI.body, DirectionTo(target), playerOnViewFinderLayerMask);

    bool LookAlongGun(Entity target, int layerMask) => CanTestVisibility(Gun, target) && Look(Gun, Gun.Forward, layerMask);

    bool Look(Entity from, Vector3 direction, int layerMask) =>
        Physics.Raycast(from.Position + Vector3.UnitY * EyeHeight, direction, out hit, enemyAI.viewDistance, layerMask);
}
