/*
 * Runs the sheet panel against a loopback SheetServer: signing in, downloading the ads sheet into
 * the cache, listing files and showing failures. OpenPanel starts a developer game, points its
 * settings at the server and only then opens the panel. Answers from the server arrive in real
 * time, so tests wait for them with WaitInRealTime, while the twelve-second limit and the token's
 * life are passed with Wait and Clock.Advance.
 */
using Vantor.GoogleDriveAccess;

namespace Sentrix.Tests.Developer;

public sealed class SheetPanelTests
{
    /// <summary>
    /// A small sheet that the download accepts: a title row, a row of column names and one data row
    /// with a cell for each column.
    /// </summary>
    const string AdsSheet = "title\t\nentry_session_counter\tb\n1\t2";

    static string CachedAds => TSVManager.ExternalTSVPath + "ads.txt";

    [Fact]
    public void A_downloaded_sheet_is_used_from_the_next_start_until_the_cache_is_cleared()
    {
        using var server = new SheetServer();
        using var game = OpenPanel(server);
        game.Click("Auth").WaitInRealTime(() => game.SeesText("Expiring in: "));
        Assert.Matches("""^\{"iss":"sheet-loader","scope":".+","aud":".+","exp":\d+,"iat":\d+\}$""", server.Claims);
        server.Sheet = (200, WithEntrySession(77));
        Assert.Equal(Color.Green, Download(game));
        Assert.StartsWith("2026/03/10\n", game.TextOf("ads/Date"));

        // The reopened game reads the cached sheet without signing in, as the NotAuthd status
        // shows.
        game.CloseAndReopen();
        Assert.Equal("77", EntrySession());
        Assert.Equal(AuthManager.AuthStatus.NotAuthd, AuthManager.Instance.Status);
        // Pending writes are flushed before the files are searched; a token still waiting in a
        // queue would otherwise go unnoticed.
        Prefs.WaitForWrites();
        DiskQueue.Drain();
        Assert.DoesNotContain(Directory.GetFiles(game.DataFolder, "*", SearchOption.AllDirectories), file => File.ReadAllText(file).Contains(SheetServer.Token));

        game.Click("Launcher/Open").Click("Launcher/Sheets").Click("ClearCache");
        Assert.Equal("Never", game.TextOf("ads/Date"));
        game.CloseAndReopen();
        Assert.NotEqual("77", EntrySession());
    }

    /// <summary>
    /// Status 200 is not enough: a numeric access_token and a body that is not JSON are both
    /// refused.
    /// </summary>
    [Theory]
    [InlineData(403, "{}", "WWW error:\n403")]
    [InlineData(200, """{"access_token":5}""", "No token returned:")]
    [InlineData(200, "<html>", "No token returned:\n<html>")]
    public void A_refused_token_shows_its_reason(int status, string body, string reason)
    {
        using var server = new SheetServer { TokenAnswer = (status, body) };
        using var game = OpenPanel(server);
        game.Click("Auth").WaitInRealTime(() => game.SeesText("AuthFailed\nReason:\n" + reason));
    }

    [Fact]
    public void Without_a_usable_key_the_reason_shows_and_a_download_gives_up_after_twelve_seconds()
    {
        using var server = new SheetServer();
        using var game = OpenPanel(server);
        // The key container written by Configure is still there, so the password alone makes it
        // unreadable. The error shows without waiting because no request is needed to find it.
        PlatformSettings.Set("sheets_key_password", "wrong");
        Assert.True(game.Click("Auth").SeesText("Key error:"));

        // With no key file the download cannot obtain a token. It is still active after 11 seconds
        // and turns red at 11 + 1 = 12.
        PlatformSettings.Set("sheets_key_file", null);
        game.Click("ads/Download").Wait(11);
        Assert.Equal(1, Requester.Instance.ActiveRequestCount);
        Assert.Equal(Color.Red, Indicator(game.Wait(1)));
    }

    /// <summary>
    /// The 403 case carries a valid sheet, so the status alone must reject it. The third case has
    /// two columns but only one cell in its last row.
    /// </summary>
    [Theory]
    [InlineData(403, AdsSheet)]
    [InlineData(null, "")]
    [InlineData(200, "title\t\nentry_session_counter\tb\n1")]
    [InlineData(200, "<html>\n<body>\nSign in")]
    [InlineData(200, "")]
    public void A_bad_download_turns_the_indicator_red_and_leaves_the_cache(int? status, string body)
    {
        // A good download fills the cache first, giving the final assertion known content that the
        // bad one must not overwrite.
        using var server = new SheetServer { Sheet = (200, AdsSheet) };
        using var game = OpenPanel(server);
        game.Click("Auth").WaitInRealTime(AuthManager.Instance.IsTokenValid);
        Download(game);

        server.Sheet = status is null ? null : (status.Value, body);
        // An unanswered request ends only by timing out, so the limit is cut to keep the test
        // short.
        if (status is null) PlatformSettings.Set("sheets_timeout_seconds", "0.2");
        Assert.Equal(Color.Red, Download(game));
        Assert.Equal(AdsSheet, File.ReadAllText(CachedAds));
    }

    [Fact]
    public void A_request_signs_in_by_itself_and_the_token_runs_out()
    {
        using var server = new SheetServer();
        using var game = OpenPanel(server);
        DriveFileList? files = null;
        DriveFileGetter.Instance.GetFileList(text => files = DriveFileGetter.Instance.FileListCompleted(text), null);
        game.WaitInRealTime(() => files is not null);
        // The kind is blank because the server puts one on the list but none on the item.
        Assert.Equal("[[File: kind=, title=Balance]]", files!.ToString());

        // The hour counts from the request, so a slow answer leaves little of it.
        AuthManager.Instance.RequestAuth();
        // 3598 seconds pass while the request is under way and 3 more after the answer: 3601 in
        // all, just over the hour.
        game.Clock.Advance(TimeSpan.FromSeconds(3598));
        game.WaitInRealTime(() => AuthManager.Instance.Status != AuthManager.AuthStatus.Authing).Wait(3);
        Assert.Equal((AuthManager.AuthStatus.AuthExpired, null), (AuthManager.Instance.Status, AuthManager.Instance.AccessToken));
    }

    static TestGame OpenPanel(SheetServer server)
    {
        var game = TestGame.Start(Profile.AfterTutorial with { Developer = true });
        server.Configure();
        return game.Click("Launcher/Open").Click("Launcher/Sheets");
    }

    /// <summary>
    /// The colour is read only once no request is active, so it reflects the finished download.
    /// </summary>
    static Color Download(TestGame game) => Indicator(game.Click("ads/Download").WaitInRealTime(() => Requester.Instance.ActiveRequestCount == 0));

    static Color Indicator(TestGame game) => game.Widget("ads/Indicator").Get<Image>().Color;

    static string EntrySession() => TSVManager.Instance.LoadTSV("ads")!.First().Dict["entry_session_counter"];

    static string WithEntrySession(int session)
    {
        var lines = Resources.Text("TSV/ads")!.Split('\n');
        // Index 2 is the first data row, after the title and the column names. Its first cell is
        // swapped and the rest kept, so "1\t2" with session 77 becomes "77\t2".
        lines[2] = string.Join('\t', lines[2].Split('\t').Skip(1).Prepend(session.ToString()));
        return string.Join('\n', lines);
    }
}
