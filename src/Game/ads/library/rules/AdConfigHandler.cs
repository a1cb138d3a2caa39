/*
 * Decides from the ad rules and the player's counters whether an interstitial may be shown.
 * RefreshConfig takes the rules from AdConfigDownloader; RefreshSubConfig then picks a country
 * group by locale and, within it, the first sub-configuration whose conditions the counters meet.
 * Game events reach the counters through Change, which saves them and chooses again, since a new
 * value can make another sub-configuration fit. LoadAdPrefs belongs before any counting, because
 * it replaces counterStatus as a whole. OnUpdate adds play time and repeats the saving and
 * choosing at intervals.
 */
using System.Text;

namespace Vantor.Ads.Internal;

/// <summary>
/// Applies the ad rules to this player: chooses their sub-configuration, keeps their counters and says when an ad is due.
/// </summary>
public sealed class AdConfigHandler : Component
{
    public const string defaultCountryGroupLocale = "all";
    public const string counterPrefsKey = "AdM_Counters";
    public const string SessionCounterName = "session";
    public const string SessionTimeCounterName = "session_time";

    const string LogTag = "[AdConfigHandler] ";

    public AdConfigDownloader downloader = null!;
    public AdConfig config = new();
    public AdConfig.CountryGroup? currentCountryGroup;
    public AdConfig.SubConfig? currentSubConfig;
    /// <summary>
    /// Set from outside before RefreshSubConfig. While it is empty, only a group for "all" can
    /// match.
    /// </summary>
    public string currentLocale = "";
    public AdCounterStatus counterStatus = new();
    public bool firstGameInterstitialShown;
    public bool firstSceneLoaded;
    /// <summary>
    /// Loading and saving are refused while this is false. SetCustomPrefsMethods clears it, and it
    /// must be set again from outside once the custom store can be used.
    /// </summary>
    public bool prefsReady = true;

    readonly SessionDurationInfo sessionDurationInfo = new();
    string currentSubConfigLocale = "";
    bool alreadyIncrementedSessionCounter;
    bool isUsingCustomPrefs;
    /// <summary>
    /// Keeps CreateMissingCounters from saving before the stored counters are read, when its fresh
    /// zeros would overwrite them.
    /// </summary>
    bool prefsLoaded;
    Action<string, string>? customSaveDelegate;
    Func<string, string?>? customLoadDelegate;

    AdConfig.Counter[] Counters => currentSubConfig?.counters ?? [];

    public static AdConfigHandler Create(Entity? parent)
    {
        var handler = World.Spawn(new Entity(typeof(AdConfigHandler).FullName!), parent).Add<AdConfigHandler>();
        handler.downloader = AdConfigDownloader.Create(parent);
        // Init loads the saved or built-in rules before it returns, so RefreshConfig has something
        // to take. No sub-configuration is chosen yet; that needs the locale and the counters.
        handler.downloader.Init();
        handler.RefreshConfig();
        handler.sessionDurationInfo.Refresh();
        return handler;
    }

    /// <summary>The group that names the locale; else the first that names its country or is for everyone.</summary>
    public static AdConfig.CountryGroup? GetBestCountryGroup(AdConfig config, string locale)
    {
        if (locale is not [_, _, '-', _, _])
        {
            Logger.LogWarning(LogTag, $"User locale is not in a correct format: {locale} (expecting xx-XX)");
            return First(entry => entry == defaultCountryGroupLocale);
        }

        // For "en-US" an exact entry wins wherever its group stands. Failing that, locale[2..] is
        // "-US", and the first group with "all" or an entry ending in "-US" is taken. An "all"
        // group listed ahead of a "-US" group therefore hides it, and an entry "es-US" matches
        // too.
        return First(entry => entry == locale)
            ?? First(entry => entry == defaultCountryGroupLocale || entry.EndsWith(locale[2..], StringComparison.Ordinal));

        AdConfig.CountryGroup? First(Func<string, bool> matches) => Array.Find(config.countryGroups, group => group.countries.Any(matches));
    }

    /// <summary>
    /// An unknown op is logged and counts as not met, so a misspelt one holds back the ad or passes
    /// over the sub-configuration.
    /// </summary>
    public static bool IsConditionSatisfied(int lh, string op, int rh)
    {
        bool? holds = op switch
        {
            ">" => lh > rh,
            ">=" => lh >= rh,
            "<=" => lh <= rh,
            "==" => lh == rh,
            "!=" => lh != rh,
            "<" => lh < rh,
            _ => null,
        };
        if (holds is null) Logger.LogError(LogTag, "Unsupported op: " + op);
        return holds ?? false;
    }

    public void StartDownloader() => downloader.StartDownloadNewConfig();

    public void SetConfigUrl(string url) => downloader.configUrl = url;

    /// <summary>
    /// Takes the downloader's present object. After the downloader swaps in another, call this
    /// again and then RefreshSubConfig, or the old rules stay in force.
    /// </summary>
    public void RefreshConfig() => config = downloader.currentConfig;

    /// <summary>
    /// If no group fits, the earlier currentSubConfig stays. If a group fits but nothing in it can
    /// be used, currentSubConfig becomes null and IsConfigReady turns false.
    /// </summary>
    public void RefreshSubConfig()
    {
        currentCountryGroup = GetBestCountryGroup(config, currentLocale);
        if (currentCountryGroup is not { } group)
        {
            Logger.LogError(LogTag, "Subconfig refresh error: Unsupported country and no fallback: " + currentLocale);
            return;
        }

        currentSubConfigLocale = string.Join(",", group.countries);
        currentSubConfig = GetBestSubconfig(group);
        if (currentSubConfig is null) return;

        CreateMissingCounters();
        Logger.Log(LogTag, "Subconfig refresh finished: " + (currentSubConfig == group.defaultConfig ? "Using default" : "Using specific"));
    }

    public bool IsConfigReady() => currentSubConfig is not null;

    /// <summary>
    /// Also true after a timeout or a failed download.
    /// </summary>
    public bool IsConfigDownloaded() => downloader.IsAlive() && downloader.IsFinished;

    public bool IsEntryInterstitialEnabled() => currentSubConfig is { entryEnabled: true };

    public bool AreAnyIngameInterstitialsActive() => currentSubConfig is { showTriggers.Length: > 0 };

    public bool IsIngameInterstitialActive(string triggerName) => currentSubConfig?.showTriggers.Contains(triggerName) ?? false;

    public bool CanShowIngameInterstitial(string triggerName) => IsIngameInterstitialActive(triggerName) && AreAllCountersSatisfied();

    /// <summary>
    /// IsConfigReady is needed because Counters is empty without a sub-configuration, and All is
    /// true for an empty list. Once rules are chosen, having no enabled counters does mean that
    /// nothing holds the ad back.
    /// </summary>
    public bool AreAllCountersSatisfied() => IsConfigReady() && Counters.All(counter => !counter.enabled || IsCounterSatisfied(counter));

    public bool IsCounterSatisfied(AdConfig.Counter counter) =>
        IsConditionSatisfied(GetCounterValue(counter.name), counter.comparison, Threshold(counter));

    /// <summary>
    /// An unknown counter reads as 0 and is not created, since creating it here would fix its scope
    /// as lifetime.
    /// </summary>
    public int GetCounterValue(string name) => counterStatus.GetCounter(name, createNewIfNotFound: false)?.value ?? 0;

    public void IncrementCountersForTrigger(string triggerName, int amount) => Change(
        Counters.Where(counter => counter.enabled && counter.triggers.Contains(triggerName)),
        name => counterStatus.IncrementCounter(name, amount));

    /// <summary>
    /// Disabled counters are included, unlike in IncrementCountersForTrigger. There is no floor: a
    /// count of 0 becomes -1.
    /// </summary>
    public void DecrementCountersOnVideoShow() =>
        Change(Counters.Where(counter => counter.decrementedByRewardedVideo), name => counterStatus.DecrementCounter(name, 1));

    public void ResetCountersOnEntryShow() => ResetCountersOnAdShow(Counters.Where(counter => counter.resetOnEntryShow));

    public void ResetCountersOnIngameShow() => ResetCountersOnAdShow(Counters.Where(counter => counter.resetOnShow));

    public void ResetCountersOnAdShow(IEnumerable<AdConfig.Counter> countersToReset) => Change(countersToReset, counterStatus.ResetCounter);

    /// <summary>
    /// Counts a run once, however often it is called. Call it after LoadAdPrefs: a save made
    /// earlier would replace the stored counters with the ones held here.
    /// </summary>
    public void IncrementSessionCounter()
    {
        if (alreadyIncrementedSessionCounter) return;

        alreadyIncrementedSessionCounter = true;

        // Starts are counted for life even if a document says otherwise; its sub-configuration is then passed over.
        counterStatus.GetCounter(SessionCounterName, createNewIfNotFound: true)!.sessionOnly = false;
        counterStatus.IncrementCounter(SessionCounterName, 1);
        SaveAdPrefs();
        RefreshSubConfig();
    }

    /// <summary>
    /// Bypasses Change, so a tick neither saves nor chooses again; OnUpdate does both at their own
    /// periods.
    /// </summary>
    public void IncrementSessionTimeCounter(int count) => counterStatus.IncrementCounter(SessionTimeCounterName, count);

    public void SetSessionDurationEnabled(bool enabled) => Enabled = enabled;

    public void SetSessionDurationTimings(float incrementTime, float refreshTime, float sendTime)
    {
        sessionDurationInfo.incrementTime = incrementTime;
        sessionDurationInfo.configRefreshTime = refreshTime;
        sessionDurationInfo.saveTime = sendTime;
        sessionDurationInfo.Refresh();
    }

    public void SetCustomPrefsMethods(Action<string, string>? saveMethod, Func<string, string?>? loadMethod)
    {
        customSaveDelegate = saveMethod;
        customLoadDelegate = loadMethod;
        isUsingCustomPrefs = true;
        prefsReady = false;
    }

    public void LoadAdPrefs()
    {
        if (!prefsReady)
        {
            Logger.LogError(LogTag, "Prefs not ready, ignoring load");
            return;
        }

        if (isUsingCustomPrefs && customLoadDelegate is null) Logger.LogError(LogTag, "Counter load failure: Null custom loading method");

        string? text = isUsingCustomPrefs ? customLoadDelegate?.Invoke(counterPrefsKey) : Prefs.GetString(counterPrefsKey);
        Logger.Log(LogTag, "Loaded ad counter status: " + text);
        counterStatus = AdCounterStatus.FromJson(text) ?? new AdCounterStatus();
        // Session counters are stored with the rest, so the last run's values have to be cleared
        // here.
        counterStatus.ResetAllSessionCounters();
        prefsLoaded = true;
        RefreshSubConfig();
    }

    public void SaveAdPrefs()
    {
        if (!prefsReady)
        {
            Logger.LogError(LogTag, "Prefs not ready, ignoring save");
        }
        else if (!isUsingCustomPrefs)
        {
            Prefs.SetString(counterPrefsKey, counterStatus.ToJson());
            Prefs.Flush();
        }
        else if (customSaveDelegate is null)
        {
            Logger.LogError(LogTag, "Counter save failure: Null custom saving method");
        }
        else
        {
            customSaveDelegate(counterPrefsKey, counterStatus.ToJson());
        }
    }

    public string GetCounterDebugString(AdConfig.Counter counter) =>
        $"{ScopeMark(counter.sessionOnly)}{(counter.enabled ? "[e]" : "[!e]")}{counter.name} "
        + $"{GetCounterValue(counter.name)}{counter.comparison}{Threshold(counter)} -> {IsCounterSatisfied(counter)}";

    public string GetDebugString()
    {
        var text = new StringBuilder();
        if (currentCountryGroup is { } group) DescribeGroup(text, group);
        text.Append("--------");
        if (currentSubConfig is { } rules) DescribeRules(text, rules);

        // Stored counters that the current sub-configuration does not mention, such as those that
        // only another one uses.
        string[] unused = [.. counterStatus.GetAllCounterNames().Except(Counters.Select(counter => counter.name))];
        if (unused.Length > 0) text.Append("\nUnused counters:");
        foreach (string name in unused)
            text.Append($"\n \\- {ScopeMark(counterStatus.GetCounter(name, false)!.sessionOnly)}{name} {GetCounterValue(name)}");

        return text.ToString();
    }

    protected override void OnUpdate()
    {
        if (!firstSceneLoaded) return;

        SessionDurationInfo clock = sessionDurationInfo;
        clock.duration += Time.UnscaledDelta;
        // Counting comes first, so a save or refresh due in the same frame includes the new time.
        if (IsDue(ref clock.timeUntilIncrement, clock.incrementTime)) IncrementSessionTimeCounter(clock.timeUnitsToIncrement);
        if (IsDue(ref clock.timeUntilSave, clock.saveTime)) SaveAdPrefs();
        if (IsDue(ref clock.timeUntilRefresh, clock.configRefreshTime)) RefreshSubConfig();
    }

    /// <summary>
    /// Adding the period keeps the overshoot: with 0.25 left, a frame of 0.5 and a period of 10,
    /// timeLeft goes to -0.25 and then 9.75. After a frame longer than the period, it can be due
    /// again on the next frames until it has caught up. With a period of 0 it stays due once it has
    /// run out.
    /// </summary>
    static bool IsDue(ref float timeLeft, float period)
    {
        timeLeft -= Time.UnscaledDelta;
        if (timeLeft > 0) return false;

        timeLeft += period;
        return true;
    }

    static string ScopeMark(bool sessionOnly) => sessionOnly ? "[s]" : "[g]";

    static string Highlighted(string text) => $"<color=#EE4422>{text}</color>";

    /// <summary>
    /// With firstCounter 3, counter 5 and "&gt;=", a count of 3 allows the first in-game
    /// interstitial, and later ones need 5.
    /// </summary>
    int Threshold(AdConfig.Counter counter) => firstGameInterstitialShown ? counter.counter : counter.firstCounter;

    /// <summary>
    /// Order decides: with a count of 7, a candidate asking for "&gt;=3" is taken ahead of a later
    /// one asking for "&gt;=5". An empty requiredCounters list suits everyone.
    /// </summary>
    AdConfig.SubConfig? GetBestSubconfig(AdConfig.CountryGroup group)
    {
        foreach (AdConfig.SubConfig candidate in group.subconfigs)
        {
            bool qualifies = candidate.requiredCounters.All(
                required => IsConditionSatisfied(GetCounterValue(required.counterName), required.condition, required.value));
            if (qualifies && AgreesWithSavedScopes(candidate, "Skipping config")) return candidate;
        }

        if (AgreesWithSavedScopes(group.defaultConfig, "Skipping default config")) return group.defaultConfig;

        Logger.LogError(LogTag, "Subconfig refresh error: No matching subconfig and no valid default for country: " + currentLocale);
        return null;
    }

    /// <summary>
    /// A stored counter keeps its scope. If "wins" is stored for life and the candidate declares it
    /// sessionOnly, the whole candidate is rejected, because one count cannot be both cleared each
    /// run and kept. Disabled counters are checked too.
    /// </summary>
    bool AgreesWithSavedScopes(AdConfig.SubConfig candidate, string complaint)
    {
        if (Array.Find(candidate.counters, counter => !counterStatus.CounterExistsOrCanBeCreated(counter.name, counter.sessionOnly))
            is not { } clash)
        {
            return true;
        }

        Logger.LogWarning(LogTag, $"{complaint}: Defined counter ({clash.name} session: {clash.sessionOnly} ) is invalid with saved state: "
            + counterStatus.GetCounter(clash.name, createNewIfNotFound: false));
        return false;
    }

    /// <summary>
    /// Gives enabled counters their declared scope before anything changes them. AdCounterStatus
    /// would otherwise create them for life on first change, and a session-only declaration would
    /// then clash. GetBestSubconfig has already checked the scopes, so EnsureCounterCreated does
    /// not throw here.
    /// </summary>
    void CreateMissingCounters()
    {
        int before = counterStatus.GetCounterCount();
        foreach (AdConfig.Counter counter in Counters)
        {
            if (counter.enabled && !counterStatus.CounterExists(counter.name))
                counterStatus.EnsureCounterCreated(counter.name, counter.sessionOnly);
        }

        if (prefsLoaded && counterStatus.GetCounterCount() > before) SaveAdPrefs();
    }

    void Change(IEnumerable<AdConfig.Counter> selection, Action<string> change)
    {
        AdConfig.Counter[] selected = [.. selection];
        if (!IsConfigReady() || selected.Length == 0) return;

        foreach (AdConfig.Counter counter in selected) change(counter.name);
        // Session counts are cleared at the next load, so a change to those alone is not worth a
        // write.
        if (selected.Any(counter => !counter.sessionOnly)) SaveAdPrefs();
        // Comes last, since it may replace the currentSubConfig that the selection was drawn from.
        RefreshSubConfig();
    }

    void DescribeGroup(StringBuilder text, AdConfig.CountryGroup group)
    {
        text.Append("Subconfig locale: " + currentSubConfigLocale);
        foreach ((int index, AdConfig.SubConfig candidate) in group.subconfigs.Index())
        {
            string heading = $"\nSubconfig {index}";
            // Compared by reference, so only the chosen object is marked, even if another has the
            // same content.
            text.Append(candidate == currentSubConfig ? Highlighted(heading + " [Current]") : heading);
            foreach (AdConfig.SubConfigCondition condition in candidate.requiredCounters) text.Append($"\n\\- {condition}");
            if (candidate.requiredCounters.Length == 0) text.Append("\n(No counters)");
        }

        text.Append('\n');
        if (currentSubConfig == group.defaultConfig) text.Append(Highlighted("Default [Current]") + "\n");
    }

    void DescribeRules(StringBuilder text, AdConfig.SubConfig rules)
    {
        text.Append($"\nEntry enabled: {rules.entryEnabled}\nShow triggers: {(rules.showTriggers.Length == 0 ? "None" : "")}");
        foreach (string trigger in rules.showTriggers) text.Append("\n \\- " + trigger);

        text.Append("\n\nCurrent ingame conditions:");
        foreach (AdConfig.Counter counter in rules.counters)
            text.Append($"\n{GetCounterDebugString(counter)}\n \\- Triggers: {string.Join(",", counter.triggers)}");
    }
}
