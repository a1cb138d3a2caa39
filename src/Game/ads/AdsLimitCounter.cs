/*
 * Shows one video's view limit on its button, as a count of views left or as a timer. While the
 * component is enabled, a sequence calls Refresh once a second, so the label follows the shared
 * AdsLimitController without events.
 */
namespace Sentrix;

/// <summary>Shows on a video button how many views are left, or how long it is until they refill.</summary>
public sealed class AdsLimitCounter : Component
{
    public required AdType adType;
    public required Text limiText;
    public required Entity limitObj;
    public required Entity limitTimerObj;
    public required Text limitTimerText;

    public enum AdType
    {
        FUEL,
        DOUBLE,
        SOFT,
        CREW,
        SINK,
    }

    /// <summary>
    /// Looked up on first use and kept, so adType must be set before then. SINK has no case of its
    /// own and takes the default.
    /// </summary>
    AdsLimitController.LimitedAd limitedAd => field ??= adType switch
    {
        AdType.FUEL => AdsLimitController.instance.fuel,
        AdType.DOUBLE => AdsLimitController.instance.doubleReward,
        AdType.SOFT => AdsLimitController.instance.soft,
        AdType.CREW => AdsLimitController.instance.crew,
        _ => AdsLimitController.instance.sink,
    };

    public bool CanWatchAd() => limitedAd.CanWatchAd();

    public bool HasLimit() => limitedAd.adMaxLimit > 0;

    public int GetLimit() => limitedAd.adLimit;

    public string GetTimeToReset() => limitedAd.TimeToReset();

    public void Refresh()
    {
        bool open = CanWatchAd();
        // A maximum of 0 hides both labels; otherwise one flag, read once, makes them exclusive.
        limitObj.Active = HasLimit() && open;
        limitTimerObj.Active = HasLimit() && !open;
        if (limitObj.Active) limiText.Value = GetLimit().ToString();
        if (limitTimerObj.Active) limitTimerText.Value = GetTimeToReset();
    }

    protected override void OnEnable() => StartSequence(RefreshEverySecond(), nameof(RefreshEverySecond));

    protected override void OnDisable() => StopSequence(nameof(RefreshEverySecond));

    IEnumerable<Wait> RefreshEverySecond()
    {
        while (true)
        {
            Refresh();
            yield return Wait.Seconds(1);
        }
    }
}
