namespace Sentrix;

/// <summary>The item side of the save record: inventory, equipment slots, blueprints, chest keys and chest timers.</summary>
public static class LootboxPrefs
{
    public const int maxSlots = 7;

    /// <summary>Which slots the current tank has, as of the last <see cref="RefreshActiveSlots"/>.</summary>
    public static bool[] itemSlotFull = new bool[maxSlots];

    static PrefsContainer Save => PrefsManager.prefsContainer;

    public static int GetNextItemId()
    {
        var id = Save.nextItemId++;
        PrefsManager.instance.SavePrefs();
        return id;
    }

    /// <summary>Gives the item its id and puts it into the inventory.</summary>
    public static void AddNewItem(LootboxItem item)
    {
        item.id = GetNextItemId();
        Save.itemsList.Add(item);
    }

    public static int GetBlueprintAmount(int type) => Stored(Save.blueprintsAmount, type, 0);

    public static void AddBlueprintAmount(int type, int addNum)
    {
        Save.blueprintsAmount = Grown(Save.blueprintsAmount, type, 0);
        Save.blueprintsAmount[type] += addNum;
        PrefsManager.instance.SavePrefs();
    }

    public static int GetKeyAmount(int type) => Stored(Save.lootboxKeyAmount, type, 0);

    public static void AddKeyAmount(int type, int addNum)
    {
        Save.lootboxKeyAmount = Grown(Save.lootboxKeyAmount, type, 0);
        Save.lootboxKeyAmount[type] += addNum;
        PrefsManager.instance.SavePrefs();
    }

    /// <summary>Empty when the chest's timer was never started.</summary>
    public static string GetLootboxLastOpenTime(int type) => Stored(Save.lootboxTimer, type, null) ?? "";

    public static void SetLootboxLastOpenTime(int type, string setTime, int debug = 0)
    {
        if (debug > 2) return;

        Save.lootboxTimer = Grown(Save.lootboxTimer, type, "");
        Save.lootboxTimer[type] = setTime;
        PrefsManager.instance.SavePrefs();
    }

    /// <summary>-1 for an empty slot.</summary>
    public static int ItemIdInSlot(int slotId) => Save.itemSlotList.IndexOf(slotId) is >= 0 and var at ? Save.itemsUsedList[at] : -1;

    public static LootboxItem? GetItemInSlot(int slotId)
    {
        var id = ItemIdInSlot(slotId);
        return Save.itemsList.Find(item => item.id == id);
    }

    public static bool HasItemIdBySlot(int slotId) => GetItemInSlot(slotId) != null;

    public static bool IsItemInSlot(int itemID) => Save.itemsUsedList.Contains(itemID);

    /// <summary>Binds an item to a slot that the caller has emptied.</summary>
    public static void AddItemToSlot(int id, LootboxItem newItem)
    {
        Save.usedItemsListLI.Add(newItem);
        Save.itemSlotList.Add(id);
        Save.itemsUsedList.Add(newItem.id);
        PrefsManager.instance.SavePrefs();
    }

    public static void RemoveItemFromSlot(int id, LootboxItem currentItem)
    {
        Save.itemSlotList.Remove(id);
        Save.itemsUsedList.Remove(currentItem.id);

        // After a restart this list holds copies, so the item is found by its id.
        var equipped = Save.usedItemsListLI.FindIndex(item => item.id == currentItem.id);
        if (equipped >= 0) Save.usedItemsListLI.RemoveAt(equipped);

        PrefsManager.instance.SavePrefs();
    }

    public static void RefreshActiveSlots()
    {
        for (var slot = 0; slot < maxSlots; slot++) itemSlotFull[slot] = IsSlotEnabledForTank(Save.currentTank, slot);
    }

    public static bool IsSlotEnabledForTank(int tank, int slot) =>
        DataTank.playerTank.ElementAtOrDefault(tank) is { } row && slot < row.activeSlots + row.ammoSlots + row.passiveSlots;

    /// <summary>An entry that an older save lacks reads as it would be once grown.</summary>
    static T Stored<T>(T[]? stored, int index, T blank) => stored is not null && index < stored.Length ? stored[index] : blank;

    /// <summary>An older save may hold a shorter array, or none.</summary>
    static T[] Grown<T>(T[]? stored, int index, T blank)
    {
        stored ??= [];
        return index < stored.Length ? stored : [.. stored, .. Enumerable.Repeat(blank, index + 1 - stored.Length)];
    }
}
