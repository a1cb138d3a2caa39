namespace Vantor.Rater;

/// <summary>Whether the rate window may open, or the first reason why not.</summary>
public enum RaterShowResult
{
    Ok,
    AlreadyShown,
    InactiveTrigger,
    AlreadyRated,
    IsNotEnabled,
    ConditionsNotSatisfied,
    ConfigBeingDownloaded,
    WindowNotReady,
    SkippedTooManyTimes,
    NoConnection,
}
