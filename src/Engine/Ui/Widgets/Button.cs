namespace Sentrix.Engine;

/// <summary>A control that is clicked. Listeners are called in the order they were added.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public Button() => PressedScale = 0.95f;

    public event Action? Clicked;

    /// <summary>Plays before the listeners are called, and stays when they are cleared.</summary>
    public Action? Sound { get; set; }

    /// <summary>Clicks as a pointer would: nothing happens while the button is hidden or cannot be used.</summary>
    public void Click()
    {
        if (!IsRunning || !IsInteractable) return;

        Sound?.Invoke();
        Invoke();
    }

    /// <summary>Calls the listeners whatever the button's state.</summary>
    public virtual void Invoke() => Clicked?.Invoke();

    public void OnPointerClick(PointerEventData eventData) => Click();
}
