namespace Sentrix.Content;

/// <summary>The rules of the item popups, for the menu to hold.</summary>
/// <param name="NewItemClose">The button that ends a reveal.</param>
public sealed record ItemPopups(
    PopupInventory Inventory,
    PopupItemInfo Info,
    PopupItemMerge Merge,
    PopupItemPlacement Placement,
    PopupItemRestore Restore,
    PopupNewItem NewItem,
    Button NewItemClose,
    PopupSlotInfo SlotInfo,
    PopupNewItemRarity NewItemRarity);
