namespace Sentrix.Engine;

/// <summary>A pointer, from its press to its release. Positions are screen pixels from the bottom left.</summary>
public sealed class PointerEventData
{
    public int PointerId { get; set; }
    public Vector2 Position { get; set; }
    public Vector2 PressPosition { get; set; }

    /// <summary>The move since the event before.</summary>
    public Vector2 Delta { get; set; }

    /// <summary>Notches of the wheel, in a scroll event; away from the player is positive.</summary>
    public float Wheel { get; set; }

    /// <summary>A handler that ends a drag itself clears this, and the next move begins a new one.</summary>
    public bool Dragging { get; set; }

    internal Entity? Pressed { get; set; }
    internal Entity? Clicked { get; set; }
    internal Entity? Dragged { get; set; }
}
