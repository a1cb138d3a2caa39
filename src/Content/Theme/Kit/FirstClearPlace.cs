namespace Sentrix.Content;

/// <summary>
/// Shows one of a hint's places: the first in which it covers no words, no button and, in a battle, no enemy tank, or else the one
/// that covers least. It looks
/// again now and then, since what lies around can move, as when a screen slides in beneath, and moves only to a place that is
/// plainly better, so that a hint with no clear place does not hop between two equally bad ones.
/// </summary>
public sealed class FirstClearPlace(Entity[] places) : Component
{
    const float SecondsBetweenLooks = 0.5f;
    const int OffTheWindow = 1000;

    // The control that a lesson's hand points at is the one thing that must stay in view, short of the hint itself.
    const int OverTheLesson = 500;

    int shown;
    bool placed;
    float nextLook;
    int enabledInFrame;
    CanvasGroup? look;

    protected override void OnEnable()
    {
        placed = false;
        nextLook = 0;
        enabledInFrame = Time.Frame;

        // Words are written when they first start, a frame later, and only then can a place be measured; till then none is drawn.
        look ??= Entity.Find<CanvasGroup>() ?? Entity.Add<CanvasGroup>();
        look.Alpha = 0;
        foreach (var place in places) place.Active = true;
    }

    protected override void OnLateUpdate()
    {
        if (Time.Frame == enabledInFrame) return;
        if (placed && Time.Unscaled < nextLook) return;

        nextLook = Time.Unscaled + SecondsBetweenLooks;
        Look();
    }

    /// <summary>
    /// Weighs every place within one frame, so that none but the chosen one is ever drawn. The place shown stays up throughout, and
    /// a first look prefers the places in their given order.
    /// </summary>
    void Look()
    {
        Ui.UpdateLayout();
        var around = Coverable.Around(Entity);
        int current = Covered(places[shown], around);
        if (placed && current == 0) return;

        foreach (var place in places) place.Active = true;
        Ui.UpdateLayout();
        int best = placed ? shown : 0;
        int least = placed ? current : Covered(places[0], around);
        for (int i = 0; i < places.Length; i++)
        {
            int covered = Covered(places[i], around);
            if (covered < least) (best, least) = (i, covered);
        }

        for (int i = 0; i < places.Length; i++) places[i].Active = i == best;
        Ui.UpdateLayout();
        shown = best;
        placed = true;
        look!.Alpha = 1;
    }

    static bool HidesTheLesson(Rect full) =>
        World.Find<Spotlight>()?.Target is { } lesson && !full.Intersect(Ui.ScreenRect(lesson)).IsEmpty;

    /// <summary>Measured at full size, as a hint that pops in is drawn smaller at first.</summary>
    static int Covered(Entity place, Coverable around)
    {
        var bubble = place.Name == nameof(Hint) ? place : place.Tree().FirstOrDefault(entity => entity.Name == nameof(Hint)) ?? place;
        var full = StaysInWindow.FullSize(bubble);

        // A bubble that slides to stay within the window is measured where it will come to rest.
        if (bubble.Find<StaysInWindow>() != null) full = new Rect(full.X + StaysInWindow.Shift(full), full.Y, full.Width, full.Height);

        // A place off the edge of the window hides the hint itself, which is worse than anything it could cover.
        bool inWindow = new Rect(0, 0, Screen.Width, Screen.Height).Contains(full);
        int words = around.Under(full).Count(covered => !TellsWhenTapped.IsBeneathItsLock(bubble, covered));
        return words + TanksUnder(full) + HandsUnder(full) + (inWindow ? 0 : OffTheWindow) + (HidesTheLesson(full) ? OverTheLesson : 0);
    }

    /// <summary>The lessons' hands whose glove a bubble here would hide: a hand under a bubble points at nothing that can be seen.</summary>
    static int HandsUnder(Rect full)
    {
        int hands = 0;
        foreach (var hand in World.FindAll<TutHandScript>())
        {
            if (!hand.Entity.ActiveInHierarchy || Ui.Opacity(hand.Entity) <= 0) continue;

            var glove = hand.Entity.Tree().Where(part => part.Name is "Finger" or "Palm");
            if (glove.Any(part => Ui.ScreenRect(part).Overlaps(full))) hands++;
        }

        return hands;
    }

    /// <summary>The enemy tanks in the battle that a bubble here would lie on: the player must see what is coming at him.</summary>
    static int TanksUnder(Rect full)
    {
        if (Gameplay.instance is not { } battle || !battle.IsAlive()) return 0;

        int tanks = 0;
        foreach (var enemy in battle.enemys)
        {
            if (!enemy.IsAlive() || !enemy.isAlive || !enemy.Entity.ActiveInHierarchy) continue;

            var hull = SeeThroughPanels.Hull(battle.gameplayCamera, enemy.Entity.Position);
            if (!hull.IsEmpty && hull.Overlaps(full)) tanks++;
        }

        return tanks;
    }
}
