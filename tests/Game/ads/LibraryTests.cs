/*
 * Tests a blocking queue on real threads, and the ad manager's less used services in a started
 * game. Two clocks are in play: Wait and WaitUntil advance the game, while the queue and the HTTP
 * download run in real time and need real waits. SlowServer holds back its reply until told, which
 * lets a test place a download after its time-out.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Vantor.Ads;
using Vantor.Ads.Internal;
using Vantor.Networking;
using static Sentrix.Tests.Advertising.AdFixture;

namespace Sentrix.Tests.Advertising;

/// <summary>The parts of the ad library that the game leaves unused or that only show under trouble.</summary>
public sealed class LibraryTests
{
    static AdManager Ads => AdManager.Instance;

    [Fact]
    public async Task A_blocked_take_waits_for_an_item_a_time_out_or_the_shutdown()
    {
        using var queue = new BlockingQueue<string>();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        Assert.Null(queue.Dequeue(100));
        // The lower bound leaves room for a coarse timer, and the upper one for a busy machine.
        Assert.InRange(clock.ElapsedMilliseconds, 90, 2_000);

        Task<string?> taker = Task.Run(() => queue.Dequeue());
        // The pause lets the other thread reach its wait, so that the item has to wake it and is
        // not simply found lying there.
        Thread.Sleep(50);
        Assert.False(taker.IsCompleted);
        queue.Enqueue("from another thread");
        // A taker that is never woken fails here after two seconds instead of hanging the run.
        Assert.Equal("from another thread", await taker.WaitAsync(TimeSpan.FromSeconds(2)));

        using var shutdown = new ManualResetEvent(false);
        // The handle is set before the next take begins, so that this take waits for it as well as
        // for an item.
        queue.SetShutdownWaitHandle(shutdown);
        taker = Task.Run(() => queue.Dequeue());
        Thread.Sleep(50);
        shutdown.Set();
        // A shutdown gives null just as a time-out does, so the result alone does not tell a
        // caller which it was.
        Assert.Null(await taker.WaitAsync(TimeSpan.FromSeconds(2)));

        // Once closed, the queue refuses both ends with an exception. The using statement disposes
        // of it again later, so disposal must tolerate an earlier Close.
        queue.Close();
        Assert.Throws<ObjectDisposedException>(() => queue.Enqueue("late"));
        Assert.Throws<ObjectDisposedException>(() => queue.DequeueNonBlocking());
    }

    [Fact]
    public void Counters_can_live_in_the_games_own_storage()
    {
        // The game's own store already holds a session count of 4.
        var store = new Dictionary<string, string>
        {
            [AdConfigHandler.counterPrefsKey] = """{ "counters": { "session": { "name": "session", "value": 4, "sessionOnly": false } } }""",
        };
        using var game = TestGame.Start(Player
            .WithAdConfig(Rules(Always, """ "customPrefsTimeout": 2, """))
            .Before(() => Ads.SetCustomPrefsMethods((key, value) => store[key] = value, store.GetValueOrDefault)));
        Assert.True(Global.loaderDone);
        // The store is not yet marked as ready. Start-up waits for it only for the time the rules
        // allow and then goes on, with the counters reading 0.
        Assert.Equal(0, Ads.GetCounterValue(AdConfigHandler.SessionCounterName));

        Ads.MarkCustomPrefsReady();
        // The stored 4 is read only now, and the current session is added to it, which makes 5.
        // The new value goes back to the same store.
        Assert.Equal(5, Ads.GetCounterValue(AdConfigHandler.SessionCounterName));
        Assert.Contains("\"value\":5", store[AdConfigHandler.counterPrefsKey]);
        Assert.Equal("", Prefs.GetString(AdConfigHandler.counterPrefsKey));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Delayed_requests_wait_for_consent_or_the_game(bool accept)
    {
        using var game = TestGame.Start(Profile.New);
        // Set before the window is answered, so that the answer decides whether the first requests
        // go out.
        AdParameters.current.delayInitialRequests = true;
        if (accept) game.AcceptConsent();
        else game.SkipConsent();

        game.WaitForModule().Wait(5);
        // Reads adSetter at each call, which is valid only once WaitForModule has returned.
        bool Loaded() => Ads.adSetter!.IsRewardedVideoLoaded((int)AdSlot.FREE_CHEST);
        Assert.Equal(accept, Loaded());
        Assert.Equal(accept, Ads.IsReadyForRequests());

        // After a skip, this call is what lets the first requests go.
        Ads.StartDelayedRequests();
        game.WaitUntil(Loaded, 5);
    }

    /// <summary>
    /// Within 25 seconds there are tries at about 0, 10 and 20 seconds, hence three failures. A
    /// player without ads asks for no banner at all, and on the other network no failure is
    /// reported.
    /// </summary>
    [Theory]
    [InlineData("ironsource", false, 3)]
    [InlineData("ironsource", true, 0)]
    [InlineData("admob", false, 0)]
    public void A_banner_that_cannot_load_is_asked_for_again_every_ten_seconds(string network, bool noAds, int failures)
    {
        int failed = 0;
        void Failed() => failed++;
        using var game = TestGame.Start(Player.WithAdConfig(On(network)) with { Edit = save => save.noAds = noAds }).WaitForModule();
        // The event is static and outlives the game, so the handler is taken off in the finally
        // block even when an assertion fails.
        AdManager.BannerReceiveFailedEvent += Failed;
        try
        {
            Ads.CreateStandardBanner();
            game.Wait(25);
            Assert.Equal(failures, failed);
        }
        finally
        {
            AdManager.BannerReceiveFailedEvent -= Failed;
        }
    }

    [Fact]
    public void The_debug_text_tells_the_rules_the_module_and_the_queue()
    {
        // Ten more seconds let the waiting requests finish, so that the queue at the end of the
        // text is empty and shown as a dash.
        using var game = TestGame.Start(Player.WithAdConfig(On("admob"))).WaitForInterstitial().Wait(10);
        string text = Ads.GetDebugString();
        Assert.Contains("Ads enabled: True", text);
        Assert.Contains("Current config source: Local", text);
        Assert.Contains("\n \\- trigger_interstitial", text);
        Assert.Contains(" \\- [Main] Ingame: True", text);
        Assert.EndsWith("Request queue: -", text);
    }

    [Fact]
    public void A_remote_copy_that_does_not_answer_in_time_is_kept_for_the_next_start()
    {
        using var server = new SlowServer(Rules("", """ "id": "remote", """));
        using var game = TestGame.Launch(Player.WithAdConfig(Rules(Always, $$""" "id": "local", "remoteTimeout": 2, "remoteConfigUrl": "{{server.Address}}", """)));
        game.WaitUntil(() => Global.loaderDone, 10);
        // The server has not replied, so after the time-out of 2 the local rules are in force and
        // the downloader counts as finished.
        Assert.Equal(("local", true), (Ads.configHandler.config.id, Ads.configHandler.downloader.IsFinished));

        server.Answer();
        // The reply comes through a real socket, so game time cannot bring it on. It is stored
        // when it arrives, but the rules in force stay as they are.
        game.WaitInRealTime(() => Prefs.GetString(AdConfigDownloader.ConfigKey).Contains("remote"), 10);
        Assert.Equal("local", Ads.configHandler.config.id);
        // Offline, the next start has only the stored copy to take "remote" from.
        game.Profile = Player with { Offline = true };
        game.CloseAndReopen();
        Assert.Equal("remote", Ads.configHandler.config.id);
    }

    [Fact]
    public void An_online_policy_is_named_in_the_window_and_opens_in_the_browser()
    {
        const string Address = "https://sentrix.example/privacy";
        using var game = TestGame.Start(Profile.New.Before(() => PlatformSettings.Set("privacy-policy-url", Address)));
        Text link = World.FindByName("OnlineCopy")!.Get<Text>();
        // The window's text carries an "[address]" mark, which must be gone once the configured
        // address is filled in.
        Assert.Contains(Address, link.Value);
        Assert.DoesNotContain("[address]", link.Value);

        game.Click("Consent/OnlineCopy");
        Assert.Equal([new Uri(Address)], game.OpenedAddresses);
    }

    /// <summary>Answers one request with a document, but only when told to.</summary>
    sealed class SlowServer : IDisposable
    {
        /// <summary>
        /// Port 0 lets the system pick a free port, which Address reads back once the listener has
        /// started.
        /// </summary>
        readonly TcpListener listener = new(IPAddress.Loopback, 0);
        readonly ManualResetEventSlim answer = new();
        readonly Task serving;

        public SlowServer(string body)
        {
            // Listening starts before the constructor returns, so a client may connect before the
            // task gets round to accepting it.
            listener.Start();
            serving = Task.Run(async () =>
            {
                using TcpClient client = await listener.AcceptTcpClientAsync();
                using NetworkStream stream = client.GetStream();
                using var request = new StreamReader(stream, leaveOpen: true);
                // Reads the request line and the headers up to the blank line that ends them. A
                // closed connection gives null and ends the loop as well.
                while (!string.IsNullOrEmpty(await request.ReadLineAsync()))
                {
                }

                // Holds the task's thread until Answer or Dispose sets the event.
                answer.Wait();
                // Encoded before the head is written, because Content-Length counts bytes and not
                // characters.
                byte[] content = Encoding.UTF8.GetBytes(body);
                string head = $"HTTP/1.1 200 OK\r\nContent-Type: application/json\r\nContent-Length: {content.Length}\r\nConnection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
                await stream.WriteAsync(content);
            });
        }

        public string Address => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/rules";

        public void Answer() => answer.Set();

        /// <summary>
        /// Setting the event first releases a reply that is still held back. The event is disposed
        /// of last, after a wait of up to two seconds, because the serving task uses it.
        /// </summary>
        public void Dispose()
        {
            answer.Set();
            listener.Stop();
            serving.Wait(2_000);
            answer.Dispose();
        }
    }
}
