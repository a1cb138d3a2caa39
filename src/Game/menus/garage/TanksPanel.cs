/*
 * Lets the player look at tanks and buy the one on show, which is the garage's selectedTank and
 * may differ from Save.currentTank. Show hands ActionOnShow to the animation, and that leads
 * through OnShow and RefreshTanks to ShowBuyArea. Hide first ends the preview, so the garage is
 * back on the driven tank before the screen goes.
 */
namespace Sentrix;

/// <summary>The tanks screen: a button for every tank, and the means to buy the one on show.</summary>
public sealed class TanksPanel : HideableMenu
{
    public required UpgradeTankBtn[] upgradeTankBtn;
    public required Entity buyBtn;
    public required Entity buyTankSilver;
    public required Entity buyTankGold;
    public required Entity unlockFirstBtn;
    public required Entity tutorialTank;
    public required Text buyTankPrice;
    public required Text buyTankPriceGold;
    public required Text unlockFirstText;

    AnimationController animationController => Get<AnimationController>();

    static PrefsContainer Save => PrefsManager.prefsContainer;
    static GarageController Garage => GarageController.instance;

    /// <summary>
    /// The array is indexed by tank number, so its order has to match the garage's models.
    /// </summary>
    UpgradeTankBtn Shown => upgradeTankBtn[Garage.selectedTank];

    public override void Show()
    {
        MenuCamera.Instance.SetMainCam(true);
        animationController.PlayShow(ActionOnShow);
        LootboxController.instance.RefreshSlots();
    }

    public override void Hide()
    {
        EndPreview();
        animationController.PlayHide(base.Hide);
    }

    public void OnShow()
    {
        Garage.ShowSelectedTank();
        RefreshTanks();
    }

    public void RefreshTanks()
    {
        foreach (var button in upgradeTankBtn) button.Refresh();

        // The marker being active is what lets the stage advance; switching it off keeps later
        // refreshes from raising Save.tutorial again.
        if (tutorialTank.Active && Save.tankUnlocked[0])
        {
            tutorialTank.Active = false;
            Save.tutorial++;
            PrefsManager.instance.SavePrefs();
            MenuDownBelt.instance.Refresh();
        }

        ShowBuyArea();
    }

    public void BuySelectedTank() => Shown.BuyTank();

    public void BuySelectedTankSoft() => Shown.BuyTankSoft();

    public void BuySelectedTankHard() => Shown.BuyTankHard();

    /// <summary>Every other screen, and the battle, deals with the tank that the player drives.</summary>
    static void EndPreview()
    {
        // Below zero there is no driven tank to go back to, and the selection stays as it is.
        if (Save.currentTank < 0) return;

        if (Garage.selectedTank != Save.currentTank)
        {
            Garage.RefreshTanks(false, false);
            UpgradesController.LoadUpgrades();
        }

        // The skip button is active while the lift is running, so pressing it here puts tank and
        // camera in their final pose.
        if (Garage.buttonSkipAnim.Active) Garage.SkipAnimBtn();
    }

    void ActionOnShow()
    {
        base.Show();
        OnShow();
    }

    void ShowBuyArea()
    {
        var tank = DataTank.playerTank[Shown.id];
        var forSale = !Shown.IsOwned && Shown.IsPurchasable;
        buyBtn.Active = forSale;
        // A negative price means the currency is not offered: silver 500 with gold -1 shows only
        // the silver button, while a price of 0 still shows one.
        buyTankSilver.Active = forSale && tank.unlockPriceSilver >= 0;
        buyTankGold.Active = forSale && tank.unlockPriceGold >= 0;
        buyTankPrice.Value = Shown.price.Value;
        buyTankPriceGold.Value = tank.unlockPriceGold.ToString();
        unlockFirstBtn.Active = !Shown.IsOwned && !forSale;
        // The predecessor is looked up only for a tank that is neither owned nor purchasable,
        // where its name tells the player what to unlock first.
        if (!unlockFirstBtn.Active) return;

        unlockFirstText.Value = Translations.Get("popup_tank_unlock", DataTank.playerTank[Shown.Predecessor].name);
    }
}
