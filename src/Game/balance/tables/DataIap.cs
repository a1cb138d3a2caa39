/*
 * Builds the store's product records from sheet rows and from constants. Init cuts the sheet into
 * four groups by row position, makes the crew and offer products with Fixed, and reads the current
 * time offer from a row of its own. Both SetIap and Fixed get the product id from GetSku, which
 * goes by order number and not by row. The records are shared, mutable statics, and until Init has
 * run they are blank objects and empty arrays.
 */
using Sentrix.Subscription;

namespace Sentrix;

/// <summary>What the store sells: the packs of the sheet, and the fixed crew and offer products.</summary>
public static class DataIap
{
    public const int hardNum = 6;
    public const int softNum = 6;
    public const int bundleNum = 5;
    public const int fuelNum = 4;

    /// <summary>The <see cref="Iap.boostTime"/> of VIP that never ends.</summary>
    public const int Permanent = -1;

    public const int NoLabel = 3;
    public const string SkuPrefix = "com.vantorplay.and.korvask_iap_";
    public const string TimeOfferSku = "special_1_1";

    /// <summary>
    /// Zero-based row index, behind the 21 rows that the four groups take up, so the sheet needs at
    /// least 25 rows.
    /// </summary>
    const int TimeOfferRow = 24;

    public static bool initialized;
    public static Iap[] hardIap = [];
    public static Iap[] softIap = [];
    public static Iap[] bundleIap = [];
    public static Iap[] fuelIap = [];
    public static Iap crewIap = new();
    public static Iap timeOffer = new();
    public static Iap timeOfferNoVIP = new();
    public static Iap crewOffer1 = new();
    public static Iap crewOffer2 = new();
    public static Iap tankOffer = new();
    public static Iap vipOffer = new();

    /// <summary>Carries the id of a product that has no record of its own, such as a special-offer bundle.</summary>
    public static Iap defaultIapPSO = new();

    /// <summary>
    /// Reads the field on each call, so it returns the sheet's offer after Init and a blank product
    /// before.
    /// </summary>
    public static Iap CurrentTimeOffer => timeOfferNoVIP;

    public static void Init()
    {
        if (initialized) return;

        var sheet = Sheet.Load("iap");
        // Each group starts where the one before ends: hard packs at row 0, soft at 6, bundles at
        // 12, fuel at 17. Changing a count or moving a row shifts the groups behind it.
        hardIap = ReadGroup(sheet, 0, hardNum);
        softIap = ReadGroup(sheet, hardNum, softNum);
        bundleIap = ReadGroup(sheet, hardNum + softNum, bundleNum);
        fuelIap = ReadGroup(sheet, hardNum + softNum + bundleNum, fuelNum);

        crewIap = Fixed(21, addCrew: true);
        timeOffer = Fixed(22, vipHours: Permanent, tankId: 3, hard: 120);
        crewOffer1 = Fixed(24, addCrew: true);
        crewOffer2 = Fixed(25, addCrew: true);
        tankOffer = Fixed(26, addCrew: true, vipHours: 72);
        vipOffer = Fixed(27, addCrew: true, vipHours: Permanent);
        defaultIapPSO = new Iap { sku = GetSku(0, "0"), fuel = "0", boostTime = Permanent };
        timeOfferNoVIP = SetIap(sheet[TimeOfferRow]);
        initialized = true;
    }

    /// <summary>
    /// Maps an order number to a store id: order 3 gives the prefix plus hard_2, and order 0 gives
    /// hard_5. Orders without an arm, such as 6 to 8, 17 and 19, get defaultSku, which is the
    /// sheet's own id when SetIap calls and "0" when Fixed does.
    /// </summary>
    public static string GetSku(int iapOrder, string defaultSku) => iapOrder switch
    {
        0 => $"{SkuPrefix}hard_5",
        >= 1 and <= 5 => $"{SkuPrefix}hard_{iapOrder - 1}",
        >= 9 and <= 11 => $"{SkuPrefix}{iapOrder - 6}",
        12 => $"{SkuPrefix}vip_0",
        >= 13 and <= 16 => $"{SkuPrefix}bundle_{iapOrder - 13}",
        18 or 20 => $"{SkuPrefix}fuel_{iapOrder - 17}",
        21 => $"{SkuPrefix}crew_0",
        22 => $"{SkuPrefix}special_1",
        23 => TimeOfferSku,
        >= 24 and <= 27 => $"{SkuPrefix}special_{iapOrder - 22}",
        _ => defaultSku,
    };

    static Iap[] ReadGroup(Sheet sheet, int firstRow, int count) => [.. Enumerable.Range(firstRow, count).Select(i => SetIap(sheet[i]))];

    static Iap SetIap(SheetRow row) => new()
    {
        orderNum = row.Int("inap_order"),
        tankId = GeTankId(row, "tank_id"),
        video = DataToBool(row, "watch_video"),
        soft = row.Int("soft_amount"),
        hard = row.Int("hard_amount"),
        fuel = row.Text("fuel_amount"),
        additionalPerc = row.Int("additional_perc"),
        doubleExp = row.Bool("double_exp"),
        doubleCash = row.Bool("double_cash"),
        fuelRegen = row.Bool("fuel_regen"),
        boostTime = DataToTime(row, "bonus_duration"),
        noAds = DataToBool(row, "no_ads"),
        sku = GetSku(row.Int("inap_order"), row.Text("sku_product_id")),
        costHard = row.Int("cost_hard"),
        label = row.Int("label"),
        consumable = row.Is("type", "yes"),
        animation = DataToBool(row, "animation"),
    };

    /// <summary>
    /// A cell marked not available gives -1, which, like the 0 that Fixed defaults to, grants no
    /// tank.
    /// </summary>
    static int GeTankId(SheetRow row, string column) => row.IntOr(column, SheetRow.NotAvailable, -1);

    static bool DataToBool(SheetRow row, string column) => row.Is(column, "1");

    static int DataToTime(SheetRow row, string column) => row.IntOr(column, "perma", Permanent);

    /// <summary>
    /// Any vipHours but 0 turns on all four VIP perks, so 72 hours and Permanent, which is -1, both
    /// do; a test for above 0 would miss the permanent case.
    /// </summary>
    static Iap Fixed(int order, bool addCrew = false, int vipHours = 0, int tankId = 0, int hard = 0)
    {
        var vip = vipHours != 0;
        return new Iap
        {
            orderNum = order,
            sku = GetSku(order, "0"),
            tankId = tankId,
            hard = hard,
            fuel = "0",
            doubleExp = vip,
            doubleCash = vip,
            fuelRegen = vip,
            noAds = vip,
            boostTime = vipHours,
            label = NoLabel,
            addCrew = addCrew,
        };
    }

    /// <summary>One product: what it costs, if not money, and what it holds.</summary>
    public sealed class Iap
    {
        public const string Refuel = "refuel";
        public const string FasterRefill = "50% speed refill";
        public const string UnlimitedFuel = "unlimited";

        public int orderNum;
        public int tankId; // granted when above 0
        public bool video; // paid for with a rewarded video
        public int soft;
        public int hard;
        public string fuel = ""; // a number of units, or one of the three words above
        public int additionalPerc;
        public bool doubleExp;
        public bool doubleCash;
        public bool fuelRegen;
        public int boostTime; // hours of VIP
        public bool noAds;
        public string sku = "";
        public int costHard;
        public int label;
        public bool addCrew;
        public bool consumable;
        public bool animation;
        public bool isSubscription;
        public DataSubscription.SubscriptionContent? subscription;

        /// <summary>
        /// Written out because the constructor below removes the implicit one, and the object
        /// initializers above need it.
        /// </summary>
        public Iap()
        {
        }

        /// <summary>
        /// Only the id is copied out; orderNum stays 0, which GetSku also maps to a pack, so
        /// isSubscription is what tells the two apart.
        /// </summary>
        public Iap(DataSubscription.SubscriptionContent subscription)
        {
            this.subscription = subscription;
            isSubscription = true;
            sku = subscription.skuId;
        }
    }
}
