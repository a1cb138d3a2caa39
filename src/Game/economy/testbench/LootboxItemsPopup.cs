/*
 * Builds the item list when it is enabled and destroys it when disabled. The fields limitType and
 * mergeItems and the controller's currentSlot decide what is listed and what a click does, so they
 * must be set before the popup is enabled; Back resets all three. With a current slot, a click
 * hands the item to it and closes; otherwise it selects the item for Upgrade or Remove.
 */
namespace Sentrix;

/// <summary>Lists the inventory: to fill a slot or a merge place, or to upgrade or remove an item for blueprints alone.</summary>
public sealed class LootboxItemsPopup : TestBackable
{
    public required Template ItemPrefab;
    public required Entity itemsParent;
    public required Entity buttons;
    public List<Entity> itemsList = [];
    public List<LootboxItemDisplay> itemsDisplayList = [];
    public LootboxItemDisplay? currentItem;
    public LootboxItem.Type limitType = LootboxItem.Type.all;
    public bool mergeItems;

    static LootboxController Items => LootboxController.instance;

    /// <summary>Takes an item out of its slot, if it is in one, and out of the inventory.</summary>
    public static void Discard(LootboxItem item)
    {
        var save = PrefsManager.prefsContainer;
        // The two lists run in parallel: the item's position in itemsUsedList gives its slot in
        // itemSlotList.
        if (LootboxPrefs.IsItemInSlot(item.id)) LootboxPrefs.RemoveItemFromSlot(save.itemSlotList[save.itemsUsedList.IndexOf(item.id)], item);
        save.itemsList.RemoveAll(owned => owned.id == item.id);
        PrefsManager.instance.SavePrefs();
    }

    public void ItemTypeLimit(LootboxItem.Type type) => limitType = type;

    public void ItemForMerge() => mergeItems = true;

    public bool IsItemForSlot() => Items.currentSlot.IsAlive();

    public void ShowButtons() => buttons.Active = true;

    public void HideButtons() => buttons.Active = false;

    public void SelectItem(LootboxItemDisplay selectItem)
    {
        if (IsItemForSlot())
        {
            Items.SelectItemForSlot(selectItem.item!);
            Back();
            return;
        }

        Unselect();
        currentItem = selectItem;
        selectItem.Select();
        ShowButtons();
    }

    public void Unselect()
    {
        currentItem.OrNull()?.Unselect();
        currentItem = null;
        HideButtons();
    }

    public void Upgrade()
    {
        // Levels count from 0, so the last one is MaxLevel - 1: with 10 levels, level 8 can rise
        // to 9 and 9 stays.
        if (currentItem?.item is not { } item || item.Level >= item.MaxLevel - 1) return;

        var price = Items.BlueprintsForItemUpgrade(item);
        if (LootboxPrefs.GetBlueprintAmount((int)item.ItemType) < price) return;

        LootboxPrefs.AddBlueprintAmount((int)item.ItemType, -price);
        item.Level++;
        // Read after Level has risen, so it takes the new level's values, and copied, so the item
        // does not share the table's own collection.
        item.Mod = [.. Items.ItemSOFromMod(item.ItemModType).rarityLevelMod[(int)item.ItemRarity].level[item.Level].mod];
        currentItem.Refresh(true);
        Items.UpdateSlots();
    }

    public void Remove()
    {
        if (currentItem is not { item: { } item } view) return;

        Discard(item);
        Unselect();
        itemsList.Remove(view.Entity);
        itemsDisplayList.Remove(view);
        view.Entity.Destroy();
        Items.UpdateSlots();
    }

    public override void Back()
    {
        Items.currentSlot = null;
        limitType = LootboxItem.Type.all;
        mergeItems = false;
        base.Back();
    }

    protected override void OnEnable()
    {
        foreach (var item in PrefsManager.prefsContainer.itemsList.Where(IsListed))
        {
            var view = World.Spawn(ItemPrefab, itemsParent).Get<LootboxItemDisplay>();
            itemsList.Add(view.Entity);
            itemsDisplayList.Add(view);
            view.onItemSelect = SelectItem;
            view.SetItem(item, true);
        }

        Unselect();
        base.OnEnable();
    }

    protected override void OnDisable()
    {
        itemsList.ForEach(view => view.Destroy());
        // OnEnable only adds, so without clearing, a second opening would keep entries for
        // destroyed views.
        itemsList.Clear();
        itemsDisplayList.Clear();
        base.OnDisable();
    }

    /// <summary>
    /// Merging lists items of every type, those in slots too, except the ones already placed for
    /// the merge. Otherwise "all" lists everything, and a single type leaves out the items in
    /// slots.
    /// </summary>
    bool IsListed(LootboxItem item) => mergeItems
        ? !Items.IsItemInMergeSlot(item.id)
        : limitType == LootboxItem.Type.all || (item.ItemType == limitType && !LootboxPrefs.IsItemInSlot(item.id));
}
