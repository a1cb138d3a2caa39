/*
 * Builds the entities that guns fire, as a new tree of body, collider, hit rule, model, trail and
 * sounds on each call. The player's main shells go through PlayerShell, which arms the rule,
 * assembles the tree and has Straight add the on-screen check; enemy shells go through EnemyShell,
 * which fills in the shared fields before assembling. Online puts its own tree together, as its
 * layer, collider and sounds differ. Assemble reads the collider and both hit sounds from the
 * rule, so they must be set before it runs.
 */
namespace Sentrix.Content;

/// <summary>Everything that a gun fires. A pushed shell has mass 1, and so flies at a fiftieth of its table speed.</summary>
public static class Shells
{
    /// <summary>
    /// PlayerShell, Enemy and Online share this radius, so a change here alters what all of them
    /// hit.
    /// </summary>
    public const float ShellRadius = 0.13f;
    const float SplashRadius = 1.4f;

    public static Entity Player() => PlayerShell("Shell", ShotEffects.Tracer(hostile: false), ShotEffects.Hit);

    /// <summary>For the heavy tanks, whose shells also hurt the enemies around the one they hit.</summary>
    public static Entity PlayerSplash()
    {
        var shell = PlayerShell("SplashShell", ShotEffects.Tracer(hostile: false), Splash);
        // The flag is set on the rule that is already on the shell, found by its base type. The
        // area itself comes from Splash, which is passed as a template and not built here.
        shell.Get<BaseBullet>().aoe = true;
        return shell;
    }

    public static Entity Incendiary() => PlayerShell("IncendiaryShell", ShotEffects.FireTrail(), ShotEffects.FireHit);

    public static Entity Cryo() => PlayerShell("CryoShell", ShotEffects.CryoTrail(), ShotEffects.CryoHit);

    /// <summary>
    /// The size scales only the model: it is drawn 1.5 times as large, while the collider keeps its
    /// radius of 0.13.
    /// </summary>
    public static Entity HighCaliber() => PlayerShell("HighCaliberShell", ShotEffects.HighCaliberTrail(), BlastEffects.Small, size: 1.5f);

    /// <summary>The shell of an online battle. It passes through whatever its rule does not stop it at.</summary>
    public static Entity Online(BaseBullet.AmmoType ammo)
    {
        (Entity trail, Template hit, float size) = ammo switch
        {
            BaseBullet.AmmoType.INCEDIARY => (ShotEffects.FireTrail(), ShotEffects.FireHit, 1),
            BaseBullet.AmmoType.CRYO => (ShotEffects.CryoTrail(), ShotEffects.CryoHit, 1),
            BaseBullet.AmmoType.HIGH_CALIBER => (ShotEffects.HighCaliberTrail(), BlastEffects.Small, 1.5f),
            _ => (ShotEffects.Tracer(hostile: false), (Template)ShotEffects.Hit, 1f),
        };
        var shell = new StandardMultiAmmo { collider = FieldTemplates.Trigger(ShellRadius), explosionPrefab = hit };
        ArmForPlayer(shell);
        // ArmForPlayer has just set this sound, so it can only be cleared after that call. The
        // wall sound stays, on a child of its own.
        shell.enemyHitAudio = null;
        return new Entity("OnlineShell").OnLayer(GameLayers.EnemyBullet)
            .With(new Body()).With(shell.collider).With(new NetView()).With(shell).With(new DistantShot())
            .With(ShellModels.Shell(hostile: false).Scaled(size), trail, new Entity("HitSound").With(shell.bulletHitAudio!));
    }

    public static Entity SideGun()
    {
        // ArmForPlayer is not called for this bullet, so it is given no critical effects or hit
        // sounds here; Assemble passes over a sound that is null.
        var bullet = new StandardAmmo
        {
            collider = Sphere(0.07f),
            explosionPrefab = ShotEffects.BulletHit,
            effects = false,
            soundEnabled = false,
            canUseItems = false,
        };
        return Straight(Assemble("Bullet", GameLayers.PlayerBullet, bullet, new Body(), ShellModels.Bullet(), ShotEffects.BulletTracer()));
    }

    public static Entity PlayerMissile()
    {
        var missile = new HomingMissile { collider = Sphere(0.16f), explosionPrefab = BlastEffects.Small };
        ArmForPlayer(missile);
        // Replaces the armour sound from ArmForPlayer, so it must come after that call and before
        // Assemble, which adds the sound to the entity.
        missile.enemyHitAudio = BattleSounds.BarrelExplosion.Placed(0.5f);
        return Assemble("Missile", GameLayers.PlayerBullet, missile, new Body { Kinematic = true },
            ShellModels.Missile(hostile: false), ShotEffects.MissileTrail());
    }

    public static Entity Enemy() => EnemyShell("EnemyShell", new StandardAmmo { collider = Sphere(ShellRadius) }, new Body(),
        ShellModels.Shell(hostile: true), ShotEffects.Tracer(hostile: true), ShotEffects.Hit);

    /// <summary>A steered shell that looks the part.</summary>
    public static Entity EnemyMissile() => EnemyShell("EnemyMissile", new StandardAmmo { collider = Sphere(0.2f) }, new Body(),
        ShellModels.Missile(hostile: true), ShotEffects.MissileTrail(), BlastEffects.Small);

    public static Entity Bouncing()
    {
        var ball = new BounceBullet { collider = Sphere(0.16f), bounceAudio = BattleSounds.Ricochet.Placed(0.5f) };
        // The position is read when the event fires, so the effect appears where the ball glances
        // and not where it was built.
        ball.Glanced += () => World.Spawn(ShotEffects.Ricochet, ball.Entity.Position, ball.Entity.Rotation);
        // Assemble adds only the two hit sounds, so the bounce sound is put on the finished
        // entity.
        return EnemyShell("BouncingShell", ball, new Body { Bounciness = 1 },
            ShellModels.BounceBall(), ShotEffects.BounceTrail(), ShotEffects.Hit).With(ball.bounceAudio);
    }

    public static Entity Mortar()
    {
        // The sound set here survives EnemyShell, which fills in only a missing one.
        var bomb = new MortarBomb
        {
            collider = Sphere(0.24f),
            markPrefab = () => MarkEffects.MortarMark(0.7f),
            bulletHitAudio = BattleSounds.BarrelExplosion.Placed(0.4f),
        };
        return EnemyShell("MortarBomb", bomb, new Body { UseGravity = true },
            ShellModels.MortarBomb(), ShotEffects.MortarTrail(), BlastEffects.Bomb);
    }

    static Entity PlayerShell(string name, Entity trail, Template hit, float size = 1)
    {
        // The rule refers to the same trail and smoke that become children of the shell below, so
        // what it does to them shows on the shell. The smoke starts inactive.
        var shell = new StandardAmmo
        {
            collider = Sphere(ShellRadius),
            trail = trail,
            smoke = ShotEffects.SmokeTrail().Inactive(),
            explosionPrefab = hit,
        };
        ArmForPlayer(shell);
        var model = ShellModels.Shell(hostile: false).Scaled(size);
        return Straight(Assemble(name, GameLayers.PlayerBullet, shell, new Body(), model, trail).With(shell.smoke));
    }

    static Entity EnemyShell(string name, BaseBullet shell, Body body, Entity model, Entity trail, Template hit)
    {
        shell.explosionPrefab = hit;
        shell.floatingText = true;
        // A caller's own sound is kept, such as the mortar's at 0.4; only null becomes the wall
        // sound at 0.5.
        shell.bulletHitAudio ??= BattleSounds.HitWall.Placed(0.5f);
        return Assemble(name, GameLayers.EnemyBullet, shell, body, model, trail);
    }

    /// <summary>
    /// Overwrites these fields whatever they hold, so a caller's exceptions must be set after this
    /// call.
    /// </summary>
    static void ArmForPlayer(BaseBullet shell)
    {
        shell.floatingText = true;
        shell.floatingObj = FloatingTexts.Critical;
        shell.criticalFx = () => new Entity("Critical").With(ShotEffects.Hit().At(0, 0.5f), ShotEffects.CriticalHit().At(0, 0.5f));
        shell.gunpowderGlow = BlastEffects.Area;
        shell.gunpowderGlowCritical = BlastEffects.CriticalArea;
        shell.bulletHitAudio = BattleSounds.HitWall.Placed(0.5f);
        shell.enemyHitAudio = BattleSounds.HitArmour.Placed(0.6f);
    }

    /// <summary>A player's straight shell stops hitting once it has left the screen.</summary>
    static Entity Straight(Entity shell)
    {
        var rule = shell.Get<BaseBullet>();
        rule.autoHideBullet = true;
        // The check sits on the entity that has the mesh, not on the root. A shell without a
        // MeshRenderer among its children would throw here, so the model must be added first.
        rule.objOnScreen = shell.FindInChildren<MeshRenderer>()!.Entity.Add<ObjOnScreen>();
        return shell;
    }

    static Entity Assemble(string name, string layer, BaseBullet rule, Body body, Entity model, Entity trail)
    {
        // The rule's collider goes on the same entity as the body and the rule, and the rule keeps
        // its reference to it.
        var shell = new Entity(name).OnLayer(layer).With(body).With(rule.collider).With(rule).With(model, trail);
        if (rule.bulletHitAudio != null) shell.Add(rule.bulletHitAudio);
        if (rule.enemyHitAudio != null) shell.Add(rule.enemyHitAudio);
        return shell;
    }

    /// <summary>
    /// The small blast is joined by a trigger of radius 1.4, over ten times that of the shell,
    /// tagged as an area of effect and given a Fleeting of 0.1 seconds.
    /// </summary>
    static Entity Splash() => new Entity("Splash").With(
        BlastEffects.Small(),
        new Entity("Reach").Tagged(Tags.AoE).OnLayer(GameLayers.PlayerEffect)
            .With(new SphereCollider { Radius = SplashRadius, IsTrigger = true })
            .With(new Fleeting { seconds = 0.1f }));

    static SphereCollider Sphere(float radius) => new() { Radius = radius };
}
