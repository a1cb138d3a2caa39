/*
 * Answers whether the rate window may open for a trigger, and opens it through delegates that the
 * game registers. Init loads the shipped parameters and then, unless the player has already rated,
 * asks for a downloaded set; SetConfig puts a complete one in force through the same LoadValues,
 * or loads the shipped one again. ShowAppRater runs the checks of CanShowRaterForTrigger, marks
 * the session and launches the window. Conditions are registered by name and find their target
 * values in a shared table that LoadValues fills.
 */
using System.Text;
using Vantor.ProjectPluginParameters;

namespace Vantor.Rater.Controller;

/// <summary>Decides whether the rate window may open, by the shipped configuration or a downloaded one that replaces it.</summary>
public static class AppRaterController
{
    public const string SessionsCondition = "apprater_cond_gamesession";
    public const string GamesCondition = "apprater_cond_game_counter";
    public const string BalanceCondition = "apprater_cond_minimum_game_balance";
    public const string WinsInARowCondition = "apprater_cond_minimum_win_in_row";

    const string ConfigIdKey = "apprater_config_id";
    const string TriggerKey = "apprater_trigger";
    const string EnabledKey = "apprater_enabled";
    const string ConfigUrlKey = "apprater_config_url";
    const string LinkKey = "apprater_link";

    public static int maxSkipsToDisable;
    public static int raterWindowVariant;
    public static bool ShownInSession;

    static string raterTrigger = "";
    static string jsonUrl = "";
    static string jsonUrlOverride = "";
    static bool raterEnabled = true;
    static string currentConfigName = "";
    static AnalyticsEvent? analyticsEventLater;
    static AnalyticsEvent? analyticsEventLow;
    static AnalyticsEvent? analyticsEventHigh;
    static AnalyticsEvent? analyticsEventCameBackAfterHigh;
    static Func<bool>? isRaterWindowReady;
    static Action? launchRaterWindow;
    static Func<bool>? alreadyRated;
    static Func<bool>? skippedTooMuchTimes;
    static OrderedDictionary<string, ICondition> conditions = [];
    static Dictionary<string, IComparable> targetValues = [];
    static bool debugConfigDownloadAttempted;
    static bool? debugConfigValid;

    static List<string> requiredKeys =
        [ConfigIdKey, TriggerKey, EnabledKey, ConfigUrlKey, LinkKey, SessionsCondition, GamesCondition, BalanceCondition, WinsInARowCondition];

    public static event Action? RaterWillOpen;

    /// <summary>The game's page in a store.</summary>
    public static string? ReviewUrl { get; private set; }

    /// <summary>Null while no answer has come; false when the download failed.</summary>
    public static bool? ConfigReceived { get; private set; }

    public static int RaterWindowVariant => raterWindowVariant;

    public static void Init()
    {
        // The shipped values come first because they supply the download address, and they stay in
        // force if the download fails.
        LoadInitialValues();
        if (ShouldTryDownloading()) DownloadConfig();
        ShownInSession = false;
    }

    /// <summary>
    /// Without a registered delegate the player counts as not having rated, so register it before
    /// Init to spare the download.
    /// </summary>
    public static bool ShouldTryDownloading() => alreadyRated?.Invoke() != true;

    public static RaterShowResult CanShowRaterForTrigger(string trigger)
    {
        // While an answer is outstanding the window stays shut. If no download was attempted,
        // ConfigReceived is null as well, and the shipped values decide.
        if (ConfigReceived is null && debugConfigDownloadAttempted) return RaterShowResult.ConfigBeingDownloaded;
        if (ShownInSession) return RaterShowResult.AlreadyShown;
        if (!raterEnabled) return RaterShowResult.IsNotEnabled;
        if (trigger != raterTrigger) return RaterShowResult.InactiveTrigger;
        // The delegates block only by a definite answer: one that is not registered gives null and
        // lets the check pass.
        if (alreadyRated?.Invoke() == true) return RaterShowResult.AlreadyRated;
        if (skippedTooMuchTimes?.Invoke() == true) return RaterShowResult.SkippedTooManyTimes;
        if (isRaterWindowReady?.Invoke() == false) return RaterShowResult.WindowNotReady;
        if (!App.IsOnline) return RaterShowResult.NoConnection;

        // With no conditions registered All is true, so the result is Ok.
        return conditions.Values.All(condition => condition.IsSatisfied()) ? RaterShowResult.Ok : RaterShowResult.ConditionsNotSatisfied;
    }

    /// <summary>True when the window opened, which it does once a run at most.</summary>
    public static bool ShowAppRater(string trigger)
    {
        if (CanShowRaterForTrigger(trigger) != RaterShowResult.Ok) return false;

        // Set before the event, so that a handler which asks again gets AlreadyShown and cannot
        // open a second window.
        ShownInSession = true;
        RaterWillOpen?.Invoke();
        LaunchRater();
        return true;
    }

    /// <summary>
    /// The target is handed over as a lookup by name, not as a value, so a condition can be
    /// registered before the values are loaded. A target of another type than T, such as an int
    /// where T is a bool, comes out as null.
    /// </summary>
    public static void SetCondition<T>(string name, Func<T> getter, ConditionOperator comparison) where T : struct, IComparable<T> =>
        conditions[name] = new Condition<T>(() => targetValues.GetValueOrDefault(name) as T?, getter, comparison);

    public static void SetRaterLaunchAction(Action launch) => launchRaterWindow = launch;

    public static void SetRaterHasRatedFunc(Func<bool> hasRated) => alreadyRated = hasRated;

    public static void SetRaterHasSkippedTooMuchTimes(Func<bool> hasSkipped) => skippedTooMuchTimes = hasSkipped;

    public static void SetRaterWindowReadinessGetter(Func<bool> isReady) => isRaterWindowReady = isReady;

    public static void SetConfigUrlOverride(string address) => jsonUrlOverride = address;

    /// <summary>
    /// Null comes back for NotShown and for an event that the configuration does not define.
    /// </summary>
    public static AnalyticsEvent? GetAnalyticsEventFor(RaterResult result) => result switch
    {
        RaterResult.NotShown => null,
        RaterResult.Low => analyticsEventLow,
        RaterResult.High => analyticsEventHigh,
        RaterResult.CameBackAfterHigh => analyticsEventCameBackAfterHigh,
        _ => analyticsEventLater,
    };

    public static string GetDebugString()
    {
        var text = new StringBuilder()
            .Append($"Config download attempted: {debugConfigDownloadAttempted}\n")
            .Append($"Received config: {ConfigReceived?.ToString() ?? "-"}\n")
            .Append($"Config valid: {debugConfigValid?.ToString() ?? "-"}\n")
            .Append($"Config name: {currentConfigName}\n")
            .Append($"Review url: {ReviewUrl}\n")
            .Append($"Condition count: {conditions.Count}\n")
            .Append($"Trigger: {raterTrigger}\n");
        foreach ((string name, ICondition condition) in conditions) text.Append($"{name} => {condition.GetDebugString()}\n");
        return text.Append($"Variant: {raterWindowVariant}\n").ToString();
    }

    static void LoadInitialValues() => LoadValues(ParameterManager.Instance.GetAll(key => key.StartsWith("apprater_")));

    static void DownloadConfig()
    {
        // Cleared first, so that CanShowRaterForTrigger reports a download in progress instead of
        // an earlier answer.
        ConfigReceived = null;
        debugConfigValid = null;
        debugConfigDownloadAttempted = true;

        string address = string.IsNullOrEmpty(jsonUrlOverride) ? jsonUrl : jsonUrlOverride;
        // An empty address fails at once, which ends the waiting state.
        if (address.Length == 0) ConfigDownloadFailure("No address");
        else DownloadManager.GetText(WebRequest.Get(address), text => SetConfig(text, "remote"), ConfigDownloadFailure);
    }

    static void ConfigDownloadFailure(string error) => ConfigReceived = false;

    static void SetConfig(string json, string source)
    {
        // Marks the arrival, not the quality: an unusable document also counts as received, and
        // debugConfigValid tells the difference.
        ConfigReceived = true;
        var document = Json.TryRead<Dictionary<string, string>>(json);
        debugConfigValid = document is not null && FindFault(document) is null;
        // An invalid document never reaches LoadValues; the shipped values are loaded once more
        // instead.
        if (debugConfigValid.Value) LoadValues(document!);
        else LoadInitialValues();
    }

    static string? FindFault(Dictionary<string, string> document)
    {
        // One absent or empty key is enough to refuse the whole document, even if the key is the
        // download address.
        foreach (string key in requiredKeys)
        {
            if (!document.TryGetValue(key, out string? value)) return "No required key in new config: " + key;
            if (string.IsNullOrEmpty(value)) return "No value for required key in new config: " + key;
        }

        return null;
    }

    static void LoadValues(Dictionary<string, string> values)
    {
        foreach ((string key, string value) in values.Where(pair => pair.Key.Contains("_cond_")))
        {
            // Makes every condition key mandatory for later documents. Shipped values load first,
            // so a download that leaves out one of their conditions is refused.
            if (!requiredKeys.Contains(key)) requiredKeys.Add(key);
            // "true" becomes a bool, "12" the int 12, and "3.5" stays a string, as does "True"
            // with its capital.
            targetValues[key] = value is "true" or "false" ? value == "true" : int.TryParse(value, out int number) ? number : value;
        }

        currentConfigName = values.GetValueOrDefault(ConfigIdKey, "");
        raterTrigger = values.GetValueOrDefault(TriggerKey, "");
        jsonUrl = values.GetValueOrDefault(ConfigUrlKey, "");
        // Only these two spellings enable it; "yes", "1" or a missing key disable it.
        raterEnabled = values.GetValueOrDefault(EnabledKey) is "true" or "YES";
        ReviewUrl = GetReviewUrl(values);
        maxSkipsToDisable = Number("apprater_not_now_never_show");
        raterWindowVariant = Number("apprater_kind");
        LoadAnalyticsValues(values);

        // A missing or unreadable number counts as 0.
        int Number(string key) => int.TryParse(values.GetValueOrDefault(key), out int number) ? number : 0;
    }

    static void LoadAnalyticsValues(Dictionary<string, string> values)
    {
        analyticsEventLater = Event("apprater_analytics_later");
        analyticsEventLow = Event("apprater_analytics_1-3");
        analyticsEventHigh = Event("apprater_analytics_4-5");
        analyticsEventCameBackAfterHigh = Event("apprater_analytics_back-4-5");

        // "rate|later" gives category "rate" and action "later"; "rate" alone leaves the action
        // empty, and a missing key gives no event.
        AnalyticsEvent? Event(string key) => values.GetValueOrDefault(key) is { } joined ? new AnalyticsEvent(joined) : null;
    }

    static string? GetReviewUrl(Dictionary<string, string> values) => values.GetValueOrDefault(LinkKey);

    static void LaunchRater() => launchRaterWindow?.Invoke();

    /// <summary>What to report for one kind of answer.</summary>
    public sealed class AnalyticsEvent(string category, string action)
    {
        public readonly string category = category;
        public readonly string action = action;

        /// <summary>From "category|action".</summary>
        public AnalyticsEvent(string joined)
            : this(joined.Split('|')[0], joined.Split('|').ElementAtOrDefault(1) ?? "")
        {
        }
    }
}
