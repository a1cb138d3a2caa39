using Sentrix.Platform;

namespace Sentrix.TestHost;

/// <summary>Gets a test past the consent window and through ads, by the clicks that a player would make.</summary>
public static class Ads
{
    /// <summary>Accepts the consent window that is up, and plays on until start-up is over or shows the entry ad.</summary>
    public static TestGame AcceptConsent(this TestGame game) =>
        game.Click("Consent/Accept").WaitUntil(() => Global.loaderDone || game.IsAdShowing()).Tick();

    public static bool IsAdShowing(this TestGame game) => HouseAds.Current.Showing is not null;

    /// <summary>Ads load one a second after start-up, slot by slot, and again two seconds after each close.</summary>
    public static TestGame WaitForVideo(this TestGame game, AdSlot slot) =>
        game.WaitUntil(() => AdManager.Instance.IsRewardedVideoReady(slot));

    public static TestGame WaitForInterstitial(this TestGame game) => game.WaitUntil(() => AdManager.Instance.IsInterstitialReady());

    /// <summary>Sits through the ad that is showing and closes it. A video has paid when this returns.</summary>
    public static TestGame WatchAd(this TestGame game) =>
        game.WaitUntil(game.IsAdShowing, 6).WaitUntil(() => HouseAds.Current.Showing!.HasRunOut).Tick().Click("HouseCard/Close").Tick(3);

    /// <summary>Leaves the video that is showing unpaid, and waits until the game has given it up.</summary>
    public static TestGame QuitAd(this TestGame game) => game.WaitUntil(game.IsAdShowing, 6).Click("HouseCard/Quit").Wait(0.75f);

    /// <summary>This player, with other ad rules than the shipped ones.</summary>
    public static Profile WithAdConfig(this Profile profile, string json) => profile with
    {
        BeforeBoot = profile.BeforeBoot + (() => Resources.Register("AdConfig", () => json)),
    };
}
