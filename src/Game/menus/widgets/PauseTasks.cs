namespace Sentrix;

/// <summary>Lists the stage's objectives on the pause panel.</summary>
public sealed class PauseTasks : Component
{
    public required Entity[] tasks;
    public required Text[] taskName;
    public required Entity[] statusProgress;
    public required Entity[] statusCompleted;

    /// <summary>Shown instead of the progress mark once an objective can no longer be met.</summary>
    public required Entity[] statusFailed;

    protected override void OnEnable()
    {
        if (Global.multiplayer) return;

        Gameplay.instance.CheckTasks();
        for (var i = 0; i < tasks.Length; i++)
        {
            var done = PrefsManager.prefsContainer.missionDone[Global.currentStage * 3 + i] || Gameplay.instance.missionCopleted[i];
            taskName[i].Value = ObjectiveWords.Of(i);
            var failed = !done && Gameplay.instance.CannotBeMet(i);
            statusCompleted[i].Active = done;
            statusFailed[i].Active = failed;
            statusProgress[i].Active = !done && !failed;
            tasks[i].Active = taskName[i].Value != "";
        }
    }
}
