namespace Sentrix.ProvingGround;

/// <summary>The consent windows, the policy, the house cards and a video button whose views have run out.</summary>
sealed class AdShots : IShotSet
{
    public void Take(Studio studio)
    {
        var fuelOn = new Dictionary<string, string> { ["remote.json"] = """{ "energy_bool": true }""" };
        using TestGame game = studio.Start(Profile.AfterTutorial with { Consented = false, Files = fuelOn });
        game.Wait(0.5f);
        studio.Shot("consent");

        World.Find<AgeTagWindow>()!.day.Index = 31;
        World.Find<AgeTagWindow>()!.month.Index = 2;
        game.Click("Consent/Read").Wait(0.3f).Click("Consent/Month").Wait(0.2f);
        studio.Shot("consent-policy");

        game.Click("Option3").Click("Consent/Skip").WaitUntil(() => Global.loaderDone).Wait(10);
        AdManager.Instance.ShowRewardedVideo(AdSlot.FREE_CASH_MENU, AdManager.VideoType.cash);
        game.Wait(0.5f);
        studio.Shot("consent-before-ad");

        game.AcceptConsent().Wait(2);
        studio.Shot("ad-video");

        game.Wait(3.5f);
        studio.Shot("ad-video-earned");

        game.WatchAd().WaitForInterstitial();
        AdManager.Instance.ShowInGameInterstitialNoConfig();
        game.Wait(1.5f);
        studio.Shot("ad-interstitial");

        game.WatchAd();
        AdsLimitController.LimitedAd fuel = AdsLimitController.instance.fuel;
        while (fuel.CanWatchAd()) fuel.AdWatched();
        FuelController.instance.fuel = 2;
        MenuController.instance.ShowStoreFuel();
        game.Wait(1.5f);
        studio.Shot("ad-limit-refill");
    }
}
