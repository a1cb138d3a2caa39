/*
 * Brings purchases together in FinalizePurchase. Buy asks the store and, once it confirms,
 * resolves the id with GetIapFromId and passes the product on. From there a subscription applies
 * itself, an offer bundle goes to the offer popup, and any other product runs through Grant, which
 * hands out currency, tank, fuel, VIP and crew in turn. These steps change the save in memory and
 * FinalizePurchase writes it afterwards. They reach other controllers through their instances,
 * which must exist by the time a purchase completes.
 */
using Sentrix.Subscription;

namespace Sentrix;

/// <summary>Turns a product into its contents, whether it was paid for with money, with gold or by watching a video.</summary>
public sealed class Purchaser : Component
{
    /// <summary>Whether the purchase went through.</summary>
    public static event Action<bool>? onPurchaseEnded;

    public static Purchaser instance { get => field.OrNull()!; set; }

    public static string currentTimeOfferSKU => DataIap.TimeOfferSku;

    /// <summary>Every product that has a record of its own.</summary>
    public static IEnumerable<DataIap.Iap> Products =>
    [
        .. DataIap.hardIap, .. DataIap.softIap, .. DataIap.bundleIap, .. DataIap.fuelIap,
        DataIap.crewIap, DataIap.timeOffer, DataIap.timeOfferNoVIP, DataIap.crewOffer1, DataIap.crewOffer2,
        DataIap.tankOffer, DataIap.vipOffer,
    ];

    static PrefsContainer Save => PrefsManager.prefsContainer;

    /// <summary>
    /// Bundles are recognised by their id alone, so a new bundle must carry one of these names, and
    /// no other product may.
    /// </summary>
    public static bool IsOfferBundle(string sku) =>
        sku.Contains("common_bundle") || sku.Contains("rare_bundle") || sku.Contains("rare_plus_bundle");

    /// <summary>A bundle's number says where in the offer popup it is sold.</summary>
    public static OfferPlace PlaceOfBundle(string sku) => (int.Parse(string.Concat(sku.Where(char.IsAsciiDigit))) % 6) switch
    {
        3 or 4 => OfferPlace.Left,
        1 or 2 => OfferPlace.Middle,
        _ => OfferPlace.Right,
    };

    /// <summary>Buys a product for money. The store asks the player, and the grant or the failure comes on a later tick.</summary>
    public void Buy(string productId)
    {
        // The overlay goes up before the request, because the answer comes on a later tick and the
        // callback takes it down.
        LoadingPopup.Instance.Show();
        Services.Store.Purchase(productId, bought =>
        {
            if (bought) FinalizePurchase(GetIapFromId(productId), restored: false);
            else onPurchaseEnded?.Invoke(false);

            // An offer bundle announces no end, so the overlay would stay until its time-out.
            if (LoadingPopup.Active) LoadingPopup.Instance.Hide();
        });
    }

    public DataIap.Iap GetIapFromId(string iapId)
    {
        var product = Products.FirstOrDefault(iap => iap.sku == iapId);
        // An id without a record gets the default product under that id, so that FinalizePurchase,
        // which tells bundles apart by their sku, still sees what was bought.
        if (product == null)
        {
            product = DataIap.defaultIapPSO;
            product.sku = iapId;
        }

        // A matching subscription wins over whatever the search above found, the default product
        // included.
        var subscription = DataSubscription.Subscriptions.Values.FirstOrDefault(content => content.skuId == iapId);
        return subscription == null ? product : new DataIap.Iap(subscription);
    }

    /// <summary>
    /// The default is shown both when there is no connection and when the store does not list the
    /// product.
    /// </summary>
    public string GetPrice(string productId, string defaultPrice = "BUY") => Listed(productId)?.PriceText ?? defaultPrice;

    /// <summary>
    /// Falls back to 1 in the same cases, so a caller cannot tell that from a real price of 1.
    /// </summary>
    public decimal GetPriceDecimal(string productId) => Listed(productId)?.Price ?? 1;

    /// <summary>Applies a product. One that is <paramref name="restored"/> was bought before, and pays no currency again.</summary>
    public void FinalizePurchase(DataIap.Iap iap, bool restored)
    {
        if (iap.isSubscription)
        {
            iap.subscription?.ApplySubscription(fakeRestore: false);
            onPurchaseEnded?.Invoke(true);
            PrefsManager.instance.SavePrefs();
        }
        else
        {
            // Reported before anything is granted. Subscriptions do not pass here.
            ReportFirstPurchase(iap.sku);
            if (IsOfferBundle(iap.sku)) GrantOfferBundle(iap.sku);
            else Grant(iap, restored);

            PrefsManager.instance.SavePrefs();
            SpecialOffersController.instance?.CheckTimeOfferTimerDisplay();
        }

        EconomyScreens.RefreshStore();
    }

    /// <summary>
    /// The tank becomes the current one before its upgrades are loaded and it is shown. The save is
    /// changed but not written here; for a product, FinalizePurchase does that.
    /// </summary>
    internal static void GrantTank(int tankId)
    {
        Save.tankUnlocked[tankId] = true;
        Save.currentTank = tankId;
        UpgradesController.LoadUpgrades();
        EconomyScreens.ShowNewTank(tankId);
    }

    internal static void ReportFirstPurchase(string sku)
    {
        var analytics = AnalyticsController.instance;
        analytics.FirstPurchase(sku, Global.highestStage - 1, analytics.helper.multiplayerWin, analytics.helper.multiplayerLose);
    }

    protected override void OnWake()
    {
        instance = this;
        Entity.KeepAcrossLoads();
    }

    static StoreProduct? Listed(string productId) => Connectivity.instance.CheckConnection() ? Services.Store.Find(productId) : null;

    static void GrantOfferBundle(string sku)
    {
        var offer = PopupSpecialOffer.instance;
        // The digits of the id form one number, and its remainder by 6 picks the side: 9 leaves 3
        // and goes left, 8 leaves 2 and goes to the middle, 11 leaves 5 and goes right.
        switch (PlaceOfBundle(sku))
        {
            case OfferPlace.Left:
                offer.FinalizeOfferLeft();
                break;
            case OfferPlace.Middle:
                offer.FinalizeOfferMiddle();
                break;
            case OfferPlace.Right:
                offer.FinalizeOfferRight();
                break;
        }
    }

    static void Grant(DataIap.Iap iap, bool restored)
    {
        if (!restored) GrantCurrency(iap);
        // Ids below 1 mean that the product holds no tank.
        if (iap.tankId >= 1) GrantTank(iap.tankId);

        GrantFuel(iap);
        // Permanent is a marker rather than a length of time, so it is tested before the timed
        // case. A boostTime of 0 grants no VIP.
        if (iap.boostTime == DataIap.Permanent) VipController.instance.ActiateVipPerma();
        else if (iap.boostTime != 0) VipController.instance.ActivateVip(iap.boostTime);

        EconomyScreens.RefreshTopBar();
        EconomyScreens.RefreshBoostMenu();
        // Or-ing keeps the flag once it is set, so a later product without noAds cannot bring the
        // ads back.
        Save.noAds |= iap.noAds;
        if (iap.addCrew) GrantCrewMember();

        MarkOfferOwned(iap.sku);

        // The store shows a product that can be had only once as owned from now on.
        if (!iap.consumable) Prefs.SetInt(iap.sku, 1);
        if (!restored)
        {
            Save.progress++;
            // A product with a price in gold is not reported as a store purchase.
            if (iap.costHard == 0) AnalyticsController.instance.IapPurchase(iap.sku, Global.highestStage);
        }

        // Listeners run before FinalizePurchase writes the save, but they already see the granted
        // contents in memory.
        onPurchaseEnded?.Invoke(true);
    }

    static void GrantCurrency(DataIap.Iap iap)
    {
        if (iap.soft > 0)
        {
            ShopController.instance.CreditBalance(iap.soft, fromIap: false);
            if (iap.video) AdsLimitController.instance.soft.AdWatched();
        }

        if (iap.hard <= 0) return;

        // A product worth 500 gold credits 500 here and 500 more below if its sku is not yet in
        // goldBoughtIap, so 1000 the first time and 500 from then on.
        ShopController.instance.CreditPremiumBalance(iap.hard, fromIap: true);
        if (Save.goldBoughtIap.Contains(iap.sku)) return;

        // The first purchase of each product pays its gold twice.
        ShopController.instance.CreditPremiumBalance(iap.hard, fromIap: true);
        // Noted only after the second credit, and it is this entry that ends the doubling for the
        // product.
        Save.goldBoughtIap += iap.sku + ";";
    }

    static void GrantFuel(DataIap.Iap iap)
    {
        // The field is text: one of three markers or a number of units. A product without fuel
        // needs "0", which adds nothing, because int.Parse throws on text that is not a number.
        switch (iap.fuel)
        {
            case DataIap.Iap.Refuel:
                Refuel(iap.video);
                break;
            case DataIap.Iap.FasterRefill:
                Save.fuelBoost = true;
                break;
            case DataIap.Iap.UnlimitedFuel:
                Save.unlimitedFuel = true;
                // Adds only what is missing up to fuelMax; a stock already above it gives a
                // negative count and stays as it is.
                FuelController.instance.FillUp();
                break;
            default:
                FuelController.instance.AddFuel(int.Parse(iap.fuel));
                break;
        }
    }

    static void Refuel(bool video)
    {
        var tank = FuelController.instance;
        // Sent before the unit is added, so the report carries the stock the player had when
        // watching.
        if (video) AnalyticsController.instance.RefuelAdReward(Global.currentStage, AnalyticsController.CurrentTankName, tank.fuel);
        if (video) AdsLimitController.instance.fuel.AdWatched();
        // AddFuel returns the units it really added, which keeps the total in step with the stock.
        if (tank.fuel < Global.fuelMax) AnalyticsData.TotalFuelGainedByAds += tank.AddFuel();
    }

    static void GrantCrewMember()
    {
        // With the crew screen at hand, that screen completes the purchase; elsewhere, as in a
        // battle, the count is raised directly.
        if (MenuController.instance?.crewMission is { } crew) crew.FinishBuyCrew();
        else Save.crewNum++;
    }

    static void MarkOfferOwned(string sku)
    {
        // Each flag is or-ed with its own test, so buying one offer leaves the others as they
        // were.
        Save.crewBought |= sku == DataIap.crewIap.sku;
        Save.timeOfferOwned |= sku == DataIap.timeOffer.sku || sku == currentTimeOfferSKU;
        Save.crewOffer1Owned |= sku == DataIap.crewOffer1.sku;
        Save.crewOffer2Owned |= sku == DataIap.crewOffer2.sku;
    }
}
