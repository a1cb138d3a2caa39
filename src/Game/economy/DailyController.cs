/*
 * Keeps the day's tasks in two copies, the public arrays and the matching ones in the save, which
 * are written together. Init loads once; LoadCurrentDaily then copies the save into the arrays or,
 * if it dates from another day, has SetNewDaily draw a fresh set. Progress arrives through the Set
 * methods for each kind, which go through Advance to DailyTaskChangeValue, where it is saved.
 * Paying a reward and marking its task as finished is left to callers.
 */
using DailyType = Sentrix.DataDaily.DailyType;

namespace Sentrix;

/// <summary>The three tasks of the day: drawn once for each local calendar day, and advanced by battles and upgrades.</summary>
public static class DailyController
{
    /// <summary>
    /// Doubles as the highest code a save can hold, because a saved code is the kind plus one.
    /// IntToDaily uses it as its upper bound, so a new kind has to raise it.
    /// </summary>
    public const int dailyTypes = 5;

    const int Tasks = 3;

    public static bool initialized;
    public static DailyType[] dailyType = new DailyType[Tasks];
    public static float[] dailyCurrentValue = new float[Tasks];
    public static float[] dailyTaskValue = new float[Tasks];
    public static int[] dailyReward = new int[Tasks];

    /// <summary>Whether each task's reward has been claimed.</summary>
    public static bool[] dailyFinished = new bool[Tasks];

    public static DateTime resetTime;

    public static string dailySetTime => Save.dailySetTime;

    public static DateTime dailySetTimeLong => SavedTime.Read(dailySetTime);

    static PrefsContainer Save => PrefsManager.prefsContainer;

    static int StagesLeft => DataStages.stage.Length - Save.stagesCompleted;

    public static void Init()
    {
        if (initialized) return;

        LoadCurrentDaily();
        initialized = true;
    }

    public static void LoadCurrentDaily()
    {
        // The date decides, not the hours passed: a set drawn at 23:50 is replaced at 00:10. A
        // saved time that cannot be read comes back as the earliest date, so it leads to a new
        // draw too.
        if (dailySetTimeLong.Date != TimeManager.Now.Date)
        {
            SetNewDaily();
            return;
        }

        for (var task = 0; task < Tasks; task++)
        {
            dailyType[task] = (DailyType)IntToDaily(Save.dailyType[task]);
            dailyCurrentValue[task] = Save.dailyCurrentValue[task];
            dailyTaskValue[task] = Save.dailyTaskValue[task];
            dailyReward[task] = Save.dailyReward[task];
            dailyFinished[task] = Save.dailyFinished[task];
        }

        SetResetTime();
    }

    public static void SetNewDaily()
    {
        // Both draws take from this one list and Draw removes what it returns, so they differ
        // while the list lasts. The first task is chosen apart from it, so destroy can come up
        // more than once on a day without the time task.
        var drawable = DrawableKinds();
        var playTime = Reached(DataDaily.timeMinStage, DataDaily.timeMaxStage);
        DailyType[] kinds = [playTime ? DailyType.time : DailyType.destroy, Draw(drawable), Draw(drawable)];
        for (var task = 0; task < Tasks; task++) SetTask(task, kinds[task]);

        // Saves have always held 0, not 1, for a first task of this kind.
        if (!playTime) Save.dailyType[0] = 0;

        SetResetTime();
        // LoadCurrentDaily compares this stamp with today. Without it the next load would draw
        // again and wipe the progress.
        Save.dailySetTime = SavedTime.Write(TimeManager.Now);
        Save.totalDailyFinished = false;
        PrefsManager.instance.SavePrefs();
    }

    /// <summary>The kind that a saved code stands for.</summary>
    public static int IntToDaily(int i) => i is >= 2 and <= dailyTypes ? i - 1 : (int)DailyType.destroy;

    /// <summary>
    /// Truncated to a whole target, so a roll of 7.8 asks for 7. When no template fits the kind at
    /// the player's stage, the target is 0.
    /// </summary>
    public static float GetTaskValue(int taskType) =>
        FindTemplate(taskType) is { } template ? MathF.Truncate(Rng.Range(template.minPar, template.maxPar)) : 0;

    public static int GetReward(int taskType) => FindTemplate(taskType)?.reward ?? 0;

    public static void SetResetTime() => resetTime = TimeManager.Now.Date.AddDays(1);

    /// <summary>A format with {0} for the target.</summary>
    public static string GetTaskDescription(DailyType taskType) => taskType switch
    {
        DailyType.destroy => Translations.Get("main_daily_objective_3"),
        DailyType.time => Translations.Get("main_daily_objective_1"),
        DailyType.upgrade => Translations.Get("main_daily_objective_5"),
        DailyType.complete => Translations.Get("main_daily_objective_2"),
        DailyType.finish => Translations.Get("main_daily_objective_4"),
        _ => "",
    };

    public static string GetTaskDescriptionOneLine(DailyType taskType) => GetTaskDescription(taskType).ReplaceLineEndings(" ");

    public static void DailyTaskChangeValue(int taskNum, int value)
    {
        // Progress is not capped at the target, so it can run past dailyTaskValue.
        dailyCurrentValue[taskNum] += value;
        Save.dailyCurrentValue[taskNum] = dailyCurrentValue[taskNum];
        PrefsManager.instance.SavePrefs();
    }

    public static void SetDestroy(int value) => Advance(DailyType.destroy, value);

    /// <summary>Counts seconds played.</summary>
    public static void SetTime(int value) => Advance(DailyType.time, value);

    public static void SetUpgrade(int value) => Advance(DailyType.upgrade, value);

    public static void SetComplete(int value) => Advance(DailyType.complete, value);

    public static void SetFinish(int value) => Advance(DailyType.finish, value);

    /// <summary>
    /// Looks at the claimed flags, not at progress: a task that has reached its target still counts
    /// until its reward is claimed.
    /// </summary>
    public static bool HaveTasks() => Array.IndexOf(dailyFinished, false) >= 0;

    /// <summary>
    /// Both ends belong to the range: with 3 to 10, stages 3 and 10 pass and 11 does not.
    /// </summary>
    static bool Reached(int minStage, int maxStage) => Save.highestStage >= minStage && Save.highestStage <= maxStage;

    /// <summary>
    /// The first fitting row wins, so the table's order matters if two rows of a kind cover the
    /// same stage.
    /// </summary>
    static DataDaily.Mission? FindTemplate(int taskType) =>
        DataDaily.mission.FirstOrDefault(row => (int)row.dailyType == taskType && Reached(row.minStage, row.maxStage));

    static List<DailyType> DrawableKinds()
    {
        List<DailyType> kinds = [];
        if (Reached(DataDaily.destroyMinStage, DataDaily.destroyMaxStage)) kinds.Add(DailyType.destroy);
        // With no upgrade available, SetTask would cap the target of this task at 0.
        if (UpgradesController.availableUpgrades > 0 && Reached(DataDaily.upgradeMinStage, DataDaily.upgradeMaxStage))
            kinds.Add(DailyType.upgrade);

        // The one stage that is always left is the tutorial's.
        if (StagesLeft > 1 && Reached(DataDaily.completeMinStage, DataDaily.completeMaxStage)) kinds.Add(DailyType.complete);
        if (Reached(DataDaily.finishMinStage, DataDaily.finishMaxStage)) kinds.Add(DailyType.finish);

        return kinds;
    }

    static DailyType Draw(List<DailyType> kinds)
    {
        // Falls back to destroy, so that SetNewDaily gets a kind for each task even at a stage
        // where nothing can be drawn.
        if (kinds.Count == 0) return DailyType.destroy;

        var kind = kinds[Rng.Range(0, kinds.Count)];
        kinds.Remove(kind);
        return kind;
    }

    static void SetTask(int task, DailyType kind)
    {
        // Keeps the target within what the player can still do: a roll of 6 with 4 upgrades
        // available becomes 4. For kinds without such a bound, int.MaxValue leaves the roll as it
        // is.
        var limit = kind switch
        {
            DailyType.upgrade => UpgradesController.availableUpgrades,
            DailyType.complete => StagesLeft,
            _ => int.MaxValue,
        };
        dailyType[task] = kind;
        // The counterpart of IntToDaily: kind 2 is saved as 3 and read back as 2.
        Save.dailyType[task] = (int)kind + 1;
        Save.dailyTaskValue[task] = dailyTaskValue[task] = Math.Min(GetTaskValue((int)kind), limit);
        Save.dailyReward[task] = dailyReward[task] = GetReward((int)kind);
        Save.dailyFinished[task] = dailyFinished[task] = false;
        Save.dailyCurrentValue[task] = dailyCurrentValue[task] = 0;
    }

    static void Advance(DailyType kind, int value)
    {
        // Does not stop at the first match, because two tasks can be of the same kind and both
        // then advance.
        for (var task = 0; task < Tasks; task++)
        {
            if (dailyType[task] == kind) DailyTaskChangeValue(task, value);
        }
    }
}
