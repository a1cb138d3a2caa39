/*
 * Times the shots of a driven tank and publishes the result as the tank's canShoot. Each update
 * advances the reload and, where magazines are in use, the magazine's refill, then works out
 * canShoot from both. Shoot spends that permission, hands the shot to the gun or to autoLock, and
 * starts the timers again. SetRecoil is separate from this cycle: it turns driving time into the
 * spread that the gun applies to its shells.
 */
namespace Sentrix;

/// <summary>When a driven tank may fire: the reload between shots, the magazine, and the spread that driving causes.</summary>
public sealed class PlayerShooting : Component
{
    const string ShotClip = "Shot";
    const float StandingSpeed = 1;

    [Wired] public TankController tankController = null!;
    public bool reloading;
    public float currentReloadTime;
    public bool magazineReloading;
    public float currentMagazineReloadTime;
    public int bulletsInMagazine;

    /// <summary>
    /// Null until the count has been written once, so the first write happens whatever the magazine
    /// holds.
    /// </summary>
    int? shownBullets;

    public bool UseMagazines => !Global.multiplayer && FirebaseRemote.instance.MagazineMechanicMode() != MagazineMechanicMode.Disabled;

    bool ShowsOnHud => !tankController.ai || tankController.multiControlable;

    protected override void OnUpdate()
    {
        if (reloading) AdvanceReload();

        var useMagazines = UseMagazines;
        if (useMagazines && magazineReloading) AdvanceMagazineReload();
        if (useMagazines && ShowsOnHud) ShowMagazine();
        // Worked out after both timers have moved, so a reload that ends in this update frees the
        // gun at once.
        tankController.canShoot = !reloading && !(useMagazines && magazineReloading);
    }

    public void Shoot()
    {
        var tank = tankController;
        if (!tank.canShoot) return;

        // Online, the computer players and the other players' copies shoot through this too; the tally is the player's own.
        if (tank.IsLocalPlayer) Global.shotsMade++;
        FireGun(tank);
        // OnUpdate would not notice the new reload until its next run; this stops a second call
        // before then.
        tank.canShoot = false;
        StartRelaod();
        if (UseMagazines)
        {
            // The shot that empties the magazine starts its refill as well as the ordinary reload,
            // and both must end before the next shot.
            bulletsInMagazine--;
            if (bulletsInMagazine <= 0) StartReloadMagazine();
        }

        Gameplay.instance.SetTimeOffFirstShoot();
        tank.deadAnimation[1].Restart(ShotClip);
        tank.moveAnimation.Restart(ShotClip);
    }

    /// <summary>Fires the shot that a swipe asked for, along the swipe.</summary>
    public void SwipeShoot()
    {
        var tank = tankController;
        if (!tank.shouldShoot) return;

        tank.RotateToDirection(tank.cannon.tr, tank.cannonDirection, tank.cannonRotationSpeed, isCannon: true);
        Shoot();
        // The request is used up even when Shoot refuses it, so a swipe made during a reload does
        // not fire later.
        tank.shouldShoot = false;
    }

    /// <summary>Widens the spread by some seconds of driving, or narrows it by a negative time.</summary>
    public void SetRecoil(float timeChange)
    {
        var tank = tankController;
        // The time must stay between 0 and timeToMaxRecoil, which also has to be above 0 because
        // it divides below. With a greatest angle of 10 reached in 2 seconds, half a second of
        // driving gives 2.5.
        tank.currentAddAngleTime = Math.Clamp(tank.currentAddAngleTime + timeChange, 0, tank.timeToMaxRecoil);
        tank.currentRecoilAngle = PrefsManager.prefsContainer.useRecoil
            ? tank.currentAddAngleTime * tank.maxRecoilAngle / tank.timeToMaxRecoil
            : 0;
        tank.recoilL.LocalEuler = new Vector3(0, 0, -tank.currentRecoilAngle / 2);
        tank.recoilR.LocalEuler = new Vector3(0, 0, tank.currentRecoilAngle / 2);
        tank.cannon.angleRand = tank.currentRecoilAngle;
    }

    public void RefillMagazine() => bulletsInMagazine = tankController.magazineCapacity;

    public void StartRelaod()
    {
        currentReloadTime = 0;
        reloading = true;
    }

    public void StartReloadMagazine()
    {
        // A call during a refill starts it over. The shells come back together at the end, not one
        // by one.
        currentMagazineReloadTime = 0;
        magazineReloading = true;
    }

    /// <summary>A crew that is not being thrown about refills the magazine faster.</summary>
    public bool ShouldBoostReloadSpeed() => tankController.rigid.Velocity.Length() < StandingSpeed;

    /// <summary>A reload counted in fixed steps rather than in frame time.</summary>
    public IEnumerable<Wait> Reload()
    {
        const float step = 0.01f;
        var time = 0f;
        // Despite its name, reloadSpeed is a duration in seconds: 0.7 takes about 70 steps, and a
        // larger value reloads more slowly.
        for (var steps = 1; time < tankController.reloadSpeed; steps++)
        {
            yield return Wait.Seconds(step);

            // Counted, not summed, so that the steps do not drift past the end.
            time = steps * step;
            ShowReload(time);
        }

        yield return Wait.Frame;
        tankController.canShoot = true;
    }

    static void FireGun(TankController tank)
    {
        switch (tank.cannon.bulletType)
        {
            case Cannon.BulletType.BounceBullet:
                tank.cannon.Fire();
                break;
            // With no missiles left this case does not match, and the shot falls through to the
            // default, where autoLock takes it.
            case Cannon.BulletType.HomingMissile when tank.homingAmmoCount > 0:
                tank.homingAmmoCount--;
                tank.cannon.Fire();
                break;
            default:
                tank.autoLock.FindTarget();
                break;
        }
    }

    void AdvanceReload()
    {
        // Tested before time is added, so the reload ends in the update after the one that fills
        // it. With a duration of 1 and updates of 0.25, four fill it and the fifth clears the
        // flag.
        if (currentReloadTime >= tankController.reloadSpeed)
        {
            reloading = false;
            return;
        }

        currentReloadTime += Time.Delta;
        if (ShowsOnHud) ShowReload(currentReloadTime);
    }

    void AdvanceMagazineReload()
    {
        if (currentMagazineReloadTime < tankController.magazineReloadTime)
        {
            // The boost is decided anew in each update, so stopping or driving off changes the
            // pace midway. A multiplier of 2 refills a 3 second magazine in 1.5 seconds at a
            // standstill.
            currentMagazineReloadTime += Time.Delta * (ShouldBoostReloadSpeed() ? DataGlobal.globalValues.reloadTimeMultiplier : 1);
            return;
        }

        magazineReloading = false;
        RefillMagazine();
    }

    void ShowReload(float time)
    {
        if (tankController.reloadSlider.IsAlive()) tankController.reloadSlider.FillAmount = time / tankController.reloadSpeed;
    }

    void ShowMagazine()
    {
        // Leaving before shownBullets is set means the count is still written once a panel
        // appears.
        if (MagazinePanel.Instance.OrNull() is not { } panel) return;

        if (shownBullets != bulletsInMagazine) panel.ammoCountText.Value = $"x{bulletsInMagazine}";
        shownBullets = bulletsInMagazine;
        panel.regularBackground.Active = !magazineReloading;
        panel.reloadIndicator.Active = magazineReloading;
        // The indicator turns twice as fast while the refill is boosted.
        if (magazineReloading) panel.reloadBg.RotationSpeed = ShouldBoostReloadSpeed() ? 360 : 180;
    }
}
