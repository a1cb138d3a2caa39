using Sentrix.Content;

namespace Sentrix.Tests.Economy;

public class ItemCatalogueTests
{
    /// <summary>
    /// The popups show the stats as the tank uses them, so counts are whole, and an upgrade that changed no figure would be silver for
    /// nothing: each level of a rarity must show a change in at least one stat.
    /// </summary>
    [Fact]
    public void Counts_are_whole_and_every_upgrade_changes_a_figure()
    {
        using var game = TestGame.Empty();
        foreach (var item in ItemCatalogue.Items())
        {
            foreach (var rarity in item.rarityLevelMod)
            {
                var mods = rarity.level.Select(level => level.mod).ToList();
                Assert.All(mods.Zip(mods.Skip(1)), pair => Assert.False(pair.First.SequenceEqual(pair.Second), $"{item.modeType} has a level that adds nothing"));
            }

            int? count = item.modeType switch
            {
                LootboxItem.ModType.Shield => 2,
                LootboxItem.ModType.AT_mine => 0,
                _ => null,
            };
            if (count is not { } stat) continue;

            Assert.All(item.rarityLevelMod.SelectMany(rarity => rarity.level), level => Assert.Equal(MathF.Round(level.mod[stat]), level.mod[stat]));
        }
    }
}
