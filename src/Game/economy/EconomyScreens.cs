namespace Sentrix;

/// <summary>Tells whichever scene is up, the menu or the battle, that something it shows has changed.</summary>
static class EconomyScreens
{
    /// <summary>The level-up popup counts its own rewards, so nothing animates behind it.</summary>
    public static void ShowCredit(bool gold)
    {
        // TODO(menus): return when (no GameplayMenuController.instance or its lvlUpPopupController.popup is active) and (no
        // MenuController.instance or its level-up popup is active). Else with a menu: upperBelt.ShowPremiumAnim() for gold or
        // upperBelt.ShowCashAnim(); else with Results.instance: ShowCashAnim() and RefreshShop().
    }

    public static void RefreshTopBar()
    {
        // TODO(menus): with a GameplayMenuController.instance: its upperBelt.Refresh(); else RefreshMenuTopBar().
    }

    public static void RefreshMenuTopBar()
    {
        // TODO(menus): with a MenuController.instance: upperBelt.Refresh().
    }

    public static void RefreshBoostMenu()
    {
        // TODO(menus): with a GameplayMenuController.instance and a SinkMenu.instance: SinkMenu.instance.RefreshCurrency().
    }

    public static void RefreshStore()
    {
        var store = MenuController.instance?.storePanel ?? GameplayMenuController.instance?.storeController;
        store?.RefreshShopItems();
    }

    public static void ShowNewTank(int tankId)
    {
        // TODO(menus): with a MenuController.instance: its PlayerLevel's RefreshLevel(), then upgradeTankBtn[tankId].SelectTank(true).
    }

    public static void Back()
    {
        // TODO(menus): MenuController.instance.Back(), else GameplayMenuController.instance.Back(), when one exists.
    }

    /// <summary>Opens the offer popup with "BACK" on the left and "BUY" on the right.</summary>
    public static void ShowOffer(string text, Action back, Action buy, bool canRefuse, int type)
    {
        // TODO(menus): ShowOfferPopup(text, "BACK", "BUY", back, buy, canRefuse, type) of MenuController.instance, else of
        // GameplayMenuController.instance, when one exists.
    }

    // TODO(menus): MenuController.instance.IsAlive().
    public static bool InMenu => Scenes.IsOpen("Menu");

    /// <summary>Shows or hides the menu's special-offer button. True when that changed it.</summary>
    public static bool SetOfferButton(bool shown)
    {
        // TODO(menus): false without a menu or when upperBelt.PSObutton.Active == shown; else set it and return true.
        return false;
    }
}
