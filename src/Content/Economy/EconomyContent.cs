/*
 * Builds the entities that carry the remote tuning, the special offers and the loot boxes, a new
 * one on each call, and gives the local store the dialog through which it asks for confirmation.
 */
namespace Sentrix.Content;

/// <summary>The economy's managers for the first scene, and the store's dialog.</summary>
public static class EconomyContent
{
    public static void Register()
    {
        // A store of another type fails the pattern and is left as it is.
        if (Services.Store is LocalStore store) store.Dialog = StoreDialog.Show;
    }

    public static Entity RemoteTuning() => new Entity(nameof(FirebaseRemote)).With(new FirebaseRemote
    {
        blueprintSpawn = PerGame<BlueprintsSpawnSO>.Value,
        defaultSpecialOffersConfig = Resources.Text("Economy/offers")!,
    });

    public static Entity SpecialOffers() =>
        new Entity(nameof(SpecialOffersController)).With(new SpecialOffersHolder()).With(new SpecialOffersController());

    public static Entity Items() =>
        new Entity(nameof(LootboxController)).With(new LootboxController { itemDataSO = ItemCatalogue.Items() });
}
