namespace Sentrix;

/// <summary>Knows every mod: its data, its prices and its texts, and which items the current tank carries.</summary>
public sealed class LootboxController : Component
{
    static readonly string[] KindNames = ["skill", "ammo", "defensive", "offensive"];
    static readonly string[] NameKeys = ["skill_name", "ammo_name", "def_pass", "off_pass"];
    static readonly string[] DescriptionKeys = ["skill_desc", "ammo_desc", "def_pass_desc", "off_pass_desc"];

    public required LootboxItemDataSO[] itemDataSO;

    /// <summary>Every equipment slot on screen listens, to draw itself again.</summary>
    public event Action? refreshSlots;

    // The test bench, which is there only for developers.
    public LootboxItemSlot[] itemSlots = [];
    public LootboxBlueprintDebug[] blueprintDebug = [];
    public LootboxItemsPopup? lootboxItemsPopup;
    public LootboxPopup? lootboxPopup;
    public AddItemDebugPopup? addItemDebugPopup;
    public LootboxItemMergePopup? mergeItemPopup;

    /// <summary>The slot that the bench's list is filling; null while it only lists.</summary>
    public LootboxItemSlot? currentSlot;

    public static LootboxController instance { get => field.OrNull()!; set; }

    public LootboxItemDataSO ItemSOFromMod(LootboxItem.ModType mod) =>
        itemDataSO.LastOrDefault(data => data.modeType == mod, itemDataSO[0]);

    public LootboxItemDataSO[] ReturnAllItems() => itemDataSO;

    /// <summary>An item saved with fewer stats than its mod has now takes the missing ones from its level; the stored ones stay.</summary>
    public LootboxItem WithAllStats(LootboxItem item)
    {
        var levels = ItemSOFromMod(item.ItemModType).rarityLevelMod.ElementAtOrDefault((int)item.ItemRarity)?.level;
        if (levels?.ElementAtOrDefault(item.Level)?.mod is { } stats && item.Mod.Length < stats.Length)
            item.Mod = [.. item.Mod, .. stats.AsSpan(item.Mod.Length)];

        return item;
    }

    /// <summary>-1 at the top level.</summary>
    public int BlueprintsForItemUpgrade(LootboxItem item) => item.Level < item.MaxLevel - 1 ? LevelOf(item).upgradeBlueprints : -1;

    /// <summary>-1 at the top level.</summary>
    public int SoftForItemUpgrade(LootboxItem item) => item.Level < item.MaxLevel - 1 ? LevelOf(item).upgradeSoftPrice : -1;

    /// <summary>Answers for the top level too.</summary>
    public int BlueprintsForMaxItemUpgrade(LootboxItem item) => item.Level < item.MaxLevel ? LevelOf(item).upgradeBlueprints : -1;

    public void RefreshSlots() => refreshSlots?.Invoke();

    public void UpdateSlots()
    {
        foreach (var slot in itemSlots) slot.UpdateSlot();
        foreach (var stock in blueprintDebug) stock.UpdateAmount();
    }

    public void ShowLootboxItemsPopup() => lootboxItemsPopup?.Entity.Active = true;

    public void ShowLootboxItemsPopup(LootboxItem.Type type, LootboxItemSlot slot)
    {
        currentSlot = slot;
        lootboxItemsPopup?.ItemTypeLimit(type);
        ShowLootboxItemsPopup();
    }

    public void ShowLootboxItemsMergePopup(LootboxItem.Type type, LootboxItemSlot slot)
    {
        lootboxItemsPopup?.ItemForMerge();
        ShowLootboxItemsPopup(type, slot);
    }

    public void ShowAddItemsPopup() => addItemDebugPopup?.Entity.Active = true;

    public void ShowMergeItemsPopup() => mergeItemPopup?.Entity.Active = true;

    public void SelectItemForSlot(LootboxItem selectedItem) => currentSlot.OrNull()?.AddItemToSlot(selectedItem, true);

    public bool IsItemInMergeSlot(int id) => mergeItemPopup?.IsItemInSlot(id) ?? false;

    public bool IsSlotActive(int slotNum) => LootboxPrefs.itemSlotFull[slotNum];

    /// <summary>The current tank's item of this mod. Of two, the one in the lower slot counts.</summary>
    public LootboxItem? ActiveItemsWithType(LootboxItem.ModType itemType) =>
        ActiveItemsInSlots().FirstOrDefault(item => item?.ItemModType == itemType);

    /// <summary>The item in each slot; null where the slot is empty or the current tank lacks it.</summary>
    public LootboxItem?[] ActiveItemsInSlots()
    {
        LootboxPrefs.RefreshActiveSlots();
        return [.. Enumerable.Range(0, LootboxPrefs.maxSlots).Select(slot => IsSlotActive(slot) ? LootboxPrefs.GetItemInSlot(slot) : null)];
    }

    public string GetItemName(LootboxItem.ModType type) => ModText(NameKeys, type);

    public string GetItemDescription(LootboxItem.ModType type) => ModText(DescriptionKeys, type);

    public string GetItemType(LootboxItem.Type type) => KindText("mod_", type);

    public string GetBlueprintType(LootboxItem.Type type) => KindText("blueprint_", type);

    /// <summary>The label of one of the mod's stats.</summary>
    public string GetItemMod(LootboxItem.ModType type, int mod) => Translations.Get($"mod_desc_{(int)type}_{mod}");

    protected override void OnWake()
    {
        instance = this;
        Global.InitBasic();
        Entity.KeepAcrossLoads();
    }

    protected override void OnStart()
    {
        // In a scene opened on its own there is no loader to get the save.
        if (!Initializer.initLoaderReady && World.Find<Loader>() == null) Initializer.InitPrefs();

        StartSequence(DrawSlotsOnceLoaded());
    }

    static string KindText(string prefix, LootboxItem.Type type) =>
        KindNames.ElementAtOrDefault((int)type) is { } kind ? Translations.Get(prefix + kind) : "";

    /// <summary>A mod's keys are numbered from 1 within its kind.</summary>
    static string ModText(string[] keysByKind, LootboxItem.ModType type)
    {
        if (type is < 0 or >= LootboxItem.ModType.NumberOfTypes) return "";

        var kind = DataLootbox.itemsTypes[(int)type];
        var number = (int)type - Array.IndexOf(DataLootbox.itemsTypes, kind) + 1;
        return Translations.Get(keysByKind[kind] + number);
    }

    IEnumerable<Wait> DrawSlotsOnceLoaded()
    {
        while (!PrefsManager.instance.prefsLoaded) yield return Wait.Frame;

        var save = PrefsManager.prefsContainer;
        foreach (var item in save.itemsList.Concat(save.usedItemsListLI)) WithAllStats(item);

        UpdateSlots();
    }

    LootboxItemDataSO.Level LevelOf(LootboxItem item) =>
        ItemSOFromMod(item.ItemModType).rarityLevelMod[(int)item.ItemRarity].level[item.Level];
}
