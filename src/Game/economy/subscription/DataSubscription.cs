/*
 * Turns the subscription sheet into SubscriptionContent objects and applies a chosen one to the
 * save. The first read of Subscriptions loads the sheet through Init and Read, and later reads
 * reuse the same dictionary, keyed by the lp column. ApplySubscription is the way to deliver a
 * subscription: it marks the trial, calls AddRewards to write the benefits and resets the counters
 * of SpecialOffersController. The text getters build their strings from the sheet's values and,
 * where a trial or an active subscription matters, from the save.
 */
namespace Sentrix.Subscription;

/// <summary>The subscriptions that the store sells, by id.</summary>
public static class DataSubscription
{
    public static bool initialized;

    static Dictionary<int, SubscriptionContent> subscriptions = [];

    public static Dictionary<int, SubscriptionContent> Subscriptions
    {
        get
        {
            Init();
            return subscriptions;
        }
    }

    public static void Init()
    {
        if (initialized) return;

        // A fresh dictionary, because initialized is set only after the last row: if a row throws,
        // the next call starts again without the rows already added.
        subscriptions = [];
        foreach (var row in Sheet.Load("subscription"))
        {
            // A row without a readable id is skipped, while a repeated id stops the load.
            if (!row.Cells.TryGetValue("lp", out int id, 0)) continue;
            if (!subscriptions.TryAdd(id, Read(row, id))) throw row.Error("lp", "the id is used twice");
        }

        initialized = true;
    }

    static SubscriptionContent Read(SheetRow row, int id)
    {
        // A number that is missing, empty or unreadable counts as 0.
        var cells = row.Cells;
        string Text(string column) => row.Find(column) ?? "";
        int Number(string column)
        {
            cells.TryGetValue(column, out int value, 0);
            return value;
        }

        float Decimal(string column)
        {
            cells.TryGetValue(column, out float value, 0);
            return value;
        }

        bool Switch(string column)
        {
            cells.TryGetBoolIntValue(column, out var value, false);
            return value;
        }

        return new SubscriptionContent
        {
            id = id,
            iapId = Text("iap_id"),
            skuId = Text("sku_product_id"),
            subDurationDays = Number("subscription_time"),
            freeTrialDays = Number("sub_trial"),
            priceDollars = Decimal("sub_price"),
            descriptionId = Text("description_translation"),
            titleId = Text("title_translation"),
            popupTitleId = Text("popup_title_translation"),
            rewardsLabelTypes = Text("shop_reward_labels") == "" ? [] : [.. row.Ints("shop_reward_labels")],
            unlimitedFuel = Text("bonus_fuel") == "Unl",
            bonusFuelRecharge = Number("bonus_fuel"),
            noAds = Switch("no_ads"),
            missionXp = Number("bonus_exp"),
            missionSoft = Number("bonus_soft"),
            tankId = row.Find("tank_id") is null or SheetRow.NotAvailable ? -1 : Number("tank_id"),
            crewSoft = Number("soft_crew"),
            crewHard = Number("hard_crew"),
            label = Number("label"),
            subWinCounter = Number("sub_ game_counter"),
            subLoseCounter = Number("sub_active_lose_counter"),
            subCrewCounter = Number("sub_crew_mission_counter"),
        };
    }

    /// <summary>One subscription: its price, its texts and its benefits. Boosts are in percent.</summary>
    public sealed class SubscriptionContent
    {
        public int id;
        public string iapId = ""; // for price texts
        public string skuId = ""; // what the store delivers
        public int subDurationDays;
        public int freeTrialDays;
        public float priceDollars;
        public string descriptionId = "";
        public string titleId = "";
        public string popupTitleId = "";
        public List<int> rewardsLabelTypes = [];
        /// <summary>
        /// Shares the bonus_fuel column with unlimitedFuel: "50" gives 50 here and false there,
        /// "Unl" gives 0 here and true there.
        /// </summary>
        public int bonusFuelRecharge;
        public bool unlimitedFuel;
        public bool noAds;
        public int missionXp;
        public int missionSoft;
        /// <summary>
        /// -1 means no tank. Tanks count from 0 and their text keys from 1, so tank 0 is named by
        /// upgrades_tank_name_1.
        /// </summary>
        public int tankId = -1;
        public int crewSoft;
        public int crewHard;
        public int label;

        // The wins, losses and crew claims after which the subscription is offered.
        public int subWinCounter;
        public int subLoseCounter;
        public int subCrewCounter;

        public string? LabelText => label switch
        {
            1 => Translations.Get("shop_badge_best"),
            2 => Translations.Get("shop_badge_popular"),
            _ => null,
        };

        /// <summary>
        /// The used flag is one for the whole save, so a trial taken with one subscription is gone
        /// for the others.
        /// </summary>
        public bool HasTrialLeft => freeTrialDays > 0 && !Save.IsFreeTrialUsed;

        static PrefsContainer Save => PrefsManager.prefsContainer;

        public void ApplySubscription(bool fakeRestore)
        {
            if (freeTrialDays > 0) Save.IsFreeTrialUsed = true;

            // AddRewards must run before InitSubCounters, which reads SubscriptionActive: the
            // other way round a new subscriber would get the counters of a player without one,
            // with crewCounter at 10000.
            AddRewards();
            if (SpecialOffersController.instance.IsAlive()) SpecialOffersController.InitSubCounters();
            // A fake restore grants everything above but is not reported as a purchase.
            if (!fakeRestore) Purchaser.ReportFirstPurchase(skuId);
        }

        /// <summary>Writes the benefits into the save. One that this subscription lacks is left as an earlier one set it.</summary>
        public void AddRewards()
        {
            Save.SubscriptionActive = true;
            if (tankId != -1) Purchaser.GrantTank(tankId);

            // Only one of the two fuel benefits is written; unlimited fuel comes first and also
            // calls FillUp, so the player gains at once.
            if (unlimitedFuel)
            {
                Save.SubUnlimitedFuel = true;
                FuelController.instance.FillUp();
            }
            else if (bonusFuelRecharge > 0)
            {
                Save.SubscriptionFuelBoost = bonusFuelRecharge;
            }

            if (noAds) Save.SubscriptionNoAds = true;
            if (missionXp > 0) Save.SubscriptionExpBoost = missionXp;
            if (missionSoft > 0) Save.SubscriptionSoftBoost = missionSoft;
            if (crewSoft > 0) Save.SubscriptionCrewSoftBoost = crewSoft;
            if (crewHard > 0) Save.SubscriptionCrewHardBoost = crewHard;
        }

        public string GetTankName() => Translations.Get($"upgrades_tank_name_{tankId + 1}");

        public string GetTitleText() => Translations.Get(titleId);

        public string GetPopupTitleText() =>
            HasTrialLeft ? Translations.Get("sub_trial", freeTrialDays) : Translations.Get(popupTitleId);

        /// <summary>
        /// The sheet's price goes along as text: 4.99 becomes "$4.99".
        /// </summary>
        public string GetPriceText() => Purchaser.instance.GetPrice(iapId, $"${priceDollars}");

        /// <summary>
        /// A subscriber without a connection sees the price, not the active label.
        /// </summary>
        public string GetButtonPriceText() =>
            Save.SubscriptionActive && Connectivity.instance.CheckConnection() ? Translations.Get("subscription_active") : GetPriceText();
    }
}
