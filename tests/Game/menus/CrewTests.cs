/*
 * Plays crew missions through the menus: starting, speeding up, claiming and hiring, and the
 * subscription offer that a claim can bring. A test usually calls Open, which starts a game from a
 * profile and passes it to ShowCrew; it then clicks widgets by name and moves the game's clock
 * forward, so that missions end without real waiting. Results are checked against the save, the
 * live objects behind Crew, and what is visible on the screen. Crew reads the running menu, so a
 * game has to be started before it is used.
 */
using Status = Sentrix.CrewMissionElement.Status;

namespace Sentrix.Tests.Menus;

/// <summary>Crew missions, played through the crew screen.</summary>
public sealed class CrewTests
{
    /// <summary>
    /// Looked up again at each use, so that after CloseAndReopen a test reads the menu that is
    /// current then and not one it kept from before.
    /// </summary>
    static CrewMissions Crew => MenuController.instance.crewMission;

    [Fact]
    public void A_mission_is_started_sped_up_and_claimed_once_after_a_restart()
    {
        using var game = Open(Profile.AfterTutorial);
        // This reference serves only until the restart below; the claim afterwards fetches slot 2
        // again through Crew.
        var slot = Crew.crewMissionElement[2];
        // Read before the start, so the expected sum belongs to the mission that was on offer when
        // the button was pressed.
        var gold = DataCrew.crewMission[slot.missionId].Reward2;
        game.Click("Mission2/Start");
        // Kept as a value, because the speed-up moves the slot's own end time and the test needs
        // the earlier one to measure the half hour against.
        var end = slot.missionDateTime;
        Assert.Equal("0 / 1", game.TextOf("Available"));

        game.WaitUntil(() => !slot.noVideoBlend.Active).Click("Mission2/SpeedUp").WatchAd();
        Assert.Equal(end.AddMinutes(-30), slot.missionDateTime);

        // The 91 minutes have to cover what is left of the mission after the ad, so that it
        // finishes while the game is closed.
        game.CloseAndReopen(TimeSpan.FromMinutes(91)).WaitUntil(() => Crew.indicator!.Active);
        // The mission ran in slot 2, yet the first mark is the one that lights: the short list
        // fills its rows from the top and does not go by slot number.
        Assert.Equal([true, false, false], Crew.crewMissionsShort.missionDone.Select(mark => mark.Active));
        ShowCrew(game).Click("Mission2/Claim");
        Assert.Equal($"+{gold}", game.TextOf("Claims/ClaimReveal"));
        // Called directly, past the button, to show that the slot itself refuses to pay a second
        // time.
        Crew.crewMissionElement[2].ClaimReward();
        // The profile starts with 20 gold, so a double payment would show here as 20 + 2 × gold.
        Assert.Equal((20 + gold, "1 / 1", false), (game.Save.premium, Crew.crewAvailable.Value, Crew.indicator!.Active));
    }

    /// <summary>
    /// One member is sent out in both cases, so the free rows are crew − 1: a crew of 1 leaves 0
    /// and a crew of 3 leaves 2.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 2)]
    public void The_upgrades_screen_counts_the_free_crew_as_the_crew_screen_does(int crew, int freeRows)
    {
        var profile = Profile.AfterTutorial with { Edit = save => save.crewNum = crew };
        using var game = TestGame.Start(profile).Click("BottomBar/Upgrades").Wait(0.5f);
        Assert.True(game.Sees("CrewStrip/Idle") && !game.Sees("CrewStrip/Timers"));

        // Started on the slot itself, since the upgrades screen is the one that is open and the
        // start buttons are not at hand.
        Crew.crewMissionElement[0].Activate();
        game.Wait(0.5f);
        Assert.True(game.Sees("CrewStrip/Timers") && !game.Sees("CrewStrip/Idle"));
        Assert.Contains(Crew.crewMissionsShort.missionsTimes, time => time.Value != CrewMissionsShort.NoTime);

        // A row without a mission says "free" only for a member at the base: no blank, no spent clock, and no count above the screen's.
        var rows = game.Widget("CrewStrip/Timers").FindAllInChildren<Text>();
        // Texts are searched through the whole strip, so the visibility check keeps a "Free" in a
        // hidden row out of the count.
        Assert.Equal(freeRows, rows.Count(text => text.Value == "Free" && Ui.IsVisible(text.Entity)));
        Assert.Equal($"{crew - 1} / {crew}", Crew.crewAvailable.Value);
        game.Clock.Advance(TimeSpan.FromDays(1));
        // A day is enough to end the mission; the wait gives the strip time to redraw from the
        // moved clock.
        game.Wait(1.5f);
        Assert.True(game.SeesText("Done"));
        Assert.False(game.SeesText(CrewMissionsShort.NoTime) || game.SeesText(Countdown.Zero));
    }

    [Fact]
    public void With_everyone_out_a_start_button_looks_plain_and_offers_a_hire()
    {
        using var game = Open(Profile.AfterTutorial with { Edit = save => save.crewOffer1Owned = true });
        // Finds the widget anew at each call, so each assertion sees the sprite of that moment.
        static Sprite? Skin(TestGame game) => game.Widget("Mission1/Start").Get<Image>().Sprite;
        Assert.Equal(Skins.Gain, Skin(game));

        // The profile has one crew member, so this start empties the base and Mission1's button
        // must change without being touched.
        game.Click("Mission0/Start").Wait(0.2f);
        Assert.Equal(Skins.Plain, Skin(game));
        // The plain button still takes a click. The left answer turns the hire down, and slot 1
        // must then stay idle.
        game.Click("Mission1/Start").WaitToSee("Popup/Right").Click("Popup/Left");
        Assert.Equal(Status.unactive, Crew.crewMissionElement[1].status);

        // A finished mission still holds its member until the reward is claimed.
        game.Clock.Advance(TimeSpan.FromHours(1));
        game.Wait(0.5f);
        Assert.Equal(Skins.Plain, Skin(game));
        // Claiming brings the member home, which is what makes the other start button inviting
        // again.
        game.Click("Mission0/Claim").Wait(0.5f);
        Assert.Equal(Skins.Gain, Skin(game));
    }

    [Fact]
    public void A_busy_crew_offers_a_new_member_and_each_costs_the_next_price()
    {
        using var game = Open(Profile.AfterTutorial with { Silver = 1500, Gold = 420, Edit = save => save.crewOffer1Owned = true });
        // The second start finds nobody free and opens the hire popup. Its right button spends all
        // 1500 silver on member two but does not start the mission, hence the repeated click on
        // Mission1.
        game.Click("Mission0/Start").Click("Mission1/Start").Click("Popup/Right").Click("Mission1/Start");
        Assert.Equal((0, "0 / 2"), (game.Save.cash, game.TextOf("Available")));

        // Three hires take the crew from 2 to 5. The last is confirmed in the store dialog, and
        // the ticks let that purchase arrive before the save is read.
        game.Click("Hire").Click("Hire").Click("Hire").Click("StoreDialog/Confirm").Tick(3);
        // Two of the five are still out, which gives "3 / 5"; at five members the hire button is
        // closed.
        Assert.Equal((0, 5, "3 / 5", false), (game.Save.premium, game.Save.crewNum, Crew.crewAvailable.Value, Crew.buyCrew.Interactable));
    }

    [Fact]
    public void Hiring_without_the_silver_opens_the_no_cash_popup()
    {
        using var game = Open(Profile.AfterTutorial);
        // The second member costs more than the 300 silver of this profile, so the button is plain
        // before it is pressed.
        Assert.Equal(Skins.Plain, game.Widget("Hire").Get<Image>().Sprite);
        game.Click("Hire").WaitToSee("NoCashPopup");
        Assert.Equal((1, 300), (game.Save.crewNum, game.Save.cash));
    }

    [Fact]
    public void A_first_level_crew_gets_five_different_missions()
    {
        using var game = Open(Profile.AfterTutorial with { Stage = 1 });
        // Compares order as well as variety: slot n holds mission n, so a shuffled set of the same
        // five would fail.
        Assert.Equal([0, 1, 2, 3, 4], Crew.crewMissionElement.Select(slot => slot.missionId));
    }

    [Fact]
    public void The_halving_speed_up_works_once_for_each_start()
    {
        // This tuning selects the variant in which a speed-up halves the time left, where the
        // first test saw a fixed 30 minutes taken off.
        var tuning = new Dictionary<string, string> { ["remote.json"] = """{ "CrewMemberSpeedUp": "variant c" }""" };
        using var game = Open(Profile.AfterTutorial with { Files = tuning });
        var slot = Crew.crewMissionElement[1];
        game.Click("Mission1/Start");
        slot.VideoSpeedUp();
        // About 15 minutes remain of roughly 30. The lower bound of 14.9 leaves room for the game
        // time that passes between the start and this check.
        Assert.InRange((slot.missionDateTime - game.Clock.Now).TotalMinutes, 14.9, 15);
        Assert.True(slot.btnInProgressLocked.Active && !slot.btnInProgress.Active);

        game.Clock.Advance(TimeSpan.FromMinutes(15));
        // The claim brings up the subscription offer, which has to be closed with Escape before
        // the start button can be reached again.
        game.Click("Mission1/Claim").WaitToSee("SubscriptionsOffer").Press(Key.Escape).Click("Mission1/Start");
        // The unlocked speed-up button is back, so the lock belongs to one run of the mission and
        // not to the slot.
        Assert.True(slot is { status: Status.active, btnInProgress.Active: true });
    }

    [Fact]
    public void An_offer_that_follows_a_claim_waits_until_the_reward_has_been_seen()
    {
        using var game = Open(Profile.AfterTutorial);
        game.Click("Mission0/Start");
        game.Clock.Advance(TimeSpan.FromHours(9));
        game.Click("Mission0/Claim");
        // The offer is already the current menu item while it is still hidden, so code that asks
        // for the current item gets the offer before the player sees it.
        Assert.Equal(MenuController.MenuItem.SubscriptionsOffer, MenuController.instance.CurrentMenuItem);
        Assert.True(game.Sees("Claims/ClaimReveal") && !game.Sees("SubscriptionsOffer"));

        game.WaitToSee("SubscriptionsOffer", 6);
        Assert.False(game.Sees("Claims/ClaimReveal"));
    }

    [Fact]
    public void A_start_pressed_while_an_offer_waits_sends_the_crew_out_and_the_offer_comes_after()
    {
        using var game = Open(Profile.AfterTutorial with { Edit = save => save.crewNum = 2 });
        // Both members leave. After the claim below one is home and takes Mission2, while the
        // other is held by the unclaimed Mission1, so Mission3 is refused.
        game.Click("Mission0/Start").Click("Mission1/Start");
        game.Clock.Advance(TimeSpan.FromHours(9));
        // The 0.3 second wait puts the click inside the reward's show, before the offer has
        // appeared.
        game.Click("Mission0/Claim").Wait(0.3f).Click("Mission2/Start");
        Assert.Equal(Status.active, Crew.crewMissionElement[2].status);

        // The refusal that the next press opens is read first; the offer waits beneath it.
        game.Click("Mission3/Start").WaitToSee("Popup/Left").Wait(3);
        Assert.False(game.Sees("SubscriptionsOffer"));

        // Closing the refusal releases the waiting offer; it was delayed and not dropped.
        game.Click("Popup/Left").WaitToSee("SubscriptionsOffer", 3);
        Assert.Equal(MenuController.MenuItem.SubscriptionsOffer, MenuController.instance.CurrentMenuItem);
    }

    [Fact]
    public void An_offer_that_follows_a_claim_does_not_rise_under_a_press()
    {
        using var game = ClaimWithTwoMissionsOut();

        // The reward's show ends while the next start is held down: the press still starts that mission, and the offer waits for it.
        game.Wait(1.4f);
        // The press is made by hand from a point, because Click would press and release together
        // and leave no time for the show to end in between.
        var start = Clicking.ClickablePoint(game.Widget("Mission2/Start"))!.Value;
        game.MoveMouse(start).Pointer(PointerPhase.Down, start).Wait(0.6f);
        Assert.False(game.Sees("SubscriptionsOffer"));
        // The mission starts on release, so the offer has to stay away until the pointer is up.
        game.Pointer(PointerPhase.Up, start).Wait(0.1f);
        Assert.Equal(Status.active, Crew.crewMissionElement[2].status);
        game.WaitToSee("SubscriptionsOffer", 3);
    }

    [Fact]
    public void A_tab_pressed_before_the_offer_is_seen_opens_and_the_offer_comes_over_it()
    {
        using var game = ClaimWithTwoMissionsOut();
        game.Wait(0.3f).Click("BottomBar/Upgrades");
        // Looks through the stack and not at its top, since the offer may already stand above the
        // tab.
        Assert.Contains(MenuController.MenuItem.Upgrades, MenuController.instance.menuItemsStack);
        game.WaitToSee("SubscriptionsOffer", 3);
        Assert.Equal(MenuController.MenuItem.SubscriptionsOffer, MenuController.instance.CurrentMenuItem);
    }

    [Fact]
    public void In_the_tutorial_the_speed_up_is_free_and_the_claim_leads_on_to_the_store()
    {
        // The screen is opened as for a player past the tutorial, and the lesson is switched on
        // afterwards; SortMissions then lays the slots out again under the new state.
        using var game = Open(Profile.AfterTutorial);
        (Global.tutorial, game.Save.tutorial) = (true, Global.tutorialCrew);
        Crew.SortMissions();
        Assert.True(!game.CanClick("Mission1/Start") && game.Sees("Hire/Lock"));

        game.Click("Mission0/Start");
        Assert.Equal(Global.tutorialCrewSelected, game.Save.tutorial);
        // The clock is not moved here and no ad is watched: the speed-up alone finishes the
        // mission, so the claim can follow at once.
        game.Click("Mission0/SpeedUp").Click("Popup/Middle").Click("Mission0/Claim");
        Assert.Equal((Global.tutorialShop, Status.unactive), (game.Save.tutorial, Crew.crewMissionElement[0].status));
        Assert.True(MenuDownBelt.instance.shopHand.Active);
    }

    /// <summary>
    /// Returns the running game, and the caller disposes of it with using.
    /// </summary>
    static TestGame Open(Profile profile) => ShowCrew(TestGame.Start(profile));

    /// <summary>The first claim of a run, by a player without a subscription, brings its offer once the reward has been seen.</summary>
    static TestGame ClaimWithTwoMissionsOut()
    {
        // Two members are needed so that, after the claim, one is free for the next start while
        // Mission1 keeps the other.
        var game = Open(Profile.AfterTutorial with { Edit = save => save.crewNum = 2 });
        game.Click("Mission0/Start").Click("Mission1/Start");
        game.Clock.Advance(TimeSpan.FromHours(9));
        return game.Click("Mission0/Claim");
    }

    /// <summary>
    /// Waits out the main menu's opening animation before clicking, and returns once the hire
    /// button is visible. It is also called after a restart, when the menu opens anew; the pattern
    /// counts a null garage as not ready.
    /// </summary>
    static TestGame ShowCrew(TestGame game) =>
        game.WaitUntil(() => GarageController.instance is { mainMenuAnimFinished: true }).Click("Crew").WaitToSee("Hire");
}
