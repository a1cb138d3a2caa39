namespace Sentrix;

/// <summary>What a video does to whichever scene is up, the menu or the battle.</summary>
static class AdScreens
{
    // TODO(ads): call the menus and the HUD from here once they have landed.
    public static void ShowLoader() { }

    public static void HideLoader() { }

    public static void ShowNoVideoPopup() { }

    public static void RefreshVideoButton() { }

    public static void RefreshStore() { }

    public static void DoubleResults() => Results.instance?.VideoWatched();

    public static void SpeedUpCrewMission() => MenuController.instance?.crewMission.VideoWatched();

    public static void GrantBoost() => SinkMenu.instance?.VideoWatched();

    public static void FollowCurrencyReward() { }
}
