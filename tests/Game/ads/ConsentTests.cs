/*
 * Works the consent window as a player would, from the first start to the moment when a video
 * brings it back. Age documents and policy pages are registered as resources before boot, so each
 * test decides what the game downloads. The outcome is read from the window, the stored age, the
 * audience handed to the ad network and the ads that follow. Most tests begin with Skipper, who
 * has not consented and so meets the window.
 */
using Vantor.Ads;
using Vantor.Other.Info;
using static Sentrix.Tests.Advertising.AdFixture;

namespace Sentrix.Tests.Advertising;

public sealed class ConsentTests
{
    /// <summary>
    /// Looked up anew on each use, so that it never holds on to a window from before a restart.
    /// </summary>
    static AgeTagWindow Gate => World.Find<AgeTagWindow>()!;

    static bool CanAccept => Gate.privacyCloseBtn.All(button => button.Interactable);

    static Profile WithAgeRules(Profile profile, string json) => profile.Before(() => Resources.Register("Web/age-tags", () => json));

    [Fact]
    public void One_click_accepts_and_the_second_start_asks_nothing()
    {
        using var game = TestGame.Start(Profile.New);
        // Escape must not get round the window: loading is still held up afterwards, and the
        // preset date is untouched.
        game.Wait(6).Press(Key.Escape);
        Assert.False(Global.loaderDone);
        Assert.Equal(("24", "May", "1998"), (Gate.day.Selected, Gate.month.Selected, Gate.year.Selected));

        game.AcceptConsent();
        // 2026 less 1998 is 28, but the preset birthday is still to come in the game's current
        // year, so the age is 27.
        Assert.Equal((27, true, false), (StoredAge, Global.loaderDone, Input.KeysBlocked));

        // The check runs on every tick of the second start, so even a window that flashed up for
        // one frame would fail the test.
        game.Ticked += () => Assert.False(game.Sees("Consent/Accept"));
        game.CloseAndReopen().WaitForModule();
        Assert.True(Global.loaderDone);
        Assert.Equal(27, StoredAge);
    }

    /// <summary>
    /// The first two rows are about the calendar: no February has 31 days, but 2000 was a leap
    /// year. The last two lie on either side of the limit, as the game's current day is refused and
    /// the day before it accepted.
    /// </summary>
    [Theory]
    [InlineData(31, 2, 1998, false)]
    [InlineData(29, 2, 2000, true)]
    [InlineData(10, 3, 2026, false)]
    [InlineData(9, 3, 2026, true)]
    public void Only_a_real_day_before_today_can_be_accepted(int day, int month, int year, bool valid)
    {
        using var game = TestGame.Start(Skipper);
        game.Click("Consent/Month").Click($"Option{month}");
        // A day's index equals its number, while a year has to be looked up among the options.
        Gate.day.Index = day;
        Gate.year.Index = Gate.year.Options.IndexOf($"{year}");
        // The tuple is filled from left to right, so the buttons must already be right when the
        // index is set, whereas the notice is given one tick to appear.
        Assert.Equal((valid, !valid), (CanAccept, game.Tick().Sees("BadDate")));
    }

    /// <summary>
    /// The birthday falls one day after the current day of the year, so 2012 gives 13 and 2011
    /// gives 14. The child tag reaches up to and including 13, which sets it for the one and not
    /// for the other, though both ages are rated T.
    /// </summary>
    [Theory]
    [InlineData(2020, AdHelper.AdContentFiltering.G, true)]
    [InlineData(2012, AdHelper.AdContentFiltering.T, true)]
    [InlineData(2011, AdHelper.AdContentFiltering.T, false)]
    [InlineData(1990, AdHelper.AdContentFiltering.MA, false)]
    public void The_age_reaches_the_network_as_a_rating_and_tags(int born, AdHelper.AdContentFiltering rating, bool child)
    {
        // The "ao" rating lies above each age in the rows, so the "age<rating" scenario applies
        // and the rating follows the player's age. A limit of -1 leaves the under-age tag unset,
        // hence the null below. Member names are accepted in either spelling, with underscores or
        // without.
        using var game = TestGame.Start(WithAgeRules(Skipper, """
            { "SystemEnabled": true, "TagForChildDirectedTreatment": 13, "tag_for_under_age_of_consent": -1, "ESRB": "ao",
              "Scenarios": { "age<rating": "user_age", "age>rating": "content_rating" } }
            """));
        // This document brings no preset date, so the window cannot be accepted until day, month
        // and year are chosen.
        Assert.True(game.SeesText("Month") && !CanAccept);
        (Gate.day.Index, Gate.month.Index, Gate.year.Index) = (11, 3, Gate.year.Options.IndexOf($"{born}"));
        game.AcceptConsent().WaitForModule();
        var audience = Services.UnitAds.Audience;
        Assert.Equal((rating.ToString(), child, null), (audience.MaxContentRating, audience.ChildDirected, audience.UnderAgeOfConsent));
    }

    [Fact]
    public void Without_the_age_system_the_plain_panel_is_shown_and_ads_still_start()
    {
        // Without "SystemEnabled" the window has no date to ask for, so accepting it is enough to
        // let the ads start.
        using var game = TestGame.Start(WithAgeRules(Skipper, """{ "esrb": "E", "scenarios": {} }"""));
        Assert.False(game.Sees("Consent/Month"));
        game.AcceptConsent().WaitForVideo(AdSlot.FREE_CHEST);
        Assert.Equal(2025, StoredAge);
    }

    /// <summary>
    /// The first document lacks the rating, the second the scenarios, and the third is not JSON.
    /// </summary>
    [Theory]
    [InlineData("""{ "systemenabled": false, "scenarios": {} }""")]
    [InlineData("""{ "systemenabled": false, "esrb": "T" }""")]
    [InlineData("<html>")]
    public void An_incomplete_age_document_is_neither_used_nor_cached(string document)
    {
        using var game = TestGame.Start(WithAgeRules(Skipper, document));
        // The second row asks for "T", so finding "E" shows that a document is refused as a whole
        // and not used in part.
        Assert.Equal("E", AgeTagManager.currentConfig!.ESRB);
        Assert.False(Directory.Exists(Path.Combine(game.DataFolder, "AgeConfig")));
        game.AcceptConsent().WaitForModule();
    }

    [Fact]
    public void An_offline_start_uses_the_cached_age_document()
    {
        // The online start caches the document. The offline one can only read that copy, and "T"
        // tells it apart from the "E" used when there is no document. The lower-case "t" comes out
        // as a capital.
        using var game = TestGame.Start(WithAgeRules(Player, """{ "ESRB": "t", "Scenarios": {} }""")).WaitForModule();
        game.Profile = Player with { Offline = true };
        game.CloseAndReopen();
        Assert.Equal("T", AdParameters.current.applicationContentRating);
    }

    [Theory]
    [InlineData(false, "The ads are simulated")]
    [InlineData(true, "No internet connection.")]
    public void The_window_can_be_accepted_after_asking_for_the_policy(bool offline, string shown)
    {
        using var game = TestGame.Start(Skipper with { Offline = offline });
        // The policy takes the place of the welcome, whose text contains "free to play". Offline,
        // a message stands where the page would be.
        game.Click("Consent/Read").Wait(0.2f);
        Assert.True(game.SeesText(shown) && !game.SeesText("free to play"));
        Assert.True(game.AcceptConsent().TryWaitUntil(PrivacyPolicy.Accepted));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_policy_leads_back_to_the_welcome_and_reads_again_whole(bool offline)
    {
        using var game = TestGame.Start(Skipper with { Offline = offline });
        var policy = World.Find<PrivacyPolicy>()!;
        Assert.False(game.Sees("Consent/Back"));
        game.Click("Consent/Read").Wait(0.5f);
        // The count is compared after the second reading, so paragraphs that were added to the old
        // ones instead of replacing them would be noticed.
        int paragraphs = policy.contentRect.Entity.Children.Count;
        Assert.False(game.SeesText("free to play"));

        game.Click("Consent/Back").Wait(0.2f);
        Assert.True(game.SeesText("free to play") && game.Sees("Consent/Read") && !game.Sees("Consent/Back"));
        // Going back must also clear away the offline message and switch off both the content and
        // its scroll area.
        Assert.False(game.SeesText("No internet connection.") || policy.contentRect.Entity.Active || policy.scroll.Entity.Active);

        game.Click("Consent/Read").Wait(0.5f);
        Assert.Equal(paragraphs, policy.contentRect.Entity.Children.Count);
        Assert.True(game.AcceptConsent().TryWaitUntil(PrivacyPolicy.Accepted));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(40)]
    public void A_long_policy_can_be_read_to_its_end_and_back(int sentences)
    {
        // Twenty numbered paragraphs let the test tell the first, (0), from the last, (19). The
        // rows make them one or forty sentences long, so that both short and tall ones are
        // scrolled.
        var paragraphs = Enumerable.Range(0, 20).Select(number => $"({number}) " + string.Concat(Enumerable.Repeat("Words. ", sentences)));
        string page = string.Join("\r\n\r\n", paragraphs);
        using var game = TestGame.Start(Skipper.Before(() => Resources.Register("Web/privacy-policy", () => page)));
        var policy = World.Find<PrivacyPolicy>()!;
        // The mouse is put over the scroll area first, so that the wheel turns that.
        game.Click("Consent/Read").Wait(0.5f).MoveMouse(Ui.ScreenRect(policy.stoppableScroll.Entity).Center);

        for (int notch = 0; notch < 50; notch++) game.Wheel(-1).Tick(8);
        // Paragraphs out of view are switched off, so at the end the first is inactive, and back
        // at the top the last is.
        Assert.True(game.SeesText("(19)") && !policy.paragraphsObjs[0].Entity.Active);

        for (int notch = 0; notch < 50; notch++) game.Wheel(1).Tick(8);
        Assert.True(game.SeesText("(0)") && !policy.paragraphsObjs[19].Entity.Active);
    }

    [Fact]
    public void After_a_skip_the_first_video_asks_again_keeps_its_slot_and_pays()
    {
        using var game = TestGame.Start(Skipper).SkipConsent();
        // Without consent the request opens the window again instead of a video.
        game.Ask(AdSlot.DOUBLE_CASH, AdManager.VideoType.cash).Wait(3);
        Assert.False(game.IsAdShowing() || PrivacyPolicy.Accepted());

        // A second skip drops the waiting request altogether: no ad, no window, no loader left
        // over and no pay.
        game.Click("Consent/Skip").Wait(3);
        Assert.False(game.IsAdShowing() || game.Sees("Consent/Accept") || MenuController.instance.loader.Active);
        Assert.Equal(Player.Silver, game.Save.cash);

        game.Ask(AdSlot.DOUBLE_CASH, AdManager.VideoType.cash).AcceptConsent().WaitUntil(game.IsAdShowing);
        // The slot has to survive the detour through the window, so the placement on show is
        // compared with the unit of the slot that was asked for.
        Assert.Equal(AdManager.Instance.GetRewardedVideoAdUnitId((int)AdSlot.DOUBLE_CASH), House.Showing!.Placement);
        game.WatchAd();
        Assert.Equal((Player.Silver + WatchAdUtility.SoftReward(), false), (game.Save.cash, MenuController.instance.loader.Active));
    }

    [Fact]
    public void A_deferred_video_that_never_loads_ends_in_a_notice()
    {
        using var game = TestGame.Start(Skipper.Before(() => House.LoadsFail = true)).SkipConsent();
        // Consent releases the waiting request, but no load succeeds. After 5.5 seconds it must
        // have given up, with the loader gone and the notice in its place.
        game.AskForSilver().AcceptConsent().Wait(5.5f);
        Assert.True(game.SeesText(Translations.Get("no_video_info_2")) && !MenuController.instance.loader.Active);
    }
}
