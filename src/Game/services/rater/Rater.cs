/*
 * Keeps the rate windows' entities and turns game results into the SessionInfo counters that the
 * rater's conditions read. OnStart must have run before other code uses instance.
 */
namespace Sentrix;

/// <summary>Holds the two rate windows and counts wins and losses for the rater's conditions.</summary>
public sealed class Rater : Component
{
    const string Trigger = "show_apprater_1";

    public required Entity raterWindow;
    public required Entity raterWindow2;

    public static Rater instance { get => field.OrNull()!; set; }

    public void SetSessions(int sessions) => SessionInfo.Session = sessions;

    public void AddSession() => SessionInfo.Session++;

    public void AddGameWin()
    {
        SessionInfo.GameCounter++;
        SessionInfo.GameBalance++;
        SessionInfo.WonInARow++;
    }

    public void AddGameLose()
    {
        // From zero, a win, a win and a loss give 3 games, a balance of 1 and a streak of 0.
        SessionInfo.GameCounter++;
        SessionInfo.GameBalance--;
        SessionInfo.WonInARow = 0;
    }

    public void ShowRater() => RaterController.Instance.Show(Trigger);

    protected override void OnWake() => Entity.KeepAcrossLoads();

    protected override void OnStart()
    {
        // Set before Init, which hands the library a condition that reads instance.
        instance = this;
        RaterController.Instance.Init();
    }
}
