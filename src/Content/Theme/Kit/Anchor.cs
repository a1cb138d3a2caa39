namespace Sentrix.Content;

/// <summary>A corner, the middle of an edge or the centre of a parent.</summary>
public enum Anchor
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
