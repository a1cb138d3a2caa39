namespace Sentrix.Engine;

/// <summary>A margin on each side of a rectangle. One number stands for all four, a pair for (sides, top and bottom).</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;

    public static implicit operator Insets(float all) => new(all, all, all, all);

    public static implicit operator Insets((float X, float Y) sides) => new(sides.X, sides.Y, sides.X, sides.Y);
}
