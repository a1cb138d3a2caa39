namespace Sentrix;

/// <summary>The words that several item popups put around an item.</summary>
static class ItemTexts
{
    public static string Name(LootboxItem item) => LootboxController.instance.GetItemName(item.ItemModType);

    public static string Description(LootboxItem item) => LootboxController.instance.GetItemDescription(item.ItemModType);

    public static string TitleWithLevel(LootboxItem item) => Translations.Get("item_title", Name(item), item.Level + 1, item.MaxLevel);

    /// <summary>As a card and a reveal say it.</summary>
    public static string Rarity(LootboxItem item) => Translations.Get($"rarity{(int)item.ItemRarity + 1}");

    /// <summary>As the line under a popup's title says it.</summary>
    public static string RarityCaption(LootboxItem item) => Translations.Get($"rarity{(int)item.ItemRarity}1");
}
