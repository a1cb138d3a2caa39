namespace Sentrix.Content;

/// <summary>The raw form of a tone, from the softest to the brightest.</summary>
public enum Wave
{
    Sine,
    Triangle,
    Square,
    Saw,
}
