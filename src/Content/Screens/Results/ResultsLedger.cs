/*
 * Builds the list of objectives, the line for kills and the running totals, and exposes the texts
 * and animators that other code fills and plays. A Line owns both its row and its star, and one
 * Verdict animator moves the two together. Root holds the rows and the totals but not the stars,
 * which the screen's header places. Each total is a pair of figures in one spot, swapped by its
 * own animator when the reward is doubled.
 */
namespace Sentrix.Content;

/// <summary>The pieces of the results' ledger that the rules write into and animate.</summary>
sealed class ResultsLedger
{
    const float LineHeight = 50;
    const float XpWidth = 104;
    const float SilverWidth = 120;
    const float TotalHeight = 72;
    const float DoneMark = 34;

    /// <summary>A won star, and the glow and the socket that it sits in.</summary>
    const float StarSide = 64;
    /// <summary>
    /// Two star symbols on top of each other make the socket: the larger, dim one shows as a rim
    /// around the smaller, dark one.
    /// </summary>
    const float SocketRim = 60;
    const float Socket = 50;
    const float MarkDisc = 36;

    public ResultsLedger()
    {
        // One line for each mission slot, in slot order, so index i means the same objective in
        // every array taken from these lines. KindOf gives null in multiplayer or when the stage
        // is not in the loaded table, and the line is then built without an icon.
        Objectives = [.. Enumerable.Range(0, DataStages.missions).Select(slot => new Line($"Objective{slot}", Icons.Tick, KindOf(slot)))];
        Kills = new Line("Kills", Icons.Enemy);
        var xp = Total("TotalXp", Icons.Xp, XpColor, out XpSoFar, out XpDoubled, out XpDoubling);
        var silver = Total("TotalSilver", Icons.Silver, Theme.White, out SilverSoFar, out SilverDoubled, out SilverDoubling);
        Boost = Row(Icon(Icons.Vip, IconSize.Medium), Number(out BoostShare, TextSize.Heading).Tinted(Theme.Amber))
            .Named("Boost").Gap(Spacing.HalfUnit).Inactive();
        var heading = Row(Heading("summary_total").FontSize(TextSize.Large), Boost).Gap(Spacing.UnitAndHalf).Justified(Align.Start).Grow();
        var total = Row(heading, xp, silver)
            .Named("Total").Backed(Skins.Well).Gap(Spacing.ThreeAndHalfUnits).Pad(Spacing.TwoUnits, Spacing.None).Height(TotalHeight);
        // Space takes up the spare height, which keeps the total at the bottom however many
        // objectives there are.
        Root = Column([.. Objectives.Select(line => line.Root), Kills.Root, Space(), total]).Named("Ledger").Gap(Spacing.ThreeQuarterUnit);
    }

    public readonly Entity Root;
    public readonly Line[] Objectives;

    /// <summary>The share that VIP and the subscription add, beside the total that already counts it in.</summary>
    public readonly Entity Boost;
    public readonly Text BoostShare;
    public readonly Line Kills;
    public readonly Text XpSoFar;
    public readonly Text XpDoubled;
    public readonly Text SilverSoFar;
    public readonly Text SilverDoubled;
    public readonly Animator XpDoubling;
    public readonly Animator SilverDoubling;

    static Color XpColor => Theme.XpBlue;

    /// <summary>The icon of the objective in a slot of the battle's stage, which its line and its star both show.</summary>
    static Sprite? KindOf(int slot) =>
        !Global.multiplayer && DataStages.initialized && Global.currentStage < DataStages.stage.Length ? LoadingScreen.ObjectiveIcon(slot) : null;

    /// <summary>A running total, which gives way to a larger one when the reward is doubled.</summary>
    static Entity Total(string name, Sprite icon, Color color, out Text soFar, out Text doubled, out Animator animator)
    {
        // Both figures stand in the same row and one shows at a time, so the doubled one takes the
        // other's place. "double" swaps them at its start and swells the whole total to 1.35 at
        // 0.2 seconds, back to 1 at 0.6. The doubled text has to be written before it plays.
        var before = Number(out soFar, TextSize.Count).Tinted(color);
        var after = Number(out doubled, TextSize.Count).Tinted(Theme.Amber).Inactive();
        var total = Row(Icon(icon, IconSize.Emblem), before, after).Named(name);
        animator = total.Add(new Animator(
            new AnimationClip("single").Show(before, (0, true)).Show(after, (0, false)),
            new AnimationClip("double").Show(before, (0, false)).Show(after, (0, true)).Scale(total, (0, 1), (0.2f, 1.35f), (0.6f, 1))));
        return total;
    }

    /// <summary>A line of the ledger. It waits dimmed until it is judged; an objective's line also lights its star in the header.</summary>
    public sealed class Line
    {
        public readonly Entity Root;
        /// <summary>
        /// Not a child of Root: whoever builds the header has to place it. It stays inactive until
        /// the first pose of Verdict switches it on.
        /// </summary>
        public readonly Entity Star;
        public readonly Text Task;
        public readonly Text Xp;
        public readonly Text Silver;
        /// <summary>
        /// Its states are "waiting", "earlierDone", "undone" and "done". Each sets the star as well
        /// as the row, so the two cannot disagree.
        /// </summary>
        public readonly Animator Verdict;
        public readonly Animator XpReveal;

        readonly Entity success;
        readonly Entity failure;
        readonly Entity metBefore;
        readonly Entity pay;
        readonly Entity litStar;
        readonly Entity starBurst;
        readonly Image flash;
        readonly CanvasGroup fade;

        /// <summary>
        /// The marks, the pay and the star's parts must be made before Verdict, since its clips
        /// take these entities as they are built. Without a kind, the icon is left out of both the
        /// row and the star.
        /// </summary>
        public Line(string name, Sprite successMark, Sprite? kind = null)
        {
            success = Icon(successMark, DoneMark).Named("Done");
            failure = Icon(Icons.Cross, IconSize.Inline).Named("Failed");
            pay = Price(Currency.Silver, out Silver).Justified(Align.End).Width(SilverWidth);
            litStar = Icon(Icons.Star, IconSize.Bigger).Named("Lit");
            starBurst = Plate(Skins.Glow, Theme.Amber).Size(StarSide).Anchored(Anchor.Center);
            var socket = Stack(Icon(Symbols.Star, SocketRim).Tinted(Theme.Dim * 0.7f), Icon(Symbols.Star, Socket).Tinted(Theme.Navy));
            var star = Stack(starBurst, socket, litStar).Size(StarSide);
            Star = Column(star, kind is null ? null : Icon(kind, IconSize.Inline)).Named(name + "Star").Gap(Spacing.QuarterUnit).Inactive();
            metBefore = Caption("summary_objective_before").Named("MetBefore");

            var xp = Number(out Xp, TextSize.Label).Tinted(XpColor).Right().Width(XpWidth);
            // Works apart from Verdict, so the points can appear at a moment of their own. Scaling
            // to 0 hides the figure without switching it off, and "earlierDone" shows it at once
            // with no pop.
            XpReveal = xp.Add(new Animator(
                new AnimationClip("waiting").Scale(xp, (0, 0)),
                new AnimationClip("appear").Scale(xp, Ease.OutBack, (0, 0), (0.3f, 1)),
                new AnimationClip("earlierDone").Scale(xp, (0, 1))));

            Root = ListRow(
                    Plate(Skins.Rounded, Theme.Green).Fill().Handle(out flash),
                    Stack(Plate(Skins.Disc, Theme.Night.WithAlpha(0.6f)).Size(MarkDisc), success, failure).Size(MarkDisc),
                    kind is null ? null : Icon(kind, IconSize.Inline),
                    Label(out Task).FontSize(TextSize.Heading).Left().Grow(),
                    metBefore,
                    xp,
                    pay)
                .Named(name).MinHeight(LineHeight).Pad(Spacing.UnitAndHalf, Spacing.HalfUnit);
            fade = Root.Add<CanvasGroup>();
            // A failed line still shows its pay, at full size beside the cross; only "waiting"
            // hides it. Dimming goes from 0.45 while waiting to 0.7 once judged, and only a line
            // just won is fully bright.
            Verdict = Root.Add(new Animator(
                Pose("waiting", alpha: 0.45f, mark: null, paid: false),
                Pose("earlierDone", alpha: 0.7f, success, paid: true),
                Pose("undone", alpha: 0.7f, failure, paid: true).Scale(failure, Ease.OutBack, (0, 0), (0.3f, 1)),
                Celebration()));
        }

        /// <summary>
        /// Sets every part that any state touches, so a line may go from one state to any other
        /// without traces of the last. With no mark, as in "waiting", both comparisons fail and
        /// neither tick nor cross shows; with the tick, the star lights too. metBefore hangs on the
        /// state's name, so renaming "earlierDone" must be done here as well.
        /// </summary>
        AnimationClip Pose(string state, float alpha, Entity? mark, bool paid) => new AnimationClip(state).Drive(_ =>
        {
            fade.Alpha = alpha;
            flash.Alpha = 0;
            success.Active = litStar.Active = mark == success;
            failure.Active = mark == failure;
            metBefore.Active = state == "earlierDone";
            pay.LocalScale = new Vector3(paid ? 1 : 0);
            starBurst.LocalScale = Vector3.Zero;
            Star.Active = true;
        });

        /// <summary>
        /// The pose comes first because it writes resting values for the flash, the pay and the
        /// burst that the tracks then have to override. The pay waits 0.1 seconds so that the tick
        /// lands before it. The flash ends at 0.1 and the burst at 1.7, not at 0, which leaves a
        /// faint glow on a line that was won.
        /// </summary>
        AnimationClip Celebration() => Pose("done", alpha: 1, success, paid: true)
            .Track(alpha => flash.Alpha = alpha, (0, 0.7f), (0.6f, 0.1f))
            .Scale(success, Ease.OutBack, (0, 2.2f), (0.3f, 1))
            .Scale(pay, Ease.OutBack, (0, 0), (0.1f, 0), (0.4f, 1))
            .Scale(litStar, Ease.OutBounce, (0, 2.6f), (0.45f, 1))
            .Turn(litStar, Ease.Out, (0, new Vector3(0, 0, 70)), (0.3f, Vector3.Zero))
            .Scale(starBurst, Ease.Out, (0, 0), (0.25f, 3.4f), (0.8f, 1.7f));
    }
}
