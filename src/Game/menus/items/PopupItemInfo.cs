namespace Sentrix;

/// <summary>One item with its stats, and the buttons that upgrade, recycle, equip and unequip it.</summary>
public sealed class PopupItemInfo : Component
{
    public required Entity popup;
    public required Text titleText;
    public required Text rarityText;
    public required LootboxItemDisplay itemSlot;
    public required Text itemDescription;
    public required Template itemDescriptionPrefab;
    public required Entity itemDescriptionParent;
    public required SpriteSO blueprintSpriteSO;
    public required Image blueprintImage;
    public required Text blueprintsNameText;
    public required Text blueprintsText;
    public required Text priceText;
    public required Text[] buyBtnText;
    public required Button buyBtn;
    public required Button buyBtnLocked;
    public required LootboxSlotsBar slotsBar;
    public required Entity equipBtn;
    public required Entity unequipBtn;

    // The fusing lesson.
    public required Entity itemInfoLock;
    public required Entity description;
    public required Entity handItemInfo;
    public required Entity closeBtn;
    public required Entity tutorialBlend;

    public LootboxItem? currentItem;
    public LootboxItemDataSO? lootboxItemDataSO;

    /// <summary>The slot that was tapped last, which the equip button fills.</summary>
    public LootboxItemSlot? currentSlot;
    public List<LootboxItemDescription> descriptionList = [];
    public LootboxItemDescription? currentDescription;
    public int blueprintsPrice;
    public int softPrice;
    public int cashRefund;
    public int blueprintsRefund;

    public event Action? OnEquip;

    /// <summary>Raised after a level was bought, for the popup's flourish.</summary>
    public event Action? Upgraded;

    static MenuController Menu => MenuController.instance;

    static PrefsContainer Save => PrefsManager.prefsContainer;

    LootboxItem Item => currentItem!;

    LootboxItemDataSO.Level[] Levels => lootboxItemDataSO!.rarityLevelMod[(int)Item.ItemRarity].level;

    int OwnedBlueprints => LootboxPrefs.GetBlueprintAmount((int)Item.ItemType);

    bool HasNextLevel => Item.Level < Item.MaxLevel - 1;

    bool CanAffordUpgrade => Save.cash >= softPrice && OwnedBlueprints >= blueprintsPrice;

    /// <summary>How much silver the next level still lacks, 0 when there is enough or no level to buy.</summary>
    public int SilverLacking => currentItem != null && HasNextLevel ? Math.Max(0, softPrice - Save.cash) : 0;

    /// <summary>How many blueprints the next level still lacks, 0 when there are enough or no level to buy.</summary>
    public int BlueprintsLacking => currentItem != null && HasNextLevel ? Math.Max(0, blueprintsPrice - OwnedBlueprints) : 0;

    /// <summary>What the upgrade waits for, in the player's words, one need a line: empty while it can be bought.</summary>
    public string UpgradeWaitsFor()
    {
        if (currentItem == null || buyBtn.Interactable) return "";
        if (!HasNextLevel) return Translations.Get("item_upgrade_top");

        List<string> needs = [];
        if (BlueprintsLacking > 0) needs.Add(Vantor.Localization.LocalizationManager.GetText("item_upgrade_needs_blueprints", [BlueprintsLacking]));
        if (SilverLacking > 0) needs.Add(Vantor.Localization.LocalizationManager.GetText("item_upgrade_needs_silver", [SilverLacking]));
        return string.Join("\n", needs);
    }

    public void Refresh()
    {
        if (currentItem != null) Refresh(currentItem);
    }

    public void Refresh(LootboxItem item)
    {
        currentItem = item;
        lootboxItemDataSO = LootboxController.instance.ItemSOFromMod(item.ItemModType);
        itemSlot.SetItem(item, showText: false);
        titleText.Value = ItemTexts.TitleWithLevel(item);
        rarityText.Value = ItemTexts.RarityCaption(item);
        itemDescription.Value = ItemTexts.Description(item);
        ShowUpgrade();
        ShowStats();
        ShowWhereEquipped();
    }

    public void UpgradeBtn()
    {
        AudioManager.instance.Click();
        if (!HasNextLevel) return;
        if (!CanAffordUpgrade)
        {
            Menu.ShowNoCashPopup(softPrice, false);
            return;
        }

        ShopController.instance.DebitBalance(softPrice);
        LootboxPrefs.AddBlueprintAmount((int)Item.ItemType, -blueprintsPrice);
        Item.Level++;
        Item.Mod = Levels[Item.Level].mod;
        Refresh(Item);
        Menu.popupInventory.Refresh();
        LootboxController.instance.RefreshSlots();
        EconomyScreens.RefreshMenuTopBar();
        Upgraded?.Invoke();
    }

    public void RecycleBtn()
    {
        AudioManager.instance.Click();
        var share = FirebaseRemote.instance.RecycleMultiplication();
        var bought = Levels[..Item.Level];
        cashRefund = Maths.CeilToInt(share * bought.Sum(level => level.upgradeSoftPrice));
        blueprintsRefund = Maths.CeilToInt(share * bought.Sum(level => level.upgradeBlueprints));
        Menu.ShowPopupItemRestore(Menu.Back, Recycle, cashRefund, blueprintsRefund, (int)Item.ItemType);
    }

    public void Recycle()
    {
        UnequipBtn();
        if (cashRefund > 0) ShopController.instance.CreditBalance(cashRefund, fromIap: false);

        LootboxPrefs.AddBlueprintAmount((int)Item.ItemType, blueprintsRefund);
        Save.itemsList.Remove(Item);
        Menu.popupInventory.Refresh();

        // Both the question and this popup must go, however fast the clicks came: the item is no more.
        Menu.Back(force: true);
        Menu.Back(force: true);
        PrefsManager.instance.SavePrefs();
    }

    /// <summary>Fills the remembered slot, or lets the player choose one when the item does not belong there.</summary>
    public void EquipBtn()
    {
        AudioManager.instance.Click();
        var fits = currentSlot is { availableForTank: true } && currentSlot.IsItemAvaialable(Item.ItemType);
        var inLesson = Global.tutorial && Save.tutorial == Global.afterFusing;
        if (fits) FillCurrentSlot();
        if (fits || inLesson) OnEquip?.Invoke();

        // The lesson goes on to the slots and stays there, since choosing one is what ends it.
        if (inLesson) Menu.allowItemEquipBack = false;
        if (!fits || inLesson) Menu.ShowPopupItemPlacement(Item);
    }

    public void ChooseSlotBtn() => Menu.ShowPopupItemPlacement(Item);

    public void UnequipBtn()
    {
        AudioManager.instance.Click();
        slotsBar.Unequip(Item);
        Refresh(Item);
    }

    public void RemoveAllDescriptions()
    {
        foreach (var line in descriptionList) line.Entity.DestroyNow();
        descriptionList.Clear();
    }

    /// <summary>Lifts what the player should read and press over the lock.</summary>
    public void TutorialSetForItemInfo()
    {
        Entity[] lifted = [titleText.Entity, rarityText.Entity, description, itemSlot.Entity, equipBtn];
        foreach (var widget in lifted) widget.BringToFront();
        handItemInfo.Active = true;
    }

    void FillCurrentSlot()
    {
        // The slot may lie on a hidden screen and still show what it held before.
        currentSlot!.UpdateSlot();
        currentSlot.AddItemToSlot(Item, save: true);
        LootboxController.instance.RefreshSlots();
        if (Global.tutorial) Menu.allowItemEquipBack = true;

        Refresh();
    }

    void ShowUpgrade()
    {
        var items = LootboxController.instance;
        blueprintImage.Sprite = blueprintSpriteSO.GetSpriteAt((int)Item.ItemType);
        blueprintsNameText.Value = items.GetBlueprintType(Item.ItemType);
        foreach (var label in buyBtnText) label.Value = Translations.Get("upgrade_button");

        blueprintsPrice = items.BlueprintsForItemUpgrade(Item);
        softPrice = items.SoftForItemUpgrade(Item);
        blueprintsText.Value = HasNextLevel ? $"{OwnedBlueprints}/{blueprintsPrice}" : $"{OwnedBlueprints}";
        priceText.Value = HasNextLevel ? $"{softPrice}" : "x";
        buyBtn.Interactable = HasNextLevel && CanAffordUpgrade;
        buyBtnLocked.Entity.Active = !buyBtn.Interactable;
    }

    void ShowStats()
    {
        RemoveAllDescriptions();
        var next = HasNextLevel ? Levels[Item.Level + 1].mod : [];
        foreach (var (stat, value) in Item.Mod.Index())
        {
            currentDescription = World.Spawn(itemDescriptionPrefab, itemDescriptionParent).Get<LootboxItemDescription>();
            var name = LootboxController.instance.GetItemMod(Item.ItemModType, stat);
            currentDescription.Refresh(value, next.ElementAtOrDefault(stat), name, ItemStats.KindOf(Item.ItemModType, stat));
            descriptionList.Add(currentDescription);
        }
    }

    void ShowWhereEquipped()
    {
        unequipBtn.Active = LootboxPrefs.IsItemInSlot(Item.id);
        equipBtn.Active = !unequipBtn.Active;
        slotsBar.Refresh();
        foreach (var slot in slotsBar.itemSlot) slot.SetAvailable(slot.ItemIdInSlot() == Item.id);
    }
}
