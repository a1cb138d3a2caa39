namespace Sentrix.Content;

/// <summary>
/// Keeps the edge arrows readable. After the indicator has put each arrow where its line to the target leaves the view, an arrow
/// that lies under a gauge or a button, or on a tank or the bar over one, slides along its edge until all of it, its tail too, clears
/// them, so that it still stands at the edge and points the same way; arrows whose dials with their badges would then touch, or that
/// one panel pushed aside, show as one, with the number of targets that it stands for. Each arrow keeps its own place and turn for
/// the rules: only how it is drawn changes, and all of it, its badge too, stays inside the window. An arrow tells of what is out of
/// view: what lies in view under a panel shows through the panel instead, and an enemy that shows in the window, even cut by its
/// edge, needs no arrow, though the point that the rules judge by, on the ground beneath it, has just left the view. The cargo is
/// what a mission may send the player to find, so it has an arrow at the edge too while it is out of view. The enemy that must die
/// first keeps an arrow of its own look, which the others may join but never swallow; the arrows of pickups keep clear of the
/// enemies'.
/// </summary>
sealed class ArrowLayout(ObjectsIndicator indicator, Entity[] panels, Entity pulsing, float mostPulse, Func<UnderPanelMark, Entity> pickupArrow)
    : Component
{
    /// <summary>Pixels between a panel and an arrow moved clear of it, so that the arrow stands apart from the panel and is not read as part of it.</summary>
    const float Clearance = 12;
    const float StepInwards = 8;

    /// <summary>How many steps along its edges an arrow would rather take than one step in from them: it keeps to the edge wherever it can.</summary>
    const int InwardsCost = 12;

    /// <summary>How far in from its edge, in steps, an arrow looks for room before it gives up on the edge.</summary>
    const int MostDepth = 24;

    /// <summary>
    /// How far round its dial an arrow's room reaches: the count's badge stands out by about this much at the dial's upper right, and
    /// two arrows whose rooms meet would show their badges on one another.
    /// </summary>
    const float Room = 12;

    /// <summary>Enough to cross the fire button and the ability buttons fanned round it, at any window size.</summary>
    const int MostSteps = 100;

    /// <summary>How much of an enemy's box must show in the window for the player to see the tank itself, and need no arrow for it.</summary>
    const float InSightShare = 0.25f;

    /// <summary>The height above its origin of the middle of an enemy tank, the point that must be in sight.</summary>
    const float TankMiddle = 0.5f;

    // Kept from tick to tick so that laying the arrows out allocates nothing.
    readonly List<Rect> covered = [];
    readonly List<Rect> tanks = [];
    readonly List<Rect> wrecks = [];
    readonly List<(Rect Dial, Text Count, int Targets, int Cleared)> shown = [];
    readonly List<Entity> enemyArrows = [];
    readonly List<Entity> pickupArrows = [];
    readonly Dictionary<UnderPanelMark, Entity> markedPickups = [];
    readonly List<UnderPanelMark> gone = [];
    readonly HashSet<Entity> needless = [];

    /// <summary>The badges' numbers by count; more arrows than this never join on one screen.</summary>
    static readonly string[] countTexts = [.. Enumerable.Range(0, 64).Select(count => count.ToString())];

    /// <summary>After the indicator has placed the arrows and their dials have turned upright.</summary>
    protected override int UpdateOrder => 102;

    protected override void OnLateUpdate()
    {
        if (!indicator.initialized) return;

        covered.Clear();
        foreach (var panel in panels)
        {
            if (Shown(panel)) covered.Add(Ui.ScreenRect(panel).Grown(Clearance));
        }

        // A gauge that swells for a moment keeps its arrows clear of its largest size, so that nothing jumps while it pulses.
        if (Shown(pulsing)) covered.Add(Swollen(Ui.ScreenRect(pulsing), pulsing.LocalScale.X).Grown(Clearance));

        TanksInSight.Find(tanks, indicator.mainCamera);
        FindWrecks();
        LeaveOutTanksInSight();
        PointAtTheCargo();
        ShowWhatSuppliesHold();
        ListEnemyArrows(Gameplay.instance is { } battle && battle.targetPointer.Active ? battle.targetPointer.Parent : null);
        Arrange(enemyArrows);

        // The arrows of pickups keep clear of the enemies' too, a dial's width off, so that a box or the cargo never hides where the
        // enemies are nor crowds in beside them.
        foreach (var (dial, _, _, _) in shown) covered.Add(dial.Grown(MathF.Max(Room, dial.Width)));
        pickupArrows.Clear();
        pickupArrows.AddRange(indicator.indicatorSupply);
        pickupArrows.AddRange(markedPickups.Values);
        Arrange(pickupArrows);
    }

    /// <summary>Lists the enemies' arrows to lay out, the marked enemy's first, so that the others join it and not it them.</summary>
    void ListEnemyArrows(Entity? target)
    {
        int marked = -1;
        for (int i = 0; i < indicator.enemy.Count; i++)
        {
            bool isTarget = target != null && indicator.enemy[i] == target && indicator.enemyActive[i];
            MarkTarget(indicator.indicatorEnemy[i], isTarget);
            if (isTarget) marked = i;
        }

        enemyArrows.Clear();
        if (marked >= 0) enemyArrows.Add(indicator.indicatorEnemy[marked]);

        for (int i = 0; i < indicator.enemy.Count; i++)
        {
            if (i != marked) enemyArrows.Add(indicator.indicatorEnemy[i]);
        }
    }

    static bool Shown(Entity panel) => panel.ActiveInHierarchy && Ui.Opacity(panel) > 0.01f;

    /// <summary>The gauge's place at its largest, from its place at the scale it has now.</summary>
    Rect Swollen(Rect now, float scale)
    {
        var size = now.Size / MathF.Max(scale, 0.01f) * MathF.Max(mostPulse, 1);
        return new Rect(now.Center.X - size.X / 2, now.Center.Y - size.Y / 2, size.X, size.Y);
    }

    static void MarkTarget(Entity arrow, bool isTarget)
    {
        var mark = arrow.Child("Dial").Child("TargetMark");
        if (mark.Active != isTarget) mark.Active = isTarget;
    }

    /// <summary>
    /// Finds the wrecks in the window, which the arrows keep off where they can: an arrow on a wreck at the edge reads as marking that
    /// tank, and not one beyond the edge. A wreck never takes an arrow away, though, as a tank that still fights does: where nothing
    /// along the edge is clear, the enemy out of view matters more.
    /// </summary>
    void FindWrecks()
    {
        wrecks.Clear();
        var window = new Rect(0, 0, Screen.Width, Screen.Height);
        for (int i = 0; i < indicator.enemy.Count; i++)
        {
            var enemy = indicator.enemy[i];
            if (indicator.enemyActive[i] || !enemy.IsAlive() || !enemy.ActiveInHierarchy) continue;

            var hull = SeeThroughPanels.Hull(indicator.mainCamera, enemy.Position);
            if (!hull.IsEmpty && hull.Overlaps(window)) wrecks.Add(hull);
        }
    }

    /// <summary>Leaves out the indicator's arrows of the living enemies whose hull is in view, since the player sees them.</summary>
    void LeaveOutTanksInSight()
    {
        needless.Clear();
        for (int i = 0; i < indicator.enemy.Count; i++)
        {
            var enemy = indicator.enemy[i];
            if (!indicator.indicatorEnemy[i].Active || !indicator.enemyActive[i] || !enemy.IsAlive()) continue;

            if (InView(indicator.mainCamera.WorldToViewport(enemy.Position + Vector3.UnitY * TankMiddle)) || ShowsInWindow(enemy))
                needless.Add(indicator.indicatorEnemy[i]);
        }
    }

    /// <summary>Whether enough of the enemy's box shows in the window, though the window's edge cuts it, to tell it for a tank.</summary>
    bool ShowsInWindow(Entity enemy)
    {
        var hull = SeeThroughPanels.Hull(indicator.mainCamera, enemy.Position);
        if (hull.IsEmpty) return false;

        var seen = hull.Intersect(new Rect(0, 0, Screen.Width, Screen.Height));
        return !seen.IsEmpty && seen.Width * seen.Height >= InSightShare * hull.Width * hull.Height;
    }

    /// <summary>Gives what is marked from afar, the cargo, an arrow on the edge of the screen while it is out of view.</summary>
    void PointAtTheCargo()
    {
        gone.Clear();
        foreach (var (mark, arrow) in markedPickups)
        {
            if (!mark.IsAlive())
            {
                arrow.Destroy();
                gone.Add(mark);
            }
        }

        foreach (var mark in gone) markedPickups.Remove(mark);

        foreach (var mark in UnderPanelMark.OnField)
        {
            var edge = mark.Waiting && mark.FromAfar ? ObjectsIndicator.EdgePoint(indicator.mainCamera.WorldToViewport(mark.Entity.Position)) : null;
            if (!markedPickups.TryGetValue(mark, out var arrow))
            {
                if (edge == null) continue;

                arrow = World.Spawn(() => pickupArrow(mark), Entity);
                markedPickups.Add(mark, arrow);
            }

            arrow.Active = edge != null;
            if (edge is { } onEdge) PointFromEdge(arrow, onEdge);
        }
    }

    /// <summary>
    /// Gives each supply box's arrow the picture of what the box holds, as its marker beside a panel has, so that a box never looks like
    /// the cargo, whose picture is a crate.
    /// </summary>
    void ShowWhatSuppliesHold()
    {
        for (int i = 0; i < indicator.supply.Count && i < indicator.indicatorSupply.Count; i++)
        {
            // The indicator follows a spot on the box's model, which lies under the box.
            if (indicator.supply[i].transform.OrNull()?.FindInParents<UnderPanelMark>() is not { } mark) continue;

            var sign = indicator.indicatorSupply[i].Child("Dial").Child("Sign").Get<Image>();
            var holds = mark.Icon;
            if (sign.Sprite != holds) sign.Sprite = holds;
        }
    }

    /// <summary>Puts the arrow on the edge of the screen, where the indicator would, pointing from the middle of the screen outwards.</summary>
    void PointFromEdge(Entity arrow, Vector2 edge)
    {
        var camera = indicator.camera;
        arrow.Position = camera.ViewportToWorld(new Vector3(edge, 1));
        var inwards = camera.Entity.Position - arrow.Position;
        arrow.Euler = new Vector3(0, 0, float.RadiansToDegrees(MathF.Atan2(-inwards.X, inwards.Y)));
        arrow.Child("Dial").Rotation = Quaternion.Identity;
    }

    static bool InView(Vector3 viewport) => viewport.Z > 0 && viewport.X is >= 0 and <= 1 && viewport.Y is >= 0 and <= 1;

    void Arrange(List<Entity> arrows)
    {
        shown.Clear();
        foreach (var arrow in arrows)
        {
            if (!arrow.IsAlive()) continue;

            var look = arrow.Get<CanvasGroup>();
            var count = arrow.FindInChildren<Text>(includeInactive: true)!;
            count.Entity.Parent!.Active = false;
            look.Alpha = needless.Contains(arrow) ? 0 : 1;
            if (!arrow.Active || look.Alpha == 0) continue;

            KeepInWindow(arrow);
            int cleared = FirstUnder(Outline(arrow));
            if (!Place(arrow))
            {
                // Nowhere along its edge is clear, and a tank lies where the arrow would be drawn: the tank matters more.
                look.Alpha = 0;
                continue;
            }

            var dial = Ui.ScreenRect(arrow.Child("Dial"));
            int joined = FirstTouching(dial);

            // Arrows that a panel pushed aside have left the places that told them apart, so they join as one beside that panel.
            if (joined < 0 && cleared >= 0) joined = FirstClearedBy(cleared);
            if (joined < 0)
            {
                shown.Add((dial, count, 1, cleared));
                continue;
            }

            look.Alpha = 0;
            shown[joined] = shown[joined] with { Targets = shown[joined].Targets + 1 };
        }

        // The badge is written once, when all the arrows that join are known, so that a steady count leaves its text untouched.
        foreach (var (_, count, targets, _) in shown)
        {
            if (targets < 2) continue;

            count.Value = CountText(targets);
            count.Entity.Parent!.Active = true;
        }
    }

    /// <summary>
    /// The first arrow shown that stands less than a dial's width from a dial here, badges and all, or -1: arrows closer than that
    /// read as one crowd along the edge, and show better as one with a count.
    /// </summary>
    int FirstTouching(Rect dial)
    {
        var reach = MathF.Max(Room, dial.Width / 2);
        for (int i = 0; i < shown.Count; i++)
        {
            if (shown[i].Dial.Grown(reach).Overlaps(dial.Grown(reach))) return i;
        }

        return -1;
    }

    /// <summary>Moves an arrow whose dial or badge would reach past the window's edge, as in a corner, in until all of it shows.</summary>
    static void KeepInWindow(Entity arrow)
    {
        var room = Ui.ScreenRect(arrow.Child("Dial")).Grown(Room);
        var shift = new Vector2(Inwards(room.X, room.XMax, Screen.Width), Inwards(room.Y, room.YMax, Screen.Height));
        if (shift != Vector2.Zero) arrow.Position += new Vector3(shift, 0) / PixelsPerUnit(arrow);
    }

    static float Inwards(float low, float high, float size)
    {
        if (low < 0) return -low;

        return high > size ? size - high : 0;
    }

    /// <summary>The first panel that lies on this part of the screen, or -1.</summary>
    int FirstUnder(Rect outline)
    {
        for (int i = 0; i < covered.Count; i++)
        {
            if (covered[i].Overlaps(outline)) return i;
        }

        return -1;
    }

    /// <summary>The first arrow shown that the panel with this index pushed aside, or -1.</summary>
    int FirstClearedBy(int panel)
    {
        for (int i = 0; i < shown.Count; i++)
        {
            if (shown[i].Cleared == panel) return i;
        }

        return -1;
    }

    /// <summary>The badge's number, made once for each count, so that a group shown tick after tick makes no new text.</summary>
    static string CountText(int targets) => targets < countTexts.Length ? countTexts[targets] : targets.ToString();

    static bool AnyOverlaps(List<Rect> covered, Rect dial)
    {
        foreach (var rect in covered)
        {
            if (rect.Overlaps(dial)) return true;
        }

        return false;
    }

    /// <summary>
    /// Moves the arrow to the nearest place that lies clear of every panel, every tank with its bar and every wreck, looking first
    /// along the edge of the window on which it stands and the other edge of its nearer corner, and then along lines one step further
    /// in at a time, so that an arrow that the panels and tanks of a corner leave no room on its edge goes round the corner or stands
    /// just inside them, beside the panel, and not out in the field. A step inwards costs as much as <see cref="InwardsCost"/> steps along. Where nothing near is clear it moves
    /// inwards past the panels instead. Says whether the arrow now lies clear of the tanks that still fight.
    /// </summary>
    bool Place(Entity arrow)
    {
        var outline = Outline(arrow);
        if (Clear(outline)) return true;

        // Near a corner the edge round it is tried too, from where the arrow would stand on it.
        var inwards = FromEdge(outline);
        var across = new Vector2(MathF.Abs(inwards.Y), MathF.Abs(inwards.X));
        var toCorner = CornerSide(outline, across);
        var onOther = OntoEdge(outline, toCorner);
        Vector2? best = null;
        int bestCost = int.MaxValue;
        Search(outline, across, inwards, Vector2.Zero, 0, ref best, ref bestCost);
        Search(outline, inwards, -toCorner, onOther, (int)(onOther.Length() / StepInwards), ref best, ref bestCost);

        if (best is { } found)
        {
            arrow.Position += new Vector3(found, 0) / PixelsPerUnit(arrow);
            return true;
        }

        if (AnyOverlaps(covered, outline))
        {
            var way = (arrow.Up with { Z = 0 }).Normalized();
            arrow.Position += way * StepsOut(arrow, covered, way) * StepInwards / PixelsPerUnit(arrow);
        }

        return !TanksInSight.AnyUnder(tanks, Outline(arrow));
    }

    /// <summary>
    /// Looks along lines parallel to an edge, the edge's own first and then one step further in at a time, for the nearest place clear
    /// of everything, and keeps it when it costs less than the best found so far.
    /// </summary>
    void Search(Rect outline, Vector2 along, Vector2 inwards, Vector2 start, int startCost, ref Vector2? best, ref int bestCost)
    {
        var window = new Rect(0, 0, Screen.Width, Screen.Height).Grown(1);
        int most = (int)(MathF.Max(Screen.Width, Screen.Height) / StepInwards);
        for (int depth = 0; depth <= MostDepth && startCost + depth * InwardsCost < bestCost; depth++)
        {
            for (int steps = 0; steps <= most && startCost + steps + depth * InwardsCost < bestCost; steps++)
            {
                foreach (var way in (ReadOnlySpan<float>)[1, -1])
                {
                    if (steps == 0 && way < 0) continue;

                    var shift = start + (along * (way * steps) + inwards * depth) * StepInwards;
                    var moved = outline with { X = outline.X + shift.X, Y = outline.Y + shift.Y };
                    if (!window.Contains(moved) || !Clear(moved)) continue;

                    (best, bestCost) = (shift, startCost + steps + depth * InwardsCost);
                    break;
                }
            }
        }
    }

    /// <summary>The way along an edge towards its nearer end, in pixels.</summary>
    static Vector2 CornerSide(Rect outline, Vector2 along)
    {
        var middle = outline.Center;
        return along.X > 0 ? (middle.X < Screen.Width / 2f ? -Vector2.UnitX : Vector2.UnitX) : (middle.Y < Screen.Height / 2f ? -Vector2.UnitY : Vector2.UnitY);
    }

    /// <summary>The shift that carries this part of the screen onto the edge that lies the given way, just inside the window.</summary>
    static Vector2 OntoEdge(Rect outline, Vector2 way)
    {
        if (way.X > 0) return new Vector2(Screen.Width - outline.XMax, 0);
        if (way.X < 0) return new Vector2(-outline.X, 0);

        return way.Y > 0 ? new Vector2(0, Screen.Height - outline.YMax) : new Vector2(0, -outline.Y);
    }

    bool Clear(Rect outline) => !AnyOverlaps(covered, outline) && !TanksInSight.AnyUnder(tanks, outline) && !AnyOverlaps(wrecks, outline);

    /// <summary>The way into the window from the edge nearest to this part of the screen, in pixels.</summary>
    static Vector2 FromEdge(Rect outline)
    {
        var middle = outline.Center;
        float sides = MathF.Min(middle.X, Screen.Width - middle.X);
        float ends = MathF.Min(middle.Y, Screen.Height - middle.Y);
        if (sides < ends) return middle.X < Screen.Width / 2f ? Vector2.UnitX : -Vector2.UnitX;

        return middle.Y < Screen.Height / 2f ? Vector2.UnitY : -Vector2.UnitY;
    }

    /// <summary>What of the arrow must lie clear of the panels: its tail, and its dial with the room of the badge.</summary>
    static Rect Outline(Entity arrow)
    {
        var dial = Ui.ScreenRect(arrow.Child("Dial")).Grown(Room);
        var tail = Ui.ScreenRect(arrow.Child("Tail"));
        return Rect.FromCorners(Vector2.Min(dial.Min, tail.Min), Vector2.Max(dial.Max, tail.Max));
    }

    /// <summary>How many pixels of the screen one unit of the HUD's camera spans, measured, so that the steps hold at any window size.</summary>
    static float PixelsPerUnit(Entity arrow)
    {
        var dial = arrow.Child("Dial");
        var before = Ui.ScreenRect(dial).Center;
        arrow.Position += Vector3.UnitX;
        var pixels = Vector2.Distance(Ui.ScreenRect(dial).Center, before);
        arrow.Position -= Vector3.UnitX;
        return pixels > 0 ? pixels : 1;
    }

    /// <summary>How many steps the arrow must take along the way given, in the screen's plane, to lie clear of every panel.</summary>
    static int StepsOut(Entity arrow, List<Rect> covered, Vector3 way)
    {
        var start = Outline(arrow);
        var step = new Vector2(way.X, way.Y) * StepInwards;
        int steps = 0;
        while (steps < MostSteps && AnyOverlaps(covered, start with { X = start.X + step.X * steps, Y = start.Y + step.Y * steps }))
            steps++;

        return steps;
    }
}
