/*
 * Reports to analytics how the player left a battle, choosing the hub's method by button and by
 * win or loss. The public methods pass that choice as a delegate to Send or SendMatch, which add
 * the same facts for each. Those facts are read at the moment of the call, so a report has to go
 * out before the battle's state is reset.
 */
namespace Sentrix;

/// <summary>Tells analytics by which button, and after what kind of battle, the player left.</summary>
static class BattleReports
{
    delegate void MissionEvent(int mission, int doubleRewards, int playerLevel, float time, string tank, int revives);

    delegate void MatchEvent(int doubleRewards, int playerLevel, string tank, string opponentTank);

    static AnalyticsController Hub => AnalyticsController.instance;

    static bool Won => Gameplay.instance.isWin;

    static bool HasResults => Results.instance.IsAlive();

    static int RewardDoubled => Results.instance.OrNull()?.rewardDoubled ?? 0;

    static int Level => PrefsManager.prefsContainer.lastLevel;

    /// <summary>
    /// Index 1 is taken as the opponent; without a match object the name is empty.
    /// </summary>
    static string OpponentTank => MultiplayerGameplay.instance is { } match ? DataTank.playerTank[match.GetTankId(1)].name : "";

    public static void Restart()
    {
        if (HasResults) Send(Won ? Hub.RestartTapWin : Hub.RestartTapLose);
    }

    public static void Continue()
    {
        Hub.ContinueAfterTutorial();
        Hub.ContinueAfterFirstMissionTutorial();
        Send(Won ? Hub.PostContinueTapWin : Hub.PostContinueTapLose);
    }

    public static void ExitMission()
    {
        // No results screen means the mission was broken off, which has an event without win or
        // loss.
        if (HasResults) Send(Won ? Hub.ExitTapWin : Hub.ExitTapLose);
        else Hub.ExitPause(Level, AnalyticsController.CurrentTankName, Global.currentStage + 1, Hub.helper.reviveCounter);
    }

    public static void ExitMatch()
    {
        if (HasResults) SendMatch(Won ? Hub.MultiplayerExitTapWin : Hub.MultiplayerExitTapLose);
    }

    public static void SearchNewMatch() => SendMatch(Won ? Hub.SearchNewMultiplayerWin : Hub.SearchNewMultiplayerLose);

    static void Send(MissionEvent report) => report(
        Global.currentStage + 1, RewardDoubled, Level, Gameplay.instance.gameplayTime, AnalyticsController.CurrentTankName,
        Hub.helper.reviveCounter);

    static void SendMatch(MatchEvent report) => report(RewardDoubled, Level, AnalyticsController.CurrentTankName, OpponentTank);
}
