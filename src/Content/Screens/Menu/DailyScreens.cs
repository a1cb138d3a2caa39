/*
 * Builds the daily tasks twice, as a folding panel and as a dialog, and wires each to its own
 * component: DailyInterface for the panel, DailyInterfaceFloating for the window. Both make their
 * lines from a task's index, and that index ties a line to its reward and its entries in the
 * component's arrays. PanelLine and WindowLine only lay out and expose their parts, except that a
 * WindowLine also writes its own progress text from DailyController. The panel has one more line,
 * for the streak, which is claimed through ClaimTotal instead of GetReward.
 */
namespace Sentrix.Content;

/// <summary>The two views of today's tasks: the home screen's panel and the window.</summary>
static class DailyScreens
{
    /// <summary>
    /// Indexes run from 0 to 2 and are used directly on DailyController's arrays, so those need at
    /// least this many entries.
    /// </summary>
    const int Tasks = 3;
    const float RevealShine = 120;
    const float PanelWidth = 288;
    const float WindowWidth = 640;
    /// <summary>
    /// Serves both the claim button and the row that holds it, so the button fits its row exactly.
    /// </summary>
    const float ClaimHeight = 28;
    const float ClaimWidth = 72;
    const float ProgressHeight = 12;
    const float StrikeHeight = 2;
    const float PlaceDisc = 44;
    const float LineHeight = 68;

    /// <summary>A panel that folds up to its heading, from which the tasks' window also opens.</summary>
    public static Entity Panel(out DailyInterface panel, Action openWindow)
    {
        // ToArray keeps one set of lines: the layout, the component's arrays and the click
        // handlers must all refer to the same objects.
        var lines = Enumerable.Range(0, Tasks).Select(task => new PanelLine($"Task{task}", Icons.Silver, Theme.Blue)).ToArray();
        var streak = new PanelLine("Streak", Icons.Key, Theme.Amber, "daily_streak");
        var goldKey = Icon(Icons.GoldKey, IconSize.Small);
        // The prize has a parent here because the PanelLine constructor has already placed it in a
        // row. The gold key joins that row at its end, and the index set below moves it to the
        // front, before the plain key.
        streak.Prize.Parent!.With(goldKey);
        goldKey.SiblingIndex = 0;

        // The claimed keys show over the streak's line for a moment, as the rule says.
        var reveal = Row(
                Stack(
                    Shine(RevealShine),
                    Icon(Icons.Key, IconSize.Big).Out(out var revealedKey),
                    Icon(Icons.GoldKey, IconSize.Big).Out(out var revealedGoldKey)),
                Number(out var revealedAmount, TextSize.Count).Outlined().Tinted(Theme.Amber))
            .Named("KeyReveal").Gap(Spacing.Unit).Anchored(Anchor.Center).ClickThrough().Appears().Inactive();
        streak.Root.With(reveal);

        // The streak's line is inside the body, so folding the panel hides it along with the tasks
        // and only the heading remains.
        var body = Column([.. lines.Select(line => line.Root), Divider(), streak.Root]).Named("Tasks");
        var heading = Row(
                Stack(Icon(Icons.Tasks, IconSize.Medium)).Badged(Alert().Out(out var alert)),
                Column(Heading("daily_title").FontSize(TextSize.Label), Caption(out var time).FontSize(TextSize.Smallest))
                    .Gap(Spacing.None).Left().Grow(),
                Button.Icon(Symbols.Menu, out var window, Theme.SmallButtonHeight).Named("TasksWindow").Silent().OnClick(openWindow),
                Icon(Symbols.Down, IconSize.Mark).Tinted(Theme.Dim))
            .Named("Toggle").Gap(Spacing.UnitAndHalf).Clickable(out var toggle);
        // The component gets each bar twice: as a Slider to set its value, and as the entity it
        // sits on. The streak's parts go to separate total fields, not to the end of the task
        // arrays, so an array index is always a task index.
        panel = new DailyInterface
        {
            timeDisplay = time,
            taskDesc = [.. lines.Select(line => line.Description)],
            taskReward = [.. lines.Select(line => line.Reward)],
            claimBtn = [.. lines.Select(line => line.Claim)],
            taskProgress = [.. lines.Select(line => line.Progress)],
            slider = [.. lines.Select(line => line.Progress.Entity)],
            taskCompleted = [.. lines.Select(line => line.Done)],
            coin = [.. lines.Select(line => line.Prize)],
            hideableElements = [body],
            oneLineDesription = true,
            totalReward = streak.Reward,
            totalClaimBtn = streak.Claim,
            toralTaskProgress = streak.Progress,
            totalSlider = streak.Progress.Entity,
            totalTasksCompleted = streak.Done,
            key1 = streak.Prize,
            key2 = goldKey,
            claimAlert = alert,
            keyReveal = reveal,
            keyRevealKey1 = revealedKey,
            keyRevealKey2 = revealedGoldKey,
            keyRevealAmount = revealedAmount,
        };
        // The lambdas below cannot capture the out parameter itself, so they use this local.
        var rule = panel;
        // A foreach makes new variables on each pass, so every button keeps its own index: the
        // third one calls GetReward(2).
        foreach (var (task, line) in lines.Index()) line.Claim.OnClick(() => rule.GetReward(task));
        // A method group is bound at once and captures no variable, so the out parameter can be
        // used directly here.
        streak.Claim.OnClick(panel.ClaimTotal);
        toggle.Clicked += panel.ToggleTasks;
        // Named through Surfaces because a plain Panel would mean this class's own method.
        return Surfaces.Panel(heading, body).Named("DailyPanel").Pad(Spacing.UnitAndHalf).MinWidth(PanelWidth).With(panel);
    }

    /// <summary>
    /// Returned inactive, so the caller has to open it. It has no bars; the lines show progress as
    /// text.
    /// </summary>
    public static Entity TaskWindow(out DailyInterfaceFloating window)
    {
        var lines = Enumerable.Range(0, Tasks).Select(task => new WindowLine(task)).ToArray();
        var dialog = Dialog(Title("daily_title"), out var close,
            Column([.. lines.Select(line => line.Root)]).Width(WindowWidth),
            Row(Icon(Icons.Clock, IconSize.Small), Caption("daily_new_in"), Number(out var time, TextSize.Label)));
        window = new DailyInterfaceFloating
        {
            timeDisplay = time,
            taskDesc = [.. lines.Select(line => line.Description)],
            taskReward = [.. lines.Select(line => line.Reward)],
            claimBtn = [.. lines.Select(line => line.Claim)],
            coin = [.. lines.Select(line => line.Coin)],
            taskNum = [.. lines.Select(line => line.Place)],
            taskDoneTick = [.. lines.Select(line => line.Tick)],
            taskDoneLine = [.. lines.Select(line => line.Strike)],
            oneLineDesription = true,
        };
        var rule = window;
        foreach (var (task, line) in lines.Index()) line.Claim.OnClick(() => rule.GetReward(task));
        // Closes by going back in the menu rather than hiding the dialog itself. The menu is
        // looked up at the click, so it need not exist while the window is built.
        close.Clicked += () => MenuController.instance.Back();
        return dialog.Named("DailyWindow").With(window).Inactive();
    }

    /// <summary>
    /// Shared by both kinds of line; PanelLine then makes its copy smaller.
    /// </summary>
    static Entity ClaimButton() => Button.Gain("daily_claim", out _).Named("Claim").Small().Silent();

    /// <summary>A task over its bar, with its prize beside it.</summary>
    sealed class PanelLine
    {
        public readonly Entity Root;
        public readonly Text Description;
        public readonly Text Reward;
        public readonly Slider Progress;
        public readonly Entity Prize;
        /// <summary>
        /// Field initializers run before the constructor's body, so this button and the tick exist
        /// by the time Root is laid out.
        /// </summary>
        public readonly Entity Claim = ClaimButton().Height(ClaimHeight).FontSize(TextSize.Smallest).MinWidth(ClaimWidth);
        public readonly Entity Done = Icon(Icons.Tick, IconSize.Small);

        /// <summary>
        /// The task lines pass no words, as their Description is given to DailyInterface to fill.
        /// The streak's line passes its own fixed words, and its Description is not handed over.
        /// </summary>
        public PanelLine(string name, Sprite prize, Color color, Words? words = null)
        {
            // Must come before Root, which places it beside the reward.
            Prize = Icon(prize, IconSize.Small);
            Root = Column(
                    // A long task takes a second line rather than run into its prize.
                    Row(Label(words ?? Verbatim("")).FontSize(TextSize.Caption).Bold().Left().Wrapping().Grow().Handle(out Description),
                        Row(Prize, Number(out Reward, TextSize.Small), Done).Gap(Spacing.HalfUnit)),
                    // The bar's row keeps its room once the task is paid, so that the lines below stay under the pointer.
                    Row(Bar(out Progress, color, ProgressHeight).Grow(), Claim).Justified(Align.End).Height(ClaimHeight))
                .Named(name).Gap(Spacing.QuarterUnit);
        }
    }

    /// <summary>A numbered task that is ticked when done and struck through when paid.</summary>
    sealed class WindowLine
    {
        public readonly Entity Root;
        public readonly Text Description;
        public readonly Text Reward;
        public readonly Entity Place;
        public readonly Entity Tick = Icon(Icons.Tick, IconSize.Medium);
        public readonly Entity Coin = Icon(Icons.Silver);
        public readonly Entity Claim = ClaimButton();
        public readonly Entity Strike = Plate(null, Theme.Dim).Named("Strike").Fill().Height(StrikeHeight);

        public WindowLine(int task)
        {
            // People count from one, so task 0 is shown as 1.
            Place = Number(Verbatim($"{task + 1}"));
            var words = Label(out Description).FontSize(TextSize.Heading);
            // Both anchors lie at half the height and span the full width, which makes the strike
            // a thin line through the middle of the words instead of a plate over them.
            Strike.Rect.AnchorMin = new Vector2(0, 0.5f);
            Strike.Rect.AnchorMax = new Vector2(1, 0.5f);
            var progress = Caption(out var count).Named("Progress").Tinted(Theme.Dim);
            // Progress is hidden as soon as the target is reached, since only a smaller value
            // passes the test. Its text depends on a hash of progress and target, so a new day's
            // target renews it even if the progress is the same.
            Root = ListRow(Stack(Plate(Skins.Disc, Theme.Navy).Size(PlaceDisc), Place, Tick), words.With(Strike), Space(), progress,
                    Row(Coin, Number(out Reward)).Gap(Spacing.ThreeQuarterUnit), Claim)
                .Named($"Task{task}").Height(LineHeight)
                .With(new ShownWhile(progress, () => ReachedSoFar(task) < DailyController.dailyTaskValue[task]))
                .Redrawn(() => HashCode.Combine(ReachedSoFar(task), DailyController.dailyTaskValue[task]), () => count.Value = SoFar(task));
        }

        /// <summary>How far an unfinished task has come, in its own unit: minutes for time in battle, a count for the rest.</summary>
        static string SoFar(int task)
        {
            var (done, target) = (ReachedSoFar(task), DailyController.dailyTaskValue[task]);
            // The casts drop fractions, so 2.9 of 5 reads "2 / 5" and a count is not shown before
            // it is complete.
            if (DailyController.dailyType[task] != DataDaily.DailyType.time) return $"{(int)done} / {(int)target}";

            const int Minute = 60;
            // Time is kept in seconds. The cast binds before the division, so whole minutes are
            // rounded down: 150 of 600 reads "2 / 10 min", and 59 seconds still reads 0.
            return $"{(int)done / Minute} / {(int)target / Minute} min";
        }

        static float ReachedSoFar(int task) => DailyController.dailyCurrentValue[task];
    }
}
