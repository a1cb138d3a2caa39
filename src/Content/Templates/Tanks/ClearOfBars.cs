namespace Sentrix.Content;

/// <summary>
/// Keeps the words that pop up over a tank off the bars that follow the tanks: words that would lie on a bar rise until they clear it,
/// so that a hit's number reads above the health that it took, and the health still reads beneath it.
/// </summary>
public sealed class ClearOfBars(WorldText words) : Component
{
    /// <summary>Pixels left between the bar and the words.</summary>
    const float Gap = 2;

    /// <summary>Enough to clear a column of bars that stand above one another, and never a search without end.</summary>
    const int MostLifts = 4;

    /// <summary>After the bars have gone to their tanks and moved apart.</summary>
    protected override int UpdateOrder => 104;

    protected override void OnLateUpdate()
    {
        if (Gameplay.instance is not { } battle || Lifebars.instance is not { } bars) return;

        var camera = battle.gameplayCamera;
        for (int lift = 0; lift < MostLifts; lift++)
        {
            var rect = words.ScreenRect(camera);
            if (rect.IsEmpty) return;

            var rise = Rise(rect, bars);
            var here = camera.WorldToScreen(words.Entity.Position);
            var perUnit = camera.WorldToScreen(words.Entity.Position + Vector3.UnitY).Y - here.Y;
            if (rise <= 0 || perUnit <= 0) return;

            Entity.Position += Vector3.UnitY * (rise / perUnit);
        }
    }

    /// <summary>How many pixels the words must rise to clear every bar that they lie on; 0 when they lie on none.</summary>
    static float Rise(Rect rect, Lifebars bars)
    {
        float rise = 0;

        // By index: this runs for every word in sight each frame, and walking the list as an interface would allocate.
        var children = bars.Entity.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].Find<EnemyLifebar>() is not { } bar || !Shown(bar.lifebar)) continue;

            var barRect = Ui.ScreenRect(bar.lifebar);
            if (barRect.Overlaps(rect)) rise = MathF.Max(rise, barRect.YMax + Gap - rect.Y);
        }

        if (GameplayMenuController.instance is { } hud && hud.playersName.Entity is { } name && Shown(name))
        {
            var nameRect = Ui.ScreenRect(name);
            if (nameRect.Overlaps(rect)) rise = MathF.Max(rise, nameRect.YMax + Gap - rect.Y);
        }

        return rise;
    }

    static bool Shown(Entity bar) => bar.ActiveInHierarchy && Ui.Opacity(bar) > 0.01f;
}
