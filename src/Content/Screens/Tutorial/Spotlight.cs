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
        var chosen = Global.tutorial ? hands.FindLast(hand => PointedAt(hand.Entity) is not null) : null;
        Target = chosen is null ? null : PointedAt(chosen.Entity);
        foreach (var hand in hands) (hand.Find<CanvasGroup>() ?? hand.Entity.Add<CanvasGroup>()).Alpha = hand == chosen ? 1 : 0;
        foreach (var wall in walls) wall.Get<Image>().RaycastTarget = true;

        Switches.Set(Target is not null, [frame, .. walls]);
        if (Target is not null) Surround(Ui.ScreenRect(Target));
    }

    /// <summary>The usable control under a hand's fingertip, unless that is part of something which has opened over the hand.</summary>
    static Entity? PointedAt(Entity hand)
    {
        if (!hand.ActiveInHierarchy || Ui.Opacity(hand.Parent) < 1) return null;

        var control = Ui.HitTest(Ui.ScreenRect(hand).Center)?.FindInParents<Selectable>();
        return control is { IsInteractable: true } && !IsInFront(control.Entity, hand) ? control.Entity : null;
    }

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
        /// Above the tap, or below it in the upper half, never past the sides and never over the control that the hand points at: there
        /// it tries the other side of the tap, and then the other side of the screen.
        /// </summary>
        void Place(Vector2 tap)
        {
            var screen = new Vector2(Screen.Width, Screen.Height) / Canvas.Scale;
            bool below = tap.Y > screen.Y / 2;
            var x = Math.Clamp(tap.X, ReminderWidth / 2, screen.X - ReminderWidth / 2);
            if (lesson() is { } control)
            {
                var around = Ui.ScreenRect(control);
                var hole = new Rect(around.X / Canvas.Scale, around.Y / Canvas.Scale, around.Width / Canvas.Scale, around.Height / Canvas.Scale)
                    .Grown(AroundTheLesson);
                if (Misplaced(hole, screen, x, tap.Y, below) && !Misplaced(hole, screen, x, tap.Y, !below)) below = !below;
                else if (Misplaced(hole, screen, x, tap.Y, below))
                {
                    x = hole.Center.X > screen.X / 2 ? ReminderWidth / 2 : screen.X - ReminderWidth / 2;
                }
            }

            reminder.Rect.Pivot = new Vector2(0.5f, below ? 1 : 0);
            reminder.Rect.AnchoredPosition = new Vector2(x, below ? tap.Y - BesideTheFinger : tap.Y + BesideTheFinger);
        }

        /// <summary>Whether the bubble on that side of the tap would cover the lesson's control or leave the window.</summary>
        static bool Misplaced(Rect hole, Vector2 screen, float x, float tapY, bool below)
        {
            var y = below ? tapY - BesideTheFinger - ReminderHeight : tapY + BesideTheFinger;
            var bubble = new Rect(x - ReminderWidth / 2, y, ReminderWidth, ReminderHeight);
            return !bubble.Intersect(hole).IsEmpty || bubble.Y < 0 || bubble.YMax > screen.Y;
        }
    }
}
