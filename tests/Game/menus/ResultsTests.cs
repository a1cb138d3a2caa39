/*
 * Ends battles with chosen earnings and checks what the results screen pays, shows and records.
 * Finish is the usual way in: it ends the battle, puts the kill earnings into Global and returns
 * soon after the panel opens; the online test sets the outcome by hand instead. Expected sums
 * start from a wallet of 300 silver and, for the Veteran profile, 1000 experience, and add the
 * reward of the stage's first objective on a first win. The panel pays when it is shown, so Global
 * must be filled before that.
 */
using Sentrix.Tests.Hud;
using static Sentrix.Tests.Hud.HudFixture;

namespace Sentrix.Tests.Menus;

/// <summary>What the end of a battle pays and records.</summary>
public sealed class ResultsTests
{
    /// <summary>
    /// Game time that outlasts the count-up; after it, the figures on the screen and in the save
    /// can be compared as final.
    /// </summary>
    const float CountUpSeconds = 6.5f;

    /// <summary>Far enough into a level that one battle brings no level-up.</summary>
    static Profile Veteran => Profile.AfterTutorial with { Edit = save => (save.playerExp, save.lastLevel) = (1000, 4) };

    /// <summary>
    /// Stages are numbered from 1 and the table from 0. Reading the reward here keeps the expected
    /// sums right when the table is rebalanced.
    /// </summary>
    static DataStages.Mission Objective => DataStages.stage[Battles.OwnStage - 1].mission[0];

    static Results Screen => Results.instance;

    [Theory]
    [InlineData("Continue")]
    [InlineData("Exit")]
    [InlineData(null)]
    public void Leaving_in_the_middle_of_the_count_up_keeps_the_exact_pay_and_the_new_stage(string? button)
    {
        // Silver is in the save at once, while experience grows with the bar. The test leaves
        // while that growth is under way, by a button or, for null, by closing the game on the
        // results screen. After reopening, the full sums must be there, so the unpaid rest may not
        // depend on the animation.
        using var game = Start(Veteran);
        Finish(game, win: true, killSilver: 31, killXp: 7);
        var (silver, xp) = (Objective.reward + 31, Objective.rewardXp + 7);
        Assert.Equal(300 + silver, game.Save.cash);

        game.WaitUntil(() => game.Save.playerExp > 1000);
        Assert.True(game.Save.playerExp < 1000 + xp);
        if (button != null) game.Click($"Results/{button}").WaitForScene("Menu");

        game.CloseAndReopen();
        Assert.Equal((300 + silver, 1000 + xp), (game.Save.cash, game.Save.playerExp));
        Assert.Equal((5, 4), (game.Save.highestStage, game.Save.stagesCompleted));
    }

    [Fact]
    public void The_count_up_ends_on_the_totals_and_boosts_apply_to_the_whole_sum()
    {
        using var game = Start(Veteran);
        // The kill earnings fill the objective's reward up to 101 silver and 95 experience. Silver
        // gets 50% and 20%: 101 × 1.7 = 171.7, paid as 171. Experience gets the 50% alone: 95 ×
        // 1.5 = 142.5, paid as 142. Rounding the objective and the kills separately could lose a
        // unit.
        VipController.instance.ActivateVip(1);
        game.Save.SubscriptionSoftBoost = 20;
        Finish(game, win: true, killSilver: 101 - Objective.reward, killXp: 95 - Objective.rewardXp).Wait(CountUpSeconds);

        // The totals count the boost in, and so say what the wallet and the level bar have gained.
        Assert.Equal((300 + 171, 1000 + 142), (game.Save.cash, game.Save.playerExp));
        Assert.Equal(("171", "142 XP", "0"), (Screen.rewardHalf.Value, Screen.rewardXpHalfText.Value, Screen.statShotsAccuracy.Value));
        Assert.Equal("+70%", game.TextOf("Total/Boost"));
        Assert.True(game.Sees("Objective0Star/Lit") && game.Sees("Results/Vip"));
    }

    [Fact]
    public void The_doubling_video_pays_once()
    {
        using var game = Start(Veteran);
        Finish(game, win: true, killSilver: 30, killXp: 5);
        var (silver, xp) = (Objective.reward + 30, Objective.rewardXp + 5);
        // The button can be in sight before it accepts clicks, hence both conditions. Reporting
        // the video as watched a second time, on the next line, must add nothing to the doubled
        // sums.
        game.WaitUntil(() => game.Sees("Results/Double") && Screen.videoBtn.Interactable).Click("Results/Double").WatchAd().Wait(CountUpSeconds);
        Screen.VideoWatched();

        Assert.False(Screen.videoBtn.Interactable);
        Assert.Equal(NumbersRound.GetValue(2 * silver), game.TextOf("TotalSilver"));
        game.Click("Results/Continue");
        Assert.Equal((300 + 2 * silver, 1000 + 2 * xp), (game.Save.cash, game.Save.playerExp));
    }

    [Fact]
    public void A_level_up_opens_during_the_count_up_and_pays_once()
    {
        using var game = Start();
        // Waits for the count-up after the popup has opened, so that the cash noted next already
        // includes the battle's pay and any later gain comes from the popup.
        Finish(game, win: true).WaitUntil(() => Screens.lvlUpPopupController.popup.Active).Wait(CountUpSeconds);
        var before = game.Save.cash;
        game.Press(Key.Escape).Wait(1);

        var popup = Screens.lvlUpPopupController;
        // The rewards drawn vary, so the expected sums are built from the popup's own list, where
        // 0 is silver and 1 is gold. Reaching level 2 pays entry 0 of the tables, on top of the 20
        // gold the player starts with.
        var silver = popup.currentRewards.Contains(0) ? DataPlayerLevel.silver[0] : 0;
        var gold = popup.currentRewards.Contains(1) ? DataPlayerLevel.gold[0] : 0;
        Assert.True(silver + gold > 0 && !popup.popup.Active);
        Assert.Equal((2, before + silver, 20 + gold), (game.Save.lastLevel, game.Save.cash, game.Save.premium));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_blueprints_found_are_listed_only_while_mods_are_switched_on(bool mods)
    {
        // A blueprint is collected in both cases, so the remote settings alone decide whether the
        // line appears.
        using var game = Start(Veteran, remote: mods ? "" : "\"InventoryOn\": false, \"MultiplayerOn\": false");
        BlueprintsSpawn.instance.AddCollected(1);
        Finish(game, win: true).Wait(CountUpSeconds);
        Assert.Equal(mods, game.Sees("Statistics/Blueprints"));
    }

    [Fact]
    public void A_second_level_gained_in_the_same_battle_opens_from_the_glowing_badge()
    {
        // With 400 experience and level 1 last paid, two levels are due. The first popup opens by
        // itself; the second level stays marked as new on the badge until it is clicked, and
        // lastLevel then reaches 3.
        using var game = Start(Profile.AfterTutorial with { Edit = save => (save.playerExp, save.lastLevel) = (400, 1) });
        Finish(game, win: true).WaitUntil(() => Screens.lvlUpPopupController.popup.Active).Wait(CountUpSeconds);
        game.Click("LevelUpPopup/Collect").Wait(1);
        Assert.False(Screens.lvlUpPopupController.popup.Active);
        Assert.True(Screens.playerLevel.newLevel);

        game.Click("Results/Level").Wait(1).Click("LevelUpPopup/Collect");
        Assert.Equal((3, false), (game.Save.lastLevel, Screens.playerLevel.newLevel));
    }

    [Fact]
    public void A_second_showing_pays_only_what_is_new_and_counts_nothing_again()
    {
        using var game = Start(Veteran);
        // Hides the panel once payment has begun, before the count-up is over. The second showing
        // brings 10 silver and 2 experience more: the kills add up to 30 + 10 = 40 and 5 + 2 = 7,
        // with the objective paid once and the win counted once.
        Finish(game, win: true, killSilver: 30, killXp: 5).WaitUntil(() => game.Save.playerExp > 1000);
        var wins = SpecialOffersController.winGameCnt;
        Screens.HideResults();
        (Global.tanksReward, Global.tanksXp) = (10, 2);
        Screens.resultsPanel.Active = true;
        game.Wait(CountUpSeconds);

        Assert.Equal((300 + Objective.reward + 40, 1000 + Objective.rewardXp + 7), (game.Save.cash, game.Save.playerExp));
        Assert.Equal((wins, 5, 4), (SpecialOffersController.winGameCnt, game.Save.highestStage, game.Save.stagesCompleted));
        Assert.Equal($"{Objective.reward + 40}", Screen.rewardHalf.Value);
    }

    /// <summary>
    /// On the frontier stage a loss leaves no way to continue. With the frontier at 9 the next
    /// stage is already open, so Continue works after a loss too. The wallet gains the 12 silver
    /// for kills in all three cases.
    /// </summary>
    [Theory]
    [InlineData(4, false, false)]
    [InlineData(9, false, true)]
    [InlineData(9, true, true)]
    public void A_loss_or_a_replay_pays_only_the_kills_and_unlocks_nothing(int frontier, bool win, bool mayContinue)
    {
        using var game = Start(Veteran with { Stage = frontier });
        Finish(game, win, killSilver: 12).Wait(0.3f);

        Assert.Equal((312, frontier, "0"), (game.Save.cash, game.Save.highestStage, Screen.taskReward[0].Value));
        Assert.Equal(mayContinue, game.CanClick("Results/Continue"));

        // A line paid in an earlier run says so, rather than showing a bare 0.
        Assert.Equal(frontier > Battles.OwnStage, game.Sees("Objective0/MetBefore"));
    }

    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(0, 4, true)]
    [InlineData(12, 0, true)]
    public void A_loss_offers_to_double_only_what_it_earned_once_it_has_been_counted(int killSilver, int killXp, bool offered)
    {
        // Silver or experience alone is enough for the offer; with neither there would be nothing
        // to double.
        using var game = Start(Veteran);
        Finish(game, win: false, killSilver, killXp).Wait(1);
        Assert.False(game.Sees("Results/Double"), "no doubling offered over totals still counting up");

        game.Wait(CountUpSeconds);
        Assert.Equal(offered, game.Sees("Results/Double"));
        Assert.Equal(offered, Screen.videoBtn.Interactable);
    }

    [Fact]
    public void An_online_win_changes_no_campaign_progress()
    {
        // Sets what a won battle leaves behind and marks it as online before the panel opens. The
        // pay arrives, 50 silver and 9 experience, but the stage counters stay at 4 and 3.
        using var game = Start(Veteran);
        (Battle.isWin, Battle.missionCopleted[0]) = (true, true);
        (Global.tanksReward, Global.tanksXp, Global.multiplayer) = (50, 9, true);
        Screens.resultsPanel.Active = true;
        // Jumps to the end of the count-up, so the save can be checked without letting time pass.
        Screens.resultsPanel.Get<Results>().SkipAnim();

        Assert.Equal((350, 1009, 4, 3), (game.Save.cash, game.Save.playerExp, game.Save.highestStage, game.Save.stagesCompleted));
        // Each stage has three objective flags in one flat array, so this is the index of the
        // stage's first objective.
        Assert.False(game.Save.missionDone[3 * (Battles.OwnStage - 1)]);
    }

    [Theory]
    [InlineData(Global.tutorialMission2, true, Global.tutorialUpgrade1)]
    [InlineData(Global.tutorialMission2, false, Global.tutorialUpgrade1)]
    [InlineData(Global.tutorialShop, true, Global.tutorialShop)]
    public void The_tutorial_moves_one_step_and_always_leaves_a_way_on(int step, bool win, int next)
    {
        // The step is set after the start and before the battle ends, as the results screen acts
        // on it when shown. Showing the panel twice proves that the step moves once. A loss moves
        // it too, and Restart is then the way on; Exit is there when the step has not moved.
        using var game = Start(Veteran);
        (Global.tutorial, game.Save.tutorial) = (true, step);
        Finish(game, win).Wait(0.3f);
        Screens.HideResults();
        Screens.resultsPanel.Active = true;
        game.Wait(0.3f);

        Assert.Equal(next, game.Save.tutorial);
        Assert.False(game.Sees("Results/Double"));
        Assert.True(game.CanClick(win ? "Results/Continue" : "Results/Restart"));
        Assert.Equal(next == step, game.Sees("Results/Exit"));
    }

    /// <summary>Ends the battle with these earnings from kills, and goes on to the results.</summary>
    static TestGame Finish(TestGame game, bool win, int killSilver = 0, int killXp = 0)
    {
        if (win) Battle.KillAllEnemys();
        else Battle.SetGameOver(false);

        // The earnings are written between the end picture and the results panel. Earlier, the
        // kills could still add their own pay; later, the panel would already have read the sums.
        // The last ticks let the panel start up.
        game.WaitUntil(() => Screens.victoryObj.Active || Screens.loseObj.Active).Wait(2);
        (Global.tanksReward, Global.tanksXp) = (killSilver, killXp);
        return game.WaitUntil(() => Screens.resultsPanel.Active).Tick(2);
    }
}
