namespace Sentrix;

/// <summary>A shell in flight. It decides by itself what it has hit, deals the damage and explodes.</summary>
public class BaseBullet : Component
{
    /// <summary>The name of an enemy's ordinary hit volume. A hit on any other volume of an enemy takes all its life.</summary>
    public const string HitColliderName = "HitCollider";

    /// <summary>How long a shell flies before it vanishes, if it has hit nothing.</summary>
    protected const float LifeSeconds = 6;
    const float GroundHeight = -1;

    /// <summary>Whom a shell is aimed at. Every online shell is aimed at <see cref="Player"/>.</summary>
    public enum Target
    {
        Player,
        Enemy,
        Defend,
    }

    /// <summary>Special ammunition, and what its <see cref="ammoParams"/> hold.</summary>
    public enum AmmoType
    {
        NORMAL,

        /// <summary>Factor of each burn tick, seconds of burning, factor of the hit.</summary>
        INCEDIARY,

        /// <summary>Factor of the hit, reload factor, seconds of frost, speed factor.</summary>
        CRYO,

        /// <summary>Factors of power, speed and the hit sphere's radius.</summary>
        HIGH_CALIBER,
    }

    public required SphereCollider collider;
    public Entity? smoke;
    public Entity? trail;
    public ObjOnScreen? objOnScreen;
    public Template? explosionPrefab;
    public Template? gunpowderGlow;
    public Template? gunpowderGlowCritical;
    public Template? criticalFx;
    public Template? floatingObj;
    public AudioSource? bulletHitAudio;
    public AudioSource? enemyHitAudio;
    public bool floatingText;
    public bool effects = true;
    public bool autoHideBullet;
    public bool accurateCount = true;
    public bool soundEnabled = true;
    public bool canUseItems = true;

    public Target target;
    public Entity? desitnationTr;

    /// <summary>How the shell was launched: 0 plain, 1 at a point, 2 at a moving target.</summary>
    public int type;
    public bool active = true;
    public float speed = 100;
    public float power = 1;
    public float[] special = [];
    public bool critical;
    public bool aoe;
    public bool gunpowderMixAvailable;
    public float gunpowderMixRadius;
    public float gunpowderMixDmg;
    public AmmoType ammoType;
    public float[] ammoParams = [];
    public int multiId;
    public int multiTeamId;

    protected EnemyAI? hitEnemy;
    protected TankController? hitPlayer;
    int areaLayerMask;

    public Body rigid => field ??= Entity.Get<Body>();

    /// <summary>1 at the usual fifty physics steps a second.</summary>
    protected static float StepScale => Time.PhysicsDelta * 50;

    protected override void OnStart()
    {
        areaLayerMask = Layers.Mask(GameLayers.Enemy, GameLayers.Player, GameLayers.Default);
        if (!Global.multiplayer) Entity.Destroy(LifeSeconds);
        BulletsContainer.instance.OrNull()?.AddBullet(Entity);
        TakeSounds();
    }

    protected override void OnUpdate()
    {
        // The player cannot hit what they cannot see.
        if (target == Target.Enemy && autoHideBullet && objOnScreen is { initialized: true, isObjectOnScreen: false }) HideBullet();
    }

    protected override void OnDestroy() => BulletsContainer.instance.OrNull()?.RemoveBullet(Entity);

    public virtual void StartMove(Target target) => LaunchPlain(target);

    public virtual void StartMove(Target target, Vector3 targetPoint) => Launch(target, 1);

    public virtual void StartMove(Target target, Entity newDesitnationTr) => Launch(target, 2);

    /// <summary>Tells every copy of an online shell what it carries. Ammunition that lacks its values counts as ordinary.</summary>
    public void SetStats(bool critical, bool gunpowderMixAvailable, float gunpowderMixRadius, AmmoType setType, float[] setAmmoParams)
    {
        this.critical = critical;
        this.gunpowderMixAvailable = gunpowderMixAvailable;
        this.gunpowderMixRadius = Math.Clamp(gunpowderMixRadius, 0, MultiplayerGameplay.WidestBlast);
        ammoType = setAmmoParams.Length >= ParameterCount(setType) ? setType : AmmoType.NORMAL;
        ammoParams = setAmmoParams;
    }

    /// <summary>How many values <see cref="ammoParams"/> must hold for a kind of ammunition.</summary>
    public static int ParameterCount(AmmoType ammoType) => ammoType switch
    {
        AmmoType.INCEDIARY or AmmoType.HIGH_CALIBER => 3,
        AmmoType.CRYO => 4,
        _ => 0,
    };

    /// <summary>The kind of damage that a kind of ammunition deals.</summary>
    public static EnemyAI.DamageType DamageOf(AmmoType ammoType) => ammoType switch
    {
        AmmoType.INCEDIARY => EnemyAI.DamageType.OVER_TIME,
        AmmoType.CRYO => EnemyAI.DamageType.CRYO,
        _ => EnemyAI.DamageType.FRONT,
    };

    public void SetEffects()
    {
        if (target != Target.Enemy) return;

        smoke?.Active = !Global.bulletRay;
        trail?.Active = Global.bulletRay;
    }

    public void HideBullet() => collider.Enabled = false;

    /// <summary>The hit rules. With <paramref name="destroyAnyway"/> the shell also ends at things that no rule names.</summary>
    public void CheckCollisionWithObjects(Entity collision, bool destroyAnyway)
    {
        switch (collision.Tag, target)
        {
            case (Tags.Enemy, Target.Enemy) when active:
            case (Tags.Enemy, Target.Player):
                HitEnemy(collision);
                break;
            case (Tags.Player, Target.Player):
                if (active) HitPlayer(collision);
                break;
            case (Tags.Breakable, Target.Enemy):
                PlayWithinBudget(bulletHitAudio);
                Explode(true);
                collision.Find<BreakableObject>()?.StartBreak(Entity.Position);
                Global.shotsAccurate++;
                break;
            case (Tags.DefendObject, _):
                Explode(true);
                if (target != Target.Enemy) DefendObject.instance.OrNull()?.OnHit();
                break;
            case (Tags.RedBarrel, Target.Enemy):
                Explode(true);
                collision.Find<RedBarrel>()?.Explode();
                break;
            case (Tags.Bound, _):
                PlayWithinBudget(bulletHitAudio);
                Explode(true);
                break;
            default:
                HitSomethingElse(collision, destroyAnyway);
                break;
        }
    }

    public virtual void Explode(bool canDestroy)
    {
        collider.Enabled = false;
        rigid.Velocity = Vector3.Zero;
        rigid.Sleep();

        if (target == Target.Enemy && !Global.multiplayer) TakePlayersGunpowder();
        if (explosionPrefab != null && !gunpowderMixAvailable && !critical)
        {
            World.Spawn(explosionPrefab, Entity.Position, Quaternion.Identity).Destroy(7);
        }

        if (gunpowderMixAvailable && canUseItems) CheckAreaDamage();

        Entity.ForEachInChildren<MeshRenderer>(static mesh => mesh.Enabled = false);
        Entity.ForEachInChildren<ParticleEmitter>(static exhaust => exhaust.Stop());
        if (canDestroy) Entity.Destroy(1);
        active = false;
        if (critical) ShowCritical();
    }

    /// <summary>The blast of the gunpowder mix.</summary>
    public void CheckAreaDamage()
    {
        if (Global.IsSPOrMaster())
        {
            var caught = new List<Collider>();
            Physics.OverlapSphere(Entity.Position, gunpowderMixRadius, areaLayerMask, caught);
            foreach (var victim in caught) CheckCollisionArea(victim.Entity);
        }

        SpawnOnGround(critical ? gunpowderGlowCritical : gunpowderGlow)?.LocalScale = new Vector3(gunpowderMixRadius);
    }

    public void CheckCollisionArea(Entity collision)
    {
        switch (collision.Tag)
        {
            case Tags.Enemy when Targets.EnemyOf(collision) is { } enemy && enemy != hitEnemy:
                var ordinary = collision.Name == HitColliderName;
                if (!ordinary) gunpowderMixDmg = MathF.Ceiling(enemy.lifes);
                enemy.AddDamage(gunpowderMixDmg, ordinary ? EnemyAI.DamageType.FRONT : EnemyAI.DamageType.REAR, floatingText, effects, []);
                break;
            case Tags.Player when Global.multiplayer && collision.FindInParents<TankController>() is { } tank:
                if (tank.multiId == multiId || tank == hitPlayer) break;

                MultiplayerGameplay.instance.HitConfirm(tank.multiId, gunpowderMixDmg, ammoType, ammoParams);
                break;
            case Tags.Breakable when !Global.multiplayer:
                collision.Find<BreakableObject>()?.StartBreak(Entity.Position);
                break;
        }
    }

    /// <summary>Sends the shell off along its heading, at <see cref="speed"/> / (50 x mass) units a second.</summary>
    protected void Push() => rigid.AddForce(Entity.Forward * (speed / StepScale));

    /// <summary>The launch without a destination. High-calibre ammunition hits harder, flies faster and is hit more easily.</summary>
    protected void LaunchPlain(Target target)
    {
        Launch(target, 0);
        if (ammoType != AmmoType.HIGH_CALIBER) return;

        power *= ammoParams[0];
        speed *= ammoParams[1];
        collider.Radius *= ammoParams[2];
    }

    /// <summary>The launch of the ordinary, bouncing and online shells: the plain one, then a push along the heading.</summary>
    protected void LaunchPushed(Target target)
    {
        LaunchPlain(target);
        Push();
    }

    /// <summary>
    /// The first half of a launch at a moving target: the destination, then the plain launch. Each kind steers, or not, itself.
    /// </summary>
    protected void LaunchTowards(Target target, Entity destination)
    {
        desitnationTr = destination;
        LaunchPlain(target);
    }

    /// <summary>Plays a hit sound, unless too many have just been played.</summary>
    protected void PlayWithinBudget(AudioSource? sound)
    {
        if (soundEnabled && sound != null && AudioManager.instance.ShotHit()) sound.Play();
    }

    void Launch(Target aimedAt, int launchType)
    {
        target = aimedAt;
        SetEffects();
        type = launchType;
    }

    void TakeSounds()
    {
        var audio = AudioManager.instance;
        if (bulletHitAudio != null) audio.SoundCopy(bulletHitAudio, audio.shotHit);
        if (enemyHitAudio != null) audio.SoundCopy(enemyHitAudio, audio.shotHitEnemy);
    }

    void TakePlayersGunpowder()
    {
        var items = Gameplay.instance.player.itemsStats;
        gunpowderMixAvailable = items.gunpowderMixAvailable;
        gunpowderMixRadius = items.gunpowderMixRadius;
        gunpowderMixDmg = items.gunpowderMixDmg * power;
    }

    void HitEnemy(Entity hitVolume)
    {
        // Known before the explosion, so that the blast spares the enemy that takes the shell itself.
        hitEnemy = Targets.EnemyOf(hitVolume);
        Explode(true);
        if (hitEnemy is not { } enemy) return;

        if (aoe) enemy.canAoE = false;
        var player = Gameplay.instance.player;
        if (player.itemsStats.nanobotsAvailable) player.AddLife(player.itemsStats.nanobots * MathF.Max(0, MathF.Min(power, enemy.lifes)));

        var ordinary = hitVolume.Name == HitColliderName;
        if (ordinary)
        {
            var damage = canUseItems ? DamageOf(ammoType) : EnemyAI.DamageType.FRONT;
            enemy.AddDamage(power, damage, floatingText, effects, damage == EnemyAI.DamageType.FRONT ? [] : ammoParams);
        }
        else
        {
            power = MathF.Ceiling(enemy.lifes);
            enemy.AddDamage(power, EnemyAI.DamageType.REAR, floatingText, effects, []);
        }

        if (accurateCount) Global.shotsAccurate++;
        if (ordinary && soundEnabled) enemyHitAudio?.Play();
    }

    void HitPlayer(Entity hitVolume)
    {
        hitPlayer = hitVolume.FindInParents<TankController>();
        if (Global.multiplayer)
        {
            if (hitPlayer?.multiTeam != multiTeamId) Explode(true);
            return;
        }

        PlayWithinBudget(bulletHitAudio);
        Explode(true);
        hitPlayer?.AddDamage(power, EnemyAI.DamageType.FRONT, floatingText, true, []);
    }

    void HitSomethingElse(Entity collision, bool destroyAnyway)
    {
        var isOpposingShell = target == Target.Enemy
            ? collision.Layer is GameLayers.EnemyBulletIndex or GameLayers.EnemyMissileIndex
            : collision.Layer is GameLayers.PlayerBulletIndex;
        var ends = isOpposingShell || target == Target.Player ? Global.bulletCollision : destroyAnyway;
        if (!ends) return;

        Explode(true);
        if (target == Target.Player && !isOpposingShell) PlayWithinBudget(bulletHitAudio);
    }

    void ShowCritical()
    {
        if (Global.IsSPOrMaster() && floatingObj != null)
        {
            var text = World.Spawn(floatingObj, Entity.Position, Quaternion.Identity).Get<FloatingText>();
            text.textMesh.Value = Translations.Get("floating_critical");
        }

        if (!gunpowderMixAvailable) SpawnOnGround(criticalFx);
    }

    Entity? SpawnOnGround(Template? template)
    {
        if (template == null) return null;

        var effect = World.Spawn(template, Entity.Position with { Y = GroundHeight }, Quaternion.Identity);
        effect.Destroy(3);
        return effect;
    }
}
