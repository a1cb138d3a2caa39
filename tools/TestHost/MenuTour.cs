namespace Sentrix.TestHost;

/// <summary>Opens and leaves every screen of the menu that shows a part of the save.</summary>
public static class MenuTour
{
    /// <summary>The stage index of the first stage not yet won.</summary>
    static int Frontier => Math.Max(0, PrefsManager.prefsContainer.highestStage - 1);

    public static TestGame VisitMenuScreens(this TestGame game)
    {
        var menu = MenuController.instance;
        Action[] screens =
        [
            menu.ShowUpgrades, menu.ShowTanksMenu, menu.ShowMissionSelect, () => menu.ShowMissionInfo(Frontier), menu.ShowStore,
            menu.ShowCrewMission, menu.DailyTasksWindow, menu.ShowDailyRewards, () => menu.ShowInventoryPopup(), menu.ShowSettings,
            menu.ShowLevelUp, menu.ShowUpgradesPopup,
        ];
        foreach (var show in screens)
        {
            show();
            game.Wait(1.5f);
            menu.BackAll();
            game.Wait(1);
        }

        return game;
    }
}
