namespace Sentrix.Content;

/// <summary>
/// Makes one thing clearly next. Several rules show hands, some at controls that are locked or covered by now: of those that point at
/// something usable, only the frontmost is seen, and only its control takes clicks.
/// </summary>
public sealed class Spotlight : Component
{
    public required Entity[] walls;
    public required Entity frame;

    /// <summary>What a tap beside the lesson's control hears, where nothing beneath the tap says more.</summary>
    public required Entity reminder;

    const float ReminderWidth = 300;

    List<TutHandScript> hands = [];

    /// <summary>The control that the player is being shown; null when there is none.</summary>
    public Entity? Target { get; private set; }

    internal static Entity Build()
    {
        var reminder = Hint("lesson_follow_hand", Anchor.Center, ReminderWidth).Anchored(Anchor.BottomLeft).Inactive();
        var remind = new TellsWhenTapped(reminder);
        Spotlight? spotlight = null;
        Entity[] walls = [.. Enumerable.Range(0, 4).Select(_ => Element("Wall").Blocking().Anchored(Anchor.BottomLeft)
            .With(new TellsWhatIsLocked(reminder, remind, () => spotlight?.Target)).Inactive())];
        var frame = Plate(Skins.Frame, Theme.Amber).Anchored(Anchor.BottomLeft).Inactive();
        spotlight = new Spotlight { walls = walls, frame = frame, reminder = reminder };
        return Sheet(nameof(Spotlight), [.. walls, frame, reminder]).With(spotlight).With(remind);
    }

    protected override void OnStart() => hands = Entity.Root.FindAllInChildren<TutHandScript>(includeInactive: true);

    protected override void OnLateUpdate()
    {
        if (!Global.tutorial && Target is null) return;

        foreach (var wall in walls) wall.Get<Image>().RaycastTarget = false;
        var chosen = Global.tutorial && !IsSkippable() ? hands.FindLast(hand => PointedAt(hand.Entity) is not null) : null;
        Target = chosen is null ? null : PointedAt(chosen.Entity);
        foreach (var hand in hands) (hand.Find<CanvasGroup>() ?? hand.Entity.Add<CanvasGroup>()).Alpha = hand == chosen ? 1 : 0;
        foreach (var wall in walls) wall.Get<Image>().RaycastTarget = true;

        Switches.Set(Target is not null, [frame, .. walls]);
        if (Target is not null) Surround(Ui.ScreenRect(Target));
    }

    /// <summary>The usable control under a hand's fingertip, unless that is part of something which has opened over the hand.</summary>
    static Entity? PointedAt(Entity hand)
    {
        if (!hand.ActiveInHierarchy || Ui.Opacity(hand.Parent) < 1 || IsWaiting(hand)) return null;

        var control = Ui.HitTest(Ui.ScreenRect(hand).Center)?.FindInParents<Selectable>();
        return control is { IsInteractable: true } && !IsInFront(control.Entity, hand) ? control.Entity : null;
    }

    /// <summary>
    /// While a stage's padlock bursts on the map, a tap anywhere skips it; the lesson does not stand in the way of that tap, which is
    /// not a stray one, and its hand shows the way again once the card is open.
    /// </summary>
    static bool IsSkippable() => MissionSelect.instance is { } map && map.IsAlive() && map.lockAnimSkipBtn.ActiveInHierarchy;

    /// <summary>A hand held back until what it speaks of is there to see, its glove faded out, shows the way to nothing yet.</summary>
    public static bool IsWaiting(Entity hand) => hand.Children.Count > 0 && hand.Children[0].Find<CanvasGroup>() is { Alpha: < 1 };

    static bool IsInFront(Entity control, Entity hand)
    {
        if (hand.IsWithin(control) || control.Root != hand.Root) return control.Root != hand.Root;

        var (controlsBranch, handsBranch) = (control, hand);
        while (!hand.IsWithin(controlsBranch.Parent!)) controlsBranch = controlsBranch.Parent!;
        while (handsBranch.Parent != controlsBranch.Parent && handsBranch.Parent is not null) handsBranch = handsBranch.Parent;
        return controlsBranch.SiblingIndex > handsBranch.SiblingIndex;
    }

    static void Place(Entity widget, Rect onScreen) =>
        widget.Size(onScreen.Width / Canvas.Scale, onScreen.Height / Canvas.Scale)
            .Anchored(Anchor.BottomLeft, onScreen.X / Canvas.Scale, onScreen.Y / Canvas.Scale);

    void Surround(Rect hole)
    {
        Place(frame, hole.Grown(4 * Canvas.Scale));
        Place(walls[0], new Rect(0, 0, hole.X, Screen.Height));
        Place(walls[1], new Rect(hole.XMax, 0, Screen.Width, Screen.Height));
        Place(walls[2], new Rect(0, 0, Screen.Width, hole.Y));
        Place(walls[3], new Rect(0, hole.YMax, Screen.Width, Screen.Height));
    }

    /// <summary>
    /// A wall stops every tap but the lesson's, yet a padlock beneath it may still say what opens it; anything else that is tapped
    /// hears that the lesson comes first, in a bubble over the tap.
    /// </summary>
    sealed class TellsWhatIsLocked(Entity reminder, TellsWhenTapped remind, Func<Entity?> lesson) : Component, IPointerDownHandler
    {
        const float BesideTheFinger = 24;

        // Room for two lines of the bubble, and what is kept clear around the lesson's control.
        const float ReminderHeight = 84;
        const float AroundTheLesson = 8;

        public void OnPointerDown(PointerEventData eventData)
        {
            var beneath = Ui.HitTestAll(eventData.Position).Find(entity => entity.Find<TellsWhatIsLocked>() == null);
            if (beneath?.FindInParents<TellsWhenTapped>() is { } padlock)
            {
                padlock.OnPointerDown(eventData);
                return;
            }

            Place(eventData.Position / Canvas.Scale);
            remind.OnPointerDown(eventData);
        }

        /// <summary>
        /// Beside the tap, as near to it as leaves every word and button in view: never over the control that the hand points at, the
        /// lesson's hand or the tap itself, and never past the window's edges. Where every place covers something, the one that covers least.
        /// </summary>
        void Place(Vector2 tap)
        {
            const float Step = 16;
            var screen = new Vector2(Screen.Width, Screen.Height) / Canvas.Scale;
            var coverable = Coverable.Around(reminder);
            var keepClear = new List<Rect> { Rect.FromCorners(tap, tap).Grown(BesideTheFinger) };
            if (lesson() is { } control) keepClear.Add(InUnits(Ui.ScreenRect(control)).Grown(AroundTheLesson));
            foreach (var hand in World.FindAll<TutHandScript>())
            {
                if (hand.Entity.ActiveInHierarchy && Ui.Opacity(hand.Entity) > 0) keepClear.Add(InUnits(Ui.ScreenRect(hand.Entity.Tree().First(e => e.Name == "Palm"))));
            }

            var places = new List<Vector2>();
            for (float x = 0; x + ReminderWidth <= screen.X; x += Step)
            {
                for (float y = 0; y + ReminderHeight <= screen.Y; y += Step) places.Add(new Vector2(x, y));
            }

            var middle = new Vector2(ReminderWidth, ReminderHeight) / 2;
            var best = (Corner: places.Count > 0 ? places[0] : Vector2.Zero, Covered: int.MaxValue);
            foreach (var corner in places.OrderBy(corner => Vector2.DistanceSquared(corner + middle, tap)).Take(MostPlacesWeighed))
            {
                var bubble = new Rect(corner.X, corner.Y, ReminderWidth, ReminderHeight);
                int covered = keepClear.Count(clear => !bubble.Intersect(clear).IsEmpty) * OverTheLesson;
                if (covered < best.Covered) covered += coverable.Under(InPixels(bubble)).Count;
                if (covered < best.Covered) best = (corner, covered);
                if (covered == 0) break;
            }

            reminder.Rect.Pivot = Vector2.Zero;
            reminder.Rect.AnchoredPosition = best.Corner;
        }

        // Enough places to reach across the window from any tap, and few enough to weigh within a frame.
        const int MostPlacesWeighed = 1200;
        const int OverTheLesson = 100;

        static Rect InUnits(Rect onScreen) =>
            new(onScreen.X / Canvas.Scale, onScreen.Y / Canvas.Scale, onScreen.Width / Canvas.Scale, onScreen.Height / Canvas.Scale);

        static Rect InPixels(Rect inUnits) =>
            new(inUnits.X * Canvas.Scale, inUnits.Y * Canvas.Scale, inUnits.Width * Canvas.Scale, inUnits.Height * Canvas.Scale);
    }
}
