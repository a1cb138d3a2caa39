/*
 * Extension methods press the menu's own buttons and return the game, so that tests can chain them
 * into one path. Menu is looked up at each use and so follows a restarted game.
 */
namespace Sentrix.Tests.Store;

/// <summary>The ways through the menu that the store's and the items' tests share.</summary>
static class StoreFixture
{
    public static MenuController Menu => MenuController.instance;

    public static TestGame OpenStore(this TestGame game) => game.Click(MenuDownBelt.instance.shopBtn.Entity);

    public static TestGame OpenUpgrades(this TestGame game) => game.Click(MenuDownBelt.instance.upgradesBtn.Entity);

    /// <summary>
    /// The item has to be listed in the open inventory, as its index there picks the cell.
    /// </summary>
    public static TestGame ClickInventoryItem(this TestGame game, LootboxItem item) =>
        game.Click(Menu.popupInventory.itemsList[Menu.popupInventory.lootboxItem.IndexOf(item)]);

    public static TestGame PickForMerge(this TestGame game, params int[] cells)
    {
        foreach (var cell in cells) game.Click(Menu.popupItemMerge.itemsList[cell]);
        return game;
    }

    public static TestGame Confirm(this TestGame game) => game.Click("StoreDialog/Confirm");
}
