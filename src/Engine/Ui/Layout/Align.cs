namespace Sentrix.Engine;

/// <summary>Where a layout puts its children in the room it has. The start is the left or the top.</summary>
public enum Align
{
    Start,
    Center,
    End,

    /// <summary>Children that have no size of their own fill the room; the others are centred.</summary>
    Stretch,
}
