/*
 * Fills one item card from a LootboxItem and passes on the taps it gets. SetItem stores the item
 * and Refresh copies its texts and sprites into the bound components, while Clear drops the item
 * again. Both ways of drawing end by raising Drawn, so its listeners find the card already in its
 * new state.
 */
namespace Sentrix;

/// <summary>Draws one item, wherever items appear.</summary>
public sealed class LootboxItemDisplay : Component
{
    /// <summary>The mod's name; <see cref="modType"/> is the name of its kind.</summary>
    public required Text type;
    public required Text rarity;
    public required Text level;
    public required Text modType;
    public required Entity textObj;
    public required Entity selection;
    public required Entity selectedObj;
    public required Entity mergeIndicator;
    public required Entity lockedImage;
    public required Image rairtyImage;
    public required Image itemImage;
    public required SpriteSO raritySpriteSO;
    public required SpriteSO itemSpriteSO;

    public LootboxItem? item;
    public Action<LootboxItemDisplay>? onItemSelect;

    /// <summary>Raised when the view has been drawn or cleared, for its trimmings.</summary>
    public event Action? Drawn;

    public void SetItem(LootboxItem _item, bool showText)
    {
        item = _item;
        Refresh(showText);
    }

    /// <summary>
    /// Does nothing without an item, so a cleared card stays as Clear left it. Otherwise it also
    /// takes off the selected and merge marks.
    /// </summary>
    public void Refresh(bool showText)
    {
        if (item == null) return;

        type.Value = ItemTexts.Name(item);
        rarity.Value = ItemTexts.Rarity(item);
        level.Value = Translations.Get("item_level", item.Level + 1);
        modType.Value = LootboxController.instance.GetItemType(item.ItemType);
        // Both sprites are looked up by the enum member's name, so renaming a member breaks the
        // lookup.
        rairtyImage.Sprite = raritySpriteSO.GetSprite(item.ItemRarity.ToString());
        itemImage.Sprite = itemSpriteSO.GetSprite(item.ItemModType.ToString());
        itemImage.Entity.Active = true;
        textObj.Active = showText;
        selectedObj.Active = false;
        mergeIndicator.Active = false;
        Drawn?.Invoke();
    }

    public void Clear()
    {
        item = null;
        itemImage.Entity.Active = false;
        textObj.Active = false;
        rairtyImage.Sprite = raritySpriteSO.GetSpriteAt(0);
        Drawn?.Invoke();
    }

    public void Select() => selection.Active = true;

    public void Unselect() => selection.Active = false;

    /// <summary>
    /// A registered handler takes the tap alone; without one, only a card inside an UpgradePanel
    /// reacts.
    /// </summary>
    public void SelectBtn()
    {
        if (onItemSelect != null) onItemSelect(this);
        else if (Entity.FindInParents<UpgradePanel>() != null) MenuController.instance.ShowInventoryPopup();
    }

    /// <summary>Retired: <see cref="SelectBtn"/> opens the inventory.</summary>
    public void ShowInventory()
    {
    }

    protected override void OnWake() => Unselect();
}
