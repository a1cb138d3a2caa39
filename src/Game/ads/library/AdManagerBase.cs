/*
 * Runs one ad network, held as an IAdSetter, from start-up to the relayed result of each ad. Init
 * prepares the configuration and starts SetConfigWhenReady, which waits for the downloaded rules
 * and the age check before InitAdMediationSource picks a module and StartModule makes it live.
 * Automatic interstitial and video requests then pass through adRequestQueue, and reports from
 * AdsListener schedule the next request and go on to the game as static events. The loader calls
 * MarkSceneLoaded, polls IsInitFinished, may show the entry interstitial and ends with
 * MarkLoaderFinished. Until a module has started, adSetterInitialized is false and no ad counts as
 * ready.
 */
using System.Text;
using Vantor.Ads.Internal;
using Vantor.ProjectPluginParameters;

namespace Vantor.Ads;

/// <summary>
/// The ad library's one front door: it starts a network, keeps ads loaded, shows them by the rules and relays the outcome.
/// </summary>
public abstract class AdManagerBase<T> : Component where T : AdManagerBase<T>, new()
{
    public const string AdsLibVersion = "v3.0.0b";

    const string LogTag = "[AdManagerBase] ";
    const string ModuleNamespace = "Vantor.Ads.Internal.";

    /// <summary>
    /// Set when the manager is destroyed, so that a late use of Instance during shutdown does not
    /// spawn a new one.
    /// </summary>
    static bool applicationIsQuitting;

    public IAdSetter? adSetter;
    public bool adSetterInitialized;
    /// <summary>
    /// This and configHandler are filled by Init, so most calls that reach them need Init to have
    /// run.
    /// </summary>
    public AgeTagManager ageTagManager = null!;
    public AdConfigHandler configHandler = null!;
    public string mockLocale = "en-GB";

    /// <summary>
    /// The pairs below are delays between a report and the next request for the same kind of ad. A
    /// failure waits longer, 10 seconds against 2, so that a network with nothing to offer is not
    /// asked in a tight loop.
    /// </summary>
    public float secondsToRequestInterstitialOnSuccess = 2;
    public float secondsToRequestInterstitialOnFail = 10;
    public float secondsToRequestVideoAdOnSuccess = 2;
    public float secondsToRequestVideoAdOnFail = 10;
    public float secondsToRequestBannerOnFail = 10;
    public float secondsForRequestTimeout = 3;
    public float secondsBetweenQueuedRequests = 1;

    /// <summary>The first request is the one being worked.</summary>
    public readonly List<RequestContainer> adRequestQueue = [];

    /// <summary>
    /// Video slots waiting to be requested again. RequestVideoAgain adds to the list and
    /// EnqueueRewardedRequest empties it.
    /// </summary>
    List<int> tempAdSlots = [];
    /// <summary>
    /// True while AdRequestQueueCoro is working, which keeps a second copy from starting beside it.
    /// </summary>
    bool requestingAds;
    /// <summary>
    /// Set by RequestInitialAds. With delayInitialRequests on, IsReadyForRequests stays false until
    /// then.
    /// </summary>
    bool isRequestingReady;
    /// <summary>
    /// Remembers a StartDelayedRequests that came before the module existed, so that StartModule
    /// can carry it out.
    /// </summary>
    bool triedDelayedRequestsWithNoSetter;

    bool ageTagReady;
    string? bannerAdUnitId = "";
    bool isUsingCustomPrefs;
    Action<string, string>? customSaveDelegate;
    Func<string, string?>? customLoadDelegate;
    /// <summary>
    /// Seconds left for the entry interstitial. Only a value below zero means time is up, so the
    /// initial 0 still counts as waiting until UpdateTimeouts sets it.
    /// </summary>
    float snrTimeoutLeft;
    /// <summary>
    /// Without custom storage this stays at 0, so a wait for the counters ends after the first
    /// frame that is counted.
    /// </summary>
    float customPrefsTimeoutLeft;

    public static event Action? BannerReceivedEvent;
    public static event Action? BannerReceiveFailedEvent;
    public static event Action? BannerClickedEvent;
    public static event Action? BannerCollapsedEvent;
    public static event Action? InterstitialReceivedEvent;
    public static event Action? InterstitialReceiveFailedEvent;
    public static event Action? InterstitialShownEvent;
    public static event Action? InterstitialClickedEvent;

    /// <summary>Follows every interstitial that was promised, once, even if it never came onto the screen.</summary>
    public static event Action? InterstitialDismissedEvent;
    public static event Action? InterstitialShowFailedEvent;
    /// <summary>
    /// The video events carry the ad unit id, not the slot; GetRewardedVideoAdSlot translates it.
    /// </summary>
    public static event Action<string>? RewardedVideoReceivedEvent;
    public static event Action<string>? RewardedVideoReceiveFailedEvent;
    public static event Action<string>? RewardedVideoShownEvent;
    public static event Action<string>? RewardedVideoFailedToPlayEvent;
    public static event Action<string>? RewardedVideoReceivedRewardEvent;
    public static event Action<string>? RewardedVideoReceiveRewardFailedEvent;
    public static event Action<string>? RewardedVideoDismissedEvent;
    public static event Action<string>? RewardedVideoLeavingAppEvent;
    public static event Action<string>? RewardedVideoClickedEvent;

#pragma warning disable CS0067 // No network reports these.
    public static event Action? BannerExpandedEvent;
    public static event Action<bool>? NetworkStateChangedEvent;
    public static event Action<bool>? OnApplicationPauseEvent;
#pragma warning restore CS0067

    public enum RequestType
    {
        Interstitial,
        Rewarded,
    }

    /// <summary>
    /// Gives the manager that exists, if there is one. Unlike Instance, reading it creates nothing.
    /// </summary>
    public static T instance { get => field.OrNull()!; private set; }

    /// <summary>Made on first use, but not again once it has been destroyed.</summary>
    public static T Instance
    {
        get
        {
            if (!instance.IsAlive() && !applicationIsQuitting)
            {
                Entity home = World.Spawn(new Entity("AdManager"));
                home.KeepAcrossLoads();
                instance = home.Add<T>();
            }

            return instance!;
        }
    }

    /// <summary>
    /// Covers only the synchronous part of Init. At 1 the download, the age check and the start of
    /// the network may still be ahead.
    /// </summary>
    public float InitProgress { get; private set; }

    /// <summary>
    /// Turns false once InitAdMediationSource finds this build on the blacklist. Being virtual, it
    /// lets a subclass add reasons of its own.
    /// </summary>
    public virtual bool AdsEnabled => !AdHelper.currentAppVersionNoAds;

    public static bool IsConnected() => AdHelper.IsConnected();

    public static bool ArrayContains<TElement>(TElement[] array, TElement element) => array.Contains(element);

    /// <summary>Gathers the game's parameters and goes on with <see cref="Init(AdParameters)"/>.</summary>
    public abstract void Init();

    public void Init(string appId, string entryInterstitialAdUnitId, string ingameInterstitialAdUnitId, string rewardedVideoAdUnitId,
        string phoneBannerAdUnitId, string tabletBannerAdUnitId, string nativeAdUnitId, bool shouldWaitForAd, bool disableVideo,
        bool logsEnabled, bool debugAdsEnabled, Func<bool> isConnected) => Init(new AdParameters
        {
            entryInterstitialAdUnitId = entryInterstitialAdUnitId,
            ingameInterstitialAdUnitId = ingameInterstitialAdUnitId,
            rewardedVideoAdUnitId = LoadRewardedVideoAdUnitIds(),
            phoneBannerAdUnitId = phoneBannerAdUnitId,
            tabletBannerAdUnitId = tabletBannerAdUnitId,
            logsEnabled = logsEnabled,
            debugAdsEnabled = debugAdsEnabled,
            isConnected = isConnected,
        });

    /// <summary>
    /// The order matters: AdParameters.current must be in place before later steps read it, and
    /// configHandler must exist before SetConfig and RefreshSubConfig use it.
    /// </summary>
    public void Init(AdParameters adParameters)
    {
        InitProgress = 0;
        Logger.Log(LogTag, "Vantor AdsLib " + AdsLibVersion);
        ageTagManager = Entity.Add<AgeTagManager>();
        AdUtils.CheckPlatform();
        AdParameters.current = adParameters;
        tempAdSlots = [];
        InitProgress = 0.1f;

        AdUtils.SetDebugAdsSettings();
        InitProgress = 0.2f;

        bool isTablet = AdUtils.IsTablet();
        Logger.Log(LogTag, isTablet ? "Device is Tablet" : "Device is Phone");
        bannerAdUnitId = isTablet ? adParameters.tabletBannerAdUnitId : adParameters.phoneBannerAdUnitId;
        InitProgress = 0.3f;

        configHandler = AdConfigHandler.Create(Entity);
        configHandler.currentLocale = GetCurrentLocale();
        // Applies the configuration at hand, so that a mediation source is set before the download
        // ends. SetConfigWhenReady repeats this with the downloaded one.
        SetConfig(configHandler.config);
        InitProgress = 0.7f;

        RefreshSubConfig();
        InitProgress = 0.8f;

        // The game's own storage may not be readable yet, so in that case the counters wait for
        // MarkCustomPrefsReady.
        if (isUsingCustomPrefs) configHandler.SetCustomPrefsMethods(customSaveDelegate, customLoadDelegate);
        else LoadCounters();

        StartSequence(SetConfigWhenReady());
        InitProgress = 1;
    }

    public Dictionary<string, string> LoadRewardedVideoAdUnitIds() =>
        ParameterManager.Instance.GetAll(key => key.Contains(AdParameters.rewardedVideoPrefix));

    // What the loader calls, in this order.

    public void MarkSceneLoaded()
    {
        configHandler.firstSceneLoaded = true;
        configHandler.downloader.StartRemoteTimeout();
        StartSequence(UpdateTimeouts());
    }

    public bool IsInitFinished()
    {
        // When even the downloaded rules hold nothing for this player, the game starts without interstitials.
        if (!configHandler.IsConfigReady()) return IsConfigReadyOrTimedOut();

        // A blacklisted build waits for nothing more. Otherwise the entry ad, the counters and the
        // configuration must each be ready or out of time.
        return !AdsEnabled || (IsInitialInterstitialCachedOrTimedOut() && ArePrefsReadyOrTimedOut() && IsConfigReadyOrTimedOut());
    }

    public bool CanShowEntryInterstitial() => AdsEnabled && IsInterstitialReady() && configHandler.IsEntryInterstitialEnabled();

    public bool TryShowEntryInterstitial()
    {
        if (!CanShowEntryInterstitial()) return false;

        configHandler.ResetCountersOnEntryShow();
        ShowInterstitial();
        return true;
    }

    public void MarkLoaderFinished()
    {
        // With no module running there is neither an ad to switch nor anything to request.
        if (!adSetterInitialized) return;

        adSetter!.SwitchMainInterstitialToIngame();
        // An entry ad that failed has already scheduled a request, and the pending check avoids
        // making a second one now.
        if (NeedsInterstitial() && !IsCallPending(nameof(EnqueueInterstitialRequest))) EnqueueInterstitialRequest();
    }

    // Interstitials.

    public bool IsInterstitialReady() => IsServing() && adSetter!.IsInterstitialLoaded();

    /// <summary>
    /// Tests the rules, the trigger and the connection but not whether an ad is loaded, so it can
    /// be true when CanShowInGameInterstitial is false.
    /// </summary>
    public bool CanFetchToShowInGameInterstitial(string trigger) =>
        AdsEnabled && adSetterInitialized && configHandler.CanShowIngameInterstitial(trigger) && IsConnected();

    public bool CanShowInGameInterstitial(string trigger) => CanFetchToShowInGameInterstitial(trigger) && IsInterstitialReady();

    /// <summary>
    /// The right side runs only when the left is true, so a refusal by the rules shows nothing and
    /// leaves the counters alone.
    /// </summary>
    public bool ShowInGameInterstitial(string trigger) =>
        CanShowInGameInterstitial(trigger) && ShowInGameInterstitialNoConfig();

    /// <summary>
    /// Skips the trigger rules but still needs ads enabled and one loaded. The counters restart
    /// here as well, so the spacing of later ads takes this one into account.
    /// </summary>
    public bool ShowInGameInterstitialNoConfig()
    {
        if (!AdsEnabled || !IsInterstitialReady()) return false;

        ShowInterstitial();
        configHandler.ResetCountersOnIngameShow();
        configHandler.firstGameInterstitialShown = true;
        return true;
    }

    /// <summary>
    /// True means that the request was passed to the module, not that the ad appeared. The outcome
    /// arrives later through the shown, failed and dismissed events.
    /// </summary>
    public bool ShowInterstitial()
    {
        if (!IsConnected())
        {
            Logger.Log(LogTag, "Show interstitial failed. No connection.");
            return false;
        }

        adSetter?.ShowInterstitial();
        return adSetter is not null;
    }

    /// <summary>
    /// Goes straight to the module, past the queue and its check for duplicates.
    /// </summary>
    public void RequestInterstitialVideo() => adSetter?.FetchInterstitial();

    /// <summary>
    /// Tolerates a call before Init, in which case the count is dropped.
    /// </summary>
    public void IncrementCountersForTrigger(string triggerName, int amount) =>
        configHandler?.IncrementCountersForTrigger(triggerName, amount);

    public int GetCounterValue(string name) => configHandler.GetCounterValue(name);

    // Rewarded videos.

    public virtual bool IsRewardedVideoReady(int adSlot) => IsServing() && adSetter!.IsRewardedVideoLoaded(adSlot);

    public virtual void ShowRewardedVideo(int adSlot)
    {
        if (!IsConnected())
        {
            Logger.Log(LogTag, "Show rewarded video failed. No connection.");
            return;
        }

        if (adSetter is null) return;

        adSetter.ShowRewardedVideo(adSlot);
        // Counted when the video is asked for, whether or not the player watches it to the reward.
        configHandler.DecrementCountersOnVideoShow();
    }

    public void RequestRewardedVideo(int adSlot) => adSetter?.FetchRewardedVideo(adSlot);

    public string? GetRewardedVideoAdUnitId(int adSlot) => AdParameters.current.GetRewardedVideoAdUnitId(adSlot);

    public int GetRewardedVideoAdSlot(string adUnitId) => AdParameters.current.GetRewardedVideoAdSlot(adUnitId);

    // Banners.

    public void CreateStandardBanner() => StartSequence(RequestBannerWhenReady());

    /// <summary>
    /// With ads enabled but no module yet, the call does nothing. CreateStandardBanner is the
    /// variant that waits for one.
    /// </summary>
    public void RequestBanner()
    {
        if (AdsEnabled) adSetter?.LoadBanner();
        else Logger.LogWarning(LogTag, "Ads disabled, ignoring banner load");
    }

    public void DestroyBanner() => adSetter?.DestroyBanner();

    // Configuration.

    public void SetConfigUrl(string url)
    {
        if (!AdParameters.current.waitForConfigUrl) return;

        // A malformed address is not passed on, but the downloader starts all the same, as the
        // start-up sequence waits for its result.
        if (Uri.IsWellFormedUriString(url, UriKind.Absolute)) configHandler.SetConfigUrl(url);
        configHandler.StartDownloader();
    }

    public void SetConfig(AdConfig config)
    {
        // Only stores the list of blocked builds. InitAdMediationSource compares it with the
        // running build later.
        SetAppVersionNoAds(config);
        SetAdMediationSource(config.mediationSwitch);
    }

    public void SetAppVersionNoAds(AdConfig config) => AdHelper.AppVersionNoAds = config.appVersionNoAds;

    /// <summary>
    /// Ignores case, so "ADMOB" selects adMob. A name that matches no source is logged and replaced
    /// by adMob, so a mistyped configuration still leaves a network to try.
    /// </summary>
    public void SetAdMediationSource(string? rawConfigMedSrc)
    {
        AdHelper.MediationSource? source = AdHelper.Named<AdHelper.MediationSource>(rawConfigMedSrc, StringComparison.OrdinalIgnoreCase);
        if (source is null) Logger.LogError(LogTag, $"Trying to set unknown mediation source: {rawConfigMedSrc}. Setting admob.");
        AdHelper.MediationSrc = source ?? AdHelper.MediationSource.adMob;
    }

    public void SetMaxAdContentRating(AdHelper.AdContentFiltering value)
    {
        AdHelper.AdContentFilteringVal = value;
        RefreshSubConfig();
    }

    public void SetTestMode(bool option)
    {
        AdParameters.current = new AdParameters { debugAdsEnabled = option, logsEnabled = option };
        AdUtils.SetDebugAdsSettings();
    }

    public bool IsTestMode() => AdParameters.current.debugAdsEnabled;

    /// <summary>Keeps the counters in the game's own storage. Call it before <see cref="Init()"/>.</summary>
    public void SetCustomPrefsMethods(Action<string, string> save, Func<string, string?> load)
    {
        isUsingCustomPrefs = true;
        customSaveDelegate = save;
        customLoadDelegate = load;
    }

    /// <summary>
    /// For custom storage, call it once load can answer: it ends the wait in
    /// ArePrefsReadyOrTimedOut and reads the counters. Without custom storage Init has read them
    /// already, and reading again would count the session twice.
    /// </summary>
    public void MarkCustomPrefsReady()
    {
        configHandler.prefsReady = true;
        if (isUsingCustomPrefs) LoadCounters();
    }

    public void RefreshSubConfig()
    {
        configHandler.RefreshSubConfig();
        // NeedsInterstitial must come before adSetter is touched, because it is what proves that a
        // module has started. While the entry ad is still the main one, no request is added here.
        if (AdsEnabled && configHandler.AreAnyIngameInterstitialsActive() && NeedsInterstitial() && adSetter!.IsIngameInterstitialMain())
            EnqueueInterstitialRequest();

        Logger.Log(LogTag, "Subconfig refresh finished");
    }

    public bool IsAgeTagManagerReady() => ageTagReady;

    /// <summary>
    /// May be asked before Init, when there is no handler yet, and then answers false.
    /// </summary>
    public bool IsConfigReadyOrTimedOut() => configHandler is not null && configHandler.IsConfigDownloaded();

    public bool ArePrefsReadyOrTimedOut() => customPrefsTimeoutLeft < 0 || configHandler.prefsReady;

    /// <summary>
    /// The wait also ends when the rules want no entry ad, or when the module has moved on to the
    /// in-game one, as it does after a failed request. The loader then need not sit out the whole
    /// timeout.
    /// </summary>
    public bool IsInitialInterstitialCachedOrTimedOut() =>
        snrTimeoutLeft < 0
        || IsInterstitialReady()
        || (IsConfigReadyOrTimedOut() && !configHandler.IsEntryInterstitialEnabled())
        || (adSetterInitialized && adSetter!.IsIngameInterstitialMain());

    public int GetSnrIngameTimeout() => configHandler.config.snrIngameTimeout;

    public int GetSnrRewardedTimeout() => configHandler.config.snrRewardedTimeout;

    public string GetCurrentLocale() => AdUtils.UsesTestModule ? mockLocale : LocaleGetter.GetLocale();

    public string GetDebugString()
    {
        if (configHandler is null) return "Has config: False";

        AdConfig config = configHandler.config;
        return new StringBuilder("Has config: True")
            .AppendLine(configHandler.downloader.GetDebugString(verboseConfig: false))
            .AppendLine($"Device locale: {GetCurrentLocale()}")
            .AppendLine($"Ad source: {config.mediationSwitch}")
            .AppendLine($"Blacklisted versions: {string.Join(", ", config.appVersionNoAds)}")
            .AppendLine($"Content filter: {config.maxAdContentRating}")
            .AppendLine($"Remote timeout: {configHandler.downloader.RemoteTimeoutLeft:0.0}/{config.remoteTimeout}")
            .AppendLine($"Entry timeout: {snrTimeoutLeft:0.0}/{config.snrTimeout}")
            .AppendLine($"Custom prefs timeout: {customPrefsTimeoutLeft:0.0}/{config.customPrefsTimeout}")
            .AppendLine($"Version blacklisted: {AdHelper.currentAppVersionNoAds}")
            .AppendLine($"Ads enabled: {AdsEnabled}")
            .AppendLine($"Test module: {adSetter is MockAdSetter}")
            .AppendLine($"Requesting ready: {isRequestingReady} (delayed: {AdParameters.current.delayInitialRequests})")
            .AppendLine(configHandler.GetDebugString())
            .AppendLine(adSetter?.GetDebugString())
            .Append($"Request queue: {(adRequestQueue.Count == 0 ? "-" : string.Join("; ", adRequestQueue))}")
            .ToString();
    }

    // The request queue: the network is asked for one ad at a time.

    public bool IsReadyForRequests() => adSetterInitialized && (!AdParameters.current.delayInitialRequests || isRequestingReady);

    /// <summary>
    /// Too early, the call is remembered for StartModule. With delayed requests configured, it
    /// queues the first ads. Otherwise it only warns, since StartModule requests them by itself.
    /// </summary>
    public void StartDelayedRequests()
    {
        if (!adSetterInitialized)
        {
            Logger.Log(LogTag, "Trying to start delayed requests but adSetter isnt initialized");
            triedDelayedRequestsWithNoSetter = true;
        }
        else if (AdParameters.current.delayInitialRequests)
        {
            RequestInitialAds();
        }
        else
        {
            Logger.LogWarning(LogTag, "Trying to start delayed requests, but they arent set");
        }
    }

    public void RequestInitialAds()
    {
        // Set first, so that from here on IsReadyForRequests holds for delayed setups as well.
        isRequestingReady = true;
        Logger.Log(LogTag, "Requesting initial ads");

        // The loader is waiting for the entry interstitial, while an in-game one is not needed before the end of a battle.
        bool entryEnabled = configHandler.IsEntryInterstitialEnabled();
        if (entryEnabled) EnqueueInterstitialRequest();

        // Slots count from 1. With three slots and an entry ad, the queue becomes interstitial,
        // video 1, video 2, video 3; without an entry ad the interstitial goes last, and only if
        // some in-game one is active.
        int slots = AdParameters.current.GetRewardedVideoSlotAdsCount();
        for (int slot = 1; slot <= slots; slot++) EnqueueAdRequest(new RequestContainer(RequestType.Rewarded, slot));

        if (!entryEnabled && configHandler.AreAnyIngameInterstitialsActive()) EnqueueInterstitialRequest();
    }

    public void EnqueueInterstitialRequest() => EnqueueAdRequest(new RequestContainer(RequestType.Interstitial));

    public void EnqueueRewardedRequest()
    {
        // Takes all waiting slots at once, so a slot that joined late can leave on an earlier
        // slot's timer. A later call then finds the list empty and does nothing.
        foreach (int slot in tempAdSlots)
        {
            Logger.Log(LogTag, $"EnqueueRewardedRequest, adSlot: {slot}, adUnitId: {GetRewardedVideoAdUnitId(slot)}");
            EnqueueAdRequest(new RequestContainer(RequestType.Rewarded, slot));
        }

        tempAdSlots.Clear();
    }

    public void EnqueueAdRequest(RequestContainer reqCont)
    {
        // Requests compare by type and slot. The one being loaded stays in the list until it is
        // finished, so a repeat of it is turned away too.
        if (adRequestQueue.Contains(reqCont))
        {
            Logger.LogWarning(LogTag, $"Ad request queue already contains: {reqCont}");
            return;
        }

        Logger.Log(LogTag, $"Ad request added to queue: {reqCont}");
        adRequestQueue.Add(reqCont);
        if (!requestingAds) StartSequence(AdRequestQueueCoro());
    }

    /// <summary>
    /// C# lets only the declaring class raise an event, so subclasses need this method to report a
    /// dismissal.
    /// </summary>
    protected static void RaiseInterstitialDismissed() => InterstitialDismissedEvent?.Invoke();

    /// <summary>
    /// An override should call this base version, or the retries and the static events stop
    /// working.
    /// </summary>
    protected virtual void ListenForEvents()
    {
        AdsListener.onInterstitialReceivedEvent += InterstitialReceived;
        AdsListener.onInterstitialReceiveFailedEvent += InterstitialReceiveFailed;
        AdsListener.onInterstitialDismissedEvent += InterstitialDismissed;
        AdsListener.onInterstitialShownEvent += InterstitialShown;
        AdsListener.onInterstitialShowFailedEvent += InterstitialShowFailed;
        AdsListener.onInterstitialClickedEvent += InterstitialClicked;
        AdsListener.onRewardedVideoReceivedEvent += RewardedVideoReceived;
        AdsListener.onRewardedVideoReceiveFailedEvent += RewardedVideoReceiveFailed;
        AdsListener.onRewardedVideoShownEvent += RewardedVideoShown;
        AdsListener.onRewardedVideoShowFailedEvent += RewardedVideoShowFailed;
        AdsListener.onRewardedVideoReceivedRewardEvent += RewardedVideoReceivedReward;
        AdsListener.onRewardedVideoFailedReceiveRewardEvent += RewardedVideoReceiveRewardFailed;
        AdsListener.onRewardedVideoDismissedEvent += RewardedVideoDismissed;
        AdsListener.onRewardedVideoLeavingApplicationEvent += RewardedVideoLeavingApp;
        AdsListener.onRewardedVideoClickedEvent += RewardedVideoClicked;
        AdsListener.onBannerReceivedEvent += BannerReceived;
        AdsListener.onBannerHideEvent += BannerCollapsed;
        AdsListener.onBannerReceiveFailedEvent += BannerReceiveFailed;
        AdsListener.onBannerClickedEvent += BannerClicked;
    }

    /// <summary>
    /// An override that leaves out the base call lets Instance create a new manager after this one
    /// is gone.
    /// </summary>
    protected virtual void OnDestroyInternal() => applicationIsQuitting = true;

    /// <summary>
    /// The module gets its frame, pause and destroy calls through this component.
    /// </summary>
    protected override void OnUpdate() => adSetter?.Update();

    protected override void OnPause(bool paused) => adSetter?.OnApplicationPause(paused);

    protected override void OnDestroy()
    {
        OnDestroyInternal();
        adSetter?.OnDestroy();
    }

    /// <summary>
    /// Tests adSetterInitialized rather than adSetter, because StartModule assigns adSetter before
    /// the module has been initialised.
    /// </summary>
    bool IsServing() => adSetterInitialized && IsConfigReadyOrTimedOut() && IsConnected();

    bool NeedsInterstitial() => IsReadyForRequests() && !adSetter!.IsInterstitialLoaded();

    void LoadCounters()
    {
        // The stored values come first, so that the new session is added on top of them.
        configHandler.LoadAdPrefs();
        configHandler.IncrementSessionCounter();
    }

    IEnumerable<Wait> SetConfigWhenReady()
    {
        yield return Wait.Until(configHandler.IsConfigDownloaded);

        Logger.Log(LogTag, "Config is ready");
        configHandler.RefreshConfig();
        // Starts only after the main configuration is settled. The sequence then pauses until
        // AgeTagManager reports its own configuration as set.
        ageTagManager.DownloadAndSetConfig(IsConnected);
        yield return Wait.Until(() => AgeTagManager.isConfigSet);

        SetConfig(configHandler.downloader.currentConfig);
        CheckESRB();
        // Set before the wait for the player's age, so IsAgeTagManagerReady speaks of the rules
        // and not of the player's answer.
        ageTagReady = true;
        RefreshSubConfig();
        // No module exists until this wait ends, so no ad is requested before the age step is
        // finished.
        yield return Wait.Until(AdHelper.AgeTagFinished);

        InitAdMediationSource();
    }

    void CheckESRB()
    {
        // A missing rating, or one that esrbToAge does not know, leaves the rating in the
        // parameters as it was.
        if (AgeTagManager.currentConfig?.ESRB is { } rating && AgeTagManager.esrbToAge.ContainsKey(rating))
            AdParameters.current.applicationContentRating = rating;
    }

    void InitAdMediationSource()
    {
        Logger.Log(LogTag, $"Mediation source: {AdHelper.MediationSrc}");
        AdUtils.SetLogSettings();
        if (ArrayContains(AdHelper.AppVersionNoAds, VersionChecker.GetBundleVersionCode()))
        {
            Logger.Log(LogTag, "bundleVersionCode is blacklisted, disabling ad system.");
            // Makes AdsEnabled false, which also frees the loader in IsInitFinished. No module is
            // started on this path.
            AdHelper.currentAppVersionNoAds = true;
            return;
        }

        AdsListener hub = Entity.Add<AdsListener>();
        Logger.Log(LogTag, "bundleVersionCode is not blacklisted, enabling ad system.");
        if (AdUtils.UsesTestModule)
        {
            var mock = new MockAdSetter();
            mock.SetParent(Entity);
            StartModule(mock);
        }
        else if (ModuleManager.InitModule(ModuleClassName(AdHelper.MediationSrc)))
        {
            hub.Init();
            StartModule(ModuleManager.GetModuleIAdSetter()!);
        }
        else if (AdHelper.MediationSrc == AdHelper.MediationSource.adMob)
        {
            // There is nothing further to fall back to. adSetterInitialized stays false, and the
            // loader goes on once the entry timeout has run out.
            Logger.Log(LogTag, "Cannot load admob module");
        }
        else
        {
            FallbackToAdmob(AdHelper.MediationSrc);
        }
    }

    /// <summary>
    /// Builds the full class name that ModuleManager starts by. Heyzap's is plain text, so this
    /// compiles without that class, while the two nameof names must exist.
    /// </summary>
    static string ModuleClassName(AdHelper.MediationSource source) => ModuleNamespace + source switch
    {
        AdHelper.MediationSource.ironsource => nameof(IronSourceManager),
        AdHelper.MediationSource.heyzap => "HeyzapManager",
        _ => nameof(AdMobManager),
    };

    void FallbackToAdmob(AdHelper.MediationSource source)
    {
        Logger.LogError(LogTag, $"Mediation source is set to {source}, but there's no module imported, falling back to admob");
        // The source is adMob on the second pass, so if that module is missing too, the branch
        // that only logs is taken and the calls do not go round in a circle.
        SetAdMediationSource("admob");
        InitAdMediationSource();
    }

    void StartModule(IAdSetter module)
    {
        adSetter = module;
        // Comes before module.Init, so that a report made during initialisation already finds its
        // listeners.
        ListenForEvents();

        AdParameters parameters = AdParameters.current;
        module.Init(parameters.appId, parameters.entryInterstitialAdUnitId, parameters.ingameInterstitialAdUnitId,
            parameters.rewardedVideoAdUnitId, parameters.phoneBannerAdUnitId);
        // Without an entry ad the in-game one is the main one from the start, which also satisfies
        // IsInitialInterstitialCachedOrTimedOut.
        if (!configHandler.IsEntryInterstitialEnabled()) module.SwitchMainInterstitialToIngame();

        // Set only after Init and the switch, since it opens the module to requests and readiness
        // checks.
        adSetterInitialized = true;
        if (!parameters.delayInitialRequests || triedDelayedRequestsWithNoSetter) RequestInitialAds();
    }

    IEnumerable<Wait> UpdateTimeouts()
    {
        snrTimeoutLeft = configHandler.config.snrTimeout;
        if (isUsingCustomPrefs) customPrefsTimeoutLeft = configHandler.config.customPrefsTimeout;

        // Offline there is nothing to wait for, so the loop ends and both timers are set to
        // expired. Each timer runs only while its own wait lasts, in unscaled time, so a paused
        // game does not hold up the loader.
        while (IsConnected())
        {
            bool waitsForAd = !IsInitialInterstitialCachedOrTimedOut();
            bool waitsForPrefs = !ArePrefsReadyOrTimedOut();
            if (!waitsForAd && !waitsForPrefs) yield break;

            if (waitsForAd) snrTimeoutLeft -= Time.UnscaledDelta;
            if (waitsForPrefs) customPrefsTimeoutLeft -= Time.UnscaledDelta;
            yield return Wait.Frame;
        }

        snrTimeoutLeft = -1;
        customPrefsTimeoutLeft = -1;
    }

    IEnumerable<Wait> RequestBannerWhenReady()
    {
        // Keeps the banner back until the module can take the call; an earlier request would be
        // lost.
        yield return Wait.Until(() => IsConfigReadyOrTimedOut() && adSetterInitialized);

        RequestBanner();
    }

    IEnumerable<Wait> AdRequestQueueCoro()
    {
        requestingAds = true;
        // The frame's delay lets requests made together gather before the first is taken.
        yield return Wait.Frame;

        while (adRequestQueue.Count > 0)
        {
            yield return Wait.For(Fetch(adRequestQueue[0]));

            // Removed only after the fetch, so the head of the list is the request in progress and
            // EnqueueAdRequest can refuse its duplicate.
            adRequestQueue.RemoveAt(0);
            // By default a request holds the queue for at most about 3 seconds plus this pause of
            // 1, so three videos that do not load take some 12 seconds.
            yield return Wait.RealSeconds(secondsBetweenQueuedRequests);
        }

        requestingAds = false;
    }

    IEnumerable<Wait> Fetch(RequestContainer request)
    {
        // Without a module or with an undefined type, the request is logged and ends here. The
        // queue then drops it and continues.
        if (adSetter is not { } module || !Enum.IsDefined(request.requestType))
        {
            Logger.LogError(LogTag, $"Unsupported ad request type: {request}");
            yield break;
        }

        Logger.Log(LogTag, $"Requesting ad: {request}");
        bool isVideo = request.requestType == RequestType.Rewarded;
        if (isVideo) module.FetchRewardedVideo(request.adSlot);
        else module.FetchInterstitial();

        // Running out of time only frees the queue and does not cancel the load. An ad that
        // arrives later still counts as loaded and is reported by its event.
        float timeLeft = secondsForRequestTimeout;
        while (timeLeft > 0 && !(isVideo ? module.IsRewardedVideoLoaded(request.adSlot) : module.IsInterstitialLoaded()))
        {
            timeLeft -= Time.UnscaledDelta;
            yield return Wait.Frame;
        }

        Logger.Log(LogTag, $"Finished ad request: {request}, timeout left: {timeLeft}");
    }

    void RequestVideoAgain(string adUnitId, float delay)
    {
        int slot = GetRewardedVideoAdSlot(adUnitId);
        // Several reports for one slot before the timer fires leave a single entry.
        if (!tempAdSlots.Contains(slot)) tempAdSlots.Add(slot);
        After(delay, EnqueueRewardedRequest);
    }

    // What the network reports, on its way to the game.

    void InterstitialReceived() => InterstitialReceivedEvent?.Invoke();

    void InterstitialReceiveFailed()
    {
        After(secondsToRequestInterstitialOnFail, EnqueueInterstitialRequest);
        // Gives up on the entry ad: the loader stops waiting for it, and the request scheduled
        // above is for an in-game one.
        adSetter!.SwitchMainInterstitialToIngame();
        InterstitialReceiveFailedEvent?.Invoke();
    }

    void InterstitialDismissed()
    {
        // Switches before the next request is due, so that what loads 2 seconds later is an
        // in-game ad.
        adSetter!.SwitchMainInterstitialToIngame();
        After(secondsToRequestInterstitialOnSuccess, EnqueueInterstitialRequest);
        RaiseInterstitialDismissed();
    }

    void InterstitialShown() => InterstitialShownEvent?.Invoke();

    void InterstitialShowFailed()
    {
        After(secondsToRequestInterstitialOnFail, EnqueueInterstitialRequest);
        InterstitialShowFailedEvent?.Invoke();

        // The loader or the results are waiting for this ad to go away.
        RaiseInterstitialDismissed();
    }

    void InterstitialClicked() => InterstitialClickedEvent?.Invoke();

    void RewardedVideoReceived(string id) => RewardedVideoReceivedEvent?.Invoke(id);

    void RewardedVideoReceiveFailed(string id)
    {
        RequestVideoAgain(id, secondsToRequestVideoAdOnFail);
        RewardedVideoReceiveFailedEvent?.Invoke(id);
    }

    void RewardedVideoShown(string id) => RewardedVideoShownEvent?.Invoke(id);

    void RewardedVideoShowFailed(string id)
    {
        RequestVideoAgain(id, secondsToRequestVideoAdOnFail);
        RewardedVideoFailedToPlayEvent?.Invoke(id);
    }

    void RewardedVideoReceivedReward(string id) => RewardedVideoReceivedRewardEvent?.Invoke(id);

    void RewardedVideoReceiveRewardFailed(string id) => RewardedVideoReceiveRewardFailedEvent?.Invoke(id);

    void RewardedVideoDismissed(string id)
    {
        // A video is used up once it has been shown, so its slot is refilled after the short
        // delay, rewarded or not.
        RequestVideoAgain(id, secondsToRequestVideoAdOnSuccess);
        RewardedVideoDismissedEvent?.Invoke(id);
    }

    void RewardedVideoLeavingApp(string id) => RewardedVideoLeavingAppEvent?.Invoke(id);

    void RewardedVideoClicked(string id) => RewardedVideoClickedEvent?.Invoke(id);

    void BannerReceived() => BannerReceivedEvent?.Invoke();

    void BannerCollapsed() => BannerCollapsedEvent?.Invoke();

    void BannerReceiveFailed()
    {
        Logger.Log(LogTag, "Banner receive failed: " + bannerAdUnitId);
        // The pending call is found by method name, so the delayed method and the nameof must stay
        // the same. Repeated failures then share one retry.
        if (!IsCallPending(nameof(RequestBanner))) After(secondsToRequestBannerOnFail, RequestBanner);
        BannerReceiveFailedEvent?.Invoke();
    }

    void BannerClicked() => BannerClickedEvent?.Invoke();

    /// <summary>One ad to load. Requests of the same type and slot are equal.</summary>
    public sealed record RequestContainer(RequestType requestType, int adSlot = 0)
    {
        public override string ToString() => $"{requestType}, adSlot: {adSlot}";
    }
}
