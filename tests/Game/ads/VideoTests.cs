/*
 * Follows rewarded videos from the button to the reward: what they pay, what a quit or failed one
 * leads to, and how many may be watched. Most tests start a game and let AdFixture's Ask, or a
 * real click, open a video that House supplies. The tests of callback timing and threads put their
 * own network into Services.UnitAds before boot, so that they control when and where its answers
 * arrive.
 */
using System.Collections.Concurrent;
using Sentrix.Tests.Hud;
using Sentrix.Tests.Store;
using Vantor.Ads.Wrappers;
using Vantor.Networking;
using static Sentrix.Tests.Advertising.AdFixture;

namespace Sentrix.Tests.Advertising;

public sealed class VideoTests
{
    static AdsLimitController Limits => AdsLimitController.instance;

    [Theory]
    [InlineData("admob")]
    [InlineData("IronSource")]
    [InlineData("heyzap")]
    public void The_top_bars_video_pays_once_and_a_quit_one_nothing(string network)
    {
        using var game = TestGame.Start(Player.WithAdConfig(On(network)));
        var button = MenuController.instance.upperBelt.videoButton;
        // Quitting after 4.5 seconds must pay nothing, however much has been seen by then.
        game.WaitUntil(() => button.Active).Click(button).Wait(4.5f).QuitAd();
        Assert.Equal(Player.Silver, game.Save.cash);

        game.WaitForVideo(AdSlot.FREE_CASH_MENU).Click(button).WatchAd().Wait(2);
        // Both shows are counted, but only the second one pays.
        Assert.Equal((Player.Silver + WatchAdUtility.SoftReward(), 2), (game.Save.cash, House.ShowCount));
    }

    [Fact]
    public void The_free_video_can_be_tuned_to_pay_gold()
    {
        using var game = TestGame.Start(Player.Tuned(""" "AdRewardType": 2 """)).AskForSilver().WatchAd();
        // The tuned type pays 5 gold in place of silver, so the silver balance and the total of
        // silver gained by ads do not move.
        Assert.Equal((Player.Silver, Player.Gold + 5, 0), (game.Save.cash, game.Save.premium, AnalyticsData.TotalSoftGainedByAds));
    }

    [Fact]
    public void The_fuel_video_refuels_and_its_button_counts_down_to_the_refill()
    {
        // With a limit of 1, the first video already uses up the allowance and starts the
        // countdown.
        using var game = TestGame.Start(Player.Tuned(""" "TotalAdLimitAmount": 1, "energy_bool": true """));
        game.WaitForVideo(AdSlot.FUEL_MENU);
        FuelController.instance.fuel = 2;
        MenuController.instance.ShowStoreFuel();
        // The button is the parent of the counter. It is kept because the counter itself
        // disappears after the video.
        var buy = game.WaitToSee("ViewsLeft").Widget("ViewsLeft").Parent!;
        Assert.Equal("1", game.TextOf("ViewsLeft"));

        game.Click(buy).WatchAd().Wait(2.5f);
        Assert.True(FuelController.instance.fuel > 2);
        // The refill is three hours off, less the few seconds since the video. Matching only the
        // tens of seconds allows for how long the steps take.
        Assert.StartsWith("02:59:5", game.TextOf("Refill"));
        // A video is ready before the click, so only the used-up allowance can be what keeps it
        // from showing.
        Assert.False(game.Sees("ViewsLeft") || game.WaitForVideo(AdSlot.FUEL_MENU).Click(buy).Tick(2).IsAdShowing());
    }

    [Fact]
    public void A_card_holds_play_swallows_input_and_outlives_a_scene_load()
    {
        using var game = TestGame.Start(Player).AskForSilver().Tick(2);
        float now = Time.Now;
        game.Press(Key.Escape).Wait(1);
        // Wait still advances the frames, but game time stands still behind the card and Escape
        // does not reach the menu.
        Assert.Equal((now, MenuController.MenuItem.Main), (Time.Now, MenuController.instance.CurrentMenuItem));
        // No point of the shop button can be clicked while the card covers it.
        Assert.Null(Clicking.ClickablePoint(MenuDownBelt.instance.shopBtn.Entity));

        // The menu that asked for the video is replaced while the card is up, yet the reward must
        // still arrive.
        Scenes.Load("Menu");
        game.WaitForScene("Menu").WatchAd().OpenStore();
        Assert.True(Time.Now > now && game.Save.cash > Player.Silver);
    }

    [Theory]
    [InlineData("admob", false)]
    [InlineData("admob", true)]
    [InlineData("ironsource", false)]
    [InlineData("ironsource", true)]
    public void A_revive_video_that_is_quit_or_fails_leads_to_the_results(string network, bool fails)
    {
        // The empty default config rules out interstitials, so the results have to follow from the
        // revive video alone.
        using var game = HudFixture.Start(Player.WithAdConfig(On(network, defaultConfig: "")));
        House.ShowsFail = fails;
        game.WaitForVideo(AdSlot.REVIVE).Die().Click("ReviveVideo");
        if (!fails) game.QuitAd();

        game.WaitUntil(() => HudFixture.Screens.resultsPanel.Active, seconds: 4.5f);
        // No revive is granted, and the battle counts as one lost stage.
        Assert.Equal((0, 1), (HudFixture.Battle.reviveCounter, game.Save.stagesLostInRow));
    }

    [Fact]
    public void A_show_on_the_second_network_writes_one_revenue_record()
    {
        // The game is closed before the file is read, so that the record has been written out.
        using var game = TestGame.Start(Player.WithAdConfig(On("ironsource"))).AskForSilver().WatchAd().Wait(3).Close();
        string record = Assert.Single(File.ReadAllLines(Path.Combine(game.DataFolder, "analytics", "revenue.jsonl")));
        Assert.Contains("openbidding_free_cash_menu", record);
    }

    [Fact]
    public void The_first_network_may_answer_from_another_thread()
    {
        var answers = new ConcurrentQueue<Action>();
        // Deliver only queues the network's answers; the Ticked handler below decides on which
        // thread they run.
        using var game = TestGame.Start(Player.Before(() => Services.UnitAds = new LocalUnitAdNetwork { Deliver = answers.Enqueue }));
        var threads = new List<int>();
        AdManager.RewardedVideoReceivedRewardEvent += _ => threads.Add(Environment.CurrentManagedThreadId);
        game.Ticked += () =>
        {
            while (answers.TryDequeue(out var answer))
            {
                var thread = new Thread(() => answer());
                thread.Start();
                // Joining at once keeps the answers in order and lets only one run at a time,
                // while each still comes from a foreign thread.
                thread.Join();
            }
        };
        game.AskForSilver().WatchAd();
        // The reward must be raised exactly once, and on the thread that runs the game rather than
        // the one the answer came from.
        Assert.Equal([Environment.CurrentManagedThreadId], threads);
    }

    /// <summary>
    /// A close waits a few frames for its reward. With 6, six updates have passed when the reward
    /// comes, and it still counts; with 7, the seventh update has already settled the close as
    /// unpaid.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(6, true)]
    [InlineData(7, false)]
    public void A_reward_may_trail_its_close_by_six_frames(int frames, bool paid)
    {
        var network = new ScriptedNetwork();
        using var game = TestGame.Empty(Player.Before(() => Services.UnitAds = network));
        // What the wrapper puts into this queue runs only in the loop after the frames, and there
        // on the test's own thread.
        using var queue = new BlockingQueue<Action>();
        var video = new RewardedVideoWrapper();
        var closes = new List<bool>();
        video.AdClosedEvent += (_, earned) => closes.Add(earned);
        video.Create("unit", queue);
        video.Load();
        video.TryShow();

        network.Close();
        for (int frame = 0; frame < 20; frame++)
        {
            if (frame == frames) network.Reward!();
            video.Update();
        }

        while (queue.DequeueNonBlocking() is { } action) action();
        // The list has a single entry, so a reward that comes too late must not raise a second
        // close.
        Assert.Equal([paid], closes);
    }

    [Fact]
    public void A_failed_load_is_tried_again_after_ten_seconds()
    {
        using var game = TestGame.Start(Player.Before(() => House.LoadsFail = true)).Wait(1);
        House.LoadsFail = false;
        // One second has passed with failing loads, then seven and at most one more, so the tenth
        // is not yet reached and no video may be ready, though loads would now succeed.
        Assert.False(game.Wait(7).TryWaitUntil(() => AdManager.Instance.IsRewardedVideoReady(AdSlot.FREE_CHEST), 1));
        game.WaitForVideo(AdSlot.FREE_CHEST);
    }

    [Fact]
    public void Ten_shared_videos_reach_a_cap_that_only_three_hours_lift()
    {
        using var game = TestGame.Start(Player);
        for (int view = 0; view < 10; view++)
        {
            Assert.True(Limits.revive.CanWatchAd());
            // Five videos are really watched. Of the odd views, 3 and 9 count for the crew and 1,
            // 5 and 7 for the double reward, so the ten reach the cap only if all these limits
            // share one count.
            if (view % 2 == 0) game.Ask(AdSlot.FREE_CHEST, AdManager.VideoType.cash).WatchAd();
            else (view % 3 == 0 ? Limits.crew : Limits.doubleReward).AdWatched();
        }

        // The fuel limit shares the cap without having been used itself, while the sink limit
        // keeps its own count.
        Assert.Equal((false, false, true), (Limits.revive.CanWatchAd(), Limits.fuel.CanWatchAd(), Limits.sink.CanWatchAd()));

        // Half of the three hours is left. The silver video can still be watched at the cap, and
        // it does not push the reset back.
        game.CloseAndReopen(TimeSpan.FromHours(1.5)).AskForSilver().WatchAd();
        Assert.False(Limits.revive.CanWatchAd());
        Assert.StartsWith("01:29:", Limits.revive.TimeToReset());

        game.CloseAndReopen(TimeSpan.FromHours(1.5)).Wait(1);
        Assert.Equal((true, 10), (Limits.revive.CanWatchAd(), Limits.revive.adLimit));
    }

    [Fact]
    public void Developers_get_mock_ads_that_end_as_they_say()
    {
        using var game = TestGame.Start(Player with { Developer = true });
        // The check at the head of the loop shows on the second round that the click on the
        // right-hand side paid nothing. Only the click on the left pays, and House shows no ad for
        // either.
        foreach (float across in (float[])[0.75f, 0.25f])
        {
            Assert.Equal(Player.Silver, game.Save.cash);
            game.AskForSilver().Tick(2).ClickAt(new Vector2(across, 0.9f) * Screen.Size).Tick(2);
        }

        Assert.Equal((Player.Silver + WatchAdUtility.SoftReward(), 0), (game.Save.cash, House.ShowCount));
    }

    /// <summary>A network of one video, whose callbacks the test raises.</summary>
    sealed class ScriptedNetwork : IUnitAdNetwork, IFullScreenAd
    {
        /// <summary>
        /// This event and the next are not raised here, so their accessors drop the handlers.
        /// </summary>
        public event Action? Opened { add { } remove { } }
        public event Action<AdError>? ShowFailed { add { } remove { } }
        public event Action? Closed;

        public AdAudience Audience { get; set; } = new();
        /// <summary>
        /// Show only keeps the reward callback, so the test can call it in any frame, even after
        /// the close.
        /// </summary>
        public Action? Reward { get; private set; }
        public bool CanShow { get; private set; } = true;

        /// <summary>
        /// Throws if nobody has subscribed, so the video has to be loaded and shown first.
        /// </summary>
        public void Close() => Closed!();

        public void Show(Action? rewarded = null) => Reward = rewarded;

        public void Destroy() => CanShow = false;

        public void Initialize(Action finished) => finished();

        /// <summary>
        /// Answers at once and on the caller's thread with itself as the ad, so Load is complete
        /// when it returns.
        /// </summary>
        public void LoadRewarded(string adUnitId, Action<IFullScreenAd?, AdError?> finished) => finished(this, null);

        /// <summary>
        /// A rewarded video needs no interstitial or banner, so asking for one fails the test.
        /// </summary>
        public void LoadInterstitial(string adUnitId, Action<IFullScreenAd?, AdError?> finished) => throw new NotSupportedException();

        public IBannerView CreateBanner(string adUnitId, int width, int height, int position) => throw new NotSupportedException();
    }
}
