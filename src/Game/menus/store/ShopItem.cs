/*
 * Fills a store tile from the product that type and id select, and starts its purchase when it is
 * pressed. OnEnable calls Refresh, which loads the product through LoadIapData and so sets the
 * contents, labels and price; a video tile then polls once a second for connection and ad
 * availability. Buy tests for video, then gold, then money, the same order in which PriceText
 * picks the price, so the two must change together. ShowPrice clears canBuy for a product that is
 * already owned, and Buy then stops after the click sound.
 */
namespace Sentrix;

/// <summary>One product tile of the store, priced in gold, in money or by a video.</summary>
public sealed class ShopItem : Component
{
    // Values of the field type.
    public const int GoldPack = 0;
    public const int SilverPack = 1;
    public const int Bundle = 2;
    public const int FuelOffer = 3;

    /// <summary>
    /// A product whose fuel string equals this grants no fuel; its fuel line stays hidden and its
    /// video skips the fuel ad limit.
    /// </summary>
    const string NoFuel = "0";
    const string UnknownPrice = "X $";

    public required int type;
    public required int id;

    public required Text price;
    public required Text additionalPercVal;
    public required Text goldValue;
    public required Text fuelValue;
    public required Text silverValue;
    public required Text tankValue;
    public required Text additionalGoldText;
    public required Text vipTime;
    public required Entity[] label;
    public required Entity goldPriceIcon;
    public required Entity noAdsObj;
    public required Entity additionalPercLabel;
    public required Entity vipLabel;
    public required Entity iapGold;
    public required Entity iapFuel;
    public required Entity iapSilver;
    public required Entity iapTank;
    public required Entity goldAndFuelParent;
    public Entity? noVideoBlend;
    public Entity? additionalGold;
    public Entity? animationBackground;
    public Animator? imageAnim;

    public DataIap.Iap currentIap = new();
    /// <summary>
    /// Chooses the reward route in BuyWithVideo: true asks for a cash video, false for one that
    /// grants currentIap.
    /// </summary>
    public bool videoCash;
    public bool canBuy = true;
    public AdSlot adSlot = AdSlot.FUEL_MENU;

    public int tankId => currentIap.tankId;
    public int soft => currentIap.soft;
    public int hard => currentIap.hard;
    public string fuel => currentIap.fuel;
    public int additionalPerc => currentIap.additionalPerc;
    public int bonusDuration => currentIap.boostTime;
    public int costHard => currentIap.costHard;
    public int labelNum => currentIap.label;
    public bool video => currentIap.video;
    public bool noAds => currentIap.noAds;
    public bool consumable => currentIap.consumable;
    public string sku => currentIap.sku;

    static PrefsContainer Save => PrefsManager.prefsContainer;

    static bool IsOnline => Connectivity.instance.CheckConnection();

    /// <summary>
    /// Stage 1 reads entry 0, so highestStage must be at least 1. The cast drops the fraction: a
    /// multiplier of 1.5 on a reward of 25 gives 37.
    /// </summary>
    static int VideoSilver =>
        (int)(FirebaseRemote.instance.MainMenuRewardMultiplier() * DataVideoReward.videoReward[Save.highestStage - 1]);

    /// <summary>
    /// The three named offers get a translated sentence; other values, such as a plain amount, are
    /// shown as they are.
    /// </summary>
    string FuelText => fuel switch
    {
        DataIap.Iap.Refuel => Translations.Get("shop_fuel_offer_text_1"),
        DataIap.Iap.FasterRefill => Translations.Get("shop_fuel_offer_text_2"),
        DataIap.Iap.UnlimitedFuel => Translations.Get("shop_fuel_offer_text_4"),
        _ => fuel,
    };

    /// <summary>
    /// The first match wins, so a video product shows no gold cost even if it has one. The store is
    /// asked for a price only while online.
    /// </summary>
    string PriceText =>
        video ? Translations.Get("shop_price_video")
        : costHard > 0 ? costHard.ToString()
        : IsOnline ? Purchaser.instance.GetPrice(sku)
        : UnknownPrice;

    /// <summary>
    /// Types other than the first three fall through to the fuel list, and id is the index within
    /// the chosen list.
    /// </summary>
    public static DataIap.Iap Product(int type, int id) => type switch
    {
        GoldPack => DataIap.hardIap[id],
        SilverPack => DataIap.softIap[id],
        Bundle => DataIap.bundleIap[id],
        _ => DataIap.fuelIap[id],
    };

    public void Refresh()
    {
        LoadIapData(Product(type, id));
        if (type == GoldPack && additionalGold != null)
        {
            // The first-purchase extra shows until this pack's sku is recorded among the gold
            // packs bought.
            additionalGold.Active = !Save.goldBoughtIap.Contains(sku);
            additionalGoldText.Value = Translations.Get("shop_first_time", hard);
        }

        if (!video) return;

        // Has to come after LoadIapData, because it replaces the price text that ShowPrice has
        // just written.
        CheckInternet();
        // Only ever turns the flag on, so a value of true set beforehand survives a product
        // without silver.
        videoCash |= soft > 0;
    }

    public void LoadIapData(DataIap.Iap iapData)
    {
        currentIap = iapData;
        ShowContents();
        ShowLabels();
        ShowPrice();
        animationBackground?.Active = iapData.animation;
        imageAnim?.Enabled = iapData.animation;
    }

    public void CheckInternet()
    {
        price.Value = IsOnline ? Translations.Get("video_shop") : Translations.Get("shop_no_internet");
        noVideoBlend?.Active = !AdManager.Instance.IsRewardedVideoReady(adSlot);
    }

    public void Buy()
    {
        AudioManager.instance.Click();
        if (!canBuy) return;

        // The popups go to the gameplay menu when one exists, otherwise to the main menu's
        // controller.
        if (video) BuyWithVideo();
        else if (costHard > 0) BuyWithGold();
        else if (IsOnline) Purchaser.instance.Buy(sku);
        else if (GameplayMenuController.instance is { } hud) hud.ShowNoInternetPopup();
        else MenuController.instance.ShowNoInternetPopup();
    }

    public void HideAllIapValues()
    {
        iapGold.Active = false;
        iapFuel.Active = false;
        iapSilver.Active = false;
        iapTank.Active = false;
    }

    public void HideAllLabels()
    {
        foreach (var ribbon in label) ribbon.Active = false;
    }

    protected override void OnEnable()
    {
        Refresh();
        animationBackground?.Find<Animator>()?.Enabled = true;

        // Hiding a tile ends its poll, so every showing begins one.
        if (video) RestartSequence(VideoCoor(), nameof(VideoCoor));
    }

    protected override void OnDisable() => animationBackground?.Find<Animator>()?.Enabled = false;

    IEnumerable<Wait> VideoCoor()
    {
        while (true)
        {
            CheckInternet();
            // Real time keeps the poll running while game time is paused.
            yield return Wait.RealSeconds(1);
        }
    }

    void ShowContents()
    {
        static void Show(Entity line, Text text, string value)
        {
            text.Value = value;
            line.Active = true;
        }

        // The tile may have shown another product before, so its lines are hidden first and only
        // those with a value come back.
        HideAllIapValues();
        silverValue.Value = "";
        // Zero is a valid tank; a negative id means the product has none.
        if (tankId >= 0) Show(iapTank, tankValue, DataTank.playerTank[tankId].name);
        if (hard > 0) Show(iapGold, goldValue, Global.NumbersDivider2(hard));
        // For a video product, soft only signals that silver is given; the amount shown comes from
        // the player's highest stage.
        if (soft > 0) Show(iapSilver, silverValue, Global.NumbersDivider2(video ? VideoSilver : soft));
        if (fuel != NoFuel) Show(iapFuel, fuelValue, FuelText);

        // Reads the state of the two lines, so it must follow the calls that set them.
        goldAndFuelParent.Active = iapFuel.Active || iapGold.Active;
        noAdsObj.Active = noAds;
    }

    void ShowLabels()
    {
        additionalPercLabel.Active = additionalPerc > 0;
        additionalPercVal.Value = $"+{additionalPerc}%";
        vipLabel.Active = false;
        HideAllLabels();
        // The label number is an index into the ribbons, and hiding them all beforehand leaves at
        // most one visible.
        if (labelNum != DataIap.NoLabel) label[labelNum].Active = true;
    }

    void ShowPrice()
    {
        goldPriceIcon.Active = !video && costHard > 0;
        price.Value = PriceText;
        // Ownership is a stored 1 under the product's sku. Consumables skip the check and can be
        // bought again.
        if (consumable || Prefs.GetInt(sku) != 1) return;

        price.Value = Translations.Get("owned_iap");
        canBuy = false;
    }

    void BuyWithVideo()
    {
        var ads = AdManager.Instance;
        // A fuel reward needs both a loaded video and room under the ad limit; other rewards need
        // only the video.
        if (!ads.IsRewardedVideoReady(adSlot) || (fuel != NoFuel && !AdsLimitController.instance.fuel.CanWatchAd()))
        {
            // Offline there is no popup, as CheckInternet already puts the no-internet text in
            // place of the price.
            if (!IsOnline) return;

            if (GameplayMenuController.instance is { } hud) hud.ShowNoVideoPopup();
            else MenuController.instance.ShowNoVideoPopup();
            return;
        }

        MenuController.instance?.upperBelt.videoButton.Active = false;
        if (videoCash)
        {
            AnalyticsController.instance.SoftShopAdRewardStart();
            ads.ShowRewardedVideo(adSlot, AdManager.VideoType.cash);
        }
        else
        {
            // The product is stored before the ad is requested, because ShowRewardedVideo receives
            // only the slot and the reward type.
            AdManager.videoIap = currentIap;
            AnalyticsController.instance.RefuelAdRewardStart();
            ads.ShowRewardedVideo(adSlot, AdManager.VideoType.iap);
        }
    }

    void BuyWithGold()
    {
        // The product is granted only when the debit succeeds; otherwise the no-cash popup is
        // given the full cost.
        if (ShopController.instance.DebitPremiumBalance(costHard)) Purchaser.instance.FinalizePurchase(currentIap, restored: false);
        else if (GameplayMenuController.instance is { } hud) hud.ShowNoCashPopup(costHard, true);
        else MenuController.instance.ShowNoCashPopup(costHard, true);
    }
}
