/*
 * Puts the end-of-battle screen together and hands its parts to two components: ResultsAnim gets
 * the animators, and Results the texts, buttons and entities it fills or switches. Build makes the
 * ledger first, because the header shows the ledger's stars, then the panels and buttons, then the
 * sheet that holds them. Only after that come the steps that rearrange or dress the finished tree:
 * the ranking for an online battle, and the looks for winning and losing. The screen is returned
 * inactive. The smaller methods each build one widget and pass its changing parts out.
 */
namespace Sentrix.Content;

/// <summary>The screen that ends a battle: the verdict and its stars, the ledger, the statistics and the ways on.</summary>
static class ResultsScreen
{
    const float Margin = 24;
    const float Width = 1040;
    const float StatisticsWidth = 320;
    const float FigureHeight = 38;
    const float WinLight = 520;
    const float LoseLightWidth = 760;
    const float LoseLightHeight = 280;
    const float LevelGlow = 96;
    const float LevelBarHeight = 18;
    const float LevelBarWidth = 180;
    const float SilverPillWidth = 120;
    const float GoldPillWidth = 104;

    /// <summary>How long a recruit is kept waiting for the first level-up.</summary>
    const float LevelUpPatience = 7;

    /// <summary>
    /// Besides returning the screen, this sets hud.playerLevel to the level widget built here. The
    /// buttons call straight into hud and buttons, so both must exist before the screen is built.
    /// </summary>
    public static Entity Build(GameplayMenuController hud, GameButtonEvents buttons)
    {
        var ledger = new ResultsLedger();
        var lines = ledger.Objectives;
        var header = Header(lines, out var title, out var status, out var statusReveal);
        var statistics = Panel(
                Heading("summary_statistics").Left(),
                Figure(Icons.Enemy, "summary_stat_tanks", out var kills),
                Figure(Icons.Clock, "summary_stat_time", out var seconds),
                Figure(Icons.Ammo, "summary_stat_shots", out var shots),
                Figure(Icons.ObjectiveTarget, "summary_stat_accuracy", out var accuracy),
                Figure(Icons.Armor, "summary_stat_hits", out var hits),
                Space(),
                Blueprints(out var blueprintReveal))
            .Named("Statistics").Width(StatisticsWidth).Gap(Spacing.ThreeQuarterUnit);
        // The online figures start inactive in the same panel as the ledger. Results receives the
        // two as separate entities, so that it can show one or the other.
        var trophiesLoading = Spinner(IconSize.Inline);
        var online = Row(Icon(Icons.Trophy, IconSize.Large), Number(out var trophies, TextSize.Figure), trophiesLoading).Inactive();

        var video = VideoButton(out var videoButton, out var videoText, out var videoTick, out var noVideo);
        var exit = Button.Plain("summary_exit", out _, Symbols.Home).Named("Exit").Silent().OnClick(buttons.ExitButtonEvent);
        var restart = Button.Plain("summary_restart", out _, Symbols.Restart).Named("Restart").Silent().OnClick(hud.Restart);
        var checkpoint = Button.Select("summary_checkpoint", out _).Named("Checkpoint").Silent().OnClick(buttons.CheckpointButtnEvent);
        var newMatch = Keyed(Main(Button.Primary("summary_new_match", out _))).Named("NewMatch").OnClick(buttons.MultiRestartButtonEvent);
        var next = Keyed(Main(Button.Primary("summary_continue", out _, Symbols.Star))).Named("Continue").OnClick(buttons.NextLevelButtonEvent);
        // A twin of the Continue button that cannot be pressed, for when there is no next stage.
        // Results gets both and decides which one shows.
        var noNext = Main(Button.Plain("summary_continue", out var unusable, Symbols.Star)).Named("NoContinue");
        unusable.Interactable = false;
        // This also switches noNext off, so it starts hidden without an Inactive of its own.
        Promote(restart, whileShown: noNext);
        // The hand is added behind the existing children. Results takes the first child of next
        // and of noNext as the star, so the symbol has to stay first in both buttons.
        next.With(Hand().Size(0).PinnedAt(0.9f, 0.18f).Inactive().Out(out var hand));

        // While a lesson leads on, the way out is not offered rather than offered and locked.
        var exitLock = Element("ExitLock").Inactive();

        // The order of the children is the order of the layers: the scrim lies under everything,
        // and AwaitLevelUp comes after the columns so that its blocker covers them. ExitLock draws
        // nothing; it is a switch that Results holds as tutorialBackground, and while it is active
        // the exit button is hidden.
        var screen = Sheet("Results",
            Scrim(0.88f).Appears(Motion.Fade),
            Column(
                    header,
                    Row(Panel(ledger.Root.Grow(), online).Grow().Out(out var earnings), statistics)
                        .Gap(Spacing.TwoUnits).Aligned(Align.Stretch).Appears(Motion.Rise),
                    Row(exit, restart, checkpoint, Space(), video, next, noNext, newMatch).Gap(Spacing.UnitAndHalf).Appears(Motion.Rise))
                .Width(Width).Gap(Spacing.TwoUnits).Anchored(Anchor.Center, 0, -4),
            Row(Level(out hud.playerLevel, out var levelPulse).Tappable(out _).Silent().OnClick(hud.ShowLevelUp),
                    Vip(out var vipTime).Out(out var vip))
                .Gap(Spacing.TwoUnits).Anchored(Anchor.TopLeft, Margin, 16),
            Wallet(out var silver, out var gold, out var walletFlash).Anchored(Anchor.TopRight, Margin, 20),
            AwaitLevelUp().Out(out var awaitLevelUp), exitLock)
            .With(new ShownWhile(exit, () => !exitLock.Active));

        // Has to follow the building of the screen, since it works on the parent that the earnings
        // panel has only now been given.
        if (Global.multiplayer) ShowRankingInstead(earnings, statistics, video);

        // WinLook also needs the screen, because its confetti falls over the whole of it and not
        // just over the header.
        var (winLook, loseLook) = (WinLook(header, screen, status), LoseLook(header, status));
        // The arrays from the ledger's lines share one index per objective, so task[1],
        // taskReward[1], objectiveXP[1] and the second objectiveAnim all belong to the same line.
        // The names do not always match the sources: rewardHalf is the silver before doubling and
        // rewardSum the silver after it, while statShotsTaken is the figure for hits.
        var results = new Results
        {
            resultAnim = screen.Add(new ResultsAnim
            {
                missionStatus = statusReveal,
                objectiveAnim = [.. lines.Select(line => line.Verdict)],
                expAnim = [.. lines.Select(line => line.XpReveal)],
                tanksDestroyesAnim = ledger.Kills.Verdict,
                expTanks = ledger.Kills.XpReveal,
                videoDoble = ledger.SilverDoubling,
                expDouble = ledger.XpDoubling,
                levelUpAnim = levelPulse,
                blueprints = blueprintReveal,
            }),
            title = title,
            status = status,
            winLook = winLook,
            loseLook = loseLook,
            objectivesObj = ledger.Root,
            objectivesMPObj = online,
            objectives = [.. lines.Select(line => line.Root)],
            task = [.. lines.Select(line => line.Task)],
            taskReward = [.. lines.Select(line => line.Silver)],
            objectiveXP = [.. lines.Select(line => line.Xp)],
            destroyedTanks = ledger.Kills.Task,
            destroyedTanksReward = ledger.Kills.Silver,
            tanksXp = ledger.Kills.Xp,
            rewardHalf = ledger.SilverSoFar,
            rewardXpHalfText = ledger.XpSoFar,
            rewardSum = ledger.SilverDoubled,
            boost = ledger.Boost,
            boostShare = ledger.BoostShare,
            rewardXpText = ledger.XpDoubled,
            trophies = trophies,
            trophiesLoading = trophiesLoading,
            statShotsMade = shots,
            statShotsTaken = hits,
            statTime = seconds,
            statShotsAccuracy = accuracy,
            statTanksDestroyed = kills,
            cash = silver,
            premium = gold,
            shopAnim = walletFlash,
            vipBtn = vip,
            vipTime = vipTime,
            videoBtn = videoButton,
            videoText = videoText,
            videoTick = videoTick,
            noVideoBlend = noVideo,
            buttonNext = next,
            buttonNextGrey = noNext,
            star = next.Children[0],
            starGrey = noNext.Children[0],
            buttonRestart = restart,
            buttonNewMatch = newMatch,
            buttonCheckpoint = checkpoint,
            exitBtn = exit,
            tutorialBackground = exitLock,
            tutorialLevelUp = awaitLevelUp,
            tutorialHand = hand,
        };
        // The button and the cover over it lead to the same method, so ShowVideo is also called
        // when there is no video to show, and has to deal with that case.
        videoButton.Clicked += results.ShowVideo;
        noVideo.OnClick(results.ShowVideo);
        return screen.With(results).Inactive();
    }

    /// <summary>An online battle earns nothing: the ranking takes the ledger's place, beside the player's own figures.</summary>
    static void ShowRankingInstead(Entity earnings, Entity statistics, Entity video)
    {
        // The ledger and the video button are moved into an inactive sheet, not thrown away,
        // because Build still hands their parts to Results. Writing to them then works as in any
        // battle, but shows nothing.
        var body = earnings.Parent!;
        body.With(Panel(OnlineWidgets.Ranking()).Grow(), Sheet("Unused", earnings, video).Inactive());
        // Puts the statistics back on the right. Moving the earnings out leaves statistics,
        // ranking, Unused; taking the last index, 2, makes it ranking, Unused, statistics.
        statistics.SiblingIndex = body.Children.Count - 1;
    }

    /// <summary>
    /// The look and keys of a main action. Continue, its disabled twin and New match all answer to
    /// Enter and the pad's south button, so no more than one of them should be shown at a time.
    /// </summary>
    static Entity Main(Entity button) =>
        button.Height(Theme.TallButtonHeight).MinWidth(Theme.WideButtonWidth).FontSize(TextSize.Large).Silent()
            .With(new ButtonKey { key = Key.Enter, padButton = Key.PadSouth });

    static Entity Keyed(Entity button) => button.With(HudSticks.KeyHint("hud_key_enter"));

    /// <summary>With no way forward, trying again is the main action.</summary>
    static void Promote(Entity button, Entity whileShown)
    {
        // The clip is only a way to run code on activation: when whileShown is enabled, it gives
        // the button the primary skin. Nothing here gives the old skin back.
        var promotion = new AnimationClip("Promote").Drive(_ => button.Backed(Skins.Primary));
        whileShown.Inactive().With(new ClipPlayer(promotion) { PlayOnEnable = true });
    }

    static Entity Header(ResultsLedger.Line[] lines, out Text title, out Text status, out Animator reveal)
    {
        var word = Headline(out status).FontSize(TextSize.Verdict);
        // "waiting" holds the verdict at no size until "WinLose" pops it up. The word's colour is
        // not set here; it comes from the look that is switched on.
        reveal = word.Add(new Animator(
            new AnimationClip("waiting").Scale(word, (0, 0)),
            new AnimationClip("WinLose").Scale(word, Ease.OutBack, (0, 0.2f), (0.35f, 1))));
        var stars = Row([.. lines.Select(line => line.Star)]).Named("Stars").Gap(Spacing.UnitAndHalf);
        return Column(Heading(out title).Tinted(Theme.Dim), word, stars).Named("Header").Gap(Spacing.None);
    }

    static Entity WinLook(Entity header, Entity screen, Text status)
    {
        // The paper stays inactive until the win look's clip shows it, which starts its own clip.
        // The half second of delay lets the verdict pop up first.
        var confetti = Confetti.Burst(delay: 0.5f).Inactive();
        screen.With(confetti);
        var dressing = new AnimationClip("Win").Show(confetti, (0, true)).Tint(color => status.Color = color, (0, Theme.Amber));
        return Look(header, Shine(WinLight, Theme.Blue), dressing);
    }

    static Entity LoseLook(Entity header, Text status) => Look(
        header,
        Plate(Skins.Glow, Theme.Red.WithAlpha(0.35f)).Size(LoseLightWidth, LoseLightHeight),
        new AnimationClip("Lose").Tint(color => status.Color = color, (0, Theme.Red)));

    /// <summary>A light behind the verdict, which dresses the rest of the screen when it is switched on.</summary>
    static Entity Look(Entity header, Entity light, AnimationClip dressing)
    {
        // The entity takes its clip's name, "Win" or "Lose". It starts inactive, and activating it
        // is all that a caller needs to do: the clip plays by itself and also colours the verdict.
        var look = Stack(light).Named(dressing.Name).Anchored(Anchor.Center).Inactive();
        // The light stays at no size for half a second and then opens until 1 second, so it
        // follows the verdict's pop of 0.35 seconds.
        dressing.Scale(light, Ease.Out, (0, 0), (0.5f, 0), (1, 1));
        header.With(look.With(new ClipPlayer(dressing) { PlayOnEnable = true }));
        // Set after the look has been added, since adding puts it last, where the light would lie
        // over the verdict instead of behind it.
        look.SiblingIndex = 0;
        return look;
    }

    static Entity Figure(Sprite icon, Words name, out Text value) =>
        Row(Icon(icon, IconSize.Inline), Label(name).Tinted(Theme.Dim).Left().Grow(), Number(out value, TextSize.Heading)).Named(name.Name)
            .Height(FigureHeight);

    static Entity Blueprints(out Animator reveal)
    {
        // ToArray matters, because the row and ResultsBlueprints must share the same entities; a
        // query run twice would build a second set that is never seen.
        var finds = Icons.Blueprints.Select(Find).ToArray();
        var row = Row(finds).Named("Blueprints").Gap(Spacing.UnitAndQuarter);
        reveal = row.Add(new Animator(
            new AnimationClip("waiting").Scale(row, (0, 0)),
            new AnimationClip("show").Scale(row, Ease.OutBack, (0, 0), (0.35f, 1))));
        // The amounts are looked up in the finished entities, since Find discards the text it
        // makes. Both arrays follow the order of Icons.Blueprints, so an index means the same
        // blueprint in each.
        return row.With(new ResultsBlueprints { bleprint = finds, bpAmount = [.. finds.Select(find => find.FindInChildren<Text>()!)] })
            .With(new SkillsMechanicElement());
    }

    static Entity Find(Sprite icon) => Row(Icon(icon, IconSize.Medium), Number(out _, TextSize.Label)).Gap(Spacing.QuarterUnit);

    static Entity VideoButton(out Button button, out Text text, out Entity tick, out Entity unavailable)
    {
        // The cover takes the presses of the disabled button, so that the player is told why there is no video.
        unavailable = Sheet("NoVideo").Tappable(out _).Inactive();
        // The cover goes in as the last child so that it lies over the icon and the label and
        // catches the press. The tick is a badge that starts hidden, and Results receives it as
        // videoTick.
        return Button.Of(Skins.Video, out button, Icon(Symbols.Video, IconSize.Inline), ButtonText(out text), unavailable)
            .Named("Double").Height(Theme.TallButtonHeight).Badged(Icon(Icons.Tick, IconSize.Standard).Inactive().Out(out tick))
                .CountingViews(AdsLimitCounter.AdType.DOUBLE).Appears();
    }

    static Entity Level(out PlayerLevel rule, out Animator gaining)
    {
        var glow = Plate(Skins.Glow, Theme.Amber).Size(LevelGlow).Anchored(Anchor.Center);
        var badge = Stack(glow, Icon(Icons.Level, IconSize.Badge), Number(out var level, TextSize.Heading).Outlined()).Size(IconSize.Badge);
        // Two animators, on two entities, so that they can run at the same time: PlayerLevel gets
        // the glow behind the badge, and the caller gets the pulse of the badge itself. Both
        // pulses loop, so each goes on until its animator is put back to "idle".
        var waiting = glow.Add(new Animator(
            new AnimationClip("idle").Scale(glow, (0, 0)),
            new AnimationClip("glow").Scale(glow, (0, 1), (0.5f, 1.4f), (1, 1)).Looping()));
        gaining = badge.Add(new Animator(
            new AnimationClip("idle").Scale(badge, (0, 1)),
            new AnimationClip("levelUp").Scale(badge, (0, 1), (0.09f, 1.18f), (0.18f, 1)).Looping()));
        var widget = Row(badge, Bar(out var bar, Theme.Blue, LevelBarHeight).Width(LevelBarWidth)).Named("Level");
        rule = widget.Add(new PlayerLevel { anim = waiting, playerLevel = level, slider = bar });
        return widget;
    }

    /// <summary>
    /// The share is fixed when the screen is built, and a bonus of 0.5 reads as +50%. Only the time
    /// below it is left for the caller to write.
    /// </summary>
    static Entity Vip(out Text time) => Row(
            Icon(Icons.Vip, IconSize.Medium),
            Column(
                    Number(Verbatim($"+{Results.VipBonus * 100}%"), TextSize.Small).Tinted(Theme.Amber),
                    Caption(out time).FontSize(TextSize.Smallest))
                .Gap(Spacing.None).Left())
        .Named("Vip").Gap(Spacing.HalfUnit);

    static Entity Wallet(out Text silver, out Text gold, out Animator flash)
    {
        var silverPill = Pill(Price(Currency.Silver, out silver)).MinWidth(SilverPillWidth);
        var goldPill = Pill(Price(Currency.Gold, out gold)).MinWidth(GoldPillWidth);
        // Each pulse starts only from "idle" and is left only when its bool turns false. With both
        // bools true just one pill swells, and the other has to wait until the first bool is
        // cleared. Whoever sets the bools must use these exact spellings.
        flash = new Animator(new AnimationClip("idle").Scale(silverPill, (0, 1)).Scale(goldPill, (0, 1)))
            .State(new AnimationClip("silver").Scale(silverPill, (0, 1), (0.15f, 1.25f), (0.5f, 1)))
            .State(new AnimationClip("gold").Scale(goldPill, (0, 1), (0.15f, 1.25f), (0.5f, 1)))
            .OnBool("cash_bool", true, to: "silver", from: "idle").OnBool("cash_bool", false, to: "idle", from: "silver")
            .OnBool("premim_bool", true, to: "gold", from: "idle").OnBool("premim_bool", false, to: "idle", from: "gold");
        return Row(silverPill, goldPill).Named("Wallet").Gap(Spacing.UnitAndHalf).With(flash);
    }

    /// <summary>Keeps a recruit here until the level-up. A lost battle may bring none, so it gives way after a while.</summary>
    static Entity AwaitLevelUp()
    {
        var guard = Blocker();
        // The guard is shown at the start and taken away after 7 seconds, so a level-up that never
        // comes cannot lock the player in. The wait begins when the sheet is activated, not when
        // the screen opens, and the sheet itself stays active after it.
        var patience = new AnimationClip("Wait").Show(guard, (0, true), (LevelUpPatience, false));
        return Sheet("AwaitLevelUp", guard).With(new ClipPlayer(patience) { PlayOnEnable = true }).Inactive();
    }
}
