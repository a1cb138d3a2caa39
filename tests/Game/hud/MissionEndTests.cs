/*
 * Plays what follows the end of a mission: the banner, the revive, the level-up, offers and gifts,
 * the results, and the way on to a restart or the menu. A test brings the battle to its end
 * through Battle, Die or End, or leaves it by the pause, then answers the screens with clicks and
 * keys. It reads the outcome from the screen stacks in Screens, the balances in the save and
 * Time.Scale. Several tests first write shared state such as Global, DataStages or the fuel, and
 * this must be done before the click that reads it.
 */
using static Sentrix.Tests.Hud.HudFixture;
using MenuItem = Sentrix.MenuController.MenuItem;

namespace Sentrix.Tests.Hud;

public sealed class MissionEndTests
{
    /// <summary>
    /// The last click or key is passed in as the argument, so it has already happened when the wait
    /// for the menu begins.
    /// </summary>
    static TestGame AwaitMenu(TestGame game) => game.WaitForScene(SceneLoader.MenuScene);

    [Fact]
    public void A_win_shows_the_banner_for_three_seconds_then_the_results_and_continues_to_the_menu()
    {
        using var game = Start();
        Battle.KillAllEnemys();
        // The looks at 2.8 and 3.2 seconds bracket the three seconds of the banner.
        game.Wait(2.8f);
        Assert.True(game.Sees("Victory") && !Screens.resultsPanel.Active);
        game.Wait(0.4f);
        Assert.Equal(MenuItem.Results, Screens.menuItemsStack.Peek());
        Assert.Equal(1, game.Save.stagesWonInRow);

        // A win can also raise the level; the popup is put away so that it cannot cover the
        // Continue button.
        Screens.lvlUpPopupController.popup.Active = false;
        AwaitMenu(game.Click("Results/Continue"));
        Assert.Equal(1, Time.Scale);
    }

    [Fact]
    public void Escape_skips_the_banner_opens_the_results_once_and_then_leaves()
    {
        using var game = Start();
        Battle.SetGameOver(false);
        // The four seconds outlast the banner's normal time, so a timer that still ran after the
        // skip would open the results again. The stack must hold them once, and the defeat must be
        // counted once.
        game.WaitToSee("Defeat").Press(Key.Escape).Wait(4);
        Assert.Single(Screens.itemsStack, Screens.resultsPanel);
        Assert.Equal(1, game.Save.stagesLostInRow);
        AwaitMenu(game.Press(Key.Escape));
    }

    [Fact]
    public void Escape_at_the_moment_of_death_passes_up_the_revive()
    {
        using var game = Start();
        Battle.player.AddDamage(1e9f, EnemyAI.DamageType.TOP, false, true, []);
        // Escape comes two ticks after the death, before any revive has been answered, and counts
        // as declining it: the results follow with no revive popup left open.
        game.Tick(2).Press(Key.Escape).Wait(3.5f);
        Assert.True(Screens.resultsPanel.Active && !Screens.revivePopupObj.Active);
    }

    [Fact]
    public void A_revive_costs_more_gold_each_time_until_there_is_too_little()
    {
        using var game = Start(Profile.AfterTutorial with { Gold = 50 }, """ "ReviveHardVariant": "variant b" """);
        // The balances give the prices: 5, then 10, then 15 and 15 again, so the price stops
        // rising at the third revive.
        foreach (var left in (int[])[45, 35, 20, 5])
        {
            game.Die().Click(Screens.popupRevivePremium.reviveButton.Entity).Click("ContinuePanel/Continue");
            Assert.Equal((left, true, 1f), (game.Save.premium, Battle.IsPlaying(), Time.Scale));
        }

        game.Die().Click(Screens.popupRevivePremium.reviveButton.Entity);
        // The fifth revive costs 15 with 5 in hand, so 10 are reported as missing. The first
        // Escape only goes back to the revive offer; the second gives up.
        Assert.Equal((MenuItem.NoCashPopup, 10), (Screens.menuItemsStack.Peek(), Screens.noCashNeed));
        game.Press(Key.Escape);
        Assert.True(Screens.revivePopupObj.Active && !Screens.loseObj.Active);
        game.Press(Key.Escape).WaitToSee("Defeat").WaitUntil(() => Screens.resultsPanel.Active);
    }

    [Fact]
    public void A_special_offer_comes_between_the_banner_and_the_results_even_when_the_banner_is_skipped()
    {
        // Nine defeats are on record, so the one played here makes ten, which the last check uses
        // to show that it is counted once despite the skipped banner and the extra popup.
        using var game = Start(Profile.MidCampaign with { Edit = save => save.stagesLostInRow = 9 });
        var item = LootboxController.instance.ItemSOFromMod(LootboxItem.ModType.Shield).CreateItem(LootboxItem.Rarity.common, 0);
        LootboxPrefs.AddNewItem(item);
        LootboxPrefs.AddItemToSlot(0, item);
        Battle.SetGameOver(false);
        game.WaitToSee("Defeat").Press(Key.Escape).Wait(4);
        Assert.True(PopupSpecialOffer.instance.popup.Active && !Screens.resultsPanel.Active);
        game.Press(Key.Escape).Wait(4);
        Assert.Single(Screens.itemsStack, Screens.resultsPanel);
        Assert.Equal((1f, 10), (Time.Scale, game.Save.stagesLostInRow));
    }

    [Fact]
    public void A_stage_with_a_pad_offers_no_revive()
    {
        using var game = Start(map: Map.Replace(">......i", ">..C...i")).Die();
        Assert.True(Screens.loseObj.Active && !Screens.revivePopupObj.Active);
    }

    [Fact]
    public void The_third_restart_with_a_weak_tank_brings_advice_and_each_restart_costs_fuel()
    {
        using var game = Start();
        // An overall this high makes any tank too weak for the stage, which the advice depends on.
        DataStages.stage[Global.currentStage].overall = 100_000;
        var fuel = FuelController.instance.fuel;
        for (var attempt = 0; attempt < 2; attempt++)
            game.End(win: false).RestartBy("Results/Restart");

        game.End(win: false).Click("Results/Restart").WaitToSee("Popup");
        Assert.True(game.SeesText(Translations.Get("popup_low_overall_desc")));
        game.RestartBy("Popup/Left");
        // All three restarts take fuel, the one made through the advice included, and that last
        // one sets the counter back to 0.
        Assert.Equal((fuel - 3, 0), (FuelController.instance.fuel, Global.restartCounter));
    }

    [Fact]
    public void Ignoring_the_advice_without_fuel_uncovers_the_offer_of_more()
    {
        using var game = Start().End(win: false);
        DataStages.stage[Global.currentStage].overall = 100_000;
        (Global.restartCounter, game.Save.freeRefuel) = (2, false);
        // The counter at 2 makes the next restart the third, and the spent free refuel closes that
        // way out. The fuel is cleared both in the controller and in the save, so neither can
        // supply the missing unit.
        FuelController.instance.fuel = game.Save.fuel = 0;
        game.Click("Results/Restart").Click("Popup/Left");
        Assert.Equal((MenuItem.SubscriptionsOffer, false), (Screens.menuItemsStack.Peek(), Screens.popup.Active));
    }

    [Fact]
    public void Gold_bought_while_destroyed_pays_for_the_revive()
    {
        using var game = Start(Profile.AfterTutorial with { Gold = 0 });
        // The first visit to the store ends without buying, which must lead back to a revive that
        // can still be asked for.
        game.Die().Click("ReviveGold").Click("NoCashPopup/ToStore").Wait(1).Press(Key.Escape);
        game.Click("ReviveGold").Click("Pack/Buy").Click("StoreDialog/Confirm").Wait(1);
        // The balance is read after the purchase, so the test does not depend on the size of the
        // pack; only the 5 for the first revive is fixed.
        var bought = game.Save.premium;
        game.Click("ReviveGold").Click("ContinuePanel/Continue");
        Assert.Equal((bought - 5, true, 1f), (game.Save.premium, Battle.IsPlaying(), Time.Scale));
    }

    [Fact]
    public void A_revived_tank_comes_back_whole_while_the_battle_waits_for_continue()
    {
        using var game = Start(Profile.AfterTutorial with { Gold = 50 }).Die();
        Assert.NotNull(World.FindByName("TankBlast"));
        Assert.True(World.FindByName("Smouldering")!.Children[0].Active);

        game.Click("ReviveGold").Tick(2);
        // Time stands still until Continue is clicked, so blast and smoke cannot simply run out;
        // the revive itself has to clear them.
        Assert.Equal(0f, Time.Scale);
        Assert.Null(World.FindByName("TankBlast"));
        Assert.False(World.FindByName("Smouldering")!.Children[0].Active);
    }

    [Fact]
    public void Giving_up_just_after_asking_for_the_video_never_revives_a_defeated_tank()
    {
        using var game = Start().WaitForVideo(AdSlot.REVIVE).Die();
        game.Click("ReviveVideo").Press(Key.Escape).WatchAd();
        // Either outcome is allowed, but not a mixture: a defeat screen over a running battle
        // fails, and so does neither of the two.
        Assert.NotEqual(Screens.loseObj.Active, Battle.IsPlaying());
    }

    [Fact]
    public void Gold_paid_while_a_quit_video_is_still_settling_keeps_the_revive()
    {
        using var game = Start(Profile.AfterTutorial with { Gold = 50 }).WaitForVideo(AdSlot.REVIVE).Die();
        game.Click("ReviveVideo").WaitUntil(game.IsAdShowing, 6).Click("HouseCard/Quit");
        // The three seconds at the end leave time for the late result of the abandoned video,
        // which must not undo the revive that was paid for.
        game.Click("ReviveGold").Click("ContinuePanel/Continue").Wait(3);
        Assert.Equal((true, false, 1f), (Battle.IsPlaying(), Screens.loseObj.Active, Time.Scale));
    }

    [Fact]
    public void Enter_collects_a_level_up_without_also_continuing_beneath_it()
    {
        using var game = Start().End(win: true).WaitToSee("Collect").Wait(1);
        int level = game.Save.lastLevel;
        // One press may be taken by one screen only: the level goes up and the results are still
        // there. It needs the second Enter to leave.
        game.Press(Key.Enter).Wait(1);
        Assert.Equal((false, level + 1, true), (game.Sees("Collect"), game.Save.lastLevel, game.Sees("Results/Continue")));
        AwaitMenu(game.Press(Key.Enter));
    }

    [Fact]
    public void The_first_empty_tank_is_filled_for_free_and_the_second_is_not()
    {
        using var game = Start().End(win: false);
        FuelController.instance.fuel = game.Save.fuel = 0;
        game.Click("Results/Restart").Click("Popup/Middle");
        Assert.Equal((10, false), (FuelController.instance.fuel, game.Save.freeRefuel));

        FuelController.instance.fuel = game.Save.fuel = 0;
        game.Click("Results/Restart");
        Assert.Equal(MenuItem.SubscriptionsOffer, Screens.menuItemsStack.Peek());

        (game.Save.SubscriptionActive, Global.restartCounter) = (true, 0);
        game.Press(Key.Escape).Click("Results/Restart").Click("Popup/Right");
        Assert.Equal(MenuItem.Store, Screens.menuItemsStack.Peek());
        game.Press(Key.Escape);
        Assert.Equal(MenuItem.Results, Screens.menuItemsStack.Peek());
    }

    [Fact]
    public void A_recruit_can_try_again_three_times_and_escape_opens_and_closes_the_exit_popup()
    {
        // Battle is null until the scene has loaded; the comparison with true turns that into
        // false, so the wait goes on instead of failing.
        using var game = TestGame.Start(Profile.Newcomer).WaitUntil(() => Battle?.IsPlaying() == true);
        game.Press(Key.Escape);
        Assert.True(Screens.popup.Active && Time.Scale == 0);
        game.Press(Key.Escape);
        Assert.True(!Screens.popup.Active && Time.Scale == 1);

        for (var attempt = 0; attempt < 3; attempt++)
            game.Die().RestartBy("Popup/Middle");
    }

    [Fact]
    public void A_waiting_gift_is_paid_once_on_the_way_to_the_menu()
    {
        using var game = Start();
        game.Save.currentFreeGold = 7;
        var gold = game.Save.premium;
        AwaitMenu(game.Press(Key.Escape).Click("PausePanel/Exit").Click("Claim"));
        Assert.Equal((gold + 7, 0), (game.Save.premium, game.Save.currentFreeGold));
        // The stage is noted exactly once, along with the gift being set to 0.
        Assert.Equal([Battles.OwnStage], game.Save.freeGoldStage);
    }

    [Fact]
    public void In_the_lessons_a_popup_that_closes_itself_is_not_taken_for_a_wish_to_leave()
    {
        using var game = Start();
        // The lesson state is set after the start, so the battle begins as a normal one and only
        // the gift popup meets the tutorial.
        Global.tutorial = true;
        game.Save.tutorial = Global.tutorial1Finish;
        game.Save.currentFreeGold = 7;
        var gold = game.Save.premium;
        Screens.TryShowFreeGold();
        game.Tick().Click("Claim");
        Assert.Equal(gold + 7, game.Save.premium);
    }

    [Fact]
    public void A_level_up_pays_what_it_shows()
    {
        using var game = Start().End(win: false).Wait(3);
        var (level, popup) = (game.Save.lastLevel, Screens.lvlUpPopupController);
        var (silver, gold) = (game.Save.cash, game.Save.premium);
        // Puts the experience at the table's entry for the current level; RefreshLevel then
        // notices the rise and opens the popup.
        game.Save.playerExp = DataPlayerLevel.xp[level];
        Screens.playerLevel.RefreshLevel();
        Assert.Equal(3, popup.currentRewards.Distinct().Count());
        Assert.Equal(popup.rewardsNum, popup.levelUpReward.Count(line => line.Entity.Active));

        game.Click("Collect");
        Assert.Equal(level + 1, game.Save.lastLevel);
        // Reward 0 is silver and 1 is gold. The amounts come from the entry at level - 1, with the
        // level before the rise, so level 1 reads entry 0. A kind that was not offered must leave
        // its balance unchanged.
        Assert.Equal(silver + (popup.currentRewards.Contains(0) ? DataPlayerLevel.silver[level - 1] : 0), game.Save.cash);
        Assert.Equal(gold + (popup.currentRewards.Contains(1) ? DataPlayerLevel.gold[level - 1] : 0), game.Save.premium);
        Assert.False(popup.popup.Active);
    }

    [Theory]
    [InlineData(20, true)]
    [InlineData(1, false)]
    public void Gold_is_exchanged_for_missing_silver_in_whole_pieces(int gold, bool enough)
    {
        using var game = Start(Profile.AfterTutorial with { Silver = 0, Gold = gold });
        var rate = (int)DataGlobal.globalValues.premiumEquals;
        // One silver more than a single gold is worth needs two gold. At a rate of 100, for
        // example, 101 missing would cost 2 gold and bring 200 silver. With only one gold nothing
        // is exchanged, and the popup closes in both cases.
        Screens.ShowNoCashPopup(rate + 1, isPremium: false);
        Screens.PremiumExchange();
        Assert.Equal(enough ? (2 * rate, gold - 2) : (0, gold), (game.Save.cash, game.Save.premium));
        Assert.False(Screens.noCashPopup.Active);
    }
}
