namespace Sentrix.Engine;

/// <summary>A finger, or the held mouse button. A tap shorter than a tick has both begun and ended.</summary>
public readonly record struct Touch(int Id, Vector2 Position)
{
    /// <summary>The movement in this tick.</summary>
    public Vector2 Delta { get; init; }

    public bool Began { get; init; }
    public bool Ended { get; init; }
}
