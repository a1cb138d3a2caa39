using Vantor.Rater.Standard;

namespace Sentrix;

/// <summary>Feeds the rater library with this run's counters; a concrete rater only chooses the window.</summary>
public abstract class GameRaterBase<T> : StandardRaterBase<T> where T : GameRaterBase<T>, new()
{
    public override void Init()
    {
        Init(
            () => SessionInfo.Session,
            () => SessionInfo.GameCounter,
            () => SessionInfo.GameBalance,
            () => SessionInfo.WonInARow,
            CanShowRaterWindow,
            ShowRaterWindow);
        SetAnalyticsAction(ReportToAnalytics);
    }

    public bool CanShowRaterWindow() => Rater.instance.IsAlive() && Rater.instance.raterWindow.IsAlive();

    public abstract void ShowRaterWindow();

    /// <summary>The library's own events are dropped: the window's buttons report to the analytics hub.</summary>
    public void ReportToAnalytics(string category, string action)
    {
    }
}
