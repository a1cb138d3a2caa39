/*
 * Builds the profiles, rule documents and waiting steps from which the ads' tests are put
 * together. The text helpers nest: On puts a network switch into Rules, and Rules wraps a default
 * config in a single country group. The profile helpers return changed copies, while the game
 * helpers return the game so that calls chain.
 */
using Vantor.Ads;

namespace Sentrix.Tests.Advertising;

/// <summary>Ad rules and short cuts that the ads' tests share.</summary>
static class AdFixture
{
    /// <summary>An interstitial after every battle.</summary>
    public const string Always = """ "showTriggers": ["trigger_interstitial"] """;

    public static Profile Player => Profile.AfterTutorial;

    /// <summary>Has closed the first consent window with Skip.</summary>
    public static Profile Skipper => Player with { Consented = false };

    public static HouseAds House => HouseAds.Current;

    /// <summary>
    /// Both arguments are pasted in as bare JSON members. Text for top must end in a comma, because
    /// "countryGroups" follows it directly.
    /// </summary>
    public static string Rules(string defaultConfig, string top = "") =>
        $$"""{ {{top}} "countryGroups": [{ "defaultConfig": { {{defaultConfig}} } }] }""";

    public static string On(string network, string defaultConfig = Always) =>
        Rules(defaultConfig, $""" "mediationSwitch": "{network}", """);

    /// <summary>
    /// Adding delegates keeps the earlier steps, so stacked calls run in the order in which they
    /// were made.
    /// </summary>
    public static Profile Before(this Profile profile, Action action) => profile with { BeforeBoot = profile.BeforeBoot + action };

    public static Profile Tuned(this Profile profile, string values) =>
        profile with { Files = new Dictionary<string, string> { ["remote.json"] = $"{{ {values} }}" } };

    public static TestGame SkipConsent(this TestGame game) => game.Click("Consent/Skip").WaitUntil(() => Global.loaderDone);

    public static TestGame Ask(this TestGame game, AdSlot slot, AdManager.VideoType reward)
    {
        game.WaitForVideo(slot);
        AdManager.Instance.ShowRewardedVideo(slot, reward);
        return game;
    }

    public static TestGame AskForSilver(this TestGame game) => game.Ask(AdSlot.FREE_CASH_MENU, AdManager.VideoType.cash);

    public static TestGame WaitForModule(this TestGame game) => game.WaitUntil(() => AdManager.Instance.adSetterInitialized);

    public static int StoredAge => AgeTagManager.GetAge();
}
