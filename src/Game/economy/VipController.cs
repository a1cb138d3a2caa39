/*
 * Tracks VIP through an end time and a clock of its own. Init restores the state from the save;
 * ActivateVip queues hours, which BookHours turns into a later end time and saves. OnUpdate moves
 * currentTime forward by the frame time and ends VIP once it reaches vipTime. While updateTime is
 * true a timed VIP is running; permanent VIP keeps it false, so nothing counts down.
 */
namespace Sentrix;

/// <summary>VIP, for good or until a saved end time. The countdown follows game time, and so stops in a pause.</summary>
public sealed class VipController : Component
{
    public bool vip;
    public bool vipPerma;
    public bool updateTime;
    public DateTime currentTime;
    public DateTime vipTime;
    public TimeSpan vipDisplayTime;
    public string vipDisplayTimeS = "";

    readonly Queue<int> addVipTimeList = [];
    readonly Countdown countdown = new(showDays: true);

    public static VipController instance { get => field.OrNull()!; set; }

    static PrefsContainer Save => PrefsManager.prefsContainer;

    public void Init()
    {
        vipPerma = Save.vipPerma;
        vipTime = SavedTime.Read(Save.vipTime);
        updateTime = !vipPerma && vipTime > Clock.UtcNow;
        vip = vipPerma || updateTime;
        if (updateTime) vipDisplayTime = vipTime - Clock.UtcNow;
    }

    public void ActiateVipPerma()
    {
        updateTime = false;
        vip = true;
        vipPerma = true;
        SpecialOffersController.instance?.CheckTimeOfferTimerDisplay();
        Save.vipPerma = true;
        PrefsManager.instance.SavePrefs();
    }

    /// <summary>Adds hours of VIP, on top of any that are left.</summary>
    public void ActivateVip(int addVipTime)
    {
        if (vipPerma) return;

        vip = true;
        SpecialOffersController.instance?.CheckTimeOfferTimerDisplay();
        addVipTimeList.Enqueue(addVipTime);
        RefreshTime();
    }

    public void RefreshTime() => HandleVipTimeAdding(Clock.UtcNow);

    /// <summary>
    /// Books one queued entry per call. With nothing queued it sets currentTime to the given time
    /// instead, which makes up for any time the frame clock has missed.
    /// </summary>
    public void HandleVipTimeAdding(DateTime now)
    {
        if (addVipTimeList.Count == 0) currentTime = now;
        else BookHours(now);
    }

    /// <summary>
    /// Needs a queued entry, as Dequeue throws on an empty queue.
    /// </summary>
    public void AddVipTimeLocal() => BookHours(Clock.UtcNow);

    protected override void OnWake()
    {
        instance = this;
        Entity.KeepAcrossLoads();
    }

    protected override void OnStart() => currentTime = Clock.UtcNow;

    protected override void OnUpdate()
    {
        currentTime = currentTime.AddSeconds(Time.Delta);
        if (!updateTime) return;

        if (vipTime > currentTime)
        {
            vipDisplayTime = vipTime - currentTime;
            vipDisplayTimeS = countdown.Show(vipDisplayTime);
        }
        else if (!vipPerma)
        {
            updateTime = false;
            vip = false;
            EconomyScreens.RefreshTopBar();
        }
    }

    protected override void OnQuit()
    {
        while (addVipTimeList.Count > 0) AddVipTimeLocal();
    }

    void BookHours(DateTime now)
    {
        // A running VIP is extended from its end, an ended one starts from now: with 5 hours left,
        // adding 24 gives 29, otherwise 24. updateTime must therefore be read before it is set
        // below.
        vipTime = (updateTime ? vipTime : now).AddHours(addVipTimeList.Dequeue());
        updateTime = true;
        Save.vipTime = SavedTime.Write(vipTime);
        PrefsManager.instance.SavePrefs();
    }
}
