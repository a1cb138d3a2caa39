/*
 * Checks what buying, restoring or previewing products does to the save, the wallet, the lifetime
 * totals and the tank. Buy takes the whole route through the store dialog and returns what
 * onPurchaseEnded reported, while direct calls to FinalizePurchase skip the dialog and exercise
 * the grant alone. Broke starts with no silver or gold, so a balance shows just what was granted.
 * Tests that reopen the game before asserting also require the result to have been saved.
 */
using Sentrix.Subscription;
using Vantor.GoogleDriveAccess;

namespace Sentrix.Tests.Economy;

public class ProductTests
{
    static Profile Broke => Profile.AfterTutorial with { Silver = 0, Gold = 0 };

    /// <summary>Answers the store's dialog, if there is one, and returns what the listeners were told.</summary>
    static List<bool> Buy(TestGame game, string productId, bool confirm = true)
    {
        List<bool> ends = [];
        Purchaser.onPurchaseEnded += ends.Add;
        Purchaser.instance.Buy(productId);
        // The result must not be reported from inside Buy itself; it is expected only after the
        // dialog has been answered and the game has ticked.
        Assert.Empty(ends);
        // An id unknown to the store opens no dialog, so there is nothing to click and confirm has
        // no effect.
        if (Services.Store.Find(productId) != null) game.Click(confirm ? "StoreDialog/Confirm" : "StoreDialog/Cancel");

        game.Tick(2);
        Assert.False(game.Sees("StoreDialog"));
        // The event is static, so the handler is removed to keep a later Buy from adding to this
        // list.
        Purchaser.onPurchaseEnded -= ends.Add;
        return ends;
    }

    [Fact]
    public void Every_product_grants_its_contents_and_they_survive_a_restart()
    {
        string[] ids;
        // A short-lived game loads the catalogue. The ids are copied into an array because the
        // loop runs after that game has been disposed.
        using (TestGame.Start(Profile.AfterTutorial)) ids = [.. Purchaser.Products.Select(iap => iap.sku)];

        foreach (var id in ids)
        {
            // 12 lies above the level up to which a refuelling video fills, so that video leaves
            // the fuel unchanged here.
            using var game = TestGame.Start(Broke with { Edit = save => save.fuel = 12 });
            var iap = Purchaser.instance.GetIapFromId(id);
            // Only products that are neither videos nor priced in gold go through the store; the
            // rest are granted directly.
            var forMoney = !iap.video && iap.costHard == 0;
            if (forMoney) Assert.Equal([true], Buy(game, id));
            else Purchaser.instance.FinalizePurchase(iap, restored: false);

            var save = game.CloseAndReopen().Save;
            var vip = VipController.instance;
            // The id stands on both sides so that a failure names the product. Gold is doubled
            // because this is the first purchase in a fresh save.
            Assert.Equal((id, iap.soft, 2 * iap.hard), (id, ShopController.instance.cash, ShopController.instance.premium));
            // A product without a tank has a negative tankId, which Max turns into tank 0, the one
            // already owned.
            Assert.Equal((id, Math.Max(0, iap.tankId), true), (id, save.currentTank, save.tankUnlocked[save.currentTank]));
            // The sign of boostTime carries the kind: zero gives no VIP, a positive time gives VIP
            // for a while, a negative one gives it for good.
            Assert.Equal((id, iap.boostTime != 0, iap.boostTime < 0), (id, vip.vip, vip.vipPerma));
            Assert.Equal((id, iap.noAds, iap.addCrew ? 2 : 1, 1L), (id, save.noAds, save.crewNum, save.progress));
            Assert.Equal((id, iap.fuel == "unlimited", iap.fuel == "50% speed refill"), (id, save.unlimitedFuel, save.fuelBoost));
            // The fuel text is either a wording, which does not parse and adds nothing, or a
            // number of units: "10" would give 12 + 10 = 22.
            Assert.Equal((id, 12 + (int.TryParse(iap.fuel, out var units) ? units : 0)), (id, save.fuel));
            Assert.Equal((id, iap.consumable ? 0 : 1), (id, Prefs.GetInt(id, 0)));
        }
    }

    [Fact]
    public void A_restored_product_that_can_be_had_once_is_owned_again()
    {
        using var game = TestGame.Start(Broke);
        // One product of each sort: restoring marks the non-consumable as owned under its sku,
        // while the consumable leaves no mark.
        var once = DataIap.bundleIap.First(iap => !iap.consumable);
        var again = DataIap.hardIap[0];
        Purchaser.instance.FinalizePurchase(once, restored: true);
        Purchaser.instance.FinalizePurchase(again, restored: true);

        Assert.Equal((1, 0), (Prefs.GetInt(once.sku, 0), Prefs.GetInt(again.sku, 0)));
    }

    [Fact]
    public void Only_the_first_purchase_of_a_gold_pack_is_doubled()
    {
        using var game = TestGame.Start(Broke);
        foreach (var pack in DataIap.hardIap) Buy(game, pack.sku);
        game.CloseAndReopen();
        foreach (var pack in DataIap.hardIap) Buy(game, pack.sku);
        Purchaser.instance.FinalizePurchase(DataIap.hardIap[0], restored: true);

        // The first round pays double and the second, after a restart, pays once: 2 + 1 = 3 times
        // the sum. The restored pack at the end must add nothing.
        Assert.Equal(3 * DataIap.hardIap.Sum(pack => pack.hard), game.Save.premium);
    }

    [Theory]
    [InlineData(DataIap.SkuPrefix + "vip_0", false)]
    [InlineData("not_in_the_catalogue", true)]
    public void A_cancelled_or_unknown_purchase_changes_nothing(string id, bool confirm)
    {
        using var game = TestGame.Start(Broke);
        Assert.Equal([false], Buy(game, id, confirm));
        Assert.Equal((false, false, 0L, 0), (game.Save.vipPerma, game.Save.noAds, game.Save.progress, Prefs.GetInt(id, 0)));
    }

    [Fact]
    public void The_lifetime_counters_tell_bought_gold_from_what_was_earned_or_spent()
    {
        using var game = TestGame.Start(Broke);
        var wallet = ShopController.instance;
        // More than 20 gold is needed because the first purchase doubles it and 40 are spent
        // below: 21 already gives 42.
        var bundle = DataIap.bundleIap.First(iap => iap is { soft: > 0, hard: > 20 });
        Buy(game, bundle.sku);
        Assert.True(wallet.DebitPremiumBalance(40));
        Purchaser.instance.FinalizePurchase(DataIap.softIap[1], restored: false);
        wallet.CreditPremiumBalance(7, fromIap: false);
        // Asks for one more than the wallet holds. The refused debit must not enter SpentSoft,
        // which is later compared with the silver really spent.
        Assert.False(wallet.DebitBalance(wallet.cash + 1));
        Assert.True(wallet.DebitBalance(wallet.cash));

        // Bought gold and earned gold are kept apart, whereas silver from both the bundle and the
        // pack goes into the single total outside purchases.
        Assert.Equal((2 * bundle.hard, 7, bundle.soft + DataIap.softIap[1].soft), (AnalyticsData.TotalHardGainedByIap,
            AnalyticsData.TotalHardGainedOutsideIap, AnalyticsData.TotalSoftGainedOutsideIap));
        Assert.Equal((bundle.soft + DataIap.softIap[1].soft, 40), (AnalyticsData.SpentSoft, AnalyticsData.SpentHard));
        Assert.Equal((0, 0), (game.Save.cash, wallet.cash));
    }

    /// <summary>
    /// The top is 10: 9 gains one unit, 10 gains none, and 12 is neither raised nor cut back.
    /// </summary>
    [Theory]
    [InlineData(9, 10, 1)]
    [InlineData(10, 10, 0)]
    [InlineData(12, 12, 0)]
    public void A_refuelling_video_adds_a_unit_only_below_the_top_and_always_counts_the_view(int fuel, int after, int gained)
    {
        using var game = TestGame.Start(Broke with { Edit = save => save.fuel = fuel });
        var views = AdsLimitController.instance.fuel;
        // The timer is settled before the limit is read, so the drop of one below comes from the
        // view alone.
        views.CheckAdTimer();
        var viewsLeft = views.adLimit;
        Purchaser.instance.FinalizePurchase(DataIap.fuelIap.Single(iap => iap is { video: true, fuel: DataIap.Iap.Refuel }), false);

        Assert.Equal((after, gained, viewsLeft - 1), (game.Save.fuel, AnalyticsData.TotalFuelGainedByAds, views.adLimit));
    }

    [Fact]
    public void The_dialog_works_in_a_frozen_game_and_Escape_cancels_it()
    {
        using var game = TestGame.Start(Broke);
        var pack = DataIap.softIap[^1];
        // With the time scale at zero the dialog has to open and respond without help from scaled
        // game time.
        Time.Scale = 0;
        Purchaser.instance.Buy(pack.sku);
        Assert.True(game.Wait(0.3f).SeesText("No money is taken"));
        game.Press(Key.Escape).Tick(2);
        Assert.Equal((false, 0), (game.Sees("StoreDialog"), game.Save.cash));

        // Bought with time still frozen, which also shows that the cancelled attempt does not
        // block a new one.
        Buy(game, pack.sku);
        Assert.Equal(pack.soft, game.Save.cash);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tank_won_from_a_product_brings_its_stocks_in_the_menu_and_in_a_battle(bool inBattle)
    {
        // Each stock starts at 1, so a grant that overwrote the stocks instead of adding to them
        // would be noticed.
        using var game = TestGame.Start(Broke with { Edit = save => (save.homingAmmo, save.emp, save.shield) = (1, 1, 1) });
        if (inBattle)
        {
            (Global.currentStage, SceneLoader.sceneName) = (0, "Stage_1");
            Scenes.Load("GameLoader");
            game.WaitUntil(() => Gameplay.instance.IsAlive());
        }

        var bundle = DataIap.bundleIap.First(iap => iap.tankId > 0);
        var tank = DataTank.playerTank[bundle.tankId];
        Purchaser.instance.FinalizePurchase(bundle, restored: false);

        var save = game.Tick(2).Save;
        Assert.Equal(bundle.tankId, save.currentTank);
        Assert.Equal(tank.overall, save.overall[bundle.tankId]);
        // A negative quantity in the tank table counts as none, hence Max with 0 before the
        // starting unit is added.
        Assert.Equal((1 + Math.Max(tank.homingQuantity, 0), 1 + Math.Max(tank.emp, 0), 1 + Math.Max(tank.shield, 0)), (save.homingAmmo, save.emp, save.shield));
        // Guards the comparison above: a tank that brought neither homing ammunition nor EMP would
        // leave those stocks untested.
        Assert.True(tank.homingQuantity > 0 || tank.emp > 0);
    }

    [Fact]
    public void A_battle_starts_with_the_current_tanks_upgrades_after_another_was_previewed()
    {
        using var game = TestGame.Start(Broke with { Edit = save => save.hpUpgrade[0] = 1 });
        // Loading tank 4 replaces the shared upgrade figures, as a preview does. The battle must
        // load those of tank 0 again, whose single bought level makes hp equal to the first entry
        // of its table.
        UpgradesController.LoadUpgrades(4);
        (Global.currentStage, SceneLoader.sceneName) = (0, "Stage_1");
        Scenes.Load("GameLoader");
        game.WaitUntil(() => Gameplay.instance.IsAlive());
        Assert.Equal(DataUpgrades.tank[0].hp[0].statParameter, UpgradesController.hp);
    }

    [Fact]
    public void A_subscription_adds_to_the_benefits_of_an_earlier_one()
    {
        using var game = TestGame.Start(Broke with { Edit = save => save.fuel = 3 });
        var trial = DataSubscription.Subscriptions.Values.First(pass => pass.freeTrialDays > 0);
        var best = DataSubscription.Subscriptions.Values.First(pass => pass.unlimitedFuel && pass.tankId > 0);
        // The title is taken before the purchase because buying the trial changes it.
        var trialTitle = trial.GetPopupTitleText();
        Assert.Equal([true], Buy(game, trial.skuId));
        Assert.NotEqual(trialTitle, trial.GetPopupTitleText());
        Buy(game, best.skuId);

        var save = game.CloseAndReopen().Save;
        // The fuel boost still comes from the trial and the silver boost from the later pass, so
        // the second purchase did not wipe the first. Percentages are stored as fractions: 25
        // becomes 0.25.
        Assert.Equal((trial.bonusFuelRecharge / 100f, best.missionSoft / 100f), (save.SubscriptionFuelBoost, save.SubscriptionSoftBoost));
        Assert.Equal((best.tankId, 10), (save.currentTank, save.fuel));
        Assert.True(save is { SubscriptionActive: true, SubUnlimitedFuel: true, SubscriptionNoAds: true, vipPerma: false });
    }

    [Fact]
    public void A_subscription_without_a_whole_id_is_left_out_and_an_unreadable_number_counts_as_zero()
    {
        using var game = TestGame.Start(Broke);
        // The first replacement turns one row's flag from 1 to 2 and its experience figure into a
        // word; the second spoils the id of row 2.
        var sheet = Resources.Text("TSV/subscription")!.Replace("\t1\t25\t25\tn/a", "\t2\tlots\t25\tn/a").Replace("\n2\t", "\ntwo\t");
        TSVManager.Instance.SaveTSV("subscription", sheet);
        game.CloseAndReopen();

        Assert.Equal([1, 3], DataSubscription.Subscriptions.Keys);
        // The altered flag of 2 still reads as true, the word reads as 0, and the neighbouring 25
        // is unaffected.
        var week = DataSubscription.Subscriptions[1];
        Assert.Equal((true, 0, 25, 1.99f), (week.noAds, week.missionXp, week.missionSoft, week.priceDollars));
    }

    [Fact]
    public void A_granted_tank_drives_with_its_own_upgrades()
    {
        using var game = TestGame.Start(Broke with { Edit = save => save.hpUpgrade[0] = 2 });
        // Two bought levels add up: hp is the sum of the first two entries for tank 0. The granted
        // tank 3 has none, so hp must fall to 0 and not keep the old tank's figure.
        Assert.Equal(DataUpgrades.tank[0].hp.Take(2).Sum(level => level.statParameter), UpgradesController.hp);
        Buy(game, DataIap.timeOfferNoVIP.sku);
        Assert.Equal((0f, DataTank.playerTank[3].overall), (UpgradesController.hp, game.Save.overall[3]));
    }

    /// <summary>
    /// The number ends the id, and "rare_plus" has an extra underscore, so counting underscores
    /// from the front would not find it.
    /// </summary>
    [Theory]
    [InlineData("common_bundle_3", OfferPlace.Left)]
    [InlineData("uncommon_bundle_8", OfferPlace.Middle)]
    [InlineData("rare_plus_bundle_12", OfferPlace.Right)]
    public void A_bundles_number_names_its_place(string id, OfferPlace place) =>
        Assert.Equal((true, place), (Purchaser.IsOfferBundle(id), Purchaser.PlaceOfBundle(id)));

    [Fact]
    public void Prices_need_a_connection()
    {
        using var game = TestGame.Start(Broke with { Offline = true });
        // Without a connection the price falls back to the text BUY and the number 1.
        Assert.Equal(("BUY", 1m), (Purchaser.instance.GetPrice("rare_bundle_1"), Purchaser.instance.GetPriceDecimal("rare_bundle_1")));
        // The profile is swapped on the running game and takes effect when the game is reopened,
        // now with a connection.
        game.Profile = Broke;
        game.CloseAndReopen();
        Assert.StartsWith("$", Purchaser.instance.GetPrice("rare_bundle_1"));
    }
}
