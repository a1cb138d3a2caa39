using System.Globalization;

namespace Sentrix;

/// <summary>Caps the rewarded videos of each kind. Some kinds share one cap; a cap refills three hours after its first view.</summary>
public sealed class AdsLimitController : Component
{
    public readonly LimitedAd doubleReward = new();
    public readonly LimitedAd fuel = new();
    public readonly LimitedAd revive = new();
    public readonly LimitedAd soft = new();
    public readonly LimitedAd crew = new();
    public readonly LimitedAd sink = new();

    DateTime playFabTime;
    float startTime;

    public static AdsLimitController instance { get => field.OrNull()!; set; }

    public void Init()
    {
        FirebaseRemote remote = FirebaseRemote.instance;
        doubleReward.SetUp("DoubleRewardAdLimit", remote.DoubleRewardAdLimit());
        fuel.SetUp("FuelAdLimit", remote.FuelAdLimit());
        revive.SetUp("ReviveAdLimit", remote.ReviveAdLimit());
        soft.SetUp("MainMenuRewardAdLimit", remote.SoftAdLimit());
        crew.SetUp("CrewMemberAdLimit", remote.CrewSpeedUpAdLimit());
        sink.SetUp("BoostAdLimit", remote.SinkAdLimit());
        playFabTime = TimeManager.Now;
        startTime = Time.Now;
        CheckTimers();
    }

    public void CheckTimers()
    {
        doubleReward.CheckAdTimer();
        fuel.CheckAdTimer();
    }

    /// <summary>The date at start-up plus the time played since, so that turning the clock forward refills nothing.</summary>
    public DateTime GetCurrentTime() => playFabTime.AddSeconds(Time.Now - startTime);

    protected override void OnWake() => instance = this;

    /// <summary>The views left of one kind of video. Kinds that share the total cap meet in the same stored count.</summary>
    public sealed class LimitedAd
    {
        const string TotalId = "TotalAdLimit";

        public string? id;
        public string? prefsId;

        /// <summary>The views left.</summary>
        public int adLimit;

        /// <summary>0 is unlimited.</summary>
        public int adMaxLimit;
        public DateTime resetTime;
        public bool counterActive;
        public int resetTimeHours = 3;

        DateTime displayTime;
        bool canReport = true;

        static DateTime Now => instance.GetCurrentTime();

        bool SharesTotal => FirebaseRemote.instance.IsLimitedByTotal(id);

        string CountKey => prefsId + "AdLimit";

        string ResetKey => prefsId + "Reset";

        public bool CanWatchAd()
        {
            CheckAdTimer();
            return adLimit > 0 || adMaxLimit == 0;
        }

        public void AdWatched()
        {
            // Other kinds may have used up shared views since this one last looked.
            CheckAdTimer();
            if (adMaxLimit <= 0) return;

            adLimit--;
            if (adLimit == 0) AnalyticsController.instance.AdRewardLimitReched(prefsId!);
            Prefs.SetInt(CountKey, adLimit);
            if (!counterActive)
            {
                counterActive = true;
                resetTime = Now.AddHours(resetTimeHours);
                Prefs.SetString(ResetKey, resetTime.ToString(CultureInfo.InvariantCulture));
            }

            if (canReport) AnalyticsController.instance.AdRewardLimitStart(prefsId!);
            canReport = false;
        }

        public void CheckAdTimer()
        {
            UpdatePrefsId();
            string stored = Prefs.GetString(ResetKey);
            if (stored.Length == 0) return;

            counterActive = DateTime.TryParse(stored, CultureInfo.InvariantCulture, out resetTime) && resetTime >= Now;
            adLimit = counterActive ? Prefs.GetInt(CountKey) : adMaxLimit;
            if (!counterActive) canReport = true;
        }

        public void UpdatePrefsId() => prefsId = SharesTotal ? TotalId : id;

        public string TimeToReset()
        {
            displayTime = new DateTime(Math.Max(0, (resetTime - Now).Ticks));
            return $"{displayTime.Hour:D2}:{displayTime.Minute:D2}:{displayTime.Second:D2}";
        }

        internal void SetUp(string remoteKey, int ownCap)
        {
            id = remoteKey;
            adLimit = adMaxLimit = SharesTotal ? FirebaseRemote.instance.TotalAdLimit() : ownCap;
        }
    }
}
