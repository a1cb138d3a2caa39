/*
 * Spawns one view for each item rolled from a chest and keeps them in a list until the window is
 * disabled, which destroys them all.
 */
namespace Sentrix;

/// <summary>Opens a chest for free and shows what came out.</summary>
public sealed class LootboxPopup : TestBackable
{
    public required Template ItemPrefab;
    public required Entity itemsParent;
    public List<Entity> itemsList = [];
    public LootboxSO? currentLootbox;

    public void OpenLootbox(LootboxSO lootbox)
    {
        Entity.Active = true;
        currentLootbox = lootbox;
        foreach (var item in lootbox.Roll())
        {
            var view = World.Spawn(ItemPrefab, itemsParent);
            itemsList.Add(view);
            view.Get<LootboxItemDisplay>().SetItem(item, true);
        }
    }

    public LootboxItem.Rarity GetRarityFromChance(float rnd) => currentLootbox?.GetRarityFromChance(rnd) ?? LootboxItem.Rarity.common;

    protected override void OnDisable()
    {
        itemsList.ForEach(view => view.Destroy());
        itemsList.Clear();
        // Lowers the shared window count again; without it no window underneath would match the
        // count and answer the back key.
        base.OnDisable();
    }
}
