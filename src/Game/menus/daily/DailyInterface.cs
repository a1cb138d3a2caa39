/*
 * Shows today's tasks and pays the keys for finishing them all. Refresh picks the streak's row and
 * redraws everything: ShowTexts writes the wording, ShowProgress the bars and buttons. OnUpdate
 * repeats only ShowProgress on each frame, and calls Refresh when Wording.Now differs from what
 * was last written. Task values live in DailyController and the rules in DailyTasks, while the
 * save holds the streak and whether its keys were claimed.
 */
using Vantor.Localization;

namespace Sentrix;

/// <summary>The home screen's panel of today's tasks, with a bar for each and the keys for finishing all three.</summary>
public sealed class DailyInterface : Component
{
    public required Text timeDisplay;
    public required Text[] taskDesc;
    public required Text[] taskReward;
    public required Entity[] claimBtn;
    public required Slider[] taskProgress;
    public required Entity[] slider;
    public required Entity?[] taskCompleted;
    public required Entity[] coin;
    public Entity? tasksWindow;
    public required Entity[] hideableElements;
    public bool oneLineDesription;

    public required Text totalReward;
    public required Entity totalClaimBtn;
    public required Slider toralTaskProgress;
    public required Entity totalSlider;
    public required Entity totalTasksCompleted;
    public required Entity key1;
    public required Entity key2;

    /// <summary>Shows that there is something to claim, even while the panel is folded.</summary>
    public Entity? claimAlert;

    /// <summary>Shows the keys of the streak arriving, with the picture of their kind and how many, for a moment after the claim.</summary>
    public Entity? keyReveal;
    public Entity? keyRevealKey1;
    public Entity? keyRevealKey2;
    public Text? keyRevealAmount;

    const float KeyRevealSeconds = 2.5f;

    /// <summary>
    /// Row of DataDaily.streak in use. Refresh sets it within range, and ClaimTotal and ShowTexts
    /// index with it unchecked.
    /// </summary>
    public int streak;
    public bool tasksShown = true;

    readonly Countdown resetTimeDisplay = new(clockFormat: DailyTasks.ClockFormat);
    Wording worded;

    static PrefsContainer Save => PrefsManager.prefsContainer;

    public void Refresh()
    {
        // The streak goes round the rows of its sheet; a sheet with fewer rows than the saved place starts it again.
        var saved = Save.dailyStreak;
        streak = saved >= 0 && saved < DataDaily.streak.Length ? saved : 0;
        ShowTexts();
        ShowProgress();
    }

    public void GetReward(int taskNum)
    {
        DailyTasks.Claim(taskNum);
        Refresh();
    }

    public void ClaimTotal()
    {
        // All tasks must be done, though not necessarily claimed, and the keys are paid once.
        if (Save.totalDailyFinished || Count(DailyTasks.IsDone) < DailyTasks.Count) return;

        var keys = DataDaily.streak[streak];
        // A row pays a single kind: key1 if it is above 0, otherwise key2. ShowTexts chooses in
        // the same way, so what is shown is what is paid.
        if (keys.key1 > 0) LootboxPrefs.AddKeyAmount(0, keys.key1);
        else LootboxPrefs.AddKeyAmount(1, keys.key2);
        RevealKeys(keys.key1 > 0, keys.key1 > 0 ? keys.key1 : keys.key2);

        // After the last row the streak starts over: with 7 rows, 6 is followed by 0. The keys are
        // paid before this, from the row that was on show.
        Save.dailyStreak = (streak + 1) % DataDaily.streak.Length;
        AudioManager.instance.Click();
        // Set before Refresh, which hides the claim button and blanks the reward by it.
        Save.totalDailyFinished = true;
        Refresh();
        PrefsManager.instance.SavePrefs();
    }

    public void ShowTasks() => SetTasksShown(true);

    void RevealKeys(bool firstKind, int amount)
    {
        if (keyReveal == null) return;

        keyRevealKey1?.Active = firstKind;
        keyRevealKey2?.Active = !firstKind;
        keyRevealAmount?.Value = "+" + amount;
        // Switched off and on so that the reveal starts afresh even if an earlier one is still
        // showing.
        keyReveal.Active = false;
        keyReveal.Active = true;
        // Replaces a wait still running from an earlier claim, which would hide this reveal too
        // soon.
        RestartSequence(HideRevealLater(), nameof(HideRevealLater));
    }

    IEnumerable<Wait> HideRevealLater()
    {
        yield return Wait.RealSeconds(KeyRevealSeconds);
        keyReveal?.Active = false;
    }


    public void HideTasks() => SetTasksShown(false);

    public void ToggleTasks() => SetTasksShown(!tasksShown);

    public void HideTasksInstant() => HideTasks();

    protected override void OnEnable() => Refresh();

    protected override void OnStart()
    {
        // tasksShown starts out true, so the panel is folded here once at the start.
        HideTasks();
        Refresh();
    }

    protected override void OnUpdate()
    {
        var left = DailyController.resetTime - TimeManager.Now;
        if (left > TimeSpan.Zero) timeDisplay.Value = resetTimeDisplay.Show(left);
        else DailyController.SetNewDaily();

        // Making the texts allocates, so that waits until one of them would differ.
        if (worded != Wording.Now) Refresh();
        else ShowProgress();
    }

    /// <summary>
    /// Runs the test on every task index from 0 and counts those that pass.
    /// </summary>
    static int Count(Func<int, bool> holds)
    {
        var count = 0;
        for (var task = 0; task < DailyTasks.Count; task++) count += holds(task) ? 1 : 0;

        return count;
    }

    void SetTasksShown(bool shown)
    {
        tasksShown = shown;
        foreach (var element in hideableElements) element.Active = shown;
    }

    void ShowTexts()
    {
        // Remembered along with the writing, so that OnUpdate does not refresh again until
        // something changes.
        worded = Wording.Now;
        for (var task = 0; task < DailyTasks.Count; task++)
        {
            taskDesc[task].Value = DailyTasks.Describe(task, oneLineDesription);
            taskReward[task].Value = DailyController.dailyFinished[task] ? "" : DailyController.dailyReward[task].ToString();
        }

        var keys = DataDaily.streak[streak];
        var claimed = Save.totalDailyFinished;
        totalReward.Value = claimed ? "" : (keys.key1 > 0 ? keys.key1 : keys.key2).ToString();
        key1.Active = !claimed && keys.key1 > 0;
        key2.Active = !claimed && keys.key1 <= 0;
    }

    void ShowProgress()
    {
        for (var task = 0; task < DailyTasks.Count; task++)
        {
            var claimed = DailyController.dailyFinished[task];
            slider[task].Active = coin[task].Active = !claimed;
            claimBtn[task].Active = DailyTasks.CanClaim(task);
            taskCompleted[task]?.Active = claimed;
            // A claimed or done task gets a full bar whatever its values say; only an open one is
            // measured against its target.
            taskProgress[task].Value =
                claimed || DailyTasks.IsDone(task) ? 1 : DailyController.dailyCurrentValue[task] / DailyController.dailyTaskValue[task];
        }

        var done = Count(DailyTasks.IsDone);
        // Without the cast the whole-number division would give 0 until every task is done; 2 of 3
        // should fill two thirds.
        toralTaskProgress.Value = (float)done / DailyTasks.Count;
        totalTasksCompleted.Active = Save.totalDailyFinished;
        // Before the claim, either the bar or the claim button shows, depending on whether all
        // tasks are done; after it, neither.
        totalSlider.Active = !Save.totalDailyFinished && done < DailyTasks.Count;
        totalClaimBtn.Active = !Save.totalDailyFinished && done == DailyTasks.Count;
        // Reads the button set just above, so it has to come after it.
        claimAlert?.Active = totalClaimBtn.Active || Count(DailyTasks.CanClaim) > 0;
    }

    /// <summary>Everything that the panel's texts depend on.</summary>
    readonly record struct Wording(string Day, string Language, int Claimed, bool StreakClaimed)
    {
        /// <summary>
        /// Compared by value on each frame. A text that comes to depend on something new needs a
        /// field here, or it stays stale until the next Refresh.
        /// </summary>
        public static Wording Now => new(
            DailyController.dailySetTime,
            LocalizationManager.CurrentLangId,
            Count(task => DailyController.dailyFinished[task]),
            Save.totalDailyFinished);
    }
}
