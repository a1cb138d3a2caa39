/*
 * Draws one row for each daily task from the state in DailyController, keeping only the deadline
 * it last drew. Refresh repaints the rows; it runs on enable, on start, after a claim, and when
 * OnUpdate finds that the deadline has changed. The arrays are parallel, in task order, and need
 * at least DailyTasks.Count entries.
 */
namespace Sentrix;

/// <summary>The window that lists today's tasks, ticked when they are done and struck through when they are paid.</summary>
public sealed class DailyInterfaceFloating : Component
{
    const float ClaimedAlpha = 0.5f;

    public required Text timeDisplay;
    public required Text[] taskDesc;
    public required Text[] taskReward;
    public required Entity[] claimBtn;
    public required Entity[] coin;
    public AnimatedMenu? tasksWindow;
    public required Entity[] taskNum;
    public required Entity[] taskDoneTick;
    public required Entity[] taskDoneLine;
    public bool oneLineDesription;

    readonly Countdown resetTimeDisplay = new(clockFormat: DailyTasks.ClockFormat);
    /// <summary>
    /// The deadline as of the last Refresh, kept so that OnUpdate can tell a new set of tasks from
    /// the one on screen.
    /// </summary>
    DateTime resetTime;

    public void Refresh()
    {
        resetTime = DailyController.resetTime;
        for (var task = 0; task < DailyTasks.Count; task++)
        {
            var claimed = DailyController.dailyFinished[task];
            taskDesc[task].Value = DailyTasks.Describe(task, oneLineDesription);
            taskDesc[task].Alpha = claimed ? ClaimedAlpha : 1;
            taskReward[task].Value = claimed ? Translations.Get("daily_info_done") : DailyController.dailyReward[task].ToString();
            coin[task].Active = !claimed;
            taskDoneLine[task].Active = claimed;
            // Paying a task makes CanClaim false, so the tick goes with the button and the number
            // comes back under the strike-through.
            claimBtn[task].Active = taskDoneTick[task].Active = DailyTasks.CanClaim(task);
            taskNum[task].Active = !taskDoneTick[task].Active;
        }
    }

    public void GetReward(int taskNum)
    {
        DailyTasks.Claim(taskNum);
        Refresh();
    }

    public void ShowTasks() => tasksWindow?.SetActive(true);

    public void HideTasks() => tasksWindow?.SetActive(false);

    public void TasksButton() => tasksWindow?.SetActive(!tasksWindow.activeSelf);

    protected override void OnEnable() => Refresh();

    protected override void OnStart()
    {
        HideTasks();
        Refresh();
    }

    protected override void OnUpdate()
    {
        // The home screen's panel watches the same clock, and may have drawn the new tasks already.
        var now = TimeManager.Now;
        if (now >= DailyController.resetTime) DailyController.SetNewDaily();
        // Runs before the countdown below, which subtracts from the local copy that Refresh brings
        // up to date.
        if (resetTime != DailyController.resetTime) Refresh();

        timeDisplay.Value = resetTimeDisplay.Show(resetTime - now);
    }
}
