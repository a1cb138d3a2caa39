namespace Sentrix;

/// <summary>Adds an item of any mod and rarity, whatever room the inventory has.</summary>
public sealed class AddItemDebugPopup : TestBackable
{
    public required Dropdown items;
    public required Dropdown rarity;

    public void AddItem()
    {
        var data = LootboxController.instance.ItemSOFromMod((LootboxItem.ModType)items.Index);
        LootboxPrefs.AddNewItem(data.CreateItem((LootboxItem.Rarity)rarity.Index));
    }

    protected override void OnStart()
    {
        items.AddOptions(Enumerable.Range(0, (int)LootboxItem.ModType.NumberOfTypes).Select(mod => ((LootboxItem.ModType)mod).ToString()));
        rarity.AddOptions(["common", "uncommon", "rare", "epic"]);
    }
}
