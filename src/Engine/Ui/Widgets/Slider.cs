namespace Sentrix.Engine;

/// <summary>A value between two limits, shown from left to right. One that is not interactable serves as a bar.</summary>
public class Slider : ValueControl
{
    /// <summary>Reaches from its parent's left edge as far as the value.</summary>
    public UiRect? Fill { get; set; }

    /// <summary>Anchored at the value along its parent.</summary>
    public UiRect? Handle { get; set; }

    public float Min
    {
        get;
        set
        {
            field = value;
            SetSilently(Value);
        }
    }

    public float Max
    {
        get;
        set
        {
            field = value;
            SetSilently(Value);
        }
    } = 1;

    public bool WholeNumbers { get; set; }

    /// <summary>The value as a share of the range.</summary>
    public float Fraction
    {
        get => Max > Min ? (Value - Min) / (Max - Min) : 0;
        set => Value = Maths.Lerp(Min, Max, value);
    }

    public override void OnDrag(PointerEventData eventData)
    {
        var track = (Handle ?? Fill)?.Entity.Parent?.Rect ?? Rect;
        if (IsPressed && track.Width > 0) Fraction = (track.ScreenToLocal(eventData.Position).X - track.Min.X) / track.Width;
    }

    protected override float Limit(float value) => value > Min ? Math.Min(WholeNumbers ? MathF.Round(value) : value, Max) : Min;

    protected override void PlaceHandle()
    {
        Fill?.AutoWidth = false;
        Fill?.AnchorMax = Fill.AnchorMax with { X = Fraction };
        Handle?.AnchorMin = Handle.AnchorMin with { X = Fraction };
        Handle?.AnchorMax = Handle.AnchorMax with { X = Fraction };
    }
}
