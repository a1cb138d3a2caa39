namespace Sentrix;

/// <summary>A finger that is not there: it holds an on-screen stick and is counted among the touches.</summary>
sealed class VirtualFinger(int id)
{
    readonly PointerEventData pointer = new() { PointerId = id };
    Joystick? held;

    /// <summary>Holds a stick's knob at an offset in canvas units. A stick that a real finger holds is left to it.</summary>
    public void Hold(Joystick stick, Vector2 knob)
    {
        if (held != stick) Lift();
        if (held == null && stick.isMoving) return;

        pointer.Position = stick.ScreenPointOf(knob);
        Input.SimulateTouch(held == null ? PointerPhase.Down : PointerPhase.Move, id, pointer.Position);
        if (held == null) stick.SetOnPointerDown(pointer);
        else stick.SetOnDrag(pointer);
        held = stick;
    }

    public void Lift()
    {
        if (held is not { } stick) return;

        held = null;
        Input.SimulateTouch(PointerPhase.Up, id, pointer.Position);
        if (stick.IsAlive()) stick.SetOnPointerUp(pointer);
    }

    /// <summary>Lifts, with a touch that ends in this tick: the tank notices a free stick only while there is a touch.</summary>
    public void Brush()
    {
        Lift();
        Input.SimulateTouch(PointerPhase.Down, id, pointer.Position);
        Input.SimulateTouch(PointerPhase.Up, id, pointer.Position);
    }
}
