namespace Sentrix.Engine;

public enum PointerPhase
{
    Down,
    Move,
    Up,

    /// <summary>Lifted without meaning to, as when the window loses the focus: a release, but no click.</summary>
    Cancel,
}

/// <summary>Something that the mouse (<see cref="Input.MouseId"/>) or a finger did, in screen pixels from the bottom left.</summary>
public readonly record struct PointerEvent(PointerPhase Phase, int Id, Vector2 Position);
