/*
 * Checks how sheets reach the game's tables at start-up, from the shipped text or from the cache
 * of TSVManager, and how a UniversalCoroutine ends. The tables are filled while the game starts,
 * so a test changes the cache first and then reopens the game to see the effect.
 */
using Vantor.GoogleDriveAccess;

namespace Sentrix.Tests.Balance;

public class SheetLoadingTests
{
    /// <summary>
    /// Saves an altered copy of the shipped tanks sheet in the cache, which leaves the tables
    /// already loaded as they are.
    /// </summary>
    static void CacheTanks(string from, string to) => TSVManager.Instance.SaveTSV("tanks", Resources.Text("TSV/tanks")!.Replace(from, to));

    [Fact]
    public void A_cached_sheet_wins_until_the_cache_is_cleared()
    {
        using var game = TestGame.Start(Profile.AfterTutorial);
        var shipped = DataTank.playerTank[0].name;
        TSVManager.Instance.ClearCache();
        CacheTanks(shipped, "Prototype");
        game.CloseAndReopen();
        Assert.Equal("Prototype", DataTank.playerTank[0].name);
        // A sheet from the cache carries a modified date and a shipped one has none, which tells
        // the two sources apart.
        Assert.NotNull(TSVManager.Instance.Files["tanks"]!.modifiedDate);

        TSVManager.Instance.ClearCache();
        game.CloseAndReopen();
        Assert.Equal(shipped, DataTank.playerTank[0].name);
        Assert.Null(TSVManager.Instance.Files["tanks"]!.modifiedDate);
        Assert.Null(TSVManager.Instance.LoadTSV("unlisted"));
    }

    [Fact]
    public void A_broken_cell_stops_start_up_and_is_named()
    {
        using var game = TestGame.Start(Profile.AfterTutorial);
        // The word lands in front of the first number of the row, so the cell under tank_0 no
        // longer reads as a number.
        CacheTanks("\nLifes\t", "\nLifes\tmany");
        game.ToleratesErrors = true;
        // Start-up cannot complete with this sheet, so the reopening must not wait for it; one
        // second is given for the error screen.
        game.Close().Reopen(awaitStartUp: false).Wait(1);

        Assert.True(StartupErrorScreen.instance.window.Active);
        Assert.False(Initializer.initLoaderReady);
        Assert.Contains("Sheet \"tanks\", row \"Lifes\", column \"tank_0\"", Assert.Single(game.TakeErrors()));
    }

    [Fact]
    public void Crew_missions_keep_their_blueprint_kinds_while_other_draws_move_on()
    {
        using var game = TestGame.Start(Profile.AfterTutorial);
        int[] Kinds() => [.. DataCrew.crewMission.Select(mission => mission.reward3Type)];
        // Both are taken before the reopening: the kinds must come out the same afterwards,
        // although the general random draw differs.
        var (kinds, draw) = (Kinds(), Rng.Range(0, int.MaxValue));

        game.CloseAndReopen(TimeSpan.FromHours(1));
        Assert.Equal(kinds, Kinds());
        Assert.NotEqual(draw, Rng.Range(0, int.MaxValue));
        // Each level has five missions, so group 1 starts at mission 5 and entry 120 is the end,
        // 120 * 5 = 600.
        Assert.Equal((0, 5, 600), (DataCrew.levelChange[0], DataCrew.levelChange[1], DataCrew.levelChange[120]));
    }

    [Fact]
    public void A_stopped_routine_skips_its_finish_action_and_a_finished_one_runs_it_once()
    {
        using var game = TestGame.Empty();
        List<string> finished = [];
        UniversalCoroutine Start(string name) => UniversalCoroutine.Start(TSVManager.Instance, [Wait.Seconds(1)], () => finished.Add(name));

        Start("left alone");
        Start("stopped").Stop();
        // Finish runs the action at once, which puts "finished" ahead of "left alone", whose wait
        // takes a second. Waiting two seconds also shows that it does not run again.
        Start("finished").Finish();
        game.Wait(2);
        Assert.Equal(["finished", "left alone"], finished);
    }
}
