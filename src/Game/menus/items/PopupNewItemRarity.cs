namespace Sentrix;

/// <summary>The parts of the window that announces an item's new rarity.</summary>
public sealed class PopupNewItemRarity : Component
{
    public required LootboxItemDisplay item;
    public required Text title;
}
