namespace Sentrix;

/// <summary>A popup with a grid of the player's items, which is made afresh at every refresh.</summary>
public abstract class ItemListPopup : Component
{
    /// <summary>This many alike items fuse into one.</summary>
    public const int MergeCount = 5;

    public required Entity popup;
    public required Template ItemPrefab;
    public required Entity itemsParent;
    public required LootboxSlotsBar slotsBar;

    // The cells, their views and their items, in the order shown.
    public List<Entity> itemsList = [];
    public List<LootboxItemDisplay> itemsDisplayList = [];
    public List<LootboxItem> lootboxItem = [];

    protected static PrefsContainer Save => PrefsManager.prefsContainer;

    public abstract void OnItemSelect(LootboxItemDisplay display);

    public void RemoveAllItems()
    {
        while (itemsList.Count > 0) RemoveCell(itemsList.Count - 1);
    }

    /// <summary>The groups of alike items that are large enough to merge.</summary>
    protected static IEnumerable<IEnumerable<T>> MergeableGroups<T>(IEnumerable<T> source, Func<T, LootboxItem> itemOf) => source
        .GroupBy(element => (itemOf(element).ItemModType, itemOf(element).ItemRarity))
        .Where(group => group.Key.ItemRarity < LootboxItem.Rarity.epic && group.Count() >= MergeCount);

    protected void AddCells(IEnumerable<LootboxItem> items)
    {
        foreach (var item in items)
        {
            var cell = World.Spawn(ItemPrefab, itemsParent);
            var display = cell.Get<LootboxItemDisplay>();
            display.onItemSelect += OnItemSelect;
            display.SetItem(item, showText: true);
            itemsList.Add(cell);
            itemsDisplayList.Add(display);
            lootboxItem.Add(item);
        }
    }

    protected void RemoveCell(int index)
    {
        itemsDisplayList[index].onItemSelect -= OnItemSelect;
        itemsList[index].DestroyNow();
        itemsList.RemoveAt(index);
        itemsDisplayList.RemoveAt(index);
        lootboxItem.RemoveAt(index);
    }
}
