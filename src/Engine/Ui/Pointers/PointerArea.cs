namespace Sentrix.Engine;

/// <summary>Reports presses and releases on an entity as events, for scenes to bind.</summary>
public sealed class PointerArea : UiComponent, IPointerDownHandler, IPointerUpHandler
{
    public event Action? Pressed;
    public event Action? Released;

    public void OnPointerDown(PointerEventData eventData) => Pressed?.Invoke();

    public void OnPointerUp(PointerEventData eventData) => Released?.Invoke();
}
