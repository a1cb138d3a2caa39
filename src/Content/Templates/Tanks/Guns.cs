namespace Sentrix.Content;

/// <summary>Guns for the player and for each kind of enemy.</summary>
public static class Guns
{
    /// <summary>Shells start no further out than this, inside the hull's outline, so that none appears beyond a wall.</summary>
    const float BreechReach = 0.45f;

    /// <summary>
    /// Puts a gun on an enemy model's turret, which becomes <see cref="Cannon.tr"/>, with its flash, recoil, sounds, and its markers
    /// or beam. The brain sets its numbers.
    /// </summary>
    public static Cannon Enemy(EnemyGun fitting, TankModel model)
    {
        var turret = model.Turret;
        var lobs = fitting is EnemyGun.Lobbed or EnemyGun.Barrage;
        var gun = turret.Add(new Cannon
        {
            target = BaseBullet.Target.Player,
            hasCannon = model.Muzzles.Length > 0,
            bulletStartPoints = model.Muzzles.Length == 0 ? [turret] : lobs ? model.Muzzles : Breeches(turret, model),
            standardAmmoPrefab = fitting == EnemyGun.Missiles ? Shells.EnemyMissile : Shells.Enemy,
            bounceBulletPrefab = Shells.Bouncing,
            MortarBomb = Shells.Mortar,
            shotAudio = turret.Add(BattleSounds.Shot.Placed(0.5f)),
        });

        var recoil = turret.Add(new ClipPlayer(Recoil(model.Barrel)));
        gun.Fired += barrel =>
        {
            recoil.Restart();
            Flash(model.Muzzles[barrel], pitch: lobs ? -45 : 0);

            // The gun itself sounds only its straight and steered shots.
            if (lobs && AudioManager.instance.ShotLimited()) gun.shotAudio?.PlayOneShot();
        };

        if (fitting == EnemyGun.Barrage) FitBarrage(gun);
        if (fitting == EnemyGun.Laser) FitLaser(gun, model.Muzzles[0]);
        return gun;
    }

    /// <summary>Puts the player's gun on <paramref name="turret"/>. <see cref="PlayerShooting"/> times it and plays its recoil.</summary>
    internal static Cannon Player(Entity turret, TankModel model, bool splashes) => turret.Add(new Cannon
    {
        target = BaseBullet.Target.Enemy,
        reloadActive = false,
        bulletStartPoints = [Breech(turret, model.Muzzles[0].LocalPosition with { X = 0 })],
        flashPoints = [model.Muzzles[0]],
        flashPrefab = ShotEffects.MuzzleFlash,
        standardAmmoPrefab = splashes ? Shells.PlayerSplash : Shells.Player,
        hommingMisslePrefab = Shells.PlayerMissile,
        cryoBulletPrefab = Shells.Cryo,
        fireBulletPrefab = Shells.Incendiary,
        highCaliberBulletPrefab = Shells.HighCaliber,
        shotAudio = turret.Add(BattleSounds.Shot.Placed(0.7f)),
    });

    internal static AnimationClip Recoil(Entity barrel) =>
        new AnimationClip("Shot").Move(barrel, (0, Vector3.Zero), (0.035f, new(0, 0, -0.17f)), (0.32f, Vector3.Zero));

    internal static void Flash(Entity muzzle, float pitch = 0) =>
        World.Spawn(ShotEffects.MuzzleFlash, muzzle.Position, muzzle.Rotation * Maths.Euler(pitch, 0, 0));

    static Entity[] Breeches(Entity turret, TankModel model) => [.. model.Muzzles.Select(muzzle => Breech(turret, muzzle.LocalPosition))];

    static Entity Breech(Entity turret, Vector3 muzzle)
    {
        var breech = new Entity("Breech").At(muzzle with { Z = MathF.Min(muzzle.Z, BreechReach) });
        turret.With(breech);
        return breech;
    }

    static void FitBarrage(Cannon gun)
    {
        gun.barrageAudio = gun.Entity.Add(BattleSounds.Targeting.Placed(0.4f));
        gun.barrageCircle = MarkEffects.MortarMark(0.9f).Inactive();
        gun.barrageCircle2 = MarkEffects.Disc(Fx.Danger, 0.5f).Inactive();
        gun.Entity.With(gun.barrageCircle, gun.barrageCircle2).With(new BarrageSpread(gun));
    }

    static void FitLaser(Cannon gun, Entity lens)
    {
        gun.laserAudio = gun.Entity.Add(BattleSounds.LaserShot.Placed(0.5f));
        gun.laserLoopAudio = gun.Entity.Add(BattleSounds.LaserCharge.Placed(0.4f));
        gun.laser = ShotEffects.LaserBeam().With(new Laser()).Inactive();
        lens.With(gun.laser);
    }

    /// <summary>Sizes the wide marker to the area that the enemy table has the barrage shell.</summary>
    sealed class BarrageSpread(Cannon gun) : Component
    {
        protected override void OnUpdate()
        {
            if (gun.special is not [_, var diameter, ..]) return;

            gun.barrageCircle2?.LocalScale = new Vector3(diameter + 1);
            Enabled = false;
        }
    }
}
