/*
 * Builds what leads a player through the tutorial stage in order, all of it from marked cells in
 * the stage file. Build makes the tree once; after that, triggers and per-frame checks drive it. A
 * tank that touches a gate makes the GateSensor tell its Gate, and the pulse gate also runs
 * TeachThePulse. Each barrier carries a SinksWhen, which polls a condition on the lesson's step
 * and takes the barrier away when it holds. That step, kept by the tutorial controller, is the
 * state they share.
 */
using Lessons = Sentrix.GameplayTutorialController;

namespace Sentrix.Content;

/// <summary>What the tutorial's stage has besides its map: the guide line, the gates, two markers, and barriers that keep the order.</summary>
static class TrainingCourse
{
    const float LineHeight = 0.05f;

    /// <summary>
    /// Looked up at every use, because the barriers' conditions are built here but asked frames
    /// later.
    /// </summary>
    static Lessons Tutorial => Lessons.instance;

    /// <summary>The marks of the tutorial's stage file that the course is built from, and the fewest cells that each must have.</summary>
    public static readonly IReadOnlyList<(string Name, int Cells)> Marks =
    [
        ("wall", 1), ("barrel", 1), ("route", 2), ("gate1", 2), ("gate2", 2), ("gate5", 2), ("gate6", 2),
        ("barrier1", 2), ("barrier2", 2), ("barrier3", 2),
    ];

    /// <summary>
    /// Needs both a charge in hand and the button on screen; a charge alone is not enough to teach
    /// with.
    /// </summary>
    static bool CanFirePulse => Gameplay.instance.player.empCount > 0 && GameButtonEvents.instance.emp.IsActive();

    /// <summary>
    /// Cells are indexed without a check, so the stage has to meet the counts in Marks first. The
    /// third barrier waits for more than a step: no Supply may be left in the world and the player
    /// must hold a charge.
    /// </summary>
    public static Entity Build(StageFile stage)
    {
        var marks = stage.Marks;
        var wall = PropModels.AimRing().Named("WallMarker").At(marks["wall"][0].World);
        var barrel = PropModels.AimRing().Named("BarrelMarker").At(marks["barrel"][0].World);
        return new Entity("TrainingCourse")
            .With(new TutorialRefHelper { wallLock = wall, barrelLock = barrel })
            .With(
                wall,
                barrel,
                Route(marks["route"]),
                Gate(Lessons.FirstFightGate, marks["gate1"]),
                Gate(Lessons.SecondFightGate, marks["gate2"]),
                Gate(Lessons.SupplyGate, marks["gate5"]),
                Gate(Lessons.PulseGate, marks["gate6"], passed: TeachThePulse),
                Barrier(marks["barrier1"], opens: () => Tutorial.tutorialStep >= Lessons.destructibleStart),
                Barrier(marks["barrier2"], opens: () => Tutorial.tutorialStep >= Lessons.barrelsStart),
                Barrier(marks["barrier3"], opens: () => Tutorial.tutorialStep >= Lessons.empStart && World.FindAll<Supply>().Count == 0 && Gameplay.instance.player.empCount > 0));
    }

    /// <summary>
    /// Runs at every pass through the pulse gate, so it tests the step itself and does nothing in
    /// any other lesson.
    /// </summary>
    static void TeachThePulse()
    {
        if (Tutorial.tutorialStep != Lessons.empUseStart || !CanFirePulse) return;

        Tutorial.emp.Active = true;
    }

    /// <summary>
    /// Waypoints keep the order of the cells, which is the order of the path. Their triggers reach
    /// 2.5 units, so those of cells less than 5 apart overlap.
    /// </summary>
    static Entity Route(Cell[] cells)
    {
        var waypoints = new Entity("Waypoints").With(cells.Select(cell => new Entity("Waypoint")
            .OnLayer(GameLayers.Pickup).At(cell.World + Vector3.UnitY * LineHeight)
            .With(new SphereCollider { IsTrigger = true, Radius = 2.5f })
            .With(new GuideLineWaypointTrigger())));
        var lines = new Entity("Lines");
        return new Entity("GuideLine").With(waypoints, lines).With(new GuideLine
        {
            waypoints = waypoints,
            lines = lines,
            // Each stretch is drawn from its later waypoint back to the earlier one, so its arrowheads point against the line.
            guideLineSegmentPrefab = () => new Entity().With(new LineRenderer { Flat = true, Material = EffectMaterials.ChevronsBack }),
            lineWidth = 0.55f,
            lineLengthRatio = 1.25f,
            lineColor = Theme.Blue,
            minLineFade = 0.6f,
        });
    }

    /// <summary>Across a corridor that is driven eastwards, between two cells.</summary>
    static Entity Gate(int id, Cell[] ends, Action? passed = null)
    {
        var gate = new Gate { id = id };
        return Spanning(ends, out var length).Named($"Gate{id}").OnLayer(GameLayers.Pickup)
            .With(new BoxCollider { IsTrigger = true, Size = new Vector3(0.2f, 2, length) })
            .With(gate)
            .With(new GateSensor(gate, passed));
    }

    static Entity Barrier(Cell[] ends, Func<bool> opens)
    {
        var barrier = Spanning(ends, out var length).Named("Barrier").Tagged(Tags.Bound);
        // Blocks stand one unit apart, centred on the barrier: a length of 5 gives offsets -2, -1,
        // 0, 1 and 2. The cast drops any fraction, so only a whole length is filled evenly.
        var blocks = new Entity("Blocks").With(Enumerable.Range(0, (int)length).Select(block => RoadBlock().At(0, 0, block - (length - 1) / 2)));
        return barrier.With(blocks)
            .With(new BoxCollider { Size = new Vector3(0.7f, LevelPieces.Height, length), Center = new(0, 0.5f, 0) })
            .With(new SinksWhen(opens, blocks));
    }

    static Entity Spanning(Cell[] ends, out float length)
    {
        // The extra 1 covers half a unit beyond each end's centre: ends 4 apart give 5. The turn
        // lays local Z along the line, which is why colliders and blocks carry the length in Z.
        length = Vector3.Distance(ends[0].World, ends[1].World) + 1;
        return new Entity().At((ends[0].World + ends[1].World) / 2).Turned(0, Maths.Yaw(ends[0].World - ends[1].World), 0);
    }

    static Entity RoadBlock() => Model.Part("RoadBlock", kit =>
    {
        kit.Box(0x3A4150, (0, .08, 0), (.7, .16, .98), .03);
        kit.Box(0xFFB62E, (0, .42, -.24), (.4, .56, .48), .05);
        kit.Box(0x2A2F3A, (0, .42, .24), (.4, .56, .48), .05);
    });

    /// <summary>Tells its gate of the tank. Only leaving on the far side counts as passing, and that takes the wrong-way sign down.</summary>
    sealed class GateSensor(Gate gate, Action? passed) : Component
    {
        protected override void OnTriggerEnter(Collider other) => gate.GateEnter();

        protected override void OnTriggerExit(Collider other)
        {
            // X grows eastwards. For a gate at X = 10, leaving at 10.5 passes and backing out at
            // 9.5 does not.
            if (other.Entity.Position.X < Entity.Position.X) return;

            gate.Activate();
            gate.GateExit();
            // Comes last, so that it reads the lesson's step as the two gate calls leave it.
            passed?.Invoke();
        }
    }

    sealed class SinksWhen(Func<bool> opens, Entity blocks) : Component
    {
        const float Seconds = 0.6f;

        protected override void OnUpdate()
        {
            // The controller is checked first because the conditions read its step.
            if (!Tutorial.IsAlive() || !opens()) return;

            // Switched off before the tween starts, or the next frame would start another. The
            // collider goes at once, so the way is open while the blocks still sink.
            Enabled = false;
            Get<Collider>().Remove();
            Tween.Run(blocks, Seconds, share => blocks.At(0, -0.68f * share, 0));
        }
    }
}
