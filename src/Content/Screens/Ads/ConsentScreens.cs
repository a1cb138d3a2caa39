/*
 * Builds the entity trees of two consent windows and wires their buttons to the policy components.
 * Both builders go the same way: a Reader makes the well with the welcome and the policy list, its
 * Parts go into a new policy, and Serve then ties the Reader's own buttons to that policy. The
 * birth date row brings an age gate, which is handed the answer buttons once they exist. The
 * first-start dialog begins inactive, with its two sets of answers, while the in-game window is
 * active from the outset.
 */
using Vantor.Other.Info;

namespace Sentrix.Content;

/// <summary>The two consent windows: the one of the first start, and the one that comes before the first ad after a skip.</summary>
static class ConsentScreens
{
    /// <summary>Over the loader and every popup, and under the ads.</summary>
    const int SortOrder = 950;

    const float WindowWidth = 880;
    const float ReaderHeight = 296;
    const float DayWidth = 112;
    const float MonthWidth = 184;
    const float YearWidth = 128;
    const float ListsHeight = 56;

    /// <summary>
    /// The fallback is the local page that AdsContent registers; Reader tells it from an online one
    /// by its prefix.
    /// </summary>
    static string PolicyAddress => PlatformSettings.Get("privacy-policy-url", WebRequest.LocalPrefix + AdsContent.PolicyPage);

    public static Entity AtStart()
    {
        var reader = new Reader("consent_welcome");
        // Two sets of answers are built, one under the birth date and one alone, and both begin
        // inactive: withAge is switched on through AgePanel, while classic is handed to the
        // policy.
        Entity withAge = Column(BirthDate(out AgeTagWindow ageGate), Answers(out var skip, out var accept))
            .Named("BirthDate").Gap(Spacing.TwoUnits).Inactive();
        Entity classic = Answers(out var plainSkip, out var plainAccept).Named("Classic").Inactive();
        Entity window = Window(Title("consent_title"), reader.Root, withAge, classic).Width(WindowWidth).With(reader.Back);
        // The curtain hangs on the dialog and not on the canvas, so it blocks the keys only while
        // the dialog is active; with holdsPlay false it does not itself hold time.
        Entity dialog = Sheet("Welcome", Backdrop(), window.Anchored(Anchor.Center).Appears())
            .With(new Curtain { holdsPlay = false }).Inactive();
        // Enabling this empty element switches on the dialog and the birth date row together. It
        // must stay beside the dialog, since inside an inactive parent it would not be enabled.
        // Reveals only switches on: turning AgePanel off leaves both parts up.
        Entity agePanel = Element("AgePanel").With(new Reveals { parts = [dialog, withAge] }).Inactive();
        // Both answers go to the age gate here; InGame hands over Accept alone, which leaves Skip
        // outside the gate.
        ageGate.privacyCloseBtn = [accept, skip];

        var policy = new DoublePrivacyPolicy(PolicyAddress, reader.Parts, classic, agePanel, dialog, ageGate) { persistent = true };
        reader.Serve(policy);
        accept.Clicked += policy.Close;
        plainAccept.Clicked += policy.Close;
        skip.Clicked += policy.Skip;
        plainSkip.Clicked += policy.Skip;
        return CanvasRoot("Consent", SortOrder, dialog, agePanel).With(policy);
    }

    /// <summary>A Skip here gives up the ad that is waiting behind the window, and needs no birth date.</summary>
    public static Entity InGame()
    {
        var reader = new Reader("consent_before_ad");
        Entity window = Window(Title("consent_before_ad_title"),
            reader.Root, BirthDate(out AgeTagWindow ageGate), Answers(out var skip, out var accept)).With(reader.Back);
        ageGate.privacyCloseBtn = [accept];

        // Accept is not wired to this policy as it is at the start: its click goes to AgreeAge on
        // the component added below, which holds both the gate and the policy.
        var policy = new PrivacyPolicy(PolicyAddress, reader.Parts) { persistent = true };
        reader.Serve(policy);
        skip.Clicked += policy.Skip;
        // This curtain keeps the default holdsPlay, so play is held for as long as the canvas is
        // active.
        return CanvasRoot("Consent", SortOrder, Dialog(window.Width(WindowWidth)))
            .With(new Curtain())
            .With(policy)
            .With(new IngamePrivacyPolicy { ageTagWindow = ageGate, privacyPolicy = policy },
                control => accept.Clicked += control.AgreeAge);
    }

    static Entity Accept(out Button accept) => Button.Primary("consent_accept", out accept).Named("Accept").Width(Theme.WidestButtonWidth);

    static Entity Answers(out Button skip, out Button accept) =>
        Row(Button.Plain("consent_skip", out skip).Named("Skip").Width(Theme.ButtonWidth), Accept(out accept)).Gap(Spacing.TwoUnits);

    static Entity BirthDate(out AgeTagWindow gate)
    {
        Entity lists = Row(
            Column(
                Heading("consent_birth_date").Left(),
                Caption("consent_bad_date").Tinted(Theme.Red).Left().Named("BadDate").Inactive().Out(out var error))
                    .Gap(Spacing.QuarterUnit).Grow(),
            Choice(out var day).Named("Day").Width(DayWidth).MinWidth(0),
            Choice(out var month).Named("Month").Width(MonthWidth),
            Choice(out var year).Named("Year").Width(YearWidth).MinWidth(0));
        // The answer buttons do not exist yet when this row is built, so the list starts empty and
        // the caller must fill it.
        gate = new AgeTagWindow { day = day, month = month, year = year, errorText = error, privacyCloseBtn = [] };
        return lists.Named("Lists").Height(ListsHeight).With(gate, window =>
        {
            day.Changed += _ => window.SetAge();
            month.Changed += _ => window.SetAge();
            year.Changed += _ => window.SetAge();
        });
    }

    static Entity PolicyParagraph() => Paragraph(out _).Named("Paragraph").Left();

    /// <summary>The well in which the welcome gives way to the policy, or to the reason why that cannot be shown.</summary>
    sealed class Reader
    {
        const float PictureWidth = 320;
        const int PictureTank = 2;
        const float PictureShine = 340;
        const float TankWidth = 288;
        const float TankHeight = 216;
        const float ProgressWidth = 400;
        const float ScrollbarWidth = 20;

        /// <summary>The welcome stands beside the picture and clear of the buttons and the bar beneath it.</summary>
        static readonly Insets WelcomeMargin = new(PictureWidth + Spacing.Unit, Spacing.TwoUnits, Spacing.ThreeUnits, 80);

        /// <summary>The scroll handle's capsule sits in its track with a little more room on the right.</summary>
        static readonly Insets HandleMargin = new(Spacing.ThreeQuarterUnit, Spacing.HalfUnit, Spacing.Unit, Spacing.HalfUnit);

        readonly Button? onlineCopy;

        public Reader(string welcomeKey)
        {
            var tank = Plate(new Sprite(Portraits.Tank(PictureTank), "Tank")).Size(TankWidth, TankHeight);
            // The picture becomes a child of the welcome text, so it goes when that text is
            // switched off. The offset of -PictureWidth moves it left, out of the text's box and
            // into the margin that WelcomeMargin keeps free.
            Entity picture = Stack(Shine(PictureShine, Theme.Blue), tank)
                .Size(PictureWidth, ReaderHeight).Anchored(Anchor.Left, -PictureWidth, -32);
            Root = Element("Reader").Backed(Skins.Well).Height(ReaderHeight).Clipped().With(
                Paragraph(welcomeKey).Left().Fill(WelcomeMargin).Handle(out welcome).With(picture),
                Paragraph(out error).Tinted(Theme.Amber).Fill(Spacing.ThreeUnits).Inactive(),
                ProgressBar(out progress),
                PolicyList(out view, out scrollbar),
                Button.Plain("consent_read", out read, Symbols.Info).Small().Named("Read")
                    .Anchored(Anchor.BottomLeft, PictureWidth + 8, 24));

            // Once the policy is asked for, the window's corner leads back to the welcome.
            Back = Button.Back(out back).Named("Back").Anchored(Anchor.TopLeft, 16, 16).Inactive();
            Root.With(new ShownWhile(Back, () => !read.Entity.Active));
            // With the fallback address, LocalPrefix + "Web/privacy-policy", the constructor ends
            // here: Root stays the bare well, and onlineCopy stays null, which Serve allows for.
            if (PolicyAddress.StartsWith(WebRequest.LocalPrefix, StringComparison.Ordinal)) return;

            var address = new PPLocalizedLabel
            {
                localizationId = "consent_online_copy",
                referenceSize = 15,
                linkToOverride = "[address]",
                newPrivacyPolicyLink = PolicyAddress,
            };
            Root = Column(Root, Caption(out _).With(address).Named("OnlineCopy").Blocking().Clickable(out onlineCopy));
        }

        public readonly Entity Root;

        /// <summary>The way back from the policy to the welcome, for the window's corner.</summary>
        public readonly Entity Back;

        readonly Button back;
        readonly Text welcome;
        readonly Text error;
        readonly Button read;
        readonly Scrollbar progress;
        readonly Scrollbar scrollbar;
        readonly StoppableScroll view;

        /// <summary>
        /// Each read makes a new bundle around the same widgets. PolicyParagraph goes in as a
        /// method, not an entity, so that paragraphs can be made as they are needed.
        /// </summary>
        public PolicyReader Parts => new(welcome, error, read, progress, view, PolicyParagraph, scrollbar);

        /// <summary>
        /// Call this once for each Reader, after its policy exists: a second call would wire the
        /// buttons twice.
        /// </summary>
        public void Serve(PrivacyPolicy policy)
        {
            read.Clicked += policy.Show;
            back.Clicked += policy.ShowWelcome;
            onlineCopy?.Clicked += policy.OpenURL;
        }

        /// <summary>
        /// A Scrollbar serves as the progress bar: its handle is the blue fill, and Size 0 makes
        /// that empty at first.
        /// </summary>
        static Entity ProgressBar(out Scrollbar bar) => Plate(Skins.Track).Named("Progress").Size(ProgressWidth, Theme.BarHeight)
            .Anchored(Anchor.Center)
            .With(Plate(Skins.Gloss, Theme.Blue).Fill().Out(out var fill))
            .With(new Scrollbar { Handle = fill.Rect, Size = 0 }, out bar).Inactive();

        static Entity PolicyList(out StoppableScroll view, out Scrollbar scrollbar)
        {
            Entity text = Column().Named("Policy").Gap(PrivacyPolicy.ParagraphGap)
                .Pad(new Insets(Spacing.ThreeUnits, Spacing.UnitAndHalf, Spacing.FourUnits, Spacing.UnitAndHalf))
                .Dock(Anchor.Top).Inactive();
            text.Rect.Pivot = new Vector2(0.5f);
            Entity bar = Element("Scrollbar").Dock(Anchor.Right, ScrollbarWidth).Blocking()
                .With(Element("Handle").Fill().Out(out var handle).With(Plate(Skins.Capsule, Theme.Dim).Fill(HandleMargin)))
                .With(new Scrollbar { Vertical = true, Handle = handle.Rect }, out scrollbar).Inactive();
            view = new StoppableScroll { Content = text.Rect, Scrollbar = scrollbar, Inertia = false };
            return Sheet("List", text, bar).Fill((0, 4)).Blocking().Clipped().With(view);
        }
    }
}
