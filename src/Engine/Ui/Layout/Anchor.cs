namespace Sentrix.Engine;

/// <summary>A corner, the middle of an edge or the centre of a rectangle: where a child holds on to its parent, or a text sits.</summary>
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

public static class AnchorPoints
{
    /// <summary>The anchor as fractions of a rectangle from its bottom left: (0, 1) at the top left, (0.5, 0.5) in the centre.</summary>
    public static Vector2 Point(this Anchor anchor) => new((int)anchor % 3 / 2f, 1 - (int)anchor / 3 / 2f);
}
