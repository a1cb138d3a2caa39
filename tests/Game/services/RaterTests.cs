/*
 * Checks when the game asks for a rating and what each answer leads to. Some tests drive Rater
 * directly with counted wins, others win real battles and let the menu ask by itself. Decision
 * reads the controller's verdict for one trigger, while the save's gold, the outbox folder and the
 * opened addresses show the effects. Several tests restart the game to see which answers outlast a
 * session.
 */
using Vantor.Rater;
using Vantor.Rater.Controller;

namespace Sentrix.Tests.OutsideServices;

public sealed class RaterTests
{
    const string Trigger = "show_apprater_1";

    static Profile ThirdStart => Profile.AfterTutorial with { Edit = save => save.session = 2 };
    /// <summary>
    /// A property, so that each assertion asks the current controller again, also after a restart.
    /// </summary>
    static RaterShowResult Decision => RaterController.Instance.GetDebugResultForTrigger(Trigger);

    [Fact]
    public void The_window_is_due_after_two_wins_in_a_row_and_three_times_later_ends_it()
    {
        using var game = TestGame.Start(ThirdStart);
        Rater.instance.AddGameWin();
        // The loss breaks the row: win, loss, win leaves one win in a row, not two.
        Rater.instance.AddGameLose();
        Rater.instance.AddGameWin();
        Assert.Equal(RaterShowResult.ConditionsNotSatisfied, Decision);

        for (int asked = 0; asked < 3; asked++)
        {
            WinTwiceAndAsk(game).Click("Rater/Later");
            // Within one run the window counts as already shown. The restart lifts that, so the
            // next pass can ask again, until the third "later" makes the refusal lasting.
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
        // With two dollar signs single braces are plain JSON and double ones insert a value. The
        // remaining conditions are zero, so only the link and the session count decide the result.
        string document = $$"""
            { "apprater_config_id": "new", "apprater_trigger": "{{Trigger}}", "apprater_enabled": "YES", "apprater_config_url": "x",
              "apprater_link": "{{link}}", "apprater_cond_gamesession": "{{sessions}}", "apprater_cond_game_counter": "0",
              "apprater_cond_minimum_game_balance": "0", "apprater_cond_minimum_win_in_row": "0" }
            """;
        using var game = TestGame.Start(Profile.AfterTutorial);
        // The resource has to be registered before Init, which starts the download from the local
        // address set here.
        Resources.Register("Web/rater", () => document);
        AppRaterController.SetConfigUrlOverride("local://Web/rater");
        AppRaterController.Init();
        // Right after Init the download is still running, so the verdict is neither yes nor no.
        Assert.Equal(RaterShowResult.ConfigBeingDownloaded, Decision);

        game.Wait(1);
        Assert.Equal(expected, Decision);
    }

    [Fact]
    public void After_two_won_battles_the_menu_asks_and_a_low_rating_with_feedback_pays_once_and_ends_the_asking()
    {
        using var game = TestGame.Start(ThirdStart);
        WinAStage(game);
        Assert.False(game.Sees("Rater/RateWindowWithFollowUp"));

        WinAStage(game).WaitToSee("Rater/RateWindowWithFollowUp").Click("RateWindowWithFollowUp/Low").WaitToSee("RaterFeedback");
        // The baseline is taken before the feedback is sent, so that the reward shows as a plain
        // difference.
        int gold = game.Save.premium;

        game.Click("RaterFeedback/Message").Type("Stage two is too hard").Click("RaterFeedback/Send").Wait(0.5f);
        // The mail reaches the outbox through the disk queue. Without the drain the folder might
        // still be empty, and Assert.Single needs exactly one file in it.
        DiskQueue.Drain();
        var mail = Json.Parse(File.ReadAllText(Assert.Single(Directory.GetFiles(Path.Combine(game.DataFolder, OutboxSharing.FolderName)))));
        Assert.Equal(("dravolt_feedback", "Stage two is too hard", true), ((string)mail["subject"]!, (string)mail["message"]!, (bool)mail["emailAppsOnly"]!));
        Assert.Equal(gold + RaterFeedbackPopup.RewardGold, game.Save.premium);
        Assert.False(game.Sees("RaterFeedback"));

        game.CloseAndReopen();
        // Two more wins meet the win condition again, so only the stored answer can keep the
        // window away.
        WinAStage(WinAStage(game));
        Assert.False(game.Sees("Rater/RateWindowWithFollowUp") || game.Sees("Rater/RateWindow"));
        // The gold still stands one reward above the baseline after a restart and two battles,
        // which shows that nothing was paid twice.
        Assert.Equal((RaterShowResult.AlreadyRated, gold + RaterFeedbackPopup.RewardGold), (Decision, game.Save.premium));
    }

    [Fact]
    public void The_feedback_pays_on_a_press_of_send_even_with_nothing_typed()
    {
        using var game = TestGame.Start(ThirdStart);
        WinAStage(WinAStage(game)).Click("RateWindowWithFollowUp/Low").WaitToSee("RaterFeedback");
        int gold = game.Save.premium;

        // The mail goes out whatever it holds, and the reward comes with the press, as the player may still write in the mail itself.
        game.Click("RaterFeedback/Send").Wait(0.5f);
        DiskQueue.Drain();
        var mail = Json.Parse(File.ReadAllText(Assert.Single(Directory.GetFiles(Path.Combine(game.DataFolder, OutboxSharing.FolderName)))));
        Assert.Equal("", (string)mail["message"]!);
        Assert.Equal((gold + RaterFeedbackPopup.RewardGold, false), (game.Save.premium, game.Sees("RaterFeedback")));
    }

    [Fact]
    public void A_high_rating_without_a_store_address_opens_nothing_and_the_thanks_pay_once_when_closed()
    {
        using var game = TestGame.Start(ThirdStart);
        WinAStage(WinAStage(game)).Click("RateWindowWithFollowUp/High").WaitToSee("RaterClaim");
        int gold = game.Save.premium;
        game.Click("RaterClaim/Claim").Wait(0.5f);
        // The reward is paid as the thanks close, and with no store address the list of opened
        // addresses stays empty.
        Assert.Equal((gold + RaterFeedbackPopup.RewardGold, false, 0), (game.Save.premium, game.Sees("RaterClaim"), game.OpenedAddresses.Count));
        game.CloseAndReopen();
        Assert.Equal(RaterShowResult.AlreadyRated, Decision);
    }

    [Fact]
    public void The_question_waits_for_the_menus_own_window_to_close_and_takes_no_press_as_it_appears()
    {
        using var game = TestGame.Start(ThirdStart).Wait(2);
        // The notice is opened before the question is asked for, so the question has something to
        // wait behind.
        MenuController.instance.ShowNotice("Notice", "Read me first");
        Rater.instance.AddGameWin();
        Rater.instance.AddGameWin();
        Rater.instance.ShowRater();
        game.Wait(2);
        Assert.False(game.Sees("Rater/Later"));

        // This press comes in the moment the window appears and must be ignored, or a tap meant
        // for the notice would answer the question.
        game.Click("Popup/Middle").WaitToSee("Rater/Later").Click("Rater/Later");
        Assert.True(game.Sees("Rater/Later"));

        // A second later the same press counts and closes the window.
        game.Wait(1).Click("Rater/Later").Wait(0.5f);
        Assert.False(game.Sees("Rater/Later"));
    }

    /// <summary>Wins the first stage and goes back to the menu by the results screen's continue button.</summary>
    static TestGame WinAStage(TestGame game)
    {
        game.StartBattle(1);
        Gameplay.instance.KillAllEnemys();
        // Level-up popups can lie over the results, so they are collected one after another before
        // the continue button is pressed.
        game.WaitToSee("Results/Continue", 30);
        while (game.Sees("LevelUpPopup/Collect")) game.Click("LevelUpPopup/Collect");
        // The three seconds give the menu time to bring up its question, so that a check for its
        // absence means something.
        return game.Click("Results/Continue").WaitForScene(SceneLoader.MenuScene).Wait(3);
    }

    /// <summary>
    /// Asks by hand, without a battle. The extra second lets the window start taking presses before
    /// the caller clicks.
    /// </summary>
    static TestGame WinTwiceAndAsk(TestGame game)
    {
        Rater.instance.AddGameWin();
        Rater.instance.AddGameWin();
        Rater.instance.ShowRater();
        return game.WaitToSee("Rater/Later").Wait(1);
    }
}
