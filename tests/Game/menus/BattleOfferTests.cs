/*
 * Drives a started game by clicks and waits through the places where gold, silver or a video is
 * spent, then checks what was charged, paid and shown. A screen is reached by play, as when the
 * tank dies, or by calling its popup with a chosen need. Prices, boost terms and the permission
 * for videos are set before the screen that reads them opens. Unless a profile says otherwise, a
 * game begins with 20 gold.
 */
using Sentrix.Platform;
using Sentrix.Tests.Advertising;
using Sentrix.Tests.Hud;
using static Sentrix.Tests.Hud.HudFixture;

namespace Sentrix.Tests.Menus;

/// <summary>The revive offer, the no-cash popup and the boost menu.</summary>
public sealed class BattleOfferTests
{
    [Fact]
    public void Reviving_for_gold_gets_dearer_until_the_gold_runs_out_and_giving_up_shows_the_defeat()
    {
        using var game = Start(Profile.AfterTutorial with { Gold = 50 });
        foreach (var price in (int[])[5, 10, 15, 15])
        {
            // Read anew in each round, so that every revival is checked against its own price and
            // not against a running total.
            var gold = game.Save.premium;
            game.Die().WaitToSee("ReviveVideo").Click("ReviveGold").Click("ContinuePanel/Continue");
            Assert.Equal(gold - price, game.Save.premium);
        }

        // The four revivals took 45 of the 50 gold. The price stays at 15, so the 5 left fall 10
        // short and the click opens the popup instead of reviving.
        game.Die().Click("ReviveGold").WaitToSee("NoCashPopup/Pack");
        Assert.True(game.SeesText("You need 10 more gold."));
        game.Click("NoCashPopup/Close").Click("GiveUp").WaitToSee("Defeat");
        Assert.Equal(5, game.Save.premium);
    }

    [Fact]
    public void A_video_revives_for_nothing()
    {
        using var game = Start();
        // The video has to be loaded before the tank dies, or the offer would open with a button
        // that can't be used.
        game.WaitForVideo(AdSlot.REVIVE).Die().Click("ReviveVideo").WatchAd().Click("ContinuePanel/Continue");
        Assert.True(Battle.IsPlaying());
        Assert.Equal(20, game.Save.premium);
    }

    [Theory]
    [InlineData("a", true, "video")]
    [InlineData("b", true, "gold")]
    [InlineData("c", false, "both")]
    [InlineData("d", false, "gold")]
    [InlineData("e", true, "video")]
    [InlineData("e", false, "gold")]
    public void The_offer_follows_its_variant(string variant, bool videoAllowed, string expected)
    {
        using var game = Start(remote: $"\"ReviveHardVariant\": \"variant {variant}\"");
        var popup = Screens.popupRevivePremium;
        // SetPopup is called by hand, so no tank has to die. The permission must be set first, for
        // variant e turns from video to gold by it, while variant c offers both even without it.
        Battle.canVideoRevive = videoAllowed;
        popup.SetPopup();
        // An active gold button beside the video means both, so isVideo is asked only when that
        // button is hidden.
        Assert.Equal(expected, popup.hardButton.Entity.Active ? "both" : popup.isVideo ? "video" : "gold");
        Assert.Equal(expected != "video", popup.hardText.Active);
    }

    [Fact]
    public void A_video_that_loads_while_the_offer_is_open_makes_its_button_usable()
    {
        // Loading must fail from before the start, or a video could be ready when the offer opens.
        // Variant c keeps the video button in the offer.
        using var game = Start(Profile.AfterTutorial.Before(() => HouseAds.Current.LoadsFail = true), remote: "\"ReviveHardVariant\": \"variant c\"");
        var video = Screens.popupRevivePremium.videoButton;
        game.Die().WaitToSee("ReviveVideo");
        Assert.False(video.Interactable);

        HouseAds.Current.LoadsFail = false;
        // The offer stays open all the while; the extra wait gives it time to notice the loaded
        // video by itself.
        game.WaitForVideo(AdSlot.REVIVE).Wait(1.1f);
        Assert.True(video.Interactable);
    }

    /// <summary>
    /// What the video pays follows AdRewardType and not the currency that is short: with no
    /// setting, a player who lacks gold is still offered silver.
    /// </summary>
    [Theory]
    [InlineData("", true, "silver")]
    [InlineData("", false, "silver")]
    [InlineData("\"AdRewardType\": 2", true, "gold")]
    [InlineData("\"AdRewardType\": 2", false, "gold")]
    [InlineData("\"AdRewardType\": 0", true, "none")]
    [InlineData("\"AdRewardType\": 0", false, "none")]
    public void The_no_cash_popup_offers_the_video_for_either_currency_with_what_it_really_pays(string remote, bool gold, string pays)
    {
        using var game = Start(remote: remote);
        Screens.ShowNoCashPopup(gold ? 1000 : 1_000_000, isPremium: gold);
        game.WaitToSee("NoCashPopup/Close");
        var popup = Screens.noCashPopupController;
        var shown = !game.Sees("NoCashPopup/Watch") ? "none" : popup.videoGoldIcon.ActiveInHierarchy ? "gold" : "silver";
        Assert.Equal(pays, shown);
        if (pays != "none")
        {
            var amount = pays == "gold" ? WatchAdUtility.HardReward() : WatchAdUtility.SoftReward();
            Assert.Equal((amount.ToString(), pays == "silver"), (popup.videoCash.Value, popup.videoSilverIcon.ActiveInHierarchy));
        }
    }

    [Fact]
    public void The_no_cash_popup_suggests_the_smallest_pack_that_covers_the_need()
    {
        using var game = Start();
        // The bounds count as covered: 260 gold takes the pack of 260, and 261 the next one.
        // Beyond the largest, gold falls back on the pack of 6000, while silver shows no pack at
        // all.
        var popup = Screens.noCashPopupController;
        (int Need, bool Gold, int? Pack)[] cases =
            [(1, true, 80), (260, true, 260), (261, true, 460), (99_999, true, 6000), (500, false, 14_500), (9_999_999, false, null)];
        foreach (var (need, gold, pack) in cases)
        {
            popup.ShowPopup(need, gold);
            Assert.Equal(pack, popup.pack.Active ? int.Parse(popup.purchaseValue.Value) : null);
            Assert.Equal(gold, popup.purchaseButton.Active);
            // One popup serves all the cases in turn, so a picture left on by the case before
            // would raise this count.
            Assert.Equal(pack == null ? 0 : 1, popup.cashPurchase.Concat(popup.premiumPurchase).Count(picture => picture.Enabled));
        }

        // Here 100 is the whole price: less the 20 gold in hand it leaves 80 to find, which the
        // smallest pack just covers.
        Screens.ShowNoCashPopup(100, isPremium: true);
        game.Click("Pack/Buy").Click("StoreDialog/Confirm").Tick(2);

        // A pack pays double the first time.
        Assert.Equal(20 + 2 * 80, game.Save.premium);
    }

    [Fact]
    public void A_boost_is_bought_once_doubled_by_the_video_and_rerolled_in_the_currency_that_it_shows()
    {
        using var game = Start(Profile.AfterTutorial with { Silver = 1000 });
        SetTerms(goldChance: 100);
        Screens.ShowSinkMenu();
        game.Tick(2);
        var rows = SinkMenu.instance.stageInfoBoosts;
        Assert.Equal(3, rows.DistinctBy(row => row.boostNum).Count());

        // The second click on Buy must cost nothing: 20 gold less a single price of 9 leaves 11.
        // The video then doubles the boost from 12 to 24.
        game.Click("Boost0/Buy").Click("Boost0/Buy").WaitForVideo(AdSlot.BOOST).Click("DoubleBoosts").WatchAd();
        Assert.Equal((1000, 11), (game.Save.cash, game.Save.premium));
        Assert.Equal(24, ((float[])[Boosts.dps, Boosts.rof, Boosts.health, Boosts.armor, Boosts.enemyWeaknessDps])[rows[0].boostNum]);

        SetTerms(goldChance: 0);
        // Closing and opening the menu rolls new offers under the new terms. The boost now costs
        // silver, 12 times 37.5 or 450, which leaves 550 of the 1000.
        Screens.sinkMenu.Active = false;
        Screens.sinkMenu.Active = true;
        game.Click("Boost0/Buy");
        Assert.Equal((550, 11), (game.Save.cash, game.Save.premium));
    }

    [Fact]
    public void Ammunition_is_sold_by_the_piece_to_those_who_can_pay()
    {
        using var game = Start();
        DataPowerUpPrices.powerUpPrice[Global.highestStage - 1].emp = 100;
        var stock = game.Save.emp;
        Screens.ShowSinkMenu();
        // Two pieces are chosen after Minus and Plus, so the first Buy takes 200 silver. The 100
        // left can't pay for two more, and the second Buy opens the popup with the stock
        // unchanged.
        game.Click("EMP/Minus").Click("EMP/Plus").Click("EMP/Buy").Click("EMP/Buy").WaitToSee("NoCashPopup");
        Assert.Equal((100, stock + 2), (game.Save.cash, game.Save.emp));
    }

    /// <summary>
    /// Gives every boost the same terms, so the sums hold whichever boosts the menu draws. Equal
    /// bounds pin the value at 12, and a gold chance of 0 or 100 settles the currency.
    /// </summary>
    static void SetTerms(float goldChance)
    {
        foreach (var terms in DataBoosts.boost) (terms.minVal, terms.maxVal, terms.price, terms.goldChance) = (12, 12, 37.5f, goldChance);
    }
}
