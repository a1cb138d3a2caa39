namespace Sentrix.Content;

/// <summary>The directions that models are built along.</summary>
public static class Axis
{
    public static readonly Xyz Right = (1, 0, 0);
    public static readonly Xyz Up = (0, 1, 0);
    public static readonly Xyz Forward = (0, 0, 1);
    public static readonly Xyz Back = (0, 0, -1);
}
