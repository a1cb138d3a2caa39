/*
 * Keeps one slot's view in step with the item that LootboxPrefs binds to its id. While enabled it
 * listens to the controller's refreshSlots, and UpdateSlot then empties the view and spawns a
 * display for the bound item. availableImage is both a highlight and a permission: in an EQUIP
 * bar, SlotBtn passes a tap on only while it is lit.
 */
namespace Sentrix;

/// <summary>One equipment slot on screen. It shows the item that the save binds to its id, and changes that binding.</summary>
public sealed class LootboxItemSlot : Component
{
    /// <summary>None on the test bench, whose slots stand alone.</summary>
    public LootboxSlotsBar? slotsBar;

    public required int id;
    public required LootboxItem.Type type;
    public required Entity availableImage;
    public required Entity lockedImage;
    public required Entity itemParent;
    public required Template ItemPrefab;

    /// <summary>A place in a merge window, which never touches the save's bindings.</summary>
    public bool forMerge;
    public bool availableForTank = true;
    public LootboxItem? currentItem;
    public LootboxItemDisplay? itemDisplay;

    /// <summary>
    /// A passiveAll slot takes both passive kinds; other slots take only their own type.
    /// </summary>
    public static bool Accepts(LootboxItem.Type slotType, LootboxItem.Type itemType) =>
        slotType == itemType
        || (slotType == LootboxItem.Type.passiveAll && itemType is LootboxItem.Type.passiveDefensive or LootboxItem.Type.passiveOffensive);

    public void AddItemToSlot(LootboxItem newItem, bool save)
    {
        RemoveItem(save: true);
        ShowItemOnSlot(newItem);
        if (save && !forMerge) LootboxPrefs.AddItemToSlot(id, newItem);
    }

    public void RemoveItem(bool save)
    {
        // The binding goes first, because DeactivateItem clears the currentItem that this call
        // needs.
        if (currentItem != null && save && !forMerge) LootboxPrefs.RemoveItemFromSlot(id, currentItem);

        DeactivateItem();
    }

    public void UpdateSlot()
    {
        DeactivateItem();
        if (LootboxPrefs.GetItemInSlot(id) is { } item) ShowItemOnSlot(item);

        SetAvailable(false);
    }

    /// <summary>Changes only the view, as for another player's items.</summary>
    public void ShowItemOnSlot(LootboxItem newItem)
    {
        DeactivateItem();
        currentItem = newItem;
        itemDisplay = World.Spawn(ItemPrefab, itemParent).Get<LootboxItemDisplay>();
        itemDisplay.SetItem(newItem, showText: false);
        SetAvailable(false);
    }

    /// <summary>Empties only the view.</summary>
    public void DeactivateItem()
    {
        currentItem = null;
        // Clearing the reference makes a second call harmless, as when UpdateSlot empties the slot
        // and ShowItemOnSlot does so again.
        itemDisplay?.Entity.Destroy();
        itemDisplay = null;
    }

    /// <summary>
    /// An empty slot gives -1, which lets a bar search its slots by item id without a null test.
    /// </summary>
    public int ItemIdInSlot() => currentItem?.id ?? -1;

    public LootboxItem? CurrentItem() => currentItem;

    public void SetEnabled() => SetUsable(true);

    public void SetDisabled() => SetUsable(false);

    public void CheckItemAvaialbleForSlot(LootboxItem.Type itemType) => SetAvailable(IsItemAvaialable(itemType));

    public bool IsItemAvaialable(LootboxItem.Type itemType) => Accepts(type, itemType);

    public void SetAvailable(bool available) => availableImage.Active = available;

    public void SlotBtn()
    {
        if (slotsBar == null) return;

        if (slotsBar.slotType != LootboxSlotsBar.SlotType.EQUIP || availableImage.Active) slotsBar.SlotSelect(this);
    }

    protected override void OnEnable()
    {
        LootboxController.instance.refreshSlots += UpdateSlot;
        UpdateSlot();
    }

    /// <summary>
    /// Ends the subscription made in OnEnable, and tolerates a controller that is already gone.
    /// </summary>
    protected override void OnDisable() => LootboxController.instance?.refreshSlots -= UpdateSlot;

    void SetUsable(bool usable)
    {
        availableForTank = usable;
        lockedImage.Active = !usable;
        UpdateSlot();
    }
}
