using Vantor.Rater;
using Vantor.Rater.Controller;

namespace Sentrix.Tests.OutsideServices;

public sealed class RaterTests
{
    const string Trigger = "show_apprater_1";

    static Profile ThirdStart => Profile.AfterTutorial with { Edit = save => save.session = 2 };
    static RaterShowResult Decision => RaterController.Instance.GetDebugResultForTrigger(Trigger);

    [Fact]
    public void The_window_is_due_after_two_wins_in_a_row_and_three_times_later_ends_it()
    {
        using var game = TestGame.Start(ThirdStart);
        Rater.instance.AddGameWin();
        Rater.instance.AddGameLose();
        Rater.instance.AddGameWin();
        Assert.Equal(RaterShowResult.ConditionsNotSatisfied, Decision);

        for (int asked = 0; asked < 3; asked++)
        {
            WinTwiceAndAsk(game).Click("Rater/Later");
            Assert.Equal(RaterShowResult.AlreadyShown, Decision);
            game.CloseAndReopen();
        }

        Assert.Equal(RaterShowResult.SkippedTooManyTimes, Decision);
    }

    [Theory]
    [InlineData("https://example.com/game", "1", RaterShowResult.Ok)]
    [InlineData("https://example.com/game", "many", RaterShowResult.ConditionsNotSatisfied)]
    [InlineData("", "1", RaterShowResult.ConditionsNotSatisfied)]
    public void A_downloaded_configuration_counts_only_when_it_is_complete(string link, string sessions, RaterShowResult expected)
    {
        string document = $$"""
            { "apprater_config_id": "new", "apprater_trigger": "{{Trigger}}", "apprater_enabled": "YES", "apprater_config_url": "x",
              "apprater_link": "{{link}}", "apprater_cond_gamesession": "{{sessions}}", "apprater_cond_game_counter": "0",
              "apprater_cond_minimum_game_balance": "0", "apprater_cond_minimum_win_in_row": "0" }
            """;
        using var game = TestGame.Start(Profile.AfterTutorial);
        Resources.Register("Web/rater", () => document);
        AppRaterController.SetConfigUrlOverride("local://Web/rater");
        AppRaterController.Init();
        Assert.Equal(RaterShowResult.ConfigBeingDownloaded, Decision);

        game.Wait(1);
        Assert.Equal(expected, Decision);
    }

    static TestGame WinTwiceAndAsk(TestGame game)
    {
        Rater.instance.AddGameWin();
        Rater.instance.AddGameWin();
        Rater.instance.ShowRater();
        return game;
    }
}
