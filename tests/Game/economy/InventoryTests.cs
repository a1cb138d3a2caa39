/*
 * Checks item slots, older saves' stocks, mod names, chest draws, crew offers and the wallet.
 * Equip is the common way to put an item on the tank: it creates the item, adds it to the
 * inventory and binds it to a slot. Several tests close and reopen the game to see what survives
 * loading, and afterwards fetch items again from LootboxPrefs instead of relying on earlier
 * references. The last test plays seeded random dealings and compares the save with its own ledger
 * after each step.
 */
using ModType = Sentrix.LootboxItem.ModType;
using Rarity = Sentrix.LootboxItem.Rarity;

namespace Sentrix.Tests.Economy;

public class InventoryTests
{
    static LootboxController Items => LootboxController.instance;

    static LootboxItem Equip(int slot, ModType mod, int level = 0)
    {
        var item = Items.ItemSOFromMod(mod).CreateItem(Rarity.common, level);
        // The item joins the inventory before it is bound, because a binding counts only while its
        // item is in the list.
        LootboxPrefs.AddNewItem(item);
        LootboxPrefs.AddItemToSlot(slot, item);
        return item;
    }

    [Fact]
    public void A_tank_uses_the_first_item_of_a_mod_in_the_slots_it_has()
    {
        using var game = TestGame.Start(Profile.AfterTutorial);
        // Slot 2 is filled before slot 0, so the expected result shows that the lowest slot wins,
        // not the earliest binding. Slot 6 lies beyond the slots of this tank, so the Nanobots
        // there do not count.
        Equip(2, ModType.Shield);
        var first = Equip(0, ModType.Shield);
        var top = Equip(6, ModType.Nanobots, level: 99);
        Assert.Same(first, Items.ActiveItemsWithType(ModType.Shield));
        Assert.Null(Items.ActiveItemsWithType(ModType.Nanobots));
        // At level 99 there is no next upgrade, and both costs report that as -1.
        Assert.Equal((-1, -1), (Items.SoftForItemUpgrade(top), Items.BlueprintsForItemUpgrade(top)));

        game.CloseAndReopen();
        // Compared by mod and not by reference, since the item has been loaded anew.
        Assert.Equal(first.Mod, LootboxPrefs.GetItemInSlot(0)!.Mod);
        LootboxPrefs.RemoveItemFromSlot(0, LootboxPrefs.GetItemInSlot(0)!);
        // Three bindings less one leaves two, and the shield in slot 2 now takes over from the one
        // in slot 0.
        Assert.Equal(2, game.Save.usedItemsListLI.Count);
        Assert.Same(LootboxPrefs.GetItemInSlot(2), Items.ActiveItemsWithType(ModType.Shield));

        // A binding whose item has gone leaves its slot empty.
        game.Save.itemsList.Remove(LootboxPrefs.GetItemInSlot(2)!);
        Assert.Null(Items.ActiveItemsInSlots()[2]);
        // With no valid tank the slots still come back, each of them null.
        game.Save.currentTank = -1;
        Assert.All(Items.ActiveItemsInSlots(), Assert.Null);
    }

    [Fact]
    public void The_stocks_of_an_older_save_read_as_empty_and_grow_when_written()
    {
        // The lists are shorter than the indexes read below: key 1 of a list of one, blueprint 3
        // of a list of two, timer 1 of a list of one. Each read past the end gives the empty value
        // instead of failing.
        var older = Profile.AfterTutorial with { Edit = save => (save.lootboxKeyAmount, save.lootboxTimer, save.blueprintsAmount) = ([5], [""], [1, 2]) };
        using var game = TestGame.Start(older).Click(MenuDownBelt.instance.shopBtn.Entity).Wait(0.5f);
        Assert.Equal((0, 0, ""), (LootboxPrefs.GetKeyAmount(1), LootboxPrefs.GetBlueprintAmount(3), LootboxPrefs.GetLootboxLastOpenTime(1)));

        (game.Save.lootboxKeyAmount, game.Save.lootboxTimer) = ([5], null!);
        LootboxPrefs.AddKeyAmount(1, 3);
        LootboxPrefs.SetLootboxLastOpenTime(1, "then");
        // Writing index 1 extends [5] to [5, 3] and keeps the first entry. The timer list was
        // null, so the write has to create it and fill index 0 with an empty text.
        Assert.Equal([5, 3], game.Save.lootboxKeyAmount);
        Assert.Equal(("", "then"), (LootboxPrefs.GetLootboxLastOpenTime(0), LootboxPrefs.GetLootboxLastOpenTime(1)));
    }

    /// <summary>
    /// The number in a key is the mod's place within its kind, not its enum value. NumberOfTypes
    /// and -1 are no mods and give empty texts.
    /// </summary>
    [Theory]
    [InlineData(ModType.AT_mine, "skill_name1", "skill_desc1")]
    [InlineData(ModType.Incendiary_ammo, "ammo_name1", "ammo_desc1")]
    [InlineData(ModType.Heavy_armor, "def_pass4", "def_pass_desc4")]
    [InlineData(ModType.Gunpowder_mix, "off_pass5", "off_pass_desc5")]
    [InlineData(ModType.NumberOfTypes, null, null)]
    [InlineData((ModType)(-1), null, null)]
    public void A_mod_is_named_by_its_place_within_its_kind(ModType mod, string? name, string? description)
    {
        using var game = TestGame.Start(Profile.AfterTutorial);
        static string Text(string? key) => key is null ? "" : Translations.Get(key);
        Assert.Equal((Text(name), Text(description)), (Items.GetItemName(mod), Items.GetItemDescription(mod)));

        // The range drops the last value, NumberOfTypes. Blank names are filtered out before
        // counting, so the equality holds only if each mod has a name and no two share one.
        var mods = Enum.GetValues<ModType>()[..^1];
        Assert.Equal(mods.Length, mods.Select(Items.GetItemName).Where(text => text != "").Distinct().Count());
        Assert.Equal(Translations.Get("mod_desc_10_1"), Items.GetItemMod(ModType.Heavy_armor, 1));
    }

    /// <summary>
    /// The chances add up to limits of 50, 75, 87.5 and 93.75 on a scale of 100, upper limit
    /// included. So 50 is still common, 50.1 is uncommon, 90 falls in the fourth band, and 95 lies
    /// past the last limit and falls back to common.
    /// </summary>
    [Theory]
    [InlineData(50, Rarity.common)]
    [InlineData(50.1f, Rarity.uncommon)]
    [InlineData(90, Rarity.epic)]
    [InlineData(95, Rarity.common)]
    public void A_draw_picks_its_rarity(float draw, Rarity rarity) =>
        Assert.Equal(rarity, new LootboxSO { rarityChance = [0.5f, 0.25f, 0.125f, 0.0625f] }.GetRarityFromChance(draw));

    [Fact]
    public void The_second_crew_offer_waits_for_a_later_run_than_the_refused_first()
    {
        using var game = TestGame.Start(Profile.AfterTutorial);
        SpecialOffersController.instance.TriggerCrewOffer1();
        // In the first run the trigger does not show the offer, so the game is reopened before it
        // is tried again.
        Assert.False(SpecialOffersController.instance.crewOffer1Showed);

        game.CloseAndReopen();
        Assert.False(SpecialOffersController.instance.TriggerCrewOffer2());
        SpecialOffersController.instance.TriggerCrewOffer1();
        SpecialOffersController.instance.Back(canRefuse: true);
        // The first offer has just been refused, but in this same run, so the second must still
        // wait. After reopening it is granted once, and a repeat in that run is turned down.
        Assert.False(SpecialOffersController.instance.TriggerCrewOffer2());

        game.CloseAndReopen();
        Assert.True(SpecialOffersController.instance.TriggerCrewOffer2());
        Assert.False(SpecialOffersController.instance.TriggerCrewOffer2());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Random_dealings_never_overdraw_the_wallet_or_lose_an_item(int seed)
    {
        using var game = TestGame.Start(Profile.AfterTutorial with { Silver = 0, Gold = 0, Seed = seed });
        var random = new Random(seed);
        // The test's own ledger, starting from the empty wallet of the profile. It changes only
        // when a dealing is expected to succeed.
        var (silver, gold, levels, items) = (0, 0, 0, 0);
        for (var step = 0; step < 120; step++)
        {
            var wallet = ShopController.instance;
            var amount = random.Next(300);
            var kind = random.Next(3);
            switch (random.Next(12))
            {
                case 0 or 1:
                    wallet.CreditBalance(amount, false);
                    silver += amount;
                    break;
                case 2 or 3:
                    // A debit must succeed exactly when the ledger covers the amount; when it
                    // fails, the ledger stays as it was.
                    Assert.Equal(amount <= silver, wallet.DebitBalance(amount));
                    silver -= amount <= silver ? amount : 0;
                    break;
                case 4:
                    // The ledger is updated before the purchase is finalised, because
                    // goldBoughtIap decides the doubling and has to be read in its state before
                    // the purchase.
                    gold += DataIap.hardIap[0].hard * (game.Save.goldBoughtIap == "" ? 2 : 1);
                    Purchaser.instance.FinalizePurchase(DataIap.hardIap[0], restored: false);
                    break;
                // The guard itself spends the gold. If it returns false, no other case matches 5
                // to 7 and the step does nothing.
                case 5 or 6 or 7 when wallet.DebitPremiumBalance(amount):
                    gold -= amount;
                    items += ItemCatalogue.Chests()[kind % 2].Roll().Count;
                    break;
                case 8 or 9 or 10 when UpgradesController.UpgradesNum(kind) < UpgradesController.MaxUpgrades(kind):
                    // The price is that of the next level, so it is read before BuyUpgrade raises
                    // the count. The debit is made separately here; if it fails, the break skips
                    // the purchase.
                    var price = UpgradesController.GetUpgradePrice(kind, UpgradesController.UpgradesNum(kind));
                    if (!wallet.DebitBalance(price)) break;

                    UpgradesController.BuyUpgrade(kind);
                    silver -= price;
                    levels++;
                    break;
                case 11:
                    game.CloseAndReopen();
                    break;
            }

            Assert.True(silver >= 0 && gold >= 0);
            Assert.Equal((silver, gold, levels), (game.Save.cash, game.Save.premium, UpgradesController.activeUpgrades));
            // Ids must run 0, 1, 2 and so on in list order, so a lost, doubled or renumbered item
            // fails, also after a reopening.
            Assert.Equal(Enumerable.Range(0, items), game.Save.itemsList.Select(item => item.id));
        }
    }
}
