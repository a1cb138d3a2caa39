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

    /// <summary>After the indicator has placed the arrows and their dials have turned upright.</summary>
    protected override int UpdateOrder => 102;

    protected override void OnLateUpdate()
    {
        if (!indicator.initialized) return;

        var covered = panels.Where(panel => panel.ActiveInHierarchy && Ui.Opacity(panel) > 0.01f)
            .Select(panel => Ui.ScreenRect(panel).Grown(Clearance)).ToList();
        Arrange(indicator.indicatorEnemy, covered);
        Arrange(indicator.indicatorSupply, covered);
    }

    static void Arrange(List<Entity> arrows, List<Rect> covered)
    {
        List<(Rect Dial, Text Count)> shown = [];
        foreach (var arrow in arrows)
        {
            if (!arrow.IsAlive()) continue;

            var look = arrow.Get<CanvasGroup>();
            var count = arrow.FindInChildren<Text>(includeInactive: true)!;
            count.Entity.Parent!.Active = false;
            look.Alpha = 1;
            if (!arrow.Active) continue;

            var dial = ClearOf(arrow, covered);
            int joined = shown.FindIndex(other => other.Dial.Overlaps(dial));
            if (joined < 0)
            {
                shown.Add((dial, count));
                continue;
            }

            look.Alpha = 0;
            var lead = shown[joined].Count;
            lead.Value = ((int.TryParse(lead.Value, out var n) && lead.Entity.Parent!.Active ? n : 1) + 1).ToString();
            lead.Entity.Parent!.Active = true;
        }
    }

    /// <summary>Moves the arrow towards the middle of the screen until its dial lies clear of every panel, and gives the dial's place.</summary>
    static Rect ClearOf(Entity arrow, List<Rect> covered)
    {
        var dial = arrow.Child("Dial");
        var start = Ui.ScreenRect(dial);
        if (!covered.Exists(start.Overlaps)) return start;

        // One unit of the HUD's camera is measured on the screen, so that each step is the same size at any window size.
        var inwards = (arrow.Up with { Z = 0 }).Normalized();
        arrow.Position += inwards;
        var moved = Vector2.Distance(Ui.ScreenRect(dial).Center, start.Center);
        var step = inwards * (moved > 0 ? StepInwards / moved : StepInwards);
        for (int i = 0; i < MostSteps && covered.Exists(Ui.ScreenRect(dial).Overlaps); i++)
            arrow.Position += step;

        return Ui.ScreenRect(dial);
    }
}
