/*
 * Walks items through the menu's screens: upgrading, equipping, recycling, sorting, merging and
 * the lesson on fusing. Most tests put items into a running game with Give, click their way
 * through with the helpers of StoreFixture, then compare the save with what the screens show. Two
 * of them go on into a battle to see that a fitted item really changes the tank. The stat line
 * theory needs no game and calls Refresh on a line built by hand.
 */
using System.Globalization;
using static Sentrix.LootboxItem;
using static Sentrix.Tests.Store.StoreFixture;
using MenuItem = Sentrix.MenuController.MenuItem;

namespace Sentrix.Tests.Store;

public sealed class ItemScreenTests
{
    [Fact]
    public void An_item_is_upgraded_equipped_felt_in_battle_and_recycled()
    {
        using var game = TestGame.Start(Profile.AfterTutorial with { Silver = 350 });
        var armour = game.Give(ModType.Hardened_armor);
        LootboxPrefs.AddBlueprintAmount((int)armour.ItemType, 7);
        game.OpenUpgrades().Click("Slot2").ClickInventoryItem(armour).Click("ItemInfo/Upgrade").Click("ItemInfo/Upgrade");
        // Two upgrades took 350 - 50 = 300 silver and 7 - 1 = 6 blueprints.
        Assert.Equal((2, 50, 1), (armour.Level, game.Save.cash, LootboxPrefs.GetBlueprintAmount((int)armour.ItemType)));
        Assert.True(game.Sees("UpgradeLocked"));

        // The locked button says what it still waits for, in the amounts that are missing.
        var info = Menu.popupItemInfo;
        // What is missing is the next price less the 50 silver and 1 blueprint still held. At zero
        // or below, that part of the message must not appear.
        var (silverShort, blueprintsShort) = (info.softPrice - 50, info.blueprintsPrice - 1);
        game.QuickClickAt(Ui.VisibleRect(game.Widget("UpgradeLocked")).Center).Wait(0.4f);
        // Levels count from zero, so the top one is MaxLevel - 1, and there the button names the
        // limit in place of a price.
        if (armour.Level == armour.MaxLevel - 1)
        {
            Assert.True(game.SeesText("top level"));
        }
        else
        {
            Assert.Equal(silverShort > 0, game.SeesText($"Needs {silverShort} more silver"));
            Assert.Equal(blueprintsShort > 0, game.SeesText($"Needs {blueprintsShort} more blueprints"));
        }

        game.Click("Equip").StartBattle(1);
        // The armour's first value works as a factor on the player's life, compared with a
        // tolerance because both are floats.
        Assert.InRange(Gameplay.instance.player.maxLifes / 300, armour.Mod[0] - 0.01f, armour.Mod[0] + 0.01f);

        game.CloseAndReopen().OpenUpgrades().Click("Slot2").Click("Recycle").Click("ItemRestore/Confirm");
        // Recycling returns 240 of the 300 silver and 5 of the 6 blueprints spent, on top of the
        // 50 and 1 that were left.
        Assert.Equal((50 + 240, 1 + 5), (game.Save.cash, LootboxPrefs.GetBlueprintAmount((int)armour.ItemType)));
        // The item was fitted, so its slot and its used entry have to go with it, or the slot
        // would point at an item that no longer exists.
        Assert.Equal((0, 0, 0), (game.Save.itemsList.Count, game.Save.itemSlotList.Count, game.Save.usedItemsListLI.Count));
        Assert.Equal(MenuItem.Upgrades, Menu.CurrentMenuItem);
    }

    [Fact]
    public void An_items_stats_read_as_a_player_reads_them_with_what_the_next_level_adds()
    {
        using var game = TestGame.Start(Profile.AfterTutorial);
        var armour = game.Give(ModType.Heavy_armor, Rarity.rare);
        game.OpenUpgrades().Click("Slot2").ClickInventoryItem(armour);
        // A new item is at level 0, so level[1] holds the values of its next level.
        var next = LootboxController.instance.ItemSOFromMod(ModType.Heavy_armor).rarityLevelMod[(int)Rarity.rare].level[1].mod;
        static string Percent(double value) => Math.Round(value, 1).ToString("0.#", CultureInfo.InvariantCulture);
        // Rounding the difference to three places before the step to percent drops float noise:
        // 0.155 to 0.156 gives 0.001, hence 0.1.
        static double Step(float next, float now) => Math.Round((double)next - now, 3, MidpointRounding.ToEven) * 100;

        // The health grows and the speed lost shrinks: a gain and a drop, each signed as the sheet's values move.
        var lines = Menu.popupItemInfo.descriptionList.Select(line => (line.modificationText.Value, line.modValueText.Value));
        Assert.Equal(
        [
            ("Health", $"+{Percent((armour.Mod[0] - 1) * 100)}%(<color=green>+{Percent(Step(next[0], armour.Mod[0]))}%</color>)"),
            ("Speed lost", $"{Percent(armour.Mod[1] * 100)}%(<color=green>{Percent(Step(next[1], armour.Mod[1]))}%</color>)"),
        ],
        lines);
        // Makes sure that the second value really falls. Its step then brings its own minus sign,
        // while the plus of the first line is written out.
        Assert.True(next[1] < armour.Mod[1]);
    }

    /// <summary>
    /// Bonus shows the distance from 1, so 1.26 reads +26% and a next value of 1.3 adds +4%. Share
    /// is the value times 100. A next value that is zero or equal to the present one leaves the
    /// bracket out, and a drop is green like a gain.
    /// </summary>
    [Theory]
    [InlineData(StatKind.Plain, 3f, 4f, "3(<color=green>+1</color>)")]
    [InlineData(StatKind.Plain, 2.5f, 2.25f, "2.5(<color=green>-0.25</color>)")]
    [InlineData(StatKind.Plain, 3f, 3f, "3")]
    [InlineData(StatKind.Plain, 3f, 0f, "3")]
    [InlineData(StatKind.Seconds, 12f, 11.5f, "12s(<color=green>-0.5s</color>)")]
    [InlineData(StatKind.Seconds, 0.125f, 0.13f, "0.125s(<color=green>+0.005s</color>)")]
    [InlineData(StatKind.Bonus, 1.26f, 1.3f, "+26%(<color=green>+4%</color>)")]
    [InlineData(StatKind.Bonus, 0.9f, 0f, "-10%")]
    [InlineData(StatKind.Bonus, 1f, 0f, "0%")]
    [InlineData(StatKind.Share, 0.155f, 0.156f, "15.5%(<color=green>+0.1%</color>)")]
    [InlineData(StatKind.Share, 0.11f, 0.1f, "11%(<color=green>-1%</color>)")]
    [InlineData(StatKind.Times, 2f, 2.5f, "×2(<color=green>+0.5</color>)")]
    public void A_stat_line_reads_in_its_own_units_and_signs_the_change_as_the_value_moves(
        StatKind kind, float now, float next, string text)
    {
        var line = new LootboxItemDescription { modificationText = new Text(), modValueText = new Text() };
        line.Refresh(now, next, "Stat", kind);
        Assert.Equal(text, line.modValueText.Value);
    }

    [Fact]
    public void The_tank_card_counts_a_fitted_item_as_the_battle_does()
    {
        using var game = TestGame.Start(Profile.AfterTutorial).WaitToSee("Home/TankCard");
        // Keeps only the digits of the card's second text, so the unit beside the number does not
        // matter. It reads the card afresh on each call.
        int Rate() => int.Parse(string.Concat(game.Widget("TankCard/MenuStatRate").FindAllInChildren<Text>()[1].Value.Where(char.IsAsciiDigit)));
        var plain = Rate();

        game.Give(ModType.Oiled_cannon, Rarity.epic, level: 4, slot: 2);
        game.Wait(0.5f);
        var oiled = Rate();
        Assert.True(oiled > plain, $"{oiled} shots a minute with the oiled cannon, {plain} without");

        game.StartBattle(1);
        // reloadSpeed is the time for one shot in seconds, so 60 divided by it gives shots a
        // minute: 2.5 would give 24. The card has to round the same way.
        Assert.Equal(oiled, Maths.RoundToInt(60 / Gameplay.instance.player.reloadSpeed));
    }

    [Fact]
    public void An_item_that_does_not_fit_the_remembered_slot_is_placed_by_hand_and_replaces_its_like()
    {
        using var game = TestGame.Start(Profile.MidCampaign);
        game.Give(ModType.Critical_hit, slot: 3);
        var better = game.Give(ModType.Critical_hit, Rarity.rare);
        // The inventory is opened from slot 0, which does not take this item, so Equip asks for a
        // place instead of using the remembered slot.
        game.OpenUpgrades().Click("Slot0").Click("ItemPassive").ClickInventoryItem(better).Click("Equip");
        // Neither slot accepts the item, and the refused presses must leave the placement screen
        // open.
        game.Click("ItemPlacement/Slot0").Click("ItemPlacement/Slot2");
        Assert.Equal(MenuItem.PopupItemPlacement, Menu.CurrentMenuItem);

        game.Click("ItemPlacement/Slot3");
        // The slot list and the used list each hold one entry, so the better item has taken slot 3
        // and the old one is out of both.
        Assert.Equal((3, better.id), (Assert.Single(game.Save.itemSlotList), Assert.Single(game.Save.itemsUsedList)));
        game.Click("Unequip");
        Assert.Empty(game.Save.itemSlotList);
    }

    [Fact]
    public void The_inventory_lists_what_fits_by_type_or_by_rarity()
    {
        using var game = TestGame.Start(Profile.AfterTutorial);
        var epic = game.Give(ModType.Nanobots, Rarity.epic);
        var upgraded = game.Give(ModType.Heavy_armor, level: 1);
        var plain = game.Give(ModType.Engine_tuning);
        game.GiveMany(5, ModType.Camo, Rarity.epic).OpenUpgrades().Click("Slot2");
        // The five Camo do not fit slot 2 and are not listed, yet the counter includes them: 3 + 5
        // = 8.
        Assert.Equal([plain, upgraded, epic], Menu.popupInventory.lootboxItem);
        Assert.Equal(("8/100", false), (game.TextOf("Inventory/Counter"), Menu.popupInventory.mergeIndicator.Active));
        game.Click("Sort");
        // Rarity now comes first, and the two common items keep the order they had by type.
        Assert.Equal([epic, plain, upgraded], Menu.popupInventory.lootboxItem);
    }

    [Fact]
    public void Five_alike_merge_into_the_next_rarity_at_their_highest_level()
    {
        using var game = TestGame.Start(Profile.AfterTutorial);
        // Four of a kind are too few and epics do not merge, so AT_mine and Shield must stay off
        // the merge screen.
        game.GiveMany(4, ModType.AT_mine).GiveMany(4, ModType.Camo).GiveMany(5, ModType.Nanobots).GiveMany(5, ModType.Shield, Rarity.epic);
        // This is the fifth Camo. It is both upgraded and fitted, to show what a merge does with
        // the level and the slot.
        game.Give(ModType.Camo, level: 2, slot: 0);
        game.OpenUpgrades().Click("Slot1");
        Assert.True(Menu.popupInventory.mergeIndicator.Active);
        game.Click("Inventory/Merge");
        // Five Camo and five Nanobots make the ten.
        Assert.Equal(10, Menu.popupItemMerge.itemsList.Count);

        // A pick can be taken back, and an unlike or repeated one does not count.
        game.PickForMerge(5).Click("Place0").PickForMerge(0, 0, 5, 1, 2, 3);
        Assert.Equal("4/5", game.TextOf("MergeLocked"));

        game.PickForMerge(4).Click("FuseButton/Merge").Wait(2);
        var fused = Assert.Single(game.Save.itemsList, item => item.ItemModType == ModType.Camo);
        Assert.Equal((Rarity.uncommon, 2, 5), (fused.ItemRarity, fused.Level, fused.MaxLevel));
        // The fitted Camo was used up in the merge, so its slot has to be empty.
        Assert.Empty(game.Save.itemSlotList);
        Assert.True(game.SeesText(Translations.Get("skill_desc3")));
        game.Click("Collect");
        Assert.Equal(MenuItem.PopupInventory, Menu.CurrentMenuItem);
    }

    [Fact]
    public void The_fusing_lesson_leads_from_the_slot_to_an_equipped_shield()
    {
        using var game = TestGame.Start(Profile.AfterTutorial with { Tutorial = Global.toFusing }).GiveMany(5, ModType.Shield).Wait(1);
        game.Click("BottomBar/Continue").Wait(1);
        game.Click("Slot0").Click(Menu.popupController.buttomMid).Click("Inventory/Merge");
        game.PickForMerge(0, 1, 2, 3, 4).Click("FuseButton/Merge").Click("Collect");
        // The lesson moves on when the fused shield is collected, and once more below when it is
        // put into its slot.
        Assert.Equal(Global.afterFusing, game.Save.tutorial);

        // The slot to put it in is chosen over the item's card alone: the inventory beneath the two waits out of sight.
        game.Click("Inventory/Items/Item").Click("Equip");
        Assert.Equal((true, true, false), (game.Sees("ItemPlacement/Window"), game.Sees("ItemInfo/Window"), game.Sees("Inventory/Window")));
        game.Click("ItemPlacement/Slot0");
        Assert.Equal((Global.afterFusingGame, Rarity.uncommon), (game.Save.tutorial, LootboxPrefs.GetItemInSlot(0)!.ItemRarity));
        Assert.True(game.Sees("Inventory/Window"));
        game.Click("ItemInfo/Close");
        Assert.False(game.Sees("ItemInfo"));
        Assert.True(game.Sees("Inventory/Items/Item/Fitted"), "the shield in its slot is marked as fitted in the list");
    }

    [Fact]
    public void The_lists_mark_the_items_that_are_fitted_and_only_those()
    {
        using var game = TestGame.Start(Profile.AfterTutorial);
        var fitted = game.Give(ModType.Camo, slot: 0);
        var spare = game.Give(ModType.Camo);
        game.OpenUpgrades().Click("Slot1").Click("Inventory/ModSkill");
        // The cells run parallel to the listed items, so an item's index finds its cell. The
        // lookup is repeated on each call, as the list can change in between.
        bool Marked(LootboxItem item) => Ui.IsVisible(Menu.popupInventory.itemsList[Menu.popupInventory.lootboxItem.IndexOf(item)].Child("Fitted"));
        Assert.Equal((true, false), (Marked(fitted), Marked(spare)));

        game.ClickInventoryItem(fitted).Click("Unequip").Click("ItemInfo/Close");
        Assert.Equal((false, false), (Marked(fitted), Marked(spare)));
    }
}
