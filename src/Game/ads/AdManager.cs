using Vantor.Ads;
using Vantor.Other.Info;
using Vantor.ProjectPluginParameters;

namespace Sentrix;

/// <summary>
/// The game's side of the ads: consent comes before the first one, buyers see no interstitials, and a watched video pays.
/// </summary>
public sealed class AdManager : AdManagerBase<AdManager>
{
    public const string GameplayCounterTriggerName = "counter_gameplay";
    public const string GameplayShowTriggerName = "trigger_interstitial";
    public const string LogTag = "[AdManager] ";
    public const string ConsentWindowResource = "PrivacyPolicyInGame";

    const float LateRewardSeconds = 0.5f;
    const float PollSeconds = 0.1f;
    const float DefaultWaitSeconds = 5;

    public static VideoType currentVideo;

    /// <summary>What a video of the type <see cref="VideoType.iap"/> grants.</summary>
    public static DataIap.Iap videoIap = null!;
    public static int reviveAdDelay;

    public AdType currentAdType;

    public LootboxBtn? currentLootboxBtn;

    AdSlot deferredSlot;
    bool checkVideoFailed;
    float videoFailWaitTime = 1;

    /// <summary>The reward of the video in progress.</summary>
    public enum VideoType
    {
        empty,
        upgrades,
        mission,
        results,
        revive,
        crewMissions,
        cash,
        iap,
        lootbox,
        sink,
    }

    /// <summary>The ad that waits behind the consent window.</summary>
    public enum AdType
    {
        interstitial,
        video,
    }

    /// <summary>Concerns interstitials only: videos are the player's own choice.</summary>
    public override bool AdsEnabled => PrefsManager.prefsContainer is { noAds: false, SubscriptionNoAds: false };

    static AdsLimitController Limits => AdsLimitController.instance;

    static AnalyticsController Analytics => AnalyticsController.instance;

    static string TankId => AnalyticsController.CurrentTankName;

    public override void Init()
    {
        ParameterManager plugin = ParameterManager.Instance;
        var parameters = new AdParameters
        {
            entryInterstitialAdUnitId = plugin.Get("ads_admob_fs_entry"),
            ingameInterstitialAdUnitId = plugin.Get("ads_admob_fs_ingame"),
            appId = plugin.Get("ads_admob_app_id"),
            ageTagConfigUrl = plugin.Get("url_ad_tag_config"),
            applicationContentRating = plugin.Get("esrb"),
            rewardedVideoAdUnitId = LoadRewardedVideoAdUnitIds(),
            logsEnabled = true,
            isConnected = static () => Connectivity.instance.IsAlive() && Connectivity.instance.CheckConnection(),
            ageTagFinished = AgeTagFinished,
        };

        RewardedVideoReceivedEvent += RewardedVideoReceived;
        RewardedVideoReceivedRewardEvent += RewardedVideoShown;
        RewardedVideoReceiveRewardFailedEvent += RewardedVideoFailedToPlay;
        RewardedVideoDismissedEvent += RewardedVideoEnded;
        RewardedVideoFailedToPlayEvent += RewardedVideoEnded;
        Init(parameters);
    }

    public bool AgeTagFinished() => AgeTagManager.GetAge() != AgeTagManager.NoAge;

    public void RequestAds() => StartDelayedRequests();

    /// <summary>Before consent every video counts as ready, so that its button shows and leads to the consent window.</summary>
    public override bool IsRewardedVideoReady(int adSlot) => PrivacyPolicy.Accepted() ? base.IsRewardedVideoReady(adSlot) : IsConnected();

    public bool IsRewardedVideoReady(AdSlot adSlot) => IsRewardedVideoReady((int)adSlot);

    public void ShowRewardedVideo(AdSlot adSlot, VideoType videoType)
    {
        currentVideo = videoType;
        if (!PrivacyPolicy.Accepted())
        {
            currentAdType = AdType.video;
            deferredSlot = adSlot;
            AdScreens.ShowLoader();
            ShowPrivacyPolicy();
            return;
        }

        if (adSlot == AdSlot.FREE_CASH_MENU) Analytics.RewardAdSoft(PrefsManager.prefsContainer.lastLevel, Global.highestStage, TankId);
        AnalyticsData.TotalWatchedAds++;
        ShowRewardedVideo((int)adSlot);
    }

    /// <summary>On true the caller waits for the dismissed event; on false it goes straight on. A new player's lessons have none.</summary>
    public new bool ShowInGameInterstitial(string trigger)
    {
        if (Global.tutorial) return false;
        if (PrivacyPolicy.Accepted()) return base.ShowInGameInterstitial(trigger);
        if (!CanFetchToShowInGameInterstitial(trigger)) return false;

        currentAdType = AdType.interstitial;
        ShowPrivacyPolicy();
        return true;
    }

    public void ShowPrivacyPolicy()
    {
        PrivacyPolicy.onClosed += PrivacyPolicyClosed;
        World.Spawn(Resources.Template(ConsentWindowResource)!);
    }

    public float GetCurrentWaitTime() => currentAdType switch
    {
        AdType.video => GetSnrRewardedTimeout(),
        AdType.interstitial => GetSnrIngameTimeout(),
        _ => DefaultWaitSeconds,
    };

    /// <summary>Pays for the video that has just been watched.</summary>
    public void RewardedVideoShown(string adUnitId)
    {
        checkVideoFailed = false;
        switch (currentVideo)
        {
            case VideoType.results:
                AdScreens.DoubleResults();
                Limits.doubleReward.AdWatched();
                Analytics.DoubleRewardAdReward(Global.currentStage, TankId);
                break;
            case VideoType.revive:
                Gameplay.instance?.Revive();
                Limits.revive.AdWatched();
                Analytics.ReviveAdReward(Global.currentStage, ++Analytics.helper.reviveCounter, TankId);
                break;
            case VideoType.crewMissions:
                Limits.crew.AdWatched();
                AdScreens.SpeedUpCrewMission();
                break;
            case VideoType.cash:
                Limits.soft.AdWatched();
                PayCurrency();
                AdScreens.FollowCurrencyReward();
                break;
            case VideoType.iap:
                Purchaser.instance.FinalizePurchase(videoIap, false);
                break;
            case VideoType.lootbox:
                currentLootboxBtn?.VideoWatched();
                break;
            case VideoType.sink:
                Limits.sink.AdWatched();
                AdScreens.GrantBoost();
                break;
        }

        currentVideo = VideoType.empty;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!checkVideoFailed || Time.Real <= videoFailWaitTime) return;

        checkVideoFailed = false;
        RewardedVideoFailed();
    }

    static void PayCurrency()
    {
        switch (FirebaseRemote.instance.WatchAdRewardType())
        {
            case WatchAdRewardType.HardReward:
                ShopController.instance.CreditPremiumBalance(WatchAdUtility.HardReward(), false);
                break;
            case WatchAdRewardType.SoftReward:
                int silver = WatchAdUtility.SoftReward();
                ShopController.instance.CreditBalance(silver, false);
                AnalyticsData.TotalSoftGainedByAds += silver;
                break;
        }
    }

    void RewardedVideoReceived(string adUnitId) => AdScreens.RefreshVideoButton();

    // A reward can trail its close, so the video is given a moment before it counts as lost.
    void RewardedVideoFailedToPlay(string adUnitId)
    {
        checkVideoFailed = true;
        videoFailWaitTime = Time.Real + LateRewardSeconds;
        AdScreens.RefreshStore();
    }

    // The second network never says that a video went unpaid: it only ends, and a destroyed tank would wait for ever.
    void RewardedVideoEnded(string adUnitId)
    {
        if (currentVideo != VideoType.empty && !checkVideoFailed) RewardedVideoFailedToPlay(adUnitId);
    }

    // While a quit video settles the revive offer is still open, and gold may have brought the tank back already.
    void RewardedVideoFailed()
    {
        if (currentVideo == VideoType.revive && Gameplay.instance?.IsEnded() == true) GameplayMenuController.instance?.ShowResults();
    }

    void PrivacyPolicyClosed(bool closed)
    {
        PrivacyPolicy.onClosed -= PrivacyPolicyClosed;
        StartSequence(WaitForAd());
    }

    IEnumerable<Wait> WaitForAd()
    {
        float timer = GetCurrentWaitTime();
        yield return Wait.Frame;

        // Asking again at once would trap the player in the window, so a skip gives up the ad that waited behind it.
        if (!PrivacyPolicy.Accepted())
        {
            if (currentAdType == AdType.interstitial) RaiseInterstitialDismissed();
            else AdScreens.HideLoader();

            yield break;
        }

        for (; timer > 0 && !IsDeferredAdReady(); timer -= PollSeconds) yield return Wait.RealSeconds(PollSeconds);

        if (currentAdType == AdType.interstitial)
        {
            // The battle was promised a dismissal, and shows no results without one.
            if (!IsDeferredAdReady() || !ShowInGameInterstitial(GameplayShowTriggerName)) RaiseInterstitialDismissed();
            yield break;
        }

        if (IsDeferredAdReady()) ShowRewardedVideo(deferredSlot, currentVideo);
        else AdScreens.ShowNoVideoPopup();

        AdScreens.HideLoader();
    }

    bool IsDeferredAdReady() => currentAdType == AdType.video ? IsRewardedVideoReady(deferredSlot) : IsInterstitialReady();
}
