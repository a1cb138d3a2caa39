/*
 * Builds the three kinds of pickup as entity trees and wires up what happens when each is taken.
 * Coin and Blueprint fill in their own component and hand it to Loot, which assembles the shared
 * parts: trigger, model, caption and glimmer. SupplyBox is put together separately, since it falls
 * under a parachute on a timed clip and casts a plane's shadow, painted once from the shape in
 * InsidePlane. Effects on being taken hang on the Taken event, which is subscribed while the
 * entity is built.
 */
namespace Sentrix.Content;

/// <summary>What the player picks up: coins, blueprints and supply boxes.</summary>
public static class PickupTemplates
{
    /// <summary>A box is placed a little below the ground; its model makes up for that.</summary>
    const float BoxSink = 0.233f;

    /// <summary>
    /// Height above its resting place at which the crate starts; the clip brings it down to zero at
    /// an even speed.
    /// </summary>
    const float DropHeight = 7;

    /// <summary>
    /// Blending by alpha also keeps the shadow out of the parts that FadesOverPlayer gathers, so it
    /// stays visible while the box fades.
    /// </summary>
    static readonly Material PlaneOutline = new Material(Shader.Unlit)
    {
        Blend = BlendMode.Alpha,
        Order = -1,
        Texture = Texture.Paint(128, 128, uv => Color.Hex(0x101A30, 0.35f * Maths.InverseLerp(-0.008f, 0.012f, InsidePlane(uv)))),
    }.Freeze();

    public static Entity Coin()
    {
        var model = PickupModels.Coin().Scaled(1.3f);
        var coin = new Coin
        {
            collider = FieldTemplates.Trigger(0.7f),
            tr = model,
            floating = Caption(Color.Hex(0xF4F6FA)),
            objOnScreen = new ObjOnScreen(),
            meshRenderer = model.Get<MeshRenderer>(),
            rotateSpeed = 3,
            scaleSpeed = 0.025f,
            moveUpSpeed = 0.04f,
        };
        return Loot("Coin", coin, Fx.Gold).At(0, Cell.GroundHeight).With(new UnderPanelMark(_ => Icons.Silver, Theme.Green));
    }

    /// <summary>Its kind is drawn only when it is taken, so its marker shows the plain blue sheet.</summary>
    public static Entity Blueprint() => Loot("Blueprint", new BlueprintItem
    {
        collider = FieldTemplates.Trigger(0.7f),
        tr = PickupModels.Blueprint(),
        floating = Caption(Color.Hex(0x8CCBFF)),
        objOnScreen = new ObjOnScreen(),
        scaleSpeed = 0.015f,
        moveUpSpeed = 0.04f,
    }, Fx.Electric).With(new UnderPanelMark(_ => Icons.Blueprints[2], Theme.Blue));

    /// <summary>
    /// Only the crate falls: the root and its trigger stay at the landing place from the start, and
    /// the marker looks up the supply's type when it is asked for its icon.
    /// </summary>
    public static Entity SupplyBox()
    {
        // Taken from Supply so that clip and component agree on the landing. It must stay above 1,
        // as the sway has keys at 0.5 and 1 before it.
        const float Landed = Supply.FallSeconds;

        var model = PickupModels.SupplyBox();
        var trigger = FieldTemplates.Trigger(0.9f);
        var box = new Entity("Supply").OnLayer(GameLayers.Pickup).With(trigger);
        var fall = new AnimationClip("Fall")
            .Move(model.Crate, Ease.Linear, (0, new(0, DropHeight, 0)), (Landed, Vector3.Zero))
            .Turn(model.Crate, Ease.InOut, (0, new(0, 0, 12)), (0.5f, new(0, 0, -9)), (1, new(0, 0, 5)), (Landed, Vector3.Zero))
            .Scale(model.Parachute, (Landed, 1), (Landed + 0.35f, 0.01f))
            .Show(model.Parachute, (0, true), (Landed + 0.35f, false))
            .Scale(model.IconMount, Ease.OutBack, (Landed, 0.01f), (Landed + 0.4f, 1))
            .At(Landed, () => World.Spawn(PickupEffects.Landing, model.Root.Position, Quaternion.Identity));

        // The supply wakes before the clip shrinks the mount, so that it hangs its icon at the right height.
        return box
            .With(model.Root.At(0, BoxSink).With(PickupEffects.Glimmer(Fx.Healing, 0.8f), PassingShadow()))
            .With(new Supply
            {
                icon = [.. Enumerable.Range(0, PickupModels.SupplyIconCount).Select(SupplyIcon)],
                iconPar = model.IconMount,
                indicatorSpot = model.Root,
                collider = trigger,
            }, supply => supply.Taken += () => World.Spawn(PickupEffects.SupplyCollected, model.IconMount.Position, Quaternion.Identity))
            .With(new ClipPlayer(fall) { PlayOnEnable = true })
            .With(new FadesOverPlayer())
            .With(new UnderPanelMark(mark => Icons.Supplies[(int)mark.Get<Supply>().type], Theme.Green));
    }

    /// <summary>All that is seen of the plane that drops a box.</summary>
    static Entity PassingShadow() => new Entity("PlaneShadow").At(-5, 0.04f, -1.8f).Turned(90, 70, 0).Scaled(4.5f)
        .With(new MeshRenderer(Primitives.Quad, PlaneOutline))
        .With(new PlaneShadow { speed = 16 });

    /// <summary>How far a point lies inside a transport plane seen from above, its nose at the top.</summary>
    static float InsidePlane(Vector2 uv)
    {
        var side = MathF.Abs(uv.X - 0.5f);
        // Positive inside the oval, 0 on its rim and negative outside, scaled by the smaller
        // half-axis. For the fuselage, side 0.03 at mid-length gives (1 - 0.5) * 0.06 = 0.03.
        float Oval(float centre, float width, float length) =>
            (1 - new Vector2(side / width, (uv.Y - centre) / length).Length()) * MathF.Min(width, length);

        // The largest value joins fuselage, wings and tail into one shape. The wings' centre line
        // shifts with side, from 0.38 to 0.44 at side 0.4, which sweeps them back towards the
        // tail.
        return MathF.Max(Oval(0.5f, 0.06f, 0.42f), MathF.Max(Oval(0.38f + side * 0.15f, 0.47f, 0.075f), Oval(0.85f, 0.18f, 0.04f)));
    }

    static Template SupplyIcon(int drawIndex) => () => PickupModels.SupplyIcon(drawIndex);

    /// <summary>
    /// The caller must have set collider, tr, objOnScreen and floating, as all four are built into
    /// the tree here.
    /// </summary>
    static Entity Loot(string name, Loot loot, Color glow)
    {
        var glimmer = PickupEffects.Glimmer(glow).At(0, -0.5f);
        loot.Taken += () =>
        {
            glimmer.Active = false;
            // The position is read when the loot is taken, so the burst appears where the pickup
            // then stands.
            World.Spawn(PickupEffects.Collected(glow).At(loot.Entity.Position));
        };
        return new Entity(name).OnLayer(GameLayers.Pickup)
            .With(loot.collider)
            .With(loot)
            .With(loot.tr.With(loot.objOnScreen), loot.floating.Entity, glimmer);
    }

    /// <summary>
    /// Starts inactive, so no words show until it is switched on. The components that keep the
    /// words clear measure the text but move this outer entity, and ClearOfPanels covers the tanks'
    /// bars too.
    /// </summary>
    static FloatingText Caption(Color color)
    {
        var text = new WorldText { Color = color, FaceCamera = true, CharacterSize = 0.45f };
        var words = new Entity("Words").With(text);
        return new Entity("Caption").At(0, 1).With(words).Inactive()
            .With(new ShownWhile(words, () => !FloatingTexts.IsCloseUp(words)))
            .With(new ClearOfOwnTank(text))
            .With(new Stacked())
            .With(new ClearOfPanels(text))
            .Add(new FloatingText { textMesh = text, timeLife = 0.8f });
    }
}
