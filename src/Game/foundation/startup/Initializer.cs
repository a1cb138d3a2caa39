/*
 * Decides how the save is obtained at start-up, then prepares everything that reads it. InitPrefs
 * loads at once when waiting would bring nothing, and otherwise starts a sign-in whose answer
 * leads to the load. LoaderInit closes that load: it counts the session, sets up adverts and data
 * tables, then the controllers, and last raises the flag on which Loader.Load waits.
 */
using Game;
using Sentrix.Subscription;

namespace Sentrix;

/// <summary>The two halves of start-up: getting hold of the save, and everything that needs it.</summary>
public static class Initializer
{
    public static bool initLoaderReady;

    public static void InitPrefs()
    {
        GameServices.Init();
        var saves = PrefsManager.instance;
        if (GameServices.IsPlayerAuthenticated())
        {
            saves.LoadPrefs();
        }
        else if (!GameServices.CanAutoAuth)
        {
            // Loading again would run LoaderInit a second time and count one start as two
            // sessions.
            if (!saves.prefsLoaded) saves.LoadPrefs();
        }
        else if (App.IsOnline)
        {
            // The cloud may hold a later save, so the load waits for the sign-in's answer.
            saves.ListenForAuthEvents();
            // Asked for only after listening has begun, so that an answer given at once is not
            // missed.
            GameServices.InitialPlayerAuth();
        }
        else
        {
            // Offline no answer can come; a later call without a sign-in then takes the branch
            // above.
            GameServices.CanAutoAuth = false;
            saves.LoadPrefs();
        }
    }

    /// <summary>The last step of every load of the save.</summary>
    public static void LoaderInit()
    {
        var save = PrefsManager.prefsContainer;
        save.session++;
        if (Rater.instance.IsAlive()) Rater.instance.SetSessions(save.session);
        PrefsManager.instance.SavePrefs();

        DataAds.Init();
        AdManager.Instance.Init();
        SingularManager.Init();
        AdImpressionTrack.Register();
        LoadTables();

        ShopController.instance.Init();
        VipController.instance.Init();
        FuelController.instance.Init();
        DataLootbox.Init();
        UpgradesController.LoadUpgrades(save.currentTank);
        DailyController.Init();

        Global.highestStage = save.highestStage;
        // The selection is one below the saved number: a highest stage of 5 selects 4.
        Global.selectedStage = save.highestStage - 1;
        initLoaderReady = true;
    }

    static void LoadTables()
    {
        DataTank.Init();
        DataDaily.Init();
        DataEnemys.Init();
        DataStages.Init();
        DataUpgrades.Init();
        DataPlayerLevel.Init();
        DataHints.Init();
        DataSpecialOffers.Init();
        DataAbilities.Init();
        DataCrew.Init();
        DataSupply.Init();
        DataBoosts.Init();
        DataGlobal.Init();
        DataPowerUpPrices.Init();
        DataVideoReward.Init();
        DataTurretHelper.Init();
        DataEmpHelper.Init();
        DataIap.Init();
        DataNames.Init();
        DataPvpRewards.Init();
        DataSnowball.Init();
        DataDailyReward.Init();
        DataEvents.Init();
        DataEventsRewards.Init();
        DataRevive.Init();
        DataSubscription.Init();
    }
}
