namespace Sentrix;

/// <summary>Opens a chest and reveals what came out, or reveals an item that was just fused.</summary>
public sealed class PopupNewItem : Component
{
    public required Entity popup;
    public required LootboxItemDisplay item;
    public required Text title;
    public required Text modText;
    public required Text descriptionText;
    public required Entity tutorialBlend;

    public LootboxSO? currentLootbox;

    /// <summary>Starts the show, with the chest (null after a merge) and the items, of which the last is the one on the card.</summary>
    public event Action<LootboxSO?, IReadOnlyList<LootboxItem>>? Revealed;

    static PrefsContainer Save => PrefsManager.prefsContainer;

    public void OpenLootbox(LootboxSO lootbox)
    {
        currentLootbox = lootbox;
        var drawn = Draw(lootbox);
        if (drawn.Count > 0) item.SetItem(drawn[^1], showText: true);

        Describe(drawn.LastOrDefault() ?? new LootboxItem());
        PrefsManager.instance.SavePrefs();
        Revealed?.Invoke(lootbox, drawn);
    }

    public int GetRarityFromChance(float rnd) => (int)currentLootbox!.GetRarityFromChance(rnd);

    public void ShowNewItem(LootboxItem newItem)
    {
        item.SetItem(newItem, showText: true);
        Describe(newItem);
        Revealed?.Invoke(null, [newItem]);
    }

    /// <summary>Only for show: the player gets nothing.</summary>
    public void OpenLootboxStatic()
    {
        currentLootbox = new LootboxSO();
        var shield = CommonShield();
        shield.id = LootboxPrefs.GetNextItemId();
        item.SetItem(shield, showText: true);
        Revealed?.Invoke(currentLootbox, [shield]);
    }

    static LootboxItem CommonShield() =>
        LootboxController.instance.ItemSOFromMod(LootboxItem.ModType.Shield).CreateItem(LootboxItem.Rarity.common);

    List<LootboxItem> Draw(LootboxSO lootbox)
    {
        if (!Global.tutorial || Save.tutorial > Global.afterFusing) return lootbox.Roll();

        var merge = MenuController.instance.popupItemMerge;
        return Save.tutorial == Global.tutorialShop && !merge.popup.Active ? GrantLessonShields(merge.mergeItem.Length) : [];
    }

    /// <summary>The first chest holds exactly what the fusing lesson needs.</summary>
    List<LootboxItem> GrantLessonShields(int count)
    {
        List<LootboxItem> shields = [.. Enumerable.Range(0, count).Select(_ => CommonShield())];
        shields.ForEach(LootboxPrefs.AddNewItem);

        var store = MenuController.instance.storePanel;
        store.storeFreeBoxHand.Active = false;
        store.tutOpenChestText.Active = false;
        store.tutOpenChestText.Parent!.Active = false;
        tutorialBlend.Active = true;
        Save.tutorial = Global.toFusing;
        return shields;
    }

    void Describe(LootboxItem shown)
    {
        title.Value = ItemTexts.Rarity(shown);
        modText.Value = ItemTexts.Name(shown);
        descriptionText.Value = ItemTexts.Description(shown);
    }
}
