namespace Vantor.Rater;

/// <summary>What came of asking for a rating.</summary>
public enum RaterResult
{
    NotShown,
    Later,
    Low,
    High,
    CameBackAfterHigh,
}
