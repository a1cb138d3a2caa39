/*
 * Checks how wins and losses move the counters behind the special offers, and when backing out of
 * the time offer is recorded as a refusal. Win, Lose and the counters are static members of
 * SpecialOffersController, so each test starts a game of its own before touching them.
 */
using static Sentrix.SpecialOffersController;

namespace Sentrix.Tests.Economy;

public class OfferCounterTests
{
    static PrefsContainer Save => PrefsManager.prefsContainer;

    [Fact]
    public void Without_a_pass_the_first_loss_of_a_run_is_due_at_once_and_with_one_a_win_clears_the_losses()
    {
        using var game = TestGame.Start(Profile.AfterTutorial);
        Assert.Equal((0, 0, 10000, true), (winGameCnt, loseGameCnt, crewCounter, boostLoseCnt));
        Lose();
        Win();
        // Without a pass a win sets the loss counter to 10000 instead of 0, so the next loss reads
        // 10001.
        Assert.Equal((1, 10000), (winGameCnt, loseGameCnt));
        Lose();
        Assert.Equal((0, 10001), (winGameCnt, loseGameCnt));

        Save.SubscriptionActive = true;
        // The counters are set up again after the pass becomes active; the next loss therefore
        // reads 1, not 10002.
        InitSubCounters();
        Lose();
        Assert.Equal((1, 0, false), (loseGameCnt, crewCounter, boostLoseCnt));
        Win();
        Assert.Equal((1, 0), (winGameCnt, loseGameCnt));
    }

    [Fact]
    public void The_tutorial_counts_neither_wins_nor_losses()
    {
        // One step short of the finish, the last value that still counts as tutorial.
        using var game = TestGame.Start(Profile.Newcomer with { Tutorial = Global.tutorial2Finish - 1 });
        Win();
        Lose();
        Assert.Equal((0, 0), (winGameCnt, loseGameCnt));
    }

    [Fact]
    public void Backing_out_of_the_time_offer_is_a_refusal_in_battle_but_not_in_the_menu()
    {
        using var game = TestGame.Start(Profile.AfterTutorial);
        instance.ShowTimeOfferBtn();
        game.Wait(0.5f).Click("OfferPopup/Left").Wait(0.5f);
        Assert.Equal(0, Save.refused[0]);

        game.StartBattle(1);
        instance.ShowTimeOfferBtn();
        game.Wait(0.5f).Click("OfferPopup/Left").Wait(0.5f);
        Assert.Equal(1, Save.refused[0]);
        Assert.False(GameplayMenuController.instance.offerPopup.Active);
    }
}
