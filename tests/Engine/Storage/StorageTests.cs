/*
 * Covers what the engine exchanges with the outside: saved preferences, JSON text, web requests
 * and addresses handed to the browser. Each test gets its own temporary folder, and the runtime is
 * started on it before the test and stopped before the folder is deleted. Calling Restart in
 * mid-test stands for a new launch, after which Prefs knows only what reached the disk. Web
 * requests need Runtime.Tick to finish, so those tests drive the ticks themselves.
 */
using System.Net;
using System.Net.Sockets;
using Newtonsoft.Json;

namespace Sentrix.Engine.Tests;

public sealed class StorageTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("sentrix-").FullName;

    public StorageTests() => Restart();

    public void Dispose()
    {
        Runtime.Stop();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void Only_flushed_values_survive_and_they_keep_their_types()
    {
        Prefs.SetInt("count", 3);
        Prefs.SetFloat("whole float", 2);
        Prefs.SetString("date", "2026-03-10T12:00:00");
        Prefs.Flush();
        // Not flushed, so the restart must bring back 3.
        Prefs.SetInt("count", 4);
        Restart();

        // The float has no fraction and the string looks like a date, so a reader that guessed
        // types from the text could return an integer or a reformatted date.
        Assert.Equal((3, 2f, "2026-03-10T12:00:00"), (Prefs.GetInt("count"), Prefs.GetFloat("whole float"), Prefs.GetString("date")));
        // A value of another type counts as absent: the stored integer is not turned into text,
        // and the fallback is returned.
        Assert.Equal("none", Prefs.GetString("count", "none"));
    }

    [Fact]
    public void A_damaged_file_is_set_aside_and_the_last_good_copy_stands_in()
    {
        foreach (int count in new[] { 1, 2 })
        {
            Prefs.SetInt("count", count);
            Prefs.Flush();
            // Waiting makes each flush a write of its own, so the file holding 1 is kept as the
            // older copy when 2 is written.
            Prefs.WaitForWrites();
        }

        // Cut off before the closing brace, so it no longer parses although the value is readable
        // by eye.
        File.WriteAllText(Path.Combine(folder, Prefs.FileName), "{\"count\": 2");
        Restart();
        Assert.Equal(1, Prefs.GetInt("count"));
        Assert.Equal("{\"count\": 2", File.ReadAllText(Prefs.DamagedCopy!));
    }

    [Fact]
    public void A_write_that_fails_is_reported_once_and_made_up_for_later()
    {
        int reports = 0;
        Prefs.WriteFailed += _ => reports++;
        // A folder that occupies the name used for the new file makes every write fail until it is
        // removed.
        DirectoryInfo obstacle = Directory.CreateDirectory(Path.Combine(folder, Prefs.FileName + ".new"));
        for (int count = 1; count <= 2; count++)
        {
            Prefs.SetInt("count", count);
            Prefs.Flush();
            Prefs.WaitForWrites();
            Runtime.Tick();
        }

        obstacle.Delete();
        // No value has been set since the last failure, so this flush writes 2 only if the failed
        // one left its changes pending.
        Prefs.Flush();
        Restart();
        Assert.Equal((1, 2), (reports, Prefs.GetInt("count")));
    }

    [Fact]
    public void Json_matches_names_exactly_replaces_lists_and_widens_floats()
    {
        Assert.Equal(
            """{"cash":5,"speed":0.10000000149011612,"ids":[1],"day":"01/01/0001 00:00:00","until":"12/18/2026 15:22:45"}""",
            Json.Write(new Record()));

        // "Cash" differs in case and is ignored, so cash stays 5. The list becomes [7] and not [1,
        // 7], which is what Json.NET's default of adding to an existing list would give. An
        // explicit null clears the default of until.
        var read = Json.Read<Record>("""{"Cash":9,"ids":[7],"day":"03/10/2026 08:30:00","until":null,"unknown":1}""");
        Assert.Equal((5, 7, new DateTime(2026, 3, 10, 8, 30, 0), null), (read.cash, Assert.Single(read.ids), read.day, read.until));
        // The month comes first: 01/02 is the second of January.
        Assert.Equal(new DateTime(2026, 1, 2, 3, 4, 5), Json.Read<Record>("""{"until":"01/02/2026 03:04:05"}""").until);
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[1]")]
    [InlineData("{} trailing")]
    [InlineData("{\"cash\":\"many\"}")]
    [InlineData("{\"cash\":99999999999}")]
    [InlineData("{\"day\":\"soon\"}")]
    public void Every_unreadable_text_raises_the_one_kind_of_error(string text) => Assert.ThrowsAny<JsonException>(() => Json.Read<Record>(text));

    /// <summary>
    /// Failure shows only in Succeeded, whether the resource is missing, the scheme is refused or
    /// the text is no address at all.
    /// </summary>
    [Theory]
    [InlineData("local://Web/news", "hello")]
    [InlineData("local://Web/missing", null)]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("not an address", null)]
    public void A_request_ends_on_a_later_tick_and_never_throws(string address, string? body)
    {
        Resources.Register("Web/news", () => "hello");
        WebRequest request = WebRequest.Get(address);
        Assert.False(request.IsDone);

        Runtime.Tick();
        Assert.True(request.IsDone);
        Assert.Equal(body, request.Succeeded ? request.Text : null);
    }

    [Fact]
    public void A_server_that_never_answers_ends_in_an_error()
    {
        // The system completes the connection for a listening socket even though nothing accepts
        // it, so the request connects and then waits for a reply until its own timeout ends it.
        // Port 0 picks a free port.
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        WebRequest request = new WebRequest($"http://{silent.LocalEndpoint}/") { TimeoutSeconds = 0.1f }.Send();
        // Ticks until the request ends; the 30 seconds only keep a broken timeout from hanging the
        // run.
        SpinWait.SpinUntil(() =>
        {
            Runtime.Tick();
            return request.IsDone;
        }, TimeSpan.FromSeconds(30));
        Assert.NotNull(request.Error);
    }

    [Fact]
    public void Only_web_addresses_reach_the_browser()
    {
        List<Uri> opened = [];
        Runtime.Start(new RuntimeOptions { OpenAddress = opened.Add });
        foreach (string address in new[] { "", "file:///bin/sh", "--help", "market://details", "https://example.com/a" }) App.OpenUrl(address);
        Assert.Equal("https://example.com/a", Assert.Single(opened).ToString());
    }

    void Restart() => Runtime.Start(new RuntimeOptions { DataFolder = folder });

    sealed class Record
    {
        public int cash = 5;
        public float speed = 0.1f;
        public List<int> ids = [1];
        public DateTime day = DateTime.MinValue;
        public DateTime? until = new(2026, 12, 18, 15, 22, 45);
    }
}
