namespace Sentrix.Engine;

/// <summary>Moves its content by dragging and by the wheel, never past its edges. Give the entity a <see cref="ClipMask"/>.</summary>
public class ScrollView : UiComponent, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    const float WheelStep = 110;

    /// <summary>The rate per second at which a glide dies away.</summary>
    const float Friction = 7;
    const float RestingSpeed = 4;

    Vector2 lastPosition;
    bool dragging;

    /// <summary>Raised with the normalized position after the content has moved.</summary>
    public event Action<Vector2>? Scrolled;

    /// <summary>A child of this entity.</summary>
    public UiRect Content { get; set; } = null!;
    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;

    /// <summary>Whether the content glides on after it is let go.</summary>
    public bool Inertia { get; set; } = true;
    public Vector2 Velocity { get; set; }

    /// <summary>Follows and drives the position along its own axis. Its handle is hidden while everything fits.</summary>
    public Scrollbar? Scrollbar
    {
        get;
        set
        {
            field?.Changed -= FollowScrollbar;
            field = value;
            field?.Changed += FollowScrollbar;
        }
    }

    /// <summary>(0, 0) shows the content's bottom left corner and (1, 1) its top right one.</summary>
    public Vector2 NormalizedPosition
    {
        get => Vector2.Clamp((Rect.Min - Corner) / Vector2.Max(Hidden, new Vector2(1e-3f)), Vector2.Zero, Vector2.One);
        set
        {
            Ui.UpdateLayout();
            StopMovement();
            Shift(Rect.Min - value * Hidden - Corner);
        }
    }

    public float HorizontalPosition { get => NormalizedPosition.X; set => NormalizedPosition = NormalizedPosition with { X = value }; }

    /// <summary>1 is the top.</summary>
    public float VerticalPosition { get => NormalizedPosition.Y; set => NormalizedPosition = NormalizedPosition with { Y = value }; }

    Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    Vector2 Corner => Content.Entity.LocalPosition.AsVector2() + Content.Min;

    /// <summary>How much larger the content is than the view.</summary>
    Vector2 Hidden => Content.Size - Rect.Size;

    public void StopMovement() => Velocity = Vector2.Zero;

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        dragging = true;
        StopMovement();
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (dragging) Shift(Rect.ScreenToLocal(eventData.Position) - Rect.ScreenToLocal(eventData.Position - eventData.Delta));
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        dragging = false;
        if (!Inertia) StopMovement();
    }

    public virtual void OnScroll(PointerEventData eventData) =>
        Velocity += (Vertical ? -Vector2.UnitY : Vector2.UnitX) * eventData.Wheel * WheelStep * Friction;

    protected override void OnLateUpdate()
    {
        if (Content == null || Ui.Opacity(Entity) <= 0) return;

        Ui.UpdateLayout();
        if (!dragging)
        {
            Shift(Velocity * Time.UnscaledDelta);
            Velocity = Velocity.Length() > RestingSpeed ? Velocity * (1 - Friction * Time.UnscaledDelta) : Vector2.Zero;
        }

        var moved = Content.AnchoredPosition - lastPosition;
        lastPosition = Content.AnchoredPosition;
        if (dragging) Velocity = Vector2.Lerp(Velocity, moved / Time.UnscaledDelta, 0.3f);
        else if (moved == Vector2.Zero) StopMovement();

        if (moved != Vector2.Zero) Scrolled?.Invoke(NormalizedPosition);
        ShowOnScrollbar();
    }

    protected override void OnDisable()
    {
        dragging = false;
        StopMovement();
    }

    /// <summary>Moves the content as far as its edges allow. Content that is smaller than the view rests where its pivot says.</summary>
    void Shift(Vector2 step)
    {
        var rest = Rect.Min + Vector2.Max(-Hidden, Vector2.Zero) * Content.Pivot;
        var allowed = (Vector2.Clamp(Corner + step, rest - Vector2.Max(Hidden, Vector2.Zero), rest) - Corner) * Axes;
        if (allowed.LengthSquared() > 1e-6f) Content.Entity.LocalPosition += new Vector3(allowed, 0);
    }

    void ShowOnScrollbar()
    {
        const float ShortestHandle = 0.08f;
        if (Scrollbar is not { } bar) return;

        int axis = bar.Vertical ? 1 : 0;
        bar.Size = Math.Max(Rect.Size[axis] / Math.Max(Content.Size[axis], 1), ShortestHandle);
        bar.SetSilently(NormalizedPosition[axis]);
        bar.Handle?.Entity.Active = Hidden[axis] > 0.5f;
    }

    void FollowScrollbar(float value)
    {
        if (Scrollbar!.Vertical) VerticalPosition = value;
        else HorizontalPosition = value;
    }
}
