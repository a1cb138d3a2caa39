/*
 * Cross-checks the shop's data: items, chests, products, subscriptions, special offers and their
 * bundles, within one source and between the sheets, the JSON files, the store's catalogue and the
 * remote values. FindProblems starts a game from the AfterTutorial profile, and six iterators then
 * read what it has loaded through shared statics such as DataIap, Purchaser and Services.Store.
 * The iterators don't use each other's results. Their messages give the file and line, found
 * through ContentFile or SheetLines, then the rule and the remedy.
 */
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
        // The iterators are lazy, so they are spread into a list here: returned as they are, they
        // would first run after the game had been disposed.
        return [.. Items(), .. Chests(), .. Products(), .. Subscriptions(), .. Offers(), .. Bundles()];
    }

    static IEnumerable<string> Items()
    {
        ContentFile file = new("Economy/items", "json");
        const string Languages = "add it to every language in src/Content/Resources/Languages";
        LootboxController items = LootboxController.instance;
        // The last value of ModType is left out by [..^1], and the rest must match the file one
        // for one. Order counts because the enum's number serves as an index below, as in
        // itemsParameters[(int)mod].
        if (!items.itemDataSO.Select(data => data.modeType).SequenceEqual(Enum.GetValues<ModType>()[..^1]))
            yield return $"{file.At("\"Mods\"")}: every mod must be listed once, in order: list them as LootboxItem.ModType does";

        foreach (LootboxItemDataSO data in items.itemDataSO)
        {
            ModType mod = data.modeType;
            string at = file.At($"\"{mod}\"");
            int stats = DataLootbox.itemsParameters[(int)mod];
            int[] counts = [.. data.rarityLevelMod.Select(rarity => rarity.level.Length)];
            float[][] levels = [.. data.rarityLevelMod.SelectMany(rarity => rarity.level).Select(level => level.mod)];
            // Comparing the counts with their sorted copy finds any fall: 2, 3, 3 equals its copy
            // and passes, while 3, 2, 4 sorts to 2, 3, 4 and is told. With the first count at
            // least 1 and no fall after it, no rarity is without a level.
            if (counts[0] < 1 || !counts.SequenceEqual(counts.Order()))
            {
                yield return $"{file.At("\"Rarities\"")}, {mod}: level counts must not fall with rarity: give each rarity at least one " +
                    "level, and as many as the one before";
            }

            if (levels.Any(values => values.Length != stats))
                yield return $"{at}: {mod} must have {stats} stats: give Weakest and Strongest {stats} numbers each";

            for (int stat = 0; stat < stats; stat++)
            {
                // A level that is too short gives 0 here instead of throwing, so its missing stat
                // also fails the range checks below if it is a factor or a fraction.
                float[] values = [.. levels.Select(level => level.ElementAtOrDefault(stat))];
                // One weak level is enough to fail, and a factor of exactly 1 fails too.
                if (Factors.Contains((mod, stat)) && values.Min() <= 1)
                    yield return $"{at}: stat {stat} of {mod} is a factor above 1: make it above 1 in Weakest and Strongest";
                if (Fractions.Contains((mod, stat)) && (values.Min() <= 0 || values.Max() >= 1))
                {
                    yield return $"{at}: stat {stat} of {mod} is a fraction between 0 and 1: keep it above 0 and below 1 in Weakest and " +
                        "Strongest";
                }

                // An empty result from the game's own lookup counts as a missing label.
                if (items.GetItemMod(mod, stat) == "")
                    yield return $"{at}: stat {stat} of {mod} has no label, the text \"mod_desc_{(int)mod}_{stat}\": {Languages}";
            }

            if (items.GetItemName(mod) == "" || items.GetItemDescription(mod) == "")
                yield return $"{at}: the name or the description of {mod} has no text: {Languages}";
        }
    }

    static IEnumerable<string> Chests()
    {
        ContentFile file = new("Economy/chests", "json");
        LootboxSO[] chests = ItemCatalogue.Chests();
        // Names, key types and order are compared together, because the hours below are paired
        // with the chests by position.
        if (!chests.Select(chest => (chest.name, (int)chest.key.type)).SequenceEqual([("Steel", 0), ("Golden", 1)]))
        {
            yield return $"{file.At("\"name\"")}: there must be \"Steel\" with key 0 and \"Golden\" with key 1: list those two, " +
                "in that order";
        }

        int[] hours = [FirebaseRemote.instance.SteelChestRefreshHours(), FirebaseRemote.instance.GoldenChestRefreshHours()];
        // The first chest gets the Steel hours and the second the Golden ones. Zip stops at the
        // shorter list, so a missing chest doesn't throw here.
        foreach ((LootboxSO chest, int remoteHours) in chests.Zip(hours))
        {
            string at = $"{file.At($"\"{chest.name}\"")}, {chest.name}";
            // The video flag decides which of two fields holds the hours; the name picked here
            // must follow the same choice as the comparison below.
            string limit = chest.video ? "videoHoursLimit" : "freeHoursLimit";
            if ((chest.video ? chest.videoHoursLimit : chest.freeHoursLimit) != remoteHours)
                yield return $"{at}: its hours must be the remote value's {remoteHours}: write {remoteHours} as its {limit}";

            // As maxItems is exclusive, 2 and 3 give 2 items, while 2 and 2 leave no count to
            // draw.
            if (chest.minItems < 1 || chest.maxItems <= chest.minItems)
                yield return $"{at}: maxItems is exclusive, and minItems at least 1: make minItems 1 or more, and maxItems above it";

            // The tolerance takes up float rounding: 0.7, 0.2, 0.08 and 0.02 pass, and a sum of
            // 0.99 doesn't.
            if (chest.rarityChance.Length != 4 || Math.Abs(chest.rarityChance.Sum() - 1) > 0.001f)
                yield return $"{at}: its four chances must add up to 1: give rarityChance four shares that do";
        }
    }

    static IEnumerable<string> Products()
    {
        ContentFile sheet = new("TSV/iap", "txt"), catalogue = new("Economy/catalogue", "json");
        // The order of these four lists matters, as a row's place in the joined array is the
        // number that its orderNum must have.
        DataIap.Iap[] rows = [.. DataIap.hardIap, .. DataIap.softIap, .. DataIap.bundleIap, .. DataIap.fuelIap];
        // The default is -1 since 0 is a real row, so a mistake in the first row can be told apart
        // from none.
        int misnumbered = Enumerable.Range(0, rows.Length).FirstOrDefault(row => rows[row].orderNum != row, -1);
        // timeOfferNoVIP stands outside the joined rows and has a fixed number. When both tests
        // fail, the message points to the misnumbered row.
        if (misnumbered >= 0 || DataIap.timeOfferNoVIP.orderNum != 23)
        {
            string at = sheet.At(misnumbered >= 0 ? rows[misnumbered].sku : DataIap.timeOfferNoVIP.sku);
            yield return $"{at}: inap_order must count the first 21 rows from 0, and be 23 in the last: number them so";
        }

        // The no-gold popup finds the smallest pack that is enough only in this order.
        int[] gold = [.. DataIap.hardIap.Skip(1).Append(DataIap.hardIap[0]).Select(iap => iap.hard)];
        // The first pack has been moved to the end, so the whole must fall: 100, 900, 500, 300 in
        // the sheet becomes 900, 500, 300, 100 and passes. Equal neighbours pass too.
        if (!gold.SequenceEqual(gold.OrderDescending()))
        {
            yield return $"{sheet.At(DataIap.hardIap[0].sku)}: the smallest gold pack comes first, then the largest downwards: " +
                "put the rows in that order";
        }

        foreach (DataIap.Iap iap in Purchaser.Products)
        {
            string at = sheet.At(iap.sku);
            // A product with the video flag or a costHard above 0 gets no kind, which means that
            // the store's catalogue must leave it out.
            ProductKind? kind = iap.video || iap.costHard > 0 ? null : iap.consumable ? ProductKind.Consumable : ProductKind.OneTime;
            // A product that the store doesn't know gives null, so one comparison serves both
            // cases: being unlisted is right when kind is null and a problem otherwise.
            if (Services.Store.Find(iap.sku)?.Kind != kind)
            {
                yield return $"{catalogue.At(iap.sku)}: the catalogue must {(kind is null ? "not list it" : $"list it as {kind}")}, " +
                    $"as the row of {iap.sku} in {sheet.File} says: {(kind is null ? "take it out" : $"give it the Kind \"{kind}\"")}";
            }

            if (kind is null && !iap.consumable)
                yield return $"{at}: only the store remembers a one-time product, and this one is paid in the game: make its type yes";
            if (iap.tankId >= DataTank.GarageModels)
                yield return $"{at}: there is no tank {iap.tankId}: write a tank from 0 to {DataTank.GarageModels - 1} as tank_id, or n/a";
            // Fuel is text that holds one of three set words or a whole number; anything else,
            // such as 2.5 or a misspelt word, is told.
            if (iap.fuel is not (DataIap.Iap.Refuel or DataIap.Iap.FasterRefill or DataIap.Iap.UnlimitedFuel)
                && !int.TryParse(iap.fuel, out _))
            {
                yield return $"{at}: \"{iap.fuel}\" is no amount of fuel: write a number, \"{DataIap.Iap.Refuel}\", " +
                    $"\"{DataIap.Iap.FasterRefill}\" or \"{DataIap.Iap.UnlimitedFuel}\" as fuel_amount";
            }
        }

        // An id that falls through to the default record would be granted as permanent VIP.
        foreach (string id in ((LocalStore)Services.Store).Catalogue.Keys)
        {
            // Offer bundles are let through here; Bundles looks from the other side, whether the
            // catalogue lists them.
            if (Purchaser.instance.GetIapFromId(id) == DataIap.defaultIapPSO && !Purchaser.IsOfferBundle(id))
                yield return $"{catalogue.At(id)}: the game has no product {id}: take it out, or give it a row in {sheet.File}";
        }
    }

    static IEnumerable<string> Subscriptions()
    {
        ContentFile sheet = new("TSV/subscription", "txt");
        SheetLines lines = new("subscription");
        // The raw rows are read here, not the loaded passes, so that the cell's own text can be
        // judged. The first wrong row alone is told; a later one shows up once that is put right.
        if (Sheet.Load("subscription").FirstOrDefault(row => row.Text("tank_id") != SheetRow.NotAvailable && !IsTank(row.Text("tank_id")))
            is { } wrong)
        {
            yield return $"{lines.AtRow(wrong.Index)}: tank_id must be a tank or \"n/a\": write a tank from 0 to " +
                $"{DataTank.GarageModels - 1}, or n/a";
        }

        foreach (DataSubscription.SubscriptionContent pass in DataSubscription.Subscriptions.Values)
        {
            string at = sheet.At(pass.skuId);
            if (pass.subWinCounter < 1 || pass.subLoseCounter < 1 || pass.subCrewCounter < 1)
                yield return $"{at}: a counter of {pass.skuId} is below 1: make its win, lose and crew counters 1 or more";
            // A pass that isn't listed fails in the pattern, before its price is read. The
            // catalogue's price is cast to float and must then equal the sheet's exactly, with no
            // tolerance.
            if (Services.Store.Find(pass.skuId) is not { Kind: ProductKind.Subscription } sold || (float)sold.Price != pass.priceDollars)
            {
                yield return $"{new ContentFile("Economy/catalogue", "json").At(pass.skuId)}: the catalogue must list {pass.skuId} as a " +
                    $"subscription, at the price of {at}: give it the Kind \"Subscription\" and the Price {pass.priceDollars}";
            }

            if (new[] { pass.titleId, pass.popupTitleId, pass.descriptionId }.Any(key => Translations.Get(key) == ""))
                yield return $"{at}: a text of {pass.skuId} is missing: add its title, popup title and description to every language";
        }

        static bool IsTank(string cell) => int.TryParse(cell, out int tank) && tank is >= 0 and < DataTank.GarageModels;
    }

    static IEnumerable<string> Offers()
    {
        SheetLines lines = new("special_offers_conditions");
        string[] bundles = [.. FirebaseRemote.instance.specialOffersConfig.AllBundles().Select(bundle => bundle.bundle_name)];
        foreach ((int index, DataSpecialOffers.SpecialOffers offer) in DataSpecialOffers.specialOffers.Index())
        {
            string at = lines.AtRow(index);
            // IDs count from 1 and index from 0, so the row with index 4 must have ID 5.
            if (offer.id.ID != index + 1) yield return $"{at}: its ID must be its row number: write {index + 1}";
            // An unknown bundle is told first, and its place is asked for only when the
            // configuration has it.
            if (!bundles.Contains(offer.other.json_reward_name))
            {
                yield return $"{at}: the offer configuration lacks its bundle {offer.other.json_reward_name}: add it to " +
                    "src/Content/Resources/Economy/offers.json, or name one that is there";
            }
            else if (Purchaser.PlaceOfBundle(offer.other.json_reward_name) != PlaceOf(offer))
            {
                yield return $"{at}: its bundle pays another place: give it a bundle of the {PlaceOf(offer)} place";
            }
        }

        foreach ((int index, DataSpecialOffers.SpecialOffers[] triple) in DataSpecialOffers.specialOffers.Chunk(3).Index())
        {
            // Three rows must give three different places and one shared set of conditions. A last
            // chunk of one or two rows can't have three places, so a total that isn't a multiple
            // of 3 is told as well.
            if (triple.Select(PlaceOf).Distinct().Count() != 3 || triple.Select(ConditionsOf).Distinct().Count() != 1)
            {
                yield return $"{lines.AtRow(index * 3)}: a triple has all three places under the same conditions: give these three " +
                    "rows the left, middle and right places, and the same conditions";
            }
        }
    }

    static IEnumerable<string> Bundles()
    {
        ContentFile file = new("Economy/offers", "json");
        // The rarities of the first item serve as the measure for all bundles.
        LootboxItemDataSO.RarityLevelMod[] rarities = LootboxController.instance.itemDataSO[0].rarityLevelMod;
        foreach (SpecialOffersConfig.Bundle bundle in FirebaseRemote.instance.specialOffersConfig.AllBundles())
        {
            string at = file.At($"\"{bundle.bundle_name}\"");
            if (Services.Store.Find(bundle.bundle_name) is null)
            {
                yield return $"{at}: the catalogue lacks {bundle.bundle_name}: add it to " +
                    $"{new ContentFile("Economy/catalogue", "json").File}";
            }

            // ElementAtOrDefault gives null for a rarity or level below 0 or past the end, so both
            // mistakes end in this one test without throwing.
            if (rarities.ElementAtOrDefault(bundle.mod_rarity)?.level.ElementAtOrDefault(bundle.mod_level) is null)
            {
                yield return $"{at}: items have no rarity {bundle.mod_rarity} with a level {bundle.mod_level}: write a rarity from 0 to " +
                    $"{rarities.Length - 1} and a level that it has";
            }

            if (bundle.discount is < 0 or >= 100) yield return $"{at}: the discount must be from 0 to 99: write one";
        }
    }

    /// <summary>
    /// The place follows from which reward is marked absent by -1. mod_type is tested first, so an
    /// offer that lacks both counts as Right.
    /// </summary>
    static OfferPlace PlaceOf(DataSpecialOffers.SpecialOffers offer) =>
        offer.rewMods.mod_type == -1 ? OfferPlace.Right : offer.rewBp.bp1_type == -1 ? OfferPlace.Left : OfferPlace.Middle;

    /// <summary>
    /// Turns the conditions into one string, so that Distinct in Offers compares them by content. A
    /// condition left out of this list could differ within a triple unnoticed.
    /// </summary>
    static string ConditionsOf(DataSpecialOffers.SpecialOffers offer) => Json.Write(new object[]
    {
        offer.conSoftHardHighestTank, offer.conSkillMods, offer.conAmmoMods, offer.conPassiveOffMods, offer.conPassiveDefMods,
        offer.conCounter.time_spent,
    });
}
