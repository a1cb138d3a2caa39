namespace Sentrix;

/// <summary>Lists the stage's objectives on the pause panel.</summary>
public sealed class PauseTasks : Component
{
    public required Entity[] tasks;
    public required Text[] taskName;
    public required Entity[] statusProgress;
    public required Entity[] statusCompleted;

    protected override void OnEnable()
    {
        if (Global.multiplayer) return;

        Gameplay.instance.CheckTasks();
        for (var i = 0; i < tasks.Length; i++)
        {
            var done = PrefsManager.prefsContainer.missionDone[Global.currentStage * 3 + i] || Gameplay.instance.missionCopleted[i];
            taskName[i].Value = ObjectiveWords.Of(i);
            statusCompleted[i].Active = done;
            statusProgress[i].Active = !done;
            tasks[i].Active = taskName[i].Value != "";
        }
    }
}
