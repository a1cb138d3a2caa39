/*
 * Aim turns the gun and Fire shoots it, and both choose their case in the same order: mortar,
 * barrage, then the player before the defended object. They share the tank's flags for sight, stun
 * and laser, and the cannon's shootingStarted, which carries a salvo from one call of Fire to the
 * next. A turret with no target is swung back by Fire, except for mortars, where Aim does it.
 */
namespace Sentrix;

/// <summary>Turns an enemy's turret and pulls its trigger, by the rules of its weapon.</summary>
sealed class EnemyGunner(EnemyAI tank)
{
    Cannon Gun => tank.cannon;
    EnemyAIHelper Senses => tank.enemyAIHelper;

    /// <summary>Some guns empty their magazine without turning, and see the salvo through even if the player hides.</summary>
    bool TurretHeld => !tank.cannonRotWhileShooting && Gun.shootingStarted;

    /// <summary>
    /// A visible defended object that still stands takes the gun from the player, unless the tank
    /// prioritizes the player.
    /// </summary>
    bool EngagesPlayer =>
        (tank.playerVisible || TurretHeld) && (tank.prioritizePlayer || !tank.defendVisible || EnemyAI.StandingDefendObject is null);

    bool EngagesDefendObject => tank.target == EnemyAI.Target.defend && tank.defendVisible;

    /// <summary>
    /// Sight plays no part here. Null means that the object stands but the tank is not heading for
    /// it, so Aim turns the gun forward and Fire holds.
    /// </summary>
    Entity? MortarTarget =>
        tank.prioritizePlayer || EnemyAI.StandingDefendObject is null ? tank.player
        : tank.target == EnemyAI.Target.defend ? tank.defendPos
        : null;

    public void Aim()
    {
        if (tank.hasMortarCannon)
        {
            if (MortarTarget is not { } aim) CannonForwardPosition();
            else RotateCannonToDirection(aim == tank.player ? Senses.GetDirectionToPlayer() : Senses.GetDirectionToDefend());
        }
        else if (tank.haseBarrage)
        {
            RotateCannonToDirection(Senses.GetDirectionToPlayer());
        }
        else if (EngagesPlayer)
        {
            // A held turret also counts as engaging the player, so it must be ruled out here or it
            // would turn in mid-salvo.
            if (!TurretHeld) RotateCannonToDirection(Senses.GetDirectionToPlayer());
        }
        else if (EngagesDefendObject)
        {
            RotateCannonToDirection(Senses.GetDirectionToDefend());
        }
    }

    public void Fire()
    {
        if (tank.hasMortarCannon)
        {
            if (MortarTarget is { } aim && tank.canFire && Senses.DistanceCorrect(aim.Position)) Gun.Fire(aim.Position);
        }
        else if (tank.haseBarrage)
        {
            if (tank.canFire && Senses.DistanceCorrect(tank.player.Position)) Gun.FireBarrage(tank.player);
        }
        else if (TurretHeld)
        {
            // Whatever has become of its target: the tank stands until the last shot is out.
            if (tank.canFire) FireShell();
        }
        else if (EngagesPlayer)
        {
            FireAtPlayer();
        }
        else if (EngagesDefendObject)
        {
            if (tank.canFire && Senses.DistanceCorrect() && Senses.IsDefendOnViewfinder()) Gun.Fire();
        }
        else
        {
            CannonForwardPosition();
            StopLaser();
        }
    }

    void FireAtPlayer()
    {
        var inRange = tank.shootOnScreen ? tank.objOnScreen.isObjectOnScreen : Senses.DistanceCorrect();
        var aimed = tank.isPlayerOnViewfinder || tank.tankType == EnemyAI.TankType.Suicider;
        if (!tank.canFire || !inRange || !aimed || (tank.autoLock && tank.laserActive))
        {
            StopLaser();
        }
        else if (tank.autoLock)
        {
            Gun.FireAutoLock(tank.player);
        }
        else if (tank.tankType == EnemyAI.TankType.Suicider)
        {
            // The run keeps suicideActive set until it stops, so repeated calls do not start a
            // second one.
            if (!tank.suicideActive) tank.FireSuicider();
        }
        else if (tank.tankType == EnemyAI.TankType.Laser)
        {
            // With shootOnScreen the check above did not measure distance, so the laser does it
            // here.
            if (Senses.DistanceCorrect()) FireLaser(tank.hitDistance);
        }
        else
        {
            FireShell();
        }
    }

    /// <summary>A tank that holds its turret also stands still for the length of the salvo.</summary>
    void FireShell()
    {
        var mover = tank.enemyAIMove;
        var stands = !tank.cannonRotWhileShooting;
        if (stands && !Gun.shootingStarted)
        {
            // Braking and moving on for every refused shot would only restart the engine sounds.
            if (Gun.isReloading) return;

            mover.Brake();
            mover.canMove = false;
        }

        Gun.Fire();
        // While shots remain the tank stays braked, and Fire returns here through TurretHeld. A
        // shot that started no salvo, or ended it, lets the tank drive on.
        if (!stands || Gun.shootingStarted) return;

        mover.Move();
        mover.canMove = true;
    }

    void FireLaser(float distance)
    {
        if (Gun.isReloading) return;

        Gun.FireLaser(distance);
        tank.laserActive = true;
    }

    void StopLaser()
    {
        if (!tank.laserActive) return;

        Gun.StopLaser();
        tank.laserActive = false;
    }

    void RotateCannonToDirection(Vector3 direction)
    {
        // A zero direction gives no heading, so the gun keeps its rotation.
        if (direction.Flat().SameAs(Vector3.Zero)) return;

        var qTo = Maths.LookRotation(direction.Flat());
        // A laser snaps to its target while off, but once burning it turns only at the turret's
        // speed.
        if (tank.tankType == EnemyAI.TankType.Laser && !tank.laserActive) Gun.Entity.Rotation = qTo;
        else TurnTowards(qTo);
    }

    void CannonForwardPosition() => TurnTowards(tank.Entity.Rotation);

    /// <summary>
    /// Each call covers a share of the remaining angle: at speed 5 and a 0.02 s frame, a tenth. A
    /// stunned tank has speed 0 and its turret stays put.
    /// </summary>
    void TurnTowards(Quaternion rotation) =>
        Gun.Entity.Rotation = Maths.Slerp(Gun.Entity.Rotation, rotation, Time.Delta * tank.cannonRotationSpeed);
}
