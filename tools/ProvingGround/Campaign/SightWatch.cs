namespace Sentrix.ProvingGround;

/// <summary>
/// Looks at the battle screen once a tick, as a player would, and counts the ticks in which a panel of the HUD hides something with no
/// marker beside that panel, in which a panel hides an enemy tank itself, marker or not, in which a marker lies on a panel, in which two
/// tanks' bars lie on one another, in which a number that pops up over a tank lies on a bar, and in which a marker at the edge or a
/// banner across the battle lies on a tank, the player's own too, or on a tank's bar. It also watches the player's own tank: the ticks
/// in which scenery or other tanks hide more than a third of it with no outline to show it, in which another tank's opaque bar or
/// words that pop up lie on it, in which a supply box that has not faded covers a third of it, and in which smoke, fire or frost on it
/// hide a third of it.
/// </summary>
sealed class SightWatch
{
    /// <summary>The height above its origin of the middle of a tank, the point that must be in sight.</summary>
    const float TankMiddle = 0.5f;

    /// <summary>How opaque a panel must be to hide what lies under it, and a marker to be seen: both fade in as the battle starts.</summary>
    const float Seen = 0.5f;

    /// <summary>How many of its own widths past a panel's edge a marker may sit and still tell of what the panel hides.</summary>
    const float Beside = 2;

    /// <summary>Half a tank's width and length, a little more than the hull, and its height with the turret: the box that must show.</summary>
    const float HalfHull = 0.65f;
    const float HullHeight = 1;

    /// <summary>How much of a tank's box an opaque panel may cover before the tank no longer reads as a tank.</summary>
    const float MostCovered = 0.25f;

    /// <summary>Below this a panel has faded out of the way, and does not count as lying over anything.</summary>
    const float Faded = 0.01f;

    /// <summary>Figures drawn at least this opaque across a tank sit on it: the tank no longer reads as standing clear of the panel.</summary>
    const float FiguresSeen = 0.2f;

    /// <summary>
    /// How long the view is still the one that the start gives. What a panel hides then, the stage has put under it, and moving it or
    /// the start mends it; what a panel hides later, the HUD has failed to mark or to show through.
    /// </summary>
    public const float StartSeconds = 3;

    /// <summary>The counts that a stage sets off by where it puts things: an enemy, a pickup or the cargo under a panel.</summary>
    public static readonly string[] StageCounts = ["enemy_unmarked", "pickup_unmarked", "cargo_unmarked", "enemy_hidden"];

    /// <summary>Something that a panel hid in the start's view: which count, when, what and under which panel, where, its kind.</summary>
    public sealed record Hidden(string Count, float Seconds, string What, Cell Cell, EnemyAI.TankType? Kind);

    /// <summary>More of the player's tank than this out of sight, with no outline, and the player has lost it.</summary>
    const float OwnLostShare = 1 / 3f;

    /// <summary>How much less than its own ground an enemy's hull takes, and how far into the player's it may then stand unseen.</summary>
    const float IntoOwnHair = 0.05f, IntoOwnDepth = 0.15f;

    /// <summary>A see-through part of a supply box fainter than this lets the tank read through it, and a cloud of particles too.</summary>
    const float CoverOpacity = 0.25f;

    /// <summary>Particles that let less than this of the tank through hide it.</summary>
    const float EffectOpacity = 0.5f;

    /// <summary>
    /// The points of the player's tank that the camera must see, as shares of the model's size from its middle on the ground: the
    /// tracks, the hull and the turret, more finely than the outline itself looks, so that the count does not merely repeat its rule.
    /// </summary>
    static readonly Vector3[] ownSpots =
    [
        .. from height in new[] { 0.2f, 0.5f, 0.8f }
           from across in new[] { -0.4f, 0, 0.4f }
           from along in new[] { -0.4f, 0, 0.4f }
           select new Vector3(across, height, along),
    ];

    static readonly string[] panelNames =
        ["Vitals", "Objective", "Clock", "Enemies", "Magazine", "LeftStick", "RightStick", "RightPlaceholder", "AimStick", "AimPlaceholder"];

    static readonly string[] markerNames = ["EnemyArrow", "SupplyArrow", "PickupArrow", "TargetArrow"];

    /// <summary>The words laid across the battle: the opening captions, the online start and overcharge, and the verdict.</summary>
    static readonly string[] bannerNames = ["Captions", "Go", "Overcharge", "Verdict"];

    readonly List<(string Name, Rect Rect)> panels = [];
    readonly List<(string Name, Rect Rect)> allPanels = [];
    readonly List<(string Name, Entity Panel)> allPanelEntities = [];
    readonly List<(string Words, Rect Rect)> floating = [];
    readonly List<Rect> markers = [];
    readonly List<Rect> arrows = [];
    readonly List<Rect> bars = [];
    readonly List<MeshRenderer> inTheWay = [];
    readonly List<MeshRenderer> dropParts = [];
    readonly Vector3[] ownSeen = new Vector3[ownSpots.Length];
    readonly List<(string What, Rect Rect)> tanks = [];

    /// <summary>For each count, the first tick that it counted: when, what and under which panel, so that one can go and look.</summary>
    readonly SortedDictionary<string, (float Seconds, string What)> firsts = new(StringComparer.Ordinal);

    readonly List<Hidden> atStart = [];
    readonly HashSet<(string, object)> toldAtStart = [];

    public int Ticks { get; private set; }
    public int EnemyUnmarked { get; private set; }
    public int PickupUnmarked { get; private set; }
    public int CargoUnmarked { get; private set; }
    public int MarkerOverPanel { get; private set; }
    public int BarsOverlapping { get; private set; }

    /// <summary>Ticks in which an opaque panel covers a good part of an enemy tank in view, whatever marks it.</summary>
    public int EnemyHidden { get; private set; }

    /// <summary>Ticks in which any panel, opaque or see-through, lies on an enemy tank in view.</summary>
    public int EnemyUnderPanel { get; private set; }

    public int NumberOverBar { get; private set; }

    /// <summary>Ticks in which the figures or signs of a panel, faded or not, are drawn across an enemy tank in view.</summary>
    public int FiguresOverEnemy { get; private set; }

    /// <summary>Ticks in which words that pop up lie on a panel or a button of the HUD.</summary>
    public int WordsOverPanel { get; private set; }

    /// <summary>Ticks in which two different words that pop up lie on one another while both can be read.</summary>
    public int WordsOverWords { get; private set; }

    /// <summary>Ticks in which any of a marker at the edge, its tail too, lies under a panel or a button, where the panel cuts it.</summary>
    public int ArrowUnderPanel { get; private set; }

    /// <summary>Ticks in which scenery or other tanks hide more than a third of the player's tank while its outline is not drawn.</summary>
    public int OwnTankLost { get; private set; }

    /// <summary>Ticks in which another tank's bar or name lies, opaque, on the player's tank.</summary>
    public int OwnUnderBar { get; private set; }

    /// <summary>Ticks in which words that pop up lie on the player's tank.</summary>
    public int OwnUnderWords { get; private set; }

    /// <summary>Ticks in which the parts of a supply box that have not faded, chute or box, cover more than a third of the player's tank.</summary>
    public int OwnUnderDrop { get; private set; }

    /// <summary>Ticks in which particles, or the meshes of an effect on the tank such as frost, hide more than a third of the player's tank.</summary>
    public int OwnUnderEffect { get; private set; }

    /// <summary>Ticks in which an enemy tank stands more than a hair inside the box of the player's hull, drawn into it.</summary>
    public int OwnUnderTank { get; private set; }

    /// <summary>Ticks in which a marker at the edge that can be seen lies on a tank or on a tank's bar.</summary>
    public int MarkerOverTank { get; private set; }

    /// <summary>
    /// Ticks in which a marker that can be seen stands out in the field: more than two of its widths from every edge of the window and
    /// more than one from every panel, so that it no longer reads as pointing past the edge.
    /// </summary>
    public int MarkerOffEdge { get; private set; }

    /// <summary>Ticks in which two markers stand apart by less than one's width, a crowd that reads as neither one nor two.</summary>
    public int MarkersCrowded { get; private set; }

    /// <summary>Ticks in which a banner or a caption across the battle lies on a tank or on a tank's bar.</summary>
    public int BannerOverTank { get; private set; }

    /// <summary>Ticks looked at for the banners, the opening and the closing of the battle with them.</summary>
    public int BannerTicks { get; private set; }

    public void Look()
    {
        if (Gameplay.instance is not { } battle || !battle.IsAlive()) return;

        // The captions stand while the camera rides out, and the verdict once the battle is over, so banners are looked at then too.
        LookAtBanners(battle);
        if (!battle.IsPlaying() || Time.Scale == 0) return;
        if (ObjectsIndicator.instance is not { initialized: true } indicator) return;

        Ticks++;
        FindPanels();
        FindMarkers(indicator);
        var camera = battle.gameplayCamera;
        FindTanks(camera, battle, indicator);
        if (FirstOnATank(arrows) is { } marked) Count("marker_over_tank", $"a marker on {marked}", () => MarkerOverTank++);
        if (markers.FirstOrDefault(OffEdge) is { IsEmpty: false } off)
            Count("marker_off_edge", $"a marker at {Placed(off)}, out in the field", () => MarkerOffEdge++);
        if (FirstCrowded() is { } crowd) Count("markers_crowded", $"markers at {crowd}, crowded", () => MarkersCrowded++);
        var living = LivingEnemies(indicator);
        if (FirstUnmarked(camera, living, enemy => enemy.Position + Vector3.UnitY * TankMiddle, Described) is (var enemy, var unmarked))
        {
            Count("enemy_unmarked", unmarked, () => EnemyUnmarked++);
            SeenAtStart("enemy_unmarked", enemy, unmarked, Cell.At(enemy.Position), KindOf(enemy));
        }

        if (FirstUnmarked(camera, Pickups(), point => point, point => $"a pickup at {Cell.At(point)}") is (var pickup, var lost))
        {
            Count("pickup_unmarked", lost, () => PickupUnmarked++);
            SeenAtStart("pickup_unmarked", Cell.At(pickup), lost, Cell.At(pickup), null);
        }

        var cargos = World.FindAllByTag(Tags.CollectObject).Where(cargo => cargo.ActiveInHierarchy);
        if (FirstUnmarked(camera, cargos, cargo => cargo.Position, cargo => $"the cargo at {Cell.At(cargo.Position)}") is
            (var cargo, var under))
        {
            Count("cargo_unmarked", under, () => CargoUnmarked++);
            SeenAtStart("cargo_unmarked", cargo, under, Cell.At(cargo.Position), null);
        }
        if (panels.FirstOrDefault(panel => markers.Any(marker => panel.Rect.Overlaps(marker))) is { Name: { } covered })
            Count("marker_over_panel", $"a marker on the panel {covered}", () => MarkerOverPanel++);
        if (AnyBarsOverlap()) Count("bars_overlapping", "two tanks' bars on one another", () => BarsOverlapping++);
        if (allPanels.FirstOrDefault(panel => arrows.Any(arrow => panel.Rect.Overlaps(arrow))) is { Name: { } cut })
            Count("arrow_under_panel", $"a marker under the panel {cut}", () => ArrowUnderPanel++);

        var enemies = LivingEnemies(indicator).Select(enemy => (Enemy: enemy, Hull: Hull(camera, enemy.Position))).Where(seen => !seen.Hull.IsEmpty)
            .ToList();
        if (enemies.FirstOrDefault(seen => CoveredShare(seen.Hull) >= MostCovered) is { Enemy: { } hidden, Hull: var hiddenHull })
        {
            var what = $"{Described(hidden)}, under the opaque panel {CoveringPanels(hiddenHull)}";
            Count("enemy_hidden", what, () => EnemyHidden++);
            SeenAtStart("enemy_hidden", hidden, what, Cell.At(hidden.Position), KindOf(hidden));
        }
        foreach (var (tank, hull) in enemies)
        {
            if (allPanels.FirstOrDefault(panel => panel.Rect.Overlaps(hull)) is not { Name: { } over }) continue;

            Count("enemy_under_panel", $"{Described(tank)}, under the panel {over}", () => EnemyUnderPanel++);
            break;
        }

        foreach (var (tank, hull) in enemies)
        {
            if (FiguresOn(hull) is not { } panel) continue;

            Count("figures_over_enemy", $"the figures of the panel {panel} on {Described(tank)}", () => FiguresOverEnemy++);
            break;
        }

        if (AnyNumberOverBar(camera)) Count("number_over_bar", "a hit's number on a bar", () => NumberOverBar++);
        FindWords(camera);
        if (floating.FirstOrDefault(words => allPanels.Any(panel => panel.Rect.Overlaps(words.Rect))) is { Words: { } onPanel })
            Count("words_over_panel", $"the words \"{onPanel}\" on a panel", () => WordsOverPanel++);
        if (WordsOnWords() is { } pair) Count("words_over_words", pair, () => WordsOverWords++);
        if (battle.player.OrNull() is { isAlive: true } own) WatchOwnTank(camera, own);
    }

    void WatchOwnTank(Camera camera, TankController own)
    {
        var place = $"the player's tank at {Cell.At(own.Entity.Position)}";
        if (own.Entity.FindInChildren<OutlineWhenHidden>() is { } outline && PlaceOwnPoints(camera, outline))
        {
            if (OwnHiddenShare(camera, own, outline) > OwnLostShare && outline.Strength < Seen)
                Count("own_tank_lost", $"{place}, hidden with no outline", () => OwnTankLost++);
            if (UnderDropShare(camera) > OwnLostShare) Count("own_under_drop", $"{place}, under a supply box", () => OwnUnderDrop++);
            if (UnderEffectShare(camera, own) > OwnLostShare) Count("own_under_effect", $"{place}, under an effect", () => OwnUnderEffect++);
            if (FirstIntoOwn(outline) is { } into) Count("own_under_tank", $"{place}, {into} drawn into it", () => OwnUnderTank++);
        }

        var hull = SeeThroughPanels.Hull(camera, own.Entity.Position);
        if (hull.IsEmpty) return;

        if (Lifebars.instance is { } all && all.Entity.FindAllInChildren<EnemyLifebar>().Any(bar =>
                bar.lifebar.ActiveInHierarchy && Ui.IsVisible(bar.lifebar) && Ui.Opacity(bar.lifebar) >= Seen
                && Ui.ScreenRect(bar.lifebar).Overlaps(hull)))
        {
            Count("own_under_bar", $"{place}, under another tank's bar", () => OwnUnderBar++);
        }

        foreach (var number in World.FindAll<FloatingText>())
        {
            var words = number.textMesh;
            if (!words.Entity.ActiveInHierarchy || !words.Enabled || words.Value.Length == 0) continue;

            var rect = words.ScreenRect(camera);
            if (rect.IsEmpty || !rect.Overlaps(hull)) continue;

            Count("own_under_words", $"{place}, under the words \"{words.Value}\"", () => OwnUnderWords++);
            break;
        }
    }

    /// <summary>
    /// The share of the player's tank, tracks and all, that solid scenery or another tank hides from the camera; 0 when it is off the
    /// screen.
    /// </summary>
    float OwnHiddenShare(Camera camera, TankController own, OutlineWhenHidden outline)
    {
        var eye = camera.Entity.Position;
        inTheWay.Clear();
        var centre = outline.Entity.TransformPoint(new Vector3(0, outline.Size.Y / 2, 0));
        Graphics.FindSolids(eye, centre, outline.Size.Length() / 2, camera.CullingMask, inTheWay, besides: own.Entity);

        // Other tanks show through scenery and are no solids, yet one that drives over the player's tank hides it all the same.
        foreach (var other in World.FindAll<OutlineWhenHidden>())
        {
            if (other != outline && other.InPlay) inTheWay.AddRange(other.Parts);
        }

        return Graphics.HiddenShare(eye, ownSeen, inTheWay);
    }

    /// <summary>
    /// The first living enemy that stands inside the box of the player's hull by more than <see cref="IntoOwnDepth"/>, taken as round
    /// as the ground it keeps clear for itself less a hair, or null.
    /// </summary>
    static string? FirstIntoOwn(OutlineWhenHidden outline)
    {
        var pose = outline.Entity.WorldMatrix;
        var right = new Vector3(pose.M11, pose.M12, pose.M13);
        var forward = new Vector3(pose.M31, pose.M32, pose.M33);
        var half = new Vector2(outline.Size.X / 2 * right.Length(), outline.Size.Z / 2 * forward.Length());
        var middle = new Vector3(pose.M41, pose.M42, pose.M43);
        foreach (var enemy in Gameplay.instance.enemys)
        {
            if (!enemy.IsAlive() || !enemy.isAlive || enemy.Entity.Find<NavAgent>() is not { } agent) continue;

            var away = enemy.Entity.Position - middle;
            var local = new Vector2(Vector3.Dot(away, right.Normalized()), Vector3.Dot(away, forward.Normalized()));
            var outside = Vector2.Max(Vector2.Abs(local) - half, Vector2.Zero).Length();
            if (agent.Radius - IntoOwnHair - outside > IntoOwnDepth) return Described(enemy.Entity);
        }

        return null;
    }

    /// <summary>Places the points of the player's tank that must be seen; false when the tank is off the screen.</summary>
    bool PlaceOwnPoints(Camera camera, OutlineWhenHidden outline)
    {
        var middle = camera.WorldToViewport(outline.Entity.Position);
        if (middle.Z <= 0 || middle.X is < 0 or > 1 || middle.Y is < 0 or > 1) return false;

        var pose = outline.Entity.WorldMatrix;
        for (int i = 0; i < ownSpots.Length; i++)
            ownSeen[i] = Vector3.Transform(ownSpots[i] * outline.Size, pose);

        return true;
    }

    /// <summary>The share of the player's tank that the parts of supply boxes cover while they are still plain to see.</summary>
    float UnderDropShare(Camera camera)
    {
        dropParts.Clear();
        foreach (var box in World.FindAll<Supply>())
        {
            if (!box.Entity.ActiveInHierarchy) continue;

            box.Entity.ForEachInChildren<MeshRenderer>(part =>
            {
                if (part.IsRunning && (part.Material.Blend == BlendMode.Opaque || part.Material.Color.A >= CoverOpacity)) dropParts.Add(part);
            });
        }

        return dropParts.Count == 0 ? 0 : Graphics.HiddenShare(camera.Entity.Position, ownSeen, dropParts);
    }

    /// <summary>
    /// The share of the player's tank that particles hide, all of them together as drawn, or the meshes of its own burning or frost
    /// effects.
    /// </summary>
    float UnderEffectShare(Camera camera, TankController own)
    {
        var eye = camera.Entity.Position;
        dropParts.Clear();
        foreach (var effect in (Entity?[])[own.cryoFX, own.fireFX])
        {
            if (effect is { ActiveInHierarchy: true }) effect.ForEachInChildren<MeshRenderer>(part => dropParts.Add(part));
        }

        int hidden = 0;
        foreach (var point in ownSeen)
        {
            var covered = Graphics.ParticleOpacityOver(eye, point, camera.CullingMask) >= EffectOpacity
                || Graphics.HiddenShare(eye, [point], dropParts) > 0;
            if (covered) hidden++;
        }

        return hidden / (float)ownSeen.Length;
    }

    /// <summary>
    /// Where and when each count began, one line each, leaving out the counts that began in the start's view: those are told in
    /// <see cref="AtStart"/>, as the stage's to mend.
    /// </summary>
    public IEnumerable<string> Firsts() => firsts
        .Where(first => !(StageCounts.Contains(first.Key) && first.Value.Seconds < StartSeconds))
        .Select(first => $"first {first.Key} at {first.Value.Seconds:0.0} s: {first.Value.What}");

    /// <summary>Each thing that a panel hid in the first <see cref="StartSeconds"/>, once for each count that it set off.</summary>
    public IReadOnlyList<Hidden> AtStart => atStart;

    float Seconds => Ticks / (float)Time.TicksPerSecond;

    void Count(string name, string what, Action count)
    {
        count();
        firsts.TryAdd(name, (Seconds, what));
    }

    void SeenAtStart(string name, object thing, string what, Cell cell, EnemyAI.TankType? kind)
    {
        if (Seconds < StartSeconds && toldAtStart.Add((name, thing))) atStart.Add(new Hidden(name, Seconds, what, cell, kind));
    }

    (T Thing, string What)? FirstUnmarked<T>(Camera camera, IEnumerable<T> things, Func<T, Vector3> place, Func<T, string> describe)
    {
        foreach (var thing in things)
        {
            if (PanelHiding(camera, place(thing)) is { } panel) return (thing, $"{describe(thing)}, under the panel {panel}");
        }

        return null;
    }

    static EnemyAI.TankType? KindOf(Entity enemy) => enemy.Find<EnemyAI>()?.tankType;

    static string Described(Entity enemy) =>
        $"{(enemy.Find<EnemyAI>() is { } ai ? StageParser.FileWord(ai.tankType.ToString()) : "an enemy")} at {Cell.At(enemy.Position)}";

    public string Summary() =>
        $"ticks {Ticks}, enemy_unmarked {EnemyUnmarked}, pickup_unmarked {PickupUnmarked}, cargo_unmarked {CargoUnmarked}, " +
        $"marker_over_panel {MarkerOverPanel}, bars_overlapping {BarsOverlapping}, enemy_hidden {EnemyHidden}, " +
        $"enemy_under_panel {EnemyUnderPanel}, figures_over_enemy {FiguresOverEnemy}, number_over_bar {NumberOverBar}, " +
        $"words_over_panel {WordsOverPanel}, words_over_words {WordsOverWords}, arrow_under_panel {ArrowUnderPanel}, " +
        $"marker_over_tank {MarkerOverTank}, marker_off_edge {MarkerOffEdge}, markers_crowded {MarkersCrowded}, " +
        $"banner_ticks {BannerTicks}, banner_over_tank {BannerOverTank}, " +
        $"own_tank_lost {OwnTankLost}, own_under_bar {OwnUnderBar}, own_under_words {OwnUnderWords}, own_under_drop {OwnUnderDrop}, " +
        $"own_under_effect {OwnUnderEffect}, own_under_tank {OwnUnderTank}";

    void LookAtBanners(Gameplay battle)
    {
        if (GameplayMenuController.instance is not { } hud || !hud.IsAlive()) return;

        var shown = new List<Rect>();
        string names = "";
        foreach (var entity in hud.Entity.Tree())
        {
            if (!bannerNames.Contains(entity.Name) || !entity.ActiveInHierarchy || !Ui.IsVisible(entity) || Ui.Opacity(entity) < Seen) continue;

            shown.Add(Ui.ScreenRect(entity));
            names = names == "" ? entity.Name : $"{names} or {entity.Name}";
        }

        if (shown.Count == 0) return;

        BannerTicks++;
        FindTanks(battle.gameplayCamera, battle, ObjectsIndicator.instance);
        if (FirstOnATank(shown) is { } covered)
            Count("banner_over_tank", $"the banner {names} at {string.Join(" and ", shown.Select(Placed))} on {covered}", () => BannerOverTank++);
    }

    /// <summary>Every living tank in view, the player's, the enemies' and the online rivals', and every bar shown over one.</summary>
    void FindTanks(Camera camera, Gameplay battle, ObjectsIndicator? indicator)
    {
        tanks.Clear();
        void Add(string what, Vector3 ground)
        {
            var hull = Hull(camera, ground);
            if (!hull.IsEmpty) tanks.Add((what, hull));
        }

        if (battle.player.IsAlive() && battle.player.isAlive && battle.player.Entity.ActiveInHierarchy)
            Add($"the player's tank at {Cell.At(battle.player.Entity.Position)}", battle.player.Entity.Position);
        if (indicator != null)
        {
            foreach (var enemy in LivingEnemies(indicator)) Add(Described(enemy), enemy.Position);
        }

        if (MultiplayerGameplay.instance is { } match)
        {
            foreach (var tank in match.tanksList)
            {
                if (tank.IsAlive() && tank.isAlive && tank != battle.player) Add($"the online tank at {Cell.At(tank.Entity.Position)}", tank.Entity.Position);
            }
        }

        if (Lifebars.instance is { } all)
        {
            foreach (var bar in all.Entity.FindAllInChildren<EnemyLifebar>())
            {
                if (bar.lifebar.ActiveInHierarchy && Ui.IsVisible(bar.lifebar) && Ui.Opacity(bar.lifebar) >= Seen)
                    tanks.Add(("a tank's bar", Ui.ScreenRect(bar.lifebar)));
            }
        }

        if (GameplayMenuController.instance.playersName.Entity is { ActiveInHierarchy: true } own && Ui.Opacity(own) >= Seen)
            tanks.Add(("the player's name", Ui.ScreenRect(own)));
    }

    /// <summary>Whether a marker stands out in the field: more than two of its widths from every edge and more than one from every panel.</summary>
    bool OffEdge(Rect dial)
    {
        var fromEdge = MathF.Min(MathF.Min(dial.X, Screen.Width - dial.XMax), MathF.Min(dial.Y, Screen.Height - dial.YMax));
        return fromEdge > 2 * dial.Width && !allPanels.Any(panel => panel.Rect.Grown(dial.Width).Overlaps(dial));
    }

    /// <summary>The first two markers that stand less than one's width apart, or null.</summary>
    string? FirstCrowded()
    {
        for (int i = 0; i < markers.Count; i++)
        {
            for (int j = i + 1; j < markers.Count; j++)
            {
                if (markers[i].Grown(markers[i].Width / 2).Overlaps(markers[j].Grown(markers[j].Width / 2)))
                    return $"{Placed(markers[i])} and {Placed(markers[j])}";
            }
        }

        return null;
    }

    /// <summary>A part of the screen as its lower left corner and its size, in pixels.</summary>
    static string Placed(Rect rect) => $"{rect.X:0},{rect.Y:0} {rect.Width:0}x{rect.Height:0}";

    /// <summary>What the first of these places lies on, a tank or a bar, or null when they lie on none.</summary>
    string? FirstOnATank(List<Rect> places)
    {
        foreach (var place in places)
        {
            foreach (var (what, rect) in tanks)
            {
                if (rect.Overlaps(place)) return $"{what}, at {Placed(rect)}";
            }
        }

        return null;
    }

    void FindPanels()
    {
        panels.Clear();
        allPanels.Clear();
        allPanelEntities.Clear();
        var hud = GameplayMenuController.instance.ingamePanel;
        foreach (var entity in hud.Tree())
        {
            var isPanel = panelNames.Contains(entity.Name) || entity.Name.EndsWith("Slot", StringComparison.Ordinal)
                || entity == GameplayMenuController.instance.pauseBtn;
            if (!isPanel || !Ui.IsVisible(entity)) continue;

            var opacity = Ui.Opacity(entity);
            if (opacity >= Seen) panels.Add((entity.Name, Ui.ScreenRect(entity)));
            if (opacity < Faded) continue;

            allPanels.Add((entity.Name, Ui.ScreenRect(entity)));
            allPanelEntities.Add((entity.Name, entity));
        }
    }

    void FindMarkers(ObjectsIndicator indicator)
    {
        markers.Clear();
        arrows.Clear();
        foreach (var arrow in indicator.Entity.Children)
        {
            if (!markerNames.Contains(arrow.Name) || !arrow.ActiveInHierarchy) continue;

            var dial = arrow.Child("Dial");
            if (Ui.Opacity(dial) < Seen) continue;

            var dialRect = Ui.ScreenRect(dial);
            markers.Add(dialRect);
            arrows.Add(Whole(arrow, dialRect));
        }
    }

    static Rect Whole(Entity arrow, Rect dial)
    {
        var whole = dial;
        foreach (var part in arrow.Children)
        {
            if (!part.ActiveInHierarchy) continue;

            var rect = Ui.ScreenRect(part);
            whole = Rect.FromCorners(Vector2.Min(whole.Min, rect.Min), Vector2.Max(whole.Max, rect.Max));
        }

        return whole;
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

    /// <summary>The box on the screen round a tank standing at the point, or an empty one when any of it is behind the camera.</summary>
    static Rect Hull(Camera camera, Vector3 ground)
    {
        var low = new Vector2(float.MaxValue);
        var high = new Vector2(float.MinValue);
        for (int corner = 0; corner < 8; corner++)
        {
            var offset = new Vector3(
                (corner & 1) == 0 ? -HalfHull : HalfHull, (corner & 2) == 0 ? 0 : HullHeight, (corner & 4) == 0 ? -HalfHull : HalfHull);
            var viewport = camera.WorldToViewport(ground + offset);
            if (viewport.Z <= 0) return default;

            var point = camera.ViewportToScreen(viewport).AsVector2();
            low = Vector2.Min(low, point);
            high = Vector2.Max(high, point);
        }

        var hull = Rect.FromCorners(low, high);
        var screen = new Rect(0, 0, Screen.Width, Screen.Height);
        return screen.Overlaps(hull) ? hull.Intersect(screen) : default;
    }

    /// <summary>How much of the box the opaque panels cover, the panels taken as lying apart, as the HUD's do.</summary>
    /// <summary>The opaque panels over the hull, the one that covers most of it first.</summary>
    string CoveringPanels(Rect hull) => string.Join(" and ", panels.Where(panel => panel.Rect.Overlaps(hull))
        .OrderByDescending(panel => panel.Rect.Intersect(hull) is var part ? part.Width * part.Height : 0).Select(panel => panel.Name));

    float CoveredShare(Rect hull)
    {
        float covered = 0;
        foreach (var (_, panel) in panels)
        {
            if (!panel.Overlaps(hull)) continue;

            var part = panel.Intersect(hull);
            covered += part.Width * part.Height;
        }

        return MathF.Min(1, covered / (hull.Width * hull.Height));
    }

    bool AnyNumberOverBar(Camera camera)
    {
        bars.Clear();
        if (Lifebars.instance is { } all)
        {
            foreach (var bar in all.Entity.FindAllInChildren<EnemyLifebar>())
            {
                var shown = bar.lifebar.ActiveInHierarchy && Ui.IsVisible(bar.lifebar) && Ui.Opacity(bar.lifebar) >= Seen;
                if (shown) bars.Add(Ui.ScreenRect(bar.lifebar));
            }
        }

        if (bars.Count == 0) return false;

        foreach (var number in World.FindAll<FloatingText>())
        {
            var words = number.textMesh;
            if (!words.Entity.ActiveInHierarchy || !words.Enabled || words.Value.Length == 0) continue;

            var rect = words.ScreenRect(camera);
            if (!rect.IsEmpty && bars.Any(bar => bar.Overlaps(rect))) return true;
        }

        return false;
    }

    /// <summary>The name of a panel whose figures are drawn across the middle of the tank's box plainly enough to sit on it, or null.</summary>
    string? FiguresOn(Rect hull)
    {
        foreach (var (name, panel) in allPanelEntities)
        {
            if (!Ui.ScreenRect(panel).Contains(hull.Center)) continue;

            if (Ui.OpacityAt(panel, hull.Center) >= FiguresSeen) return name;
        }

        return null;
    }

    /// <summary>The words that pop up and can be read now, where the screen shows them.</summary>
    void FindWords(Camera camera)
    {
        floating.Clear();
        foreach (var number in World.FindAll<FloatingText>())
        {
            var words = number.textMesh;
            if (!words.Entity.ActiveInHierarchy || !words.Enabled || words.Value.Length == 0 || words.Material.Color.A * words.Color.A < Seen) continue;

            var rect = words.ScreenRect(camera);
            if (!rect.IsEmpty) floating.Add((words.Value, rect));
        }
    }

    /// <summary>Two different words that lie on one another, or null. The same words again lie exactly on their copy on purpose.</summary>
    string? WordsOnWords()
    {
        for (int i = 0; i < floating.Count; i++)
        {
            for (int j = i + 1; j < floating.Count; j++)
            {
                if (floating[i].Words != floating[j].Words && floating[i].Rect.Overlaps(floating[j].Rect))
                    return $"the words \"{floating[i].Words}\" on \"{floating[j].Words}\"";
            }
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
