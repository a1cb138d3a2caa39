/*
 * Lets the player pick five items of one mod and rarity from a grid and trades them for a single
 * item. Refresh empties the merge slots and lists only items that have enough partners; the first
 * pick then fixes the kind, and taps fill or empty slots until MergeBtn makes the trade. The slots
 * themselves hold the picks, and CountPicks derives the count, the highest level and the button
 * states from them, so it must follow each change to a slot. During the lesson the hand leads
 * through the cells in order.
 */
namespace Sentrix;

/// <summary>Fuses five alike items into one of the next rarity, which keeps the highest level among them.</summary>
public sealed class PopupItemMerge : ItemListPopup
{
    public required LootboxItemDisplay[] mergeItem;
    public required Entity mergeButton;
    public required Entity mergeLockedButton;

    // The fusing lesson.
    public required Entity handExclamation;
    public required Entity buttonCloseLock;
    public required Entity popupItemMergeText;
    public required Entity startFusingFrom3ItemsText;
    /// <summary>
    /// Added to a target's position to place the hand. PopupInventory uses it too, for its close
    /// button.
    /// </summary>
    public Vector3 handExclamationTutOffset;

    public LootboxItem.ModType currentType;
    public LootboxItem.Rarity currentRarity;
    /// <summary>
    /// Counts from 0, as item levels do, and is 0 while nothing is picked.
    /// </summary>
    public int maxLevel;
    /// <summary>
    /// The number of filled slots. At 0 no kind is fixed, and currentType and currentRarity may be
    /// left over from earlier picks.
    /// </summary>
    public int currentSlotNum;

    /// <summary>Raised whenever a merge slot was filled or emptied.</summary>
    public event Action? PicksChanged;

    public static PopupItemMerge instance { get => field.OrNull()!; set; }

    /// <summary>
    /// Reads the slots anew at each enumeration and skips the empty ones.
    /// </summary>
    IEnumerable<LootboxItem> Picked => mergeItem.Select(slot => slot.item).OfType<LootboxItem>();

    public void Refresh()
    {
        foreach (var slot in mergeItem) slot.Clear();
        slotsBar.Refresh();
        RemoveAllItems();
        // Sorting by mod and rarity keeps alike items side by side. Once the others are removed,
        // the first five cells are therefore of one kind, which the lesson relies on when it walks
        // through cells 0 to 4.
        AddCells(Save.itemsList
            .OrderBy(item => item.ItemModType)
            .ThenByDescending(item => item.ItemRarity)
            .ThenBy(item => item.ItemType)
            .ThenBy(item => item.Level));
        // Must come before the removal, which keeps just the cells whose indicator is lit.
        CheckMergeItems();
        RemoveNotMergableItems();
        CountPicks();
        SetUpLesson();
    }

    public override void OnItemSelect(LootboxItemDisplay display)
    {
        // The selection mark doubles as the record that a cell is already picked, so one item
        // cannot fill two slots.
        if (currentSlotNum == MergeCount || display.item is not { } item || !IsItemCorrect(item) || display.selectedObj.Active) return;

        if (currentSlotNum == 0)
        {
            // Both must be set before FirstItemSelected, which locks the cells that differ from
            // them.
            currentType = item.ItemModType;
            currentRarity = item.ItemRarity;
            FirstItemSelected();
        }

        display.selectedObj.Active = true;
        // Takes the first gap, not the end: if the second of four filled slots was emptied, the
        // next pick goes there. The count below MergeCount ensures a gap, given at least five
        // slots.
        mergeItem.First(slot => slot.item == null).SetItem(item, showText: true);
        CountPicks();
        if (Global.tutorial) PointAtNextStep();
    }

    public void OnItemDeselect(LootboxItemDisplay display)
    {
        // Keeps hold of the item, which Clear takes from the slot. In the lesson picks are final,
        // so that the count stays in step with the hand.
        if (display.item is not { } item || Global.tutorial) return;

        display.Clear();
        CountPicks();
        foreach (var cell in itemsDisplayList)
        {
            // With the last pick gone any listed kind may start anew, so all cells unlock.
            if (currentSlotNum == 0) cell.lockedImage.Active = false;
            if (cell.item!.id == item.id) cell.selectedObj.Active = false;
        }
    }

    /// <summary>
    /// An epic item cannot start a merge, which keeps the rarity + 1 in FusedItem within epic.
    /// </summary>
    public bool IsItemCorrect(LootboxItem item) => currentSlotNum == 0 ? item.ItemRarity < LootboxItem.Rarity.epic : IsLikeFirstPick(item);

    public void FirstItemSelected()
    {
        foreach (var cell in itemsDisplayList) cell.lockedImage.Active = !IsLikeFirstPick(cell.item!);
        HideAllIndicators();
    }

    public void HideAllIndicators()
    {
        foreach (var cell in itemsDisplayList) cell.mergeIndicator.Active = false;
    }

    public void CheckMergeItems()
    {
        foreach (var cell in MergeableGroups(itemsDisplayList, cell => cell.item!).SelectMany(group => group))
        {
            cell.mergeIndicator.Active = true;
        }
    }

    public void RemoveNotMergableItems()
    {
        // Goes backwards, since RemoveCell shifts the later cells down and a forward loop would
        // skip one after each removal.
        for (var i = itemsDisplayList.Count - 1; i >= 0; i--)
        {
            if (!itemsDisplayList[i].mergeIndicator.Active) RemoveCell(i);
        }
    }

    /// <summary>What the picked items would give. It has no id yet.</summary>
    public LootboxItem FusedItem() => LootboxController.instance.ItemSOFromMod(currentType).CreateItem(currentRarity + 1, maxLevel);

    public void MergeBtn()
    {
        if (currentSlotNum < MergeCount) return;

        var menu = MenuController.instance;
        if (Global.tutorial) EndLesson();

        // Forced, or a quick click would leave this popup open over items that are gone.
        menu.Back(force: true);
        // Takes the kind and level from the picks: levels 0, 2, 1, 0 and 0 give an item of level
        // 2, one rarity higher.
        var fused = FusedItem();
        LootboxPrefs.AddNewItem(fused);
        // The slots must still hold the picks here, as Picked reads them only now. Each item
        // leaves its equipment slot before it leaves the stock.
        foreach (var item in Picked)
        {
            UnequipBtn(item);
            Save.itemsList.Remove(item);
        }

        menu.ShowNewItemPopup(fused);
        menu.popupInventory.Refresh();
        if (Global.tutorial)
        {
            menu.popupNewItem.tutorialBlend.Active = true;
            Save.tutorial = Global.afterFusing;
        }

        // Comes last, so that the new item, the removed ones and the lesson's progress are saved
        // together.
        PrefsManager.instance.SavePrefs();
    }

    public void UnequipBtn(LootboxItem item) => slotsBar.Unequip(item);

    public void SetInteractableNoneForOtherItems(int except)
    {
        // Enables the cell at this index and disables the others; an index outside the list
        // disables them all.
        foreach (var (index, cell) in itemsList.Index()) cell.Get<Button>().Interactable = index == except;
    }

    public IEnumerable<Wait> WaitEndOfFrameMergeInteractables(int except)
    {
        yield return Wait.EndOfFrame;
        SetInteractableNoneForOtherItems(except);
    }

    public void SetNavigationBarDefault() => popup.FindInChildren<Scrollbar>()?.Value = 1;

    public void SetNavigationBarZero() => popup.FindInChildren<Scrollbar>()?.Value = 0;

    protected override void OnWake()
    {
        instance = this;
        foreach (var slot in mergeItem) slot.onItemSelect += OnItemDeselect;
    }

    bool IsLikeFirstPick(LootboxItem item) => item.ItemModType == currentType && item.ItemRarity == currentRarity;

    void CountPicks()
    {
        currentSlotNum = Picked.Count();
        // DefaultIfEmpty supplies a 0 when nothing is picked, where Max alone would throw.
        maxLevel = Picked.Select(item => item.Level).DefaultIfEmpty().Max();
        mergeButton.Get<Button>().Interactable = currentSlotNum == MergeCount;
        mergeLockedButton.Active = currentSlotNum < MergeCount;
        // Raised after the counts and buttons are up to date. Refresh raises it too, even if the
        // slots were already empty.
        PicksChanged?.Invoke();
    }

    void SetUpLesson()
    {
        var inLesson = Global.tutorial && Save.tutorial == Global.toFusing;
        handExclamation.Active = inLesson;
        buttonCloseLock.Active = inLesson;
        popupItemMergeText.Active = inLesson;
        if (!inLesson) return;

        var inventory = MenuController.instance.popupInventory;
        inventory.handFusing.Active = false;
        inventory.upgradesWindowLock.Active = false;
        inventory.tutFusingFrom3ItemsText.Active = false;
        StartSequence(WaitEndOfFrameMergeInteractables(0));
    }

    void PointAtNextStep()
    {
        var offset = handExclamationTutOffset;
        if (currentSlotNum == MergeCount)
        {
            var fuseButton = popup.FindInChildren<FuseScript>()!.Entity.Child("FuseButton");
            handExclamation.Position = fuseButton.Position + new Vector3(2 * offset.X, -offset.Y, 0);
            startFusingFrom3ItemsText.Active = true;
        }
        else
        {
            var grid = popup.FindInChildren<ContentInventoryScript>()!.Entity;
            // The count is also the index of the next cell: after two picks the hand points at
            // cell 2, the third.
            handExclamation.Position = grid.Children[currentSlotNum].Position + offset;
            popupItemMergeText.Active = false;
            SetInteractableNoneForOtherItems(currentSlotNum);
        }
    }

    void EndLesson()
    {
        MenuController.instance.tutMerge = true;
        MenuDownBelt.instance.fuseItemEarned = true;
        startFusingFrom3ItemsText.Active = false;
        MenuController.instance.popupInventory.tutFusingFreeBoxText.Active = false;
    }
}
