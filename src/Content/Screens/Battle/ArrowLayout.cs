namespace Sentrix.Content;

/// <summary>
/// Keeps the edge arrows readable. After the indicator has put each arrow where its line to the target leaves the view, an arrow
/// that lies under a gauge or a button moves inwards until it clears it, and arrows that then lie on one another show as one, with the
/// number of targets that it stands for. Each arrow keeps its own place and turn for the rules: only how it is drawn changes.
/// What the player sees decides what is drawn, while the indicator's list of enemies in view stays as the rules count it. An enemy in
/// view that a gauge or a button hides is as good as out of view, so it gets an arrow of its own here, beside the panel and pointing
/// under it. An enemy whose hull shows in the open needs no arrow, though the point that the rules judge by, on the ground beneath
/// it, has just left the bottom of the view.
/// </summary>
sealed class ArrowLayout(ObjectsIndicator indicator, Entity[] panels) : Component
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
    readonly HashSet<Entity> needless = [];

    /// <summary>After the indicator has placed the arrows and their dials have turned upright.</summary>
    protected override int UpdateOrder => 102;

    protected override void OnLateUpdate()
    {
        if (!indicator.initialized) return;

        covered.Clear();
        foreach (var panel in panels)
        {
            if (panel.ActiveInHierarchy && Ui.Opacity(panel) > 0.01f) covered.Add(Ui.ScreenRect(panel).Grown(Clearance));
        }

        PointUnderPanels();
        enemyArrows.Clear();
        enemyArrows.AddRange(indicator.indicatorEnemy);
        enemyArrows.AddRange(hiddenArrows);
        Arrange(enemyArrows);
        Arrange(indicator.indicatorSupply);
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
            bool inView = seen.Z > 0 && seen.X is >= 0 and <= 1 && seen.Y is >= 0 and <= 1;
            bool underPanel = inView && UnderPanel(seen);
            if (alive && pointing && inView && !underPanel) needless.Add(indicator.indicatorEnemy[i]);

            arrow.Active = alive && !pointing && underPanel;
            if (!arrow.Active) continue;

            var camera = indicator.camera;
            arrow.Position = camera.ViewportToWorld(seen with { Z = 1 });
            var inwards = camera.Entity.Position - arrow.Position;
            arrow.Euler = new Vector3(0, 0, float.RadiansToDegrees(MathF.Atan2(-inwards.X, inwards.Y)));
            arrow.Child("Dial").Rotation = Quaternion.Identity;
        }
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

    /// <summary>Moves the arrow towards the middle of the screen until its dial lies clear of every panel, and gives the dial's place.</summary>
    static Rect ClearOf(Entity arrow, List<Rect> covered)
    {
        var dial = arrow.Child("Dial");
        var start = Ui.ScreenRect(dial);
        if (!AnyOverlaps(covered, start)) return start;

        // One unit of the HUD's camera is measured on the screen, so that each step is the same size at any window size.
        var inwards = (arrow.Up with { Z = 0 }).Normalized();
        arrow.Position += inwards;
        var moved = Vector2.Distance(Ui.ScreenRect(dial).Center, start.Center);
        var step = inwards * (moved > 0 ? StepInwards / moved : StepInwards);
        for (int i = 0; i < MostSteps && AnyOverlaps(covered, Ui.ScreenRect(dial)); i++)
            arrow.Position += step;

        return Ui.ScreenRect(dial);
    }
}
