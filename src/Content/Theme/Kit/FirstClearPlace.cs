namespace Sentrix.Content;

/// <summary>
/// Shows one of a hint's places: the first in which it covers no words and no button, or else the one that covers least. It looks
/// again now and then, since what lies around can move, as when a screen slides in beneath.
/// </summary>
public sealed class FirstClearPlace(Entity[] places) : Component
{
    const float SecondsBetweenLooks = 0.5f;
    const int OffTheWindow = 1000;

    // The control that a lesson's hand points at is the one thing that must stay in view, short of the hint itself.
    const int OverTheLesson = 500;

    int shown;
    int tried;
    int best;
    int leastCovered;
    bool laidOut;
    float nextLook;

    protected override void OnEnable() => Search();

    protected override void OnLateUpdate()
    {
        // The place shown last is measured once the layout that follows it has run.
        if (!laidOut)
        {
            laidOut = true;
            return;
        }

        if (tried == places.Length)
        {
            if (Time.Unscaled < nextLook) return;

            nextLook = Time.Unscaled + SecondsBetweenLooks;
            if (Covered(places[shown]) > 0) Search();
            return;
        }

        int covered = Covered(places[shown]);
        if (covered < leastCovered) (best, leastCovered) = (shown, covered);
        tried++;
        Show(covered == 0 || tried == places.Length ? best : shown + 1);
        if (covered == 0) tried = places.Length;
    }

    void Search()
    {
        (tried, best, leastCovered) = (0, 0, int.MaxValue);
        Show(0);
    }

    void Show(int place)
    {
        shown = place;
        laidOut = false;
        for (int i = 0; i < places.Length; i++) places[i].Active = i == place;
    }

    static bool HidesTheLesson(Rect full) =>
        World.Find<Spotlight>()?.Target is { } lesson && !full.Intersect(Ui.ScreenRect(lesson)).IsEmpty;

    /// <summary>Measured at full size, as a hint that pops in is drawn smaller at first.</summary>
    static int Covered(Entity place)
    {
        var bubble = place.Name == nameof(Hint) ? place : place.Tree().FirstOrDefault(entity => entity.Name == nameof(Hint)) ?? place;
        var full = StaysInWindow.FullSize(bubble);

        // A bubble that slides to stay within the window is measured where it will come to rest.
        if (bubble.Find<StaysInWindow>() != null) full = new Rect(full.X + StaysInWindow.Shift(full), full.Y, full.Width, full.Height);

        // A place off the edge of the window hides the hint itself, which is worse than anything it could cover.
        bool inWindow = new Rect(0, 0, Screen.Width, Screen.Height).Contains(full);
        return Ui.CoveredBy(full, place).Count + (inWindow ? 0 : OffTheWindow) + (HidesTheLesson(full) ? OverTheLesson : 0);
    }
}
