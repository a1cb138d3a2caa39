/*
 * Sets its title from a translation key and, while enabled, refreshes every card in offers when a
 * purchase ends, whether or not it went through.
 */
namespace Sentrix.Subscription;

/// <summary>Offers the subscriptions under a title that suits the moment.</summary>
public sealed class SubscriptionsOfferPopup : Component
{
    public required Text title;
    public required List<SubscriptionShopItem> offers;

    public void Refresh(string titleId) => title.Value = Translations.Get(titleId);

    protected override void OnEnable() => Purchaser.onPurchaseEnded += RefreshOffers;

    protected override void OnDisable() => Purchaser.onPurchaseEnded -= RefreshOffers;

    void RefreshOffers(bool bought)
    {
        foreach (var card in offers) card.Refresh();
    }
}
