namespace Sentrix.Engine;

/// <summary>Sticks run from -1 to 1 with up positive; triggers from 0 to 1.</summary>
public enum PadAxis
{
    LeftX,
    LeftY,
    RightX,
    RightY,
    LeftTrigger,
    RightTrigger,
}
