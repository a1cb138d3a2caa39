namespace Sentrix.ProvingGround;

/// <summary>
/// Looks at the battle screen once a tick, as a player would, and counts the ticks in which a panel of the HUD hides something with no
/// marker beside that panel, in which a marker lies on a panel, and in which two tanks' bars lie on one another.
/// </summary>
sealed class SightWatch
{
    /// <summary>The height above its origin of the middle of a tank, the point that must be in sight.</summary>
    const float TankMiddle = 0.5f;

    /// <summary>How opaque a panel must be to hide what lies under it, and a marker to be seen: both fade in as the battle starts.</summary>
    const float Seen = 0.5f;

    /// <summary>How many of its own widths past a panel's edge a marker may sit and still tell of what the panel hides.</summary>
    const float Beside = 2;

    static readonly string[] panelNames =
        ["Vitals", "Objective", "Clock", "Enemies", "Magazine", "LeftStick", "RightStick", "RightPlaceholder", "AimStick", "AimPlaceholder"];

    static readonly string[] markerNames = ["EnemyArrow", "HiddenEnemyArrow", "SupplyArrow", "HiddenPickupArrow", "TargetArrow"];

    readonly List<Rect> panels = [];
    readonly List<Rect> markers = [];

    public int Ticks { get; private set; }
    public int EnemyUnmarked { get; private set; }
    public int PickupUnmarked { get; private set; }
    public int CargoUnmarked { get; private set; }
    public int MarkerOverPanel { get; private set; }
    public int BarsOverlapping { get; private set; }

    public void Look()
    {
        if (Gameplay.instance is not { } battle || !battle.IsAlive() || !battle.IsPlaying() || Time.Scale == 0) return;
        if (ObjectsIndicator.instance is not { initialized: true } indicator) return;

        Ticks++;
        FindPanels();
        FindMarkers(indicator);
        var camera = battle.gameplayCamera;
        if (LivingEnemies(indicator).Any(enemy => Unmarked(camera, enemy.Position + Vector3.UnitY * TankMiddle))) EnemyUnmarked++;
        if (Pickups().Any(point => Unmarked(camera, point))) PickupUnmarked++;
        if (World.FindAllByTag(Tags.CollectObject).Any(cargo => cargo.ActiveInHierarchy && Unmarked(camera, cargo.Position))) CargoUnmarked++;
        if (markers.Any(marker => panels.Any(panel => panel.Overlaps(marker)))) MarkerOverPanel++;
        if (AnyBarsOverlap()) BarsOverlapping++;
    }

    public string Summary() =>
        $"ticks {Ticks}, enemy_unmarked {EnemyUnmarked}, pickup_unmarked {PickupUnmarked}, cargo_unmarked {CargoUnmarked}, " +
        $"marker_over_panel {MarkerOverPanel}, bars_overlapping {BarsOverlapping}";

    void FindPanels()
    {
        panels.Clear();
        var hud = GameplayMenuController.instance.ingamePanel;
        foreach (var entity in hud.Tree())
        {
            var isPanel = panelNames.Contains(entity.Name) || entity.Name.EndsWith("Slot", StringComparison.Ordinal)
                || entity == GameplayMenuController.instance.pauseBtn;
            if (isPanel && Ui.IsVisible(entity) && Ui.Opacity(entity) >= Seen) panels.Add(Ui.ScreenRect(entity));
        }
    }

    void FindMarkers(ObjectsIndicator indicator)
    {
        markers.Clear();
        foreach (var arrow in indicator.Entity.Children)
        {
            if (!markerNames.Contains(arrow.Name) || !arrow.ActiveInHierarchy) continue;

            var dial = arrow.Child("Dial");
            if (Ui.Opacity(dial) >= Seen) markers.Add(Ui.ScreenRect(dial));
        }
    }

    /// <summary>Whether the point is in view but under a panel, and no marker lies beside that panel.</summary>
    bool Unmarked(Camera camera, Vector3 world)
    {
        var viewport = camera.WorldToViewport(world);
        if (viewport.Z <= 0 || viewport.X is < 0 or > 1 || viewport.Y is < 0 or > 1) return false;

        var point = camera.ViewportToScreen(viewport).AsVector2();
        foreach (var panel in panels)
        {
            if (!panel.Contains(point)) continue;

            // Panels that stand together, such as the health and the objective under it, hide things as one, and a marker beside
            // any of them tells of what lies under the group.
            return !markers.Any(marker =>
            {
                var reach = Beside * marker.Width;
                var group = panels.FindAll(other => other.Overlaps(panel.Grown(reach)));
                return group.Any(member => member.Grown(reach).Contains(marker.Center)) && !panels.Any(other => other.Overlaps(marker));
            });
        }

        return false;
    }

    static IEnumerable<Entity> LivingEnemies(ObjectsIndicator indicator)
    {
        for (var i = 0; i < indicator.enemy.Count; i++)
        {
            if (indicator.enemyActive[i] && indicator.enemy[i].IsAlive()) yield return indicator.enemy[i];
        }
    }

    static IEnumerable<Vector3> Pickups()
    {
        foreach (var box in World.FindAll<Supply>())
        {
            if (box.Entity.ActiveInHierarchy && !box.collected) yield return box.Entity.Position;
        }

        foreach (var loot in World.FindAll<Loot>())
        {
            if (loot.Entity.ActiveInHierarchy && !loot.collected) yield return loot.Entity.Position;
        }
    }

    static bool AnyBarsOverlap()
    {
        if (Lifebars.instance is not { } bars) return false;

        var shown = new List<Rect>();
        if (GameplayMenuController.instance.playersName.Entity is { ActiveInHierarchy: true } own) shown.Add(Ui.ScreenRect(own));
        foreach (var bar in bars.Entity.FindAllInChildren<EnemyLifebar>())
        {
            if (bar.lifebar.ActiveInHierarchy && Ui.IsVisible(bar.lifebar)) shown.Add(Ui.ScreenRect(bar.lifebar));
        }

        for (var i = 0; i < shown.Count; i++)
        {
            for (var j = i + 1; j < shown.Count; j++)
            {
                if (shown[i].Overlaps(shown[j])) return true;
            }
        }

        return false;
    }
}
