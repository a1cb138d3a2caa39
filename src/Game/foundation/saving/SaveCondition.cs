namespace Sentrix;

/// <summary>The state in which the save was found.</summary>
public enum SaveCondition
{
    Intact,

    /// <summary>It could not be read, and the last good copy took its place.</summary>
    Restored,

    /// <summary>It could not be read, and there was no good copy.</summary>
    StartedOver,
}
