/*
 * Follows each pointer from press to release and calls handlers on the entities it concerns. For a
 * press, Tick has Press choose the entities that take the press, the click and the drag, and store
 * them in held under the pointer's id. Continue passes later events to Move until one that is not
 * a move ends the hold. Handler finds a target by climbing from the entity that was hit, and Send
 * calls its components. The drag target is fixed at the press, so a drag goes on after the pointer
 * has left it.
 */
namespace Sentrix.Engine;

/// <summary>Turns raw pointer events into presses, drags and clicks on the interface.</summary>
sealed class PointerRouter(UiSystem ui)
{
    /// <summary>How far, in canvas units, a press on a button must move before a list around it takes it for a drag.</summary>
    const float DragThreshold = 10;

    /// <summary>What lies under a resting mouse can change too, so it is looked up again every few ticks.</summary>
    const int HoverInterval = 6;

    readonly Dictionary<int, PointerEventData> held = [];
    readonly PointerEventData wheel = new() { PointerId = Input.MouseId };

    /// <summary>Raised for every press, with what it landed on.</summary>
    public event Action<Entity?>? AnyPress;

    public Selectable? Hovered { get; private set; }

    public void Tick()
    {
        var events = Input.PointerEvents;
        for (int i = 0; i < events.Count; i++)
        {
            var raw = events[i];
            if (raw.Phase == PointerPhase.Down) Press(raw);
            else if (held.TryGetValue(raw.Id, out var pointer)) Continue(pointer, raw);
        }

        if (Input.Wheel != 0)
        {
            wheel.Position = Input.MousePosition;
            wheel.Wheel = Input.Wheel;
            Send<IScrollHandler>(Handler<IScrollHandler>(ui.HitTest(wheel.Position)), wheel, static (to, data) => to.OnScroll(data));
        }

        if (events.Count > 0 || Time.Frame % HoverInterval == 0) Hovered = ui.HitTest(Input.MousePosition)?.FindInParents<Selectable>();
    }

    static Entity? Handler<T>(Entity? entity) where T : class
    {
        for (; entity != null; entity = entity.Parent)
        {
            for (int i = 0; i < entity.Components.Count; i++)
            {
                if (entity.Components[i] is { IsRunning: true } and T) return entity;
            }
        }

        return null;
    }

    static void Send<T>(Entity? target, PointerEventData pointer, Action<T, PointerEventData> call, bool evenIfHidden = false)
    {
        // A handler may destroy its own entity, so life and component count are checked again
        // before each call. An exception is logged, and the next component still gets the event.
        for (int i = 0; target.IsAlive() && i < target.Components.Count; i++)
        {
            var component = target.Components[i];
            if (component is not T handler || !(component.IsRunning || evenIfHidden)) continue;

            try
            {
                call(handler, pointer);
            }
            catch (Exception error)
            {
                Log.Exception(error, component);
            }
        }
    }

    /// <summary>
    /// Clearing Pressed makes sure a press is released once: when a list takes over it is lifted
    /// early, and the lift at the end finds no target.
    /// </summary>
    static void Lift(PointerEventData pointer)
    {
        Send<IPointerUpHandler>(pointer.Pressed, pointer, static (to, data) => to.OnPointerUp(data), evenIfHidden: true);
        pointer.Pressed = null;
    }

    static void Move(PointerEventData pointer)
    {
        if (pointer.Dragged == null || pointer.Delta == Vector2.Zero) return;

        if (!pointer.Dragging)
        {
            // Sticks and sliders follow at once; only a list has to tell a drag from a shaky click.
            bool takesOver = pointer.Pressed != null && pointer.Dragged != pointer.Pressed;
            // At a canvas scale of 2 the pointer must be 20 pixels from its press. Delta holds
            // just the latest move, so the first drag event leaves out the distance covered before
            // it.
            if (takesOver && Vector2.Distance(pointer.Position, pointer.PressPosition) < DragThreshold * Canvas.Scale) return;

            pointer.Dragging = true;
            if (takesOver)
            {
                pointer.Clicked = null;
                Lift(pointer);
            }

            Send<IBeginDragHandler>(pointer.Dragged, pointer, static (to, data) => to.OnBeginDrag(data));
        }

        Send<IDragHandler>(pointer.Dragged, pointer, static (to, data) => to.OnDrag(data));
    }

    void Press(PointerEvent raw)
    {
        // A press on DevControls counts as a press on nothing, yet the pointer is held and
        // AnyPress is raised with null.
        var hit = ui.DevControls.Covers(raw.Position) ? null : ui.HitTest(raw.Position);
        var clicked = Handler<IPointerClickHandler>(hit);
        var pressed = Handler<IPointerDownHandler>(hit);
        // The nearer handler wins. A click handler inside an entity that hears presses takes the
        // press as well. A press handler inside a clickable entity keeps the press, and Clicked
        // then becomes null, so no click follows.
        if (pressed == null || (clicked != null && clicked.IsWithin(pressed))) pressed = clicked;

        var pointer = new PointerEventData
        {
            PointerId = raw.Id,
            Position = raw.Position,
            PressPosition = raw.Position,
            Pressed = pressed,
            Clicked = clicked == pressed ? clicked : null,
            Dragged = Handler<IDragHandler>(hit),
        };
        held[raw.Id] = pointer;
        AnyPress?.Invoke(hit);
        Send<IPointerDownHandler>(pressed, pointer, static (to, data) => to.OnPointerDown(data));
    }

    void Continue(PointerEventData pointer, PointerEvent raw)
    {
        pointer.Delta = raw.Position - pointer.Position;
        pointer.Position = raw.Position;
        Move(pointer);
        if (raw.Phase == PointerPhase.Move) return;

        held.Remove(raw.Id);
        // Looked up before Lift, whose handlers may change what lies under the pointer. An ending
        // other than Up gives no click, but still releases the press and ends a drag.
        bool isClick = raw.Phase == PointerPhase.Up && Handler<IPointerClickHandler>(ui.HitTest(raw.Position)) == pointer.Clicked;
        Lift(pointer);
        if (isClick) Send<IPointerClickHandler>(pointer.Clicked, pointer, static (to, data) => to.OnPointerClick(data));
        if (pointer.Dragging) Send<IEndDragHandler>(pointer.Dragged, pointer, static (to, data) => to.OnEndDrag(data), evenIfHidden: true);
    }
}
