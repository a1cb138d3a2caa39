namespace Game;

/// <summary>A cloud copy of the save on its way in or out.</summary>
public sealed class Snapshot
{
    public string name = "";
    public string data = "";

    /// <summary>The save's progress counter, carried as that many milliseconds of played time.</summary>
    public TimeSpan? progress;

    public DateTime? savedDate;
    public string error = "";

    public bool HasError() => !string.IsNullOrEmpty(error);

    public bool IsFinished() => !string.IsNullOrEmpty(data) || HasError();
}
