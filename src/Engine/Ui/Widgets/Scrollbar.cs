namespace Sentrix.Engine;

/// <summary>A handle that slides along a track. The value is 0 at the left or the bottom, and 1 at the right or the top.</summary>
public class Scrollbar : ValueControl
{
    /// <summary>Where on the handle it was taken hold of, as a share of the track from the handle's start.</summary>
    float grip;

    public UiRect? Handle { get; set; }
    public bool Vertical { get; set; }

    /// <summary>The handle's length as a share of the track.</summary>
    public float Size
    {
        get;
        set
        {
            field = Maths.Clamp01(value);
            SetSilently(Value);
        }
    } = 0.2f;

    public override void OnPointerDown(PointerEventData eventData)
    {
        grip = Along(eventData) - Value * (1 - Size);
        if (grip < 0 || grip > Size) grip = Size / 2;
        base.OnPointerDown(eventData);
    }

    public override void OnDrag(PointerEventData eventData)
    {
        if (IsPressed && Size < 1) Value = (Along(eventData) - grip) / (1 - Size);
    }

    protected override float Limit(float value) => Maths.Clamp01(value);

    protected override void PlaceHandle()
    {
        float start = Value * (1 - Size);
        Handle?.AnchorMin = Vertical ? new Vector2(0, start) : new Vector2(start, 0);
        Handle?.AnchorMax = Vertical ? new Vector2(1, start + Size) : new Vector2(start + Size, 1);
    }

    float Along(PointerEventData eventData)
    {
        var share = (Rect.ScreenToLocal(eventData.Position) - Rect.Min) / Vector2.Max(Rect.Size, Vector2.One);
        return Vertical ? share.Y : share.X;
    }
}
