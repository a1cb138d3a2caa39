/*
 * Goes through the item popups in one game: the empty inventory and merge, then item details, a
 * merge and a chest. The empty pictures must come before Stock fills the inventory, and the later
 * methods rely on what Stock gave. A merge and a chest end in the same kind of reveal, so both use
 * TakeReveal.
 */
using static Sentrix.LootboxItem;

namespace Sentrix.ProvingGround;

/// <summary>The item popups, empty and full, and the moments of a chest's and a merge's reveal.</summary>
sealed class ItemShots : IShotSet
{
    static MenuController Menu => MenuController.instance;

    public void Take(Studio studio)
    {
        using TestGame game = studio.Start(Profile.MidCampaign);
        game.Wait(1);
        Menu.ShowInventoryPopup();
        game.Wait(0.5f);
        studio.Shot("items-inventory-empty");
        game.Click("Inventory/Merge");
        studio.Shot("items-merge-empty");
        game.Press(Key.Escape).Wait(0.5f);

        Stock(game);
        game.Click("ItemPassive");
        studio.Shot("items-inventory");
        TakeItemInfo(studio, game);
        TakeMerge(studio, game);

        Menu.ShowNewItemPopup(ItemCatalogue.Chest("Golden"));
        TakeReveal(studio, game, "items-chest");
        // Both notices are switched on by hand, and off again after the picture so that the first
        // does not cover the second. The entity's name in lower case ends the picture's name.
        foreach (Component notice in (Component[])[World.Find<PopupSlotInfo>(true)!, World.Find<PopupNewItemRarity>(true)!])
        {
            notice.Entity.Active = true;
            game.Wait(0.5f);
            studio.Shot("items-" + notice.Entity.Name.ToLowerInvariant());
            notice.Entity.Active = false;
        }
    }

    static void Stock(TestGame game)
    {
        // One of each type, with rarity going round in fours and level in threes: type 5 gets
        // rarity 1 and level 2.
        for (int mod = 0; mod < (int)ModType.NumberOfTypes; mod++) game.Give((ModType)mod, (Rarity)(mod % 4), mod % 3);
        game.GiveMany(6, ModType.Cryo_rounds, Rarity.rare).GiveMany(5, ModType.Nanobots);
        // TakeItemInfo opens slots 0 and 2, so both must be filled. Level 9 in slot 2 is the top
        // level, which its locked upgrade button needs.
        game.Give(ModType.AT_mine, Rarity.rare, level: 2, slot: 0);
        game.Give(ModType.Heavy_armor, Rarity.epic, level: 9, slot: 2);
        LootboxPrefs.AddBlueprintAmount((int)LootboxItem.Type.active, 40);
    }

    static void TakeItemInfo(Studio studio, TestGame game)
    {
        game.Click("Inventory/Slot0");
        studio.Shot("items-info");
        game.Click("Recycle");
        studio.Shot("items-recycle");
        game.Click("ItemRestore/Cancel").Click("ItemInfo/Slot2");
        studio.Shot("items-info-top-level");
        // Hit by position, at the centre of the part that shows. The button is locked and answers
        // with the reason seen in the next picture.
        game.QuickClickAt(Ui.VisibleRect(game.Widget("ItemInfo/UpgradeLocked")).Center).Wait(0.4f);
        studio.Shot("items-info-top-level-says-why");
        game.Click("ItemInfo/Close").Click("Inventory/Items/Item");
        studio.Shot("items-info-spare");
        game.Click("ChooseSlot");
        studio.Shot("items-placement");
        game.Click("ItemPlacement/Close").Click("ItemInfo/Close");

        // The shield's repair is the one stat that is a share of health each second.
        Menu.ShowItemInfoPopup(null, game.Give(ModType.Shield, Rarity.uncommon, level: 1));
        game.Wait(0.5f);
        studio.Shot("items-info-shield");
        game.Click("ItemInfo/Close");
    }

    static void TakeMerge(Studio studio, TestGame game)
    {
        game.Click("Inventory/Merge");
        studio.Shot("items-merge");
        // Three picks leave the merge part filled, and the two after the picture bring it to the
        // five that make it ready.
        foreach (int cell in (int[])[0, 1, 2]) game.Click(Menu.popupItemMerge.itemsList[cell]);
        studio.Shot("items-merge-picking");
        foreach (int cell in (int[])[3, 4]) game.Click(Menu.popupItemMerge.itemsList[cell]);
        studio.Shot("items-merge-ready");
        // Pressed on the component itself, and the waits in TakeReveal count from here.
        game.Widget("FuseButton/Merge").Get<Button>().Click();
        TakeReveal(studio, game, "items-fusion");
    }

    /// <summary>
    /// Must be called right after the reveal starts, because its pictures go by time alone: 0.8,
    /// 1.45 and 2.2 seconds in, not counting what the pictures take. Collect closes the reveal, so
    /// the caller can go on.
    /// </summary>
    static void TakeReveal(Studio studio, TestGame game, string name)
    {
        game.Wait(0.8f);
        studio.Shot(name + "-1-building");
        game.Wait(0.65f);
        studio.Shot(name + "-2-burst");
        game.Wait(0.75f);
        studio.Shot(name + "-3-prize");
        game.Click("Collect");
    }
}
