namespace Sentrix.Engine;

/// <summary>How a placed sound fades between its source's near and far distances.</summary>
public enum AudioRolloffMode
{
    /// <summary>Gently near the source and quickly towards the far distance: the square of the linear fade.</summary>
    Smooth,

    /// <summary>Evenly from the near distance to silence at the far one.</summary>
    Linear,

    /// <summary>Like a real sound, inversely with distance, and faded out over the way to the far distance.</summary>
    Logarithmic,
}
