namespace Sentrix;

/// <summary>A button that repeats its action every frame while it is held.</summary>
public sealed class BasicButton : Component, IPointerDownHandler, IPointerUpHandler
{
    public required Component controller;
    public required Action method;
    public bool down;

    protected override void OnUpdate()
    {
        if (down && controller.IsAlive()) controller.After(0, method);
    }

    public void SetDown(bool value) => down = value;

    public void OnPointerDown(PointerEventData eventData) => SetDown(true);

    public void OnPointerUp(PointerEventData eventData) => SetDown(false);
}
