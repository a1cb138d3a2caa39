namespace Sentrix.Engine;

/// <summary>A control. With all that is on it, it brightens under the mouse, sinks while pressed and is grey while out of use.</summary>
public abstract class Selectable : UiComponent, IPointerDownHandler, IPointerUpHandler
{
    const float SpringSeconds = 0.12f;

    float releasedAt = -SpringSeconds;

    public event Action? Pressed;
    public event Action? Released;

    public bool Interactable { get; set; } = true;

    /// <summary>Whether the control is interactable and no canvas group around it says otherwise.</summary>
    public bool IsInteractable
    {
        get
        {
            for (var entity = Entity; entity != null; entity = entity.Parent)
            {
                if (entity.Find<CanvasGroup>() is { Enabled: true, Interactable: false }) return false;
            }

            return Interactable;
        }
    }

    public bool IsPressed { get; private set; }
    public bool IsHovered => Ui.Hovered == this;

    /// <summary>Off for a control that should look the same in every state, such as a scrim.</summary>
    public bool ShowsState { get; set; } = true;
    public bool GreyWhenDisabled { get; set; } = true;

    /// <summary>How small the control is drawn while pressed. Its rectangle stays as it is.</summary>
    public float PressedScale { get; set; } = 1;

    internal float DrawnScale => IsPressed ? PressedScale : Maths.Lerp(PressedScale, 1, (Time.Real - releasedAt) / SpringSeconds);

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable) return;

        IsPressed = true;
        Pressed?.Invoke();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (!IsPressed) return;

        IsPressed = false;
        releasedAt = Time.Real;
        Released?.Invoke();
    }
}
