namespace Sentrix.Content;

/// <summary>Words that the HUD lays over the battle: the opening captions, the closing banners, and online announcements.</summary>
static class HudNotices
{
    const float VictoryShine = 420;
    const float Emblem = 108;

    /// <summary>The verdict's band reaches far beyond its word, to fade out at both ends.</summary>
    const float VerdictBandSides = 280;
    const float RuleHeight = 3;

    /// <summary>The words stand high and the button low, so that the revived tank shows between them.</summary>
    const float ContinueDrop = 240;

    /// <summary>
    /// The captions and the start's banner stand below the clock; where a tank stands there, just under the clock, as over the tank
    /// that the camera starts close to, lower, or else low on the screen, the captions above the objectives that come with them. The
    /// player's tank holds the middle.
    /// </summary>
    const float CaptionsDrop = 128;
    const float CaptionsHigh = 76;
    const float CaptionsLow = 220;
    const float CaptionsAboveObjectives = 250;

    /// <summary>Above the magazine and the sticks.</summary>
    const float GoLow = 150;

    /// <summary>The overcharge stands just below the clock, or just above the magazine, or a step further in from either.</summary>
    const float OverchargeDrop = 84;
    const float OverchargeLow = 108;
    const float NoticeStep = 64;

    /// <summary>The stage's name and the call to get ready, on a band that goes when the driver hides them.</summary>
    public static Entity Captions(Gameplay driver)
    {
        var band = Banner(
                Headline(out driver.levelText),
                Heading("hud_get_ready").Tinted(Theme.Amber).FontSize(TextSize.Large).Handle(out driver.startText))
            .Named("Captions").Gap(Spacing.None).Anchored(Anchor.Top, 0, CaptionsDrop)
            .With(new KeepsOffTanks(driver.gameplayCamera, (Anchor.Top, CaptionsDrop), (Anchor.Top, CaptionsHigh), (Anchor.Top, CaptionsLow),
                (Anchor.Bottom, CaptionsAboveObjectives)));
        var start = driver.startText;
        var opening = Sheet("Opening", band, Objectives().Anchored(Anchor.Bottom, 0, 88)).ClickThrough();

        // The training has a welcome of its own in the same place, and no level number.
        opening.Active = Global.multiplayer || Global.currentStage != Global.TutorialStage;
        return opening.With(new FadedUnless(opening.Add<CanvasGroup>(), () => start.Enabled));
    }

    /// <summary>The loading screen is gone before it can be read, so its objectives stay up while the camera rides out.</summary>
    static Entity Objectives() => Column(
        [
            .. from slot in Enumerable.Range(0, LoadingScreen.ObjectiveLines)
               let words = ObjectiveWords.Of(slot)
               where words != ""
               select Pill(
                       Icon(LoadingScreen.ObjectiveIcon(slot), IconSize.Inline), Label(Verbatim(words)).FontSize(TextSize.Heading).Bold())
                   .Justified(Align.Start).ClickThrough(),
        ]).Named("OpeningObjectives").Gap(Spacing.ThreeQuarterUnit).ClickThrough();

    public static Entity Victory() => Verdict("Victory", "hud_victory", Icons.Trophy, Theme.Amber, Shine(VictoryShine));

    public static Entity Defeat() => Verdict("Defeat", "hud_defeat", Icons.Skull, Theme.Red, null);

    public static Entity Go(Camera battleCamera) =>
        Banner(Headline("hud_go").FontSize(TextSize.Go).Tinted(Theme.Amber)).Named("Go").Anchored(Anchor.Top, 0, CaptionsDrop).Appears()
            .With(new KeepsOffTanks(battleCamera,
                (Anchor.Top, CaptionsDrop), (Anchor.Top, CaptionsHigh), (Anchor.Bottom, GoLow), (Anchor.Top, CaptionsLow), (Anchor.Bottom, GoLow + NoticeStep)))
            .Inactive();

    /// <summary>Under the clock, or else in one of the bands above and below the player's tank where it hides no other.</summary>
    public static Entity Overcharge(Camera battleCamera) =>
        Prompt(Icons.Power, "hud_overcharge").Named("Overcharge").Anchored(Anchor.Top, 0, OverchargeDrop).Pulsing()
            .With(new KeepsOffTanks(battleCamera, [.. OverchargePlaces]))
            .Inactive();

    static IEnumerable<(Anchor, float)> OverchargePlaces =>
    [
        (Anchor.Top, OverchargeDrop), (Anchor.Bottom, OverchargeLow), (Anchor.Top, OverchargeDrop + NoticeStep),
        (Anchor.Bottom, OverchargeLow + NoticeStep), (Anchor.Top, OverchargeDrop + 2 * NoticeStep),
        (Anchor.Bottom, OverchargeLow + 2 * NoticeStep),
    ];

    public static Entity Prompt(Sprite icon, Words words) =>
        Pill(Icon(icon, IconSize.Inline), Heading(words).FontSize(TextSize.Label).Tinted(Theme.Amber)).ClickThrough();

    /// <summary>Holds the battle after a revive, until the player is ready.</summary>
    public static Entity Continue(Action resume) => Sheet("ContinuePanel",
            Scrim(0.35f).Appears(Motion.Fade),
            Column(
                    Banner(Headline("hud_revived").Tinted(Theme.Green)),
                    Row(Button.Primary("hud_continue", out _, Symbols.Play).Named("Continue").Large().OnClick(resume)
                        .With(new ButtonKey { key = Key.Enter, padButton = Key.PadSouth })
                        .With(HudSticks.KeyHint("hud_key_enter"))))
                .Gap(ContinueDrop).Anchored(Anchor.Center).Appears())
        .Inactive();

    public static Entity Loader(string name) => Sheet(name, Scrim().Appears(Motion.Fade), Spinner(IconSize.Bigger).Anchored(Anchor.Center))
        .Inactive();

    static Entity Verdict(string name, Words words, Sprite emblem, Color color, Entity? shine)
    {
        var badge = Stack(shine, Icon(emblem, Emblem));
        var word = Headline(words).FontSize(TextSize.Notice).Tinted(color);
        var band = Column(Rule(color), Banner(word).Pad(VerdictBandSides, Spacing.Unit), Rule(color)).Gap(Spacing.None);
        var entrance = new AnimationClip("Enter")
            .Track(width => band.LocalScale = new Vector3(width, 1, 1), Ease.Out, (0, 0.05f), (0.25f, 1))
            .Scale(word, Ease.OutBack, (0, 0), (0.15f, 0), (0.5f, 1))
            .Scale(badge, Ease.OutBack, (0, 0), (0.3f, 0), (0.7f, 1));
        var body = Column(Row(badge), band).Named("Verdict").Anchored(Anchor.Top, 0, 28)
            .With(new ClipPlayer(entrance) { PlayOnEnable = true, UnscaledTime = true });

        // The rules keep the banner switched on beneath whatever follows it.
        var banner = Sheet(name, Scrim(0.25f).Appears(Motion.Fade), body).Inactive();
        return banner.With(new ShownWhile(body, () => !GameplayMenuController.instance.resultsPanel.Active));
    }

    static Entity Rule(Color color) => Plate(Skins.Band, color).Height(RuleHeight);
}
