/*
 * Opens the confirm dialog for three products in one game, and pictures and cancels each in turn.
 */
namespace Sentrix.ProvingGround;

/// <summary>The store's confirm dialog at its shortest and at its longest.</summary>
sealed class PurchaseShots : IShotSet
{
    public void Take(Studio studio)
    {
        using TestGame game = studio.Start(Profile.AfterTutorial);
        (string Name, string Product)[] purchases =
            [("gold", DataIap.hardIap[0].sku), ("bundle", DataIap.bundleIap[^1].sku), ("subscription", "sentrix_pass_year")];
        foreach ((string name, string product) in purchases)
        {
            Purchaser.instance.Buy(product);
            game.Wait(0.5f);
            studio.Shot($"purchase-{name}");
            // Cancelling buys nothing, and two ticks pass before the next product's dialog is
            // asked for.
            game.Click("StoreDialog/Cancel").Tick(2);
        }
    }
}
