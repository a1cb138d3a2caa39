/*
 * Draws one tank's tile from the save and the tank data, and carries a purchase from the tap to
 * the saved selection. The tank on show, garageController.selectedTank, may be an unowned preview,
 * while Save.currentTank is the one in use. Buying runs from a Buy method through AskToBuy and
 * usually a popup to Confirm, which debits and calls FinishBuy; that unlocks the tank and ends in
 * SelectTank. The price waits in priceVal while the popup is open, so priceVal must still hold the
 * agreed price when Confirm runs.
 */
namespace Sentrix;

/// <summary>One tank on the tanks screen: previews it, buys it and selects it.</summary>
public sealed class UpgradeTankBtn : Component
{
    const int FirstPremiumTank = 5;

    public required int id;
    public required Text name;
    public required Text price;
    public required Entity barBought;
    public required Entity buyLock;
    public required Entity selected;
    public required Entity buyImage;
    public required Entity downBeltDark;
    public required Entity downBeltBuy;
    public required Entity darkBlend;
    public required ClipPlayer lockAnim;
    public required GarageController garageController;

    /// <summary>What a purchase charges, and whether that is gold.</summary>
    public int priceVal;
    public bool premium;

    public bool IsOwned => Save.tankUnlocked[id];
    /// <summary>
    /// Tank 0 is tested first, so the save is not read at index -1. Tank 6 opens with either tank 5
    /// or tank 4, but tank 3 only with tank 2.
    /// </summary>
    public bool IsPurchasable => id == 0 || Save.tankUnlocked[id - 1] || Save.tankUnlocked[Predecessor];

    /// <summary>The earliest tank that opens this one. A premium tank may skip the one before it.</summary>
    public int Predecessor => id >= FirstPremiumTank ? id - 2 : id - 1;

    static PrefsContainer Save => PrefsManager.prefsContainer;
    static MenuController Menu => MenuController.instance;
    static ShopController Wallet => ShopController.instance;

    DataTank.PlayerTank Tank => DataTank.playerTank[id];
    /// <summary>
    /// Until the tutorial's upgrades part is finished, only tank 0 can be bought.
    /// </summary>
    bool IsHeldByTutorial => Global.tutorial && !Save.tutorialUpgradesFinished && id != 0;

    public void Refresh()
    {
        name.Value = Tank.name;
        SetAvailable();
    }

    public void SetPrice()
    {
        priceVal = Tank.unlockPriceSilver;
        // At the tutorial's tank step the first tank costs no more than the player has: a price of
        // 500 with 300 in cash becomes 300, so the step cannot stall on money.
        if (id == 0 && Global.tutorial && Save.tutorial == Global.tutorialTank) priceVal = Math.Min(priceVal, Save.cash);

        // A silver price of -1 sends the tank to its gold price. If that is -1 as well, priceVal
        // stays -1 and AskToBuy refuses the purchase.
        premium = priceVal == -1 && Tank.unlockPriceGold != -1;
        if (premium) priceVal = Tank.unlockPriceGold;

        price.Value = NumbersRound.GetValue(priceVal);
    }

    public void SetAvailable()
    {
        var onShow = id == garageController.selectedTank;
        var current = id == Save.currentTank;
        selected.Active = onShow;
        SetPrice();
        price.Color = onShow ? Color.Black : Color.White;
        // A previewed tank that is not the current one keeps its belts, lock and name as they
        // were; only the selection mark and the price change. Past this line, onShow implies
        // current.
        if (onShow && !current) return;

        var owned = IsOwned || onShow;
        var forSale = !owned && IsPurchasable;
        barBought.Active = owned;
        buyImage.Active = !owned;
        downBeltBuy.Active = forSale;
        downBeltDark.Active = !forSale;
        darkBlend.Active = !owned && !forSale;
        name.Color = owned ? Color.Black : Color.White;
        if (darkBlend.Active) buyLock.Active = true;
        else HideLock();

        if (forSale) price.Color = Color.Black;
        if (!owned) return;

        price.Value = current ? Translations.Get("upgrades_tank_status_selected") : Translations.Get("upgrades_tank_status_owned");
        if (current) price.Color = Color.Yellow;
    }

    /// <summary>The padlock is seen to open once in a player's life.</summary>
    public void HideLock()
    {
        if (Save.tankLock[id])
        {
            // The flag is cleared and saved as the clip starts, so it is not started again. Later
            // calls leave the padlock visible while the clip runs, and the first call after it
            // ends hides it.
            lockAnim.Play();
            Save.tankLock[id] = false;
            PrefsManager.instance.SavePrefs();
        }
        else if (!lockAnim.IsPlaying)
        {
            buyLock.Active = false;
        }
    }

    public void ShowTank()
    {
        if (id == garageController.selectedTank || (Global.tutorial && Save.tutorial <= Global.tutorialUpgrade1)) return;

        if (IsOwned)
        {
            SelectTank(false);
            return;
        }

        // Save.currentTank is left alone here, so a preview does not change the tank in use.
        garageController.selectedTank = id;
        UpgradesController.LoadUpgrades(id);
        Menu.tanksPanel.RefreshTanks();
        Menu.upperBelt.Refresh();
        garageController.RefreshTanks(id, true, true);
    }

    public void BuyTank()
    {
        // A gold purchase that was called off has left its price behind.
        SetPrice();
        AskToBuy(premium);
    }

    public void BuyTankSoft()
    {
        priceVal = Tank.unlockPriceSilver;
        AskToBuy(forGold: false);
    }

    public void BuyTankHard()
    {
        priceVal = Tank.unlockPriceGold;
        AskToBuy(forGold: true);
    }

    public void BuyTankFromPopup() => Confirm(Wallet.DebitBalance);

    public void BuyPremiumTankFromPopup() => Confirm(Wallet.DebitPremiumBalance);

    public void FinishBuy()
    {
        // Set before SelectTank, whose refreshes depend on ownership and whose final save stores
        // it.
        Save.tankUnlocked[id] = true;
        SpecialOffersController.instance.CheckTimeOfferTimerDisplay();
        SelectTank(true);
    }

    public void SelectTank(bool newTank)
    {
        garageController.selectedTank = id;
        Take(id);

        UpgradesController.LoadUpgrades(id);
        Menu.tanksPanel.RefreshTanks();
        Menu.playerLevel.RefreshLevel();
        Menu.upgradePanel.slotsBar.Refresh();
        Menu.upperBelt.Refresh();
        garageController.RefreshTanks(false, false);
        if (newTank) Stock(id);

        PrefsManager.instance.SavePrefs();
    }

    /// <summary>What selecting a tank that has just been won changes in the save, for a scene without a tanks screen.</summary>
    public static void TakeNewTank(int tankId)
    {
        Take(tankId);
        Stock(tankId);
        PrefsManager.instance.SavePrefs();
    }

    static void Take(int tankId)
    {
        Save.currentTank = tankId;
        // An overall of 0 counts as not yet filled in and takes the tank's starting value; a value
        // already in the save is kept.
        if (Save.overall[tankId] == 0) Save.overall[tankId] = DataTank.playerTank[tankId].overall;
    }

    /// <summary>A new tank comes with its own missiles, pulses and shields.</summary>
    static void Stock(int tankId)
    {
        var tank = DataTank.playerTank[tankId];
        // A negative quantity adds nothing: -1 gives 0, while 3 gives 3.
        Save.homingAmmo += Math.Max(tank.homingQuantity, 0);
        Save.emp += Math.Max(tank.emp, 0);
        Save.shield += Math.Max(tank.shield, 0);
    }

    protected override void OnEnable()
    {
        // Refresh compares id with the controller's selectedTank, so Init has to come first.
        garageController.Init();
        Refresh();
    }

    void AskToBuy(bool forGold)
    {
        if (IsHeldByTutorial || IsOwned || priceVal < 0) return;

        // A balance equal to the price is enough.
        if ((forGold ? Wallet.premium : Wallet.cash) < priceVal)
        {
            Menu.ShowNoCashPopup(priceVal, forGold);
        }
        else if (!forGold && id == 0 && Global.tutorial)
        {
            // The tutorial's first tank is paid for at once, without a popup to confirm.
            Wallet.DebitBalance(priceVal);
            FinishBuy();
            AnalyticsController.instance.BuyFirstTankTapTutorial();
        }
        else
        {
            Menu.ShowPopup2(
                Translations.Get("upgrades_popup_buytank_title"), Translations.Get("upgrades_popup_buytank_desc"),
                Translations.Get("upgrades_popup_buytank_button_no"), Translations.Get("upgrades_popup_buytank_button_buy"),
                Menu.Back, forGold ? BuyPremiumTankFromPopup : BuyTankFromPopup);
        }
    }

    void Confirm(Func<int, bool> debit)
    {
        // Reported before the debit, so the balances passed on still include the price.
        AnalyticsController.instance.TankBuy(Tank.name, Wallet.cash, Wallet.premium);
        var paid = debit(priceVal);

        // Forced, since a popup that stayed open could charge a second time.
        Menu.Back(force: true);
        if (paid) FinishBuy();
    }
}
