namespace Sentrix.Content;

/// <summary>Small pieces that several of the menu's screens are made with.</summary>
static class MenuParts
{
    public const float Margin = 24;
    public const float UnderTopBar = Theme.TopBarHeight + 20;
    public const float OverBottomBar = Theme.BottomBarHeight + 16;

    /// <summary>What plays a page's "Show" and "Hide". Add it to the page.</summary>
    public static AnimationController Player(this PageParts page) => new() { anim = page.Animator, raycastBlock = page.Blocker };

    /// <summary>Makes a widget one that the screen stack slides in and out. It starts in view.</summary>
    public static Entity Hideable(this Entity widget, Motion motion)
    {
        widget.With(new CanvasGroup(), out var group).Animated(out var animator, motion);
        return widget.With(new AnimatedHideable
        {
            groupObject = group,
            animationController = widget.Add(new AnimationController { anim = animator }),
            showAnimation = animator.Clips.First(clip => clip.Name == Motions.Show),
            hideAnimation = animator.Clips.First(clip => clip.Name == Motions.Hide),
        });
    }

    /// <summary>Draws a widget each time it is activated, and whenever the figure that it depends on changes.</summary>
    public static Entity Redrawn(this Entity widget, Func<int> state, Action draw) => widget.With(new Redraw(state, draw));

    /// <summary>A tutorial's lock over its parent.</summary>
    public static Entity TutorialLock(out Entity cover) => Stack(Icon(Icons.Lock, IconSize.Compact).Anchored(Anchor.TopRight, 4, 4))
        .Named("TutorialLock").Backed(Skins.Rounded, Theme.Night.WithAlpha(0.6f)).Fill()
        .With(new Button { Interactable = false, ShowsState = false }).TellsWhy("lesson_locked").Inactive().Out(out cover);

    /// <summary>A tutorial's lock over a row of a list, which says what opens it on the row itself.</summary>
    public static Entity TutorialRowLock(out Entity cover) => Stack(Icon(Icons.Lock, IconSize.Compact).Anchored(Anchor.TopRight, 4, 4))
        .Named("TutorialLock").Backed(Skins.Rounded, Theme.Night.WithAlpha(0.6f)).Fill()
        .With(new Button { Interactable = false, ShowsState = false }).TellsWhyWithin("lesson_locked").Inactive().Out(out cover);

    /// <summary>
    /// A tutorial's hand that taps its parent near an edge, so that the glove hangs outside it and leaves the label readable: the lower
    /// right corner, or, for one low on the screen that comes from above, the top.
    /// </summary>
    public static Entity TutorialHand(out Entity hand, bool fromAbove = false) =>
        Hand(fromAbove ? 160 : 20).Size(0).PinnedAt(fromAbove ? 0.5f : 0.86f, fromAbove ? 0.86f : 0.16f).Inactive().Out(out hand);

    public static Entity TutorialMark(out Entity mark) => Highlight(Theme.Amber).Inactive().Out(out mark);

    /// <summary>A tutorial's speech bubble over its parent.</summary>
    public static Entity TutorialHint(Words words, out Entity hint, float lift = 72, float shift = 0) =>
        Stack(Hint(words, shift > 0 ? Anchor.BottomLeft : Anchor.Bottom, 300).Anchored(Anchor.Bottom, shift, lift)).Anchored(Anchor.Top).Inactive().Out(out hint);

    sealed class Redraw(Func<int> state, Action draw) : Component
    {
        int? drawn;

        protected override void OnEnable() => drawn = null;

        protected override void OnLateUpdate()
        {
            var now = state();
            if (now == drawn) return;

            drawn = now;
            draw();
        }
    }
}
