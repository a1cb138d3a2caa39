namespace Sentrix;

/// <summary>
/// Counts the seconds before a match down to 0, and empties the ring that it sits on. It is off until the countdown starts.
/// </summary>
public sealed class ProgressBarMultiInfo : Component
{
    public required Text countdownTimerText;
    public float timerCountdownLocal;

    /// <summary>The next figure to show.</summary>
    public int changeTextTimerLimit;
    public float fillAmountOfTime = 1;

    protected override void OnStart()
    {
        fillAmountOfTime = 1;
        timerCountdownLocal = MultiUpgradeInfo.instance.timerCountdown;
        changeTextTimerLimit = (int)timerCountdownLocal - 1;
    }

    protected override void OnUpdate()
    {
        if (countdownTimerText.Value == "0")
        {
            Enabled = false;
            return;
        }

        fillAmountOfTime -= Time.Delta / timerCountdownLocal;
        Get<Image>().FillAmount = fillAmountOfTime;
        if (fillAmountOfTime <= changeTextTimerLimit / timerCountdownLocal) countdownTimerText.Value = (changeTextTimerLimit--).ToString();
    }
}
