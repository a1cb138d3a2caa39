namespace Sentrix;

/// <summary>Fuses the alike items in its places into one of the next rarity, which keeps the highest level among them.</summary>
public sealed class LootboxItemMergePopup : TestBackable
{
    public required LootboxItemSlot[] slots;

    public bool IsItemInSlot(int id) => slots.Any(slot => slot.ItemIdInSlot() == id);

    public void MergeButton()
    {
        var parts = slots.Select(slot => slot.CurrentItem()).OfType<LootboxItem>().ToList();
        if (parts.Count < slots.Length) return;

        var (mod, rarity) = (parts[0].ItemModType, parts[0].ItemRarity);
        if (rarity >= LootboxItem.Rarity.epic || parts.Any(part => part.ItemModType != mod || part.ItemRarity != rarity)) return;

        LootboxPrefs.AddNewItem(LootboxController.instance.ItemSOFromMod(mod).CreateItem(rarity + 1, parts.Max(part => part.Level)));
        parts.ForEach(LootboxItemsPopup.Discard);
        LootboxController.instance.UpdateSlots();
        Back();
    }

    public override void Back()
    {
        foreach (var slot in slots) slot.RemoveItem(false);
        base.Back();
    }
}
