namespace Sentrix.Engine;

/// <summary>How a value travels from one key to the next.</summary>
public enum Ease
{
    Linear,
    In,
    Out,
    InOut,

    /// <summary>Overshoots a little and settles: a pop.</summary>
    OutBack,

    /// <summary>Lands and bounces to rest: a drop.</summary>
    OutBounce,

    /// <summary>Holds the old value, then jumps.</summary>
    Step,
}
