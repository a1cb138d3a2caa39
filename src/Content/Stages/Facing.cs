namespace Sentrix.Content;

/// <summary>Where a tank looks at the start; the values are the stages sheet's rotation codes. North is up on the screen.</summary>
public enum Facing
{
    North,
    East,
    South,
    West,
}
