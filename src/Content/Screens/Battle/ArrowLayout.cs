namespace Sentrix.Content;

/// <summary>
/// Keeps the edge arrows readable. After the indicator has put each arrow where its line to the target leaves the view, an arrow
/// that lies under a gauge or a button moves inwards until all of it, its tail too, clears it, and arrows that then lie on one another
/// show as one, with the number of targets that it stands for. Each arrow keeps its own place and turn for the rules: only how it is
/// drawn changes. What the player sees decides what is drawn, while the indicator's list of enemies in view stays as the rules count it.
/// An enemy in view that a gauge or a button hides is as good as out of view, so it gets an arrow of its own here, beside the panel and
/// pointing under it; so does a pickup or the cargo that a panel hides, and the cargo has one at the edge while it is out of view. An
/// enemy whose hull shows in the open needs no arrow, though the point that the rules judge by, on the ground beneath it, has just left
/// the bottom of the view. The enemy that must die first keeps an arrow of its own look, which the others may join but never swallow;
/// the arrows of pickups keep clear of the enemies'.
/// </summary>
sealed class ArrowLayout(ObjectsIndicator indicator, Entity[] panels, Entity pulsing, float mostPulse, Func<UnderPanelMark, Entity> pickupArrow)
    : Component
{
    const float Clearance = 6;
    const float StepInwards = 8;

    /// <summary>Enough to cross the fire button and the ability buttons fanned round it, at any window size.</summary>
    const int MostSteps = 100;

    /// <summary>The height above its origin of the middle of an enemy tank, the point that must be in sight.</summary>
    const float TankMiddle = 0.5f;

    // Kept from tick to tick so that laying the arrows out allocates nothing.
    readonly List<Rect> covered = [];
    readonly List<(Rect Dial, Text Count, int Targets)> shown = [];
    readonly List<Entity> hiddenArrows = [];
    readonly List<Entity> enemyArrows = [];
    readonly List<Entity> pickupArrows = [];
    readonly Dictionary<UnderPanelMark, Entity> markedPickups = [];
    readonly List<UnderPanelMark> gone = [];
    readonly HashSet<Entity> needless = [];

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

        PointUnderPanels();
        PointAtHiddenPickups();
        ShowWhatSuppliesHold();
        ListEnemyArrows(Gameplay.instance is { } battle && battle.targetPointer.Active ? battle.targetPointer.Parent : null);
        Arrange(enemyArrows);

        // The arrows of pickups keep clear of the enemies' too, so that a box or the cargo never hides where the enemies are.
        foreach (var (dial, _, _) in shown) covered.Add(dial);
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
            MarkTarget(hiddenArrows[i], isTarget);
            if (isTarget) marked = i;
        }

        enemyArrows.Clear();
        if (marked >= 0)
        {
            enemyArrows.Add(indicator.indicatorEnemy[marked]);
            enemyArrows.Add(hiddenArrows[marked]);
        }

        for (int i = 0; i < indicator.enemy.Count; i++)
        {
            if (i != marked) enemyArrows.Add(indicator.indicatorEnemy[i]);
        }

        for (int i = 0; i < indicator.enemy.Count; i++)
        {
            if (i != marked) enemyArrows.Add(hiddenArrows[i]);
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
    /// Shows an arrow for each living enemy whose hull is in view but under a panel, from where it lies on the screen, and leaves out
    /// the indicator's arrows of those whose hull is in plain view.
    /// </summary>
    void PointUnderPanels()
    {
        needless.Clear();
        for (int i = 0; i < indicator.enemy.Count; i++)
        {
            if (hiddenArrows.Count == i) hiddenArrows.Add(World.Spawn(indicator.indicatorEnemyPrefab, Entity).Named("HiddenEnemyArrow"));

            var arrow = hiddenArrows[i];
            var enemy = indicator.enemy[i];
            var pointing = indicator.indicatorEnemy[i].Active;
            bool alive = indicator.enemyActive[i] && enemy.IsAlive();
            var seen = alive ? indicator.mainCamera.WorldToViewport(enemy.Position + Vector3.UnitY * TankMiddle) : default;
            bool inView = InView(seen);
            bool underPanel = inView && UnderPanel(seen);
            if (alive && pointing && inView && !underPanel) needless.Add(indicator.indicatorEnemy[i]);

            arrow.Active = alive && !pointing && underPanel;
            if (!arrow.Active) continue;

            PointAt(arrow, seen);
            OutByShortestWay(arrow, covered);
        }
    }

    /// <summary>
    /// Gives each pickup that lies in view under a panel an arrow beside that panel, showing what it is, and the cargo, while it is out
    /// of view, an arrow on the edge of the screen, since it is what a mission may send the player to find.
    /// </summary>
    void PointAtHiddenPickups()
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
            var seen = mark.Waiting ? indicator.mainCamera.WorldToViewport(mark.Entity.Position) : default;
            bool hidden = mark.Waiting && InView(seen) && UnderPanel(seen);
            var edge = mark.Waiting && mark.FromAfar ? ObjectsIndicator.EdgePoint(seen) : null;
            bool shows = hidden || edge != null;
            if (!markedPickups.TryGetValue(mark, out var arrow))
            {
                if (!shows) continue;

                arrow = World.Spawn(() => pickupArrow(mark), Entity);
                markedPickups.Add(mark, arrow);
            }

            arrow.Active = shows;
            arrow.Name = hidden ? "HiddenPickupArrow" : "PickupArrow";
            if (hidden)
            {
                PointAt(arrow, seen);
                OutByShortestWay(arrow, covered);
            }
            else if (edge is { } onEdge)
            {
                PointFromEdge(arrow, onEdge);
            }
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

    /// <summary>Puts the arrow on the point of the screen, pointing from the middle of the screen at it; laying out moves it clear.</summary>
    void PointAt(Entity arrow, Vector3 viewport)
    {
        var camera = indicator.camera;
        arrow.Position = camera.ViewportToWorld(viewport with { Z = 1 });
        var inwards = camera.Entity.Position - arrow.Position;
        arrow.Euler = new Vector3(0, 0, float.RadiansToDegrees(MathF.Atan2(-inwards.X, inwards.Y)));
        arrow.Child("Dial").Rotation = Quaternion.Identity;
    }

    bool UnderPanel(Vector3 viewport)
    {
        var point = indicator.mainCamera.ViewportToScreen(viewport).AsVector2();
        foreach (var rect in covered)
        {
            if (rect.Contains(point)) return true;
        }

        return false;
    }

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

            var dial = ClearOf(arrow, covered);
            int joined = FirstOverlapping(dial);
            if (joined < 0)
            {
                shown.Add((dial, count, 1));
                continue;
            }

            look.Alpha = 0;
            shown[joined] = shown[joined] with { Targets = shown[joined].Targets + 1 };
        }

        // The badge is written once, when all the arrows that join are known, so that a steady count leaves its text untouched.
        foreach (var (_, count, targets) in shown)
        {
            if (targets < 2) continue;

            count.Value = targets.ToString();
            count.Entity.Parent!.Active = true;
        }
    }

    int FirstOverlapping(Rect dial)
    {
        for (int i = 0; i < shown.Count; i++)
        {
            if (shown[i].Dial.Overlaps(dial)) return i;
        }

        return -1;
    }

    static bool AnyOverlaps(List<Rect> covered, Rect dial)
    {
        foreach (var rect in covered)
        {
            if (rect.Overlaps(dial)) return true;
        }

        return false;
    }

    /// <summary>
    /// Moves the arrow towards the middle of the screen until it lies clear of every panel, and gives the dial's place. An arrow at the
    /// edge clears with its tail, which a panel would otherwise cut; one that points under a panel from beside it clears by its dial,
    /// since its tail reaches under the panel on purpose.
    /// </summary>
    static Rect ClearOf(Entity arrow, List<Rect> covered)
    {
        var dial = arrow.Child("Dial");
        var start = Outline(arrow);
        if (!AnyOverlaps(covered, start)) return Ui.ScreenRect(dial);

        var inwards = (arrow.Up with { Z = 0 }).Normalized();
        arrow.Position += inwards * StepsOut(arrow, covered, inwards) * StepInwards / PixelsPerUnit(arrow);
        return Ui.ScreenRect(dial);
    }

    /// <summary>What of the arrow must lie clear of the panels: the whole of an arrow at the edge, the dial of one beside a panel.</summary>
    static Rect Outline(Entity arrow)
    {
        var dial = Ui.ScreenRect(arrow.Child("Dial"));
        if (arrow.Name.StartsWith("Hidden", StringComparison.Ordinal)) return dial;

        var tail = Ui.ScreenRect(arrow.Child("Tail"));
        return Rect.FromCorners(Vector2.Min(dial.Min, tail.Min), Vector2.Max(dial.Max, tail.Max));
    }

    /// <summary>
    /// Turns an arrow that points at something under a panel so that it leaves the panel by the shortest way towards the middle of the
    /// screen, straight across the panel's inner edge or along the line to the middle, and moves it out that way.
    /// </summary>
    static void OutByShortestWay(Entity arrow, List<Rect> covered)
    {
        if (!AnyOverlaps(covered, Ui.ScreenRect(arrow.Child("Dial")))) return;

        var inwards = (arrow.Up with { Z = 0 }).Normalized();
        ReadOnlySpan<Vector3> ways = [inwards, new(MathF.Sign(inwards.X), 0, 0), new(0, MathF.Sign(inwards.Y), 0)];
        var (best, fewest) = (inwards, int.MaxValue);
        foreach (var way in ways)
        {
            if (way == Vector3.Zero) continue;

            Face(arrow, way);
            int steps = StepsOut(arrow, covered, way);
            if (steps < fewest) (best, fewest) = (way, steps);
        }

        Face(arrow, best);
        arrow.Position += best * fewest * StepInwards / PixelsPerUnit(arrow);
    }

    static void Face(Entity arrow, Vector3 up)
    {
        arrow.Euler = new Vector3(0, 0, float.RadiansToDegrees(MathF.Atan2(-up.X, up.Y)));
        arrow.Child("Dial").Rotation = Quaternion.Identity;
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
