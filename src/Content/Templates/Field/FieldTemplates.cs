namespace Sentrix.Content;

/// <summary>What a mission puts on the field besides tanks: objectives, pads, spawners, mines and the planes.</summary>
public static class FieldTemplates
{
    public static Entity CheckpointPad() => PropModels.CheckpointPad()
        .With(new CheckpointBlock())
        .With(new Entity("Zone").Tagged(Tags.Checkpoint).OnLayer(GameLayers.Pickup).At(0, 0.3f).With(Trigger(0.7f)));

    public static Entity Spawner() => PropModels.Spawner().With(new EnemyGenerator());

    public static Entity CollectObject()
    {
        var model = PropModels.CollectObject().With(new script_object_rotation { speed = 70 });
        var bob = new AnimationClip("Bob").Move(model, Ease.InOut, (0, Vector3.Zero), (1, new(0, 0.2f, 0)), (2, Vector3.Zero)).Looping();
        return new Entity("CollectObject").Tagged(Tags.CollectObject).OnLayer(GameLayers.Pickup).At(0, Cell.GroundHeight)
            .With(Trigger(0.7f))
            .With(new ClipPlayer(bob) { PlayOnEnable = true })
            .With(model, PickupEffects.Glimmer(Fx.Gold, 0.8f))
            .With(new UnderPanelMark(_ => Icons.ObjectiveCollect, Theme.Amber) { FromAfar = true })
            .With(new Cargo { floating = () => FloatingTexts.Make(Fx.Gold, size: 0.56f) },
                cargo => cargo.Taken += () => World.Spawn(PickupEffects.CoinCollected, model.Position, Quaternion.Identity));
    }

    public static Entity DefendedObject()
    {
        var post = PropModels.DefendedObject().Tagged(Tags.DefendObject)
            .With(new BoxCollider { Size = new Vector3(1.4f, 1.5f, 1.4f), Center = new Vector3(0, 0.75f, 0) });
        post.Child("Dish").With(new SimpleRotation { speed = 2, corDelay = 0.03f });
        post.With(new Remains { model = () => PropModels.DefendedRuin().With(TankEffects.Smouldering()) });

        var explosion = BlastEffects.Barrel().Inactive();
        return new Entity("DefendedObject").At(0, Cell.GroundHeight)
            .With(new DefendObject { defendObj = post, explosion = explosion })
            .With(post, explosion);
    }

    /// <summary>
    /// Hangs over the enemy that must die first, and rings the ground round it, so that the mark reads wherever the tank is on the
    /// screen, even when the pin over it is cut by the top of the view.
    /// </summary>
    public static Entity TargetPointer()
    {
        var arrow = PropModels.TargetMarker().With(new script_object_rotation { speed = 140 });
        var ring = PropModels.TargetRing().With(new script_object_rotation { speed = -40 });
        var bob = new AnimationClip("Bob").Move(arrow, Ease.InOut, (0, new(0, 2, 0)), (0.4f, new(0, 2.3f, 0)), (0.8f, new(0, 2, 0)));
        return new Entity("TargetPointer").With(new ClipPlayer(bob.Looping()) { PlayOnEnable = true }).With(new MarkGoesWithTarget())
            .With(arrow, ring).Inactive();
    }

    public static Entity Mine()
    {
        var model = PropModels.Mine();
        var trigger = Trigger(1);
        var charge = new MineExplosion { trigger = trigger, explosionPrefab = MineBlast, floatingText = true };
        return new Entity("Mine").Tagged(Tags.Mine).OnLayer(GameLayers.Hazard)
            .With(new NetView())
            .With(trigger)
            .With(charge)
            .With(new Mine { triggerLightRed = model.RedLight, triggerLightGreen = model.GreenLight, mineExplosion = charge })
            .With(model.Root);
    }

    /// <summary>The air strike that ends a survival mission. It is over the player after a second, as the enemies go up.</summary>
    public static Entity Airplanes()
    {
        const float Speed = 16;
        const float Seconds = 3;

        static Entity Jet(float x, float z) => PropModels.Plane().At(x, 0, z).Scaled(0.7f);

        var flight = new Entity("Flight").With(Jet(0, 0), Jet(-3.4f, -2.6f), Jet(3.4f, -2.6f));
        var root = new Entity("Airplanes").With(new Entity("Course").At(0, 3.5f, -2).Turned(0, 65, 0).With(flight));
        var pass = new AnimationClip("Pass")
            .Move(flight, Ease.Linear, (0, new(0, 0, -Speed)), (Seconds, new(0, 0, Speed * (Seconds - 1))))
            .At(0.01f, () => AudioManager.instance.plane.Play())
            .At(Seconds, () => root.Destroy());
        return root.With(new ClipPlayer(pass) { PlayOnEnable = true });
    }

    /// <summary>A mine scales this by its blast radius.</summary>
    static Entity MineBlast() => new Entity("MineBlast").With(BlastEffects.Area(), BlastEffects.Bomb().Scaled(0.45f));

    internal static SphereCollider Trigger(float radius) => new() { Radius = radius, IsTrigger = true };
}
