/*
 * Runs one enemy tank from spawn to wreck. OnWake picks the table level and loads the cannon, and
 * OnStart fills in strength, handling and aura before it starts the TrackTargetC loop. That loop
 * looks for the player and steers through enemyAIMove, while the frame callbacks let the gunner
 * aim and fire. Damage passes through AddDamage to Kill and then Explode, which pays the rewards
 * and disables the component. Alarms widen the view and are ended by named timers that call
 * AlarmOff.
 */
namespace Sentrix;

/// <summary>The brain of an enemy tank: its statistics, senses and alarm, the hits it takes, and its death.</summary>
public sealed class EnemyAI : Component
{
    public enum TankType
    {
        Standard, Double, Triple, Bounce, Mortar, DoubleMortar, Autolock, Homing, Barrage, Laser, Cannon, Suicider, Idler,
    }

    /// <summary>What the tank is heading for.</summary>
    public enum Target { player, point, defend, none }

    public enum DamageType { FRONT, REAR, SIDE, TOP, EMP, OVER_TIME, CRYO }

    const float QuietViewDistance = 100;
    const float AlarmedViewDistance = 1000;
    const int NavAreas = 10;

    /// <summary>From this model on, the player's hits slow an enemy down.</summary>
    const int FirstPremiumTank = 5;

    // The abilities, as the enemy table numbers them.
    const int HealAura = 1, Radar = 2, SlowAura = 3, ArmorAura = 4;

    /// <summary>
    /// The wait between looks while the player is not visible, and the upper limit of the random
    /// delay before the first look. The passive delay applies once the player is seen.
    /// </summary>
    public static float activeSearchDelay = 0.15f;
    public static float passiveSearchDelay = 0.3f;

    public required TankType tankType;

    /// <summary>The column of the enemy table, from 1.</summary>
    public required int typeId;

    public required Entity body;
    public required Cannon cannon;
    public required EnemyAIMove enemyAIMove;
    public required Template explosionPrefab;
    public required Template floatingObj;
    public required Entity cryFX;
    public required Entity fireFX;
    public required Entity destroyedFX;
    public required Entity hitCollider;
    public required ObjOnScreen objOnScreen;
    public Entity? top;
    public Entity? bot;
    public SkidmarkGenerator[] skidmarkGenerator = [];
    public Template? skidmark;

    /// <summary>The healing, slowing and armor auras. The table decides which one, if any, is switched on.</summary>
    public Entity[] ability = [];

    public AlarmRadar? alarmRadar;
    public Entity? suiciderPath;
    public Entity? suiciderCollider;
    public ExplosionDamage? explosionDamage;
    public AudioSource? audioSource;
    public bool autoLock;
    public bool haseBarrage;
    public bool recoil;
    public bool shootOnScreen;
    public bool cannonRotWhileShooting = true;

    /// <summary>Its number in the mission, from 1.</summary>
    public int id;

    public int navId;
    /// <summary>
    /// The second index into the enemy table, counted from 0. OnWake sets it, and each read of Row
    /// depends on it.
    /// </summary>
    public int minLevel;
    public float lifes;
    public float startLife;
    /// <summary>
    /// A pool that soaks up damage before life does. Hits use it up, and armor fields add to it or
    /// take from it by singleArmor.
    /// </summary>
    public float armor;
    public float singleArmor;
    public float minMoveDistance = 1;
    public float maxMoveDistance = 15;
    public float moveSlow;
    public float cannonRotationSpeed = 15;
    public float cannonStartRotationSpeed;
    public float minShootingRadius;
    public float maxShootingRadius;
    public string[] special = [];
    public int reward;
    public int rewardsXP;

    public Entity player = null!;
    public Entity? defendPos;
    public Target target = Target.none;
    public bool prioritizePlayer = true;
    public bool forceRandomTarget;
    public float viewDistance = QuietViewDistance;

    /// <summary>How far off the last thing seen was.</summary>
    public float hitDistance;

    public bool alarm;
    public bool playerVisible;
    public bool defendVisible;
    public bool isPlayerOnViewfinder;
    public bool hasMortarCannon;
    public bool canFire = true;
    public bool laserActive;
    public bool suicideActive;
    public bool empActive;
    public bool hideHomingCollider;
    public bool isAlive = true;

    /// <summary>Cleared by a direct hit, so that the same shell's blast does not count as well.</summary>
    public bool canAoE = true;

    /// <summary>The number of healing fields it stands in.</summary>
    public int healing;

    public NavAgent navAgent = null!;
    public EnemyAIHelper enemyAIHelper = null!;
    public Body rigid = null!;
    public EnemyLifebar? lifebar;
    public FloatingText? floatingText;

    readonly EnemyGunner gunner;
    readonly EnemyAilments ailments;
    readonly SuicideRun suicideRun;

    /// <summary>
    /// Required members are assigned after a constructor returns, so cannon and enemyAIMove are
    /// still null while these three are built.
    /// </summary>
    public EnemyAI()
    {
        gunner = new EnemyGunner(this);
        ailments = new EnemyAilments(this);
        suicideRun = new SuicideRun(this);
    }

    /// <summary>
    /// Raised by Kill while isAlive is still true. A tank that goes straight to Explode, as a
    /// dashing one does in PlayerCollision, does not raise it.
    /// </summary>
    public event Action<EnemyAI>? onDeath;

    public Entity tr => Entity;

    /// <summary>The defended object, while the mission has one and it stands.</summary>
    internal static DefendObject? StandingDefendObject => DefendObject.instance is { destroyed: false } defended ? defended : null;

    internal static bool MissionRunning => Gameplay.instance.IsAlive() && Gameplay.instance.IsPlaying();

    static bool IsDefendStage => DataStages.stage[Global.currentStage].mission[0].type == DataStages.MissionType.DEFEND;

    /// <summary>
    /// typeId counts from 1 and the table from 0, hence the subtraction; type 3 reads column 2.
    /// </summary>
    DataEnemys.Enemy Row => DataEnemys.enemy[typeId - 1, minLevel];

    /// <summary>
    /// A suicide run counts as halted too: OnLateUpdate then skips the gunner's aim and zeroes the
    /// body's velocity.
    /// </summary>
    bool Halted => !MissionRunning || !isAlive || suicideActive;

    /// <summary>The level of the enemy table that applies on the current stage.</summary>
    public static int GetMinLevel() => Math.Max(Array.FindLastIndex(DataEnemys.minStage, first => Global.currentStage >= first), 0);

    public bool IsEnemyAlive() => isAlive;

    /// <summary>0 opens all ground to the tank; 1 to 10 keep it to that area.</summary>
    public void SetNavArea(int setNavId)
    {
        // A number outside 0 to 10 leaves the present mask as it was.
        if (setNavId == 0) navAgent.AreaMask = Navigation.AllAreas;
        else if (setNavId is > 0 and <= NavAreas) navAgent.AreaMask = Navigation.AreaMask($"Nav{setNavId}");
    }

    public void SurviveMode()
    {
        DefendMode();
        prioritizePlayer = true;
    }

    public void DefendMode()
    {
        // Starts no timer of its own, so this alarm lasts until AlarmOff is called, for instance
        // by the timer of a later hit.
        RaiseAlarm();
        enemyAIMove.chasePlayer = true;
    }

    /// <summary>A radar has spotted the player.</summary>
    public void AlarmOn()
    {
        RaiseAlarm();
        enemyAIMove.chasePlayer = true;
        prioritizePlayer = true;
        // Restarting by name makes repeated radar alarms run their full time from the latest one.
        RestartSequence(TurnOffHitAlarm(), nameof(TurnOffHitAlarm));
    }

    /// <summary>
    /// Widens the view and sets the alarm, but unlike AlarmOn leaves chasePlayer and
    /// prioritizePlayer as they are.
    /// </summary>
    public void HitAlarm()
    {
        RaiseAlarm();
        RestartSequence(TurnOffAlarm(), nameof(TurnOffAlarm));
    }

    public void AlarmOff()
    {
        viewDistance = QuietViewDistance;
        // Reads the table again, because DefendMode, SurviveMode and AlarmOn overwrite these two
        // settings.
        enemyAIMove.chasePlayer = Row.chasePlayer;
        prioritizePlayer = Row.prioritizePlayer;
        alarm = false;
        enemyAIMove.Brake();
        target = Target.none;
    }

    public void HomingSelect(float delay) => After(delay, ShootHoming);

    /// <summary>Fires the player's homing missile at this tank, unless it is too near.</summary>
    public void ShootHoming()
    {
        var shooter = Gameplay.instance.player;
        // A cleared homingCollider refuses the shot just as a short distance does, with the same
        // text. A distance equal to the minimum still counts as too near.
        if (!Gameplay.instance.homingCollider || Vector3.Distance(Entity.Position, shooter.Entity.Position) <= shooter.homingMinDistance)
        {
            shooter.ShowFloatingText(Translations.Get("too_near"));
            return;
        }

        GameplayTutorialController.instance?.StopHomingCounter();
        shooter.homingCircle.Active = false;
        // The flag belongs to the mission, not to this tank, so once it is cleared ShootHoming is
        // refused on every enemy until it is set again.
        if (hideHomingCollider) After(0.1f, HideHommingCollider);
        GameButtonEvents.instance?.homing.ButtonLock(TankRow.Current.homingCooldown - UpgradesController.rocketCooldown);
        shooter.cannon.FireHoming(Entity);
        // The missile has already left; what follows spends one round and saves it, and is skipped
        // when the remote setting is off.
        if (!FirebaseRemote.instance.IsJavelinTap()) return;

        PrefsManager.prefsContainer.homingAmmo--;
        PrefsManager.instance.SavePrefs();
        Gameplay.instance.UpdateButtonsCounter();
    }

    public void FireSuicider() => suicideRun.Start();

    public void StopSuicide() => suicideRun.Stop();

    public void EnemyCollision()
    {
        enemyAIMove.canMove = false;
        // Stays set until SetNormalTarget has waited its two seconds; another bump starts that
        // wait again.
        forceRandomTarget = true;
        enemyAIMove.Brake();
        RestartSequence(SetNormalTarget(), nameof(SetNormalTarget));
    }

    public void PlayerCollision()
    {
        // A dashing tank blows up on touch. Otherwise the tank stops only if the player is found
        // close beside its nose, and PlayerSide holds it there.
        if (suicideRun.IsDashing) Explode();
        else if (enemyAIHelper.PlayerCollisionSideCheck()) RestartSequence(PlayerSide(), nameof(PlayerSide));
    }

    public void BoundCollision()
    {
        if (suicideRun.IsDashing) StopSuicide();
    }

    /// <summary>Every hit comes in here. Burning and freezing hits bring their ammunition's values in <paramref name="param"/>.</summary>
    public void AddDamage(float power, DamageType type, bool showFloatingText, bool effects, float[] param)
    {
        // Blasts, burning and freezing are not shots, so they do not slow the tank through this
        // check.
        var isShot = type is DamageType.FRONT or DamageType.REAR or DamageType.SIDE or DamageType.TOP;
        if (isShot && effects && PrefsManager.prefsContainer.currentTank >= FirstPremiumTank) enemyAIMove.Slow();
        // Burn and Freeze hand back the power that counts from here on, for the floating text as
        // well as for the damage.
        if (type == DamageType.OVER_TIME) power = ailments.Burn(power, param);
        if (type == DamageType.CRYO) power = ailments.Freeze(power, param);
        // Comes before the subtraction, because ShowHit caps its number with the armor the tank
        // had when it was hit.
        if (showFloatingText) ShowHit(type, power);

        // Life must be reduced before armor, since it loses only what the old armor does not
        // cover. With power 30, armor 20 and life 100, life drops to 90 and armor to 0; the other
        // way round life would drop to 70.
        lifes -= MathF.Max(power - armor, 0);
        armor = MathF.Max(armor - power, 0);
        RefreshLifebar();
        // Rounding kills a tank with half a point of life or less, so none lives on with a life
        // that rounds to zero.
        if (MathF.Round(lifes) <= 0) Kill();
    }

    /// <summary>Gives back a share of the starting life.</summary>
    public void Heal(float heal)
    {
        // The share is of the starting life, not of what is left: at 180 of 200, a heal of 0.25
        // would give 230 and is capped at 200.
        lifes = MathF.Min(startLife, lifes + startLife * heal);
        RefreshLifebar();
    }

    public void HealingExit() => healing--;

    /// <summary>Kills the tank at once. A wreck is left alone: it neither falls again nor drops another blueprint.</summary>
    public void Kill()
    {
        if (!isAlive) return;

        lifes = 0;
        // Listeners run before Explode, so they still find the lifebar, the colliders and the nav
        // agent in place.
        onDeath?.Invoke(this);
        var beside = Entity.Position + new Vector3(0.7f, 0.5f, 0);
        if (FirebaseRemote.instance.SkillsMechanicEnabled()) BlueprintsSpawn.instance?.TrySpawn(beside);
        Explode();
    }

    /// <summary>Turns the tank into a wreck and pays for it, once.</summary>
    public void Explode()
    {
        if (!isAlive) return;

        var mission = Gameplay.instance;
        audioSource?.Stop();
        // Set before the rewards and effects, so that a call back into Kill or Explode from any of
        // them returns at once.
        isAlive = false;
        lifebar.OrNull()?.DestroyLifebar();
        lifebar = null;
        // After game over the kill brings no score or experience, but the coin, the enemy count
        // and the indicator are still handled.
        if (mission.currentGameState != Gameplay.GameState.GameOver) CountKill();
        mission.player.AddArmor(mission.player.maxLifes * Boosts.healthDrain / 100);

        World.Spawn(explosionPrefab, Entity.Position, Quaternion.Identity).Destroy(3);
        hitCollider.Active = false;
        top?.Active = false;
        bot?.Active = false;
        mission.SetFirstDestroy(id);
        mission.DecreaseEnemiesCount();
        DropCoin();
        // id counts from 1, the indicator from 0.
        ObjectsIndicator.instance?.EnemyDestroyed(id - 1);

        if (suicideActive) suicideRun.Detonate();
        destroyedFX.Active = true;
        navAgent.Enabled = false;
        Enabled = false;
    }

    protected override void OnWake()
    {
        // The mission number has to be assigned after this point, or it is lost.
        id = 0;
        navAgent = Get<NavAgent>();
        rigid = Get<Body>();
        enemyAIMove.CalculateDirections();
        // The helper must get its Init before it looks for anything, because that sets its tank
        // and its ray masks.
        enemyAIHelper = Entity.Add<EnemyAIHelper>();
        enemyAIHelper.Init(this);

        // Has to precede the reads of Row below, which index by it. GetMinLevel takes the last
        // level whose first stage has been reached: with first stages 0, 5 and 12, stage 7 gives
        // level 1. If none is reached it falls back to 0.
        minLevel = GetMinLevel();
        cannon.maxShootsInRow = Row.clipSize;
        cannon.reloadTime = Row.reloadTime;
        cannon.rateOfFire = Row.rateOfFire;
        special = Row.special.Split(';');
        // A piece that is not a number becomes 0 instead of being dropped, so the others keep
        // their positions: "3;x;2" gives 3, 0, 2.
        cannon.special = Array.ConvertAll(special, piece => float.TryParse(piece, out var value) ? value : 0);
    }

    protected override void OnStart()
    {
        cannon.SetBulletType(tankType);
        TakeStrength();
        TakeHandling();
        SwitchOnAbility();
        LayTracks();

        player = Gameplay.instance.player.Entity;
        hasMortarCannon = cannon.bulletType == Cannon.BulletType.MortarBomb;
        defendPos = DefendObject.instance?.Entity;
        enemyAIMove.StartSequence(enemyAIMove.SetDestination());
        cannon.ForceReload();
        // Stays null when there is no Lifebars instance; RefreshLifebar allows for that.
        lifebar = Lifebars.instance?.CreateLifebar(Entity, "", "");
        SetNavArea(navId);

        // Must follow TakeHandling, which would otherwise put the table's chase and priority
        // settings back. Survive mode wins over a defend stage.
        if (Gameplay.instance.survive) SurviveMode();
        else if (IsDefendStage) DefendMode();

        if (tankType == TankType.Laser && audioSource is not null && AudioManager.instance is { } sounds)
        {
            sounds.SoundCopy(audioSource, sounds.droneLoop);
            audioSource.Play();
        }

        // Started after player and defendPos are set, because the looks read them.
        StartSequence(TrackTargetC());
    }

    protected override void OnUpdate()
    {
        if (!MissionRunning) return;

        // The ability's value is a percentage of starting life per second. With value 5, 200
        // starting life and a tick of 0.02 seconds, the tank regains 0.2. Standing in two fields
        // heals no faster than one, and idlers do not heal here.
        if (healing >= 1 && tankType != TankType.Idler) Heal(DataAbilities.ability[HealAura - 1].value / 100 * Time.Delta);
        gunner.Fire();
    }

    protected override void OnLateUpdate()
    {
        if (Halted) rigid.Velocity = Vector3.Zero;
        else gunner.Aim();
    }

    protected override void OnPhysicsStep()
    {
        // While the cannon reloads, or the player is out of sight, the last answer is kept.
        if (!cannon.isReloading && playerVisible) isPlayerOnViewfinder = enemyAIHelper.IsPlayerOnViewfinder();
    }

    protected override void OnContactEnter(Contact contact)
    {
        switch (contact.Entity.Tag)
        {
            case Tags.Enemy: EnemyCollision(); break;
            case Tags.Player: PlayerCollision(); break;
            case Tags.Bound or Tags.Breakable: BoundCollision(); break;
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        switch (other.Tag)
        {
            case Tags.Heal:
                healing++;
                break;
            case Tags.Armor:
                ChangeArmor(singleArmor);
                break;
            // A pulse that arrives while another is active matches no case and is ignored.
            case Tags.Emp when !empActive:
                ailments.Pulse(TankRow.Current.empDuration);
                break;
            case Tags.AoE:
                // Sent as EMP and without text, so the blast neither slows the tank nor sets off
                // HitAlarm.
                if (canAoE) AddDamage(TankRow.Current.aoeDamage, DamageType.EMP, false, true, []);
                // The flag skips one blast at most; the next one counts again.
                canAoE = true;
                break;
            case Tags.RedBarrel:
                AddDamage(startLife * DataGlobal.globalValues.barrelDamage / 100, DamageType.EMP, false, true, []);
                break;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Tag == Tags.Heal) HealingExit();
        else if (other.Tag == Tags.Armor) ChangeArmor(-singleArmor);
    }

    protected override void OnDestroy()
    {
        if (Gameplay.instance is not { } mission) return;

        suiciderPath.OrNull()?.Destroy();
        // Takes the tank off the list that AlarmRadar walks to alarm the enemies.
        mission.enemys.Remove(this);
    }

    void TakeStrength()
    {
        var stage = Global.currentStage;
        var values = DataGlobal.globalValues;
        var damage = Row.cannonDamage * FirebaseRemote.instance.EnemyDpsMultiplier(stage);
        // Here enemyHpMod is a percentage to keep and the weakness boost one to take off. With
        // 1000 life, a multiplier of 1, a mod of 80 and a weakness of 10, the result is 1000 × 0.8
        // × 0.9 = 720.
        lifes = Row.lifes * FirebaseRemote.instance.EnemyHpMultiplier(stage) * (PrefsManager.prefsContainer.enemyHpMod / 100f)
            * (1 - Boosts.enemyWeaknessHp / 100);
        if (IsDefendStage)
        {
            lifes *= (100 - values.defendLessHp) / 100;
            damage *= (100 - values.defendLessDps) / 100;
        }

        // Taken after all the reductions, because healing, barrel damage and the lifebar measure
        // against it.
        startLife = lifes;
        cannon.standardDamage = damage * (1 - Boosts.enemyWeaknessDps / 100);
        cannon.standardSpeed = Row.cannonSpeed;
        if (recoil) cannon.angleRand = Row.recoil * 0.5f;
        minShootingRadius = Row.minShootingRadius;
        maxShootingRadius = Row.maxShootingRadius;
        // Held back as the amount an armor field gives; the tank's own armor is not raised here.
        singleArmor = Row.armor;
        reward = Row.prize;
        rewardsXP = Row.exp;
    }

    void TakeHandling()
    {
        minMoveDistance = Row.minMoveDist;
        maxMoveDistance = Row.maxMoveDist;
        cannonRotationSpeed = cannonStartRotationSpeed = Row.cannonRotationSpeed;
        prioritizePlayer = Row.prioritizePlayer;
        moveSlow = Row.moveSpeed * DataGlobal.globalValues.premiumTankHitSlow;
        enemyAIMove.moveSpeed = Row.moveSpeed;
        enemyAIMove.turnSpeed = Row.bodyRotationSpeed;
        enemyAIMove.chasePlayer = Row.chasePlayer;
        enemyAIMove.slowDuration = DataGlobal.globalValues.premiumTankSlowDuration;
        enemyAIMove.RefreshSpeed();
    }

    void SwitchOnAbility()
    {
        // The radar is an entity of its own and not part of the ability array, so it gets no slot
        // below.
        if (Row.ability == Radar) alarmRadar?.Entity.Active = true;

        // The array skips the radar, so abilities 1, 3 and 4 sit at 0, 1 and 2. Any other number
        // gives -1, for which ElementAtOrDefault returns null, as it does when the array is too
        // short.
        var slot = Row.ability switch { HealAura => 0, SlowAura => 1, ArmorAura => 2, _ => -1 };
        if (ability.ElementAtOrDefault(slot) is not { } aura) return;

        var diameter = 2 * DataAbilities.ability[Row.ability - 1].radius;
        // Detached while it is scaled, so that the diameter is in world units and not multiplied
        // by the tank's own scale. A radius of 6 gives a width of 12.
        aura.SetParent(null);
        aura.LocalScale = new Vector3(diameter, aura.LocalScale.Y, diameter);
        aura.SetParent(Entity);
        aura.LocalPosition = new Vector3(0, 0.1f, 0);
        aura.Active = true;
    }

    void LayTracks()
    {
        if (skidmark is null) return;

        foreach (var generator in skidmarkGenerator) generator.skidmarks = World.Spawn(skidmark).Get<Skidmarks>();
    }

    IEnumerable<Wait> TrackTargetC()
    {
        // Tanks placed together would otherwise all look in the same tick.
        yield return Wait.Seconds(Rng.Range(0, activeSearchDelay));
        while (true)
        {
            if (Halted)
            {
                rigid.Velocity = Vector3.Zero;
                yield return Wait.PhysicsStep;
            }

            // A tank with shootOnScreen looks for the player only while it is on screen or
            // alarmed. Otherwise both flags are cleared together, because OnPhysicsStep does not
            // refresh the viewfinder flag while the player is unseen.
            if (!shootOnScreen || objOnScreen.isObjectOnScreen || alarm) playerVisible = enemyAIHelper.IsPlayerVisible();
            else playerVisible = isPlayerOnViewfinder = false;

            enemyAIMove.MoveUpdate(playerVisible);
            yield return Wait.Seconds(playerVisible ? passiveSearchDelay : activeSearchDelay);
        }
    }

    void RaiseAlarm()
    {
        // The helper uses this as both its range check and its ray length. The alarm flag also
        // makes IsPlayerVisible succeed without a clear line, unless the player is camouflaged.
        viewDistance = AlarmedViewDistance;
        alarm = true;
    }

    IEnumerable<Wait> TurnOffAlarm()
    {
        yield return Wait.Seconds(DataAbilities.ability[Radar - 1].value);
        AlarmOff();
    }

    IEnumerable<Wait> TurnOffHitAlarm()
    {
        yield return Wait.Seconds(DataGlobal.globalValues.aggroFollowTime);
        AlarmOff();
    }

    /// <summary>After a bump the tank roams for a moment, which loosens a crowd.</summary>
    IEnumerable<Wait> SetNormalTarget()
    {
        target = Target.none;
        enemyAIMove.Brake();
        // Undoes the stop made by EnemyCollision, so the tank can roam during the wait.
        enemyAIMove.canMove = true;
        yield return Wait.Seconds(2);
        target = Target.none;
        forceRandomTarget = false;
        enemyAIMove.Brake();
    }

    /// <summary>
    /// Holds the tank still while the player is beside its nose, checking again each second, then
    /// lets it move on.
    /// </summary>
    IEnumerable<Wait> PlayerSide()
    {
        enemyAIMove.canMove = false;
        enemyAIMove.Brake();
        while (enemyAIHelper.PlayerCollisionSideCheck()) yield return Wait.Seconds(1);
        enemyAIMove.canMove = true;
        enemyAIMove.Move();
    }

    void HideHommingCollider() => Gameplay.instance.homingCollider = false;

    void ShowHit(DamageType type, float power)
    {
        var key = type switch
        {
            DamageType.REAR => "floating_roof_hit",
            DamageType.SIDE => "floating_emp",
            DamageType.TOP => "floating_melee",
            DamageType.EMP => "floating_aoe",
            _ => "floating_glancing",
        };

        // A sure kill comes with the largest power there is, so the number shown stops at what the tank had in full.
        floatingText = World.Spawn(floatingObj, Entity.Position, Quaternion.Identity).Get<FloatingText>();
        floatingText.textMesh.Value = Translations.Get(key, Maths.RoundToInt(MathF.Min(power, startLife + armor)));
        // Hits from the top, and those that show no text, do not alarm the tank.
        if (type != DamageType.TOP) HitAlarm();
    }

    void ChangeArmor(float change)
    {
        // Leaving a field takes back the full amount even if hits have used some of it, hence the
        // floor. With 50 given and 30 shot away, 20 is left, and leaving gives 0 rather than -30.
        armor = MathF.Max(armor + change, 0);
        RefreshLifebar();
    }

    void RefreshLifebar()
    {
        if (!lifebar.IsAlive()) return;

        // The bar takes a share of the starting life, so TakeStrength must have set that first.
        lifebar.SetHP(lifes / startLife);
        lifebar.SetArmor(armor, startLife);
    }

    void CountKill()
    {
        Global.tanksDestroyed++;
        // The cast drops the fraction: 33 points with a 20 percent boost make 39.6, which counts
        // as 39.
        Global.tanksXp += (int)((1 + Boosts.moreXp / 100) * rewardsXP);
        SupplyGenerator.instance?.canDrop = true;
        PrefsManager.prefsContainer.playFabScore++;
        PrefsManager.instance.SavePrefs();
        if (Global.tutorial) GameplayTutorialController.instance?.EnemyDestroyed();
    }

    void DropCoin()
    {
        var coin = World.Spawn(Gameplay.instance.coin);
        var silver = (1 + Boosts.moreGold / 100) * reward * FirebaseRemote.instance.SPSoftMultiplierTanks();
        // Silver is rounded up, unlike experience: 39.6 pays 40.
        coin.Get<Coin>().SetReward(Maths.CeilToInt(silver));
        // Placed over the hull, half a unit above the height at which the coin spawned.
        coin.Position = body.Position with { Y = coin.Position.Y + 0.5f };
    }
}
