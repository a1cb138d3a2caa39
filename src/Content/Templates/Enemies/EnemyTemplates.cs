using static Sentrix.EnemyAI;

namespace Sentrix.Content;

/// <summary>The enemy tanks. Their numbers are in the enemy sheet, and their kinds in <see cref="EnemyKinds"/>; here is how each is put
/// together.</summary>
public static class EnemyTemplates
{
    const float Ground = -1;
    const float HitHeight = 1;

    /// <summary>The slice of a hull's model that meets walls, above the ground.</summary>
    const float FootprintLow = 0.05f, FootprintHigh = 0.6f;

    /// <summary>In the order of <see cref="TankType"/>, which is also that of the sheet's columns.</summary>
    public static Template[] All => [.. Enum.GetValues<TankType>().Select(Of)];

    public static Template Of(TankType kind) => () => Build(kind);

    public static void Register()
    {
        foreach (var kind in Enum.GetValues<TankType>()) Resources.RegisterTemplate($"Enemies/{kind}", Of(kind));
    }

    static Entity Build(TankType type)
    {
        var kind = EnemyKinds.Of(type);
        var model = TankModels.Enemy(type);
        var brain = Brain(kind, model);
        brain.enemyAIMove.enemyAI = brain;

        // The root's own collider is only for picking the tank with a click. Shells find the hit collider, two levels down.
        var root = new Entity($"Enemy{type}").At(0, Ground).OnLayer(GameLayers.GameplayClickable)
            .With(new Body { Kinematic = true, Planar = true })
            .With(new SphereCollider { Radius = 1.2f, Center = new Vector3(0, 0.4f, 0) }, out var clickable)
            // A drone hovers over the edges of walls; a tank keeps all of its hull off them.
            .With(new NavAgent { Radius = model.Size.Z / 2 + 0.05f, Acceleration = 4, Footprint = kind.Flies ? Vector2.Zero : HalfFootprint(model) })
            .With(brain.enemyAIMove)
            .With(brain)
            .With(new ShootableObj { objOnScreen = brain.objOnScreen, priority = 1, checkDelay = 0.25f })
            .With(model.Root.With(brain.hitCollider), brain.destroyedFX, brain.alarmRadar?.Entity)
            .With(brain.ability);

        AddLooks(kind, brain, model);
        kind.Fittings?.Invoke(brain, model);
        if (kind.Gun == EnemyGun.Laser) AddLens(brain, model);
        if (!kind.Flies) AddTracks(brain, model);

        // A suicider that reaches the player explodes without being killed, so the wreck clears up too.
        // All but the wreck, which stays hidden where it falls.
        foreach (var part in root.Children.Where(child => child != brain.destroyedFX)) Silhouettes.Paint(part, Silhouettes.Rival);
        model.Root.With(new OutlineWhenHidden(root, model.Size, brain.IsEnemyAlive));
        brain.onDeath += _ => ClearUp();
        brain.destroyedFX.With(new WhenShown { action = ClearUp });
        return root;

        // Auras are switched off rather than destroyed: the tanks inside are told they have left only by a field that
        // still exists, and a field destroyed outright would leave its armor on them.
        void ClearUp()
        {
            clickable.Enabled = false;
            foreach (var aura in brain.ability) aura.Active = false;
            brain.alarmRadar?.Entity.Destroy();
        }
    }

    /// <summary>Half the ground that the hull's model covers each way from its middle, tracks and nose included.</summary>
    static Vector2 HalfFootprint(TankModel model)
    {
        var outline = Footprint.Outline(model.Hull.Get<MeshRenderer>().Mesh!, FootprintLow, FootprintHigh);
        return outline.Aggregate(Vector2.Zero, (half, point) => Vector2.Max(half, Vector2.Abs(point)));
    }

    static EnemyAI Brain(EnemyKind kind, TankModel model) => new()
    {
        tankType = kind.Type,
        typeId = (int)kind.Type + 1,
        body = model.Root,
        top = model.Turret,
        bot = model.Hull,
        cannon = Guns.Enemy(kind.Gun, model),
        enemyAIMove = new EnemyAIMove(),
        objOnScreen = model.Hull.Add<ObjOnScreen>(),
        hitCollider = new Entity("HitCollider").Tagged(Tags.Enemy).OnLayer(GameLayers.Enemy)
            .With(new BoxCollider { Size = model.Size with { Y = HitHeight }, Center = Vector3.UnitY * HitHeight / 2 }),
        explosionPrefab = BlastEffects.EnemyTank,
        floatingObj = () => FloatingTexts.Make(Color.White),
        fireFX = TankEffects.Burning().Inactive(),
        cryFX = TankEffects.Frozen().Inactive(),
        destroyedFX = new Entity("Remains").Inactive(),
        ability = EnemyAuras.All(),
        alarmRadar = EnemyAuras.Radar(),
        autoLock = kind.LocksOn,
        haseBarrage = kind.Gun == EnemyGun.Barrage,
        recoil = true,
        cannonRotWhileShooting = kind.TurnsWhileShooting,
    };

    static void AddLooks(EnemyKind kind, EnemyAI brain, TankModel model)
    {
        var wreck = TankModels.EnemyWreck(kind.Type);
        var fall = new Animator(new AnimationClip("rest"), new AnimationClip("fall", 0.8f).Drive(t => Toss(wreck, t)));
        brain.destroyedFX.With(fall).With(wreck, TankEffects.Smouldering());

        var fumes = new Entity("Fumes").With(model.Exhausts.Select(pipe =>
            TankEffects.Exhaust().At(pipe.LocalPosition).Turned(-20, 180, 0)));
        var looks = new EnemyLooks
        {
            tank = brain,
            model = model,
            flies = kind.Flies,
            showsMending = kind.ShowsMending,
            fumes = fumes.FindAllInChildren<ParticleEmitter>(),
            stunned = TankEffects.Stunned().Inactive(),
            mending = TankEffects.Repair(steady: true).Inactive(),
        };
        model.Hull.With(looks).With(fumes, brain.fireFX, brain.cryFX, looks.stunned, looks.mending);
        model.Root.With(new DoneDeath { enemyAI = brain, bodyAnimator = fall, flyParticles = fumes });
        brain.hitCollider.With(new CollisionTrigger { controller = looks, method = looks.Jolt, tagFilter = $"{Tags.Player};{Tags.Enemy}" });
    }

    /// <summary>The blast throws the wreck up; it tumbles a little and bounces to rest.</summary>
    static void Toss(Entity wreck, float progress)
    {
        const float Height = 0.6f, Peak = 0.25f;
        var rise = progress < Peak ? Ease.Out.Apply(progress / Peak) : 1 - Ease.OutBounce.Apply((progress - Peak) / (1 - Peak));
        wreck.At(0, Height * rise).Turned(-22 * rise, 25 * progress, 14 * rise);
    }

    static void AddTracks(EnemyAI brain, TankModel model)
    {
        brain.skidmark = TrackMarks.Make;
        brain.skidmarkGenerator = [.. model.TrackPoints.Select(point => point.With(TankEffects.Dust()).Add<SkidmarkGenerator>())];
        brain.enemyAIMove.engine = Speaker(model.Hull);
        brain.enemyAIMove.engineMove = Speaker(model.Hull);
        brain.enemyAIMove.engineMoveLoop = Speaker(model.Hull);
    }

    static void AddLens(EnemyAI brain, TankModel model)
    {
        var sight = ShotEffects.LaserSight().With(new Laser()).Inactive();
        model.Muzzles[0].With(sight);
        model.Hull.Get<EnemyLooks>().sight = sight;
        brain.audioSource = Speaker(model.Hull);
    }

    internal static void AddCharge(EnemyAI brain, TankModel model)
    {
        const float LaneWidth = 0.9f;

        // The run stretches the lane to its length, and the arrows must not stretch with it.
        var lane = MarkEffects.ChargePath(length: 1, LaneWidth).Inactive();
        brain.suiciderPath = lane.With(new WhenShown { action = () => lane.Get<Scrolling>().repeats = lane.LocalScale.Z / LaneWidth });
        brain.suiciderCollider = new Entity("Fuse").OnLayer(GameLayers.Fuse).Inactive()
            .With(new SphereCollider { Radius = 0.35f, Center = new Vector3(0, 0.4f, model.Size.Z / 2 - 0.2f) })
            .With(new SuiciderCollider { enemyAI = brain })
            .With(TankEffects.Ramming());

        var reach = new SphereCollider { IsTrigger = true, Enabled = false };
        brain.explosionDamage = new ExplosionDamage { explosionCollider = reach };
        var blast = new Entity("Blast").OnLayer(GameLayers.EffectTrigger).With(reach).With(brain.explosionDamage);
        brain.explosionPrefab = BlastEffects.Suicide;
        brain.Entity.With(lane, blast);
        model.Root.With(brain.suiciderCollider);

        var warning = MarkEffects.MortarMark(radius: 1.1f).Inactive();
        model.Hull.With(warning).Get<EnemyLooks>().warning = warning;
    }

    static AudioSource Speaker(Entity part) => part.Add(new AudioSource { SpatialBlend = 1 });
}
