/*
 * Follows special offers from the win that brings them to their sale, expiry or restart, and
 * checks what a pass does to a battle's rewards. WithStreak prepares a save with a given number of
 * wins in a row, and Win adds one by a real battle, stopping at the victory sign before an offer
 * appears. The tests then buy bundles, move the clock or restart, and read the state from the save
 * and the top bar.
 */
using Sentrix.Platform;
using Sentrix.Tests.Advertising;
using static Sentrix.LootboxItem;
using static Sentrix.Tests.Store.StoreFixture;
using MenuItem = Sentrix.MenuController.MenuItem;

namespace Sentrix.Tests.Store;

public sealed class OfferTests
{
    /// <summary>
    /// The streak is written into the save before the start, and the armour fitted in slot 2 gives
    /// the offer an item to build on. A battle won afterwards counts on top: 2 + 1 brings an offer,
    /// 1 + 1 does not.
    /// </summary>
    static TestGame WithStreak(int wins, bool offline = false)
    {
        var game = TestGame.Start(Profile.MidCampaign with { Offline = offline, Edit = save => save.stagesWonInRow = wins });
        game.Give(ModType.Heavy_armor, slot: 2);
        return game;
    }

    static TestGame Win(TestGame game)
    {
        game.StartBattle(1);
        Gameplay.instance.KillAllEnemys();
        return game.WaitToSee("Victory");
    }

    [Fact]
    public void A_win_streak_brings_an_offer_before_the_results_and_the_top_bar_reopens_it()
    {
        using var game = Win(WithStreak(2)).WaitToSee("SpecialOffer");
        // The results have to wait behind the offer and come up only after it is closed.
        Assert.False(GameplayMenuController.instance.resultsPanel.Active);
        game.Click("SpecialOffer/Left/Buy").Confirm().Click("SpecialOffer/Close");
        game.WaitUntil(() => GameplayMenuController.instance.resultsPanel.Active);
        // Four items from the bundle join the armour already owned. Counting distinct ids shows
        // that they are separate items and not one listed repeatedly.
        Assert.Equal(5, game.Save.itemsList.Where(item => item.ItemType == LootboxItem.Type.passiveDefensive)
            .DistinctBy(item => item.id).Count());

        game.CloseAndReopen().Click(Menu.upperBelt.PSObutton!);
        Assert.True(game.Sees("Left/Sold") && !game.Sees("Middle/Sold"));
        game.Click("SpecialOffer/Middle/Buy").Confirm().Click("SpecialOffer/Right/Buy").Confirm().Click("SpecialOffer/Close");
        // The other two bundles raise the items from 5 to 9, and the blueprints come to 15 + 25.
        Assert.Equal((9, 15 + 25), (game.Save.itemsList.Count, LootboxPrefs.GetBlueprintAmount((int)LootboxItem.Type.passiveDefensive)));
        // With all three bundles sold nothing is left to reopen, so the button goes.
        Assert.False(Menu.upperBelt.PSObutton!.Active);
    }

    [Fact]
    public void A_bundle_announces_no_end_yet_its_overlay_closes()
    {
        using var game = Win(WithStreak(2)).WaitToSee("SpecialOffer");
        List<bool> ends = [];
        Purchaser.onPurchaseEnded += ends.Add;
        game.Click("SpecialOffer/Left/Buy").Confirm();
        // leftBuyButton is true while the left bundle is for sale, so false means that the
        // purchase went through although no end was announced.
        Assert.False(game.Save.leftBuyButton || LoadingPopup.Active);
        Assert.Empty(ends);
    }

    [Fact]
    public void Offline_a_bundle_asks_for_the_network_in_the_battles_own_popup()
    {
        using var game = Win(WithStreak(2, offline: true)).WaitToSee("SpecialOffer");
        game.Click("SpecialOffer/Left/Buy");
        Assert.True(GameplayMenuController.instance.popup.Active && game.SeesText(Translations.Get("info_reconnect")));
        Assert.True(game.Save.leftBuyButton);
    }

    [Fact]
    public void An_offer_counts_down_in_the_top_bar_and_ends_on_time()
    {
        using var game = Win(WithStreak(2)).WaitToSee("SpecialOffer");
        // Restarts with the clock moved to eight seconds before the offer's end, whatever its full
        // length is.
        game.CloseAndReopen(game.Save.specialOfferPopupTime - Clock.Now - TimeSpan.FromSeconds(8)).Wait(0.3f);
        Assert.True(Menu.upperBelt.PSObutton!.Active);
        Assert.StartsWith("0:00:0", SpecialOffersController.instance.specialOfferTimeDisplay);

        // Together with the 0.3 seconds above, this passes the end while the menu is open.
        game.Wait(8);
        Assert.False(game.Save.isActiveSpecialOffer || Menu.upperBelt.PSObutton.Active);
    }

    [Fact]
    public void A_shorter_streak_brings_none()
    {
        using var game = Win(WithStreak(1));
        Assert.False(game.Save.isActiveSpecialOffer);
    }

    [Fact]
    public void An_offer_that_was_saved_but_never_shown_is_whole_after_a_restart()
    {
        // Win returns at the victory sign, so the restart comes after the offer is saved but
        // before its window is shown.
        using var game = Win(WithStreak(2)).CloseAndReopen();
        Assert.True(game.Save is { isActiveSpecialOffer: true, specialOfferShown: false });
        game.StartBattle(1);
        Gameplay.instance.KillAllEnemys();
        game.WaitToSee("SpecialOffer").Wait(0.3f);
        Assert.True(game.SeesText("x25"));
        game.Click("SpecialOffer/Left/Buy").Confirm();
        Assert.Equal(5, game.Save.itemsList.Count);
    }

    [Fact]
    public void Rows_that_form_no_whole_triple_give_no_offer()
    {
        using var game = WithStreak(3);
        var rightBundles = DataSpecialOffers.specialOffers.Where(row => row.rewMods.mod_type == -1);
        // Puts the right-hand rows out of reach. Rows for the other places still match, but an
        // offer needs all three.
        foreach (var row in rightBundles) row.conSoftHardHighestTank.current_hard = 1e6f;
        PopupSpecialOffer.instance.CalculateOfferID();
        Assert.NotEmpty(PopupSpecialOffer.instance.rowsWithGoodOffers);
        Assert.False(game.Save.isActiveSpecialOffer);
    }

    [Fact]
    public void What_an_item_lacks_is_counted_in_common_items_and_in_blueprints()
    {
        using var game = WithStreak(0);
        var offer = PopupSpecialOffer.instance;
        // The one common armour at level 0 lacks four more of its kind and 2 + 4 blueprints.
        Assert.Equal((4, 2 + 4), (offer.CalculateMissingModsMaxUpgrade(2), offer.CalculateMissingBPForMaxUpgrade(2)));
        game.GiveMany(1, ModType.Heavy_armor).Give(ModType.Heavy_armor, Rarity.uncommon);
        // One more common counts 1 and the uncommon counts 5, as five merge into it: 4 - 1 - 5 =
        // -2. A surplus stays negative and is not cut to zero.
        Assert.Equal(-2, offer.CalculateMissingModsMaxUpgrade(2));
    }

    [Fact]
    public void A_pass_boosts_the_rewards_and_ends_the_interstitials()
    {
        var plain = AWin(subscribe: false);
        var subscribed = AWin(subscribe: true);
        Assert.InRange(subscribed.Silver / (float)plain.Silver, 1.45f, 1.55f);
        Assert.Equal((1, 0), (plain.Interstitials, subscribed.Interstitials));

        // Silver starts at zero, so the balance at the end is what the battle paid. Each run
        // disposes its game before the next one starts.
        static (int Silver, int Interstitials) AWin(bool subscribe)
        {
            // These rules put an interstitial between every battle and its results.
            var player = (Profile.AfterTutorial with { Silver = 0, Stage = 1 }).WithAdConfig(AdFixture.On("admob"));
            using var game = TestGame.Start(player).WaitForInterstitial();
            if (subscribe)
            {
                // The first try is cancelled, and the button must still work for the second.
                game.OpenStore().Click("StorePasses").Click("Pass2/Info").Click("Subscribe").Click("StoreDialog/Cancel");
                game.Click("Subscribe").Confirm();
                Assert.Equal((MenuItem.Store, "Active"), (Menu.CurrentMenuItem, game.TextOf("Pass2/Buy")));
            }

            // With a pass no ad comes, so waiting for the ad alone would never end.
            Win(game).WaitUntil(() => game.IsAdShowing() || GameplayMenuController.instance.resultsPanel.Active);
            var interstitials = HouseAds.Current.ShowCount;
            if (game.IsAdShowing()) game.WatchAd();

            game.WaitUntil(() => GameplayMenuController.instance.resultsPanel.Active).Tick();
            return (game.Save.cash, interstitials);
        }
    }
}
