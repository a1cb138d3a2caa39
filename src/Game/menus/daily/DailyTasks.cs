/*
 * Reads a task's progress, target, type and reward from DailyController's arrays, all indexed by
 * the same task number from 0 to Count - 1. Claim rests on CanClaim, which rests on IsDone, so a
 * panel can call it without checking first.
 */
using Vantor.Localization;

namespace Sentrix;

/// <summary>What both daily-task panels do with a task.</summary>
static class DailyTasks
{
    public const int Count = 3;
    public const string ClockFormat = "{0:D2} : {1:D2} : {2:D2}";

    public static bool IsDone(int task) => DailyController.dailyCurrentValue[task] >= DailyController.dailyTaskValue[task];

    public static bool CanClaim(int task) => IsDone(task) && !DailyController.dailyFinished[task];

    public static string Describe(int task, bool oneLine)
    {
        var kind = DailyController.dailyType[task];
        var format = oneLine ? DailyController.GetTaskDescriptionOneLine(kind) : DailyController.GetTaskDescription(kind);
        return string.Format(SpokenTime.Provider, format, DailyController.dailyTaskValue[task]);
    }

    /// <summary>Pays a task that is done, once, whichever panel asks.</summary>
    public static void Claim(int task)
    {
        if (!CanClaim(task)) return;

        AudioManager.instance.Click();
        // Both the save and the live flag are set before the credit, so a repeated call stops at
        // CanClaim.
        PrefsManager.prefsContainer.dailyFinished[task] = DailyController.dailyFinished[task] = true;
        ShopController.instance.CreditBalance(DailyController.dailyReward[task], false);
        EconomyScreens.RefreshMenuTopBar();
        PrefsManager.instance.SavePrefs();
    }
}
