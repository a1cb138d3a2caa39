/*
 * The trigger relay feeds enemiesList through Notice and Forget, and each frame OnUpdate picks the
 * nearest visible entry and calls Fire. canFire is the gate between shots: Fire closes it, and
 * NextBullet or Reload opens it again after a delay. The muzzle fire and the rattle run as one
 * burst, which ends when the clip is empty, no target is left or the component is disabled.
 */
namespace Sentrix;

/// <summary>Two small guns that fire by themselves, in turn, at the nearest enemy within reach.</summary>
public sealed class SideRifle : Component
{
    const int FirstModel = 2;
    const int LastModel = 6;
    const float SightReach = 100;

    public required Entity[] rifle;
    public required Entity[] bulletStart;

    /// <summary>The detection sphere, of radius 1 at scale 1.</summary>
    public required TriggerRelay rifleCollider;
    public required Template bulletPrefab;

    /// <summary>The muzzle fire.</summary>
    public required Entity particle;
    public int clipSize = 30;
    public int currentClipSize;
    public float rateOfFire = 0.1f;
    public float reloadTime = 3;
    public float damage;
    public float recoil;
    public bool canFire = true;

    readonly List<Entity> enemiesList = [];
    bool altRifle;
    int layerMask;

    protected override void OnWake()
    {
        // The Default layer is in the mask so that whatever stands on it can block the line of
        // sight.
        layerMask = Layers.Mask(GameLayers.Enemy, GameLayers.Default);
        rifleCollider.Entered += Notice;
        rifleCollider.Left += Forget;
    }

    protected override void OnStart()
    {
        var row = TankRow.Current;
        var save = PrefsManager.prefsContainer;
        var model = save.currentTank;
        // Divided by the tank's own scale to keep the radius in world units: a radius of 10 on a
        // tank of scale 2 needs a local scale of 5. A negative radius becomes 0.
        rifleCollider.Entity.LocalScale = new Vector3(MathF.Max(0, row.turretRadius) / Entity.WorldScale.X);
        // Only models 2 to 6 have turret data, in columns 0 to 4, so model 4 reads column 2. The
        // upgrade array is indexed by the unshifted model.
        damage = model is >= FirstModel and <= LastModel
            ? DataTurretHelper.turretData[Global.currentStage, model - FirstModel].damage[save.turretDpsUpgrade[model]]
                * row.turretDamageMulti
            : 0;
        // Halved because the spread goes to both sides: a row value of 6 gives -3 to 3 degrees.
        recoil = row.turretRecoil * 0.5f;
        rateOfFire = row.turretRof;
        reloadTime = row.turretReload;
        clipSize = currentClipSize = row.turretClip;
    }

    protected override void OnUpdate()
    {
        var fighting = Gameplay.instance.IsAlive() && Gameplay.instance.IsPlaying() && Gameplay.instance.player.isAlive;
        if (fighting && NearestInSight() is { } enemy) Fire(enemy.Position);
        else StopParticle();
    }

    // The rattle is the sound manager's, which outlives the battle.
    protected override void OnDisable() => StopParticle();

    public void Fire(Vector3 enemyPos)
    {
        if (!canFire) return;

        // The particle's active state also tells whether the rattle is playing, so the sound
        // starts once per burst and not once per shot.
        if (!particle.Active)
        {
            particle.Active = true;
            AudioManager.instance.StartSideRifle();
        }

        // One gun fires while the other comes round for the next shot.
        canFire = false;
        // While altRifle is false, gun 1 is turned and the shot leaves muzzle 0; the next shot
        // turns gun 0 and leaves muzzle 1.
        RotateTo(rifle[altRifle ? 0 : 1], enemyPos);
        Launch(bulletStart[altRifle ? 1 : 0].Position, enemyPos);
        altRifle = !altRifle;

        // With a clip of 30, the first 29 shots wait rateOfFire and the thirtieth waits
        // reloadTime.
        currentClipSize--;
        if (currentClipSize > 0)
        {
            After(rateOfFire, NextBullet);
            return;
        }

        StopParticle();
        After(reloadTime, Reload);
    }

    public void NextBullet() => canFire = true;

    public void Reload()
    {
        canFire = true;
        currentClipSize = clipSize;
    }

    public void StopParticle()
    {
        // OnUpdate calls this on each idle frame, so the sound must be stopped only when a burst
        // was running.
        if (!particle.Active) return;

        particle.Active = false;
        AudioManager.instance.OrNull()?.StopSideRifle();
    }

    /// <summary>
    /// The target is lifted or lowered to the gun's own height, so the gun turns sideways but never
    /// tilts.
    /// </summary>
    public void RotateTo(Entity currentRifle, Vector3 dir) => currentRifle.LookAt(dir with { Y = currentRifle.Position.Y });

    public bool IsEnemyVisible(Vector3 enemyPos)
    {
        var direction = GetDirectionToEnemy(enemyPos with { Y = rifle[0].Position.Y });
        // One ray from the first muzzle stands for both guns. The thing it hits needs only the
        // enemy tag, so another enemy in front also counts as visible.
        return Physics.Raycast(bulletStart[0].Position, direction, out var hit, SightReach, layerMask) && hit.Entity.Tag == Tags.Enemy;
    }

    public Vector3 GetDirectionToEnemy(Vector3 enemyPos) => (enemyPos - rifle[0].Position).Normalized();

    void Launch(Vector3 muzzle, Vector3 enemyPos)
    {
        var shell = World.Spawn(bulletPrefab, muzzle, Quaternion.Identity).Get<BaseBullet>();
        RotateTo(shell.Entity, enemyPos);
        // The random turn has to follow RotateTo, which would otherwise wipe it out.
        shell.Entity.Rotate(0, Rng.Range(-recoil, recoil), 0);
        shell.power = damage;
        shell.speed = Gameplay.instance.player.cannon.standardSpeed;
        shell.floatingText = false;
        shell.accurateCount = false;
        shell.StartMove(BaseBullet.Target.Enemy);
    }

    Entity? NearestInSight()
    {
        // Destroyed hulls and wrecks may never report leaving the sphere, so they are dropped here
        // before positions are read. The hull's parent is the enemy's root, which is what IsThere
        // examines.
        enemiesList.RemoveAll(static hull => !hull.IsAlive() || !Targets.IsThere(hull.Parent));

        Entity? nearest = null;
        var nearestDistance = float.MaxValue;
        foreach (var enemy in enemiesList)
        {
            var distance = Vector3.Distance(Entity.Position, enemy.Position);
            // The distance is compared first, so a ray is cast only for an enemy that would beat
            // the best one so far.
            if (distance >= nearestDistance || !IsEnemyVisible(enemy.Position)) continue;

            nearest = enemy;
            nearestDistance = distance;
        }

        return nearest;
    }

    void Notice(Collider other)
    {
        // A hit volume's parent is the hull, so several volumes of one enemy lead to a single
        // entry.
        if (other.Entity is { Tag: Tags.Enemy, Parent: { } hull } && !enemiesList.Contains(hull)) enemiesList.Add(hull);
    }

    void Forget(Collider other)
    {
        if (other.Entity is { Tag: Tags.Enemy, Parent: { } hull }) enemiesList.Remove(hull);
    }
}
