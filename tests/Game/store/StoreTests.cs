/*
 * Buys from each part of the store and checks the save, the top bar and the look of the buttons.
 * The tests open the store from the menu or in a battle, pick a page and press a tile; money
 * purchases then need a confirmation, while gold is taken at once. Balances in the top bar count
 * up over time, so Settled waits before reading them. Tests with waiting times move the game's
 * clock instead of sleeping.
 */
using static Sentrix.Tests.Store.StoreFixture;
using MenuItem = Sentrix.MenuController.MenuItem;

namespace Sentrix.Tests.Store;

public sealed class StoreTests
{
    /// <summary>
    /// These are the texts as displayed, so large amounts may be shortened and have to be compared
    /// with text formatted the same way.
    /// </summary>
    static (string Silver, string Gold) TopBar => (Menu.upperBelt.cash.Value, Menu.upperBelt.premium.Value);

    /// <summary>The top bar once a gain has counted up to its new balance.</summary>
    static (string Silver, string Gold) Settled(TestGame game)
    {
        game.Wait(1);
        return TopBar;
    }

    [Fact]
    public void Products_are_bought_for_money_for_gold_and_by_video_and_the_top_bar_follows()
    {
        using var game = TestGame.Start(Profile.AfterTutorial with { Silver = 0, Gold = 0 }).OpenStore();
        Assert.True(game.SeesText("+80</color> Gold"));
        game.Click("Gold/Tile0/Buy").Confirm();
        // The pack's own 80 gold and the first-purchase bonus of 80 make 160. The bonus is then
        // used up, and its line has to disappear.
        Assert.Equal(("0", "160"), Settled(game));
        Assert.False(game.SeesText("+80</color> Gold"));

        // The video has to be ready before the tile is pressed, or there would be nothing to
        // watch.
        game.Click("StoreSilver").WaitForVideo(AdSlot.FUEL_MENU);
        // The promised amount is read off the tile before the video, to be compared with what is
        // really paid.
        var promised = game.Widget("Silver/Tile0").Get<ShopItem>().silverValue.Value;
        game.Click("Silver/Tile0/Buy").WatchAd();
        Assert.Equal((promised, "160"), Settled(game));

        // A silver video closes the screen that it was asked from.
        game.Wait(0.5f).OpenStore().Click("StoreSilver").Click("Silver/Tile1/Buy");
        // Tile1 gives 2000 silver for 160 - 120 = 40 gold, without a dialog.
        Assert.Equal(int.Parse(promised) + 2000, game.Save.cash);
        Assert.Equal((NumbersRound.GetValue(game.Save.cash), "120"), Settled(game));

        // Short of gold inside the store, the popup offers no way to the store.
        game.Click("Silver/Tile2/Buy");
        Assert.Equal((MenuItem.NoCashPopup, 120, false), (Menu.CurrentMenuItem, game.Save.premium, game.Sees("NoCashPopup/ToStore")));
    }

    [Fact]
    public void A_one_time_product_is_sold_once()
    {
        using var game = TestGame.Start(Profile.AfterTutorial).OpenStore();
        // The second press on the sold product must do nothing, so no dialog may be open
        // afterwards.
        game.Click("StoreVip").Click("Vip/Tile0/Buy").Confirm().Click("Vip/Tile0/Buy");
        Assert.True(game.Save.vipPerma);
        Assert.Equal("Owned", game.TextOf("Vip/Tile0/Buy"));
        Assert.False(game.Sees("StoreDialog"));
    }

    [Fact]
    public void Offline_in_battle_a_money_purchase_opens_the_battles_own_popup()
    {
        using var game = TestGame.Start(Profile.AfterTutorial with { Offline = true }).StartBattle(1);
        // The store is opened over a battle, where the message must come from the battle's menu
        // and not from the main one.
        GameplayMenuController.instance.ShowStore();
        game.Click("Gold/Tile0/Buy");
        Assert.True(GameplayMenuController.instance.popup.Active && game.SeesText(Translations.Get("info_reconnect")));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(100000, true)]
    public void A_silver_pack_priced_in_gold_looks_payable_only_while_the_gold_covers_it(int gold, bool payable)
    {
        using var game = TestGame.Start(Profile.AfterTutorial with { Gold = gold }).OpenStore().Click("StoreSilver").Tick();
        // Video tiles and tiles without a gold price are left out, as their look does not depend
        // on the gold.
        var tiles = Enumerable.Range(0, 6).Select(tile => $"Silver/Tile{tile}").Where(tile => game.Widget(tile).Get<ShopItem>() is { video: false, costHard: > 0 }).ToList();
        // Assert.All passes on an empty list, so this makes sure that there is something to check.
        Assert.NotEmpty(tiles);
        Assert.All(tiles, tile => Assert.Equal(payable ? Skins.Gain : Skins.Plain, game.Widget($"{tile}/Buy").Get<Image>().Sprite));
    }

    [Fact]
    public void A_drag_or_the_wheel_turns_one_page_and_the_tabs_follow()
    {
        using var game = TestGame.Start(Profile.AfterTutorial).OpenStore();
        game.Drag(new Vector2(700, 380), new Vector2(500, 380)).Wait(0.5f);
        // The first and the last tile can both be clicked only when the page has come to rest in
        // full view.
        Assert.True(Menu.storePanel.silverPanel.Active && game.CanClick("Silver/Tile5/Buy") && game.CanClick("Silver/Tile0/Buy"));

        // Without the fuel mechanic the bundles are the last page.
        game.Wheel(-1).Wait(0.5f).Wheel(-1).Wait(0.5f);
        Assert.True(Menu.storePanel.bundlePanel.Active && game.CanClick("Bundles/Tile4/Buy"));
    }

    [Fact]
    public void The_free_chest_is_revealed_and_its_timer_runs_on_across_a_restart()
    {
        using var game = TestGame.Start(Profile.AfterTutorial).OpenStore().Click("StoreChests").Click("Steel/Open");
        // The prize stays hidden at first, as the chest has to open before it is revealed.
        Assert.False(game.Sees("Prize"));
        game.WaitToSee("Prize", 2).Wait(1);
        Assert.True(game.SeesText(LootboxController.instance.GetItemName(Assert.Single(game.Save.itemsList).ItemModType)));

        game.Click("Collect").CloseAndReopen(TimeSpan.FromHours(2)).OpenStore().Click("StoreChests");
        // Two hours have passed and just under four remain, so the whole wait is six hours and
        // went on while the game was closed. Until it ends, the chest can only be bought.
        Assert.True(game.SeesText("03:59:") && game.Sees("Steel/Buy") && !game.Sees("Steel/Open"));
        game.Clock.Advance(TimeSpan.FromHours(4));
        game.Click("Steel/Open");
        Assert.Equal(2, game.Save.itemsList.Count);
    }

    [Fact]
    public void A_wait_that_tuning_has_shortened_still_starts_again()
    {
        var files = new Dictionary<string, string> { ["remote.json"] = """{ "FreeChestTime": "1;24" }""" };
        using var game = TestGame.Start(Profile.AfterTutorial with { Files = files }).OpenStore().Click("StoreChests");
        // One hour must be enough under the tuned time for the chest to open again.
        game.Click("Steel/Open").Click("Collect").Clock.Advance(TimeSpan.FromHours(1));
        game.Click("Steel/Open").Click("Collect");
        // The second opening has to start a new wait, or the chest would stay free from then on.
        Assert.False(game.Sees("Steel/Open"));
    }

    [Fact]
    public void A_chest_opens_by_video_key_and_gold_and_without_gold_leads_to_the_packs()
    {
        // The gold covers one chest and no more: the purchase leaves 130 - 120 = 10.
        using var game = TestGame.Start(Profile.AfterTutorial with { Gold = 130 });
        LootboxPrefs.AddKeyAmount((int)LootboxKey.KeyType.major, 1);
        game.WaitForVideo(AdSlot.FREE_CHEST).OpenStore().Click("StoreChests").Click("Golden/Video").WatchAd().Click("Collect");
        game.Click("Golden/UseKey").Click("Collect");
        Assert.Equal(Skins.Gain, game.Widget("Golden/Buy").Get<Image>().Sprite);
        game.Click("Golden/Buy").Click("Collect");
        // The video, the key and the gold opened one chest each, nine items in all, and the only
        // key is spent.
        Assert.Equal((9, 0, "10"), (game.Save.itemsList.Count, game.Save.lootboxKeyAmount[1], TopBar.Gold));

        // The price that the gold left no longer looks payable.
        Assert.Equal(Skins.Plain, game.Widget("Golden/Buy").Get<Image>().Sprite);
        game.Click("Golden/Buy");
        // A price that cannot be paid turns the store to its gold page, and no item is given.
        Assert.True(Menu.storePanel.goldPanel.Active && game.CanClick("Gold/Tile0/Buy"));
        Assert.Equal(9, game.Save.itemsList.Count);
    }

    [Fact]
    public void A_large_gold_packs_first_purchase_bonus_is_written_as_the_plain_amount()
    {
        using var game = TestGame.Start(Profile.AfterTutorial).OpenStore();
        // Inactive tiles are searched too, so the pack is found even if its page or tile is not
        // showing.
        var tile = World.FindAll<ShopItem>(includeInactive: true).First(item => item.type == ShopItem.GoldPack && item.hard >= 1000);
        Assert.Equal($"1st time <color=#FF8200>+{tile.hard}</color> Gold", tile.additionalGoldText.Value);
    }

    [Fact]
    public void A_full_inventory_keeps_the_chest_shut_and_free()
    {
        using var game = TestGame.Start(Profile.AfterTutorial).GiveMany(Global.itemsLimit, LootboxItem.ModType.Camo);
        game.OpenStore().Click("StoreChests").Click("Steel/Open");
        Assert.Equal((MenuItem.Popup, Global.itemsLimit), (Menu.CurrentMenuItem, game.Save.itemsList.Count));
        // No opening time was stored, so the refused press has not started the wait and the free
        // chest is still there.
        Assert.Empty(LootboxPrefs.GetLootboxLastOpenTime(0));
    }

    [Fact]
    public void The_tutorials_store_opens_on_the_chest_which_holds_five_shields()
    {
        using var game = TestGame.Start(Profile.AfterTutorial with { Tutorial = Global.tutorialShop }).Wait(1);
        // In this tutorial step the store opens on the chests by itself, so Steel can be pressed
        // without choosing a tab.
        Menu.ShowStore();
        game.Click("Steel/Open").Click("Collect");
        Assert.Equal(Global.toFusing, game.Save.tutorial);
        // Distinct ids show that these are five separate shields, as the fusing lesson needs five
        // to merge.
        Assert.Equal(5, game.Save.itemsList.Where(item => item.ItemModType == LootboxItem.ModType.Shield)
            .DistinctBy(item => item.id).Count());
    }
}
