/*
 * Checks how ad rules are parsed, chosen, counted, downloaded and recovered from damage. The first
 * tests call the parser and the group search directly; the others start a game with a rule
 * document and question the handler of the running AdManager. Several close and reopen the same
 * game, because stored counters and downloaded rules show their effect only at the next start.
 */
using Newtonsoft.Json;
using Vantor.Ads;
using Vantor.Ads.Internal;
using static Sentrix.Tests.Advertising.AdFixture;

namespace Sentrix.Tests.Advertising;

public sealed class AdRulesTests
{
    static AdConfigHandler Handler => AdManager.Instance.configHandler;

    /// <summary>
    /// An exact locale wins from any position: pt-BR is chosen though "all" stands first. Between
    /// "all" and another language of the same region the earlier entry wins, so es-BR is chosen
    /// only when it precedes "all". A bare "-US" does not win over "all", and a list with nothing
    /// fitting gives null.
    /// </summary>
    [Theory]
    [InlineData("pt-BR", "en-US all es-BR", "all")]
    [InlineData("pt-BR", "es-BR all", "es-BR")]
    [InlineData("pt-BR", "all -BR pt-BR", "pt-BR")]
    [InlineData("en_US", "-US all", "all")]
    [InlineData("en-US", "en-GB", null)]
    public void A_locale_finds_its_country_group(string locale, string groups, string? chosen)
    {
        // Each word becomes a group of its own with one country, so the first country of the
        // chosen group tells which group it was.
        var listed = groups.Split(' ').Select(entry => new AdConfig.CountryGroup { countries = [entry] });
        var config = new AdConfig { countryGroups = [.. listed] };
        Assert.Equal(chosen, AdConfigHandler.GetBestCountryGroup(config, locale)?.countries[0]);
    }

    [Fact]
    public void A_null_means_the_default_and_a_fraction_spoils_the_document()
    {
        var config = AdConfig.FromJson("""
            { "snrTimeout": null, "appVersionNoAds": [3, null], "countryGroups": [null, { "countries": null, "defaultConfig": null }] }
            """);
        // Writing the config out and reading it again proves that the defaults survive a round
        // trip. Null list entries are dropped, which leaves one version and one group, while a
        // null member takes its default: 5 for the time-out, "all" for the countries and an empty
        // config for the rules.
        var group = Assert.Single(AdConfig.FromJson(config.ToJson(pretty: false)).countryGroups);
        Assert.Equal((5, 3, "all", false),
            (config.snrTimeout, config.appVersionNoAds.Single(), group.countries[0], group.defaultConfig.entryEnabled));
        // The time-out is a whole number, so 2.5 is refused with an exception and not rounded.
        Assert.ThrowsAny<JsonException>(() => AdConfig.FromJson("""{ "remoteTimeout": 2.5 }"""));
    }

    [Fact]
    public void Counters_choose_the_rules_and_session_ones_start_afresh()
    {
        using var game = TestGame.Start(Player.WithAdConfig("""
            { "countryGroups": [{ "subconfigs": [{
                "requiredCounters": [{ "counterName": "session", "value": 2 }], "showTriggers": ["break"],
                "counters": [
                  { "name": "run", "triggers": ["up"], "sessionOnly": true, "firstCounter": 2, "counter": 3,
                    "decrementedByRewardedVideo": true },
                  { "name": "life", "triggers": ["up"] },
                  { "name": "off", "triggers": ["up"], "enabled": false, "firstCounter": 9 }] }] }] }
            """));
        // The first start counts session 1, short of the required 2, so the subconfig with the
        // show trigger is not yet in force.
        Assert.False(Handler.AreAnyIngameInterstitialsActive());

        game.CloseAndReopen().WaitForInterstitial();
        // The second start makes session 2 and brings in the subconfig. Two steps take "run" to
        // its firstCounter of 2, so "break" may show an ad, while "other" is refused because it is
        // not among the show triggers.
        AdManager.Instance.IncrementCountersForTrigger("up", 2);
        Assert.False(AdManager.Instance.ShowInGameInterstitial("other"));
        Assert.True(AdManager.Instance.ShowInGameInterstitial("break"));
        Assert.False(Handler.CanShowIngameInterstitial("break"));

        game.WatchAd().AskForSilver().QuitAd();
        // Showing the interstitial left "run" at 2, and the rewarded video takes off one although
        // it was quit.
        Assert.Equal(1, Handler.GetCounterValue("run"));

        game.CloseAndReopen();
        // The third start raises "session" to 3 and clears "run", which is bound to its session.
        // "life" keeps its 2, and "off" never counted because it is disabled.
        Assert.Equal([3, 0, 2, 0], ((string[])["session", "run", "life", "off"]).Select(Handler.GetCounterValue));
    }

    [Theory]
    [InlineData(false, "remote")]
    [InlineData(true, "local")]
    public void A_downloaded_copy_rules_at_once_or_if_late_from_the_next_start(bool late, string inForce)
    {
        using var game = TestGame.Launch(Player
            .WithAdConfig(Rules("", """ "id": "local", "remoteConfigUrl": "local://Web/rules", """))
            .Before(() => Resources.Register("Web/rules", () => Rules("", """ "id": "remote", """))));
        // The handler appears before loading is done, and the time-out has to be marked in that
        // gap to make the download count as late.
        game.WaitUntil(() => AdManager.instance?.configHandler is not null);
        if (late) Handler.downloader.MarkAsTimedOut();

        game.WaitUntil(() => Global.loaderDone).Wait(1);
        Assert.Equal(inForce, Handler.config.id);

        // Offline, the second start cannot download anything, so "remote" can only come from the
        // copy that the first start stored, even when that copy came too late to be used.
        game.Profile = Player with { Offline = true };
        game.CloseAndReopen();
        Assert.Equal("remote", Handler.config.id);
    }

    [Theory]
    [InlineData("{ not json", false)]
    [InlineData("{ not json", true)]
    [InlineData("{}", false)]
    [InlineData("null", false)]
    [InlineData("""{ "counters": { "session": null }, "countryGroups": [{ "countries": ["fr-FR"] }] }""", false)]
    public void Garbage_in_every_stored_key_stops_nothing(string garbage, bool offline)
    {
        string[] keys =
        [
            "AdConfig", "AdM_Counters", "UserAge", "mediationSource", "adContentFiltering", "appVersionNoAds", Global.privacyPrefs,
            "TotalAdLimitReset", "TotalAdLimitAdLimit",
        ];
        var files = new Dictionary<string, string> { ["AgeConfig/AgeConfig.txt"] = garbage };
        using var game = TestGame.Start((Player with { Offline = offline, Files = files })
            .Before(() => Array.ForEach(keys, key => Prefs.SetString(key, garbage)))).AcceptConsent();
        // Unreadable rules give way to the shipped ones, and unreadable counters to none, so this
        // start counts as session 1.
        Assert.Equal(("shipped", 1), (Handler.config.id, Handler.GetCounterValue("session")));
        Assert.True(AdsLimitController.instance.revive.CanWatchAd());
        // Only the missing connection may keep videos away; the garbage must not.
        Assert.Equal(!offline, game.TryWaitUntil(() => AdManager.Instance.IsRewardedVideoReady(AdSlot.FREE_CHEST), 2));
        Assert.True(game.StartBattle(4).TryWaitUntil(Gameplay.instance.IsPlaying));
    }

    [Theory]
    [InlineData("")]
    [InlineData("""
        { "countryGroups": [{ "defaultConfig": { "entryEnabled": true, "counters": [{ "name": "session", "sessionOnly": true }] } }] }
        """)]
    public void Without_usable_rules_the_game_starts_with_videos_and_no_interstitials(string builtIn)
    {
        // Neither document names a show trigger, so the interstitial is refused below, yet
        // rewarded videos load and pay without any rules.
        using var game = TestGame.Start(Player.WithAdConfig(builtIn)).AskForSilver().WatchAd();
        Assert.True(Global.loaderDone && game.Save.cash > Player.Silver);
        Assert.False(AdManager.Instance.ShowInGameInterstitial(AdManager.GameplayShowTriggerName));
    }

    [Fact]
    public void A_listed_version_starts_without_any_ads()
    {
        // The running build's own version code goes into the list. Since entryEnabled would
        // otherwise hold the start until an ad is over, reaching loaderDone with nobody watching
        // shows that the entry ad is dropped too.
        string listed = $""" "appVersionNoAds": [{VersionChecker.GetBundleVersionCode()}], """;
        using var game = TestGame.Start(Player.WithAdConfig(Rules(""" "entryEnabled": true """, listed))).Wait(2);
        Assert.True(Global.loaderDone && !AdManager.Instance.IsRewardedVideoReady(AdSlot.FREE_CHEST));
    }
}
