/*
 * Builds the dialog that describes the chosen stage before battle, and the lesson's hint that can
 * lie over it. MissionInfo receives the texts and marks of the objective rows and fills them,
 * while the code here draws what depends only on the stage or the tank: the objective icons, the
 * checkpoint button, the island, the enemies and the player's own strength. Those parts follow
 * Global.currentStage through Redrawn. While the hint is up, ShadesAllBut and LiesOver keep it
 * aligned with the main objective's row.
 */
using static Sentrix.Content.MenuParts;

namespace Sentrix.Content;

/// <summary>The briefing: where the stage is, who waits there, what it asks and what it pays.</summary>
static class BriefingScreen
{
    const float RowHeight = 64;
    const float ListWidth = 496;
    const int MostKindsShown = 5;
    const float TasksHeight = 280;
    const float WonStar = 34;
    const float NewObjectiveWidth = 280;
    const float NewObjectiveHeight = 44;
    const float PortraitSide = 60;
    const float PortraitHeight = 64;
    const float PortraitsApart = 5;
    const float IslandGlowWidth = 320;
    const float IslandGlowHeight = 190;
    const float IslandWidth = 248;
    const float IslandHeight = 196;
    const float TerrainWidth = 344;
    const float HintShade = 0.8f;
    const float ObjectiveHintWidth = 300;

    /// <summary>
    /// The widgets of one row, kept together so that Build can deal them out to the parallel arrays
    /// of MissionInfo.
    /// </summary>
    sealed record Objective(Entity Row, Image Kind, Text Task, Text Reward, Entity Won, Entity Coin, Entity Tick);

    public static Entity Build(MenuController menu)
    {
        // Row 0 is the main objective and rows 1 and 2 are the bonus ones, so DataStages.missions
        // must be at least 3. A further row would be built but not placed in the window.
        var rows = Enumerable.Range(0, DataStages.missions).Select(_ => ObjectiveRow()).ToArray();
        var tasks = Column(
                Caption("menu_main_objective").Left(), rows[0].Row,
                Column(Caption("menu_bonus_objectives").Left(), rows[1].Row, rows[2].Row).Out(out var bonus))
            .Gap(Spacing.UnitAndQuarter).Width(ListWidth).Anchored(Anchor.Top);
        var checkpoint = Button.Select("menu_from_checkpoint", out _).Named("Checkpoint").Height(Theme.TallButtonHeight).Silent()
            .OnClick(menu.LoadCheckpoint);
        var battle = Button.Primary("menu_battle", out _, Icons.Battle).Named("Battle").Large().Height(Theme.TallButtonHeight)
            .MinWidth(Theme.ButtonWidth)
            .FontSize(TextSize.Prominent)
            .Silent().OnClick(menu.LoadStage).With(TutorialHand(out var hand));

        var window = Window(Title(out var title), out var close,
            Row(
                Terrain(out var strength),
                Column(Stack(tasks).Height(TasksHeight), Space(), Row(checkpoint, battle.Grow()).Gap(Spacing.UnitAndHalf)).Width(ListWidth))
            .Gap(Spacing.ThreeUnits).Aligned(Align.Stretch));
        // Anchored to the bottom left because ShadesAllBut gives its offsets from that corner. The
        // count of four matches the four sides it covers.
        Entity[] shades = [.. Enumerable.Range(0, 4).Select(_ => Plate(null, Theme.Night.WithAlpha(HintShade)).Anchored(Anchor.BottomLeft))];
        var frame = Highlight(Theme.Amber).Anchored(Anchor.BottomLeft).With(ObjectiveHint());
        // A tap anywhere on the hint dismisses it through HideTutorial. The new words come after
        // the shades, so that they are not dimmed by them.
        var hint = Sheet("Hint", [.. shades, frame, NewObjective(out var hintText).With(new LiesOver(rows[0].Task.Entity))])
            .With(new ShadesAllBut(rows[0].Row, shades, frame))
            .Tappable(out var dismiss).Inactive();
        var dialog = Dialog(window).Inactive();
        // The arrays are all taken from rows in the same order, so one index means the same
        // objective in each of them.
        var briefing = new MissionInfo
        {
            groupObject = new CanvasGroup { Alpha = 0 },
            disableObject = true,
            disableGO = dialog,
            title = title,
            task = [.. rows.Select(row => row.Task)],
            rewardText = [.. rows.Select(row => row.Reward)],
            completed = [.. rows.Select(row => row.Won)],
            incomplited = [.. rows.Select(row => row.Row)],
            coin = [.. rows.Select(row => row.Coin)],
            tick = [.. rows.Select(row => row.Tick)],
            bonus = bonus,
            tasks = tasks,
            overallVal = strength,
            tutorial = hint,
            tutorialHand = hand,
            tutorialText = hintText,
        };
        close.Sound = null;
        close.Clicked += menu.Back;
        dismiss.Clicked += briefing.HideTutorial;
        // The menu reaches the briefing through this field.
        menu.missionInfo = briefing;
        // The negative inset stretches the hint 2000 beyond the window on each side, so that its
        // shade and its tap reach past the window's edges. It is added last to lie over the
        // window's content.
        window.With(hint.Fill(-2000));
        // The stage number is the key: when it changes, the checkpoint button is shown or hidden
        // by the saved flag of the new stage and each row gets its icon.
        dialog.Redrawn(() => Global.currentStage, () =>
        {
            checkpoint.Active = PrefsManager.prefsContainer.checkpoint[Global.currentStage];
            foreach (var (slot, row) in rows.Index()) Describe(row, slot);
        });
        return Sheet("Briefing", dialog).With(briefing.groupObject).With(briefing);
    }

    static Objective ObjectiveRow()
    {
        // The dim star is a socket that stays visible, and the won star lies over it. The won
        // star, the coin and the tick are handed out separately, so that MissionInfo can switch
        // each by itself.
        var row = ListRow(
                Stack(Icon(Symbols.Star, IconSize.Currency).Tinted(Theme.StarSocket), Icon(Icons.Star, WonStar).Out(out var won))
                    .Size(WonStar),
                Icon(out var kind, IconSize.Large),
                Label(out var task).Bold().Left().Wrapping().Grow(),
                Row(
                        Icon(Icons.Silver, IconSize.Inline).Out(out var coin),
                        Number(out var reward, TextSize.Heading),
                        Icon(Icons.Tick).Out(out var tick))
                    .Gap(Spacing.HalfUnit))
            .Named(nameof(Objective)).Height(RowHeight).Gap(Spacing.UnitAndQuarter);
        return new Objective(row, kind, task, reward, won, coin, tick);
    }

    /// <summary>
    /// Only the icon is set here. The words and the reward of the row are left to MissionInfo,
    /// which holds the same texts.
    /// </summary>
    static void Describe(Objective row, int slot) => row.Kind.Sprite = LoadingScreen.ObjectiveIcon(slot);

    /// <summary>The rule lays this text over the main objective's own, which the hint leaves lit with the rest of its row.</summary>
    static Entity NewObjective(out Text text) => Label(out text).Bold().Left().Size(NewObjectiveWidth, NewObjectiveHeight)
        .Anchored(Anchor.Center);

    /// <summary>Beside the framed row, over the stage's picture, or else beneath the row.</summary>
    static Entity ObjectiveHint() => HintBeside(
        Stack(Hint("menu_hint_objective", Anchor.Right, ObjectiveHintWidth).Anchored(Anchor.Right, 24, 0)).Anchored(Anchor.Left),
        Stack(Hint("menu_hint_objective", Anchor.Top).Anchored(Anchor.Top, 0, 28)).Anchored(Anchor.Bottom));

    /// <summary>
    /// Shades everything round the main objective's row, so that the whole row (its kind, its words and its reward) stands lit inside
    /// the frame, as the lesson's spotlight does round a control.
    /// </summary>
    sealed class ShadesAllBut(Entity row, Entity[] shades, Entity frame) : Component
    {
        /// <summary>
        /// In canvas units, hence the multiplication by Canvas.Scale before it is added to a
        /// rectangle on the screen.
        /// </summary>
        const float FrameOut = 4;

        /// <summary>
        /// Measured anew at each late update, so that the hole follows the row when the window
        /// moves or the scale changes.
        /// </summary>
        protected override void OnLateUpdate()
        {
            var sheet = Ui.ScreenRect(Entity);
            var hole = Ui.ScreenRect(row).Grown(FrameOut * Canvas.Scale);
            Place(frame, hole, sheet);
            // The left and right shades take the full height, and the other two only the hole's
            // width. For a sheet of 1000 by 600 and a hole from (300, 200) to (700, 300), they
            // cover x 0 to 300, x 700 to 1000, and between those y 0 to 200 and y 300 to 600. They
            // must not overlap, since two translucent layers would show as a darker patch.
            Place(shades[0], Rect.FromCorners(new Vector2(sheet.X, sheet.Y), new Vector2(hole.X, sheet.YMax)), sheet);
            Place(shades[1], Rect.FromCorners(new Vector2(hole.XMax, sheet.Y), new Vector2(sheet.XMax, sheet.YMax)), sheet);
            Place(shades[2], Rect.FromCorners(new Vector2(hole.X, sheet.Y), new Vector2(hole.XMax, hole.Y)), sheet);
            Place(shades[3], Rect.FromCorners(new Vector2(hole.X, hole.YMax), new Vector2(hole.XMax, sheet.YMax)), sheet);
        }

        /// <summary>
        /// Turns a screen rectangle into canvas units relative to the sheet's corner. At scale 2, a
        /// rectangle 600 wide at x 400 on a sheet that starts at x 100 becomes 300 wide at offset
        /// 150.
        /// </summary>
        static void Place(Entity widget, Rect onScreen, Rect sheet) =>
            widget.Size(onScreen.Width / Canvas.Scale, onScreen.Height / Canvas.Scale)
                .Anchored(Anchor.BottomLeft, (onScreen.X - sheet.X) / Canvas.Scale, (onScreen.Y - sheet.Y) / Canvas.Scale);
    }

    /// <summary>
    /// Keeps the lifted words of the new objective the size of the objective's own line and on it, so that the two are one line of
    /// words and not two, however the line was laid out when the rule lifted them.
    /// </summary>
    sealed class LiesOver(Entity below) : Component
    {
        protected override void OnLateUpdate()
        {
            // The size is written only when it differs from the line below, while the position is
            // copied at each late update.
            var size = below.Rect.LocalRect.Size;
            if (Entity.Rect.LocalRect.Size != size) Entity.Size(size.X, size.Y);
            Entity.Position = below.Position;
        }
    }

    /// <summary>
    /// The strength asked for goes out to be filled by MissionInfo. The player's own is filled
    /// here.
    /// </summary>
    static Entity Terrain(out Text required)
    {
        // The portraits are built once and reused for each stage. The picture must stay child 0
        // and the number child 1, because the redraw finds them by index.
        var portraits = Enumerable.Range(0, MostKindsShown).Select(place => Stack(
                Picture(out _, PortraitSide, PortraitSide).Anchored(Anchor.Top, 0, -2),
                Number(Verbatim(""), TextSize.Smallest).Outlined().Anchored(Anchor.BottomRight, 5, 2))
            .Backed(Skins.Card).Size(PortraitSide, PortraitHeight)).ToArray();
        var panel = Well(
                Stack(Plate(Skins.Glow, Theme.Blue.WithAlpha(0.35f)).Size(IslandGlowWidth, IslandGlowHeight),
                    Picture(out var island, IslandWidth, IslandHeight)),
                Caption("menu_enemies").Left(),
                Row(portraits).Gap(PortraitsApart).Justified(Align.Start).Height(PortraitHeight),
                Row(Caption("menu_strength_asked").Left().Grow(), Amount(Icons.Power, out required, TextSize.Label).Gap(Spacing.None)),
                Row(Caption("menu_strength_own").Left().Grow(), Amount(Icons.Power, out var own, TextSize.Label).Gap(Spacing.None)))
            .Gap(Spacing.HalfUnit).Width(TerrainWidth);
        // The hash joins both inputs into one key, so a change of stage or of the tank's strength
        // redraws the panel.
        return panel.Redrawn(() => HashCode.Combine(Global.currentStage, Strength.OfCurrentTank), () =>
        {
            island.Texture = StageIslands.Of(Global.currentStage);
            own.Value = Strength.OfCurrentTank.ToString();
            var enemies = StageEnemies.Of(DataStages.stage[Global.currentStage]);
            foreach (var (index, portrait) in portraits.Index())
            {
                // With three kinds of enemy the last two portraits are hidden. With seven only the
                // first five kinds appear.
                portrait.Active = index < enemies.Count;
                // Leaving here keeps the lines below from reading past the end of enemies.
                if (!portrait.Active) continue;

                portrait.Children[0].Get<Image>().Texture = Portraits.Enemy(enemies[index].Key);
                // A count of 4 reads ×4. A count of zero or less shows the portrait without a
                // number.
                portrait.Children[1].Get<Text>().Value = enemies[index].Value > 0 ? $"×{enemies[index].Value}" : "";
            }
        });
    }
}
