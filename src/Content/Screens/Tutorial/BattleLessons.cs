namespace Sentrix.Content;

/// <summary>The hints of the first battle, and the reminder of the homing missile.</summary>
static class BattleLessons
{
    static readonly float[] MarkerHeights = [-100, -30, 40];
    const float KeySide = 52;
    const float SpaceKeyWidth = 200;
    const float ControlWidth = 300;
    const float ControlPicture = 120;
    const float ControlText = 76;
    const float TipHeight = 56;

    public static Entity Build()
    {
        var root = Sheet("Lessons");
        FramesTheLesson? framing = null;
        Func<Vector2?> thing = () => framing?.ThingOnScreen();
        var lessons = new GameplayTutorialController
        {
            canvasRect = root.Rect,
            canEMP = true,
            wrongWay = Tip("lesson_wrong_way", Icon(Icons.Warning, IconSize.Large)).Named("WrongWay"),
            steeringCollider = Blocker().Inactive(),
            steeringBlend = Lesson("Steering", out var steeringDone, Controls(out var firing)),
            steeringBlendShooting = firing,
            // Beside the health, since the objective's chip lies beneath it.
            barsTutorial = Lesson("Bars", out var barsDone, HintBeside(
                Hint("lesson_bars", Anchor.Left, 240).Anchored(Anchor.TopLeft, 352, 12),
                Hint("lesson_bars", Anchor.TopLeft, 420).Anchored(Anchor.TopLeft, 40, 112))),
            shootingBlend = Tip("lesson_aim", Icon(Symbols.Crosshair, IconSize.Large)).Named("Shooting"),
            shooting2Blend = Sheet("Shooting2",
                Tip("lesson_tap", KeyCap(SpaceKey)).Out(out var tap),
                Tip("lesson_hold", KeyCap(SpaceKey)).Out(out var hold)).Inactive(),
            shooting2TextTap = tap,
            shooting2TextHold = hold,
            destructible = Lesson("Wall", out var wallDone, promptAt: Anchor.Top).With(new FreezesPlay()),
            destructibleText = OverMarker("lesson_wall", thing),
            barrels = Lesson("Barrels", out var barrelsDone, promptAt: Anchor.Top).With(new FreezesPlay()),
            barrelsText = OverMarker("lesson_barrel", thing),
            homingInfo = Lesson("HomingInfo", out var homingDone, Hint("lesson_homing_pick", Anchor.Center).Anchored(Anchor.Center)),
            homingInfo2 = Lesson("HomingInfo2", out var homingDone2, Hint("lesson_homing_auto", Anchor.Center).Anchored(Anchor.Center)),
            homingUse = Tip("lesson_homing_pick", Icon(Icons.Missile, IconSize.Large)).Named("HomingUse"),
            emp = PulseLesson(),
        };
        steeringDone.Clicked += lessons.Steering;
        barsDone.Clicked += lessons.HideBars;
        wallDone.Clicked += lessons.HideDestructible;
        barrelsDone.Clicked += lessons.HideBarrels;
        homingDone.Clicked += lessons.HideHomingInfo;
        homingDone2.Clicked += lessons.HideHomingInfo;
        framing = new FramesTheLesson(lessons);
        return root.With(lessons).With(framing).With(
            Global.currentStage == Global.TutorialStage ? NextTask(lessons) : null,
            lessons.wrongWay, lessons.shootingBlend, lessons.shooting2Blend, lessons.homingUse, lessons.steeringCollider,
            lessons.steeringBlend, lessons.barsTutorial, lessons.destructible, lessons.destructibleText, lessons.barrels, lessons.barrelsText,
            lessons.homingInfo, lessons.homingInfo2, lessons.emp);
    }

    static string SpaceKey => Translations.Get("lesson_key_space");

    /// <summary>
    /// An overlay that a click anywhere or Enter takes down. Not Space: it fires, and a player who is firing when a card comes up would
    /// skip it unread.
    /// </summary>
    static Entity Lesson(string name, out Button done, Entity? content = null, Anchor promptAt = Anchor.Bottom) =>
        Sheet(name,
            Sheet("Next", Scrim(0.35f)).Tappable(out done)
                .With(new ButtonKey { key = Key.Enter, padButton = Key.PadSouth }),
            content,
            Pill(Label("lesson_go_on").Bold()).ClickThrough().Anchored(promptAt, 0, 96).Pulsing(0.04f))
        .Inactive();

    /// <summary>
    /// The welcome, with the two controls at either side of the screen, so that the tank in the middle stays in view between them.
    /// </summary>
    static Entity Controls(out Entity firing)
    {
        const float FromTheSide = 24;
        var keys = Column(Row(Key("W")).Justified(Align.Center), Row(Key("A"), Key("S"), Key("D")).Gap(Spacing.ThreeQuarterUnit))
            .Gap(Spacing.ThreeQuarterUnit);
        firing = Control("lesson_fire", "lesson_fire_text", Row(Key(SpaceKey).Width(SpaceKeyWidth))).Anchored(Anchor.Right, FromTheSide);
        return Sheet("Welcome",
                Headline("lesson_welcome").FontSize(TextSize.Display).Anchored(Anchor.Top, 0, 100),
                Control("lesson_drive", "lesson_drive_text", keys).Anchored(Anchor.Left, FromTheSide),
                firing)
            .Appears();

        static Entity Key(string name) => KeyCap(name).Size(KeySide).FontSize(TextSize.Number).Justified(Align.Center);

        static Entity Control(Words title, Words text, Entity picture) =>
            Panel(Title(title), Stack(picture).Height(ControlPicture), Paragraph(text).Height(ControlText))
                .Width(ControlWidth).ClickThrough();
    }

    /// <summary>
    /// Its place is set over a marker's spot; the bubble hangs from there down to the thing itself, unless the gauges lie there, and
    /// its tail points at the thing.
    /// </summary>
    static Entity OverMarker(Words words, Func<Vector2?> thing) =>
        Stack(HintBeside([
                .. MarkerHeights.Select(height => Hint(words, Anchor.Bottom, 340).Anchored(Anchor.Bottom, 0, height).With(new TailPointsAt(thing)))]))
            .Named("MarkerText").Anchored(Anchor.Center).Inactive();

    /// <summary>A line that shows while play goes on.</summary>
    static Entity Tip(Words words, Entity sign) => TipRow(sign, Label(words)).Anchored(Anchor.Top, 0, 156).Appears().Inactive();

    static Entity TipRow(Entity sign, Entity words) =>
        Row(sign, words.Bold().FontSize(TextSize.Heading)).Backed(Skins.Panel).ClickThrough().Pad(Spacing.TwoAndHalfUnits, Spacing.None)
            .Gap(Spacing.UnitAndHalf).Height(TipHeight);

    /// <summary>It takes no pointer, since the button that ends it lies beneath. It stands above the tank, or below it where enemies stand.</summary>
    static Entity PulseLesson() =>
        Sheet("PulseLesson", HintBeside(
                Hint("lesson_pulse", Anchor.Center, 420).Anchored(Anchor.Center, 0, 170),
                Hint("lesson_pulse", Anchor.Center, 420).Anchored(Anchor.Center, 0, -150),
                Hint("lesson_pulse", Anchor.Center, 420).Anchored(Anchor.Center, 0, 250)))
            .With(new FreezesPlay()).Inactive();

    /// <summary>Between the lessons, says what is to be done next.</summary>
    static Entity NextTask(GameplayTutorialController lessons)
    {
        var row = TipRow(Icon(Icons.ObjectiveFinish, IconSize.Medium), Label(out var task)).Named("Task").Anchored(Anchor.Top, 0, 88);
        var now = new LessonTask(lessons);
        return Sheet("NextTask", row)
            .With(now)
            .With(new ShownWhile(row, () => lessons.tutorialStep >= GameplayTutorialController.barsFinish && Gameplay.instance.IsPlaying() && Time.Scale > 0))
            .Redrawn(now.Index, () => task.Value = Translations.Get(now.Now));
    }

    /// <summary>Keeps the battle frozen for as long as its hint is up, also after the exit dialog has come and gone.</summary>
    sealed class FreezesPlay : Component
    {
        protected override void OnLateUpdate() => Time.Scale = 0;

        protected override void OnDisable() => Time.Scale = 1;
    }
}
