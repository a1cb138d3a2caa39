namespace Sentrix.Content;

/// <summary>The store's strip. A drag or the wheel turns one page, and the strip always comes to rest on a whole one.</summary>
public sealed class PagedScrollView : ScrollView
{
    const float FlickDistance = 80;
    const float WheelPauseSeconds = 0.25f;

    int pageAtGrab;
    float xAtGrab;
    float nextWheelTime;

    Swipe Pager => Get<Swipe>();

    public override void OnBeginDrag(PointerEventData eventData)
    {
        base.OnBeginDrag(eventData);
        pageAtGrab = Pager.positionNum;
        xAtGrab = Content.Entity.LocalPosition.X;
    }

    public override void OnEndDrag(PointerEventData eventData)
    {
        base.OnEndDrag(eventData);
        var pulled = xAtGrab - Content.Entity.LocalPosition.X;
        TurnTo(pageAtGrab + (Math.Abs(pulled) > FlickDistance ? Math.Sign(pulled) : 0));
    }

    public override void OnScroll(PointerEventData eventData)
    {
        if (Time.Real < nextWheelTime) return;

        nextWheelTime = Time.Real + WheelPauseSeconds;
        TurnTo(Pager.positionNum - Math.Sign(eventData.Wheel));
    }

    // The last page, the fuel's, is there only while battles cost fuel.
    void TurnTo(int page) => Pager.SlideTo(Math.Clamp(page, 0, Content.Entity.Children.Count(child => child.Active) - 1));
}
