namespace Sentrix.Content;

/// <summary>
/// Lets the field show through a gauge or a button of the HUD while an enemy tank, or something worth driving to, a pickup or the
/// cargo, lies beneath it, so that the player sees what is in view without a marker to tell of it. The panel comes back as soon as
/// the thing has moved on or been taken. Each panel gets a group of its own for this, so that it fades on top of whatever else fades it.
/// The navy plate behind the figures, and the dark faces of the buttons, fade much further than the figures and signs on them: the tank
/// beneath is seen in its own colours, not darkened, and the figures, outlined, still read beside it. Right over the tank the figures
/// themselves give way too, as if the tank stood in front of the panel, so that no number or sign is drawn across it.
/// </summary>
public sealed class SeeThroughPanels(Camera battleCamera, Entity[] panels) : Component
{
    /// <summary>Enough of the panel for its figures to read, little enough for the tank beneath to show as a tank.</summary>
    public const float SeeThrough = 0.4f;

    /// <summary>How much of its own alpha a plate or a button's face keeps while the panel lets a tank show through.</summary>
    public const float PlateSeeThrough = 0.2f;

    /// <summary>A little wider than a hull, so that the panel has cleared before the tank reaches it.</summary>
    const float HalfHull = 0.75f;

    /// <summary>How many times faster a panel clears than it comes back.</summary>
    const float ClearingPace = 2;

    /// <summary>Pixels round a tank within which a panel already starts to fade, so that it is clear by the time the tank is under it.</summary>
    const float Lead = 12;

    /// <summary>The hull with its turret and barrel.</summary>
    const float HullHeight = 1.1f;

    /// <summary>How much of what it draws a panel keeps right over a tank: a faint trace, so that the figures' place still shows.</summary>
    public const float OverTank = 0.25f;

    /// <summary>Pixels round a tank's box over which the figures come back.</summary>
    const float SpotEdge = 10;

    readonly CanvasGroup[] looks = [.. panels.Select(panel => panel.Add(new CanvasGroup()))];
    readonly Plates[] plates = [.. panels.Select(panel => new Plates(panel))];
    readonly SeeThroughSpots[] spots = [.. panels.Select(panel => panel.Add(new SeeThroughSpots { Kept = OverTank, Soft = SpotEdge }))];
    readonly List<Rect> hulls = [];

    /// <summary>The gauges and buttons of this battle's HUD, which the words that pop up keep off.</summary>
    public static List<Entity> InBattle => PerGame<List<Entity>>.Value;

    /// <summary>After the camera and the panels have moved.</summary>
    protected override int UpdateOrder => 103;

    /// <summary>The box that a tank, or a crate, standing on the ground at the point fills on the screen; empty when any of it is behind the camera.</summary>
    public static Rect Hull(Camera camera, Vector3 ground)
    {
        var low = new Vector2(float.MaxValue);
        var high = new Vector2(float.MinValue);
        for (int corner = 0; corner < 8; corner++)
        {
            var offset = new Vector3(
                (corner & 1) == 0 ? -HalfHull : HalfHull, (corner & 2) == 0 ? 0 : HullHeight, (corner & 4) == 0 ? -HalfHull : HalfHull);
            var seen = camera.WorldToScreen(ground + offset);
            if (seen.Z <= 0) return default;

            low = Vector2.Min(low, seen.AsVector2());
            high = Vector2.Max(high, seen.AsVector2());
        }

        return Rect.FromCorners(low, high);
    }

    protected override void OnWake() => InBattle.AddRange(panels);

    protected override void OnDestroy() => InBattle.RemoveAll(panels.Contains);

    protected override void OnLateUpdate()
    {
        FindTanks();
        var step = Time.UnscaledDelta / Theme.TransitionSeconds;
        for (int i = 0; i < panels.Length; i++)
        {
            // Clearing is quick, for a tank that drives under a panel; coming back takes the theme's time.
            var rect = Ui.ScreenRect(panels[i]).Grown(Lead);
            var over = panels[i].ActiveInHierarchy && OverATank(rect);
            MarkTanks(spots[i], rect);
            looks[i].Alpha = Maths.MoveTowards(looks[i].Alpha, over ? SeeThrough : 1, over ? step * ClearingPace : step);

            // The plates go as the figures do, and further: clear when the figures are at their faintest.
            var through = (1 - looks[i].Alpha) / (1 - SeeThrough);
            plates[i].Fade(1 - through * (1 - PlateSeeThrough));
        }
    }

    void FindTanks()
    {
        hulls.Clear();
        if (ObjectsIndicator.instance is not { initialized: true } indicator) return;

        for (int i = 0; i < indicator.enemy.Count; i++)
        {
            if (!indicator.enemyActive[i] || !indicator.enemy[i].IsAlive() || !indicator.enemy[i].ActiveInHierarchy) continue;

            var hull = Hull(battleCamera, indicator.enemy[i].Position);
            if (!hull.IsEmpty) hulls.Add(hull);
        }

        foreach (var mark in UnderPanelMark.OnField)
        {
            if (!mark.Waiting) continue;

            var box = Hull(battleCamera, mark.Entity.Position);
            if (!box.IsEmpty) hulls.Add(box);
        }
    }

    /// <summary>The tanks that lie on the panel, where its figures give way, as many as can be drawn.</summary>
    void MarkTanks(SeeThroughSpots marks, Rect panel)
    {
        marks.Spots.Clear();
        foreach (var hull in hulls)
        {
            if (hull.Overlaps(panel) && marks.Spots.Count < SeeThroughSpots.Most) marks.Spots.Add(hull);
        }
    }

    bool OverATank(Rect panel)
    {
        foreach (var hull in hulls)
        {
            if (hull.Overlaps(panel)) return true;
        }

        return false;
    }

    /// <summary>
    /// The dark plates and button faces of one panel, whose alpha is scaled on top of the panel's own fade. Each keeps the alpha that its
    /// widget gives it, taken afresh whenever something else has changed it.
    /// </summary>
    sealed class Plates(Entity panel)
    {
        static readonly Sprite[] darkSkins = [Skins.Panel, Skins.Pill, Skins.Track, Skins.Plain, Skins.Dial];

        readonly List<(Image Image, float Alpha, float Written)> images = [.. panel.FindAllInChildren<Image>(includeInactive: true)
            .Where(image => image.Sprite is { } skin && darkSkins.Contains(skin))
            .Select(image => (image, image.Alpha, image.Alpha))];

        float share = 1;

        public void Fade(float to)
        {
            if (to == share) return;

            share = to;
            for (int i = 0; i < images.Count; i++)
            {
                var (image, alpha, written) = images[i];
                if (image.Alpha != written) alpha = image.Alpha;

                image.Alpha = alpha * share;
                images[i] = (image, alpha, image.Alpha);
            }
        }
    }
}
