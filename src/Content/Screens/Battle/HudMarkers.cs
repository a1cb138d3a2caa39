namespace Sentrix.Content;

/// <summary>What the HUD pins to things on the field: the bars over tanks, and the arrows at the edge of the screen.</summary>
static class HudMarkers
{
    const float BarWidth = 60;
    const int ArmorSegments = 3;
    const float FillHeight = 7;

    /// <summary>The track's rim around the fill.</summary>
    const float Rim = 2;
    const float TrackHeight = 11;

    /// <summary>How far above a tank's middle its bars stand.</summary>
    const float BarsRise = 52;
    const float TailWidth = 28;
    const float TailHeight = 16;
    const float DialSide = 38;

    /// <summary>How much wider than a dial the ring round the marked enemy's arrow is.</summary>
    const float TargetRing = 10;

    /// <summary>The bars over tanks, which keep clear of one another and of the player's own name, and fade over the player's tank.</summary>
    public static Entity TankBars(Camera battleCamera, Camera hudCamera, Text ownName) =>
        Sheet("Lifebars").With(new Lifebars { lifebar = TankBar, mainCamera = battleCamera, screenCam = hudCamera })
            .With(new BarsApart(ownName))
            .With(new BarsOverOwnTank());

    /// <summary>The arrows at the edge, which keep clear of the panels named and of the enemy counter at its largest.</summary>
    public static Entity Arrows(Camera battleCamera, Camera hudCamera, Entity counter, params Entity[] panels)
    {
        var indicator = new ObjectsIndicator
        {
            indicatorEnemyPrefab = () => Arrow("EnemyArrow", Icons.Enemy, Theme.Red, TargetMark()),
            indicatorSupplyPrefab = () => Arrow("SupplyArrow", Icons.ObjectiveCollect, Theme.Green),
            mainCamera = battleCamera,
            camera = hudCamera,
        };
        var layout = new ArrowLayout(indicator, panels, counter, Gameplay.EnemyCounterPulse, mark => Arrow("PickupArrow", mark.Icon, mark.Color));
        return Sheet("Arrows").With(indicator).With(layout);
    }

    /// <summary>The player's name over their own tank, in an online battle.</summary>
    public static Entity NameTag(Gameplay driver, out Text name)
    {
        var follower = new UIFollowGameObject { camera = driver.gameplayCamera, normalizedOffset = new Vector2(0, 0.09f) };
        return Stack(Number(out name, TextSize.Small).Outlined().Tinted(Theme.PaleBlue).Inactive()).Named("NameTag")
            .Anchored(Anchor.Center)
            .With(follower)
            .With(new SetUIFollowPlayer { uiFollowGameObject = follower, gameplay = driver });
    }

    static Entity TankBar()
    {
        var fill = Plate(Skins.Gloss, Theme.Red).Size(BarWidth, FillHeight).Anchored(Anchor.Left, Rim);
        var health = Plate(Skins.Track).Size(BarWidth + 2 * Rim, TrackHeight).With(fill);
        var armor = new Slider[ArmorSegments];
        var segments = Enumerable.Range(0, ArmorSegments)
            .Select(i => Bar(out armor[i], Theme.Blue, FillHeight).MinWidth(0).Grow().Inactive());
        var bar = Column(
                Number(out var name, TextSize.Smallest).Outlined(),
                Row([.. segments]).Gap(Spacing.Hairline).Even().Width(BarWidth + 2 * Rim),
                health)
            .Named("Bar").Gap(Spacing.Hairline).Anchored(Anchor.Bottom, 0, BarsRise).ClickThrough().With(new CanvasGroup());
        name.Tags = false;
        health.With(Icon(Icons.ObjectiveTarget, IconSize.Compact).Named("TargetBadge").Anchored(Anchor.Left, -IconSize.Compact - Spacing.HalfUnit)
            .Inactive().Out(out var badge));
        var follower = new EnemyLifebar { lifebar = bar, barScaler = fill, sliderArmor = armor, idTM = name };
        return Element("Lifebar").Sizeless().Anchored(Anchor.Center).With(bar).With(follower).With(new TargetBadge(follower, badge));
    }

    /// <summary>Its origin lies on the edge of the screen and its up points inwards, so all of it is built above the origin. Its badge
    /// counts the other targets that it stands for.</summary>
    static Entity Arrow(string name, Sprite icon, Color color, Entity? look = null) => Element(name).Sizeless().Anchored(Anchor.Center).With(
        Plate(Skins.Tail, color).Named("Tail").Size(TailWidth, TailHeight).Anchored(Anchor.Center, 0, 14),
        Stack(Plate(Skins.Dial).Size(DialSide), Plate(Skins.Ring, color).Size(DialSide), Icon(icon, IconSize.Compact).Named("Sign"), look,
                Badge(out _, color).Anchored(Anchor.TopRight, -10, -8).Inactive())
            .Named("Dial").Size(DialSide).Anchored(Anchor.Center, 0, 37).With(new Upright()))
        .With(new CanvasGroup());

    /// <summary>What sets the arrow of the enemy that must die first apart: an amber ring round its dial, and the objective's bull's eye.</summary>
    static Entity TargetMark() => Stack(
            Plate(Skins.Ring, Theme.Amber).Size(DialSide + TargetRing),
            Icon(Icons.ObjectiveTarget, IconSize.Small).Anchored(Anchor.TopLeft, -TargetRing, -TargetRing))
        .Named("TargetMark").Sizeless().Anchored(Anchor.Center).Inactive();
}
