/*
 * Starts from a save with five stages won in a row, opens and closes the store in battle, then
 * wins that battle so that the special offer appears and can be bought.
 */
namespace Sentrix.ProvingGround;

/// <summary>The store over a battle, and the special offer that ends a win streak.</summary>
sealed class OfferShots : IShotSet
{
    public void Take(Studio studio)
    {
        using TestGame game = studio.Start(Profile.MidCampaign with { Edit = save => save.stagesWonInRow = 5 });
        game.Give(LootboxItem.ModType.Critical_hit, LootboxItem.Rarity.rare, slot: 2);
        game.StartBattle(1);
        GameplayMenuController.instance.ShowStore();
        game.Wait(0.5f);
        studio.Shot("offer-battle-store");
        GameplayMenuController.instance.Back();

        // The win is what brings up the offer, so the store is closed first.
        Gameplay.instance.KillAllEnemys();
        game.WaitToSee("SpecialOffer").Wait(0.5f);
        studio.Shot("offer-new");
        game.Click("SpecialOffer/Left/Buy").Click("StoreDialog/Confirm");
        studio.Shot("offer-bought");
    }
}
