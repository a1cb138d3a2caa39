/*
 * Refresh shows the given item and has the slots bar mark where it can go; PopupItemInfo leads
 * here when the remembered slot does not fit, when the player asks to choose, or in the lesson.
 */
namespace Sentrix;

/// <summary>Shows an item over the slots, and marks those that can take it.</summary>
public sealed class PopupItemPlacement : Component
{
    public required Entity popup;
    public required LootboxSlotsBar slotsBar;
    public required Text titleText;
    public required Text rarityText;
    public required LootboxItemDisplay itemSlot;
    public required Button closeButton;
    public required Entity placementHand;
    public required Entity closeBtnLock;

    public LootboxItem? currentItem;

    public void Refresh(LootboxItem item)
    {
        currentItem = item;
        titleText.Value = ItemTexts.TitleWithLevel(item);
        rarityText.Value = ItemTexts.RarityCaption(item);
        itemSlot.SetItem(item, showText: true);
        slotsBar.Refresh();
        slotsBar.CheckItemAvaialbleForSlot(item.ItemType, item.ItemModType);

        // The same stage in which the item info popup was pointing at its equip button. The flags
        // are set either way, so a later opening outside the lesson clears them.
        var inLesson = Global.tutorial && PrefsManager.prefsContainer.tutorial == Global.afterFusing;
        closeBtnLock.Active = inLesson;
        placementHand.Active = inLesson;
        if (inLesson) MenuController.instance.popupItemInfo.handItemInfo.Active = false;
    }
}
