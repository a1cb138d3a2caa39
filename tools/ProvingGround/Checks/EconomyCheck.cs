using Sentrix.Subscription;
using ModType = Sentrix.LootboxItem.ModType;

namespace Sentrix.ProvingGround;

/// <summary>Items, chests, products and offers agree with each other, and with what the rules expect of them.</summary>
sealed class EconomyCheck : IContentCheck
{
    /// <summary>Stats that multiply something, so that 1 changes nothing.</summary>
    static readonly (ModType Mod, int Stat)[] Factors = [(ModType.Hardened_armor, 0), (ModType.Engine_tuning, 0), (ModType.Heavy_armor, 0)];

    /// <summary>Stats that take a share of something away.</summary>
    static readonly (ModType Mod, int Stat)[] Fractions =
    [
        (ModType.Better_coolant, 0), (ModType.Oiled_cannon, 0), (ModType.Heavy_armor, 1),
        (ModType.Cryo_rounds, 1), (ModType.Cryo_rounds, 3),
    ];

    public IEnumerable<string> FindProblems()
    {
        using TestGame game = TestGame.Start(Profile.AfterTutorial);
        return [.. Items(), .. Chests(), .. Products(), .. Subscriptions(), .. Offers(), .. Bundles()];
    }

    static IEnumerable<string> Items()
    {
        LootboxController items = LootboxController.instance;
        if (!items.itemDataSO.Select(data => data.modeType).SequenceEqual(Enum.GetValues<ModType>()[..^1]))
            yield return "items: every mod must be listed once, in order";

        foreach (LootboxItemDataSO data in items.itemDataSO)
        {
            ModType mod = data.modeType;
            int stats = DataLootbox.itemsParameters[(int)mod];
            int[] counts = [.. data.rarityLevelMod.Select(rarity => rarity.level.Length)];
            float[][] levels = [.. data.rarityLevelMod.SelectMany(rarity => rarity.level).Select(level => level.mod)];
            if (counts[0] < 1 || !counts.SequenceEqual(counts.Order()))
                yield return $"items, {mod}: level counts must not fall with rarity";

            if (levels.Any(values => values.Length != stats)) yield return $"items, {mod}: it must have {stats} stats";

            for (int stat = 0; stat < stats; stat++)
            {
                float[] values = [.. levels.Select(level => level.ElementAtOrDefault(stat))];
                if (Factors.Contains((mod, stat)) && values.Min() <= 1) yield return $"items, {mod}: stat {stat} is a factor above 1";
                if (Fractions.Contains((mod, stat)) && (values.Min() <= 0 || values.Max() >= 1))
                    yield return $"items, {mod}: stat {stat} is a fraction between 0 and 1";

                if (items.GetItemMod(mod, stat) == "") yield return $"items, {mod}: stat {stat} has no label";
            }

            if (items.GetItemName(mod) == "" || items.GetItemDescription(mod) == "") yield return $"items, {mod}: a text is missing";
        }
    }

    static IEnumerable<string> Chests()
    {
        LootboxSO[] chests = ItemCatalogue.Chests();
        if (!chests.Select(chest => (chest.name, (int)chest.key.type)).SequenceEqual([("Steel", 0), ("Golden", 1)]))
            yield return "chests: there must be \"Steel\" with key 0 and \"Golden\" with key 1";

        int[] hours = [FirebaseRemote.instance.SteelChestRefreshHours(), FirebaseRemote.instance.GoldenChestRefreshHours()];
        foreach ((LootboxSO chest, int remoteHours) in chests.Zip(hours))
        {
            string at = $"chests, {chest.name}";
            if ((chest.video ? chest.videoHoursLimit : chest.freeHoursLimit) != remoteHours)
                yield return $"{at}: its hours must be the remote value's {remoteHours}";

            if (chest.minItems < 1 || chest.maxItems <= chest.minItems)
                yield return $"{at}: maxItems is exclusive, and minItems at least 1";

            if (chest.rarityChance.Length != 4 || Math.Abs(chest.rarityChance.Sum() - 1) > 0.001f)
                yield return $"{at}: its four chances must add up to 1";
        }
    }

    static IEnumerable<string> Products()
    {
        DataIap.Iap[] rows = [.. DataIap.hardIap, .. DataIap.softIap, .. DataIap.bundleIap, .. DataIap.fuelIap];
        if (!rows.Select(iap => iap.orderNum).SequenceEqual(Enumerable.Range(0, rows.Length)) || DataIap.timeOfferNoVIP.orderNum != 23)
            yield return "iap: inap_order must count the first 21 rows from 0, and be 23 in the last";

        // The no-gold popup finds the smallest pack that is enough only in this order.
        int[] gold = [.. DataIap.hardIap.Skip(1).Append(DataIap.hardIap[0]).Select(iap => iap.hard)];
        if (!gold.SequenceEqual(gold.OrderDescending())) yield return "iap: the smallest gold pack comes first, then the largest downwards";

        foreach (DataIap.Iap iap in Purchaser.Products)
        {
            string at = $"iap, {iap.sku}";
            ProductKind? kind = iap.video || iap.costHard > 0 ? null : iap.consumable ? ProductKind.Consumable : ProductKind.OneTime;
            if (Services.Store.Find(iap.sku)?.Kind != kind)
                yield return $"{at}: the catalogue must {(kind is null ? "not list it" : $"list it as {kind}")}";

            if (kind is null && !iap.consumable) yield return $"{at}: only the store remembers a one-time product";
            if (iap.tankId >= DataTank.GarageModels) yield return $"{at}: there is no tank {iap.tankId}";
            if (iap.fuel is not (DataIap.Iap.Refuel or DataIap.Iap.FasterRefill or DataIap.Iap.UnlimitedFuel)
                && !int.TryParse(iap.fuel, out _))
                yield return $"{at}: \"{iap.fuel}\" is no amount of fuel";
        }

        // An id that falls through to the default record would be granted as permanent VIP.
        foreach (string id in ((LocalStore)Services.Store).Catalogue.Keys)
        {
            if (Purchaser.instance.GetIapFromId(id) == DataIap.defaultIapPSO && !Purchaser.IsOfferBundle(id))
                yield return $"catalogue, {id}: the game has no such product";
        }
    }

    static IEnumerable<string> Subscriptions()
    {
        if (Sheet.Load("subscription").Any(row => row.Text("tank_id") != SheetRow.NotAvailable && !IsTank(row.Text("tank_id"))))
            yield return "subscription: tank_id must be a tank or \"n/a\"";

        foreach (DataSubscription.SubscriptionContent pass in DataSubscription.Subscriptions.Values)
        {
            string at = $"subscription, {pass.skuId}";
            if (pass.subWinCounter < 1 || pass.subLoseCounter < 1 || pass.subCrewCounter < 1) yield return $"{at}: a counter is below 1";
            if (Services.Store.Find(pass.skuId) is not { Kind: ProductKind.Subscription } sold || (float)sold.Price != pass.priceDollars)
                yield return $"{at}: the catalogue must list it as a subscription, at the same price";

            if (new[] { pass.titleId, pass.popupTitleId, pass.descriptionId }.Any(key => Translations.Get(key) == ""))
                yield return $"{at}: a text is missing";
        }

        static bool IsTank(string cell) => int.TryParse(cell, out int tank) && tank is >= 0 and < DataTank.GarageModels;
    }

    static IEnumerable<string> Offers()
    {
        string[] bundles = [.. FirebaseRemote.instance.specialOffersConfig.AllBundles().Select(bundle => bundle.bundle_name)];
        foreach ((int index, DataSpecialOffers.SpecialOffers offer) in DataSpecialOffers.specialOffers.Index())
        {
            string at = $"special_offers_conditions, row {index + 1}";
            if (offer.id.ID != index + 1) yield return $"{at}: its ID must be its row number";
            if (!bundles.Contains(offer.other.json_reward_name)) yield return $"{at}: the offer configuration lacks its bundle";
            else if (Purchaser.PlaceOfBundle(offer.other.json_reward_name) != PlaceOf(offer))
                yield return $"{at}: its bundle pays another place";
        }

        foreach (DataSpecialOffers.SpecialOffers[] triple in DataSpecialOffers.specialOffers.Chunk(3))
        {
            if (triple.Select(PlaceOf).Distinct().Count() != 3 || triple.Select(ConditionsOf).Distinct().Count() != 1)
                yield return $"special_offers_conditions, row {triple[0].id.ID}: a triple has all three places under the same conditions";
        }
    }

    static IEnumerable<string> Bundles()
    {
        LootboxItemDataSO.RarityLevelMod[] rarities = LootboxController.instance.itemDataSO[0].rarityLevelMod;
        foreach (SpecialOffersConfig.Bundle bundle in FirebaseRemote.instance.specialOffersConfig.AllBundles())
        {
            string at = $"offers, {bundle.bundle_name}";
            if (Services.Store.Find(bundle.bundle_name) is null) yield return $"{at}: the catalogue lacks it";
            if (rarities.ElementAtOrDefault(bundle.mod_rarity)?.level.ElementAtOrDefault(bundle.mod_level) is null)
                yield return $"{at}: items have no such rarity and level";

            if (bundle.discount is < 0 or >= 100) yield return $"{at}: the discount must be from 0 to 99";
        }
    }

    static OfferPlace PlaceOf(DataSpecialOffers.SpecialOffers offer) =>
        offer.rewMods.mod_type == -1 ? OfferPlace.Right : offer.rewBp.bp1_type == -1 ? OfferPlace.Left : OfferPlace.Middle;

    static string ConditionsOf(DataSpecialOffers.SpecialOffers offer) => Json.Write(new object[]
    {
        offer.conSoftHardHighestTank, offer.conSkillMods, offer.conAmmoMods, offer.conPassiveOffMods, offer.conPassiveDefMods,
        offer.conCounter.time_spent,
    });
}
