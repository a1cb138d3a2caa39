/*
 * Loads the daily-task templates and the streak payouts from two sheets into static arrays, and
 * returns at once when they are already loaded. Init hands each task row to ReadMission, which
 * fills a Mission through SetValues and then lets Classify tag it and widen the stage bounds of
 * its kind. The bounds are thus a by-product of reading the tasks and hold only their starting
 * values until Init has run.
 */
namespace Sentrix;

/// <summary>The templates of the daily tasks, and the chest keys that a streak of finished days pays.</summary>
public static class DataDaily
{
    public static bool initialized;
    public static Mission[] mission = [];
    public static Streak[] streak = [];

    // The stages at which each kind of task can be given.
    public static int destroyMinStage = int.MaxValue;
    /// <summary>
    /// Starts at 0 while the matching minimum starts at int.MaxValue, so a kind without rows keeps
    /// a minimum above its maximum and no stage falls between them.
    /// </summary>
    public static int destroyMaxStage;
    public static int timeMinStage = int.MaxValue;
    public static int timeMaxStage;
    public static int upgradeMinStage = int.MaxValue;
    public static int upgradeMaxStage;
    public static int completeMinStage = int.MaxValue;
    public static int completeMaxStage;
    public static int finishMinStage = int.MaxValue;
    public static int finishMaxStage;

    public static void Init()
    {
        if (initialized) return;

        mission = Sheet.Load("daily_tasks").Read(ReadMission);
        streak = Sheet.Load("daily_tasks_streak")
            .Read(row => new Streak { key1 = row.Int("steel_key_number"), key2 = row.Int("golden_key_number") });
        // Set last, so an exception in either load leaves the flag false and a later Init reads
        // both sheets again.
        initialized = true;
    }

    public static void SetValues(Mission mission, int minStage, int maxStage, float minPar, float maxPar, int reward)
    {
        mission.minStage = minStage;
        mission.maxStage = maxStage;
        mission.minPar = minPar;
        mission.maxPar = maxPar;
        mission.reward = reward;
    }

    static Mission ReadMission(SheetRow row)
    {
        var task = new Mission();
        var (minStage, maxStage) = row.IntPair("min_max_stage_id");
        var (minPar, maxPar) = row.FloatPair("parameter");
        // Has to come before the switch, because Classify reads minStage and maxStage back from
        // the task.
        SetValues(task, minStage, maxStage, minPar, maxPar, row.Int("reward"));
        switch (row.Text("type"))
        {
            case "Destroy":
                Classify(task, DailyType.destroy, ref destroyMinStage, ref destroyMaxStage);
                break;
            case "Time":
                Classify(task, DailyType.time, ref timeMinStage, ref timeMaxStage);
                break;
            case "Upgrade":
                Classify(task, DailyType.upgrade, ref upgradeMinStage, ref upgradeMaxStage);
                break;
            case "Complete":
                Classify(task, DailyType.complete, ref completeMinStage, ref completeMaxStage);
                break;
            case "Finish":
                Classify(task, DailyType.finish, ref finishMinStage, ref finishMaxStage);
                break;
        }

        return task;
    }

    static void Classify(Mission task, DailyType type, ref int minStage, ref int maxStage)
    {
        task.dailyType = type;
        // The bounds can only widen: rows for stages 3 to 10 and 8 to 20 give 3 and 20. Rows for 1
        // to 5 and 10 to 20 give 1 and 20, so a stage inside the bounds may still have no task.
        minStage = Math.Min(minStage, task.minStage);
        maxStage = Math.Max(maxStage, task.maxStage);
    }

    /// <summary>What a daily task counts.</summary>
    public enum DailyType
    {
        destroy,
        time,
        upgrade,
        complete,
        finish,
    }

    /// <summary>A task for a range of stages, with the range its target is drawn from.</summary>
    public sealed class Mission
    {
        public DailyType dailyType;
        public int minStage;
        public int maxStage;
        public float minPar;
        public float maxPar;
        public int reward;
    }

    /// <summary>The steel and the golden keys of one day of a streak.</summary>
    public sealed class Streak
    {
        public int key1;
        public int key2;
    }
}
