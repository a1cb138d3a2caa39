namespace Sentrix.Engine;

/// <summary>A handle that slides along a track. The value is 0 at the left or the bottom, and 1 at the right or the top.</summary>
public class Scrollbar : Selectable, IDragHandler
{
    float current;

    /// <summary>Where on the handle it was taken hold of, as a share of the track from the handle's start.</summary>
    float grip;

    public event Action<float>? Changed;

    public UiRect? Handle { get; set; }
    public bool Vertical { get; set; }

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

    /// <summary>The handle's length as a share of the track.</summary>
    public float Size
    {
        get;
        set
        {
            field = Maths.Clamp01(value);
            SetSilently(current);
        }
    } = 0.2f;

    public void SetSilently(float value)
    {
        current = Maths.Clamp01(value);
        float start = current * (1 - Size);
        Handle?.AnchorMin = Vertical ? new Vector2(0, start) : new Vector2(start, 0);
        Handle?.AnchorMax = Vertical ? new Vector2(1, start + Size) : new Vector2(start + Size, 1);
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        grip = Along(eventData) - current * (1 - Size);
        if (grip < 0 || grip > Size) grip = Size / 2;
        OnDrag(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsPressed && Size < 1) Value = (Along(eventData) - grip) / (1 - Size);
    }

    protected override void OnWake() => SetSilently(current);

    float Along(PointerEventData eventData)
    {
        var share = (Rect.ScreenToLocal(eventData.Position) - Rect.Min) / Vector2.Max(Rect.Size, Vector2.One);
        return Vertical ? share.Y : share.X;
    }
}
