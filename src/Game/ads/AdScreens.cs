namespace Sentrix;

/// <summary>What a video does to whichever scene is up, the menu or the battle.</summary>
static class AdScreens
{
    // TODO(ads): call the menus, the HUD and the results from here once they have landed.
    public static void ShowLoader() { }

    public static void HideLoader() { }

    public static void ShowNoVideoPopup() { }

    public static void RefreshVideoButton() { }

    public static void RefreshStore() { }

    public static void DoubleResults() { }

    public static void SpeedUpCrewMission() { }

    public static void GrantBoost() { }

    public static void FollowCurrencyReward() { }
}
