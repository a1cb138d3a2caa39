namespace Sentrix.Engine;

/// <summary>A control that is dragged to a number and tells when the number changes. Setting it silently only moves what shows it.</summary>
public abstract class ValueControl : Selectable, IDragHandler
{
    float current;

    public event Action<float>? Changed;

    public float Value
    {
        get => current;
        set
        {
            float before = current;
            SetSilently(value);
            if (current != before) Changed?.Invoke(current);
        }
    }

    public void SetSilently(float value)
    {
        current = Limit(value);
        PlaceHandle();
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        OnDrag(eventData);
    }

    public abstract void OnDrag(PointerEventData eventData);

    protected override void OnWake() => SetSilently(current);

    /// <summary>The nearest number that the control can stand at.</summary>
    protected abstract float Limit(float value);

    /// <summary>Moves the handle, or the fill, to the value.</summary>
    protected abstract void PlaceHandle();
}
