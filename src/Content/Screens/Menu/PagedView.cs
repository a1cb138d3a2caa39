namespace Sentrix.Content;

/// <summary>A sideways scroll view that comes to rest on a page of the <see cref="Swipe"/> beside it. The wheel turns the pages.</summary>
public sealed class PagedView : ScrollView
{
    /// <summary>A drag of this share of a page turns it.</summary>
    const float TurningDrag = 0.12f;

    float wheel;

    public PagedView()
    {
        Horizontal = true;
        Vertical = false;
        Inertia = false;
    }

    public override void OnEndDrag(PointerEventData eventData)
    {
        base.OnEndDrag(eventData);
        var swipe = Get<Swipe>();
        var at = (swipe.positions[0] - Content.AnchoredPosition.X) / swipe.distance;
        var onwards = eventData.Position.X < eventData.PressPosition.X;
        var page = onwards ? Maths.CeilToInt(at - TurningDrag) : Maths.FloorToInt(at + TurningDrag);

        // The swipe hears of the drag's end after this view, and picks the nearest page without going there.
        After(0, () => swipe.SlideTo(Math.Max(page, 0)));
    }

    public override void OnScroll(PointerEventData eventData)
    {
        // A touch pad sends a notch in many small pieces.
        wheel += eventData.Wheel;
        if (Math.Abs(wheel) < 1) return;

        if (wheel < 0) Get<Swipe>().NextPositionButton();
        else Get<Swipe>().PreviousPositionButton();

        wheel = 0;
    }
}
