namespace Sentrix;

/// <summary>Opens in place of a purchase that the player cannot afford, and suggests a pack, the store or a video.</summary>
public sealed class NoCashPopupController : Component
{
    /// <summary>The silver packs before this row are not sold for money, and have no picture here.</summary>
    public const int FirstSilverPack = 3;

    const int NoPack = -1;

    /// <summary>Holds everything about the suggested pack.</summary>
    public required Entity pack;
    public required Image[] cashPurchase;
    public required Image[] premiumPurchase;
    public required Entity vipLabel;
    public required Text vipTime;
    public required Entity purchaseCashIcon;
    public required Entity purchaseGoldIcon;
    public required Entity purchaseButton;
    public required Text purchaseValue;
    public required Text purchasePrice;
    public required Text videoCash;

    /// <summary>The free video's card, with the icons of the two currencies that it may pay.</summary>
    public required Entity videoOffer;
    public required Entity videoSilverIcon;
    public required Entity videoGoldIcon;
    public required Text shortfall;

    /// <summary>The way to the store, which is left out when the popup opens over the store itself.</summary>
    public required Entity storeButton;

    public int purchaseNum = NoPack;
    public DataIap.Iap? currentIap;
    public AdSlot adSlot = AdSlot.FREE_CASH_MENU;

    static MenuController? Menu => MenuController.instance;
    static GameplayMenuController? Hud => GameplayMenuController.instance;

    /// <param name="needValue">How much is missing.</param>
    /// <param name="type">True for gold, false for silver.</param>
    public void ShowPopup(int needValue, bool type)
    {
        HideAll();
        purchaseNum = type ? ChooseGoldPack(needValue) : Array.FindIndex(DataIap.softIap, row => IsForMoney(row) && row.soft >= needValue);
        currentIap = (type ? DataIap.hardIap : DataIap.softIap).ElementAtOrDefault(purchaseNum);
        purchaseButton.Active = type;
        pack.Active = currentIap != null;
        var missing = Global.NumbersDivider2(needValue);
        shortfall.Value = type ? Translations.Get("nocash_need_gold", missing) : Translations.Get("nocash_need_silver", missing);
        ShowVideo();
        storeButton.Active = !IsOverStore;
        if (currentIap != null) ShowPack(currentIap, gold: type);
    }

    /// <summary>
    /// The free video is offered for either currency, with what it really pays: silver, or gold where the remote setting says so.
    /// Where it pays nothing it is not offered.
    /// </summary>
    void ShowVideo()
    {
        var pays = FirebaseRemote.instance.WatchAdRewardType();
        var paysGold = pays == WatchAdRewardType.HardReward;
        videoOffer.Active = pays != WatchAdRewardType.NoAds;
        videoSilverIcon.Active = !paysGold;
        videoGoldIcon.Active = paysGold;
        videoCash.Value = (paysGold ? WatchAdUtility.HardReward() : WatchAdUtility.SoftReward()).ToString();
    }

    static bool IsOverStore => StorePanel.instance is { } store && store.Entity.ActiveInHierarchy && store.IsEnabled();

    public void HideAll()
    {
        foreach (var picture in cashPurchase.Concat(premiumPurchase)) picture.Enabled = false;

        vipLabel.Active = false;
        purchaseCashIcon.Active = false;
        purchaseGoldIcon.Active = false;
    }

    /// <summary>The gold packs from the largest to the smallest, which is the table's first row.</summary>
    public int RealId(int purchaseNum) => purchaseNum < DataIap.hardIap.Length - 1 ? purchaseNum + 1 : 0;

    public void BackBtn()
    {
        if (Menu != null) Menu.Back();
        else Hud?.Back();
    }

    public void ShopBtn()
    {
        BackBtn();
        if (Menu != null) Menu.ShowStore();
        else Hud?.ShowStore();
    }

    public void VideoBtn()
    {
        if (AdManager.Instance.IsRewardedVideoReady(adSlot))
        {
            AnalyticsController.instance.SoftPopUpAdRewardStart();
            AdManager.Instance.ShowRewardedVideo(adSlot, AdManager.VideoType.cash);
        }
        else
        {
            MissingVideo.Explain();
        }
    }

    public void PurchaseBtn()
    {
        BackBtn();
        if (currentIap != null) Purchaser.instance.Buy(currentIap.sku);
    }

    static bool IsForMoney(DataIap.Iap row) => !row.video && row.costHard <= 0;

    /// <summary>The smallest pack that covers the need, or else the largest.</summary>
    int ChooseGoldPack(int need)
    {
        var packs = DataIap.hardIap;
        var choice = NoPack;
        for (var visit = 0; visit < packs.Length; visit++)
        {
            var row = RealId(visit);
            if (!IsForMoney(packs[row])) continue;

            var gold = packs[row].hard;
            if (choice == NoPack || (gold >= need ? gold < packs[choice].hard : gold > packs[choice].hard)) choice = row;
        }

        return choice;
    }

    void ShowPack(DataIap.Iap row, bool gold)
    {
        var picture = gold
            ? premiumPurchase.ElementAtOrDefault(purchaseNum)
            : cashPurchase.ElementAtOrDefault(purchaseNum - FirstSilverPack);
        picture?.Enabled = true;
        purchaseGoldIcon.Active = gold;
        purchaseCashIcon.Active = !gold;
        purchaseValue.Value = (gold ? row.hard : row.soft).ToString();
        vipLabel.Active = row.boostTime != 0;
        vipTime.Value = row.boostTime < 0 ? "PERMA" : $"{row.boostTime}h";
        purchasePrice.Value = row.costHard != 0 ? $"USE {row.costHard} GOLD" : Purchaser.instance.GetPrice(row.sku);
    }
}
