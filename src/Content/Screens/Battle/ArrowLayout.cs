namespace Sentrix.Content;

/// <summary>
/// Keeps the edge arrows readable. After the indicator has put each arrow where its line to the target leaves the view, an arrow
/// that lies under a gauge or a button moves inwards until it clears it, and arrows that then lie on one another show as one, with the
/// number of targets that it stands for. Each arrow keeps its own place and turn for the rules: only how it is drawn changes.
/// </summary>
sealed class ArrowLayout(ObjectsIndicator indicator, Entity[] panels) : Component
{
    const float Clearance = 6;
    const float StepInwards = 8;
    const int MostSteps = 40;

    // Kept from tick to tick so that laying the arrows out allocates nothing.
    readonly List<Rect> covered = [];
    readonly List<(Rect Dial, Text Count, int Targets)> shown = [];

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

        Arrange(indicator.indicatorEnemy);
        Arrange(indicator.indicatorSupply);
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
            look.Alpha = 1;
            if (!arrow.Active) continue;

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
