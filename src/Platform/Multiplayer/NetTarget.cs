namespace Sentrix.Platform;

/// <summary>Who receives a remote call or an event.</summary>
public enum NetTarget
{
    /// <summary>Every client. The sender runs the call at once.</summary>
    All,
    Others,
    Master,
}
