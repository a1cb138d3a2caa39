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

    readonly List<(string Name, Rect Rect)> panels = [];
    readonly List<Rect> markers = [];

    /// <summary>For each count, the first tick that it counted: when, what and under which panel, so that one can go and look.</summary>
    readonly SortedDictionary<string, string> firsts = new(StringComparer.Ordinal);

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
        if (FirstUnmarked(camera, LivingEnemies(indicator), enemy => enemy.Position + Vector3.UnitY * TankMiddle, Described) is { } enemy)
            Count("enemy_unmarked", enemy, () => EnemyUnmarked++);
        if (FirstUnmarked(camera, Pickups(), point => point, point => $"a pickup at {Cell.At(point)}") is { } pickup)
            Count("pickup_unmarked", pickup, () => PickupUnmarked++);
        var cargos = World.FindAllByTag(Tags.CollectObject).Where(cargo => cargo.ActiveInHierarchy);
        if (FirstUnmarked(camera, cargos, cargo => cargo.Position, cargo => $"the cargo at {Cell.At(cargo.Position)}") is { } cargo)
            Count("cargo_unmarked", cargo, () => CargoUnmarked++);
        if (panels.FirstOrDefault(panel => markers.Any(marker => panel.Rect.Overlaps(marker))) is { Name: { } covered })
            Count("marker_over_panel", $"a marker on the panel {covered}", () => MarkerOverPanel++);
        if (AnyBarsOverlap()) Count("bars_overlapping", "two tanks' bars on one another", () => BarsOverlapping++);
    }

    /// <summary>Where and when each count began, one line each, or nothing when every count is 0.</summary>
    public IEnumerable<string> Firsts() => firsts.Select(first => $"first {first.Key} {first.Value}");

    void Count(string name, string what, Action count)
    {
        count();
        firsts.TryAdd(name, $"at {Ticks / (float)Time.TicksPerSecond:0.0} s: {what}");
    }

    string? FirstUnmarked<T>(Camera camera, IEnumerable<T> things, Func<T, Vector3> place, Func<T, string> describe)
    {
        foreach (var thing in things)
        {
            if (PanelHiding(camera, place(thing)) is { } panel) return $"{describe(thing)}, under the panel {panel}";
        }

        return null;
    }

    static string Described(Entity enemy) =>
        $"{(enemy.Find<EnemyAI>() is { } ai ? StageParser.FileWord(ai.tankType.ToString()) : "an enemy")} at {Cell.At(enemy.Position)}";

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
            if (isPanel && Ui.IsVisible(entity) && Ui.Opacity(entity) >= Seen) panels.Add((entity.Name, Ui.ScreenRect(entity)));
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

    /// <summary>The name of the panel under which the point lies in view with no marker beside that panel, or null.</summary>
    string? PanelHiding(Camera camera, Vector3 world)
    {
        var viewport = camera.WorldToViewport(world);
        if (viewport.Z <= 0 || viewport.X is < 0 or > 1 || viewport.Y is < 0 or > 1) return null;

        var point = camera.ViewportToScreen(viewport).AsVector2();
        foreach (var (name, panel) in panels)
        {
            if (!panel.Contains(point)) continue;

            // Panels that stand together, such as the health and the objective under it, hide things as one, and a marker beside
            // any of them tells of what lies under the group.
            var marked = markers.Any(marker =>
            {
                var reach = Beside * marker.Width;
                var group = panels.FindAll(other => other.Rect.Overlaps(panel.Grown(reach)));
                return group.Any(member => member.Rect.Grown(reach).Contains(marker.Center))
                    && !panels.Any(other => other.Rect.Overlaps(marker));
            });
            return marked ? null : name;
        }

        return null;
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
