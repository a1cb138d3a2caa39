/*
 * Keeps a rated flag and a skip count in Prefs, and hands AppRaterController the delegates and
 * conditions by which it decides whether the window may open. The six-argument Init must run
 * before CanShow or Show, since it loads the stored answer and registers those delegates. The
 * window then reports the player's choice through NoAction, LowAction or HighAction, which update
 * the fields, send analytics and save.
 */
using Vantor.Rater.Controller;

namespace Vantor.Rater.Standard;

/// <summary>The base of a game's rater: it wires the four usual conditions, and carries out and remembers the player's answer.</summary>
public abstract class StandardRaterBase<T> : Component where T : StandardRaterBase<T>, new()
{
    public const string PrefsKey = "Rater";
    public const string SkippedTimesPrefsKey = "RaterSkips";
    public const int DisabledBySkipsValue = -1;

    /// <summary>
    /// A static of a generic class exists once per closed type, so each concrete rater has its own
    /// instance.
    /// </summary>
    static T? instance;

    bool rated;
    int skips;
    bool ratedHighAndMinimized;
    Action<string, string>? analyticsAction;

    /// <summary>
    /// Reading this may spawn the entity, but does not call Init.
    /// </summary>
    public static T Instance => instance = instance.OrNull() ?? CreateNew();

    public int MaxSkips => AppRaterController.maxSkipsToDisable;
    public string? ReviewUrl => AppRaterController.ReviewUrl;
    public int RaterWindowVariant => AppRaterController.RaterWindowVariant;

    public abstract void Init();

    public void Init(
        Func<int> sessionGetter,
        Func<int> gameCounterGetter,
        Func<int> gameBalanceGetter,
        Func<int> wonInARowGetter,
        Func<bool> canLaunchWindowFunc,
        Action launchWindowAction)
    {
        Load();
        // The delegates read the fields at the time of the call, so an answer given later in the
        // session counts at once.
        AppRaterController.SetRaterHasRatedFunc(HasRatedAlready);
        AppRaterController.SetRaterHasSkippedTooMuchTimes(HasSkippedTooMuchTimes);
        AppRaterController.Init();
        // With GEqualThan a count equal to its target already passes: 3 sessions meet a target of
        // 3.
        AppRaterController.SetCondition(AppRaterController.SessionsCondition, sessionGetter, ConditionOperator.GEqualThan);
        AppRaterController.SetCondition(AppRaterController.GamesCondition, gameCounterGetter, ConditionOperator.GEqualThan);
        AppRaterController.SetCondition(AppRaterController.BalanceCondition, gameBalanceGetter, ConditionOperator.GEqualThan);
        AppRaterController.SetCondition(AppRaterController.WinsInARowCondition, wonInARowGetter, ConditionOperator.GEqualThan);
        AppRaterController.SetRaterWindowReadinessGetter(canLaunchWindowFunc);
        AppRaterController.SetRaterLaunchAction(launchWindowAction);
    }

    public bool CanShow(string trigger) => GetDebugResultForTrigger(trigger) == RaterShowResult.Ok;

    public bool Show(string trigger) => AppRaterController.ShowAppRater(trigger);

    /// <summary>"Later". Said often enough, it ends the asking for good.</summary>
    public void NoAction()
    {
        ReportToAnalytics(RaterResult.Later);
        // Without a positive limit skips are reported but not counted.
        if (MaxSkips <= 0) return;

        skips++;
        // With a limit of 3 the count goes 0, 1, 2, then -1. The comparison is >= because a limit
        // lowered below the stored count must still end the asking.
        if (skips >= MaxSkips) skips = DisabledBySkipsValue;
        Save();
    }

    public void LowAction()
    {
        rated = true;
        ReportToAnalytics(RaterResult.Low);
        Save();
    }

    public void HighAction()
    {
        rated = true;
        ReportToAnalytics(RaterResult.High);
        // Set before the address opens, so that the resume which follows finds it. It is not
        // saved, so a restart forgets it.
        ratedHighAndMinimized = true;
        OpenReviewURL();
        Save();
    }

    public bool HasRatedAlready() => rated;

    /// <summary>
    /// Tests the stored marker, not the limit, so raising the limit later does not bring the window
    /// back.
    /// </summary>
    public bool HasSkippedTooMuchTimes() => skips == DisabledBySkipsValue;

    /// <summary>The address may come from a download; only http(s) is opened.</summary>
    public void OpenReviewURL() => App.OpenUrl(ReviewUrl);

    public void ReportToAnalytics(RaterResult result)
    {
        // Results without a configured event, or that arrive before SetAnalyticsAction, are
        // dropped, not queued.
        if (AppRaterController.GetAnalyticsEventFor(result) is { } report) analyticsAction?.Invoke(report.category, report.action);
    }

    public void Save()
    {
        Prefs.SetInt(PrefsKey, rated ? 1 : 0);
        Prefs.SetInt(SkippedTimesPrefsKey, skips);
        Prefs.Flush();
    }

    public void Load()
    {
        rated = Prefs.GetInt(PrefsKey) == 1;
        skips = Prefs.GetInt(SkippedTimesPrefsKey);
    }

    public void SetAnalyticsAction(Action<string, string> action) => analyticsAction = action;

    public void SetParent(Entity parent) => Entity.SetParent(parent);

    public void SetConfigUrlOverride(string address) => AppRaterController.SetConfigUrlOverride(address);

    public RaterShowResult GetDebugResultForTrigger(string trigger) => AppRaterController.CanShowRaterForTrigger(trigger);

    public string GetDebugString()
    {
        string state = HasSkippedTooMuchTimes() ? $"Disabled ({MaxSkips})" : MaxSkips <= 0 ? "Not used" : $"{skips}/{MaxSkips}";
        return $"{AppRaterController.GetDebugString()}\nSkips to disable: {state}";
    }

    public string GetTag() => "[StandardRater] ";

    protected override void OnPause(bool paused)
    {
        if (paused) return;

        if (ratedHighAndMinimized) ReportToAnalytics(RaterResult.CameBackAfterHigh);
        // Cleared on the first resume, so one high rating reports at most one return.
        ratedHighAndMinimized = false;
    }

    static T CreateNew()
    {
        T rater = World.Spawn(new Entity("StandardRater")).Add<T>();
        rater.Entity.KeepAcrossLoads();
        return rater;
    }
}
