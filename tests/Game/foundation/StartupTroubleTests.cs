/*
 * Damages what start-up reads and checks how the game reacts. An unreadable save or store file is
 * reported on screen, and start-up goes on from a copy once the player continues. Unreadable
 * parameters or a broken sheet stop start-up with a message that names the place, and loaderDone
 * stays false or the stored save stays as it was.
 */
using Vantor.GoogleDriveAccess;

namespace Sentrix.Tests.Foundation;

public class StartupTroubleTests
{
    const string SaveName = PrefsManager.SaveName;

    /// <summary>
    /// The three texts are JSON that breaks off, a member of the wrong type, and valid JSON that
    /// holds no record.
    /// </summary>
    [Theory]
    [InlineData("{\"cash\":12")]
    [InlineData("{\"cash\":\"plenty\"}")]
    [InlineData("null")]
    public void A_save_that_cannot_be_read_is_kept_beside_the_store_and_reported_and_the_game_goes_on_from_a_copy(string damaged)
    {
        using var game = TestGame.Start(Profile.MidCampaign);
        // Reopening without awaiting start-up leaves time to put the damaged text in the store
        // before the save is read.
        game.Close().Reopen(awaitStartUp: false);
        Prefs.SetString(SaveName, damaged);

        game.Wait(1);
        Assert.False(Global.loaderDone);
        Assert.True(game.SeesText("Your progress was restored from the copy saved on"));

        game.Click("StartupContinue").WaitUntil(() => Global.loaderDone).CloseAndReopen();
        Assert.Equal(Profile.MidCampaign.Stage, game.Save.highestStage);
        // The kept file's name ends in a part that varies, hence the pattern; its text must be the
        // damaged one, unchanged.
        string kept = Assert.Single(Directory.GetFiles(game.DataFolder, SaveName + SaveRecovery.DamagedSuffix + "-*"));
        Assert.Equal(damaged, File.ReadAllText(kept));
    }

    [Fact]
    public void A_damaged_store_file_is_reported_too()
    {
        using var game = TestGame.Start(Profile.MidCampaign).CloseAndReopen().Close();
        // Written after closing, so that the closing game does not replace it.
        File.WriteAllText(Path.Combine(game.DataFolder, Prefs.FileName), "\0\0\0");

        game.Reopen(awaitStartUp: false).Click("StartupContinue").WaitUntil(() => Global.loaderDone);
        Assert.Equal(Profile.MidCampaign.Stage, game.Save.highestStage);
    }

    [Theory]
    [InlineData("project-plugin-params-config-android", "{ broken")]
    [InlineData("project-plugin-params-current", "nowhere")]
    public void Unreadable_parameters_stop_start_up_with_their_name(string resource, string text)
    {
        using var game = TestGame.Launch(Profile.MidCampaign with { BeforeBoot = () => Resources.Register(resource, () => text) });
        game.ToleratesErrors = true;
        game.Wait(2);
        Assert.NotEmpty(game.TakeErrors());
        Assert.True(game.SeesText("project-plugin-params-config-"));
        Assert.False(Global.loaderDone);
    }

    [Fact]
    public void A_broken_cached_sheet_stops_start_up_with_its_place_and_leaves_the_save_alone()
    {
        using var game = TestGame.Launch(Profile.MidCampaign);
        var stored = Prefs.GetString(SaveName);
        var rows = Resources.Text("TSV/tanks")!.Split('\n').Select(line => line.Split('\t')).ToList();
        // Skips the first two lines and takes a row whose second cell is a whole number, so that
        // "lots" is sure to land where a number is expected.
        var broken = rows.Skip(2).First(cells => int.TryParse(cells[1], out _));
        broken[1] = "lots";
        var sheet = string.Join('\n', rows.Select(cells => string.Join('\t', cells)));
        AtomicFile.Write(TSVManager.DefaultExternalTSVPath + "tanks.txt", sheet);

        game.ToleratesErrors = true;
        // Twelve seconds outlast the delayed write, and losing the focus would normally write at
        // once, so the save has had both chances to change.
        game.Wait(12).SetFocus(false).SetFocus(true);
        Assert.Single(game.TakeErrors());
        Assert.True(game.SeesText($"Sheet \"tanks\", row \"{broken[0]}\", column \"tank_0\""));
        Assert.Equal(stored, Prefs.GetString(SaveName));

        game.Click("StartupQuit");
        Assert.True(App.QuitRequested);
    }
}
