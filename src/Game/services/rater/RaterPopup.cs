/*
 * Passes the player's choice in a rate window to RaterController and then hides the window. The
 * low and high buttons first report to analytics, and in one variant they open a further menu
 * after the window is hidden.
 */
using Vantor.Rater.Controller;

namespace Sentrix;

/// <summary>The three buttons of a rate window.</summary>
public sealed class RaterPopup : Component
{
    const int Later = 0;
    const int Low = 1;
    const int High = 2;
    const int VariantWithFollowUp = 1;

    /// <summary>
    /// A variant of 2 makes RaterController open the second window, yet brings no follow-up, since
    /// only 1 matches here.
    /// </summary>
    static bool HasFollowUp => AppRaterController.RaterWindowVariant == VariantWithFollowUp;

    public void RateLater() => RateAction(Later);

    public void RaterLow()
    {
        AnalyticsController.instance.Rater4Star();
        RateAction(Low);
        if (HasFollowUp && MenuController.instance.IsAlive()) MenuController.instance.ShowRaterFeedback();
    }

    public void RaterHigh()
    {
        AnalyticsController.instance.Rater5Star();
        RateAction(High);
        if (HasFollowUp && MenuController.instance.IsAlive()) MenuController.instance.ShowRaterClaim();
    }

    public void RateAction(int i)
    {
        switch (i)
        {
            case High:
                RaterController.Instance.HighAction();
                break;
            case Low:
                RaterController.Instance.LowAction();
                break;
            case Later:
                RaterController.Instance.NoAction();
                break;
            // An unknown number leaves the window open, as the line that hides it is skipped.
            default:
                return;
        }

        Entity.Active = false;
    }
}
