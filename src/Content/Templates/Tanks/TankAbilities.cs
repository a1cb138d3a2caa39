/*
 * Builds the objects that carry a tank's abilities and second weapons, and wires each rule to the
 * effects, colliders and models it controls. The item abilities go through Mount, while Pulse,
 * SideGuns and Salvo attach their rules directly. Effects that a rule switches on are created
 * inactive and are both a child in the tree and a field of the rule, so the two must be the same
 * entity. RocketPack is the template that Salvo hands to its launcher.
 */
namespace Sentrix.Content;

/// <summary>The parts of a player's tank that carry its abilities and second weapons.</summary>
static class TankAbilities
{
    public static TankMine MineLayer() => Mount("MineLayer", new TankMine { minePrefab = FieldTemplates.Mine });

    public static PlayerShield Shield()
    {
        var bubble = new Entity("Bubble").Tagged(Tags.Shield).OnLayer(GameLayers.Shield).Inactive()
            .With(new SphereCollider { Radius = 1, Center = new(0, 0.3f, 0), IsTrigger = true })
            .With(TankEffects.Shield());
        return Mount("Shield", new PlayerShield { shield = bubble }, bubble);
    }

    public static PlayerCamouflage Camouflage(TankModel model, Entity[] hidden)
    {
        var sphere = new SphereCollider { Radius = 0.01f, IsTrigger = true };
        var camouflage = Mount("Camouflage", new PlayerCamouflage { mr = model.Renderers, hideObj = hidden, trigger = sphere });
        // Mount takes only a child effect, so the layer and the trigger are added afterwards. The
        // sphere must be the one the rule already holds.
        camouflage.Entity.OnLayer(GameLayers.Hazard).With(sphere);
        camouflage.Switched += () => World.Spawn(TankEffects.Camouflage, camouflage.Entity.Position, Quaternion.Identity);
        return camouflage;
    }

    public static RammingSpeed Ramming()
    {
        var rush = TankEffects.Ramming().Inactive();
        return Mount("Ramming", new RammingSpeed { fxObj = rush }, rush);
    }

    public static PlayerEmp Pulse()
    {
        var ring = new Entity("Ring").Tagged(Tags.Emp).OnLayer(GameLayers.PlayerEffect).Inactive()
            .With(new SphereCollider { IsTrigger = true })
            .With(MarkEffects.Disc(Fx.Electric, 0.5f), MarkEffects.Disc(Fx.Ice.WithAlpha(0.45f), 0.44f));
        // Playing on enable ties the pulse effect to the ring: when the ring is activated, the
        // clip spawns it at time 0, at the ring's position at that moment.
        var discharge = new AnimationClip("Discharge", 0.1f)
            .At(0, () => World.Spawn(() => TankEffects.Pulse(radius: 1.6f), ring.Position, Quaternion.Identity));
        ring.With(new ClipPlayer(discharge) { PlayOnEnable = true });
        return new Entity("Pulse").With(ring).Add(new PlayerEmp { emp = ring });
    }

    public static Entity SideGuns(TankModel model)
    {
        // An empty entity used as a switch: the rule holds it as its particle, and the flame at
        // each muzzle copies its active state through ShownWhile.
        var fire = new Entity("Fire").Inactive();
        var guns = new Entity("SideGuns").With(model.SideGuns).With(fire);
        foreach (var muzzle in model.SideMuzzles)
        {
            var flame = ShotEffects.RapidFire().Inactive();
            muzzle.With(flame).With(new ShownWhile(flame, () => fire.Active));
        }

        // Add returns the relay and not the entity, so the rule gets the relay itself and
        // sensor.Entity goes into the tree.
        var sensor = new Entity("Sensor").OnLayer(GameLayers.PlayerEffect)
            .With(new SphereCollider { Radius = 1, IsTrigger = true })
            .Add<TriggerRelay>();
        return guns.With(sensor.Entity).With(new SideRifle
        {
            rifle = model.SideGuns,
            bulletStart = model.SideMuzzles,
            rifleCollider = sensor,
            bulletPrefab = Shells.SideGun,
            particle = fire,
        });
    }

    public static PlayersPremiumRocket Salvo(Entity rack) =>
        rack.Add(new PlayersPremiumRocket { rocketSpawnPlace = rack, rocketPrefab = RocketPack });

    /// <summary>The rockets leave one after another, and climb until they are out of the picture.</summary>
    public static Entity RocketPack()
    {
        var pack = TankModels.RocketPack();
        // The outline is looked up through the parents when the pack wakes, so it relies on the
        // pack being under the tank by then.
        pack.Root.Add<SharedOutline>();
        var launch = new AnimationClip(PlayersPremiumRocket.LaunchClip);
        var liftOff = 0f;
        foreach (var rocket in pack.Rockets)
        {
            // A rocket's model points down at rest, so its tail is its own up.
            var trail = ShotEffects.MissileTrail().At(0, 0.22f).Turned(90, 0, 0).Inactive();
            var socket = rocket.LocalPosition;
            // Multiplying the socket spreads the rockets as they climb: one at (0.1, 0, 0) ends at
            // (1.4, 30, 0).
            var sky = socket * 14 + Vector3.UnitY * 30;
            // Rockets start 0.14 seconds apart and each climbs for 1.8, so the third runs from
            // 0.28 to 2.08. The extra 0.01 keeps the first rocket's two trail keys from falling on
            // the same time.
            launch.Move(rocket, Ease.In, (liftOff, socket), (liftOff + 1.8f, sky)).Show(trail, (0, false), (liftOff + 0.01f, true));
            liftOff += 0.14f;

            // The body and the warhead's collider start disabled, so the waiting rocket does not
            // take part in collisions.
            rocket.OnLayer(GameLayers.PlayerEffect).With(trail).With(new Body { Kinematic = true, Enabled = false }).With(new PremiumRocket
            {
                explosionPrefab = BlastEffects.Bomb,
                rocketSound1 = rocket.Add(BattleSounds.RocketHigh.Placed(0.5f)),
                rocketSound2 = rocket.Add(BattleSounds.RocketLow.Placed(0.5f)),
                mesh = rocket.Get<MeshRenderer>(),
                warhead = rocket.Add(new SphereCollider { Radius = 0.2f, IsTrigger = true, Enabled = false }),
            });
        }

        return pack.Root.With(new ClipPlayer(launch));
    }

    /// <summary>Each item ability has an object, and so a network view, of its own.</summary>
    static T Mount<T>(string name, T ability, Entity? effect = null) where T : ItemAbility =>
        new Entity(name).With(new NetView()).With([effect]).Add(ability);
}
