/*
 * Checks which events AnalyticsController records in its two backends, read back as the files
 * "events" and "custom" in the game's analytics folder. Each test calls the hub or plays the game,
 * then goes through Events, which waits for pending writes before it parses the lines, and Name,
 * which picks out the event name. The backends differ in shape: the first keeps a list of
 * parameters with name, kind and value, the second an object of values.
 */
using Newtonsoft.Json.Linq;

namespace Sentrix.Tests.OutsideServices;

public sealed class AnalyticsTests
{
    static AnalyticsController Hub => AnalyticsController.instance;

    [Fact]
    public void A_results_event_and_its_bonus_twin_reach_both_backends_with_ordered_typed_parameters()
    {
        using var game = TestGame.Start(Profile.AfterTutorial);
        Hub.helper.missionBonus[6] = 3;
        Hub.PostContinueTapWin(121, 1, 7, 42.5f, "Badger", 2);

        // Only the last two records are taken, because starting the game records events of its
        // own.
        JToken[] first = Events(game, "events")[^2..];
        JToken[] second = Events(game, "custom")[^2..];
        string[] names = ["post_continue_000_tap_win", "bonus_post_continue_000_tap_win"];
        Assert.Equal(names, first.Select(Name));
        Assert.Equal(names, second.Select(Name));
        Assert.Equal(
            ["double_rewards integer 1", "player_level integer 7", "mission_time decimal 42.5", "tank_id text Badger", "revieve_ad integer 2"],
            first[0]["parameters"]!.Select(each => $"{each["name"]} {each["kind"]} {each["value"]}"));
        // The 3 placed in missionBonus above comes out here as "emp" in the bonus event.
        Assert.Equal(3, (int)second[1]["values"]!["emp"]!);
    }

    [Fact]
    public void A_mission_played_from_the_menu_reports_each_step_in_order()
    {
        using var game = TestGame.Start(Profile.AfterTutorial with { Stage = 1 }).WaitToSee("Home/TankCard");
        for (int screen = 0; screen < 3; screen++) game.Click("BottomBar/Continue");
        game.Click("Briefing/Battle").WaitUntil(() => Gameplay.instance.IsAlive() && Gameplay.instance.IsPlaying());
        // Ends the battle early. Level-up popups may then lie over the results, so they are
        // collected until none is left before Continue is clicked.
        Gameplay.instance.KillAllEnemys();
        game.WaitToSee("Results/Continue", 30);
        while (game.Sees("LevelUpPopup/Collect")) game.Click("LevelUpPopup/Collect");
        game.Click("Results/Continue").WaitForScene(SceneLoader.MenuScene);

        string[] steps =
        [
            "missions_001_continue_tap", "objectives_battle_001_tap", "objectives_battle_tap", "boosts_battle_001_tap",
            "post_continue_001_tap_win", "bonus_post_continue_001_tap_win",
        ];
        // Other events are filtered out first, and the rest must match in order and number, so a
        // step recorded twice fails as well.
        Assert.Equal(steps, Events(game, "custom").Select(Name).Where(steps.Contains));
        Assert.Contains("session_start", Events(game, "events").Select(Name));
    }

    [Theory]
    [InlineData(true, 1, true)]
    [InlineData(true, 2, false)]
    [InlineData(false, 1, false)]
    public void A_tutorial_event_is_sent_only_at_its_step(bool inTutorial, int step, bool sent)
    {
        using var game = TestGame.Start(Profile.AfterTutorial);
        (Global.tutorial, game.Save.tutorial) = (inTutorial, step);
        Hub.RewardsDoubledTutorial();
        Assert.Equal(sent, Events(game, "custom").Select(Name).Contains("rewards_doubled_tutorial"));
    }

    [Fact]
    public void The_profile_snapshot_goes_to_the_first_backend_only_and_counts_each_day_once()
    {
        using var game = TestGame.Start(Profile.AfterTutorial);
        // An unreadable date must not stop the update. The first call has to replace it, since
        // three days later player_realtime is 3.
        Prefs.SetString("first_login_date", "garbage");
        Hub.UpdateProfileState("earlier");
        game.Clock.Advance(TimeSpan.FromDays(3));
        Hub.UpdateProfileState("earlier");
        // This is the second call on the later day. player_lifetime still ends at 2, one for each
        // day with an update and not one for each call.
        Hub.UpdateProfileState("probe");

        // Each record carries one parameter, so the 17 values come from 17 records. ToDictionary
        // would throw if a name came twice.
        var values = Events(game, "events").Where(each => Name(each) == "probe")
            .ToDictionary(each => (string)each["parameters"]![0]!["name"]!, each => (int)each["parameters"]![0]!["value"]!);
        Assert.Equal((17, 3, 2), (values.Count, values["player_realtime"], values["player_lifetime"]));
        Assert.DoesNotContain("probe", Events(game, "custom").Select(Name));
    }

    [Fact]
    public void The_first_purchase_and_the_first_session_are_reported_once_in_an_installation()
    {
        using var game = TestGame.Start(Profile.AfterTutorial);
        // The purchase is reported twice in each of two sessions, which covers repeats both within
        // a session and after a restart. The first close yields first_session_finish, and the
        // second must not add another.
        for (int run = 0; run < 2; run++)
        {
            Hub.FirstPurchase("gold", 3, 0, 0);
            Hub.FirstPurchase("gold", 3, 0, 0);
            game.CloseAndReopen();
        }

        Assert.Equal(["first_purchase", "first_session_finish"], Events(game, "custom").Select(Name).Where(name => name.StartsWith("first_")));
    }

    [Fact]
    public void A_full_file_is_rotated()
    {
        using var game = TestGame.Empty();
        var file = new JsonLines("analytics/small", maxBytes: 20);
        for (int line = 1; line <= 5; line++) file.Append(new { line });
        Assert.Equal([3, 4, 5], Events(game, "small.1").Concat(Events(game, "small")).Select(each => (int)each["line"]!));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_does_not_stop_the_game()
    {
        // A plain file named "analytics" takes the place of the folder, so no event file can be
        // created below it.
        using var game = TestGame.Start(Profile.AfterTutorial with { Files = new Dictionary<string, string> { ["analytics"] = "in the way" } });
        Hub.GoBattleTap();
        game.CloseAndReopen();
        // A session count of 2 shows that the game got through both the event and the restart.
        Assert.Equal(2, game.Save.session);
    }

    static string Name(JToken record) => (string)record["name"]!;

    static JToken[] Events(TestGame game, string file)
    {
        // Records are written through a queue, so without this the newest ones could be missing
        // from the file.
        DiskQueue.Drain();
        string path = Path.Combine(game.DataFolder, "analytics", file + ".jsonl");
        // A backend that has written nothing has no file, and that counts as no events.
        return File.Exists(path) ? [.. File.ReadLines(path).Select(Json.Parse)] : [];
    }
}
