namespace Sentrix.Content;

/// <summary>How a widget comes into view. It fades in every case, and leaves the way it came.</summary>
public enum Motion
{
    Fade,
    Pop,
    Rise,
    Drop,
    FromLeft,
    FromRight,
}
