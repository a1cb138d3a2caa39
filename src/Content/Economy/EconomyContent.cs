namespace Sentrix.Content;

/// <summary>The economy's managers for the first scene, and the store's dialog.</summary>
public static class EconomyContent
{
    public static Entity RemoteTuning() => new Entity(nameof(FirebaseRemote)).With(new FirebaseRemote
    {
        blueprintSpawn = BlueprintDrops,
        defaultSpecialOffersConfig = Resources.Text("Economy/offers")!,
    });

    /// <summary>The one settings record that remote tuning writes and the battle's blueprint spawner reads.</summary>
    public static BlueprintsSpawnSO BlueprintDrops => PerGame<BlueprintsSpawnSO>.Value;

    public static Entity SpecialOffers() =>
        new Entity(nameof(SpecialOffersController)).With(new SpecialOffersHolder()).With(new SpecialOffersController());

    public static Entity Items() => new Entity(nameof(LootboxController)).With(new LootboxController { itemDataSO = ItemCatalogue.Items() });
}
