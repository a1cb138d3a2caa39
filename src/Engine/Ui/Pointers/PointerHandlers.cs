namespace Sentrix.Engine;

// An event goes to the topmost graphic under the pointer, or to the nearest entity above it that has a handler of that kind.

/// <summary>Hears a press.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}

/// <summary>Hears the release of a press that it took, even when it has been hidden since.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}

/// <summary>Hears a press and a release that both fell on it, with no scrolling in between.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}

/// <summary>Hears a drag begin, if its entity also has an <see cref="IDragHandler"/>.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}

/// <summary>Hears every move of a pointer that was pressed on it.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}

/// <summary>Hears a drag end, if its entity also has an <see cref="IDragHandler"/>.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}

/// <summary>Hears the mouse wheel.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
