/*
 * Rebuilds a grid of the saved items that fit one kind of slot, and remembers that kind so that a
 * later Refresh need not name it. PopupItemInfo and PopupItemMerge call Refresh after they change
 * the stock, as the cells do not follow the save by themselves. A tap on a cell leads to the item
 * info popup. The rest steers the fusing lesson by switching hands and locks.
 */
namespace Sentrix;

/// <summary>Lists the player's items that fit one kind of slot.</summary>
public sealed class PopupInventory : ItemListPopup
{
    public required Text sortingText;
    public required Entity mergeIndicator;
    public required Text itemsCounter;

    public LootboxItem.Type currentSlotType;
    public SortType currentSortType = SortType.TYPE;

    // The fusing lesson.
    public required Entity buttonFusing;
    public required Entity handFusing;
    public required Entity upgradesWindowLock;
    public required Entity closeButton;
    public required Entity tutorial;
    public required Entity tutFusingFreeBoxText;
    public required Entity tutFusingFrom3ItemsText;
    public required Entity tapOnFirstItemText;
    public required Entity oneItemBlend;
    public required Entity firstBarItemBlend;
    public bool firstTimeSetTut;
    public int firstTimeSetTutInt;

    /// <summary>What decides the order first.</summary>
    public enum SortType
    {
        TYPE,
        RARITY,
    }

    public static PopupInventory instance { get => field.OrNull()!; set; }

    public Entity scrollView => itemsParent.FindInParents<ScrollView>()!.Entity;

    public void Refresh() => Refresh(currentSlotType);

    public void Refresh(LootboxItem.Type slotType)
    {
        currentSlotType = slotType;
        slotsBar.Refresh();
        RemoveAllItems();
        CheckMergeIndicator();
        ShowSorting();
        // Counts the whole stock against the limit, so the figure can exceed the number of cells
        // listed for this slot.
        itemsCounter.Value = $"{Save.itemsList.Count}/{Global.itemsLimit}";

        // When sorting by type the first key is 0 for each item and decides nothing, so type and
        // then the lower level lead. When sorting by rarity the highest comes first, and the same
        // two keys break ties.
        AddCells(Save.itemsList
            .Where(item => LootboxItemSlot.Accepts(slotType, item.ItemType))
            .OrderByDescending(item => currentSortType == SortType.RARITY ? item.ItemRarity : 0)
            .ThenBy(item => item.ItemType)
            .ThenBy(item => item.Level));
        foreach (var display in itemsDisplayList) display.Select();
    }

    public void ChangeSorting()
    {
        AudioManager.instance.Click();
        currentSortType = currentSortType == SortType.TYPE ? SortType.RARITY : SortType.TYPE;
        Refresh();
    }

    public override void OnItemSelect(LootboxItemDisplay display)
    {
        AudioManager.instance.Click();
        var info = MenuController.instance.popupItemInfo;
        // Hands the remembered slot back unchanged, so that the equip button still fills the slot
        // the player came from.
        MenuController.instance.ShowItemInfoPopup(info.currentSlot, display.item!);
        if (!Global.tutorial || Save.tutorial != Global.afterFusing) return;

        tapOnFirstItemText.Active = false;
        handFusing.Active = false;
        upgradesWindowLock.Active = false;
        info.itemInfoLock.Active = true;
        info.TutorialSetForItemInfo();
    }

    /// <summary>
    /// Looks at the whole stock, so it can light up for five alike items that the current slot does
    /// not list.
    /// </summary>
    public void CheckMergeIndicator() => mergeIndicator.Active = MergeableGroups(Save.itemsList, item => item).Any();

    /// <summary>Locks everything but the close button, and points at it.</summary>
    public void SetCloseTutorial()
    {
        // Runs once only: each LiftOneLevel moves its mark up another parent, so a second run
        // would take both out of place.
        if (firstTimeSetTut) return;

        firstTimeSetTut = true;
        handFusing.Active = true;
        upgradesWindowLock.Active = true;
        closeButton.BringToFront();
        scrollView.SiblingIndex = 0;
        // Reads the offset from the merge popup, which must have woken by now to have set its
        // instance.
        handFusing.Position = closeButton.Position + PopupItemMerge.instance.handExclamationTutOffset;
        LiftOneLevel(tutorial);
        LiftOneLevel(handFusing);
    }

    protected override void OnWake() => instance = this;

    protected override void OnStart() => ShowSorting();

    /// <summary>
    /// Makes the mark a sibling of its former parent and puts it in front. The mark must have a
    /// parent.
    /// </summary>
    static void LiftOneLevel(Entity mark)
    {
        mark.SetParent(mark.Parent!.Parent);
        mark.BringToFront();
    }

    void ShowSorting() =>
        sortingText.Value = currentSortType == SortType.TYPE ? Translations.Get("sort_type") : Translations.Get("sort_rarity");
}
