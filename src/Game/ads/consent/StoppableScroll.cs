namespace Vantor.Other.Info;

/// <summary>A scroll view whose drag can be ended from outside, for when its content is moved under the pointer.</summary>
public sealed class StoppableScroll : ScrollView
{
    bool dragStop;

    public void StopDrag() => dragStop = true;

    public override void OnBeginDrag(PointerEventData eventData)
    {
        dragStop = false;
        base.OnBeginDrag(eventData);
    }

    public override void OnDrag(PointerEventData eventData)
    {
        if (!dragStop)
        {
            base.OnDrag(eventData);
            return;
        }

        eventData.Dragging = false;
        OnEndDrag(eventData);
    }
}
