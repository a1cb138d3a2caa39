namespace Sentrix;

/// <summary>An on-screen console for watching a match being set up.</summary>
public sealed class LogDisplay : Component
{
    /// <summary>Long enough for the layout to take in the new line.</summary>
    const float ScrollDelay = 0.1f;

    public required ScrollView scroll;
    public required Text logText;

    public static LogDisplay instance { get => field.OrNull()!; set; }

    public void Log(string text)
    {
        logText.Value = logText.Value == "" ? text : $"{logText.Value}\n{text}";
        After(ScrollDelay, RefreshScrollView);
    }

    public void RefreshScrollView() => scroll.NormalizedPosition = Vector2.Zero;

    protected override void OnWake()
    {
        instance = this;
        Entity.KeepAcrossLoads();
    }
}
