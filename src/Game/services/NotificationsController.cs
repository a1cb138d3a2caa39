/*
 * Keeps a time for each kind of reminder in the save and turns the future ones into device
 * notifications when the game is paused or quit. Other code feeds the crew and event slots as
 * things happen; SetAllNotifications works out the remaining slots from the clock, the fuel and
 * those two, then schedules whatever still lies ahead. Resuming removes what was scheduled, but
 * the saved times stay for the next departure. The slot number serves as index into the saved
 * array, as notification id and as key to the texts, so the three must stay in step.
 */
using Vantor.Notifications;
using Vantor.Notifications.Internal;

namespace Sentrix;

/// <summary>
/// Plans the reminders that show while the game is closed. The save holds a time for each of ten slots; leaving the game refreshes
/// and schedules them, out of the night and off the day on which the crew returns, and coming back cancels them.
/// </summary>
public sealed class NotificationsController : NotificationsBase<NotificationsController>
{
    public const string DefaultChannelId = "basic";

    const int CrewSlot = 0;
    const int EventSlot = 1;
    const int NextEventSlot = 2;
    const int WeekAwaySlot = 3;
    const int FortnightAwaySlot = 4;
    const int FuelSlot = 5;
    const int DailySlot = 6;
    const int SecondDailySlot = 7;
    const int ReminderSlot = 8;
    const int SecondReminderSlot = 9;
    const int SlotCount = 10;

    const int MorningHour = 9;
    const int TooLateForTodayHour = 15;
    const int ReminderHour = 17;
    const int NightHour = 22;

    public static NotificationsController instance { get => field.OrNull()!; set; }

    static bool SaveIsLoaded => PrefsManager.instance.IsAlive() && PrefsManager.instance.prefsLoaded;

    /// <summary>
    /// An empty crew slot yields today. SetDaily relies on that: neither tomorrow nor the day after
    /// has today's day number, so an empty slot blocks neither morning.
    /// </summary>
    DateTime CrewDay => TimeIn(CrewSlot) is { } crewBack ? CheckNotifTime(crewBack, 0) : Clock.Now;
    DateTime EventDay => TimeIn(EventSlot) ?? Clock.Now;

    public void Init()
    {
        InitInternal(enableLogs: true);
        RemoveAll(clearExisting: true);
    }

    public override void InitChannels() => channels =
    [
        new NotificationChannel(DefaultChannelId)
        {
            DisplayName = "Basic notifications",
            Description = "All of the notifications",
            VibrationEnabled = true,
        },
    ];

    /// <summary>Of several running missions, the slot keeps the one that ends first.</summary>
    public void SetCrewMission(DateTime setTime)
    {
        // The time already held wins a tie and gives way only to an earlier one. With 14:00
        // stored, a mission ending at 16:00 is ignored and one ending at 13:00 replaces it.
        bool isEarliest = TimeIn(CrewSlot) is not { } known || known > setTime;
        // The delay of one minute puts a crew that returns at night at 09:01, just after the 09:00
        // used by the other reminders.
        if (isEarliest && setTime > Clock.Now) Fill(CrewSlot, CheckNotifTime(setTime, 1));
    }

    /// <summary>
    /// Changes the save only; a notification already handed to the device is not cancelled here.
    /// </summary>
    public void RemoveCrewMission() => RemoveNotif(CrewSlot);

    /// <summary>
    /// The refresh has to come before the loop, which schedules from the saved slots alone. Each
    /// write saves the preferences, so one run saves 8 to 11 times, depending on the fuel and daily
    /// slots.
    /// </summary>
    public void SetAllNotifications()
    {
        RemoveNotif(WeekAwaySlot);
        RemoveNotif(FortnightAwaySlot);
        SetLongRemind();
        // A refill is planned only for an empty tank; a missing controller fails the same pattern
        // and is passed over.
        if (FuelController.instance is { fuel: 0 } tank) SetFuelRefill(tank.maxFuelTime);
        SetDaily();
        SetStandardNotif();
        for (int slot = 0; slot < SlotCount; slot++)
        {
            // Times that have passed may remain in the save, since not every slot is cleared
            // first; this test keeps them from being scheduled.
            if (TimeIn(slot) is { } time && time > Clock.Now)
            {
                SetNotif(slot, DefaultChannelId, GetStatus(slot), GetTitle(slot), GetStatus(slot), time, 0, null);
            }
        }
    }

    public void SetNotif(int id, string channelId, string status, string title, string content, DateTime time, long millisToRepeat, string? icon)
    {
        // An unknown channel id drops the notification without a message, so InitChannels must
        // list each channel in use.
        if (GetChannel(channelId) is not { } channel) return;

        SetNotification(new Notification(id, channel)
        {
            TimeToFire = time,
            MillisToRepeat = millisToRepeat,
            Status = status,
            Title = title,
            Content = content,
            IconName = icon,
            ClearPreviousNotifications = false,
        });
    }

    public void RemoveNotif(int setRemoveId) => Write(setRemoveId, "");

    /// <summary>Moves a time that falls in the night to the next morning.</summary>
    public DateTime CheckNotifTime(DateTime notifSetTime, int minuteDelay)
    {
        // The delay counts only for times that are moved. With a delay of 1, 22:30 on the 3rd
        // becomes 09:01 on the 4th, 03:00 on the 4th becomes 09:01 that same day, and 21:59 stays
        // as it is.
        DateTime morning = notifSetTime.Date.AddHours(MorningHour).AddMinutes(minuteDelay);
        return notifSetTime.Hour switch
        {
            >= NightHour => morning.AddDays(1),
            < MorningHour => morning,
            _ => notifSetTime,
        };
    }

    public void SetLongRemind()
    {
        // Counted from today's date, so each departure pushes both reminders back; 17:00 needs no
        // night check.
        DateTime afternoon = Clock.Now.Date.AddHours(ReminderHour);
        Fill(WeekAwaySlot, afternoon.AddDays(7));
        Fill(FortnightAwaySlot, afternoon.AddDays(14));
    }

    public void SetFuelRefill(DateTime setTime)
    {
        // Without a crew time, yesterday stands in, which a refill due in the next days does not
        // match.
        DateTime crewDay = TimeIn(CrewSlot) ?? Clock.Now.AddDays(-1);
        DateTime full = CheckNotifTime(setTime, 0);
        if (full.Day != crewDay.Day) Fill(FuelSlot, full);
    }

    public void SetDaily()
    {
        DateTime first = Clock.Now.Date.AddDays(1).AddHours(MorningHour);
        DateTime second = first.AddDays(1);
        if (IsFree(first)) Fill(DailySlot, first);
        if (IsFree(second)) Fill(SecondDailySlot, second);

        bool IsFree(DateTime morning) => morning.Day != CrewDay.Day && morning.Day != EventDay.Day;
    }

    public void SetStandardNotif()
    {
        RemoveNotif(ReminderSlot);
        RemoveNotif(SecondReminderSlot);

        DateTime now = Clock.Now;
        bool isFirstDay = DateTime.TryParse(PrefsManager.prefsContainer.firstStartDate, out DateTime firstStart) && firstStart.Date == now.Date;
        // Leaving on a Monday at 16:10 starts the search on Tuesday at 17:00; with no clash,
        // Wednesday fills the first slot and Friday the second. On the player's first day the
        // search also starts tomorrow.
        DateTime time = now.Date.AddDays(now.Hour >= TooLateForTodayHour || isFirstDay ? 1 : 0).AddHours(ReminderHour);
        // The day advances on each pass but the slot only when filled, so the loop runs until both
        // reminders have a day.
        for (int slot = ReminderSlot; slot <= SecondReminderSlot; time = time.AddDays(1))
        {
            bool isReminderDay = time.DayOfWeek is DayOfWeek.Sunday or DayOfWeek.Wednesday or DayOfWeek.Friday or DayOfWeek.Saturday;
            bool isTaken = (TimeIn(CrewSlot) is not null && time.Day == CrewDay.Day) || time.Day == EventDay.Day;
            if (isReminderDay && !isTaken) Fill(slot++, time);
        }
    }

    public void SetEventRestart(TimeSpan? resetTime)
    {
        // Without a reset time both event slots keep what they hold.
        if (resetTime is not { } span) return;

        // Rebuilding the span drops fractions of a second. The following event is counted from the
        // start after its move out of the night.
        DateTime start = CheckNotifTime(Clock.Now + new TimeSpan(span.Days, span.Hours, span.Minutes, span.Seconds), 0);
        Fill(EventSlot, start);
        Fill(NextEventSlot, start.AddDays(7));
    }

    public string GetTitle(int notifId) => Texts(notifId).Title;

    public string GetStatus(int notifId) => Texts(notifId).Status;

    protected override void OnWake()
    {
        Entity.KeepAcrossLoads();
        instance = this;
        Init();
    }

    protected override void OnPause(bool paused)
    {
        // The slots live in the save, so nothing can be planned before it is loaded.
        if (!SaveIsLoaded) return;

        if (paused) SetAllNotifications();
        else RemoveAll(clearExisting: true);
    }

    protected override void OnQuit()
    {
        if (SaveIsLoaded) SetAllNotifications();
    }

    /// <summary>
    /// Ids 10 to 13 lie above the ten slots, so the scheduling loop does not reach them; GetTitle
    /// and GetStatus still answer for them.
    /// </summary>
    static (string Title, string Status) Texts(int id) => id switch
    {
        CrewSlot => ("Pick up your loot!", "Your crew has come back from mission with an awesome loot!"),
        EventSlot or NextEventSlot => ("World Event started!", "World Event has just started! Surpass other players!"),
        WeekAwaySlot or FortnightAwaySlot => ("Battlefield awaits!", "Long time no see. Your crew misses you"),
        FuelSlot => ("Your fuel tank is refilled", "Your fuel tank is refilled"),
        DailySlot or SecondDailySlot => ("New tasks!", "New daily tasks are available!"),
        ReminderSlot or SecondReminderSlot => ("Battlefield awaits!", "Bring your tank onto the battlefield. We need you!"),
        10 => ("New Event has just started!", "Get into Battle and show them what you’re made of!"),
        11 => ("You will miss the Event!", "Only 1 hour left to join the Event and get rewards"),
        12 => ("Claim your Reward!", "You have 1 Event Reward ready to pick up"),
        13 => ("Claim your Reward now!", "Pick up your reward now! New Event is about to start"),
        _ => ("", ""),
    };

    /// <summary>
    /// Text that does not parse as a date counts as an empty slot. The array needs an entry for
    /// each of the ten slots.
    /// </summary>
    static DateTime? TimeIn(int slot) => DateTime.TryParse(PrefsManager.prefsContainer.notificationTime[slot], out DateTime time) ? time : null;

    /// <summary>
    /// Both this text and the parsing in TimeIn follow the current culture, so change the two
    /// together.
    /// </summary>
    static void Fill(int slot, DateTime time) => Write(slot, time.ToString());

    static void Write(int slot, string text)
    {
        PrefsManager.prefsContainer.notificationTime[slot] = text;
        PrefsManager.instance.SavePrefs();
    }
}
