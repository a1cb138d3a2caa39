/*
 * Creates items through the running game's LootboxController and adds them to the player's
 * belongings, singly or in bulk.
 */
using static Sentrix.LootboxItem;

namespace Sentrix.TestHost;

/// <summary>Hands items to the player of a running test game.</summary>
public static class Belongings
{
    public static LootboxItem Give(this TestGame game, ModType mod, Rarity rarity = Rarity.common, int level = 0, int? slot = null)
    {
        var item = LootboxController.instance.ItemSOFromMod(mod).CreateItem(rarity, level);
        LootboxPrefs.AddNewItem(item);
        // Slot 0 is a real slot, so only null leaves the item unequipped.
        if (slot is { } id) LootboxPrefs.AddItemToSlot(id, item);
        return item;
    }

    public static TestGame GiveMany(this TestGame game, int count, ModType mod, Rarity rarity = Rarity.common)
    {
        // Passes no slot, so these items stay unequipped; a count of zero or less gives nothing.
        for (var i = 0; i < count; i++) game.Give(mod, rarity);
        return game;
    }
}
