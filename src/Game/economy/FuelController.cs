namespace Sentrix;

/// <summary>The fuel that battles cost. It comes back by the clock up to <see cref="Global.fuelMax"/>; grants can go beyond.</summary>
public sealed class FuelController : Component
{
    const int StockLimit = 99;
    const float OneBoost = 0.334f;
    const float BothBoosts = 0.5f;

    public int fuel;
    public DateTime nextFuelTime;
    public DateTime maxFuelTime;
    public string timeToFuelDisplay = Countdown.Zero;
    public string timeToMaxFuelDisplay = Countdown.Zero;
    public bool updateTime;
    public bool initialized;
    public float fuelBoost;

    readonly Countdown nextCountdown = new();
    readonly Countdown fullCountdown = new();

    public static FuelController instance { get => field.OrNull()!; set; }

    public float subscriptionFuelBoost => Save.SubscriptionFuelBoost;

    /// <summary>The factor on every refill time.</summary>
    public float FuelBoost => 1 / (1 + fuelBoost + subscriptionFuelBoost);

    /// <summary>The next unit's time as it is saved; empty while nothing refills.</summary>
    public string nextFuel => Save.fuelAddTime;

    static PrefsContainer Save => PrefsManager.prefsContainer;

    bool IsFull => fuel >= Global.fuelMax;

    public void Init()
    {
        initialized = true;
        RefreshFuelBoost();
        fuel = Save.fuel;
        if (IsFull || string.IsNullOrEmpty(nextFuel)) return;

        nextFuelTime = SavedTime.Read(nextFuel);
        UpdateTimeOfFull();
        if (Clock.Now >= nextFuelTime) AddFuel();
        else updateTime = true;

        if (fuel == 0 && Global.tutorial) BonusFuel();
    }

    public void RefreshFuelBoost() => fuelBoost = (Save.fuelBoost, VipController.instance.vip) switch
    {
        (true, true) => BothBoosts,
        (false, false) => 0,
        _ => OneBoost,
    };

    /// <summary>Adds the unit that was on its way; the one after it takes its whole time. Returns the units added.</summary>
    public int AddFuel()
    {
        RefreshFuelBoost();
        if (fuel >= StockLimit) return 0;

        fuel++;
        if (!IsFull) DelayNextUnit(RefillSeconds(fuel));

        StockChanged();
        return 1;
    }

    public void AddFuel(int addFuel)
    {
        for (var i = 0; i < addFuel; i++) AddFuel();
    }

    public void FillUp() => AddFuel(Global.fuelMax - fuel);

    /// <summary>Adds a unit and keeps the time already spent waiting.</summary>
    public void BonusFuel()
    {
        RefreshFuelBoost();
        if (fuel >= StockLimit) return;

        fuel++;
        if (!IsFull) DelayNextUnit(RefillSeconds(fuel) - RefillSeconds(fuel - 1));

        StockChanged();
    }

    /// <summary>Counts a battle and pays for it. Callers check the stock first.</summary>
    public void UseFuel()
    {
        RefreshFuelBoost();
        Save.gameplayCounter++;
        PrefsManager.instance.SavePrefs();
        SpecialOffersController.instance?.AddVipOfferGameConter();
        if (Save.unlimitedFuel || Save.SubUnlimitedFuel || fuel < 1) return;

        if (fuel == Global.fuelMax) nextFuelTime = Clock.Now.AddSeconds(RefillSeconds(fuel - 1));
        else if (!IsFull) DelayNextUnit(RefillSeconds(fuel - 1) - RefillSeconds(fuel));

        fuel--;
        StockChanged();
        AnalyticsData.TotalFuelSpent++;
    }

    public void StopUpdateTime()
    {
        updateTime = false;
        timeToFuelDisplay = Countdown.Zero;
        timeToMaxFuelDisplay = Countdown.Zero;
    }

    protected override void OnWake()
    {
        instance = this;
        Entity.KeepAcrossLoads();
    }

    protected override void OnUpdate()
    {
        if (!initialized || !updateTime) return;

        var now = Clock.Now;
        timeToFuelDisplay = nextCountdown.Show(nextFuelTime - now);
        timeToMaxFuelDisplay = fullCountdown.Show(maxFuelTime - now);
        if (now >= nextFuelTime) AddFuel();
    }

    float RefillSeconds(int held) => DataGlobal.globalValues.fuelTime[held] * FuelBoost;

    // A time that could not be read is the earliest there is, and cannot be moved earlier still.
    void DelayNextUnit(float seconds) => nextFuelTime = new DateTime(Math.Max(0, nextFuelTime.Ticks + TimeSpan.FromSeconds(seconds).Ticks));

    void UpdateTimeOfFull()
    {
        maxFuelTime = nextFuelTime;
        for (var held = fuel + 1; held < Global.fuelMax; held++) maxFuelTime = maxFuelTime.AddSeconds(RefillSeconds(held));
    }

    void StockChanged()
    {
        UpdateTimeOfFull();
        if (IsFull) StopUpdateTime();
        else updateTime = true;

        Save.fuel = fuel;
        Save.fuelAddTime = IsFull ? "" : SavedTime.Write(nextFuelTime);
        PrefsManager.instance.SavePrefs();
    }
}
