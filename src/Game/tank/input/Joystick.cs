namespace Sentrix;

/// <summary>An on-screen stick: a knob that follows one finger within a circle and springs back when let go.</summary>
public sealed class Joystick : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    const float RestingDistance = 0.05f;

    public required UiRect thumb;
    public Vector2 autoReturnSpeed = new(4, 4);
    public float radius = 40;

    /// <summary>Keeps the knob in the upper half of the circle.</summary>
    public bool half;
    public bool isMoving;
    public bool isReturned = true;
    public bool interaction;
    public int pointerID = -1;

    /// <summary>Raised at every release; the listener decides whether it was a tap.</summary>
    public event Action? OnShortTap;

    /// <summary>The knob's place as a share of the radius, at most 1 long.</summary>
    public Vector2 offset => thumb.AnchoredPosition / MathF.Max(radius, TouchDistance());

    protected override void OnStart()
    {
        Entity.Rect.Pivot = new Vector2(0.5f, 0.5f);
        if (thumb.Entity.Parent != Entity) thumb.Entity.SetParent(Entity, keepWorldPose: true);
    }

    protected override void OnUpdate()
    {
        if (TouchDistance() < RestingDistance) isReturned = true;
        // On the screen's own clock, so that a knob let go as a lesson stops the battle does not stay pushed while it is read.
        if (!isMoving && !isReturned) thumb.AnchoredPosition -= thumb.AnchoredPosition * autoReturnSpeed * Time.UnscaledDelta;
        if (half && offset.Y < 0) thumb.AnchoredPosition = thumb.AnchoredPosition with { Y = 0 };
    }

    public float TouchDistance() => thumb.AnchoredPosition.Length();

    public bool GetInteraction() => interaction;

    /// <summary>Where on the screen a finger holds the knob at this offset from the centre, in canvas units.</summary>
    public Vector2 ScreenPointOf(Vector2 knob) => Entity.TransformPoint(new Vector3(knob, 0)).AsVector2();

    public void OnPointerDown(PointerEventData eventData) => SetOnPointerDown(eventData);

    public void OnDrag(PointerEventData eventData) => SetOnDrag(eventData);

    public void OnPointerUp(PointerEventData eventData) => SetOnPointerUp(eventData);

    public void SetOnPointerDown(PointerEventData eventData)
    {
        if (isMoving) return;

        isMoving = true;
        isReturned = false;
        pointerID = eventData.PointerId;
        PlaceKnob(eventData.Position);
        interaction = true;
    }

    public void SetOnDrag(PointerEventData eventData)
    {
        if (eventData.PointerId == pointerID) PlaceKnob(eventData.Position);
    }

    public void SetOnPointerUp(PointerEventData eventData)
    {
        if (eventData.PointerId != pointerID) return;

        isMoving = false;
        interaction = false;
        OnShortTap?.Invoke();
    }

    void PlaceKnob(Vector2 screenPoint)
    {
        var knob = Entity.InverseTransformPoint(new Vector3(screenPoint, Entity.Position.Z)).AsVector2();
        thumb.AnchoredPosition = knob * (radius / MathF.Max(radius, knob.Length()));

        // A touch that began on the very centre has not "returned" once it is dragged away.
        isReturned = false;
    }
}
