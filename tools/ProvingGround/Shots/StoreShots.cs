/*
 * Walks a single mid-campaign game through the store and stops for a picture at each page or
 * popup. All steps share that game, so a click relies on what the step before left open or closed,
 * and the order matters.
 */
namespace Sentrix.ProvingGround;

/// <summary>Every page of the store, its chests waiting and ready, and the popups of the passes.</summary>
sealed class StoreShots : IShotSet
{
    public void Take(Studio studio)
    {
        using TestGame game = studio.Start(Profile.MidCampaign with
        {
            Files = new Dictionary<string, string> { ["remote.json"] = """{ "energy_bool": true }""" },
        });
        FuelController.instance.UseFuel();
        game.WaitForVideo(AdSlot.FUEL_MENU);
        MenuDownBelt.instance.Shop();
        game.Wait(0.5f);
        foreach (string tab in (string[])["Silver", "Bundles", "Fuel", "Gold", "Vip", "Chests", "Passes"])
        {
            // The tab name serves twice: "Silver" clicks StoreSilver and is saved as store-silver.
            game.Click("Store" + tab);
            studio.Shot("store-" + tab.ToLowerInvariant());
        }

        game.Click("Pass1/Info");
        studio.Shot("store-pass-trial");
        game.Click("SubscriptionInfo/Close").Click("Pass3/Info");
        studio.Shot("store-pass-year");
        game.Click("SubscriptionInfo/Close").Click("StoreChests").Click("Steel/Open").Click("Collect");
        // The keys go straight into the stored amounts, so the open page is refreshed before the
        // next chest is clicked.
        LootboxPrefs.AddKeyAmount((int)LootboxKey.KeyType.kapral, 2);
        MenuController.instance.storePanel.RefreshShopItems();
        game.Click("Golden/Video").WatchAd().Click("Collect");
        studio.Shot("store-chests-waiting");

        MenuController.instance.ShowSubscriptionsOfferPopup("sub_title_win");
        game.Wait(0.5f);
        studio.Shot("store-pass-offer");
        game.Click("SubscriptionsOffer/Pass2/Buy").Click("StoreDialog/Confirm");
        studio.Shot("store-pass-active");
    }
}
