/*
 * Checks when an interstitial comes after a battle or at start-up, and that the game goes on
 * whether it is shown, fails or never loads. Battles are mostly ended directly through
 * Battle.SetGameOver, and the shared last step is ExpectResultsOnce. House supplies the ads, and
 * its two failure switches choose what becomes of them.
 */
using Vantor.Other.Info;
using Sentrix.Tests.Hud;
using static Sentrix.Tests.Advertising.AdFixture;
using static Sentrix.Tests.Hud.HudFixture;

namespace Sentrix.Tests.Advertising;

public sealed class InterstitialTests
{
    /// <summary>
    /// The extra second gives a doubled callback time to push the panel again, and Assert.Single
    /// fails if the stack then holds it twice.
    /// </summary>
    static void ExpectResultsOnce(TestGame game)
    {
        game.WaitUntil(() => Screens.resultsPanel.Active).Wait(1);
        Assert.Single(Screens.itemsStack, Screens.resultsPanel);
    }

    [Fact]
    public void The_shipped_rules_show_one_after_every_fifth_battle_across_restarts()
    {
        using var game = TestGame.Start(Player);
        var shownAfter = new List<int>();
        for (int battle = 1; battle <= 11; battle++)
        {
            // Restarts before battles 4 and 8 fall in the middle of a count, so the list comes out
            // as 5 and 10 only if the counter is stored between starts.
            if (battle is 4 or 8) game.CloseAndReopen();
            // An ad must be ready each time; otherwise a refusal might mean that none was loaded
            // rather than that the count was not reached.
            game.WaitForInterstitial();
            AdManager.Instance.IncrementCountersForTrigger(AdManager.GameplayCounterTriggerName, 1);
            if (!AdManager.Instance.ShowInGameInterstitial(AdManager.GameplayShowTriggerName)) continue;

            shownAfter.Add(battle);
            game.WatchAd();
        }

        Assert.Equal([5, 10], shownAfter);
    }

    [Theory]
    [InlineData("admob", false)]
    [InlineData("admob", true)]
    [InlineData("ironsource", false)]
    [InlineData("ironsource", true)]
    public void The_results_follow_an_interstitial_even_one_that_fails(string network, bool fails)
    {
        // The members are joined to Always inside the same default config. With firstCounter 1 the
        // ad is due after the first battle.
        using var game = Start(Player.WithAdConfig(On(network, Always + """
            , "counters": [{ "name": "battles", "triggers": ["counter_gameplay"], "firstCounter": 1, "resetOnShow": true }]
            """))).WaitForInterstitial();
        House.ShowsFail = fails;
        Battle.SetGameOver(false);
        if (!fails)
        {
            game.WaitUntil(game.IsAdShowing);
            // An early Close must change nothing: two seconds later the ad still shows and the
            // results still wait. WatchAd then sees it through.
            House.Showing!.Close();
            Assert.False(game.Wait(2).Sees("Results/Continue") || !game.IsAdShowing());
            game.WatchAd();
        }

        ExpectResultsOnce(game);
        // A show resets the counter even when it fails, and the next ad is loaded in either case.
        Assert.Equal(0, AdManager.Instance.GetCounterValue("battles"));
        game.WaitForInterstitial();
    }

    [Theory]
    [InlineData("Accept", true)]
    [InlineData("Accept", false)]
    [InlineData("Skip", true)]
    public void The_results_follow_the_consent_window_whatever_becomes_of_its_ad(string answer, bool loads)
    {
        // The player has skipped consent, so the end of the battle brings up the window first, and
        // the ad can only follow an acceptance.
        using var game = TestGame.Start(Skipper.WithAdConfig(On("admob")).Before(() => House.LoadsFail = !loads)).SkipConsent();
        game.StartBattle(4).Wait(8);
        Battle.SetGameOver(false);
        game.WaitToSee("Consent/Accept").Click("Consent/" + answer).Tick();
        if (answer == "Accept" && loads) game.WatchAd();

        ExpectResultsOnce(game);
        Assert.Equal(answer == "Accept", PrivacyPolicy.Accepted());
        // One ad is shown only if the window was accepted and the load succeeded; in the other two
        // rows the results come without one.
        Assert.Equal(answer == "Accept" && loads ? 1 : 0, House.ShowCount);
    }

    [Fact]
    public void The_lessons_of_a_new_player_bring_no_interstitial()
    {
        // Waiting until an interstitial is ready shows that the lessons hold it back and not a
        // lack of ads.
        using var game = Start(Profile.Newcomer.WithAdConfig(On("admob"))).WaitForInterstitial();
        Assert.True(Global.tutorial);
        Battle.SetGameOver(false);

        ExpectResultsOnce(game);
        Assert.Equal(0, House.ShowCount);
    }

    [Fact]
    public void A_buyer_sees_no_interstitial_and_videos_still_pay()
    {
        var buyer = Player with { Edit = save => save.noAds = true };
        // The rules ask for an ad at start-up and after every battle, so the purchase alone keeps
        // both away.
        using var game = Start(buyer.WithAdConfig(On("admob", Always + """, "entryEnabled": true""")));
        game.WaitForVideo(AdSlot.REVIVE).Die().Click("ReviveVideo").WatchAd().Click("ContinuePanel/Continue").Wait(3).End(win: false);
        // The single show is the revive video, which still pays with one revive.
        Assert.Equal((1, 1), (Battle.reviveCounter, House.ShowCount));
    }

    [Theory]
    [InlineData("admob", "shown")]
    [InlineData("ironsource", "shown")]
    [InlineData("admob", "show fails")]
    [InlineData("admob", "load fails")]
    public void Start_up_waits_for_the_entry_ad_and_goes_on_whatever_becomes_of_it(string network, string fate)
    {
        using var game = TestGame.Start(Player.WithAdConfig(On(network, Always + """, "entryEnabled": true""")).Before(() =>
        {
            House.ShowsFail = fate == "show fails";
            House.LoadsFail = fate == "load fails";
        }));
        if (fate == "shown")
        {
            // Three seconds on, loading is still held by the entry ad, and it ends only once the
            // ad has been watched.
            Assert.False(game.Wait(3).TryWaitUntil(() => Global.loaderDone, 0));
            game.WatchAd().WaitForInterstitial();
        }

        Assert.True(Global.loaderDone && AdManager.Instance.adSetter!.IsIngameInterstitialMain());
    }
}
