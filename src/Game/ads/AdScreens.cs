/*
 * AdManager calls these methods to pass the effects of a video to the menu or battle screens
 * without knowing which exist. Menu and Hud are looked up on each use, so a scene change between
 * two calls is followed, and a screen that is absent is skipped. FollowCurrencyReward expects the
 * reward to be credited already, because it refreshes the currency displays.
 */
namespace Sentrix;

/// <summary>What a video does to whichever scene is up, the menu or the battle.</summary>
static class AdScreens
{
    static MenuController? Menu => MenuController.instance;

    static GameplayMenuController? Hud => GameplayMenuController.instance;

    public static void ShowLoader()
    {
        Menu?.ShowLoader();
        Hud?.ShowPPLoader();
    }

    public static void HideLoader()
    {
        Menu?.HideLoader();
        Hud?.HidePPLoader();
    }

    public static void ShowNoVideoPopup()
    {
        Menu?.ShowNoVideoPopup();
        Hud?.ShowNoVideoPopup();
    }

    public static void RefreshVideoButton() => Menu?.upperBelt.RefreshVideo();

    public static void RefreshStore() => Menu?.storePanel.RefreshShopItems();

    public static void DoubleResults() => Results.instance?.VideoWatched();

    public static void SpeedUpCrewMission() => Menu?.crewMission.VideoWatched();

    public static void GrantBoost() => SinkMenu.instance?.VideoWatched();

    /// <summary>Reports where the video was asked for, and closes that screen.</summary>
    public static void FollowCurrencyReward()
    {
        var analytics = AnalyticsController.instance;
        var (stage, tank) = (Global.highestStage, AnalyticsController.CurrentTankName);
        // The battle is tested first, so the menu branch runs only when there is no battle HUD.
        if (Hud is { } hud)
        {
            // A video asked for elsewhere in the battle reports nothing here, yet Back still runs.
            if (hud.noCashPopup.Active) analytics.SoftPopUpAdReward(stage, tank);
            else if (hud.storePanel.Active) analytics.SoftShopAdReward(stage, tank);

            hud.Back();
            SinkMenu.instance?.RefreshCurrency();
        }
        else if (Menu is { } menu)
        {
            // Read before Back, which may change the current item; both the report and the test
            // below need the screen the video came from.
            var screen = menu.CurrentMenuItem;
            if (screen == MenuController.MenuItem.NoCashPopup) analytics.SoftPopUpAdReward(stage, tank);
            else if (screen == MenuController.MenuItem.Store) analytics.SoftShopAdReward(stage, tank);
            else analytics.SoftMenuAdReward(stage, tank);

            // The main screen has nothing to close, and during the tutorial the player stays where
            // they are.
            if (!Global.tutorial && screen != MenuController.MenuItem.Main) menu.Back();
            menu.upperBelt.Refresh();
        }
    }
}
