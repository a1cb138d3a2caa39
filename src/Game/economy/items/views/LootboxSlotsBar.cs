namespace Sentrix;

/// <summary>The equipment slots of one screen. What a tap on one does depends on what that screen is for.</summary>
public sealed class LootboxSlotsBar : Component
{
    public required SlotType slotType;
    public required LootboxItemSlot[] itemSlot;

    public event Action? OnCloseOkPopup;

    /// <summary>The screen that a bar sits on.</summary>
    public enum SlotType
    {
        UPGRADES,
        INVENTORY,
        ITEM_INFO,
        EQUIP,
        SLOT_INFO,
        FUSING,
    }

    static MenuController Menu => MenuController.instance;

    static PrefsContainer Save => PrefsManager.prefsContainer;

    /// <summary>Opens as many slots of each kind as the current tank has, and locks the rest.</summary>
    public void Refresh()
    {
        var tank = DataTank.playerTank.ElementAtOrDefault(Save.currentTank);
        OpenFirst(tank?.activeSlots ?? 0, slot => slot.type == LootboxItem.Type.active);
        OpenFirst(tank?.ammoSlots ?? 0, slot => slot.type == LootboxItem.Type.ammo);
        OpenFirst(tank?.passiveSlots ?? 0, slot => slot.type >= LootboxItem.Type.passiveDefensive);
    }

    public void SlotSelect(LootboxItemSlot slot)
    {
        AudioManager.instance.Click();
        switch (slotType)
        {
            case SlotType.UPGRADES when MenuController.instance != null:
                OpenFromUpgrades(slot);
                break;
            case SlotType.INVENTORY when slot.currentItem is { } item:
                Menu.ShowItemInfoPopup(slot, item);
                break;
            case SlotType.ITEM_INFO when slot.currentItem is { } item:
                Menu.Back(force: true);
                Menu.ShowItemInfoPopup(slot, item);
                break;
            case SlotType.EQUIP when slot.availableForTank:
                Place(slot);
                break;
        }
    }

    /// <summary>An item replaces an equipped one of the same mod; without one it may go into any slot that it fits.</summary>
    public void CheckItemAvaialbleForSlot(LootboxItem.Type itemType, LootboxItem.ModType itemModType)
    {
        foreach (var slot in itemSlot) slot.SetAvailable(slot.currentItem?.ItemModType == itemModType && slot.IsItemAvaialable(itemType));
        if (itemSlot.Any(slot => slot.availableImage.Active)) return;

        foreach (var slot in itemSlot) slot.CheckItemAvaialbleForSlot(itemType);
    }

    /// <summary>Takes an item out of its slot, if it is in one, and has every bar drawn again.</summary>
    public void Unequip(LootboxItem item)
    {
        Array.Find(itemSlot, slot => slot.ItemIdInSlot() == item.id)?.RemoveItem(save: true);
        LootboxController.instance.RefreshSlots();
    }

    public void CloseOkPopup()
    {
        // It leaves the stack as well, or a later step back would be spent on a popup that is no longer there.
        Menu.ClosePopup();
        Save.tutorial = Global.toFusing;
        PrefsManager.instance.SavePrefs();

        var inventory = Menu.popupInventory;
        inventory.handFusing.Active = true;
        inventory.buttonFusing.BringToFront();
        inventory.tutFusingFrom3ItemsText.Active = true;
        OnCloseOkPopup?.Invoke();
    }

    static void Place(LootboxItemSlot slot)
    {
        slot.AddItemToSlot(Menu.popupItemPlacement.currentItem!, save: true);
        LootboxController.instance.RefreshSlots();
        if (Global.tutorial) Menu.allowItemEquipBack = true;

        Menu.Back();
        var info = Menu.popupItemInfo;
        info.Refresh();
        if (!Global.tutorial) return;

        info.closeBtn.BringToFront();
        info.handItemInfo.Active = true;
        info.handItemInfo.Position = info.closeBtn.Position + Menu.popupItemMerge.handExclamationTutOffset;
        Save.tutorial = Global.afterFusingGame;
        PrefsManager.instance.SavePrefs();
    }

    static IEnumerable<Wait> PointAtFirstItem()
    {
        yield return Wait.EndOfFrame;
        MenuDownBelt.instance.SetParentingForHandAndItems(Menu.popupInventory.handFusing);
    }

    void OpenFirst(int count, Func<LootboxItemSlot, bool> isOfKind)
    {
        foreach (var slot in itemSlot.Where(isOfKind))
        {
            if (count-- > 0) slot.SetEnabled();
            else slot.SetDisabled();
        }
    }

    void OpenFromUpgrades(LootboxItemSlot slot)
    {
        if (slot.currentItem is { } item)
        {
            Menu.ShowItemInfoPopup(slot, item);
        }
        else
        {
            Menu.popupItemInfo.currentSlot = slot;
            Menu.ShowInventoryPopup(slot.type);
        }

        if (Global.tutorial && Save.tutorial == Global.toFusing) ExplainFusing();
        else if (Global.tutorial && Save.tutorial == Global.afterFusing) StartSequence(PointAtFirstItem());
    }

    void ExplainFusing()
    {
        Menu.upgradePanel.slotsBarUpgradesText.Active = false;
        Menu.upgradePanel.inventoryLock.Active = true;
        Menu.ShowPopup("", Translations.Get("fusing_popup"), Translations.Get("popup_new_tank_button_ok"), CloseOkPopup);
    }
}
