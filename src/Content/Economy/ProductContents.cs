/*
 * Turns a product id into the lines shown for it. Of sends the id down one of three paths, for a
 * bundle, a subscription or a pack, and each path yields a line only for what the product really
 * holds, in the order of its statements. The paths are iterators, so the player's saves and the
 * texts are read when the lines are enumerated.
 */
using Sentrix.Subscription;

namespace Sentrix.Content;

/// <summary>What a product holds, as lines of an icon and a few words.</summary>
public static class ProductContents
{
    public static IEnumerable<(Sprite Icon, string Text)> Of(string productId)
    {
        // Bundles are answered first because their contents come from the remote offers, not from
        // Purchaser's list of products.
        if (Purchaser.IsOfferBundle(productId)) return OfBundle(FirebaseRemote.instance.GetSpecialOffer(productId));

        var iap = Purchaser.instance.GetIapFromId(productId);
        return iap.subscription is { } pass ? OfSubscription(pass) : OfPack(iap);
    }

    static IEnumerable<(Sprite, string)> OfPack(DataIap.Iap iap)
    {
        var firstPurchase = !PrefsManager.prefsContainer.goldBoughtIap.Contains(iap.sku);
        if (iap.tankId > 0) yield return Tank(iap.tankId);
        if (iap.hard > 0) yield return (Icons.Gold, Translations.Get("purchase_gold", Global.NumbersDivider2(iap.hard)));
        // The gift repeats the gold amount: a first purchase of 500 shows a line of 500 and
        // another of 500.
        if (iap.hard > 0 && firstPurchase) yield return (Icons.Gift, Translations.Get("purchase_first", Global.NumbersDivider2(iap.hard)));
        if (iap.soft > 0) yield return (Icons.Silver, Translations.Get("purchase_silver", Global.NumbersDivider2(iap.soft)));
        if (iap.fuel == DataIap.Iap.FasterRefill) yield return (Icons.Fuel, Translations.Get("purchase_faster_fuel"));
        if (iap.fuel == DataIap.Iap.UnlimitedFuel) yield return (Icons.Fuel, Translations.Get("purchase_unlimited_fuel"));
        // Fuel is a string, so a null or a word fails to parse and adds no line here.
        if (int.TryParse(iap.fuel, out var units) && units > 0) yield return (Icons.Fuel, Translations.Get("purchase_fuel", units));
        // Tested against 0 and not for being positive, so DataIap.Permanent passes whatever its
        // sign.
        if (iap.boostTime != 0) yield return (Icons.Vip, VipWords.Text(iap.boostTime));
        if (iap.noAds) yield return (Icons.NoAds, Translations.Get("purchase_no_ads"));
        if (iap.addCrew) yield return (Icons.Crew, Translations.Get("purchase_crew"));
    }

    static IEnumerable<(Sprite, string)> OfSubscription(DataSubscription.SubscriptionContent pass)
    {
        yield return (Icons.Crown, pass.GetTitleText());
        // Tank 0 gets a line here, while OfPack takes 0 as no tank.
        if (pass.tankId >= 0) yield return Tank(pass.tankId);
        if (pass.missionSoft > 0) yield return (Icons.Silver, Translations.Get("purchase_more_silver", pass.missionSoft));
        if (pass.missionXp > 0) yield return (Icons.Xp, Translations.Get("purchase_more_xp", pass.missionXp));
        if (pass.noAds) yield return (Icons.NoAds, Translations.Get("purchase_no_ads"));
    }

    static IEnumerable<(Sprite, string)> OfBundle(SpecialOffersConfig.Bundle bundle)
    {
        // The picture follows the index in the player's save, and is looked up even when the
        // bundle has no blueprints.
        var blueprint = Icons.Blueprints[PrefsManager.prefsContainer.blueprintImageIndex];
        if (bundle.mod_amount > 0) yield return (Icons.Items, Translations.Get("purchase_items", bundle.mod_amount));
        if (bundle.bp1_amount > 0) yield return (blueprint, Translations.Get("purchase_blueprints", bundle.bp1_amount));
    }

    static (Sprite, string) Tank(int model) => (Icons.Tank, Translations.Get("purchase_tank", DataTank.playerTank[model].name));
}
