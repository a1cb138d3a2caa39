/*
 * Checks which tuning values the game gets from FirebaseRemote and from where: the shipped ones, a
 * JSON file among the player's files, or a replaced service. Start puts the JSON under
 * LocalRemoteTuning.FileName in a profile that is past the tutorial, and the tests then read the
 * values through Remote. Two tests launch the game themselves, since they must set the network
 * state or the service before boot.
 */
namespace Sentrix.Tests.Balance;

public class RemoteTuningTests
{
    /// <summary>
    /// Looked up again on each use, so it follows the game that is running rather than one from an
    /// earlier test.
    /// </summary>
    static FirebaseRemote Remote => FirebaseRemote.instance;

    static TestGame Start(string json) =>
        TestGame.Start(Profile.AfterTutorial with { Files = new Dictionary<string, string> { [LocalRemoteTuning.FileName] = json } });

    [Theory]
    [InlineData("{}")]
    [InlineData("{ not json")]
    [InlineData("[]")]
    public void Without_a_usable_file_the_shipped_values_hold(string json)
    {
        using var game = Start(json);
        Assert.Equal(3, Remote.ReviveAdVariant());
        Assert.Equal((5, 15), (Remote.ReviveHardPrice(59, 0), Remote.ReviveHardPrice(0, 7)));
        // The base price steps from 5 to 10 between 59 and 60 in the first argument. The second
        // argument raises it, to 15 at (0, 7) and to 30 at (60, 2).
        Assert.Equal((10, 30), (Remote.ReviveHardPrice(60, 0), Remote.ReviveHardPrice(60, 2)));
        Assert.Equal((1.1f, 1.75f, 1f), (Remote.EnemyHpMultiplier(0), Remote.EnemyHpMultiplier(119), Remote.EnemyHpMultiplier(120)));
        Assert.Equal((true, false), (Remote.SkillsMechanicEnabled(), Remote.EnergyMechanicEnabled()));
        Assert.Equal((true, false), (Remote.IsLimitedByTotal("FuelAdLimit"), Remote.IsLimitedByTotal("BoostAdLimit")));
        Assert.Equal(1.25f, Remote.blueprintSpawn.survivalMod);
    }

    [Fact]
    public void The_players_file_wins_and_each_malformed_value_or_list_item_falls_back_alone()
    {
        using var game = Start("""
            {
              "energy_bool": true, "JavelinType": 2, "ReviveHardVariant": "variant z", "SteeringTapSize": "",
              "MagazineReload": "3;4;2", "EnemyHpMultiplier": "2;2", "AdHardReward": "lots", "SpecialOffersConfig": "{ broken"
            }
            """);
        Assert.True(Remote.EnergyMechanicEnabled() && Remote.IsJavelinTap() && Remote.IsJavelinTutorialEnabled());
        // An unreadable variant gives 0 and not the shipped 3, so a bad value in the file is not
        // the same as a missing file.
        Assert.Equal((0, 10), (Remote.ReviveAdVariant(), Remote.SteeringTapSize()));
        Assert.Equal((MagazineMechanicMode.EnabledUseTsv, 4), (Remote.MagazineMechanicMode(), Remote.MagazineSize()));
        // The list has two items: 0 and 39 still read 2 from it, while 45 lies past its end and
        // takes the default 1.3.
        Assert.Equal((2f, 2f, 1.3f), (Remote.EnemyHpMultiplier(0), Remote.EnemyHpMultiplier(39), Remote.EnemyHpMultiplier(45)));
        Assert.Equal(5, Remote.WatchAdHardReward());
        Assert.Equal("rare_bundle_7", Remote.GetSpecialOffer("rare_bundle_7").bundle_name);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_values_are_active_before_the_first_screen_wakes(bool online)
    {
        var files = new Dictionary<string, string> { [LocalRemoteTuning.FileName] = """{ "energy_bool": true }""" };
        using var game = TestGame.Launch(Profile.AfterTutorial with
        {
            Files = files,
            BeforeBoot = () => ((LocalNetworkState)Services.Network).SetConnected(online),
        });
        game.WaitUntil(() => MenuController.instance.IsAlive());
        Assert.True(Remote.EnergyMechanicEnabled());
    }

    [Fact]
    public void A_gift_comes_at_its_losing_streak_and_only_once()
    {
        using var game = Start("""{ "GiftPopup": { "config": [{ "mission_number": 9, "lose_in_row": 2, "hard": 40 }] } }""");
        // Stages count from 0 and mission numbers from 1, so stage 8 is the config's mission 9.
        Global.currentStage = 8;
        Assert.Equal(0, Remote.FreeGoldAmount());
        game.Save.stagesLostInRow = 2;
        Assert.Equal(40, Remote.FreeGoldAmount());
        // The list of gifts already given holds mission numbers, hence 9 and not 8.
        game.Save.freeGoldStage.Add(9);
        Assert.Equal(0, Remote.FreeGoldAmount());
    }

    [Fact]
    public void A_fetch_that_never_ends_is_given_up_after_three_seconds()
    {
        var service = new SilentService();
        // The waits of 2.9 and then 0.3 seconds put the limit of three seconds between them. As
        // the service never calls done, only that limit can bring Activate about.
        using var game = TestGame.Launch(Profile.AfterTutorial with { BeforeBoot = () => Services.RemoteTuning = service }).Wait(2.9f);
        Assert.False(service.Activated);
        game.Wait(0.3f);
        Assert.True(service.Activated);
        Assert.Equal(0, Remote.ReviveAdVariant());
    }

    /// <summary>
    /// Leaves every fetch unanswered and knows no key, so a value read after activation is what the
    /// game makes of null: variant 0 here, not the shipped 3.
    /// </summary>
    sealed class SilentService : IRemoteTuning
    {
        public bool Activated { get; private set; }

        public void Fetch(Action done)
        {
        }

        public void Activate() => Activated = true;

        public string? Find(string key) => null;
    }
}
