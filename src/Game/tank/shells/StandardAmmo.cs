/*
 * Flies in one of two ways, chosen by the StartMove overload. Without a target, one push leaves
 * the flight to physics; with one, there is no push and OnPhysicsStep moves the entity itself
 * until Explode clears active.
 */
namespace Sentrix;

/// <summary>The ordinary shell: pushed straight ahead, or steered level towards a target.</summary>
public sealed class StandardAmmo : BaseBullet
{
    const float SteeredStep = 0.1f;

    bool autoLock;
    float autoLockSpeed;
    float turnSum;
    float launchHeight;

    public override void StartMove(Target target)
    {
        active = true;
        LaunchPushed(target);
    }

    public override void StartMove(Target target, Entity newDesitnationTr)
    {
        LaunchTowards(target, newDesitnationTr);
        autoLockSpeed = target == Target.Enemy ? TankRow.Current.turningAngle : special[0];
        launchHeight = Entity.Position.Y;
        active = true;
        autoLock = true;
    }

    protected override void OnPhysicsStep()
    {
        if (!autoLock || !active) return;

        if (desitnationTr.IsAlive()) TurnTowards(desitnationTr.Position);
        var next = Entity.Position + Entity.Forward * (SteeredStep * StepScale);
        // The held height keeps the flight level even when the nose tilts towards the target; once
        // the target is gone, the shell follows its last heading.
        Entity.Position = desitnationTr.IsAlive() ? next with { Y = launchHeight } : next;
    }

    protected override void OnContactEnter(Contact contact)
    {
        // Offline, a spent shell lingers for a second before it is destroyed, and must not hit
        // again.
        if (!active && !Global.multiplayer) return;

        CheckCollisionWithObjects(contact.Entity, destroyAnyway: true);
    }

    // A player's shell has only so much turning in it; an enemy's never tires.
    void TurnTowards(Vector3 point)
    {
        // With a turning speed of 0.02 and a threshold of 1, steering stops after about 50 steps.
        if (PrefsManager.prefsContainer.currentTank < 0 || turnSum >= TankRow.Current.detachmentThreshold) return;

        Entity.Rotation = Maths.Slerp(Entity.Rotation, Maths.LookRotation(point - Entity.Position), autoLockSpeed * StepScale);
        if (target == Target.Enemy) turnSum += autoLockSpeed;
    }
}
