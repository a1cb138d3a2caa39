namespace Sentrix.Content;

/// <summary>The tanks that people and computer players drive.</summary>
public static class PlayerTanks
{
    /// <summary>Just under half a cell: shells, pickups and fields meet a tank this wide, whatever its model.</summary>
    const float Radius = 0.48f;

    /// <summary>The slice of the hull's model that meets walls and tanks, above the ground.</summary>
    const float LowestContact = 0.05f, HighestContact = 0.6f;

    /// <summary>Where the hull's box ends overhead: as high as the pieces of a level reach, so that it meets every one of them.</summary>
    const float BoxTop = 1.2f;

    /// <summary>So that every model still fits through a gap of one cell; the widest then brushes a wall with its track guards.</summary>
    const float WidestBox = 0.98f;

    const float AimingHeight = 0.48f;

    /// <summary>A tank standing on the ground. The root never turns: its child "Hull" does, and carries the turret.</summary>
    public static Entity Make(int modelNumber)
    {
        var model = TankModels.Player(modelNumber);
        var root = new Entity($"PlayerTank{modelNumber}").Tagged(Tags.Player).OnLayer(GameLayers.Player).At(0, Fx.Ground)
            .With(new Body { Planar = true, Drag = TankController.RestingDrag })
            .With(new CapsuleCollider { Radius = Radius, Height = 1.7f, Center = new(0, 0.35f, 0) })
            .With(new NetView());

        var suspension = new Entity("Suspension").With(model.Hull.Named("Model"));
        var chassis = new Entity("Chassis").With(suspension);
        var turretModel = new Entity("Swing").With(new TurretSwing(), out var swing).With(model.Turret.Named("Model"));
        var sight = Sight(out var aimingLine, out var leftGuide, out var rightGuide);
        var turret = new Entity("Turret").With(turretModel, sight);
        var cannon = Guns.Player(turret, model, splashes: DataTank.initialized && DataTank.playerTank[modelNumber].aoeDamage > 0);
        cannon.Fired += _ => swing.CatchUp();

        var marker = MarkEffects.Disc(Fx.Electric.WithAlpha(0.4f), model.Size.Z * 0.72f).Named("Marker");
        var exhaust = TankEffects.Exhaust();
        model.Exhausts[0].With(exhaust);
        var dust = new Entity("Dust").With(model.TrackPoints.Select(point => TankEffects.Dust().At(point.LocalPosition)));
        var tracks = model.TrackPoints.Select(TrackMarks.Under).ToArray();
        var repair = TankEffects.Repair();

        var tank = new TankController
        {
            body = new Entity("Hull").With(chassis, turret, dust, HullBox(model)).With(tracks).With(new Entity("Targeting").With(new AutoTargeting { shellRadius = Shells.ShellRadius })),
            cannon = cannon,
            cannonAnimTr = model.Turret,
            cannonRay = aimingLine,
            laserViewfinder = sight,
            recoilL = leftGuide,
            recoilR = rightGuide,
            homingCircle = MarkEffects.Disc(Fx.Gold.WithAlpha(0.7f), 0.5f).Named("HomingCircle").Inactive(),
            playerShooting = new PlayerShooting(),
            autoLock = new AutoLock { cannon = cannon, yPositionAdd = AimingHeight },
            tankMine = TankAbilities.MineLayer(),
            tankShield = TankAbilities.Shield(),
            tankCamouflage = TankAbilities.Camouflage(model, [marker, .. tracks, exhaust, dust]),
            rammingSpeed = TankAbilities.Ramming(),
            playerEmp = TankAbilities.Pulse(),
            playersPremiumRocket = model.RocketMount is { } rack ? TankAbilities.Salvo(rack) : null,
            explosionPrefab = BlastEffects.Tank,
            floatingObj = FloatingTexts.Hurt,
            cryoFX = TankEffects.Frozen().Inactive(),
            fireFX = TankEffects.Burning().Inactive(),
            healParticle = repair.Get<ParticleEmitter>(),
            engineSmoke = exhaust.Get<ParticleEmitter>(),
            moveAnimation = suspension.Add(Rocking(suspension)),
            deadAnimation = [chassis.Add(HullDeath(chassis)), model.Turret.Add(TurretClips(model))],
            engineStandLoop = root.Add(new AudioSource()),
            engineStart = root.Add(new AudioSource()),
            engineMoveLoop = root.Add(new AudioSource()),
            accTimeToMax = 0.6f,

            // Half speed comes at once, so that a key is answered; the last of it takes some weight to reach.
            curveAcc = new Curve((0, 0.15f), (0.2f, 0.55f), (0.55f, 0.87f), (1, 1)),
            curveBrake = new Curve((0, 1), (0.3f, 0.75f), (0.7f, 0.2f), (0.9f, 0.01f), (1, 0)),
        };

        foreach (var ability in (ItemAbility[])[tank.tankMine, tank.tankShield, tank.tankCamouflage, tank.rammingSpeed])
        {
            ability.tankController = tank;
            tank.body.With(ability.Entity);
        }

        // Side guns and their damage table belong to the campaign.
        if (model.SideGuns.Length > 0) chassis.With(Global.multiplayer ? model.SideGuns : [TankAbilities.SideGuns(model)]);

        tank.playerShooting.tankController = tank;
        Silhouettes.Paint(tank.body, Silhouettes.Own);
        tank.body.With(new OutlineWhenHidden(root, model.Size, () => tank.isAlive, own: () => tank.IsLocalPlayer));
        tank.body.With(new LowCoverStepsAside(root, model.Size, () => tank.isAlive && tank.IsLocalPlayer));
        root.With(new EffectsClearOfOwnTank(model.Size, () => tank.isAlive && tank.IsLocalPlayer));
        return root.With(tank).With(tank.playerShooting).With(tank.autoLock)
            .With(tank.body, tank.playerEmp.Entity, tank.homingCircle, tank.cryoFX, tank.fireFX, repair, marker)
            .With(While(TankEffects.Smouldering(), () => !tank.isAlive, clears: true), While(TankEffects.Shield(), () => tank.whileRevive));
    }

    /// <summary>
    /// A box round the ground that the hull's model covers, nose, tail and tracks, so that no wall or tank is drawn inside it: a tank
    /// that drives into a wall or a block nose first, or at a slant, stops where its model meets it. It turns with the hull.
    /// </summary>
    static Entity HullBox(TankModel model)
    {
        var outline = Footprint.Outline(model.Hull.Get<MeshRenderer>().Mesh!, LowestContact, HighestContact);
        var (min, max) = (outline.Aggregate(Vector2.Min), outline.Aggregate(Vector2.Max));
        var middle = (min + max) / 2;
        return new Entity("HullBox").Tagged(Tags.Player).OnLayer(GameLayers.Hull).With(new BoxCollider
        {
            Size = new Vector3(MathF.Min(max.X - min.X, WidestBox), BoxTop - LowestContact, max.Y - min.Y),
            Center = new Vector3(middle.X, (BoxTop + LowestContact) / 2, middle.Y),
        });
    }

    // A revived tank comes back whole, so the smoke of its wreck goes at once, even while the battle stands still.
    static Entity While(Entity effect, Func<bool> lasts, bool clears = false) =>
        new Entity(effect.Name).With(new ShownWhile(effect, lasts) { ClearsWhenOver = clears }).With(effect.Inactive());

    /// <summary>The aiming line and the spread's guides. Each runs along its own down, which is the turret's forward.</summary>
    static Entity Sight(out Entity line, out Entity left, out Entity right)
    {
        line = Line("Line", width: 0.08f, Color.White.WithAlpha(0.75f), fadesTo: 0.3f).Scaled(1, 12, 1);
        left = Guide("LeftGuide");
        right = Guide("RightGuide");
        return new Entity("Sight").At(0, AimingHeight).Turned(-90, 0, 0).Inactive().With(line, left, right);
    }

    /// <summary>One edge of the spread of the shots, which fades out on its way to the first obstacle.</summary>
    static Entity Guide(string name) => Line(name, width: 0.05f, Fx.Ice.WithAlpha(0.5f), fadesTo: 0)
        .With(new RayCheck
        {
            isLocal = true,
            rayDirection = RayCheck.RayDirection.DOWN,
            rayDistance = 100,
            layer = Layers.Mask(GameLayers.Default, GameLayers.Enemy),
        })
        .With(new ViewfinderScaler());

    static Entity Line(string name, float width, Color color, float fadesTo)
    {
        var line = new LineRenderer
        {
            Material = EffectMaterials.Streak,
            WorldSpace = false,
            Width = width,
            StartColor = color,
            EndColor = color.WithAlpha(fadesTo),
        };
        line.SetPositions(Vector3.Zero, -Vector3.UnitY);
        return new Entity(name).With(line);
    }

    static ClipPlayer Rocking(Entity hull)
    {
        return new ClipPlayer(Rock("anim_start_1", -5, 0.55f), Rock("anim_stop_1", 6, 0.6f), Rock("Shot", -2.5f, 0.3f));

        AnimationClip Rock(string name, float pitch, float seconds) => new AnimationClip(name).Turn(hull,
            (0, Vector3.Zero), (seconds * 0.25f, new(pitch, 0, 0)), (seconds * 0.65f, new(-pitch * 0.3f, 0, 0)), (seconds, Vector3.Zero));
    }

    // A revive puts back only the turret, so the hull ends where it began.
    static ClipPlayer HullDeath(Entity hull) => new(new AnimationClip("Dead_1")
        .Move(hull, (0, Vector3.Zero), (0.14f, new(0, 0.28f, 0)), (0.34f, Vector3.Zero))
        .Turn(hull, (0, Vector3.Zero), (0.14f, new(-7, 0, 10)), (0.4f, Vector3.Zero)));

    static ClipPlayer TurretClips(TankModel model) => new(
        Guns.Recoil(model.Barrel).At(0, () =>
        {
            foreach (var muzzle in model.Muzzles) Guns.Flash(muzzle);
        }),
        new AnimationClip("Dead_2")
            .Move(model.Barrel, (0, Vector3.Zero))
            .Move(model.Turret, (0, Vector3.Zero), (0.3f, new(0.1f, 1.5f, -0.1f)), (0.62f, new(0.16f, -0.02f, -0.2f)))
            .Turn(model.Turret, Ease.Linear, (0, Vector3.Zero), (0.62f, new(12, 400, -14))));
}
