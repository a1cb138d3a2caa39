namespace Sentrix;

/// <summary>One tank: the player's, another player's or a computer player's. It drives, aims, takes hits and dies.</summary>
public sealed class TankController : Component
{
    /// <summary>The value of the save's steering setting that aims by swipes instead of sticks.</summary>
    public const int SwipeSteering = 2;

    /// <summary>Turns the tank table's speeds into units per second.</summary>
    public const float SpeedScale = 0.02f;

    // The steering variants in which the centre of the right stick shoots at the nearest target.
    public const int TapVariant = 2;
    public const int HoldVariant = 3;

    /// <summary>Longer names are cut where they are shown.</summary>
    public const int LongestName = 20;

    /// <summary>Brings a tank that the drive has let go of to rest, after a push or a blast.</summary>
    public const float RestingDrag = 3;

    const int LastModelThatCannotPush = 2;
    const float LowHpShare = 0.1f;
    const float ReviveGraceSeconds = 2;

    /// <summary>Enough draws to find a free name in a table of names many times larger than a match.</summary>
    const int NameDraws = 20;
    const float EngineStartSeconds = 3.54f;
    const float SpeedBoostSeconds = 5;
    const float CheckpointRestSeconds = 1.5f;
    const float RamAngle = 45;
    const float AimingLineReach = 200;
    const float SupplyReach = 10;

    // Parts.
    public required Entity body;
    public required Entity cannonAnimTr;
    public required Entity cannonRay;
    public required Entity laserViewfinder;
    public required Entity recoilL;
    public required Entity recoilR;
    public required Entity homingCircle;
    public required Cannon cannon;
    public required PlayerShooting playerShooting;
    public required AutoLock autoLock;
    public required TankMine tankMine;
    public required PlayerShield tankShield;
    public required PlayerCamouflage tankCamouflage;
    public required RammingSpeed rammingSpeed;
    public required PlayerEmp playerEmp;
    public PlayersPremiumRocket? playersPremiumRocket;
    public TankAi? tankAi;
    public AutoTargeting? autoTargeting;
    public TankItemsStats itemsStats = new();

    // Looks and sounds.
    public required Template explosionPrefab;
    public required Template floatingObj;
    public required Entity cryoFX;
    public required Entity fireFX;
    public required ParticleEmitter healParticle;
    public required ParticleEmitter engineSmoke;
    public required ClipPlayer moveAnimation;
    public required ClipPlayer[] deadAnimation;
    public required AudioSource engineStandLoop;
    public required AudioSource engineStart;
    public required AudioSource engineMoveLoop;
    public Entity? spark;
    public FloatingText? floatingText;
    public float emissionRate;
    public float modelScale = 1;

    // Health.
    public float lifes = 3;
    public float maxLifes;
    public float startLife;
    public float armor;
    public float maxArmor;
    public bool isAlive = true;
    public bool whileRevive;
    public bool lowHp;

    // Driving.
    public required Curve curveAcc;
    public required Curve curveBrake;
    public float startMoveSpeed = 200;
    public float speedBoost = 1;
    public float bodyRotationSpeed = 10;
    public bool acc;
    public float accVal;
    public float accTime;
    public float accTimeToMax = 3;
    public float brakeVal;
    public float brakeTime;
    public float brakeTimeToMax = 2;
    public Vector3 bodyDirection;
    public bool triggered;
    public bool idleSlow;
    public bool canPush;

    // Shooting.
    public float reloadSpeed;
    public float magazineReloadTime;
    public int magazineCapacity = int.MaxValue;
    public float cannonRotationSpeed = 15;
    public Vector3 cannonDirection;
    public float timeToMaxRecoil = 2;
    public float maxRecoilAngle = 60;
    public float currentAddAngleTime;
    public float currentRecoilAngle;
    public bool canShoot;
    public bool shouldShoot;
    public float homingMinDistance;
    public int homingAmmoCount;
    public int empCount;
    public int shieldCount;
    public float activeSkillCooldown;

    // Controls.
    public Joystick? leftJoystick;
    public Joystick? rightJoystick;
    public Joystick? rightJoystick2;
    public Image? reloadSlider;
    public int steeringMod = 4;
    public float shootingJoystickDistance = 5;
    public float tapShootingDistance = 10;

    /// <summary>The right knob has stayed near its centre since it was last let go, or since the battle began.</summary>
    public bool canTapShoot = true;

    // The mission.
    public bool initialized;
    public bool collectObject;
    public bool canUseCheckpoint = true;

    // Online.
    public NetView? pv;
    public EnemyLifebar? lifebar;
    public bool ai;
    public bool multiControlable;
    public int multiId;
    public int multiTeam;
    public int multiTankType;

    /// <summary>A name that may have arrived before the tag, and whether the tag has yet to show it.</summary>
    public string playerName = "";
    public bool nameSet = true;

    readonly List<Entity> sparksCollisions = [];
    readonly List<float[]> freezes = [];
    float thawedMoveSpeed = 200;
    float freezeSlow = 1;
    (float ReloadTime, float RateOfFire) thawedGun;
    int burnings;

    /// <summary>The blast of the last death, which a revive clears away even while the battle stands still.</summary>
    Entity? deathBlast;
    Collider? other;
    Vector3 cannonOffset;
    bool cannonOffsetChecked;
    Vector3 canonStartPosition;
    Quaternion cannonStartRotation = Quaternion.Identity;
    int sightMask;

    public event Action<TankController>? onDeath;

    public Body rigid => field ??= Entity.Get<Body>();

    /// <summary>The hit volume: the tank's one solid collider sits on its root.</summary>
    public Entity hitCollider => Entity;

    /// <summary>The drive speed now. Frost is kept apart from the other effects, so that a thaw leaves them as they are.</summary>
    public float tankMoveSpeed => thawedMoveSpeed * freezeSlow;

    /// <summary>Within this distance from its centre, the right knob taps rather than aims.</summary>
    public float TapDistance => tapShootingDistance * Gameplay.instance.rightStickSize / 100;

    /// <summary>Beyond this distance from its centre, the right knob fires.</summary>
    public float FireDistance => shootingJoystickDistance * Gameplay.instance.rightStickSize / 25;

    /// <summary>Whether this copy of an online tank has been told its life. Until its owner has armed it, it has none to lose.</summary>
    public bool HasOnlineLife => startLife > 0;

    /// <summary>Whether the HUD shows this tank and the sticks steer it.</summary>
    public bool IsLocalPlayer => !Global.multiplayer || multiControlable;

    static bool Playing => Gameplay.instance.IsAlive() && Gameplay.instance.IsPlaying();

    static GameplayTutorialController? Tutorial =>
        PrefsManager.prefsContainer.tutorial == Global.tutorialStart ? GameplayTutorialController.instance.OrNull() : null;

    static bool TutorialAllowsAiming => Tutorial is not { } tutorial || tutorial.CanShoot() || tutorial.CanShootAfterDestroy();

    static bool TutorialAllowsTap => Tutorial is not { } tutorial || tutorial.CanTapShoot();

    static float ZoneSlow => DataAbilities.ability[2].value;

    protected override void OnWake()
    {
        if (Global.checkpoint) canUseCheckpoint = false;
        shootingJoystickDistance = FirebaseRemote.instance.SteeringJoystickSize();
        tapShootingDistance = FirebaseRemote.instance.SteeringTapSize();
        sightMask = Layers.Mask(GameLayers.Enemy, GameLayers.Default);
        FinishRevive();

        pv = Entity.Find<NetView>();
        pv?.Register(nameof(MultiplayerStatisticsRPC), NetSender.Owner, MultiplayerStatisticsRPC);
        pv?.Register(nameof(AddItemRPC), NetSender.Master, AddItemRPC);
        pv?.Register(nameof(SetTeamRPC), NetSender.Master, SetTeamRPC);
        pv?.Register(nameof(SetPlayerIdRPC), NetSender.Master, SetPlayerIdRPC);
        pv?.Register(nameof(SetMultiTankType), NetSender.Master, SetMultiTankType);
        pv?.Register(nameof(NameRPC), NetSender.Master, NameRPC);
    }

    protected override void OnStart() => StartSequence(JoinMatch());

    protected override void OnDisable()
    {
        if (rightJoystick2 != null) rightJoystick2.OnShortTap -= ShortTapShoot;

        // The scraping loop belongs to the sound manager, which outlives the battle.
        sparksCollisions.Clear();
        if (initialized && IsLocalPlayer) HideSparks();
    }

    #region Arming

    /// <summary>Arms the tank for the battle. Without <paramref name="setLife"/> an online tank keeps the life it has.</summary>
    public void LateStart(bool setLife, bool aiGetMods)
    {
        var save = PrefsManager.prefsContainer;
        SetSteering();
        if (IsLocalPlayer) spark ??= Gameplay.instance.sparks;
        ArmAutoTargeting();
        modelScale = Entity.LocalScale.X;
        canShoot = true;
        shouldShoot = false;
        SetStatistics(setLife, aiGetMods: false);

        brakeTime = brakeTimeToMax;
        SelectControlType();
        maxLifes = lifes;
        maxArmor = armor;
        if (!ai)
        {
            LifeBar.instance.startLifes = lifes;
            ArmorBar.instance.startArmor = armor;
            ArmorBar.instance.UpdateArmor(armor);
        }

        collectObject = false;
        steeringMod = save.steering;
        canPush = !Global.multiplayer && save.currentTank > LastModelThatCannotPush && !Global.tutorial;
        RestartSequence(SupplyPosition(), nameof(SupplyPosition));
        SupplyGenerator.instance.currentPosition = body.Position;
        if (!Global.multiplayer) playersPremiumRocket?.Init();

        var audio = AudioManager.instance;
        audio.SoundCopy(engineStandLoop, audio.tankStandLoop);
        audio.SoundCopy(engineStart, audio.tankGoing);
        audio.SoundCopy(engineMoveLoop, audio.tankGoingLoop);
        PlayerEngineStop();
        initialized = true;
    }

    /// <summary>Works out the tank's numbers from its table row, the upgrades, the boosts and its items. Once per battle.</summary>
    public void SetStatistics(bool setLife, bool aiGetMods)
    {
        var statistics = new TankStatistics(this);
        itemsStats.SetStats(this, aiGetMods: false);
        statistics.Apply(setLife);
        thawedMoveSpeed = startMoveSpeed;

        if (Global.multiplayer && MultiplayerController.instance.IsAlive() && MultiplayerController.instance.roomConnected)
        {
            pv?.Call(nameof(MultiplayerStatisticsRPC), NetTarget.Others, lifes, itemsStats.nanobotsAvailable, itemsStats.nanobots);
        }

        var circleSize = 2 * homingMinDistance / modelScale;
        homingCircle.LocalScale = homingCircle.LocalScale with { X = circleSize, Z = circleSize };
        canonStartPosition = cannonAnimTr.LocalPosition;
        cannonStartRotation = cannonAnimTr.LocalRotation;
        ShowLifeOnTag();
        Gameplay.instance.RefreshGameButtons();
    }

    public void MultiplayerStatisticsRPC(float setLife, bool setNanobotsAvailable, float setNanobots)
    {
        if (setLife <= 0 || setNanobots < 0) return;

        lifes = maxLifes = startLife = setLife;
        ShowLifeOnTag();
        itemsStats.nanobotsAvailable = setNanobotsAvailable;
        itemsStats.nanobots = setNanobots;
    }

    /// <summary>Gives this copy of a computer player an item that the master drew for it.</summary>
    public void AddItemRPC(int rarity, int modType, int level)
    {
        if (TankItemsStats.BuildItem(rarity, modType, level) is not { } item) return;
        if (itemsStats.itemsListForTank.Count >= LootboxPrefs.maxSlots) return;

        if (!itemsStats.Initialized()) itemsStats.SetTank(this);
        itemsStats.slotsAvailableForTank++;
        itemsStats.AddItemToList(item);
        itemsStats.AddItem(item);
    }

    /// <summary>Takes the HUD's sticks, and shows the right one that the steering variant plays with.</summary>
    public void SetSteering()
    {
        var hud = GameplayMenuController.instance;
        Global.bulletCollision = true;
        Global.bulletRay = true;
        Gameplay.instance.autoTargeting = FirebaseRemote.instance.SteeringModeVariant() == 0;
        rightJoystick = hud.rightJoystick;
        rightJoystick2 = hud.rightJoystick2;

        if (IsLocalPlayer)
        {
            rightJoystick2.OnShortTap += ShortTapShoot;
            reloadSlider = hud.reloadSlider;
            if (!Gameplay.instance.autoTargeting) SwitchToAimingStick(hud);
            if (PrefsManager.prefsContainer.tutorial > Global.tutorialStart)
            {
                var shown = FirebaseRemote.instance.SteeringFloatingEnable() ? hud.rightJoystickGOPlaceholder : hud.rightJoystickGO;
                shown.Active = true;
            }

            laserViewfinder.Active = false;
        }

        leftJoystick ??= hud.leftJoystick;
        SelectControlType();
    }

    public void SelectControlType() => GameplayMenuController.instance.swipeField.Active = false;

    void SwitchToAimingStick(GameplayMenuController hud)
    {
        rightJoystick = rightJoystick2;
        reloadSlider = hud.reloadSlider2;
        hud.rightJoystickGO.Active = false;
        hud.rightJoystickGOPlaceholder.Active = false;
        hud.rightJoystickGO = hud.rightJoystick2GO;
        hud.rightJoystickGOPlaceholder = hud.rightJoystick2GOPlaceholder;
        hud.rightJoystick = hud.rightJoystick2;
    }

    void ArmAutoTargeting()
    {
        autoTargeting = Entity.FindInChildren<AutoTargeting>();
        if (autoTargeting == null) return;

        if (ai || Gameplay.instance.autoTargeting) autoTargeting.EnabledAutoTargetting();
        else autoTargeting.DisableAutoTargetting();
        if (Global.multiplayer) autoTargeting.multiId = multiTeam;
    }

    #endregion

    #region Online presence

    public void SetTeamRPC(int setMultiTeam) => multiTeam = setMultiTeam;

    public void SetPlayerIdRPC(int setMultiId) => multiId = setMultiId;

    public void SetMultiTankType(int setMultiTank)
    {
        if (setMultiTank is >= 0 and < DataTank.GarageModels) multiTankType = setMultiTank;
    }

    public void NameRPC(string name) => SetLifebarName(Global.TextLimit(name, LongestName));

    public void SetLifebarName(string name)
    {
        playerName = name;
        if (!lifebar.IsAlive() || name == "") return;

        lifebar.SetId(name);
        nameSet = false;
    }

    public string GetPlayerName() => lifebar?.lifebarId ?? "";

    public EnemyLifebar? Lifebar() => lifebar;

    public EnemyLifebar? GetLifebar() => lifebar;

    public void ShowLifebar() => lifebar.OrNull()?.ShowLifebar();

    public void HideLifebar() => lifebar.OrNull()?.HideLifebar();

    IEnumerable<Wait> JoinMatch()
    {
        while (!Gameplay.instance.IsAlive()) yield return Wait.Frame;

        if (!Global.multiplayer || MultiplayerGameplay.instance is not { } match) yield break;

        match.tanksList.Add(this);
        if (Online.InRoom && !multiControlable && !ai && pv is { IsMine: true })
        {
            multiControlable = true;
            Gameplay.instance.SetPlayerTank(this);
            match.SetPlayerTank(Entity);
        }

        StartSequence(SetLifebar(), nameof(SetLifebar));
    }

    IEnumerable<Wait> SetLifebar()
    {
        while (!Lifebars.instance.IsAlive()) yield return Wait.Frame;

        // A player who has left by now has left no name.
        var name = ai ? DrawBotName() : multiControlable ? Game.GameServices.GetPlayerName() : pv?.Owner?.Nickname ?? "";
        lifebar = Lifebars.instance.CreateLifebar(Entity, name, multiTeam.ToString());
        if (ai && Online.InRoom && Services.Multiplayer.IsMaster) pv?.Call(nameof(NameRPC), NetTarget.Others, name);
        if (multiControlable) GameplayMenuController.instance.playersName.Value = Global.TextLimit(name, LongestName);
        if (nameSet) SetLifebarName(playerName);
    }

    /// <summary>A computer player's name, drawn again while another tank of the match bears it, so that the tags and the ranking tell them apart.</summary>
    string DrawBotName()
    {
        var taken = MultiplayerGameplay.instance.tanksList.Where(tank => tank != this).Select(tank => tank.GetPlayerName()).ToHashSet();
        var name = DataNames.GetRandomName();
        for (var draw = 1; draw < NameDraws && taken.Contains(name); draw++) name = DataNames.GetRandomName();
        return name;
    }

    #endregion

    #region Driving

    protected override void OnUpdate()
    {
        if (OwnerHasLeft()) AddDamage(lifes, EnemyAI.DamageType.FRONT, false, true, []);
        if (!Gameplay.instance.IsAlive() || Gameplay.instance.currentGameState == Gameplay.GameState.None) return;
        if (!isAlive || !initialized || !(IsLocalPlayer || ai)) return;

        // Between a surrender and the menu's arrival the match is already gone, and a shot would have nowhere to go.
        if (Global.multiplayer && !MultiplayerGameplay.instance.IsAlive()) return;

        UseSelectedControlType();
        if (!ai) bodyDirection = GetDirectionFromJoystick(leftJoystick);
        if (Playing) SetThrottle(!IsZero(bodyDirection));
        AdvanceDriveTimers(Time.Delta);
        if (Playing) RotateToDirection(body, bodyDirection, bodyRotationSpeed, isCannon: false);
        playerShooting.SwipeShoot();

        if (triggered && !other.IsAlive()) ForgetSlowingZone();
        if (Boosts.healthReg > 0) AddLife(Boosts.healthReg * Time.Delta);
        if (activeSkillCooldown > 0) activeSkillCooldown -= Time.Delta;
    }

    protected override void OnPhysicsStep()
    {
        if (!initialized) return;

        DropEndedContacts();
        var drives = isAlive && Playing && (acc || brakeVal > 0);

        // While the drive sets the speed, nothing takes from it: the tank runs at the speed of its sheet.
        rigid.Drag = drives ? 0 : RestingDrag;
        if (!isAlive || !Playing)
        {
            rigid.Velocity = Vector3.Zero;
            SetParticleEmission(engineSmoke, 0);
            return;
        }

        if (drives)
        {
            var throttle = acc ? accVal : brakeVal;
            rigid.Velocity = body.Forward * (tankMoveSpeed * throttle * rammingSpeed.CurrentSpeedMod() * SpeedScale);
        }

        SetParticleEmission(engineSmoke, rigid.Velocity.Length() * 4 + 3);
    }

    public Vector3 GetDirectionFromJoystick(Joystick? joystick) =>
        joystick is { isMoving: true } ? new Vector3(joystick.offset.X, 0, joystick.offset.Y) : Vector3.Zero;

    /// <summary>Snaps the turret to a heading, or eases the hull towards one while the turret keeps its own.</summary>
    public void RotateToDirection(Entity transform, Vector3 direction, float rotationSpeed, bool isCannon)
    {
        if (isCannon)
        {
            if (!IsZero(direction)) transform.Rotation = Heading(direction);
            StretchAimingLine();
        }
        else if (!IsZero(direction))
        {
            var turret = cannon.tr.Rotation;
            transform.Rotation = Maths.Slerp(transform.Rotation, Heading(direction), Time.Delta * rotationSpeed);
            cannon.tr.Rotation = turret;
        }
    }

    public void PlayAcc()
    {
        PlayerEngineMove();
        moveAnimation.Play("anim_start_1");
    }

    public void PlayBrake()
    {
        PlayerEngineStop();
        moveAnimation.Play("anim_stop_1");
    }

    public void PlayerEngineMove()
    {
        engineStandLoop.Stop();
        engineStart.Play();
        engineMoveLoop.PlayDelayed(EngineStartSeconds);
    }

    public void PlayerEngineStop()
    {
        engineMoveLoop.Stop();
        engineStart.Stop();
        engineStandLoop.Play();
    }

    public void SetParticleEmission(ParticleEmitter particle, float emissionNum) => particle.Rate = emissionRate = emissionNum;

    void SetThrottle(bool open)
    {
        if (open == acc) return;

        acc = open;
        if (open) PlayAcc();
        else PlayBrake();
    }

    // The two timers trade against each other, so that the tank picks up or coasts from the speed it has.
    void AdvanceDriveTimers(float dt)
    {
        if (acc)
        {
            if (accTime < accTimeToMax) accTime += dt;
            if (brakeTime > 0) brakeTime -= dt * brakeTimeToMax / accTimeToMax;
            if (currentAddAngleTime < timeToMaxRecoil) playerShooting.SetRecoil(dt);
        }
        else
        {
            if (accTime > 0) accTime -= dt * accTimeToMax / brakeTimeToMax;
            if (brakeTime < brakeTimeToMax) brakeTime += dt;
            if (currentAddAngleTime > 0) playerShooting.SetRecoil(-dt);
        }

        accVal = curveAcc.Evaluate(accTime / accTimeToMax);
        brakeVal = curveBrake.Evaluate(brakeTime / brakeTimeToMax);
    }

    static Quaternion Heading(Vector3 direction) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(direction.X, direction.Z));

    static bool IsZero(Vector3 vector) => vector.LengthSquared() < 1e-10f;

    #endregion

    #region Aiming and firing

    public void UseSelectedControlType()
    {
        if (steeringMod != SwipeSteering) ControlType1();
    }

    /// <summary>Aims and fires by the right stick.</summary>
    public void ControlType1()
    {
        if (rightJoystick == null) return;

        cannonDirection = GetDirectionFromJoystick(rightJoystick).Normalized();
        if (!Gameplay.instance.autoTargeting && !ai) AimByHand(rightJoystick);
        for (var touch = 0; touch < Input.TouchCount; touch++) CheckShooting();
        if (!Global.multiplayer) SeatTurret(rightJoystick.interaction);
    }

    public void CheckShooting()
    {
        if (!Playing || ai || rightJoystick == null) return;

        var touched = rightJoystick.interaction;
        if (Gameplay.instance.autoTargeting)
        {
            if (touched || Input.Button("Submit")) playerShooting.Shoot();
            return;
        }

        var distance = rightJoystick.TouchDistance();
        if (touched && FirebaseRemote.instance.SteeringModeVariant() == HoldVariant && IsTap(distance)) ShootNearest();
        else if (touched && distance > FireDistance && TutorialAllowsAiming) playerShooting.Shoot();

        if (!touched) canTapShoot = true;
        else if (distance > TapDistance) canTapShoot = false;
    }

    public void ShortTapShoot()
    {
        if (!Playing || rightJoystick == null) return;

        if (FirebaseRemote.instance.SteeringModeVariant() == TapVariant && IsTap(rightJoystick.TouchDistance())) ShootNearest();
    }

    public void SetSwipeShoot(Vector2 direction)
    {
        if (steeringMod != SwipeSteering) return;

        cannonDirection = new Vector3(direction.X, 0, direction.Y);
        shouldShoot = true;
    }

    public bool IsActiveSkillReady() => activeSkillCooldown <= 0;

    public void StartACtiveSkillCooldown(float cooldown) => activeSkillCooldown = cooldown;

    public void FireEmp() => playerEmp.FireEmp();

    public void ShootRocket()
    {
        CameraFollow.instance.CameraShake();
        playersPremiumRocket?.ShootRocket();
    }

    bool IsTap(float distance) => canTapShoot && distance < TapDistance && TutorialAllowsTap;

    void ShootNearest()
    {
        autoTargeting?.RotateToNearest();
        playerShooting.Shoot();
    }

    void AimByHand(Joystick stick)
    {
        if (!stick.interaction)
        {
            laserViewfinder.Active = false;
            Tutorial?.ShowShooting();
            return;
        }

        Tutorial?.HideShooting();
        if ((stick.TouchDistance() > TapDistance || !canTapShoot) && TutorialAllowsAiming)
        {
            laserViewfinder.Active = true;
            RotateToDirection(cannon.tr, cannonDirection, cannonRotationSpeed, isCannon: true);
        }
    }

    void StretchAimingLine()
    {
        if (Physics.Raycast(cannonRay.Position, -cannonRay.Up, out var hit, AimingLineReach, sightMask))
        {
            cannonRay.LocalScale = cannonRay.LocalScale with { Y = hit.Distance };
        }
    }

    // While the right stick is held the turret rides beside the hull, so that the hull turns under it.
    void SeatTurret(bool aiming)
    {
        var turret = cannon.tr;
        if (turret.Parent == body)
        {
            if (!aiming) return;

            if (!cannonOffsetChecked) cannonOffset = turret.LocalPosition;
            cannonOffsetChecked = true;
            turret.SetParent(body.Parent, keepWorldPose: true);
        }
        else if (aiming)
        {
            turret.Position = body.TransformPoint(cannonOffset);
        }
        else
        {
            turret.SetParent(body, keepWorldPose: true);
            turret.LocalPosition = cannonOffset;
        }
    }

    #endregion

    #region Damage, death and revive

    /// <summary>An online hit, which first heals the shooter <paramref name="ownerId"/> if it carries nanobots.</summary>
    public void AddDamage(int ownerId, float power, EnemyAI.DamageType type, bool showFloatingText, bool addShotsTaken, float[] param)
    {
        MultiplayerGameplay.instance.CheckNanobots(ownerId, Math.Clamp(power, 0, lifes));
        AddDamage(power, type, showFloatingText, addShotsTaken, param);
    }

    /// <summary>One hit: through the shield or the revive grace, then armor, then life.</summary>
    public void AddDamage(float power, EnemyAI.DamageType type, bool showFloatingText, bool addShotsTaken, float[] param)
    {
        if (Gameplay.instance.isWin) return;

        // Once this player's match is over, a last shell or burn must not change its ranking.
        if (Global.multiplayer && (Gameplay.instance.IsEnded() || !isAlive || !MultiplayerGameplay.instance.IsAlive())) return;

        if (tankCamouflage.camoActive) tankCamouflage.StartHideCamo();
        if (whileRevive || tankShield.shieldActive)
        {
            if (tankShield.shieldActive) tankShield.TakeHit();
            power = 0;
        }

        if (showFloatingText) ShowFloatingText(type == EnemyAI.DamageType.FRONT ? DescribeHit(power) : null);
        armor -= StartLastingEffect(power, type, param);
        if (armor < 0)
        {
            lifes = MathF.Max(0, lifes + armor);
            armor = 0;
            if (addShotsTaken && IsLocalPlayer) Global.shotsTaken++;
        }

        var destroyed = MathF.Round(lifes) <= 0;
        if (destroyed) lifes = 0;
        ShowLifeOnBar();
        if (IsLocalPlayer) ArmorBar.instance.UpdateArmor(armor);

        if (destroyed) Die();
        else if (lifes <= maxLifes * LowHpShare) SetLowHp(true);

        ShowLifeOnTag();
        if (Global.multiplayer) MultiplayerGameplay.instance.CheckOtherTeams();
    }

    public void AddLife(float addLife)
    {
        // Only a revive mends a wreck: a late shell's nanobots must not take the offer of one away.
        if (!isAlive) return;

        if (!healParticle.IsPlaying) healParticle.Play();
        if (lifes >= maxLifes) return;

        lifes = MathF.Min(maxLifes, lifes + addLife);
        ShowLifeOnBar();
        if (lifes > maxLifes * LowHpShare) SetLowHp(false);
        ShowLifeOnTag();
    }

    public void AddArmor(float addArmor)
    {
        if (armor >= maxArmor) return;

        armor = MathF.Min(maxArmor, armor + addArmor);
        ArmorBar.instance.UpdateArmor(armor);
    }

    /// <summary>Floats a text over the tank; with none given, the template's own.</summary>
    public void ShowFloatingText(string? setText)
    {
        floatingText = World.Spawn(floatingObj, Entity.Position, Quaternion.Identity).Get<FloatingText>();
        if (setText != null) floatingText.textMesh.Value = setText;
    }

    public void ShowFloatingHit() => ShowFloatingText("HIT");

    public void Explode()
    {
        if (!isAlive) return;

        isAlive = false;
        lifes = 0;
        autoTargeting?.DisableAutoTargetting();
        if (Global.multiplayer)
        {
            LeaveMatch(MultiplayerGameplay.instance);
        }
        else
        {
            for (var i = 0; i < deadAnimation.Length; i++) deadAnimation[i].Play($"Dead_{i + 1}");
            Gameplay.instance.SetGameOver(false);
        }

        if (Gameplay.instance.currentGameState != Gameplay.GameState.GameOver) Gameplay.instance.resetPlayFabScore = true;
        deathBlast = World.Spawn(explosionPrefab, Entity.Position, Quaternion.Identity);
        deathBlast.Destroy(2);
    }

    public void Revive()
    {
        SetGrace(true);
        foreach (var wreck in deadAnimation) wreck.Stop();
        if (deathBlast.IsAlive())
        {
            ParticleEmitter.Clear(deathBlast);
            deathBlast.Destroy();
        }
        cannonAnimTr.LocalPosition = canonStartPosition;
        cannonAnimTr.LocalRotation = cannonStartRotation;

        var row = TankRow.Current;
        lifes = (row.lifes + UpgradesController.hp) * (1 + Boosts.health / 100);
        armor = row.armor + UpgradesController.armor + lifes * Boosts.armor / 100;
        thawedMoveSpeed = startMoveSpeed * speedBoost;
        idleSlow = false;
        LifeBar.instance.UpdateLife(lifes);
        ArmorBar.instance.UpdateArmor(armor);

        isAlive = true;
        if (Gameplay.instance.autoTargeting) autoTargeting?.EnabledAutoTargetting();

        // The report of where the tank is ended with its death; supplies are meant to fall near it again.
        RestartSequence(SupplyPosition(), nameof(SupplyPosition));
        After(ReviveGraceSeconds, FinishRevive);
    }

    public void FinishRevive() => SetGrace(false);

    static string DescribeHit(float power) =>
        power > 0 ? Translations.Get("floating_front_hit", MathF.Ceiling(power)) : Translations.Get("floating_blocked");

    /// <summary>Sets the tank burning or freezing, and gives what is left of the hit itself.</summary>
    float StartLastingEffect(float power, EnemyAI.DamageType type, float[] param)
    {
        // A tank that is out of the match is hidden, and runs no sequence.
        if (!Entity.ActiveInHierarchy) return power;

        switch (type)
        {
            case EnemyAI.DamageType.CRYO when param.Length >= 4:
                StartSequence(CryoDmg(param));
                return power * param[0];
            case EnemyAI.DamageType.OVER_TIME when param.Length >= 3:
                StartSequence(DmgOverTime(power, param));
                return power * param[2];
            default:
                return power;
        }
    }

    IEnumerable<Wait> DmgOverTime(float power, float[] param)
    {
        burnings++;
        fireFX.Active = true;
        for (var tick = 0; tick < MathF.Round(param[1]); tick++)
        {
            yield return Wait.Seconds(1);
            Burn(power * param[0]);
        }

        burnings--;
        fireFX.Active = burnings > 0;
    }

    /// <summary>
    /// One second of a fire. In a room the master deals it to every copy alike, as it deals hits: a copy that burned by its own
    /// clock would lose its life at another moment than the rest, and whatever then reads that life, such as the healing of a
    /// shooter's nanobots or the blow that destroys the tank, would come out differently there for good.
    /// </summary>
    void Burn(float power)
    {
        if (!Online.InRoom) AddDamage(power, EnemyAI.DamageType.FRONT, false, true, []);
        else if (Services.Multiplayer.IsMaster) MultiplayerGameplay.instance.BurnConfirm(multiId, power);
    }

    IEnumerable<Wait> CryoDmg(float[] param)
    {
        if (freezes.Count == 0) thawedGun = (cannon.reloadTime, cannon.rateOfFire);
        freezes.Add(param);
        ApplyFreezes();
        yield return Wait.Seconds(MathF.Round(param[2]));
        freezes.Remove(param);
        ApplyFreezes();
    }

    void ApplyFreezes()
    {
        freezeSlow = 1;
        (cannon.reloadTime, cannon.rateOfFire) = thawedGun;
        foreach (var freeze in freezes)
        {
            freezeSlow *= freeze[3];
            cannon.reloadTime *= freeze[1];
            cannon.rateOfFire *= freeze[1] + 1;
        }

        cryoFX.Active = freezes.Count > 0;
    }

    void Die()
    {
        SetLowHp(false);
        onDeath?.Invoke(this);
        AudioManager.instance.PlayerTankExplosion();
        Explode();
    }

    // The results list the tanks in the order of their deaths, closed by the survivors.
    void LeaveMatch(MultiplayerGameplay match)
    {
        match.multiplayerResults.Add(GetPlayerName());
        if (!match.IsPlayersTank(this))
        {
            match.RemoveFromAutoTargeting(Entity, hideObj: true);
            return;
        }

        Gameplay.instance.SetGameOver(false);
        match.ListSurvivors();
    }

    bool OwnerHasLeft() => Online.InRoom && !ai && isAlive && pv is { OwnerId: NetView.NoOwner } && Playing;

    void SetGrace(bool on)
    {
        whileRevive = on;
        foreach (var layer in (ReadOnlySpan<string>)[GameLayers.Enemy, GameLayers.EnemyBullet, GameLayers.EffectTrigger])
        {
            Physics.IgnoreLayers(GameLayers.Player, layer, on);
        }
    }

    void SetLowHp(bool low)
    {
        if (low == lowHp) return;

        lowHp = low;

        // The vignette warns the player of their own tank, not of an opponent's.
        if (!IsLocalPlayer) return;

        if (low) CameraFollow.instance.ShowLowHp();
        else CameraFollow.instance.HideLowHp();
    }

    void ShowLifeOnBar()
    {
        if (!Global.multiplayer) LifeBar.instance.UpdateLife(lifes);
        else if (multiControlable) LifeBar.instance.SetLifebar(lifes / startLife);
    }

    void ShowLifeOnTag()
    {
        if (lifebar.IsAlive() && startLife > 0) lifebar.SetHP(lifes / startLife);
    }

    #endregion

    #region Contacts and speed effects

    protected override void OnTriggerEnter(Collider other)
    {
        switch (other.Entity.Tag)
        {
            case Tags.CollectObject:
                collectObject = true;
                Gameplay.instance.CheckTasks();
                other.Entity.Find<Cargo>()?.Take();
                other.Entity.Destroy();
                break;
            case Tags.Emp:
                triggered = true;
                idleSlow = true;
                this.other = other;
                thawedMoveSpeed = startMoveSpeed * speedBoost * ZoneSlow;
                StopSequence(nameof(CollisionSlow));
                break;
            case Tags.Checkpoint:
                OfferCheckpoint(other.Entity);
                break;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Entity.Tag == Tags.Emp)
        {
            idleSlow = false;
            thawedMoveSpeed = startMoveSpeed * speedBoost;
        }
        else if (other.Entity.Tag == Tags.Checkpoint && Gameplay.instance.checkpointEnabled && !canUseCheckpoint)
        {
            StopSequence(nameof(CanUseCheckpoint));
            StartSequence(CanUseCheckpoint(), nameof(CanUseCheckpoint));
        }
    }

    protected override void OnContactEnter(Contact contact)
    {
        var touched = contact.Entity;
        if (Scrapes(touched)) ShowSparks(touched, contact.Point);
        if (!rammingSpeed.active || !IsHeadOn(touched)) return;

        if (touched.Tag == Tags.Enemy)
        {
            Targets.EnemyOf(touched)?.AddDamage(rammingSpeed.damage, EnemyAI.DamageType.TOP, false, true, []);
            rammingSpeed.StopRamming();
        }
        else if (touched.Tag == Tags.Player && Global.IsSPOrMaster() && touched.FindInParents<TankController>() is { } rammed)
        {
            MultiplayerGameplay.instance.HitConfirm(rammed.multiId, rammingSpeed.damage, BaseBullet.AmmoType.NORMAL, []);
            rammingSpeed.StopRamming();
        }
    }

    protected override void OnContactStay(Contact contact)
    {
        var touched = contact.Entity;
        if (Scrapes(touched) && spark.IsAlive()) spark.Position = contact.Point;
        if (canPush && touched.Tag == Tags.Enemy && Targets.EnemyOf(touched) is { } enemy)
        {
            var away = enemy.Entity.Position - contact.Point;
            enemy.enemyAIMove.Push((away with { Y = 0 }).Normalized());
        }
    }

    protected override void OnContactExit(Contact contact)
    {
        var touched = contact.Entity;
        if (touched.Tag == Tags.Emp) thawedMoveSpeed = startMoveSpeed * speedBoost;
        if (sparksCollisions.Remove(touched) && sparksCollisions.Count == 0) HideSparks();
    }

    public bool GetCollection() => collectObject;

    /// <summary>Driving through a prop costs a moment's speed.</summary>
    public void BreakableCollision()
    {
        StopSequence(nameof(CollisionSlow));
        thawedMoveSpeed = startMoveSpeed * 0.2f;
        StartSequence(CollisionSlow(), nameof(CollisionSlow));
    }

    public void SpeedBoost() => StartSequence(SpeedBoostCor(), nameof(SpeedBoostCor));

    /// <summary>A random place for a supply drop on the clear ground ahead.</summary>
    public Vector3 ForwardSupplyPosition()
    {
        var eye = body.Position + Vector3.UnitY * 0.3f;
        var blocked = Physics.Raycast(eye, body.Forward, out var hit, SupplyReach, Layers.Mask(GameLayers.Default));
        return body.Position + body.Forward * Rng.Range(0f, blocked ? hit.Distance - 1 : SupplyReach);
    }

    IEnumerable<Wait> CollisionSlow()
    {
        while (thawedMoveSpeed < startMoveSpeed)
        {
            thawedMoveSpeed += startMoveSpeed * 0.3f;
            yield return Wait.Seconds(0.1f);
        }

        thawedMoveSpeed = startMoveSpeed;
    }

    IEnumerable<Wait> SpeedBoostCor()
    {
        var boost = 1 + DataSupply.supplyStage[Global.currentStage].speed_boost / 100f;
        speedBoost = idleSlow ? boost * ZoneSlow : boost;
        thawedMoveSpeed = startMoveSpeed * speedBoost;
        yield return Wait.Seconds(SpeedBoostSeconds);
        speedBoost = 1;
        thawedMoveSpeed = idleSlow ? startMoveSpeed * ZoneSlow : startMoveSpeed;
    }

    IEnumerable<Wait> SupplyPosition()
    {
        while (isAlive)
        {
            SupplyGenerator.instance.SetPosition(body.Position);
            yield return Wait.Seconds(1);
        }
    }

    IEnumerable<Wait> CanUseCheckpoint()
    {
        yield return Wait.Seconds(CheckpointRestSeconds);
        canUseCheckpoint = true;
    }

    void OfferCheckpoint(Entity zone)
    {
        if (!Gameplay.instance.checkpointEnabled || !canUseCheckpoint || Gameplay.instance.enemys.Count == 0) return;
        if (zone.FindInParents<CheckpointBlock>() is not { } block) return;

        canUseCheckpoint = false;
        CheckpointController.instance.checkpointPosition = zone.Position;
        CheckpointController.instance.activeId = block.id;
        GameplayMenuController.instance.ShowCheckpoint();
    }

    void ForgetSlowingZone()
    {
        triggered = false;
        idleSlow = false;
        thawedMoveSpeed = startMoveSpeed;
    }

    bool IsHeadOn(Entity target) => Maths.Angle(body.Forward, target.Position - body.Position) < RamAngle;

    static bool Scrapes(Entity touched) => touched.Tag is Tags.Bound or Tags.Enemy or Tags.Breakable;

    void ShowSparks(Entity touched, Vector3 point)
    {
        if (!spark.IsAlive()) return;

        spark.Position = point;
        sparksCollisions.Add(touched);
        if (spark.Active || !AudioManager.instance.IsAlive()) return;

        spark.Active = true;
        AudioManager.instance.StartCollision();
    }

    void HideSparks()
    {
        if (spark.IsAlive()) spark.Active = false;
        AudioManager.instance.OrNull()?.StopCollision();
    }

    // A prop that breaks, or an enemy that dies against the hull, reports no end of contact.
    void DropEndedContacts()
    {
        var dropped = sparksCollisions.RemoveAll(static touched => !touched.IsAlive() || !touched.ActiveInHierarchy);
        if (sparksCollisions.Count == 0 && (dropped > 0 || (spark.IsAlive() && spark.Active))) HideSparks();
    }

    #endregion
}
