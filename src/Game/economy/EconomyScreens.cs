namespace Sentrix;

/// <summary>Tells whichever scene is up, the menu or the battle, that something it shows has changed.</summary>
static class EconomyScreens
{
    public static bool InMenu => Menu != null;

    static MenuController? Menu => MenuController.instance;
    static GameplayMenuController? Hud => GameplayMenuController.instance;

    /// <summary>The level-up popup counts its own rewards, so nothing animates behind it.</summary>
    public static void ShowCredit(bool gold)
    {
        if ((Menu?.lvlUpPopupController ?? Hud?.lvlUpPopupController) is not { popup.Active: false }) return;

        if (Menu == null)
        {
            Results.instance?.ShowCashAnim();
            Results.instance?.RefreshShop();
        }
        else if (gold)
        {
            Menu.upperBelt.ShowPremiumAnim();
        }
        else
        {
            Menu.upperBelt.ShowCashAnim();
        }
    }

    public static void RefreshTopBar() => (Hud?.upperBelt ?? Menu?.upperBelt)?.Refresh();

    public static void RefreshMenuTopBar() => Menu?.upperBelt.Refresh();

    public static void RefreshBoostMenu()
    {
        if (Hud != null) SinkMenu.instance?.RefreshCurrency();
    }

    public static void RefreshStore() => (Menu?.storePanel ?? Hud?.storeController)?.RefreshShopItems();

    /// <summary>A tank won from a product is selected as a new tank, with its stocks, wherever it was bought.</summary>
    public static void ShowNewTank(int tankId)
    {
        if (Menu != null) Menu.tanksPanel.upgradeTankBtn[tankId].SelectTank(true);
        else UpgradeTankBtn.TakeNewTank(tankId);
    }

    public static void Back()
    {
        if (Menu != null) Menu.Back();
        else Hud?.Back();
    }

    /// <summary>Opens the offer popup with "BACK" on the left and "BUY" on the right.</summary>
    public static void ShowOffer(string text, Action back, Action buy, bool canRefuse, int type)
    {
        if (Menu != null) Menu.ShowOfferPopup(text, "BACK", "BUY", back, buy, canRefuse, type);
        else Hud?.ShowOfferPopup(text, "BACK", "BUY", back, buy, canRefuse, type);
    }

    /// <summary>Shows or hides the menu's special-offer button. True when that changed it.</summary>
    public static bool SetOfferButton(bool shown)
    {
        if (Menu?.upperBelt.PSObutton is not { } button || button.Active == shown) return false;

        button.Active = shown;
        return true;
    }
}
