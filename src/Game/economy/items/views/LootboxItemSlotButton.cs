namespace Sentrix;

/// <summary>The button beside the slots that opens the inventory.</summary>
public sealed class LootboxItemSlotButton : Component
{
    public void ShowItems() => MenuController.instance.ShowInventoryPopup();
}
