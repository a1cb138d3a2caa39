/*
 * Shows one entry of the window array, with the texts and two button actions handed in through
 * SetPopup, which ends in ShowWindow. The offer type indexes both window and price, so the two
 * arrays must keep the same order. While a time offer runs, its countdown is copied into the timer
 * on each update.
 */
namespace Sentrix;

/// <summary>The popup of the time offer, which is window 0, and of the four special offers.</summary>
public sealed class OfferPopupController : Component
{
    const int TimeOffer = 0;
    const int TankOffer = 3;

    public required Text popupText;
    public required Text lBtnText;
    public required Text rBtnText;
    public required Entity[] window;
    public required Text[] price;
    public Text? timeOfferTimer;

    public bool canRefuse;
    public Action? lBtnAction;
    public Action? rBtnAction;

    /// <summary>
    /// Type 0 follows the time offer now running; the others are numbered one higher than their
    /// type, so type 3 gives the product ending in special_4.
    /// </summary>
    public static string ProductOf(int type) =>
        type == TimeOffer ? Purchaser.currentTimeOfferSKU : $"{DataIap.SkuPrefix}special_{type + 1}";

    public void SetPopup(string text, string leftText, string rightText, Action? left, Action? right, bool canRefuse, int type)
    {
        popupText.Value = text;
        lBtnText.Value = leftText;
        rBtnText.Value = rightText;
        lBtnAction = left;
        rBtnAction = right;
        this.canRefuse = canRefuse;
        ShowWindow(type);
    }

    public void ShowWindow(int type)
    {
        Switches.Off(window);
        window[type].Active = true;
        var caption = Translations.Get("nomoney_popup_get");
        // Offline the caption stands alone, and no price is asked for.
        price[type].Value = App.IsOnline ? $"{caption}    {Purchaser.instance.GetPrice(ProductOf(type))}" : caption;
        if (type is not (TimeOffer or TankOffer)) return;

        var tank = Purchaser.instance.GetIapFromId(Purchaser.currentTimeOfferSKU).tankId;
        GarageController.instance?.ShowReadyTank(tank);
    }

    public void LBtnClick() => lBtnAction?.Invoke();

    public void RBtnClick() => rBtnAction?.Invoke();

    protected override void OnUpdate()
    {
        if (PrefsManager.prefsContainer.timeOffer) timeOfferTimer?.Value = SpecialOffersController.instance.timeOfferTimeDisplay;
    }
}
