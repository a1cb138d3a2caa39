/*
 * Lays out the crew screen and the home strip, and hands their texts, images and buttons to the
 * components that run them. Strip makes the CrewMissionsShort that Build takes and passes on to
 * CrewMissions, so Strip is called first. Build makes one card per mission id through MissionCard,
 * which pairs each card with its own CrewMissionElement; Build then collects those elements from
 * the cards. The layout keeps no state of its own: small ShownWhile, SkinWhile and LooksPayable
 * components ask for the current timers, marks, price and crew count through delegates.
 */
namespace Sentrix.Content;

/// <summary>The crew screen with its five mission cards, and the strip that sums it up elsewhere.</summary>
static class CrewScreen
{
    /// <summary>
    /// Sizes the two arrays given to CrewMissionsShort as well as the rows on show, so all three
    /// change together.
    /// </summary>
    const int StripRows = 3;
    /// <summary>
    /// The five feet of a card share one stack of this height, so a card keeps its size when its
    /// state changes.
    /// </summary>
    const float FootHeight = 164;
    const float LevelBarHeight = 12;
    const float LevelWidth = 260;
    const float FreeHeight = 52;
    const float StripRowHeight = 30;
    const float PortraitHeight = 112;
    const float DescriptionHeight = 60;
    const float DoneHeight = 92;
    const float TimerHeight = 84;

    /// <summary>
    /// Takes the strip's component because CrewMissions holds a reference to it. The out parameter
    /// gives the caller the same CrewMissions that sits on the returned page.
    /// </summary>
    public static Entity Build(CrewMissionsShort strip, out CrewMissions crew)
    {
        // The index becomes the mission id, so cards[0] is mission 0. ToArray matters: the cards
        // are walked several times below, and a lazy sequence would build a fresh set on each
        // walk, leaving the covers and elements on cards that are not on the page.
        var cards = Enumerable.Range(0, CrewMissions.MissionsPerLevel).Select(MissionCard).ToArray();
        // Holds both currency icons, the cost and a hidden lock cover at once; each is handed to
        // CrewMissions below as a separate reference.
        var hire = Button.Of(Skins.Selected, out var buy,
                ButtonText("crew_hire"),
                Icon(Icons.Silver, IconSize.Currency).Out(out var coin),
                Icon(Icons.Gold, IconSize.Currency).Out(out var gold),
                ButtonText(out var cost),
                LockCover().Inactive().Out(out var hireLock))
            .Named("Hire").Silent();
        var header = Row(
                Column(Title("crew_title"), Caption("crew_hint")).Gap(Spacing.None).Left().Grow(),
                Column(
                        Row(Caption("crew_level_title"), Number(out var level, TextSize.Label), Space(),
                            Caption("crew_level_next"), Caption(out var next)).Gap(Spacing.ThreeQuarterUnit),
                        Bar(out var levelBar, Theme.Amber, LevelBarHeight))
                    .Gap(Spacing.HalfUnit).Width(LevelWidth),
                Pill(Icon(Icons.Crew, IconSize.Medium), Caption("crew_free"), Number(out var available).Named("Available"))
                    .Height(FreeHeight),
                hire)
            .Gap(Spacing.ThreeUnits);

        // The tutorial keeps the player to the first card.
        var shades = cards.Skip(1).Select(card => Over(card, Shade())).ToArray();
        var page = Page("CrewScreen", out var parts,
            Backdrop(),
            // The cards take the height that the window has to spare, so that a squarer window shows taller cards, not an empty band.
            BetweenBars(
                Column(header, Row(cards).Gap(Spacing.UnitAndHalf).Even().Aligned(Align.Stretch).Grow())
                    .Gap(Spacing.TwoUnits).Width(Theme.WidestContent).Grow())
                .Justified(Align.Center));
        // The elements are read back with Get, which works because MissionCard has already
        // attached one to each card. The tutorial list holds the hire button's cover and the
        // shades of all cards but the first; the first card gets its highlight and its own shade
        // as separate fields.
        crew = new CrewMissions
        {
            groupObject = parts.Group,
            raycaster = parts.Raycaster,
            animationController = page.Add(new AnimationController { anim = parts.Animator, raycastBlock = parts.Blocker }),
            crewMissionElement = [.. cards.Select(card => card.Get<CrewMissionElement>())],
            crewMissionsShort = strip,
            crewMissionPane = parts.Group,
            buyCrew = buy,
            buyCrewCoin = coin,
            buyCrewGold = gold,
            buyCrewCost = cost,
            buyCrewLock = hireLock,
            crewAvailable = available,
            levleMin = level,
            levelMax = next,
            levelSlider = levelBar,
            tutorial = [hireLock, .. shades],
            highlightMission = Over(cards[0], Highlight(Theme.Amber)),
            mission1Lock = Over(cards[0], Shade()),
        };
        buy.Clicked += crew.BuyCrew;
        // A lambda may not capture an out parameter, so the two below use this local, which refers
        // to the same object.
        var hiring = crew;
        // Both values are delegates, so the look follows the hire type and cost as they change
        // after the build. A Premium hire costing 50 gives Gold and 50; a Money hire gives Silver
        // and 0, whatever currentCrewCost holds.
        buy.Entity.With(new LooksPayable(buy.Entity.Get<Image>(), cost,
            () => hiring.currentBuyType == CrewMissions.BuyType.Premium ? Currency.Gold : Currency.Silver,
            () => hiring.currentBuyType == CrewMissions.BuyType.Money ? 0 : (int)hiring.currentCrewCost));
        return page.With(crew);
    }

    /// <summary>The three most urgent missions' timers.</summary>
    public static Entity Strip(out CrewMissionsShort strip)
    {
        // Each row writes its text and tick into these arrays through out arguments while ToArray
        // runs, so both are full before CrewMissionsShort receives them. The conditions look the
        // entries up again whenever they are asked.
        var (times, marks) = (new Text[StripRows], new Entity[StripRows]);

        // A row says in words that a crew member is free or back; only a running mission shows its clock.
        var rows = Enumerable.Range(0, StripRows).Select(row => Stack(
                Number(out times[row], TextSize.Caption),
                Caption("crew_strip_free").Named("Free").Tinted(Theme.Dim).Inactive().Out(out var free),
                Caption("crew_strip_back").Named("Back").Tinted(Theme.Green).Inactive().Out(out var back),
                Icon(Icons.Tick, IconSize.Mark).Anchored(Anchor.TopRight, -4, -8).Inactive().Out(out marks[row]))
            .Backed(Skins.Well).Height(StripRowHeight)
            .With(new ShownWhile(free, () => IsEmpty(row)))
            .With(new ShownWhile(back, () => marks[row].Active))
            .With(new ShownWhile(times[row].Entity, () => !IsEmpty(row) && !marks[row].Active)))
            .ToArray();
        var timers = Row(rows).Named("Timers").Gap(Spacing.HalfUnit).Even();

        // The missions fill the rows from the first, so the empty rows come last; there are only as many "free" rows as members
        // at the base, so that the strip and the crew screen tell the same count.
        bool IsEmpty(int row) => times[row].Value == CrewMissionsShort.NoTime;
        // Counts the rows of missions that are back as well as those still running, since a tick
        // does not make a row empty.
        int Missions() => Enumerable.Range(0, StripRows).Count(row => !IsEmpty(row));
        // Example: with one mission out and one member free, row 1 gives 1 - 1 = 0, which is below
        // 1, so it shows as free; row 2 gives 1 and is hidden. Rows that hold a mission are shown
        // whatever the count. Without a menu FreeCrew is 0, which hides the empty rows.
        bool IsShown(int row) => !IsEmpty(row) || row - Missions() < FreeCrew();
        for (var row = 0; row < StripRows; row++)
        {
            // The loop's variable is shared by all its passes. Without this copy each condition
            // would see its final value, 3, and read past the end of the times.
            var shown = row;
            timers.With(new ShownWhile(rows[row], () => IsShown(shown)));
        }

        // Three empty timers say nothing: with nobody out, one plain line says so.
        var idle = Caption("crew_strip_idle").Named("Idle").Height(StripRowHeight);
        var title = Row(Icon(Icons.Crew, IconSize.Inline), Heading("crew_title").FontSize(TextSize.Label).Left().Grow());
        var panel = Panel(title, timers, idle);
        strip = panel.Add(new CrewMissionsShort { missionsTimes = times, missionDone = marks });
        bool NobodyOut() => times.All(time => time.Value is CrewMissionsShort.NoTime or "");
        // The two conditions are opposites, so either the timers or the idle line is shown, not
        // both.
        return panel.Named("CrewStrip").Pad(Spacing.UnitAndHalf)
            .With(new ShownWhile(timers, () => !NobodyOut()))
            .With(new ShownWhile(idle, NobodyOut));
    }

    /// <summary>Crew members at the base, as the crew screen counts them.</summary>
    static int FreeCrew() => MenuController.instance?.crewMission is { } crew ? crew.crewNum - crew.crewInUse : 0;

    /// <summary>
    /// Covers the whole card and blocks, so what lies under it cannot be pressed while the shade is
    /// active.
    /// </summary>
    static Entity Shade() => Plate(Skins.Card, Theme.KeptBack).Named("Shade").Fill().Blocking();

    /// <summary>
    /// Lays a cover on a card, hidden at first, and returns the cover rather than the card, so that
    /// the caller can hand it to the component that shows it.
    /// </summary>
    static Entity Over(Entity card, Entity cover)
    {
        card.With(cover.Inactive());
        return cover;
    }

    /// <summary>
    /// Builds the parts first, then the element that refers to them, and binds the buttons last,
    /// because their handlers need the element. The id must have an entry in Icons.Portraits.
    /// </summary>
    static Entity MissionCard(int id)
    {
        var portrait = Icon(Icons.Portraits[id], IconSize.Hero);
        var greyPortrait = Icon(out var grey, IconSize.Hero, Icons.Portraits[id]);
        grey.Greyed = true;
        // The element below picks its pictures by position: 0 silver, 1 gold, 2 key, and from 3 on
        // the blueprints. A new kind put in anywhere but the end shifts those positions.
        Sprite[] kinds = [Icons.Silver, Icons.Gold, Icons.Key, .. Icons.Blueprints];
        var prizes = kinds.Select(icon => Icon(icon, IconSize.Large)).ToArray();
        var pictures = prizes.Select(prize => prize.Get<Image>()).ToArray();

        // With everyone out the card cannot send anybody: its button turns plain, and a press offers a hire instead.
        var go = Button.Gain("crew_start", out _).Named("Start").Silent().With(new SkinWhile(Skins.Plain, () => FreeCrew() <= 0));
        // Looks locked but still takes a press: it calls the same Activate as the start button.
        var goLocked = Button.Plain("crew_start", out _, Symbols.Lock).Named("Locked").Silent();
        var speedUp = Button.Of(Skins.Video, out _,
                Icon(Symbols.Video, IconSize.Compact),
                ButtonText(out var speedUpPrice).FontSize(TextSize.Small),
                ButtonText(out var fixedCutText).FontSize(TextSize.Small).Out(out var fixedCut),
                ButtonText("crew_speed_up_half").FontSize(TextSize.Small).Out(out var halfCut),
                Plate(Skins.Rounded, Theme.Navy.WithAlpha(0.6f)).Named("NoVideo").Fill().Out(out var noVideo))
            .Named("SpeedUp").Pad(new Insets(Spacing.Unit, Spacing.None, Spacing.Unit, Spacing.HalfUnit)).Gap(Spacing.ThreeQuarterUnit)
                .CountingViews(AdsLimitCounter.AdType.CREW);
        // Only tells that the mission is running. It has no handler and is made unusable, unlike
        // the speed-up button in the other running foot.
        var underway = Button.Plain("crew_underway", out var unusable).Named("Underway");
        unusable.Interactable = false;
        var claim = Button.Primary("crew_claim", out _).Named("Claim").Silent().Pulsing(0.04f);

        var card = Card(
            Plate(Skins.Card, Theme.LockedCard).Fill().Out(out var lockedBackground),
            Caption(out var level),
            Stack(portrait, greyPortrait, Icon(Icons.Lock, IconSize.Emblem).Anchored(Anchor.Bottom, 44).Out(out var padlock))
                .MinHeight(PortraitHeight).Grow(),
            Well(Caption("crew_reward").Handle(out Text rewardCaption), Row(Stack(prizes), Number(out var amount, TextSize.Prominent)))
                .Gap(Spacing.None).Pad(Spacing.Unit),
            Stack(
                Paragraph(out var description).Bold().Dock(Anchor.Top, DescriptionHeight),
                Foot(go, Duration(out var duration)).Out(out var ready),
                Foot(goLocked, null).Out(out var locked),
                Foot(speedUp, Timer(out var timer)).Out(out var running),
                Foot(underway, Timer(out var plainTimer)).Out(out var runningPlain),
                Foot(claim, Done()).Out(out var finished)).Height(FootHeight));
        // The btn fields take whole feet rather than bare buttons, so switching one also switches
        // the duration, timer or tick above it. Each foot starts hidden, so a card shows none
        // until one is made active. Both running feet have a timer of their own, hence the two
        // entries in timer.
        var slot = new CrewMissionElement
        {
            id = id,
            missionLevel = level,
            description = description,
            missionTime = duration,
            reward = rewardCaption,
            rewardVal = amount,
            coin = pictures[0],
            gold = pictures[1],
            silverKey = pictures[2],
            blueprint = pictures[3..],
            btnGo = ready,
            btnGoLocked = locked,
            btnInProgress = running,
            btnInProgressLocked = runningPlain,
            btnClaim = finished,
            leftImage = portrait,
            leftImageUnactive = greyPortrait,
            lockedBackground = lockedBackground,
            lockObj = padlock,
            noVideoBlend = noVideo,
            speedUp30 = fixedCut,
            speedUpHalf = halfCut,
            timer = [timer, plainTimer],
            speedUpPrice = speedUpPrice,
            unactiveColor = Theme.Dim * 0.8f,
        };
        go.OnClick(slot.Activate);
        goLocked.OnClick(slot.Activate);
        speedUp.OnClick(slot.SpeedUp);
        claim.OnClick(slot.ClaimReward);
        fixedCut.With(new SpeedUpCut(fixedCutText, slot));
        // Attaching the element here is what lets Build find it again through the card.
        return card.Named($"Mission{id}").Gap(Spacing.UnitAndHalf).With(slot);
    }

    /// <summary>The lower part of a card in one of its states: a button, and what stands over it.</summary>
    static Entity Foot(Entity button, Entity? above) =>
        Column(above, button).Named("Foot").Gap(Spacing.UnitAndHalf).Justified(Align.End).Fill().Inactive();

    static Entity Done() => Column(Icon(Icons.Tick, IconSize.Larger), Heading("crew_done").FontSize(TextSize.Label).Tinted(Theme.Green))
        .Gap(Spacing.QuarterUnit).Height(DoneHeight);

    static Entity Duration(out Text time) => Row(Icon(Icons.Clock, IconSize.Small), Number(out time, TextSize.Label))
        .Gap(Spacing.ThreeQuarterUnit);

    /// <summary>
    /// The spinner and caption share the fixed height with the clock, so the button below does not
    /// move as the digits change.
    /// </summary>
    static Entity Timer(out Text time) =>
        Column(Row(Spinner(IconSize.Mark), Caption("crew_returns_in")), Number(out time, TextSize.Count).Named("Timer"))
            .Gap(Spacing.QuarterUnit).Height(TimerHeight).Justified(Align.Center);
}
