namespace Sentrix;

/// <summary>The two halves of start-up: getting hold of the save, and everything that needs it.</summary>
public static class Initializer
{
    public static bool initLoaderReady;

    public static void InitPrefs()
    {
        // TODO(services): GameServices.Init(), then the choice between signing in first and loading at once
        PrefsManager.instance.LoadPrefs();
    }

    /// <summary>The last step of every load of the save.</summary>
    public static void LoaderInit()
    {
        var save = PrefsManager.prefsContainer;
        save.session++;
        // TODO(services): if (Rater.instance.IsAlive()) Rater.instance.SetSessions(save.session);
        PrefsManager.instance.SavePrefs();

        // TODO(foundation): DataAds.Init();
        // TODO(ads): AdManager.Instance.Init();
        // TODO(services): SingularManager.Init(); AdImpressionTrack.Register();
        // TODO(foundation): the balance tables

        // TODO(economy): DataSubscription.Init(); then Init() on ShopController.instance, VipController.instance, FuelController.instance
        // TODO(foundation): DataLootbox.Init();
        // TODO(economy): UpgradesController.LoadUpgrades(save.currentTank); DailyController.Init();

        Global.highestStage = save.highestStage;
        Global.selectedStage = save.highestStage - 1;
        initLoaderReady = true;
    }
}
